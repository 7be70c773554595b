using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Before a frame is drawn: the sprites it shows that are not painted yet (a scene's first frame, a
/// panel opened for the first time) are painted together on several threads instead of one after
/// another as the drawing meets them. A steady frame finds none and costs two plain loops.
/// </summary>
public sealed class FrameArt
{
    private readonly List<Sprite> waiting = new();
    private List<UIDrawItem>? canvasItems;

    /// <summary>For a scene just built, before any frame: what its first frame will show.</summary>
    public void PaintAhead(Engine engine)
    {
        canvasItems ??= new List<UIDrawItem>();
        engine.UI.CollectDrawList(canvasItems);
        PaintAhead(engine.Renderers, canvasItems);
        canvasItems.Clear();
    }

    public void PaintAhead(RendererRegistry renderers, List<UIDrawItem> canvas)
    {
        waiting.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var s = renderers[i].sprite;
            if (s is not null && !s.IsPainted && renderers[i].color.W > 0f) waiting.Add(s);
        }
        for (int i = 0; i < canvas.Count; i++)
        {
            var s = canvas[i].Sprite;
            if (s is not null && !s.IsPainted) waiting.Add(s);
        }
        // One alone is painted where it is drawn: nothing to share out.
        if (waiting.Count < 2) return;
        Sprite.PaintAll(waiting);
        waiting.Clear();
    }
}
