namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Sprite names and frame numbers of the Fire King ("boss/fireking/{clip}"), on the Oni's frame.</summary>
public static class FireKingArt
{
    private static readonly BodyFrame Frame = new(DrawWidth: 960, DrawHeight: 600, FootOffset: 24, OriginX: 360, DrawScale: 0.75f);

    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "skill2", "skill3", "skill4", "block", "troll", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10, 10, 10, 8, 8, 10 };

    public const string Prefix = "boss/fireking";

    public static void Register(SpriteBank bank) =>
        Frame.Register(bank, Prefix, FireKingPainter.Body, FireKingPoses.Of, Clips, FrameCounts);
}
