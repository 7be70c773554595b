/*
 * Builds the pet keeper's shop from the Offers table, whose rows join an item for sale to the pet
 * that follows once it is chosen. Build makes the frame, adds the Shop_UI2 component and loads the
 * follower templates into it. Then, for each offer, it makes a card, adds the card and the item
 * template to the shop's lists, and attaches the buy and follow clicks. Cards and followers are in
 * different orders, so a follower is found by its pet number and not by its card's position.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The hall's pet shop: the pet keeper's shop button and the panel with five pet cards.</summary>
public static class PetShopBuilder
{
    /// <summary>
    /// Follower is independent of the row's position: the first row, the cat, summons Pet2. Type
    /// and PetID go into the item template, while Art selects the icon here. Price is in special
    /// coins.
    /// </summary>
    public readonly record struct Offer(CollectableType2 Type, string PetID, string Art, PetType Follower, string NameEn, string DescriptionEn, int Price);

    /// <summary>Card order; each card's follow button summons the pet number its description promises.</summary>
    public static readonly Offer[] Offers =
    {
        new(CollectableType2.CAT, "pet_cat", "cat", PetType.Pet2, "Lucky Cat", "A cheerful cat that raises your mana and gathers coins.", 150),
        new(CollectableType2.SHIBA, "pet_shiba", "shiba", PetType.Pet1, "Shiba Guardian", "A loyal shiba that raises your health.", 200),
        new(CollectableType2.TURTLE, "pet_turtle", "turtle", PetType.Pet5, "Jade Turtle", "Raises health and mana, restores both and draws coins in.", 400),
        new(CollectableType2.TIGER, "pet_tiger", "tiger", PetType.Pet4, "Storm Tiger", "Sharpens every blow you strike.", 300),
        new(CollectableType2.TERU, "pet_teru", "teru", PetType.Pet3, "Teru Spirit", "Quickens your step.", 250),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Offers;
    /// placed above it, it would read null. The templates keep the order of the offers.
    /// </summary>
    private static readonly Template[] Items = ShopFrameBuilder.OfferTemplates(Offers, o => "Pet Offer " + o.NameEn, (root, o) => root.AddComponent<Collectable2>(c =>
    {
        c.type = o.Type;
        c.icon = Sprite(PetArt.Icon(o.Art));
        c.itemName = o.NameEn;
        c.description = o.DescriptionEn;
        c.price = o.Price;
        c.petID = o.PetID;
    }));

    /// <summary>
    /// A step of 200 with cards 184 wide leaves 16 between neighbours, and the five cards take 4 x
    /// 200 + 184 = 984 in all. A sixth offer would widen the row by another 200.
    /// </summary>
    private static readonly OfferCardLayout Layout = new("Pet Slot", "Buy Pet", "Pet",
        Top: -230f, Step: 200f, Size: new Vector2(184f, 270f), IconTop: -74f, IconSize: 120f, PriceY: 96f, BuyY: 42f, BuySize: new Vector2(130f, 48f), NameY: 200f);

    /// <summary>The shop template of an offer, for building shops and tests alike.</summary>
    public static Template Item(int offer) => Items[offer];

    /// <summary>Builds the shop for the keeper standing as <paramref name="keeper"/>; its button sits beside the talk prompt.</summary>
    public static Shop_UI2 Build(Engine engine, Canvas promptCanvas, Entity keeper)
    {
        var frame = ShopFrameBuilder.Build(engine, promptCanvas, "Pet Shop", PetArt.Icon("cat"), 78f, 4f, 1100f, "Pet Shop", "Tiệm Thú Cưng");
        var (_, openIcon, root, shade, box, _) = frame;
        openIcon.preserveAspect = true;
        ShopFrameBuilder.Balances(box, null, "Shop Special Coins");

        // At 160 the hint lies almost on the description line, which is at 200 - 42 = 158. The two
        // would overlap, which is why pressing a card hides the hint.
        var info = UIBuilder.Text(box, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(1000f, 34f), 22f, UITextAlign.MiddleCenter, Hint);
        LocalizedText.Bind(info, "Tap a pet to read about it. Only one pet follows you at a time.", "Chạm vào thú cưng để xem mô tả. Mỗi lần chỉ một thú cưng đi theo bạn.");

        var shop = root.AddComponent<Shop_UI2>(s => s.shopPanel = shade.Entity);
        shop.moneyMessageText = ShopFrameBuilder.Message(box, "Pet Message", new Vector2(-60f, 50f), 700f, Vector4.One);
        (shop.selectAudio, shop.offPanelAudio, shop.isBuy, shop.isNotMoney) = ShopFrameBuilder.Sounds(root);
        // Filled in the order of PetTemplates.All. The loop below expects pet n at index n - 1, so
        // that table has to list the pets in number order.
        foreach (var f in PetTemplates.All) shop.itemPet.Add(engine.GetTemplate(PetTemplates.Name(f.Number))!);

        var stop = UIBuilder.Button(box, "Stop Follow", "Stop Follow", new Vector2(1f, 0f), new Vector2(-120f, 50f), new Vector2(190f, 52f), null, Sprite("ui/button_red"), Vector4.One);
        stop.silent = true;
        shop.stopFollow = stop.Entity;
        shop.stopFollowText = SceneChangerBuilder.Label(stop);
        LocalizedText.Bind(shop.stopFollowText, "Stop Follow", "Dừng Đi Theo");
        stop.onClick.AddListener(shop.StopFollow);
        // Hidden from the start; the shop holds this entity as stopFollow and so can show it.
        stop.Entity.SetActive(false);

        var tap = Sound(root, "sfx/click");
        for (int i = 0; i < Offers.Length; i++)
        {
            var slot = Card(box, i, info, tap);
            // The slots and itemPrefabs lists grow in step, so index i means the same offer in
            // both. The itemPet list does not follow that order.
            shop.slots.Add(slot);
            shop.itemPrefabs.Add(Items[i]);
            // Pet numbers start at 1 and the list at 0. The cat on the first card is Pet2 and
            // takes index 1; the shiba on the second card is Pet1 and takes index 0.
            var follower = shop.itemPet[(int)Offers[i].Follower - 1];
            // The slot variable is declared inside the loop, so each handler keeps its own card.
            // currentPet is read at the moment of the click, and a click while it is null does
            // nothing.
            slot.buyButton!.onClick.AddListener(() => { if (slot.currentPet is not null) shop.BuyItem(slot.currentPet); });
            slot.selectButton!.onClick.AddListener(FollowAction(shop, Offers[i].Follower, follower));
        }

        // Comes after the call to Sounds, because the two audio sources passed here are assigned
        // by it.
        ShopFrameBuilder.Door(keeper, frame, shop.selectAudio, shop.offPanelAudio);
        return shop;
    }

    /// <summary>
    /// The shop has a separate method for each pet, so the number selects one when the button is
    /// wired, and the click only runs it. Any value other than Pet1 to Pet4 ends up at UsePet5.
    /// </summary>
    private static Action FollowAction(Shop_UI2 shop, PetType number, Template follower) => number switch
    {
        PetType.Pet1 => () => shop.UsePet(follower),
        PetType.Pet2 => () => shop.UsePet2(follower),
        PetType.Pet3 => () => shop.UsePet3(follower),
        PetType.Pet4 => () => shop.UsePet4(follower),
        _ => () => shop.UsePet5(follower),
    };

    private static Slot2 Card(Image box, int i, Text hint, AudioSource tap)
    {
        var o = Offers[i];
        var parts = OfferCardBuilder.Build(box, Layout, i, Offers.Length, o.NameEn, o.DescriptionEn, Sprite(PetArt.Icon(o.Art)), gems: true);
        var card = parts.Card;
        // The heights 96 and 42 repeat PriceY and BuyY from Layout, so the purchased text lies on
        // the price row and the follow button on the buy button. Slot2 receives both sets; change
        // the numbers together.
        var bought = UIBuilder.Text(card, "Purchased", "Purchased", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(170f, 30f), 22f, UITextAlign.MiddleCenter, Gold);
        bought.outlineColor = Ink;
        var follow = UIBuilder.Button(card, "Follow Pet " + (i + 1).ToString(CultureInfo.InvariantCulture), "Follow", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(150f, 48f), null, Sprite("ui/button"), Vector4.One);
        follow.silent = true;
        var slot = card.Entity.AddComponent<Slot2>(s =>
        {
            s.itemNameText = parts.Name;
            s.descriptionText = parts.Description;
            s.priceText = parts.Price;
            s.buyButton = parts.Buy;
            s.selectButton = follow;
            s.followText = SceneChangerBuilder.Label(follow);
            s.iconCoins = parts.Currency.Entity;
            s.purchased = bought;
            s.selectAudio = tap;
        });
        card.onClick.AddListener(slot.Select);
        // A second listener beside Select. It only hides the hint, and no handler here brings it
        // back.
        card.onClick.AddListener(() => hint.Entity.SetActive(false));
        return slot;
    }
}
