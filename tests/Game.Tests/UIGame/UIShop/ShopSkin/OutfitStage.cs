using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopSkin;

/// <summary>The hall with the tutorial seen and the tailor's shop ready; optional outfits owned and worn before the start.</summary>
public sealed class OutfitStage : IDisposable
{
    public OutfitStage(string language = "en", int[]? owned = null, int? worn = null, TestHost? host = null)
    {
        T = host ?? new TestHost();
        T.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        T.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        if (owned is not null) foreach (int i in owned) T.Prefs.SetInt(SaveKeys.PurchasedSkin(i), 1);
        if (worn is not null) T.Prefs.SetInt(SaveKeys.SelectedSkin, worn.Value);
        T.Host.LoadScene(HubScene.Name);
        T.Host.Step(3);
        Shop = T.Host.Find<SkinManager>()!;
    }

    public TestHost T { get; private set; }
    public SkinManager Shop { get; }
    public MoneyManager Wallet => MoneyManager.instance!;
    public PlayerSingleton Rig => PlayerSingleton.Instance!;
    public PlayerHealth Health => Rig.playerHealth!;
    public PlayerAttack Attack => Rig.playerAttack!;
    public PlayerMovement Movement => Rig.playerMovement!;

    public readonly record struct Stats(int Damage, float Critical, float Speed, int MaxHealth, int MaxMana);

    public Stats Now => new(Attack.baseDamage, Attack.criticalHitChance, Movement.speed, Health.baseMaxHealth, Health.baseMaxMana);

    /// <summary>Walks to the tailor and presses the shop button, as a player does.</summary>
    public void Open()
    {
        var tailor = T.Engine.FindObjectsOfType<NPCItemShop>().First(d => d.panelOpen == Shop.skinManager);
        var hero = T.Engine.FindWithTag("Player")!;
        hero.Transform.Position = new Vector2(tailor.Transform.Position.X, hero.Transform.Position.Y);
        T.Host.Step(3);
        Assert.True(T.Host.Click("Open Outfit Shop"));
        T.Host.Step(2);
    }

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

    public List<string> SoundsSince(int from)
    {
        var names = new List<string>();
        var played = T.Host.Sounds.Played;
        for (int i = from; i < played.Count; i++) names.Add(played[i].Clip);
        return names;
    }

    /// <summary>The integer the data file on disk holds for a key (what survives a kill of the process).</summary>
    public int OnDisk(string key)
    {
        T.Prefs.WaitForSaves(); // saves already started reach the disk a moment later, off the game's thread
        var copy = Path.Combine(T.Folder, "copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(T.Folder, "prefs.json"), Path.Combine(copy, "prefs.json"));
        using var disk = PreferenceStore.Open(copy, new Log());
        return disk.HasKey(key) ? disk.GetInt(key) : int.MinValue;
    }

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
        get => LanguageManager.instance!.currentLanguage;
        set => LanguageManager.instance!.currentLanguage = value;
    }

    public void Dispose() => T.Dispose();
}
