namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Sprite names and frame numbers of the Fox ("boss/fox/{clip}"), on the big bosses' frame.</summary>
public static class FoxArt
{
    /// <summary>The feet stand left of the middle: the lunge and its speed lines reach far forward and back.</summary>
    private static readonly BodyFrame Frame = new(DrawWidth: 960, DrawHeight: 600, FootOffset: 24, OriginX: 420, DrawScale: 0.75f);

    public const string Name = "boss/fox";
    public static readonly string[] Clips = { "idle", "run", "attack", "skill", "die" };
    public static readonly int[] FrameCounts = { 8, 8, 10, 10, 10 };

    public static void Register(SpriteBank bank) => Frame.Register(bank, Name, FoxPainter.Body, FoxPoses.Of, Clips, FrameCounts);
}
