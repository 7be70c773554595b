/*
 * Builds the hub's characters from one table, each with a world body, a talk prompt and a speech
 * panel on a shared canvas. Build walks the table and calls BuildOne, which wires the buttons to
 * the character's NPC component, adds a menu for the guide and a shop for the others. SpeechPanel
 * and GuideMenu return their controls hidden and without listeners, which BuildOne and Build then
 * attach. Build finally raises the panels above everything else and hands the tutorial button to
 * its caller, since nothing here listens to it.
 */
using System.Numerics;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.WaitingHall;

/// <summary>The hall's talking characters: where each stands (the hero walks within ten units of the middle), what it is called and which lines it speaks.</summary>
internal static class HubCharacters
{
    /// <summary>
    /// Id is more than a label: it forms the sprite path "npc/" + Id and the line keys, and
    /// BuildOne compares it to choose the menu or shop. Lines must match the number of numbered
    /// texts that exist for the character.
    /// </summary>
    public readonly record struct Character(string Id, string NameEn, string NameVi, float X, int Lines);

    /// <summary>
    /// One entry must have the Id "guide", or Build returns nulls. Trigger zones are 2 units wide,
    /// so the guide at -5 covers -6 to -4 and the master at -7 covers -8 to -6: they just touch.
    /// Placing characters closer than 2 units makes their zones overlap.
    /// </summary>
    public static readonly Character[] All =
    {
        new("guide", "Old Guide", "Ông Dẫn Đường", -5f, 4),
        new("master", "Sword Master", "Kiếm Sư", -7f, 3),
        new("item", "Potion Seller", "Người Bán Thuốc", -0.9f, 3),
        new("pet", "Pet Keeper", "Người Nuôi Thú", 2.8f, 3),
        new("tailor", "Tailor", "Thợ May", 6.5f, 3),
    };


    public const float WordSpeed = 0.035f;

    /// <summary>World height of the talk prompt's centre above a character's feet; the door sits over the stall on its left.</summary>
    public const float PromptHeight = 3.3f, DoorSide = -2.3f;

    /// <summary>
    /// Gives the button a world anchor that targets the body's transform, so the offset is in world
    /// units from the character's feet and not in canvas units.
    /// </summary>
    internal static void Anchor(Button button, Entity over, Vector2 offset)
        => button.Entity.AddComponent<WorldAnchor>(a => { a.target = over.Transform; a.offset = offset; });

    /// <summary>
    /// Numbers start at 1: "item" with 3 lines gives npc_item_1, npc_item_2 and npc_item_3. A count
    /// of 0 gives an empty array.
    /// </summary>
    public static string[] Keys(Character c)
    {
        var keys = new string[c.Lines];
        for (int i = 0; i < keys.Length; i++) keys[i] = "npc_" + c.Id + "_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }

    /// <summary>Builds every character; the guide also gets a small menu whose tutorial button is returned for wiring.</summary>
    public static (NPC guide, Button tutorialButton) Build(Engine engine)
    {
        var canvas = UIBuilder.Canvas(engine, "NPC Canvas", sortingOrder: 16);
        NPC? guide = null;
        Button? tutorial = null;
        var npcs = new List<NPC>();
        // The task list is born with the hub, the first scene of every run, and persists from there;
        // a later visit's copy removes itself.
        TaskListBuilder.Build(engine);
        // Built before the loop because the guide's daily button is connected to its panel there.
        var daily = DailyRewardBuilder.Build(engine);
        foreach (var c in All)
        {
            var npc = BuildOne(engine, canvas, c, out var again, out var dailyButton);
            if (c.Id == "guide") { guide = npc; tutorial = again; }
            // Only the guide yields this button. BuildOne has already given it HideMenu, so this
            // listener is added second, after the one that puts the menu away.
            dailyButton?.onClick.AddListener(daily.OnPanel);
            npcs.Add(npc);
        }
        // Speech and the guide's menu share the canvas with every prompt and shop door; drawn last, they cover
        // (and take the taps of) a door floating over the same spot.
        foreach (var npc in npcs)
        {
            // This needs its own pass once all characters exist: a panel raised during the
            // building loop would be covered by the controls of the characters built after it.
            npc.dialoguePanel?.Transform.SetAsLastSibling();
            npc.panelOpen?.Transform.SetAsLastSibling();
        }
        return (guide!, tutorial!);
    }

    /// <summary>
    /// Both out buttons stay null for everyone but the guide. The steps depend on each other: the
    /// controls come first because the NPC component stores them, then the listeners that need the
    /// component, then the shops, and last the door lookup that reads what the shops left on the
    /// body.
    /// </summary>
    private static NPC BuildOne(Engine engine, Canvas canvas, Character c, out Button? tutorialButton, out Button? dailyButton)
    {
        string sprite = "npc/" + c.Id;
        var body = engine.CreateEntity("NPC " + c.NameEn);
        body.Layer = Layers.Zone;
        // Position is at the feet on ground height 0; the trigger's offset of 1.2 with a height of
        // 2.4 makes it reach from the feet up to 2.4.
        body.Transform.Position = new Vector2(c.X, 0f);
        body.AddComponent<SpriteRenderer>(s => { s.sprite = Sprite(sprite + "/0"); s.sortingLayer = Sorting.Characters; });
        var clip = EffectTemplates.Controller(sprite, 7f, true);
        // Without a controller the character simply keeps the still first frame set above.
        if (clip is not null) body.AddComponent<Animator>(a => a.runtimeAnimatorController = clip);
        // Wide enough to reach from where a player stops in front; the nearer character answers where two meet.
        body.AddComponent<BoxCollider2D>(b => { b.isTrigger = true; b.size = new Vector2(2f, 2.4f); b.offset = new Vector2(0f, 1.2f); });

        // The prompt sits where the gate's map button does: one place to look for "what can I do here".
        var open = UIBuilder.Button(canvas, "Talk " + c.NameEn, null, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 120f), null, Sprite("ui/round"), Vector4.One);
        open.silent = true;
        // The icon ignores raycasts so that a tap on it reaches the button underneath.
        UIBuilder.Image(open, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74f, 74f), Sprite("icon/talk")).raycastTarget = false;
        var hint = UIBuilder.Text(open, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(300f, 34f), 22f);
        hint.outlineColor = Ink;
        LocalizedText.Bind(hint, "Talk (Space)", "Trò chuyện (Space)");
        open.Entity.SetActive(false);
        FocusPrompt.Add(open);

