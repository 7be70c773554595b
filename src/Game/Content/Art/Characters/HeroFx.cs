namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>What a hero frame paints besides the body: swing trails, smears, glows.</summary>
public readonly record struct HeroFx
{
    /// <summary>Swing trail from this blade angle to the current one; alpha 0 for none.</summary>
    public float TrailFrom { get; init; }
    public float TrailAlpha { get; init; }
    public float TrailWidth { get; init; }

    /// <summary>Speed lines behind the body, 0..1.</summary>
    public float Smear { get; init; }

    /// <summary>Pale golden light around the body, 0..1.</summary>
    public float Glow { get; init; }

    /// <summary>Blue-white guard arc in front, 0..1.</summary>
    public float Guard { get; init; }

    /// <summary>Light gathered in the casting hand, 0..1.</summary>
    public float Charge { get; init; }

    /// <summary>Ground burst in front of a landing slam, 0..1.</summary>
    public float Slam { get; init; }

    /// <summary>How hard the headband tails stream back (0 hanging, 1 flat out).</summary>
    public float Wind { get; init; }

    /// <summary>Phase of the tails' flutter.</summary>
    public float Flutter { get; init; }

    /// <summary>Paint the back arm over the body, for gestures made with it.</summary>
    public bool BackArmInFront { get; init; }

    /// <summary>The katana has fallen from the hand and lies on the ground.</summary>
    public bool SwordDropped { get; init; }
}
