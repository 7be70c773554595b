/*
 * Assembles the sword master's skill shop from UI entities and hands them to the two components
 * that run it. Build takes the shared frame from ShopFrameBuilder, fills its box with a picture,
 * arrows, labels and buttons, and stores these on an AbilityPlayer placed on the shop's root. The
 * Entries table supplies each entry's text, prices and required level, and its order has to agree
 * with the entry constants of AbilityPlayer. Buttons are wired once the shop exists, and an
 * NPCSkillShop on the master ties the open and close buttons to it.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UISkill;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The sword master's skill shop: its door button, the carousel panel and the seven entries.</summary>
public static class SkillShopBuilder
{
    /// <summary>
    /// Price is the cost of learning and ends up in the entry's SkillData; StartUpgradePrice stays
    /// out of that and goes to a separate AbilityPlayer field per entry.
    /// </summary>
    public readonly record struct Entry(string NameEn, string InfoEn, string Icon, int Price, int RequiredLevel, int StartUpgradePrice);

    /// <summary>In the shop's fixed order; later entries need a stronger hero and pay back more.</summary>
    public static readonly Entry[] Entries =
    {
        new("Vitality Training", "Raises your maximum health.", "icon/upgrade_hp", 2000, 1, 3000),
        new("Lightning Dash", "Dash forward and strike every demon in your path.", "icon/skill1", 3000, 2, 4000),
        new("Spirit Training", "Raises your maximum mana.", "icon/upgrade_mp", 2000, 3, 3000),
        new("Wind Blades", "Fire a volley of wind blades.", "icon/skill2", 6000, 4, 5000),
        new("Blade Mastery", "Raises the damage of your sword.", "icon/upgrade_damage", 5000, 5, 4000),
        // Entry 5 teaches the freezing volley (Skill3), entry 6 the burning one (Skill4).
        new("Frost Volley", "Fire icy shots.", "icon/skill4", 10000, 6, 7000),
        new("Flame Volley", "Fire burning shots.", "icon/skill3", 15000, 8, 10000),
    };


    /// <summary>
    /// Horizontal centre of the text side, measured from the box's centre. The widest labels there
    /// are 640, so they end at 190 + 320 = 510, inside the box's half width of 550.
    /// </summary>
    private const float Column = 190f;

    /// <summary>Builds the shop for the master standing as <paramref name="master"/>; its button sits beside the talk prompt.</summary>
    public static AbilityPlayer Build(Engine engine, Canvas promptCanvas, Entity master)
    {
        var shell = ShopFrameBuilder.Build(engine, promptCanvas, "Skill Shop", "icon/skill1", 70f, 2f, 1100f, "Skills and Training", "Kỹ Năng và Rèn Luyện");
        var (open, _, root, shade, box, close) = shell;
        // The null gem label makes Balances skip that row, so the coin balance stands alone. The
        // returned manager can be dropped because it lives on the box's entity.
        ShopFrameBuilder.Balances(box, "Skill Shop Coins", null);

        // The arrows stand 175 to either side of this frame's centre (-475 and -125 around -300)
        // and share its height of 30, so moving the frame means moving them too.
        var frame = UIBuilder.Image(box, "Picture Frame", new Vector2(0.5f, 0.5f), new Vector2(-300f, 30f), new Vector2(250f, 250f), Sprite("ui/panel_light"), Vector4.One);
        frame.raycastTarget = false;
        var picture = UIBuilder.Image(frame, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f), null);
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        var back = Arrow(box, "Previous Skill", "<", -475f);
        var next = Arrow(box, "Next Skill", ">", -125f);
        // Has to follow the frame's Build, which puts the FocusScope on the shade; PageButtons
        // fetches that scope without a null check.
        ShopFrameBuilder.PageButtons(shade.Entity, back, next);

        // The component sits on the root rather than on the shade, so hiding the panel leaves its
        // own entity active.
        var shop = root.AddComponent<AbilityPlayer>(a =>
        {
            a.skillManager = shade.Entity;
            a.uiSkill = picture;
            a.infoLineLetters = 58;
            for (int i = 0; i < Entries.Length; i++)
            {
                var e = Entries[i];
                // Added in table order, so an index into skills is also an index into Entries. The
                // invariant culture keeps the price text the same on every system: 2000 becomes
                // "x2000".
                a.skills.Add(new SkillData
                {
                    name = e.NameEn,
                    info = e.InfoEn,
                    sprite = Sprite(e.Icon),
                    price = e.Price,
                    priceText = "x" + e.Price.ToString(CultureInfo.InvariantCulture),
                    requiredLevel = e.RequiredLevel,
                });
            }
            // Start prices are looked up through AbilityPlayer's constants, not by position in
            // this list. Reordering Entries without changing the constants would give a skill
            // another entry's upgrade price.
            a.upgradeHP = Entries[AbilityPlayer.HealthEntry].StartUpgradePrice;
            a.upgradePrice = Entries[AbilityPlayer.Skill1Entry].StartUpgradePrice;
            a.upgradeMP = Entries[AbilityPlayer.ManaEntry].StartUpgradePrice;
            a.upgradePrice2 = Entries[AbilityPlayer.Skill2Entry].StartUpgradePrice;
            a.upgradeDamage = Entries[AbilityPlayer.DamageEntry].StartUpgradePrice;
            a.upgradePrice3 = Entries[AbilityPlayer.Skill3Entry].StartUpgradePrice;
            a.upgradePrice4 = Entries[AbilityPlayer.Skill4Entry].StartUpgradePrice;
        });
        shop.skillNameText = Label(box, "Skill Name", new Vector2(Column, 200f), new Vector2(640f, 44f), 32f, Gold);
        shop.skillInfoText = Label(box, "Skill Info", new Vector2(Column, 138f), new Vector2(640f, 64f), 21f, Vector4.One);
        shop.skillLevelText = Label(box, "Skill Level Line", new Vector2(Column, 88f), new Vector2(640f, 32f), 22f, Pale);
        StatRows(box, shop);

        shop.learnSkill = UIBuilder.Button(box, "Learn Skill", "Learn", new Vector2(0.5f, 0.5f), new Vector2(Column, -190f), new Vector2(220f, 58f), null, Sprite("ui/button_green"), Vector4.One);
        shop.learnSkill.silent = true;
        shop.learnText = SceneChangerBuilder.Label(shop.learnSkill);
        // Left aligned so the figure starts beside the coin whatever its length: the label begins
        // at Column - 72 and the coin ends at Column - 79, a gap of 7.
        shop.skillPriceText = Label(box, "Learn Price", new Vector2(Column + 18f, -130f), new Vector2(180f, 36f), 26f, Gold, UITextAlign.MiddleLeft);
        // Takes the same place and size as the Learn button, so the two are meant to show in turn;
        // neither is hidden here.
        shop.upgradeSkill = UIBuilder.Button(box, "Upgrade Skill", "Upgrade", new Vector2(0.5f, 0.5f), new Vector2(Column, -190f), new Vector2(220f, 58f), null, Sprite("ui/button"), Vector4.One);
        shop.upgradeSkill.silent = true;
        LocalizedText.Bind(SceneChangerBuilder.Label(shop.upgradeSkill), "Upgrade", "Nâng cấp");
        // One coin beside whichever price shows: the learning price or the upgrade price.
        shop.iconCoins = Coin(box, new Vector2(Column - 94f, -130f));
        // All seven upgrade prices lie on the spot of the learning price and start empty, so text
        // in two of them at once would overlap.
        shop.upgradeHPText = PriceLabel(box, "Upgrade Price Health");
        shop.upgradePriceText = PriceLabel(box, "Upgrade Price Skill 1");
        shop.upgradeMPText = PriceLabel(box, "Upgrade Price Mana");
        shop.upgradePriceText2 = PriceLabel(box, "Upgrade Price Skill 2");
        shop.upgradeDamageText = PriceLabel(box, "Upgrade Price Damage");
        shop.upgradePriceText3 = PriceLabel(box, "Upgrade Price Skill 3");
        shop.upgradePriceText4 = PriceLabel(box, "Upgrade Price Skill 4");

        shop.moneyMessageText = Label(box, "Skill Message", new Vector2(0f, -262f), new Vector2(1000f, 36f), 26f, Warn);
        shop.moneyMessageText.Entity.SetActive(false);
        // The shop's sounds hang on the root, whose entity stays active when the panel is hidden.
        shop.selectAudio = Sound(root, "sfx/page", 0.7f);
        shop.offPanelAudio = Sound(root, "sfx/click");
        shop.isLearn = Sound(root, "sfx/unlock");
        shop.isUpgrade = Sound(root, "sfx/levelup");
        shop.isNotMoney = Sound(root, "sfx/denied");
        shop.learnSkill.onClick.AddListener(shop.LearnSkill);
        shop.upgradeSkill.onClick.AddListener(shop.UpgradeSkill);
        back.onClick.AddListener(shop.BackOption);
        next.onClick.AddListener(shop.NextOption);
        shade.Entity.SetActive(false);

        // This door is given the shop component instead of the panel entity that
        // ShopFrameBuilder.Door passes; the shop reaches the panel through skillManager.
        var door = master.AddComponent<NPCSkillShop>(n => { n.openButton = open; n.shop = shop; });
        open.onClick.AddListener(door.OnPanel);
        close.onClick.AddListener(door.OffPanel);
        return shop;
    }

    private static void StatRows(Image box, AbilityPlayer s)
    {
        // Each entry's rows share the same lines; only the selected entry's show.
        Text Row(string name, int line) => Label(box, name, new Vector2(Column, 44f - line * 32f), new Vector2(640f, 30f), 22f, Vector4.One);
        s.hpLevelText = Row("Health Level", 0);
        s.mpLevelText = Row("Mana Level", 0);
        s.damageLevelText = Row("Damage Level", 0);
        s.levelSkill1Text = Row("Skill 1 Level", 0); s.damageSkill1Text = Row("Skill 1 Damage", 1); s.criticalSkill1Text = Row("Skill 1 Critical", 2);
        s.manaCostSkill1Text = Row("Skill 1 Mana", 3); s.cooldownSkill1Text = Row("Skill 1 Cooldown", 4);
        s.levelSkill2Text = Row("Skill 2 Level", 0); s.damageSkill2Text = Row("Skill 2 Damage", 1); s.criticalSkill2Text = Row("Skill 2 Critical", 2);
        s.manaCostSkill2Text = Row("Skill 2 Mana", 3); s.cooldownSkill2Text = Row("Skill 2 Cooldown", 4);
        s.levelSkill3Text = Row("Skill 3 Level", 0); s.damageSkill3Text = Row("Skill 3 Damage", 1); s.criticalSkill3Text = Row("Skill 3 Critical", 2);
        s.manaCostSkill3Text = Row("Skill 3 Mana", 3); s.cooldownSkill3Text = Row("Skill 3 Cooldown", 4);
        s.levelSkill4Text = Row("Skill 4 Level", 0); s.damageSkill4Text = Row("Skill 4 Damage", 1); s.criticalSkill4Text = Row("Skill 4 Critical", 2);
        s.manaCostSkill4Text = Row("Skill 4 Mana", 3); s.cooldownSkill4Text = Row("Skill 4 Cooldown", 4);
    }

    /// <summary>
    /// Positions count from the parent's centre, with y growing upward. The text starts empty and
    /// is filled through the reference the caller stores.
    /// </summary>
    private static Text Label(Component parent, string name, Vector2 at, Vector2 size, float fontSize, Vector4 color, UITextAlign align = UITextAlign.MiddleCenter)
    {
        var t = UIBuilder.Text(parent, name, "", new Vector2(0.5f, 0.5f), at, size, fontSize, align, color);
        t.outlineColor = Ink;
        return t;
    }

    /// <summary>
    /// Repeats the layout of the "Learn Price" label so that one coin serves both kinds of price;
    /// change the two together.
    /// </summary>
    private static Text PriceLabel(Image box, string name) => Label(box, name, new Vector2(Column + 18f, -130f), new Vector2(180f, 36f), 26f, Gold, UITextAlign.MiddleLeft);

    private static Image Coin(Component parent, Vector2 at)
    {
        var icon = UIBuilder.Image(parent, "Coin", new Vector2(0.5f, 0.5f), at, new Vector2(30f, 30f), Sprite("icon/coin"));
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        return icon;
    }

    private static Button Arrow(Image box, string name, string glyph, float x)
    {
        var b = UIBuilder.Button(box, name, glyph, new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(70f, 70f), null, Sprite("ui/round"), Vector4.One);
        b.silent = true;
        SceneChangerBuilder.Label(b).fontSize = 34f;
        return b;
    }
}
