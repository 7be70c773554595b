using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The hero's sprite names and the numbers the game's animations rely on. Frames face right,
/// are painted at 100 px per unit and pivot between the feet.
/// </summary>
public static class HeroArt
{
    public const int FrameWidth = 360;
    public const int FrameHeight = 300;

    /// <summary>Pixels from the bottom of a frame up to the soles.</summary>
    public const int FootOffset = 20;

    public const float PixelsPerUnit = 100f;
    public static readonly Vector2 Pivot = new(0.5f, FootOffset / (float)FrameHeight);

    public const int SkinCount = 5;

    /// <summary>Frames on which the swing's hit lands (where DealDamage fires).</summary>
    public const int Attack1ImpactFrame = 2;
    public const int Attack2ImpactFrame = 2;
    public const int Attack3ImpactFrame = 4;
    public const int SkillImpactFrame = 4;

    /// <summary>Clip names under "hero/{skin}/" and their frame counts, in the same order.</summary>
    public static readonly string[] Clips = { "idle", "run", "attack1", "attack2", "attack3", "block", "dodge", "hurt", "die", "respawn", "skill", "cast" };
    public static readonly int[] FrameCounts = { 6, 8, 6, 6, 8, 4, 6, 3, 8, 8, 8, 6 };

    /// <summary>Clips that repeat while their state lasts.</summary>
    public static readonly string[] Looping = { "idle", "run", "block" };

    public static string Clip(int skin, string clip) => "hero/" + skin + "/" + clip;

    public static int FrameCount(string clip)
    {
        int i = Array.IndexOf(Clips, clip);
        if (i < 0) throw new ArgumentException($"No hero clip '{clip}'.", nameof(clip));
        return FrameCounts[i];
    }

    public static void Register(SpriteBank bank)
    {
        for (int skin = 0; skin < SkinCount; skin++)
        {
            var palette = HeroPalette.Outfits[skin];
            for (int i = 0; i < Clips.Length; i++)
            {
                string clip = Clips[i];
                bank.DefineClip(Clip(skin, clip), FrameCounts[i], FrameWidth, FrameHeight, (canvas, frame, count) =>
                {
                    canvas.Translate(FrameWidth / 2f, FrameHeight - FootOffset);
                    var (pose, fx) = HeroPoses.For(clip, frame, count);
                    HeroPainter.Paint(canvas, pose, fx, palette);
                }, PixelsPerUnit, Pivot);
            }
        }
    }
}
