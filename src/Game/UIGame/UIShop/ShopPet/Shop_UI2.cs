using System.Numerics;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The pet shop: pets bought with special coins, one of them told to follow the hero at a time.</summary>
public sealed class Shop_UI2 : Component
{
    public const float MessageSeconds = 3f;
    /// <summary>A summoned pet lands up to this far to either side of the hero.</summary>
    public const float SpawnSpread = 2f;

    public Entity? shopPanel;
    public List<Slot2> slots = new();
    public List<Template> itemPrefabs = new();
    public Slot2? selectedSlot;
    public Text? moneyMessageText;
    public Dictionary<CollectableType2, bool> purchasedItems = new();
    public Transform? player;
    public PlayerHealth? playerHealth;
    public PlayerAttack? playerAttack;
    public PlayerMovement? playerMovement;
    public Entity? stopFollow;
    public Text? stopFollowText;
    public PetType currentPet;
    /// <summary>The five follower templates; pet number N uses entry N - 1.</summary>
    public List<Template> itemPet = new();
    public bool isPetActive;
    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    public AudioSource? isBuy;
    public AudioSource? isNotMoney;

    private readonly TimedMessage message = new();

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this, "PlayerSingleton not found in the scene!");
        if (rig is not null)
        {
            player = rig.player;
            playerHealth = rig.playerHealth;
            playerAttack = rig.playerAttack;
            playerMovement = rig.playerMovement;
        }
        isPetActive = SaveKeys.IsPetActive.ReadFlag(Engine.Prefs);
        currentPet = ToPet(SaveKeys.CurrentPet.ReadInt(Engine.Prefs));
        if (isPetActive) LoadPet();
        shopPanel?.SetActive(false);
        InitializeSlots();
    }

    private static PetType ToPet(int stored) => stored is >= 1 and <= 5 ? (PetType)stored : PetType.None;

    /// <summary>Brings back the stored pet; its bonus is already inside the stored stats.</summary>
    public void LoadPet()
    {
        if (currentPet == PetType.None) return;
        Spawn(currentPet, PetTemplate(currentPet), PetPerks.StartHeight(currentPet));
        if (currentPet == PetType.Pet5) PetPerks.StartRegeneration(playerHealth);
    }

    private void InitializeSlots()
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (i < itemPrefabs.Count)
            {
                var copy = Instantiate(itemPrefabs[i], slot.Transform.Position, default, slot.Transform);
                var item = copy.GetComponent<Collectable2>();
                slot.shopUI2 = this;
                if (item is not null) slot.SetItem(item);
                else slot.SetEmpty();
            }
            else slot.SetEmpty();
        }
    }

    private Template? PetTemplate(PetType pet)
    {
        int i = (int)pet - 1;
        return i >= 0 && i < itemPet.Count ? itemPet[i] : null;
    }

    public void UsePet(Template pet) => Summon(PetType.Pet1, pet);
    public void UsePet2(Template pet) => Summon(PetType.Pet2, pet);
    public void UsePet3(Template pet) => Summon(PetType.Pet3, pet);
    public void UsePet4(Template pet) => Summon(PetType.Pet4, pet);
    public void UsePet5(Template pet) => Summon(PetType.Pet5, pet);

    /// <summary>Summons pet number <paramref name="number"/>, sending the current one away first.</summary>
    public void Summon(PetType number, Template? pet)
    {
        selectAudio?.Play();
        if (number == PetType.None) return;
        // Pressing the button of the pet already out must not stack its bonus.
        if (isPetActive && currentPet == number) return;
        DeactivateCurrentPet();
        currentPet = number;
        if (number == PetType.Pet5) PetPerks.StartRegeneration(playerHealth);
        Spawn(number, pet, PetPerks.SummonHeight(number));
        PetPerks.Apply(number, playerHealth, playerAttack, playerMovement);
        isPetActive = true;
        Engine.Prefs.SetInt(SaveKeys.IsPetActive, 1);
        Engine.Prefs.SetInt(SaveKeys.CurrentPet, (int)number);
        if (ShopOpen) ShowMoneyMessage(LanguageManager.Text("pet_follows"));
    }

    private bool ShopOpen => shopPanel is not null && shopPanel.ActiveInHierarchy;

    /// <summary>The stop button: the pet goes home, and the shop says so.</summary>
    public void StopFollow()
    {
        bool had = isPetActive && currentPet != PetType.None;
        DeactivateCurrentPet();
        ShowMoneyMessage(had
            ? LanguageManager.Text("pet_staysHome")
            : LanguageManager.Text("pet_noneFollowing"));
    }

    private void Spawn(PetType number, Template? pet, float height)
    {
        if (pet is null)
        {
            Log.Error("Pet template missing for " + number + ".");
            return;
        }
        var at = player is not null ? player.Position : Transform.Position;
        float r = Engine.Random.Range(-SpawnSpread, SpawnSpread);
        Instantiate(pet, new Vector2(at.X + r, at.Y + height));
    }

    /// <summary>Sends the following pet away and takes its bonus back; with no pet out only the flags are cleared.</summary>
    public void DeactivateCurrentPet()
    {
        // A stored number without the active flag has no bonus in the stats to take back.
        if (isPetActive && currentPet != PetType.None)
        {
            PetPerks.Undo(currentPet, playerHealth, playerAttack, playerMovement);
            var follower = PetPerks.Follower(currentPet, Engine);
            if (follower is not null) Destroy(follower.Entity);
        }
        currentPet = PetType.None;
        selectAudio?.Play();
        isPetActive = false;
        Engine.Prefs.SetInt(SaveKeys.IsPetActive, 0);
        Engine.Prefs.SetInt(SaveKeys.CurrentPet, 0);
    }

    public void BuyItem(Collectable2 item)
    {
        var wallet = Singleton.Live(MoneyManager.instance, Engine);
        if (wallet is null || wallet.diamondAmount < item.price)
        {
            ShowMoneyMessage(LanguageManager.Pick("Not enough Special Coins!", "Không đủ Xu hiếm!"));
            isNotMoney?.Play();
            return;
        }
        if (HasPurchasedItem((int)item.type) || StoredPurchase(item))
        {
            ShowMoneyMessage(LanguageManager.Pick("Purchased this Pet!", "Thú cưng này đã mua!"));
            return;
        }
        if (!PetKinds.IsForSale(item.type)) return;
        isBuy?.Play();
        ShowMoneyMessage(LanguageManager.Pick("Purchased Pet!!", "Đã mua thú cưng!!"));
        wallet.DecreaseDiamond(item.price);
        MarkItemAsPurchased((int)item.type);
        // The buy button selects its card only after this runs: mark the card that shows this pet.
        var slot = SlotOf(item) ?? selectedSlot;
        if (slot is not null) slot.isPurchased = true;
        stopFollow?.SetActive(true);
    }

    public bool HasPurchasedItem(int itemType) => purchasedItems.TryGetValue((CollectableType2)itemType, out bool bought) && bought;

    public void MarkItemAsPurchased(int itemType) => purchasedItems[(CollectableType2)itemType] = true;

    // Bought in an earlier run: the card hides its buy button, but a second charge must not happen either way.
    private bool StoredPurchase(Collectable2 item) =>
        item.petID.Length > 0 && SaveKeys.PetPurchased(item.petID).ReadFlag(Engine.Prefs);

    private Slot2? SlotOf(Collectable2 item)
    {
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].currentPet == item) return slots[i];
        return null;
    }

    public void OnShopPet() => ShopPanel.Open(shopPanel, selectAudio);

    public void OffShopPet() => ShopPanel.Close(shopPanel, offPanelAudio);

    public void ToggleItemInfo() => selectedSlot?.ToggleItemInfo();

    public void ShowMoneyMessage(string? text) => message.Show(this, moneyMessageText, text, MessageSeconds);
}
