/*
 * Registers the combat, potion and joystick icons with the sprite bank and holds the vector
 * drawing behind them. Each icon method paints on a canvas of fixed size with literal coordinates,
 * so the sizes given in Register and the numbers in the methods must change together. Most shapes
 * go through Glyph or Line, which lay a dark stroke first and the colour over it. Those helpers
 * and Padlock are public because other art classes draw with them too. Paths and paints wrap
 * native objects, so each is disposed by the method that holds it.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>
/// Icons for the round combat buttons and the menus: bright glyphs with a thick dark outline so
/// they read on the lacquer button and over the world alike. Everything stays inside the circle.
/// </summary>
internal static class IconArt
{
    private const int S = 128;
    /// <summary>
    /// Outline and Gold are copied from InterfaceArt when this type initialises, so InterfaceArt's
    /// colours must not be made to depend on this class in return.
    /// </summary>
    private static readonly SKColor Outline = InterfaceArt.Outline;
    private static readonly SKColor Steel = new(0xE8, 0xF0, 0xF8);
    private static readonly SKColor Gold = InterfaceArt.Gold;
    private static readonly SKColor Fire = new(0xFF, 0x7A, 0x2A);
    private static readonly SKColor IceBlue = new(0x8C, 0xE4, 0xF8);
    private static readonly SKColor Red = new(0xE0, 0x3A, 0x3A);

    public static void Register(SpriteBank bank)
    {
        bank.Define("icon/attack", S, S, Attack);
        bank.Define("icon/block", S, S, Block);
        bank.Define("icon/dodge", S, S, Dodge);
        bank.Define("icon/skill1", S, S, DashStrike);
        // Shots needs colours and a flag, so a lambda wraps it into the canvas-only form the bank
        // is given for the other icons.
        bank.Define("icon/skill2", S, S, c => Shots(c, Steel, new SKColor(0x9A, 0xC0, 0xFF), false));
        // The names are the shop's picture names: "icon/skill3" is the flame volley (Skill4), "icon/skill4" the frost one (Skill3).
        bank.Define("icon/skill3", S, S, c => Shots(c, new SKColor(0xFF, 0xD0, 0x60), Fire, true));
        bank.Define("icon/skill4", S, S, IceShots);
        bank.Define("icon/potion_slot", S, S, PotionSlot);
        bank.Define("icon/joystick_base", 200, 200, JoystickBase);
        bank.Define("icon/joystick_knob", 90, 90, JoystickKnob);
        MenuIcons.Register(bank);
    }

    /// <summary>Fills a path over a thick outline.</summary>
    public static void Glyph(SKCanvas c, SKPath path, SKPaint fill, float outline = 8f)
    {
        // The stroke is centred on the path's edge, so the default width of 8 shows 4 outside
        // while the fill covers the 4 inside. A translucent fill lets that inner half show
        // through. The path and fill still belong to the caller and are not disposed here.
        using var o = Ink.Stroke(Outline, outline);
        c.DrawPath(path, o);
        c.DrawPath(path, fill);
    }

    public static void Glyph(SKCanvas c, SKPath path, SKColor fill, float outline = 8f)
    {
        // Wraps the colour in a paint that lives just for the call to the overload above.
        using var f = Ink.Fill(fill);
        Glyph(c, path, f, outline);
    }

    /// <summary>A thick stroke line with a dark edge.</summary>
    public static void Line(SKCanvas c, SKPath path, SKColor color, float width)
    {
        // The extra 7 leaves 3.5 of dark edge on each side: a line of width 9 lies on a stroke of
        // 16.
        using var o = Ink.Stroke(Outline, width + 7);
        c.DrawPath(path, o);
        using var p = Ink.Stroke(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The two points must differ, because a zero
    /// length would turn the normal into NaN.
    /// </summary>
    private static SKPath Katana(float x0, float y0, float x1, float y1)
    {
        // a gently curved blade from the guard (x0, y0) to the tip (x1, y1)
        var p = new SKPath();
        // This is the unit normal of the line from guard to tip, used to offset both edges. For
        // Attack's points it is (64, 62) over 89.1, about (0.72, 0.70), so the blade bows to the
        // lower right.
        float nx = -(y1 - y0), ny = x1 - x0, len = MathF.Sqrt(nx * nx + ny * ny);
        nx /= len;
        ny /= len;
        // The shared control point lies 8 off the midpoint, which gives the curve. The edges start
        // 5 and 4 either side of the guard and meet at the tip.
        float mx = (x0 + x1) / 2 + nx * 8, my = (y0 + y1) / 2 + ny * 8;
        p.MoveTo(x0 + nx * 5, y0 + ny * 5);
        p.QuadTo(mx + nx * 5, my + ny * 5, x1, y1);
        p.QuadTo(mx - nx * 3, my - ny * 3, x0 - nx * 4, y0 - ny * 4);
        p.Close();
        return p;
    }

    private static void Attack(SKCanvas c)
    {
        using var blade = Katana(42, 86, 104, 22);
        using var steel = Ink.Vertical(20, 90, SKColors.White, new SKColor(0xB8, 0xC8, 0xD8));
        Glyph(c, blade, steel);
        using var hilt = new SKPath();
        hilt.MoveTo(42, 86);
        hilt.LineTo(22, 106);
        Line(c, hilt, new SKColor(0x3A, 0x2A, 0x4A), 9);
        using var wrap = Ink.Stroke(SKColors.White, 2);
        // Three short strokes cross the hilt at right angles, centred on (37, 91), (32, 96) and
        // (27, 101).
        for (int i = 1; i < 4; i++) c.DrawLine(42 - i * 5 - 3, 86 + i * 5 - 3, 42 - i * 5 + 3, 86 + i * 5 + 3, wrap);
        // Drawn last and centred on (42, 86), where blade and hilt meet, so the guard hides the
        // joint.
        using var guard = new SKPath();
        guard.AddOval(SKRect.Create(34, 78, 16, 16));
        Glyph(c, guard, Gold, 6);
    }

    private static void Block(SKCanvas c)
    {
        using var shield = new SKPath();
        // Points mirror about x = 64, such as 106 with 22 and 88 with 40; move both of a pair to
        // keep the shield even.
        shield.MoveTo(64, 14);
        shield.QuadTo(88, 26, 106, 24);
        shield.QuadTo(108, 82, 64, 114);
        shield.QuadTo(20, 82, 22, 24);
        shield.QuadTo(40, 26, 64, 14);
        shield.Close();
        using var face = Ink.Vertical(14, 114, new SKColor(0x9A, 0xC8, 0xFF), new SKColor(0x3A, 0x5E, 0xB8));
        Glyph(c, shield, face);
        using var inner = Ink.Stroke(SKColors.White, 4);
        using var rim = new SKPath();
        rim.MoveTo(64, 26);
        rim.QuadTo(82, 34, 96, 34);
        rim.QuadTo(96, 78, 64, 100);
        rim.QuadTo(32, 78, 32, 34);
        rim.QuadTo(46, 34, 64, 26);
        // Stroked directly and not through Line, so this inner rim gets no dark edge.
        c.DrawPath(rim, inner);
        using var crest = new SKPath();
        crest.AddCircle(64, 60, 12);
        Glyph(c, crest, Gold, 5);
    }

    private static void Dodge(SKCanvas c)
    {
        // motion lines behind a winged sandal: swift feet
        foreach (float y in new[] { 44f, 64f, 84f })
        {
            using var l = new SKPath();
            // The middle streak starts at 16 and the others at 26. Comparing floats exactly works
            // here because y comes straight from the literals above.
            l.MoveTo(16 + (y == 64 ? 0 : 10), y);
            l.LineTo(46, y);
            Line(c, l, IceBlue, 6);
        }
        using var foot = new SKPath();
        foot.MoveTo(56, 36);
        foot.LineTo(78, 36);
        foot.LineTo(80, 74);
        foot.QuadTo(108, 76, 112, 92);
        foot.LineTo(56, 92);
        foot.Close();
        using var skin = Ink.Vertical(36, 92, SKColors.White, new SKColor(0xC8, 0xD8, 0xE8));
        Glyph(c, foot, skin);
        using var sole = new SKPath();
        sole.AddRoundRect(SKRect.Create(52, 92, 64, 10), 4, 4);
        Glyph(c, sole, new SKColor(0x6A, 0x46, 0x2A), 6);
        // The wing comes after the foot so that its root overlaps the ankle.
        using var wing = new SKPath();
        wing.MoveTo(60, 50);
        wing.QuadTo(40, 22, 30, 26);
        wing.QuadTo(40, 34, 38, 40);
        wing.QuadTo(46, 44, 60, 60);
        wing.Close();
        Glyph(c, wing, Gold, 6);
    }

    private static void DashStrike(SKCanvas c)
    {
        // a blade lunging up and forward with a wake of speed streaks
        c.Save();
        // Both transforms pivot on the canvas centre, so the art below can be laid out level. A
        // negative angle turns it anticlockwise and lifts the tip on the right; Restore at the end
        // keeps the tilt from reaching later drawing.
        c.RotateDegrees(-24, 64, 64);
        c.Scale(1.1f, 1.1f, 64, 64);
        foreach (float y in new[] { 40f, 88f })
        {
            using var l = new SKPath();
            l.MoveTo(20, y);
            l.LineTo(56, y);
            Line(c, l, new SKColor(0xFF, 0xE0, 0x8A), 5);
        }
        using var wake = new SKPath();
        wake.MoveTo(14, 64);
        wake.QuadTo(50, 42, 90, 52);
        wake.LineTo(90, 76);
        wake.QuadTo(50, 86, 14, 64);
        wake.Close();
        // The wake is slightly translucent and goes down before the blade, which must lie on top
        // of it.
        using var trail = Ink.Vertical(40, 90, new SKColor(0xFF, 0xE0, 0x8A, 0xE0), new SKColor(0xFF, 0x9A, 0x4A, 0xE0));
        Glyph(c, wake, trail, 6);
        using var blade = Katana(48, 64, 116, 62);
        using var steel = Ink.Vertical(54, 74, SKColors.White, new SKColor(0xB8, 0xC8, 0xD8));
        Glyph(c, blade, steel, 7);
        using var hilt = new SKPath();
        hilt.MoveTo(48, 64);
        hilt.LineTo(26, 66);
        Line(c, hilt, new SKColor(0x3A, 0x2A, 0x4A), 8);
        using var guard = new SKPath();
        guard.AddOval(SKRect.Create(44, 55, 8, 18));
        Glyph(c, guard, Gold, 5);
        c.Restore();
    }

    private static void Shots(SKCanvas c, SKColor core, SKColor tail, bool flames)
    {
        // three bolts flying right, the front one largest
        for (int i = 0; i < 3; i++)
        {
            // Gives centres (72, 36), (86, 64) and (72, 92) with radii 11, 16 and 11, so the
            // middle bolt leads. IceShots repeats the middle centre as literals, so change them
            // together.
            float y = 36 + i * 28, x = 86 - Math.Abs(i - 1) * 14, r = i == 1 ? 16 : 11;
            using var streak = new SKPath();
            streak.MoveTo(x, y - r);
            // The tail narrows to a point at x 20 for the middle bolt and x 16 for the outer two.
            streak.QuadTo(x - 40, y - r * 0.6f, x - 66 + Math.Abs(i - 1) * 10, y);
            streak.QuadTo(x - 40, y + r * 0.6f, x, y + r);
            streak.Close();
            using var t = Ink.Fill(Ink.Alpha(tail, 0.9f));
            Glyph(c, streak, t, 6);
            if (flames)
            {
                // A small triangle whose tip stands 12 above the ball; the ball is painted later
                // and covers part of its base.
                using var tongue = Ink.Polygon(x - 12, y - r, x - 4, y - r - 12, x + 2, y - r + 2);
                Glyph(c, tongue, Fire, 5);
            }
            // The ball goes last to hide the streak's flat front edge. Its gradient centre is
            // shifted up and left by 0.3 of the radius, which reads as a highlight.
            using var ball = new SKPath();
            ball.AddCircle(x, y, r);
            using var glow = Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.2f, SKColors.White, core);
            Glyph(c, ball, glow, 6);
        }
    }

    private static void IceShots(SKCanvas c)
    {
        Shots(c, IceBlue, new SKColor(0x5A, 0xA8, 0xE8), false);
        // a snowflake over the lead shot marks the freeze
        using var flake = Ink.Stroke(SKColors.White, 3);
        using var o = Ink.Stroke(Outline, 6);
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI / 3f, dx = MathF.Cos(a) * 13, dy = MathF.Sin(a) * 13;
            c.DrawLine(86 - dx, 64 - dy, 86 + dx, 64 + dy, o);
        }
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI / 3f, dx = MathF.Cos(a) * 13, dy = MathF.Sin(a) * 13;
            c.DrawLine(86 - dx, 64 - dy, 86 + dx, 64 + dy, flake);
        }
    }

    private static void PotionSlot(SKCanvas c)
    {
        using var well = Ink.Fill(new SKColor(0x10, 0x0A, 0x0E, 0xA0));
        c.DrawRoundRect(SKRect.Create(14, 14, 100, 100), 22, 22, well);
        using var frame = Ink.Stroke(Gold, 5);
        c.DrawRoundRect(SKRect.Create(14, 14, 100, 100), 22, 22, frame);
        using var o = Ink.Stroke(Outline, 2);
        c.DrawRoundRect(SKRect.Create(10, 10, 108, 108), 26, 26, o);
        // a faint bottle outline says what goes here
        using var ghost = Ink.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x40), 4);
        // The circle's top and the neck's bottom both lie at y 54, so the two outlines meet as one
        // bottle.
        c.DrawCircle(64, 74, 20, ghost);
        c.DrawRect(56, 38, 16, 18, ghost);
    }

    private static void JoystickBase(SKCanvas c)
    {
        using var disc = Ink.Radial(100, 100, 96, new SKColor(0x1E, 0x12, 0x18, 0x50), new SKColor(0x1E, 0x12, 0x18, 0x90));
        c.DrawCircle(100, 100, 94, disc);
        using var ring = Ink.Stroke(new SKColor(0xE8, 0xB8, 0x54, 0xD0), 6);
        c.DrawCircle(100, 100, 90, ring);
        using var o = Ink.Stroke(Outline, 2);
        c.DrawCircle(100, 100, 94, o);
        using var arrow = Ink.Fill(new SKColor(0xFF, 0xF0, 0xD0, 0xA0));
        for (int k = 0; k < 4; k++)
        {
            // Save and Restore make each turn count from upright, so k = 3 means 270 degrees, and
            // no rotation is left on the canvas afterwards. The arrow is therefore described once,
            // at the top.
            c.Save();
            c.RotateDegrees(k * 90, 100, 100);
            using var a = Ink.Polygon(100, 22, 112, 36, 88, 36);
            c.DrawPath(a, arrow);
            c.Restore();
        }
    }

    private static void JoystickKnob(SKCanvas c)
    {
        // The shadow sits 3 below the knob and is drawn first, so it shows as a crescent under the
        // lower edge.
        using var shadow = Ink.Soft(new SKColor(0, 0, 0, 0x70), 3);
        c.DrawCircle(45, 48, 38, shadow);
        using var knob = Ink.Radial(36, 34, 50, InterfaceArt.GoldLight, Gold, new SKColor(0x9A, 0x6A, 0x2A));
        c.DrawCircle(45, 45, 38, knob);
        using var o = Ink.Stroke(Outline, 3);
        c.DrawCircle(45, 45, 38, o);
        using var grip = Ink.Stroke(new SKColor(0x9A, 0x6A, 0x2A), 2);
        c.DrawCircle(45, 45, 22, grip);
    }

    /// <summary>A padlock centred on (x, y); <paramref name="scale"/> 1 fills an icon.</summary>
    public static void Padlock(SKCanvas c, float x, float y, float scale, SKColor body)
    {
        // Moving before scaling keeps x and y in the caller's units, while the shapes below use
        // the lock's own units around (0, 0). Stroke widths scale as well: LevelTile's 0.55 makes
        // the 76 wide box about 42 wide.
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        using var shackle = new SKPath();
        shackle.MoveTo(-26, -4);
        shackle.LineTo(-26, -24);
        // The arc starts at 180 degrees, which is (-26, -24), just where the line before it ended,
        // and sweeps over the top to (26, -24).
        shackle.ArcTo(SKRect.Create(-26, -50, 52, 52), 180, 180, false);
        shackle.LineTo(26, -4);
        Line(c, shackle, new SKColor(0xC8, 0xC8, 0xD0), 9);
        // The box starts at y -10 and is drawn over the shackle, hiding its feet at y -4.
        using var box = new SKPath();
        box.AddRoundRect(SKRect.Create(-38, -10, 76, 58), 10, 10);
        using var fill = Ink.Vertical(-10, 48, Ink.Mix(body, SKColors.White, 0.3f), body);
        Glyph(c, box, fill);
        using var hole = Ink.Fill(Outline);
        c.DrawCircle(0, 12, 7, hole);
        c.DrawRect(-3, 12, 6, 18, hole);
        c.Restore();
    }
}
