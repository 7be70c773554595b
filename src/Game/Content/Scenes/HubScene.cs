/*
 * Registers the hub scene and the falling petal template, and builds both. Build runs through the
 * place in order: managers and backdrop, the gate with its map button, the stalls, the characters,
 * the tutorial that points at them, and last the moving scenery. Lantern and Scenery are its
 * helpers, while BuildPetals is only reached through the template name that Register and Scenery
 * share. Ground level is y = 0, and props are placed by x along it.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.Scenery;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Game.WaitingHall;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>"Waiting Hall": the hub with its backdrop, stalls, talking characters, tutorial, scenery and the gate to the level map.</summary>
public static class HubScene
{
    public const string Name = SceneChanger.HubScene;

    /// <summary>
    /// Key of the petal template: Register stores the builder under it and Scenery looks it up, so
    /// both must use this constant.
    /// </summary>
    public const string PetalDrift = "Sakura Petal Drift";
    public const float GateX = 8.9f;

    // Stalls stand left of their keepers (HubCharacters); the master teaches by the skill sign.
    private static readonly (string sprite, float x)[] Stalls =
    {
        ("hub/shop_skill", -8.7f), ("hub/shop_item", -2.6f), ("hub/shop_pet", 1.1f), ("hub/shop_skin", 4.8f),
    };

    /// <summary>
    /// Only hands over the two builders under their names. Scenery asks for the petal template by
    /// name while the scene is being built, so both registrations belong together.
    /// </summary>
    public static void Register(Engine engine)
    {
        engine.RegisterScene(Name, Build);
        engine.RegisterTemplate(PetalDrift, BuildPetals);
    }

    private static void Build(Engine engine)
    {
        Managers.Add(engine);
        Backdrop.Build(engine, "hub");
        DummyTemplate.AddPost(engine, -9.4f);

        var gate = engine.CreateEntity("Gate");
        gate.Layer = Layers.Zone;
        gate.Transform.Position = new Vector2(GateX, 0f);
        gate.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite("hub/gate"); s.sortingLayer = Sorting.Props; });
        // The offset is half the height, so the trigger stands on the ground: it covers y from 0
        // to 3 and, around the gate at 8.9, x from 7.7 to 10.1.
        gate.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(2.4f, 3f); c.offset = new Vector2(0f, 1.5f); });

        var canvas = UIBuilder.Canvas(engine, "Hub Canvas", sortingOrder: 15);
        var open = UIBuilder.Button(canvas, "Map", null, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 120f), null, Sprite("ui/round"), Vector4.One);
        UIBuilder.Image(open, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74f, 74f), Sprite("icon/map")).raycastTarget = false;
        var hint = UIBuilder.Text(open, "Hint", "Level map (Enter)", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(240f, 34f), 22f);
        hint.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        LocalizedText.Bind(hint, "Level map (Enter)", "Bản đồ (Enter)");
        open.Entity.AddComponent<ButtonGate>();
        FocusPrompt.Add(open);
        // The button starts hidden and is given to the Gate component, which holds the reference
        // under openButton.
        open.Entity.SetActive(false);
        gate.AddComponent<Gate>(g => g.openButton = open);
        HubCharacters.Anchor(open, gate, new Vector2(0f, HubCharacters.PromptHeight + 0.3f));
        var ambience = Sound(gate, "amb/hub", 0.5f);
        ambience.loop = true;
        ambience.playOnAwake = true;

        foreach (var (name, x) in Stalls)
        {
            var prop = engine.CreateEntity(name);
            prop.Transform.Position = new Vector2(x, 0f);
            // Order -1 puts the stall behind props left at a higher order on the same layer, such
            // as its lantern at 2.
            prop.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite(name); s.sortingLayer = Sorting.Props; s.sortingOrder = -1; });
            // The skill stall gets no lantern. The others have one 1.25 to the left of their
            // centre, so the item stall at -2.6 has its lantern at -3.85.
            if (name == "hub/shop_skill") continue;
            Lantern(engine, new Vector2(x - 1.25f, 1.15f));
        }

        // The characters come before the tutorial because it needs two things from them: the guide
        // as its npc and the button that starts it again.
        var (guide, tutorialAgain) = HubCharacters.Build(engine);
        var tutorial = TutorialBuilder.Build(engine, new TutorialBuilder.Art(Sprite("ui/panel"), Sprite("ui/button_green"), Sprite("ui/button_red"), Sprite("ui/tutorial_ring")));
        tutorial.npc = guide;
        TutorialBuilder.PointAtCharacters(engine, tutorial, Sprite("ui/tutorial_ring"));
        // Pans reach from the guide and the master on the left to the shops and the gate on the right.
        tutorial.moveDistance = 11f;
        tutorial.moveSpeed = 5f;
        tutorial.selectAudio = Sound(tutorial.Entity, "sfx/page", 0.7f);
        tutorialAgain.onClick.AddListener(tutorial.StartTutorial);

        Scenery(engine);
    }

    /// <summary>
    /// Shows the first frame as a still picture and adds an animator only if a controller was
    /// found, so without one the lantern stays in place unanimated.
    /// </summary>
    private static void Lantern(Engine engine, Vector2 at)
    {
        var lantern = engine.CreateEntity("Lantern");
        lantern.Transform.Position = at;
        lantern.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite("hub/lantern/0"); s.sortingLayer = Sorting.Props; s.sortingOrder = 2; });
        var clip = EffectTemplates.Controller("hub/lantern", 6f, true);
        if (clip is not null) lantern.AddComponent<Animator>(a => a.runtimeAnimatorController = clip);
    }

    private static void Scenery(Engine engine)
    {
        // The sky band keeps level with the hero; its clouds drift inside it and wrap just out of view.
        var sky = engine.CreateEntity("Cloud Layer");
        sky.AddComponent<BackGroundMovement>();
        // Each row is a cloud's start x, its height and its speed, relative to the sky band.
        var rows = new[] { (-6f, 5.9f, 0.35f), (-0.5f, 6.4f, 0.22f), (4f, 5.3f, 0.3f), (8.5f, 6.1f, 0.26f) };
        foreach (var (x, y, speed) in rows)
        {
            var cloud = sky.CreateChild("Cloud");
            cloud.Transform.LocalPosition = new Vector2(x, y);
            // The size follows the speed, so faster clouds look nearer: 0.35 gives a scale of 1.15
            // and 0.22 gives 1.02.
            cloud.Transform.LocalScale = new Vector2(0.8f + speed, 0.8f + speed);
            cloud.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite("hub/cloud"); s.sortingLayer = Sorting.Sky; s.sortingOrder = 1; s.color = new Vector4(1f, 1f, 1f, 0.85f); });
            // The bounds reach past the starting positions, which run from -6 to 8.5; a new row
            // should start between them too.
            cloud.AddComponent<Cloud>(c => { c.speed = speed; c.minXPosition = -10.5f; c.maxXPosition = 10.5f; });
        }

        var point = engine.CreateEntity("Petal Spawn Point");
        point.Transform.Position = new Vector2(0f, 7.3f);
        point.AddComponent<BackGroundMovement>();
        engine.CreateEntity("Sakura Petals").AddComponent<SpawnPrefabAtInterval>(p =>
        {
            // A drift is kept longer than the gap between spawns, so drifts overlap and the air
            // does not empty: at 3.5 apart and 8 long, two or three are out at once.
            p.prefabToSpawn = engine.GetTemplate(PetalDrift);
            p.spawnPoint = point.Transform;
            p.spawnInterval = 3.5f;
            p.destroyDelay = 8f;
            // The first drift starts soon after arrival rather than a whole interval later.
            p.timer = 3f;
        });
    }

    /// <summary>
    /// Fills the template's root with nine petals, each with its own place, size, angle and motion.
    /// Positions are local to the root: up to 9 to either side and up to 1.5 above it, so the
    /// petals do not start in one line.
    /// </summary>
    private static void BuildPetals(Entity root)
    {
        // The engine's own random source is used, so adding or reordering draws here changes which
        // values the later ones get.
        var random = root.Engine.Random;
        for (int i = 0; i < 9; i++)
        {
            var petal = root.CreateChild("Sakura Petal");
            petal.Transform.LocalPosition = new Vector2(-9f + 18f * random.Value, 1.5f * random.Value);
            float size = 0.7f + 0.5f * random.Value;
            petal.Transform.LocalScale = new Vector2(size, size);
            petal.Transform.LocalEulerAngles = new Vector3(0f, 0f, 360f * random.Value);
            petal.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite("hub/sakura_petal"); s.sortingLayer = Sorting.Effects; s.sortingOrder = -10; });
            petal.AddComponent<PetalFall>(f =>
            {
                f.fallSpeed = 0.8f + 0.5f * random.Value;
                f.phase = MathF.Tau * random.Value;
                f.swayRate = 1.2f + 0.8f * random.Value;
                // The first draw picks the direction and the second the speed, from 60 to 140, so
                // no petal is left without a visible spin.
                f.spinRate = (random.Value < 0.5f ? -1f : 1f) * (60f + 80f * random.Value);
            });
        }
    }
}
