using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Key poses of the Spider Girl. Her "legs" are the front and back spider legs: the hips point up and
/// out, the shins come down to the ground; she skitters rather than strides.
/// </summary>
public static class SpiderGirlPoses
{
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 4, Head = -2,
        // Claws held ready before her, the back hand at her side.
        FrontShoulder = 25, FrontElbow = 70, BackShoulder = -8, BackElbow = 55,
        FrontHip = 128, FrontKnee = 116, BackHip = -124, BackKnee = -108,
    };

    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(Stand, Sway, f, n),
        "run" => Skitter(f, n),
        "attack" => Attack(f, n),
        "skill" => Dash(f, n),
        "skill2" => Burst(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Spider Girl clip '{clip}'.", nameof(clip)),
    };

    /// <summary>A slow, swaying breath; the legs flex a little under her.</summary>
    private static readonly Breath Sway = new(Depth: 5f, Head: 6f, FrontShoulder: 8f, BackShoulder: 6f, FrontKnee: 6f, BackKnee: -6f, Lean: 3f);

    /// <summary>Quick alternating steps of the leg pairs with a low bob and the sleeves streaming back.</summary>
    private static (Pose, DemonFx) Skitter(int f, int n)
    {
        float ph = Rig.Phase(f, n) * MathF.PI * 2f;
        float sw = MathF.Sin(ph), cs = MathF.Cos(ph);
        var p = Stand with
        {
            Root = new Vector2(0, -6f * MathF.Abs(cs)), Lean = 12 + 3 * sw, Head = -8,
            FrontShoulder = 10 + 10 * sw, BackShoulder = -30 - 10 * sw,
            FrontHip = 128 + 14 * sw, FrontKnee = 116 + 22 * MathF.Max(0, cs),
            BackHip = -124 + 14 * sw, BackKnee = -108 - 22 * MathF.Max(0, -cs),
        };
        return (p, new DemonFx { Flutter = Rig.Phase(f, n) * 2f });
    }

    private static readonly Pose Reared = Stand with
    {
        Root = new Vector2(-10, -6), Lean = -16, Head = 10,
        FrontShoulder = 165, FrontElbow = 40, BackShoulder = 150, BackElbow = 30,
        FrontHip = 150, FrontKnee = 170, BackHip = -120, BackKnee = -100,
    };

    private static readonly Pose Slashed = Stand with
    {
        Root = new Vector2(22, 8), Lean = 30, Head = -14,
        FrontShoulder = 70, FrontElbow = 5, BackShoulder = 40, BackElbow = 20,
        FrontHip = 110, FrontKnee = 80, BackHip = -130, BackKnee = -120,
    };

    private static (Pose, DemonFx) Attack(int f, int n)
    {
        // Ten frames at twelve a second: she rears up and rakes down, the claws landing on frame 6.
        float t = Rig.Progress(f, n);
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.62f, 0.8f, 1f }, new[] { Stand, Reared, Slashed, Slashed with { Lean = 26 }, Stand });
        var fx = new DemonFx { Fury = t < 0.62f ? t / 0.62f : 1f - t };
        if (f == 6) fx = fx with { TrailFrom = 175, TrailAlpha = 0.95f, TrailWidth = 44 };
        else if (f == 7) fx = fx with { TrailFrom = 120, TrailAlpha = 0.45f, TrailWidth = 32 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Dash(int f, int n)
    {
        // Twelve frames at fourteen a second: a low crouch, then a lunge with the claws thrust out
        // while her body drives forward, the bite on frame 7, and a recovery.
        float t = Rig.Progress(f, n);
        var crouch = Stand with { Root = new Vector2(-12, 26), Lean = 22, Head = -12, FrontHip = 140, FrontKnee = 150, BackHip = -140, BackKnee = -140, FrontShoulder = 40, BackShoulder = 20 };
        var lunge = Stand with
        {
            Root = new Vector2(30, 10), Lean = 44, Head = -26,
            FrontShoulder = 95, FrontElbow = 0, BackShoulder = 85, BackElbow = 5,
            FrontHip = 100, FrontKnee = 60, BackHip = -100, BackKnee = -60,
        };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.22f, 0.42f, 0.62f, 0.8f, 1f }, new[] { Stand, crouch, lunge, lunge with { Lean = 48, FrontShoulder = 100 }, crouch with { Root = new Vector2(0, 12) }, Stand });
        float rush = t > 0.25f && t < 0.8f ? 1f - MathF.Abs(t - 0.52f) / 0.28f : 0f;
        var fx = new DemonFx { Fury = t < 0.8f ? 1f : 0.2f, Rush = rush, Flutter = t * 3f };
        if (f == 7) fx = fx with { TrailFrom = 130, TrailAlpha = 0.8f, TrailWidth = 36 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Burst(int f, int n)
    {
        // Ten frames at ten a second: arms flung wide, head thrown back while the venom gathers
        // between her hands; the volleys leave from half a second on.
        float t = Rig.Progress(f, n);
        var open = Stand with { Lean = -10, Head = 16, FrontShoulder = 120, FrontElbow = 20, BackShoulder = 200, BackElbow = 10, Root = new Vector2(-6, -8) };
        var cast = open with { Lean = 10, Head = -6, FrontShoulder = 95, FrontElbow = 5, BackShoulder = 80, BackElbow = 10, Root = new Vector2(8, 0) };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.5f, 0.9f, 1f }, new[] { Stand, open, cast, cast with { Lean = 14 }, Stand });
        float glow = t < 0.3f ? t / 0.3f * 0.6f : t < 0.9f ? 1f : (1f - t) * 10f;
        return (p, new DemonFx { Fury = MathF.Min(1f, t * 3f), Quake = glow, Flutter = t * 2f });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-10, 0), Lean = -24, Head = 26, FrontShoulder = 140, FrontElbow = 30, BackShoulder = 170 };
        var buckle = Stand with { Root = new Vector2(0, 40), Lean = 30, Head = -30, FrontShoulder = 10, BackShoulder = -20, FrontHip = 150, FrontKnee = 160, BackHip = -150, BackKnee = -165 };
        // Fallen: the legs curl in under her as a dead spider's do, the body on the ground.
        var down = buckle with
        {
            Planted = false, Root = new Vector2(0, 250), Lean = 62, Head = -40, FrontShoulder = 80, FrontElbow = 10,
            FrontHip = 120, FrontKnee = 200, BackHip = -120, BackKnee = -200,
        };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.4f, 0.65f, 1f }, new[] { recoil, recoil with { Lean = -30 }, buckle, down, down });
        return (p, new DemonFx { Crumble = t > 0.65f ? (t - 0.65f) / 0.35f * 0.9f : 0f, Flutter = t });
    }
}
