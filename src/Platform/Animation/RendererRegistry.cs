/*
 * Tracks renderers in a dense list through each one's registryIndex, -1 while absent, so a
 * repeated Add or Remove does nothing.
 */
namespace YokaiBlade.Platform;

/// <summary>The enabled sprite renderers, for the window to draw; swap-remove keeps changes O(1).</summary>
public sealed class RendererRegistry
{
    private readonly List<SpriteRenderer> items = new();

    public int Count => items.Count;
    public SpriteRenderer this[int i] => items[i];

    internal void Add(SpriteRenderer r)
    {
        if (r.registryIndex >= 0) return;
        r.registryIndex = items.Count;
        items.Add(r);
    }

    internal void Remove(SpriteRenderer r)
    {
        int i = r.registryIndex;
        if (i < 0) return;
        int last = items.Count - 1;
        items[i] = items[last];
        items[i].registryIndex = i;
        items.RemoveAt(last);
        // Must come last: when r is the final item, the swap has just written its old index back.
        r.registryIndex = -1;
    }
}
