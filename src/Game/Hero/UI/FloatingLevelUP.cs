/*
 * Floats the given text as it is, rising higher and fading more slowly than the base defaults.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

public sealed class FloatingLevelUP : FloatingTextBase
{
    public Text? levelUpText;

    public FloatingLevelUP()
    {
        floatDuration = 1f;
        floatHeight = 1.7f;
        fadeDuration = 1f;
    }

    protected override Text? Label => levelUpText;

    public void SetLevelUpText(string levelUp) => Begin(levelUp);
}
