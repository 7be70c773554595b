/*
 * Draws the Ice Monster part by part with vector paths, handed over as a set of drawing callbacks
 * in Body. Arm, Fist and Leg take their joints from the skeleton, while Torso and Head draw around
 * the canvas origin with up as negative y, so the origin must already sit at the right joint when
 * they run. Of the effect values, Flutter sways the torso, Fury lights the eye and Quake opens the
 * frost burst. Within each part the order of calls is the layering: later shapes cover earlier
 * ones.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The Ice Monster: a hunched snow brute in shaggy white fur, long arms ending in huge fists,
/// a blue face with tusks and icicle horns, and ice crusted on its shoulders.
/// </summary>
public static class IceMonsterPainter
{
    /// <summary>
    /// Torso and Head read their sizes from here, but limb thicknesses and many face points are
    /// plain numbers in the drawing methods. A new HeadRadius therefore moves only some of the
    /// face.
    /// </summary>
    public static readonly BodyBuild Build = new(
        Torso: 128, Neck: 0, HeadRadius: 46, ShoulderSpread: 24, UpperArm: 74, Forearm: 70,
        Thigh: 56, Shin: 50, Ankle: 18, HipSpread: 22, GripGap: 26);

    private static readonly SKColor FurWhite = InkPen.Hex(0xeef3f8);
    private static readonly SKColor FurShade = InkPen.Hex(0xb8cce0);
    private static readonly SKColor Face = InkPen.Hex(0x6c9ad4);
    private static readonly SKColor Tusk = InkPen.Hex(0xfff8e8);
    public static readonly SKColor Ice = InkPen.Hex(0x9ee8ff);

    /// <summary>
    /// Must stay below Build and the colours: static fields initialise in textual order, and placed
    /// higher this would capture their default values.
    /// </summary>
    public static readonly DemonBody Body = new()
    {
        Build = Build, Skin = FurWhite, BackShade = 0.22f,
        Arm = Arm, Hand = Fist, Leg = Leg, Torso = Torso, Head = Head,
        Ground = (SKCanvas c, in Skeleton s, in DemonFx fx) => { if (fx.Quake > 0f) Burst(c, s, fx.Quake); },
        Trail = new BladeTrail(40f, 10f, InkPen.Hex(0xffffff), Ice),
        Mote = InkPen.Hex(0xffffff), DissolveMargin = new Vector2(140, 90),
    };

    /// <summary>A shaggy outline: the path's points pushed out and in, for fur.</summary>
    private static SKPath Shaggy(Vector2 a, Vector2 b, float ra, float rb, int tufts)
    {
        // The first half of the array runs from a to b along one side and the second half is
        // filled from its end, so the outline comes back along the other side without crossing
        // itself. With 7 tufts, i = 0 fills slots 0 and 13, and i = 6 fills 6 and 7.
        var pts = new Vector2[tufts * 2];
        var along = b - a;
        // The floor of 1 avoids dividing by zero when both ends coincide; the outline then shrinks
        // to a point.
        float len = MathF.Max(along.Length(), 1f);
        var dir = along / len;
        var side = new Vector2(-dir.Y, dir.X);
        for (int i = 0; i < tufts; i++)
        {
            // Needs at least two tufts, since one would divide zero by zero.
            float t = i / (float)(tufts - 1);
            float r = ra + (rb - ra) * t;
            float jag = (i % 2 == 0) ? 1.18f : 0.96f;
            pts[i] = a + along * t + side * r * jag;
            // Jags opposite to the first side, so a tuft on one edge faces a dip on the other. For
            // radii 30 to 26 and i = 3 of 7, r is 28, giving 26.9 on one side and 32.5 here.
            pts[tufts * 2 - 1 - i] = a + along * t - side * r * (i % 2 == 0 ? 0.96f : 1.16f);
        }
        return InkPen.Poly(false, pts);
    }

    /// <summary>A tufted oval: points alternately pushed out and in around it.</summary>
    private static SKPath Tufted(Vector2 centre, float rx, float ry, int tufts)
    {
        var pts = new Vector2[tufts];
        for (int i = 0; i < tufts; i++)
        {
            float a = MathF.PI * 2f * i / tufts;
            // An even tuft count keeps the in-and-out pattern unbroken where the ring closes; an
            // odd one would put two outward points side by side.
            float k = i % 2 == 0 ? 1.1f : 0.94f;
            pts[i] = centre + new Vector2(MathF.Cos(a) * rx * k, MathF.Sin(a) * ry * k);
        }
        return InkPen.Poly(false, pts);
    }

    private static void Arm(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (shoulder, elbow, hand, _) = s.ArmOf(front);
        using (var upper = Shaggy(shoulder, elbow, 30f, 26f, 7)) InkPen.Part(c, upper, colour);
        using (var fore = Shaggy(elbow, hand, 26f, 22f, 7)) InkPen.Part(c, fore, colour);
        if (!front) return;
        // Ice crusted on the shoulder.
        for (int i = 0; i < 3; i++)
        {
            // Offsets are in canvas directions, so the spikes stay upright however the arm swings.
            // They step forward from x = -30 to -6 and grow from 18 to 26 high.
            var root = shoulder + new Vector2(-30 + i * 12, -10);
            using var spike = InkPen.Poly(false, root + new Vector2(-6, 4), root + new Vector2(-4, -18 - i * 4), root + new Vector2(6, 4));
            InkPen.Part(c, spike, Ice, 0.7f, 3.5f);
        }
    }

    private static void Fist(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var hand = s.ArmOf(front).End;
        // Painted from Face rather than the fur colour passed in, so the far fist is darkened here
        // to sit behind the body.
        InkPen.Ball(c, hand, 24f, front ? Face : InkPen.Darken(Face, 0.25f), 0.7f, 5f);
        for (int i = 0; i < 3; i++) InkPen.Line(c, hand + new Vector2(6, -12 + i * 10), hand + new Vector2(18, -12 + i * 10), InkPen.Fade(InkPen.Ink, 0.5f), 3f);
    }

    private static void Leg(SKCanvas c, in Skeleton s, bool front, SKColor colour)
    {
        var (hip, knee, ankle, shin) = s.LegOf(front);
        // The toe direction is the shin angle plus 90, held between 60 and 120, which keeps the
        // foot from tipping too far: a shin at 50 gives 120, not 140.
        var toe = InkPen.Toe(ankle, shin, 32f);
        using (var leg = Shaggy(hip, ankle, 30f, 24f, 7)) InkPen.Part(c, leg, colour);
        // Drawn after the fur so the foot covers its ragged lower end, with the claws on top.
        using var foot = InkPen.Capsule(ankle + new Vector2(-8, 6), toe + new Vector2(2, 6), 20f, 14f);
        InkPen.Part(c, foot, front ? Face : InkPen.Darken(Face, 0.25f), 0.6f, 5f);
        for (int i = 0; i < 3; i++)
            InkPen.Line(c, toe + new Vector2(-4 + i * 7, 4), toe + new Vector2(2 + i * 7, 16), Tusk, 4f);
    }

    private static void Torso(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float L = Build.Torso;
        // Whole Flutter values give no sway, so a loop covering whole turns closes smoothly. At
        // 0.25 the sway is 4: the lock tips move the full 4 but the body only 1.2, making the fur
        // trail loosely.
        float sway = 4f * MathF.Sin(fx.Flutter * MathF.PI * 2f);
        // A great barrel of shaggy fur.
        using var body = Tufted(new Vector2(6f + sway * 0.3f, -L * 0.5f), 70f, L * 0.62f, 16);
        InkPen.Part(c, body, FurWhite);
        // Blue-grey shadow locks down its belly.
        for (int i = 0; i < 5; i++)
        {
            float x = -30 + i * 18;
            InkPen.Line(c, new Vector2(x, -L * 0.7f + i * 6), new Vector2(x + 6 + sway, -L * 0.25f + i * 4), InkPen.Fade(FurShade, 0.9f), 5f);
        }
    }

    private static void Head(SKCanvas c, in Skeleton s, in DemonFx fx)
    {
        float r = Build.HeadRadius;
        // Icicle horns.
        using (var horn1 = InkPen.Poly(false, new Vector2(-6, -r + 6), new Vector2(4, -r - 40), new Vector2(12, -r + 4)))
            InkPen.Part(c, horn1, Ice, 0.8f, 4f);
        using (var horn2 = InkPen.Poly(false, new Vector2(-26, -r + 12), new Vector2(-24, -r - 26), new Vector2(-12, -r + 8)))
            InkPen.Part(c, horn2, InkPen.Darken(Ice, 0.2f), 0.6f, 4f);
        // A round shaggy head of fur.
        using (var mane = Tufted(new Vector2(-4, 0), r * 1.05f, r, 14)) InkPen.Part(c, mane, FurWhite);
        using var face = InkPen.Poly(true, new Vector2(-4, -24), new Vector2(r + 8, -20), new Vector2(r + 16, 10), new Vector2(r + 4, 32), new Vector2(0, 30));
        InkPen.Part(c, face, Face);
        // Tusks and a snarl.
        using (var mouth = InkPen.Poly(true, new Vector2(12, 14), new Vector2(r + 10, 12), new Vector2(r + 6, 24), new Vector2(16, 24)))
            InkPen.Part(c, mouth, InkPen.Hex(0x1c2a4a), 0f, 3.5f);
        using (var tusk = InkPen.Poly(false, new Vector2(r + 2, 20), new Vector2(r + 10, -4), new Vector2(r + 12, 22)))
            InkPen.Part(c, tusk, Tusk, 0f, 3f);
        using (var tusk2 = InkPen.Poly(false, new Vector2(18, 20), new Vector2(22, 2), new Vector2(27, 21)))
            InkPen.Part(c, tusk2, Tusk, 0f, 3f);
        // Small fierce eyes that glow in the wind-up.
        var eye = new Vector2(30, -8);
        // Drawn before the eyeball so the light spreads from behind it. Radius grows from 16 to 34
        // as Fury goes from 0 to 1; Fury should stay in that range, as the alpha is cast to a
        // byte.
        if (fx.Fury > 0f) InkPen.Glow(c, eye, 16f + 18f * fx.Fury, InkPen.WithAlpha(Ice, (byte)(220 * fx.Fury)), 0.2f);
        using (var white = InkPen.Oval(eye, 9f, 7f)) InkPen.Part(c, white, InkPen.Hex(0xe8fbff), 0f, 3f);
        InkPen.Dot(c, eye + new Vector2(3, 0), 4f, InkPen.Ink);
        using (var brow = InkPen.Poly(false, new Vector2(14, -16), new Vector2(r + 6, -10), new Vector2(r + 4, -6), new Vector2(16, -11)))
            InkPen.Part(c, brow, FurWhite, 0f, 3.5f);
    }

    /// <summary>The frost burst where its shoving punch lands.</summary>
    private static void Burst(SKCanvas c, in Skeleton s, float amount)
    {
        var at = s.FrontHand + new Vector2(40, 0);
        // Fades as the burst spreads: alpha is 161 at an amount of 0.5 and 92 at 1, while the
        // rays' outer ends travel from 50 to 120. Expects an amount from 0 to 1.
        byte a = (byte)(230 * (1f - 0.6f * amount));
        InkPen.Glow(c, at, 40f + 60f * amount, InkPen.WithAlpha(Ice, a), 0.3f);
        for (int i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart fill the circle, and the extra 20 turns them off the
            // axes.
            var d = Rig.Dir(i * 45f + 20f);
            InkPen.Line(c, at + d * (20f + 30f * amount), at + d * (50f + 70f * amount), InkPen.WithAlpha(SKColors.White, a), 5f);
        }
    }
}
