using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UISkill;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISkill;

/// <summary>The hall with its tutorial seen and the sword master's shop started.</summary>
public sealed class SkillShopStage : IDisposable
{
    public SkillShopStage(string language = "en", TestHost? host = null, Action<PreferenceStore>? before = null)
    {
        T = host ?? new TestHost();
        T.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        T.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        before?.Invoke(T.Prefs);
        T.Host.LoadScene(HubScene.Name);
        T.Host.Step(3);
        Shop = T.Host.Find<AbilityPlayer>()!;
    }

    public TestHost T { get; }
    public AbilityPlayer Shop { get; }
    public MoneyManager Wallet => MoneyManager.instance!;
    public PlayerSingleton Rig => PlayerSingleton.Instance!;
    public PlayerHealth Health => Rig.playerHealth!;

    /// <summary>Walks to the master and presses his shop button, as a player does.</summary>
    public void Open()
    {
        var master = T.Engine.FindEntity("NPC Sword Master")!;
        var hero = T.Engine.FindWithTag("Player")!;
        hero.Transform.Position = new Vector2(master.Transform.Position.X, hero.Transform.Position.Y);
        T.Host.Step(3);
        Assert.True(T.Host.Click("Open Skill Shop"));
        T.Host.Step(2);
    }

    /// <summary>Selects an entry and makes it learned with plenty of coins and level.</summary>
    public void Learned(int entry)
    {
        Select(entry);
        Wallet.moneyAmount = 1_000_000;
        Health.level = 10;
        Shop.LearnSkill();
        Shop.UpdateSkillInfo();
    }

    public void Select(int entry)
    {
        Shop.selectedSkill = entry;
        Shop.UpdateSkillInfo();
    }

    public int SoundMark => T.Host.Sounds.Played.Count;

    public List<string> SoundsSince(int from)
    {
        var names = new List<string>();
        var played = T.Host.Sounds.Played;
        for (int i = from; i < played.Count; i++) names.Add(played[i].Clip);
        return names;
    }

    public static bool Showing(Component? c) => c is not null && c.Entity.ActiveSelf;

    public string Language
    {
        set => LanguageManager.instance!.currentLanguage = value;
    }

    public void Dispose() => T.Dispose();
}
