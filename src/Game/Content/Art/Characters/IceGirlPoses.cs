/*
 * Turns a clip name and a frame number into the pose and effect levels that IceGirlPainter draws.
 * Of picks the method; the attacks and the death convert the frame to a progress t, blend key
 * poses through DemonMoves.Through, and set the DemonFx from t or from the frame number. Idle and
 * run take their motion from DemonMoves instead. Most key poses are copies of Stand with some
 * values replaced, so an edit to Stand spreads widely.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Ice Girl's clips: she glides, sweeps her fan, and calls ice from the ground and the air.</summary>
public static class IceGirlPoses
{
    /// <summary>
    /// Has to stay above Drawn and Swept, which copy it during static initialisation. Planted
    /// carries over into the copies, as none of them sets it.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 2, Head = 4,
        FrontShoulder = 40, FrontElbow = 80, Weapon = 150,
        BackShoulder = 12, BackElbow = 40,
        FrontHip = 8, FrontKnee = 8, BackHip = -8, BackKnee = 6,
    };

    /// <summary>
    /// The names must match IceGirlArt.Clips, which is registered along with this method; an
    /// unknown or null name throws. The fixed frame numbers in the attacks rely on the count of 10
    /// given there.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => Idle(f, n),
        "run" => DemonMoves.Run(Stand with { FrontShoulder = 20, Weapon = 120, BackShoulder = -10 }, Glide, f, n),
        "attack" => Sweep(f, n),
        "skill" => Blow(f, n),
        "skill2" => Freeze(f, n),
        "skill3" => Volley(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Ice Girl clip '{clip}'.", nameof(clip)),
    };

    private static readonly Breath Calm = new(Depth: 3f, Head: 4f, FrontShoulder: 5f, BackShoulder: 6f, FrontKnee: 4f, BackKnee: 3f, Weapon: 6f);

    /// <summary>A gliding walk: short steps, little bob, the sleeves trailing.</summary>
    private static readonly Gait Glide = new(
        Bob: 3, Lean: 10, LeanSway: 2, Head: -4, FrontShoulder: 20, FrontSwing: 12, BackShoulder: -10, BackSwing: 18,
        Hip: 6, Stride: 20, Knee: 14, Lift: 24, FlutterRate: 2f);

    private static (Pose, DemonFx) Idle(int f, int n)
    {
        var (p, fx) = DemonMoves.Breathe(Stand, Calm, f, n);
        // Dividing by n rather than n - 1 closes the loop: with 8 frames Flutter runs 0 to 0.875,
        // and the next step is frame 0 again. The cast avoids integer division, which would give 0
        // throughout.
        return (p, fx with { Flutter = f / (float)n });
    }

    /// <summary>
    /// Wind-up shared by Sweep and, through coil, by Blow, so a change here alters both clips.
    /// </summary>
    private static readonly Pose Drawn = Stand with
    {
        Lean = -10, Head = 10, FrontShoulder = 160, FrontElbow = 150, Weapon = 200,
        BackShoulder = 60, BackElbow = 90, FrontHip = 14, FrontKnee = 20, BackHip = -16, BackKnee = 12,
    };

    private static readonly Pose Swept = Stand with
    {
        Root = new Vector2(14, 4), Lean = 22, Head = -8, FrontShoulder = 70, FrontElbow = 60, Weapon = 60,
        BackShoulder = -20, BackElbow = 20, FrontHip = 34, FrontKnee = 40, BackHip = -22, BackKnee = 14,
    };

    private static (Pose, DemonFx) Sweep(int f, int n)
    {
        // The fan cuts down and across; it meets the hero on frame 6 of 10, at the half-second hit.
        float t = Rig.Progress(f, n);
        // Times and poses pair up by index, so both lists need the same length. The cut itself
        // takes only 0.45 to 0.62, which makes it fast against the wind-up.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.62f, 0.8f, 1f }, new[] { Stand, Drawn, Swept, Swept with { Lean = 18 }, Stand });
        // Fury climbs to 1 at t 0.6, drops to 0.4 with the strike, then fades to 0.
        var fx = new DemonFx { Fury = t < 0.6f ? t / 0.6f : 1f - t, Flutter = t * 2f };
        // The trail starts at 200, the Weapon angle of Drawn. On the next frame it starts at 130,
        // halfway to Swept's 60, so the streak shortens as it fades.
        if (f == 6) fx = fx with { TrailFrom = 200, TrailAlpha = 0.95f, TrailWidth = 48 };
        else if (f == 7) fx = fx with { TrailFrom = 130, TrailAlpha = 0.45f, TrailWidth = 36 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Blow(int f, int n)
    {
        // A spinning double sweep: a deep wind-up behind her, the blow lands on frame 6 of 10.
        float t = Rig.Progress(f, n);
        var coil = Drawn with { Lean = -20, Root = new Vector2(-12, 4), FrontShoulder = 190, Weapon = 230, BackShoulder = 150, BackElbow = 40, FrontKnee = 30, BackKnee = 26 };
        var cut = Swept with { Root = new Vector2(24, 8), Lean = 32, FrontShoulder = 86, Weapon = 80, BackShoulder = 100, BackElbow = 20, FrontHip = 46, FrontKnee = 54 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.55f, 0.66f, 0.85f, 1f }, new[] { Stand, Drawn, coil, cut, cut with { Lean = 26 }, Stand });
        // Full from t 0.5, then cut to 0.3 from t 0.8. Fan glows only above 0.3, so its glow goes
        // out there while the eyes keep a faint one.
        var fx = new DemonFx { Fury = Math.Clamp(t * 2f, 0f, 1f) * (t < 0.8f ? 1f : 0.3f), Flutter = t * 3f };
        // Frame 6 must agree with IceGirlArt.BlowImpactFrame, or the streak and the declared
        // impact drift apart.
        if (f == 6) fx = fx with { TrailFrom = 240, TrailAlpha = 1f, TrailWidth = 60 };
        else if (f == 7) fx = fx with { TrailFrom = 160, TrailAlpha = 0.5f, TrailWidth = 44 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Freeze(int f, int n)
    {
        // Both arms rise to gather the cold, then strike down: ice bursts from the ground from frame 5.
        float t = Rig.Progress(f, n);
        var gather = Stand with { Lean = -14, Head = 14, FrontShoulder = 175, FrontElbow = 170, Weapon = 190, BackShoulder = 170, BackElbow = 160, Root = new Vector2(0, -8) };
        var strike = Stand with { Lean = 30, Head = -14, Root = new Vector2(10, 12), FrontShoulder = 60, FrontElbow = 40, Weapon = 30, BackShoulder = 50, BackElbow = 30, FrontHip = 40, FrontKnee = 60, BackHip = -10, BackKnee = 40 };
        // Strike is listed at both 0.6 and 0.9 so that she stays down while the ice grows.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.35f, 0.5f, 0.6f, 0.9f, 1f }, new[] { Stand, gather, gather with { Lean = -18 }, strike, strike, Stand });
        var fx = new DemonFx { Fury = t < 0.6f ? t / 0.6f : 1f - (t - 0.6f) * 2f, Flutter = t * 2f };
        // Quake steps through 0.25, 0.5, 0.75 and 1 on frames 5 to 8; on frame 9 it is unset and
        // the ice is gone.
        if (f >= 5 && f <= 8) fx = fx with { Quake = (f - 4) / 4f };
        return (p, fx);
    }

    private static (Pose, DemonFx) Volley(int f, int n)
    {
        // Arms thrown forward, snow swirling while the shards fly.
        float t = Rig.Progress(f, n);
        var call = Stand with { Lean = -6, Head = 8, FrontShoulder = 150, FrontElbow = 140, Weapon = 170, BackShoulder = 140, BackElbow = 130 };
        var thrust = Stand with { Lean = 14, Head = -2, Root = new Vector2(8, 0), FrontShoulder = 96, FrontElbow = 92, Weapon = 100, BackShoulder = 84, BackElbow = 84, FrontHip = 24, FrontKnee = 24 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.25f, 0.45f, 0.65f, 0.85f, 1f }, new[] { Stand, call, thrust, thrust with { Lean = 18, FrontShoulder = 104 }, thrust, Stand });
        // Ramps up over the first 0.2, holds at 1, and ramps down over the last 0.15: t 0.1 gives
        // 0.5, and so does t 0.925. Fury and Rush share it, so glow and snow rise and fade
        // together.
        float swirl = t < 0.2f ? t / 0.2f : t > 0.85f ? (1f - t) / 0.15f : 1f;
        return (p, new DemonFx { Fury = swirl, Rush = swirl, Flutter = t * 4f });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-8, 0), Lean = -20, Head = 20, FrontShoulder = 120, Weapon = 160, BackShoulder = -30 };
        var kneel = Stand with { Lean = 20, Head = -24, FrontShoulder = 10, Weapon = 20, BackShoulder = 0, FrontHip = 80, FrontKnee = 100, BackHip = 5, BackKnee = 100 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 100));
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 60), FrontHip = 40, FrontKnee = 40 };
        // Starts in recoil rather than Stand, and repeats lying so the body rests from 0.7 to the
        // end.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.35f, 0.55f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -26 }, kneel, toppling, lying, lying });
        // The fan leaves her hand just before the kneel at 0.35. Crumble starts at 0.65, as she is
        // still settling, and ends at 0.95 rather than 1; t 0.825 gives 0.475.
        return (p, new DemonFx { Dropped = t > 0.3f, Crumble = t > 0.65f ? (t - 0.65f) / 0.35f * 0.95f : 0f });
    }
}
