using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Before the process's first frame: the sprites it will show that were never painted are painted
/// together on several threads (while the window is still opening) instead of one after another as the
/// drawing meets them. Later scenes' pictures go to the GPU while they load (<see cref="ScenePreload"/>).
/// </summary>
public static class FirstFrameArt
{
    /// <summary>For the first scene, just built, before any frame.</summary>
    public static void Paint(Engine engine)
    {
        var canvas = new List<UIDrawItem>();
        engine.UI.CollectDrawList(canvas);
        Paint(engine.Renderers, canvas);
    }

    public static void Paint(RendererRegistry renderers, List<UIDrawItem> canvas)
    {
        var waiting = new List<Sprite>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var s = renderers[i].sprite;
            if (s is not null && s.Paintings == 0 && renderers[i].color.W > 0f) waiting.Add(s);
        }
        for (int i = 0; i < canvas.Count; i++)
        {
            var s = canvas[i].Sprite;
            if (s is not null && s.Paintings == 0) waiting.Add(s);
        }
        // One alone is painted where it is drawn: nothing to share out.
        if (waiting.Count > 1) Sprite.PaintAll(waiting);
    }
}
