/*
 * Drives a carousel of outfits around two separate choices: selectedSkin is the outfit on show,
 * initialSkin the one the hero wears. NextOption and BackOption move the first and go through
 * Browse, which plays the preview and redraws the labels with UpdateSkinInfo. BuySkin spends coins
 * and records ownership; SelectSkin exchanges the worn outfit's bonuses for those of the one on
 * show and stores its index. Start has to run before buying or wearing, since it restores
 * ownership and the worn outfit from the store. It restores the look but adds no bonuses, because
 * the saved stats already contain them.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The tailor's shop: a carousel of outfits bought with special coins; wearing one swaps the hero's look and bonuses.</summary>
public sealed class SkinManager : Component
{
    public const float MessageSeconds = 2f;

    public List<SkinData> skins = new();
    /// <summary>
    /// Index into skins of the outfit on show. Browsing changes it, so it can differ from the
    /// outfit being worn.
    /// </summary>
    public int selectedSkin;
    /// <summary>
    /// The outfit worn now: Start takes it from the store and SelectSkin replaces it. Its bonuses
    /// are the ones subtracted at the next change, so it must match what is in the hero's stats.
    /// </summary>
    public SkinData? initialSkin;
    public Image? uiSkin;
    public Text? skinNameText;
    public Text? skinName2Text;
    public Text? skinPriceText;
    public Text? moneyMessageText;
    public Animator? skinAnimator;
    public AnimationClip? currentAnimation;
    public MoneyManager? moneyManager;
    public Animator? playerAnimator;
    public PlayerAttack? playerAttack;
    public PlayerHealth? playerHealth;
    public PlayerMovement? playerMovement;
    public Image? avatarIcon;
    public Entity? skinManager;
    public Image? iconCoin;
    public Text? textPurchased;
    public Button? buySkin;
    public Button? selectSkin;
    public Text? DamageText;
    public Text? CriticalHitText;
    public Text? SpeedText;
    public Text? HealthText;
    public Text? ManaText;
    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    public AudioSource? isBuy;
    public AudioSource? isNotMoney;

    private readonly TimedMessage message = new();
    private LanguageBinding? language;

    protected override void OnEnable() => (language ??= new LanguageBinding(UpdateSkinInfo)).Enable();

    protected override void OnDisable() => language?.Disable();

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAnimator = rig.playerAnimator;
            playerAttack = rig.playerAttack;
            playerHealth = rig.playerHealth;
            playerMovement = rig.playerMovement;
            avatarIcon = rig.avatarIcon;
        }
        var store = Engine.Prefs;
        // Ownership is stored by list position, so reordering skins would hand a purchase to a
        // different outfit. A stored value other than 1 counts as not bought.
        for (int i = 0; i < skins.Count; i++) skins[i].purchased = SaveKeys.PurchasedSkin(i).ReadInt(store) == 1;
        if (store.HasKey(SaveKeys.SelectedSkin))
        {
            int v = SaveKeys.SelectedSkin.ReadInt(store);
            selectedSkin = v >= 0 && v < skins.Count ? v : 0;
            // Out of range: outfit 0 counts as worn and the hero keeps the look it was built with.
            if (v >= 0 && v < skins.Count && playerAnimator is not null && skins[v].animatorController is not null)
                playerAnimator.runtimeAnimatorController = skins[v].animatorController;
        }
        // The lines below index into the list, so an empty one stops here, before the buttons get
        // their handlers.
        if (skins.Count == 0)
        {
            Log.Warning("The outfit shop has no outfits.");
            return;
        }
        initialSkin = skins[selectedSkin];
        ShowSkinAvatar(initialSkin.avatarPrefab);
        moneyManager = Singleton.Live(MoneyManager.instance, Engine);
        // An animator assigned beforehand is kept; otherwise the one on the preview image is used.
        if (uiSkin is not null) skinAnimator ??= uiSkin.GetComponent<Animator>();
        // This handler only redraws the panel. The charge is made in BuySkin, which does not
        // redraw by itself.
        buySkin?.onClick.AddListener(UpdateSkinInfo);
        selectSkin?.onClick.AddListener(SelectSkin);
        currentAnimation = initialSkin.animation;
        PlayAnimation();
        UpdateSkinInfo();
    }

    /// <summary>
    /// Null when the index is outside the list, which includes an empty list; UpdateSkinInfo,
    /// BuySkin and SelectSkin then return without doing anything.
    /// </summary>
    private SkinData? Shown => selectedSkin >= 0 && selectedSkin < skins.Count ? skins[selectedSkin] : null;

    public void UpdateSkinInfo()
    {
        var s = Shown;
        if (s is null) return;
        // This local hides the field of the same name: here it is the language manager, not the
        // binding that triggers the redraw.
        var language = Singleton.Live(LanguageManager.instance, Engine);
        if (language is not null)
        {
            string code = language.currentLanguage;
            // Another code leaves every label as it was.
            if (code is "en" or "vi")
            {
                string t = language.GetDialogue(SkinCatalog.NameKey(selectedSkin));
                if (t == LanguageManager.KeyNotFound) t = s.name;
                bool en = code == "en";
                // English and Vietnamese names have separate labels, so the one in use is filled
                // and shown while the other is hidden.
                var shown = en ? skinNameText : skinName2Text;
                Set(shown, t);
                Show(skinNameText, en);
                Show(skinName2Text, !en);
                Set(textPurchased, en ? "Purchased" : "Đã mua");
                Set(DamageText, Line(language, SkinCatalog.DamageKey(selectedSkin), s.baseDamageText));
                Set(CriticalHitText, Line(language, SkinCatalog.CriticalHitKey(selectedSkin), s.criticalHitChanceText));
                Set(SpeedText, Line(language, SkinCatalog.SpeedKey(selectedSkin), s.speedText));
            }
        }
        else
        {
            Set(skinNameText, s.name);
            Show(skinNameText, true);
            Show(skinName2Text, false);
            Set(DamageText, s.baseDamageText);
            Set(CriticalHitText, s.criticalHitChanceText);
            Set(SpeedText, s.speedText);
        }
        Set(HealthText, s.maxHealthText);
        Set(ManaText, s.maxManaText);
        // The price is written back on every redraw because ClearPriceText may have blanked it for
        // the outfit shown before.
        Set(skinPriceText, s.priceText);

        // Outfit 0 can be worn without a purchase. With purchased false, index 0 shows just the
        // wear button, while index 2 shows the buy button and the coin.
        bool free = selectedSkin == 0;
        if (s.purchased) ClearPriceText();
        Show(buySkin, !s.purchased && !free);
        Show(iconCoin, !s.purchased && !free);
        Show(selectSkin, s.purchased || free);
        Show(textPurchased, s.purchased);
    }

    // A table without the line falls back to the outfit's own text rather than showing the lookup error.
    private static string Line(LanguageManager language, string key, string fallback)
    {
        string t = language.GetDialogue(key);
        return t == LanguageManager.KeyNotFound ? fallback : t;
    }

    public void NextOption()
    {
        if (skins.Count == 0) return;
        selectAudio?.Play();
        // Wraps past the end: with five outfits, 4 goes to 5 % 5 = 0. The empty-list check above
        // also prevents a division by zero.
        selectedSkin = (selectedSkin + 1) % skins.Count;
        Browse();
    }

    public void BackOption()
    {
        if (skins.Count == 0) return;
        selectAudio?.Play();
        // Count is added because % keeps the sign of a negative left side in C#. With five
        // outfits, 0 goes to (0 - 1 + 5) % 5 = 4, where -1 % 5 alone would give -1.
        selectedSkin = (selectedSkin - 1 + skins.Count) % skins.Count;
        Browse();
    }

    /// <summary>
    /// Refreshes the preview and labels after selectedSkin has moved. The worn outfit, the hero and
    /// the store are left alone.
    /// </summary>
    private void Browse()
    {
        currentAnimation = skins[selectedSkin].animation;
        PlayAnimation();
        UpdateSkinInfo();
    }

    public void PlayAnimation()
    {
        // An outfit without a clip starts nothing, so the preview goes on with what it was
        // playing.
        if (skinAnimator is not null && currentAnimation is not null) skinAnimator.Play(currentAnimation.name);
    }

    public void BuySkin()
    {
        var s = Shown;
        if (s is null) return;
        // Owned already (or the free starting outfit): charging again would only lose coins.
        if (s.purchased || selectedSkin == 0)
        {
            isNotMoney?.Play();
            return;
        }
        // The wallet kept from Start is tried first, then the current instance, in case the first
        // is missing or no longer live.
        var wallet = Singleton.Live(moneyManager, Engine) ?? Singleton.Live(MoneyManager.instance, Engine);
        // Having exactly the price is enough: at a price of 250, 250 coins buy and 249 are
        // refused.
        if (wallet is null || wallet.diamondAmount < s.price)
        {
            ShowMoneyMessage(LanguageManager.Pick("Not enough Special Coins!", "Không đủ Xu hiếm!"));
            isNotMoney?.Play();
            return;
        }
        isBuy?.Play();
        wallet.DecreaseDiamond(s.price);
        // Buying sets ownership in memory for the next redraw and in the store for the next run.
        // It does not put the outfit on; that takes SelectSkin.
        s.purchased = true;
        var store = Engine.Prefs;
        store.SetInt(SaveKeys.PurchasedSkin(selectedSkin), 1);
        store.Flush();
        ShowMoneyMessage(LanguageManager.Pick("Skin is purchased!", "Skin đã mua!"));
    }

    public void SelectSkin()
    {
        var s = Shown;
        var w = initialSkin;
        if (s is null || w is null) return;
        // An outfit still for sale is not worn for free.
        if (!s.purchased && selectedSkin != 0)
        {
            isNotMoney?.Play();
            ShowMoneyMessage(LanguageManager.Text("outfit_buyFirst"));
            return;
        }
        // Half a change (bonuses moved without the hero) would leave the saved stats out of step with the worn outfit.
        if (playerAttack is null || playerHealth is null || playerMovement is null)
        {
            Log.Error("Player not found in the scene!");
            return;
        }
        selectAudio?.Play();
        // The worn outfit's bonuses come off before the new ones go on, so they do not pile up:
        // changing from baseDamage 5 to 10 subtracts 5 and adds 10, a gain of 5. Choosing the
        // outfit already worn subtracts and adds the same amounts.
        playerAttack.DecreaseBaseDamage(w.baseDamage);
        playerAttack.DecreaseCriticalHit(w.criticalHitChance);
        playerMovement.DecreaseSpeed(w.speed);
        playerHealth.DecreaseHealth(w.maxHealth);
        playerHealth.DecreaseMana(w.maxMana);
        // An outfit without a controller keeps the hero's present look, but its bonuses still
        // apply.
        if (playerAnimator is not null && s.animatorController is not null) playerAnimator.runtimeAnimatorController = s.animatorController;
        playerAttack.IncreaseBaseDamage(s.baseDamage);
        playerAttack.IncreaseCriticalHit(s.criticalHitChance);
        playerMovement.IncreaseSpeed(s.speed);
        playerHealth.IncreaseHealth(s.maxHealth);
        playerHealth.IncreaseMana(s.maxMana);
        // From here on the new outfit is the one whose bonuses the next change subtracts.
        initialSkin = s;
        ShowSkinAvatar(s.avatarPrefab);
        // Runs after the bonuses have moved, so the refill uses the new maximums. Each successful
        // change thus restores health and mana in full.
        playerHealth.currentHealth = playerHealth.baseMaxHealth;
        playerHealth.currentMana = playerHealth.baseMaxMana;
        playerHealth.UpdateHealthManaBar();
        // The stats were written just above; one flush puts them on disk together with the outfit.
        var store = Engine.Prefs;
        store.SetInt(SaveKeys.SelectedSkin, selectedSkin);
        store.Flush();
        ShowMoneyMessage(LanguageManager.Text("outfit_wearing"));
    }

    public void ShowSkinAvatar(Template? avatarPrefab)
    {
        var holder = avatarIcon;
        if (holder is null) return;
        var children = holder.Transform.Children;
        // Removes the earlier portrait copies. Going from last to first keeps the remaining
        // indices valid even if a child leaves the list at once.
        for (int i = children.Count - 1; i >= 0; i--) Destroy(children[i].Entity);
        if (avatarPrefab is null)
        {
            // With no portrait to place, full opacity brings back the holder's own picture, which
            // an earlier outfit may have hidden.
            holder.color = Vector4.One;
            return;
        }
        var copy = Instantiate(avatarPrefab, holder.Transform.Position, default, holder.Transform);
        copy.Transform.LocalPosition = Vector2.Zero;
        RectTransform.Ensure(copy).Stretch();
        // The holder's own picture is the look the rig was built with: hide it under the copy.
        holder.color = new Vector4(1f, 1f, 1f, 0f);
    }

    public void OnskinManager()
    {
        // The shop opens at outfit 0, whichever outfit is worn; initialSkin is not touched.
        selectedSkin = 0;
        Browse();
        ShopPanel.Open(skinManager, selectAudio);
    }

    public void OffskinManager()
    {
        ShopPanel.Close(skinManager, offPanelAudio);
        selectedSkin = 0;
        Browse();
    }

    public void ResetSkin() => UpdateSkinInfo();

    public void ShowMoneyMessage(string? text) => message.Show(this, moneyMessageText, text, MessageSeconds);

    /// <summary>
    /// The parameter hides the timed message field: this text goes to the purchased label and has
    /// no timer.
    /// </summary>
    public void ShowBuyMessage(string message) => Set(textPurchased, message);

    public void ClearPriceText() => Set(skinPriceText, " ");

    private static void Set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void Show(Component? c, bool on)
    {
        if (c is not null) c.Entity.SetActive(on);
    }
}
