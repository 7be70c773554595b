/*
 * Draws the cat girl and her demon form with one set of part painters. Make binds a Look and a
 * BodyBuild into a DemonBody whose callbacks close over them and take the canvas, skeleton and
 * effect values for each frame. The Demon flag picks the features and a size factor of about 1.5,
 * while torso height and head size come from the build. Fury, Quake and Flutter decide which
 * lights and flames appear and how they move. Fire also serves the pet and bullet sprites in
 * NekoArt.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Nekochan, a two-tailed cat girl in a black kimono printed with flames, and her demon form: the
/// same shape grown huge, maroon-furred and horned, its two tails burning, its eyes embers.
/// </summary>
public static class NekoPainter
{
    /// <summary>The colours and features that tell the two forms apart.</summary>
    private sealed record Look(SKColor Skin, SKColor Robe, SKColor Trim, SKColor Hair, SKColor Eye, bool Demon);

    public static readonly BodyBuild Build = new(
        Torso: 100, Neck: 10, HeadRadius: 34, ShoulderSpread: 10, UpperArm: 54, Forearm: 50,
        Thigh: 64, Shin: 60, Ankle: 14, HipSpread: 10, GripGap: 20);

    public static readonly BodyBuild DemonBuild = new(
        Torso: 134, Neck: 10, HeadRadius: 42, ShoulderSpread: 18, UpperArm: 74, Forearm: 70,
        Thigh: 82, Shin: 76, Ankle: 18, HipSpread: 16, GripGap: 26);

    public static readonly SKColor Lava = InkPen.Hex(0xff7a22);
    public static readonly SKColor Curse = InkPen.Hex(0xc04aff);

    private static readonly Look Girl = new(InkPen.Hex(0xf7dccb), InkPen.Hex(0x26202c), InkPen.Hex(0xff6a2a), InkPen.Hex(0x1c1820), InkPen.Hex(0xffd23a), false);
    private static readonly Look Fiend = new(InkPen.Hex(0x8a2e4a), InkPen.Hex(0x3a1424), Lava, InkPen.Hex(0x22101a), InkPen.Hex(0xff4a1a), true);

    /// <summary>
    /// Static fields are set in written order, and Make reads the looks, the builds, Lava and Curse
    /// at once, so those must stay above these two lines.
    /// </summary>
    public static readonly DemonBody Body = Make(Girl, Build);
    public static readonly DemonBody DemonBody = Make(Fiend, DemonBuild);

    /// <summary>
    /// Hand and leg take their shade from the look rather than from the colour passed in. The
    /// Weapon slot holds no blade: it draws the curse orb above the head once Fury passes 0.3, 90
    /// up for the girl and 110 for the taller demon. Ground adds flames only while Quake is above
    /// 0.
    /// </summary>
    private static DemonBody Make(Look k, BodyBuild build) => new()
    {
        Build = build, Skin = k.Skin, BackShade = 0.25f,
        Arm = (SKCanvas c, in Skeleton s, bool front, SKColor colour) => Arm(c, s, front, colour, k),
        Hand = (SKCanvas c, in Skeleton s, bool front, SKColor colour) => Claws(c, s.ArmOf(front).End, s.ArmOf(front).Angle, front ? k.Skin : InkPen.Darken(k.Skin, 0.25f), k.Demon ? 1.5f : 1f),
        Leg = (SKCanvas c, in Skeleton s, bool front, SKColor colour) => Leg(c, s, front, k),
        Torso = (SKCanvas c, in Skeleton s, in DemonFx fx) => Torso(c, fx, k, build),
        Head = (SKCanvas c, in Skeleton s, in DemonFx fx) => Head(c, fx, k, build),
        Behind = (SKCanvas c, in Skeleton s, in DemonFx fx) => Tails(c, s, fx, k),
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Quake > 0f) Flames(c, s, fx.Quake, fx.Flutter, k); },
        Weapon = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Fury > 0.3f) CurseOrb(c, s.HeadCentre + new Vector2(10, -(k.Demon ? 110 : 90)), 14f + 20f * fx.Fury, fx.Flutter); },
        WeaponOverArm = true,
        Trail = new BladeTrail(k.Demon ? 60f : 44f, 6f, InkPen.Hex(0xfff2d8), k.Demon ? Lava : Curse),
        Mote = k.Demon ? Lava : Curse, DissolveMargin = k.Demon ? new Vector2(170, 110) : new Vector2(130, 80), DissolveSeed = k.Demon ? 77 : 71,
    };

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour, Look k)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        float w = k.Demon ? 1.5f : 1f;
        using var arm = InkPen.Limb(a, b, hand, 14f * w, 12f * w, 10f * w);
        // The girl's arm is all sleeve, so it uses the robe colour and darkens it here by 0.25 for
        // the far arm; the demon's is bare and takes the colour passed in.
        InkPen.Part(c, arm, k.Demon ? colour : (front ? k.Robe : InkPen.Darken(k.Robe, 0.25f)), 0.8f);
        if (!k.Demon) InkPen.Line(c, Vector2.Lerp(b, hand, 0.75f) + new Vector2(-10, 0), Vector2.Lerp(b, hand, 0.75f) + new Vector2(10, 0), k.Trim, 6f);
        else InkPen.Line(c, Vector2.Lerp(a, b, 0.5f), Vector2.Lerp(b, hand, 0.5f), InkPen.WithAlpha(Lava, 150), 4f);
    }

    /// <summary>A paw with three curved claws pointing along the forearm.</summary>
    private static void Claws(SKCanvas c, Vector2 at, float angle, SKColor colour, float size)
    {
        InkPen.Ball(c, at, 9f * size, colour, 0.6f, 4.5f);
        var dir = Rig.Dir(angle);
        var side = new Vector2(-dir.Y, dir.X);
        for (int i = -1; i <= 1; i++)
        {
            // Roots stand 6 * size apart and each outer claw splays 3 more on its way out, so the
            // outer tips lie 9 from the middle line at size 1 and 12 at the demon's 1.5.
            var root = at + dir * 6f * size + side * (i * 6f * size);
            InkPen.Line(c, root, root + dir * 16f * size + side * (i * 3f), InkPen.Hex(0xf4f0e8), 4f * size);
        }
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, Look k)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        float w = k.Demon ? 1.45f : 1f;
        var toe = InkPen.Toe(ankle, shin, 20f * w);
        using var foot = InkPen.Capsule(ankle + new Vector2(-4, 3), toe + new Vector2(0, 3), 9f * w, 7f * w);
        // The foot goes into Limb as an extra shape and is not painted by itself, so leg and foot
        // get the same fill.
        using var leg = InkPen.Limb(hip, knee, ankle, 19f * w, 15f * w, 11f * w, foot);
        var fill = k.Demon ? k.Skin : k.Robe;
        InkPen.Part(c, leg, front ? fill : InkPen.Darken(fill, 0.3f), 0.7f);
    }

    private static void Torso(SKCanvas c, in DemonFx fx, Look k, BodyBuild b)
    {
        float L = b.Torso, w = k.Demon ? 1.5f : 1f;
        using var body = InkPen.Poly(true, new Vector2(-30 * w, 18), new Vector2(32 * w, 18), new Vector2(34 * w, -L + 20), new Vector2(22 * w, -L - 4),
            new Vector2(-22 * w, -L - 4), new Vector2(-32 * w, -L + 22));
        InkPen.Part(c, body, k.Demon ? k.Skin : k.Robe);
        // The obi is 80 wide on a body of about 64 and the outer flame passes the hem, so the
        // decoration is clipped to the body. Without the Restore, parts painted later on this
        // canvas would be cut too.
        c.Save();
        c.ClipPath(body, antialias: true);
        if (k.Demon)
        {
            // Glowing cracks of lava across a furred chest.
            for (int i = 0; i < 3; i++)
                InkPen.Line(c, new Vector2(-20 * w + i * 14 * w, -L + 30 + i * 20), new Vector2(-4 * w + i * 14 * w, -L + 60 + i * 20), InkPen.WithAlpha(Lava, 200), 5f);
        }
        else
        {
            // Flames printed up the hem and an orange collar.
            for (int i = 0; i < 4; i++)
            {
                // Flames stand 18 apart from -26 to 28. Their tips rise and fall by 6, and adding
                // i sets each a radian off its neighbour, so they do not lick in unison.
                float x = -26 + i * 18;
                using var flame = InkPen.Poly(true, new Vector2(x - 8, 18), new Vector2(x, -18 - 6 * MathF.Sin(fx.Flutter * 6f + i)), new Vector2(x + 8, 18));
                InkPen.Flat(c, flame, InkPen.Fade(k.Trim, 0.85f));
            }
            InkPen.Line(c, new Vector2(-16, -L - 4), new Vector2(12, -L + 46), k.Trim, 8f);
            using var obi = InkPen.Poly(false, new Vector2(-40, -30), new Vector2(40, -30), new Vector2(40, -6), new Vector2(-40, -6));
            InkPen.Flat(c, obi, InkPen.Hex(0xe8bd4a));
        }
        c.Restore();
    }

    private static void Head(SKCanvas c, in DemonFx fx, Look k, BodyBuild b)
    {
        float r = b.HeadRadius;
        // Painted from back to front: horn, ears, face, hair, then the eye. Each covers the roots
        // of what came before, so horn or ears moved further down would lie across the face.
        if (k.Demon)
        {
            // Two swept horns of black bone, glowing at the roots.
            InkPen.Glow(c, new Vector2(0, -r), 30f, InkPen.WithAlpha(Lava, 90), 0.2f);
            using (var horn = InkPen.Poly(true, new Vector2(-6, -r + 6), new Vector2(-20, -r - 34), new Vector2(-4, -r - 60), new Vector2(6, -r - 30), new Vector2(10, -r + 4)))
                InkPen.Part(c, horn, InkPen.Hex(0x2a2028), 0.6f, 5f);
        }
        // Cat ears.
        Ear(c, new Vector2(-18, -r + 10), new Vector2(-24, -r - 30), new Vector2(0, -r - 2), k);
        Ear(c, new Vector2(4, -r + 2), new Vector2(18, -r - 32), new Vector2(26, -r + 10), k);
        using var skull = InkPen.Oval(Vector2.Zero, r, r);
        using var chin = InkPen.Poly(true, new Vector2(8, 0), new Vector2(r + 4, 10), new Vector2(r - 4, 22), new Vector2(6, r));
        // Joined first so that no ink line crosses the cheek where chin meets skull.
        using var face = InkPen.Union(skull, chin);
        InkPen.Part(c, face, k.Demon ? InkPen.Darken(k.Skin, 0.1f) : k.Skin);
        using (var hair = InkPen.Poly(true, new Vector2(-r - 4, 20), new Vector2(-r, -r + 6), new Vector2(r - 8, -r + 4), new Vector2(r, -8), new Vector2(10, -14), new Vector2(-14, -4), new Vector2(-r + 8, 30)))
            InkPen.Part(c, hair, k.Hair, 0.7f, 4.5f);
        var eye = new Vector2(18, -2);
        // The demon's eye glows as if Fury were at least 0.6: radius 12 + 16 * 0.6 = 21.6 at Fury
        // 0, against the girl's 12. Both reach 28 at Fury 1.
        InkPen.Glow(c, eye, 12f + 16f * MathF.Max(fx.Fury, k.Demon ? 0.6f : 0f), InkPen.WithAlpha(k.Eye, 190), 0.2f);
        using (var lid = InkPen.Oval(eye, 8f, 6f)) InkPen.Part(c, lid, k.Eye, 0f, 3.5f);
        // A slit pupil.
        InkPen.Line(c, eye + new Vector2(1, -5), eye + new Vector2(1, 5), InkPen.Ink, 2.5f);
        if (k.Demon)
            using (var fang = InkPen.Poly(false, new Vector2(r - 10, 18), new Vector2(r - 6, 30), new Vector2(r - 2, 18))) InkPen.Part(c, fang, InkPen.Hex(0xf4f0e8), 0f, 3f);
        else InkPen.Dot(c, new Vector2(r - 2, 10), 2.5f, InkPen.Hex(0xd06070));
    }

    private static void Ear(SKCanvas c, Vector2 a, Vector2 tip, Vector2 b, Look k)
    {
        using var ear = InkPen.Poly(false, a, tip, b);
        InkPen.Part(c, ear, k.Hair, 0.7f, 4.5f);
        // Takes the middle half of the ear's base and pulls the tip 0.3 of the way down toward it,
        // which leaves a rim of hair colour all round.
        using var inner = InkPen.Poly(false, Vector2.Lerp(a, b, 0.25f), Vector2.Lerp(tip, (a + b) / 2f, 0.3f), Vector2.Lerp(a, b, 0.75f));
        InkPen.Flat(c, inner, k.Demon ? InkPen.WithAlpha(Lava, 200) : InkPen.Hex(0xf2a0b4));
    }

    /// <summary>The nekomata's two tails, curling up behind; the demon's burn.</summary>
    private static void Tails(SKCanvas c, in Skeleton s, in DemonFx fx, Look k)
    {
        var root = s.Hip + new Vector2(-18, -4);
        float size = k.Demon ? 1.5f : 1f;
        for (int i = 0; i < 2; i++)
        {
            // One unit of Flutter is a full swing of 10 either way; the second tail runs 0.35 of a
            // cycle ahead, so the pair do not sway as one.
            float wave = 10f * MathF.Sin((fx.Flutter + i * 0.35f) * MathF.PI * 2f);
            // The wave lifts the bend and pushes the tip sideways while the root stays fixed at
            // the hip, which gives a curl rather than a stiff swing.
            var mid = root + new Vector2(-60 * size, -30 * size - i * 20) + new Vector2(0, wave);
            var tip = root + new Vector2(-70 * size + i * 30, -120 * size - i * 10) + new Vector2(wave, 0);
            using var tail = InkPen.Poly(true, root + new Vector2(0, -7), mid + new Vector2(-8, -8), tip, mid + new Vector2(10, 8), root + new Vector2(0, 7));
            InkPen.Part(c, tail, k.Demon ? k.Skin : k.Hair, 0.7f, 4.5f);
            if (k.Demon) Fire(c, tip, 16f, fx.Flutter + i * 0.5f, Lava);
            else InkPen.Dot(c, tip, 6f, k.Trim);
        }
    }

    /// <summary>Flames licking up round the feet while a move gathers.</summary>
    private static void Flames(SKCanvas c, in Skeleton s, float amount, float flicker, Look k)
    {
        // Follows the hip sideways but keeps a fixed height, so the fire stays at the feet when
        // the body crouches or rises.
        var at = new Vector2(s.Hip.X, -4f);
        InkPen.Glow(c, at, 90f + 80f * amount, InkPen.WithAlpha(k.Demon ? Lava : Curse, (byte)(140 * amount)), 0.3f);
        for (int i = 0; i < 5; i++) Fire(c, at + new Vector2((i - 2) * 36f, 0), (14f + 10f * amount) * (k.Demon ? 1.5f : 1f), flicker + i * 0.2f, k.Demon ? Lava : Curse);
    }

    public static void Fire(SKCanvas c, Vector2 at, float r, float flicker, SKColor colour)
    {
        // Whole units of flicker bring the tip back to the same place, so a loop can close on it.
        // The given point is near the base: the tip stands 2r above it and sways by 4 whatever the
        // size, and the base dips 0.8r below.
        float w = MathF.Sin(flicker * MathF.PI * 2f);
        InkPen.Glow(c, at, r * 2f, InkPen.WithAlpha(colour, 110), 0.25f);
        using var tongue = InkPen.Poly(true, at + new Vector2(-r, 0), at + new Vector2(w * 4f, -r * 2f), at + new Vector2(r, 0), at + new Vector2(0, r * 0.8f));
        InkPen.Part(c, tongue, colour, 0.9f, 3.5f);
        InkPen.Dot(c, at + new Vector2(0, -r * 0.2f), r * 0.4f, InkPen.Hex(0xfff0c0));
    }

    /// <summary>The curse gathering over her head while she holds the "skill3" pose.</summary>
    private static void CurseOrb(SKCanvas c, Vector2 at, float r, float flicker)
    {
        InkPen.Glow(c, at, r * 2.4f, InkPen.WithAlpha(Curse, 140), 0.3f);
        InkPen.Ball(c, at, r, Curse, 1f, 4f);
        for (int i = 0; i < 4; i++)
        {
            // Sparks ride a quarter turn apart on a circle of 1.6r, so a quarter unit of flicker
            // moves each into the next one's place and the picture repeats.
            float a = (flicker + i / 4f) * MathF.PI * 2f;
            InkPen.Dot(c, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 1.6f, 4f, InkPen.Lighten(Curse, 0.5f));
        }
    }
}
