/*
 * Runs the pause menu and the settings on it. Pause takes the claimed instance and calls
 * ToggleMenu, which keeps isMenuOpen, the time scale and the visible panels in step; Close does
 * the same for choices that leave the menu. A language choice changes the language, closes the
 * menu, waits briefly and then changes scene through SceneChanger, which OnHome does without the
 * wait. The volume is kept in Engine.Prefs and read back in Start.
 */
using System.Collections;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>The pause menu: stops the game clock while open, and holds the volume, the language switch, home and exit.</summary>
public sealed class MenuManager : Component
{
    public Entity? panelMenu;
    public Slider? volumeSlider;
    public string volumeKey = SaveKeys.VolumeLevel;
    public bool isMenuOpen;
    public Entity? panelChangeLanguage, panelChangeLanguage2;
    public bool isQuitting;
    public Text? textAudio, textLanguage, textVietnamse, textVietnamse2, textVietnamse3, textEnglish, textEnglish2, textEnglish3, textHome, textExit;
    public static MenuManager? instance;

    public const float LanguageReloadDelay = 0.2f;

    // Between a language choice and its reload; a menu reopened then would freeze the wait.
    private Coroutine? applying;

    /// <summary>
    /// False before a language has been chosen, and again once the coroutine is done.
    /// </summary>
    private bool Applying => applying is { IsDone: false };

    protected override void Awake() => Singleton.Claim(this, ref instance);

    protected override void Start()
    {
        var store = Engine.Prefs;
        if (volumeSlider is not null)
        {
            if (store.HasKey(volumeKey))
            {
                // A stored volume outside the slider (or not a number) is read as the maximum.
                var key = new SaveKey(volumeKey, SaveKind.Float, volumeSlider.maxValue, volumeSlider.minValue, volumeSlider.maxValue);
                // Set without raising the slider's change event, so loading does not write the
                // volume back; the master volume is therefore set by hand on the next line.
                volumeSlider.SetValueWithoutNotify(key.ReadFloat(store));
                Engine.Audio.MasterVolume = volumeSlider.value;
            }
            else
            {
                // Nothing stored yet: begin at the slider's maximum and store it, so the next
                // start takes the other branch.
                volumeSlider.SetValueWithoutNotify(volumeSlider.maxValue);
                Engine.Audio.MasterVolume = volumeSlider.maxValue;
                store.SetFloat(volumeKey, volumeSlider.maxValue);
            }
        }
        panelMenu?.SetActive(false);
        panelChangeLanguage?.SetActive(false);
        panelChangeLanguage2?.SetActive(false);
        UILanguageSettings();
    }

    /// <summary>The pause key, the gamepad's Start and the HUD button: only where the hero plays.</summary>
    public static void Pause()
    {
        var menu = instance;
        if (menu is null || menu == null) return;
        if (!menu.HeroPlaying())
        {
            menu.Log.Debug("No menu where the hero does not play.");
            return;
        }
        menu.ToggleMenu();
    }

    private bool HeroPlaying()
    {
        var body = PlayerSingleton.Instance?.player;
        // Only a hero that exists, is not being removed and is inactive blocks the menu. With no
        // hero at all, or one on its way out, pausing is allowed.
        return body is null || body.Entity.IsBeingRemoved || body.Entity.ActiveInHierarchy;
    }

    public void UILanguageSettings()
    {
        Set(textAudio, "Sound", "Âm Thanh");
        Set(textLanguage, "Language", "Ngôn Ngữ");
        Set(textVietnamse, "Apply new language?", "Áp dụng ngôn ngữ mới?");
        Set(textEnglish, "Apply new language?", "Áp dụng ngôn ngữ mới?");
        Set(textVietnamse2, "Yes", "Có");
        Set(textEnglish2, "Yes", "Có");
        Set(textVietnamse3, "No", "Không");
        Set(textEnglish3, "No", "Không");
        Set(textHome, "Back Home", "Về Nhà");
        Set(textExit, "Exit Game", "Thoát Game");
        TouchControlsLabel();
    }

    /// <summary>The label of the on-screen controls setting; shows the state it is in now.</summary>
    public Text? textTouchControls;

    private Hero.UI.TouchControlsFade? TouchControls() => FindObjectOfType<Hero.UI.TouchControlsFade>();

    /// <summary>
    /// A live fade component knows the current state and wins; only without one is the stored
    /// number read, where 1 means hidden.
    /// </summary>
    private bool TouchControlsHidden() => TouchControls()?.hidden ?? SaveKeys.HideTouchControls.ReadInt(Engine.Prefs) == 1;

    private void TouchControlsLabel()
    {
        var t = TouchControlsHidden() ? LanguageManager.Text("menu_touchHidden") : LanguageManager.Text("menu_touchShown");
        if (textTouchControls is not null && t is not null) textTouchControls.text = t;
    }

