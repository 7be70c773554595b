namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>One frame of a minion, as the few numbers its painter bends the body by.</summary>
public readonly record struct MinionFrame
{
    /// <summary>Vertical shift of the body in pixels (y down).</summary>
    public float Bob { get; init; }

    /// <summary>Squash (negative) or stretch (positive) of the body, about 0.</summary>
    public float Squash { get; init; }

    /// <summary>Forward lean of the body in degrees.</summary>
    public float Lean { get; init; }

    /// <summary>Angle of the front arm, 0 hanging, 90 forward, 180 up.</summary>
    public float Arm { get; init; }

    /// <summary>Angle of the back arm.</summary>
    public float BackArm { get; init; }

    /// <summary>Stride phase of the feet, -1..1.</summary>
    public float Step { get; init; }

    /// <summary>Wind-up heat or fury, 0..1.</summary>
    public float Glow { get; init; }

    /// <summary>The blast of a bomb or the flash of a strike, 0..1.</summary>
    public float Burst { get; init; }

    /// <summary>Smoke or snow dust left behind, 0..1.</summary>
    public float Smoke { get; init; }

    /// <summary>Speed lines of a lunge, 0..1.</summary>
    public float Streak { get; init; }

    /// <summary>How far a dead body has fallen apart, 0..1.</summary>
    public float Crumble { get; init; }

    /// <summary>Whole-body tilt in degrees (falls).</summary>
    public float Tilt { get; init; }

    /// <summary>The body is gone (after a blast).</summary>
    public bool Gone { get; init; }
}
