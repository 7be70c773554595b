/*
 * Checks the share that fills a status gauge, and that the panel's gauges and numbers follow the
 * hero's health and mana in a running scene.
 */
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class StatusGaugesTests
{
    /// <summary>
    /// The share is value over maximum, kept within 0 and 1: 50 of 120 gives about 0.417, -20 of
    /// 100 gives 0 and 150 of 100 gives 1. A maximum of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(50, 120, 50f / 120f)]
    [InlineData(0, 140, 0f)]
    [InlineData(140, 140, 1f)]
    [InlineData(-20, 100, 0f)]
    [InlineData(150, 100, 1f)]
    [InlineData(10, 0, 0f)]
    public void A_gauge_fills_to_the_share_left(int value, int max, float expected)
    {
        Assert.Equal(expected, StatusGauges.Share(value, max), 5);
    }

    [Fact]
    public void The_status_panel_gauges_follow_damage_and_spent_mana_with_their_numbers()
    {
        using var s = new HeroScene();
        var health = s.Health;
        health.TakeDamage(30);
        health.currentMana = 25;
        // Mana is set directly on the field, so the gauge has to pick it up as the scene steps.
        s.Host.Step(2);
        var gauges = s.Engine.FindObjectOfType<StatusGauges>()!;
        Assert.Equal(health.currentHealth / (float)health.baseMaxHealth, gauges.healthGauge!.value, 4);
        Assert.Equal(25f / health.baseMaxMana, gauges.manaGauge!.value, 4);
        Assert.True(gauges.healthGauge.value < 1f);
        Assert.StartsWith(health.currentHealth.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/", health.healthText!.text);
        Assert.True(health.healthText.Entity.Transform.Parent == gauges.healthGauge.Transform, "the numbers sit on the gauge");
    }
}
