/*
 * Turns a clip name, a frame number and a frame count into the body pose and effect settings for
 * that one frame. Of picks a method by clip name; the attacks and the death turn the frame into a
 * progress t and hand timed key poses to DemonMoves.Through, while guard and taunt ride a sine
 * wave over Rig.Phase. Nearly all poses are copies of Stand with some values changed, so an edit
 * to Stand spreads into almost every clip. No state is kept here between calls.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Fire King's clips: heavy stomps, fists of fire, a guard, a taunt.</summary>
public static class FireKingPoses
{
    /// <summary>
    /// Must stay above Cocked and Struck: static fields are set from top to bottom, and both copy
    /// this pose as they are set.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 6, Head = -2,
        FrontShoulder = 30, FrontElbow = 70, BackShoulder = 8, BackElbow = 50,
        FrontHip = 18, FrontKnee = 20, BackHip = -18, BackKnee = 16,
    };

    /// <summary>
    /// Clip names must match exactly, case included; any other string throws rather than falling
    /// back to idle.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => Idle(f, n),
        "run" => DemonMoves.Run(Stand with { FrontElbow = 90, BackElbow = 80 }, Stomp, f, n),
        "attack" => Hook(f, n),
        "skill" => Punch(f, n),
        "skill2" => Lunge(f, n),
        "skill3" => Blast(f, n),
        "skill4" => Volley(f, n),
        "block" => Guard(f, n),
        "troll" => Taunt(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Fire King clip '{clip}'.", nameof(clip)),
    };

    private static readonly Breath Heave = new(Depth: 4f, Head: 4f, FrontShoulder: 4f, BackShoulder: 5f, FrontKnee: 5f, BackKnee: 4f);

    private static readonly Gait Stomp = new(
        Bob: 8, Lean: 14, LeanSway: 3, Head: -8, FrontShoulder: 40, FrontSwing: 20, BackShoulder: 10, BackSwing: 30,
        Hip: 12, Stride: 32, Knee: 16, Lift: 44, FlutterRate: 2f);

    private static (Pose, DemonFx) Idle(int f, int n)
    {
        var (p, fx) = DemonMoves.Breathe(Stand, Heave, f, n);
        // The cast forces a float division; with integers, frames 0 to n - 1 would all give 0. The
        // last frame gives (n - 1) / n, not 1, so a loop does not show its first value twice.
        return (p, fx with { Flutter = f / (float)n });
    }

    private static readonly Pose Cocked = Stand with
    {
        Lean = -10, Head = 6, FrontShoulder = -20, FrontElbow = 110, BackShoulder = 60, BackElbow = 90,
        FrontHip = 24, FrontKnee = 30, BackHip = -24, BackKnee = 22, Root = new Vector2(-10, 2),
    };

    private static readonly Pose Struck = Stand with
    {
        Lean = 28, Head = -10, Root = new Vector2(18, 6), FrontShoulder = 92, FrontElbow = 90, BackShoulder = -10, BackElbow = 60,
        FrontHip = 46, FrontKnee = 50, BackHip = -30, BackKnee = 14,
    };

    private static (Pose, DemonFx) Hook(int f, int n)
    {
        // A heavy hook: the fist lands on frame 6 of 10, at the half-second hit.
        float t = Rig.Progress(f, n);
        // Times and poses pair up by position, so both lists need the same length. The wind-up
        // takes 0.45 of the clip and the blow only 0.15, which gives it its snap.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.45f, 0.6f, 0.8f, 1f }, new[] { Stand, Cocked, Struck, Struck with { Lean = 24 }, Stand });
        // Climbs evenly to the strike at 0.6, then drops at once to 0.4 and fades: t = 0.3 gives
        // 0.5, t = 0.8 gives 0.2.
        var fx = new DemonFx { Fury = t < 0.6f ? t / 0.6f : 1f - t, Flutter = t * 2f };
        // The trail hangs on the frame number but the poses hang on t, so a new frame count for
        // this clip means matching this 6 to the 0.6 key again.
        if (f == 6) fx = fx with { TrailFrom = 0, TrailAlpha = 0.9f, TrailWidth = 50 };
        return (p, fx);
    }

    private static (Pose, DemonFx) Punch(int f, int n)
    {
        // The shoving punch: a deep coil, then a straight blow on frame 5 that sends the hero flying.
        float t = Rig.Progress(f, n);
        var coil = Cocked with { Lean = -18, Root = new Vector2(-18, 6), FrontShoulder = -30, FrontKnee = 40, BackKnee = 30 };
        var drive = Struck with { Lean = 36, Root = new Vector2(30, 8), FrontShoulder = 90, FrontElbow = 90, FrontHip = 56, FrontKnee = 60 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.5f, 0.6f, 0.85f, 1f }, new[] { Stand, Cocked, coil, drive, drive with { Lean = 30 }, Stand });
        // The clamp holds this at 1 from t = 0.5, and the second factor cuts it to 0.3 from t =
        // 0.8 on.
        var fx = new DemonFx { Fury = Math.Clamp(t * 2f, 0f, 1f) * (t < 0.8f ? 1f : 0.3f), Flutter = t * 3f };
        if (f == 5 || f == 6) fx = fx with { TrailFrom = 0, TrailAlpha = f == 5 ? 1f : 0.5f, TrailWidth = 60, Rush = 0.4f };
        return (p, fx);
    }

    private static (Pose, DemonFx) Lunge(int f, int n)
    {
        // Crouch, then a shoulder-first lunge trailing fire.
        float t = Rig.Progress(f, n);
        var crouch = Stand with { Lean = 30, Head = -20, Root = new Vector2(-8, 16), FrontHip = 50, FrontKnee = 80, BackHip = -10, BackKnee = 60, FrontShoulder = 70, FrontElbow = 90 };
        var charge = Stand with
        {
            Lean = 44, Head = -30, Root = new Vector2(18, 4), FrontShoulder = 100, FrontElbow = 20, BackShoulder = 60, BackElbow = 30,
            FrontHip = 60, FrontKnee = 40, BackHip = -40, BackKnee = 20,
        };
        var stride = charge with { FrontHip = 20, FrontKnee = 60, BackHip = -10, BackKnee = 50, Root = new Vector2(18, -4) };
        // charge and stride alternate every 0.15 to make running steps; they share Root X 18, so
        // only the legs and the height change between them.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.25f, 0.4f, 0.55f, 0.7f, 0.85f, 1f }, new[] { Stand, crouch, charge, stride, charge, stride, Stand });
        // A triangle that peaks at 1 when t = 0.6 and reaches 0 at 0.3 and 0.9, so the rush starts
        // and stops without a jump; t = 0.45 gives 0.5.
        float rush = t > 0.3f && t < 0.9f ? 1f - MathF.Abs(t - 0.6f) / 0.3f : 0f;
        return (p, new DemonFx { Fury = t < 0.9f ? 1f : 0.2f, Rush = rush, Flutter = t * 3f });
    }

    private static (Pose, DemonFx) Blast(int f, int n)
    {
        // Both fists raised, then slammed open-palmed at the ground: a wall of fire rolls out from frame 5.
        float t = Rig.Progress(f, n);
        var raise = Stand with { Lean = -14, Head = 12, FrontShoulder = 175, FrontElbow = 165, BackShoulder = 170, BackElbow = 160, Root = new Vector2(0, -6) };
        var slam = Stand with { Lean = 34, Head = -14, Root = new Vector2(12, 16), FrontShoulder = 70, FrontElbow = 50, BackShoulder = 60, BackElbow = 40, FrontHip = 50, FrontKnee = 70, BackHip = -10, BackKnee = 50 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.35f, 0.48f, 0.58f, 0.9f, 1f }, new[] { Stand, raise, raise with { Lean = -18 }, slam, slam, Stand });
        var fx = new DemonFx { Fury = t < 0.6f ? t / 0.6f : 1f - (t - 0.6f), Flutter = t * 3f };
        // Grows by a quarter each frame, 0.25 on frame 5 and 0.5 on frame 6, until Min holds it at
        // 1 from frame 8. The slam pose is keyed twice above so the body stays down meanwhile.
        if (f >= 5) fx = fx with { Quake = Math.Min(1f, (f - 4) / 4f) };
        return (p, fx);
    }

    private static (Pose, DemonFx) Volley(int f, int n)
    {
        // Arms flung wide, then fists thrust forward again and again as the fireballs leave.
        float t = Rig.Progress(f, n);
        var wide = Stand with { Lean = -8, Head = 10, FrontShoulder = 140, FrontElbow = 150, BackShoulder = 150, BackElbow = 160 };
        var thrust = Stand with { Lean = 16, Root = new Vector2(10, 2), FrontShoulder = 92, FrontElbow = 92, BackShoulder = 70, BackElbow = 100, FrontHip = 30, FrontKnee = 30 };
        // The middle thrust swaps the shoulder values 92 and 70, so the arms take turns leading.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.2f, 0.35f, 0.5f, 0.65f, 0.8f, 1f }, new[] { Stand, wide, thrust, thrust with { FrontShoulder = 70, BackShoulder = 92 }, thrust, wide, Stand });
        return (p, new DemonFx { Fury = t < 0.85f ? 1f : 0.3f, Flutter = t * 4f });
    }

    private static (Pose, DemonFx) Guard(int f, int n)
    {
        // Forearms crossed before the face, knees bent, breathing fire behind the guard.
        float ph = Rig.Phase(f, n);
        // One full wave per unit of ph, equal at 0 and 1, so the loop closes. Root Y runs from 6
        // to 10, and Fury follows the same wave from 0.2 to 0.8.
        float bob = 2f * MathF.Sin(ph * MathF.PI * 2f);
        var guard = Stand with
        {
            Lean = 8, Head = -10, Root = new Vector2(-4, 8 + bob), FrontShoulder = 120, FrontElbow = 20, BackShoulder = 110, BackElbow = 10,
            FrontHip = 30, FrontKnee = 44, BackHip = -26, BackKnee = 36,
        };
        return (guard, new DemonFx { Fury = 0.5f + 0.3f * MathF.Sin(ph * MathF.PI * 2f), Flutter = ph });
    }

    private static (Pose, DemonFx) Taunt(int f, int n)
    {
        // Head thrown back in laughter, fists on the hips, the belly shaking.
        float ph = Rig.Phase(f, n);
        // Two waves per unit of ph, twice the guard's pace: Lean swings between -19 and -13, Head
        // between 20 and 32.
        float shake = MathF.Sin(ph * MathF.PI * 4f);
        var laugh = Stand with
        {
            Lean = -16 + 3f * shake, Head = 26 + 6f * shake, Root = new Vector2(0, 2f * shake),
            FrontShoulder = 20, FrontElbow = 150, BackShoulder = -10, BackElbow = 140,
        };
        return (laugh, new DemonFx { Fury = 0.4f, Flutter = ph * 2f });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-10, 0), Lean = -24, Head = 24, FrontShoulder = 140, FrontElbow = 20, BackShoulder = -40 };
        var kneel = Stand with { Lean = 24, Head = -28, FrontShoulder = 20, FrontElbow = 10, BackShoulder = 0, FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 110));
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 70), FrontHip = 40, FrontKnee = 40 };
        // Starts in recoil instead of Stand, so the first frame already shows the hit; lying is
        // keyed twice to keep the body still from 0.7 on.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.35f, 0.55f, 0.7f, 1f }, new[] { recoil, recoil with { Lean = -28 }, kneel, toppling, lying, lying });
        // Crumbling begins at 0.65, just before the body is flat, and ends at 0.95, short of 1; t
        // = 0.825 gives 0.475.
        return (p, new DemonFx { Crumble = t > 0.65f ? (t - 0.65f) / 0.35f * 0.95f : 0f });
    }
}
