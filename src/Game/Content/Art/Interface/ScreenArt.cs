/*
 * Paints three opaque 1280 x 720 backdrops and defines them in the bank. Title and Loading build
 * their scenes from the sky forwards, so the order of draw calls is the depth order, and both use
 * Mountains for their ridges. The map is handed on to MapPainter with the same size. Random
 * details come from fixed seeds, and each scene takes them from a single sequence, so an extra
 * draw early in a scene shifts what is placed later.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art.World;

namespace YokaiBlade.Game.Content.Art.Interface;

/// <summary>The full-screen pictures: title, loading and the painted level map.</summary>
internal static class ScreenArt
{
    private const int W = 1280, H = 720;
    private static readonly SKColor Night = new(0x14, 0x12, 0x2E);
    private static readonly SKColor Moon = new(0xFA, 0xEE, 0xD4);
    private static readonly SKColor Ink0 = new(0x0C, 0x0A, 0x16);
    private static readonly SKColor Vermilion = new(0xC8, 0x3A, 0x2A);

    public static void Register(SpriteBank bank)
    {
        bank.Define("ui/title", W, H, Title);
        bank.Define("ui/loading", W, H, Loading);
        bank.Define("ui/map_bg", W, H, MapBackground);
    }

    private static void Title(SKCanvas c)
    {
        using var sky = Ink.Vertical(0, H, Night, new SKColor(0x3A, 0x24, 0x4E), new SKColor(0x8A, 0x3A, 0x4A));
        c.DrawRect(0, 0, W, H, sky);
        var rng = new Dice(301);
        using var star = Ink.Fill(new SKColor(0xFF, 0xF8, 0xF0, 0xB0));
        // Each star takes three values, 270 in all, from the generator that also places the petals
        // at the end. Changing the number of stars therefore rearranges the petals too. The limit
        // of 420 keeps stars in the upper sky.
        for (int i = 0; i < 90; i++) c.DrawCircle(rng.Range(0, W), rng.Range(0, 420), rng.Range(0.8f, 2f), star);
        // the huge moon sits low so the game's title text has the top centre
        using var halo = Ink.Radial(640, 430, 420, Ink.Alpha(Moon, 0.45f), Moon.WithAlpha(0));
        c.DrawCircle(640, 430, 420, halo);
        // The light starts 40 pixels up and left of the disc's centre, so the shading darkens
        // towards the lower right. Halo, disc and craters are positioned separately and must be
        // moved together.
        using var moon = Ink.Radial(600, 390, 300, Moon, new SKColor(0xF0, 0xD0, 0xA8));
        c.DrawCircle(640, 430, 250, moon);
        using var crater = Ink.Fill(new SKColor(0xE0, 0xC0, 0x9A, 0x60));
        c.DrawCircle(560, 380, 40, crater);
        c.DrawCircle(720, 500, 28, crater);
        c.DrawCircle(700, 340, 18, crater);
        Mountains(c, new SKColor(0x3A, 0x2A, 0x4A), 520, 60, 311);
        Mountains(c, new SKColor(0x22, 0x18, 0x30), 590, 40, 312);
        // torii on the right, standing on a rise
        using var hill = Ink.Fill(Ink0);
        using var rise = new SKPath();
        // The ground is closed along the bottom corners so it fills everything beneath its curve.
        // The two curves meet at (640,625), one pixel above the samurai's base line of 626, so
        // that join and the figure belong together.
        rise.MoveTo(0, H);
        rise.LineTo(0, 640);
        rise.QuadTo(360, 600, 640, 625);
        rise.QuadTo(960, 650, 1280, 560);
        rise.LineTo(W, H);
        rise.Close();
        c.DrawPath(rise, hill);
        ToriiSilhouette(c, 1060, 600, 230, Ink0);
        Samurai(c, 640, 626, Ink0);
        // drifting petals catch the moonlight
        for (int i = 0; i < 40; i++)
            Ink.Blossom(c, rng.Range(0, W), rng.Range(140, 700), rng.Range(3, 6), new SKColor(0xF4, 0xB0, 0xC4, 0xD0), new SKColor(0xF0, 0xC0, 0x5A));
    }

    /// <summary>
    /// Fills one ridge silhouette across the picture. Callers go from far to near, with a larger
    /// baseY and a darker colour each time, and give every layer its own seed so the outlines
    /// differ.
    /// </summary>
    private static void Mountains(SKCanvas c, SKColor color, float baseY, float amp, int seed)
    {
        using var path = Ink.RidgePath(W, H, x => Ink.Ridge(x, W, baseY, amp, seed, 3));
        using var p = Ink.Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Draws the gate upwards from the middle of its base. Spans and heights scale with h, as in a
    /// width of 253 for h = 230, but the 18-pixel posts and the 14-pixel crossbar keep their
    /// thickness at any size.
    /// </summary>
    private static void ToriiSilhouette(SKCanvas c, float x, float baseY, float h, SKColor color)
    {
        using var p = Ink.Fill(color);
        float w = h * 1.1f;
        c.DrawRect(x - w * 0.36f - 9, baseY - h * 0.86f, 18, h * 0.86f, p);
        c.DrawRect(x + w * 0.36f - 9, baseY - h * 0.86f, 18, h * 0.86f, p);
        c.DrawRect(x - w * 0.45f, baseY - h * 0.7f, w * 0.9f, 14, p);
        using var top = new SKPath();
        top.MoveTo(x - w * 0.58f, baseY - h);
        // The control point at 0.9 h pulls the middle of the top edge down to 0.95 h, so the ends
        // turn upwards. The lower edge sags to 0.82 h in the middle, which buries the post tops
        // that reach 0.86 h.
        top.QuadTo(x, baseY - h * 0.9f, x + w * 0.58f, baseY - h);
        top.LineTo(x + w * 0.54f, baseY - h * 0.86f);
        top.QuadTo(x, baseY - h * 0.78f, x - w * 0.54f, baseY - h * 0.86f);
        top.Close();
        c.DrawPath(top, p);
    }

    /// <summary>The hero's silhouette against the moon: wide stance, katana drawn and raised.</summary>
    private static void Samurai(SKCanvas c, float x, float baseY, SKColor color)
    {
        // Parts are placed in fixed pixels from the point between the feet, so the figure can be
        // moved but not scaled. Legs start at baseY - 110 and the torso at baseY - 108, an overlap
        // of 2 that prevents a gap at the waist.
        using var p = Ink.Fill(color);
        // legs in a wide stance with the hakama flaring
        using var legs = Ink.Polygon(x - 70, baseY, x - 40, baseY - 110, x + 36, baseY - 110, x + 74, baseY, x + 40, baseY, x + 4, baseY - 70, x - 30, baseY);
        c.DrawPath(legs, p);
        using var torso = Ink.Polygon(x - 44, baseY - 108, x - 34, baseY - 190, x + 30, baseY - 196, x + 42, baseY - 108);
        c.DrawPath(torso, p);
        c.DrawCircle(x - 2, baseY - 220, 26, p);
        c.DrawOval(x + 6, baseY - 246, 10, 8, p);
        // headband tails streaming behind, in the hero's red
        using var band = Ink.Stroke(Vermilion, 6);
        using var tail = new SKPath();
        tail.MoveTo(x + 20, baseY - 226);
        tail.CubicTo(x + 60, baseY - 240, x + 80, baseY - 210, x + 120, baseY - 228);
        c.DrawPath(tail, band);
        using var tail2 = new SKPath();
        tail2.MoveTo(x + 20, baseY - 222);
        tail2.CubicTo(x + 50, baseY - 214, x + 70, baseY - 196, x + 104, baseY - 200);
        c.DrawPath(tail2, band);
        // arms raised to a two-handed guard over the head
        using var arm = Ink.Stroke(color, 22);
        c.DrawLine(x - 26, baseY - 184, x - 52, baseY - 250, arm);
        c.DrawLine(x + 22, baseY - 186, x - 40, baseY - 258, arm);
        using var blade = Ink.Stroke(new SKColor(0xF4, 0xF8, 0xFF), 6);
        using var b = new SKPath();
        b.MoveTo(x - 50, baseY - 262);
        b.QuadTo(x - 150, baseY - 330, x - 260, baseY - 352);
        c.DrawPath(b, blade);
        using var glint = Ink.Soft(new SKColor(0xFF, 0xFF, 0xFF, 0xA0), 6);
        c.DrawPath(b, glint);
        using var hilt = Ink.Stroke(color, 9);
        // The hilt is drawn after the blade so that it covers the blade's root at (x - 50, baseY -
        // 262).
        c.DrawLine(x - 34, baseY - 250, x - 56, baseY - 266, hilt);
        // sash knot
        using var sash = Ink.Stroke(new SKColor(0xE8, 0xE4, 0xF0, 0x90), 5);
        c.DrawLine(x - 40, baseY - 116, x + 40, baseY - 118, sash);
    }

    private static void Loading(SKCanvas c)
    {
        // a calm dawn over misty hills, a lone lantern; the game draws its bar near the bottom
        using var sky = Ink.Vertical(0, H, new SKColor(0x3A, 0x34, 0x5E), new SKColor(0x9A, 0x7A, 0x9A), new SKColor(0xF0, 0xC0, 0xA0));
        c.DrawRect(0, 0, W, H, sky);
        using var sun = Ink.Radial(640, 470, 260, new SKColor(0xFF, 0xE8, 0xC8, 0xC0), new SKColor(0xFF, 0xE8, 0xC8, 0));
        c.DrawCircle(640, 470, 260, sun);
        SKColor[] ranges = { new(0x8A, 0x70, 0x98), new(0x6A, 0x54, 0x80), new(0x48, 0x38, 0x60), new(0x2A, 0x22, 0x3C) };
        for (int i = 0; i < ranges.Length; i++)
        {
            // Each range sits 70 lower and is 6 flatter than the one behind it: i = 0 gives base
            // 420 and amplitude 40, i = 3 gives 630 and 22. The colours grow darker in the same
            // order.
            Mountains(c, ranges[i], 420 + i * 70, 40 - i * 6, 321 + i);
            // Mist is laid over its own range before the next one is drawn, so nearer hills stand
            // in front of it. The gradient is clear at both ends of the 100-pixel band, which
            // hides the band's edges.
            using var mist = Ink.Vertical(410 + i * 70, 510 + i * 70, new SKColor(0xF8, 0xE0, 0xD8, 0), new SKColor(0xF8, 0xE0, 0xD8, 0x48), new SKColor(0xF8, 0xE0, 0xD8, 0));
            c.DrawRect(0, 410 + i * 70, W, 100, mist);
        }
        using var petal = Ink.Fill(new SKColor(0xF4, 0xB8, 0xC8, 0xC0));
        var rng = new Dice(331);
        for (int i = 0; i < 24; i++) c.DrawOval(rng.Range(0, W), rng.Range(80, 520), 4, 2.5f, petal);
    }

    private static void MapBackground(SKCanvas c) => MapPainter.Paint(c, W, H);
}
