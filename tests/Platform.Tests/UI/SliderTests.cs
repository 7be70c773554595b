/*
 * Checks a slider's value rules, its change event, the drawing of its fill and handle, and pointer
 * control. Bar builds a 400-wide track from window x 100 to 500, so a pointer x maps to (x - 100)
 * / 400 of the range. The value is limited to the range and optionally rounded, whether it comes
 * from code or from the pointer. Listeners are attached after the slider is built, so its starting
 * value is not among the changes they hear.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class SliderTests
{
    private static (UIScene Scene, Slider Slider) Bar(float min = 0f, float max = 1f, bool handle = false)
    {
        Slider? s = null;
        // A 400 x 40 track whose left edge is at window x 100, centred at window y 600.
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            // Canvas y 120 is window y 720 - 120 = 600. The slider starts at its minimum.
            s = UIBuilder.Slider(c, "Volume", Vector2.Zero, new(300, 120), new(400, 40), min, max, min, withHandle: handle);
        });
        return (scene, s!);
    }

    [Theory]
    [InlineData(0f, 1f, false, 0.5f, 0.5f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, 3f, 1f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 100f, true, 3.4f, 3f)]
    [InlineData(0f, 100f, true, 2.5f, 2f)]
    [InlineData(0f, 100f, true, 3.5f, 4f)]
    [InlineData(10f, 20f, true, 25f, 20f)]
    [InlineData(10f, 20f, false, 0f, 10f)]
    [InlineData(5f, 5f, false, 7f, 5f)]
    public void The_value_stays_in_range_and_whole_numbers_round(float min, float max, bool whole, float set, float expected)
    {
        var s = new Slider { wholeNumbers = whole };
        s.maxValue = max;
        s.minValue = min;
        // Set last, so that the range and rounding are already in force. Halves go to the even
        // number (2.5 to 2, 3.5 to 4), NaN becomes the minimum, and an empty range such as 5 to 5
        // leaves one possible value.
        s.value = set;
        Assert.Equal(expected, s.value);
    }

    [Fact]
    public void Value_changes_are_announced_once_and_only_when_the_value_moves()
    {
        var (_, s) = Bar(0, 100);
        var heard = new List<float>();
        s.onValueChanged.AddListener(heard.Add);
        s.value = 40;
        s.value = 40;
        // Silently puts the value at 10, so it is absent from the expected list.
        s.SetValueWithoutNotify(10);
        // Listeners receive the limited value, 100, and not the 500 that was asked for.
        s.value = 500;
        // Lowering the maximum pulls the value down from 100 to 50, and that counts as a change to
        // announce.
        s.maxValue = 50;
        Assert.Equal(new[] { 40f, 100f, 50f }, heard);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, 100f)]
    [InlineData(100f, 400f)]
    [InlineData(-30f, 0f)]
    public void The_fill_follows_the_value(float health, float drawnWidth)
    {
        var (scene, s) = Bar(0, 100);
        s.value = health;
        var fill = s.fillRect!.Entity.GetComponent<Image>()!;
        // The fill is recognised by having no sprite and by its colour. Single throws unless
        // exactly one item matches, so a fill of zero width must still be in the draw list.
        var item = scene.Draw().Single(i => ReferenceEquals(i.Sprite, null) && i.Color == fill.color);
        // The width is the share of the 400 track: 25 of 100 gives 100. A health of -30 is first
        // limited to 0.
        Assert.Equal(drawnWidth, item.Width, 3);
        Assert.Equal(100f, item.X, 3);
    }

    [Fact]
    public void A_fill_image_with_a_fill_method_shows_the_share_as_its_fill_amount()
    {
        var (scene, s) = Bar(0, 200);
        var fill = s.fillRect!.Entity.GetComponent<Image>()!;
        fill.fillMethod = UIFillMethod.Horizontal;
        // Spreads the fill over its whole parent. With a fill method set, the slider should change
        // the fill amount and leave this width at 400.
        s.fillRect.Stretch();
        s.value = 50;
        var item = scene.Draw().Single(i => i.Color == fill.color);
        Assert.Equal(UIFillMethod.Horizontal, item.Fill);
        // 50 out of 200 is a quarter.
        Assert.Equal(0.25f, item.FillAmount, 4);
        Assert.Equal(400f, item.Width, 3);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value()
    {
        var (scene, s) = Bar(0, 10, handle: true);
        s.wholeNumbers = true;
        var heard = new List<float>();
        s.onValueChanged.AddListener(heard.Add);
        scene.Down(new Vector2(400, 600));
        scene.MoveTo(new Vector2(180, 590));
        // Far beyond the track's right end at 500, yet the slider keeps following because the
        // press began on it.
        scene.MoveTo(new Vector2(900, 590));
        scene.Up(new Vector2(900, 590));
        // x 400 gives 300 / 400 * 10 = 7.5, rounded to 8; x 180 gives 2; x 900 would give 20 and
        // stops at 10. The release at the same point adds no further event.
        Assert.Equal(new[] { 8f, 2f, 10f }, heard);
        var handle = s.handleRect!.Entity.GetComponent<Image>()!;
        Assert.Equal(new Vector2(500, 600), UIScene.Centre(scene.ItemOf(handle)));
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer_but_not_code()
    {
        var (scene, s) = Bar();
        s.interactable = false;
        // This tap would set 0.75 on an interactable slider.
        scene.Tap(new Vector2(400, 600));
        Assert.Equal(0f, s.value);
        s.value = 0.5f;
        Assert.Equal(0.5f, s.value);
    }
}
