using System.Collections;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>The first scene: asks for the language once, then always forwards to the loading screen.</summary>
public sealed class SceneSelectLanguage : Component
{
    public Entity? panelLanguage;
    public AudioSource? selectAudio;

    private bool leaving;

    protected override void Start()
    {
        if (SaveKeys.HasLoadedOnce.ReadFlag(Engine.Prefs))
        {
            panelLanguage?.SetActive(true);
            Engine.LoadScene("Loading");
        }
    }

    public void SelectVietnamse() => Choose("vi");

    public void SelectEnglish() => Choose("en");

    private void Choose(string code)
    {
        selectAudio?.Play();
        var lm = LanguageManager.instance;
        if (lm is not null && !(lm == null)) lm.ChangeLanguage(code);
        // A second tap changes the language again but must not start a second load.
        if (leaving) return;
        leaving = true;
        RunCoroutine(LoadAfterChoice());
    }

    private IEnumerator LoadAfterChoice()
    {
        yield return Wait.Seconds(0.2f);
        Engine.LoadScene("Loading");
        Engine.Prefs.SetInt(SaveKeys.HasLoadedOnce, 1);
        Engine.Prefs.Flush();
    }
}
