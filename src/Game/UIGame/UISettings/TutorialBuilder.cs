/*
 * Builds the tutorial's canvas in code and returns the TutorialPanel that runs it. Build makes one
 * page per English caption, ties each Next button to ShowNextPanel and the turn-off button to
 * HideTutorial, then hands the pages and caption labels to the panel. The page index is shared by
 * the captions, the hints, Rings and Named, so a page moved in one has to move in all.
 * PointAtCharacters hangs its marks on the finished pages, so it runs after Build and once the
 * named entities exist.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>Lays out the hub tutorial: ten caption boxes, a ring round the control each one explains, and the close button.</summary>
public static class TutorialBuilder
{
    public readonly record struct Art(Sprite? Panel, Sprite? Button, Sprite? ButtonRed, Sprite? Ring);

    private const int HintLetters = 60;

    // Where the controls of the hero's screen sit, in canvas points; null where there is nothing to ring.
    private static readonly Vector2?[] Rings =
    {
        null, new Vector2(67f, 658f), null, new Vector2(975f, 85f), new Vector2(1170f, 305f), null, null, null, null, null,
    };

    /// <summary>The hall's characters (by entity name) the later pages speak of, and the gate on the last.</summary>
    public static readonly (int Page, string Entity)[] Named =
    {
        (5, "NPC Old Guide"), (6, "NPC Sword Master"), (7, "NPC Potion Seller"), (8, "NPC Tailor"), (9, "Gate"),
    };

    /// <summary>A ring that stays on the character a page names, wherever the camera has panned to.</summary>
    public static void PointAtCharacters(Engine engine, TutorialPanel tutorial, Sprite? ring)
    {
        foreach (var (page, name) in Named)
        {
            var target = engine.FindEntity(name);
            // Pages count from zero, so the gate's page 9 needs ten panels. A missing character or
            // page costs only its own pointer: the loop logs it and goes on to the next.
            if (target is null || page >= tutorial.panels.Length)
            {
                engine.Log.Warning("The tutorial page " + page.ToString(CultureInfo.InvariantCulture) + " names '" + name + "', who is not in the hall.");
                continue;
            }
            var mark = UIBuilder.Image(tutorial.panels[page].GetComponent<RectTransform>()!, "Pointer", Vector2.Zero, Vector2.Zero, new Vector2(170f, 200f), ring);
            // The pointer is only a picture; as a raycast target it could take taps meant for
            // controls under it.
            mark.raycastTarget = false;
            mark.Entity.AddComponent<WorldAnchor>(a => { a.target = target.Transform; a.offset = new Vector2(0f, 1.2f); });
        }
    }

    public static TutorialPanel Build(Engine engine, Art art)
    {
        var canvas = UIBuilder.Canvas(engine, "Tutorial Canvas", sortingOrder: 30);
        var root = UIBuilder.Panel(canvas, "Tutorial", Vector2.Zero, Vector2.One, new Vector4(0.02f, 0.01f, 0.03f, 0.35f));
        // The English captions set the page count, but the code below fixes it at ten: an eleventh
        // would run past Rings, and fewer would throw at captions[9].
        var panels = new Entity[TutorialCaptions.En.Length];
        var captions = new Text[panels.Length];
        // Added before the pages because their Next buttons bind to its ShowNextPanel; its own
        // panels array stays empty until the loop is done.
        var tutorial = canvas.Entity.AddComponent<TutorialPanel>();
        for (int i = 0; i < panels.Length; i++)
        {
            var page = UIBuilder.Rect(root, "Tutorial Page " + (i + 1).ToString(CultureInfo.InvariantCulture), Vector2.Zero, Vector2.One);
            if (Rings[i] is Vector2 at)
                UIBuilder.Image(page, "Ring", Vector2.Zero, at, new Vector2(160f, 160f), art.Ring).raycastTarget = false;
            // The later pages talk about the hall itself, so their boxes keep clear of the middle of the view.
            bool high = i >= 5;
            var box = UIBuilder.Image(page, "Box", high ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f), high ? new Vector2(150f, -150f) : new Vector2(0f, 40f), new Vector2(640f, 240f), art.Panel, Vector4.One);
            // Unwrapped English only fills the label for now; UpdateLanguage replaces it with the
            // chosen language, wrapped, each time the tutorial is shown.
            var caption = UIBuilder.Text(box, "Caption", TutorialCaptions.En[i], new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(600f, 104f), 24f, UITextAlign.MiddleCenter);
            caption.outlineColor = Ink;
            captions[i] = caption;
            var hint = UIBuilder.Text(box, "Hint", "", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(600f, 52f), 19f, UITextAlign.MiddleCenter, Gold);
            hint.outlineColor = Ink;
            LocalizedText.Bind(hint, LineWrap.Wrap(TutorialCaptions.HintEn[i], HintLetters), LineWrap.Wrap(TutorialCaptions.HintVi[i], HintLetters));
            UIBuilder.Text(box, "Page", (i + 1).ToString(CultureInfo.InvariantCulture) + "/" + panels.Length.ToString(CultureInfo.InvariantCulture),
                Vector2.Zero, new Vector2(60f, 32f), new Vector2(80f, 30f), 20f, UITextAlign.MiddleCenter, Gold).outlineColor = Ink;
            var next = UIBuilder.Button(box, "Tutorial Next " + (i + 1).ToString(CultureInfo.InvariantCulture), "Next", new Vector2(1f, 0f), new Vector2(-92f, 34f), new Vector2(150f, 52f), tutorial.ShowNextPanel, art.Button, Vector4.One);
            next.silent = true;
            LocalizedText.Bind(next.Transform.Find("Label")!.Entity.GetComponent<Text>()!, "Next", "Tiếp");
            panels[i] = page.Entity;
            // Only page 0 starts active, matching the panel's currentPanelIndex of 0.
            if (i > 0) page.Entity.SetActive(false);
        }
        var off = UIBuilder.Button(root, "Turn Off Tutorial", TutorialCaptions.OffEn, new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(280f, 60f), tutorial.HideTutorial, art.ButtonRed, Vector4.One);
        var offLabel = off.Transform.Find("Label")!.Entity.GetComponent<Text>()!;
        offLabel.fontSize = 24f;

        // The root is what gets hidden, not the canvas: TutorialPanel sits on the canvas entity,
        // so its coroutines do not belong to the entity being switched off.
        tutorial.tutorialPanel = root.Entity;
        // The scope goes on the root because SetPanel looks for it there, to make the shown page's
        // Next the first control.
        FocusScope.Add(root.Entity, off);
        tutorial.panels = panels;
        tutorial.panel0Text = captions[0]; tutorial.panel1Text = captions[1]; tutorial.panel2Text = captions[2];
        tutorial.panel3Text = captions[3]; tutorial.panel4Text = captions[4]; tutorial.panel5Text = captions[5];
        tutorial.panel6Text = captions[6]; tutorial.panel7Text = captions[7]; tutorial.panel8Text = captions[8];
        tutorial.panel9Text = captions[9];
        tutorial.offPanelText = offLabel;
        root.Entity.SetActive(false);
        return tutorial;
    }
}
