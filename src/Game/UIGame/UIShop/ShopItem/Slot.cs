/*
 * Draws one Collectable on its card and handles its selection. Shop_UI.Start supplies currentItem
 * and shopUI, and UpdateSlot redraws the card then, on each enable and on a language change.
 * Select and ResetIconSize are opposites that share the owner's selectedSlot: one enlarges the
 * icon and shows the texts, the other undoes both.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>One item offered in the item shop: picture, price, and the name and description shown while it is selected.</summary>
public sealed class Slot : Component
{
    public const float SelectedScale = 1.4f;

    public Image? itemIcon;
    public Text? itemNameText;
    public Text? descriptionText;
    public Text? priceText;
    public Shop_UI? shopUI;
    public AudioSource? selectAudio;
    public Collectable? currentItem;

    private LanguageBinding? language;

    /// <summary>
    /// Creates the binding on the first enable and reuses it later. The direct redraw picks up a
    /// language changed while the card was disabled.
    /// </summary>
    protected override void OnEnable()
    {
        (language ??= new LanguageBinding(UpdateLanguage)).Enable();
        UpdateSlot();
    }

    protected override void OnDisable() => language?.Disable();

    protected override void Start() => ResetIconSize();

    public void UpdateLanguage() => UpdateSlot();

    public void UpdateSlot()
    {
        var item = currentItem;
        if (item is null) return;
        if (itemIcon is not null)
        {
            itemIcon.sprite = item.icon;
            itemIcon.color = Vector4.One;
        }
        OfferCard.Describe(Engine, itemNameText, descriptionText, CollectableKinds.NameKey(item.type), CollectableKinds.DescriptionKey(item.type), item.itemName, item.description);
        OfferCard.SetText(priceText, item.price.ToString(CultureInfo.InvariantCulture));
    }

    public void Select()
    {
        selectAudio?.Play();
        // The reset must come before the texts are tested. Selecting the same slot twice hides its
        // texts here, so the next line shows them again and the icon ends enlarged.
        if (shopUI is not null && shopUI.selectedSlot is not null) shopUI.selectedSlot.ResetIconSize();
        if (OfferCard.InfoHidden(itemNameText, descriptionText)) ToggleItemInfo();
        if (shopUI is not null) shopUI.selectedSlot = this;
        if (itemIcon is not null) itemIcon.Transform.LocalScale = new Vector2(SelectedScale, SelectedScale);
    }

    public void ResetIconSize()
    {
        if (itemIcon is not null) itemIcon.Transform.LocalScale = Vector2.One;
        // Toggles only when both texts show, so resetting an already reset slot does not bring
        // them back.
        if (OfferCard.InfoShown(itemNameText, descriptionText)) ToggleItemInfo();
    }

    public void ToggleItemInfo() => OfferCard.ToggleInfo(itemNameText, descriptionText);
}
