using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Spider Girl: a pale woman in a violet kimono with a crimson obi and long black hair, rising
/// from a spider's body with a great banded abdomen and eight long legs; a row of small red spider
/// eyes burns on her brow in every wind-up.
/// </summary>
public static class SpiderGirlPainter
{
    public static readonly BodyBuild Build = new(
        Torso: 150, Neck: 14, HeadRadius: 42, ShoulderSpread: 18, UpperArm: 66, Forearm: 60,
        Thigh: 128, Shin: 168, Ankle: 6, HipSpread: 24, GripGap: 20);

    private static readonly SKColor Chitin = InkPen.Hex(0x3b2752);
    private static readonly SKColor ChitinLight = InkPen.Hex(0x6a4690);
    private static readonly SKColor Crimson = InkPen.Hex(0xd02a48);
    private static readonly SKColor Kimono = InkPen.Hex(0x5b3a8c);
    private static readonly SKColor Collar = InkPen.Hex(0xf2eaf6);
    private static readonly SKColor Skin = InkPen.Hex(0xf0e2ea);
    private static readonly SKColor Hair = InkPen.Hex(0x1a1222);
    private static readonly SKColor Silk = InkPen.Hex(0xe8e0ff);
    public static readonly SKColor Venom = InkPen.Hex(0xb46cff);

    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = Chitin, BackShade = 0.35f,
        Arm = Arm, Hand = Claw, Leg = Leg, Torso = Torso, Head = Head,
        Behind = Abdomen,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) =>
        {
            if (fx.Rush > 0f) Rush(c, s, fx.Rush);
            if (fx.Quake > 0f) WebGlow(c, s, fx.Quake);
        },
        Trail = new BladeTrail(46f, 4f, InkPen.Hex(0xfff0ff), Venom, 0.8f),
        Mote = Venom, DissolveMargin = new Vector2(260, 40),
    };

    /// <summary>One long spider leg from the hip with a second one just behind it, each banded crimson at the joints.</summary>
    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, _) = s.LegOf(front);
        float sign = front ? 1f : -1f;
        // The second leg of the pair: a little shorter, reaching further out along the ground.
        var knee2 = hip + Rig.Rotate(knee - hip, -0.32f * sign) * 0.9f;
        var ankle2 = new Vector2(ankle.X + 62f * sign, ankle.Y - 2f);
        SpiderLeg(c, hip, knee2, ankle2, InkPen.Darken(colour, 0.2f));
        SpiderLeg(c, hip, knee, ankle, colour);
    }

    private static void SpiderLeg(SKCanvas c, Vector2 hip, Vector2 knee, Vector2 tip, SKColor colour)
    {
        using var leg = InkPen.Limb(hip, knee, tip, 15f, 11f, 3f);
        InkPen.Part(c, leg, colour, 0.8f);
        InkPen.Dot(c, knee, 10f, Crimson);
        var mid = Vector2.Lerp(knee, tip, 0.55f);
        var along = tip - knee;
        var side = along.LengthSquared() > 1e-3f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
        InkPen.Line(c, mid + side * 7f, mid - side * 7f, Crimson, 5f);
    }

    /// <summary>The great abdomen behind her, with its crimson hourglass, and the two hind legs.</summary>
    private static void Abdomen(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float pulse = 4f * Rig.Wave(fx.Flutter);
        var root = s.Hip + new Vector2(-40f, 6f);
        var centre = root + new Vector2(-108f, -40f - pulse * 0.5f);
        // Hind legs, reaching back to the ground.
        SpiderLeg(c, root, root + new Vector2(-110f, -120f + pulse), new Vector2(root.X - 250f, 0f), InkPen.Darken(Chitin, 0.35f));
        SpiderLeg(c, root, root + new Vector2(-40f, -140f - pulse), new Vector2(root.X - 150f, 0f), InkPen.Darken(Chitin, 0.25f));
        using (var body = InkPen.Oval(centre, 100f + pulse, 74f + pulse * 0.6f))
            InkPen.Part(c, body, Chitin, 1f, 6f);
        using (var hourglass = InkPen.Poly(true, centre + new Vector2(-34, -30), centre + new Vector2(34, -30), centre + new Vector2(6, 0), centre + new Vector2(34, 30), centre + new Vector2(-34, 30), centre + new Vector2(-6, 0)))
            InkPen.Part(c, hourglass, Crimson, 0.6f, 3.5f);
        // Pale bands of fine hair across the back.
        for (int i = 0; i < 3; i++)
            InkPen.Line(c, centre + new Vector2(-80 + i * 18, -62 + i * 4), centre + new Vector2(-96 + i * 18, 52 - i * 6), InkPen.WithAlpha(ChitinLight, 160), 5f);
        InkPen.Dot(c, centre + new Vector2(-108f, 8f), 9f, InkPen.Darken(Chitin, 0.4f));
        // The waist joining her to the spider's body.
        using var waist = InkPen.Capsule(centre + new Vector2(70, 10), s.Hip + new Vector2(0, -6), 46f, 40f);
        InkPen.Part(c, waist, ChitinLight, 0.8f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        // The front of the spider's body, under her waist.
        using (var thorax = InkPen.Oval(new Vector2(4, 12), 58f, 36f))
            InkPen.Part(c, thorax, Chitin, 0.9f);
        for (int i = 0; i < 4; i++) InkPen.Dot(c, new Vector2(30 + i * 6, 6 - i * 3), 4.5f, Crimson);
        // Kimono: a slim body widening to the shoulders, the white collar crossing left over right.
        using var robe = InkPen.Poly(true, new Vector2(-36, 4), new Vector2(38, 2), new Vector2(44, -L * 0.55f), new Vector2(36, -L - 4), new Vector2(-34, -L - 4), new Vector2(-44, -L * 0.55f));
        InkPen.Part(c, robe, Kimono);
        c.Save();
        c.ClipPath(robe, antialias: true);
        // A silver web woven into the cloth.
        var web = InkPen.WithAlpha(Silk, 70);
        var hub = new Vector2(-6, -L * 0.62f);
        for (int i = 0; i < 7; i++) InkPen.Line(c, hub, hub + Rig.Dir(i * 51f + 10f) * 90f, web, 2f);
        for (int k = 1; k <= 3; k++)
            using (var ring = InkPen.Circle(hub, k * 22f)) InkPen.Stroke(c, ring, web, 1.6f);
        using (var collar = InkPen.Poly(false, new Vector2(-22, -L - 2), new Vector2(14, -L * 0.5f), new Vector2(24, -L * 0.5f), new Vector2(-8, -L - 4)))
            InkPen.Flat(c, collar, Collar);
        c.Restore();
        // Crimson obi with a gold cord.
        using (var obi = InkPen.Poly(false, new Vector2(-36, -L * 0.2f), new Vector2(38, -L * 0.22f), new Vector2(40, -L * 0.42f), new Vector2(-38, -L * 0.4f)))
            InkPen.Part(c, obi, Crimson, 0.6f, 4.5f);
        InkPen.Line(c, new Vector2(-36, -L * 0.31f), new Vector2(39, -L * 0.32f), InkPen.Hex(0xe8c050), 3.5f);
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        // Long straight hair falling down her back.
        using (var fall = InkPen.Poly(true, new Vector2(-r + 4, -r * 0.4f), new Vector2(-r - 10, r * 1.2f), new Vector2(-r - 22 + 6 * Rig.Wave(fx.Flutter), r * 3.1f), new Vector2(-6, r * 2.6f), new Vector2(4, r * 0.6f)))
            InkPen.Part(c, fall, Hair, 0.7f, 5f);
        using var face = InkPen.Oval(new Vector2(4, 2), r * 0.9f, r);
        using var chin = InkPen.Poly(true, new Vector2(-10, 16), new Vector2(r * 0.85f, 10), new Vector2(r * 0.55f, r * 0.95f), new Vector2(6, r * 0.9f));
        using var head = InkPen.Union(face, chin);
        InkPen.Part(c, head, Skin, 0.9f);
        // Straight bangs and side locks, with a spider-lily hairpin.
        using (var bangs = InkPen.Poly(false, new Vector2(-r - 2, 10), new Vector2(-r + 2, -r * 0.8f), new Vector2(0, -r - 8), new Vector2(r * 0.8f, -r * 0.72f), new Vector2(r + 2, -r * 0.3f), new Vector2(r * 0.5f, -r * 0.42f), new Vector2(-r * 0.35f, -r * 0.3f), new Vector2(-r * 0.5f, 8)))
            InkPen.Part(c, bangs, Hair, 0.8f, 5f);
        for (int i = 0; i < 5; i++)
        {
            var petal = new Vector2(-r * 0.6f, -r * 0.8f) + Rig.Dir(150f + i * 30f) * 14f;
            InkPen.Line(c, new Vector2(-r * 0.6f, -r * 0.8f), petal, Crimson, 4f);
        }
        // Narrow red eyes, and above them the row of small spider eyes that burn in a wind-up.
        var eye = new Vector2(r * 0.5f, -2);
        using (var lid = InkPen.Poly(false, eye + new Vector2(-8, 0), eye + new Vector2(0, -4), eye + new Vector2(9, -1), eye + new Vector2(0, 3)))
            InkPen.Part(c, lid, InkPen.Hex(0x2a0a14), 0f, 2.5f);
        InkPen.Dot(c, eye + new Vector2(1, 0), 2.6f, Crimson);
        for (int i = 0; i < 4; i++)
        {
            var small = new Vector2(r * 0.05f + i * 7f, -r * 0.45f - (i % 2) * 3f);
            if (fx.Fury > 0f) InkPen.Glow(c, small, 5f + 9f * fx.Fury, InkPen.WithAlpha(Crimson, (byte)(200 * fx.Fury)), 0.3f);
            InkPen.Dot(c, small, 2.6f, fx.Fury > 0.3f ? InkPen.Hex(0xff5a6a) : Crimson);
        }
        InkPen.Line(c, new Vector2(r * 0.62f, r * 0.55f), new Vector2(r * 0.82f, r * 0.5f), Crimson, 3.5f);
        if (fx.Fury > 0.6f)
        {
            InkPen.Line(c, new Vector2(r * 0.68f, r * 0.58f), new Vector2(r * 0.7f, r * 0.78f), Silk, 2.5f);
            InkPen.Line(c, new Vector2(r * 0.78f, r * 0.55f), new Vector2(r * 0.8f, r * 0.75f), Silk, 2.5f);
        }
    }

    /// <summary>Slender pale arms in wide, hanging kimono sleeves.</summary>
    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (a, b, hand, _) = s.ArmOf(front);
        var sleeveColour = front ? Kimono : InkPen.Darken(Kimono, 0.3f);
        using (var fore = InkPen.Capsule(b, hand, 9f, 7f))
            InkPen.Part(c, fore, front ? Skin : InkPen.Darken(Skin, 0.25f), 0.6f);
        using var upper = InkPen.Capsule(a, b, 16f, 14f);
        // The sleeve hangs from the forearm's start, swinging below it.
        using var sleeve = InkPen.Poly(true, b + new Vector2(-14, -8), b + new Vector2(16, -6), b + new Vector2(18, 44), b + new Vector2(-6, 50));
        using var cloth = InkPen.Union(upper, sleeve);
        InkPen.Part(c, cloth, sleeveColour, 0.8f);
        InkPen.Line(c, b + new Vector2(-6, 48), b + new Vector2(17, 42), Crimson, 4f);
    }

    /// <summary>Long fingers ending in dark claws.</summary>
    private static void Claw(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (_, elbow, hand, _) = s.ArmOf(front);
        var along = hand - elbow;
        var dir = along.LengthSquared() > 1e-3f ? Vector2.Normalize(along) : Vector2.UnitY;
        var side = new Vector2(-dir.Y, dir.X);
        InkPen.Ball(c, hand, 8f, front ? Skin : InkPen.Darken(Skin, 0.25f), 0.5f, 4f);
        for (int i = -1; i <= 1; i++)
        {
            var root = hand + dir * 6f + side * (i * 5f);
            InkPen.Line(c, root, root + dir * 16f + side * (i * 4f), InkPen.Hex(0x2a1030), 3.5f);
        }
    }

    /// <summary>Speed lines and silk threads streaming behind her dash.</summary>
    private static void Rush(SKCanvas c, in Skeleton s, float amount)
    {
        byte a = (byte)(210 * amount);
        for (int i = 0; i < 5; i++)
        {
            float y = s.Chest.Y + i * 38f;
            float x = s.Hip.X - 260f - i * 12f;
            InkPen.Line(c, new Vector2(x, y), new Vector2(x - 110f * amount, y + 6f), InkPen.WithAlpha(Silk, a), 4f);
        }
    }

    /// <summary>The violet glow of venom gathering between her hands as the burst comes.</summary>
    private static void WebGlow(SKCanvas c, in Skeleton s, float amount)
    {
        var at = Vector2.Lerp(s.FrontHand, s.BackHand, 0.5f) + new Vector2(20f, 0f);
        InkPen.Glow(c, at, 50f + 60f * amount, InkPen.WithAlpha(Venom, (byte)(200 * amount)), 0.25f);
        for (int i = 0; i < 8; i++)
            InkPen.Line(c, at, at + Rig.Dir(i * 45f) * (40f + 50f * amount), InkPen.WithAlpha(Silk, (byte)(160 * amount)), 2f);
    }

    /// <summary>Her bullet: a venom orb wrapped in silk with a white-hot core; <paramref name="spin"/> turns its threads.</summary>
    public static void Bullet(SKCanvas c, float spin)
    {
        InkPen.Glow(c, Vector2.Zero, 30f, InkPen.WithAlpha(Venom, 170), 0.3f);
        using (var orb = InkPen.Circle(Vector2.Zero, 13f)) InkPen.Part(c, orb, Venom, 0.8f, 4f);
        for (int i = 0; i < 3; i++)
        {
            var d = Rig.Dir(spin * 120f + i * 60f);
            InkPen.Line(c, -d * 15f, d * 15f, InkPen.WithAlpha(Silk, 220), 2.2f);
        }
        InkPen.Dot(c, new Vector2(-3, -3), 5f, InkPen.Hex(0xfff4ff));
    }
}
