/*
 * Turns a clip name and frame number into a pose and a set of effect values for the Tengu. Of
 * picks the clip; run and idle build on shared DemonMoves helpers, and the others blend between
 * key poses derived from Stand. Key times and key poses are parallel lists and must keep the same
 * length. Smears are tied to frame numbers but poses to progress through the clip, so a new frame
 * count needs both checked.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Tengu's clips.</summary>
public static class TenguPoses
{
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 6, Head = -4,
        FrontShoulder = 40, FrontElbow = 70, Weapon = 150,
        BackShoulder = 15, BackElbow = 40,
        FrontHip = 18, FrontKnee = 20, BackHip = -16, BackKnee = 18,
    };

    private static readonly Breath Calm = new(Depth: 3f, Head: 4f, FrontShoulder: 5f, BackShoulder: 5f, FrontKnee: 5f, BackKnee: 4f, Weapon: 6f);
    private static readonly Gait Stride = new(Bob: 8, Lean: 16, LeanSway: 2, Head: -8, FrontShoulder: 50, FrontSwing: 12, BackShoulder: 10, BackSwing: 30, Hip: 8, Stride: 32, Knee: 14, Lift: 50, FlutterRate: 2f);

    /// <summary>Frame of "attack" on which the fan's edge strikes.</summary>
    public const int AttackImpactFrame = 6;

    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => Idle(f, n),
        "run" => DemonMoves.Run(Stand, Stride, f, n),
        "attack" => Strike(f, n),
        "skill" => Fanning(f, n, 1f),
        "skill2" => Fanning(f, n, 1.6f),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Tengu clip '{clip}'.", nameof(clip)),
    };

    private static (Pose, DemonFx) Idle(int f, int n)
    {
        var (p, fx) = DemonMoves.Breathe(Stand, Calm, f, n);
        // Replaces the flutter so that the wings beat exactly once per unit of phase.
        return (p, fx with { Flutter = Rig.Phase(f, n) });
    }

    private static (Pose, DemonFx) Strike(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var raise = Stand with { Lean = -8, Head = 8, FrontShoulder = 175, FrontElbow = 20, Weapon = 200, Root = new Vector2(-6, 0) };
        var cut = Stand with { Lean = 30, Head = -14, FrontShoulder = 80, FrontElbow = 5, Weapon = 95, Root = new Vector2(16, 4), FrontHip = 44, FrontKnee = 56 };
        // Starts and ends on Stand, so the clip joins the standing pose without a jump.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.62f, 0.8f, 1f }, new[] { Stand, raise, cut, cut with { Lean = 26 }, Stand });
        // Fury builds to 0.6 by the cut, then drops to 0.2. It passes 0.3 at t = 0.31, so the fan
        // glows only for the later part of the wind-up.
        var fx = new DemonFx { Fury = t < 0.62f ? t / 0.62f * 0.6f : 0.2f, Flutter = t * 2f };
        // The smear lasts two frames, the second shorter, thinner and fainter.
        if (f == AttackImpactFrame) fx = fx with { TrailFrom = 220, TrailAlpha = 1f, TrailWidth = 50 };
        else if (f == AttackImpactFrame + 1) fx = fx with { TrailFrom = 140, TrailAlpha = 0.45f, TrailWidth = 34 };
        return (p, fx);
    }

    /// <summary>Wings spread, the fan drawn back over the shoulder, then swept forward again and again as the volleys leave.</summary>
    private static (Pose, DemonFx) Fanning(int f, int n, float power)
    {
        float t = Rig.Progress(f, n);
        // The storm lifts it off the ground on its wings.
        float hover = power > 1f ? -40f : -6f;
        var back = Stand with { Lean = -14, Head = 10, FrontShoulder = 190, FrontElbow = 10, Weapon = 230, BackShoulder = 80, Root = new Vector2(-10, hover) };
        var sweep = Stand with { Lean = 24, Head = -10, FrontShoulder = 95, FrontElbow = 0, Weapon = 100, BackShoulder = 60, Root = new Vector2(14, hover), FrontHip = 36, FrontKnee = 40 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.5f, 0.62f, 0.74f, 0.86f, 1f }, new[] { Stand, back, sweep, back with { Lean = -4 }, sweep, sweep with { Lean = 14 }, Stand });
        // Full from t = 0.3 until 0.9, then 0.3, which folds the wings partly and puts out the
        // fan's glow.
        float fury = t < 0.9f ? MathF.Min(1f, t / 0.3f) : 0.3f;
        // For the stronger version Rush pulses three times over the clip between 20 and 100
        // percent of fury, staying within the 0 to 1 that the storm's alphas need. At power 1 it
        // is 0 and no storm is drawn.
        var fx = new DemonFx { Fury = fury, Flutter = t * 4f * power, Rush = power > 1f ? fury * (0.6f + 0.4f * MathF.Sin(t * MathF.PI * 6f)) : 0f };
        if (f == 5 || f == 7) fx = fx with { TrailFrom = 230, TrailAlpha = 0.9f, TrailWidth = 60 * power };
        return (p, fx);
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-12, 0), Lean = -24, Head = 26, FrontShoulder = 150, Weapon = 190, BackShoulder = -30 };
        var kneel = Stand with { Lean = 28, Head = -28, FrontHip = 85, FrontKnee = 100, BackHip = 5, BackKnee = 100, FrontShoulder = 20, Weapon = 40 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 100));
        // Opens on the recoil and not on Stand, so the hit shows at once. The lying pose is listed
        // twice to hold the body still from 0.7 on.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.2f, 0.45f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -30 }, kneel, lying, lying });
        // The fan leaves the hand on the way down to the knees. Crumbling starts at 0.6 and
        // reaches 0.45 at t = 0.8 and 0.9 at the end.
        return (p, new DemonFx { Dropped = t > 0.35f, Crumble = t > 0.6f ? (t - 0.6f) / 0.4f * 0.9f : 0f, Flutter = t });
    }
}
