using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// Sprite names of the Spider Girl ("boss/spider/{clip}") and of her bullet ("shot/web/{fly|burst}").
/// Drawn at 100 px per unit and stored at three quarters of that; the frame is wide for her legs
/// and abdomen, the feet a little right of the middle as the abdomen reaches back.
/// </summary>
public static class SpiderGirlArt
{
    private static readonly BodyFrame Frame = new(DrawWidth: 1000, DrawHeight: 520, FootOffset: 24, OriginX: 560, DrawScale: 0.75f);

    public const string Bullet = "web";

    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 12, 10, 10 };

    public static void Register(SpriteBank bank)
    {
        Frame.Register(bank, "boss/spider", SpiderGirlPainter.Body, SpiderGirlPoses.Of, Clips, FrameCounts);
        RangedDemonArt.ShotClip(bank, RangedDemonArt.Shot(Bullet, "fly"), 6, (c, f, n) => SpiderGirlPainter.Bullet(c, Rig.Phase(f, n)));
        RangedDemonArt.ShotClip(bank, RangedDemonArt.Shot(Bullet, "burst"), 6, (c, f, n) => RangedShotPainter.Burst(c, Vector2.Zero, Rig.Progress(f, n), SpiderGirlPainter.Venom));
    }
}
