/*
 * Lays out a shade, a box with a warning title and body text, and a close button, then hands the
 * pieces to a PanelTutorialBoss. Title and body start with that class's English constants. Build
 * leaves the panel hidden and returns the component that holds it.
 */
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>Builds the boss warning panel into a level; a level holding a boss calls it from its scene builder.</summary>
public static class BossWarningBuilder
{
    public static PanelTutorialBoss Build(Engine engine, Sprite? panelSprite, Sprite? buttonSprite)
    {
        var canvas = UIBuilder.Canvas(engine, "Boss Warning Canvas", sortingOrder: 40);
        var shade = UIBuilder.Panel(canvas, "Boss Warning", Vector2.Zero, Vector2.One, new Vector4(0.03f, 0f, 0.01f, 0.6f));
        var box = UIBuilder.Image(shade, "Box", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(760f, 380f), panelSprite, Vector4.One);
        var title = UIBuilder.Text(box, "Warning", PanelTutorialBoss.WarningEn, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(700f, 70f), 52f, UITextAlign.MiddleCenter, new Vector4(0.95f, 0.25f, 0.2f, 1f));
        title.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        var body = UIBuilder.Text(box, "Text Warning", PanelTutorialBoss.TextEn, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(680f, 170f), 24f, UITextAlign.MiddleCenter);
        body.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        // No click handler is passed here because the component it calls is made further down; the
        // listener is added once that exists.
        var close = UIBuilder.Button(box, "Close Boss Warning", "Got it", new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(200f, 66f), null, buttonSprite, Vector4.One);
        LocalizedText.Bind(close.Transform.Find("Label")!.Entity.GetComponent<Text>()!, "Got it", "Đã hiểu");
        // The component sits on the canvas, not on the shade it holds as tutorialPanel, so
        // switching the shade off below leaves the component's own entity active.
        var panel = canvas.Entity.AddComponent<PanelTutorialBoss>(p => { p.tutorialPanel = shade.Entity; p.warning = title; p.textWarning = body; });
        close.onClick.AddListener(panel.OffTutorial);
        FocusScope.Add(shade.Entity, close);
        shade.Entity.SetActive(false);
        return panel;
    }
}
