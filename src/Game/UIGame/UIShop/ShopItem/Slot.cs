using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Common;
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
        var language = Singleton.Live(LanguageManager.instance, Engine);
        if (language is not null)
        {
            SetText(itemNameText, language.GetDialogue(CollectableKinds.NameKey(item.type)));
            SetText(descriptionText, language.GetDialogue(CollectableKinds.DescriptionKey(item.type)));
        }
        else
        {
            SetText(itemNameText, item.itemName);
            SetText(descriptionText, item.description);
        }
        SetText(priceText, item.price.ToString(CultureInfo.InvariantCulture));
    }

    public void Select()
    {
        selectAudio?.Play();
        if (shopUI is not null && shopUI.selectedSlot is not null) shopUI.selectedSlot.ResetIconSize();
        if (!Visible(itemNameText) && !Visible(descriptionText)) ToggleItemInfo();
        if (shopUI is not null) shopUI.selectedSlot = this;
        if (itemIcon is not null) itemIcon.Transform.LocalScale = new Vector2(SelectedScale, SelectedScale);
    }

    public void ResetIconSize()
    {
        if (itemIcon is not null) itemIcon.Transform.LocalScale = Vector2.One;
        if (Visible(itemNameText) && Visible(descriptionText)) ToggleItemInfo();
    }

    public void ToggleItemInfo()
    {
        bool show = !Visible(itemNameText);
        if (itemNameText is not null) itemNameText.Entity.SetActive(show);
        if (descriptionText is not null) descriptionText.Entity.SetActive(show);
    }

    private static bool Visible(Text? t) => t is not null && t.Entity.ActiveSelf;

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
