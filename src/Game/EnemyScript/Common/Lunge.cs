using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The forward drive of every charge and lunge: half a second the way the body faces, its scale held.</summary>
public static class Lunge
{
    public const float Seconds = 0.5f;

    /// <summary>The level's edges, where the hero's own walk stops too: a charge ends there, so the body stays within reach.</summary>
    public const float Edge = 10f;

    /// <summary>
    /// The way the body faces. The engine's right axis already carries the mirror of a negative
    /// scale, so the unmirrored axis is taken first and then signed by the scale.
    /// </summary>
    public static Vector2 Facing(Transform t)
    {
        var axis = t.Right;
        var unmirrored = t.LocalScale.X < 0f ? -axis : axis;
        return unmirrored * (t.LocalScale.X > 0f ? 1f : -1f);
    }

    /// <summary>
    /// Moves the owner's body along <paramref name="direction"/> at <paramref name="speed"/>; ends early when
    /// <paramref name="stop"/> says so; with <paramref name="keepInside"/> the drive halts at the level's edges.
    /// </summary>
    public static IEnumerator Drive(Component owner, Vector2 direction, float speed, Func<bool>? stop = null, bool keepInside = false)
        => LungeDrive.Take(owner, direction, speed, stop, keepInside);
}
