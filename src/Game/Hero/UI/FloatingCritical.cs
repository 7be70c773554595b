/*
 * Floats a damage number, signed by DamageShown, through the shared rise and fade.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

public sealed class FloatingCritical : FloatingTextBase
{
    public Text? damageText;

    protected override Text? Label => damageText;

    public void SetDamageText(string damage) => Begin(DamageShown(damage));
}
