/*
 * Turns a clip name, frame and frame count into a pose and its effects for the two ranged demons.
 * Archer and Caster hand idle and run to DemonMoves, and build attack and death here by blending
 * key poses over Rig.Progress. Attacks start and end exactly on the standing pose, so they join
 * the other clips without a jump.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Key poses of the ranged demons' clips. <see cref="DemonFx.Fury"/> doubles as the draw of the bow or the charge of the talisman.</summary>
public static class RangedDemonPoses
{
    private static readonly Pose ArcherStand = new()
    {
        Planted = true, Lean = 6, Head = -4,
        // Bow arm low and forward, arrow hand at the hip.
        FrontShoulder = 45, FrontElbow = 60, Weapon = 180,
        BackShoulder = 15, BackElbow = 60,
        FrontHip = 14, FrontKnee = 16, BackHip = -16, BackKnee = 12,
    };

    private static readonly Pose CasterStand = new()
    {
        Planted = true, Lean = 2, Head = 0,
        // Talisman hand raised before the chest, the other hand on the beads.
        FrontShoulder = 72, FrontElbow = 105, Weapon = 180,
        BackShoulder = 10, BackElbow = 70,
        FrontHip = 10, FrontKnee = 8, BackHip = -10, BackKnee = 8,
    };

    public static (Pose Pose, DemonFx Fx) Archer(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(ArcherStand, new Breath(2.5f, 3f, 3f, 4f, 5f, 4f), f, n),
        "run" => DemonMoves.Run(ArcherStand, Stride(ArcherStand, 26f), f, n),
        "attack" => ArcherShoot(f, n),
        "die" => Fall(ArcherStand, f, n),
        _ => throw new ArgumentException($"No ranged demon clip '{clip}'.", nameof(clip)),
    };

    public static (Pose Pose, DemonFx Fx) Caster(string clip, int f, int n) => clip switch
    {
        "idle" => DemonMoves.Breathe(CasterStand, new Breath(2f, 3f, 3f, 4f, 5f, 4f), f, n),
        "run" => DemonMoves.Run(CasterStand, Stride(CasterStand, 18f), f, n),
        "attack" => CasterCast(f, n),
        "die" => Fall(CasterStand, f, n),
        _ => throw new ArgumentException($"No ranged demon clip '{clip}'.", nameof(clip)),
    };

    /// <summary>Both kinds run the same light stride, leaning by <paramref name="lean"/> and carrying their arms as they stand.</summary>
    private static Gait Stride(in Pose stand, float lean) => new(
        Bob: 6, Lean: lean, LeanSway: 3, Head: -lean * 0.5f, FrontShoulder: stand.FrontShoulder, FrontSwing: 12,
        BackShoulder: stand.BackShoulder, BackSwing: 30, Hip: 10, Stride: 38, Knee: 18, Lift: 50);

    /// <summary>
    /// With 8 frames, progress is f / 7: frames 0 to 4 draw, frame 5 looses, and 6 and 7 recover.
    /// </summary>
    private static (Pose, DemonFx) ArcherShoot(int f, int n)
    {
        // Raise the bow level, draw to the cheek, loose and recover.
        var aim = ArcherStand with { Lean = -2, Head = 4, FrontShoulder = 92, FrontElbow = 92, Weapon = 180, BackShoulder = 95, BackElbow = 150, FrontHip = 24, BackHip = -24 };
        // Built from aim and not from the stand, so the legs and bow arm hold still and only the
        // arrow hand, lean and root move.
        var loose = aim with { BackShoulder = 70, BackElbow = 40, Lean = -6, Root = new Vector2(-4, 0) };
        float t = Rig.Progress(f, n);
        if (t < 0.6f)
        {
            float k = Rig.EaseOut(t / 0.6f);
            return (Pose.Lerp(ArcherStand, aim, k), new DemonFx { Fury = k });
        }
        // Held without a blend, so the release snaps from full draw in a single frame. Fury falls
        // back to 0 at the same moment.
        if (t < 0.75f) return (loose, new DemonFx { TrailAlpha = 0.8f });
        return (Pose.Lerp(loose, ArcherStand, (t - 0.75f) / 0.25f), new DemonFx());
    }

    /// <summary>
    /// With 8 frames, 0 to 3 raise the talisman, 4 and 5 thrust it, and 6 and 7 return to the
    /// stand.
    /// </summary>
    private static (Pose, DemonFx) CasterCast(int f, int n)
    {
        var raise = CasterStand with { Lean = -6, Head = 8, FrontShoulder = 168, FrontElbow = 178, BackShoulder = 60, BackElbow = 110 };
        var thrust = CasterStand with { Lean = 14, Head = -6, FrontShoulder = 95, FrontElbow = 95, BackShoulder = -20, BackElbow = 40, FrontHip = 30, FrontKnee = 30, Root = new Vector2(6, 0) };
        float t = Rig.Progress(f, n);
        if (t < 0.5f)
        {
            float k = Rig.EaseOut(t / 0.5f);
            return (Pose.Lerp(CasterStand, raise, k), new DemonFx { Fury = k });
        }
        // Fury stays at 1 through the thrust, unlike the archer's, which ends with the release.
        if (t < 0.75f) return (Pose.Lerp(raise, thrust, (t - 0.5f) / 0.25f), new DemonFx { Fury = 1f, TrailAlpha = 0.7f });
        return (Pose.Lerp(thrust, CasterStand, (t - 0.75f) / 0.25f), new DemonFx());
    }

    /// <summary>
    /// With 8 frames, 0 and 1 recoil, 2 and 3 drop, and 4 to 7 lie still and crumble.
    /// </summary>
    private static (Pose, DemonFx) Fall(Pose stand, int f, int n)
    {
        var recoil = stand with { Root = new Vector2(-6, 0), Lean = -20, Head = 18, FrontShoulder = 130, BackShoulder = -40, FrontKnee = 35, BackKnee = 35 };
        var lying = DemonMoves.Sprawl(new Vector2(12, 54));
        float t = Rig.Progress(f, n);
        if (t < 0.25f) return (Pose.Lerp(stand, recoil, t / 0.25f), new DemonFx());
        // Pose.Lerp cannot blend Grip and Planted and takes them from the target at a fraction of
        // 0.5, here first on frame 3 (0.595).
        if (t < 0.55f) return (Pose.Lerp(recoil, lying, (t - 0.25f) / 0.3f), new DemonFx { Dropped = true });
        // The time left after 0.55 is stretched to 0..1 and then capped, so Crumble ends at 0.9
        // and not at 1.
        return (lying, new DemonFx { Dropped = true, Crumble = (t - 0.55f) / 0.45f * 0.9f });
    }
}
