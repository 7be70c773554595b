/*
 * Works out the pose and effect settings of one frame of a clip, chosen by name in Of, which
 * throws on an unknown name. The attacks and the death pass timed key poses to DemonMoves.Through,
 * and idle and run lean on the shared DemonMoves helpers. FoxArt registers Of together with
 * FoxPainter.Body, so the Flutter, Fury and Rush set here drive the sash, tail, eye and speed
 * lines drawn there.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Fox's clips.</summary>
public static class FoxPoses
{
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 10, Head = -6,
        FrontShoulder = 55, FrontElbow = 60, BackShoulder = 20, BackElbow = 50,
        FrontHip = 22, FrontKnee = 30, BackHip = -18, BackKnee = 26,
    };

    private static readonly Breath Calm = new(Depth: 4f, Head: 5f, FrontShoulder: 6f, BackShoulder: 6f, FrontKnee: 6f, BackKnee: 5f, Lean: 2f);
    private static readonly Gait Lope = new(Bob: 10, Lean: 24, LeanSway: 3, Head: -14, FrontShoulder: 70, FrontSwing: 30, BackShoulder: 10, BackSwing: 40, Hip: 10, Stride: 40, Knee: 18, Lift: 60, FlutterRate: 2f);

    /// <summary>Frames on which the swipe and the lunge strike (the half-second hits).</summary>
    public const int SwipeImpactFrame = 6;
    /// <summary>
    /// These two numbers only choose the frames that get a trail; the poses follow the key times,
    /// 0.62 and 0.55. Change a frame, a key time or the clip's frame count and the others have to
    /// be matched again.
    /// </summary>
    public const int LungeImpactFrame = 5;

    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => Idle(f, n),
        "run" => DemonMoves.Run(Stand, Lope, f, n),
        "attack" => Swipe(f, n),
        "skill" => Lunge(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Fox clip '{clip}'.", nameof(clip)),
    };

    private static (Pose, DemonFx) Idle(int f, int n)
    {
        var (p, fx) = DemonMoves.Breathe(Stand, Calm, f, n);
        // Keeps what Breathe returned apart from Flutter, which swings the sash and tail once per
        // unit of phase.
        return (p, fx with { Flutter = Rig.Phase(f, n) });
    }

    private static (Pose, DemonFx) Swipe(int f, int n)
    {
        // The claw rises behind the head, rakes down across the front on frame 6, follows through.
        float t = Rig.Progress(f, n);
        var raise = Stand with { Lean = -6, Head = 6, FrontShoulder = 170, FrontElbow = 30, BackShoulder = 60, Root = new Vector2(-8, 0), FrontKnee = 40 };
        var rake = Stand with { Lean = 34, Head = -16, FrontShoulder = 70, FrontElbow = 10, BackShoulder = -10, Root = new Vector2(18, 6), FrontHip = 50, FrontKnee = 60 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.62f, 0.8f, 1f }, new[] { Stand, raise, rake, rake with { Lean = 28 }, Stand });
        // Builds to 1 at the rake, then falls at once to 0.38 and fades out; t = 0.31 gives 0.5.
        var fx = new DemonFx { Fury = t < 0.62f ? t / 0.62f : 1f - t, Flutter = t * 2f };
        if (f == SwipeImpactFrame) fx = fx with { TrailFrom = 200, TrailAlpha = 1f, TrailWidth = 40 };
        else if (f == SwipeImpactFrame + 1) fx = fx with { TrailFrom = 130, TrailAlpha = 0.45f, TrailWidth = 28 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Lunge(int f, int n)
    {
        // Crouch low, spring flat out with both claws forward, strike on frame 5, land and rise.
        float t = Rig.Progress(f, n);
        var crouch = Stand with { Lean = 40, Head = -24, Root = new Vector2(-10, 26), FrontHip = 70, FrontKnee = 110, BackHip = 0, BackKnee = 100, FrontShoulder = 40, BackShoulder = 20 };
        // Built from scratch, not from Stand, so later edits to Stand do not reach spring or
        // strike, and Planted has to be set again here.
        var spring = new Pose
        {
            Planted = true, Lean = 62, Head = -40, Root = new Vector2(30, -10),
            FrontShoulder = 100, FrontElbow = 5, BackShoulder = 90, BackElbow = 10,
            FrontHip = 70, FrontKnee = 30, BackHip = -50, BackKnee = 20,
        };
        var strike = spring with { FrontShoulder = 88, BackShoulder = 80, Lean = 66, Root = new Vector2(40, -6) };
        var land = crouch with { Lean = 30, Root = new Vector2(20, 16) };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.22f, 0.4f, 0.55f, 0.75f, 1f }, new[] { Stand, crouch, spring, strike, land, Stand });
        // Rises from 0 at t = 0.2 to 1 at the middle and back to 0 at 0.8, so the speed lines grow
        // and fade without a jump; t = 0.35 gives 0.5.
        float rush = t > 0.2f && t < 0.8f ? 1f - MathF.Abs(t - 0.5f) / 0.3f : 0f;
        // The closing 0.3 lies below the 0.4 at which the painter shows the fang, so the mouth
        // closes as the fox rises.
        var fx = new DemonFx { Fury = t < 0.8f ? 1f : 0.3f, Rush = rush, Flutter = t * 3f };
        if (f == LungeImpactFrame) fx = fx with { TrailFrom = 150, TrailAlpha = 1f, TrailWidth = 46 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-12, 0), Lean = -24, Head = 26, FrontShoulder = 140, BackShoulder = -30 };
        var kneel = Stand with { Lean = 30, Head = -30, FrontHip = 85, FrontKnee = 100, BackHip = 5, BackKnee = 100, FrontShoulder = 10, BackShoulder = 0 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 100));
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.2f, 0.45f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -30 }, kneel, lying, lying });
        // Starts at 0.6, as the body is still sinking to lie flat at 0.7, and ends at 0.9, short
        // of 1; t = 0.8 gives 0.45.
        return (p, new DemonFx { Crumble = t > 0.6f ? (t - 0.6f) / 0.4f * 0.9f : 0f, Flutter = t });
    }
}
