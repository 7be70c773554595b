using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Angle and easing helpers shared by every character's poses.</summary>
public static class Rig
{
    /// <summary>Unit vector of a pose angle (0 down, 90 forward, 180 up) in y-down pixels.</summary>
    public static Vector2 Dir(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>Turns a point clockwise on screen about a centre.</summary>
    public static Vector2 Turn(Vector2 p, Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var d = p - centre;
        return centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    /// <summary>Canvas rotation that points a part's local "up" along a pose angle.</summary>
    public static float UpTo(float angle) => 180f - angle;

    /// <summary>Canvas rotation that points a part's local "down" along a pose angle.</summary>
    public static float DownTo(float angle) => -angle;

    /// <summary>Two-bone reach: the elbow for a hand at the target, bending below the line.</summary>
    public static Vector2 Reach(Vector2 shoulder, Vector2 target, float upper, float fore)
    {
        var d = target - shoulder;
        float len = d.Length();
        float max = (upper + fore) * 0.999f;
        if (len < 1e-3f) return shoulder + new Vector2(0, upper);
        float reach = MathF.Min(len, max);
        var dir = d / len;
        float cos = (upper * upper + reach * reach - fore * fore) / (2f * upper * reach);
        float a = MathF.Acos(Math.Clamp(cos, -1f, 1f));
        // Two solutions; keep the one whose elbow hangs lower (larger y).
        var e1 = shoulder + Rotate(dir, a) * upper;
        var e2 = shoulder + Rotate(dir, -a) * upper;
        return e1.Y >= e2.Y ? e1 : e2;
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static float AngleOf(Vector2 v) => MathF.Atan2(v.X, v.Y) * 180f / MathF.PI;

    /// <summary>Phase 0..1 of a looping clip's frame.</summary>
    public static float Phase(int frame, int count) => count <= 0 ? 0f : (float)frame / count;

    /// <summary>Progress 0..1 of a one-shot clip's frame, reaching 1 on the last frame.</summary>
    public static float Progress(int frame, int count) => count <= 1 ? 1f : (float)frame / (count - 1);

    public static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    public static float EaseIn(float t) => t * t;

    public static float Wave(float phase, float cycles = 1f) => MathF.Sin(phase * cycles * 2f * MathF.PI);
}
