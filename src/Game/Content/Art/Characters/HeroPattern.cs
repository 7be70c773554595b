namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The small outfit detail painted on the kimono.</summary>
public enum HeroPattern
{
    None,
    Petals,
    Waves,
    Flakes,
    GoldTrim,
}
