using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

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
        var frame = ShopFrameBuilder.Build(engine, promptCanvas, "Item Shop", "item/hp_medium", 70f, 2f, 1100f, "Potion Shop", "Tiệm Thuốc");
        var open = frame.Open;
        var root = frame.Root;
        var shade = frame.Shade;
        var box = frame.Box;
        var close = frame.Close;
        ShopFrameBuilder.Balances(box, "Shop Coins", "Shop Special Coins");

        var info = UIBuilder.Text(box, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1000f, 34f), 22f, UITextAlign.MiddleCenter, Hint);
        LocalizedText.Bind(info, "Tap an item to read about it.", "Chạm vào vật phẩm để xem mô tả.");
        var shop = root.AddComponent<Shop_UI>(s => s.shopPanel = shade.Entity);
        shop.moneyMessageText = ShopFrameBuilder.Message(box, "Money Message", new Vector2(0f, 62f), 1000f, Vector4.One);
        shop.slotFullText = ShopFrameBuilder.Message(box, "Slot Full Message", new Vector2(0f, 62f), 1000f, Warn);
        shop.moneyMessageText2 = ShopFrameBuilder.Message(box, "Prize Message", new Vector2(0f, 104f), 1000f, Gold);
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
