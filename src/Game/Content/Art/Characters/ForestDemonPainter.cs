/*
 * Draws one club-bearing demon from hand-placed shapes and fixed colours. Body gathers the build,
 * the colours and the drawing callbacks into one DemonBody, and whatever draws that body calls
 * them. Arm, Fist and Leg place their shapes on the skeleton's joints, whereas Torso and Head draw
 * around a local origin and count on the canvas having been moved there. Up is negative y
 * throughout, and later shapes cover earlier ones, so the order of drawing matters. The picture
 * depends only on the arguments, as nothing is remembered between calls.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The forest's squat mossy oni-goblin with small horns and a studded wooden club.</summary>
public static class ForestDemonPainter
{
    /// <summary>
    /// Torso and Head read their lengths from here for many of their points, but other points are
    /// fixed numbers, so a new size means checking those outlines too.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 46, Neck: 0, HeadRadius: 27, ShoulderSpread: 7, UpperArm: 30, Forearm: 30,
        Thigh: 27, Shin: 24, Ankle: 13, HipSpread: 8, GripGap: 12);

    /// <summary>
    /// Sets both the trail and the drawn club. The studs in Club sit at fixed distances of up to
    /// 83, so a much shorter club would leave them past the end of the wood.
    /// </summary>
    public const float ClubLength = 86f;

    private static readonly SKColor Skin = InkPen.Hex(0x5f8c3a);
    private static readonly SKColor Belly = InkPen.Hex(0x93b35c);
    private static readonly SKColor Moss = InkPen.Hex(0x3c6a2a);
    private static readonly SKColor Cloth = InkPen.Hex(0x6e4a2a);
    private static readonly SKColor Wood = InkPen.Hex(0x7c5634);
    private static readonly SKColor Bone = InkPen.Hex(0xede2bf);
    public static readonly SKColor Mote = InkPen.Hex(0xc8f07a);

    private static readonly EyeLook Eye = new(7f, 6f, InkPen.Hex(0xffe45a), 3f, new Vector2(2.5f, 0.5f), 2.8f, InkPen.Hex(0xfff080), 12f, 8f, 200);

    /// <summary>
    /// Has to stay below Build, Skin and Mote, since static fields are set from top to bottom and
    /// this one reads them at once. Weapon follows the front hand, but Dropped ignores it: the club
    /// lies 20 to the side of the hip, at a fixed height and angle.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin, BackShade = 0.28f,
        Arm = Arm, Hand = Fist, Leg = Leg, Torso = Torso, Head = Head,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Club(c, s.FrontHand, s.Weapon),
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => Club(c, new Vector2(s.Hip.X + 20f, -9f), 95f),
        Trail = new BladeTrail(ClubLength, 6f, InkPen.Hex(0xfff6d8), InkPen.Hex(0xc8a060)),
        Mote = Mote, DissolveSeed = 11, DissolveMargin = new Vector2(60, 35),
    };

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var arm = s.ArmOf(front);
        // The front arm is one unit thicker than the back one at each joint, 13, 11 and 10 against
        // 12, 10 and 9, which makes it look nearer.
        float r1 = front ? 13f : 12f, r2 = front ? 11f : 10f;
        using var path = InkPen.Limb(arm.Root, arm.Joint, arm.End, r1, r2, r2 - 1f);
        InkPen.Part(c, path, colour);
        // Moss clings to the outer arm.
        InkPen.Dot(c, Vector2.Lerp(arm.Root, arm.Joint, 0.35f) + new Vector2(0, -r1 * 0.4f), r1 * 0.45f, InkPen.WithAlpha(Moss, 200));
    }

    private static void Fist(SKCanvas c, in Skeleton s, bool front, SKColor colour) =>
        InkPen.Ball(c, s.ArmOf(front).End, 9f, colour, 0.7f, 5f);

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var l = s.LegOf(front);
        var toe = InkPen.Toe(l.End, l.Angle, 15f);
        using var foot = InkPen.Capsule(l.End + new Vector2(-2, 2), toe + new Vector2(0, 2), 9f, 7f);
        using var leg = InkPen.Limb(l.Root, l.Joint, l.End, 15f, 12f, 10f, foot);
        InkPen.Part(c, leg, colour);
        // Three claws set 3 apart, each running 4 forward and 6 down; the last one goes from 4 to
        // 8 beyond the toe point.
        for (int i = 0; i < 3; i++)
            InkPen.Line(c, toe + new Vector2(-2 + i * 3, 0), toe + new Vector2(2 + i * 3, 6), Bone, 2.5f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Points are local to the torso: y = 0 is about the hip and y = -L, here -46, about the
        // shoulders.
        float L = Build.Torso;
        // A pear of a body: broad belly, hunched shoulders.
        using var body = InkPen.Poly(true,
            new Vector2(-24, 8), new Vector2(30, 6), new Vector2(36, -20), new Vector2(22, -L - 4),
            new Vector2(0, -L - 10), new Vector2(-26, -L), new Vector2(-32, -18));
        InkPen.Part(c, body, Skin);
        using (var belly = InkPen.Oval(new Vector2(12, -14), 19f, 20f))
        {
            c.Save();
            // Trims the belly patch and its creases to the body. Restore has to come before the
            // mane, whose points rise to y = -58, above the body's -56, and would otherwise be cut
            // off.
            c.ClipPath(body, antialias: true);
            InkPen.Flat(c, belly, Belly);
            InkPen.Line(c, new Vector2(4, -22), new Vector2(16, -22), InkPen.Fade(Moss, 0.6f), 2f);
            InkPen.Line(c, new Vector2(6, -12), new Vector2(20, -11), InkPen.Fade(Moss, 0.6f), 2f);
            c.Restore();
        }
        // Moss mane over the back and shoulders.
        using (var mane = InkPen.Poly(true, new Vector2(-30, -20), new Vector2(-34, -L + 4), new Vector2(-18, -L - 10), new Vector2(6, -L - 12), new Vector2(-8, -L + 6), new Vector2(-22, -12)))
            InkPen.Part(c, mane, Moss, 0.9f, 4.5f);
        // Leaf loincloth with a rope.
        using (var cloth = InkPen.Poly(false, new Vector2(-26, 0), new Vector2(31, -2), new Vector2(28, 14), new Vector2(18, 24), new Vector2(8, 16), new Vector2(-4, 26), new Vector2(-14, 15), new Vector2(-24, 20)))
            InkPen.Part(c, cloth, Cloth, 0.6f, 4.5f);
        // The rope uses the same two end points as the top edge of the cloth and is drawn last, so
        // it covers that edge.
        InkPen.Line(c, new Vector2(-26, 0), new Vector2(31, -2), InkPen.Hex(0xd8c080), 3.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;

        // Small horns first so the skull overlaps their roots.
        using (var horn1 = InkPen.Poly(true, new Vector2(-2, -r + 6), new Vector2(2, -r - 12), new Vector2(7, -r - 16), new Vector2(8, -r + 4)))
            InkPen.Part(c, horn1, Bone, 0.8f, 4.5f);
        using (var horn2 = InkPen.Poly(true, new Vector2(-16, -r + 10), new Vector2(-18, -r - 6), new Vector2(-14, -r - 10), new Vector2(-8, -r + 6)))
            InkPen.Part(c, horn2, InkPen.Darken(Bone, 0.15f), 0.6f, 4.5f);

        using var skull = InkPen.Oval(new Vector2(0, -2), r, r * 0.92f);
        using var jaw = InkPen.Poly(true, new Vector2(-10, 6), new Vector2(r + 6, 4), new Vector2(r + 4, r - 2), new Vector2(0, r + 2));
        using var nose = InkPen.Oval(new Vector2(r - 1, -2), 7f, 6f);
        // Joining skull, jaw and nose first lets Part treat them as one shape, without lines where
        // they overlap.
        using var head = InkPen.Union(skull, jaw, nose);
        InkPen.Part(c, head, Skin);

        // Wild moss hair on the back of the head.
        using (var hair = InkPen.Poly(true, new Vector2(-r - 4, 6), new Vector2(-r - 6, -10), new Vector2(-14, -r - 2), new Vector2(-2, -r + 2), new Vector2(-10, -6), new Vector2(-16, 10)))
            InkPen.Part(c, hair, Moss, 0.9f, 4.5f);

        // Mouth with an underbite and tusks.
        InkPen.Line(c, new Vector2(4, 13), new Vector2(r + 3, 11), InkPen.Hex(0x3a1410), 3f);
        using (var tusk = InkPen.Poly(false, new Vector2(r - 3, 12), new Vector2(r + 1, 1), new Vector2(r + 2, 12)))
            InkPen.Part(c, tusk, Bone, 0f, 3f);
        using (var tusk2 = InkPen.Poly(false, new Vector2(8, 13), new Vector2(10, 5), new Vector2(13, 13)))
            InkPen.Part(c, tusk2, Bone, 0f, 3f);

        // One big yellow eye under a heavy brow; it burns in the wind-up.
        var eye = new Vector2(10, -7);
        // Fury is the only part of fx this head uses. The brow comes after the eye so that it lies
        // on top.
        InkPen.Eye(c, eye, Eye, fx.Fury);
        using (var brow = InkPen.Poly(false, new Vector2(1, -14), new Vector2(20, -12), new Vector2(19, -9), new Vector2(2, -11)))
            InkPen.Part(c, brow, Moss, 0f, 3f);
        InkPen.Dot(c, new Vector2(r + 2, -3), 1.8f, InkPen.Darken(Skin, 0.5f));
    }

    /// <summary>A thick wooden club widening towards its studded head.</summary>
    public static void Club(SKCanvas c, Vector2 hand, float angle)
    {
        // Translate comes before the rotation so that the club turns about the hand; from then on,
        // y runs along the club towards its head. Without Restore, whatever is drawn next would be
        // moved and turned as well.
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        using var club = InkPen.Poly(true, new Vector2(-4, -12), new Vector2(4, -12), new Vector2(6, 20), new Vector2(13, ClubLength - 6), new Vector2(8, ClubLength + 2), new Vector2(-8, ClubLength + 2), new Vector2(-13, ClubLength - 6), new Vector2(-6, 20));
        InkPen.Part(c, club, Wood);
        using (var grip = InkPen.Capsule(new Vector2(0, -10), new Vector2(0, 10), 5f, 5f))
            InkPen.Part(c, grip, InkPen.Hex(0x4a3020), 0f, 3.5f);
        for (int i = 0; i < 4; i++)
        {
            // Each pair of studs lies 13 further along and 1.6 further out, in step with the
            // widening wood, and the right stud sits 6 lower than the left. The last pair is 10.8
            // from the middle, at 77 and 83.
            float y = 38 + i * 13;
            float half = 6 + i * 1.6f;
            InkPen.Dot(c, new Vector2(-half, y), 3f, InkPen.Hex(0x8a8e96));
            InkPen.Dot(c, new Vector2(half, y + 6), 3f, InkPen.Hex(0x8a8e96));
        }
        InkPen.Dot(c, new Vector2(3, ClubLength - 30), 5f, InkPen.WithAlpha(Moss, 220));
        c.Restore();
    }
}
