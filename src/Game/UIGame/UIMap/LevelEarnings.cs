using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMap;

/// <summary>
/// What the level being played has given so far: the wallet and the hero's experience are read
/// when a scene starts, and the completion panel shows the difference.
/// </summary>
public sealed class LevelEarnings : Component
{
    public Text? earnedText;

    private int coinsAtStart, gemsAtStart;
    private long experienceAtStart;
    private Action<string>? onScene;

    protected override void OnEnable()
    {
        onScene ??= _ => Begin();
        Engine.SceneLoaded += onScene;
    }

    protected override void OnDisable()
    {
        if (onScene is not null) Engine.SceneLoaded -= onScene;
    }

    protected override void Start() => Begin();

    /// <summary>Takes the wallet and experience as they stand as the new starting point.</summary>
    public void Begin()
    {
        var wallet = MoneyManager.instance;
        coinsAtStart = wallet?.moneyAmount ?? 0;
        gemsAtStart = wallet?.diamondAmount ?? 0;
        experienceAtStart = Playermau.PlayerSingleton.Instance?.playerHealth?.experienceEarned ?? 0;
    }

    public int Coins => Math.Max(0, (MoneyManager.instance?.moneyAmount ?? coinsAtStart) - coinsAtStart);

    public int SpecialCoins => Math.Max(0, (MoneyManager.instance?.diamondAmount ?? gemsAtStart) - gemsAtStart);

    public long Experience => Math.Max(0, (Playermau.PlayerSingleton.Instance?.playerHealth?.experienceEarned ?? experienceAtStart) - experienceAtStart);

    /// <summary>Writes "+coins, +special coins, +experience" in the player's language on the panel.</summary>
    public void Show()
    {
        if (earnedText is null) return;
        earnedText.text = LanguageManager.Format("complete_earned", Coins, SpecialCoins, Experience) ?? "";
    }
}
