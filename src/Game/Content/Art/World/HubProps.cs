/*
 * Paints the hub's scenery in code and registers it with a SpriteBank under "hub/" names. Register
 * is the entry point: it pairs a canvas size with a painter callback, and the clips turn the frame
 * number into a tilt or a glow before calling their painter. Three of the shops share one stall
 * frame and differ in awning colour and in the goods callback drawn over it. Painters use fixed
 * pixel coordinates with y growing downward, and later calls cover earlier ones, so the order of
 * the draw calls is part of the picture.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>The hub's scenery: the gate to the levels, the four shop stalls, the training dummy, lanterns, petals, clouds.</summary>
internal static class HubProps
{
    private static readonly Vector2 Foot = new(0.5f, 0f);
    private static readonly SKColor Outline = new(0x24, 0x16, 0x14);
    private static readonly SKColor Vermilion = new(0xD0, 0x42, 0x2E);
    private static readonly SKColor Wood = new(0x9A, 0x62, 0x40);
    private static readonly SKColor DarkWood = new(0x5E, 0x3A, 0x28);
    private static readonly SKColor Paper = new(0xF2, 0xE6, 0xCE);
    private static readonly SKColor Gold = new(0xF0, 0xC0, 0x5A);
    private static readonly SKColor Straw = new(0xD8, 0xB8, 0x6A);

    public static void Register(SpriteBank bank)
    {
        // Sizes here must agree with the fixed coordinates inside the painter. Gate, for example,
        // reaches x 374 of 380 and y 356 of 360, so a smaller canvas would cut it off.
        bank.Define("hub/gate", 380, 360, Gate, 100f, Foot);
        bank.Define("hub/shop_item", 300, 280, c => Stall(c, new SKColor(0x3E, 0x8A, 0x6A), ItemGoods), 100f, Foot);
        bank.Define("hub/shop_pet", 300, 280, c => Stall(c, new SKColor(0xE0, 0x8A, 0x3A), PetGoods), 100f, Foot);
        bank.Define("hub/shop_skin", 300, 280, c => Stall(c, new SKColor(0x7A, 0x4E, 0xA8), SkinGoods), 100f, Foot);
        bank.Define("hub/shop_skill", 300, 280, SkillSign, 100f, Foot);
        bank.Define("hub/dummy", 150, 170, c => Dummy(c, 0f), 100f, Foot);
        // A swing that dies away: the sign alternates with the frame and the factor 1 - f / n
        // shrinks it. With four frames the tilts are 14, -6.75, 7 and 0 degrees; the last is
        // forced to 0 so the clip ends in the same pose as "hub/dummy".
        bank.DefineClip("hub/dummy_hit", 4, 150, 170, (c, f, n) => Dummy(c, f == n - 1 ? 0f : (f % 2 == 0 ? 14f : -9f) * (1f - f / (float)n)), 100f, Foot);
        // One sine turn over the clip, so the last frame leads back into the first. Glow runs from
        // about 0.53 to 0.97, and the extra -0.12 on frame 2 pulls it from 0.97 to 0.85, which
        // breaks the even pulse into a flicker.
        bank.DefineClip("hub/lantern", 6, 60, 90, (c, f, n) => Lantern(c, 0.75f + 0.25f * MathF.Sin(f * MathF.Tau / n) + (f == 2 ? -0.12f : 0f)), 100f, Foot);
        // drifting things turn about their middle
        bank.Define("hub/sakura_petal", 24, 24, Petal);
        bank.Define("hub/cloud", 300, 120, Cloud);
    }

    /// <summary>
    /// Fills first and strokes second, so the outline stays on top. The stroke is centred on the
    /// path: at the default width of 3, 1.5 px lie outside the shape and 1.5 px cover its fill. The
    /// caller keeps ownership of both path and fill, which lets one paint serve several shapes.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath path, SKPaint fill, float outline = 3f)
    {
        c.DrawPath(path, fill);
        using var o = Ink.Stroke(Outline, outline);
        c.DrawPath(path, o);
    }

    /// <summary>
    /// Takes the top-left corner and a size, and goes through a path so that rectangles get the
    /// same outline as the curved shapes.
    /// </summary>
    private static void Box(SKCanvas c, float x, float y, float w, float h, SKPaint fill, float outline = 3f)
    {
        using var p = new SKPath();
        p.AddRect(SKRect.Create(x, y, w, h));
        Shape(c, p, fill, outline);
    }

    private static void Gate(SKCanvas c)
    {
        // a vermilion torii with a gold plaque, a glowing threshold hinting that it leads somewhere
        using var shine = Ink.Radial(190, 300, 170, new SKColor(0xFF, 0xE8, 0xB0, 0x90), new SKColor(0xFF, 0xE8, 0xB0, 0));
        // The glow goes down first so that the posts and beams stand in front of it.
        c.DrawRect(60, 110, 260, 250, shine);
        // The gradient is laid out in canvas coordinates, not per shape, so the posts, the tie
        // beam and the lintel that share this paint agree in tone at any given height.
        using var post = Ink.Vertical(0, 360, Ink.Mix(Vermilion, SKColors.White, 0.15f), Vermilion);
        Box(c, 70, 80, 28, 272, post);
        Box(c, 282, 80, 28, 272, post);
        using var foot = Ink.Fill(Outline);
        // Dark blocks over the post ends: they start 20 px above the posts' bottom edge at y 352
        // and run 4 px past it.
        c.DrawRect(62, 332, 44, 24, foot);
        c.DrawRect(274, 332, 44, 24, foot);
        Box(c, 40, 118, 300, 20, post);
        using var top = new SKPath();
        // Both long edges sag in the middle, which gives the upturned ends. A quadratic curve
        // passes halfway between its end height and its control height, so the upper edge drops
        // from 40 to 57 and the lower from 66 to 81.
        top.MoveTo(6, 40);
        top.QuadTo(190, 74, 374, 40);
        top.LineTo(366, 66);
        top.QuadTo(190, 96, 14, 66);
        top.Close();
        using var black = Ink.Fill(new SKColor(0x2A, 0x22, 0x26));
        Shape(c, top, black);
        using var lintel = new SKPath();
        // The upper edge repeats the heights 66, 96, 66 of the black cap's lower edge, so the two
        // beams meet without a gap. Change them together.
        lintel.MoveTo(24, 66);
        lintel.QuadTo(190, 96, 356, 66);
        lintel.LineTo(352, 88);
        lintel.QuadTo(190, 116, 28, 88);
        lintel.Close();
        Shape(c, lintel, post);
        using var plaque = Ink.Fill(new SKColor(0x2A, 0x22, 0x26));
        using var plaquePath = new SKPath();
        // Painted after the beams because it hangs across both: it spans y 92 to 142, over the
        // lintel's lower edge and the tie beam at 118 to 138.
        plaquePath.AddRoundRect(SKRect.Create(166, 92, 48, 50), 4, 4);
        Shape(c, plaquePath, plaque);
        using var gold = Ink.Stroke(Gold, 3);
        c.DrawRoundRect(SKRect.Create(171, 97, 38, 40), 3, 3, gold);
        // a gold mountain mark on the plaque: the gate leads to the map
        using var mark = Ink.Fill(Gold);
        using var m = Ink.Polygon(176, 130, 190, 106, 204, 130);
        c.DrawPath(m, mark);
        using var rim = Ink.Fill(new SKColor(0xFF, 0xD0, 0xB0, 0x80));
        // Translucent light strips, 3 px in from the left edge of each post, so both posts look
        // lit from the same side.
        c.DrawRect(73, 140, 6, 190, rim);
        c.DrawRect(285, 140, 6, 190, rim);
    }

    /// <summary>
    /// Builds the stall from back to front: posts, counter, counter top, awning. The goods callback
    /// comes last and draws on the same canvas, untransformed, so its coordinates must fit this
    /// frame: the counter top begins at y 172 and the scallops hang to y 74.
    /// </summary>
    private static void Stall(SKCanvas c, SKColor awning, Action<SKCanvas> goods)
    {
        using var wood = Ink.Vertical(0, 280, Wood, DarkWood);
        Box(c, 30, 60, 16, 218, wood);
        Box(c, 254, 60, 16, 218, wood);
        // counter
        using var counter = Ink.Vertical(180, 278, Ink.Mix(Wood, Gold, 0.15f), DarkWood);
        Box(c, 16, 180, 268, 96, counter);
        using var plank = Ink.Stroke(Ink.Alpha(Outline, 0.5f), 2);
        // Gives two plank seams, at y 212 and 244; the next value, 276, is the counter's bottom
        // edge and fails the test.
        for (float y = 212; y < 276; y += 32) c.DrawLine(18, y, 282, y, plank);
        using var top = Ink.Fill(Ink.Mix(Wood, Gold, 0.3f));
        Box(c, 8, 172, 284, 14, top);
        // striped cloth awning with scalloped hem
        using var cloth = Ink.Fill(awning);
        using var light = Ink.Fill(Ink.Mix(awning, SKColors.White, 0.55f));
        using var hem = new SKPath();
        hem.MoveTo(4, 60);
        hem.LineTo(40, 14);
        hem.LineTo(260, 14);
        hem.LineTo(296, 60);
        // Runs right to left because the path has just arrived at the right corner. Each arc
        // sweeps from the right end of its oval through the bottom to the left end; the first goes
        // from x 296 to 260 and dips to y 74, 14 px below the hem line. Passing false joins the
        // arcs into one contour instead of starting new ones.
        for (float x = 296; x > 4; x -= 36) hem.ArcTo(SKRect.Create(x - 36, 46, 36, 28), 0, 180, false);
        hem.Close();
        c.DrawPath(hem, cloth);
        c.Save();
        // Clipping to the awning shape lets the stripes be plain rectangles and still follow the
        // slanted sides and the scallops. Save and Restore keep the clip away from the outline and
        // the goods drawn later.
        c.ClipPath(hem, SKClipOperation.Intersect, true);
        // Light bands 36 px wide alternate with equal bands of the base colour, starting at x 40,
        // 112, 184 and 256.
        for (float x = 4; x < 296; x += 72) c.DrawRect(x + 36, 0, 36, 80, light);
        c.Restore();
        using var o = Ink.Stroke(Outline, 3);
        // Stroked after the stripes and outside the clip; otherwise the stripes would cover its
        // inner half and the clip would remove its outer half.
        c.DrawPath(hem, o);
        goods(c);
    }

    private static void ItemGoods(SKCanvas c)
    {
        // potion bottles in red and blue on the counter, a gourd hung from the awning
        SKColor[] colors = { new(0xE0, 0x3A, 0x3A), new(0x3A, 0x7A, 0xE0), new(0xE0, 0x3A, 0x3A), new(0x3A, 0x7A, 0xE0), new(0x5A, 0xC0, 0x5A) };
        for (int i = 0; i < colors.Length; i++)
        {
            // Five bottles at x 56, 102, 148, 194 and 240. The round body is centred at y 156 with
            // radius 15, so it ends at 171, just above the counter top at 172.
            float x = 56 + i * 46;
            using var glass = Ink.Fill(colors[i]);
            using var bottle = new SKPath();
            bottle.AddCircle(x, 156, 15);
            // The neck reaches down to y 144 while the body starts at 141, so the two overlap and
            // read as one bottle.
            bottle.AddRect(SKRect.Create(x - 5, 128, 10, 16));
            Shape(c, bottle, glass, 2.5f);
            using var cork = Ink.Fill(Wood);
            c.DrawRect(x - 6, 124, 12, 6, cork);
            using var glint = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xB0));
            c.DrawCircle(x - 5, 151, 4, glint);
        }
        using var gourd = Ink.Fill(new SKColor(0xD8, 0x9A, 0x3A));
        using var g = new SKPath();
        // The circles overlap by 3 px (the upper ends at y 106, the lower starts at 103), which
        // forms the gourd's waist.
        g.AddCircle(244, 96, 10);
        g.AddCircle(244, 118, 15);
        Shape(c, g, gourd, 2.5f);
    }

    private static void PetGoods(SKCanvas c)
    {
        // a woven basket with a sleeping cat, a paw print on a hanging tag
        using var basket = Ink.Fill(Straw);
        using var b = new SKPath();
        b.AddRoundRect(SKRect.Create(60, 136, 110, 40), 16, 16);
        Shape(c, b, basket, 2.5f);
        using var weave = Ink.Stroke(Ink.Mix(Straw, DarkWood, 0.4f), 2);
        for (float x = 70; x < 170; x += 12) c.DrawLine(x, 140, x + 6, 172, weave);
        using var fur = Ink.Fill(new SKColor(0xF0, 0xF0, 0xF4));
        using var cat = new SKPath();
        cat.AddOval(SKRect.Create(78, 112, 74, 34));
        cat.AddCircle(86, 118, 16);
        // The cat follows the basket so that its body, reaching y 146, lies over the basket's rim
        // at 136. The ears come next and cover the head's outline where they join it.
        Shape(c, cat, fur, 2.5f);
        using var ear = Ink.Polygon(74, 108, 78, 94, 88, 104);
        using var ear2 = Ink.Polygon(90, 103, 98, 92, 100, 108);
        Shape(c, ear, fur, 2.5f);
        Shape(c, ear2, fur, 2.5f);
        using var patch = Ink.Fill(new SKColor(0xE0, 0x8A, 0x3A));
        c.DrawOval(124, 124, 16, 10, patch);
        using var tag = Ink.Fill(Paper);
        using var t = new SKPath();
        t.AddRoundRect(SKRect.Create(206, 84, 44, 52), 6, 6);
        Shape(c, t, tag, 2.5f);
        using var paw = Ink.Fill(new SKColor(0xC0, 0x5A, 0x2A));
        c.DrawOval(228, 116, 10, 8, paw);
        // Four toes at x 215, 224, 233 and 242. The outer two sit 4 px lower, at y 106 instead of
        // 102, so the row arches over the pad.
        for (int i = 0; i < 4; i++) c.DrawCircle(215 + i * 9, 102 + (i is 0 or 3 ? 4 : 0), 4, paw);
    }

    private static void SkinGoods(SKCanvas c)
    {
        // folded kimonos on the counter and one hung on a rail
        using var rail = Ink.Stroke(DarkWood, 5);
        c.DrawLine(150, 74, 270, 74, rail);
        using var robe = Ink.Fill(new SKColor(0x3A, 0x4E, 0x9A));
        // The points run clockwise from the left shoulder: out to the right sleeve, in at the
        // armpit, down to the hem and back up the left side.
        using var k = Ink.Polygon(164, 76, 256, 76, 268, 110, 246, 110, 242, 168, 178, 168, 174, 110, 152, 110);
        Shape(c, k, robe, 2.5f);
        using var sash = Ink.Fill(SKColors.White);
        c.DrawRect(178, 120, 64, 12, sash);
        SKColor[] folds = { new(0xC0, 0x3A, 0x4A), new(0x3A, 0x8A, 0x6A), new(0xE8, 0xC0, 0x5A) };
        for (int i = 0; i < folds.Length; i++)
        {
            using var f = Ink.Fill(folds[i]);
            using var p = new SKPath();
            // Stacks upward: the tops are at y 160, 144 and 128, and the step equals the height of
            // 16, so each fold rests on the one before.
            p.AddRoundRect(SKRect.Create(34, 160 - i * 16, 90, 16), 4, 4);
            Shape(c, p, f, 2.5f);
        }
        using var spool = Ink.Fill(new SKColor(0xE0, 0x5A, 0x8A));
        c.DrawCircle(140, 162, 9, spool);
    }

    private static void SkillSign(SKCanvas c)
    {
        // a dojo signboard on two posts with a brushed blade stroke, and a sword rack
        using var wood = Ink.Vertical(0, 280, Wood, DarkWood);
        Box(c, 40, 40, 18, 238, wood);
        Box(c, 242, 40, 18, 238, wood);
        using var roof = Ink.Fill(new SKColor(0x3A, 0x34, 0x44));
        using var r = Ink.Polygon(10, 44, 150, 6, 290, 44, 276, 54, 24, 54);
        Shape(c, r, roof);
        using var board = Ink.Fill(Paper);
        using var b = new SKPath();
        b.AddRoundRect(SKRect.Create(66, 62, 168, 104), 6, 6);
        Shape(c, b, board);
        using var gold = Ink.Stroke(Gold, 3);
        // The gold frame is inset 6 px from each side of the board, so a change to the board's
        // size has to be repeated here.
        c.DrawRoundRect(SKRect.Create(72, 68, 156, 92), 4, 4, gold);
        using var ink = Ink.Stroke(new SKColor(0x1E, 0x18, 0x20), 9);
        using var brush = new SKPath();
        brush.MoveTo(92, 140);
        brush.CubicTo(130, 80, 180, 70, 210, 86);
        c.DrawPath(brush, ink);
        using var seal = Ink.Fill(Vermilion);
        c.DrawRect(196, 128, 20, 20, seal);
        using var rack = Ink.Fill(DarkWood);
        Box(c, 70, 220, 160, 12, rack);
        using var scabbard = Ink.Stroke(new SKColor(0x2A, 0x22, 0x30), 7);
        using var blade = Ink.Stroke(new SKColor(0xD8, 0xE0, 0xE8), 3);
        c.DrawLine(80, 206, 220, 206, scabbard);
        c.DrawLine(80, 190, 220, 190, blade);
        using var tsuba = Ink.Fill(Gold);
        // Both discs share x 190 and follow the two lines, so each covers a stretch of the blade
        // or scabbard and reads as a guard.
        c.DrawCircle(190, 190, 6, tsuba);
        c.DrawCircle(190, 206, 6, tsuba);
    }

    private static void Dummy(SKCanvas c, float tilt)
    {
        // drawn on a 130-wide frame, centred in a wider one so the wobble keeps its arms
        c.Translate(10, 0);
        c.Save();
        // Turns about a point near the pole's foot. The head's centre is 130 px above it, so a
        // tilt of 14 degrees carries the head about 31 px to the right; a negative tilt goes left.
        c.RotateDegrees(tilt, 65, 166);
        using var pole = Ink.Fill(DarkWood);
        Box(c, 59, 40, 12, 128, pole);
        using var straw = Ink.Vertical(20, 150, Ink.Mix(Straw, SKColors.White, 0.2f), Ink.Mix(Straw, Wood, 0.3f));
        using var body = new SKPath();
        body.AddRoundRect(SKRect.Create(36, 58, 58, 84), 22, 22);
        Shape(c, body, straw);
        using var arm = new SKPath();
        arm.AddRoundRect(SKRect.Create(8, 70, 114, 18), 9, 9);
        Shape(c, arm, straw);
        using var head = new SKPath();
        head.AddCircle(65, 36, 24);
        Shape(c, head, straw);
        using var bind = Ink.Stroke(new SKColor(0xB0, 0x3A, 0x2A), 4);
        c.DrawLine(38, 104, 92, 104, bind);
        c.DrawLine(40, 128, 90, 128, bind);
        using var lines = Ink.Stroke(Ink.Mix(Straw, Wood, 0.5f), 1.5f);
        for (float x = 44; x < 90; x += 8) c.DrawLine(x, 62, x, 138, lines);
        // a painted target so the hits have somewhere to land
        using var ring = Ink.Stroke(new SKColor(0xB0, 0x3A, 0x2A), 3);
        c.DrawCircle(65, 36, 11, ring);
        using var dot = Ink.Fill(new SKColor(0xB0, 0x3A, 0x2A));
        c.DrawCircle(65, 36, 4, dot);
        c.Restore();
        using var stand = Ink.Fill(DarkWood);
        // Drawn after Restore so the stand stays level while the figure swings, and drawn last so
        // it hides the pole's turning foot.
        Box(c, 34, 160, 62, 9, stand);
    }

    /// <summary>
    /// Keep glow between 0 and 1. It drives the halo's alpha, the red of the paper and the bright
    /// core together, so the lantern brightens as a whole.
    /// </summary>
    private static void Lantern(SKCanvas c, float glow)
    {
        // The alpha is cut to a whole number: glow 0.75 gives 112. The gradient's radius matches
        // the circle drawn with it, so the halo fades out exactly at its edge.
        using var halo = Ink.Radial(30, 50, 30, new SKColor(0xFF, 0xC8, 0x60, (byte)(150 * glow)), new SKColor(0xFF, 0xC8, 0x60, 0));
        c.DrawCircle(30, 50, 30, halo);
        using var cord = Ink.Stroke(Outline, 2);
        c.DrawLine(30, 0, 30, 14, cord);
        var red = Ink.Mix(new SKColor(0xB8, 0x30, 0x26), new SKColor(0xFF, 0x8A, 0x4A), glow);
        using var body = Ink.Radial(30, 52, 26, Ink.Mix(red, new SKColor(0xFF, 0xE8, 0x90), glow * 0.6f), red);
        using var b = new SKPath();
        b.AddOval(SKRect.Create(8, 18, 44, 62));
        Shape(c, b, body, 2.5f);
        using var rib = Ink.Stroke(new SKColor(0x7A, 0x20, 0x18, 0x90), 1.5f);
        // Five ribs, at y 30, 41, 52, 63 and 74.
        for (float y = 30; y < 76; y += 11) c.DrawLine(10, y, 50, y, rib);
        using var cap = Ink.Fill(new SKColor(0x2A, 0x22, 0x26));
        // The caps overlap the paper oval, which spans y 18 to 80, and hide its narrow ends.
        c.DrawRect(16, 13, 28, 7, cap);
        c.DrawRect(16, 78, 28, 7, cap);
        using var tassel = Ink.Stroke(Gold, 2);
        c.DrawLine(30, 85, 30, 90, tassel);
    }

    private static void Petal(SKCanvas c)
    {
        using var p = Ink.Vertical(2, 22, new SKColor(0xFF, 0xE0, 0xEA), new SKColor(0xF0, 0x9A, 0xB4));
        using var path = new SKPath();
        // Starts at the pointed base, goes up the left side, dips to the notch at (12, 6) between
        // the two tips and mirrors back down. It has no dark outline, unlike the props drawn
        // through Shape.
        path.MoveTo(12, 22);
        path.CubicTo(0, 14, 2, 4, 9, 2);
        path.LineTo(12, 6);
        path.LineTo(15, 2);
        path.CubicTo(22, 4, 24, 14, 12, 22);
        path.Close();
        c.DrawPath(path, p);
        using var vein = Ink.Stroke(new SKColor(0xE0, 0x80, 0xA0, 0xA0), 1);
        c.DrawLine(12, 8, 12, 19, vein);
    }

    private static void Cloud(SKCanvas c)
    {
        using var shade = Ink.Soft(new SKColor(0xE8, 0xD8, 0xF0, 0xC0), 6);
        using var lit = Ink.Soft(new SKColor(0xFF, 0xF8, 0xF4, 0xF0), 4);
        // Parallel arrays: entry i of each describes one puff, so they must keep the same length.
        float[] xs = { 70, 120, 175, 225 }, ys = { 72, 52, 48, 70 }, rs = { 34, 44, 40, 30 };
        // The whole shaded layer is painted before the lit one. Lit puffs sit 8 px higher with a
        // radius 4 px smaller, so shade shows below: the first puff's shade ends at y 114 and its
        // light at 102, before blurring.
        for (int i = 0; i < xs.Length; i++) c.DrawCircle(xs[i], ys[i] + 8, rs[i], shade);
        c.DrawRoundRect(SKRect.Create(40, 70, 220, 34), 17, 17, shade);
        for (int i = 0; i < xs.Length; i++) c.DrawCircle(xs[i], ys[i], rs[i] - 4, lit);
        c.DrawRoundRect(SKRect.Create(44, 62, 212, 30), 15, 15, lit);
    }
}
