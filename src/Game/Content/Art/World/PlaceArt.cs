using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>
/// The backdrop of one place: a static sky, three parallax layers that repeat sideways and a
/// ground strip. Layers are painted once per copy across the seam so they tile.
/// </summary>
internal abstract class PlaceArt
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int GroundHeight = 200; // reaches below the view's bottom edge with the camera at rest
    public const int EdgeHeight = 24;

    /// <summary>Screen row where the ground strip's top sits with the camera at rest.</summary>
    public const float GroundLine = 560f;

    public abstract string Id { get; }

    public abstract void Sky(SKCanvas c);

    protected abstract void Far(SKCanvas c);

    protected abstract void Mid(SKCanvas c);

    protected abstract void Near(SKCanvas c);

    /// <summary>The body of the ground below its walkable edge.</summary>
    protected abstract void GroundBody(SKCanvas c);

    /// <summary>The top <see cref="EdgeHeight"/> pixels players walk on.</summary>
    protected abstract void GroundEdge(SKCanvas c);

    public void FarLayer(SKCanvas c) => Ink.Wrapped(c, Width, Far);

    public void MidLayer(SKCanvas c) => Ink.Wrapped(c, Width, Mid);

    public void NearLayer(SKCanvas c) => Ink.Wrapped(c, Width, Near);

    public void Ground(SKCanvas c) => Ink.Wrapped(c, Width, g =>
    {
        GroundBody(g);
        GroundEdge(g);
    });

    protected static void SkyGradient(SKCanvas c, params SKColor[] colors)
    {
        using var p = Ink.Vertical(0, Height, colors);
        c.DrawRect(0, 0, Width, Height, p);
    }

    protected static void Range(SKCanvas c, SKColor color, float baseY, float amplitude, int seed, int waves = 4, float bottom = Height)
    {
        using var path = Ink.RidgePath(Width, bottom, x => Ink.Ridge(x, Width, baseY, amplitude, seed, waves));
        using var p = Ink.Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>A range with a soft vertical fade from <paramref name="top"/> colour to <paramref name="foot"/>.</summary>
    protected static void RangeShaded(SKCanvas c, SKColor top, SKColor foot, float baseY, float amplitude, int seed, int waves = 4)
    {
        using var path = Ink.RidgePath(Width, Height, x => Ink.Ridge(x, Width, baseY, amplitude, seed, waves));
        using var p = Ink.Vertical(baseY - amplitude * 1.5f, GroundLine, top, foot);
        c.DrawPath(path, p);
    }

    /// <summary>A band of mist lying across the layer.</summary>
    protected static void Mist(SKCanvas c, SKColor color, float y, float thickness)
    {
        using var p = Ink.Vertical(y - thickness, y + thickness, color.WithAlpha(0), color, color.WithAlpha(0));
        c.DrawRect(-40, y - thickness, Width + 80, thickness * 2, p);
    }

    /// <summary>Fills from <paramref name="top"/> to the bottom so no sky shows under the ground.</summary>
    protected static void Floor(SKCanvas c, SKColor color, float top)
    {
        using var p = Ink.Fill(color);
        c.DrawRect(0, top, Width, Height - top, p);
    }

    /// <summary>A pointed conifer silhouette standing on <paramref name="baseY"/>.</summary>
    protected static void Conifer(SKCanvas c, float x, float baseY, float h, SKColor color, SKColor? snow = null)
    {
        float w = h * 0.42f;
        using var path = new SKPath();
        path.MoveTo(x, baseY - h);
        int tiers = 4;
        for (int i = 1; i <= tiers; i++)
        {
            float ty = baseY - h + h * 0.85f * i / tiers;
            float tw = w * (0.35f + 0.65f * i / tiers);
            path.LineTo(x + tw, ty);
            path.LineTo(x + tw * 0.45f, ty - h * 0.04f);
        }
        path.LineTo(x + w * 0.08f, baseY);
        path.LineTo(x - w * 0.08f, baseY);
        for (int i = tiers; i >= 1; i--)
        {
            float ty = baseY - h + h * 0.85f * i / tiers;
            float tw = w * (0.35f + 0.65f * i / tiers);
            path.LineTo(x - tw * 0.45f, ty - h * 0.04f);
            path.LineTo(x - tw, ty);
        }
        path.Close();
        using var p = Ink.Fill(color);
        c.DrawPath(path, p);
        if (snow is SKColor s)
        {
            using var sp = Ink.Fill(s);
            for (int i = 0; i <= tiers; i++)
            {
                float ty = baseY - h + h * 0.85f * i / tiers;
                float tw = w * (0.35f + 0.65f * i / tiers) * (i == 0 ? 0.3f : 0.8f);
                c.DrawOval(x, ty - h * 0.02f, tw, h * 0.025f, sp);
            }
        }
    }

    /// <summary>A torii gate; <paramref name="broken"/> snaps the upper beam on one side.</summary>
    protected static void Torii(SKCanvas c, float x, float baseY, float h, SKColor red, SKColor dark, bool broken = false)
    {
        float w = h * 1.1f;
        using var pr = Ink.Fill(red);
        using var pd = Ink.Fill(dark);
        float post = h * 0.085f;
        c.DrawRect(x - w * 0.36f - post / 2, baseY - h * 0.86f, post, h * 0.86f, pr);
        if (!broken) c.DrawRect(x + w * 0.36f - post / 2, baseY - h * 0.86f, post, h * 0.86f, pr);
        else c.DrawRect(x + w * 0.36f - post / 2, baseY - h * 0.42f, post, h * 0.42f, pr);
        c.DrawRect(x - w * 0.45f, baseY - h * 0.7f, broken ? w * 0.55f : w * 0.9f, h * 0.07f, pr);
        using var top = new SKPath();
        float tw = broken ? w * 0.62f : w;
        top.MoveTo(x - w * 0.55f, baseY - h);
        top.QuadTo(x - w * 0.55f + tw * 0.5f, baseY - h * 0.9f, x - w * 0.55f + tw * 1.1f, baseY - h * (broken ? 0.95f : 1f));
        top.LineTo(x - w * 0.55f + tw * 1.1f - h * 0.02f, baseY - h * 0.88f);
        top.QuadTo(x - w * 0.55f + tw * 0.5f, baseY - h * 0.8f, x - w * 0.5f, baseY - h * 0.88f);
        top.Close();
        c.DrawPath(top, pd);
        c.DrawRect(x - w * 0.48f, baseY - h * 0.89f, broken ? tw * 0.95f : w * 0.96f, h * 0.05f, pr);
        if (broken)
        {
            // the fallen half of the beam lying at the foot
            c.Save();
            c.RotateDegrees(18, x + w * 0.5f, baseY);
            c.DrawRect(x + w * 0.15f, baseY - h * 0.08f, w * 0.5f, h * 0.06f, pr);
            c.Restore();
        }
    }

    /// <summary>A stone lantern (toro).</summary>
    protected static void StoneLantern(SKCanvas c, float x, float baseY, float h, SKColor stone, SKColor glow)
    {
        using var p = Ink.Fill(stone);
        float u = h / 10f;
        c.DrawRect(x - 2.2f * u, baseY - u, 4.4f * u, u, p);
        c.DrawRect(x - 0.9f * u, baseY - 5 * u, 1.8f * u, 4 * u, p);
        c.DrawRect(x - 2f * u, baseY - 5.8f * u, 4f * u, 0.8f * u, p);
        c.DrawRect(x - 1.5f * u, baseY - 7.6f * u, 3f * u, 1.8f * u, p);
        using var roof = Ink.Polygon(x - 3f * u, baseY - 7.4f * u, x + 3f * u, baseY - 7.4f * u, x + 0.6f * u, baseY - 9.2f * u, x - 0.6f * u, baseY - 9.2f * u);
        c.DrawPath(roof, p);
        c.DrawCircle(x, baseY - 9.5f * u, 0.5f * u, p);
        using var halo = Ink.Radial(x, baseY - 6.7f * u, 4 * u, Ink.Alpha(glow, 0.45f), glow.WithAlpha(0));
        c.DrawCircle(x, baseY - 6.7f * u, 4 * u, halo);
        using var g = Ink.Fill(glow);
        c.DrawRect(x - 0.8f * u, baseY - 7.3f * u, 1.6f * u, 1.2f * u, g);
    }

    /// <summary>Scattered small marks along the walkable edge (tufts, pebbles, flakes).</summary>
    protected static void Scatter(SKCanvas c, int seed, int count, Action<SKCanvas, float, Dice> mark)
    {
        var rng = new Dice(seed);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Float() * Width;
            mark(c, x, rng);
        }
    }
}
