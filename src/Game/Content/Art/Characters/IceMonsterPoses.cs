/*
 * Poses the Ice Monster for a given clip and frame, and supplies the matching effect values. Of
 * selects the clip; idle and run hand Stand to shared movement helpers, while the two blows and
 * the death blend between key poses at fixed fractions of the clip. Effect timings repeat those
 * fractions as plain numbers, so retiming a key means changing both.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Ice Monster's clips: a hunched lope, a hammering punch and a shoving blow.</summary>
public static class IceMonsterPoses
{
    /// <summary>
    /// Base of the other standing poses, which copy it and change some angles. It sets no weapon
    /// angle, as this body fights with its fists.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 22, Head = -10,
        // Long arms hanging forward, knuckles near the ground.
        FrontShoulder = 25, FrontElbow = 40, BackShoulder = 10, BackElbow = 30,
        FrontHip = 26, FrontKnee = 34, BackHip = -16, BackKnee = 28,
    };

    /// <summary>
    /// An unknown clip name throws. Both elbows are bent further for the run because Lope has no
    /// elbow figure.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(Stand, Huff, f, n),
        "run" => DemonMoves.Run(Stand with { FrontElbow = 50, BackElbow = 50 }, Lope, f, n),
        "attack" => Punch(f, n),
        "skill" => Shove(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Ice Monster clip '{clip}'.", nameof(clip)),
    };

    private static readonly Breath Huff = new(Depth: 5f, Head: 6f, FrontShoulder: 6f, BackShoulder: 6f, FrontKnee: 5f, BackKnee: 5f, Lean: 3f);

    private static readonly Gait Lope = new(
        Bob: 10, Lean: 26, LeanSway: 4, Head: -12, FrontShoulder: 40, FrontSwing: 30, BackShoulder: 20, BackSwing: 34,
        Hip: 14, Stride: 32, Knee: 22, Lift: 40, FlutterRate: 2f);

    private static (Pose, DemonFx) Punch(int f, int n)
    {
        // Both fists raised, then hammered down in front (frame 6 of 10, where the clip calls the hit).
        float t = Rig.Progress(f, n);
        var raise = Stand with { Lean = 2, Head = 6, FrontShoulder = 170, FrontElbow = 40, BackShoulder = 160, BackElbow = 40, Root = new Vector2(-6, -4) };
        var down = Stand with { Lean = 40, Head = -20, FrontShoulder = 95, FrontElbow = 10, BackShoulder = 90, BackElbow = 10, Root = new Vector2(14, 8), FrontHip = 46, FrontKnee = 56 };
        // The repeated down pose keeps the fists planted from 0.6 to 0.8.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.4f, 0.6f, 0.8f, 1f }, new[] { Stand, raise, down, down, Stand });
        // Fury builds to 1 through the wind-up, then drops at once to 0.4 on the hit and fades to
        // 0.
        var fx = new DemonFx { Fury = t < 0.6f ? t / 0.6f : 1f - t };
        // Tied to one frame number, not to t, so the trail and small burst show for a single
        // frame. If the clip length changes, check that this frame still falls where the fists
        // land. The copy keeps the Fury set above.
        if (f == IceKingArt.MonsterPunchFrame) fx = fx with { TrailFrom = 200, TrailAlpha = 0.9f, TrailWidth = 50, Quake = 0.3f };
        return (p, fx);
    }

    private static (Pose, DemonFx) Shove(int f, int n)
    {
        // A coiled wind-up, then a straight blow that bursts with frost.
        float t = Rig.Progress(f, n);
        var coil = Stand with { Lean = 6, Head = 0, FrontShoulder = 10, FrontElbow = 150, BackShoulder = 60, BackElbow = 90, Root = new Vector2(-14, 4), FrontKnee = 46, BackKnee = 40 };
        var blow = Stand with { Lean = 34, Head = -16, FrontShoulder = 92, FrontElbow = 0, BackShoulder = -20, BackElbow = 20, Root = new Vector2(20, 2), FrontHip = 50, FrontKnee = 40, BackHip = -30, BackKnee = 10 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.35f, 0.5f, 0.8f, 1f }, new[] { Stand, coil, blow, blow, Stand });
        // The burst opens from the moment the blow lands and is half spread at t = 0.7. At exactly
        // 0.5 it is still 0, and the painter draws no burst for that.
        float quake = t >= 0.5f && t < 0.9f ? (t - 0.5f) / 0.4f : 0f;
        return (p, new DemonFx { Fury = t < 0.5f ? t * 2f : 1f - quake, Quake = quake });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-10, 0), Lean = -10, Head = 20, FrontShoulder = 140, BackShoulder = 130 };
        var slump = Stand with { Lean = 40, Head = -30, FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100, FrontShoulder = 10, BackShoulder = 0 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 110));
        // Recoil is held up to 0.15, and the body lies still from 0.7.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.4f, 0.7f, 1f }, new[] { recoil, recoil, slump, lying, lying });
        // Crumbling begins only once the body is down, passes 0.45 at t = 0.85 and ends at 0.9.
        return (p, new DemonFx { Crumble = t > 0.7f ? (t - 0.7f) / 0.3f * 0.9f : 0f });
    }
}
