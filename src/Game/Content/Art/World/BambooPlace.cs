/*
 * Paints the bamboo backdrop as separate layers, each an override that draws on the canvas it is
 * handed. Far and Mid plant their stalks through Grove, Near calls Stalk directly, and Stalk hangs
 * Leaves on some joints. Each of these three layers seeds its own Dice, so changing one leaves the
 * others as they were. Dice is a struct, so the helpers take it by ref; a copy would replay the
 * same numbers for every stalk. Within a layer, later drawing covers earlier drawing.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>Bamboo Forest: pale jade air, ranks of stalks, straw fences, a white moon.</summary>
internal sealed class BambooPlace : PlaceArt
{
    private static readonly SKColor Jade = new(0xB8, 0xD8, 0xC0);
    private static readonly SKColor PaleJade = new(0xDC, 0xEC, 0xDC);
    private static readonly SKColor Bamboo = new(0x6A, 0x9A, 0x50);
    private static readonly SKColor DeepBamboo = new(0x2E, 0x52, 0x30);
    private static readonly SKColor Straw = new(0xC8, 0xAE, 0x6A);
    private static readonly SKColor Moon = new(0xF8, 0xF8, 0xF0);

    public override string Id => "bamboo";

    public override void Sky(SKCanvas c)
    {
        SkyGradient(c, new SKColor(0x8C, 0xB8, 0xA8), Jade, PaleJade, new SKColor(0xEE, 0xF2, 0xE0));
        // The glow reaches zero alpha at radius 220, the radius of the circle drawn with it, so no
        // rim shows. The outer colour is the moon's own with alpha 0, which keeps the fade from
        // shifting towards another hue.
        using var halo = Ink.Radial(940, 160, 220, Ink.Alpha(Moon, 0.6f), Moon.WithAlpha(0));
        c.DrawCircle(940, 160, 220, halo);
        using var moon = Ink.Fill(Moon);
        c.DrawCircle(940, 160, 70, moon);
    }

    protected override void Far(SKCanvas c)
    {
        var rng = new Dice(121);
        Grove(c, ref rng, 34, 10, Ink.Mix(Jade, Bamboo, 0.25f), 0.45f);
        // Mist comes after the grove so that it veils the stalks; drawn first, it would lie behind
        // them.
        Mist(c, Ink.Alpha(PaleJade, 0.8f), 500, 70);
    }

    protected override void Mid(SKCanvas c)
    {
        var rng = new Dice(131);
        Grove(c, ref rng, 16, 18, Ink.Mix(Bamboo, Jade, 0.45f), 0.8f);
        // straw fence along the path
        using var post = Ink.Fill(Ink.Mix(Straw, Jade, 0.35f));
        using var rope = Ink.Stroke(Ink.Mix(Straw, DeepBamboo, 0.3f), 3);
        // Posts are centred on multiples of 64 and run from y 500 to 580. The ropes below use the
        // same step, so each lashing crosses its post, from the upper rail at 512 to the lower one
        // at 548.
        for (float x = 0; x < Width; x += 64) c.DrawRect(x - 4, 500, 8, 80, post);
        c.DrawRect(0, 512, Width, 7, post);
        c.DrawRect(0, 548, Width, 7, post);
        for (float x = 0; x < Width; x += 64) c.DrawLine(x - 6, 515, x + 6, 551, rope);
        Mist(c, Ink.Alpha(PaleJade, 0.35f), 575, 20);
    }

    protected override void Near(SKCanvas c)
    {
        var rng = new Dice(141);
        // The trunk width is rolled before Stalk takes over the generator, so adding or moving an
        // entry changes every later stalk and all the grass.
        foreach (float x in new[] { 40f, 120f, 760f, 1180f })
            Stalk(c, x, 600, rng.Range(26, 36), DeepBamboo, 1f, ref rng);
        using var grass = Ink.Fill(Ink.Mix(DeepBamboo, Straw, 0.2f));
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(0, Width), h = rng.Range(20, 50);
            using var t = Ink.Polygon(x - 4, 600, x + rng.Range(-14, 14), 600 - h, x + 4, 600);
            c.DrawPath(t, grass);
        }
    }

    /// <summary>
    /// Splits the width into count equal slots and shifts each stalk by up to 0.7 of a slot.
    /// Neighbours therefore stay at least 0.3 of a slot apart, and the row looks irregular without
    /// clumping.
    /// </summary>
    private static void Grove(SKCanvas c, ref Dice rng, int count, float width, SKColor color, float leafiness)
    {
        for (int i = 0; i < count; i++)
            Stalk(c, (i + rng.Range(0, 0.7f)) * Width / count, 590, width * rng.Range(0.8f, 1.2f), color, leafiness, ref rng);
    }

    private static void Stalk(SKCanvas c, float x, float baseY, float w, SKColor color, float leafiness, ref Dice rng)
    {
        float lean = rng.Range(-0.03f, 0.03f);
        c.Save();
        // Together the skew and the shift move a point sideways by lean * (y - baseY). The foot
        // stays at x while the top leans: with lean 0.03 and baseY 600, the top at y 0 moves 18
        // pixels left.
        c.Skew(lean, 0);
        c.Translate(-lean * baseY, 0);
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0),
                new[] { Ink.Mix(color, SKColors.White, 0.25f), color, Ink.Mix(color, SKColors.Black, 0.25f) }, null, SKShaderTileMode.Clamp),
        };
        c.DrawRect(x - w / 2, -20, w, baseY + 20, body);
        using var node = Ink.Fill(Ink.Mix(color, SKColors.Black, 0.3f));
        using var ring = Ink.Fill(Ink.Mix(color, SKColors.White, 0.35f));
        // Joints climb from the foot, with a shorter first gap of 40 to 90. Each step is at least
        // 80, so the loop ends once y passes the top.
        for (float y = baseY - rng.Range(40, 90); y > 0; y -= rng.Range(80, 120))
        {
            c.DrawRect(x - w / 2 - 1, y, w + 2, 4, node);
            c.DrawRect(x - w / 2, y + 4, w, 2, ring);
            // Leafiness 0.45, 0.8 and 1 give a joint a 27, 48 and 60 percent chance of leaves, on
            // either edge equally often.
            if (rng.Float() < leafiness * 0.6f) Leaves(c, x + (rng.Float() < 0.5f ? -w / 2 : w / 2), y, w * 2.4f, color, ref rng);
        }
        c.Restore();
    }

    private static void Leaves(SKCanvas c, float x, float y, float len, SKColor color, ref Dice rng)
    {
        using var p = Ink.Fill(Ink.Mix(color, SKColors.Black, 0.1f));
        float dir = rng.Float() < 0.5f ? -1 : 1;
        for (int i = 0; i < 3; i++)
        {
            // The angles are 20, 42 and 64 degrees, signed like dir. Positive angles turn
            // clockwise, so leaves pointing left or right both droop.
            float a = dir * (20 + i * 22);
            c.Save();
            c.RotateDegrees(a, x, y);
            using var leaf = new SKPath();
            leaf.MoveTo(x, y);
            leaf.QuadTo(x + len * 0.5f * dir, y - len * 0.12f, x + len * dir, y + 2);
            leaf.QuadTo(x + len * 0.5f * dir, y + len * 0.1f, x, y);
            c.DrawPath(leaf, p);
            c.Restore();
        }
    }

    protected override void GroundBody(SKCanvas c)
    {
        using var body = Ink.Vertical(0, GroundHeight, new SKColor(0x7A, 0x64, 0x3E), new SKColor(0x3E, 0x32, 0x22));
        c.DrawRect(0, 0, Width, GroundHeight, body);
        using var fallen = Ink.Stroke(new SKColor(0x9A, 0x86, 0x50, 0x90), 3);
        Scatter(c, 151, 40, (g, x, r) =>
        {
            float y = r.Range(34, 150);
            g.DrawLine(x, y, x + r.Range(14, 30), y + r.Range(-4, 4), fallen);
        });
        using var pebble = Ink.Fill(new SKColor(0x5A, 0x4C, 0x36));
        Scatter(c, 152, 24, (g, x, r) => g.DrawOval(x, r.Range(40, 150), r.Range(5, 12), r.Range(3, 7), pebble));
    }

    protected override void GroundEdge(SKCanvas c)
    {
        using var straw = Ink.Vertical(0, EdgeHeight, new SKColor(0xDC, 0xC6, 0x84), Straw, new SKColor(0x8A, 0x74, 0x48));
        c.DrawRect(0, 2, Width, EdgeHeight - 2, straw);
        using var weave = Ink.Stroke(new SKColor(0x9A, 0x80, 0x4A), 1.5f);
        for (float x = 0; x < Width; x += 10)
        {
            c.DrawLine(x, 4, x + 8, EdgeHeight - 4, weave);
        }
        using var tuft = Ink.Fill(new SKColor(0x7A, 0xA0, 0x5A));
        Scatter(c, 153, 50, (g, x, r) =>
        {
            // Three blades fan out: their bases sit 4 pixels apart and their tips 7.
            for (int k = -1; k <= 1; k++)
            {
                using var t = Ink.Polygon(x + k * 4 - 2, 8, x + k * 7, 0, x + k * 4 + 2, 8);
                g.DrawPath(t, tuft);
            }
        });
        using var lip = Ink.Fill(new SKColor(0x5A, 0x46, 0x2C));
        c.DrawRect(0, EdgeHeight - 3, Width, 3, lip);
    }
}
