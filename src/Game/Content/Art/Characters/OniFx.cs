namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>What an Oni frame paints besides the body.</summary>
public readonly record struct OniFx
{
    public float TrailFrom { get; init; }
    public float TrailAlpha { get; init; }
    public float TrailWidth { get; init; }

    /// <summary>Eyes and horns burning in a wind-up, 0..1.</summary>
    public float Fury { get; init; }

    /// <summary>The ground shock where the club has landed, 0..1 as the ring spreads.</summary>
    public float Quake { get; init; }

    /// <summary>Speed lines and kicked-up dust of the charge, 0..1.</summary>
    public float Rush { get; init; }

    /// <summary>How far the dead body has crumbled away, 0..1.</summary>
    public float Crumble { get; init; }

    /// <summary>The club has left the hand and lies on the ground.</summary>
    public bool Dropped { get; init; }

    /// <summary>Loop phase for the loincloth and the mane.</summary>
    public float Flutter { get; init; }
}
