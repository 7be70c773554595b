/*
 * Turns a clip name and frame number into the pose and effects of the two melee demons.
 * DemonArt.Register hands Forest and Temple to BodyFrame along with the clip names and frame
 * counts. Idle and run are computed by DemonMoves from a stance and the frame's phase in the loop,
 * while attack and die pick from hand-set keys by frame number. Those keys are built with copies
 * of one another, so an edit to an early key also reaches the keys and blends derived from it.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the melee demons' clips.</summary>
public static class DemonPoses
{
    /// <summary>
    /// Base of the idle, run and attack clips and of the recoil in the death, so a change here
    /// shows in each of them.
    /// </summary>
    private static readonly Pose ForestStand = new()
    {
        Planted = true, Lean = 10, Head = -6,
        // Club held up and ready, clear of the face.
        FrontShoulder = 18, FrontElbow = 75, Weapon = 150,
        BackShoulder = 10, BackElbow = 30,
        FrontHip = 18, FrontKnee = 18, BackHip = -18, BackKnee = 14,
    };

    /// <summary>
    /// The only stance here that sets BackWeapon, since this demon carries a blade in either hand.
    /// </summary>
    private static readonly Pose TempleStand = new()
    {
        Planted = true, Lean = 8, Head = -4,
        FrontShoulder = 25, FrontElbow = 40, Weapon = 110,
        BackShoulder = 5, BackElbow = 50, BackWeapon = 80,
        FrontHip = 16, FrontKnee = 22, BackHip = -20, BackKnee = 16,
    };

    /// <summary>A waddle: short strides, a big bob and a roll of the shoulders.</summary>
    private static readonly Gait ForestGait = new(
        Bob: 7, Lean: 18, LeanSway: 4, Head: -10, FrontShoulder: 70, FrontSwing: 10, BackShoulder: 20, BackSwing: 35,
        Hip: 10, Stride: 34, Knee: 15, Lift: 45);

    /// <summary>Low and fast with both blades swept back.</summary>
    private static readonly Gait TempleGait = new(
        Bob: 5, Lean: 30, LeanSway: 0, Head: -24, FrontShoulder: -40, FrontSwing: -15, BackShoulder: -50, BackSwing: -15,
        Hip: 12, Stride: 42, Knee: 20, Lift: 60, FlutterRate: 2f);

    /// <summary>
    /// Run replaces the root, lean, head, shoulders, hips and knees, so the stance only supplies
    /// elbows, the weapon angle and Planted. The Breath leaves Weapon at its default of 0, so the
    /// club keeps its angle in idle, and Lean swings by the default 2 degrees. An unknown clip name
    /// throws.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Forest(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(ForestStand, new Breath(3f, 4f, 4f, 5f, 6f, 5f), f, n),
        "run" => DemonMoves.Run(ForestStand with { FrontElbow = 60, Weapon = 160, BackElbow = 50 }, ForestGait, f, n),
        "attack" => ForestAttack(f),
        "die" => ForestDie(f),
        _ => throw new ArgumentException($"No demon clip '{clip}'.", nameof(clip)),
    };

    /// <summary>
    /// Attack and die ignore n: their keys are laid out for the 8 frames listed in
    /// DemonArt.FrameCounts, and another count would need new keys.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Temple(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(TempleStand, new Breath(2f, 4f, 4f, 5f, 6f, 5f), f, n),
        "run" => DemonMoves.Run(TempleStand with { FrontElbow = 20, Weapon = -60, BackElbow = 20, BackWeapon = -70 }, TempleGait, f, n),
        "attack" => TempleAttack(f),
        "die" => TempleDie(f),
        _ => throw new ArgumentException($"No demon clip '{clip}'.", nameof(clip)),
    };

    /// <summary>
    /// Wind-up on frames 1 to 4, blow on frame 5, recovery on 6 and 7. Frame 5 has to match
    /// DemonArt.ForestAttackImpactFrame.
    /// </summary>
    private static (Pose, DemonFx) ForestAttack(int f)
    {
        var lift = ForestStand with { Lean = -4, Head = 6, FrontShoulder = 150, FrontElbow = 40, Weapon = 215, BackShoulder = 60, BackElbow = 20 };
        // Highest point of the lift; the club goes from 215 to 250 degrees while the body leans
        // back.
        var top = lift with
        {
            Lean = -14, Head = 12, FrontShoulder = 185, FrontElbow = 25, Weapon = 250, BackShoulder = 90, BackElbow = 10,
            FrontHip = 40, FrontKnee = 50, BackHip = -22, BackKnee = 20, Root = new Vector2(-4, 0),
        };
        // Starts again from the stance instead of the raised pose, so nothing of the wind-up
        // carries over into the blow.
        var slam = ForestStand with
        {
            Root = new Vector2(12, 0), Lean = 34, Head = -16,
            FrontShoulder = 92, FrontElbow = 0, Weapon = 82, BackShoulder = -40, BackElbow = 20,
            FrontHip = 50, FrontKnee = 60, BackHip = -30, BackKnee = 10,
        };
        var rest = slam with { Lean = 38, Weapon = 70, FrontShoulder = 80 };
        // The trail on frame 5 starts at 255, the club's angle on frame 4, so the arc begins where
        // the club was last seen. Change the two together. Frame 7 stops 60% of the way back to
        // the stance.
        return f switch
        {
            0 => (ForestStand with { Lean = 6 }, new DemonFx()),
            1 => (lift, new DemonFx { Fury = 0.3f }),
            2 => (Pose.Lerp(lift, top, 0.6f), new DemonFx { Fury = 0.6f }),
            3 => (top, new DemonFx { Fury = 1f }),
            4 => (top with { Root = new Vector2(-6, 1), Lean = -16, Weapon = 255 }, new DemonFx { Fury = 1f }),
            5 => (slam, new DemonFx { TrailFrom = 255, TrailAlpha = 0.9f, TrailWidth = 34, Fury = 0.8f }),
            6 => (rest, new DemonFx { TrailFrom = 150, TrailAlpha = 0.4f, TrailWidth = 22, Fury = 0.4f }),
            _ => (Pose.Lerp(rest, ForestStand, 0.6f), new DemonFx()),
        };
    }

    /// <summary>
    /// The demon falls backwards. Dropped is set from frame 2 on, which stops DemonBody from
    /// painting the weapon in the hand.
    /// </summary>
    private static (Pose, DemonFx) ForestDie(int f)
    {
        var recoil = ForestStand with { Root = new Vector2(-6, 0), Lean = -18, Head = 20, FrontShoulder = 120, FrontElbow = 20, Weapon = 170, BackShoulder = -40 };
        var lying = DemonMoves.Sprawl(new Vector2(12, 58));
        // Like the lying pose it copies, this leaves Planted unset and lowers the body through
        // Root instead. The blend on frame 3 therefore mixes two keys of the same kind.
        var toppling = lying with { Tilt = -40, Root = new Vector2(-2, 36), FrontHip = 40, FrontKnee = 40 };
        // Frame 4 holds the body 4 pixels higher than its final rest, a small settle after the
        // fall. Crumble then drives Dissolve: 0.2 cuts 14 holes, 0.5 cuts 35 and 0.85 cuts 59. The
        // last frame still shows part of the body.
        return f switch
        {
            0 => (recoil, new DemonFx()),
            1 => (recoil with { Lean = -26, Root = new Vector2(-10, 0), FrontKnee = 40, BackKnee = 40 }, new DemonFx()),
            2 => (toppling, new DemonFx { Dropped = true }),
            3 => (Pose.Lerp(toppling, lying, 0.7f), new DemonFx { Dropped = true }),
            4 => (lying with { Root = new Vector2(12, 54) }, new DemonFx { Dropped = true }),
            5 => (lying, new DemonFx { Dropped = true, Crumble = 0.2f }),
            6 => (lying, new DemonFx { Dropped = true, Crumble = 0.5f }),
            _ => (lying, new DemonFx { Dropped = true, Crumble = 0.85f }),
        };
    }

    /// <summary>
    /// Both blades rise together and cut on frame 5, which has to match
    /// DemonArt.TempleAttackImpactFrame.
    /// </summary>
    private static (Pose, DemonFx) TempleAttack(int f)
    {
        var draw = TempleStand with
        {
            Lean = -6, Head = 6, FrontShoulder = 150, FrontElbow = 30, Weapon = 200,
            BackShoulder = 165, BackElbow = 20, BackWeapon = 215,
            FrontHip = 24, FrontKnee = 30, BackHip = -20, BackKnee = 24,
        };
        // Its blade angles, 228 and 240, are repeated as the trail starts on frame 5, so they must
        // change together.
        var coil = draw with { Lean = -12, Head = 10, FrontShoulder = 172, Weapon = 228, BackShoulder = 188, BackWeapon = 240, FrontKnee = 44, BackKnee = 36, Root = new Vector2(-6, 0) };
        var cut = TempleStand with
        {
            Root = new Vector2(16, 0), Lean = 30, Head = -14,
            FrontShoulder = 95, FrontElbow = 5, Weapon = 95,
            BackShoulder = 70, BackElbow = 10, BackWeapon = 60,
            FrontHip = 50, FrontKnee = 55, BackHip = -38, BackKnee = 10,
        };
        var after = cut with { Lean = 34, FrontShoulder = 60, Weapon = 45, BackShoulder = 40, BackWeapon = 20 };
        // Flutter is set by hand and rises from 0 to 0.9, since no loop phase is computed for an
        // attack.
        return f switch
        {
            0 => (TempleStand with { Lean = 4, FrontShoulder = 40 }, new DemonFx()),
            1 => (Pose.Lerp(TempleStand, draw, 0.5f), new DemonFx { Fury = 0.3f, Flutter = 0.1f }),
            2 => (draw, new DemonFx { Fury = 0.6f, Flutter = 0.2f }),
            3 => (coil, new DemonFx { Fury = 1f, Flutter = 0.3f }),
            4 => (coil with { Root = new Vector2(-8, 1), Lean = -14 }, new DemonFx { Fury = 1f, Flutter = 0.4f }),
            5 => (cut, new DemonFx { TrailFrom = 228, TrailAlpha = 1f, TrailWidth = 30, BackTrailFrom = 240, BackTrailAlpha = 0.8f, Fury = 0.8f, Flutter = 0.6f }),
            6 => (after, new DemonFx { TrailFrom = 130, TrailAlpha = 0.45f, TrailWidth = 22, BackTrailFrom = 120, BackTrailAlpha = 0.35f, Fury = 0.4f, Flutter = 0.8f }),
            _ => (Pose.Lerp(after, TempleStand, 0.6f), new DemonFx { Flutter = 0.9f }),
        };
    }

    /// <summary>
    /// This demon sinks to its knees and then falls forwards; the blades leave the hands on frame
    /// 3.
    /// </summary>
    private static (Pose, DemonFx) TempleDie(int f)
    {
        var recoil = TempleStand with { Root = new Vector2(-8, 0), Lean = -20, Head = 20, FrontShoulder = 60, BackShoulder = -50, Weapon = 60, BackWeapon = -40 };
        var kneel = TempleStand with
        {
            Lean = 26, Head = -26, FrontShoulder = 10, FrontElbow = 10, Weapon = 20, BackShoulder = 0, BackWeapon = 10,
            FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100,
        };
        // Tilt is 90 here against -90 in DemonMoves.Sprawl, so the body lies the other way round
        // and needs its own Root.
        var lying = new Pose
        {
            Tilt = 90, Root = new Vector2(-30, 88), Head = -10,
            FrontShoulder = 150, FrontElbow = 20, BackShoulder = 30, BackElbow = 20,
            FrontHip = 4, FrontKnee = 10, BackHip = -6, BackKnee = 20,
        };
        // Copied from the lying pose so that the blend on frame 4 runs between two keys that both
        // leave Planted unset.
        var falling = lying with { Tilt = 40, Root = new Vector2(-10, 50), FrontHip = 40, FrontKnee = 70, BackHip = 20, BackKnee = 80 };
        // Crumble starts only once the body lies still, at 10, 31 and then 56 holes.
        return f switch
        {
            0 => (recoil, new DemonFx()),
            1 => (Pose.Lerp(recoil, kneel, 0.5f), new DemonFx()),
            2 => (kneel, new DemonFx()),
            3 => (falling, new DemonFx { Dropped = true }),
            4 => (Pose.Lerp(falling, lying, 0.75f), new DemonFx { Dropped = true }),
            5 => (lying, new DemonFx { Dropped = true, Crumble = 0.15f }),
            6 => (lying, new DemonFx { Dropped = true, Crumble = 0.45f }),
            _ => (lying, new DemonFx { Dropped = true, Crumble = 0.8f }),
        };
    }
}
