/*
 * Paints one frame of a walking bomb from a MinionFrame, which holds the pose and effect amounts,
 * and a Palette picked by area. Paint draws the feet in ground space, then the shell, face and
 * fuse in a space centred on the shell, so that lean, squash and swelling act on those three
 * together. Blast and smoke come last and don't depend on the body, so they can go on after it is
 * gone. Glow drives the whole build-up at once: shell colour, halo, swelling, cracks, eyes and
 * spark. Y grows downward and the ground is at 0.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The walking bomb: a round lacquered shell on stubby legs with a lit fuse and furious eyes. Its
/// shell takes the colours of the area it walks in.
/// </summary>
public static class BombPainter
{
    /// <summary>
    /// The shell, band, fuse and body height follow this value, but the feet, face, cracks and
    /// frost are placed in fixed pixels and would have to be moved by hand.
    /// </summary>
    private const float Radius = 40f;
    private static readonly SKColor Fire = InkPen.Hex(0xffb640);
    private static readonly SKColor Hot = InkPen.Hex(0xff4a1e);
    private static readonly SKColor SmokeGrey = InkPen.Hex(0x6e6670);

    /// <summary>Shell, band and crack colours of one area.</summary>
    public readonly record struct Palette(SKColor Shell, SKColor Band, SKColor Accent, bool Cracks, bool Frost);

    /// <summary>
    /// An area without a case of its own, bamboo included, gets the green shell with neither cracks
    /// nor frost.
    /// </summary>
    public static Palette For(string area) => area switch
    {
        "snow" => new Palette(InkPen.Hex(0x4c5e80), InkPen.Hex(0xe8f4ff), InkPen.Hex(0x8fe6ff), false, true),
        "volcano" => new Palette(InkPen.Hex(0x2c2426), InkPen.Hex(0x5a3a2a), InkPen.Hex(0xff7a22), true, false),
        _ => new Palette(InkPen.Hex(0x2f4e30), InkPen.Hex(0xd8c27a), InkPen.Hex(0xf2e08a), false, false),
    };

    public static void Paint(SKCanvas c, in MinionFrame f, in Palette p)
    {
        // With no bob the centre is at y -62, which leaves the shell's underside 22 px above the
        // ground for the legs.
        var centre = new Vector2(0f, -Radius - 22f + f.Bob);
        if (!f.Gone)
        {
            // Begin and End bracket the body alone, so crumbling leaves the blast and smoke
            // untouched. The inner Restore has to come before End, whose rectangle is given in
            // ground space.
            Dissolve.Begin(c);
            Feet(c, f, p);
            c.Save();
            c.Translate(centre.X, centre.Y);
            c.RotateDegrees(f.Lean + f.Tilt);
            // Squash trades height for width: -0.2 gives 0.8 high and 1.1 wide. Glow adds up to a
            // quarter both ways when it reaches 1.
            c.Scale(1f + f.Squash * -0.5f + f.Glow * 0.25f, 1f + f.Squash + f.Glow * 0.25f);
            Shell(c, f, p);
            Face(c, f);
            Fuse(c, f);
            c.Restore();
            Dissolve.End(c, new SKRect(-60, centre.Y - 70, 60, 0), f.Crumble, p.Accent, 31);
        }
        if (f.Burst > 0f) Blast(c, centre, f.Burst);
        if (f.Smoke > 0f) Smoke(c, centre, f.Smoke);
    }

    private static void Feet(SKCanvas c, in MinionFrame f, in Palette p)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The sign of Step chooses the raised foot: at 1 the right one (side 1) is 10 px up
            // and the left stays down, at -1 the reverse.
            float lift = MathF.Max(0f, side * f.Step) * 10f;
            // The hip follows half the bob, so the legs bend as the body moves. It starts just
            // inside the shell, which is painted later and hides the joint.
            var hip = new Vector2(side * 16f, -26f + f.Bob * 0.5f);
            var foot = new Vector2(side * 18f + side * f.Step * 8f, -8f - lift);
            using var leg = InkPen.Capsule(hip, foot, 8f, 7f);
            InkPen.Part(c, leg, InkPen.Darken(p.Shell, 0.2f), 0.5f, 4.5f);
            using var shoe = InkPen.Oval(foot + new Vector2(5f, 2f), 12f, 7f);
            InkPen.Part(c, shoe, InkPen.Darken(p.Shell, 0.35f), 0.4f, 4.5f);
        }
    }

    private static void Shell(SKCanvas c, in MinionFrame f, in Palette p)
    {
        var shellColour = InkPen.Mix(p.Shell, Hot, f.Glow * 0.85f);
        if (f.Glow > 0f) InkPen.Glow(c, Vector2.Zero, Radius * (1.5f + f.Glow), InkPen.WithAlpha(Hot, (byte)(150 * f.Glow)), 0.3f);
        using var shell = InkPen.Circle(Vector2.Zero, Radius);
        InkPen.Part(c, shell, shellColour);
        c.Save();
        // Band, cracks and frost cap all run past the circle in places, and this clip trims them
        // to its edge. It must be restored before returning, or the fuse above the shell would
        // vanish.
        c.ClipPath(shell, antialias: true);
        // A rope band round the middle, and the area's mark on it.
        InkPen.Line(c, new Vector2(-Radius, 8f), new Vector2(Radius, 4f), InkPen.Darken(p.Band, 0.3f), 12f);
        // Laid over the 12 px dark line, this 7 px one leaves a 2.5 px border on each side.
        InkPen.Line(c, new Vector2(-Radius, 8f), new Vector2(Radius, 4f), p.Band, 7f);
        if (p.Cracks)
        {
            var lava = InkPen.Mix(p.Accent, Fire, 0.4f + 0.6f * f.Glow);
            InkPen.Line(c, new Vector2(-20, -30), new Vector2(-6, -12), lava, 4f);
            InkPen.Line(c, new Vector2(-6, -12), new Vector2(-14, 6), lava, 3.5f);
            InkPen.Line(c, new Vector2(18, 14), new Vector2(30, 30), lava, 4f);
        }
        if (p.Frost)
        {
            using var cap = InkPen.Poly(true, new Vector2(-34, -20), new Vector2(-18, -40), new Vector2(14, -42), new Vector2(34, -22), new Vector2(10, -28), new Vector2(-10, -22));
            InkPen.Flat(c, cap, InkPen.WithAlpha(p.Band, 235));
            // Four icicles, 14 px apart, alternating between 10 and 5 px long.
            for (int i = 0; i < 4; i++) InkPen.Line(c, new Vector2(-22 + i * 14, -24), new Vector2(-22 + i * 14, -14 - (i % 2) * 5), InkPen.WithAlpha(p.Accent, 220), 3f);
        }
        c.Restore();
        // The shine of lacquer on the sky side.
        InkPen.Dot(c, new Vector2(-14, -22), 8f, InkPen.WithAlpha(SKColors.White, 90));
    }

    private static void Face(SKCanvas c, in MinionFrame f)
    {
        var eyeColour = InkPen.Mix(InkPen.Hex(0xfff4c8), InkPen.Hex(0xfff060), f.Glow);
        for (int i = 0; i < 2; i++)
        {
            // Both eyes sit right of centre because the bomb faces right. The index also flips the
            // brow: the first falls 4 px towards the right, the second rises 4 px, so they meet
            // low between the eyes.
            var eye = new Vector2(8f + i * 18f, -6f);
            using var white = InkPen.Oval(eye, 7f, 8f);
            InkPen.Part(c, white, eyeColour, 0f, 3.5f);
            InkPen.Dot(c, eye + new Vector2(2f, 1f), 3.2f, InkPen.Ink);
            // Brows slanting down to the middle: it means it.
            InkPen.Line(c, eye + new Vector2(-8f, -12f + i * 4f), eye + new Vector2(8f, -8f - i * 4f), InkPen.Ink, 4f);
        }
        using var mouth = InkPen.Poly(false, new Vector2(8, 14), new Vector2(32, 12), new Vector2(28, 20), new Vector2(12, 21));
        InkPen.Part(c, mouth, InkPen.Hex(0x3a1010), 0f, 3f);
    }

    private static void Fuse(SKCanvas c, in MinionFrame f)
    {
        using var neck = InkPen.Poly(false, new Vector2(-10, -Radius - 2), new Vector2(10, -Radius - 2), new Vector2(8, -Radius - 14), new Vector2(-8, -Radius - 14));
        InkPen.Part(c, neck, InkPen.Hex(0x5a5660), 0.6f, 4f);
        var tip = new Vector2(14f, -Radius - 34f);
        using var cord = new SKPath();
        cord.MoveTo(0, -Radius - 14);
        cord.QuadTo(-4, -Radius - 28, tip.X, tip.Y);
        InkPen.Stroke(c, cord, InkPen.Hex(0xb89a68), 4f);
        // The spark grows as the fuse burns down.
        float spark = 7f + 10f * f.Glow;
        InkPen.Glow(c, tip, spark * 2.2f, InkPen.WithAlpha(Fire, 190), 0.2f);
        InkPen.Dot(c, tip, spark * 0.5f, InkPen.Hex(0xfff8d0));
        for (int i = 0; i < 4; i++)
        {
            // Four rays a quarter turn apart; a changing Glow turns them by up to 40 degrees,
            // which makes the spark spin as it grows.
            var ray = Rig.Dir(45f + i * 90f + f.Glow * 40f);
            InkPen.Line(c, tip + ray * spark * 0.6f, tip + ray * spark * 1.3f, Fire, 2.5f);
        }
    }

    private static void Blast(SKCanvas c, Vector2 at, float amount)
    {
        float r = 34f + 66f * amount;
        // Opaque until amount 0.6, then fading to 0.4 of full, alpha 102, at amount 1. The radius
        // meanwhile grows from 34 to 100 px.
        byte a = (byte)(255 * MathF.Min(1f, 1.6f - amount));
        InkPen.Glow(c, at, r * 1.2f, InkPen.WithAlpha(Hot, (byte)(a * 0.7f)), 0.25f);
        var pts = new Vector2[16];
        for (int i = 0; i < pts.Length; i++)
        {
            // Even points are spikes and odd ones notches at 0.55 of the radius, making an
            // eight-pointed star. Going round by angle keeps its outline from crossing itself.
            float k = i % 2 == 0 ? 1f : 0.55f;
            pts[i] = at + Rig.Dir(i * 360f / pts.Length + 11f) * r * k;
        }
        using var star = InkPen.Poly(false, pts);
        InkPen.Part(c, star, InkPen.WithAlpha(Fire, a), 0f, 5f);
        InkPen.Glow(c, at, r * 0.55f, InkPen.WithAlpha(InkPen.Hex(0xfffbe0), a), 0.4f);
        using var ring = InkPen.Circle(at, r * 1.1f);
        InkPen.Stroke(c, ring, InkPen.WithAlpha(SKColors.White, (byte)(a / 2)), 5f);
    }

    private static void Smoke(SKCanvas c, Vector2 at, float amount)
    {
        byte a = (byte)(200 * (1f - amount));
        for (int i = 0; i < 6; i++)
        {
            var d = Rig.Dir(30f + i * 55f);
            // Abs folds the downward directions up, so no puff is centred below the blast. As
            // amount goes from 0 to 1 the spread grows from 0.6 to 1.6, the cloud rises 30 px and
            // its alpha falls from 200 to 0.
            var puff = at + new Vector2(d.X * 40f, -MathF.Abs(d.Y) * 20f) * (0.6f + amount) - new Vector2(0, 30f * amount);
            InkPen.Dot(c, puff, 16f + 10f * amount, InkPen.WithAlpha(SmokeGrey, a));
        }
    }
}
