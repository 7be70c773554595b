/*
 * Checks which sprites FirstFrameArt.Paint paints ahead, taking them from both the world's
 * renderers and the canvas items. Each sprite counts how often its pixel source runs, so the array
 * shows both skipped and repeated paintings.
 */
using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class FirstFrameArtTests
{
    /// <summary>
    /// The interlocked increment keeps the count right even if sprites are painted on several
    /// threads.
    /// </summary>
    private static Sprite Counted(string name, int[] paintings, int i) =>
        new(name, 4, 4, () => { Interlocked.Increment(ref paintings[i]); return new byte[4 * 4 * 4]; });

    [Fact]
    public void The_first_frame_is_painted_ahead_but_not_a_hidden_sprite_nor_a_lone_one()
    {
        var engine = new Engine();
        var paintings = new int[4];
        var hero = Counted("hero/idle/0", paintings, 0);
        var faded = Counted("fx/aura/0", paintings, 1);
        var icon = Counted("icon/potion", paintings, 2);
        engine.CreateEntity("Hero").AddComponent<SpriteRenderer>(r => r.sprite = hero);
        engine.CreateEntity("Aura").AddComponent<SpriteRenderer>(r => { r.sprite = faded; r.color = new Vector4(1f, 1f, 1f, 0f); });
        // An item without a sprite must be passed over.
        var canvas = new List<UIDrawItem> { new() { Sprite = icon }, new() { Sprite = null } };
        FirstFrameArt.Paint(engine.Renderers, canvas);
        Assert.Equal(new[] { 1, 0, 1, 0 }, paintings);

        // A single new sprite is left for the drawing to paint where it meets it.
        var lone = Counted("icon/coin", paintings, 3);
        // The hero is already painted, so the coin is the only new sprite in this call.
        FirstFrameArt.Paint(engine.Renderers, new List<UIDrawItem> { new() { Sprite = lone } });
        Assert.False(lone.IsPainted);
        Assert.Equal(new[] { 1, 0, 1, 0 }, paintings);
    }
}
