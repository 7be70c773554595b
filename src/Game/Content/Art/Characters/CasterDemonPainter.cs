using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>The temple's fallen priest: a tall one-horned demon in a ragged robe, a burning paper talisman in its hand.</summary>
public static class CasterDemonPainter
{
    public static readonly BodyBuild Build = new(
        Torso: 58, Neck: 4, HeadRadius: 25, ShoulderSpread: 9, UpperArm: 34, Forearm: 32,
        Thigh: 34, Shin: 32, Ankle: 12, HipSpread: 8, GripGap: 10);

    private static readonly SKColor Skin = InkPen.Hex(0xa84a5a);
    private static readonly SKColor Robe = InkPen.Hex(0x3a2f5a);
    private static readonly SKColor Sash = InkPen.Hex(0xc89a3a);
    private static readonly SKColor Horn = InkPen.Hex(0xe8dcc0);
    private static readonly SKColor Beads = InkPen.Hex(0x2a1a14);
    public static readonly SKColor Mote = InkPen.Hex(0xffb070);

    public static void Paint(SKCanvas c, in Pose pose, in DemonFx fx)
    {
        var s = Skeleton.Solve(pose, Build);
        var back = InkPen.Darken(Skin, 0.3f);
        Dissolve.Begin(c);
        Sleeve(c, s.BackShoulder, s.BackElbow, s.BackHand, InkPen.Darken(Robe, 0.25f), back);
        Leg(c, s.BackHipJoint, s.BackKnee, s.BackAnkle, back);
        Leg(c, s.FrontHipJoint, s.FrontKnee, s.FrontAnkle, Skin);
        Body(c, s, fx);
        Head(c, s, fx);
        Sleeve(c, s.FrontShoulder, s.FrontElbow, s.FrontHand, Robe, Skin);
        if (!fx.Dropped) RangedShotPainter.Talisman(c, s.FrontHand + new Vector2(6, -14), 0.55f + 0.45f * fx.Fury, fx.Flutter);
        var bounds = new SKRect(MathF.Min(s.Hip.X, s.HeadCentre.X) - 70, MathF.Min(s.HeadCentre.Y, s.Hip.Y) - 50, MathF.Max(s.Hip.X, s.HeadCentre.X) + 70, 0);
        Dissolve.End(c, bounds, fx.Crumble, Mote, 31);
    }

    private static void Sleeve(SKCanvas c, Vector2 a, Vector2 b, Vector2 hand, SKColor cloth, SKColor skin)
    {
        using var upper = InkPen.Capsule(a, b, 12f, 13f);
        using var fore = InkPen.Capsule(b, Vector2.Lerp(b, hand, 0.8f), 13f, 15f);
        using var sleeve = InkPen.Union(upper, fore);
        InkPen.Part(c, sleeve, cloth);
        using var fist = InkPen.Circle(hand, 8f);
        InkPen.Part(c, fist, skin, 0.7f, 4.5f);
        // Long black claws.
        InkPen.Line(c, hand + new Vector2(4, 2), hand + new Vector2(12, 8), InkPen.Ink, 2.5f);
    }

    private static void Leg(SKCanvas c, Vector2 hip, Vector2 knee, Vector2 ankle, SKColor colour)
    {
        using var thigh = InkPen.Capsule(hip, knee, 12f, 10f);
        using var calf = InkPen.Capsule(knee, ankle, 10f, 8f);
        using var leg = InkPen.Union(thigh, calf);
        InkPen.Part(c, leg, InkPen.Darken(Robe, 0.15f));
        // Wooden geta under bare feet.
        using var foot = InkPen.Capsule(ankle + new Vector2(-6, 2), ankle + new Vector2(14, 2), 6f, 6f);
        InkPen.Part(c, foot, colour, 0.6f, 4f);
        InkPen.Line(c, ankle + new Vector2(-8, 10), ankle + new Vector2(16, 10), InkPen.Hex(0x7a5230), 5f);
    }

    private static void Body(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        c.Save();
        c.Translate(s.Hip.X, s.Hip.Y);
        c.RotateDegrees(Rig.UpTo(s.TorsoAngle));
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
            var at = Vector2.Lerp(new Vector2(-14, -L + 4), new Vector2(14, -L * 0.3f), t) + new Vector2(0, 6f * MathF.Sin(t * MathF.PI));
            InkPen.Dot(c, at, 3.6f, Beads);
        }
        c.Restore();
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        c.Save();
        c.Translate(s.HeadCentre.X, s.HeadCentre.Y);
        c.RotateDegrees(Rig.UpTo(s.HeadAngle));
        // One tall horn from the brow.
        using (var horn = InkPen.Poly(true, new Vector2(-2, -r + 4), new Vector2(6, -r - 26), new Vector2(10, -r - 30), new Vector2(12, -r + 6)))
            InkPen.Part(c, horn, Horn, 0.8f, 4.5f);
        using var skull = InkPen.Oval(new Vector2(0, 0), r, r);
        using var jaw = InkPen.Poly(true, new Vector2(-8, 8), new Vector2(r + 2, 6), new Vector2(r - 2, r), new Vector2(-2, r + 2));
        using var head = InkPen.Union(skull, jaw);
        InkPen.Part(c, head, Skin);
        // Wild white hair at the back.
        using (var hair = InkPen.Poly(true, new Vector2(-r - 10, 14), new Vector2(-r - 6, -10), new Vector2(-10, -r - 2), new Vector2(2, -r + 4), new Vector2(-12, -4), new Vector2(-14, 20)))
            InkPen.Part(c, hair, InkPen.Hex(0xe8e4ec), 0.6f, 4.5f);
        InkPen.Line(c, new Vector2(6, 14), new Vector2(r, 12), InkPen.Hex(0x3a1010), 3f);
        using (var fang = InkPen.Poly(false, new Vector2(r - 6, 12), new Vector2(r - 4, 20), new Vector2(r - 1, 12)))
            InkPen.Part(c, fang, Horn, 0f, 3f);
        var eye = new Vector2(10, -4);
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 10f + 10f * fx.Fury, InkPen.WithAlpha(InkPen.Hex(0xffc060), (byte)(210 * fx.Fury)), 0.2f);
        using (var white = InkPen.Oval(eye, 7f, 5f)) InkPen.Part(c, white, InkPen.Hex(0xffd36a), 0f, 3f);
        InkPen.Dot(c, eye + new Vector2(2, 0), 2.6f, InkPen.Ink);
        c.Restore();
    }
}