    /// <summary>Shows or hides the on-screen combat controls for good (the choice is stored).</summary>
    public void ToggleTouchControls()
    {
        bool hide = !TouchControlsHidden();
        var fade = TouchControls();
        // Without a fade component the choice goes straight to the store, where
        // TouchControlsHidden reads it back for the label.
        if (fade is not null) fade.SetHidden(hide);
        else Engine.Prefs.SetInt(SaveKeys.HideTouchControls, hide ? 1 : 0);
        TouchControlsLabel();
    }

    /// <summary>
    /// A null from Pick leaves the label's present text in place.
    /// </summary>
    private static void Set(Text? label, string en, string vi)
    {
        var t = LanguageManager.Pick(en, vi);
        if (label is not null && t is not null) label.text = t;
    }

    public void ToggleMenu()
    {
        // Only opening is refused during a language change; an open menu can still be closed.
        if (!isMenuOpen && Applying)
        {
            Log.Debug("The new language is loading.");
            return;
        }
        isMenuOpen = !isMenuOpen;
        if (!isMenuOpen)
        {
            // Closing sets the clock to 1, whatever its value was before the menu opened.
            Time.TimeScale = 1f;
            HideAll();
        }
        else
        {
            Time.TimeScale = 0f;
            panelMenu?.SetActive(true);
            // Redrawn at each opening, so a language or touch-control change made since the last
            // one shows.
            UILanguageSettings();
        }
    }

    /// <summary>The controls page, opened from the menu and closed with it.</summary>
    public ControlsPage? controlsPage;

    public void OpenControls() => controlsPage?.Open();

    private void HideAll()
    {
        // The page's own Close also ends a pending key or button wait, which gives focus back to
        // the menus.
        controlsPage?.Close();
        panelMenu?.SetActive(false);
        panelChangeLanguage?.SetActive(false);
        panelChangeLanguage2?.SetActive(false);
    }

    /// <summary>
    /// Ends closed whatever the state was, where ToggleMenu would open a closed menu.
    /// </summary>
    private void Close()
    {
        Time.TimeScale = 1f;
        HideAll();
        isMenuOpen = false;
    }

    public void OnVolumeSliderChanged()
    {
        if (volumeSlider is null) return;
        // Applied at once and stored on each change, so the next Start finds the last value.
        Engine.Audio.MasterVolume = volumeSlider.value;
        Engine.Prefs.SetFloat(volumeKey, volumeSlider.value);
    }

    public void OnLanguageVietnamse() => panelChangeLanguage?.SetActive(true);

    public void OffLanguageVietnamse() => panelChangeLanguage?.SetActive(false);

    public void OnLanguageEnglish() => panelChangeLanguage2?.SetActive(true);

    public void OffLanguageEnglish() => panelChangeLanguage2?.SetActive(false);

    public void ApplyVietnamse() => Apply("vi");

    public void ApplyEnglish() => Apply("en");

    private void Apply(string code)
    {
        // A second choice during the wait is dropped, so only one reload is pending at a time.
        if (Applying) return;
        var lm = LanguageManager.instance;
        if (lm is not null && !(lm == null)) lm.ChangeLanguage(code);
        else Log.Error("LanguageManager not found in the scene!");
        // Close has to come first because it sets the clock back to 1; with the clock still at 0
        // the timed wait would not run out.
        Close();
        applying = StartCoroutine(ApplyLanguage());
    }

    private IEnumerator ApplyLanguage()
    {
        yield return Wait.Seconds(LanguageReloadDelay);
        ReloadScene();
    }

    /// <summary>Goes to the hub behind the changer's fade, where every label draws in the new language.</summary>
    private void ReloadScene()
    {
        var changer = Singleton.Live(SceneChanger.instance, Engine);
        if (changer is null)
        {
            Log.Error("SceneChanger not found in the scene!");
            return;
        }
        changer.ChangeScene();
    }

    public void OnHome()
    {
        // Puts the time scale back to 1 before the scene change, so the pause is not carried
        // along.
        Close();
        var changer = Singleton.Live(SceneChanger.instance, Engine);
        if (changer is null)
        {
            Log.Error("SceneChanger not found in the scene!");
            return;
        }
        changer.ChangeScene();
    }

    /// <summary>The exit entry: the engine flushes the store and the window closes when it sees the request.</summary>
    public void OnExit()
    {
        if (isQuitting) return;
        isQuitting = true;
        Engine.Quit();
    }

    /// <summary>
    /// Also set when quitting starts elsewhere, so a later OnExit does not ask again.
    /// </summary>
    protected override void OnApplicationQuit() => isQuitting = true;

    /// <summary>
    /// Drops the static reference; Pause then does nothing until a menu claims the slot in Awake.
    /// </summary>
    internal static void ResetStatics() => instance = null;
}
