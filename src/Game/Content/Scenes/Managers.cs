/*
 * Creates the managers that a scene brings with it and builds the scene changer's fade and result
 * panels. Managers.Add is the entry point, called by LevelScenes before anything else in a level,
 * and SceneChangerBuilder.Build is one of its steps. That builder makes the panels first, so the
 * SceneChanger component can be given references to them, and only then connects the buttons to
 * the component. Its Label helper also serves the menu and shop builders, which use it to reach a
 * button's caption.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The long-lived managers and the hero rig. Every scene brings its own copies, so any scene can be
/// the first; a copy that finds one already living removes itself when created.
/// </summary>
public static class Managers
{
    /// <summary>The hero's arrival point relative to the scene changer at the origin.</summary>
    public static readonly Vector3 Arrival = new(-6f, 0.05f, 0f);

    /// <summary>
    /// With heroPresent false, a HeroFreeScene component is added ahead of the other managers and
    /// the wallet is built without labels. The hero rig is instantiated in both cases.
    /// </summary>
    public static void Add(Engine engine, bool heroPresent = true)
    {
        if (!heroPresent) engine.CreateEntity("Hero Free Scene").AddComponent<HeroFreeScene>();
        engine.CreateEntity("LanguageManager").AddComponent<LanguageManager>();
        WalletBuilder.Build(engine, labels: heroPresent);
        // The rig's template has to be registered under this name before any scene is built; the
        // null-forgiving mark checks nothing at run time.
        engine.Instantiate(engine.GetTemplate(HeroRigTemplate.Name)!, Vector2.Zero);
        SceneChangerBuilder.Build(engine);
        LevelMapBuilder.Build(engine);
        MenuBuilder.Build(engine);
        SaveProblemNoticeBuilder.Build(engine);
    }
}

internal static class SceneChangerBuilder
{
    public static void Build(Engine engine)
    {
        var root = engine.CreateEntity("SceneChanger");
        var canvas = UIBuilder.Canvas(engine, "Scene Changer Canvas", sortingOrder: 100);
        canvas.Transform.SetParent(root.Transform, false);
        // Starts at alpha 0, so it covers the screen without being seen. The canvas order of 100
        // puts it over the level canvas at 12 and under the menu at 110.
        var fade = UIBuilder.Panel(canvas, "Fade", Vector2.Zero, Vector2.One, new Vector4(0.02f, 0.01f, 0.03f, 0f));
        var (complete, completeText) = Panel(canvas, "Level Complete", "Complete");
        var next = UIBuilder.Button(complete, "Next Level", "Next", new Vector2(0.5f, 0f), new Vector2(-130f, 70f), new Vector2(220f, 70f), null, Sprite("ui/button_green"), Vector4.One);
        LocalizedText.Bind(Label(next), "Next", "Màn tiếp");
        var replay = UIBuilder.Button(complete, "Replay", "Replay", new Vector2(0.5f, 0f), new Vector2(130f, 70f), new Vector2(220f, 70f), null, Sprite("ui/button"), Vector4.One);
        LocalizedText.Bind(Label(replay), "Replay", "Chơi lại");
        var (gameDone, gameText) = Panel(canvas, "Game Complete", "");
        // Replaces the size of 56 that Panel gives every title; this title starts empty and its
        // text is supplied through textCompleteGame.
        gameText.fontSize = 28f;
        var onward = UIBuilder.Button(gameDone, "Close Game Complete", "", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(220f, 70f), null, Sprite("ui/button_green"), Vector4.One);
        LocalizedText.BindKey(Label(onward), "ending_continue");
        var closing = ClosingScreenBuilder.Build(root, canvas);
        // The menu's panels pass their close or cancel button as the second argument. These two
        // have no such button, so null goes there and the button that leads onward follows.
        FocusScope.Add(complete.Entity, null, next);
        FocusScope.Add(gameDone.Entity, null, onward);

        var changer = root.AddComponent<SceneChanger>(s =>
        {
            s.fadeImage = fade;
            s.levelComplete = complete.Entity;
            s.textComplete = completeText;
            s.completeGame = gameDone.Entity;
            s.textCompleteGame = gameText;
            s.offset = Managers.Arrival;
            // Level numbers start at 1 and list positions at 0, so level 3's scene name is the
            // third one added, at index 2.
            for (int n = 1; n <= LevelTable.Count; n++) s.levelScenes.Add(LevelTable.SceneName(n));
        });
        var earned = UIBuilder.Text(complete, "Earned", "", new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(600f, 40f), 26f, UITextAlign.MiddleCenter);
        earned.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        root.AddComponent<LevelEarnings>(e => e.earnedText = earned);
        // These clicks can be attached only now: they need the changer, and the changer needed the
        // panels that hold these buttons.
        next.onClick.AddListener(changer.NextLevel);
        replay.onClick.AddListener(changer.ReplayLevel);
        onward.onClick.AddListener(closing.Open);
    }

    private static (Image panel, Text title) Panel(Canvas canvas, string name, string title)
    {
        var panel = UIBuilder.Image(canvas, name, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(620f, 300f), Sprite("ui/panel"), Vector4.One);
        var text = UIBuilder.Text(panel, "Title", title, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(560f, 120f), 56f, UITextAlign.MiddleCenter, new Vector4(0.98f, 0.8f, 0.3f, 1f));
        text.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        return (panel, text);
    }

    /// <summary>
    /// Works only for a button that has a child named "Label"; without one the lookup fails here.
    /// An empty caption still provides that child, which the buttons built with "" depend on.
    /// </summary>
    internal static Text Label(Button b) => b.Transform.Find("Label")!.Entity.GetComponent<Text>()!;
}
