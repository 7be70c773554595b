/*
 * Draws the Kitsune's body piece by piece as the callbacks of two DemonBody values, one normal and
 * one trance, which differ only in what they paint on the ground. Arm, Hand, Leg, Tails and the
 * ground effects take their positions from the solved skeleton, while Torso and Head draw around a
 * local origin and ignore it. The effect values steer the rest: Flutter drives swaying, Fury the
 * hand flame and eye glow, Quake the rune ring. Flame is shared with the effect painters in
 * KitsuneArt.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Kitsune: a tall fox spirit in a white kimono with crimson hakama and a gold obi, silver hair,
/// fox ears and nine white tails tipped with blue fox-fire. The trance body floats over a jade circle.
/// </summary>
public static class KitsunePainter
{
    public static readonly BodyBuild Build = new(
        Torso: 108, Neck: 12, HeadRadius: 34, ShoulderSpread: 10, UpperArm: 56, Forearm: 52,
        Thigh: 70, Shin: 64, Ankle: 14, HipSpread: 10, GripGap: 20);

    private static readonly SKColor Skin = InkPen.Hex(0xf6e2d6);
    private static readonly SKColor Robe = InkPen.Hex(0xf4f1ea);
    private static readonly SKColor Crimson = InkPen.Hex(0xb21e3c);
    private static readonly SKColor Gold = InkPen.Hex(0xe8bd4a);
    private static readonly SKColor Hair = InkPen.Hex(0xdfe4f0);
    private static readonly SKColor Fur = InkPen.Hex(0xfbf7f0);
    public static readonly SKColor FoxFire = InkPen.Hex(0x6fd6ff);
    public static readonly SKColor Jade = InkPen.Hex(0x7cf0b4);

    /// <summary>
    /// Static fields initialise in textual order, and Make copies Build, Robe and FoxFire while it
    /// runs. Both bodies must therefore stay below those fields, or they would be built from
    /// default values.
    /// </summary>
    public static readonly DemonBody Body = Make(trance: false);
    public static readonly DemonBody TranceBody = Make(trance: true);

    /// <summary>
    /// The body's Skin is set to the robe colour because the passed colour is used for the sleeve;
    /// Arm and Hand take flesh tones from this class's own Skin field. The normal body shows runes
    /// only while Quake is above 0, whereas the trance body draws its healing circle in every
    /// frame. The hand flame has a radius of 10 + 22 * Fury, up to 32 px at full Fury, and is
    /// skipped at 0.
    /// </summary>
    private static DemonBody Make(bool trance) => new()
    {
        Build = Build, Skin = Robe, BackShade = 0.22f,
        Arm = Arm, Hand = Hand, Leg = Leg, Torso = Torso, Head = Head,
        Behind = Tails,
        Ground = trance
            ? (SKCanvas c, in Skeleton s, in DemonFx fx) => Healing(c, s, fx)
            : (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Quake > 0f) Runes(c, s, fx.Quake, fx.Flutter); },
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Fury > 0f) Flame(c, s.FrontHand, 10f + 22f * fx.Fury, fx.Flutter); },
        WeaponOverArm = true,
        Mote = FoxFire, DissolveMargin = new Vector2(150, 90), DissolveSeed = 61,
    };

    /// <summary>
    /// The sleeve is painted after the limb so that it covers the upper arm. Its drop follows the
    /// canvas's vertical, not the arm, so the cloth still hangs down when the arm is raised.
    /// </summary>
    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        using var arm = InkPen.Limb(a, b, hand, 15f, 12f, 10f);
        InkPen.Part(c, arm, front ? Skin : InkPen.Darken(Skin, 0.22f));
        // The wide kimono sleeve hangs from the upper arm, lined in crimson at its mouth.
        var along = b - a;
        var down = new Vector2(0, 1);
        var mouth = Vector2.Lerp(a, b, 0.95f);
        using var sleeve = InkPen.Poly(true, a + new Vector2(-14, -6), a + new Vector2(14, -8), mouth + along * 0.15f + new Vector2(8, 0),
            mouth + down * 46f + new Vector2(6, 0), mouth + down * 54f + new Vector2(-22, 0), Vector2.Lerp(a, b, 0.4f) + down * 30f);
        InkPen.Part(c, sleeve, colour, 0.8f, 5f);
        InkPen.Line(c, mouth + down * 50f + new Vector2(-18, 0), mouth + down * 44f + new Vector2(6, 0), Crimson, 7f);
    }

    private static void Hand(SKCanvas c, in Skeleton s, bool front, SKColor colour) =>
        InkPen.Ball(c, s.ArmOf(front).End, 9f, front ? Skin : InkPen.Darken(Skin, 0.22f), 0.6f, 4.5f);

    /// <summary>
    /// The foot goes first and the trouser leg ends 6 px above the ankle, which leaves the foot
    /// showing under the hem. The passed colour is not used; the far leg is told apart by darkening
    /// the crimson.
    /// </summary>
    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 20f);
        using var foot = InkPen.Capsule(ankle + new Vector2(-4, 3), toe + new Vector2(0, 3), 9f, 7f);
        InkPen.Part(c, foot, InkPen.Hex(0xffffff), 0.4f, 4.5f);
        // Wide crimson hakama, flaring at the knee.
        using var leg = InkPen.Limb(hip, knee, ankle + new Vector2(0, -6), 24f, 22f, 19f);
        InkPen.Part(c, leg, front ? Crimson : InkPen.Darken(Crimson, 0.3f), 0.7f, 5f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // Heights are counted up from the waist, so -L is the shoulder line at y = -108. The
        // canvas must already be moved and turned to the torso when this runs.
        float L = Build.Torso;
        using var body = InkPen.Poly(true, new Vector2(-32, 16), new Vector2(34, 16), new Vector2(30, -L + 16), new Vector2(20, -L - 4), new Vector2(-22, -L - 4), new Vector2(-30, -L + 18));
        InkPen.Part(c, body, Robe);
        // The collar and obi are drawn oversized, the obi reaching x = -40 and 40 on a body about
        // 34 wide each side, and this clip trims them to the robe's outline.
        c.Save();
        c.ClipPath(body, antialias: true);
        // Crossed collar in crimson, a gold obi with its cord.
        InkPen.Line(c, new Vector2(-18, -L - 4), new Vector2(16, -L + 50), Crimson, 9f);
        InkPen.Line(c, new Vector2(18, -L - 4), new Vector2(2, -L + 34), InkPen.Darken(Crimson, 0.2f), 7f);
        using (var obi = InkPen.Poly(false, new Vector2(-40, -26), new Vector2(40, -26), new Vector2(40, 2), new Vector2(-40, 2)))
            InkPen.Flat(c, obi, Gold);
        InkPen.Line(c, new Vector2(-40, -12), new Vector2(40, -12), InkPen.Hex(0x8a2030), 4f);
        // The clip has to end here, because the bow lies at x = -30 to -62, outside the body, and
        // would be cut away.
        c.Restore();
        // The obi's bow behind, its ends fluttering.
        float sway = 4f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        using var bow = InkPen.Poly(true, new Vector2(-30, -22), new Vector2(-58, -34 + sway), new Vector2(-62, -4 + sway), new Vector2(-30, -6));
        InkPen.Part(c, bow, Gold, 0.7f, 4.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        // Only the lower points of the hair take the sway, the innermost at half strength, so the
        // hair swings from a fixed crown.
        float sway = 6f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // Long silver hair down the back.
        using (var hair = InkPen.Poly(true, new Vector2(-r + 6, -r + 4), new Vector2(-r - 22 + sway, 40), new Vector2(-r - 14 + sway, r + 70), new Vector2(-12 + sway * 0.5f, r + 40), new Vector2(0, -r)))
            InkPen.Part(c, hair, Hair, 0.8f, 5f);
        // Two tall fox ears, white with a pink inner.
        Ear(c, new Vector2(-14, -r + 8), new Vector2(-20, -r - 40), new Vector2(4, -r - 4));
        Ear(c, new Vector2(6, -r + 2), new Vector2(16, -r - 42), new Vector2(26, -r + 10));
        using var skull = InkPen.Oval(Vector2.Zero, r, r);
        using var muzzle = InkPen.Poly(true, new Vector2(10, -6), new Vector2(r + 10, 8), new Vector2(r + 2, 18), new Vector2(12, r - 2));
        // Merging skull and muzzle into one shape gives a single outline, with no ink line where
        // they overlap. The ears come earlier so that the face covers their bases.
        using var face = InkPen.Union(skull, muzzle);
        InkPen.Part(c, face, Skin);
        // Fringe and the crimson markings of a shrine fox.
        using (var fringe = InkPen.Poly(true, new Vector2(-r, -4), new Vector2(-r + 4, -r + 2), new Vector2(r - 6, -r + 6), new Vector2(r - 2, -10), new Vector2(10, -16), new Vector2(-10, -6)))
            InkPen.Part(c, fringe, Hair, 0.7f, 4.5f);
        InkPen.Line(c, new Vector2(14, -4), new Vector2(28, -12), Crimson, 4f);
        InkPen.Line(c, new Vector2(16, 4), new Vector2(30, 2), Crimson, 3f);
        var eye = new Vector2(20, -2);
        // The cast to byte relies on Fury staying within 0 to 1, where the alpha tops out at 200.
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 14f + 14f * fx.Fury, InkPen.WithAlpha(FoxFire, (byte)(200 * fx.Fury)), 0.2f);
        using (var lid = InkPen.Poly(false, new Vector2(12, -2), new Vector2(22, -7), new Vector2(30, -2), new Vector2(22, 1)))
            InkPen.Part(c, lid, InkPen.Hex(0xffd24a), 0f, 3.5f);
        InkPen.Dot(c, eye + new Vector2(2, -2), 2.5f, InkPen.Ink);
        InkPen.Dot(c, new Vector2(r + 6, 8), 3f, InkPen.Hex(0x3a2030));
    }

    /// <summary>
    /// The pink inner ear comes from the outer triangle: its base runs from 20% to 80% of the ear's
    /// base, lifted 4 px, and its tip is pulled a quarter of the way to the base's middle. For the
    /// first ear the tip (-20, -74) becomes (-16.25, -63.5).
    /// </summary>
    private static void Ear(SKCanvas c, Vector2 a, Vector2 tip, Vector2 b)
    {
        using var ear = InkPen.Poly(false, a, tip, b);
        InkPen.Part(c, ear, Fur, 0.8f, 4.5f);
        using var inner = InkPen.Poly(false, Vector2.Lerp(a, b, 0.2f) + new Vector2(0, -4), Vector2.Lerp(tip, (a + b) / 2f, 0.25f), Vector2.Lerp(a, b, 0.8f) + new Vector2(0, -4));
        InkPen.Flat(c, inner, InkPen.Hex(0xf2a0b4));
    }

    /// <summary>Nine bushy tails fanned out behind the hip; they sway in a wave and flare when she summons.</summary>
    private static void Tails(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        var root = s.Hip + new Vector2(-22, -6);
        // The stronger of the two effects sets the flare, so they do not add up: the fan widens by
        // 40% at most while both stay within 1.
        float spread = 1f + 0.4f * MathF.Max(fx.Fury, fx.Quake);
        // Outer tails first, so the middle ones lie on top.
        for (int k = 0; k < 9; k++)
        {
            // Alternates between the two ends and works inwards, giving 0, 8, 1, 7, 2, 6, 3, 5, 4.
            int i = k % 2 == 0 ? k / 2 : 8 - k / 2;
            float side = (i - 4) / 4f;
            float wave = 7f * MathF.Sin((fx.Flutter + i * 0.11f) * MathF.PI * 2f);
            // At rest the fan covers 150 to 250 degrees, 12.5 apart, and at full flare 130 to 270.
            // Each tail sways up to 7 degrees more, 0.11 of a cycle ahead of its neighbour, which
            // makes the wave travel across the fan.
            float angle = 200f + side * 50f * spread + wave;
            var dir = Rig.Dir(angle);
            var perp = new Vector2(-dir.Y, dir.X);
            var bend = Rig.Dir(angle + 35f);
            var mid = root + dir * 72f;
            var tip = root + dir * 130f + bend * 34f;
            // The outline runs from the root up one side to the tip and back down the other,
            // widest at mid with 24 px each side.
            using var tail = InkPen.Poly(true,
                root + perp * 7f, mid + perp * 24f, Vector2.Lerp(mid, tip, 0.6f) + perp * 16f, tip,
                Vector2.Lerp(mid, tip, 0.6f) - perp * 18f, mid - perp * 24f, root - perp * 7f);
            InkPen.Part(c, tail, i % 2 == 0 ? Fur : InkPen.Darken(Fur, 0.07f), 0.8f, 4.5f);
            // A tuft of fox-fire at the tip.
            InkPen.Glow(c, tip, 20f, InkPen.WithAlpha(FoxFire, 160), 0.3f);
            InkPen.Dot(c, tip - dir * 6f, 8f, InkPen.Lighten(FoxFire, 0.45f));
        }
    }

    /// <summary>A ball of fox-fire with a flickering tongue.</summary>
    public static void Flame(SKCanvas c, Vector2 at, float r, float flicker)
    {
        // Flicker is counted in turns, so whole numbers repeat and callers can add offsets to keep
        // flames out of step. The tip swings a fixed 4 px whatever the radius: with r = 10 it
        // stands 19 px high and moves between x = -7 and 1.
        float w = MathF.Sin(flicker * MathF.PI * 2f);
        InkPen.Glow(c, at, r * 2.2f, InkPen.WithAlpha(FoxFire, 120), 0.25f);
        using var tongue = InkPen.Poly(true, at + new Vector2(-r, 0), at + new Vector2(-r * 0.3f + w * 4f, -r * 1.9f), at + new Vector2(r * 0.5f, -r * 0.9f), at + new Vector2(r, 0), at + new Vector2(0, r * 0.9f));
        InkPen.Part(c, tongue, FoxFire, 0.9f, 3.5f);
        InkPen.Dot(c, at + new Vector2(0, -r * 0.1f), r * 0.45f, SKColors.White);
    }

    /// <summary>A ring of fox-fire runes turning at her feet while she opens an area.</summary>
    private static void Runes(SKCanvas c, in Skeleton s, float amount, float spin)
    {
        // Follows the hip sideways but keeps a fixed height, so the ring stays on the ground while
        // the body dips or rises.
        var at = new Vector2(s.Hip.X + 10f, -6f);
        float rx = 80f + 60f * amount;
        using (var ring = InkPen.Oval(at, rx, 16f + 6f * amount))
        {
            InkPen.Stroke(c, ring, InkPen.WithAlpha(InkPen.Ink, 160), 9f);
            InkPen.Stroke(c, ring, InkPen.WithAlpha(FoxFire, (byte)(230 * amount)), 5f);
        }
        for (int i = 0; i < 6; i++)
        {
            // Places six flames on the ring itself, 60 degrees apart, using the same radii as the
            // oval. Any change to the ring's size has to be made in both places.
            float a = (spin + i / 6f) * MathF.PI * 2f;
            var p = at + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * (16f + 6f * amount));
            Flame(c, p, 6f + 6f * amount, spin + i * 0.3f);
        }
    }

    /// <summary>The trance: a jade circle under her and motes rising past her, pulsing with each heal.</summary>
    private static void Healing(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // One pulse per unit of Flutter, kept within 0 to 1; at Flutter 0.25 it peaks, giving a
        // ring 132 px in half-width and a glow alpha of 100.
        float pulse = 0.5f + 0.5f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        var at = new Vector2(s.Hip.X, -8f);
        InkPen.Glow(c, at + new Vector2(0, -120), 170f + 20f * pulse, InkPen.WithAlpha(Jade, (byte)(60 + 40 * pulse)), 0.3f);
        using (var ring = InkPen.Oval(at, 120f + 12f * pulse, 20f))
        {
            InkPen.Stroke(c, ring, InkPen.WithAlpha(InkPen.Ink, 150), 10f);
            InkPen.Stroke(c, ring, Jade, 5f);
        }
        for (int i = 0; i < 7; i++)
        {
            // Motes start a seventh of a cycle apart and wrap from top to bottom. The jump is
            // hidden because size and alpha shrink with height: 9 px and 230 at the bottom, 2 px
            // and 0 at the top. Flutter must not be negative, since the remainder would keep its
            // sign.
            float rise = (fx.Flutter + i / 7f) % 1f;
            var mote = at + new Vector2((i - 3) * 30f, -20f - 260f * rise);
            InkPen.Dot(c, mote, 7f * (1f - rise) + 2f, InkPen.WithAlpha(InkPen.Lighten(Jade, 0.4f), (byte)(230 * (1f - rise))));
        }
    }
}
