/*
 * Draws the backdrop of the level map straight onto a canvas, working from back to front so that
 * later shapes cover earlier ones. Paint is the entry point: it lays down table, sheet and rods,
 * calls Region once per entry of Regions, then adds the road, the two border lines and the
 * compass. Region looks up its centre and its tint by the same index and picks a landmark from
 * that index too, so Regions, Tints and the switch have to change together. Table, sheet, rods and
 * borders follow the width and height passed in, while region centres and compass are fixed points
 * for a 1280 x 720 picture.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>
/// The painted scroll map: the five areas as tinted regions along a winding road from the
/// mountain hub. Area names and level buttons are drawn on top by the game.
/// </summary>
internal static class MapPainter
{
    private static readonly SKColor Parchment = new(0xEE, 0xDC, 0xB4);
    private static readonly SKColor Edge = new(0xB8, 0x96, 0x62);
    private static readonly SKColor InkLine = new(0x4A, 0x36, 0x2A);

    /// <summary>Centres of the hub and the five areas on the 1280 x 720 map, in that order.</summary>
    public static readonly SKPoint[] Regions =
    {
        new(640, 150), new(250, 250), new(500, 360), new(840, 290), new(1010, 480), new(610, 560),
    };

    /// <summary>
    /// Parallel to Regions: entry i colours the region at Regions[i], hub first. A region added
    /// without a tint makes Region index past the end of this array.
    /// </summary>
    private static readonly SKColor[] Tints =
    {
        new(0xF4, 0xB8, 0xC4), new(0x6A, 0xA0, 0x6A), new(0x9A, 0x7A, 0xB4), new(0xA8, 0xCC, 0x8A), new(0xB8, 0xD8, 0xF0), new(0xE0, 0x6A, 0x3A),
    };

    public static void Paint(SKCanvas c, int w, int h)
    {
        using var table = Ink.Fill(new SKColor(0x3A, 0x26, 0x1E));
        c.DrawRect(0, 0, w, h, table);
        // the unrolled scroll with wooden rods at the ends
        var sheet = SKRect.Create(60, 24, w - 120, h - 48);
        using var paper = Ink.Radial(w / 2f, h / 2f, w * 0.6f, Parchment, Ink.Mix(Parchment, Edge, 0.6f));
        c.DrawRect(sheet, paper);
        using var rod = Ink.Vertical(0, h, new SKColor(0x8A, 0x54, 0x30), new SKColor(0x4A, 0x2A, 0x1A));
        c.DrawRoundRect(SKRect.Create(30, 10, 40, h - 20), 14, 14, rod);
        c.DrawRoundRect(SKRect.Create(w - 70, 10, 40, h - 20), 14, 14, rod);
        using var knob = Ink.Fill(new SKColor(0xE0, 0xB0, 0x50));
        foreach (float x in new[] { 50f, w - 50f })
        {
            c.DrawCircle(x, 12, 10, knob);
            c.DrawCircle(x, h - 12, 10, knob);
        }
        // Regions come before the road and the borders, so the trail stays visible across the
        // landmarks and the washes do not tint the border lines.
        for (int i = 0; i < Regions.Length; i++) Region(c, i);
        // the road linking hub and areas in order, dashed like a brushed trail
        using var road = Ink.Stroke(Ink.Alpha(InkLine, 0.7f), 6);
        road.PathEffect = SKPathEffect.CreateDash(new[] { 18f, 12f }, 0);
        using var path = new SKPath();
        path.MoveTo(Regions[0]);
        for (int i = 1; i < Regions.Length; i++)
        {
            var a = Regions[i - 1];
            var b = Regions[i];
            // The control point is the midpoint moved 24 pixels sideways, left for odd i and right
            // for even i, and 16 down, so the bends alternate. For i = 1 the midpoint of (640,150)
            // and (250,250) is (445,200) and the control point is (421,216). The curve itself
            // passes half that offset from the midpoint, at (433,208), and still ends exactly on
            // the region centre.
            path.QuadTo((a.X + b.X) / 2 + (i % 2 == 0 ? 24 : -24), (a.Y + b.Y) / 2 + 16, b.X, b.Y);
        }
        c.DrawPath(path, road);
        using var frame = Ink.Stroke(Edge, 6);
        c.DrawRect(SKRect.Create(76, 36, w - 152, h - 72), frame);
        using var inner = Ink.Stroke(Ink.Alpha(InkLine, 0.5f), 2);
        c.DrawRect(SKRect.Create(86, 46, w - 172, h - 92), inner);
        Compass(c, 1120, 110);
    }

    private static void Region(SKCanvas c, int i)
    {
        var p = Regions[i];
        var tint = Tints[i];
        // The gradient radius equals the circle radius and ends in the same tint at zero alpha, so
        // the wash fades out with no visible rim and no shift of hue.
        using var wash = Ink.Radial(p.X, p.Y, 170, Ink.Alpha(tint, 0.55f), tint.WithAlpha(0));
        c.DrawCircle(p.X, p.Y, 170, wash);
        using var ink = Ink.Stroke(InkLine, 3);
        using var fill = Ink.Fill(Ink.Mix(tint, InkLine, 0.25f));
        // The seed depends on the index, so each region has its own sequence. Only the forest and
        // the bamboo draw from it, and adding or reordering draws there moves everything placed
        // afterwards.
        var rng = new Dice(401 + i);
        switch (i)
        {
            case 0: // the mountain hub: a tall peak with a hall at its foot
                // The block form of using is needed here because C# rejects a using declaration
                // placed directly in a switch section. The loops and braces below give the other
                // cases a scope of their own.
                using (var peak = Ink.Polygon(p.X - 120, p.Y + 50, p.X, p.Y - 80, p.X + 120, p.Y + 50))
                {
                    c.DrawPath(peak, fill);
                    c.DrawPath(peak, ink);
                }
                using (var cap = Ink.Fill(SKColors.White))
                using (var snow = Ink.Polygon(p.X - 36, p.Y - 32, p.X, p.Y - 80, p.X + 36, p.Y - 32, p.X + 12, p.Y - 40, p.X, p.Y - 28, p.X - 14, p.Y - 40))
                    c.DrawPath(snow, cap);
                break;
            case 1: // forest: clustered trees
                for (int k = 0; k < 9; k++) Tree(c, p.X + rng.Range(-110, 110), p.Y + rng.Range(-40, 50), fill, ink);
                break;
            case 2: // temple: a pagoda
                for (int t = 0; t < 4; t++)
                {
                    // Roofs stack upwards and shrink: t = 0 sits at p.Y + 40 with half width 56, t
                    // = 3 at p.Y - 38 with half width 26. Each is 16 high on a step of 26, leaving
                    // a gap of 10 between tiers.
                    float y = p.Y + 40 - t * 26, half = 56 - t * 10;
                    using var roof = Ink.Polygon(p.X - half, y, p.X + half, y, p.X + half * 0.55f, y - 16, p.X - half * 0.55f, y - 16);
                    c.DrawPath(roof, fill);
                    c.DrawPath(roof, ink);
                }
                break;
            case 3: // bamboo: upright stalks
                for (int k = 0; k < 12; k++)
                {
                    // Stalks stand 18 apart from p.X - 100 to p.X + 98 before the jitter. With up
                    // to 4 either way, neighbours stay at least 10 apart, more than their stroke
                    // of 6.
                    float x = p.X - 100 + k * 18 + rng.Range(-4, 4);
                    using var stalk = Ink.Stroke(Ink.Mix(tint, InkLine, 0.35f), 6);
                    c.DrawLine(x, p.Y + 50, x, p.Y - 60 + rng.Range(0, 30), stalk);
                }
                break;
            case 4: // snow: white peaks
                for (int k = -1; k <= 1; k++)
                {
                    // Bases are 140 wide on a step of 80, so neighbours overlap by 60 and the one
                    // further right lies in front. Math.Abs(k) drops both outer summits 20 below
                    // the middle one.
                    using var peak = Ink.Polygon(p.X + k * 80 - 70, p.Y + 50, p.X + k * 80, p.Y - 50 + Math.Abs(k) * 20, p.X + k * 80 + 70, p.Y + 50);
                    using var white = Ink.Fill(Ink.Mix(SKColors.White, tint, 0.4f));
                    c.DrawPath(peak, white);
                    c.DrawPath(peak, ink);
                }
                break;
            default: // volcano: a cone with a glowing mouth
                using (var cone = Ink.Polygon(p.X - 140, p.Y + 60, p.X - 30, p.Y - 50, p.X + 30, p.Y - 50, p.X + 140, p.Y + 60))
                {
                    using var rock = Ink.Fill(new SKColor(0x5A, 0x40, 0x3A));
                    c.DrawPath(cone, rock);
                    c.DrawPath(cone, ink);
                }
                using (var lava = Ink.Stroke(new SKColor(0xFF, 0x7A, 0x20), 6))
                {
                    c.DrawLine(p.X - 10, p.Y - 48, p.X - 40, p.Y + 30, lava);
                    c.DrawLine(p.X + 12, p.Y - 48, p.X + 30, p.Y + 10, lava);
                }
                using (var smoke = Ink.Soft(new SKColor(0x6A, 0x5A, 0x5A, 0x90), 12))
                    c.DrawCircle(p.X, p.Y - 80, 30, smoke);
                break;
        }
    }

    private static void Tree(SKCanvas c, float x, float y, SKPaint fill, SKPaint ink)
    {
        using var t = Ink.Polygon(x - 22, y + 20, x, y - 36, x + 22, y + 20);
        c.DrawPath(t, fill);
        c.DrawPath(t, ink);
    }

    private static void Compass(SKCanvas c, float x, float y)
    {
        using var ring = Ink.Stroke(InkLine, 3);
        c.DrawCircle(x, y, 36, ring);
        using var north = Ink.Fill(new SKColor(0xB8, 0x3A, 0x2A));
        using var n = Ink.Polygon(x, y - 44, x + 9, y, x - 9, y);
        c.DrawPath(n, north);
        using var south = Ink.Fill(InkLine);
        using var s = Ink.Polygon(x, y + 44, x + 9, y, x - 9, y);
        c.DrawPath(s, south);
    }
}
