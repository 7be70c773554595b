/*
 * Supplies the pose and effects for a given frame of a hero clip. HeroArt.Register's paint
 * callback calls For, which picks the clip's method, and the result goes straight to
 * HeroPainter.Paint. Idle and Run are computed from waves over the frame count; Block is a wave
 * with a fixed count of four, and the others choose or blend key poses by frame number, so they
 * must agree with HeroArt.FrameCounts and the impact frames there. Angles are in degrees, with 0
 * down, 90 forward and 180 up, and a negative Root Y lifts the body.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of every hero clip; each frame is one drawing of the motion.</summary>
public static class HeroPoses
{
    /// <summary>Ready stance: both hands on the hilt, blade forward and up.</summary>
    public static readonly Pose Stand = new()
    {
        Planted = true, Lean = 4, Head = -2,
        FrontShoulder = 22, FrontElbow = 55, Weapon = 128, Grip = true,
        FrontHip = 14, FrontKnee = 16, BackHip = -16, BackKnee = 10,
    };

    /// <summary>
    /// The names must match HeroArt.Clips; one that is listed there but missing here throws when
    /// its frame is painted. Only the two clips computed from the count receive it.
    /// </summary>
    public static (Pose Pose, HeroFx Fx) For(string clip, int frame, int count) => clip switch
    {
        "idle" => Idle(frame, count),
        "run" => Run(frame, count),
        "attack1" => Attack1(frame),
        "attack2" => Attack2(frame),
        "attack3" => Attack3(frame),
        "block" => Block(frame),
        "dodge" => Dodge(frame),
        "hurt" => Hurt(frame),
        "die" => Die(frame),
        "respawn" => Respawn(frame),
        "skill" => Skill(frame),
        "cast" => Cast(frame),
        _ => throw new ArgumentException($"No hero clip '{clip}'.", nameof(clip)),
    };

    /// <summary>
    /// The light breeze used when nothing fast is happening; trail, smear and the other effects
    /// stay at zero.
    /// </summary>
    private static HeroFx Calm(float flutter) => new() { Wind = 0.15f, Flutter = flutter };

    private static (Pose, HeroFx) Idle(int f, int n)
    {
        // A single wave drives all the changes, so they stay in step: at w = 1 the body sinks 2.5
        // px, the front knee bends to 21 and the blade rises to 131.
        float w = Rig.Wave(Rig.Phase(f, n));
        var p = Stand with
        {
            Root = new Vector2(0, 2.5f * w),
            Lean = 4 + 1.5f * w,
            Head = -2 - 2f * w,
            FrontShoulder = 22 - 3f * w,
            Weapon = 128 + 3f * w,
            FrontKnee = 16 + 5f * w,
            BackKnee = 10 + 4f * w,
        };
        return (p, Calm(Rig.Phase(f, n)));
    }

    /// <summary>
    /// Starts from a new pose, not from Stand, so the two-handed grip is not carried over and the
    /// back arm can swing.
    /// </summary>
    private static (Pose, HeroFx) Run(int f, int n)
    {
        float ph = Rig.Phase(f, n) * MathF.PI * 2f;
        // The sine swings the hips and the cosine, its rate of change, bends the knees, so a leg
        // folds only while it moves forward. At sw = 1 the hips are at 46 and -30 with both knees
        // at 18; at cs = 1 both hips are at 8 and the front knee is at 73.
        float sw = MathF.Sin(ph), cs = MathF.Cos(ph);
        var p = new Pose
        {
            Planted = true, Lean = 16, Head = -10,
            // Lowest as the legs pass, lifted in the stride.
            Root = new Vector2(0, -5f * MathF.Abs(sw)),
            FrontHip = 8 + 38 * sw, FrontKnee = 18 + 55 * MathF.Max(0, cs),
            BackHip = 8 - 38 * sw, BackKnee = 18 + 55 * MathF.Max(0, -cs),
            // Blade trails low behind; the free arm pumps.
            FrontShoulder = 20 - 25 * sw, FrontElbow = 55, Weapon = -112 - 6 * sw,
            BackShoulder = 20 + 35 * sw, BackElbow = 75,
        };
        // Two whole turns of flutter in a cycle bring the tails back to their starting point when
        // the clip repeats.
        return (p, new HeroFx { Wind = 0.9f, Flutter = Rig.Phase(f, n) * 2f });
    }

    /// <summary>
    /// A downward cut: the blade goes from 228 behind the head through 100 to 58, then blends back
    /// to the stance.
    /// </summary>
    private static (Pose, HeroFx) Attack1(int f)
    {
        var wind = Stand with
        {
            Lean = -6, Head = 2, FrontShoulder = 165, FrontElbow = 25, Weapon = 228,
            FrontHip = 22, FrontKnee = 22, BackHip = -18, BackKnee = 12,
        };
        var strike = Stand with
        {
            Root = new Vector2(10, 0), Lean = 18, Head = -6, FrontShoulder = 88, FrontElbow = 8, Weapon = 100,
            FrontHip = 38, FrontKnee = 40, BackHip = -28, BackKnee = 6,
        };
        var follow = strike with { Lean = 20, FrontShoulder = 55, FrontElbow = 12, Weapon = 58 };
        // Frame 2 is HeroArt.Attack1ImpactFrame, so the strike must stay there. Its TrailFrom
        // repeats the wind-up's Weapon of 228; change one and the crescent no longer starts where
        // the blade was. Frame 3 keeps a shorter, fainter trail as the light dies away.
        return f switch
        {
            0 => (Stand with { Lean = 2, FrontShoulder = 40, Weapon = 150 }, Calm(0)),
            1 => (wind, Calm(0.2f)),
            2 => (strike, new HeroFx { TrailFrom = 228, TrailAlpha = 1f, TrailWidth = 30, Wind = 0.7f, Flutter = 0.4f }),
            3 => (follow, new HeroFx { TrailFrom = 150, TrailAlpha = 0.55f, TrailWidth = 22, Wind = 0.6f, Flutter = 0.6f }),
            4 => (Pose.Lerp(follow, Stand, 0.5f), Calm(0.8f)),
            _ => (Pose.Lerp(follow, Stand, 0.85f), Calm(0.9f)),
        };
    }

    /// <summary>
    /// A rising cut, the reverse of the first: the blade starts low behind at -48 and climbs past
    /// the front to 152, then 188.
    /// </summary>
    private static (Pose, HeroFx) Attack2(int f)
    {
        var low = new Pose
        {
            Planted = true, Lean = 14, Head = -6, FrontShoulder = -12, FrontElbow = 28, Weapon = -48,
            BackShoulder = 70, BackElbow = 30,
            FrontHip = 42, FrontKnee = 62, BackHip = -22, BackKnee = 32,
        };
        var rise = low with
        {
            Root = new Vector2(8, -4), Lean = -4, Head = 6, FrontShoulder = 140, FrontElbow = 15, Weapon = 152,
            BackShoulder = -30, BackElbow = 40,
            FrontHip = 28, FrontKnee = 12, BackHip = -20, BackKnee = 6,
        };
        var high = rise with { FrontShoulder = 168, FrontElbow = 10, Weapon = 188, Lean = -6 };
        // The trail on frame 2 runs from -48 to 152, 200 degrees through the front. Angles are not
        // wrapped, so writing the start as 312 would sweep 160 degrees backwards over the head
        // instead. This is also the impact frame.
        return f switch
        {
            0 => (Pose.Lerp(Stand, low, 0.35f), Calm(0)),
            1 => (low, Calm(0.2f)),
            2 => (rise, new HeroFx { TrailFrom = -48, TrailAlpha = 1f, TrailWidth = 28, Wind = 0.7f, Flutter = 0.4f }),
            3 => (high, new HeroFx { TrailFrom = 70, TrailAlpha = 0.5f, TrailWidth = 20, Wind = 0.5f, Flutter = 0.6f }),
            4 => (Pose.Lerp(high, Stand, 0.5f), Calm(0.8f)),
            _ => (Pose.Lerp(high, Stand, 0.85f), Calm(0.9f)),
        };
    }

    /// <summary>
    /// A leaping slam: crouch, rise, hang at the top, then land with the cut.
    /// </summary>
    private static (Pose, HeroFx) Attack3(int f)
    {
        // Built from Stand, so the grip has to be switched off for the back arm to take its own
        // angles.
        var crouch = Stand with
        {
            Root = new Vector2(-6, 0), Lean = 22, Head = -8, FrontShoulder = -30, FrontElbow = 40, Weapon = -100, Grip = false,
            BackShoulder = 60, BackElbow = 40,
            FrontHip = 55, FrontKnee = 85, BackHip = -10, BackKnee = 70,
        };
        var leap = new Pose
        {
            Planted = true, Root = new Vector2(0, -30), Lean = -8, Head = 4,
            FrontShoulder = 176, FrontElbow = 10, Weapon = 205, Grip = true,
            FrontHip = 70, FrontKnee = 95, BackHip = 15, BackKnee = 85,
        };
        // The top of the leap, 40 px up against 30 in the frame before. Its Weapon of 222 is where
        // the slam's trail starts.
        var peak = leap with { Root = new Vector2(4, -40), Lean = -12, FrontShoulder = 188, Weapon = 222 };
        var slam = new Pose
        {
            Planted = true, Root = new Vector2(16, 0), Lean = 30, Head = -12,
            FrontShoulder = 96, FrontElbow = 4, Weapon = 84, Grip = true,
            FrontHip = 62, FrontKnee = 78, BackHip = -42, BackKnee = 8,
        };
        var follow = slam with { Lean = 34, FrontShoulder = 62, Weapon = 42 };
        // The landing is frame 4, the impact frame, where the trail and the ground burst are both
        // at full strength; frame 5 halves the burst. Root Y is back at 0 there, so the burst
        // meets feet on the ground.
        return f switch
        {
            0 => (Pose.Lerp(Stand, crouch, 0.4f), Calm(0)),
            1 => (crouch, Calm(0.15f)),
            2 => (leap, new HeroFx { Wind = 0.5f, Flutter = 0.3f, Smear = 0.2f }),
            3 => (peak, new HeroFx { Wind = 0.3f, Flutter = 0.5f }),
            4 => (slam, new HeroFx { TrailFrom = 222, TrailAlpha = 1f, TrailWidth = 44, Slam = 1f, Wind = 1f, Flutter = 0.6f }),
            5 => (follow, new HeroFx { TrailFrom = 130, TrailAlpha = 0.6f, TrailWidth = 32, Slam = 0.5f, Wind = 0.7f, Flutter = 0.8f }),
            6 => (Pose.Lerp(follow, Stand, 0.45f), Calm(0.9f)),
            _ => (Pose.Lerp(follow, Stand, 0.85f), Calm(1f)),
        };
    }

    private static (Pose, HeroFx) Block(int f)
    {
        // The clip loops over four frames, and this 4 and the one in Flutter must change with its
        // count in HeroArt or the loop will jump.
        float w = Rig.Wave(f / 4f);
        var p = new Pose
        {
            Planted = true, Root = new Vector2(-2, 1.5f * w), Lean = -5, Head = 4,
            FrontShoulder = 118 + 3 * w, FrontElbow = 28, Weapon = 162, Grip = true,
            FrontHip = 28, FrontKnee = 34, BackHip = -28, BackKnee = 22,
        };
        // Guard pulses with the sway and is 1 when w is 1. It should go no higher, because
        // GuardArc multiplies it by 255 for a byte.
        return (p, new HeroFx { Guard = 0.85f + 0.15f * w, Wind = 0.2f, Flutter = f / 4f });
    }

    private static (Pose, HeroFx) Dodge(int f)
    {
        var crouch = new Pose
        {
            Planted = true, Lean = 38, Head = -10,
            FrontShoulder = 40, FrontElbow = 60, Weapon = -70,
            BackShoulder = 50, BackElbow = 70,
            FrontHip = 70, FrontKnee = 100, BackHip = -10, BackKnee = 90,
        };
        // Not planted, so Root places the body itself, and 48 px lowers the curled figure.
        // Replacing Root below replaces both coordinates, which is why the 48 is repeated.
        var tuck = new Pose
        {
            Lean = 50, Head = -25, TiltAbout = 0.45f, Root = new Vector2(0, 48),
            FrontShoulder = 70, FrontElbow = 80, Weapon = -20,
            BackShoulder = 80, BackElbow = 80,
            FrontHip = 120, FrontKnee = 140, BackHip = 105, BackKnee = 135,
        };
        // The roll turns through 70, 160, 250 and 330 degrees, and the last frame is upright
        // again, which completes the circle. The smear peaks in the two middle frames.
        return f switch
        {
            0 => (crouch, new HeroFx { Wind = 0.6f, Flutter = 0.1f }),
            1 => (tuck with { Tilt = 70, Root = new Vector2(6, 48) }, new HeroFx { Smear = 0.6f, Wind = 1f, Flutter = 0.3f }),
            2 => (tuck with { Tilt = 160, Root = new Vector2(12, 48) }, new HeroFx { Smear = 1f, Wind = 1f, Flutter = 0.5f }),
            3 => (tuck with { Tilt = 250, Root = new Vector2(16, 48) }, new HeroFx { Smear = 1f, Wind = 1f, Flutter = 0.7f }),
            4 => (tuck with { Tilt = 330, Root = new Vector2(18, 48) }, new HeroFx { Smear = 0.6f, Wind = 1f, Flutter = 0.9f }),
            _ => (Pose.Lerp(crouch, Stand, 0.4f) with { Root = new Vector2(14, 0) }, new HeroFx { Smear = 0.2f, Wind = 0.6f, Flutter = 1f }),
        };
    }

    private static (Pose, HeroFx) Hurt(int f)
    {
        var hit = new Pose
        {
            Planted = true, Root = new Vector2(-8, 0), Lean = -20, Head = 18,
            FrontShoulder = 50, FrontElbow = 30, Weapon = 40,
            BackShoulder = -40, BackElbow = 30,
            FrontHip = 24, FrontKnee = 14, BackHip = -22, BackKnee = 22,
        };
        // Root is set after each blend because blending alone would bring the body back at once,
        // to about -5 and -2. These values push it from -8 on to -10 before it returns to -6.
        return f switch
        {
            0 => (hit, new HeroFx { Wind = 0.8f, Flutter = 0.2f }),
            1 => (Pose.Lerp(hit, Stand, 0.35f) with { Root = new Vector2(-10, 0) }, new HeroFx { Wind = 0.5f, Flutter = 0.5f }),
            _ => (Pose.Lerp(hit, Stand, 0.75f) with { Root = new Vector2(-6, 0) }, Calm(0.8f)),
        };
    }

    /// <summary>Face down with the sword beside the hand: the last frame of dying and the first of rising.</summary>
    public static readonly Pose Lying = new()
    {
        Tilt = 90, Root = new Vector2(-22, 78), Lean = 0, Head = -20,
        FrontShoulder = 160, FrontElbow = 10, BackShoulder = 20, BackElbow = 20,
        FrontHip = 4, FrontKnee = 4, BackHip = -6, BackKnee = 18,
    };

    /// <summary>
    /// Shared by dying and rising, so a change here shows in both clips.
    /// </summary>
    private static readonly Pose Kneel = new()
    {
        Planted = true, Lean = 22, Head = -24,
        FrontShoulder = 30, FrontElbow = 40, Weapon = 12,
        BackShoulder = 10, BackElbow = 30,
        FrontHip = 82, FrontKnee = 95, BackHip = 8, BackKnee = 100,
    };

    private static (Pose, HeroFx) Die(int f)
    {
        var recoil = new Pose
        {
            Planted = true, Root = new Vector2(-6, 0), Lean = -16, Head = 22,
            FrontShoulder = 40, FrontElbow = 30, Weapon = 30, BackShoulder = -30, BackElbow = 20,
            FrontHip = 20, FrontKnee = 20, BackHip = -20, BackKnee = 30,
        };
        var slump = Kneel with { Lean = 40, Head = -30, FrontShoulder = 10 };
        // Halfway between kneeling and lying, at a tilt of 45. It is built from Lying, so it is
        // unplanted too and the blends between the two need no change of footing.
        var falling = Lying with { Tilt = 45, Root = new Vector2(-8, 50), Lean = 10, FrontShoulder = 90, FrontHip = 40, FrontKnee = 60, BackHip = 20, BackKnee = 70 };
        var calm = Calm(0);
        // Blends of 0.6 and 0.92 take the tilt from 45 through 72 and about 86 to 90, so the fall
        // slows as it settles. The sword leaves the hand at frame 5 and must stay dropped to the
        // end, since Respawn opens with it on the ground.
        return f switch
        {
            0 => (recoil, calm),
            1 => (Pose.Lerp(recoil, Kneel, 0.5f), calm),
            2 => (Kneel, calm),
            3 => (slump, calm),
            4 => (falling, calm with { Flutter = 0.2f }),
            5 => (Pose.Lerp(falling, Lying, 0.6f), new HeroFx { SwordDropped = true, Flutter = 0.4f }),
            6 => (Pose.Lerp(falling, Lying, 0.92f), new HeroFx { SwordDropped = true, Flutter = 0.5f }),
            _ => (Lying, new HeroFx { SwordDropped = true }),
        };
    }

    private static (Pose, HeroFx) Respawn(int f)
    {
        // One entry for each of the eight frames. A frame number past the end throws here, before
        // the switch can fall back to its last case.
        float[] glow = { 0.45f, 0.75f, 1f, 1f, 0.9f, 0.7f, 0.5f, 0.3f };
        var fx = new HeroFx { Glow = glow[f], Flutter = f / 8f, Wind = 0.3f };
        // Halfway up from the knee, but with the head and lean set directly so that the hero
        // already looks up.
        var rising = Pose.Lerp(Kneel, Stand, 0.5f) with { Head = 4, Lean = 4 };
        var raised = Stand with { Head = 8, FrontShoulder = 150, FrontElbow = 20, Weapon = 182, Root = new Vector2(0, -3) };
        // Frame 1 blends an unplanted pose with a planted one, so footing, tilt and root are set
        // by hand. The sword is back in the hand from frame 2. The last two frames hold the same
        // stance while only the glow and flutter change.
        return f switch
        {
            0 => (Lying, fx with { SwordDropped = true }),
            1 => (Pose.Lerp(Lying, Kneel, 0.4f) with { Planted = false, Tilt = 45, Root = new Vector2(-10, 50) }, fx with { SwordDropped = true }),
            2 => (Kneel with { Head = -10 }, fx),
            3 => (rising, fx),
            4 => (raised, fx),
            5 => (Pose.Lerp(raised, Stand, 0.5f), fx),
            6 => (Stand, fx),
            _ => (Stand, fx),
        };
    }

    /// <summary>
    /// A drawing dash: the blade is held back near -100 while the body drives forward, then is
    /// released in one wide cut.
    /// </summary>
    private static (Pose, HeroFx) Skill(int f)
    {
        var draw = new Pose
        {
            Planted = true, Root = new Vector2(-8, 0), Lean = 26, Head = -12,
            FrontShoulder = -18, FrontElbow = 85, Weapon = -100,
            BackShoulder = 30, BackElbow = 70,
            FrontHip = 60, FrontKnee = 90, BackHip = -20, BackKnee = 60,
        };
        var dash = new Pose
        {
            Planted = true, Root = new Vector2(14, 0), Lean = 44, Head = -30,
            FrontShoulder = -30, FrontElbow = 70, Weapon = -98,
            BackShoulder = -50, BackElbow = 20,
            FrontHip = 70, FrontKnee = 40, BackHip = -55, BackKnee = 10,
        };
        // Keeps the dash's legs and changes the upper body, so the cut reads as part of the same
        // rush.
        var cut = dash with { Root = new Vector2(22, 0), Lean = 30, Head = -16, FrontShoulder = 98, FrontElbow = 0, Weapon = 94 };
        var after = cut with { Root = new Vector2(20, 0), Lean = 22, FrontShoulder = 128, Weapon = 140 };
        // Frame 4 is the impact frame; its trail starts at the dash's Weapon of -98 and sweeps 192
        // degrees to 94. Root X goes from -8 in the draw to 22 in the cut, then eases through 20
        // and 10 to 3 so that the body does not snap back to the stance.
        return f switch
        {
            0 => (Pose.Lerp(Stand, draw, 0.5f), Calm(0)),
            1 => (draw, Calm(0.1f)),
            2 => (dash with { Root = new Vector2(6, 0) }, new HeroFx { Smear = 0.7f, Wind = 1f, Flutter = 0.3f }),
            3 => (dash, new HeroFx { Smear = 1f, Wind = 1f, Flutter = 0.5f }),
            4 => (cut, new HeroFx { TrailFrom = -98, TrailAlpha = 1f, TrailWidth = 40, Smear = 0.8f, Wind = 1f, Flutter = 0.7f }),
            5 => (after, new HeroFx { TrailFrom = 40, TrailAlpha = 0.55f, TrailWidth = 30, Smear = 0.35f, Wind = 0.8f, Flutter = 0.9f }),
            6 => (Pose.Lerp(after, Stand, 0.5f) with { Root = new Vector2(10, 0) }, Calm(0.1f)),
            _ => (Pose.Lerp(after, Stand, 0.9f) with { Root = new Vector2(3, 0) }, Calm(0.3f)),
        };
    }

    /// <summary>
    /// The back arm makes the gesture, while the front arm holds the sword low and behind, out of
    /// its way.
    /// </summary>
    private static (Pose, HeroFx) Cast(int f)
    {
        var basePose = new Pose
        {
            Planted = true, Lean = 2, Head = -2,
            FrontShoulder = -10, FrontElbow = 10, Weapon = -150,
            FrontHip = 24, FrontKnee = 22, BackHip = -22, BackKnee = 12,
        };
        var gather = basePose with { Lean = -4, BackShoulder = 40, BackElbow = 110 };
        // A shoulder at 92 with the elbow almost straight points the casting arm level ahead.
        var thrust = basePose with { Lean = 12, Root = new Vector2(4, 0), BackShoulder = 92, BackElbow = -4, FrontHip = 34, FrontKnee = 30 };
        // The base for every frame's effects: without BackArmInFront the arm would be painted
        // behind the torso, though the charge light would still be drawn over it.
        var fx = new HeroFx { BackArmInFront = true, Wind = 0.3f };
        // Charge builds through 0.15, 0.45 and 0.75 to 1 on the thrust, then drops to 0.5 and
        // 0.15. HeroPainter draws it at the back hand, so the light follows the arm without a
        // position being given here.
        return f switch
        {
            0 => (Pose.Lerp(basePose, gather, 0.5f), fx with { Charge = 0.15f }),
            1 => (gather, fx with { Charge = 0.45f, Flutter = 0.2f }),
            2 => (gather with { BackElbow = 100, Lean = -6 }, fx with { Charge = 0.75f, Flutter = 0.4f }),
            3 => (thrust, fx with { Charge = 1f, Flutter = 0.6f, Wind = 0.7f }),
            4 => (thrust with { BackShoulder = 86 }, fx with { Charge = 0.5f, Flutter = 0.8f }),
            _ => (Pose.Lerp(thrust, gather, 0.4f), fx with { Charge = 0.15f, Flutter = 1f }),
        };
    }
}
