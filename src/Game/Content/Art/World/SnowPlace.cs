/*
 * Paints the snow place in code on a Skia canvas: backdrop layers for sky, far, mid and near, plus
 * the body and edge of its ground strip. WorldArt.Register passes Sky and the inherited layer and
 * ground methods to the sprite bank, and the protected overrides here supply the content. Later
 * draws cover earlier ones, so statement order inside a method is depth order, back to front. The
 * methods share just the colours below and keep no state between calls; each Dice is created with
 * a fixed number inside its method.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Snow Mountain: cold blue sky, white peaks, slate rock, ice.</summary>
internal sealed class SnowPlace : PlaceArt
{
    /// <summary>
    /// Mixed into the snow and trees of the Far and Mid layers to push them into the distance. Near
    /// uses Snow and Slate unmixed, so it reads as closest.
    /// </summary>
    private static readonly SKColor Cold = new(0x5C, 0x80, 0xB4);
    private static readonly SKColor Pale = new(0xDC, 0xE8, 0xF4);
    private static readonly SKColor Snow = new(0xF4, 0xF8, 0xFC);
    private static readonly SKColor Slate = new(0x4C, 0x58, 0x6A);
    private static readonly SKColor DarkSlate = new(0x2C, 0x34, 0x44);
    private static readonly SKColor Ice = new(0x8C, 0xE4, 0xF0);

    /// <summary>
    /// Becomes part of the bank keys, such as bg/snow/sky and ground/snow, and repeats an entry in
    /// WorldArt.PlaceIds, so the two have to change together.
    /// </summary>
    public override string Id => "snow";

    public override void Sky(SKCanvas c)
    {
        SkyGradient(c, new SKColor(0x34, 0x50, 0x84), Cold, new SKColor(0xA4, 0xBC, 0xDC), Pale);
        // The gradient reaches zero alpha at 180, the same radius as the circle below, so the glow
        // has no visible rim.
        using var sun = Ink.Radial(260, 200, 180, new SKColor(0xFF, 0xFF, 0xFF, 0x90), new SKColor(0xFF, 0xFF, 0xFF, 0));
        c.DrawCircle(260, 200, 180, sun);
    }

    protected override void Far(SKCanvas c)
    {
        // jagged white peaks, shaded on one flank
        var peak = Ink.Mix(Pale, Cold, 0.25f);
        var rng = new Dice(161);
        for (int i = 0; i < 5; i++)
        {
            // One peak per 256 px slot, a fifth of the width. Neighbours stand at most 256 + 80 =
            // 336 apart and each half is at least 220, so their bases overlap.
            float x = i * 256 + rng.Range(0, 80), top = rng.Range(180, 280), half = rng.Range(220, 320);
            using var lit = Ink.Fill(Ink.Mix(Snow, Cold, 0.12f));
            using var shade = Ink.Fill(peak);
            // Both flanks share the edge from the summit to x + 12 at the base, which leaves no
            // gap between lit and shaded sides.
            using var left = Ink.Polygon(x - half, 520, x, top, x + 12, 520);
            using var right = Ink.Polygon(x, top, x + half, 520, x + 12, 520);
            c.DrawPath(left, lit);
            c.DrawPath(right, shade);
            // rock ribs showing through on the shaded flank
            using var rib = Ink.Stroke(Ink.Mix(Slate, Pale, 0.5f), 3);
            // Stays inside the shaded flank: with top 180 and half 220 the flank is 220 * 160 /
            // 340 = 103 wide at this rib's lower end, and the rib reaches 77.
            c.DrawLine(x + 10, top + 40, x + half * 0.35f, top + 160, rib);
            c.DrawLine(x + 8, top + 90, x + half * 0.2f, top + 200, rib);
        }
        // Mist and the nearer range come after the peaks so that they lie over the flat bases at
        // 520.
        Mist(c, Ink.Alpha(Pale, 0.85f), 500, 50);
        RangeShaded(c, Ink.Mix(Slate, Pale, 0.6f), Ink.Mix(Slate, Pale, 0.75f), 510, 20, 162);
    }

    protected override void Mid(SKCanvas c)
    {
        var rng = new Dice(171);
        RangeShaded(c, Ink.Mix(Slate, Cold, 0.3f), Ink.Mix(Slate, Pale, 0.4f), 520, 40, 172);
        // snow blanketing the slope
        using var blanket = Ink.Fill(Ink.Mix(Snow, Cold, 0.15f));
        using var top = new SKPath();
        top.MoveTo(0, Height);
        // The Ridge arguments must equal those given to RangeShaded above, or the snow would leave
        // the slope. The way out follows the ridge 4 px down and the way back 14 to 30 px down, so
        // the band is 10 to 26 px thick.
        for (float x = 0; x <= Width; x += 8) top.LineTo(x, Ink.Ridge(x, Width, 520, 40, 172) + 4);
        for (float x = Width; x >= 0; x -= 8) top.LineTo(x, Ink.Ridge(x, Width, 520, 40, 172) + 22 + 8 * MathF.Sin(x * 0.05f));
        top.Close();
        c.DrawPath(top, blanket);
        for (int i = 0; i < 14; i++)
        {
            float x = i * Width / 14f + rng.Range(-20, 20);
            // The foot is sunk 30 px below the ridge, level with the deepest reach of the snow
            // band, so trees don't hover over the slope.
            Conifer(c, x, Ink.Ridge(x, Width, 520, 40, 172) + 30, rng.Range(120, 190), Ink.Mix(DarkSlate, Cold, 0.35f), Ink.Mix(Snow, Cold, 0.1f));
        }
        Floor(c, Ink.Mix(Slate, Pale, 0.4f), 575);
    }

    protected override void Near(SKCanvas c)
    {
        // snow-capped boulders with icicles at the sides
        var rng = new Dice(181);
        foreach (float x in new[] { 80f, 640f, 1060f })
        {
            // Sizes, icicles and flakes draw in turn from one Dice. A wider boulder takes more
            // icicle draws, so changing w here also changes the boulders and flakes after it.
            float w = rng.Range(110, 170), h = rng.Range(70, 120);
            using var rock = Ink.Vertical(590 - h, 590, Slate, DarkSlate);
            using var body = Ink.Polygon(x - w, 592, x - w * 0.8f, 590 - h * 0.6f, x - w * 0.2f, 590 - h, x + w * 0.5f, 590 - h * 0.85f, x + w, 592);
            c.DrawPath(body, rock);
            using var cap = Ink.Fill(Snow);
            // The upper outline lies slightly outside the rock so that no stone shows above the
            // snow: with h = 100 the rock peaks at y 490 and the cap at 486.
            using var capPath = Ink.Polygon(x - w * 0.82f, 590 - h * 0.58f, x - w * 0.2f, 590 - h - 4, x + w * 0.52f, 590 - h * 0.87f, x + w * 0.7f, 590 - h * 0.6f, x + w * 0.2f, 590 - h * 0.75f, x - w * 0.4f, 590 - h * 0.7f);
            c.DrawPath(capPath, cap);
            using var ice = Ink.Fill(Ink.Alpha(Ice, 0.85f));
            for (float ix = x - w * 0.5f; ix < x + w * 0.5f; ix += 18)
            {
                float len = rng.Range(10, 26);
                float iy = 590 - h * 0.68f;
                using var cicle = Ink.Polygon(ix - 4, iy, ix + 4, iy, ix, iy + len);
                c.DrawPath(cicle, ice);
            }
        }
        using var flake = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
        for (int i = 0; i < 70; i++) c.DrawCircle(rng.Range(0, Width), rng.Range(0, 520), rng.Range(1.2f, 3f), flake);
    }

    protected override void GroundBody(SKCanvas c)
    {
        using var body = Ink.Vertical(0, GroundHeight, Slate, DarkSlate, new SKColor(0x1C, 0x22, 0x2E));
        c.DrawRect(0, 0, Width, GroundHeight, body);
        using var facet = Ink.Fill(new SKColor(0x60, 0x6C, 0x80, 0xA0));
        // The callbacks use paints that are disposed when this method returns, so they have to run
        // inside Scatter and must not be kept for later.
        Scatter(c, 191, 22, (g, x, r) =>
        {
            float y = r.Range(40, 140), s = r.Range(12, 26);
            using var p = Ink.Polygon(x - s, y, x, y - s * 0.6f, x + s, y - s * 0.1f, x + s * 0.3f, y + s * 0.5f);
            g.DrawPath(p, facet);
        });
        using var ice = Ink.Fill(Ink.Alpha(Ice, 0.5f));
        Scatter(c, 192, 10, (g, x, r) => g.DrawOval(x, r.Range(50, 140), r.Range(6, 12), r.Range(3, 5), ice));
    }

    protected override void GroundEdge(SKCanvas c)
    {
        // The gradient runs 10 px past EdgeHeight because the drift's lower edge can dip 4 + 3 = 7
        // px below it.
        using var snow = Ink.Vertical(0, EdgeHeight + 10, Snow, new SKColor(0xC8, 0xDC, 0xF0));
        using var drift = new SKPath();
        drift.MoveTo(0, 0);
        drift.LineTo(Width, 0);
        drift.LineTo(Width, EdgeHeight);
        // 14 and 37 whole waves fit the width, so both sines are zero at x = 0 and x = Width. The
        // two ends meet at the same height, and strips laid side by side would join.
        for (float x = Width; x >= 0; x -= 8) drift.LineTo(x, EdgeHeight + 4 * MathF.Sin(x / Width * MathF.Tau * 14) + 3 * MathF.Sin(x / Width * MathF.Tau * 37));
        drift.Close();
        c.DrawPath(drift, snow);
        using var glint = Ink.Fill(Ice);
        Scatter(c, 193, 40, (g, x, r) => g.DrawCircle(x, r.Range(3, 14), 1.3f, glint));
        using var shine = Ink.Fill(SKColors.White);
        c.DrawRect(0, 0, Width, 3, shine);
        using var shadow = Ink.Vertical(EdgeHeight - 4, EdgeHeight + 12, new SKColor(0x90, 0xB0, 0xD8, 0x80), new SKColor(0x90, 0xB0, 0xD8, 0));
        // Covers exactly the gradient's span, from 4 px above EdgeHeight to 12 below. Change both
        // lines together or the fade is cut off.
        c.DrawRect(0, EdgeHeight - 4, Width, 16, shadow);
    }
}
