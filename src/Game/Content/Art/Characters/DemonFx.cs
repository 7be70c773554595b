namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>What a demon frame paints besides the body.</summary>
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

    /// <summary>Eyes burning bright in the wind-up, 0..1.</summary>
    public float Fury { get; init; }

    /// <summary>The weapon has left the hand and lies on the ground.</summary>
    public bool Dropped { get; init; }

    public float Flutter { get; init; }
}
