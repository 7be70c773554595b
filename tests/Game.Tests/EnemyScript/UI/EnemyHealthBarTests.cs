/*
 * Tests the enemy health bar: its slider's limits, how it follows its enemy, what it does when the
 * enemy is gone, and when it is visible. Most tests use BarStage, which supplies a bar beside a
 * bare enemy; one loads the training ground to check that a real demon's TakeDamage reaches its
 * bar.
 */
using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.UI;

public class EnemyHealthBarTests
{
    [Theory]
    [InlineData(30, 12, 12, 0.4f)]
    [InlineData(30, 0, 0, 0f)]
    [InlineData(30, -7, 0, 0f)]
    [InlineData(30, 45, 30, 1f)]
    [InlineData(1, 1, 1, 1f)]
    public void Setting_health_keeps_the_slider_between_empty_and_full(int max, int health, int shown, float fill)
    {
        using var s = new BarStage();
        // Setting the maximum also fills the bar. The health set afterwards is clamped to 0..max:
        // -7 shows 0, 45 shows 30, and 12 of 30 fills 0.4.
        s.Bar.SetMaxHealth(max);
        Assert.Equal(max, s.Slider.maxValue);
        Assert.Equal(max, s.Slider.value);
        s.Bar.SetHealth(health);
        Assert.Equal(shown, s.Slider.value);
        Assert.Equal(fill, s.Slider.normalizedValue, 4);
    }

    [Fact]
    public void The_bar_follows_its_enemy_by_the_offset()
    {
        using var s = new BarStage();
        s.Enemy.Position = new Vector2(-3f, 0.5f);
        s.T.Host.Step();
        // Enemy position plus the stage's offset of (0.2, 1.75): (-3 + 0.2, 0.5 + 1.75). The
        // offset's third part plays no role in this 2D position.
        Assert.Equal(new Vector2(-2.8f, 2.25f), s.Slider.Transform.Position);
        s.Enemy.Position = new Vector2(4f, 0f);
        s.T.Host.Step();
        Assert.Equal(new Vector2(4.2f, 1.75f), s.Slider.Transform.Position);
    }

    [Fact]
    public void A_bar_whose_enemy_is_unset_or_gone_stays_put()
    {
        using var s = new BarStage();
        s.Enemy.Position = new Vector2(1f, 1f);
        s.T.Host.Step();
        var at = s.Slider.Transform.Position;
        // Two cases are covered in turn: first the bar still holds a reference to a destroyed
        // enemy, then the reference is null. Neither may move the bar or log an error.
        s.T.Engine.Destroy(s.Enemy.Entity);
        s.T.Host.Step(3);
        Assert.Equal(at, s.Slider.Transform.Position);
        s.Bar.enemy = null;
        s.T.Host.Step(2);
        Assert.Equal(at, s.Slider.Transform.Position);
        Assert.DoesNotContain(s.T.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_demon_bar_drops_as_the_demon_is_hit()
    {
        using var t = new TestHost();
        t.Host.LoadScene(YokaiBlade.Game.Content.Scenes.TrainingGround.Name);
        t.Host.Step(2);
        t.Host.TapKey("F8");
        t.Host.Step(2);
        // At least one demon with EnemyAIHealth must be present two frames after the F8 tap, or
        // the index throws.
        var demon = t.Host.FindAll<Enemymau.EnemyAIHealth>()[0];
        var bar = demon.healthBar!;
        Assert.Equal(bar.slider!.maxValue, bar.slider.value);
        demon.TakeDamage(10);
        Assert.Equal(bar.slider.maxValue - 10, bar.slider.value);
    }

    [Fact]
    public void A_bar_shows_only_for_a_while_after_its_enemy_was_hit()
    {
        using var s = new BarStage();
        s.Bar.SetMaxHealth(30);
        s.T.Host.Step(2);
        // Setting the maximum alone doesn't bring the bar into view; a health change does, and at
        // once, without a frame in between.
        Assert.False(s.Slider.Entity.ActiveSelf);
        s.Bar.SetHealth(20);
        Assert.True(s.Slider.Entity.ActiveSelf);
        // The second hit comes 0.2 s before the bar would hide and starts the wait anew. After
        // another showSeconds - 0.2 the first wait is long over but the bar is still up, and 0.3 s
        // more passes the end of the second by 0.1 s.
        s.T.Host.RunFor(s.Bar.showSeconds - 0.2f);
        s.Bar.SetHealth(10);
        s.T.Host.RunFor(s.Bar.showSeconds - 0.2f);
        Assert.True(s.Slider.Entity.ActiveSelf);
        s.T.Host.RunFor(0.3f);
        Assert.False(s.Slider.Entity.ActiveSelf);
        // Hiding leaves the slider's value as it was.
        Assert.Equal(10, s.Slider.value);
    }
}
