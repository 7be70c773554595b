/*
 * Health names over the shared gauge; setting the maximum also fills it.
 */
namespace YokaiBlade.Game.Hero.UI;

public sealed class HealthBar : HeroGaugeBase
{
    public void SetMaxHealth(int health) => SetMax(health);
    public void SetHealth(int health) => SetValue(health);
    public void ResetHealthBar() => Refill();
}
