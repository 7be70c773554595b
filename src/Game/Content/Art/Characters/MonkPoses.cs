/*
 * Turns a clip name and frame number into the Monk's pose and effect values. Of is the entry: idle
 * and run hand a pose and a motion table to DemonMoves, while the other clips compute progress t,
 * blend key poses through DemonMoves.Through and derive the effects from the same t, so light and
 * movement stay in step. Apart from the sprawl at death, key poses are copies of Stand with some
 * joints changed, so an edit to Stand carries into them.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Monk's clips: the staff held upright, thrust, swept and raised.</summary>
public static class MonkPoses
{
    /// <summary>
    /// Must stay above Thrust and Raised, which copy it in their own initialisers; static fields
    /// are set in written order. Weapon 172 is close to 180, straight up.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 4, Head = 2,
        // The staff stands upright in the front hand; the back hand is raised in prayer.
        FrontShoulder = 15, FrontElbow = 70, Weapon = 172,
        BackShoulder = 35, BackElbow = 150,
        FrontHip = 10, FrontKnee = 8, BackHip = -10, BackKnee = 8,
    };

    /// <summary>
    /// A new clip needs an arm here and an entry in both MonkArt arrays; a name without an arm
    /// throws.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(Stand, Calm, f, n),
        "run" => DemonMoves.Run(Stand with { FrontElbow = 80, Weapon = 165 }, Stride, f, n),
        "attack" => Attack(f, n),
        "skill" => Volley(f, n),
        "skill2" => Gust(f, n),
        "skill3" => Orbs(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Monk clip '{clip}'.", nameof(clip)),
    };

    private static readonly Breath Calm = new(Depth: 3f, Head: 3f, FrontShoulder: 3f, BackShoulder: 5f, FrontKnee: 3f, BackKnee: 3f, Weapon: 2f);

    /// <summary>A measured, heavy walk; the robe swings.</summary>
    private static readonly Gait Stride = new(
        Bob: 5, Lean: 8, LeanSway: 2, Head: 0, FrontShoulder: 25, FrontSwing: 6, BackShoulder: 30, BackSwing: 10,
        Hip: 6, Stride: 26, Knee: 12, Lift: 34, FlutterRate: 2f);


    private static readonly Pose Thrust = Stand with
    {
        Lean = 16, Head = -6, Root = new Vector2(10, 2),
        FrontShoulder = 45, FrontElbow = 70, Weapon = 62,
        BackShoulder = 60, BackElbow = 120, FrontHip = 30, FrontKnee = 30, BackHip = -20, BackKnee = 10,
    };

    private static (Pose, DemonFx) Attack(int f, int n)
    {
        // The staff draws back, then points at the hero as the eye fires (frame 6 of 10, half a second in).
        float t = Rig.Progress(f, n);
        var draw = Stand with { Lean = -6, FrontShoulder = 10, FrontElbow = 120, Weapon = 150, Root = new Vector2(-6, 0) };
        // Times and poses pair by index, so both lists need the same length. Thrust stands at 0.62
        // and again at 0.8, which holds the staff on its target between them.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.4f, 0.62f, 0.8f, 1f }, new[] { Stand, draw, Thrust, Thrust, Stand });
        // Reaches 1 just as Thrust does, then falls to 0 at the end; t = 0.81 gives 1 - 0.19 /
        // 0.38 = 0.5.
        float fury = t < 0.62f ? t / 0.62f : 1f - (t - 0.62f) / 0.38f;
        return (p, new DemonFx { Fury = fury });
    }

    private static readonly Pose Raised = Stand with
    {
        Lean = -8, Head = 10, FrontShoulder = 160, FrontElbow = 20, Weapon = 185,
        BackShoulder = 150, BackElbow = 30, FrontHip = 14, FrontKnee = 10, BackHip = -14, BackKnee = 10,
    };

    private static (Pose, DemonFx) Volley(int f, int n)
    {
        // Both arms rise, the halo blazes, beads of light leave from the staff.
        float t = Rig.Progress(f, n);
        var high = Raised with { Lean = -12, FrontShoulder = 172, BackShoulder = 165, Root = new Vector2(0, -6) };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.5f, 0.8f, 1f }, new[] { Stand, Raised, high, Raised, Stand });
        // Full from t = 0.4, since 0.4 * 2.5 = 1, then cut to 0.4 from t = 0.85 as the arms come
        // down.
        return (p, new DemonFx { Fury = Math.Clamp(t * 2.5f, 0f, 1f) * (t < 0.85f ? 1f : 0.4f), Flutter = t });
    }

    private static (Pose, DemonFx) Gust(int f, int n)
    {
        // Three wide sweeps of the staff, each throwing a gust forward.
        float t = Rig.Progress(f, n);
        var wind = Stand with { Lean = -10, FrontShoulder = 150, FrontElbow = 30, Weapon = 210, Root = new Vector2(-8, 0), FrontKnee = 20, BackKnee = 20 };
        var sweep = Stand with { Lean = 22, FrontShoulder = 70, FrontElbow = 10, Weapon = 70, Root = new Vector2(12, 4), FrontHip = 36, FrontKnee = 36, BackHip = -24 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.3f, 0.45f, 0.6f, 0.75f, 0.9f, 1f }, new[] { Stand, wind, sweep, wind, sweep, wind, sweep, Stand });
        float rush = MathF.Max(0f, MathF.Sin(t * MathF.PI * 3f));
        var fx = new DemonFx { Fury = 0.6f, Rush = rush, Flutter = t * 3f };
        // Frame numbers chosen for a clip of 12 frames, one for each sweep, so a change to its
        // count in MonkArt calls for new ones. The trail starts at 200, near the wind-up's 210.
        if (f == 3 || f == 6 || f == 9) fx = fx with { TrailFrom = 200, TrailAlpha = 0.8f, TrailWidth = 48 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Orbs(int f, int n)
    {
        // Arms thrown wide, head tipped back: the third eye opens fully and the orbs are born.
        float t = Rig.Progress(f, n);
        var open = Stand with { Lean = -14, Head = 18, FrontShoulder = 120, FrontElbow = 10, Weapon = 150, BackShoulder = 125, BackElbow = 10, Root = new Vector2(0, -4) };
        var hunch = Stand with { Lean = 18, Head = -10, FrontShoulder = 50, FrontElbow = 60, BackShoulder = 40, BackElbow = 90, FrontKnee = 24, BackKnee = 24, Root = new Vector2(0, 8) };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.25f, 0.45f, 0.8f, 1f }, new[] { Stand, hunch, open, open with { Head = 22 }, Stand });
        float fury = t < 0.45f ? t / 0.45f : t < 0.85f ? 1f : 1f - (t - 0.85f) / 0.15f;
        return (p, new DemonFx { Fury = fury, Flutter = t * 2f });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-8, 0), Lean = -20, Head = 22, FrontShoulder = 120, Weapon = 150, BackShoulder = -30 };
        var kneel = Stand with { Lean = 30, Head = -30, FrontShoulder = 30, FrontElbow = 20, Weapon = 40, BackShoulder = 10, FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 118));
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 72), FrontHip = 40, FrontKnee = 40 };
        // Starts on recoil rather than Stand, so the hit shows at once. Lying is listed at 0.72
        // and at 1 to keep the body still while it crumbles.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.4f, 0.6f, 0.72f, 1f }, new[] { recoil, recoil with { Lean = -26 }, kneel, toppling, lying, lying });
        // Crumble waits until he lies flat, then climbs to 0.9; t = 0.86 gives 0.14 / 0.28 * 0.9 =
        // 0.45.
        return (p, new DemonFx { Dropped = t > 0.35f, Crumble = t > 0.72f ? (t - 0.72f) / 0.28f * 0.9f : 0f });
    }
}
