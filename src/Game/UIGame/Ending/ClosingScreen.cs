using System.Globalization;
using Playermau;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.Ending;

/// <summary>
/// The screen after the game-complete panel: the hero in the outfit it wears, the campaign's record,
/// and the way back to the hub, where every coin, level and outfit is still the player's.
/// </summary>
public sealed class ClosingScreen : Component
{
    public Entity? panel;
    public Text? titleText;
    public Text? timeText;
    public Text? demonsText;
    public Text? bossesText;
    public Text? deathsText;
    public Text? thanksText;
    /// <summary>The hero on the stand; it takes the hero's own animation set, so the worn outfit shows.</summary>
    public Animator? heroAnimator;
    public AudioSource? openAudio;

    public bool IsOpen => panel is not null && panel.ActiveSelf;

    protected override void Start()
    {
        panel?.SetActive(false);
        Engine.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Engine.SceneLoaded -= OnSceneLoaded;

    // Home from the pause menu while the record is up: it must not follow the hero into the hub.
    private void OnSceneLoaded(string scene) => panel?.SetActive(false);

    /// <summary>Closes the game-complete panel and shows the record in the current language.</summary>
    public void Open()
    {
        SceneChanger.instance?.OffCompleteGame();
        var prefs = Engine.Prefs;
        Line(titleText, LanguageManager.Text("ending_title"), null);
        Line(timeText, LanguageManager.Text("ending_time"), CampaignRecord.FormatTime(SaveKeys.TimePlayed.ReadInt(prefs)));
        Line(demonsText, LanguageManager.Text("ending_demons"), Count(SaveKeys.DemonsSlain.ReadInt(prefs)));
        Line(bossesText, LanguageManager.Text("ending_bosses"), Count(SaveKeys.BossesBeaten.ReadInt(prefs)));
        Line(deathsText, LanguageManager.Text("ending_deaths"), Count(SaveKeys.HeroDeaths.ReadInt(prefs)));
        Line(thanksText, LanguageManager.Text("ending_thanks"), null);
        var worn = PlayerSingleton.Instance?.playerAnimator?.runtimeAnimatorController;
        if (heroAnimator is not null && worn is not null) heroAnimator.runtimeAnimatorController = worn;
        panel?.SetActive(true);
        openAudio?.Play();
    }

    /// <summary>Home to the hub behind the usual fade; nothing earned is reset.</summary>
    public void BackToHub()
    {
        panel?.SetActive(false);
        SceneChanger.instance?.ChangeScene();
    }

    private static string Count(int n) => Math.Max(0, n).ToString(CultureInfo.InvariantCulture);

    private static void Line(Text? label, string? t, string? value)
    {
        if (label is null || t is null) return;
        label.text = value is null ? t : t + ": " + value;
    }
}
