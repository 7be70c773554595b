using System.Globalization;
using YokaiBlade.Game.Common;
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

    private Action? updateLanguage;

    protected override void OnEnable()
    {
        updateLanguage ??= UpdateLanguage;
        LanguageManager.OnLanguageChanged += updateLanguage;
        UpdateSlot();
    }

    protected override void OnDisable()
    {
        if (updateLanguage is not null) LanguageManager.OnLanguageChanged -= updateLanguage;
    }

    protected override void Start()
    {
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
            priceText?.Entity.SetActive(!Visible(itemNameText));
            shopUI2?.stopFollow?.SetActive(true);
            ClearPriceText();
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
        if (!Visible(itemNameText) && !Visible(descriptionText)) ToggleItemInfo();
        if (shopUI2 is not null) shopUI2.selectedSlot = this;
        UpdateUI();
    }

    public void HideSelect() => Show(selectButton, false);

    public void ToggleItemInfo()
    {
        bool show = !Visible(itemNameText);
        itemNameText?.Entity.SetActive(show);
        descriptionText?.Entity.SetActive(show);
        Show(buyButton, false);
        Show(selectButton, false);
    }

    public void ResetIconSize()
    {
        if (Visible(itemNameText) && Visible(descriptionText)) ToggleItemInfo();
    }

    public void SetItem(Collectable2 item)
    {
        currentPet = item;
        SetText(priceText, item.price.ToString(CultureInfo.InvariantCulture));
        // The card may have started before the shop handed it its pet: read the purchase now.
        LoadPurchaseState();
        UpdateSlot();
        if (isPurchased) ClearPriceText();
    }

    public void SetEmpty()
    {
        currentPet = null;
        SetText(itemNameText, "");
        SetText(descriptionText, "");
        SetText(priceText, "");
    }

    public void UpdateSlot()
    {
        var pet = currentPet;
        if (pet is null) return;
        var language = Singleton.Live(LanguageManager.instance, Engine);
        if (language is null)
        {
            SetText(itemNameText, pet.itemName);
            SetText(descriptionText, pet.description);
            return;
        }
        SetText(itemNameText, language.GetDialogue(PetKinds.NameKey(pet.type)));
        SetText(descriptionText, language.GetDialogue(PetKinds.DescriptionKey(pet.type)));
        SetPicked(purchased, "Purchased", "Đã mua");
        SetPicked(followText, "Follow", "Đi Theo");
        SetPicked(shopUI2?.stopFollowText, "Stop Follow", "Dừng Đi Theo");
    }

    public void LoadPurchaseState()
    {
        if (currentPet is null || currentPet.petID.Length == 0) return;
        isPurchased = SaveKeys.PetPurchased(currentPet.petID).ReadFlag(Engine.Prefs);
    }

    public void SavePurchaseState()
    {
        if (currentPet is null || currentPet.petID.Length == 0) return;
        Engine.Prefs.SetInt(SaveKeys.PetPurchased(currentPet.petID), isPurchased ? 1 : 0);
        Engine.Prefs.Flush();
    }

    public void ClearPriceText() => SetText(priceText, "");

    private static void SetPicked(Text? label, string en, string vi)
    {
        var text = LanguageManager.Pick(en, vi);
        if (label is not null && text is not null) label.text = text;
    }

    private static bool Visible(Text? t) => t is not null && t.Entity.ActiveSelf;

    private static void Show(Button? b, bool on) => b?.Entity.SetActive(on);

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