        var (panel, text, next, close) = SpeechPanel(canvas, c, sprite);
        FocusScope.Add(panel.Entity, close, next);
        Entity? menu = null;
        // For most characters the prompt itself is the talk toggle. The guide's toggle is replaced
        // by the menu's Talk entry, so the prompt opens the menu and speech starts from there.
        Button toggle = open;
        Button? closeMenu = null;
        Button? tasks = null;
        tutorialButton = null;
        dailyButton = null;
        if (c.Id == "guide") (menu, toggle, tutorialButton, closeMenu, tasks, dailyButton) = GuideMenu(canvas, c);

        var npc = body.AddComponent<NPC>(n =>
        {
            n.dialoguePanel = panel.Entity;
            n.dialogueText = text;
            n.contButton = next;
            n.dialogueKeys = Keys(c);
            n.wordSpeed = WordSpeed;
            n.toggleButton = toggle;
            n.openButton = open;
            n.panelOpen = menu;
            n.lineLetters = 44;
        });
        npc.selectAudio = Sound(body, "sfx/page", 0.7f);
        npc.offPanelAudio = Sound(body, "sfx/click");
        next.onClick.AddListener(npc.NextLine);
        close.onClick.AddListener(npc.OnClickToggleButton);
        // Only a character with a menu opens a panel from its prompt; for the others the same
        // button is already the NPC's toggleButton.
        if (menu is not null) open.onClick.AddListener(npc.OnPanel);
        closeMenu?.onClick.AddListener(npc.OffPanel);
        if (c.Id == "item") Content.Scenes.ItemShopBuilder.Build(engine, canvas, body);
        tasks?.onClick.AddListener(npc.OnTaskList);
        dailyButton?.onClick.AddListener(npc.HideMenu);
        if (c.Id == "tailor") Content.Scenes.OutfitShopBuilder.Build(engine, canvas, body);
        if (c.Id == "master") Content.Scenes.SkillShopBuilder.Build(engine, canvas, body);
        if (c.Id == "pet") Content.Scenes.PetShopBuilder.Build(engine, canvas, body);
        // Over the character's head, clear of the hero's bars, with its shop door beside it.
        Anchor(open, body, new Vector2(0f, PromptHeight));
        // Must follow the shop builders, since it looks for a shop component on the body. A
        // character with neither kind, such as the guide, gets no door.
        var door = body.GetComponent<UIGame.UIShop.NPCItemShop>()?.openButton ?? body.GetComponent<UIGame.UISkill.NPCSkillShop>()?.openButton;
        // The door hangs 2.3 units left of its owner at prompt height: for an owner at 6.5 it sits
        // at x 4.2, while the prompt stays at 6.5.
        if (door is not null) Anchor(door, body, new Vector2(DoorSide, PromptHeight));
        return npc;
    }

    /// <summary>
    /// The line text starts empty and is handed to the NPC as dialogueText. The portrait reuses
    /// frame 0 of the body's sprite strip.
    /// </summary>
    private static (Image panel, Text text, Button next, Button close) SpeechPanel(Canvas canvas, Character c, string sprite)
    {
        var panel = UIBuilder.Image(canvas, "Speech " + c.NameEn, new Vector2(0.5f, 0.5f), new Vector2(60f, 150f), new Vector2(720f, 190f), Sprite("ui/panel"), Vector4.One);
        var face = UIBuilder.Image(panel, "Portrait", new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(104f, 141f), Sprite(sprite + "/0"));
        face.preserveAspect = true;
        face.raycastTarget = false;
        var name = UIBuilder.Text(panel, "Name", "", new Vector2(0f, 1f), new Vector2(330f, -28f), new Vector2(360f, 34f), 24f, UITextAlign.MiddleLeft, Gold);
        name.outlineColor = Ink;
        LocalizedText.Bind(name, c.NameEn, c.NameVi);
        var text = UIBuilder.Text(panel, "Line", "", new Vector2(0f, 1f), new Vector2(420f, -90f), new Vector2(560f, 96f), 23f, UITextAlign.UpperLeft);
        text.outlineColor = Ink;
        var next = UIBuilder.Button(panel, "Next Line " + c.NameEn, "Next", new Vector2(1f, 0f), new Vector2(-82f, 30f), new Vector2(130f, 46f), null, Sprite("ui/button_green"), Vector4.One);
        next.silent = true;
        // Relies on UIBuilder.Button naming its caption child "Label"; if that name changes, this
        // lookup fails while the hub is being built.
        LocalizedText.Bind(next.Transform.Find("Label")!.Entity.GetComponent<Text>()!, "Next", "Tiếp");
        // Hidden separately from the panel, so showing the panel does not reveal it; it has to be
        // activated by itself.
        next.Entity.SetActive(false);
        var close = UIBuilder.Button(panel, "Close Speech " + c.NameEn, null, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(38f, 38f), null, Sprite("icon/close"), Vector4.One);
        panel.Entity.SetActive(false);
        return (panel, text, next, close);
    }

    /// <summary>
    /// BuildOne unpacks this tuple by position, and five of its members are Buttons, so a changed
    /// order would still compile but wire the wrong actions.
    /// </summary>
    private static (Entity menu, Button talk, Button tutorial, Button close, Button tasks, Button daily) GuideMenu(Canvas canvas, Character c)
    {
        var menu = UIBuilder.Image(canvas, "Menu " + c.NameEn, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(340f, 330f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(menu, "Name", "", new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(300f, 34f), 24f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        LocalizedText.Bind(title, c.NameEn, c.NameVi);
        // y is measured down from the menu's top edge. Entries are 64 apart and 52 high, leaving
        // gaps of 12; a fifth at -338 would fall outside the 330 high panel, so adding one means
        // enlarging it.
        Button Entry(string id, string en, string vi, float y, string art)
        {
            var b = UIBuilder.Button(menu, id, en, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(260f, 52f), null, Sprite(art), Vector4.One);
            LocalizedText.Bind(b.Transform.Find("Label")!.Entity.GetComponent<Text>()!, en, vi);
            return b;
        }
        var talk = Entry("Guide Talk", "Talk", "Trò chuyện", -82f, "ui/button_green");
        talk.silent = true;
        var tasks = Entry("Guide Tasks", "Tasks", "Nhiệm vụ", -146f, "ui/button");
        tasks.silent = true;
        var daily = Entry("Guide Daily Reward", "Daily Reward", "Quà hằng ngày", -210f, "ui/button");
        daily.silent = true;
        var tutorial = Entry("Guide Tutorial", "Tutorial", "Hướng dẫn", -274f, "ui/button");
        var close = UIBuilder.Button(menu, "Close Guide Menu", null, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(38f, 38f), null, Sprite("icon/close"), Vector4.One);
        close.silent = true;
        FocusScope.Add(menu.Entity, close, talk);
        menu.Entity.SetActive(false);
        return (menu.Entity, talk, tutorial, close, tasks, daily);
    }
}
