using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopPet;

/// <summary>The hall with its tutorial seen and the pet shop ready; can restart on the same save.</summary>
public sealed class PetStage : IDisposable
{
    public PetStage(string language = "en", Action<PreferenceStore>? before = null)
    {
        T = new TestHost();
        T.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        T.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        before?.Invoke(T.Prefs);
        Enter();
    }

    public TestHost T { get; private set; }
    public Shop_UI2 Shop { get; private set; } = null!;

    private void Enter()
    {
        T.Host.LoadScene(HubScene.Name);
        T.Host.Step(3);
        Shop = T.Host.Find<Shop_UI2>()!;
    }

    /// <summary>Saves, closes the run and opens the hall again on the same data folder.</summary>
    public void Restart()
    {
        T.Prefs.Flush();
        T = T.Restart();
        Enter();
    }

    public MoneyManager Wallet => MoneyManager.instance!;
    public PlayerHealth Health => PlayerSingleton.Instance!.playerHealth!;
    public PlayerAttack Attack => PlayerSingleton.Instance!.playerAttack!;
    public PlayerMovement Movement => PlayerSingleton.Instance!.playerMovement!;
    public Entity Hero => T.Engine.FindWithTag("Player")!;

    public static int Index(CollectableType2 k) => Array.FindIndex(PetShopBuilder.Offers, o => o.Type == k);
    public Slot2 SlotOf(CollectableType2 k) => Shop.slots[Index(k)];
    public static string N(CollectableType2 k) => (Index(k) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Template Follower(PetType n) => T.Engine.GetTemplate(PetTemplates.Name(n))!;

    public void Summon(PetType n) => Shop.Summon(n, Follower(n));

    public void Open()
    {
        var door = T.Host.FindAll<NPCItemShop>().First(d => d.panelOpen == Shop.shopPanel);
        Hero.Transform.Position = new Vector2(door.Transform.Position.X, Hero.Transform.Position.Y);
        T.Host.Step(3);
        Assert.True(T.Host.Click("Open Pet Shop"));
        T.Host.Step(2);
    }

    /// <summary>Taps the card, then its buy button, as a player does.</summary>
    public void BuyWithButtons(CollectableType2 k)
    {
        Assert.True(T.Host.Click("Pet Slot " + N(k)));
        T.Host.Step();
        Assert.True(T.Host.Click("Buy Pet " + N(k)));
        T.Host.Step();
    }

    public List<string> SoundsSince(int from)
    {
        var names = new List<string>();
        var played = T.Host.Sounds.Played;
        for (int i = from; i < played.Count; i++) names.Add(played[i].Clip);
        return names;
    }

    public int Followers() => T.Host.FindAll<PetFollower>().Count(f => !f.Entity.IsBeingRemoved);

    public void Dispose() => T.Dispose();
}
