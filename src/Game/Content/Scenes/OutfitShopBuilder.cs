/*
 * Builds the tailor's shop, where outfits are paged through one at a time on a preview stand.
 * Build makes the frame, the stand and the texts, then adds a SkinManager that receives all of
 * them together with a new list from Skins, and finally connects the buttons and the door. An
 * outfit's position in SkinCatalog.Outfits is the key shared throughout: avatar templates, skin
 * data, idle clips and animation sets all use the same index. The avatar templates are made once
 * and shared, while the skin data is made again for each shop.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The tailor's outfit shop: the shop button beside the talk prompt and the carousel panel.</summary>
public static class OutfitShopBuilder
{

    /// <summary>
    /// Made once, when the type is initialised, in catalogue order. Avatar and the lists from Skins
    /// both read it, so index i is the same outfit in each.
    /// </summary>
    private static readonly Template[] Avatars = MakeAvatars();

    /// <summary>The portrait picture of an outfit: its idle frame filling the HUD's avatar holder.</summary>
    public static Template Avatar(int skin) => Avatars[skin];

    private static Template[] MakeAvatars()
    {
        var list = new Template[SkinCatalog.Outfits.Length];
        for (int i = 0; i < list.Length; i++)
        {
            // Worked out outside the lambda so that each template keeps its own frame name. A for
            // loop has one variable for all its passes, so reading i inside the lambda could see
            // its final value, one past the last outfit.
            var frame = HeroArt.Clip(i, "idle") + "/0";
            list[i] = new Template("Avatar " + SkinCatalog.Outfits[i].Name, root =>
            {
                RectTransform.Ensure(root).Stretch();
                root.AddComponent<Image>(img => { img.sprite = Sprite(frame); img.raycastTarget = false; });
            });
        }
        return list;
    }

    /// <summary>A fresh outfit list: purchases are per run, so scenes never share one.</summary>
    public static List<SkinData> Skins()
    {
        var list = new List<SkinData>(SkinCatalog.Outfits.Length);
        var bank = SpriteBank.Shared;
        for (int i = 0; i < SkinCatalog.Outfits.Length; i++)
        {
            var o = SkinCatalog.Outfits[i];
            // One clip name serves twice: with "/0" added it gives the still picture of the first
            // frame, and on its own it gives the looping animation.
            string idle = HeroArt.Clip(i, "idle");
            list.Add(new SkinData
            {
                name = o.Name,
                sprite = Sprite(idle + "/0"),
                price = o.Price,
                priceText = SkinCatalog.PriceText(o),
                avatarPrefab = Avatars[i],
                baseDamage = o.Damage,
                criticalHitChance = o.CriticalHit,
                speed = o.Speed,
                baseDamageText = SkinCatalog.DamageText(o),
                criticalHitChanceText = SkinCatalog.CriticalHitText(o),
                speedText = SkinCatalog.SpeedText(o),
                animation = new AnimationClip(idle, bank.Clip(idle), 8f, true),
                animatorController = OutfitSet(i),
            });
        }
        return list;
    }

    public static SkinManager Build(Engine engine, Canvas promptCanvas, Entity tailor)
    {
        var frame = ShopFrameBuilder.Build(engine, promptCanvas, "Outfit Shop", "icon/outfit", 74f, 2f, 1000f, "Tailor's Outfits", "Tiệm May Trang Phục");
        // The skipped second part is the icon on the open button, which the pet shop adjusts and
        // this shop leaves alone. The undivided frame is kept as well, because Door needs it at
        // the end.
        var (open, _, root, shade, box, close) = frame;
        ShopFrameBuilder.Balances(box, null, "Shop Special Coins");

        // Left half: the outfit turning on its stand, with the arrows either side.
        var stand = UIBuilder.Image(box, "Preview Frame", new Vector2(0.5f, 0.5f), new Vector2(-220f, -10f), new Vector2(400f, 380f), Sprite("ui/panel_light"), Vector4.One);
        var preview = UIBuilder.Image(stand, "Outfit Preview", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(432f, 360f), null);
        preview.raycastTarget = false;
        preview.preserveAspect = true;
        var previewAnimator = preview.Entity.AddComponent<Animator>(a => a.runtimeAnimatorController = PreviewController());
        preview.Entity.AddComponent<SkinPreview>(p => { p.animator = previewAnimator; p.image = preview; });
        // The arrows stand 240 to either side of the stand's centre at -220, which gives -460 and
        // 20. If the stand moves, both have to move with it.
        var back = Arrow(box, "Previous Outfit", "icon/arrow_left", -460f);
        var next = Arrow(box, "Next Outfit", "icon/arrow_right", 20f);
        ShopFrameBuilder.PageButtons(shade.Entity, back, next);

        // Right half: name, bonuses, price and the one button that applies.
        const float X = 250f;
        // The English and Vietnamese names occupy exactly the same spot, so only one of them can
        // be visible at a time. SkinManager receives both.
        var nameEn = Label(box, "Outfit Name", X, 150f, 34f, Gold);
        var nameVi = Label(box, "Outfit Name Vi", X, 150f, 34f, Gold);
        var damage = Label(box, "Outfit Damage", X, 80f, 26f, Vector4.One);
        var critical = Label(box, "Outfit Critical", X, 38f, 26f, Vector4.One);
        var speed = Label(box, "Outfit Speed", X, -4f, 26f, Vector4.One);
        // The icon is a gem even though the variable and the manager's field say coin: outfits are
        // priced in special coins, whose balance the frame shows.
        var coin = UIBuilder.Image(box, "Price Icon", new Vector2(0.5f, 0.5f), new Vector2(X - 50f, -70f), new Vector2(36f, 36f), Sprite("icon/gem"));
        coin.raycastTarget = false;
        coin.preserveAspect = true;
        var price = UIBuilder.Text(box, "Outfit Price", "", new Vector2(0.5f, 0.5f), new Vector2(X + 30f, -70f), new Vector2(120f, 40f), 30f, UITextAlign.MiddleLeft, Violet);
        price.outlineColor = Ink;
        // Lies on the same row as the gem and the price, just as the wear button below lies
        // exactly on the buy button. They are alternatives for an outfit already bought and one
        // still for sale, and the manager holds both sets.
        var purchased = Label(box, "Outfit Purchased", X, -70f, 28f, Mint);
        var buy = UIBuilder.Button(box, "Buy Outfit", "Buy", new Vector2(0.5f, 0.5f), new Vector2(X, -150f), new Vector2(200f, 60f), null, Sprite("ui/button_green"), Vector4.One);
        buy.silent = true;
        LocalizedText.Bind(SceneChangerBuilder.Label(buy), "Buy", "Mua");
        var wear = UIBuilder.Button(box, "Wear Outfit", "Wear", new Vector2(0.5f, 0.5f), new Vector2(X, -150f), new Vector2(200f, 60f), null, Sprite("ui/button"), Vector4.One);
        wear.silent = true;
        LocalizedText.Bind(SceneChangerBuilder.Label(wear), "Wear", "Mặc");
        var message = ShopFrameBuilder.Message(box, "Outfit Message", new Vector2(0f, 40f), 900f, Vector4.One);

        var shop = root.AddComponent<SkinManager>(s =>
        {
            s.skins = Skins();
            s.uiSkin = preview;
            s.skinAnimator = previewAnimator;
            s.skinNameText = nameEn;
            s.skinName2Text = nameVi;
            s.skinPriceText = price;
            s.moneyMessageText = message;
            s.skinManager = shade.Entity;
            s.iconCoin = coin;
            s.textPurchased = purchased;
            s.buySkin = buy;
            s.selectSkin = wear;
            s.DamageText = damage;
            s.CriticalHitText = critical;
            s.SpeedText = speed;
        });
        (shop.selectAudio, shop.offPanelAudio, shop.isBuy, shop.isNotMoney) = ShopFrameBuilder.Sounds(root);
        // Closed only after everything in the panel has been built and handed over, so the shop
        // starts hidden.
        shade.Entity.SetActive(false);

        // The buttons were created with null handlers because the shop did not exist yet; it
        // needed the finished widgets first.
        next.onClick.AddListener(shop.NextOption);
        back.onClick.AddListener(shop.BackOption);
        buy.onClick.AddListener(shop.BuySkin);

        // The shared shopkeeper door shows the button near the tailor; the shop plays its own sounds.
        open.onClick.AddListener(shop.OnskinManager);
        close.onClick.AddListener(shop.OffskinManager);
        // The nulls stand where the pet shop passes its opening and closing sounds. This shop
        // plays those itself, so passing them here as well would risk hearing each one twice.
        ShopFrameBuilder.Door(tailor, frame, null, null);
        return shop;
    }

    /// <summary>
    /// An outfit's whole animation set, held for wearing it: the window sends its pictures when the hero first
    /// shows them (or with the next scene, as the hero's animator then holds them), not with the hub.
    /// </summary>
    private static AnimatorController OutfitSet(int skin)
    {
        // The return value is computed before the scope is disposed, so sending stays deferred for
        // the whole time the set is being built and resumes its normal course afterwards.
        using (SpriteBank.Shared.DeferSending()) return CharacterAnimations.Hero(skin);
    }

    /// <summary>
    /// Gives the stand one looping idle state per outfit, named after the outfit's idle clip. Only
    /// the idle clips are needed here, so the preview does not depend on the full sets from
    /// OutfitSet.
    /// </summary>
    private static AnimatorController PreviewController()
    {
        var c = new AnimatorController("Outfit Preview");
        var bank = SpriteBank.Shared;
        AnimatorState? first = null;
        for (int i = 0; i < SkinCatalog.Outfits.Length; i++)
        {
            string idle = HeroArt.Clip(i, "idle");
            var state = c.AddState(idle, new AnimationClip(idle, bank.Clip(idle), 8f, true));
            // Assigns only on the first pass, so outfit 0 becomes the default state. With an empty
            // catalogue it would stay null.
            first ??= state;
        }
        c.defaultState = first;
        return c;
    }

    /// <summary>
    /// Starts without a handler, since the shop is added later, and is silent because the shop
    /// plays its own sounds. The icon on top takes no pointer hits, so they go to the round button.
    /// </summary>
    private static Button Arrow(Image box, string name, string icon, float x)
    {
        var b = UIBuilder.Button(box, name, null, new Vector2(0.5f, 0.5f), new Vector2(x, -10f), new Vector2(72f, 72f), null, Sprite("ui/round"), Vector4.One);
        b.silent = true;
        UIBuilder.Image(b, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46f, 46f), Sprite(icon)).raycastTarget = false;
        return b;
    }

    private static Text Label(Image box, string name, float x, float y, float size, Vector4 color)
    {
        var t = UIBuilder.Text(box, name, "", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(420f, 44f), size, UITextAlign.MiddleCenter, color);
        t.outlineColor = Ink;
        return t;
    }
}
