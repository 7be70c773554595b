/*
 * Registers the sprites of the walking bombs, the snowman, the snow shooter and the icicle shot.
 * Register loops over the clip tables and gives each clip a closure that asks MinionPoses for the
 * frame's numbers and passes them to the matching painter. Define sets up body canvases with the
 * origin at the feet, and Shot sets up projectile canvases with the origin at the centre, so
 * painters can draw around (0, 0).
 */
using System.Numerics;
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names of the later areas' minions ("demon/{kind}/{clip}") and of the icicle shot. Frames
/// face right at the demons' scale and pivot between the feet; the bomb has one shell per area.
/// </summary>
public static class MinionArt
{
    public const string Bomb = "bomb";
    public const string Snowman = "snowman";
    public const string Shooter = "snowshooter";
    public const string Icicle = "icicle";

    /// <summary>The areas a bomb walks in, each with its own shell.</summary>
    public static readonly string[] BombAreas = { "bamboo", "snow", "volcano" };

    public static readonly string[] BombClips = { "idle", "run", "attack", "die" };
    public static readonly int[] BombFrames = { 6, 8, 10, 8 };
    /// <summary>
    /// Shared by the snowman and the shooter, so a clip added here needs a frame count at the same
    /// index and a pose for both of them.
    /// </summary>
    public static readonly string[] SnowClips = { "idle", "run", "attack", "skill", "die" };
    public static readonly int[] SnowFrames = { 6, 8, 8, 10, 8 };

    public const int FrameSize = 260;

    public static string BombKind(string area) => Bomb + "_" + area;

    public static void Register(SpriteBank bank)
    {
        foreach (var area in BombAreas)
        {
            var palette = BombPainter.For(area);
            for (int i = 0; i < BombClips.Length; i++)
            {
                // The closure captures this local, not i. A for loop has one i for all its rounds,
                // so a closure reading it later would find the final value.
                string clip = BombClips[i];
                Define(bank, DemonArt.Clip(BombKind(area), clip), BombFrames[i], (c, f, n) => BombPainter.Paint(c, MinionPoses.Bomb(clip, f, n), palette));
            }
        }
        for (int i = 0; i < SnowClips.Length; i++)
        {
            string clip = SnowClips[i];
            Define(bank, DemonArt.Clip(Snowman, clip), SnowFrames[i], (c, f, n) => SnowmanPainter.Paint(c, MinionPoses.Snowman(clip, f, n)));
            Define(bank, DemonArt.Clip(Shooter, clip), SnowFrames[i], (c, f, n) => SnowShooterPainter.Paint(c, MinionPoses.Shooter(clip, f, n)));
        }
        Shot(bank, RangedDemonArt.Shot(Icicle, "fly"), 4, (c, f, n) => IcicleFly(c, Rig.Phase(f, n)));
        Shot(bank, RangedDemonArt.Shot(Icicle, "burst"), 5, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), SnowmanPainter.Ice));
    }

    private static void IcicleFly(SKCanvas c, float phase)
    {
        // A spinning shard of ice with a trail of frost.
        for (int i = 1; i <= 3; i++) InkPen.Dot(c, new Vector2(-14f - i * 8f, (i % 2) * 3f - 1f), 4f - i, InkPen.WithAlpha(SnowmanPainter.Snow, (byte)(200 - i * 50)));
        InkPen.Glow(c, new Vector2(8f, 0f), 22f, InkPen.WithAlpha(SnowmanPainter.Ice, 120), 0.2f);
        // The spin is only suggested, by letting the shard's half-width swing between 4 and 8 px
        // over one phase.
        float w = 6f + 2f * MathF.Sin(phase * MathF.PI * 2f);
        using var shard = InkPen.Poly(false, new Vector2(-16, 0), new Vector2(4, -w), new Vector2(30, 0), new Vector2(4, w));
        InkPen.Part(c, shard, SnowmanPainter.Ice, 1f, 4f);
        InkPen.Line(c, new Vector2(-10, 0), new Vector2(24, 0), InkPen.WithAlpha(SKColors.White, 200), 2f);
    }

    /// <summary>
    /// The canvas shift and the pivot describe the same foot point, one from the top and one from
    /// the bottom, so both must use the same FootOffset. The float cast keeps the division from
    /// being cut to a whole number.
    /// </summary>
    private static void Define(SpriteBank bank, string name, int frames, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, FrameSize, FrameSize, (c, f, n) =>
        {
            c.Translate(FrameSize / 2f, FrameSize - DemonArt.FootOffset);
            paint(c, f, n);
        }, DemonArt.PixelsPerUnit, new Vector2(0.5f, DemonArt.FootOffset / (float)FrameSize));

    private static void Shot(SpriteBank bank, string name, int frames, Action<SKCanvas, int, int> paint) =>
        bank.DefineClip(name, frames, RangedDemonArt.ShotFrameSize, RangedDemonArt.ShotFrameSize, (c, f, n) =>
        {
            c.Translate(RangedDemonArt.ShotFrameSize / 2f, RangedDemonArt.ShotFrameSize / 2f);
            paint(c, f, n);
        }, DemonArt.PixelsPerUnit, new Vector2(0.5f, 0.5f));
}
