/*
 * Checks where the health and mana gauges sit on the canvas and what values they show. A gauge
 * follows the hero's world position plus its own offset, turned into canvas units, so the tests
 * move the hero, the camera or the window and compare the gauge's place with a known canvas point.
 * Positions are read after a host step, since that is when the gauge is placed. Expected places
 * use the reference resolution and not the window's size, because canvas units stay the same in
 * each window.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class HeroGaugeTests
{
    private static Vector2 Placed(HeroGaugeBase gauge) => gauge.rectTransform!.Transform.Position;

    /// <summary>Width and height of the window in pixels.</summary>
    public static TheoryData<float, float> Windows => new()
    {
        { 1280f, 720f },
        { 1920f, 1080f },
        { 800f, 600f },
        { 2560f, 1080f },
        { 1000f, 1000f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_gauge_on_the_point_the_camera_looks_at_sits_at_the_canvas_centre_in_any_window(float width, float height)
    {
        using var s = new HeroScene();
        s.Engine.Input.ScreenSize = new Vector2(width, height);
        var follow = s.Rig.cameraFollow!;
        var bar = s.Health.healthBar!;
        // The camera looks at the hero plus this offset. Giving the gauge the same one puts both
        // on a single world point, which must land in the middle of the canvas.
        bar.offset = new Vector2(follow.offset.X, follow.offset.Y);
        s.Host.Step(2);
        var centre = UISystem.ReferenceResolution / 2f;
        Assert.Equal(centre.X, Placed(bar).X, 1);
        Assert.Equal(centre.Y, Placed(bar).Y, 1);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Both_gauges_sit_above_the_hero_and_mana_below_health(float width, float height)
    {
        using var s = new HeroScene();
        s.Engine.Input.ScreenSize = new Vector2(width, height);
        s.Host.Step(2);
        var hp = Placed(s.Health.healthBar!);
        var mp = Placed(s.Health.manaBar!);
        // The hero stands at the bottom of the view; its gauges a little above the canvas middle's lower part.
        var heroOnCanvas = s.Engine.UI.WorldToCanvas(s.Health.Transform.Position);
        Assert.Equal(heroOnCanvas.X, hp.X, 1);
        Assert.Equal(heroOnCanvas.X, mp.X, 1);
        // Canvas Y grows upwards here, so the larger value is the higher gauge.
        Assert.True(hp.Y > mp.Y && mp.Y > heroOnCanvas.Y, $"health {hp.Y}, mana {mp.Y}, hero {heroOnCanvas.Y}");
        Assert.InRange(hp.Y, 0f, UISystem.ReferenceResolution.Y);
    }

    [Fact]
    public void A_gauge_tracks_a_running_hero_in_the_same_frame_as_the_camera()
    {
        using var s = new HeroScene();
        var follow = s.Rig.cameraFollow!;
        var bar = s.Health.healthBar!;
        bar.offset = new Vector2(follow.offset.X, follow.offset.Y);
        s.Movement.OnRightButton();
        for (int i = 0; i < 20; i++)
        {
            s.Host.Step();
            // Checked after each step: a gauge placed before the camera moved would trail by a
            // frame and leave the centre while the hero runs.
            Assert.Equal(UISystem.ReferenceResolution.X / 2f, Placed(bar).X, 1);
        }
        // Proves that the hero did run; a hero standing still would pass the loop above.
        Assert.True(s.Health.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void A_gauge_without_a_hero_stays_where_it_is()
    {
        using var s = new HeroScene();
        var bar = s.Health.manaBar!;
        // With no hero to follow, the gauge must keep the place set by hand, even while the hero
        // runs.
        bar.player = null;
        bar.rectTransform!.Transform.Position = new Vector2(123f, 45f);
        s.Movement.OnRightButton();
        s.Host.RunFor(0.5f);
        Assert.Equal(new Vector2(123f, 45f), Placed(bar));
    }

    [Fact]
    public void The_gauges_slide_with_the_hero_when_the_camera_is_held()
    {
        using var s = new HeroScene();
        // A held camera no longer cancels the hero's motion, so the run has to show as a shift on
        // the canvas.
        s.Rig.cameraFollow!.isFollowing = false;
        s.Host.Step();
        float before = Placed(s.Health.healthBar!).X;
        s.Movement.OnRightButton();
        s.Host.RunFor(0.5f);
        Assert.True(Placed(s.Health.healthBar!).X > before + 50f, "the gauge did not follow the hero across the screen");
    }

    [Theory]
    [InlineData(100, 110, 110)]
    [InlineData(100, 40, 40)]
    [InlineData(100, -5, 0)]
    public void Setting_a_maximum_fills_the_gauge_and_a_value_stays_in_range(int max, int value, int shown)
    {
        using var s = new HeroScene();
        var hp = s.Health.healthBar!;
        var mp = s.Health.manaBar!;
        hp.SetMaxHealth(max);
        mp.SetMaxMana(max);
        Assert.Equal(max, hp.slider!.value);
        Assert.Equal(max, mp.slider!.value);
        // Only the health maximum is raised for a value above it. With 100 and 110, health shows
        // 110 while mana stops at its maximum of 100, hence the Math.Min below; -5 shows as 0 on
        // both.
        hp.SetMaxHealth(value > max ? value : max);
        hp.SetHealth(value);
        mp.SetMana(value);
        Assert.Equal(shown, hp.slider.value);
        Assert.Equal(Math.Min(shown, max), mp.slider.value);
        // A reset fills the gauge to its current maximum, which for health may be the raised one.
        hp.ResetHealthBar();
        mp.ResetManaBar();
        Assert.Equal(hp.slider.maxValue, hp.slider.value);
        Assert.Equal(mp.slider.maxValue, mp.slider.value);
    }
}
