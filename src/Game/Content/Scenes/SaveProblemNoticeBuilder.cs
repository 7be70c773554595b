using System.Numerics;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The save-problem line: a dark strip across the screen just below the top gauges, above every other panel, hidden while saves work.</summary>
internal static class SaveProblemNoticeBuilder
{
    public static void Build(Engine engine)
    {
        var canvas = UIBuilder.Canvas(engine, "Save Problem Canvas", sortingOrder: 200);
        var strip = UIBuilder.Image(canvas, "Save Problem", new Vector2(0.5f, 1f), new Vector2(0f, -132f), new Vector2(1100f, 32f), null, new Vector4(0.35f, 0.05f, 0.05f, 0.85f));
        var text = UIBuilder.Text(strip, "Text", "", 19f, UITextAlign.MiddleCenter, new Vector4(1f, 0.92f, 0.85f, 1f));
        canvas.Entity.AddComponent<SaveProblemNotice>(n =>
        {
            n.panel = strip.Entity;
            n.noticeText = text;
        });
    }
}
