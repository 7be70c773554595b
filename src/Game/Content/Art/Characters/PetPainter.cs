/*
 * Draws one frame of a pet onto the canvas from a kind name, a run flag and a clip position. Paint
 * turns the position into a sine and sends the cat, shiba and tiger through Quadruped, each with
 * its own Look, while the turtle and the charm have routines of their own under an extra scale.
 * Nothing is kept between calls, so a frame depends on its arguments alone. Drawing order is
 * depth: far legs and tail go down before the body, near legs and head after it. Scales, clips and
 * offsets sit between Save and Restore, so the caller's transform comes back unchanged.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Five small companions in the hero's ink style: a waving lucky cat, a curled-tail shiba, a jade
/// turtle, a striped tiger cub and a floating teru-teru-bozu charm. Origin at the feet, y down.
/// </summary>
public static class PetPainter
{
    private const float Line = 5f;

    private static readonly SKColor White = InkPen.Hex(0xf6f1e6);
    private static readonly SKColor CatPatch = InkPen.Hex(0xe58a3a);
    private static readonly SKColor CatDark = InkPen.Hex(0x3a2f34);
    private static readonly SKColor Collar = InkPen.Hex(0xc8323a);
    private static readonly SKColor Bell = InkPen.Hex(0xf2c14e);
    private static readonly SKColor Shiba = InkPen.Hex(0xd9843a);
    private static readonly SKColor Cream = InkPen.Hex(0xf4e2c4);
    private static readonly SKColor Tiger = InkPen.Hex(0xf08a24);
    private static readonly SKColor Stripe = InkPen.Hex(0x2a1c22);
    private static readonly SKColor Jade = InkPen.Hex(0x3fae86);
    private static readonly SKColor JadeLight = InkPen.Hex(0x9fe8c4);
    private static readonly SKColor TurtleSkin = InkPen.Hex(0x8cbf6a);
    private static readonly SKColor Cloth = InkPen.Hex(0xfbf8f2);
    private static readonly SKColor Blush = InkPen.Hex(0xf29a9a);

    /// <summary>One frame; <paramref name="t"/> runs 0..1 over the clip.</summary>
    public static void Paint(SKCanvas c, string kind, bool run, float t)
    {
        // One full sine per clip: 0 at t = 0, 1 at 0.25, -1 at 0.75 and back to 0 at 1, so the
        // last frame runs on into the first. PetArt passes f / n, which stops short of 1 (0.875
        // for the last of 8 frames), so no frame is shown twice.
        float wave = MathF.Sin(t * MathF.Tau);
        // A kind without a case draws nothing and raises no error, so a name added to PetArt.Kinds
        // needs a case here too.
        switch (kind)
        {
            case "cat": Quadruped(c, run, t, wave, Cat); break;
            case "shiba": Quadruped(c, run, t, wave, Dog); break;
            case "tiger": Quadruped(c, run, t, wave, Cub); break;
            case "turtle":
                c.Save();
                // The origin is at the feet, so scaling grows the animal up and outwards while the
                // ground line stays at y = 0.
                c.Scale(1.5f);
                Turtle(c, run, t, wave);
                c.Restore();
                break;
            case "teru":
                c.Save();
                c.Scale(1.2f);
                Teru(c, run, wave);
                c.Restore();
                break;
        }
    }

    /// <summary>
    /// Tail does more than pick the tail shape: 0 also brings the back patch, the dark far ear and
    /// the bell, and 2 leaves out the collar. EarPoint sets the ear height and, below 0.6, flips
    /// the first argument given to InkPen.Poly. Wave counts only while standing.
    /// </summary>
    private readonly record struct Look(SKColor Body, SKColor Belly, SKColor Ear, float EarPoint, bool Stripes, int Tail, bool Wave, float Size);

    /// <summary>
    /// Static fields are initialised in the order they are written, so these looks must stay below
    /// the colours they read; placed above them they would hold empty, transparent colours.
    /// </summary>
    private static readonly Look Cat = new(White, White, CatPatch, 1f, false, 0, true, 1f);
    private static readonly Look Dog = new(Shiba, Cream, Shiba, 0.9f, false, 1, false, 1.05f);
    private static readonly Look Cub = new(Tiger, Cream, Tiger, 0.45f, true, 2, false, 1.08f);

    /// <summary>Cat, dog and cub share one build: big head, round body, stubby legs.</summary>
    private static void Quadruped(SKCanvas c, bool run, float t, float wave, Look k)
    {
        c.Save();
        c.Scale(k.Size);
        // Running gives two hops per clip, since the absolute sine peaks at t = 0.25 and 0.75; the
        // minus sign makes both go up, by 9 pixels. Standing breathes 1.6 pixels either way.
        float bob = run ? -MathF.Abs(MathF.Sin(t * MathF.Tau)) * 9f : wave * 1.6f;
        // A zero stride cancels the swing of the legs below, so the standing pose needs no
        // separate leg code.
        float stride = run ? 14f : 0f;
        var hip = new Vector2(-24f, -34f + bob);
        var chest = new Vector2(14f, -36f + bob);
        // The head travels a tenth further than the body: a 9 pixel hop lifts it 9.9.
        var head = new Vector2(30f, -72f + bob * 1.1f);

        // far legs first, darker
        Leg(c, hip + new Vector2(4f, 0f), MathF.Sin(t * MathF.Tau + MathF.PI) * stride, run, PetArt.Shade(k.Body));
        // The legs move in diagonal pairs, as in a trot. At t = 0.25 this leg and the near hind
        // one swing 14 forward, while the far hind and near front ones swing 14 back.
        Leg(c, chest + new Vector2(-4f, 0f), MathF.Sin(t * MathF.Tau) * stride, run, PetArt.Shade(k.Body));
        Tail(c, hip, k, wave, run);

        using var body = InkPen.Oval((hip + chest) * 0.5f + new Vector2(0f, -2f), 36f, 21f);
        InkPen.Part(c, body, k.Body, 1f, Line);
        c.Save();
        // The belly oval reaches past the body's outline, so the markings are clipped to the body.
        // The matching Restore must come before the near legs, or they would be cut off at the
        // same edge.
        c.ClipPath(body);
        using var belly = InkPen.Oval((hip + chest) * 0.5f + new Vector2(4f, 14f), 30f, 12f);
        InkPen.Flat(c, belly, k.Belly);
        if (k.Stripes)
            for (int i = 0; i < 4; i++)
            {
                // Four stripes stand 13 pixels apart, at x = -20, -7, 6 and 19, each slanting 4
                // pixels back towards its lower end.
                float x = hip.X + 4f + i * 13f;
                InkPen.Line(c, new Vector2(x, hip.Y - 24f), new Vector2(x - 4f, hip.Y - 6f), Stripe, 4.5f);
            }
        if (k.Tail == 0)
        {
            using var patch = InkPen.Oval(hip + new Vector2(6f, -14f), 16f, 10f);
            InkPen.Flat(c, patch, CatPatch);
        }
        c.Restore();

        Leg(c, hip + new Vector2(-4f, 2f), MathF.Sin(t * MathF.Tau) * stride, run, k.Body);
        // The raised paw takes the place of the near front leg. A running cat falls to the else
        // branch and gets an ordinary leg like the others.
        if (k.Wave && !run)
        {
            // the lucky cat's raised beckoning paw
            float lift = -30f + wave * 8f;
            // The paw's end moves between 38 and 22 pixels above the chest point as the wave goes
            // from -1 to 1.
            using var arm = InkPen.Capsule(chest + new Vector2(6f, -4f), chest + new Vector2(20f, lift), 8f, 8.5f);
            InkPen.Part(c, arm, k.Body, 1f, Line);
        }
        else Leg(c, chest + new Vector2(4f, 2f), MathF.Sin(t * MathF.Tau + MathF.PI) * stride, run, k.Body);

        Head(c, head, k, run);
        c.Restore();
    }

    private static void Leg(SKCanvas c, Vector2 top, float swing, bool run, SKColor fill)
    {
        // The foot's height is measured from the ground and not from the top, so the leg stretches
        // as the body bobs and the foot stays down. Only a running leg that swings back is lifted:
        // a swing of -14 puts the foot at -6 - 4.2 = -10.2, against -4 otherwise.
        var foot = new Vector2(top.X + swing, run && swing < 0f ? -6f + swing * 0.3f : -4f);
        using var leg = InkPen.Capsule(top, foot, 8.5f, 7.5f);
        InkPen.Part(c, leg, fill, 0.6f, Line);
    }

    private static void Tail(SKCanvas c, Vector2 hip, Look k, float wave, bool run)
    {
        using var path = new SKPath();
        var root = hip + new Vector2(-24f, -6f);
        switch (k.Tail)
        {
            case 0: // short upright tail with a kink
                path.MoveTo(InkPen.P(root));
                path.QuadTo(InkPen.P(root + new Vector2(-14f, -10f)), InkPen.P(root + new Vector2(-10f + wave * 3f, -30f)));
                break;
            case 1: // the shiba's tight curl over the back
                path.MoveTo(InkPen.P(root));
                path.CubicTo(InkPen.P(root + new Vector2(-16f, -22f)), InkPen.P(root + new Vector2(8f, -38f)), InkPen.P(root + new Vector2(14f, -20f + wave * 2f)));
                break;
            default: // a long swinging tail
                // The tip swings 6 pixels either way while standing. Running swaps this for a
                // fixed 10, which holds it lower, 8 pixels above the root.
                float sway = run ? 10f : wave * 6f;
                path.MoveTo(InkPen.P(root));
                path.QuadTo(InkPen.P(root + new Vector2(-26f, 4f)), InkPen.P(root + new Vector2(-34f, -18f + sway)));
                break;
        }
        // The wide ink stroke goes first and the 8 pixel colour covers its middle, leaving 3.5
        // pixels of outline on each side.
        InkPen.Stroke(c, path, InkPen.Ink, 15f);
        InkPen.Stroke(c, path, k.Tail == 0 ? CatPatch : k.Tail == 1 ? Cream : k.Body, 8f);
        if (k.Stripes)
        {
            // The dashes share the colour stroke's width of 8, so the bands stop at the outline: 4
            // pixels of stripe, then 8 of gap along the path.
            using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, Color = Stripe, PathEffect = SKPathEffect.CreateDash(new[] { 4f, 8f }, 0f) };
            c.DrawPath(path, dash);
        }
    }

    private static void Head(SKCanvas c, Vector2 h, Look k, bool run)
    {
        // Gives heights of 28 for the cat, 26 for the dog and 17 for the cub. Both ears are
        // painted before the skull, which then covers their bases.
        float ear = 20f * k.EarPoint + 8f;
        using var back = InkPen.Poly(k.EarPoint < 0.6f, h + new Vector2(-22f, -14f), h + new Vector2(-18f, -14f - ear), h + new Vector2(-4f, -22f));
        using var front = InkPen.Poly(k.EarPoint < 0.6f, h + new Vector2(4f, -22f), h + new Vector2(16f, -16f - ear), h + new Vector2(22f, -10f));
        InkPen.Part(c, back, k.Tail == 0 ? CatDark : PetArt.Shade(k.Ear), 0.5f, Line);
        InkPen.Part(c, front, k.Ear, 0.8f, Line);
        using var inner = InkPen.Poly(false, h + new Vector2(8f, -20f), h + new Vector2(15f, -10f - ear), h + new Vector2(18f, -12f));
        InkPen.Flat(c, inner, Blush);

        using var skull = InkPen.Oval(h, 28f, 24f);
        InkPen.Part(c, skull, k.Body, 1f, Line);
        c.Save();
        // The muzzle reaches 31 pixels forward but the skull only 28, so it and the forehead
        // stripes are trimmed here. The clip ends before the face is drawn.
        c.ClipPath(skull);
        using var muzzle = InkPen.Oval(h + new Vector2(14f, 10f), 17f, 12f);
        InkPen.Flat(c, muzzle, k.Belly);
        if (k.Stripes)
        {
            InkPen.Line(c, h + new Vector2(-4f, -24f), h + new Vector2(-2f, -14f), Stripe, 4f);
            InkPen.Line(c, h + new Vector2(6f, -24f), h + new Vector2(5f, -15f), Stripe, 4f);
            InkPen.Line(c, h + new Vector2(-28f, -2f), h + new Vector2(-16f, 0f), Stripe, 4f);
        }
        c.Restore();

        // eyes: round and bright, squeezed to a happy arc while running
        var eye = h + new Vector2(12f, -4f);
        if (run)
        {
            using var arc = new SKPath();
            // Angles run clockwise from the right on a y-down canvas, so 200 to 340 passes over
            // the top and the closed eye arches upwards.
            arc.AddArc(new SKRect(eye.X - 5f, eye.Y - 3f, eye.X + 5f, eye.Y + 5f), 200f, 140f);
            InkPen.Stroke(c, arc, InkPen.Ink, 3.5f);
        }
        else
        {
            InkPen.Dot(c, eye, 4.6f, InkPen.Ink);
            InkPen.Dot(c, eye + new Vector2(1.4f, -1.6f), 1.5f, SKColors.White);
        }
        InkPen.Dot(c, h + new Vector2(26f, 5f), 3.5f, InkPen.Ink);
        InkPen.Dot(c, h + new Vector2(4f, 8f), 4.5f, InkPen.Fade(Blush, 0.8f));

        // The tail number stands in for the species here: the cub goes without a collar.
        if (k.Tail != 2)
        {
            // a red collar; the cat's carries the golden bell
            using var band = InkPen.Capsule(h + new Vector2(-14f, 20f), h + new Vector2(10f, 24f), 4f, 4f);
            InkPen.Part(c, band, Collar, 0.6f, 3f);
            if (k.Tail == 0)
            {
                using var bell = InkPen.Circle(h + new Vector2(4f, 30f), 6f);
                InkPen.Part(c, bell, Bell, 1f, 3f);
            }
        }
    }

    private static void Turtle(SKCanvas c, bool run, float t, float wave)
    {
        // The same double hop as Quadruped's, but only 5 pixels high.
        float bob = run ? -MathF.Abs(MathF.Sin(t * MathF.Tau)) * 5f : wave * 1.2f;
        float stride = run ? 10f : 0f;
        var shellCentre = new Vector2(-6f, -30f + bob);
        Stub(c, shellCentre + new Vector2(-26f, 14f), MathF.Sin(t * MathF.Tau + MathF.PI) * stride, PetArt.Shade(TurtleSkin));
        Stub(c, shellCentre + new Vector2(18f, 14f), MathF.Sin(t * MathF.Tau) * stride, PetArt.Shade(TurtleSkin));

        // head reaches forward, bobbing at its own pace
        var head = shellCentre + new Vector2(46f + (run ? 4f : wave * 2f), -6f);
        // The capsule widens from 10 to 14, so its far end serves as the head, and the eye and
        // smile are placed straight on it. It is painted before the shell and rim, which overlap
        // its root.
        using var neck = InkPen.Capsule(shellCentre + new Vector2(20f, 4f), head, 10f, 14f);
        InkPen.Part(c, neck, TurtleSkin, 1f, Line);
        InkPen.Dot(c, head + new Vector2(5f, -4f), 4f, InkPen.Ink);
        InkPen.Dot(c, head + new Vector2(6.2f, -5.4f), 1.3f, SKColors.White);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(head.X, head.Y, head.X + 12f, head.Y + 8f), 20f, 110f);
        InkPen.Stroke(c, smile, InkPen.Ink, 2.5f);

        InkPen.Glow(c, shellCentre + new Vector2(0f, -8f), 62f, InkPen.Fade(JadeLight, 0.35f));
        using var shell = new SKPath();
        // Starting at the left and sweeping 180 degrees over the top gives the upper half of the
        // oval. Close adds the flat lower edge, 2 pixels above shellCentre, which the rim later
        // covers.
        shell.AddArc(new SKRect(shellCentre.X - 38f, shellCentre.Y - 34f, shellCentre.X + 38f, shellCentre.Y + 30f), 180f, 180f);
        shell.Close();
        InkPen.Part(c, shell, Jade, 1f, Line);
        c.Save();
        // The side plates hang about 6 pixels below the shell's flat edge, so they are clipped to
        // it.
        c.ClipPath(shell);
        // the plates: a middle hexagon and its neighbours
        var mid = shellCentre + new Vector2(0f, -14f);
        PlateRing(c, mid, 11f);
        PlateRing(c, mid + new Vector2(-26f, 10f), 9f);
        PlateRing(c, mid + new Vector2(26f, 10f), 9f);
        c.Restore();
        using var rim = InkPen.Capsule(shellCentre + new Vector2(-40f, -1f), shellCentre + new Vector2(40f, -1f), 5f, 5f);
        InkPen.Part(c, rim, JadeLight, 0.6f, 3.5f);

        // Near stubs are paired diagonally with the far ones, as in Quadruped, and come after the
        // rim so they stand in front of it.
        Stub(c, shellCentre + new Vector2(-20f, 16f), MathF.Sin(t * MathF.Tau) * stride, TurtleSkin);
        Stub(c, shellCentre + new Vector2(24f, 16f), MathF.Sin(t * MathF.Tau + MathF.PI) * stride, TurtleSkin);
    }

    private static void PlateRing(SKCanvas c, Vector2 at, float r)
    {
        var pts = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            // Corners fall every 60 degrees starting from the right, which makes the top and
            // bottom sides level.
            float a = i * MathF.PI / 3f;
            pts[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        using var hex = InkPen.Poly(false, pts);
        InkPen.Flat(c, hex, InkPen.Fade(JadeLight, 0.55f));
        InkPen.Stroke(c, hex, InkPen.Darken(Jade, 0.35f), 2.5f);
    }

    private static void Stub(SKCanvas c, Vector2 top, float swing, SKColor fill)
    {
        // The foot keeps a fixed height of 5 pixels above the ground and only slides by the swing;
        // unlike Leg it does not lift.
        using var leg = InkPen.Capsule(top, new Vector2(top.X + swing, -5f), 8f, 7.5f);
        InkPen.Part(c, leg, fill, 0.5f, Line);
    }

    /// <summary>The charm never touches the ground: its hem hovers and sways, trailing when it hurries.</summary>
    private static void Teru(SKCanvas c, bool run, float wave)
    {
        // Ranges from 18 to 10 pixels above the ground, before the scale set in Paint.
        float hover = -14f + wave * 4f;
        // Lean and flap are constants while running, so the hover is the only motion left in that
        // clip. The negative lean drags the hem behind a charm that faces right.
        float lean = run ? -8f : wave * 2f;
        c.Save();
        c.Translate(0f, hover);
        InkPen.Glow(c, new Vector2(0f, -50f), 50f, InkPen.Fade(InkPen.Hex(0xfff2b0), 0.3f));
        float flap = run ? 8f : wave * 3f;
        // The neck corners stay put and the hem takes a growing share of the lean towards the
        // back: at -8 the front corner shifts 2.4, the middle 8 and the rear 11.2. Flap moves the
        // two low points in opposite directions, so the hem ripples.
        using var skirt = InkPen.Poly(true,
            new Vector2(-10f, -46f), new Vector2(10f, -46f), new Vector2(28f + lean * 0.3f, -4f),
            new Vector2(14f + lean, 2f + flap * 0.5f), new Vector2(0f + lean, -4f), new Vector2(-14f + lean, 2f - flap * 0.5f),
            new Vector2(-30f + lean * 1.4f, -6f));
        InkPen.Part(c, skirt, Cloth, 1f, Line);
        using var fold = new SKPath();
        fold.MoveTo(-4f, -40f);
        fold.QuadTo(-8f + lean, -20f, -10f + lean, -6f);
        InkPen.Stroke(c, fold, InkPen.Fade(InkPen.Hex(0xb8b0c8), 0.9f), 2.5f);

        // The head follows only a fifth of the lean. It is painted over the skirt to hide its top
        // edge, and the cord then covers the join.
        var head = new Vector2(lean * 0.2f, -66f);
        using var ball = InkPen.Circle(head, 25f);
        InkPen.Part(c, ball, Cloth, 1f, Line);
        // the red cord gathering the cloth under the head, its ends fluttering
        using var cord = InkPen.Capsule(new Vector2(-14f, -44f), new Vector2(14f, -44f), 3.5f, 3.5f);
        InkPen.Part(c, cord, Collar, 0.5f, 2.5f);
        InkPen.Line(c, new Vector2(-6f, -44f), new Vector2(-14f + lean, -30f + flap), Collar, 3.5f);
        InkPen.Line(c, new Vector2(-4f, -44f), new Vector2(-20f + lean, -34f - flap * 0.5f), Collar, 3.5f);

        var eye = head + new Vector2(8f, -2f);
        InkPen.Dot(c, eye, 3.8f, InkPen.Ink);
        InkPen.Dot(c, eye + new Vector2(12f, 0f), 3.2f, InkPen.Ink);
        using var smile = new SKPath();
        // Sweeping from 20 to 160 degrees passes the bottom of the rectangle, so the curve hangs
        // down as a smile between the eyes.
        smile.AddArc(new SKRect(eye.X + 1f, eye.Y + 2f, eye.X + 12f, eye.Y + 11f), 20f, 140f);
        InkPen.Stroke(c, smile, InkPen.Ink, 2.5f);
        InkPen.Dot(c, head + new Vector2(2f, 8f), 4f, InkPen.Fade(Blush, 0.8f));
        InkPen.Dot(c, head + new Vector2(24f, 8f), 3f, InkPen.Fade(Blush, 0.8f));
        c.Restore();
    }
}
