/*
 * Paints the ruined temple in code: a dusk sky, a far ridge with a pagoda, a walled precinct with
 * gates and lanterns, near pillars with candles, and a stone ground strip. WorldArt.Register gives
 * the sprite bank Sky and the inherited layer and ground methods, whose content comes from the
 * overrides here. Pagoda and CandleAt are local helpers that place a figure by its centre x and
 * foot y; gates and lanterns come from inherited ones. Draw order is depth order, and the canvas
 * transform changed in Mid is restored before later drawing.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Abandoned Temple: dusk violet, grey stone, broken vermilion gates, candles.</summary>
internal sealed class TemplePlace : PlaceArt
{
    private static readonly SKColor Violet = new(0x4A, 0x36, 0x6A);
    private static readonly SKColor Dusk = new(0xC0, 0x84, 0x8E);
    private static readonly SKColor Stone = new(0x7A, 0x76, 0x80);
    private static readonly SKColor DarkStone = new(0x44, 0x40, 0x4C);
    private static readonly SKColor Vermilion = new(0xB8, 0x44, 0x34);
    private static readonly SKColor Candle = new(0xFF, 0xA6, 0x48);

    /// <summary>
    /// Used in bank keys such as bg/temple/far and ground/temple, and has to match the entry in
    /// WorldArt.PlaceIds.
    /// </summary>
    public override string Id => "temple";

    public override void Sky(SKCanvas c)
    {
        SkyGradient(c, new SKColor(0x24, 0x1C, 0x3C), Violet, new SKColor(0x8A, 0x5E, 0x88), Dusk, new SKColor(0xE0, 0xA0, 0x80));
        using var sun = Ink.Radial(640, 520, 300, new SKColor(0xFF, 0xC0, 0x90, 0xB0), new SKColor(0xFF, 0xC0, 0x90, 0));
        c.DrawCircle(640, 520, 300, sun);
        using var star = Ink.Fill(new SKColor(0xFF, 0xF0, 0xFF, 0x90));
        var rng = new Dice(61);
        // Stars end at y 240, and the sun's glow reaches up to 520 - 300 = 220, so the two bands
        // barely overlap.
        for (int i = 0; i < 60; i++) c.DrawCircle(rng.Range(0, Width), rng.Range(0, 240), rng.Range(0.8f, 1.8f), star);
    }

    protected override void Far(SKCanvas c)
    {
        var far = Ink.Mix(Violet, Dusk, 0.5f);
        RangeShaded(c, far, Ink.Mix(far, Dusk, 0.4f), 400, 50, 71, 3);
        // a pagoda standing on the ridge
        Pagoda(c, 880, Ink.Ridge(880, Width, 400, 50, 71, 3) + 20, 200, Ink.Mix(Violet, Dusk, 0.3f));
        Mist(c, Ink.Alpha(Dusk, 0.6f), 470, 40);
        RangeShaded(c, Ink.Mix(Violet, Stone, 0.35f), Ink.Mix(Violet, Dusk, 0.3f), 480, 20, 72);
    }

    /// <summary>
    /// Stacks five shrinking tiers upwards from baseY. h is a scale and not the full height: the
    /// tiers climb 5 * 1.3 * 0.16 = 1.04 h and the mast adds 0.18 h, so h = 200 stands 244 px tall.
    /// </summary>
    private static void Pagoda(SKCanvas c, float x, float baseY, float h, SKColor color)
    {
        using var p = Ink.Fill(color);
        float y = baseY;
        for (int tier = 0; tier < 5; tier++)
        {
            // With h = 200 the lowest tier has w = 100 and the top one w = 44, while th stays 32
            // throughout.
            float w = h * (0.5f - tier * 0.07f), th = h * 0.16f;
            c.DrawRect(x - w * 0.3f, y - th, w * 0.6f, th, p);
            using var roof = new SKPath();
            // The eaves reach 0.62 w to each side, about twice the body's 0.3 w, and hang 4 px
            // below the body's top. The curves then sweep up to a flat top as wide as the body.
            roof.MoveTo(x - w * 0.62f, y - th + 4);
            roof.QuadTo(x - w * 0.4f, y - th - 2, x - w * 0.3f, y - th - th * 0.45f);
            roof.LineTo(x + w * 0.3f, y - th - th * 0.45f);
            roof.QuadTo(x + w * 0.4f, y - th - 2, x + w * 0.62f, y - th + 4);
            roof.Close();
            c.DrawPath(roof, p);
            // Body and roof together are 1.45 th high but the step is 1.3 th, so the next tier
            // starts inside the roof below and no sky shows between them.
            y -= th * 1.3f;
        }
        c.DrawRect(x - 2, y - h * 0.18f, 4, h * 0.18f, p);
    }

    protected override void Mid(SKCanvas c)
    {
        // the ruined precinct: a wall with a broken roof line, stone lanterns, a leaning gate
        float top = 440, foot = 578;
        using var wall = Ink.Vertical(top, foot, Ink.Mix(Stone, Violet, 0.45f), Ink.Mix(DarkStone, Violet, 0.3f));
        using var wallPath = new SKPath();
        wallPath.MoveTo(0, foot);
        var rng = new Dice(81);
        // The top line repeats each 320 px: the points at 0 to 160 are level, and those at 200,
        // 240 and 280 drop by 10 to 50 px as broken wall. Dice is drawn for the broken points
        // alone.
        for (float x = 0; x <= Width; x += 40) wallPath.LineTo(x, top + (x % 320 < 200 ? 0 : rng.Range(10, 50)));
        wallPath.LineTo(Width, foot);
        wallPath.Close();
        c.DrawPath(wallPath, wall);
        using var joint = Ink.Stroke(Ink.Alpha(DarkStone, 0.5f), 2);
        for (float y = top + 30; y < foot; y += 28) c.DrawLine(0, y, Width, y, joint);
        using var cap = Ink.Fill(Ink.Mix(DarkStone, Violet, 0.4f));
        // The four cap stones sit on the level runs, so their x positions and width follow the 320
        // and 200 in the wall loop above.
        c.DrawRect(0, top - 10, 200, 12, cap);
        c.DrawRect(320, top - 10, 200, 12, cap);
        c.DrawRect(640, top - 10, 200, 12, cap);
        c.DrawRect(960, top - 10, 200, 12, cap);
        var gate = Ink.Mix(Vermilion, Violet, 0.35f);
        Torii(c, 250, foot, 260, gate, Ink.Mix(DarkStone, Violet, 0.3f));
        c.Save();
        // Turns about the gate's own foot, so the base stays on the ground while the top, 230 px
        // up, leans about 24 px to the left.
        c.RotateDegrees(-6, 900, foot);
        Torii(c, 900, foot, 230, gate, Ink.Mix(DarkStone, Violet, 0.3f), broken: true);
        // Without this the lanterns below would be tilted as well.
        c.Restore();
        StoneLantern(c, 560, foot, 110, Ink.Mix(Stone, Violet, 0.35f), Candle);
        StoneLantern(c, 1160, foot, 110, Ink.Mix(Stone, Violet, 0.35f), Candle);
    }

    protected override void Near(SKCanvas c)
    {
        // broken stone pillars and rubble with candles burning at their feet
        var rng = new Dice(91);
        // One gradient fixed to canvas rows 300 to 590 serves both pillars, so they shade alike at
        // a given height whatever their h.
        using var pillar = Ink.Vertical(300, 590, Ink.Mix(Stone, Violet, 0.15f), DarkStone);
        using var dark = Ink.Fill(Ink.Mix(DarkStone, SKColors.Black, 0.25f));
        foreach (float x in new[] { 60f, 700f })
        {
            float h = rng.Range(200, 300);
            using var p = Ink.Polygon(x - 34, 590, x - 34, 590 - h, x - 6, 590 - h - 18, x + 10, 590 - h + 8, x + 34, 590 - h - 6, x + 34, 590);
            c.DrawPath(p, pillar);
            // Shades the right side of the pillar. Starting 10 px below the nominal top keeps it
            // under the broken outline, and a height of h - 10 ends it on the base line at 590.
            c.DrawRect(x + 14, 590 - h + 10, 20, h - 10, dark);
        }
        using var rubble = Ink.Fill(DarkStone);
        for (int i = 0; i < 16; i++) c.DrawOval(rng.Range(0, Width), rng.Range(575, 592), rng.Range(10, 28), rng.Range(6, 14), rubble);
        // Drawn after the rubble so that the candles stand in front of it.
        for (int i = 0; i < 9; i++) CandleAt(c, rng.Range(0, Width), 586, rng.Range(16, 30));
        using var vine = Ink.Stroke(new SKColor(0x3A, 0x44, 0x3A), 4);
        using var v = new SKPath();
        v.MoveTo(360, 0);
        v.CubicTo(380, 60, 330, 110, 360, 180);
        c.DrawPath(v, vine);
    }

    /// <summary>
    /// Draws from back to front: halo, wax, flame, bright core. Halo and flame share a centre 6 px
    /// above the wax; the flame is 7 px in half height, so it overlaps the wax by 1 px and doesn't
    /// float.
    /// </summary>
    private static void CandleAt(SKCanvas c, float x, float baseY, float h)
    {
        using var halo = Ink.Radial(x, baseY - h - 6, 40, Ink.Alpha(Candle, 0.45f), Candle.WithAlpha(0));
        c.DrawCircle(x, baseY - h - 6, 40, halo);
        using var wax = Ink.Fill(new SKColor(0xE8, 0xDC, 0xC8));
        c.DrawRect(x - 4, baseY - h, 8, h, wax);
        using var flame = Ink.Fill(Candle);
        c.DrawOval(x, baseY - h - 6, 3.5f, 7, flame);
        using var core = Ink.Fill(new SKColor(0xFF, 0xF4, 0xC8));
        c.DrawOval(x, baseY - h - 4, 1.5f, 3.5f, core);
    }

    protected override void GroundBody(SKCanvas c)
    {
        using var body = Ink.Vertical(0, GroundHeight, DarkStone, new SKColor(0x24, 0x20, 0x2A));
        c.DrawRect(0, 0, Width, GroundHeight, body);
        using var joint = Ink.Stroke(new SKColor(0x1C, 0x18, 0x20), 3);
        using var face = Ink.Fill(new SKColor(0x50, 0x4C, 0x58));
        var rng = new Dice(101);
        for (int row = 0; row < 3; row++)
        {
            float y = EdgeHeight + 6 + row * 44;
            for (float x = row * 40; x < Width + row * 40; x += 128)
            {
                // Blocks 122 px wide on a 128 px pitch, ten to a row: the first starts at x 3 and
                // the last ends at 1277, which leaves 3 px free at both ends. Rows are 40 px high
                // on a 44 px pitch.
                var r = SKRect.Create(x - row * 40 + 3, y, 122, 40);
                c.DrawRoundRect(r, 6, 6, face);
                c.DrawRoundRect(r, 6, 6, joint);
            }
        }
        using var moss = Ink.Fill(new SKColor(0x4A, 0x5A, 0x3E, 0xA0));
        for (int i = 0; i < 12; i++) c.DrawOval(rng.Range(0, Width), rng.Range(30, 150), rng.Range(8, 20), 4, moss);
    }

    protected override void GroundEdge(SKCanvas c)
    {
        using var slab = Ink.Vertical(0, EdgeHeight, new SKColor(0x9A, 0x96, 0xA2), Stone);
        c.DrawRect(0, 0, Width, EdgeHeight, slab);
        using var joint = Ink.Stroke(DarkStone, 2);
        // The strict test leaves out x = Width, so strips laid end to end would get a single joint
        // at the seam, the one at x = 0.
        for (float x = 0; x < Width; x += 160) c.DrawLine(x, 0, x, EdgeHeight, joint);
        using var crack = Ink.Stroke(new SKColor(0x40, 0x3C, 0x48), 1.5f);
        Scatter(c, 111, 18, (g, x, r) =>
        {
            using var p = new SKPath();
            p.MoveTo(x, 2);
            // Offsets are taken from x and not from the previous point, so a crack can't wander
            // more than 16 px from its start.
            p.LineTo(x + r.Range(-8, 8), 8);
            p.LineTo(x + r.Range(-12, 12), 14);
            p.LineTo(x + r.Range(-10, 16), EdgeHeight - 2);
            g.DrawPath(p, crack);
        });
        using var lip = Ink.Fill(DarkStone);
        // Painted after the cracks, whose last point at EdgeHeight - 2 falls within these three
        // rows, so the lip covers their ends.
        c.DrawRect(0, EdgeHeight - 3, Width, 3, lip);
        using var shine = Ink.Fill(new SKColor(0xD8, 0xCC, 0xE0, 0x80));
        c.DrawRect(0, 0, Width, 2, shine);
    }
}
