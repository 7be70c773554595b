/*
 * Paints the lava cave in code: a glowing sky, a rock ceiling with hanging spikes, basalt columns
 * in a lava lake, near rocks with embers, and a cracked ground strip. WorldArt.Register passes Sky
 * and the inherited layer and ground methods to the sprite bank, and the overrides here fill them
 * in. Light is built by layering: a soft or fading lava colour goes down first, and a sharper,
 * hotter one over the same shape. Methods share just the palette and can be changed separately.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Volcano Cave: black-red gloom, basalt, rivers of glowing lava.</summary>
internal sealed class VolcanoPlace : PlaceArt
{
    private static readonly SKColor Black = new(0x16, 0x0C, 0x0E);
    private static readonly SKColor DeepRed = new(0x5A, 0x16, 0x14);
    private static readonly SKColor Basalt = new(0x3A, 0x30, 0x32);
    private static readonly SKColor DarkBasalt = new(0x22, 0x1A, 0x1C);
    private static readonly SKColor Lava = new(0xFF, 0x7A, 0x20);
    private static readonly SKColor HotLava = new(0xFF, 0xD0, 0x60);

    /// <summary>
    /// Used in bank keys such as bg/volcano/mid and ground/volcano, and has to match the entry in
    /// WorldArt.PlaceIds.
    /// </summary>
    public override string Id => "volcano";

    public override void Sky(SKCanvas c)
    {
        SkyGradient(c, Black, new SKColor(0x30, 0x10, 0x12), DeepRed, new SKColor(0x9A, 0x34, 0x1E));
        // Centred on the bottom edge, so the light seems to come from below; with a radius of 600
        // it fades out at y 120 in the middle.
        using var glow = Ink.Radial(640, 720, 600, new SKColor(0xFF, 0x70, 0x30, 0x70), new SKColor(0xFF, 0x70, 0x30, 0));
        c.DrawRect(0, 0, Width, Height, glow);
    }

    protected override void Far(SKCanvas c)
    {
        // far cave wall and hanging rock from the ceiling
        var wall = Ink.Mix(DeepRed, Basalt, 0.55f);
        RangeShaded(c, wall, Ink.Mix(wall, Lava, 0.15f), 430, 60, 201, 3);
        using var ceiling = Ink.Fill(Ink.Mix(Black, DeepRed, 0.35f));
        using var roof = new SKPath();
        roof.MoveTo(0, 0);
        // The edge stays between y 26 and 114, since the two waves add at most 44 to either side
        // of 70. Both make whole cycles over Width, so left and right ends are at 70.
        for (float x = 0; x <= Width; x += 8) roof.LineTo(x, 70 + 30 * MathF.Sin(x / Width * MathF.Tau * 3) + 14 * MathF.Sin(x / Width * MathF.Tau * 8));
        roof.LineTo(Width, 0);
        roof.Close();
        c.DrawPath(roof, ceiling);
        var rng = new Dice(202);
        for (int i = 0; i < 16; i++)
        {
            float x = i * Width / 16f + rng.Range(0, 40), len = rng.Range(60, 170), w = rng.Range(14, 30);
            // w is half the width of the spike. Its tip hangs to at least 60 + 60 = 120, lower
            // than the roof line ever comes, so each spike shows, and the shared paint merges it
            // with the roof.
            using var tip = Ink.Polygon(x - w, 60, x + w, 60, x + rng.Range(-4, 4), 60 + len);
            c.DrawPath(tip, ceiling);
        }
        // a distant lava fall
        using var fall = Ink.Vertical(140, 470, Ink.Alpha(Lava, 0.2f), Ink.Alpha(Lava, 0.6f));
        c.DrawRect(880, 130, 26, 340, fall);
        // Comes last so that the haze lies over the foot of the lava fall, which ends at 470.
        Mist(c, new SKColor(0xC0, 0x40, 0x20, 0x50), 470, 50);
    }

    protected override void Mid(SKCanvas c)
    {
        // basalt columns standing in a lava lake
        using var lake = Ink.Vertical(540, 580, Ink.Mix(Lava, DeepRed, 0.35f), Ink.Mix(Lava, DeepRed, 0.6f));
        c.DrawRect(0, 540, Width, 40, lake);
        var rng = new Dice(211);
        for (int g = 0; g < 5; g++)
        {
            // Each cluster has a 256 px slot. Even five columns take 4 * 30 + 28 = 148 px, so with
            // the largest shift of 60 they end at 208 and clear the next cluster.
            float gx = g * 256 + rng.Range(0, 60);
            int cols = 3 + rng.Int(3);
            for (int k = 0; k < cols; k++)
            {
                float x = gx + k * 30, top = rng.Range(330, 470);
                using var col = Ink.Vertical(top, 580, Ink.Mix(Basalt, DeepRed, 0.3f), DarkBasalt);
                using var p = Ink.Polygon(x, 580, x, top + 8, x + 14, top, x + 28, top + 8, x + 28, 580);
                c.DrawPath(p, col);
                using var rim = Ink.Stroke(Ink.Alpha(Lava, 0.5f), 2);
                c.DrawLine(x + 28, top + 10, x + 28, 575, rim);
            }
        }
        // Laid over the columns' feet so that the lake seems to light them. The upper colour is
        // Lava with zero alpha, which keeps the hue constant through the fade.
        using var glow = Ink.Vertical(500, 545, Lava.WithAlpha(0), Ink.Alpha(Lava, 0.35f));
        c.DrawRect(0, 500, Width, 45, glow);
    }

    protected override void Near(SKCanvas c)
    {
        // jagged foreground rocks with glowing seams and rising embers
        var rng = new Dice(221);
        foreach (float x in new[] { 40f, 520f, 980f })
        {
            float w = rng.Range(110, 160), h = rng.Range(90, 170);
            using var rock = Ink.Vertical(590 - h, 595, Basalt, Black);
            using var body = Ink.Polygon(x - w, 595, x - w * 0.6f, 590 - h * 0.7f, x - w * 0.1f, 590 - h, x + w * 0.35f, 590 - h * 0.55f, x + w, 595);
            c.DrawPath(body, rock);
            using var seam = Ink.Stroke(Lava, 3);
            using var s = new SKPath();
            // The seam starts a tenth of h below the rock's peak, at the same x, and its bends
            // scale with w and h, so it stays on the rock at each size.
            s.MoveTo(x - w * 0.1f, 590 - h * 0.9f);
            s.LineTo(x - w * 0.2f, 590 - h * 0.5f);
            s.LineTo(x + w * 0.1f, 590 - h * 0.3f);
            s.LineTo(x, 592);
            c.DrawPath(s, seam);
        }
        for (int i = 0; i < 50; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(120, 560), r = rng.Range(1.5f, 3.5f);
            // The gradient is tied to its ember's position and size, so it is made anew for each
            // one. A radius of 3.5 gives a 14 px halo.
            using var halo = Ink.Radial(x, y, r * 4, Ink.Alpha(Lava, 0.6f), Lava.WithAlpha(0));
            c.DrawCircle(x, y, r * 4, halo);
            using var dot = Ink.Fill(HotLava);
            c.DrawCircle(x, y, r, dot);
        }
    }

    protected override void GroundBody(SKCanvas c)
    {
        using var body = Ink.Vertical(0, GroundHeight, Basalt, DarkBasalt, Black);
        c.DrawRect(0, 0, Width, GroundHeight, body);
        using var crack = Ink.Stroke(Ink.Alpha(Lava, 0.7f), 3);
        using var glow = Ink.Soft(Ink.Alpha(Lava, 0.5f), 5);
        Scatter(c, 231, 12, (g, x, r) =>
        {
            using var p = new SKPath();
            p.MoveTo(x, EdgeHeight);
            float y = EdgeHeight, cx = x;
            // Each step adds to the last, so the crack wanders freely sideways but goes down at
            // least 12 px a time, which ends the loop. The last point can lie up to 16 px below
            // GroundHeight and run off the strip.
            while (y < GroundHeight - 10)
            {
                cx += r.Range(-18, 18);
                y += r.Range(12, 26);
                p.LineTo(cx, y);
            }
            g.DrawPath(p, glow);
            g.DrawPath(p, crack);
        });
    }

    protected override void GroundEdge(SKCanvas c)
    {
        using var rock = Ink.Vertical(0, EdgeHeight, new SKColor(0x5A, 0x4A, 0x48), Basalt);
        c.DrawRect(0, 0, Width, EdgeHeight, rock);
        using var hot = Ink.Stroke(Lava, 3);
        using var core = Ink.Stroke(HotLava, 1.2f);
        using var halo = Ink.Soft(Ink.Alpha(Lava, 0.7f), 4);
        Scatter(c, 241, 16, (g, x, r) =>
        {
            using var p = new SKPath();
            p.MoveTo(x, 2);
            // The x ranges don't overlap backwards (10 to 24, 26 to 44, 44 to 70), so a seam runs
            // to the right without folding over itself.
            p.LineTo(x + r.Range(10, 24), r.Range(8, 14));
            p.LineTo(x + r.Range(26, 44), r.Range(4, 10));
            p.LineTo(x + r.Range(44, 70), r.Range(12, 20));
            // Same path three times, from blurred halo to 3 px lava to a 1.2 px hot centre.
            // Another order would bury the bright core.
            g.DrawPath(p, halo);
            g.DrawPath(p, hot);
            g.DrawPath(p, core);
        });
        using var shine = Ink.Fill(new SKColor(0xFF, 0xA0, 0x70, 0x90));
        c.DrawRect(0, 0, Width, 2, shine);
    }
}
