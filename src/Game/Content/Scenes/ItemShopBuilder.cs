/*
 * Builds the item shop from one table, Offers, which supplies the item templates, the cards and
 * the prices. Build takes the common frame from ShopFrameBuilder, adds the Shop_UI component with
 * its messages and sounds, and then makes a card per offer through Card. Offers, Items and the
 * shop's slots and itemPrefabs all follow the same index, so entry i means the same item in each.
 * Buying goes from a card's buy button to Shop_UI, using the item its slot holds at that moment.
 */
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
    /// <summary>
    /// One row of the shop table. The English name also forms the template's name, "Item " followed
    /// by it, so names should stay distinct.
    /// </summary>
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

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Offers;
    /// above it, Offers would still be null here.
    /// </summary>
    private static readonly Template[] Items = ShopFrameBuilder.OfferTemplates(Offers, o => "Item " + o.NameEn, (root, o) => root.AddComponent<Collectable>(c =>
    {
        c.type = o.Type;
        c.icon = Sprite(CollectableKinds.IconName(o.Type));
        c.itemName = o.NameEn;
        c.description = o.DescriptionEn;
        c.price = o.Price;
    }));

    /// <summary>
    /// A step of 148 with cards 136 wide leaves 12 units between neighbours; seven cards take 6 *
    /// 148 + 136 = 1024 units.
    /// </summary>
    private static readonly OfferCardLayout Layout = new("Shop Slot", "Buy", "Item",
        Top: -225f, Step: 148f, Size: new Vector2(136f, 250f), IconTop: -64f, IconSize: 80f, PriceY: 94f, BuyY: 40f, BuySize: new Vector2(112f, 48f), NameY: 190f);

    /// <summary>The item template of an offer, for building shops and tests alike.</summary>
    public static Template Item(int offer) => Items[offer];

    /// <summary>Builds the shop for the seller standing as <paramref name="seller"/>; its button sits beside the talk prompt.</summary>
    public static Shop_UI Build(Engine engine, Canvas promptCanvas, Entity seller)
    {
        var frame = ShopFrameBuilder.Build(engine, promptCanvas, "Item Shop", "item/hp_medium", 70f, 2f, 1100f, "Potion Shop", "Tiệm Thuốc");
        var (_, _, root, shade, box, _) = frame;
        ShopFrameBuilder.Balances(box, "Shop Coins", "Shop Special Coins");

        var info = UIBuilder.Text(box, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1000f, 34f), 22f, UITextAlign.MiddleCenter, Hint);
        LocalizedText.Bind(info, "Tap an item to read about it.", "Chạm vào vật phẩm để xem mô tả.");
        var shop = root.AddComponent<Shop_UI>(s => s.shopPanel = shade.Entity);
        shop.moneyMessageText = ShopFrameBuilder.Message(box, "Money Message", new Vector2(0f, 62f), 1000f, Vector4.One);
        shop.slotFullText = ShopFrameBuilder.Message(box, "Slot Full Message", new Vector2(0f, 62f), 1000f, Warn);
        shop.moneyMessageText2 = ShopFrameBuilder.Message(box, "Prize Message", new Vector2(0f, 104f), 1000f, Gold);
        (shop.selectAudio, shop.offPanelAudio, shop.isBuy, shop.isNotMoney) = ShopFrameBuilder.Sounds(root);

        // One sound source serves all the cards; each slot gets the same reference.
        var tap = Sound(root, "sfx/click");
        for (int i = 0; i < Offers.Length; i++)
        {
            var (slot, buy) = Card(box, i, info, tap);
            shop.slots.Add(slot);
            shop.itemPrefabs.Add(Items[i]);
            // Worked out per pass and outside the listener: a listener that read Offers[i] itself
            // would see the loop's final i, which is past the end of the table.
            bool envelope = Offers[i].Type == CollectableType.LIXI;
            buy.onClick.AddListener(() =>
            {
                // The item is read on the click, not when the shop is built, and an empty slot
                // does nothing. The envelope takes a separate purchase method from the potions.
                if (slot.currentItem is null) return;
                if (envelope) shop.BuyItem2(slot.currentItem);
                else shop.BuyItem(slot.currentItem);
            });
        }

        // Comes after the sounds are assigned, because their current values are passed on to the
        // door.
        ShopFrameBuilder.Door(seller, frame, shop.selectAudio, shop.offPanelAudio);
        return shop;
    }

    /// <summary>
    /// Makes the card of offer i with its slot on the same entity, and returns the buy button
    /// unwired, since only Build has the shop to connect it to.
    /// </summary>
    private static (Slot slot, Button buy) Card(Image box, int i, Text hint, AudioSource tap)
    {
        var o = Offers[i];
        var parts = OfferCardBuilder.Build(box, Layout, i, Offers.Length, o.NameEn, o.DescriptionEn, null, o.Type == CollectableType.LIXI);
        var slot = parts.Card.Entity.AddComponent<Slot>(s =>
        {
            s.itemIcon = parts.Icon;
            s.itemNameText = parts.Name;
            s.descriptionText = parts.Description;
            s.priceText = parts.Price;
            s.selectAudio = tap;
        });
        parts.Card.onClick.AddListener(slot.Select);
        // Tapping any card hides the shared hint line, and nothing in this class shows it again;
        // further taps leave it hidden.
        parts.Card.onClick.AddListener(() => hint.Entity.SetActive(false));
        return (slot, parts.Buy);
    }
}
