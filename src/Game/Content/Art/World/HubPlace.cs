/*
 * Paints the hub backdrop: a dawn sky, snow-capped ranges, a long hall, then blossom trees,
 * hanging lanterns and a railing in front. The picture is mostly laid out with fixed coordinates,
 * and many of them depend on each other, such as bays, pillars and screens that share multiples of
 * 160. Randomness is confined to SakuraTree, which seeds its own Dice, to the plank joints and to
 * the scattered details of the edge. Each method paints from back to front, so moving a statement
 * can hide or uncover a shape.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Waiting Hall: dawn over a mountain hall of warm wood and paper walls under sakura.</summary>
internal sealed class HubPlace : PlaceArt
{
    private static readonly SKColor Peach = new(0xF6, 0xC4, 0xA6);
    private static readonly SKColor Lilac = new(0xB4, 0xA2, 0xCC);
    private static readonly SKColor Wood = new(0x8A, 0x55, 0x3A);
    private static readonly SKColor DarkWood = new(0x5A, 0x36, 0x28);
    private static readonly SKColor Paper = new(0xEE, 0xDF, 0xC8);
    private static readonly SKColor Roof = new(0x4E, 0x44, 0x5E);
    private static readonly SKColor Sakura = new(0xF2, 0xB5, 0xC6);
    private static readonly SKColor Gold = new(0xF0, 0xC0, 0x5A);

    public override string Id => "hub";

    public override void Sky(SKCanvas c)
    {
        SkyGradient(c, new SKColor(0x9C, 0x8E, 0xC0), Lilac, new SKColor(0xE8, 0xB4, 0xB4), Peach, new SKColor(0xFA, 0xDC, 0xB8));
        // The middle stop drops the glow quickly near the disc, and the last one reaches alpha 0
        // at the circle's own radius of 360, so no rim shows.
        using var sun = Ink.Radial(880, 470, 360, new SKColor(0xFF, 0xF0, 0xD0, 0xD0), new SKColor(0xFF, 0xD8, 0xB0, 0x40), new SKColor(0xFF, 0xD8, 0xB0, 0));
        c.DrawCircle(880, 470, 360, sun);
        using var disc = Ink.Fill(new SKColor(0xFF, 0xF4, 0xE0, 0xE0));
        c.DrawCircle(880, 470, 62, disc);
        using var streak = Ink.Soft(new SKColor(0xFF, 0xE8, 0xD8, 0x70), 6);
        c.DrawRoundRect(120, 210, 420, 14, 7, 7, streak);
        c.DrawRoundRect(300, 250, 300, 10, 5, 5, streak);
        c.DrawRoundRect(760, 150, 380, 12, 6, 6, streak);
    }

    protected override void Far(SKCanvas c)
    {
        var far = Ink.Mix(Lilac, Peach, 0.35f);
        RangeShaded(c, Ink.Mix(far, SKColors.White, 0.1f), Ink.Mix(far, Peach, 0.5f), 380, 60, 11, 3);
        // snow caps on the tallest peaks, with a ragged snow line
        using (var range = Ink.RidgePath(Width, Height, x => Ink.Ridge(x, Width, 380, 60, 11, 3)))
        using (var snow = Ink.Fill(new SKColor(0xF4, 0xEC, 0xF2, 0xC0)))
        using (var line = new SKPath())
        {
            c.Save();
            // The clip path uses the same ridge numbers (380, 60, 11, 3) as the shaded range
            // above, so snow stays on the mountain. Change both together, or the snow will float
            // off the peaks. The surrounding save and restore keep the clip away from the mist and
            // the nearer range.
            c.ClipPath(range, SKClipOperation.Intersect, true);
            line.MoveTo(0, 0);
            // The snow line alternates every 16 pixels between y 335 and 347. The shape fills
            // everything above it, so only ridges that rise past that height turn white.
            for (float x = 0; x <= Width; x += 16) line.LineTo(x, 335 + ((int)(x / 16) % 2 == 0 ? 0 : 12));
            line.LineTo(Width, 0);
            line.Close();
            c.DrawPath(line, snow);
            c.Restore();
        }
        Mist(c, new SKColor(0xFA, 0xE0, 0xD0, 0x90), 450, 40);
        RangeShaded(c, Ink.Mix(Lilac, Wood, 0.25f), Ink.Mix(Lilac, Peach, 0.6f), 470, 26, 12);
    }

    /// <summary>
    /// The hall fills x 0 to 960 and leaves the right side open for the two stone lanterns. Walls
    /// come first, then the grid, pillars, beams and roof, each hiding the raw ends of what lies
    /// beneath.
    /// </summary>
    protected override void Mid(SKCanvas c)
    {
        // the long hall: roof, pillars, paper walls glowing warm
        float roofY = 400, eave = 440, floor = 575, hall = 960;
        using var wall = Ink.Vertical(eave, floor, Ink.Mix(Paper, Peach, 0.2f), Ink.Mix(Paper, Wood, 0.25f));
        c.DrawRect(0, eave, hall, floor - eave, wall);
        using var grid = Ink.Stroke(Ink.Mix(Paper, DarkWood, 0.4f), 2);
        for (float x = 0; x <= hall; x += 32) c.DrawLine(x, eave + 10, x, floor, grid);
        // With the eave at 440 and the floor at 575 this gives bars at 474, 508 and 542; the next,
        // 576, is past the floor.
        for (float y = eave + 34; y < floor; y += 34) c.DrawLine(0, y, hall, y, grid);
        using var pillar = Ink.Fill(Ink.Mix(Wood, Lilac, 0.2f));
        // Pillars stand every fifth grid line. They start 6 pixels above the eave so that the
        // beam, drawn next over y 432 to 448, covers their tops.
        for (float x = 0; x <= hall; x += 160) c.DrawRect(x - 9, eave - 6, 18, floor - eave + 6, pillar);
        using var beam = Ink.Fill(Ink.Mix(DarkWood, Lilac, 0.2f));
        c.DrawRect(-10, eave - 8, hall + 20, 16, beam);
        c.DrawRect(0, floor - 20, Width, 20, beam);
        // curved tiled roof repeated per bay
        using var roof = Ink.Vertical(roofY - 40, eave, Ink.Mix(Roof, Lilac, 0.25f), Roof);
        // Three bays start at 0, 320 and 640. Each runs from x - 10 to x + 330, so neighbours
        // overlap by 20 pixels and no gap opens at the eave.
        for (float x = 0; x < hall; x += 320)
        {
            using var r = new SKPath();
            r.MoveTo(x - 10, eave - 4);
            r.QuadTo(x + 30, eave - 30, x + 90, roofY);
            r.LineTo(x + 230, roofY);
            r.QuadTo(x + 290, eave - 30, x + 330, eave - 4);
            r.Close();
            c.DrawPath(r, roof);
        }
        using var ridge = Ink.Fill(Ink.Mix(Roof, SKColors.Black, 0.2f));
        // The bar spans x 80 to 880, just beyond the flat tops at 90 and 870, and bridges the dips
        // between the bays.
        c.DrawRect(80, roofY - 4, hall - 160, 8, ridge);
        // The lanterns are placed at floor - 20, the top of the floor beam, so both appear to
        // stand on it.
        StoneLantern(c, hall + 120, floor - 20, 120, Ink.Mix(Lilac, DarkWood, 0.5f), Gold);
        StoneLantern(c, Width - 40, floor - 20, 120, Ink.Mix(Lilac, DarkWood, 0.5f), Gold);
        using var tiles = Ink.Stroke(Ink.Alpha(Ink.Mix(Roof, SKColors.White, 0.25f), 0.5f), 2);
        for (float x = 96; x < hall - 90; x += 14) c.DrawLine(x, roofY + 6, x, eave - 16, tiles);
        // warm light behind some screens
        using var glow = Ink.Fill(new SKColor(0xFF, 0xD8, 0x90, 0x40));
        // Two screens light up, at x 16 and 496. The step of 480 is three pillar gaps, so each
        // 128-pixel glow falls between two pillars: 16 to 144 lies between those at 0 and 160.
        for (float x = 16; x < hall - 100; x += 480) c.DrawRect(x, eave + 14, 128, floor - eave - 40, glow);
    }

    protected override void Near(SKCanvas c)
    {
        // sakura trees framing the hall, lanterns hanging from the branches
        SakuraTree(c, 1090, 600, 0.9f, 3);
        // The trees have different seeds because the same seed would draw the same tree again at
        // another size.
        SakuraTree(c, 420, 610, 0.6f, 5);
        using var rope = Ink.Stroke(DarkWood, 2);
        for (int i = 0; i < 4; i++)
        {
            float x = 330 + i * 100;
            // The rope ends at 120 or 150 in turn, and the lantern below repeats the expression;
            // the two must agree or the lantern will hang loose.
            c.DrawLine(x, 0, x, 120 + (i % 2) * 30, rope);
            Lantern(c, x, 120 + (i % 2) * 30);
        }
        // railing at the foot of the layer
        using var rail = Ink.Fill(DarkWood);
        c.DrawRect(0, 520, Width, 10, rail);
        for (float x = 20; x < Width; x += 80) c.DrawRect(x, 520, 10, 60, rail);
        using var railTop = Ink.Fill(Ink.Mix(Wood, Gold, 0.2f));
        c.DrawRect(0, 516, Width, 5, railTop);
    }

    /// <summary>
    /// Every offset, radius and stroke width is multiplied by s and measured from the root at (x,
    /// baseY), so s resizes the tree without moving its foot or altering its shape.
    /// </summary>
    private static void SakuraTree(SKCanvas c, float x, float baseY, float s, int seed)
    {
        using var bark = Ink.Stroke(DarkWood, 26 * s);
        using var trunk = new SKPath();
        trunk.MoveTo(x, baseY);
        trunk.CubicTo(x - 20 * s, baseY - 120 * s, x + 30 * s, baseY - 220 * s, x + 10 * s, baseY - 320 * s);
        c.DrawPath(trunk, bark);
        using var limb = Ink.Stroke(DarkWood, 12 * s);
        var rng = new Dice(seed);
        for (int i = 0; i < 5; i++)
        {
            // Limbs leave the trunk 180 to 300 units up, below its tip at 320, and alternate right
            // and left. Each reaches 120 to 220 units out and 60 to 120 up.
            float sy = baseY - (180 + i * 30) * s;
            float dir = i % 2 == 0 ? 1 : -1;
            c.DrawLine(x + 10 * s, sy, x + dir * (120 + rng.Float() * 100) * s, sy - (60 + rng.Float() * 60) * s, limb);
        }
        // clouds of blossom
        for (int i = 0; i < 26; i++)
        {
            float bx = x + rng.Range(-230, 230) * s, by = baseY - rng.Range(230, 420) * s, br = rng.Range(40, 80) * s;
            // Every third cloud is mixed towards the pale pink and the others towards a dark
            // mauve, so 9 of the 26 are light. As they overlap in loop order, the crown gains
            // depth.
            using var blob = Ink.Fill(Ink.Mix(Ink.Mix(Sakura, new SKColor(0x9A, 0x58, 0x78), 0.3f), i % 3 == 0 ? Sakura : new SKColor(0x80, 0x48, 0x68), 0.3f));
            c.DrawCircle(bx, by, br, blob);
        }
        for (int i = 0; i < 30; i++)
            Ink.Blossom(c, x + rng.Range(-240, 240) * s, baseY - rng.Range(220, 440) * s, 7 * s, new SKColor(0xF4, 0xCC, 0xD8), Gold);
    }

    /// <summary>
    /// Here y is the point where the rope ends, not the centre. The body spans y - 2 to y + 46, and
    /// the two caps are drawn over its rounded ends.
    /// </summary>
    private static void Lantern(SKCanvas c, float x, float y)
    {
        using var halo = Ink.Radial(x, y + 22, 70, new SKColor(0xFF, 0xD0, 0x70, 0x70), new SKColor(0xFF, 0xD0, 0x70, 0));
        c.DrawCircle(x, y + 22, 70, halo);
        using var body = Ink.Vertical(y, y + 44, new SKColor(0xE8, 0x5A, 0x3C), new SKColor(0xB8, 0x34, 0x2A));
        c.DrawOval(x, y + 22, 18, 24, body);
        using var cap = Ink.Fill(DarkWood);
        c.DrawRect(x - 10, y - 4, 20, 6, cap);
        c.DrawRect(x - 10, y + 42, 20, 6, cap);
        using var rib = Ink.Stroke(new SKColor(0x8A, 0x28, 0x20, 0xA0), 1.5f);
        c.DrawLine(x - 18, y + 22, x + 18, y + 22, rib);
        c.DrawOval(x, y + 22, 8, 24, rib);
    }

    protected override void GroundBody(SKCanvas c)
    {
        using var planks = Ink.Vertical(0, GroundHeight, Wood, DarkWood, new SKColor(0x3A, 0x24, 0x1C));
        c.DrawRect(0, 0, Width, GroundHeight, planks);
        using var seam = Ink.Stroke(new SKColor(0x3A, 0x22, 0x18, 0xB0), 2);
        for (float y = EdgeHeight + 30; y < GroundHeight; y += 34) c.DrawLine(0, y, Width, y, seam);
        var rng = new Dice(41);
        // Row 0 has its upright joints from 4 to 30 below the edge and row 1 from 38 to 64, which
        // matches the seams at 30, 64, 98 and 132. Each row starts at its own random x and steps
        // 160 to 280, so the joints do not line up like a grid.
        for (int row = 0; row < 4; row++)
            for (float x = rng.Range(0, 200); x < Width; x += rng.Range(160, 280))
                c.DrawLine(x, EdgeHeight + row * 34 + 4, x, EdgeHeight + row * 34 + 30, seam);
    }

    protected override void GroundEdge(SKCanvas c)
    {
        using var edge = Ink.Vertical(0, EdgeHeight, Ink.Mix(Wood, Gold, 0.45f), Wood);
        c.DrawRect(0, 0, Width, EdgeHeight, edge);
        using var shine = Ink.Fill(new SKColor(0xFF, 0xE8, 0xC0, 0x90));
        c.DrawRect(0, 0, Width, 3, shine);
        using var lip = Ink.Fill(DarkWood);
        c.DrawRect(0, EdgeHeight - 4, Width, 4, lip);
        using var grain = Ink.Stroke(new SKColor(0x6A, 0x3E, 0x2A, 0x80), 1.5f);
        // Both ends get their own random height between 6 and 18, so the grain runs slightly
        // aslant.
        Scatter(c, 7, 40, (g, x, r) => g.DrawLine(x, r.Range(6, 18), x + r.Range(30, 90), r.Range(6, 18), grain));
        Scatter(c, 8, 14, (g, x, r) => Ink.Blossom(g, x, r.Range(4, 14), 5, Sakura, Gold));
    }
}
