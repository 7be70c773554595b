/*
 * Paints the stooped, shelled archer and its bow as vector shapes, and offers the painters as one
 * DemonBody that BodyFrame.Register bakes into frames. Arms, legs and bow take their joints from
 * the Skeleton, while Torso and Head ignore it and draw around a local origin, so the canvas must
 * already be moved and turned for them. Fury does two jobs: it goes to the eye and is also how far
 * the bowstring is drawn. Later shapes cover earlier ones, so the order of calls is the order of
 * depth.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The forest's kappa archer: lean and stooped, a shell on its back, a water dish on its head and a bent bow.</summary>
public static class ArcherDemonPainter
{
    /// <summary>
    /// Torso and HeadRadius are also read by the painters below, so changing them reshapes the
    /// drawing too, though many offsets there are plain pixels and stay put.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 44, Neck: 2, HeadRadius: 24, ShoulderSpread: 6, UpperArm: 30, Forearm: 28,
        Thigh: 28, Shin: 26, Ankle: 12, HipSpread: 7, GripGap: 10);

    public const float BowHalf = 52f;

    private static readonly SKColor Skin = InkPen.Hex(0x4f9a84);
    private static readonly SKColor Belly = InkPen.Hex(0xd9cf86);
    private static readonly SKColor Shell = InkPen.Hex(0x6b5a2e);
    private static readonly SKColor ShellRim = InkPen.Hex(0xa48a4a);
    private static readonly SKColor Beak = InkPen.Hex(0xe0a83a);
    private static readonly SKColor Bow = InkPen.Hex(0x5a3a22);
    private static readonly SKColor Water = InkPen.Hex(0x9ad8f0);
    public static readonly SKColor Mote = InkPen.Hex(0x9af0d0);

    private static readonly EyeLook Eye = new(7f, 7f, InkPen.Hex(0xfff2b0), 3f, new Vector2(2.5f, 0), 3f, InkPen.Hex(0xd0fff0), 10f, 8f, 190);

    /// <summary>
    /// Must stay below Build, Skin and Mote: static fields are initialised in text order, and one
    /// further down would still be empty here. The dropped bow gets draw 0 and no pull, so its
    /// string rests and no arrow shows.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin, BackShade = 0.28f,
        Arm = Arm, Leg = Leg, Torso = Torso, Head = Head,
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => BowAt(c, s.FrontHand, s.Weapon, fx.Fury, fx, s.BackHand),
        Dropped = (SKCanvas c, in Skeleton s, in DemonFx fx) => BowAt(c, new Vector2(s.Hip.X + 30f, -8f), 90f, 0f, fx),
        Mote = Mote, DissolveMargin = new Vector2(60, 40),
    };

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        using var hnd = InkPen.Circle(hand, 7.5f);
        using var arm = InkPen.Limb(a, b, hand, 9f, 8f, 7f, hnd);
        InkPen.Part(c, arm, colour);
        // Webbed fingers.
        InkPen.Line(c, hand + new Vector2(-4, 5), hand + new Vector2(4, 6), InkPen.Darken(colour, 0.4f), 2f);
    }

    /// <summary>
    /// The foot is built from fixed offsets to the ankle, 8 px back and 22 px forward, so it stays
    /// level however the shin leans.
    /// </summary>
    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, _) = s.LegOf(front);
        using var foot = InkPen.Poly(true, ankle + new Vector2(-8, -2), ankle + new Vector2(20, 2), ankle + new Vector2(22, 9), ankle + new Vector2(-6, 9));
        using var leg = InkPen.Limb(hip, knee, ankle, 11f, 9f, 7f, foot);
        InkPen.Part(c, leg, colour);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        // The shell first: it rides high on the back.
        using (var shell = InkPen.Oval(new Vector2(-18, -L * 0.55f), 24f, 32f))
        {
            InkPen.Part(c, shell, Shell);
            InkPen.Line(c, new Vector2(-30, -L * 0.55f), new Vector2(-6, -L * 0.55f), ShellRim, 3f);
            InkPen.Line(c, new Vector2(-18, -L - 2), new Vector2(-18, -L * 0.1f), ShellRim, 3f);
        }
        using var body = InkPen.Poly(true, new Vector2(-14, 6), new Vector2(18, 6), new Vector2(22, -L * 0.5f), new Vector2(12, -L), new Vector2(-10, -L - 2), new Vector2(-16, -L * 0.5f));
        InkPen.Part(c, body, Skin);
        using (var plate = InkPen.Oval(new Vector2(6, -L * 0.45f), 12f, 20f))
        {
            // The belly plate and its lines are cut to the body's outline. Without the matching
            // Restore the clip would also cut away the quiver, which hangs behind the back.
            c.Save();
            c.ClipPath(body, antialias: true);
            InkPen.Flat(c, plate, Belly);
            for (int i = 0; i < 3; i++) InkPen.Line(c, new Vector2(-4, -L * 0.2f - i * 10), new Vector2(16, -L * 0.2f - i * 10), InkPen.Darken(Belly, 0.3f), 1.8f);
            c.Restore();
        }
        // Quiver strap across the chest.
        InkPen.Line(c, new Vector2(-12, -4), new Vector2(14, -L + 2), InkPen.Hex(0x3a2a1a), 4f);
        using (var quiver = InkPen.Poly(false, new Vector2(-34, -L + 6), new Vector2(-26, -L - 4), new Vector2(-14, -6), new Vector2(-22, -2)))
            InkPen.Part(c, quiver, InkPen.Hex(0x7a4a2a), 0.6f, 4f);
        for (int i = 0; i < 3; i++)
            InkPen.Line(c, new Vector2(-30 + i * 4, -L - 2), new Vector2(-34 + i * 4, -L - 14), InkPen.Hex(0xf0e6c8), 2.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using var skull = InkPen.Oval(Vector2.Zero, r, r * 0.95f);
        InkPen.Part(c, skull, Skin);
        // Shaggy fringe around the dish.
        using (var hair = InkPen.Poly(true, new Vector2(-r - 4, -4), new Vector2(-r + 2, -r + 2), new Vector2(0, -r - 4), new Vector2(r - 2, -r + 2), new Vector2(r + 2, -6), new Vector2(r - 6, -r * 0.6f), new Vector2(-r + 6, -r * 0.6f)))
            InkPen.Part(c, hair, InkPen.Hex(0x2a4a3a), 0.6f, 4f);
        // Painted after the hair, so the fringe shows around the dish instead of covering it.
        using (var dish = InkPen.Oval(new Vector2(0, -r + 2), r * 0.62f, 6f))
            InkPen.Part(c, dish, InkPen.Hex(0xd8e6e0), 0.5f, 3.5f);
        InkPen.Dot(c, new Vector2(0, -r + 2), 3.5f, Water);
        using (var beak = InkPen.Poly(true, new Vector2(r - 8, 2), new Vector2(r + 14, 6), new Vector2(r - 6, 14)))
            InkPen.Part(c, beak, Beak, 0.7f, 3.5f);
        var eye = new Vector2(8, -4);
        InkPen.Eye(c, eye, Eye, fx.Fury);
    }

    /// <summary>A recurve bow across the hand; the string comes back to the drawing hand as the draw grows.</summary>
    private static void BowAt(SKCanvas c, Vector2 hand, float angle, float draw, in DemonFx fx, Vector2? pull = null)
    {
        var along = Rig.Dir(angle);
        var fwd = Rig.Dir(angle - 90f);
        // The tips lie 52 px either side of the hand and 10 px behind it, while the curve's
        // control points sit 16 px in front; that gives each half its recurve bend.
        var top = hand - along * BowHalf - fwd * 10f;
        var bottom = hand + along * BowHalf - fwd * 10f;
        var mid = hand + fwd * 16f;
        using var limb = new SKPath();
        limb.MoveTo(InkPen.P(top));
        limb.QuadTo(InkPen.P(mid - along * 20f), InkPen.P(hand));
        limb.QuadTo(InkPen.P(mid + along * 20f), InkPen.P(bottom));
        InkPen.Stroke(c, limb, InkPen.Ink, 9f);
        InkPen.Stroke(c, limb, Bow, 5f);
        // At draw 0.5 the nock is halfway from its rest point, 6 px behind the grip, to the
        // pulling hand; at 1 it is in that hand. Lerp doesn't clamp, so a draw above 1 would
        // overshoot.
        var nock = pull is { } p && draw > 0.05f ? Vector2.Lerp(hand - fwd * 6f, p, draw) : hand - fwd * 6f;
        InkPen.Line(c, top, nock, InkPen.Hex(0xf0ead8), 1.6f);
        InkPen.Line(c, nock, bottom, InkPen.Hex(0xf0ead8), 1.6f);
        // The arrow starts at the nock and so slides back with the string; below this draw the bow
        // looks empty.
        if (draw > 0.3f) RangedShotPainter.Arrow(c, nock, hand + fwd * 22f, draw);
        if (fx.TrailAlpha > 0f) InkPen.Glow(c, hand + fwd * 20f, 22f, InkPen.WithAlpha(InkPen.Hex(0xd8fff0), (byte)(160 * fx.TrailAlpha)), 0.1f);
    }
}
