using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>Fills the status panel's health and mana gauges to the share left, so 50/120 and 0/140 look as different as they are.</summary>
public sealed class StatusGauges : Component
{
    public PlayerHealth? health;
    public Slider? healthGauge;
    public Slider? manaGauge;

    protected override void LateUpdate()
    {
        if (health is null) return;
        Fill(healthGauge, health.currentHealth, health.baseMaxHealth);
        Fill(manaGauge, health.currentMana, health.baseMaxMana);
    }

    /// <summary>The share of <paramref name="max"/> that <paramref name="value"/> is, 0 to 1; an empty maximum shows empty.</summary>
    public static float Share(int value, int max) => max <= 0 ? 0f : Math.Clamp(value / (float)max, 0f, 1f);

    private static void Fill(Slider? gauge, int value, int max)
    {
        if (gauge is null) return;
        float share = Share(value, max);
        if (gauge.value != share) gauge.SetValueWithoutNotify(share);
    }
}
