using System.Numerics;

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
        new BodyFrame(ForestFrameWidth, ForestFrameHeight, FootOffset).Register(bank, "demon/" + Forest, ForestDemonPainter.Body, DemonPoses.Forest, Clips, FrameCounts);
        new BodyFrame(TempleFrameWidth, TempleFrameHeight, FootOffset).Register(bank, "demon/" + Temple, TempleDemonPainter.Body, DemonPoses.Temple, Clips, FrameCounts);
    }
}
