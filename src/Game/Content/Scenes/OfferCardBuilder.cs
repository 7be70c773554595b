/*
 * Builds a single shop offer: a card button holding the picture, currency, price and buy button,
 * plus name and description lines placed on the surrounding box. Positions come from an
 * OfferCardLayout, and the parts go back to the caller in an OfferCardParts. The price text is
 * empty and no click handler is attached, so the calling shop supplies both, as PetShopBuilder
 * does with its Slot2.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>Builds the offer cards of the item and pet shops.</summary>
public static class OfferCardBuilder
{
    /// <summary>Card <paramref name="i"/> of <paramref name="count"/>, priced in special coins when <paramref name="gems"/>.</summary>
    public static OfferCardParts Build(Image box, OfferCardLayout l, int i, int count, string nameEn, string descriptionEn, Sprite? picture, bool gems)
    {
        string n = (i + 1).ToString(CultureInfo.InvariantCulture);
        // Centres the row for any count. Five cards with a step of 200 sit at -400, -200, 0, 200
        // and 400, and two sit at -100 and 100; dividing by 2f rather than 2 keeps the half step
        // that an even count needs.
        var card = UIBuilder.Button(box, l.Card + " " + n, null, new Vector2(0.5f, 1f),
            new Vector2((i - (count - 1) / 2f) * l.Step, l.Top), l.Size, null, Sprite("ui/panel_light"), Vector4.One);
        card.silent = true;
        var icon = UIBuilder.Image(card, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, l.IconTop), new Vector2(l.IconSize, l.IconSize), picture);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        var currency = UIBuilder.Image(card, "Currency", new Vector2(0.5f, 0f), new Vector2(-38f, l.PriceY), new Vector2(26f, 26f), Sprite(gems ? "icon/gem" : "icon/coin"));
        currency.raycastTarget = false;
        currency.preserveAspect = true;
        var price = UIBuilder.Text(card, "Price", "", new Vector2(0.5f, 0f), new Vector2(14f, l.PriceY), new Vector2(80f, 30f), 24f, UITextAlign.MiddleLeft, gems ? Violet : Gold);
        price.outlineColor = Ink;
        var buy = UIBuilder.Button(card, l.Buy + " " + n, "Buy", new Vector2(0.5f, 0f), new Vector2(0f, l.BuyY), l.BuySize, null, Sprite("ui/button_green"), Vector4.One);
        buy.silent = true;
        LocalizedText.Bind(SceneChangerBuilder.Label(buy), "Buy", "Mua");

        // Every offer's name and description share the lines under the cards; only the selected one shows.
        var name = UIBuilder.Text(box, l.Lines + " Name " + nameEn, nameEn, new Vector2(0.5f, 0f), new Vector2(0f, l.NameY), new Vector2(1000f, 40f), 30f, UITextAlign.MiddleCenter, Gold);
        name.outlineColor = Ink;
        // Sits 42 below the name line. Both entities are named after nameEn rather than the card
        // number, so two offers in one shop need different English names to be told apart.
        var description = UIBuilder.Text(box, l.Lines + " Description " + nameEn, descriptionEn, new Vector2(0.5f, 0f), new Vector2(0f, l.NameY - 42f), new Vector2(1040f, 34f), 23f, UITextAlign.MiddleCenter);
        description.outlineColor = Ink;
        return new OfferCardParts(card, icon, currency, price, buy, name, description);
    }
}
