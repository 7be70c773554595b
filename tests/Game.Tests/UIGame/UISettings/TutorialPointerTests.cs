/*
 * Turns every page of the hall's tutorial with the Enter key and checks the ring on each. A page
 * has a "Pointer" child exactly when TutorialBuilder.Named lists it, and the ring must then be
 * centred on the listed entity.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class TutorialPointerTests
{
    [Fact]
    public void Each_page_that_names_a_character_rings_that_character_on_screen_and_enter_turns_the_pages()
    {
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(2);
        var tutorial = t.Host.Find<TutorialPanel>()!;
        t.Host.RunFor(2f);
        // The daily window may be open as well; it is closed first so that Enter reaches the
        // tutorial.
        if (t.Engine.UI.FindButton("Close Daily") is not null) { t.Engine.UI.Click("Close Daily"); t.Host.Step(2); }
        Assert.True(tutorial.tutorialPanel!.ActiveSelf);
        Span<Vector2> k = stackalloc Vector2[4];
        var named = TutorialBuilder.Named.ToDictionary(n => n.Page, n => n.Entity);
        for (int page = 0; page < tutorial.panels.Length; page++)
        {
            Assert.True(tutorial.panels[page].ActiveSelf, $"page {page} shows; focus {t.Engine.UI.Focused?.Name} top {t.Engine.UI.TopScope?.Name}");
            var pointer = tutorial.panels[page].Transform.Find("Pointer");
            Assert.Equal(named.ContainsKey(page), pointer is not null);
            if (pointer is not null)
            {
                var target = t.Engine.FindEntity(named[page])!;
                pointer.Entity.GetComponent<RectTransform>()!.GetCanvasCorners(k);
                // Corners 0 and 2 are diagonal opposites, so their midpoint is the centre of the
                // ring.
                var centre = (k[0] + k[2]) / 2f;
                // The ring aims 1.2 world units above the entity's position, converted to canvas
                // units before comparing.
                var expected = t.Engine.UI.WorldToCanvas(target.Transform.Position + new Vector2(0f, 1.2f));
                Assert.True(Vector2.Distance(centre, expected) < 2f, $"page {page}: ring at {centre}, {named[page]} at {expected}");
                Assert.InRange(centre.X, 60f, 1220f);
            }
            if (page == 0) Assert.Equal("Tutorial Next 1", t.Engine.UI.Focused?.Name);
            // The key is down for a single step, so one press turns one page. Seven seconds then
            // leave time for the waits and any pan.
            t.Host.Input.SetKey(Key.Enter, true);
            t.Host.Step();
            t.Host.Input.SetKey(Key.Enter, false);
            t.Host.RunFor(7f);
        }
        Assert.False(tutorial.tutorialPanel.ActiveSelf);
    }
}
