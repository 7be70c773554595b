/*
 * Paints the robed caster demon as a set of part painters plugged into one DemonBody.
 * DemonBody.Paint solves a skeleton from the pose, then calls the back sleeve, both legs, torso,
 * head, front sleeve and finally the talisman, so later parts cover earlier ones. Sleeve and Leg
 * take their points from the skeleton, while Torso and Head draw in frames already moved and
 * turned to the hip and the head centre. The class holds no changing state; movement comes in
 * through the skeleton and DemonFx.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The temple's fallen priest: a tall one-horned demon in a ragged robe, a burning paper talisman in its hand.</summary>
public static class CasterDemonPainter
{
    /// <summary>
    /// Torso and HeadRadius are read again by the painters below, so the main outlines follow a
    /// change here, but their fixed pixel offsets do not.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 58, Neck: 4, HeadRadius: 25, ShoulderSpread: 9, UpperArm: 34, Forearm: 32,
        Thigh: 34, Shin: 32, Ankle: 12, HipSpread: 8, GripGap: 10);

    private static readonly SKColor Skin = InkPen.Hex(0xa84a5a);
    private static readonly SKColor Robe = InkPen.Hex(0x3a2f5a);
    private static readonly SKColor Sash = InkPen.Hex(0xc89a3a);
    private static readonly SKColor Horn = InkPen.Hex(0xe8dcc0);
    private static readonly SKColor Beads = InkPen.Hex(0x2a1a14);
    public static readonly SKColor Mote = InkPen.Hex(0xffb070);

    /// <summary>
    /// With a glow radius of 10 and a growth of 10, the glow reaches 20 at full Fury.
    /// </summary>
    private static readonly EyeLook Eye = new(7f, 5f, InkPen.Hex(0xffd36a), 3f, new Vector2(2, 0), 2.6f, InkPen.Hex(0xffc060), 10f, 10f, 210);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Build, Skin and Mote, or
    /// it would copy their default values.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin,
        Arm = Sleeve, Leg = Leg, Torso = Torso, Head = Head,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => RangedShotPainter.Talisman(c, s.FrontHand + new Vector2(6, -14), 0.55f + 0.45f * fx.Fury, fx.Flutter),
        WeaponOverArm = true,
        Mote = Mote, DissolveSeed = 31, DissolveMargin = new Vector2(70, 50),
    };

    private static void Sleeve(SKCanvas c, in Skeleton s, bool front, SKColor skin)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        // The skin passed in is already darkened for the back arm, but the robe colour is not, so
        // it is shaded here.
        var cloth = front ? Robe : InkPen.Darken(Robe, 0.25f);
        // The cloth ends at 80% of the forearm, which leaves the hand showing.
        using var sleeve = InkPen.Limb(a, b, Vector2.Lerp(b, hand, 0.8f), 12f, 13f, 15f);
        InkPen.Part(c, sleeve, cloth);
        InkPen.Ball(c, hand, 8f, skin, 0.7f, 4.5f);
        // Long black claws.
        InkPen.Line(c, hand + new Vector2(4, 2), hand + new Vector2(12, 8), InkPen.Ink, 2.5f);
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, _) = s.LegOf(front);
        using var leg = InkPen.Limb(hip, knee, ankle, 12f, 10f, 8f);
        // Both legs wear the same dark cloth; the side's colour reaches only the foot.
        InkPen.Part(c, leg, InkPen.Darken(Robe, 0.15f));
        // Wooden geta under bare feet.
        using var foot = InkPen.Capsule(ankle + new Vector2(-6, 2), ankle + new Vector2(14, 2), 6f, 6f);
        InkPen.Part(c, foot, colour, 0.6f, 4f);
        InkPen.Line(c, ankle + new Vector2(-8, 10), ankle + new Vector2(16, 10), InkPen.Hex(0x7a5230), 5f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        // Only the two outer hem points take the sway, so the rest of the robe stays still.
        float sway = 5f * Rig.Wave(fx.Flutter);
        // A robe flaring into ragged hems below the hip.
        using var robe = InkPen.Poly(true,
            new Vector2(-26 + sway, 34), new Vector2(-14, 26), new Vector2(-4, 36), new Vector2(10, 26), new Vector2(26 + sway, 34),
            new Vector2(22, -L * 0.5f), new Vector2(16, -L - 2), new Vector2(-18, -L - 2), new Vector2(-22, -L * 0.5f));
        InkPen.Part(c, robe, Robe);
        using (var collar = InkPen.Poly(false, new Vector2(-10, -L), new Vector2(6, -L * 0.35f), new Vector2(16, -L)))
            InkPen.Part(c, collar, Skin, 0.4f, 3.5f);
        InkPen.Line(c, new Vector2(-22, -4), new Vector2(22, -6), Sash, 6f);
        // Prayer beads across the chest.
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            // The sine makes the string sag: nothing at either end, 6 pixels at the middle bead,
            // which lands at (0, -29.7).
            var at = Vector2.Lerp(new Vector2(-14, -L + 4), new Vector2(14, -L * 0.3f), t) + new Vector2(0, 6f * MathF.Sin(t * MathF.PI));
            InkPen.Dot(c, at, 3.6f, Beads);
        }
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        // One tall horn from the brow.
        using (var horn = InkPen.Poly(true, new Vector2(-2, -r + 4), new Vector2(6, -r - 26), new Vector2(10, -r - 30), new Vector2(12, -r + 6)))
            InkPen.Part(c, horn, Horn, 0.8f, 4.5f);
        using var skull = InkPen.Oval(new Vector2(0, 0), r, r);
        using var jaw = InkPen.Poly(true, new Vector2(-8, 8), new Vector2(r + 2, 6), new Vector2(r - 2, r), new Vector2(-2, r + 2));
        // Joining skull and jaw first gives them one outline, with no ink line between them.
        using var head = InkPen.Union(skull, jaw);
        InkPen.Part(c, head, Skin);
        // Wild white hair at the back.
        using (var hair = InkPen.Poly(true, new Vector2(-r - 10, 14), new Vector2(-r - 6, -10), new Vector2(-10, -r - 2), new Vector2(2, -r + 4), new Vector2(-12, -4), new Vector2(-14, 20)))
            InkPen.Part(c, hair, InkPen.Hex(0xe8e4ec), 0.6f, 4.5f);
        InkPen.Line(c, new Vector2(6, 14), new Vector2(r, 12), InkPen.Hex(0x3a1010), 3f);
        using (var fang = InkPen.Poly(false, new Vector2(r - 6, 12), new Vector2(r - 4, 20), new Vector2(r - 1, 12)))
            InkPen.Part(c, fang, Horn, 0f, 3f);
        var eye = new Vector2(10, -4);
        InkPen.Eye(c, eye, Eye, fx.Fury);
    }
}
