/*
 * Turns a clip name and frame number into a pose of joint angles and a set of paint effects for
 * one demon. Of picks the clip: idle and run pass Stand to DemonMoves with the Prowl or Dash
 * settings, while the other clips have methods here. Those either list key poses for
 * DemonMoves.Through to blend by time, or compute the angles directly from time or phase. The
 * standing poses are copies of Stand with some joints changed, so an edit to Stand shifts them
 * too. The class keeps no state between calls.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of Nekochan and her demon form; the demon adds its rising out of her flames.</summary>
public static class NekoPoses
{
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 6, Head = 4,
        FrontShoulder = 40, FrontElbow = 70, BackShoulder = 20, BackElbow = 60,
        FrontHip = 14, FrontKnee = 16, BackHip = -12, BackKnee = 12,
    };

    private static readonly Breath Prowl = new(Depth: 3f, Head: 5f, FrontShoulder: 6f, BackShoulder: 6f, FrontKnee: 4f, BackKnee: 4f, Lean: 2f);

    private static readonly Gait Dash = new(
        Bob: 6, Lean: 18, LeanSway: 3, Head: -8, FrontShoulder: 50, FrontSwing: 24, BackShoulder: 10, BackSwing: 30,
        Hip: 10, Stride: 32, Knee: 16, Lift: 40, FlutterRate: 2f);

    /// <summary>Frame of the claw clips on which the blow lands.</summary>
    public const int ClawImpactFrame = 6;

    /// <summary>
    /// An unknown name throws rather than falling back to idle, so a new clip needs an arm here
    /// before its frames are asked for. Attack and skill share Swipe, told apart by the deep flag.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(Stand, Prowl, f, n),
        "run" => DemonMoves.Run(Stand, Dash, f, n),
        "attack" => Swipe(f, n, deep: false),
        "skill" => Swipe(f, n, deep: true),
        "skill2" => Volley(f, n),
        "skill3" => Curse(f, n),
        "die" => Die(f, n),
        "rise" => Rise(f, n),
        _ => throw new ArgumentException($"No Nekochan clip '{clip}'.", nameof(clip)),
    };

    private static (Pose, DemonFx) Swipe(int f, int n, bool deep)
    {
        float t = Rig.Progress(f, n);
        var coil = Stand with { Lean = -10, Head = 12, FrontShoulder = deep ? 190 : 160, FrontElbow = 40, BackShoulder = deep ? 170 : 60, Root = new Vector2(-8, 0), FrontKnee = 30 };
        var rake = Stand with { Lean = deep ? 34 : 24, Head = -10, FrontShoulder = 80, FrontElbow = 0, BackShoulder = deep ? 70 : 10, BackElbow = 10, FrontHip = 40, FrontKnee = 50, Root = new Vector2(16, deep ? 8 : 0) };
        // The rake is reached at 0.65 and held, easing only in Lean, until 0.8, so the blow reads
        // before the return to Stand.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.65f, 0.8f, 1f }, new[] { Stand, coil, rake, rake with { Lean = 20 }, Stand });
        // Fury climbs from 0 to 1 at t = 0.65, then drops to 0.2. Quake belongs to the deep swipe
        // alone: nothing up to t = 0.5, then 1 - t, for example 0.3 at t = 0.7.
        var fx = new DemonFx { Fury = t < 0.65f ? t / 0.65f : 0.2f, Flutter = t * 2f, Quake = deep && t > 0.5f ? 1f - t : 0f };
        // The claw trail shows on two frames only, the impact and a fainter, narrower one after
        // it. It is tied to the frame number, not to t, so moving the key times means checking
        // this frame too.
        if (f == ClawImpactFrame) fx = fx with { TrailFrom = 200, TrailAlpha = 1f, TrailWidth = 46 };
        else if (f == ClawImpactFrame + 1) fx = fx with { TrailFrom = 140, TrailAlpha = 0.5f, TrailWidth = 34 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Volley(int f, int n)
    {
        // Both paws flung forward, again and again, as the stars fly.
        float t = Rig.Progress(f, n);
        // The absolute sine gives three beats over the clip, peaking at t = 1/6, 1/2 and 5/6. The
        // arms work in opposition: at beat 1 the front arm is up at 100 and straight, at beat 0
        // the back arm is up at 90 and straight.
        float beat = MathF.Abs(MathF.Sin(t * MathF.PI * 3f));
        var p = Stand with { Lean = 10 + 8 * beat, FrontShoulder = 70 + 30 * beat, FrontElbow = 20 * (1 - beat), BackShoulder = 60 + 30 * (1 - beat), BackElbow = 20 * beat, Head = -4 };
        return (p, new DemonFx { Fury = 0.5f + 0.5f * beat, Flutter = t * 3f });
    }

    private static (Pose, DemonFx) Curse(int f, int n)
    {
        // Held: arms raised to the curse that boils over her head.
        float ph = Rig.Phase(f, n);
        // The arms take the wave with opposite signs, so one lifts as the other sinks. For w from
        // -1 to 1, Fury stays between 0.6 and 1.
        float w = Rig.Wave(ph);
        var p = Stand with { Lean = -8 + 2 * w, Head = 16, FrontShoulder = 175 + 6 * w, FrontElbow = 20, BackShoulder = 165 - 6 * w, BackElbow = 20, FrontKnee = 22, BackKnee = 18 };
        return (p, new DemonFx { Fury = 0.8f + 0.2f * w, Quake = 0.6f, Flutter = ph });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Lean = -22, Head = 26, FrontShoulder = 140, BackShoulder = -40 };
        var kneel = Stand with { Lean = 26, Head = -26, FrontShoulder = 20, BackShoulder = 0, FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 100));
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 60), FrontHip = 40, FrontKnee = 40 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.35f, 0.55f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -28 }, kneel, toppling, lying, lying });
        // Crumble starts at 0.6, just before the body lies flat at 0.7, and reaches 0.95 at the
        // end; t = 0.8 gives 0.475.
        return (p, new DemonFx { Crumble = t > 0.6f ? (t - 0.6f) / 0.4f * 0.95f : 0f, Flutter = t });
    }

    private static (Pose, DemonFx) Rise(int f, int n)
    {
        // Out of the flames where she fell: the motes gather into the demon, which unfolds and roars.
        float t = Rig.Progress(f, n);
        var crouch = Stand with { Lean = 40, Head = -30, FrontHip = 90, FrontKnee = 120, BackHip = 20, BackKnee = 120, FrontShoulder = 10, BackShoulder = 0, Root = new Vector2(0, 10) };
        var roar = Stand with { Lean = -16, Head = 24, FrontShoulder = 160, FrontElbow = 30, BackShoulder = 150, BackElbow = 30 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.5f, 0.8f, 1f }, new[] { crouch, crouch with { Lean = 20 }, roar, Stand });
        // Crumble runs backwards here: 0.9 at the start, 0.5 at t = 0.25, and 0 from about 0.56,
        // shortly after the crouch ends. Without the Max it would fall to -0.7.
        return (p, new DemonFx { Crumble = MathF.Max(0f, 0.9f - t * 1.6f), Quake = 1f - t * 0.7f, Fury = t, Flutter = t * 2f });
    }
}
