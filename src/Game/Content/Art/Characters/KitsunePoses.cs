/*
 * Turns a clip name and frame number into a pose and the effect values that KitsunePainter draws
 * with. Of serves the normal set and Trance the trance set; both pick a private method per clip.
 * One-off moves take their progress t and blend key poses through DemonMoves.Through, where key
 * times and poses pair up by index, while Float loops on a phase. Sink ends in the Meditate pose,
 * Float hovers around it and Wake starts from it and returns to Stand, so those three must be
 * changed together.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Kitsune's clips and of her trance; the long moves ease between keys frame by frame.</summary>
public static class KitsunePoses
{
    /// <summary>
    /// Most key poses are copies of this one with a few angles replaced, so a change here also
    /// shifts every angle they leave unset.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 2, Head = 4,
        FrontShoulder = 25, FrontElbow = 60, BackShoulder = -10, BackElbow = 40,
        FrontHip = 8, FrontKnee = 6, BackHip = -8, BackKnee = 4,
    };

    private static readonly Breath Poise = new(Depth: 3f, Head: 4f, FrontShoulder: 6f, BackShoulder: 5f, FrontKnee: 3f, BackKnee: 3f, Lean: 1.5f);

    /// <summary>A gliding walk: small steps, little bob, the sleeves swaying.</summary>
    private static readonly Gait Glide = new(
        Bob: 3, Lean: 8, LeanSway: 2, Head: 0, FrontShoulder: 30, FrontSwing: 12, BackShoulder: -5, BackSwing: 14,
        Hip: 6, Stride: 20, Knee: 12, Lift: 24, FlutterRate: 2f);

    /// <summary>Cross-legged in the air, hands together before the chest.</summary>
    private static readonly Pose Meditate = new()
    {
        Planted = false, Root = new Vector2(0, -40), Lean = 0, Head = 8,
        FrontShoulder = 40, FrontElbow = 95, BackShoulder = 35, BackElbow = 100,
        FrontHip = 95, FrontKnee = 160, BackHip = 85, BackKnee = 150,
    };

    /// <summary>
    /// An unknown name throws rather than falling back to idle, so a mismatch with KitsuneArt.Clips
    /// shows up as an error.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => Breathing(f, n),
        "run" => DemonMoves.Run(Stand, Glide, f, n),
        "attack" => Cast(f, n),
        "skill" => Summon(f, n),
        "skill2" => Sink(f, n),
        "skill3" => Flare(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Kitsune clip '{clip}'.", nameof(clip)),
    };

    /// <summary>The trance set's own clips: floating still, drifting, and waking.</summary>
    public static (Pose Pose, DemonFx Fx) Trance(string clip, int f, int n) => clip switch
    {
        "idle" => Float(f, n, 0f),
        "run" => Float(f, n, 1f),
        "skill2" => Wake(f, n),
        _ => throw new ArgumentException($"No Kitsune trance clip '{clip}'.", nameof(clip)),
    };

    private static (Pose, DemonFx) Breathing(int f, int n)
    {
        var (p, fx) = DemonMoves.Breathe(Stand, Poise, f, n);
        return (p, fx);
    }

    private static (Pose, DemonFx) Cast(int f, int n)
    {
        // Ten frames: she draws fox-fire into her palm and flings it forward on frame 6.
        float t = Rig.Progress(f, n);
        var gather = Stand with { Lean = -6, Head = 10, FrontShoulder = 150, FrontElbow = 60, BackShoulder = -30 };
        var fling = Stand with { Lean = 14, Head = -4, FrontShoulder = 90, FrontElbow = 0, BackShoulder = -40, FrontHip = 24, FrontKnee = 20 };
        // The fling key at 0.65 has to stay in step with KitsuneArt.CastFrame, when the bullet
        // appears. After it she leans back slightly, from 14 to 10, before returning to Stand.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.65f, 0.8f, 1f }, new[] { Stand, gather, fling, fling with { Lean = 10 }, Stand });
        // Fury builds evenly, reaching 0.5 at t = 0.325, and drops to 0 at the fling, so the flame
        // in her hand disappears as the bullet leaves.
        float fury = t < 0.65f ? t / 0.65f : 0f;
        return (p, new DemonFx { Fury = fury, Flutter = t * 2f });
    }

    private static (Pose, DemonFx) Summon(int f, int n)
    {
        // Both hands rise, the tails flare and the rune ring opens at her feet.
        float t = Rig.Progress(f, n);
        var raise = Stand with { Lean = -8, Head = 14, FrontShoulder = 170, FrontElbow = 20, BackShoulder = 160, BackElbow = 20 };
        var press = Stand with { Lean = 12, Head = -8, FrontShoulder = 110, FrontElbow = 10, BackShoulder = 100, BackElbow = 10, FrontKnee = 18, BackKnee = 14 };
        // Listing press twice holds the pose from 0.6 to 0.85.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.35f, 0.6f, 0.85f, 1f }, new[] { Stand, raise, press, press, Stand });
        // Fury climbs to 0.75 at the midpoint and eases to 0.5 at the end. Quake follows half a
        // sine, so the rune ring swells to full size at t = 0.5 and shrinks away again.
        return (p, new DemonFx { Fury = MathF.Min(1f, t * 2f) * (1f - t * 0.5f), Quake = MathF.Sin(t * MathF.PI), Flutter = t * 1.5f });
    }

    private static (Pose, DemonFx) Sink(int f, int n)
    {
        // Into the trance: she kneels, folds her legs and lifts off the ground.
        float t = Rig.Progress(f, n);
        var kneel = Stand with { Lean = 10, Head = 10, FrontHip = 80, FrontKnee = 110, BackHip = 10, BackKnee = 100, FrontShoulder = 40, FrontElbow = 90, BackShoulder = 35, BackElbow = 95 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.4f, 1f }, new[] { Stand, kneel, Meditate });
        // The low Quake leaves a faint, small rune ring, about 98 px in half-width at the end, and
        // parts the tails slightly. Fury is not set, so her hand holds no flame.
        return (p, new DemonFx { Quake = 0.3f * t, Flutter = t });
    }

    private static (Pose, DemonFx) Flare(int f, int n)
    {
        // The second summoning: a turn with the tails thrown wide, then both palms thrust at the hero.
        float t = Rig.Progress(f, n);
        var coil = Stand with { Lean = -14, Head = 18, FrontShoulder = 200, FrontElbow = 40, BackShoulder = 190, BackElbow = 40, Root = new Vector2(-8, 0) };
        var thrust = Stand with { Lean = 22, Head = -8, FrontShoulder = 95, FrontElbow = 0, BackShoulder = 85, BackElbow = 5, FrontHip = 30, FrontKnee = 30, BackHip = -20, Root = new Vector2(14, 0) };
        // The coil deepens from a lean of -14 to -18 before the thrust, which lands at 0.65 and is
        // held until 0.85.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.5f, 0.65f, 0.85f, 1f }, new[] { Stand, coil, coil with { Lean = -18 }, thrust, thrust, Stand });
        // Fury keeps the tails fully flared until the thrust, then falls to 0.35 and runs out to
        // 0. Quake rises to 0.5 at mid-clip and falls back, so the ring here stays smaller than in
        // Summon.
        return (p, new DemonFx { Fury = t < 0.65f ? 1f : 1f - t, Quake = t > 0.5f ? 1f - t : t, Flutter = t * 3f });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Lean = -20, Head = 24, FrontShoulder = 130, FrontElbow = 20, BackShoulder = -50 };
        var kneel = Stand with { Lean = 24, Head = -26, FrontShoulder = 20, BackShoulder = 0, FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 110));
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 70), FrontHip = 40, FrontKnee = 40 };
        // Starts in the recoil instead of Stand, so the first frame already shows the hit. The
        // body lies still from 0.7 on while the crumbling goes on.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.35f, 0.55f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -26 }, kneel, toppling, lying, lying });
        // Crumbling begins at 0.6, as she topples, and reaches 0.475 at t = 0.8 and 0.95 on the
        // last frame, just short of complete.
        return (p, new DemonFx { Crumble = t > 0.6f ? (t - 0.6f) / 0.4f * 0.95f : 0f, Flutter = t });
    }

    private static (Pose, DemonFx) Float(int f, int n, float drift)
    {
        float ph = Rig.Phase(f, n);
        float bob = 8f * Rig.Wave(ph);
        // Idle and run share this loop, and drift only adds 6 degrees of forward lean. The quarter
        // and half cycle offsets keep body, lean and head from peaking together.
        var p = Meditate with { Root = Meditate.Root + new Vector2(0, bob), Lean = 6f * drift + 2f * Rig.Wave(ph + 0.25f), Head = Meditate.Head + 3f * Rig.Wave(ph + 0.5f) };
        return (p, new DemonFx { Flutter = ph });
    }

    private static (Pose, DemonFx) Wake(int f, int n)
    {
        // Out of the trance: the legs unfold and she lands back on her feet.
        float t = Rig.Progress(f, n);
        var stretch = Stand with { Lean = -6, Head = 14, FrontShoulder = 150, BackShoulder = 140, Planted = false, Root = new Vector2(0, -20), FrontHip = 20, FrontKnee = 30, BackHip = -10, BackKnee = 30 };
        // The middle key hangs at half of Meditate's height, -20 against -40, so she comes down in
        // two stages.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.5f, 1f }, new[] { Meditate, stretch, Stand });
        return (p, new DemonFx { Flutter = t });
    }
}
