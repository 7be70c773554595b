/*
 * Paints the Fire King through one DemonBody, which calls the part painters from back to front.
 * Blast and Rush come first, outside the layer that crumbles on death, and the mane follows inside
 * that layer, behind the body. Arms, fists, legs and mane are placed from skeleton points, while
 * Torso and Head draw in frames already turned to the hip and the head centre. Flutter moves the
 * flames and the skirt, and Fury enlarges the mane and the glow of the eyes. The class keeps no
 * changing state.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Fire King: a towering basalt-skinned king split by glowing magma cracks, in black and gold
/// armour, a crown of flame over a burning mane, and bare fists wreathed in fire.
/// </summary>
public static class FireKingPainter
{
    /// <summary>
    /// Torso and HeadRadius are also read by the painters below, but the many fixed offsets there
    /// are fitted to these sizes and do not scale with them.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 106, Neck: 18, HeadRadius: 40, ShoulderSpread: 20, UpperArm: 64, Forearm: 60,
        Thigh: 60, Shin: 54, Ankle: 22, HipSpread: 20, GripGap: 26);

    private static readonly SKColor Skin = InkPen.Hex(0xa8442a);
    private static readonly SKColor Armour = InkPen.Hex(0x3c3646);
    private static readonly SKColor Gold = InkPen.Hex(0xe8b040);
    public static readonly SKColor Lava = InkPen.Hex(0xff7a1a);
    private static readonly SKColor LavaCore = InkPen.Hex(0xffe07a);
    private static readonly SKColor Ember = InkPen.Hex(0xff4a12);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Build and the colours;
    /// Trail and Mote would otherwise copy default colours.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Skin,
        Arm = Arm, Hand = Fist, Leg = Leg, Torso = Torso, Head = Head, Behind = Mane,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) =>
        {
            // The checks keep flames and speed lines off frames without an effect. At a Quake of 0
            // Blast would still draw its core dots.
            if (fx.Quake > 0f) Blast(c, s, fx.Quake);
            if (fx.Rush > 0f) Rush(c, s, fx.Rush);
        },
        Trail = new BladeTrail(40f, 4f, LavaCore, Ember, 1.4f),
        Mote = Lava, DissolveMargin = new Vector2(130, 90),
    };

    /// <summary>
    /// DemonBody calls this for the back arm before the legs and for the front arm after the head,
    /// so the near arm covers the face and chest.
    /// </summary>
    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        using var arm = InkPen.Limb(a, b, hand, 27f, 22f, 19f);
        InkPen.Part(c, arm, colour);
        Cracks(c, a, b, 0.7f);
        // A spiked pauldron on the shoulder and a gold bracer on the forearm.
        // A spiked pauldron on the far shoulder only: the near one would hide his face.
        if (front)
        {
            // The near shoulder gets only this gold strap before the method returns.
            InkPen.Line(c, a + new Vector2(-16, 12), a + new Vector2(18, 8), Gold, 9f);
            Bracer(c, b, hand);
            return;
        }
        // Only the back arm gets this far, so the pad and its spike are painted before the torso
        // and head, which overlap them.
        using (var pad = InkPen.Poly(true, a + new Vector2(-24, 2), a + new Vector2(-8, -16), a + new Vector2(20, -12), a + new Vector2(28, 10), a + new Vector2(0, 20)))
            InkPen.Part(c, pad, front ? Armour : InkPen.Darken(Armour, 0.3f), 0.8f, 5f);
        using (var spike = InkPen.Poly(false, a + new Vector2(-20, -2), a + new Vector2(-34, -14), a + new Vector2(-14, -10)))
            InkPen.Part(c, spike, Gold, 0.6f, 4f);
        Bracer(c, b, hand);
    }

    private static void Bracer(SKCanvas c, Vector2 b, Vector2 hand)
    {
        var cuff = Vector2.Lerp(b, hand, 0.6f);
        var along = hand - b;
        // Unit vector across the forearm. If elbow and hand nearly coincide, normalising would
        // divide by zero and give NaN, so a fixed direction is used instead.
        var side = along.LengthSquared() > 1e-3f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
        // The bar reaches 20 pixels to either side. A forearm along (60, 0) gives a side of (0,
        // 1), hence an upright cuff.
        InkPen.Line(c, cuff + side * 20f, cuff - side * 20f, Gold, 12f);
    }

    private static void Fist(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var end = s.ArmOf(front).End;
        // Fire licks round the fists; it roars in every wind-up.
        InkPen.Glow(c, end, 30f, InkPen.WithAlpha(Lava, front ? (byte)150 : (byte)90), 0.2f);
        // Painted after the glow, so the fire shows only as a rim. The glow's strength depends on
        // the side alone, 150 in front and 90 behind.
        InkPen.Ball(c, end, 20f, colour, 0.7f, 6f);
        InkPen.Line(c, end + new Vector2(-12, -6), end + new Vector2(12, -6), InkPen.Fade(InkPen.Ink, 0.5f), 3f);
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        var toe = InkPen.Toe(ankle, shin, 32f);
        // The foot goes into Limb along with the leg and is not painted by itself.
        using var foot = InkPen.Capsule(ankle + new Vector2(-6, 4), toe + new Vector2(0, 4), 19f, 14f);
        using var leg = InkPen.Limb(hip, knee, ankle, 30f, 24f, 19f, foot);
        // The legs are plated, so the body colour passed in is not used and the back leg is
        // darkened here.
        InkPen.Part(c, leg, front ? Armour : InkPen.Darken(Armour, 0.3f));
        // Gold greaves and glowing seams.
        using (var greave = InkPen.Capsule(Vector2.Lerp(knee, ankle, 0.15f), Vector2.Lerp(knee, ankle, 0.8f), 22f, 18f))
            InkPen.Part(c, greave, front ? Gold : InkPen.Darken(Gold, 0.35f), 0.7f, 4.5f);
        InkPen.Line(c, hip, knee, InkPen.WithAlpha(Lava, 150), 3f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        using var body = InkPen.Poly(true,
            new Vector2(-48, 12), new Vector2(50, 10), new Vector2(66, -40), new Vector2(58, -L + 4),
            new Vector2(20, -L - 20), new Vector2(-40, -L - 14), new Vector2(-62, -L + 18), new Vector2(-58, -34));
        InkPen.Part(c, body, Skin);
        c.Save();
        // Keeps the plate, sun and cracks inside the chest outline. The Restore below must come
        // before the belt and skirt, which reach beyond it.
        c.ClipPath(body, antialias: true);
        // A black breastplate with a gold sun over the heart; magma shows at its seams.
        using (var plate = InkPen.Poly(true, new Vector2(-30, -20), new Vector2(56, -24), new Vector2(60, -L + 10), new Vector2(-20, -L - 4)))
            InkPen.Flat(c, plate, Armour);
        InkPen.Dot(c, new Vector2(20, -L + 40), 16f, Gold);
        InkPen.Dot(c, new Vector2(20, -L + 40), 8f, LavaCore);
        Cracks(c, new Vector2(-40, -10), new Vector2(-20, -L), 1f);
        c.Restore();
        // A belt of gold plates and a tasset skirt of basalt scales.
        InkPen.Line(c, new Vector2(-50, 0), new Vector2(52, -2), Gold, 12f);
        // One full swing per unit of Flutter, so a loop closes when Flutter advances by a whole
        // number.
        float sway = 4f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        for (int i = 0; i < 4; i++)
        {
            // Plates start at -46, -20, 6 and 32 and are 26 wide, so they meet edge to edge. Only
            // their lower corners sway.
            float x = -46 + i * 26;
            using var scale = InkPen.Poly(false, new Vector2(x, 4), new Vector2(x + 26, 4), new Vector2(x + 22 + sway, 46), new Vector2(x + 2 + sway, 46));
            InkPen.Part(c, scale, Armour, 0.6f, 4.5f);
        }
    }

    /// <summary>Jagged glowing cracks in the basalt skin between two points.</summary>
    private static void Cracks(SKCanvas c, Vector2 from, Vector2 to, float glow)
    {
        var d = to - from;
        // Perpendicular to the line and 12% of its length, so the zigzag scales with the crack.
        // From (0, 0) to (0, -100) the bends fall at (12, -45) and (-12, -70). Nothing is
        // normalised, so a zero length is harmless.
        var side = new Vector2(-d.Y, d.X) * 0.12f;
        var a = from + d * 0.2f;
        var b = from + d * 0.45f + side;
        var e = from + d * 0.7f - side;
        var f = from + d * 0.9f;
        // Glow must stay at or below about 1.1, or the value no longer fits a byte.
        byte alpha = (byte)(230 * glow);
        InkPen.Line(c, a, b, InkPen.WithAlpha(Lava, alpha), 4f);
        InkPen.Line(c, b, e, InkPen.WithAlpha(Lava, alpha), 3.5f);
        InkPen.Line(c, e, f, InkPen.WithAlpha(LavaCore, alpha), 2.5f);
    }

    /// <summary>
    /// Drawn in body space, so the mane follows the head's position but not its tilt. It crumbles
    /// with the body.
    /// </summary>
    private static void Mane(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        // A mane of flame streaming back from the head, taller in his fury.
        var h = s.HeadCentre;
        float ph = fx.Flutter * MathF.PI * 2f;
        for (int i = 0; i < 6; i++)
        {
            float k = i / 5f;
            // Roots run down the back of the head, from (-20, -30) to (-50, 30) relative to its
            // centre.
            var root = h + new Vector2(-20 - k * 30, -30 + k * 60);
            // Length lies between 40 and 100 pixels at rest and gains up to 40 from Fury. Adding i
            // shifts the phase, so neighbouring tongues do not move together.
            float len = 70f + 30f * MathF.Sin(ph + i) + 40f * fx.Fury;
            var tip = root + new Vector2(-len * 0.8f, -len * 0.5f + k * 30f);
            using var tongue = InkPen.Poly(true, root + new Vector2(0, -12), tip, root + new Vector2(0, 12));
            InkPen.Part(c, tongue, i % 2 == 0 ? Ember : Lava, 0.6f, 4f);
        }
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        using var skull = InkPen.Oval(new Vector2(0, 0), r * 0.95f, r);
        using var jaw = InkPen.Poly(true, new Vector2(-14, 12), new Vector2(r + 6, 8), new Vector2(r + 2, r - 2), new Vector2(0, r + 8), new Vector2(-14, r - 8));
        // Skull and jaw become one shape, so no ink line separates them.
        using var head = InkPen.Union(skull, jaw);
        InkPen.Part(c, head, Skin);
        // A great burning beard.
        using (var beard = InkPen.Poly(true, new Vector2(-6, 16), new Vector2(r + 10, 18), new Vector2(r - 4, r + 30), new Vector2(12, r + 44), new Vector2(-10, r + 20)))
            InkPen.Part(c, beard, Ember, 0.7f, 4.5f);
        InkPen.Line(c, new Vector2(6, r + 6), new Vector2(20, r + 34), LavaCore, 3f);
        // The crown: a gold band with points of living flame.
        using (var band = InkPen.Poly(false, new Vector2(-r + 4, -r + 16), new Vector2(r - 2, -r + 12), new Vector2(r, -r + 26), new Vector2(-r + 2, -r + 30)))
            InkPen.Part(c, band, Gold, 0.8f, 4.5f);
        for (int i = 0; i < 4; i++)
        {
            float x = -r + 10 + i * 20;
            // Odd flames stand 12 pixels taller than even ones. With the flicker, even ones span
            // 16 to 36 pixels and odd ones 28 to 48.
            float tall = 26f + (i % 2) * 12f + 10f * MathF.Sin(fx.Flutter * MathF.PI * 2f + i);
            using var flame = InkPen.Poly(true, new Vector2(x - 8, -r + 14), new Vector2(x, -r + 12 - tall), new Vector2(x + 8, -r + 14));
            InkPen.Part(c, flame, i % 2 == 0 ? Lava : LavaCore, 0.5f, 3.5f);
        }
        // Molten eyes under a heavy brow.
        var eye = new Vector2(20, -6);
        // Fury from 0 to 1 takes the radius from 14 to 32 and the alpha from 140 to 240. Beyond
        // about 1.15 the alpha would not fit a byte.
        InkPen.Glow(c, eye, 14f + 18f * fx.Fury, InkPen.WithAlpha(LavaCore, (byte)(140 + 100 * fx.Fury)), 0.2f);
        using (var slit = InkPen.Poly(false, eye + new Vector2(-11, 0), eye + new Vector2(0, -5), eye + new Vector2(12, -1), eye + new Vector2(0, 4)))
            InkPen.Part(c, slit, LavaCore, 0f, 3f);
        // Painted last so that it overlaps the glow and the top of the eye.
        using (var brow = InkPen.Poly(false, new Vector2(2, -20), new Vector2(38, -18), new Vector2(36, -12), new Vector2(4, -13)))
            InkPen.Part(c, brow, Armour, 0f, 4f);
    }

    /// <summary>The fire blast: a wall of flame rolling forward along the ground.</summary>
    private static void Blast(SKCanvas c, in Skeleton s, float amount)
    {
        var at = new Vector2(s.FrontHand.X + 40f, -2f);
        // The wall starts 40 pixels ahead of the front hand and grows from 60 to 280 pixels long.
        float reach = 60f + 220f * amount;
        for (int i = 0; i < 7; i++)
        {
            float k = i / 6f;
            float x = at.X + k * reach;
            // Flames are tallest in the middle of the wall and reach full height once amount
            // passes two thirds. At 0.5 the middle one is 170 * 0.75 = 127.5 pixels.
            float tall = (80f + 90f * MathF.Sin(k * MathF.PI)) * MathF.Min(1f, amount * 1.5f);
            using var flame = InkPen.Poly(true, new Vector2(x - 22, 0), new Vector2(x + 6, -tall), new Vector2(x + 22, 0));
            InkPen.Part(c, flame, InkPen.WithAlpha(i % 2 == 0 ? Ember : Lava, 230), 0.5f, 4f);
            InkPen.Dot(c, new Vector2(x + 2, -tall * 0.3f), 8f, InkPen.WithAlpha(LavaCore, 220));
        }
    }

    /// <summary>Speed lines and a wake of embers behind the lunging king.</summary>
    private static void Rush(SKCanvas c, in Skeleton s, float amount)
    {
        // Amount scales both the opacity and the length of the lines, so the effect fades and
        // shortens together.
        byte a = (byte)(210 * amount);
        for (int i = 0; i < 5; i++)
        {
            float y = s.Chest.Y + i * 36f;
            // The king faces right, so the wake lies towards smaller x, and each lower line starts
            // 12 pixels further back.
            float x = s.Hip.X - 90f - i * 12f;
            InkPen.Line(c, new Vector2(x, y), new Vector2(x - 100f * amount, y), InkPen.WithAlpha(Lava, a), 6f);
        }
        // Embers shrink from radius 10 to 6 with distance and alternate between 16 and 36 pixels
        // above the ground.
        for (int i = 0; i < 5; i++)
            InkPen.Dot(c, new Vector2(s.Hip.X - 70f - i * 30f, -16f - (i % 2) * 20f), 10f - i, InkPen.WithAlpha(LavaCore, a));
    }
}
