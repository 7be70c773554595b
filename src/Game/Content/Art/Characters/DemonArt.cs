using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names and frame numbers of the melee demons ("demon/{kind}/{clip}"). Frames face
/// right, are painted at 100 px per unit and pivot between the feet.
/// </summary>
public static class DemonArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Pixels from the bottom of a frame up to the soles.</summary>
    public const int FootOffset = 20;

    public const string Forest = "forest";
    public const string Temple = "temple";

    public const int ForestFrameWidth = 320;
    public const int ForestFrameHeight = 260;
    public const int TempleFrameWidth = 360;
    public const int TempleFrameHeight = 320;

    public static readonly Vector2 ForestPivot = new(0.5f, FootOffset / (float)ForestFrameHeight);
    public static readonly Vector2 TemplePivot = new(0.5f, FootOffset / (float)TempleFrameHeight);

    /// <summary>Frame of "attack" on which the blow lands.</summary>
    public const int ForestAttackImpactFrame = 5;
    public const int TempleAttackImpactFrame = 5;

    public static readonly string[] Kinds = { Forest, Temple };
    public static readonly string[] Clips = { "idle", "run", "attack", "die" };
    public static readonly int[] FrameCounts = { 6, 8, 8, 8 };

    public static string Clip(string kind, string clip) => "demon/" + kind + "/" + clip;

    public static void Register(SpriteBank bank)
    {
        for (int i = 0; i < Clips.Length; i++)
        {
            string clip = Clips[i];
            Define(bank, Clip(Forest, clip), FrameCounts[i], ForestFrameWidth, ForestFrameHeight, ForestPivot, (c, f, n) =>
            {
                var (pose, fx) = DemonPoses.Forest(clip, f, n);
                ForestDemonPainter.Paint(c, pose, fx);
            });
            Define(bank, Clip(Temple, clip), FrameCounts[i], TempleFrameWidth, TempleFrameHeight, TemplePivot, (c, f, n) =>
            {
                var (pose, fx) = DemonPoses.Temple(clip, f, n);
                TempleDemonPainter.Paint(c, pose, fx);
            });
        }
    }

    private static void Define(SpriteBank bank, string name, int frames, int w, int h, Vector2 pivot, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, w, h, (c, f, n) =>
        {
            c.Translate(w / 2f, h - FootOffset);
            paint(c, f, n);
        }, PixelsPerUnit, pivot);
}
