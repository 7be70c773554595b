/*
 * Builds the on-screen display of the hero rig and hands its widgets to the components that use
 * them, mostly by filling fields on PlayerHealth, PlayerMovement, PlayerAttack and
 * PlayerSingleton. Build runs its steps in an order that matters: Controls adds the HeroControls
 * that PotionSlots later fetches from the root, and FadeTouchControls finds the finished controls
 * by name. The info and death panels are made last and start hidden. Small helpers such as Round,
 * Gauge and Sweep keep widgets of a kind alike.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The rig's heads-up display: status, gauges over the hero, the combat controls and the death panel.</summary>
internal static class HeroHud
{
    private static readonly Vector4 Red = new(0.86f, 0.18f, 0.16f, 1f);
    private static readonly Vector4 Blue = new(0.22f, 0.52f, 0.95f, 1f);

    /// <summary>
    /// The rig's skill1 to skill4 must be set before this call: Controls makes a cooldown dial just
    /// for the skills it finds and copies the references into HeroControls.
    /// </summary>
    public static void Build(Entity root, PlayerSingleton rig, PlayerHealth health, PlayerMovement movement, PlayerAttack attack)
    {
        var engine = root.Engine;
        var canvas = UIBuilder.Canvas(engine, "HUD", sortingOrder: 10);
        canvas.Transform.SetParent(root.Transform, false);
        var hud = canvas.GetComponent<RectTransform>()!;

        Status(hud, rig, health);
        Gauges(hud, health);
        Controls(root, hud, rig, health, movement, attack);
        PotionSlots(root, hud, health);
        FadeTouchControls(root, hud);
        // Later children draw over earlier ones, so the panels made last cover the gauges and
        // controls.
        InfoPanel(hud, rig, health, movement, attack);
        DeathPanel(hud, health);
        root.AddComponent<Scenes.HeroPresence>(p => { p.body = health.Entity; p.hud = canvas.Entity; });
    }

    private static void Status(RectTransform hud, PlayerSingleton rig, PlayerHealth health)
    {
        var panel = UIBuilder.Image(hud, "Status", new Vector2(0f, 1f), new Vector2(230f, -62f), new Vector2(430f, 104f), Sprite("ui/panel"), new Vector4(1f, 1f, 1f, 0.92f));
        var portrait = UIBuilder.Button(panel, "Portrait", null, new Vector2(0f, 0.5f), new Vector2(58f, 8f), new Vector2(72f, 70f), rig.ToggleInfo, null, new Vector4(0.16f, 0.13f, 0.2f, 1f));
        // The panel sounds only when it closes.
        portrait.silent = true;
        // A close-up: the idle frame enlarged and cut to the frame, head and shoulders in view.
        portrait.Entity.AddComponent<RectMask2D>();
        // The picture is four times as wide as the 72-unit button, and the mask cuts off the rest.
        // Its sprite is just the starting one: HeroRigTemplate replaces it with the worn outfit's
        // after Build returns, through rig.avatarIcon.
        rig.avatarIcon = UIBuilder.Image(portrait, "Avatar", new Vector2(0.5f, 0.5f), new Vector2(6f, -30f), new Vector2(288f, 240f), Sprite("hero/0/idle/0"));
        rig.avatarIcon.raycastTarget = false;
        // Inside the panel, light on dark and edged, so the level reads at a glance.
        health.levelText2 = UIBuilder.Text(panel, "Level Tag", "Lv.1", new Vector2(0f, 0.5f), new Vector2(132f, -31f), new Vector2(64f, 24f), 20f, UITextAlign.MiddleLeft, Gold);
        health.levelText2.outlineColor = Ink;
        var hpGauge = Gauge(panel, "Health Gauge", "HP", 25f, 22f, Red);
        health.healthText = GaugeText(hpGauge, "Health Text");
        var mpGauge = Gauge(panel, "Mana Gauge", "MP", -4f, 20f, Blue);
        health.manaText = GaugeText(mpGauge, "Mana Text");
        health.experienceBar = UIBuilder.Slider(panel, "Experience", new Vector2(0f, 0.5f), new Vector2(298f, -31f), new Vector2(214f, 9f), 0f, 1f, 0f, Gold);
        health.experienceBar.interactable = false;
        // A lighter track than the panel, so an empty bar still shows where experience will fill.
        health.experienceBar.GetComponent<Image>()!.color = new Vector4(0.3f, 0.25f, 0.28f, 1f);
        panel.Entity.AddComponent<StatusGauges>(g => { g.health = health; g.healthGauge = hpGauge; g.manaGauge = mpGauge; });
    }

    /// <summary>A filling gauge with its short name on the left; its numbers sit on it.</summary>
    private static Slider Gauge(Image panel, string name, string tag, float y, float height, Vector4 color)
    {
        var label = UIBuilder.Text(panel, name + " Tag", tag, new Vector2(0f, 0.5f), new Vector2(132f, y), new Vector2(40f, 24f), 18f, UITextAlign.MiddleLeft, Vector4.One);
        label.outlineColor = Ink;
        // A fraction from 0 to 1 that starts full: 30 of 120 points is 0.25. The bars over the
        // hero run from 0 to 100 instead, so one value does not fit both.
        var gauge = UIBuilder.Slider(panel, name, new Vector2(0f, 0.5f), new Vector2(282f, y), new Vector2(246f, height), 0f, 1f, 1f, color);
        gauge.interactable = false;
        return gauge;
    }

    private static Text GaugeText(Slider gauge, string name)
    {
        var t = UIBuilder.Text(gauge, name, "100/100", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 26f), 19f, UITextAlign.MiddleCenter);
        t.outlineColor = Ink;
        return t;
    }

    /// <summary>
    /// A second pair of bars, for over the hero's head. Both are laid at the canvas corner, since
    /// HealthBar and ManaBar get the rectangle, the hero's transform and an offset to place them
    /// by; offsets of 2.05 and 1.9 keep mana 0.15 below health.
    /// </summary>
    private static void Gauges(RectTransform hud, PlayerHealth health)
    {
        var hp = UIBuilder.Slider(hud, "Hero Health Bar", Vector2.Zero, Vector2.Zero, new Vector2(110f, 11f), 0f, 100f, 100f, Red);
        hp.interactable = false;
        health.healthBar = hp.Entity.AddComponent<HealthBar>(b => { b.slider = hp; b.rectTransform = hp.GetComponent<RectTransform>(); b.player = health.Transform; b.offset = new Vector2(0f, 2.05f); });
        var mp = UIBuilder.Slider(hud, "Hero Mana Bar", Vector2.Zero, Vector2.Zero, new Vector2(110f, 7f), 0f, 100f, 100f, Blue);
        mp.interactable = false;
        health.manaBar = mp.Entity.AddComponent<ManaBar>(b => { b.slider = mp; b.rectTransform = mp.GetComponent<RectTransform>(); b.player = health.Transform; b.offset = new Vector2(0f, 1.9f); });
    }

    /// <summary>
    /// Makes a round button measured from the bottom right corner, so x is negative and y positive.
    /// A null onClick leaves the wiring to the caller, and a missing icon leaves the bare disc. The
    /// icon takes 62% of the width: 62 units on a button of 100.
    /// </summary>
    private static Button Round(RectTransform hud, string name, string icon, Vector2 position, float size, Action? onClick)
    {
        var b = UIBuilder.Button(hud, name, null, new Vector2(1f, 0f), position, new Vector2(size, size), onClick, Sprite("ui/round"), Vector4.One);
        b.silent = true;
        var art = Sprite(icon);
        if (art is not null)
        {
            var i = UIBuilder.Image(b, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f), art);
            i.raycastTarget = false;
        }
        return b;
    }

    private static void Controls(Entity root, RectTransform hud, PlayerSingleton rig, PlayerHealth health, PlayerMovement movement, PlayerAttack attack)
    {
        // No click action here: PlayerAttack receives the button itself, as PlayerMovement does
        // for dodge.
        var attackButton = Round(hud, "Attack", "icon/attack", new Vector2(-125f, 125f), 170f, null);
        attack.attackButton = attackButton;
        var block = Round(hud, "Block", "icon/block", new Vector2(-305f, 85f), 112f, null);
        // Block is held rather than clicked, so it listens to press and release separately.
        block.onPointerDown.AddListener(health.OnBlockButton);
        // Any release ends the block, wherever the pointer went.
        block.onPointerUp.AddListener(health.OffBlockButton);
        health.blockButton = block;
        var dodge = Round(hud, "Dodge", "icon/dodge", new Vector2(-110f, 305f), 112f, null);
        movement.dodgeButton = dodge;

        // Skill 1 goes through its ButtonSkill1 component, which HeroControls also receives below;
        // the other three call Activate directly.
        var s1 = Round(hud, "Skill 1", "icon/skill1", new Vector2(-275f, 235f), 100f, null);
        s1.Entity.AddComponent<ButtonSkill1>();
        // The rig's field is read at each press, so a skill that is not there makes the button do
        // nothing.
        var s2 = Round(hud, "Skill 2", "icon/skill2", new Vector2(-420f, 110f), 96f, () => rig.skill2?.Activate());
        // The third skill freezes and the fourth burns: each button wears the icon of its shots.
        var s3 = Round(hud, "Skill 3", "icon/skill4", new Vector2(-400f, 245f), 96f, () => rig.skill3?.Activate());
        var s4 = Round(hud, "Skill 4", "icon/skill3", new Vector2(-250f, 370f), 96f, () => rig.skill4?.Activate());
        rig.skill1Button = s1; rig.skill2Button = s2; rig.skill3Button = s3; rig.skill4Button = s4;
        // A dark sweep over each button and the seconds left on top while the skill cools down.
        (Image fill, Text text) Dial(Button b, float size)
        {
            // A child of the button, so it hides along with it. It must ignore the pointer or it
            // would swallow the taps, and an amount of 0 shows no sweep until a cooldown sets it.
            var fill = UIBuilder.Image(b, "Cooldown Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), Sprite("ui/round"), new Vector4(0.04f, 0.03f, 0.08f, 0.72f));
            fill.fillMethod = UIFillMethod.Radial360;
            fill.fillAmount = 0f;
            fill.raycastTarget = false;
            var text = UIBuilder.Text(b, "Cooldown Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, 40f), 28f, UITextAlign.MiddleCenter);
            text.outlineColor = SoftInk;
            return (fill, text);
        }
        // Sizes repeat those given to Round above, 100 for the first and 96 for the rest; change
        // both together or the sweep no longer matches its disc. A null skill gets no dial.
        if (rig.skill1 is { } k1) (k1.fillImage, k1.cooldownText) = Dial(s1, 100f);
        if (rig.skill2 is { } k2) (k2.fillImage, k2.cooldownText) = Dial(s2, 96f);
        if (rig.skill3 is { } k3) (k3.fillImage, k3.cooldownText) = Dial(s3, 96f);
        if (rig.skill4 is { } k4) (k4.fillImage, k4.cooldownText) = Dial(s4, 96f);
        // Skills show once learned in the skill shop; the learned ones reappear before the first frame.
        foreach (var b in new[] { s1, s2, s3, s4 }) b.Entity.SetActive(false);
        // Sits on the root, not on a button: the buttons have just been switched off, and this has
        // to work while they are.
        root.AddComponent<Hero.Skill.LearnedSkillButtons>(l => l.rig = rig);

        // Anchored bottom left, away from the round buttons. The base carries MobileJoystick, so
        // the knob ignores the pointer and a touch on it lands on the base.
        var stickBase = UIBuilder.Image(hud, "Joystick", Vector2.Zero, new Vector2(180f, 165f), new Vector2(220f, 220f), Sprite("icon/joystick_base"), new Vector4(1f, 1f, 1f, 0.85f));
        var knob = UIBuilder.Image(stickBase, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), Sprite("icon/joystick_knob"));
        knob.raycastTarget = false;
        stickBase.Entity.AddComponent<MobileJoystick>(j => { j.joystickTransform = knob.rectTransform; j.playerMovement = movement; });

        root.AddComponent<HeroControls>(c =>
        {
            c.movement = movement; c.attack = attack; c.health = health;
            c.skill1Button = s1.GetComponent<ButtonSkill1>();
            c.skill2 = rig.skill2; c.skill3 = rig.skill3; c.skill4 = rig.skill4;
            c.pause = UIGame.UISettings.MenuManager.Pause;
        });
        PauseButton(hud);
    }

    /// <summary>Names of the on-screen combat controls, faded while the keyboard or a gamepad drives the hero.</summary>
    internal static readonly string[] TouchControls = { "Attack", "Block", "Dodge", "Skill 1", "Skill 2", "Skill 3", "Skill 4", "Joystick", "Potion Slots" };

    /// <summary>
    /// Gives each listed control a CanvasGroup, through which a whole button with its icon and
    /// texts can fade as one. Pause is not listed, so it stays out of the fade.
    /// </summary>
    private static void FadeTouchControls(Entity root, RectTransform hud)
    {
        var fade = root.AddComponent<TouchControlsFade>();
        foreach (string name in TouchControls)
        {
            // Names must match those used when the controls were made: a renamed one is skipped
            // without an error and would no longer fade.
            var control = hud.Transform.Find(name);
            if (control is not null) fade.groups.Add(control.Entity.GetComponent<CanvasGroup>() ?? control.Entity.AddComponent<CanvasGroup>());
        }
    }

    private static void PauseButton(RectTransform hud)
    {
        var b = UIBuilder.Button(hud, "Pause", null, new Vector2(1f, 1f), new Vector2(-62f, -62f), new Vector2(84f, 84f), UIGame.UISettings.MenuManager.Pause, Sprite("ui/round"), Vector4.One);
        UIBuilder.Image(b, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52f, 52f), Sprite("icon/pause")).raycastTarget = false;
    }

    private static void InfoPanel(RectTransform hud, PlayerSingleton rig, PlayerHealth health, PlayerMovement movement, PlayerAttack attack)
    {
        var panel = UIBuilder.Image(hud, "Info Panel", new Vector2(0f, 1f), new Vector2(230f, -300f), new Vector2(400f, 330f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(panel, "Title", "Samurai", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(360f, 40f), 28f, UITextAlign.MiddleCenter, Gold);
        LocalizedText.Bind(title, "Samurai", "Samurai");
        // Rows are 38 apart from -80 down: row 0 sits at -80 and row 5 at -270, inside the panel's
        // height of 330. A further row would be at -308, close to the bottom edge.
        Text Line(string name, int row) => UIBuilder.Text(panel, name, "", new Vector2(0f, 1f), new Vector2(200f, -80f - row * 38f), new Vector2(340f, 34f), 24f, UITextAlign.MiddleLeft);
        health.levelText = Line("Level", 0);
        health.maxhealthText = Line("Max Health", 1);
        health.maxmanaText = Line("Max Mana", 2);
        attack.damageText = Line("Damage", 3);
        attack.criticalHitText = Line("Critical", 4);
        movement.speedText = Line("Speed", 5);
        UIBuilder.Button(panel, "Close Info", null, new Vector2(1f, 1f), new Vector2(-26f, -26f), new Vector2(40f, 40f), rig.ToggleInfo, Sprite("icon/close"), Vector4.One).silent = true;
        rig.infoPanel = panel.Entity;
        // Escape or B presses this button while the panel is open. The lookup relies on the name
        // given to the button above; a mismatch would fail here.
        FocusScope.Add(panel.Entity, panel.Entity.Transform.Find("Close Info")!.Entity.GetComponent<Button>());
        rig.closeAudio = Sound(panel.Entity, "sfx/click");
        panel.Entity.SetActive(false);
    }

    private static void DeathPanel(RectTransform hud, PlayerHealth health)
    {
        // Anchors from 0 to 1 stretch the shade over the whole screen, so it dims the fight at any
        // resolution.
        var shade = UIBuilder.Panel(hud, "Death Panel", Vector2.Zero, Vector2.One, new Vector4(0.02f, 0f, 0.01f, 0.6f));
        var box = UIBuilder.Image(shade, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580f, 360f), Sprite("ui/panel"), Vector4.One);
        health.textDie = UIBuilder.Text(box, "Title", "You Died", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 70f), 54f, UITextAlign.MiddleCenter, Red);
        health.textDie.outlineColor = SoftInk;
        var counterLabel = UIBuilder.Text(box, "Revives Label", "Revives", new Vector2(0.5f, 1f), new Vector2(-40f, -128f), new Vector2(240f, 36f), 24f, UITextAlign.MiddleRight);
        // The label's text comes from this pair, English first and Vietnamese second; the count is
        // a separate text, so it can change without touching the translation.
        LocalizedText.Bind(counterLabel, "Revives:", "Lượt hồi sinh:");
        health.respawnText = UIBuilder.Text(box, "Revive Count", "0/2", new Vector2(0.5f, 1f), new Vector2(120f, -128f), new Vector2(80f, 36f), 26f, UITextAlign.MiddleLeft, Gold);
        // Revive does not restore the hero here: the click goes to PlayerHealth.ShowRewardedAd,
        // which takes it from there.
        var revive = UIBuilder.Button(box, "Revive", "Revive", new Vector2(0.5f, 0f), new Vector2(-130f, 80f), new Vector2(220f, 70f), health.ShowRewardedAd, Sprite("ui/button_green"), Vector4.One);
        LocalizedText.Bind(revive.Entity.Transform.Find("Label")!.Entity.GetComponent<Text>()!, "Revive", "Hồi sinh");
        // The scene changer is looked up at the click, so without an instance the button does
        // nothing.
        var home = UIBuilder.Button(box, "Home", "Home", new Vector2(0.5f, 0f), new Vector2(130f, 80f), new Vector2(220f, 70f), () => UIGame.UIMap.SceneChanger.instance?.ChangeScene(), Sprite("ui/button_red"), Vector4.One);
        LocalizedText.Bind(home.Entity.Transform.Find("Label")!.Entity.GetComponent<Text>()!, "Home", "Về nhà");
        // Hangs under the box: 230 below the centre, where the box ends at 180. It starts hidden
        // and empty, apart from the rest of the panel.
        health.textRevenge = UIBuilder.Text(shade, "No Revive Left", "", new Vector2(0.5f, 0.5f), new Vector2(0f, -230f), new Vector2(1100f, 60f), 26f, UITextAlign.MiddleCenter, Gold);
        health.textRevenge.outlineColor = SoftInk;
        health.textRevenge.Entity.SetActive(false);
        health.panelRespawn = shade.Entity;
        // Nothing to go back to from death: Escape / B wait for a choice.
        FocusScope.Add(shade.Entity, null, revive);
        shade.Entity.SetActive(false);
    }

    private const float SlotSize = 100f;
        private static readonly Vector4 HealthSweep = new(0.9f, 0.2f, 0.2f, 0.45f);
    private static readonly Vector4 ManaSweep = new(0.25f, 0.5f, 1f, 0.45f);
    private static readonly Vector4 Key = new(1f, 0.9f, 0.6f, 1f);

    // The potion slots sit bottom centre-left, between the joystick and the skills.
    private static void PotionSlots(Entity root, RectTransform hud, PlayerHealth health)
    {
        // An invisible holder, 2 x 100 + 14 = 214 wide, that ignores the pointer so the gap
        // between the slots takes no touches. The slots sit at -57 and 57, which leaves the 14
        // between them.
        var row = UIBuilder.Image(hud, "Potion Slots", Vector2.Zero, new Vector2(480f, 80f), new Vector2(SlotSize * 2 + 14f, SlotSize), null, UIBuilder.Clear);
        row.raycastTarget = false;
        // Slot views are the row's only children: a slot's position among them is its inventory slot.
        var hp = PotionSlot(row, "Potion Slot 1", new Vector2(-(SlotSize + 14f) / 2f, 0f), "1");
        var mp = PotionSlot(row, "Potion Slot 2", new Vector2((SlotSize + 14f) / 2f, 0f), "2");

        health.healingTimeText = Countdown(hp);
        health.manalingTimeText = Countdown(mp);
        // Three sweeps lie on one spot, all hidden at first, so that PlayerHealth can run each of
        // the three by itself.
        health.healingEffectImage = Sweep(hp, "Health Sweep S", HealthSweep);
        health.healingEffectImage2 = Sweep(hp, "Health Sweep M", HealthSweep);
        health.healingEffectImage3 = Sweep(hp, "Health Sweep L", HealthSweep);
        health.manalingEffectImage = Sweep(mp, "Mana Sweep S", ManaSweep);
        health.manalingEffectImage2 = Sweep(mp, "Mana Sweep M", ManaSweep);
        health.manalingEffectImage3 = Sweep(mp, "Mana Sweep L", ManaSweep);
        // The countdown draws over the sweep.
        health.healingTimeText.Transform.SetAsLastSibling();
        health.manalingTimeText.Transform.SetAsLastSibling();
        health.audioHealing = Sound(health.Entity, "sfx/potion");

        // Added in the same order as the children, so index 0 is the health slot and index 1 the
        // mana slot in both.
        row.Entity.AddComponent<Inventory_UI>(v => { v.slots.Add(hp); v.slots.Add(mp); });
        var controls = root.GetComponent<HeroControls>();
        if (controls is not null)
        {
            controls.potion1 = hp.UseItem;
            controls.potion2 = mp.UseItem;
        }
    }

    private static Slot_UI PotionSlot(Image row, string name, Vector2 at, string key)
    {
        var b = UIBuilder.Button(row, name, null, new Vector2(0.5f, 0.5f), at, new Vector2(SlotSize, SlotSize), null, Sprite("icon/potion_slot"), Vector4.One);
        b.silent = true;
        // No sprite and an alpha of 0, so an empty slot shows just its frame; filling it means
        // setting both sprite and alpha.
        var icon = UIBuilder.Image(b, "Item Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(SlotSize * 0.7f, SlotSize * 0.7f), null, new Vector4(1f, 1f, 1f, 0f));
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        var count = UIBuilder.Text(b, "Quantity", "", new Vector2(1f, 0f), new Vector2(-28f, 22f), new Vector2(40f, 30f), 24f, UITextAlign.MiddleRight);
        count.outlineColor = SoftInk;
        var hint = UIBuilder.Text(b, "Key", key, new Vector2(0f, 1f), new Vector2(22f, -21f), new Vector2(24f, 24f), 18f, UITextAlign.MiddleCenter, Key);
        hint.outlineColor = SoftInk;
        var view = b.Entity.AddComponent<Slot_UI>(s => { s.itemIcon = icon; s.quantityText = count; });
        // Added afterwards because the view needs the button's entity, so the handler cannot be
        // passed when the button is made.
        b.onClick.AddListener(view.UseItem);
        return view;
    }

    private static Text Countdown(Slot_UI slot)
    {
        var t = UIBuilder.Text(slot, "Countdown", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize, SlotSize), 46f, UITextAlign.MiddleCenter);
        t.outlineColor = SoftInk;
        return t;
    }

    /// <summary>
    /// Covers 72 of the slot's 100 units (100 - 28), inside the frame. Both the zero amount and the
    /// switched-off entity hide it, so whoever starts it has to raise one and switch on the other.
    /// </summary>
    private static Image Sweep(Slot_UI slot, string name, Vector4 color)
    {
        var i = UIBuilder.Image(slot, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize - 28f, SlotSize - 28f), null, color);
        i.raycastTarget = false;
        i.fillMethod = UIFillMethod.Radial360;
        i.fillAmount = 0f;
        i.Entity.SetActive(false);
        return i;
    }
}
