/*
 * Checks two pieces of UI behaviour: how an event treats its listener list when that list changes
 * in mid-run, and how a toggle reacts to taps, silent changes and being disabled.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class WidgetEventTests
{
    [Fact]
    public void Listeners_added_or_removed_while_an_event_runs_count_from_the_next_run()
    {
        var ev = new UIEvent();
        var calls = new List<string>();
        Action? second = null;
        second = () => calls.Add("second");
        ev.AddListener(() =>
        {
            calls.Add("first");
            ev.RemoveListener(second);
            ev.AddListener(() => calls.Add("late"));
        });
        // Subscribed after the listener that removes it, so it is still waiting its turn when the
        // removal happens.
        ev.AddListener(second);
        ev.Invoke();
        ev.Invoke();
        // Run one still reaches "second" and skips the new "late". Run two calls "first" and that
        // "late", while the "late" added during run two stays silent.
        Assert.Equal(new[] { "first", "second", "first", "late" }, calls);
        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_mark_and_announces_changes()
    {
        Toggle? toggle = null;
        Image? check = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            var box = UIBuilder.Image(c, "Tutorial", Vector2.Zero, new(100, 100), new(60, 60));
            check = UIBuilder.Image(box, "Check", new(0.5f, 0.5f), Vector2.Zero, new(40, 40), null, new Vector4(0, 1, 0, 1));
            check.raycastTarget = false;
            toggle = box.Entity.AddComponent<Toggle>(t => t.graphic = check);
        });
        var heard = new List<bool>();
        toggle!.onValueChanged.AddListener(heard.Add);
        Assert.Single(scene.Draw());
        // Tap measures y downwards: a box centred 100 above the bottom edge sits at 720 - 100 =
        // 620.
        scene.Tap(new Vector2(100, 620));
        Assert.True(toggle.isOn);
        Assert.Equal(2, scene.Draw().Count);
        scene.Tap(new Vector2(100, 620));
        // Turns the toggle on without adding to heard, so the ignored tap below must leave it on.
        toggle.SetIsOnWithoutNotify(true);
        toggle.interactable = false;
        scene.Tap(new Vector2(100, 620));
        Assert.Equal(new[] { true, false }, heard);
        Assert.True(toggle.isOn);
    }
}
