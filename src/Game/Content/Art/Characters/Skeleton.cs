/*
 * Turns a pose, which is mostly angles, into the joint positions and absolute angles that limb
 * painters read. Solve builds the body with the hip at the origin, chaining each joint from its
 * parent by direction and bone length, then turns and moves the whole figure into place in one
 * last step. Painters receive the finished struct by reference and pick a side with ArmOf or
 * LegOf. Y grows downward, so heights above the ground are negative.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Joint positions and part angles of a pose, in pixels with the feet origin at (0, 0).</summary>
public readonly struct Skeleton
{
    public Vector2 Hip { get; init; }
    public Vector2 Chest { get; init; }
    public Vector2 HeadCentre { get; init; }
    public Vector2 FrontShoulder { get; init; }
    public Vector2 FrontElbow { get; init; }
    public Vector2 FrontHand { get; init; }
    public Vector2 BackShoulder { get; init; }
    public Vector2 BackElbow { get; init; }
    public Vector2 BackHand { get; init; }
    public Vector2 FrontHipJoint { get; init; }
    public Vector2 FrontKnee { get; init; }
    public Vector2 FrontAnkle { get; init; }
    public Vector2 BackHipJoint { get; init; }
    public Vector2 BackKnee { get; init; }
    public Vector2 BackAnkle { get; init; }
    /// <summary>
    /// Absolute angles in degrees with the tilt already taken off; an upright torso is 180.
    /// </summary>
    public float TorsoAngle { get; init; }
    public float HeadAngle { get; init; }
    public float FrontShin { get; init; }
    public float BackShin { get; init; }
    public float Weapon { get; init; }
    public float BackWeapon { get; init; }
    public float Tilt { get; init; }

    /// <summary>Shoulder, elbow, hand and the weapon angle of the front or back arm.</summary>
    public Limb ArmOf(bool front) => front
        ? new Limb(FrontShoulder, FrontElbow, FrontHand, Weapon)
        : new Limb(BackShoulder, BackElbow, BackHand, BackWeapon);

    /// <summary>Hip joint, knee, ankle and the shin angle of the front or back leg.</summary>
    public Limb LegOf(bool front) => front
        ? new Limb(FrontHipJoint, FrontKnee, FrontAnkle, FrontShin)
        : new Limb(BackHipJoint, BackKnee, BackAnkle, BackShin);

    public static Skeleton Solve(in Pose p, BodyBuild b)
    {
        var hip = Vector2.Zero;
        float torsoAngle = 180f - p.Lean;
        var up = Rig.Dir(torsoAngle);
        var side = new Vector2(-up.Y, up.X); // forward across the torso
        var chest = hip + up * b.Torso;
        float headAngle = torsoAngle - p.Head;
        var head = chest + up * b.Neck + Rig.Dir(headAngle) * b.HeadRadius;
        var fs = chest + side * b.ShoulderSpread;
        var bs = chest - side * b.ShoulderSpread;
        var fhj = hip + side * b.HipSpread;
        var bhj = hip - side * b.HipSpread;

        var fe = fs + Rig.Dir(p.FrontShoulder) * b.UpperArm;
        var fh = fe + Rig.Dir(p.FrontShoulder + p.FrontElbow) * b.Forearm;
        Vector2 be, bh;
        if (p.Grip)
        {
            // The back hand is fixed to the weapon GripGap behind the front one and the elbow is
            // solved from it, so BackShoulder and BackElbow are ignored here.
            bh = fh - Rig.Dir(p.Weapon) * b.GripGap;
            be = Rig.Reach(bs, bh, b.UpperArm, b.Forearm);
            var toHand = bh - be;
            // Puts the hand exactly one forearm from the elbow, so an out-of-reach grip doesn't
            // stretch the arm. The length test keeps Normalize from dividing by zero.
            if (toHand.LengthSquared() > 1e-4f) bh = be + Vector2.Normalize(toHand) * b.Forearm;
        }
        else
        {
            be = bs + Rig.Dir(p.BackShoulder) * b.UpperArm;
            bh = be + Rig.Dir(p.BackShoulder + p.BackElbow) * b.Forearm;
        }

        // Knees subtract where elbows add: hip 128 and knee 116 give a shin of 12, almost straight
        // down.
        float fShin = p.FrontHip - p.FrontKnee, bShin = p.BackHip - p.BackKnee;
        var fk = fhj + Rig.Dir(p.FrontHip) * b.Thigh;
        var fa = fk + Rig.Dir(fShin) * b.Shin;
        var bk = bhj + Rig.Dir(p.BackHip) * b.Thigh;
        var ba = bk + Rig.Dir(bShin) * b.Shin;

        // Planted: the lower ankle sits its own height above the ground line. Otherwise the
        // turning point is placed, so rolls and falls spin about the body and not the hip.
        var pivot = Vector2.Lerp(hip, chest, p.TiltAbout);
        var shift = p.Root;
        // Max finds the lower ankle because Y points down: at 290 with an Ankle of 6 and no Root
        // or tilt, the shift is -296 and the ankle ends at -6.
        if (p.Planted) shift.Y += -b.Ankle - MathF.Max(fa.Y, ba.Y);
        else shift += new Vector2(0, -(b.Thigh + b.Shin + b.Ankle)) - pivot;

        // Copied to a local because a local function can't capture an in parameter.
        float tilt = p.Tilt;
        Vector2 T(Vector2 v) => Rig.Turn(v, pivot, tilt) + shift;
        return new Skeleton
        {
            Hip = T(hip), Chest = T(chest), HeadCentre = T(head),
            FrontShoulder = T(fs), FrontElbow = T(fe), FrontHand = T(fh),
            BackShoulder = T(bs), BackElbow = T(be), BackHand = T(bh),
            FrontHipJoint = T(fhj), FrontKnee = T(fk), FrontAnkle = T(fa),
            BackHipJoint = T(bhj), BackKnee = T(bk), BackAnkle = T(ba),
            TorsoAngle = torsoAngle - p.Tilt, HeadAngle = headAngle - p.Tilt,
            FrontShin = fShin - p.Tilt, BackShin = bShin - p.Tilt,
            Weapon = p.Weapon - p.Tilt, BackWeapon = p.BackWeapon - p.Tilt,
            Tilt = p.Tilt,
        };
    }
}
