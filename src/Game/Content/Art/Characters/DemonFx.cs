namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>What a demon or boss frame paints besides the body.</summary>
public readonly record struct DemonFx
{
    public float TrailFrom { get; init; }
    public float TrailAlpha { get; init; }
    public float TrailWidth { get; init; }

    /// <summary>Second trail, for the back hand's blade.</summary>
    public float BackTrailFrom { get; init; }
    public float BackTrailAlpha { get; init; }

    /// <summary>How far the dead body has crumbled away, 0..1.</summary>
    public float Crumble { get; init; }

    /// <summary>Eyes burning bright in the wind-up, 0..1; bows and talismans use it for their draw.</summary>
    public float Fury { get; init; }

    /// <summary>The ground shock where a blow has landed, 0..1 as the ring spreads.</summary>
    public float Quake { get; init; }

    /// <summary>Speed lines and kicked-up dust of a charge, 0..1.</summary>
    public float Rush { get; init; }

    /// <summary>The weapon has left the hand and lies on the ground.</summary>
    public bool Dropped { get; init; }

    /// <summary>Loop phase for cloth, manes and tails.</summary>
    public float Flutter { get; init; }
}
