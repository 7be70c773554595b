/*
 * Feeds the Monk's painter and poses through one shared BodyFrame, so that Register defines the
 * listed clips under boss/monk, the path that Clip builds for callers.
 */
using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Sprite names and frame numbers of the Three-eyed Monk ("boss/monk/{clip}"), on the Oni's frame.</summary>
public static class MonkArt
{
    private static readonly BodyFrame Frame = new(DrawWidth: 900, DrawHeight: 720, FootOffset: 24, OriginX: 400, DrawScale: 0.75f);

    public static float PixelsPerUnit => Frame.PixelsPerUnit;
    public static Vector2 Pivot => Frame.Pivot;

    /// <summary>
    /// Pairs with FrameCounts by index, so skill2 has 12 frames; edit both arrays together.
    /// </summary>
    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 12, 12, 10 };

    public static string Clip(string clip) => "boss/monk/" + clip;

    public static void Register(SpriteBank bank) =>
        Frame.Register(bank, "boss/monk", MonkPainter.Body, MonkPoses.Of, Clips, FrameCounts);
}
