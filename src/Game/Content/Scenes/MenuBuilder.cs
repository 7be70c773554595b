/*
 * Builds the pause menu, a confirmation dialog for each language and the controls page, all under
 * one canvas. Build adds the MenuManager first, because the buttons take its methods as click
 * handlers, and then fills the manager's fields with the panels and texts as they are made. The
 * private helpers each produce one kind of row, button or dialog, and Confirm returns its pieces
 * together so that Build can spread them over the manager's fields. The closing call to
 * UILanguageSettings depends on those fields being set.
 */
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The pause menu: volume, language, home and exit on a lacquer panel, and a confirmation per language.</summary>
internal static class MenuBuilder
{
    /// <summary>Above the scene changer's fade and panels, so an open menu always takes the pointer.</summary>
    public const int SortingOrder = 110;

    private static readonly Vector4 Shade = new(0.02f, 0.01f, 0.03f, 0.6f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Engine engine)
    {
        var root = engine.CreateEntity("MenuManager");
        var canvas = UIBuilder.Canvas(engine, "Menu Canvas", SortingOrder);
        canvas.Transform.SetParent(root.Transform, false);
        // Added before any widget because the buttons below bind its methods directly. Its panel
        // and text fields are still unset here and are filled in one by one further down.
        var menu = root.AddComponent<MenuManager>();

        var shade = UIBuilder.Panel(canvas, "Panel Menu", Vector2.Zero, Vector2.One, Shade);
        // The manager holds the shade rather than the box. The box, its rows and the close button
        // are all children of the shade, so switching this one entity shows or hides them
        // together.
        menu.panelMenu = shade.Entity;
        var box = UIBuilder.Image(shade, "Box", Centre, new Vector2(0f, -20f), new Vector2(660f, 600f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(box, "Title", "Paused", new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(420f, 60f), 46f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        LocalizedText.Bind(title, "Paused", "Tạm Dừng");
        var close = UIBuilder.Button(box, "Close Menu", null, new Vector2(1f, 1f), new Vector2(-42f, -42f), new Vector2(54f, 54f), menu.ToggleMenu, Sprite("icon/close"), Vector4.One);
        close.transition = ButtonTransition.Scale;
        FocusScope.Add(shade.Entity, close);

        menu.textAudio = RowLabel(box, "icon/sound", "Sound Label", 80f);
        menu.volumeSlider = Volume(box, menu);
        // A button on the slider lets the keys and the pad reach it; left and right then move it.
        menu.volumeSlider.Entity.AddComponent<Button>(b => { b.transition = ButtonTransition.None; b.silent = true; });

        menu.textLanguage = RowLabel(box, "icon/language", "Language Label", -20f);
        var vietnamese = UIBuilder.Button(box, "Menu Vietnamese", "Tiếng Việt", Centre, new Vector2(55f, -20f), new Vector2(160f, 64f), menu.OnLanguageVietnamse, Sprite("ui/button_red"), Vector4.One);
        var english = UIBuilder.Button(box, "Menu English", "English", Centre, new Vector2(230f, -20f), new Vector2(160f, 64f), menu.OnLanguageEnglish, Sprite("ui/button"), Vector4.One);
        SceneChangerBuilder.Label(vietnamese).fontSize = SceneChangerBuilder.Label(english).fontSize = 26f;

        var home = WideButton(box, "Menu Home", "icon/home", -150f, menu.OnHome, "ui/button_green");
        menu.textHome = home;
        var exit = WideButton(box, "Menu Exit", "icon/exit", 150f, menu.OnExit, "ui/button_red");
        menu.textExit = exit;

        // Captions are set in one of two ways. Those created as "" are handed to the manager
        // through a text field, as here, while those with fixed wording in both languages are
        // bound through LocalizedText, as with the controls button below. A new button needs one
        // or the other.
        var touch = UIBuilder.Button(box, "Menu Touch Controls", "", Centre, new Vector2(0f, -212f), new Vector2(440f, 46f), menu.ToggleTouchControls, Sprite("ui/button"), Vector4.One);
        menu.textTouchControls = SceneChangerBuilder.Label(touch);
        menu.textTouchControls.fontSize = 24f;

        var controls = UIBuilder.Button(box, "Menu Controls", "Controls", Centre, new Vector2(0f, -268f), new Vector2(440f, 46f), menu.OpenControls, Sprite("ui/button"), Vector4.One);
        var controlsLabel = SceneChangerBuilder.Label(controls);
        controlsLabel.fontSize = 24f;
        LocalizedText.Bind(controlsLabel, "Controls (keys and gamepad)", "Điều khiển (phím và tay cầm)");

        // The number suffixes mean different things in these fields. In textVietnamse2 and
        // textVietnamse3 they mark the yes and no captions of one dialog, while
        // panelChangeLanguage2 is the whole English dialog.
        var vi = Confirm(canvas, "Vietnamese", menu.ApplyVietnamse, menu.OffLanguageVietnamse);
        menu.panelChangeLanguage = vi.Panel;
        (menu.textVietnamse, menu.textVietnamse2, menu.textVietnamse3) = (vi.Question, vi.Yes, vi.No);
        var en = Confirm(canvas, "English", menu.ApplyEnglish, menu.OffLanguageEnglish);
        menu.panelChangeLanguage2 = en.Panel;
        (menu.textEnglish, menu.textEnglish2, menu.textEnglish3) = (en.Question, en.Yes, en.No);
        menu.controlsPage = UIGame.UISettings.ControlsPageBuilder.Build(canvas, Shade);
        // Kept last so that the panels and texts assigned above, the controls page included, are
        // in place when the manager runs this.
        menu.UILanguageSettings();
    }

    /// <summary>
    /// Makes the left part of a settings row, with icon and caption at the same height. The control
    /// to its right is placed separately and must repeat that height: the sound row and its slider
    /// both use 80, the language row and its buttons both use -20.
    /// </summary>
    private static Text RowLabel(Image box, string icon, string name, float y)
    {
        UIBuilder.Image(box, name + " Icon", Centre, new Vector2(-270f, y), new Vector2(60f, 60f), Sprite(icon)).raycastTarget = false;
        var label = UIBuilder.Text(box, name, "", Centre, new Vector2(-135f, y), new Vector2(180f, 50f), 30f, UITextAlign.MiddleLeft);
        label.outlineColor = Ink;
        return label;
    }

    /// <summary>
    /// The slider runs from 0 to 1 and starts at 1. The listener is attached after that starting
    /// value is in place, and menu.volumeSlider is assigned only once this method has returned, so
    /// the manager should not be called from in here.
    /// </summary>
    private static Slider Volume(Image box, MenuManager menu)
    {
        var slider = UIBuilder.Slider(box, "Volume Slider", Centre, new Vector2(140f, 80f), new Vector2(280f, 18f), 0f, 1f, 1f, Gold, withHandle: true);
        // The handler takes no argument, so the new value is dropped here; the manager can reach
        // it through its volumeSlider field.
        slider.onValueChanged.AddListener(_ => menu.OnVolumeSliderChanged());
        // The null-forgiving mark leans on withHandle: true in the call above, so the two belong
        // together.
        var handle = slider.handleRect!;
        handle.sizeDelta = new Vector2(46f, 46f);
        var knob = handle.Entity.GetComponent<Image>()!;
        knob.sprite = Sprite("icon/joystick_knob");
        knob.color = Vector4.One;
        var click = Sound(handle.Entity, "sfx/click", 0.7f);
        handle.Entity.AddComponent<HandleScaler>(h => { h.handleRectTransform = handle; h.selectAudio = click; });
        return slider;
    }

    /// <summary>
    /// The two callers place their buttons at -150 and 150. The centres are 300 apart and each
    /// button is 270 wide, which leaves a gap of 30. Inside the button the caption keeps 270 - 64 -
    /// 8 = 198 for its text, the limit for a longer translation.
    /// </summary>
    private static Text WideButton(Image box, string name, string icon, float x, Action onClick, string sprite)
    {
        var b = UIBuilder.Button(box, name, "", Centre, new Vector2(x, -140f), new Vector2(270f, 78f), onClick, Sprite(sprite), Vector4.One);
        // The icon lies on top of the button, so it takes no pointer hits and leaves them to the
        // button.
        UIBuilder.Image(b, "Icon", new Vector2(0f, 0.5f), new Vector2(38f, 0f), new Vector2(48f, 48f), Sprite(icon)).raycastTarget = false;
        var label = SceneChangerBuilder.Label(b);
        // Clear of the icon; Vietnamese labels run longer.
        label.rectTransform.Stretch(left: 64f, right: 8f);
        label.fontSize = 30f;
        return label;
    }

    /// <summary>
    /// Yes and No are the captions of the two buttons, not the buttons themselves: Confirm has
    /// already wired the clicks, so only the texts are left to pass on.
    /// </summary>
    private readonly record struct Confirmation(Entity Panel, Text Question, Text Yes, Text No);

    /// <summary>
    /// The language argument goes only into entity names, which keeps the two dialogs' objects
    /// apart. The question and both captions start empty and are filled through the manager's text
    /// fields.
    /// </summary>
    private static Confirmation Confirm(Canvas canvas, string language, Action yes, Action no)
    {
        var shade = UIBuilder.Panel(canvas, "Panel Change Language " + language, Vector2.Zero, Vector2.One, Shade);
        var box = UIBuilder.Image(shade, "Box", Centre, Vector2.Zero, new Vector2(520f, 270f), Sprite("ui/panel"), Vector4.One);
        var question = UIBuilder.Text(box, "Question", "", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(460f, 70f), 34f, UITextAlign.MiddleCenter, Gold);
        question.outlineColor = Ink;
        var ok = UIBuilder.Button(box, "Yes " + language, "", new Vector2(0.5f, 0f), new Vector2(-115f, 70f), new Vector2(190f, 70f), yes, Sprite("ui/button_green"), Vector4.One);
        var cancel = UIBuilder.Button(box, "No " + language, "", new Vector2(0.5f, 0f), new Vector2(115f, 70f), new Vector2(190f, 70f), no, Sprite("ui/button_red"), Vector4.One);
        // Cancel takes the place where the main panel passes its close button, and the yes button
        // follows it. Swapping them would make yes the dismissing choice.
        FocusScope.Add(shade.Entity, cancel, ok);
        return new Confirmation(shade.Entity, question, SceneChangerBuilder.Label(ok), SceneChangerBuilder.Label(cancel));
    }
}
