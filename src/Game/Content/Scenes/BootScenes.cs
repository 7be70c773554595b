/*
 * Builds the two screens that have no hero in them: the language choice, which GameSetup names as
 * the first scene, and the loading screen. Register only hands the engine a builder under each
 * scene name. Both builders add the managers first, then a canvas with its full-screen art, the
 * petals and the title, and then their own controls. Each ends by giving its controls to the
 * component that drives them, SceneSelectLanguage or Loading.
 */
using System.Numerics;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The first scene (the language choice) and the loading screen.</summary>
public static class BootScenes
{
    public const string LanguageSelect = "Language Select";
    public const string Loading = "Loading";


    public static void Register(Engine engine)
    {
        engine.RegisterScene(LanguageSelect, BuildLanguageSelect);
        engine.RegisterScene(Loading, BuildLoading);
    }

    private static Text Title(Canvas canvas)
    {
        var title = UIBuilder.Text(canvas, "Title", "YOKAI BLADE", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1000f, 140f), 96f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        return title;
    }

    private const int PetalCount = 18;

    /// <summary>Petals that fall over the painted screen, as they do in the hall.</summary>
    private static void Petals(Canvas canvas)
    {
        // Petals all start at the centre of the canvas; the TitlePetals component gets their rects
        // through its list, so a petal left out of that list is unknown to it.
        var petal = Sprite("hub/sakura_petal");
        var drift = canvas.Entity.AddComponent<UIGame.Scenery.TitlePetals>();
        for (int i = 0; i < PetalCount; i++)
        {
            // Seven sizes repeat in turn: petal 0 is 0.8 (22.4 wide), petal 6 is 1.1 (30.8 wide),
            // and petal 7 is back at 0.8.
            float size = 0.8f + 0.05f * (i % 7);
            var image = UIBuilder.Image(canvas, "Title Petal", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28f * size, 28f * size), petal);
            // Petals cover the same canvas as the buttons, so they must not catch the pointer.
            image.raycastTarget = false;
            drift.petals.Add(image.rectTransform);
        }
    }

    private static void BuildLanguageSelect(Engine engine)
    {
        Managers.Add(engine, heroPresent: false);
        var canvas = UIBuilder.Canvas(engine, "Language Canvas", sortingOrder: 20);
        UIBuilder.Panel(canvas, "Title Art", Vector2.Zero, Vector2.One, Vector4.One, Sprite("ui/title"));
        Petals(canvas);
        Title(canvas);
        var selector = canvas.Entity.AddComponent<SceneSelectLanguage>();
        selector.selectAudio = Sound(canvas.Entity, "sfx/click");
        FocusScope.Add(canvas.Entity, null);
        // Centres 400 apart and widths of 340 leave a gap of 60 between the two buttons.
        UIBuilder.Button(canvas, "Tiếng Việt", "Tiếng Việt", new Vector2(0.5f, 0f), new Vector2(-200f, 170f), new Vector2(340f, 110f), selector.SelectVietnamse, Sprite("ui/button_red"), Vector4.One);
        UIBuilder.Button(canvas, "English", "English", new Vector2(0.5f, 0f), new Vector2(200f, 170f), new Vector2(340f, 110f), selector.SelectEnglish, Sprite("ui/button"), Vector4.One);
        // Opaque and stretched over the whole canvas, so it has to start inactive or it would
        // cover the choice.
        var panel = UIBuilder.Panel(canvas, "Panel Language", Vector2.Zero, Vector2.One, new Vector4(0.03f, 0.02f, 0.05f, 1f));
        panel.Entity.SetActive(false);
        selector.panelLanguage = panel.Entity;
    }

    private static void BuildLoading(Engine engine)
    {
        Managers.Add(engine, heroPresent: false);
        var canvas = UIBuilder.Canvas(engine, "Loading Canvas", sortingOrder: 20);
        UIBuilder.Panel(canvas, "Loading Art", Vector2.Zero, Vector2.One, Vector4.One, Sprite("ui/loading"));
        Petals(canvas);
        Title(canvas);
        var bar = UIBuilder.Slider(canvas, "Loading Bar", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(760f, 26f), 0f, 1f, 0f, Gold);
        // The bar only displays progress; the player must not drag it.
        bar.interactable = false;
        var label = UIBuilder.Text(canvas, "Loading Percent", "0%", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(300f, 50f), 34f, UITextAlign.MiddleCenter);
        label.outlineColor = Ink;
        // Starts with alpha 0, so the art shows through until the alpha is raised.
        var fade = UIBuilder.Panel(canvas, "Fade", Vector2.Zero, Vector2.One, new Vector4(0.02f, 0.01f, 0.03f, 0f));
        canvas.Entity.AddComponent<Loading>(l => { l.loadSceneSlider = bar; l.loadingPercentageText = label; l.fadeImage = fade; });
    }
}
