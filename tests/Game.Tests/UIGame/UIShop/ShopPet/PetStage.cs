using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopPet;

/// <summary>The hall with its tutorial seen and the pet shop ready; can restart on the same save.</summary>
public sealed class PetStage : IDisposable
{
    private readonly HallStage hall;

    public PetStage(string language = "en", Action<PreferenceStore>? before = null)
    {
        hall = new HallStage(language, before: before);
        Shop = T.Host.Find<Shop_UI2>()!;
    }

    public TestHost T => hall.T;
    public Shop_UI2 Shop { get; private set; }

    /// <summary>Saves, closes the run and opens the hall again on the same data folder.</summary>
    public void Restart()
    {
        hall.Restart();
        Shop = T.Host.Find<Shop_UI2>()!;
    }

    public MoneyManager Wallet => hall.Wallet;
    public PlayerHealth Health => hall.Health;
    public PlayerAttack Attack => hall.Attack;
    public PlayerMovement Movement => hall.Movement;
    public Entity Hero => hall.Hero;

    public static int Index(CollectableType2 k) => Array.FindIndex(PetShopBuilder.Offers, o => o.Type == k);
    public Slot2 SlotOf(CollectableType2 k) => Shop.slots[Index(k)];
    public static string N(CollectableType2 k) => (Index(k) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Template Follower(PetType n) => T.Engine.GetTemplate(PetTemplates.Name(n))!;

    public void Summon(PetType n) => Shop.Summon(n, Follower(n));

    public void Open() => hall.OpenShop(T.Host.FindAll<NPCItemShop>().First(d => d.panelOpen == Shop.shopPanel).Transform, "Open Pet Shop");

    /// <summary>Taps the card, then its buy button, as a player does.</summary>
    public void BuyWithButtons(CollectableType2 k)
    {
        Assert.True(T.Host.Click("Pet Slot " + N(k)));
        T.Host.Step();
        Assert.True(T.Host.Click("Buy Pet " + N(k)));
        T.Host.Step();
    }

    public List<string> SoundsSince(int from) => hall.SoundsSince(from);

    public int Followers() => T.Host.FindAll<PetFollower>().Count(f => !f.Entity.IsBeingRemoved);

    public void Dispose() => hall.Dispose();
}
