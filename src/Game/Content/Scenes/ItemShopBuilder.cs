using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The hall's item shop: the potion seller's shop button, the panel with the seven offers, and their item templates.</summary>
public static class ItemShopBuilder
{
    public readonly record struct Offer(CollectableType Type, string NameEn, string DescriptionEn, int Price);

    /// <summary>Potions cost coins; the envelope costs special coins and pays about forty times that in coins on average.</summary>
    public static readonly Offer[] Offers =
    {
        new(CollectableType.HPSMALL, "Small Health Potion", "Restores 85 health every second for 3 seconds.", 300),
        new(CollectableType.HPMEDIUM, "Medium Health Potion", "Restores 170 health every second for 3 seconds.", 600),
        new(CollectableType.HPBIG, "Large Health Potion", "Restores 265 health every second for 3 seconds.", 1000),
        new(CollectableType.MPSMALL, "Small Mana Potion", "Restores 85 mana every second for 3 seconds.", 300),
        new(CollectableType.MPMEDIUM, "Medium Mana Potion", "Restores 170 mana every second for 3 seconds.", 600),
        new(CollectableType.MPBIG, "Large Mana Potion", "Restores 265 mana every second for 3 seconds.", 1000),
        new(CollectableType.LIXI, "Lucky Envelope", "Open it for a surprise sum of coins.", 100),
    };

    private static readonly Template[] Items = MakeItems();

    private static readonly Vector4 Gold = new(0.98f, 0.8f, 0.3f, 1f);
    private static readonly Vector4 Violet = new(0.84f, 0.72f, 1f, 1f);
    private static readonly Vector4 Warn = new(1f, 0.55f, 0.45f, 1f);
    private static readonly Vector4 Ink = new(0.07f, 0.05f, 0.08f, 1f);

    private const float CardWidth = 136f;
    private const float CardStep = 148f;

    /// <summary>The item template of an offer, for building shops and tests alike.</summary>
    public static Template Item(int offer) => Items[offer];

    private static Template[] MakeItems()
    {
        var list = new Template[Offers.Length];
        for (int i = 0; i < Offers.Length; i++)
        {
            var o = Offers[i];
            list[i] = new Template("Item " + o.NameEn, root => root.AddComponent<Collectable>(c =>
            {
                c.type = o.Type;
                c.icon = Sprite(CollectableKinds.IconName(o.Type));
                c.itemName = o.NameEn;
                c.description = o.DescriptionEn;
                c.price = o.Price;
            }));
        }
        return list;
    }

