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

    private static readonly Template[] Items = MakeItems();

    private const float CardStep = 200f;

    /// <summary>The shop template of an offer, for building shops and tests alike.</summary>
    public static Template Item(int offer) => Items[offer];

    private static Template[] MakeItems()
    {
        var list = new Template[Offers.Length];
        for (int i = 0; i < Offers.Length; i++)
        {
            var o = Offers[i];
            list[i] = new Template("Pet Offer " + o.NameEn, root => root.AddComponent<Collectable2>(c =>
            {
                c.type = o.Type;
                c.icon = Sprite(PetArt.Icon(o.Art));
                c.itemName = o.NameEn;
                c.description = o.DescriptionEn;
                c.price = o.Price;
                c.petID = o.PetID;
            }));
        }
        return list;
    }

    /// <summary>Builds the shop for the keeper standing as <paramref name="keeper"/>; its button sits beside the talk prompt.</summary>
    public static Shop_UI2 Build(Engine engine, Canvas promptCanvas, Entity keeper)
    {
        var frame = ShopFrameBuilder.Build(engine, promptCanvas, "Pet Shop", PetArt.Icon("cat"), 78f, 4f, 1100f, "Pet Shop", "Tiệm Thú Cưng");
        frame.OpenIcon.preserveAspect = true;
        var open = frame.Open;
        var root = frame.Root;
        var shade = frame.Shade;
        var box = frame.Box;
        var close = frame.Close;
        ShopFrameBuilder.Balances(box, null, "Shop Special Coins");

        var info = UIBuilder.Text(box, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(1000f, 34f), 22f, UITextAlign.MiddleCenter, Hint);
        LocalizedText.Bind(info, "Tap a pet to read about it. Only one pet follows you at a time.", "Chạm vào thú cưng để xem mô tả. Mỗi lần chỉ một thú cưng đi theo bạn.");

        var shop = root.AddComponent<Shop_UI2>(s => s.shopPanel = shade.Entity);
        shop.moneyMessageText = ShopFrameBuilder.Message(box, "Pet Message", new Vector2(-60f, 50f), 700f, Vector4.One);
        shop.selectAudio = Sound(root, "sfx/page", 0.7f);
        shop.offPanelAudio = Sound(root, "sfx/click");
        shop.isBuy = Sound(root, "sfx/purchase");
        shop.isNotMoney = Sound(root, "sfx/denied");
        foreach (var f in PetTemplates.All) shop.itemPet.Add(engine.GetTemplate(PetTemplates.Name(f.Number))!);

        var stop = UIBuilder.Button(box, "Stop Follow", "Stop Follow", new Vector2(1f, 0f), new Vector2(-120f, 50f), new Vector2(190f, 52f), null, Sprite("ui/button_red"), Vector4.One);
        stop.silent = true;
        shop.stopFollow = stop.Entity;
        shop.stopFollowText = SceneChangerBuilder.Label(stop);
        LocalizedText.Bind(shop.stopFollowText, "Stop Follow", "Dừng Đi Theo");
        stop.onClick.AddListener(shop.DeactivateCurrentPet);
        stop.Entity.SetActive(false);

        var tap = Sound(root, "sfx/click");
        for (int i = 0; i < Offers.Length; i++)
        {
            var slot = Card(box, i, info, tap);
            shop.slots.Add(slot);
            shop.itemPrefabs.Add(Items[i]);
            var follower = shop.itemPet[(int)Offers[i].Follower - 1];
            slot.buyButton!.onClick.AddListener(() => { if (slot.currentPet is not null) shop.BuyItem(slot.currentPet); });
            slot.selectButton!.onClick.AddListener(FollowAction(shop, Offers[i].Follower, follower));
        }

        var door = keeper.AddComponent<NPCItemShop>(n => { n.openButton = open; n.panelOpen = shade.Entity; });
        door.selectAudio = shop.selectAudio;
        door.offPanelAudio = shop.offPanelAudio;
        open.onClick.AddListener(door.OnPanel);
        close.onClick.AddListener(door.OffPanel);
        return shop;
    }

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
        string n = (i + 1).ToString(CultureInfo.InvariantCulture);
        var card = UIBuilder.Button(box, "Pet Slot " + n, null, new Vector2(0.5f, 1f),
            new Vector2((i - (Offers.Length - 1) / 2f) * CardStep, -230f), new Vector2(184f, 270f), null, Sprite("ui/panel_light"), Vector4.One);
        card.silent = true;
        var icon = UIBuilder.Image(card, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -74f), new Vector2(120f, 120f), Sprite(PetArt.Icon(o.Art)));
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        var coin = UIBuilder.Image(card, "Currency", new Vector2(0.5f, 0f), new Vector2(-38f, 96f), new Vector2(26f, 26f), Sprite("icon/gem"));
        coin.raycastTarget = false;
        coin.preserveAspect = true;
        var price = UIBuilder.Text(card, "Price", "", new Vector2(0.5f, 0f), new Vector2(14f, 96f), new Vector2(80f, 30f), 24f, UITextAlign.MiddleLeft, Violet);
        price.outlineColor = Ink;
        var bought = UIBuilder.Text(card, "Purchased", "Purchased", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(170f, 30f), 22f, UITextAlign.MiddleCenter, Gold);
        bought.outlineColor = Ink;
        var buy = UIBuilder.Button(card, "Buy Pet " + n, "Buy", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(130f, 48f), null, Sprite("ui/button_green"), Vector4.One);
        buy.silent = true;
        LocalizedText.Bind(SceneChangerBuilder.Label(buy), "Buy", "Mua");
        var follow = UIBuilder.Button(card, "Follow Pet " + n, "Follow", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(150f, 48f), null, Sprite("ui/button"), Vector4.One);
        follow.silent = true;

        // Every pet's name and description share the lines under the cards; only the selected one shows.
        var name = UIBuilder.Text(box, "Pet Name " + o.NameEn, o.NameEn, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(1000f, 40f), 30f, UITextAlign.MiddleCenter, Gold);
        name.outlineColor = Ink;
        var description = UIBuilder.Text(box, "Pet Description " + o.NameEn, o.DescriptionEn, new Vector2(0.5f, 0f), new Vector2(0f, 158f), new Vector2(1040f, 34f), 23f, UITextAlign.MiddleCenter);
        description.outlineColor = Ink;
        var slot = card.Entity.AddComponent<Slot2>(s =>
        {
            s.itemNameText = name;
            s.descriptionText = description;
            s.priceText = price;
            s.buyButton = buy;
            s.selectButton = follow;
            s.followText = SceneChangerBuilder.Label(follow);
            s.iconCoins = coin.Entity;
            s.purchased = bought;
            s.selectAudio = tap;
        });
        card.onClick.AddListener(slot.Select);
        card.onClick.AddListener(() => hint.Entity.SetActive(false));
        return slot;
    }
}
