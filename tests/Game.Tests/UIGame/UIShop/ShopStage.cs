using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop;

/// <summary>The hall with its tutorial seen, the item shop ready and a known purse.</summary>
public sealed class ShopStage : IDisposable
{
    private readonly HallStage hall;

    public ShopStage(string language = "en", int seed = 1)
    {
        hall = new HallStage(language, seed);
        Shop = T.Host.Find<Shop_UI>()!;
        Door = T.Host.Find<NPCItemShop>()!;
    }

    public TestHost T => hall.T;
    public Shop_UI Shop { get; }
    public NPCItemShop Door { get; }
    public MoneyManager Wallet => hall.Wallet;
    public Playermau.PlayerHealth Health => hall.Health;
    public Inventory Bag => Health.inventory;

    public string Language
    {
        get => hall.Language;
        set => hall.Language = value;
    }

    /// <summary>The offer's own item copy, as its buy button hands it over.</summary>
    public Collectable Offer(CollectableType k) => SlotOf(k).currentItem!;

    public Slot SlotOf(CollectableType k) => Shop.slots.First(s => s.currentItem!.type == k);

    /// <summary>Opens the shop the way a player does: walk to the seller, press its button.</summary>
    public void Open() => hall.OpenShop(Door.Transform, "Open Item Shop");

    public void WalkTo(float x) => hall.WalkTo(x);

    public List<string> SoundsSince(int from) => hall.SoundsSince(from);

    public static bool Showing(Text? t) => t is not null && t.Entity.ActiveInHierarchy;

    public void Dispose() => hall.Dispose();
}