    /// <summary>Builds the shop for the seller standing as <paramref name="seller"/>; its button sits beside the talk prompt.</summary>
    public static Shop_UI Build(Engine engine, Canvas promptCanvas, Entity seller)
    {
        var open = UIBuilder.Button(promptCanvas, "Open Item Shop", null, new Vector2(0.5f, 0.5f), new Vector2(175f, 40f), new Vector2(120f, 120f), null, Sprite("ui/round"), Vector4.One);
        open.silent = true;
        UIBuilder.Image(open, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(70f, 70f), Sprite("item/hp_medium")).raycastTarget = false;
        var hint = UIBuilder.Text(open, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(200f, 34f), 22f);
        hint.outlineColor = Ink;
        LocalizedText.Bind(hint, "Shop", "Cửa hàng");
        open.Entity.SetActive(false);

        var root = engine.CreateEntity("Item Shop");
        var canvas = UIBuilder.Canvas(engine, "Item Shop Canvas", sortingOrder: 20);
        canvas.Transform.SetParent(root.Transform, false);
        var shade = UIBuilder.Panel(canvas, "Item Shop Panel", Vector2.Zero, Vector2.One, new Vector4(0.02f, 0.01f, 0.03f, 0.5f));
        var box = UIBuilder.Image(shade, "Box", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1100f, 600f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(box, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(520f, 50f), 36f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        LocalizedText.Bind(title, "Potion Shop", "Tiệm Thuốc");
        Balances(box);
        var close = UIBuilder.Button(box, "Close Item Shop", null, new Vector2(1f, 1f), new Vector2(-34f, -34f), new Vector2(44f, 44f), null, Sprite("icon/close"), Vector4.One);
        close.silent = true;

        var info = UIBuilder.Text(box, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1000f, 34f), 22f, UITextAlign.MiddleCenter, new Vector4(1f, 1f, 1f, 0.6f));
        LocalizedText.Bind(info, "Tap an item to read about it.", "Chạm vào vật phẩm để xem mô tả.");
        var shop = root.AddComponent<Shop_UI>(s => s.shopPanel = shade.Entity);
        shop.moneyMessageText = Message(box, "Money Message", 62f, Vector4.One);
        shop.slotFullText = Message(box, "Slot Full Message", 62f, Warn);
        shop.moneyMessageText2 = Message(box, "Prize Message", 104f, Gold);
        shop.selectAudio = Sound(root, "sfx/page", 0.7f);
        shop.offPanelAudio = Sound(root, "sfx/click");
        shop.isBuy = Sound(root, "sfx/purchase");
        shop.isNotMoney = Sound(root, "sfx/denied");

        var tap = Sound(root, "sfx/click");
        for (int i = 0; i < Offers.Length; i++)
        {
            var (slot, buy) = Card(box, i, info, tap);
            shop.slots.Add(slot);
            shop.itemPrefabs.Add(Items[i]);
            bool envelope = Offers[i].Type == CollectableType.LIXI;
            buy.onClick.AddListener(() =>
            {
                if (slot.currentItem is null) return;
                if (envelope) shop.BuyItem2(slot.currentItem);
                else shop.BuyItem(slot.currentItem);
            });
        }

        var door = seller.AddComponent<NPCItemShop>(n => { n.openButton = open; n.panelOpen = shade.Entity; });
        door.selectAudio = shop.selectAudio;
        door.offPanelAudio = shop.offPanelAudio;
        open.onClick.AddListener(door.OnPanel);
        close.onClick.AddListener(door.OffPanel);
        return shop;
    }

    private static void Balances(Image box)
    {
        Text Row(string name, string icon, float x, Vector4 color)
        {
            var art = UIBuilder.Image(box, name + " Icon", new Vector2(0f, 1f), new Vector2(x, -44f), new Vector2(32f, 32f), Sprite(icon));
            art.raycastTarget = false;
            art.preserveAspect = true;
            var t = UIBuilder.Text(box, name, "x0", new Vector2(0f, 1f), new Vector2(x + 92f, -44f), new Vector2(150f, 34f), 24f, UITextAlign.MiddleLeft, color);
            t.outlineColor = Ink;
            return t;
        }
        var coins = Row("Shop Coins", "icon/coin", 52f, Gold);
        var gems = Row("Shop Special Coins", "icon/gem", 232f, Violet);
        box.Entity.AddComponent<UIMoneyManager>(u => { u.moneyText = coins; u.diamondText = gems; });
    }

    private static Text Message(Image box, string name, float y, Vector4 color)
    {
        var t = UIBuilder.Text(box, name, "", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(1000f, 36f), 26f, UITextAlign.MiddleCenter, color);
        t.outlineColor = Ink;
        t.Entity.SetActive(false);
        return t;
    }

    private static (Slot slot, Button buy) Card(Image box, int i, Text hint, AudioSource tap)
    {
        var o = Offers[i];
        string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var card = UIBuilder.Button(box, "Shop Slot " + n, null, new Vector2(0.5f, 1f),
            new Vector2((i - (Offers.Length - 1) / 2f) * CardStep, -225f), new Vector2(CardWidth, 250f), null, Sprite("ui/panel_light"), Vector4.One);
        card.silent = true;
        var icon = UIBuilder.Image(card, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(80f, 80f), null);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        bool envelope = o.Type == CollectableType.LIXI;
        var currency = UIBuilder.Image(card, "Currency", new Vector2(0.5f, 0f), new Vector2(-38f, 94f), new Vector2(26f, 26f), Sprite(envelope ? "icon/gem" : "icon/coin"));
        currency.raycastTarget = false;
        currency.preserveAspect = true;
        var price = UIBuilder.Text(card, "Price", "", new Vector2(0.5f, 0f), new Vector2(14f, 94f), new Vector2(80f, 30f), 24f, UITextAlign.MiddleLeft, envelope ? Violet : Gold);
        price.outlineColor = Ink;
        var buy = UIBuilder.Button(card, "Buy " + n, "Buy", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(112f, 48f), null, Sprite("ui/button_green"), Vector4.One);
        buy.silent = true;
        LocalizedText.Bind(SceneChangerBuilder.Label(buy), "Buy", "Mua");

        // Every offer's name and description share the line under the cards; only the selected one shows.
        var name = UIBuilder.Text(box, "Item Name " + o.NameEn, o.NameEn, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(1000f, 40f), 30f, UITextAlign.MiddleCenter, Gold);
        name.outlineColor = Ink;
        var description = UIBuilder.Text(box, "Item Description " + o.NameEn, o.DescriptionEn, new Vector2(0.5f, 0f), new Vector2(0f, 148f), new Vector2(1040f, 34f), 23f, UITextAlign.MiddleCenter);
        description.outlineColor = Ink;
        var slot = card.Entity.AddComponent<Slot>(s =>
        {
            s.itemIcon = icon;
            s.itemNameText = name;
            s.descriptionText = description;
            s.priceText = price;
            s.selectAudio = tap;
        });
        card.onClick.AddListener(slot.Select);
        card.onClick.AddListener(() => hint.Entity.SetActive(false));
        return (slot, buy);
    }
}
