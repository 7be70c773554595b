/*
 * Builds the page hidden and returns its ControlsPage, which the buttons call back into. The
 * component is created before the rows because their click handlers refer to it, and it receives
 * the label arrays after the loop has filled them. The title and restore captions are bound to the
 * language table, while the row labels start empty and get their text from ControlsPage.Refresh.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>Builds the controls page over the pause menu: one row per control with its key and gamepad entries.</summary>
public static class ControlsPageBuilder
{
    private const float RowHeight = 39f;

    public static ControlsPage Build(Canvas canvas, Vector4 shadeColor)
    {
        var shade = UIBuilder.Panel(canvas, "Panel Controls", Vector2.Zero, Vector2.One, shadeColor);
        var box = UIBuilder.Image(shade, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 690f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(box, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(500f, 50f), 36f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        LocalizedText.BindKey(title, "controls_title");
        var close = UIBuilder.Button(box, "Close Controls", null, new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(46f, 46f), null, Sprite("icon/close"), Vector4.One);
        close.silent = true;

        var page = shade.Entity.AddComponent<ControlsPage>(p => p.panel = shade.Entity);
        // One row for each entry of the bindings table. The row number is cast to ControlAction,
        // so the table's length has to match the enum's values from 0 up.
        int n = ControlBindings.Table.Length;
        var actions = new Text[n];
        var keys = new Text[n];
        var pads = new Text[n];
        float top = 262f;
        for (int i = 0; i < n; i++)
        {
            // A fresh variable for each pass: the click lambdas capture it and so keep their own
            // control. Capturing i instead would leave them all with its final value, n.
            var action = (ControlAction)i;
            // Rows go down from 262 in steps of 39: row 0 sits at 262, row 3 at 262 - 117 = 145.
            float y = top - i * RowHeight;
            actions[i] = UIBuilder.Text(box, "Control " + action, "", new Vector2(0.5f, 0.5f), new Vector2(-200f, y), new Vector2(340f, 34f), 23f, UITextAlign.MiddleLeft);
            actions[i].outlineColor = Ink;
            keys[i] = Entry(box, "Key " + action, new Vector2(90f, y), () => page.AskKey(action));
            pads[i] = Entry(box, "Pad " + action, new Vector2(280f, y), () => page.AskButton(action));
        }
        var restore = UIBuilder.Button(box, "Restore Controls", "", new Vector2(0.5f, 0f), new Vector2(-180f, 44f), new Vector2(300f, 50f), page.RestoreDefaults, Sprite("ui/button_red"), Vector4.One);
        var restoreLabel = restore.Transform.Find("Label")!.Entity.GetComponent<Text>()!;
        restoreLabel.fontSize = 22f;
        LocalizedText.BindKey(restoreLabel, "controls_restore");
        var warnings = UIBuilder.Button(box, "Large Warnings", "", new Vector2(0.5f, 0f), new Vector2(180f, 44f), new Vector2(300f, 50f), page.ToggleLargeWarnings, Sprite("ui/button"), Vector4.One);
        // This label is not bound to a table key, because Refresh rewrites it with On or Off in
        // the current language.
        page.warningsLabel = warnings.Transform.Find("Label")!.Entity.GetComponent<Text>()!;
        page.warningsLabel.fontSize = 22f;
        var message = UIBuilder.Text(box, "Controls Message", "", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(800f, 34f), 22f, UITextAlign.MiddleCenter, Gold);
        message.outlineColor = Ink;
        page.actionLabels = actions;
        page.keyLabels = keys;
        page.buttonLabels = pads;
        page.message = message;
        // Attached here because the close button was made before the page existed.
        close.onClick.AddListener(page.Close);
        FocusScope.Add(shade.Entity, close);
        shade.Entity.SetActive(false);
        return page;
    }

    private static Text Entry(Image box, string name, Vector2 at, Action ask)
    {
        var b = UIBuilder.Button(box, name, "", new Vector2(0.5f, 0.5f), at, new Vector2(170f, 38f), ask, Sprite("ui/button"), Vector4.One);
        // The button must carry a child named "Label" with a Text; without it this would throw
        // while the page is being built. Only the label is returned, as the page rewrites its text
        // and has no use for the button.
        var label = b.Transform.Find("Label")!.Entity.GetComponent<Text>()!;
        label.fontSize = 18f;
        // The button's lip takes its lower edge: the name sits in the middle of the face above it.
        label.rectTransform.anchoredPosition = new Vector2(0f, 4f);
        return label;
    }
}
