using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop;

/// <summary>The hall with its tutorial seen, the item shop ready and a known purse.</summary>
public sealed class ShopStage : IDisposable
{
    public ShopStage(string language = "en", int seed = 1)
    {
        T = new TestHost(seed);
        T.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        T.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        T.Host.LoadScene(HubScene.Name);
        T.Host.Step(3);
        Shop = T.Host.Find<Shop_UI>()!;
        Door = T.Host.Find<NPCItemShop>()!;
    }

    public TestHost T { get; }
    public Shop_UI Shop { get; }
    public NPCItemShop Door { get; }
    public MoneyManager Wallet => MoneyManager.instance!;
    public Playermau.PlayerHealth Health => Playermau.PlayerSingleton.Instance!.playerHealth!;
    public Inventory Bag => Health.inventory;

    public string Language
    {
        get => LanguageManager.instance!.currentLanguage;
        set => LanguageManager.instance!.currentLanguage = value;
    }

    /// <summary>The offer's own item copy, as its buy button hands it over.</summary>
    public Collectable Offer(CollectableType k) => Shop.slots.First(s => s.currentItem!.type == k).currentItem!;

    public Slot SlotOf(CollectableType k) => Shop.slots.First(s => s.currentItem!.type == k);

    /// <summary>Opens the shop the way a player does: walk to the seller, press its button.</summary>
    public void Open()
    {
        WalkTo(Door.Transform.Position.X);
        Assert.True(T.Host.Click("Open Item Shop"));
        T.Host.Step(2);
    }

    public void WalkTo(float x)
    {
        var hero = T.Engine.FindWithTag("Player")!;
        hero.Transform.Position = new Vector2(x, hero.Transform.Position.Y);
        T.Host.Step(3);
    }

    public List<string> SoundsSince(int from)
    {
        var names = new List<string>();
        var played = T.Host.Sounds.Played;
        for (int i = from; i < played.Count; i++) names.Add(played[i].Clip);
        return names;
    }

    public static bool Showing(Text? t) => t is not null && t.Entity.ActiveInHierarchy;

    public void Dispose() => T.Dispose();
}
