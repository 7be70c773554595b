using Playermau;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopSkin;

/// <summary>The hall with the tutorial seen and the tailor's shop ready; optional outfits owned and worn before the start.</summary>
public sealed class OutfitStage : IDisposable
{
    private readonly HallStage hall;

    public OutfitStage(string language = "en", int[]? owned = null, int? worn = null, TestHost? host = null)
    {
        hall = new HallStage(language, host: host, before: prefs =>
        {
            if (owned is not null) foreach (int i in owned) prefs.SetInt(SaveKeys.PurchasedSkin(i), 1);
            if (worn is not null) prefs.SetInt(SaveKeys.SelectedSkin, worn.Value);
        });
        Shop = T.Host.Find<SkinManager>()!;
    }

    public TestHost T => hall.T;
    public SkinManager Shop { get; }
    public MoneyManager Wallet => hall.Wallet;
    public PlayerSingleton Rig => hall.Rig;
    public PlayerHealth Health => hall.Health;
    public PlayerAttack Attack => hall.Attack;
    public PlayerMovement Movement => hall.Movement;

    public readonly record struct Stats(int Damage, float Critical, float Speed, int MaxHealth, int MaxMana);

    public Stats Now => new(Attack.baseDamage, Attack.criticalHitChance, Movement.speed, Health.baseMaxHealth, Health.baseMaxMana);

    /// <summary>Walks to the tailor and presses the shop button, as a player does.</summary>
    public void Open() => hall.OpenShop(T.Engine.FindObjectsOfType<NPCItemShop>().First(d => d.panelOpen == Shop.skinManager).Transform, "Open Outfit Shop");

    public void Click(string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Assert.True(T.Host.Click(button), button);
            T.Host.Step();
        }
    }

    /// <summary>Browses to outfit <paramref name="i"/> from wherever the carousel stands.</summary>
    public void ShowOutfit(int i)
    {
        while (Shop.selectedSkin != i) Click("Next Outfit");
    }

    public List<string> SoundsSince(int from) => hall.SoundsSince(from);

    /// <summary>The integer the data file on disk holds for a key (what survives a kill of the process).</summary>
    public int OnDisk(string key) => hall.OnDisk(key);

    public static bool Showing(Component? c) => c is not null && c.Entity.ActiveInHierarchy;

    /// <summary>The picture the hero's portrait shows now: the live copy under the holder, or the holder's own.</summary>
    public string? Portrait()
    {
        var holder = Rig.avatarIcon!;
        foreach (var child in holder.Transform.Children)
        {
            if (child.Entity.IsDestroyed) continue;
            return child.Entity.GetComponent<Image>()?.sprite?.Name;
        }
        return holder.sprite?.Name;
    }

    public string Language
    {
        get => hall.Language;
        set => hall.Language = value;
    }

    public void Dispose() => hall.Dispose();
}
