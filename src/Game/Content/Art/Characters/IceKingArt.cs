using System.Numerics;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Sprite names and frame numbers of the Ice King ("boss/iceking/{clip}") and the Ice Monster ("boss/icemonster/{clip}").</summary>
public static class IceKingArt
{
    private static readonly BodyFrame Frame = new(DrawWidth: 900, DrawHeight: 720, FootOffset: 24, OriginX: 400, DrawScale: 0.75f);
    private static readonly BodyFrame MonsterFrame = new(DrawWidth: 860, DrawHeight: 600, FootOffset: 24, OriginX: 360, DrawScale: 0.75f);

    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "block", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 12, 12, 8, 10 };

    public static readonly string[] MonsterClips = { "idle", "run", "attack", "skill", "die" };
    public static readonly int[] MonsterFrameCounts = { 8, 8, 10, 10, 10 };

    /// <summary>The frame on which the Ice Monster's punch lands in its "attack" clip.</summary>
    public const int MonsterPunchFrame = 6;

    public static Vector2 MonsterPivot => MonsterFrame.Pivot;

    public static void Register(SpriteBank bank)
    {
        Frame.Register(bank, "boss/iceking", IceKingPainter.Body, IceKingPoses.Of, Clips, FrameCounts);
        MonsterFrame.Register(bank, "boss/icemonster", IceMonsterPainter.Body, IceMonsterPoses.Of, MonsterClips, MonsterFrameCounts);
    }
}
