/*
 * Paints the forest backdrop in layers that go from pale mist colours at the back to dark moss and
 * bark in front. Depth comes from mixing each colour with teal or mist and from the order of
 * drawing, since later shapes cover earlier ones. Far, Mid and Near each start a Dice from a fixed
 * seed and use it in sequence, so inserting a random call changes everything drawn after it in
 * that layer only. Fern is the one helper kept here; the conifers, ridges, mist and scattering are
 * inherited.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Forest: deep teal mist, mossy trunks and roots, fireflies.</summary>
internal sealed class ForestPlace : PlaceArt
{
    private static readonly SKColor Teal = new(0x1E, 0x4A, 0x52);
    private static readonly SKColor MistTeal = new(0x7F, 0xAE, 0xA8);
    private static readonly SKColor Moss = new(0x4E, 0x7A, 0x3A);
    private static readonly SKColor DarkMoss = new(0x24, 0x3E, 0x26);
    private static readonly SKColor Bark = new(0x4A, 0x34, 0x28);
    private static readonly SKColor Root = new(0x3A, 0x28, 0x1E);
    private static readonly SKColor Firefly = new(0xF4, 0xE8, 0x6A);

    public override string Id => "forest";

    public override void Sky(SKCanvas c)
    {
        SkyGradient(c, new SKColor(0x10, 0x2C, 0x36), Teal, new SKColor(0x4E, 0x84, 0x80), MistTeal);
        using var moon = Ink.Radial(300, 170, 200, new SKColor(0xE8, 0xF4, 0xE0, 0x90), new SKColor(0xE8, 0xF4, 0xE0, 0));
        c.DrawCircle(300, 170, 200, moon);
        using var disc = Ink.Fill(new SKColor(0xEC, 0xF4, 0xE4, 0xD0));
        c.DrawCircle(300, 170, 46, disc);
    }

    protected override void Far(SKCanvas c)
    {
        // The back row takes 55 percent of the mist colour and the nearer row 30, which makes the
        // first look further away.
        var far = Ink.Mix(Teal, MistTeal, 0.55f);
        var rng = new Dice(21);
        for (int i = 0; i < 26; i++)
            Conifer(c, i * (Width / 26f) + rng.Range(-10, 10), 470 + rng.Range(-10, 20), rng.Range(150, 230), far);
        Range(c, far, 460, 10, 22);
        // The mist goes between the two rows: it veils the back conifers and leaves the nearer
        // ones, drawn next, clear.
        Mist(c, Ink.Alpha(MistTeal, 0.75f), 470, 60);
        var nearer = Ink.Mix(Teal, MistTeal, 0.3f);
        for (int i = 0; i < 18; i++)
            Conifer(c, i * (Width / 18f) + rng.Range(-20, 20), 520, rng.Range(120, 190), nearer);
        Range(c, nearer, 515, 8, 23);
    }

    protected override void Mid(SKCanvas c)
    {
        // tall straight trunks with moss caps, fading into the mist at their feet
        var rng = new Dice(31);
        float[] xs = { 90, 330, 540, 800, 1040 };
        for (int i = 0; i < xs.Length; i++)
        {
            // One width drives the whole tree, so the light strip, moss and flared foot all scale
            // with the trunk.
            float w = rng.Range(34, 56);
            using var trunk = Ink.Vertical(0, 580, Ink.Mix(Bark, Teal, 0.5f), Ink.Mix(Bark, Teal, 0.3f));
            c.DrawRect(xs[i] - w / 2, 0, w, 580, trunk);
            using var lit = Ink.Fill(Ink.Alpha(MistTeal, 0.25f));
            c.DrawRect(xs[i] - w / 2, 0, w * 0.25f, 580, lit);
            using var moss = Ink.Fill(Ink.Mix(Moss, Teal, 0.35f));
            // A cap's half-width is 0.62 of the trunk's width against 0.5 for the trunk itself, so
            // a centred cap overhangs by about 4 to 7 pixels on each side.
            for (int k = 0; k < 3; k++) c.DrawOval(xs[i] + rng.Range(-6, 6), rng.Range(120, 480), w * 0.62f, 10, moss);
            using var flare = Ink.Fill(Ink.Mix(Bark, Teal, 0.35f));
            // The foot widens from w at y 520 to 2.6 w at y 582, just past the trunk's end at 580,
            // so the trunk's square bottom is hidden.
            using var foot = Ink.Polygon(xs[i] - w / 2, 520, xs[i] - w * 1.3f, 582, xs[i] + w * 1.3f, 582, xs[i] + w / 2, 520);
            c.DrawPath(foot, flare);
        }
        // canopy blobs across the top
        using var canopy = Ink.Fill(Ink.Mix(DarkMoss, Teal, 0.45f));
        // Neighbouring circles always overlap: their centres are at most about 86 pixels apart (70
        // across, 50 down), while their radii add up to at least 120. The canopy is drawn after
        // the trunks to cover their tops.
        for (float x = 0; x < Width; x += 70) c.DrawCircle(x, rng.Range(10, 60), rng.Range(60, 95), canopy);
        RangeShaded(c, Ink.Mix(Moss, Teal, 0.45f), Ink.Mix(DarkMoss, Teal, 0.3f), 560, 10, 32);
        Mist(c, Ink.Alpha(MistTeal, 0.35f), 560, 30);
    }

    protected override void Near(SKCanvas c)
    {
        // gnarled roots and ferns low on the layer; a hanging vine or two; fireflies
        var rng = new Dice(41);
        using var root = Ink.Stroke(Root, 18);
        for (int i = 0; i < 6; i++)
        {
            // A root starts 0 to 60 pixels into its 213-pixel slot and runs 150 pixels, so its
            // path ends by 210, before the next slot begins.
            float x = i * 213 + rng.Range(0, 60);
            using var r = new SKPath();
            r.MoveTo(x, 560);
            r.CubicTo(x + 40, 520, x + 90, 600, x + 150, 560);
            c.DrawPath(r, root);
        }
        for (int i = 0; i < 14; i++) Fern(c, i * (Width / 14f) + rng.Range(-20, 20), 590, rng.Range(50, 90), DarkMoss);
        using var vine = Ink.Stroke(Ink.Mix(DarkMoss, Teal, 0.2f), 5);
        using var leaf = Ink.Fill(Ink.Mix(Moss, Teal, 0.35f));
        foreach (float vx in new[] { 210f, 700f, 1150f })
        {
            float len = rng.Range(160, 280);
            c.DrawLine(vx, 0, vx + 8, len, vine);
            // Integer division numbers the leaves 0, 1, 2 for y 20, 46, 72, which puts them right,
            // left, right of the vine. Starting at 20 with the step equal to the divisor keeps the
            // sides alternating.
            for (float y = 20; y < len; y += 26) c.DrawOval(vx + 4 + (((int)y / 26) % 2 == 0 ? 9 : -9), y, 9, 5, leaf);
        }
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(200, 540);
            // The gradient is fixed in canvas coordinates, so each firefly needs its own halo
            // paint, disposed at the end of its turn.
            using var halo = Ink.Radial(x, y, 14, Ink.Alpha(Firefly, 0.55f), Firefly.WithAlpha(0));
            c.DrawCircle(x, y, 14, halo);
            using var dot = Ink.Fill(Firefly);
            c.DrawCircle(x, y, 2.2f, dot);
        }
    }

    /// <summary>
    /// Draws seven fronds turned from -60 to 60 degrees about the root. Each oval is centred h / 2
    /// above baseY with a half-height of h / 2, so its lower tip lies on the pivot and all fronds
    /// spring from one point.
    /// </summary>
    private static void Fern(SKCanvas c, float x, float baseY, float h, SKColor color)
    {
        using var p = Ink.Fill(color);
        for (int i = -3; i <= 3; i++)
        {
            c.Save();
            c.RotateDegrees(i * 20, x, baseY);
            c.DrawOval(x, baseY - h / 2, h * 0.12f, h / 2, p);
            c.Restore();
        }
    }

    protected override void GroundBody(SKCanvas c)
    {
        using var soil = Ink.Vertical(0, GroundHeight, new SKColor(0x4A, 0x36, 0x26), new SKColor(0x2A, 0x1E, 0x16));
        c.DrawRect(0, 0, Width, GroundHeight, soil);
        using var stone = Ink.Fill(new SKColor(0x5A, 0x50, 0x44));
        using var root = Ink.Stroke(Root, 6);
        Scatter(c, 51, 30, (g, x, r) => g.DrawOval(x, r.Range(50, 150), r.Range(8, 18), r.Range(5, 10), stone));
        Scatter(c, 52, 10, (g, x, r) =>
        {
            using var path = new SKPath();
            path.MoveTo(x, EdgeHeight);
            path.QuadTo(x + 30, r.Range(60, 110), x + r.Range(60, 120), r.Range(90, 150));
            g.DrawPath(path, root);
        });
    }

    protected override void GroundEdge(SKCanvas c)
    {
        using var grass = Ink.Vertical(0, EdgeHeight, new SKColor(0x7C, 0xA8, 0x4E), Moss);
        c.DrawRect(0, 4, Width, EdgeHeight - 4, grass);
        using var blade = Ink.Fill(new SKColor(0x8C, 0xB8, 0x58));
        Scatter(c, 53, 220, (g, x, r) =>
        {
            // Blades stand on y 11, inside the grass that begins at y 4, and their tips reach y 1
            // to 6. Only those taller than 7 break the top line, which makes it ragged.
            float h = r.Range(5, 10);
            using var t = Ink.Polygon(x - 3, 11, x + r.Range(-3, 3), 11 - h, x + 3, 11);
            g.DrawPath(t, blade);
        });
        // The shade fades from solid at 6 pixels above EdgeHeight to clear at 6 below, so it is
        // half gone at the edge itself.
        using var shade = Ink.Vertical(EdgeHeight - 6, EdgeHeight + 6, DarkMoss, DarkMoss.WithAlpha(0));
        c.DrawRect(0, EdgeHeight - 6, Width, 12, shade);
        using var flower = Ink.Fill(Firefly);
        Scatter(c, 54, 12, (g, x, r) => g.DrawCircle(x, r.Range(6, 14), 2.5f, flower));
    }
}
