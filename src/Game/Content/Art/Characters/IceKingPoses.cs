/*
 * Turns a clip name and a frame position into a body pose plus the effect values that go with it.
 * Of picks one method per clip, and each of those builds its key poses as altered copies of Stand,
 * so an edit to Stand reaches every clip. The four casting and striking clips blend through timed
 * keys that begin and end on Stand, which lets them join the other clips without a jump. Guard
 * swings on a repeating phase instead, and Die starts already recoiling and ends on the ground. No
 * state is kept between calls.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the Ice King's clips: the scepter pointed, raised, struck into the ground, and his guard.</summary>
public static class IceKingPoses
{
    /// <summary>
    /// Any angle a key pose leaves out keeps the value given here, and so does Planted. Attack's
    /// raise, for example, names no legs, so it keeps hips at 8 and -8.
    /// </summary>
    private static readonly Pose Stand = new()
    {
        Planted = true, Lean = 0, Head = 4,
        // The scepter held upright before him; the other hand on his belt.
        FrontShoulder = 20, FrontElbow = 80, Weapon = 176,
        BackShoulder = 15, BackElbow = 70,
        FrontHip = 8, FrontKnee = 6, BackHip = -8, BackKnee = 6,
    };

    /// <summary>
    /// Names match exactly, including case, and an unknown one throws rather than falling back to
    /// idle. The run sets elbow and weapon on its Stand copy because March carries no figure for
    /// either.
    /// </summary>
    public static (Pose Pose, DemonFx Fx) Of(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(Stand, Regal, f, n),
        "run" => DemonMoves.Run(Stand with { FrontElbow = 75, Weapon = 160 }, March, f, n),
        "attack" => Attack(f, n),
        "skill" => Volley(f, n),
        "skill2" => Trap(f, n),
        "skill3" => Summon(f, n),
        "block" => Guard(f, n),
        "die" => Die(f, n),
        _ => throw new ArgumentException($"No Ice King clip '{clip}'.", nameof(clip)),
    };

    private static readonly Breath Regal = new(Depth: 2.5f, Head: 3f, FrontShoulder: 3f, BackShoulder: 3f, FrontKnee: 3f, BackKnee: 3f, Weapon: 2f, Lean: 1.5f);

    private static readonly Gait March = new(
        Bob: 4, Lean: 6, LeanSway: 2, Head: 2, FrontShoulder: 20, FrontSwing: 6, BackShoulder: 15, BackSwing: 14,
        Hip: 6, Stride: 24, Knee: 12, Lift: 30, FlutterRate: 2f);

    private static (Pose, DemonFx) Attack(int f, int n)
    {
        // The scepter swings down to point at the hero as the shard leaves (frame 6 of 10).
        float t = Rig.Progress(f, n);
        var raise = Stand with { Lean = -6, FrontShoulder = 120, FrontElbow = 40, Weapon = 165, Root = new Vector2(-4, 0) };
        var point = Stand with { Lean = 12, FrontShoulder = 45, FrontElbow = 70, Weapon = 56, Root = new Vector2(8, 2), FrontHip = 24, FrontKnee = 24 };
        // Times and poses pair up by index, so both lists must stay the same length. Repeating
        // point at 0.62 and 0.8 holds the aim still between those times.
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.4f, 0.62f, 0.8f, 1f }, new[] { Stand, raise, point, point, Stand });
        // Fury climbs to 1 just as the aim is reached, then drains to 0 at the end: 0.5 at t =
        // 0.31, 1 at 0.62, 0.5 again at 0.81. Both halves share the 0.62 key time, so move them
        // together.
        return (p, new DemonFx { Fury = t < 0.62f ? t / 0.62f : 1f - (t - 0.62f) / 0.38f });
    }

    private static (Pose, DemonFx) Volley(int f, int n)
    {
        // The scepter held high, shards gathering about its crystal.
        float t = Rig.Progress(f, n);
        var high = Stand with { Lean = -10, Head = 10, FrontShoulder = 168, FrontElbow = 10, Weapon = 182, BackShoulder = 120, BackElbow = 30 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.6f, 0.85f, 1f }, new[] { Stand, high, high with { Lean = -14, FrontShoulder = 175 }, high, Stand });
        // Fury is full from a third of the way in and drops straight to 0.4 at t = 0.9, while the
        // arm is already coming down.
        return (p, new DemonFx { Fury = Math.Clamp(t * 3f, 0f, 1f) * (t < 0.9f ? 1f : 0.4f), Flutter = t });
    }

    private static (Pose, DemonFx) Trap(int f, int n)
    {
        // He lifts the scepter and drives it into the ground: frost runs out from it.
        float t = Rig.Progress(f, n);
        var lift = Stand with { Lean = -8, FrontShoulder = 150, FrontElbow = 30, Weapon = 190, Root = new Vector2(0, -4) };
        var strike = Stand with { Lean = 26, Head = -14, FrontShoulder = 70, FrontElbow = 10, Weapon = 20, Root = new Vector2(10, 10), FrontHip = 40, FrontKnee = 50, BackHip = -20, BackKnee = 30 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.35f, 0.5f, 0.85f, 1f }, new[] { Stand, lift, strike, strike, Stand });
        // Starts at the strike key, 0.5, so no frost shows before the scepter lands. It reaches 1
        // at t = 0.9 and stays there. At t = 0.7 quake is 0.5 and Fury has eased from 1 to 0.7.
        float quake = t > 0.5f ? Math.Min(1f, (t - 0.5f) / 0.4f) : 0f;
        return (p, new DemonFx { Fury = t < 0.5f ? t * 2f : 1f - quake * 0.6f, Quake = quake });
    }

    private static (Pose, DemonFx) Summon(int f, int n)
    {
        // Both arms thrown wide and up, calling the storm.
        float t = Rig.Progress(f, n);
        var call = Stand with { Lean = -12, Head = 16, FrontShoulder = 140, FrontElbow = 20, Weapon = 160, BackShoulder = 150, BackElbow = 20, Root = new Vector2(0, -6) };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.3f, 0.55f, 0.8f, 1f }, new[] { Stand, call, call with { FrontShoulder = 160, BackShoulder = 165 }, call, Stand });
        // Flutter runs to 3 over the clip, three times as far as in Volley, and Fury is full from
        // t = 0.4.
        return (p, new DemonFx { Fury = Math.Clamp(t * 2.5f, 0f, 1f) * (t < 0.9f ? 1f : 0.3f), Flutter = t * 3f });
    }

    private static (Pose, DemonFx) Guard(int f, int n)
    {
        // Scepter held across him behind a wall of ice; the wall shimmers.
        float ph = Rig.Phase(f, n);
        var p = Stand with { Lean = -4, Head = -4, FrontShoulder = 80, FrontElbow = 110, Weapon = 150, BackShoulder = 70, BackElbow = 120, FrontKnee = 16, BackKnee = 16, Root = new Vector2(-4, 6 + 2f * Rig.Wave(ph)) };
        // Everything here hangs on the one phase, so the loop closes if the waves do. Fury is
        // shifted by 0.25 so that it does not peak together with Rush.
        return (p, new DemonFx { Rush = 0.85f + 0.15f * Rig.Wave(ph), Fury = 0.3f + 0.2f * Rig.Wave(ph + 0.25f), Flutter = ph });
    }

    private static (Pose, DemonFx) Die(int f, int n)
    {
        float t = Rig.Progress(f, n);
        var recoil = Stand with { Root = new Vector2(-8, 0), Lean = -20, Head = 22, FrontShoulder = 120, Weapon = 150, BackShoulder = -30 };
        var kneel = Stand with { Lean = 30, Head = -30, FrontShoulder = 30, FrontElbow = 20, Weapon = 40, BackShoulder = 10, FrontHip = 85, FrontKnee = 95, BackHip = 5, BackKnee = 100 };
        var lying = DemonMoves.Sprawl(new Vector2(20, 122));
        // Copied from lying, so the last fall changes just the tilt, root and front leg.
        var toppling = lying with { Tilt = -45, Root = new Vector2(0, 74), FrontHip = 40, FrontKnee = 40 };
        var p = DemonMoves.Through(t, stackalloc[] { 0f, 0.15f, 0.4f, 0.6f, 0.72f, 1f }, new[] { recoil, recoil with { Lean = -26 }, kneel, toppling, lying, lying });
        // The scepter is let go just before the kneel key at 0.4. Crumbling waits until he lies
        // still at 0.72, then grows to 0.9: at t = 0.86 it is 0.45.
        return (p, new DemonFx { Dropped = t > 0.35f, Crumble = t > 0.72f ? (t - 0.72f) / 0.28f * 0.9f : 0f });
    }
}
