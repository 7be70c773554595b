/*
 * Registers the Tengu's body clips and its two wind projectiles with the sprite bank. Body frames
 * pair the shapes of TenguPainter with the poses of TenguPoses, while the projectiles are painted
 * here by Whirl through Shot, which centres the canvas first.
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Sprite names of the Tengu ("boss/tengu/{clip}") and of its gusts ("shot/gust", "shot/storm").</summary>
public static class TenguArt
{
    private static readonly BodyFrame Frame = new(DrawWidth: 960, DrawHeight: 600, FootOffset: 24, OriginX: 480, DrawScale: 0.75f);

    public const string Name = "boss/tengu";
    public const string Gust = "gust";
    public const string Storm = "storm";
    /// <summary>
    /// Paired by index with FrameCounts, so both arrays must change together. Each name also needs
    /// a case in TenguPoses.Of, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 10 };

    /// <summary>
    /// Leaves 80 units from centre to edge; the larger whirl's glow reaches 52 * 1.3 = 67.6, so it
    /// fits.
    /// </summary>
    public const int ShotSize = 160;

    public static void Register(SpriteBank bank)
    {
        Frame.Register(bank, Name, TenguPainter.Body, TenguPoses.Of, Clips, FrameCounts);
        Shot(bank, RangedDemonArt.Shot(Gust, "fly"), 6, (c, f, n) => Whirl(c, Rig.Phase(f, n), 34f, TenguPainter.Wind, InkPen.Hex(0x9ab8d8)));
        Shot(bank, RangedDemonArt.Shot(Storm, "fly"), 6, (c, f, n) => Whirl(c, Rig.Phase(f, n), 52f, InkPen.Hex(0xc8b0ff), InkPen.Hex(0x5a3a9a)));
    }

    /// <summary>A spinning knot of wind with leaves caught in it; it hurts while the hero stands inside.</summary>
    private static void Whirl(SKCanvas c, float phase, float r, SKColor light, SKColor dark)
    {
        InkPen.Glow(c, Vector2.Zero, r * 1.3f, InkPen.WithAlpha(dark, 90), 0.3f);
        for (int k = 0; k < 3; k++)
        {
            using var arc = new SKPath();
            float rr = r * (1f - k * 0.25f);
            // Phase 0 and 1 give the same picture, so the loop closes. The arcs start 120 degrees
            // apart on shrinking radii, 52, 39 and 26 for the storm.
            arc.AddArc(new SKRect(-rr, -rr * 0.7f, rr, rr * 0.7f), phase * 360f + k * 120f, 220f);
            // The wider ink stroke goes first and shows as a rim around the coloured one.
            InkPen.Stroke(c, arc, InkPen.Ink, 9f - k * 2f);
            InkPen.Stroke(c, arc, k == 0 ? light : InkPen.Mix(light, dark, 0.4f * k), 5f - k);
        }
        for (int i = 0; i < 3; i++)
        {
            var at = Rig.Dir(phase * 360f + i * 120f) * r * 0.8f;
            using var leaf = InkPen.Poly(true, at, at + new Vector2(10, -4), at + new Vector2(16, 2), at + new Vector2(6, 5));
            InkPen.Part(c, leaf, InkPen.Hex(0x8ab84a), 0f, 3f);
        }
    }

    private static void Shot(SpriteBank bank, string name, int frames, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, ShotSize, ShotSize, (c, f, n) =>
        {
            // Painters draw around (0, 0), which matches the centred pivot given below.
            c.Translate(ShotSize / 2f, ShotSize / 2f);
            paint(c, f, n);
        }, DemonArt.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
