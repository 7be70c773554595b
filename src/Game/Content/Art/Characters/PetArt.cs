using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The pets' sprite names and sizes. Frames face right, are painted at twice the hero's pixel
/// density (the animals are small) and pivot between the feet; the charm's feet are its hem.
/// </summary>
public static class PetArt
{
    public const int FrameWidth = 240;
    public const int FrameHeight = 200;
    public const int FootOffset = 16;
    public const float PixelsPerUnit = 200f;
    public const int IconSize = 128;
    public static readonly Vector2 Pivot = new(0.5f, FootOffset / (float)FrameHeight);

    public static readonly string[] Kinds = { "cat", "shiba", "turtle", "tiger", "teru" };
    public static readonly string[] Clips = { "idle", "run" };
    public static readonly int[] FrameCounts = { 6, 8 };

    public static string Clip(string kind, string clip) => "pet/" + kind + "/" + clip;
    public static string Icon(string kind) => "pet/icon/" + kind;

    public static void Register(SpriteBank bank)
    {
        foreach (var kind in Kinds)
        {
            string k = kind;
            for (int i = 0; i < Clips.Length; i++)
            {
                bool run = Clips[i] == "run";
                bank.DefineClip(Clip(k, Clips[i]), FrameCounts[i], FrameWidth, FrameHeight, (c, f, n) =>
                {
                    c.Translate(FrameWidth / 2f, FrameHeight - FootOffset);
                    PetPainter.Paint(c, k, run, f / (float)n);
                }, PixelsPerUnit, Pivot);
            }
            bank.Define(Icon(k), IconSize, IconSize, c =>
            {
                // The idle pose, enlarged to fill the card.
                bool wide = k == "turtle";
                c.Translate(IconSize / 2f - (wide ? 8f : 0f), IconSize - (wide ? 22f : 10f));
                c.Scale(wide ? 0.7f : 0.82f);
                PetPainter.Paint(c, k, false, 0f);
            });
        }
    }

    internal static SKColor Shade(SKColor c) => InkPen.Darken(c, 0.3f);
}
