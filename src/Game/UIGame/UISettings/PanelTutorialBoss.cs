using System.Collections;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>The boss warning: once per player, a while into the first boss level, pausing the game until closed.</summary>
public sealed class PanelTutorialBoss : Component
{
    public const float ShowDelay = 30.5f;
    public const string WarningEn = "Warning!!!";
    public const string WarningVi = "Cảnh Báo!!!";
    public const string TextEn = "Yellow alerts indicate the Boss's regular attacks, while red alerts signify the Boss's special moves, which are very dangerous. Make sure to utilize blocking or quick dodging to avoid them";
    public const string TextVi = "Cảnh báo vàng là đòn tấn công thường của Boss, còn cảnh báo đỏ là chiêu thức của Boss rất nguy hiểm .Nên tận dụng đỡ đòn hoặc lướt nhanh để né tránh";

    public Entity? tutorialPanel;
    public static readonly SaveKey TutorialShownKey = SaveKeys.TutorialBoss;
    public Text? warning;
    public Text? textWarning;
    public int lineLetters = 56;

    private bool pausedByMe;

    protected override void Start()
    {
        if (Engine.Prefs.HasKey(TutorialShownKey)) { if (tutorialPanel is not null) tutorialPanel.SetActive(false); }
        else RunCoroutine(ShowLater());
        WarningLanguage();
    }

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(ShowDelay);
        OnTutorial();
    }

    public void OnTutorial()
    {
        // Stored as it shows: a player who leaves the level early still gets the warning next time.
        Engine.Prefs.SetInt(TutorialShownKey, 1);
        Time.TimeScale = 0f;
        pausedByMe = true;
        if (tutorialPanel is not null) tutorialPanel.SetActive(true);
    }

    public void OffTutorial()
    {
        Time.TimeScale = 1f;
        pausedByMe = false;
        if (tutorialPanel is not null) tutorialPanel.SetActive(false);
    }

    public void WarningLanguage()
    {
        var title = LanguageManager.Pick(WarningEn, WarningVi);
        var body = LanguageManager.Pick(TextEn, TextVi);
        if (warning is not null && title is not null) warning.text = title;
        if (textWarning is not null && body is not null) textWarning.text = LineWrap.Wrap(body, lineLetters);
    }

    // Leaving the level with the warning open must not leave the next scene frozen.
    protected override void OnDestroy()
    {
        if (pausedByMe) Time.TimeScale = 1f;
    }
}
