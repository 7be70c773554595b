/*
 * Paints the hub's townsfolk as six-frame breathing loops and registers them under "npc/" names.
 * Register pairs each name with a Look, and Define turns the frame number into a breath value for
 * Paint. Paint draws the shared body from back to front, scaled by the Look, and then hands the
 * canvas, the centre column and the head height to that Look's Extra callback. The extras
 * therefore lie on top of the finished body. What is measured from the head moves with the breath,
 * and what is measured from FootY stays still.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.World;

/// <summary>
/// The hub's townsfolk, about 1.7 units tall and facing left toward the hero. Each has its own
/// outline (hat, bun, basket, hairpins, beard) and colour so they read apart at a glance.
/// </summary>
internal static class NpcFigures
{
    public const int Width = 140;
    public const int Height = 190;
    /// <summary>
    /// Ground row of the figures. The shadow oval has a vertical radius of 4, so it ends exactly at
    /// the canvas bottom, 190.
    /// </summary>
    private const float FootY = 186;
    private static readonly SKColor Outline = new(0x1E, 0x16, 0x18);
    private static readonly SKColor Skin = new(0xF0, 0xC8, 0xA4);

    /// <summary>
    /// Girth and Height are multipliers on a base body 24 px in half width and 120 px tall: 1.25
    /// and 0.9 give 30 and 108. Extra receives the canvas, the centre x and the head's centre y.
    /// </summary>
    private readonly record struct Look(SKColor Robe, SKColor Trim, SKColor Hair, float Girth, float Height, Action<SKCanvas, float, float> Extra);

    public static void Register(SpriteBank bank)
    {
        var foot = new Vector2(0.5f, 0f);
        Define(bank, "npc/guide", new Look(new(0x8A, 0x6A, 0x4A), new(0xE8, 0xD8, 0xB0), new(0xB8, 0xB0, 0xA8), 1.0f, 1.0f, GuideExtras), foot);
        Define(bank, "npc/item", new Look(new(0x3E, 0x8A, 0x6A), new(0xF4, 0xE6, 0xC8), new(0x2A, 0x1E, 0x1C), 1.25f, 0.9f, ItemExtras), foot);
        Define(bank, "npc/pet", new Look(new(0xE0, 0x8A, 0x3A), new(0x6A, 0x3A, 0x20), new(0x6A, 0x3A, 0x20), 0.95f, 0.88f, PetExtras), foot);
        Define(bank, "npc/tailor", new Look(new(0x7A, 0x4E, 0xA8), new(0xF0, 0xB8, 0xD0), new(0x1E, 0x1A, 0x2A), 0.85f, 1.05f, TailorExtras), foot);
        Define(bank, "npc/master", new Look(new(0x2E, 0x34, 0x4A), new(0xB8, 0x3A, 0x2E), new(0xEE, 0xEE, 0xEE), 1.3f, 0.98f, MasterExtras), foot);
    }

    /// <summary>
    /// The sine makes one full turn over the clip, so the loop closes smoothly. Breath is 0, 0.87,
    /// 0.87, 0, -0.87, -0.87 over the six frames.
    /// </summary>
    private static void Define(SpriteBank bank, string name, Look look, Vector2 pivot)
        => bank.DefineClip(name, 6, Width, Height, (c, f, n) => Paint(c, look, MathF.Sin(f * MathF.Tau / n)), 100f, pivot);

    private static void Shape(SKCanvas c, SKPath path, SKColor color)
    {
        using var fill = Ink.Fill(color);
        c.DrawPath(path, fill);
        using var o = Ink.Stroke(Outline, 2.5f);
        c.DrawPath(path, o);
    }

    /// <summary>One idle pose; <paramref name="breath"/> in [-1, 1] lifts the chest and head.</summary>
    private static void Paint(SKCanvas c, Look look, float breath)
    {
        float cx = 72, lift = breath * 1.6f;
        // Subtracting lift raises the chest on a positive breath, as y grows downward. With Height
        // 1 the body starts at y 66 at rest and moves by about 1.4 px either way.
        float bodyTop = FootY - 120 * look.Height - lift;
        float halfW = 24 * look.Girth;
        // shadow at the feet
        using var shadow = Ink.Fill(new SKColor(0, 0, 0, 0x40));
        c.DrawOval(cx, FootY, 34 * look.Girth, 4, shadow);
        // robe: a flared kimono shape
        using var robe = Ink.Polygon(cx - halfW, bodyTop + 6, cx + halfW, bodyTop + 6, cx + halfW * 1.35f, FootY - 4, cx - halfW * 1.35f, FootY - 4);
        Shape(c, robe, look.Robe);
        using var shade = Ink.Fill(Ink.Alpha(SKColors.Black, 0.18f));
        // Darkens the right side, the figure's back, since it faces left. The 1.33 keeps the shade
        // just inside the robe's 1.35 flare.
        using var back = Ink.Polygon(cx + halfW * 0.3f, bodyTop + 8, cx + halfW, bodyTop + 8, cx + halfW * 1.33f, FootY - 6, cx + halfW * 0.4f, FootY - 6);
        c.DrawPath(back, shade);
        // collar and sash in the trim colour
        using var collar = Ink.Polygon(cx - 10, bodyTop + 6, cx + 4, bodyTop + 6, cx - 2, bodyTop + 30);
        Shape(c, collar, look.Trim);
        using var sash = new SKPath();
        sash.AddRect(SKRect.Create(cx - halfW * 1.05f, bodyTop + 44, halfW * 2.1f, 12));
        Shape(c, sash, look.Trim);
        // sandals
        using var feet = new SKPath();
        feet.AddRoundRect(SKRect.Create(cx - 20, FootY - 6, 16, 6), 3, 3);
        feet.AddRoundRect(SKRect.Create(cx + 2, FootY - 6, 16, 6), 3, 3);
        Shape(c, feet, new SKColor(0x3A, 0x2A, 0x22));
        // arm across the front, hand toward the hero
        using var sleeve = new SKPath();
        // Adding back 0.3 of the lift makes the arm rise only 0.7 px for each pixel of the chest,
        // so it seems to lag. The hand uses the same term and must keep it to stay on the sleeve's
        // end.
        sleeve.AddRoundRect(SKRect.Create(cx - halfW - 6, bodyTop + 20 + lift * 0.3f, halfW + 10, 18), 8, 8);
        Shape(c, sleeve, Ink.Mix(look.Robe, SKColors.White, 0.12f));
        using var hand = new SKPath();
        hand.AddCircle(cx - halfW - 6, bodyTop + 29 + lift * 0.3f, 6);
        Shape(c, hand, Skin);
        // head turned left: nose and eye on the left side
        float hy = bodyTop - 16 - lift * 0.4f;
        using var head = new SKPath();
        head.AddCircle(cx - 2, hy, 17);
        Shape(c, head, Skin);
        using var hair = new SKPath();
        // Starts at the left, goes over the crown and ends 20 degrees below the right side, so the
        // hair reaches lower at the back and leaves the face open.
        hair.AddArc(SKRect.Create(cx - 19, hy - 19, 38, 34), 180, 200);
        hair.Close();
        Shape(c, hair, look.Hair);
        using var eye = Ink.Fill(Outline);
        c.DrawOval(cx - 11, hy + 2, 2, breath > 0.95f ? 0.6f : 2.4f, eye);
        using var blush = Ink.Fill(new SKColor(0xE8, 0x8A, 0x8A, 0x70));
        c.DrawCircle(cx - 8, hy + 8, 3.5f, blush);
        using var rim = Ink.Stroke(new SKColor(0xFF, 0xF4, 0xE0, 0x90), 2);
        c.DrawArc(SKRect.Create(cx - 17, hy - 15, 30, 30), 200, 60, false, rim);
        look.Extra(c, cx, hy);
    }

    private static void GuideExtras(SKCanvas c, float cx, float hy)
    {
        // an old pilgrim: wide conical straw hat and a tall staff
        using var staff = Ink.Stroke(new SKColor(0x6A, 0x46, 0x2A), 5);
        // The top follows the head and the foot stays on the ground. The slant takes the staff
        // across the hand, which lies at cx - 30 for this Look's Girth of 1; another Girth would
        // move the hand away from it.
        c.DrawLine(cx - 30, hy - 30, cx - 34, FootY - 2, staff);
        using var ring = Ink.Stroke(new SKColor(0xE0, 0xB8, 0x4A), 2);
        c.DrawCircle(cx - 30, hy - 34, 6, ring);
        // Painted over the hair. The brim at hy - 8 stays above the eye at hy + 2, so the face
        // remains visible.
        using var hat = Ink.Polygon(cx - 46, hy - 8, cx - 2, hy - 34, cx + 42, hy - 8);
        Shape(c, hat, new SKColor(0xD8, 0xB8, 0x6A));
        using var weave = Ink.Stroke(new SKColor(0xA8, 0x88, 0x48), 1.5f);
        // Divides the 88 px brim into quarters, with strands ending at cx - 24, cx - 2 and cx +
        // 20.
        for (int i = 1; i < 4; i++) c.DrawLine(cx - 2, hy - 34, cx - 46 + i * 22, hy - 8, weave);
    }

    private static void ItemExtras(SKCanvas c, float cx, float hy)
    {
        // a round apothecary with a hair bun and a red potion in hand
        using var bun = new SKPath();
        bun.AddCircle(cx + 8, hy - 20, 9);
        Shape(c, bun, new SKColor(0x2A, 0x1E, 0x1C));
        using var pin = Ink.Stroke(new SKColor(0xE0, 0xB8, 0x4A), 2);
        c.DrawLine(cx - 2, hy - 26, cx + 20, hy - 16, pin);
        using var potion = new SKPath();
        // Placed for this Look's Girth of 1.25, which puts the hand at cx - 36. The offset is
        // fixed, so a new Girth needs a new one here.
        potion.AddCircle(cx - 42, hy + 40, 9);
        potion.AddRect(SKRect.Create(cx - 45, hy + 24, 6, 9));
        Shape(c, potion, new SKColor(0xE0, 0x3A, 0x3A));
    }

    private static void PetExtras(SKCanvas c, float cx, float hy)
    {
        // a young keeper with a big basket on the back and a little dog at the feet
        using var basket = new SKPath();
        basket.AddRoundRect(SKRect.Create(cx + 14, hy + 16, 34, 46), 8, 8);
        Shape(c, basket, new SKColor(0xC8, 0xA0, 0x5A));
        using var dog = new SKPath();
        // The dog is measured from FootY alone, so it keeps still while its keeper breathes.
        dog.AddOval(SKRect.Create(cx - 52, FootY - 26, 34, 20));
        dog.AddCircle(cx - 52, FootY - 30, 10);
        Shape(c, dog, new SKColor(0xF0, 0xE0, 0xC8));
        using var ear = Ink.Polygon(cx - 58, FootY - 38, cx - 54, FootY - 48, cx - 48, FootY - 38);
        Shape(c, ear, new SKColor(0xC0, 0x8A, 0x5A));
        using var tail = Ink.Stroke(Outline, 3);
        c.DrawLine(cx - 19, FootY - 20, cx - 12, FootY - 30, tail);
        using var band = Ink.Stroke(new SKColor(0x3A, 0x8A, 0x6A), 4);
        c.DrawLine(cx - 18, hy - 8, cx + 16, hy - 10, band);
    }

    private static void TailorExtras(SKCanvas c, float cx, float hy)
    {
        // a tall tailor with jewelled hairpins and a measuring tape over the shoulders
        using var pins = Ink.Stroke(new SKColor(0xE0, 0xB8, 0x4A), 2.5f);
        c.DrawLine(cx + 4, hy - 14, cx + 22, hy - 34, pins);
        c.DrawLine(cx + 10, hy - 12, cx + 30, hy - 26, pins);
        using var bead = Ink.Fill(new SKColor(0xF0, 0x6A, 0x9A));
        c.DrawCircle(cx + 22, hy - 34, 4, bead);
        c.DrawCircle(cx + 30, hy - 26, 4, bead);
        using var tape = Ink.Stroke(new SKColor(0xF0, 0xD8, 0x4A), 4);
        // Both tapes start at hy + 22, which is the robe's top edge at rest, and run down over the
        // sash at different lengths.
        c.DrawLine(cx - 12, hy + 22, cx - 16, hy + 80, tape);
        c.DrawLine(cx + 12, hy + 22, cx + 16, hy + 70, tape);
        using var needle = Ink.Stroke(new SKColor(0xD8, 0xE0, 0xE8), 2);
        c.DrawLine(cx - 40, hy + 38, cx - 50, hy + 30, needle);
    }

    private static void MasterExtras(SKCanvas c, float cx, float hy)
    {
        // a broad old master: topknot, thick white brows and a long beard
        using var knot = new SKPath();
        knot.AddOval(SKRect.Create(cx - 4, hy - 28, 16, 10));
        Shape(c, knot, new SKColor(0xEE, 0xEE, 0xEE));
        // Hangs from the chin over the collar, which is why it has to come after the body.
        using var beard = Ink.Polygon(cx - 18, hy + 6, cx + 2, hy + 10, cx - 8, hy + 48, cx - 14, hy + 36);
        Shape(c, beard, new SKColor(0xF4, 0xF4, 0xF4));
        using var brow = Ink.Stroke(new SKColor(0xF4, 0xF4, 0xF4), 3);
        c.DrawLine(cx - 16, hy - 4, cx - 6, hy - 6, brow);
        using var hilt = Ink.Stroke(new SKColor(0x1E, 0x18, 0x20), 5);
        c.DrawLine(cx + 20, hy + 56, cx + 40, hy + 36, hilt);
        using var tsuba = Ink.Fill(new SKColor(0xE0, 0xB8, 0x4A));
        // Lies on the hilt's line, a fifth of the way up from its lower end; move both together.
        c.DrawCircle(cx + 24, hy + 52, 4, tsuba);
    }
}
