using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The ink-and-lacquer look in one place: dark outline, flat fill with one soft top-to-bottom
/// gradient, and a rim of light on the sky side. Runs only while sprites bake.
/// </summary>
public static class InkPen
{
    public static readonly SKColor Ink = new(0x16, 0x11, 0x1e);

    /// <summary>Stroke width of the outline; half of it shows outside the fill (about 3 px).</summary>
    public const float OutlineWidth = 5.5f;

    public static SKPoint P(Vector2 v) => new(v.X, v.Y);

    /// <summary>Outline, gradient fill and rim light of one closed part.</summary>
    public static void Part(SKCanvas c, SKPath path, SKColor fill, float rim = 1f, float outline = OutlineWidth)
    {
        if (outline > 0f)
        {
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, stroke);
        }
        Fill(c, path, fill);
        if (rim > 0f) Rim(c, path, fill, rim);
    }

    /// <summary>Flat colour with the soft gradient, lighter towards the sky.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor fill)
    {
        var r = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            new[] { Lighten(fill, 0.14f), fill, Darken(fill, 0.28f) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        c.DrawPath(path, paint);
    }

    /// <summary>A thin band of light along the upper edge of a part.</summary>
    public static void Rim(SKCanvas c, SKPath path, SKColor fill, float strength = 1f, float width = 3.5f)
    {
        using var shifted = new SKPath(path);
        shifted.Transform(SKMatrix.CreateTranslation(-width * 0.35f, width));
        using var band = path.Op(shifted, SKPathOp.Difference);
        if (band is null) return;
        using var paint = new SKPaint { IsAntialias = true, Color = WithAlpha(Lighten(fill, 0.6f), (byte)(170 * Math.Clamp(strength, 0f, 1f))) };
        c.DrawPath(band, paint);
    }

    /// <summary>A tapered limb from a (radius ra) to b (radius rb) with round ends.</summary>
    public static SKPath Capsule(Vector2 a, Vector2 b, float ra, float rb)
    {
        var path = new SKPath();
        var d = b - a;
        float len = d.Length();
        if (len < 0.5f)
        {
            path.AddCircle(a.X, a.Y, MathF.Max(ra, rb));
            return path;
        }
        var n = new Vector2(-d.Y, d.X) / len;
        float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        path.MoveTo(P(a + n * ra));
        path.LineTo(P(b + n * rb));
        path.ArcTo(new SKRect(b.X - rb, b.Y - rb, b.X + rb, b.Y + rb), ang + 90f, -180f, false);
        path.LineTo(P(a - n * ra));
        path.ArcTo(new SKRect(a.X - ra, a.Y - ra, a.X + ra, a.Y + ra), ang - 90f, -180f, false);
        path.Close();
        return path;
    }

    /// <summary>Two tapered bones joined at a round joint (upper arm and forearm, thigh and shin), with an optional hand or foot in the same outline.</summary>
    public static SKPath Limb(Vector2 root, Vector2 joint, Vector2 end, float rootRadius, float jointRadius, float endRadius, SKPath? extra = null)
    {
        using var upper = Capsule(root, joint, rootRadius, jointRadius);
        using var lower = Capsule(joint, end, jointRadius, endRadius);
        return extra is null ? Union(upper, lower) : Union(upper, lower, extra);
    }

    /// <summary>Where the toe sits: ahead of the ankle, square to the shin within a foot's reach of flat.</summary>
    public static Vector2 Toe(Vector2 ankle, float shin, float length, float flattest = 60f, float steepest = 120f) =>
        ankle + Rig.Dir(Math.Clamp(shin + 90f, flattest, steepest)) * length;

    /// <summary>A round part such as a fist, outlined and filled.</summary>
    public static void Ball(SKCanvas c, Vector2 centre, float r, SKColor fill, float rim, float outline)
    {
        using var ball = Circle(centre, r);
        Part(c, ball, fill, rim, outline);
    }

    /// <summary>An eye at <paramref name="at"/>: its glow while <paramref name="fury"/> is above 0, the outlined ball, the pupil.</summary>
    public static void Eye(SKCanvas c, Vector2 at, EyeLook e, float fury)
    {
        if (fury > 0f) Glow(c, at, e.GlowRadius + e.GlowGrowth * fury, WithAlpha(e.Glow, (byte)(e.GlowAlpha * fury)), 0.2f);
        using (var ball = Oval(at, e.RadiusX, e.RadiusY)) Part(c, ball, e.Ball, 0f, e.Outline);
        Dot(c, at + e.Look, e.Pupil, Ink);
    }

    public static SKPath Circle(Vector2 centre, float r)
    {
        var path = new SKPath();
        path.AddCircle(centre.X, centre.Y, r);
        return path;
    }

    public static SKPath Oval(Vector2 centre, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry));
        return path;
    }

    /// <summary>A closed polygon; with <paramref name="smooth"/> the corners become curves through edge midpoints.</summary>
    public static SKPath Poly(bool smooth, params Vector2[] pts)
    {
        var path = new SKPath();
        if (pts.Length < 2) return path;
        if (!smooth)
        {
            path.MoveTo(P(pts[0]));
            for (int i = 1; i < pts.Length; i++) path.LineTo(P(pts[i]));
            path.Close();
            return path;
        }
        int n = pts.Length;
        path.MoveTo(P((pts[n - 1] + pts[0]) * 0.5f));
        for (int i = 0; i < n; i++)
        {
            var next = pts[(i + 1) % n];
            path.QuadTo(P(pts[i]), P((pts[i] + next) * 0.5f));
        }
        path.Close();
        return path;
    }

    /// <summary>Union of parts, so one outline goes round them all.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = acc.Op(parts[i], SKPathOp.Union);
            if (next is null) continue;
            acc.Dispose();
            acc = next;
        }
        return acc;
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, paint);
    }

    public static void Line(SKCanvas c, Vector2 a, Vector2 b, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(P(a), P(b), paint);
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    public static void Dot(SKCanvas c, Vector2 centre, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(centre.X, centre.Y, r, paint);
    }

    /// <summary>A soft round light fading to nothing at its radius.</summary>
    public static void Glow(SKCanvas c, Vector2 centre, float radius, SKColor color, float core = 0f)
    {
        if (radius <= 0.5f) return;
        using var shader = SKShader.CreateRadialGradient(P(centre), radius,
            new[] { color, color, WithAlpha(color, 0) }, new[] { 0f, Math.Clamp(core, 0f, 0.95f), 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    /// <summary>Blurred copy of a path in one colour, for glows that follow a shape.</summary>
    public static void Halo(SKCanvas c, SKPath path, SKColor color, float sigma)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        c.DrawPath(path, paint);
    }

    public static SKColor WithAlpha(SKColor c, byte a) => new(c.Red, c.Green, c.Blue, a);

    public static SKColor Fade(SKColor c, float alpha) => new(c.Red, c.Green, c.Blue, (byte)Math.Clamp(c.Alpha * alpha, 0f, 255f));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
