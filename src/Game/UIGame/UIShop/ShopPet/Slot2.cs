/*
 * Runs one card of the pet shop and decides which of its buttons and labels are visible. The shop
 * fills the card through SetItem or SetEmpty; a click on the buy button reaches Select, which
 * opens the card's text, makes it the shop's selectedSlot and redraws it with UpdateUI. Ownership
 * lives in two places: isPurchased in memory, which the shop's BuyItem sets, and a stored flag per
 * petID, which UpdateUI writes when it finds the card bought. A new purchase therefore reaches the
 * store through the redraw after it, not in BuyItem.
 */
using System.Globalization;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>One pet card: price and buy button until bought, then the follow button; name and description while selected.</summary>
public sealed class Slot2 : Component
{
    public Text? itemNameText;
    public Text? descriptionText;
    public Text? priceText;
    public Shop_UI2? shopUI2;
    public Button? buyButton;
    /// <summary>The follow button.</summary>
    public Button? selectButton;
    public Text? followText;
    public bool isPurchased;
    public Entity? iconCoins;
    public Text? purchased;
    public AudioSource? selectAudio;
    public Collectable2? currentPet;

    private LanguageBinding? language;

    protected override void OnEnable()
    {
        (language ??= new LanguageBinding(UpdateLanguage)).Enable();
        UpdateSlot();
    }

    protected override void OnDisable() => language?.Disable();

    protected override void Start()
    {
        // Ownership has to be read before UpdateUI picks the buttons from it.
        LoadPurchaseState();
        UpdateUI();
        selectButton?.onClick.AddListener(HideSelect);
        buyButton?.onClick.AddListener(Select);
        ResetIconSize();
    }

    public void UpdateLanguage() => UpdateSlot();

    public void UpdateUI()
    {
        if (isPurchased)
        {
            Show(buyButton, false);
            iconCoins?.SetActive(false);
            purchased?.Entity.SetActive(true);
            Show(selectButton, true);
            priceText?.Entity.SetActive(!OfferCard.Visible(itemNameText));
            shopUI2?.stopFollow?.SetActive(true);
            ClearPriceText();
            // This save is what makes a new purchase last; later redraws of a bought card write
            // the same 1 again.
            SavePurchaseState();
        }
        else
        {
            Show(buyButton, true);
            iconCoins?.SetActive(true);
            purchased?.Entity.SetActive(false);
            Show(selectButton, false);
        }
    }

    public void Select()
    {
        selectAudio?.Play();
        if (shopUI2 is not null && shopUI2.selectedSlot is not null && shopUI2.selectedSlot != this) shopUI2.selectedSlot.ResetIconSize();
        // Opening the text hides both buttons, so UpdateUI has to come after it to bring back the
        // one that fits isPurchased.
        if (OfferCard.InfoHidden(itemNameText, descriptionText)) ToggleItemInfo();
        if (shopUI2 is not null) shopUI2.selectedSlot = this;
        UpdateUI();
    }

    /// <summary>
    /// Takes the follow button away once it is clicked; the next UpdateUI of a bought card shows it
    /// again.
    /// </summary>
    public void HideSelect() => Show(selectButton, false);

    public void ToggleItemInfo()
    {
        OfferCard.ToggleInfo(itemNameText, descriptionText);
        Show(buyButton, false);
        Show(selectButton, false);
    }

    /// <summary>
    /// Closes the text if it is open and otherwise does nothing. Closing goes through
    /// ToggleItemInfo, so both buttons are hidden with it.
    /// </summary>
    public void ResetIconSize()
    {
        if (OfferCard.InfoShown(itemNameText, descriptionText)) ToggleItemInfo();
    }

    public void SetItem(Collectable2 item)
    {
        currentPet = item;
        // The price is written first and blanked again below if the pet turns out to be bought.
        // The buttons are not touched here; UpdateUI sets them.
        OfferCard.SetText(priceText, item.price.ToString(CultureInfo.InvariantCulture));
        // The card may have started before the shop handed it its pet: read the purchase now.
        LoadPurchaseState();
        UpdateSlot();
        if (isPurchased) ClearPriceText();
    }

    public void SetEmpty()
    {
        currentPet = null;
        OfferCard.SetText(itemNameText, "");
        OfferCard.SetText(descriptionText, "");
        OfferCard.SetText(priceText, "");
    }

    public void UpdateSlot()
    {
        var pet = currentPet;
        if (pet is null) return;
        if (!OfferCard.Describe(Engine, itemNameText, descriptionText, PetKinds.NameKey(pet.type), PetKinds.DescriptionKey(pet.type), pet.itemName, pet.description)) return;
        SetPicked(purchased, "Purchased", "Đã mua");
        SetPicked(followText, "Follow", "Đi Theo");
        SetPicked(shopUI2?.stopFollowText, "Stop Follow", "Dừng Đi Theo");
    }

    public void LoadPurchaseState()
    {
        // Without a pet or a petID there is no key to look up, so isPurchased keeps the value it
        // had.
        if (currentPet is null || currentPet.petID.Length == 0) return;
        isPurchased = SaveKeys.PetPurchased(currentPet.petID).ReadFlag(Engine.Prefs);
    }

    public void SavePurchaseState()
    {
        if (currentPet is null || currentPet.petID.Length == 0) return;
        Engine.Prefs.SetInt(SaveKeys.PetPurchased(currentPet.petID), isPurchased ? 1 : 0);
        Engine.Prefs.Flush();
    }

    public void ClearPriceText() => OfferCard.SetText(priceText, "");

    private static void SetPicked(Text? label, string en, string vi)
    {
        var text = LanguageManager.Pick(en, vi);
        if (label is not null && text is not null) label.text = text;
    }

    private static void Show(Button? b, bool on) => b?.Entity.SetActive(on);
}
