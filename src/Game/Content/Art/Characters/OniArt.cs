using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names and frame numbers of the Oni ("boss/oni/{clip}"). Poses are drawn at 100 px per
/// unit and stored at three quarters of that, which keeps the big frames light; they face right and
/// pivot between the feet.
/// </summary>
public static class OniArt
{
    /// <summary>The feet stand left of the middle: the club, the charge and the quake reach forward.</summary>
    private static readonly BodyFrame Frame = new(DrawWidth: 900, DrawHeight: 560, FootOffset: 24, OriginX: 340, DrawScale: 0.75f);

    public static float PixelsPerUnit => Frame.PixelsPerUnit;
    public static int FrameWidth => Frame.Width;
    public static int FrameHeight => Frame.Height;
    public static Vector2 Pivot => Frame.Pivot;

    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 12, 10 };

    /// <summary>Frames on which the club lands in "skill" and "skill3".</summary>
    public const int SmashImpactFrame = 6;
    public const int QuakeImpactFrame = 8;

    public static string Clip(string clip) => "boss/oni/" + clip;

    public static void Register(SpriteBank bank) =>
        Frame.Register(bank, "boss/oni", OniPainter.Body, OniPoses.Of, Clips, FrameCounts);
}
