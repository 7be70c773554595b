/*
 * Gives the pose and paint effects of each Oni clip for a frame f out of n. Of sends idle and run
 * to DemonMoves with the breathing and gait settings, and the other clips to methods that set key
 * poses against times from 0 to 1 for DemonMoves.Through to blend. The four attacks start and end
 * on Stand, which lets them join the idle pose without a jump. Trails and ground shocks are mostly
 * set by frame number rather than time, so key times, frame counts and the impact frames in OniArt
 * have to be changed together.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Oni's clips; the long moves ease between keys frame by frame.</summary>
public static class OniPoses
{
    /// <summary>
    /// The base that the other standing poses copy. Static fields initialise in text order, so it
    /// has to stay above Raised and Slammed, which read it while the class loads.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 8, Head = -4,
        // The kanabo rests on the shoulder, pointing up and back.
        FrontShoulder = 30, FrontElbow = 95, Weapon = 200,
        BackShoulder = 5, BackElbow = 35,
        FrontHip = 20, FrontKnee = 22, BackHip = -20, BackKnee = 18,
    };

    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(Stand, HeavyBreath, f, n),
        "run" => DemonMoves.Run(Stand with { FrontElbow = 85, Weapon = 190, BackElbow = 45 }, Lumber, f, n),
        "attack" => Attack(f, n),
        "skill" => Smash(f, n),
        "skill2" => Charge(f, n),
        "skill3" => Quake(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Oni clip '{clip}'.", nameof(clip)),
    };

    /// <summary>Heavy breathing: the whole bulk sinks and rises, the club bobs a beat later.</summary>
    private static readonly Breath HeavyBreath = new(Depth: 4f, Head: 5f, FrontShoulder: 4f, BackShoulder: 6f, FrontKnee: 6f, BackKnee: 5f, Weapon: 3f);

    /// <summary>A stomping lumber: long strides, the ground-shaking bob and a swing of the free arm.</summary>
    private static readonly Gait Lumber = new(
        Bob: 9, Lean: 16, LeanSway: 3, Head: -10, FrontShoulder: 45, FrontSwing: 8, BackShoulder: 10, BackSwing: 40,
        Hip: 12, Stride: 36, Knee: 16, Lift: 50, FlutterRate: 2f);

    /// <summary>
    /// Shared wind-up for Attack and Smash, and the base of the leap in Quake. Grip is on here and
    /// in Slammed, the two-handed poses, and off in Stand.
    /// </summary>
    private static readonly Pose Raised = Stand with
    {
        Lean = -8, Head = 8, FrontShoulder = 165, FrontElbow = 30, Weapon = 215,
        BackShoulder = 150, BackElbow = 20, Grip = true,
        FrontHip = 30, FrontKnee = 36, BackHip = -22, BackKnee = 20, Root = new Vector2(-6, 0),
    };

    /// <summary>
    /// Shared end of the overhead blows: arms straight, club near level at 88, and the root moved
    /// forward and slightly down.
    /// </summary>
    private static readonly Pose Slammed = Stand with
    {
        Root = new Vector2(18, 6), Lean = 38, Head = -18,
        FrontShoulder = 95, FrontElbow = 0, Weapon = 88, BackShoulder = 80, BackElbow = 10, Grip = true,
        FrontHip = 55, FrontKnee = 70, BackHip = -30, BackKnee = 12,
    };

    private static (Pose, DemonFx) Attack(int f, int n)
    {
        // Ten frames at twelve a second: the club meets the ground on frame 6, at the half-second hit.
        float t = Rig.Progress(f, n);
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.6f, 0.75f, 1f }, new[] { Stand, Raised, Slammed, Slammed with { Lean = 40 }, Stand });
        // Fury builds to 1 at t = 0.6, falls to 0.4 at the blow and fades to 0 by the end.
        var fx = new DemonFx { Fury = t < 0.6f ? t / 0.6f : 1f - t };
        // The shock spreads over two frames, 0.3 then 0.6, and is gone on frame 8. The trail is
        // halved and narrowed on its second frame.
        if (f == 6) fx = fx with { TrailFrom = 230, TrailAlpha = 0.95f, TrailWidth = 56, Quake = 0.3f };
        else if (f == 7) fx = fx with { TrailFrom = 150, TrailAlpha = 0.45f, TrailWidth = 40, Quake = 0.6f };
        return (p, fx);
    }

    private static (Pose, DemonFx) Smash(int f, int n)
    {
        // The overhead smash: a deeper coil, both hands, the blow on frame 6 of 10.
        float t = Rig.Progress(f, n);
        var coil = Raised with { Lean = -18, Head = 14, FrontShoulder = 185, Weapon = 240, BackShoulder = 175, Root = new Vector2(-14, 2), FrontKnee = 48, BackKnee = 34 };
        var down = Slammed with { Lean = 46, Root = new Vector2(24, 14), FrontKnee = 86, Weapon = 92 };
        // The coil is held back until 0.55 and the blow is down by 0.68, so the slow wind-up takes
        // over four times as long as the fall.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.55f, 0.68f, 0.85f, 1f }, new[] { Stand, Raised, coil, down, down with { Lean = 40 }, Stand });
        // Fury is full from t = 0.5, then cut to 0.3 from t = 0.8 as the Oni recovers.
        var fx = new DemonFx { Fury = Math.Clamp(t * 2f, 0f, 1f) * (t < 0.8f ? 1f : 0.3f) };
        // The shock runs one frame longer than in Attack and reaches its full 1 on frame 8. Frame
        // 6 matches OniArt.SmashImpactFrame and has to move with it.
        if (f == 6) fx = fx with { TrailFrom = 250, TrailAlpha = 1f, TrailWidth = 64, Quake = 0.4f };
        else if (f == 7) fx = fx with { TrailFrom = 160, TrailAlpha = 0.5f, TrailWidth = 44, Quake = 0.75f };
        else if (f == 8) fx = fx with { Quake = 1f };
        return (p, fx);
    }

    private static (Pose, DemonFx) Charge(int f, int n)
    {
        // Crouch, then shoulder first with the club levelled like a ram.
        float t = Rig.Progress(f, n);
        var crouch = Stand with { Lean = 30, Head = -20, Root = new Vector2(-8, 14), FrontHip = 50, FrontKnee = 80, BackHip = -10, BackKnee = 60, FrontShoulder = 80, FrontElbow = 40, Weapon = 110 };
        var ram = Stand with
        {
            Lean = 42, Head = -30, Root = new Vector2(16, 4),
            FrontShoulder = 85, FrontElbow = 10, Weapon = 96, BackShoulder = 70, BackElbow = 20, Grip = true,
            FrontHip = 60, FrontKnee = 40, BackHip = -40, BackKnee = 20,
        };
        // The legs close up and the root lifts by 8; alternating this with ram every 0.15 gives
        // the running steps while the club stays level.
        var stride = ram with { FrontHip = 20, FrontKnee = 60, BackHip = -10, BackKnee = 50, Root = new Vector2(16, -4) };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.25f, 0.4f, 0.55f, 0.7f, 0.85f, 1f }, new[] { Stand, crouch, ram, stride, ram, stride, Stand });
        // A triangle that rises from 0 at t = 0.3 to 1 at 0.6 and is back at 0 by 0.9; t = 0.45
        // gives 0.5. Outside that span the formula would go negative, hence the test.
        float rush = t > 0.3f && t < 0.9f ? 1f - MathF.Abs(t - 0.6f) / 0.3f : 0f;
        return (p, new DemonFx { Fury = t < 0.9f ? 1f : 0.2f, Rush = rush, Flutter = t * 3f });
    }

    private static (Pose, DemonFx) Quake(int f, int n)
    {
        // The rage slam: a leap up with the club high, then the ground splits around it (frame 8 of 12).
        float t = Rig.Progress(f, n);
        var gather = Stand with { Lean = 20, Head = -16, Root = new Vector2(0, 16), FrontHip = 60, FrontKnee = 90, BackHip = -5, BackKnee = 80, FrontShoulder = 100, Weapon = 170 };
        var leap = Raised with { Root = new Vector2(0, -40), Lean = -14, FrontShoulder = 190, Weapon = 250, BackShoulder = 180, FrontHip = 50, FrontKnee = 80, BackHip = 10, BackKnee = 70 };
        var land = Slammed with { Root = new Vector2(20, 18), Lean = 50, Weapon = 95, FrontKnee = 95, BackKnee = 40 };
        // The fall from 0.62 to 0.68 is shorter than one of twelve frames, so the pose all but
        // jumps and the trail on frame 7 has to carry the motion.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.2f, 0.45f, 0.62f, 0.68f, 0.9f, 1f }, new[] { Stand, gather, leap, leap with { Weapon = 255 }, land, land, Stand });
        var fx = new DemonFx { Fury = t < 0.9f ? 1f : 0.4f };
        // The trail comes one frame before the impact. The shock then takes 1/3, 2/3 and 1 on
        // frames 8 to 10; TrailAlpha is 0 on the last two, leaving the trail angle and width
        // without effect.
        if (f == 7) fx = fx with { TrailFrom = 255, TrailAlpha = 1f, TrailWidth = 70 };
        else if (f >= 8 && f <= 10) fx = fx with { Quake = (f - 7) / 3f, TrailFrom = 170, TrailAlpha = f == 8 ? 0.5f : 0f, TrailWidth = 40 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-10, 0), Lean = -22, Head = 24, FrontShoulder = 130, FrontElbow = 20, Weapon = 170, BackShoulder = -40 };
        var kneel = Stand with
        {
            Lean = 24, Head = -28, FrontShoulder = 20, FrontElbow = 10, Weapon = 30, BackShoulder = 0,
            FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100,
        };
        var lying = DemonMoves.Sprawl(new Vector2(20, 110));
        // Built from lying rather than Stand, so the fall blends towards the final sprawl.
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 70), FrontHip = 40, FrontKnee = 40 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.35f, 0.55f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -28 }, kneel, toppling, lying, lying });
        // The club leaves the hand just before the kneel at 0.35. Crumbling waits until the body
        // lies flat at 0.7, where the pose is held, and ends at 0.9; t = 0.85 gives 0.45.
        return (p, new DemonFx { Dropped = t > 0.3f, Crumble = t > 0.7f ? (t - 0.7f) / 0.3f * 0.9f : 0f });
    }
}
