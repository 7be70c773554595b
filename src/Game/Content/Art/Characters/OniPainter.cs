/*
 * Paints the Oni's body parts, its club and the ground effects of its moves with InkPen shapes on
 * a Skia canvas. Body gathers the drawing methods, build and colours into one description, which
 * OniArt registers together with OniPoses.Of. Limbs, fists and ground effects take their positions
 * from the skeleton, while Torso and Head draw around their own origin and so rely on the canvas
 * being placed beforehand. Up is negative y, and within a method later shapes cover earlier ones,
 * so the order of the calls shapes the picture. The effect values come in as amounts, mostly 0 to
 * 1.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The Oni: a huge red ogre with bone horns, a wild black mane, a tiger-skin loincloth and an iron kanabo.</summary>
public static class OniPainter
{
    /// <summary>
    /// Torso and Head read Torso and HeadRadius back for their outlines, but many other points
    /// there are fixed pixels. Changing a length here therefore moves only part of the drawing, and
    /// the shapes need checking by eye.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 100, Neck: 0, HeadRadius: 46, ShoulderSpread: 16, UpperArm: 60, Forearm: 56,
        Thigh: 56, Shin: 50, Ankle: 24, HipSpread: 18, GripGap: 26);

    /// <summary>
    /// Shared by the club's outline and the blade trail, so the two stay the same length. The studs
    /// and grip in Club sit at fixed distances and do not follow it.
    /// </summary>
    public const float ClubLength = 190f;

    private static readonly SKColor Skin = InkPen.Hex(0xc8362b);
    private static readonly SKColor Belly = InkPen.Hex(0xe46a4e);
    private static readonly SKColor Mane = InkPen.Hex(0x2a1c26);
    private static readonly SKColor Bone = InkPen.Hex(0xf0e4bc);
    private static readonly SKColor Tiger = InkPen.Hex(0xf2ae2e);
    private static readonly SKColor Iron = InkPen.Hex(0x4c5260);
    private static readonly SKColor Stud = InkPen.Hex(0xa8aeb8);
    private static readonly SKColor Gold = InkPen.Hex(0xe8c050);
    public static readonly SKColor Ember = InkPen.Hex(0xffb04a);

    private static readonly EyeLook Eye = new(13f, 11f, InkPen.Hex(0xffe45a), 4f, new Vector2(4f, 1f), 5f, InkPen.Hex(0xfff080), 20f, 16f, 210);

    /// <summary>
    /// Static fields initialise in text order, so Build, Skin and Ember have to stay above this
    /// one, or Body would pick up their default values. The dropped club lies 60 px ahead of the
    /// hip and 14 px above the ground line, at 92 degrees, almost level.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin,
        Arm = Arm, Hand = Fist, BackHandOverWeapon = true, Leg = Leg, Torso = Torso, Head = Head,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => Club(c, s.FrontHand, s.Weapon),
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) =>
        {
            if (fx.Rush > 0f) Rush(c, s, fx.Rush);
            // This test is what hides the shock: at amount 0 Quake would still draw a ring 60 px
            // in radius at its strongest alpha.
            if (fx.Quake > 0f) Quake(c, s, fx.Quake);
        },
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => Club(c, new Vector2(s.Hip.X + 60f, -14f), 92f),
        Trail = new BladeTrail(ClubLength, 10f, InkPen.Hex(0xfff2d8), InkPen.Hex(0xe05a3a)),
        Mote = Ember, DissolveMargin = new Vector2(120, 80),
    };

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        // The back arm is one pixel thinner than the front one at both radii.
        float r1 = front ? 25f : 24f, r2 = front ? 20f : 19f;
        using var arm = InkPen.Limb(a, b, hand, r1, r2, r2 - 3f);
        InkPen.Part(c, arm, colour);
        // A gold cuff on the wrist and a bulge of muscle on the upper arm.
        var cuff = Vector2.Lerp(b, hand, 0.72f);
        var along = hand - b;
        // Turns the forearm direction a quarter turn to get the line across the wrist; a forearm
        // of (0, 56) gives (-1, 0). If elbow and hand coincide, normalising would divide by zero
        // and yield NaN, so a fixed horizontal direction stands in.
        var side = along.LengthSquared() > 1e-3f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
        InkPen.Line(c, cuff + side * (r2 - 2f), cuff - side * (r2 - 2f), Gold, 8f);
        InkPen.Dot(c, Vector2.Lerp(a, b, 0.45f) + new Vector2(0, -r1 * 0.35f), r1 * 0.4f, InkPen.WithAlpha(InkPen.Lighten(colour, 0.25f), 150));
    }

    private static void Fist(SKCanvas c, in Skeleton s, bool front, SKColor colour) =>
        InkPen.Ball(c, s.ArmOf(front).End, 17f, colour, 0.7f, 6f);

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 30f);
        using var foot = InkPen.Capsule(ankle + new Vector2(-6, 4), toe + new Vector2(0, 4), 17f, 13f);
        // The foot is handed to Limb and never painted by itself, so leg and foot come out as one
        // shape under the single Part call below.
        using var leg = InkPen.Limb(hip, knee, ankle, 29f, 22f, 17f, foot);
        InkPen.Part(c, leg, colour);
        // Iron anklet and claws.
        InkPen.Line(c, ankle + new Vector2(-17, -8), ankle + new Vector2(17, -8), Iron, 9f);
        // Three claws 6 px apart, each slanting 6 px forward and 10 px down from the toe.
        for (int i = 0; i < 3; i++)
            InkPen.Line(c, toe + new Vector2(-4 + i * 6, 2), toe + new Vector2(2 + i * 6, 12), Bone, 4f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        // A barrel of a chest over a heavy belly.
        using var body = InkPen.Poly(true,
            new Vector2(-44, 14), new Vector2(48, 12), new Vector2(62, -36), new Vector2(50, -L + 6),
            new Vector2(18, -L - 18), new Vector2(-36, -L - 10), new Vector2(-58, -L + 20), new Vector2(-56, -30));
        InkPen.Part(c, body, Skin);
        using (var belly = InkPen.Oval(new Vector2(20, -28), 36f, 34f))
        {
            c.Save();
            // The clip holds the belly patch and the ink lines inside the chest outline. It has to
            // be restored before the mane, which reaches x = -66, beyond the body's own edge at
            // -58.
            c.ClipPath(body, antialias: true);
            InkPen.Flat(c, belly, Belly);
            // Pectorals and a navel drawn in ink.
            InkPen.Line(c, new Vector2(-4, -L + 22), new Vector2(28, -L + 30), InkPen.Fade(InkPen.Ink, 0.45f), 4f);
            InkPen.Line(c, new Vector2(28, -L + 30), new Vector2(52, -L + 22), InkPen.Fade(InkPen.Ink, 0.45f), 4f);
            InkPen.Dot(c, new Vector2(26, -18), 4f, InkPen.Fade(InkPen.Ink, 0.5f));
            c.Restore();
        }
        // Mane spilling down the back.
        using (var mane = InkPen.Poly(true, new Vector2(-56, -L + 26), new Vector2(-66, -L - 6), new Vector2(-34, -L - 26), new Vector2(6, -L - 24), new Vector2(-20, -L + 6), new Vector2(-46, -L + 40)))
            InkPen.Part(c, mane, Mane, 0.9f, 5f);
        // Drawn last so that the cloth covers the lower edge of the body.
        Loincloth(c, fx.Flutter);
    }

    private static void Loincloth(SKCanvas c, float flutter)
    {
        // One full swing for each whole step of flutter, 5 px either way; flutter 0.25 gives +5.
        // Only the three hanging tips of the hem move, while the waist and the notches between
        // them stay fixed. A clip that leaves Flutter at 0 has a still cloth.
        float sway = 5f * MathF.Sin(flutter * MathF.PI * 2f);
        using var cloth = InkPen.Poly(false,
            new Vector2(-48, -4), new Vector2(52, -6), new Vector2(48, 26), new Vector2(34 + sway, 48),
            new Vector2(16, 34), new Vector2(0 + sway, 52), new Vector2(-16, 36), new Vector2(-34 + sway, 46), new Vector2(-46, 24));
        InkPen.Part(c, cloth, Tiger, 0.7f, 5f);
        c.Save();
        // The stripes overrun the hide and need the clip: the last starts at x = 45 and its tip
        // reaches y = 30, below the cloth's corner at (48, 26).
        c.ClipPath(cloth, antialias: true);
        // Tiger stripes: short black wedges across the hide.
        for (int i = 0; i < 6; i++)
        {
            float x = -40 + i * 17;
            // The stripe tips follow at 0.3 of the sway, at most 1.5 px, so the pattern moves with
            // the cloth.
            using var stripe = InkPen.Poly(true, new Vector2(x, -6), new Vector2(x + 7, -6), new Vector2(x + 3 + sway * 0.3f, 30), new Vector2(x - 2, 12));
            InkPen.Flat(c, stripe, InkPen.Ink);
        }
        // The belt straddles the top edge of the cloth, so the clip has to end first or the belt
        // would lose its upper part.
        c.Restore();
        InkPen.Line(c, new Vector2(-48, -6), new Vector2(52, -8), InkPen.Hex(0x3a2a20), 9f);
        // The same line again, narrower, leaves a dark rim of 2.5 px on each side.
        InkPen.Line(c, new Vector2(-48, -6), new Vector2(52, -8), InkPen.Hex(0x7a5a30), 4f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;

        // Two curved horns; they glow at the roots when the Oni is enraged.
        if (fx.Fury > 0.5f) InkPen.Glow(c, new Vector2(4, -r - 12), 28f, InkPen.WithAlpha(Ember, (byte)(120 * fx.Fury)), 0.1f);
        // The horns go on before the skull, which then covers their roots.
        using (var horn1 = InkPen.Poly(true, new Vector2(-2, -r + 10), new Vector2(6, -r - 26), new Vector2(20, -r - 44), new Vector2(18, -r - 18), new Vector2(16, -r + 8)))
            InkPen.Part(c, horn1, Bone, 0.8f, 5f);
        using (var horn2 = InkPen.Poly(true, new Vector2(-28, -r + 16), new Vector2(-34, -r - 12), new Vector2(-26, -r - 30), new Vector2(-20, -r - 6), new Vector2(-14, -r + 12)))
            InkPen.Part(c, horn2, InkPen.Darken(Bone, 0.18f), 0.6f, 5f);

        using var skull = InkPen.Oval(new Vector2(0, -2), r, r * 0.94f);
        using var jaw = InkPen.Poly(true, new Vector2(-20, 10), new Vector2(r + 10, 6), new Vector2(r + 8, r - 4), new Vector2(4, r + 6), new Vector2(-16, r - 6));
        using var nose = InkPen.Oval(new Vector2(r + 2, -4), 13f, 11f);
        // Joining skull, jaw and nose into one path gives the head a single outline, with no ink
        // seams where the three overlap.
        using var head = InkPen.Union(skull, jaw, nose);
        InkPen.Part(c, head, Skin);

        // Wild mane framing the face from the back of the skull.
        using (var hair = InkPen.Poly(true, new Vector2(-r - 14, 20), new Vector2(-r - 18, -14), new Vector2(-r + 2, -r - 8), new Vector2(-4, -r - 4), new Vector2(-18, -10), new Vector2(-24, 16), new Vector2(-r + 2, 34)))
            InkPen.Part(c, hair, Mane, 0.9f, 5f);

        // A roaring mouth with two upward fangs.
        using (var mouth = InkPen.Poly(true, new Vector2(8, 20), new Vector2(r + 8, 16), new Vector2(r + 4, 32), new Vector2(14, 34)))
            InkPen.Part(c, mouth, InkPen.Hex(0x4a1010), 0f, 4f);
        // The fangs follow the mouth so that they lie over its dark fill; the front tip rises to y
        // = 12, above the lip.
        using (var fang1 = InkPen.Poly(false, new Vector2(r - 6, 34), new Vector2(r - 2, 12), new Vector2(r + 3, 33)))
            InkPen.Part(c, fang1, Bone, 0f, 3.5f);
        using (var fang2 = InkPen.Poly(false, new Vector2(14, 35), new Vector2(18, 18), new Vector2(23, 35)))
            InkPen.Part(c, fang2, Bone, 0f, 3.5f);

        // Bulging yellow eyes under a furious brow; they burn in every wind-up.
        var eye = new Vector2(20, -12);
        InkPen.Eye(c, eye, Eye, fx.Fury);
        using (var brow = InkPen.Poly(false, new Vector2(0, -28), new Vector2(40, -26), new Vector2(38, -20), new Vector2(2, -22)))
            InkPen.Part(c, brow, Mane, 0f, 4f);
        InkPen.Dot(c, new Vector2(r + 6, -6), 3f, InkPen.Darken(Skin, 0.55f));
    }

    /// <summary>The kanabo: an iron club swelling towards its studded head, a wrapped grip.</summary>
    public static void Club(SKCanvas c, Vector2 hand, float angle)
    {
        // From here to the Restore the hand is the origin and the club runs along positive y, with
        // the butt at -22 and the head end at ClubLength + 4. Angles near 90 lay it level in
        // front; 200 points it up and back.
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(Rig.DownTo(angle));
        using var club = InkPen.Poly(true, new Vector2(-7, -22), new Vector2(7, -22), new Vector2(11, 40), new Vector2(24, ClubLength - 16), new Vector2(16, ClubLength + 4), new Vector2(-16, ClubLength + 4), new Vector2(-24, ClubLength - 16), new Vector2(-11, 40));
        InkPen.Part(c, club, Iron);
        using (var grip = InkPen.Capsule(new Vector2(0, -20), new Vector2(0, 26), 9f, 9f))
            InkPen.Part(c, grip, InkPen.Hex(0x5a2a1a), 0f, 4f);
        for (int i = 0; i < 3; i++) InkPen.Line(c, new Vector2(-9, -12 + i * 14), new Vector2(9, -6 + i * 14), InkPen.Hex(0x2a1410), 3f);
        // Rows of iron studs.
        for (int i = 0; i < 6; i++)
        {
            // Six rows run from y = 66 to 171, with the middle stud 10 px further on. The half
            // width grows from 10 to 21 as the club widens.
            float y = 66 + i * 21;
            float half = 10 + i * 2.2f;
            InkPen.Dot(c, new Vector2(-half, y), 5f, Stud);
            InkPen.Dot(c, new Vector2(0, y + 10), 5f, Stud);
            InkPen.Dot(c, new Vector2(half, y), 5f, Stud);
        }
        c.Restore();
    }

    /// <summary>Dust kicked back from the feet and speed lines behind the charging bulk.</summary>
    private static void Rush(SKCanvas c, in Skeleton s, float amount)
    {
        // Amount has to stay within 0 to 1: the alpha tops out at 200 there, but a value above
        // about 1.28 would no longer fit a byte.
        byte a = (byte)(200 * amount);
        for (int i = 0; i < 5; i++)
        {
            // Each line starts 34 px lower and 14 px further back than the last, and its length
            // grows with amount up to 90 px.
            float y = s.Chest.Y + i * 34f;
            float x = s.Hip.X - 90f - i * 14f;
            InkPen.Line(c, new Vector2(x, y), new Vector2(x - 90f * amount, y), InkPen.WithAlpha(InkPen.Hex(0xfff2d8), a), 6f);
        }
        // The puffs shrink from 18 to 9 px with distance and alternate between 10 and 24 px above
        // the ground.
        for (int i = 0; i < 4; i++)
            InkPen.Dot(c, new Vector2(s.Hip.X - 60f - i * 36f, -10f - (i % 2) * 14f), 18f - i * 3f, InkPen.WithAlpha(InkPen.Hex(0xb89a7a), (byte)(170 * amount)));
    }

    /// <summary>The shock where the club has landed: a spreading ground ring and flying rocks.</summary>
    private static void Quake(SKCanvas c, in Skeleton s, float amount)
    {
        // The centre is a fixed 120 px ahead of the front hand, whatever the club's angle, so a
        // pose that moves the hand moves the shock.
        var hit = new Vector2(s.FrontHand.X + 120f, -6f);
        float w = 60f + 170f * amount;
        // The alpha falls from 230 to 92 as the ring widens from 60 to 230 px. It does not reach
        // zero, so the shock ends only when a frame sets Quake back to 0.
        byte a = (byte)(230 * (1f - 0.6f * amount));
        using (var ring = InkPen.Oval(hit, w, 14f + 10f * amount))
            InkPen.Stroke(c, ring, InkPen.WithAlpha(Ember, a), 10f - 5f * amount);
        InkPen.Glow(c, hit, 40f + 40f * amount, InkPen.WithAlpha(Ember, (byte)(a / 2)), 0.2f);
        // Cracks running both ways along the ground.
        InkPen.Line(c, hit, hit + new Vector2(w * 0.9f, -4f), InkPen.WithAlpha(InkPen.Ink, a), 5f);
        InkPen.Line(c, hit, hit + new Vector2(-w * 0.7f, -2f), InkPen.WithAlpha(InkPen.Ink, a), 5f);
        for (int i = 0; i < 5; i++)
        {
            // k runs -1, -0.5, 0, 0.5, 1 from the rearmost rock to the foremost. At full amount
            // the middle rock flies 120 px above the hit point and the outer two 84 px, which
            // makes an arc.
            float k = (i - 2) * 0.5f;
            var rock = hit + new Vector2(k * w * 0.7f, -30f - 90f * amount * (1f - MathF.Abs(k) * 0.4f));
            InkPen.Dot(c, rock, 8f - MathF.Abs(k) * 2f, InkPen.WithAlpha(InkPen.Hex(0x6a5a52), a));
        }
    }
}
