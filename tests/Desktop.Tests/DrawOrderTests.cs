/*
 * Checks the comparison that orders sprites for drawing: lower sortingLayer first, then lower
 * sortingOrder, then the one created earlier. The backdrop's order of 99 in layer 0 shows that the
 * layer outranks the order.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class DrawOrderTests
{
    [Fact]
    public void Sprites_draw_by_band_then_order_then_creation()
    {
        var engine = new Engine();
        SpriteRenderer Make(string name, int layer, int order) =>
            engine.CreateEntity(name).AddComponent<SpriteRenderer>(r => { r.sortingLayer = layer; r.sortingOrder = order; });

        var list = new[]
        {
            Make("effect", 3, 0),
            Make("hero", 2, 5),
            Make("backdrop", 0, 99),
            Make("enemy older", 2, 1),
            Make("enemy newer", 2, 1),
            Make("ground", 1, -4),
        };
        // Reversing puts "enemy newer" ahead of "enemy older", so their tie must be settled by the
        // comparison itself; the span sort is not stable.
        Array.Reverse(list);
        list.AsSpan().Sort(WorldRenderer.CompareDrawOrder);
        Assert.Equal(new[] { "backdrop", "ground", "enemy older", "enemy newer", "hero", "effect" }, list.Select(r => r.Entity.Name));
    }
}
