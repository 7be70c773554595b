/*
 * Checks the boss's health gauge on a placed Oni. One test steps the host once and compares the
 * gauge's anchor with the canvas projection of the boss's position plus the template offset. The
 * other calls the two setters directly and reads the slider back.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class BossHealthBarTests
{
    [Theory]
    [InlineData(-3f)]
    [InlineData(4f)]
    public void The_gauge_follows_its_boss_at_the_world_offset(float bossX)
    {
        using var a = new OniArena(bossX: bossX);
        a.Quiet();
        // With walking paused and no move due, the boss does not walk off between the gauge's
        // placement and the reading of its position.
        a.AI.isMovingPaused = true;
        a.T.Host.Step();
        var bar = a.Health.healthBar!;
        var p = a.Boss.Transform.Position;
        var expected = a.Engine.UI.WorldToCanvas(p + BossTemplates.GaugeOffset);
        Assert.Equal(expected.X, bar.rectTransform!.anchoredPosition.X, 2);
        Assert.Equal(expected.Y, bar.rectTransform.anchoredPosition.Y, 2);
        // On the screen and above the boss's head.
        var head = a.Engine.UI.WorldToCanvas(p + new Vector2(0f, 3.5f));
        Assert.True(expected.Y > head.Y);
        Assert.InRange(expected.Y, 0f, 720f - 32f);
    }

    [Fact]
    public void SetMaxHealth_fills_the_gauge_and_SetHealth_moves_only_the_value()
    {
        using var a = new OniArena(bossX: 6f);
        var bar = a.Health.healthBar!;
        bar.SetMaxHealth(250);
        Assert.Equal(250f, bar.slider!.maxValue);
        Assert.Equal(250f, bar.slider.value);
        // 90 against a kept maximum of 250 leaves the gauge 36 percent full.
        bar.SetHealth(90);
        Assert.Equal(250f, bar.slider.maxValue);
        Assert.Equal(90f, bar.slider.value);
    }
}
