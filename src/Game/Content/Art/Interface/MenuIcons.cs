/*
 * Draws the small menu pictures, each as a function that paints on a square canvas. Register ties
 * a sprite name to each function, and the name is the key by which a picture is defined in the
 * bank. All coordinates are absolute for the 128-pixel square, so changing S alone would not scale
 * the drawings. Inside each function the order of calls is the layering: main shapes go through
 * IconArt.Glyph or IconArt.Line, and finer details are painted over them.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>Icons of the menus and wallets: pause, close, lock, coins, gems, home, revive, map, star, the boss mark.</summary>
internal static class MenuIcons
{
    private const int S = 128;
    private static readonly SKColor Gold = InterfaceArt.Gold;
    private static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/pause", S, S, Pause);
        bank.Define("icon/close", S, S, Close);
        // The padlock drawing takes a position, a scale and a colour, so a lambda supplies them to
        // fit the canvas-only signature the other icons already have.
        bank.Define("icon/lock", S, S, c => IconArt.Padlock(c, 64, 66, 1f, new SKColor(0xE0, 0xB0, 0x4A)));
        bank.Define("icon/coin", S, S, Coin);
        bank.Define("icon/gem", S, S, Gem);
        bank.Define("icon/home", S, S, Home);
        bank.Define("icon/revive", S, S, Revive);
        bank.Define("icon/map", S, S, Map);
        bank.Define("icon/star", S, S, Star);
        bank.Define("icon/boss", S, S, BossMask);
    }

    private static void BossMask(SKCanvas c)
    {
        // a horned demon mask: the map's mark for a level guarded by a boss
        var red = new SKColor(0xD8, 0x30, 0x2A);
        // Both horns are separate closed contours of one path, mirrored about x = 64 (30 pairs
        // with 98, 18 with 110). They are drawn before the face, whose brow then covers their
        // roots.
        using var horns = new SKPath();
        horns.MoveTo(30, 56); horns.QuadTo(18, 30, 26, 12); horns.QuadTo(38, 34, 48, 44); horns.Close();
        horns.MoveTo(98, 56); horns.QuadTo(110, 30, 102, 12); horns.QuadTo(90, 34, 80, 44); horns.Close();
        IconArt.Glyph(c, horns, Cream);
        using var face = new SKPath();
        face.MoveTo(28, 50); face.QuadTo(64, 28, 100, 50); face.QuadTo(106, 96, 64, 116); face.QuadTo(22, 96, 28, 50); face.Close();
        IconArt.Glyph(c, face, red);
        using var eyes = Ink.Polygon(40, 64, 58, 70, 42, 76);
        using var eye2 = Ink.Polygon(88, 64, 70, 70, 86, 76);
        using var dark = Ink.Fill(new SKColor(0x1A, 0x10, 0x14));
        c.DrawPath(eyes, dark);
        c.DrawPath(eye2, dark);
        using var glow = Ink.Fill(new SKColor(0xFF, 0xD8, 0x3A));
        c.DrawCircle(48, 70, 3.5f, glow);
        c.DrawCircle(80, 70, 3.5f, glow);
        using var mouth = new SKPath();
        mouth.MoveTo(44, 92); mouth.QuadTo(64, 104, 84, 92); mouth.LineTo(78, 100); mouth.QuadTo(64, 108, 50, 100); mouth.Close();
        c.DrawPath(mouth, dark);
        using var fangs = Ink.Fill(Cream);
        // The fangs go on after the dark mouth or they would be hidden. Their tips at y 104 reach
        // slightly past the lower lip, which is near 102 at that point.
        using var f1 = Ink.Polygon(52, 96, 56, 96, 54, 104);
        using var f2 = Ink.Polygon(72, 96, 76, 96, 74, 104);
        c.DrawPath(f1, fangs);
        c.DrawPath(f2, fangs);
    }

    private static void Pause(SKCanvas c)
    {
        // Two bars of 22 with a gap of 16 span x 34 to 94, which centres the pair on 64. Sharing
        // one path lets a single Glyph call treat them alike.
        using var bars = new SKPath();
        bars.AddRoundRect(SKRect.Create(34, 26, 22, 76), 6, 6);
        bars.AddRoundRect(SKRect.Create(72, 26, 22, 76), 6, 6);
        IconArt.Glyph(c, bars, Cream);
    }

    private static void Close(SKCanvas c)
    {
        using var x = new SKPath();
        x.MoveTo(34, 34);
        x.LineTo(94, 94);
        // This second MoveTo starts a new stroke. A LineTo here would join the two diagonals along
        // the right side.
        x.MoveTo(94, 34);
        x.LineTo(34, 94);
        IconArt.Line(c, x, new SKColor(0xF0, 0x5A, 0x4A), 16);
    }

    private static void Coin(SKCanvas c)
    {
        // an old round coin with a square hole
        using var edge = new SKPath();
        edge.AddCircle(64, 64, 48);
        // The gradient starts up and to the left of the coin's centre (64,64). The far rim is
        // about 71 pixels from that start, so with a radius of 70 the darkest tone arrives just at
        // the lower right edge.
        using var face = Ink.Radial(50, 46, 70, new SKColor(0xFF, 0xEC, 0xA0), Gold, new SKColor(0xB0, 0x7A, 0x2A));
        IconArt.Glyph(c, edge, face);
        using var ring = Ink.Stroke(new SKColor(0xB0, 0x7A, 0x2A), 4);
        c.DrawCircle(64, 64, 36, ring);
        using var hole = Ink.Fill(InterfaceArt.Outline);
        // The hole is painted in the outline colour, not cut out, so whatever lies behind the icon
        // does not show through it.
        c.DrawRect(54, 54, 20, 20, hole);
        using var glint = Ink.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0));
        c.DrawOval(44, 40, 9, 5, glint);
    }

    private static void Gem(SKCanvas c)
    {
        using var gem = Ink.Polygon(40, 30, 88, 30, 110, 54, 64, 108, 18, 54);
        using var body = Ink.Vertical(30, 108, new SKColor(0xC8, 0xF4, 0xFF), new SKColor(0x3A, 0x9A, 0xE8), new SKColor(0x6A, 0x3A, 0xC8));
        IconArt.Glyph(c, gem, body);
        using var facet = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 2.5f);
        // Facet lines run between corners of the gem outline and two inner points, (52,54) and
        // (76,54), on the widest line. Moving a corner of the polygon means moving the line ends
        // that meet it.
        c.DrawLine(18, 54, 110, 54, facet);
        c.DrawLine(52, 54, 64, 108, facet);
        c.DrawLine(76, 54, 64, 108, facet);
        c.DrawLine(40, 30, 52, 54, facet);
        c.DrawLine(88, 30, 76, 54, facet);
        c.DrawLine(64, 30, 52, 54, facet);
        c.DrawLine(64, 30, 76, 54, facet);
    }

    private static void Home(SKCanvas c)
    {
        // a little hall with a curved roof
        using var wall = new SKPath();
        wall.AddRect(SKRect.Create(34, 62, 60, 42));
        IconArt.Glyph(c, wall, Cream);
        // The roof follows the wall because its eaves at y 66 must cover the wall's top edge at
        // 62. The door ends at 104, level with the foot of the wall.
        using var roof = new SKPath();
        roof.MoveTo(14, 66);
        roof.QuadTo(40, 58, 64, 24);
        roof.QuadTo(88, 58, 114, 66);
        roof.Close();
        IconArt.Glyph(c, roof, new SKColor(0xC8, 0x3A, 0x2A));
        using var door = Ink.Fill(new SKColor(0x6A, 0x46, 0x2A));
        c.DrawRect(54, 78, 20, 26, door);
    }

    private static void Revive(SKCanvas c)
    {
        // a play button (watch a video) with a heart beside it (get back up)
        using var screen = new SKPath();
        screen.AddRoundRect(SKRect.Create(14, 26, 78, 60), 12, 12);
        IconArt.Glyph(c, screen, new SKColor(0x3A, 0x4E, 0x8E));
        using var play = Ink.Polygon(42, 40, 42, 72, 68, 56);
        IconArt.Glyph(c, play, Cream, 5);
        using var heart = new SKPath();
        // The outline starts and ends at the bottom point (92,112), with the notch between the
        // lobes at (92,74). The heart is drawn last so that it overlaps the screen's lower right
        // corner.
        heart.MoveTo(92, 112);
        heart.CubicTo(60, 92, 66, 62, 82, 64);
        heart.CubicTo(88, 64, 92, 70, 92, 74);
        heart.CubicTo(92, 70, 96, 64, 102, 64);
        heart.CubicTo(118, 62, 124, 92, 92, 112);
        heart.Close();
        using var red = Ink.Vertical(62, 112, new SKColor(0xFF, 0x8A, 0x8A), new SKColor(0xD0, 0x2A, 0x3A));
        IconArt.Glyph(c, heart, red);
    }

    private static void Map(SKCanvas c)
    {
        // a folded map in three panels with a red trail and a mark
        using var sheet = Ink.Polygon(18, 30, 46, 22, 82, 34, 110, 26, 110, 98, 82, 106, 46, 94, 18, 102);
        using var paper = Ink.Vertical(22, 106, new SKColor(0xF4, 0xE4, 0xBC), new SKColor(0xD8, 0xBC, 0x88));
        IconArt.Glyph(c, sheet, paper);
        using var fold = Ink.Stroke(new SKColor(0xA8, 0x88, 0x58), 3);
        c.DrawLine(46, 22, 46, 94, fold);
        c.DrawLine(82, 34, 82, 106, fold);
        using var trail = Ink.Stroke(new SKColor(0xC8, 0x3A, 0x2A), 4);
        trail.PathEffect = SKPathEffect.CreateDash(new[] { 7f, 6f }, 0);
        using var t = new SKPath();
        t.MoveTo(28, 86);
        t.QuadTo(56, 50, 90, 60);
        c.DrawPath(t, trail);
        using var x = Ink.Stroke(new SKColor(0xC8, 0x3A, 0x2A), 5);
        c.DrawLine(88, 46, 100, 58, x);
        c.DrawLine(100, 46, 88, 58, x);
    }

    private static void Star(SKCanvas c)
    {
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start straight up, with even ones at radius 52 and
            // odd ones at 22. Corner 0 lands on (64,16) and corner 1 near (77,50).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 52 : 22;
            float x = 64 + MathF.Cos(a) * r, y = 68 + MathF.Sin(a) * r;
            if (i == 0) star.MoveTo(x, y);
            else star.LineTo(x, y);
        }
        star.Close();
        // The gradient covers the star's real height: the top point is at 16 and the lower points
        // are at about 110. That is also why the centre is at y 68, since 16 to 110 sits nearly
        // central in the tile.
        using var fill = Ink.Vertical(16, 110, new SKColor(0xFF, 0xF0, 0xA0), Gold, new SKColor(0xD0, 0x8A, 0x2A));
        IconArt.Glyph(c, star, fill);
    }
}
