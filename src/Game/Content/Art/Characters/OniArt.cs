using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names and frame numbers of the Oni ("boss/oni/{clip}"). Poses are drawn at 100 px per
/// unit and stored at three quarters of that, which keeps the big frames light; they face right and
/// pivot between the feet.
/// </summary>
public static class OniArt
{
    private const float DrawScale = 0.75f;
    public const float PixelsPerUnit = 100f * DrawScale;
    private const int DrawWidth = 900;
    /// <summary>The feet stand left of the middle: the club, the charge and the quake reach forward.</summary>
    private const int OriginX = 340;
    private const int DrawHeight = 560;
    private const int FootOffset = 24;

    public static readonly int FrameWidth = (int)(DrawWidth * DrawScale);
    public static readonly int FrameHeight = (int)(DrawHeight * DrawScale);
    public static readonly Vector2 Pivot = new(OriginX / (float)DrawWidth, FootOffset / (float)DrawHeight);

    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 12, 10 };

    /// <summary>Frames on which the club lands in "skill" and "skill3".</summary>
    public const int SmashImpactFrame = 6;
    public const int QuakeImpactFrame = 8;

    public static string Clip(string clip) => "boss/oni/" + clip;

    public static void Register(SpriteBank bank)
    {
        for (int i = 0; i < Clips.Length; i++)
        {
            string clip = Clips[i];
            bank.DefineClip(Clip(clip), FrameCounts[i], FrameWidth, FrameHeight, (c, f, n) =>
            {
                c.Scale(DrawScale);
                c.Translate(OriginX, DrawHeight - FootOffset);
                var (pose, fx) = OniPoses.Of(clip, f, n);
                OniPainter.Paint(c, pose, fx);
            }, PixelsPerUnit, Pivot);
        }
    }
}
