/*
 * Mana names over the shared gauge; setting the maximum also fills it.
 */
namespace YokaiBlade.Game.Hero.UI;

public sealed class ManaBar : HeroGaugeBase
{
    public void SetMaxMana(int mana) => SetMax(mana);
    public void SetMana(int mana) => SetValue(mana);
    public void ResetManaBar() => Refill();
}
