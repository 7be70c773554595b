using Playermau;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UISkill;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISkill;

/// <summary>The hall with its tutorial seen and the sword master's shop started.</summary>
public sealed class SkillShopStage : IDisposable
{
    private readonly HallStage hall;

    public SkillShopStage(string language = "en", TestHost? host = null, Action<PreferenceStore>? before = null)
    {
        hall = new HallStage(language, host: host, before: before);
        Shop = T.Host.Find<AbilityPlayer>()!;
    }

    public TestHost T => hall.T;
    public AbilityPlayer Shop { get; }
    public MoneyManager Wallet => hall.Wallet;
    public PlayerSingleton Rig => hall.Rig;
    public PlayerHealth Health => hall.Health;

    /// <summary>Walks to the master and presses his shop button, as a player does.</summary>
    public void Open() => hall.OpenShop(T.Engine.FindEntity("NPC Sword Master")!.Transform, "Open Skill Shop");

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

    public int SoundMark => hall.SoundMark;

    public List<string> SoundsSince(int from) => hall.SoundsSince(from);

    public static bool Showing(Component? c) => c is not null && c.Entity.ActiveSelf;

    public string Language
    {
        set => hall.Language = value;
    }

    public void Dispose() => hall.Dispose();
}
