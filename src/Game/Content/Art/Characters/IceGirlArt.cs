using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Sprite names and frame numbers of the Ice Girl ("boss/icegirl/{clip}"), on the Oni's frame.</summary>
public static class IceGirlArt
{
    private static readonly BodyFrame Frame = new(DrawWidth: 900, DrawHeight: 560, FootOffset: 24, OriginX: 380, DrawScale: 0.75f);

    public static Vector2 Pivot => Frame.Pivot;

    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 10, 10 };

    /// <summary>The frame on which the fan's blow lands in "skill".</summary>
    public const int BlowImpactFrame = 6;

    public const string Prefix = "boss/icegirl";

    public static void Register(SpriteBank bank) =>
        Frame.Register(bank, Prefix, IceGirlPainter.Body, IceGirlPoses.Of, Clips, FrameCounts);
}
