/*
 * Fills the shop's slots and carries out purchases. Start pairs prefabs with slots by index and
 * puts a live copy under each slot; Slot.Select later records the chosen slot in selectedSlot.
 * BuyItem trades coins for a potion that goes into the hero's inventory and is saved, while
 * BuyItem2 trades special coins for a randomly drawn coin prize. Both check the wallet first and
 * return with a message and a sound when funds are short, and the outcome is shown through three
 * separate timed messages.
 */
using System.Globalization;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The item shop: potions for coins, the lucky envelope for special coins, with its messages.</summary>
public sealed class Shop_UI : Component
{
    public const int BigPrize = 50000;
    public const int MiddlePrize = 2000;
    public const int SmallPrize = 500;
    public const float MessageSeconds = 2f;
    public const float PrizeSeconds = 4f;

    public Entity? shopPanel;
    public List<Slot> slots = new();
    public List<Template> itemPrefabs = new();
    public PlayerHealth? playerHealth;
    /// <summary>
    /// Null until a slot is selected, and ToggleItemInfo then does nothing. Slot.Select shrinks the
    /// slot held here before putting itself in its place.
    /// </summary>
    public Slot? selectedSlot;
    public Text? moneyMessageText;
    public Text? moneyMessageText2;
    public Text? slotFullText;
    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    public AudioSource? isBuy;
    public AudioSource? isNotMoney;

    /// <summary>
    /// Each label has its own timer, so after BuyItem2 the prize can stay for 4 seconds while the
    /// purchase message ends after 2.
    /// </summary>
    private readonly TimedMessage money = new();
    private readonly TimedMessage full = new();
    private readonly TimedMessage prize = new();

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null) playerHealth = rig.playerHealth;
        shopPanel?.SetActive(false);
        // Stops at the end of the shorter list: with 6 slots and 4 prefabs, slots 4 and 5 get no
        // copy and no link to this shop.
        for (int i = 0; i < slots.Count && i < itemPrefabs.Count; i++)
        {
            var slot = slots[i];
            var copy = Instantiate(itemPrefabs[i], slot.Transform.Position, default, slot.Transform);
            slot.currentItem = copy.GetComponent<Collectable>();
            // Has to follow the assignment of currentItem, since UpdateSlot returns at once while
            // that is null, as it may have done when the slot was first enabled.
            slot.UpdateSlot();
            slot.shopUI = this;
        }
    }

    /// <summary>
    /// Tests money, kind, hero and room in that order, and the first failure returns with wallet
    /// and bag untouched. A balance equal to the price is enough: with 100 coins, a potion costing
    /// 100 passes the first test.
    /// </summary>
    public void BuyItem(Collectable item)
    {
        var wallet = Singleton.Live(MoneyManager.instance, Engine);
        if (wallet is null || wallet.moneyAmount < item.price)
        {
            MoneyMessage(LanguageManager.Pick("Not enough Coins!", "Không đủ Xu!"));
            isNotMoney?.Play();
            return;
        }
        // Only potions go in the bag: anything else sent here would be paid for and never kept.
        if (!CollectableKinds.IsPotion(item.type))
        {
            Log.Warning($"BuyItem sells potions only; {item.type} was refused without charging.");
            isNotMoney?.Play();
            return;
        }
        // Without the hero there is no bag to put the potion in: refuse before taking the coins.
        if (playerHealth is null)
        {
            Log.Error("Player not found in the scene!");
            isNotMoney?.Play();
            return;
        }
        // Room must be tested before payment, because nothing after DecreaseMoney checks whether
        // Add found a place.
        if (!playerHealth.inventory.HasRoomFor(item.type))
        {
            SlotFullMessage(LanguageManager.Pick("Full,Cannot Add Item!", "Slot chứa Item đã đầy!"));
            isNotMoney?.Play();
            return;
        }
        isBuy?.Play();
        MoneyMessage(LanguageManager.Pick("Purchased Item!", "Đã mua vật phẩm!"));
        wallet.DecreaseMoney(item.price);
        playerHealth.inventory.Add(item);
        var view = Singleton.Live(Inventory_UI.instance, Engine);
        // With no view on screen the purchase is stored directly, so it survives a restart.
        if (view is not null) view.SaveInventoryState();
        else Inventory_UI.Store(Engine.Prefs, playerHealth.inventory);
        GetComponent<Inventory_UI>()?.Refresh();
    }

    public void BuyItem2(Collectable item)
    {
        var wallet = Singleton.Live(MoneyManager.instance, Engine);
        if (wallet is null || wallet.diamondAmount < item.price)
        {
            MoneyMessage(LanguageManager.Pick("Not enough Special Coins!", "Không đủ Xu hiếm!"));
            isNotMoney?.Play();
            return;
        }
        // This local hides the TimedMessage field of the same name throughout the method, so the
        // label is reached through PrizeMessage.
        int prize = DrawPrize(Engine.Random);
        wallet.IncreaseMoney(prize);
        PrizeMessage(prize);
        isBuy?.Play();
        wallet.DecreaseDiamond(item.price);
        MoneyMessage(LanguageManager.Pick("Purchased Item!", "Đã mua vật phẩm!"));
        GetComponent<Inventory_UI>()?.Refresh();
    }

    /// <summary>6 in 100 for the big prize; the rest split evenly between the other two.</summary>
    public static int DrawPrize(GameRandom random)
    {
        // Of the values 0 to 99, 0 to 5 win the big prize. A second, independent draw halves the
        // other 94 percent, giving 47 percent each for 2000 and 500. The average payout is 3000 +
        // 940 + 235 = 4175 coins, a figure to recheck when a prize or chance changes.
        if (random.Next(100) < 6) return BigPrize;
        return random.Next(100) < 50 ? MiddlePrize : SmallPrize;
    }

    public void OnShopItem() => ShopPanel.Open(shopPanel, selectAudio);

    public void OffShopItem() => ShopPanel.Close(shopPanel, offPanelAudio);

    public void ToggleItemInfo() => selectedSlot?.ToggleItemInfo();

    private void MoneyMessage(string? text) => money.Show(this, moneyMessageText, text, MessageSeconds);

    private void SlotFullMessage(string? text)
    {
        if (text is null || slotFullText is null) return;
        slotFullText.text = text;
        // Ends the money message first, so an earlier purchase notice is not left up beside the
        // refusal.
        if (moneyMessageText is not null) money.Cancel(this, moneyMessageText);
        full.Reveal(this, slotFullText, MessageSeconds);
    }

    private void PrizeMessage(int amount)
    {
        if (moneyMessageText2 is null) return;
        string coins = amount.ToString(CultureInfo.InvariantCulture);
        var text = LanguageManager.Pick("Congratulations!!! you received: +" + coins + " Coins", "Xin chúc mừng!!! Bạn nhận được: +" + coins + " Xu");
        if (text is not null) moneyMessageText2.text = text;
        prize.Reveal(this, moneyMessageText2, PrizeSeconds);
    }
}
