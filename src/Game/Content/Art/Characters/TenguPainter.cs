/*
 * Draws the Tengu as vector shapes, with Body collecting the part functions as delegates for the
 * renderer. Limbs, wings, storm and fan take their places from skeleton joints, while Torso and
 * Head draw around a local origin that the caller must have set. The effect values animate it:
 * Flutter drives the wing beat and the storm's turning, Fury spreads the wings and lights the eye
 * and fan, and Rush above zero brings up the storm. The order of the drawing calls decides what
 * covers what.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Tengu: a mountain hermit with a crimson long-nosed face, black crow wings, white hermit
/// robes with pompoms, a little black cap, and a feather fan that raises the wind.
/// </summary>
public static class TenguPainter
{
    public static readonly BodyBuild Build = new(
        Torso: 98, Neck: 8, HeadRadius: 38, ShoulderSpread: 14, UpperArm: 58, Forearm: 54,
        Thigh: 62, Shin: 58, Ankle: 22, HipSpread: 14, GripGap: 22);

    private static readonly SKColor Face = InkPen.Hex(0xd8453a);
    private static readonly SKColor Robe = InkPen.Hex(0xf0ece4);
    private static readonly SKColor Hakama = InkPen.Hex(0x5a4a7a);
    private static readonly SKColor Wing = InkPen.Hex(0x2a2434);
    private static readonly SKColor Pompom = InkPen.Hex(0xe0a030);
    private static readonly SKColor Fan = InkPen.Hex(0x6a8a4a);
    public static readonly SKColor Wind = InkPen.Hex(0xd8f0ff);

    /// <summary>
    /// Build, Robe and Wind must stay declared above this field, because static initialisers run
    /// from top to bottom and would otherwise hand over default values.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Robe, BackShade = 0.25f,
        Arm = Arm, Hand = Hand, Leg = Leg, Torso = Torso, Head = Head,
        Behind = Wings,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Rush > 0f) Storm(c, s, fx.Rush, fx.Flutter); },
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => FeatherFan(c, s.FrontHand, s.Weapon, fx.Fury),
        WeaponOverArm = false,
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => FeatherFan(c, new Vector2(s.Hip.X + 70f, -12f), 95f, 0f),
        Trail = new BladeTrail(70f, 0f, InkPen.Hex(0xffffff), Wind, 1.2f),
        Mote = Wind, DissolveMargin = new Vector2(180, 100), DissolveSeed = 47,
    };

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        // Wide sleeves of the hermit's robe.
        using var sleeve = InkPen.Limb(a, b, hand, 22f, 20f, 16f);
        InkPen.Part(c, sleeve, colour);
    }

    /// <summary>
    /// Ignores the colour it is given, which would tint the skin like the robe, and darkens the
    /// face colour itself for the far hand.
    /// </summary>
    private static void Hand(SKCanvas c, in Skeleton s, bool front, SKColor colour) =>
        InkPen.Ball(c, s.ArmOf(front).End, 12f, front ? Face : InkPen.Darken(Face, 0.3f), 0.6f, 5f);

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 26f);
        // Tall one-toothed geta under the baggy hakama.
        using var clog = InkPen.Capsule(ankle + new Vector2(-10, 10), toe + new Vector2(4, 10), 8f, 8f);
        InkPen.Part(c, clog, InkPen.Hex(0x6a4a2a), 0.5f, 4.5f);
        // The tooth starts at 16 below the foot line, inside the sole, so no gap shows between
        // them. Its offset is straight down and does not turn with the foot.
        InkPen.Line(c, Vector2.Lerp(ankle, toe, 0.5f) + new Vector2(0, 16), Vector2.Lerp(ankle, toe, 0.5f) + new Vector2(0, 26), InkPen.Ink, 8f);
        // Drawn after the clog so that the baggy leg covers the ankle end of it.
        using var leg = InkPen.Limb(hip, knee, ankle, 26f, 24f, 16f);
        InkPen.Part(c, leg, front ? Hakama : InkPen.Darken(Hakama, 0.3f));
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Points written with -L follow the torso length, here 98, while the hem and waist points
        // are fixed distances from the origin.
        float L = Build.Torso;
        using var robe = InkPen.Poly(true,
            new Vector2(-40, 20), new Vector2(42, 18), new Vector2(44, -40), new Vector2(34, -L + 2),
            new Vector2(8, -L - 14), new Vector2(-28, -L - 8), new Vector2(-44, -L + 20), new Vector2(-44, -30));
        InkPen.Part(c, robe, Robe);
        // The crossed collar and the row of golden pompoms on the sash.
        InkPen.Line(c, new Vector2(-10, -L - 6), new Vector2(24, -40), InkPen.Hex(0x8a7a9a), 6f);
        InkPen.Line(c, new Vector2(26, -L - 6), new Vector2(0, -42), InkPen.Hex(0x8a7a9a), 6f);
        InkPen.Line(c, new Vector2(-42, -6), new Vector2(44, -8), InkPen.Hex(0x3a2a4a), 10f);
        // The row slopes down towards the front: with L = 98 the balls sit at (6, -68), (18, -62)
        // and (30, -56).
        for (int i = 0; i < 3; i++) InkPen.Ball(c, new Vector2(6 + i * 12, -L + 30 + i * 6), 7f, Pompom, 0.6f, 3.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using var skull = InkPen.Oval(Vector2.Zero, r, r);
        // The long proud nose of a tengu.
        using var nose = InkPen.Capsule(new Vector2(r - 8, 2), new Vector2(r + 52, -6), 11f, 6f);
        // Skull and nose are merged so that one outline runs round both; painted apart, an ink
        // edge would cross the face. The nose starts at x = 30, inside the skull radius of 38, and
        // must keep overlapping for the two to fuse.
        using var head = InkPen.Union(skull, nose);
        InkPen.Part(c, head, Face);
        // A white mane and beard.
        using (var mane = InkPen.Poly(true, new Vector2(-r - 12, -8), new Vector2(-r + 4, -r - 4), new Vector2(-6, -r + 4), new Vector2(-18, 6), new Vector2(-r, 30)))
            InkPen.Part(c, mane, Robe, 0.8f, 4.5f);
        using (var beard = InkPen.Poly(true, new Vector2(-2, 20), new Vector2(30, 24), new Vector2(14, 56), new Vector2(-10, 44)))
            InkPen.Part(c, beard, Robe, 0.6f, 4.5f);
        var eye = new Vector2(16, -10);
        // Radius and alpha both grow with Fury, from nothing visible up to radius 34 and alpha 220
        // at Fury 1. It goes before the eyeball so the light stays behind it.
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 18f + 16f * fx.Fury, InkPen.WithAlpha(InkPen.Hex(0xfff2a0), (byte)(220 * fx.Fury)), 0.2f);
        using (var white = InkPen.Oval(eye, 9f, 7f)) InkPen.Part(c, white, InkPen.Hex(0xfff4c0), 0f, 3.5f);
        InkPen.Dot(c, eye + new Vector2(2, 0), 3.5f, InkPen.Ink);
        InkPen.Line(c, eye + new Vector2(-12, -10), eye + new Vector2(12, -6), InkPen.Ink, 5f);
        // The little black tokin cap.
        using var cap = InkPen.Poly(false, new Vector2(-12, -r + 2), new Vector2(-2, -r - 22), new Vector2(14, -r - 2));
        InkPen.Part(c, cap, InkPen.Ink, 0.4f, 4f);
    }

    /// <summary>Two black crow wings folded behind the back, spreading when it fans the wind.</summary>
    private static void Wings(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Runs from 20 at rest to 70 at full Fury, and the beat adds up to 10 either way on the
        // upper points.
        float spread = 20f + 50f * fx.Fury;
        float beat = 10f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        var root = s.Chest + new Vector2(-16, 10);
        for (int k = 0; k < 2; k++)
        {
            // The first wing is darker, painted behind and lifted fully; the second gets 60
            // percent. At Fury 1 the lifts are 70 and 42, so the pair fans apart instead of
            // overlapping.
            float lift = k == 0 ? spread : spread * 0.6f;
            var shade = k == 0 ? InkPen.Darken(Wing, 0.2f) : Wing;
            // Lift and beat move the upper edge, while the lowest points keep their place, so the
            // wing opens upwards from the back.
            using var wing = InkPen.Poly(true, root, root + new Vector2(-60 - k * 20, -40 - lift + beat), root + new Vector2(-150 - k * 10, -60 - lift + beat),
                root + new Vector2(-130, 10 - lift * 0.3f), root + new Vector2(-150 + k * 10, 80), root + new Vector2(-70, 90), root + new Vector2(-10, 60));
            InkPen.Part(c, wing, shade, 0.6f);
            // These feather lines ignore lift and beat, as they lie on the lower part of the wing,
            // which hardly moves.
            for (int i = 0; i < 4; i++)
                InkPen.Line(c, root + new Vector2(-40 - i * 24, 20 + i * 6), root + new Vector2(-90 - i * 16, 70 - i * 4), InkPen.Lighten(shade, 0.2f), 3f);
        }
    }

    /// <summary>The storm it raises: violet rings of wind whirling round its body and leaves torn up from the ground.</summary>
    private static void Storm(SKCanvas c, in Skeleton s, float amount, float phase)
    {
        // Midway between hip and chest, so the storm rides along when the pose lifts or leans.
        var centre = Vector2.Lerp(s.Hip, s.Chest, 0.5f);
        var violet = InkPen.Hex(0xb89aff);
        // The amount scales the alphas here and below, up to 255 * amount for the leaves, so it
        // must stay within 0 to 1 for the byte casts to hold.
        InkPen.Glow(c, centre, 200f * amount, InkPen.WithAlpha(InkPen.Hex(0x5a3a9a), (byte)(110 * amount)), 0.3f);
        for (int k = 0; k < 3; k++)
        {
            using var ring = new SKPath();
            float r = 120f + k * 45f;
            // Rings of radius 120, 165 and 210 are flattened to 45 percent of their height, so
            // they read as circles seen from the side. The missing 110 degrees of each ring make
            // the turning visible.
            ring.AddArc(new SKRect(centre.X - r, centre.Y - r * 0.45f, centre.X + r, centre.Y + r * 0.45f), phase * 200f + k * 110f, 250f);
            InkPen.Stroke(c, ring, InkPen.WithAlpha(InkPen.Ink, (byte)(200 * amount)), 9f);
            InkPen.Stroke(c, ring, InkPen.WithAlpha(k == 1 ? Wind : violet, (byte)(230 * amount)), 5f);
        }
        for (int i = 0; i < 6; i++)
        {
            // Leaves turn 300 degrees per unit of phase against the rings' 200, so they overtake
            // the wind. Odd and even ones fly at 170 and 150 so they do not form a clean circle.
            var at = centre + Rig.Dir(phase * 300f + i * 60f) * (150f + 20f * (i % 2));
            using var leaf = InkPen.Poly(true, at, at + new Vector2(14, -5), at + new Vector2(22, 2), at + new Vector2(9, 6));
            InkPen.Part(c, leaf, InkPen.WithAlpha(InkPen.Hex(0x8ab84a), (byte)(255 * amount)), 0f, 3f);
        }
    }

    /// <summary>The hauchiwa: a broad fan of green-black feathers on a short handle.</summary>
    public static void FeatherFan(SKCanvas c, Vector2 hand, float angle, float fury)
    {
        c.Save();
        c.Translate(hand.X, hand.Y);
        // The fan is drawn along positive y from the hand, then turned to the weapon angle;
        // Restore below undoes both steps.
        c.RotateDegrees(Rig.DownTo(angle));
        InkPen.Line(c, new Vector2(0, -10), new Vector2(0, 26), InkPen.Hex(0x6a4a2a), 8f);
        // Lit only above 0.3, so a fan at low fury, or a dropped one with fury 0, gets no glow.
        // Feathers are painted over it afterwards.
        if (fury > 0.3f) InkPen.Glow(c, new Vector2(0, 60), 50f * fury, InkPen.WithAlpha(Wind, (byte)(150 * fury)), 0.1f);
        for (int i = -3; i <= 3; i++)
        {
            // The tips form a rounded edge: the middle one reaches y = 86 and the outermost, at x
            // = -42 and 42, only 68.
            var tip = new Vector2(i * 14f, 86f - MathF.Abs(i) * 6f);
            using var feather = InkPen.Poly(true, new Vector2(0, 24), tip + new Vector2(-9, 0), tip, tip + new Vector2(9, 0));
            // Comparing with 0 also works for negative i, where an odd index gives a remainder of
            // -1, so the two shades alternate across the whole fan.
            InkPen.Part(c, feather, i % 2 == 0 ? Fan : InkPen.Darken(Fan, 0.3f), 0.7f, 4f);
        }
        c.Restore();
    }
}
