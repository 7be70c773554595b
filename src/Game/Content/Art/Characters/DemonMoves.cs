using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The moves every demon kind and boss builds its clips from: breathing, running, easing through keys, lying dead.</summary>
public static class DemonMoves
{
    /// <summary>Idle breathing about a stance; the head and arms trail the chest by a quarter beat, so no two frames of the loop match.</summary>
    public static (Pose, DemonFx) Breathe(in Pose stand, Breath b, int f, int n)
    {
        float w = Rig.Wave(Rig.Phase(f, n));
        float late = Rig.Wave(Rig.Phase(f, n) + 0.25f);
        var p = stand with
        {
            Root = new Vector2(0, b.Depth * w),
            Lean = stand.Lean + b.Lean * w,
            Head = stand.Head - b.Head * late,
            FrontShoulder = stand.FrontShoulder + b.FrontShoulder * late,
            Weapon = stand.Weapon + b.Weapon * late,
            BackShoulder = stand.BackShoulder - b.BackShoulder * late,
            FrontKnee = stand.FrontKnee + b.FrontKnee * w,
            BackKnee = stand.BackKnee + b.BackKnee * w,
        };
        return (p, new DemonFx { Flutter = Rig.Phase(f, n) });
    }

    /// <summary>One run cycle from a stance that holds the elbows and weapons as they are carried.</summary>
    public static (Pose, DemonFx) Run(in Pose carry, Gait g, int f, int n)
    {
        float ph = Rig.Phase(f, n) * MathF.PI * 2f;
        float sw = MathF.Sin(ph), cs = MathF.Cos(ph);
        var p = carry with
        {
            Root = new Vector2(0, -g.Bob * MathF.Abs(cs)),
            Lean = g.Lean + g.LeanSway * sw, Head = g.Head,
            FrontShoulder = g.FrontShoulder + g.FrontSwing * sw,
            BackShoulder = g.BackShoulder - g.BackSwing * sw,
            FrontHip = g.Hip + g.Stride * sw, FrontKnee = g.Knee + g.Lift * MathF.Max(0, cs),
            BackHip = g.Hip - g.Stride * sw, BackKnee = g.Knee + g.Lift * MathF.Max(0, -cs),
        };
        return (p, new DemonFx { Flutter = Rig.Phase(f, n) * g.FlutterRate });
    }

    /// <summary>Eases through keys at fractions of the clip (first at 0, last at 1).</summary>
    public static Pose Through(float t, ReadOnlySpan<float> at, ReadOnlySpan<Pose> keys)
    {
        for (int i = 1; i < at.Length; i++)
        {
            if (t > at[i]) continue;
            float u = (t - at[i - 1]) / MathF.Max(at[i] - at[i - 1], 1e-4f);
            return Pose.Lerp(keys[i - 1], keys[i], 0.5f - 0.5f * MathF.Cos(u * MathF.PI));
        }
        return keys[^1];
    }

    /// <summary>Fallen on the back, arms thrown up, knees bent; <paramref name="root"/> puts the body on the ground.</summary>
    public static Pose Sprawl(Vector2 root) => new()
    {
        Tilt = -90, Root = root, Head = 10,
        FrontShoulder = 160, FrontElbow = 20, BackShoulder = 200, BackElbow = 10,
        FrontHip = 30, FrontKnee = 50, BackHip = 10, BackKnee = 30,
    };
}
