/*
 * Tests the pause menu's own methods: volume, the game clock, labels, language changes, going home
 * and quitting. Open loads a scene, runs three frames and returns MenuManager.instance, and the
 * tests then call the menu directly instead of clicking. ToggleMenu stops or restarts the clock
 * through TimeScale, so tests that wait for a scene check that the clock runs again first. A
 * language change or a return home closes the menu at once but loads the hub later, which is why
 * time is run before the scene is checked. Restarts show which values come from the store.
 */
using System.Globalization;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UISettings;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class MenuManagerTests
{
    /// <summary>
    /// The frames after the load let the scene's components start before the singleton is used.
    /// Calling this for a later scene gives the same menu, since the first one is kept.
    /// </summary>
    private static MenuManager Open(TestHost t, string scene = HubScene.Name)
    {
        t.Host.LoadScene(scene);
        t.Host.Step(3);
        return MenuManager.instance!;
    }

    /// <summary>
    /// Gives a float's raw bits as eight hex digits, the form in which the test looks for it in the
    /// saved file; 0.25 becomes 3E800000.
    /// </summary>
    private static string FileBits(float v) => BitConverter.SingleToInt32Bits(v).ToString("X8", CultureInfo.InvariantCulture);

    [Fact]
    public void A_fresh_store_starts_the_slider_at_full_and_stores_it_before_the_player_touches_anything()
    {
        using var t = new TestHost();
        // The volume is set away from full beforehand, so finding 1 afterwards proves that
        // starting the menu applied it.
        t.Host.Sounds.MasterVolume = 0.3f;
        var menu = Open(t);
        Assert.Equal(menu.volumeSlider!.maxValue, menu.volumeSlider.value);
        Assert.Equal(1f, t.Engine.Audio.MasterVolume);
        Assert.True(t.Prefs.HasKey("VolumeLevel"));
        Assert.Equal(1f, t.Prefs.GetFloat("VolumeLevel", -1f));
        Assert.False(menu.panelMenu!.ActiveSelf);
        Assert.False(menu.panelChangeLanguage!.ActiveSelf);
        Assert.False(menu.panelChangeLanguage2!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(1f)]
    public void The_chosen_volume_comes_back_after_a_restart(float volume)
    {
        var first = new TestHost();
        var menu = Open(first);
        // A fresh slider already stands at 1, so it is moved to 0.8 first. Without that, the row
        // for 1 would assign the value it already has and test no change.
        menu.volumeSlider!.value = 0.8f;
        menu.volumeSlider.value = volume;
        Assert.Equal(volume, first.Engine.Audio.MasterVolume);
        Assert.Equal(volume, first.Prefs.GetFloat("VolumeLevel", -1f));

        using var t = first.Restart();
        var again = Open(t);
        Assert.Equal(volume, again.volumeSlider!.value);
        Assert.Equal(volume, t.Engine.Audio.MasterVolume);
        Assert.Equal(volume, t.Prefs.GetFloat("VolumeLevel", -1f));
    }

    [Fact]
    public void The_stored_volume_holds_from_the_title_screen_on()
    {
        var first = new TestHost();
        Open(first).volumeSlider!.value = 0.2f;
        using var t = first.Restart();
        // The title screen never opens the menu, so the stored level has to be applied without the
        // player's help.
        t.Host.LoadScene(BootScenes.LanguageSelect);
        t.Host.Step(2);
        Assert.Equal(0.2f, t.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void Opening_stops_the_game_clock_and_closing_restarts_it()
    {
        using var t = new TestHost();
        var menu = Open(t, TrainingGround.Name);
        menu.ToggleMenu();
        Assert.True(menu.isMenuOpen);
        Assert.True(menu.panelMenu!.ActiveSelf);
        Assert.Equal(0f, t.Engine.Time.TimeScale);
        float frozen = t.Host.Time;
        // RunFor comes back although the game time stands still, so it is safe to wait on a paused
        // game; only Host.Time is frozen.
        t.Host.RunFor(2f);
        Assert.Equal(frozen, t.Host.Time);

        menu.ToggleMenu();
        Assert.False(menu.isMenuOpen);
        Assert.False(menu.panelMenu.ActiveSelf);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        t.Host.RunFor(1f);
        // The frozen time is subtracted, so only the second since closing counts; the range leaves
        // room for about a frame of rounding.
        Assert.InRange(t.Host.Time - frozen, 0.99f, 1.02f);
    }

    [Fact]
    public void Closing_hides_an_open_confirmation_too()
    {
        using var t = new TestHost();
        var menu = Open(t);
        menu.ToggleMenu();
        // Both confirmations are opened, then the menu is closed and opened again. They must still
        // be hidden then, or an old question would greet the player on reopening.
        menu.OnLanguageEnglish();
        menu.OnLanguageVietnamse();
        menu.ToggleMenu();
        menu.ToggleMenu();
        Assert.False(menu.panelChangeLanguage!.ActiveSelf);
        Assert.False(menu.panelChangeLanguage2!.ActiveSelf);
    }

    /// <summary>
    /// The columns follow the test's parameters. The last one joins the home and exit texts with a
    /// bar, and the test joins the two labels in the same way before comparing.
    /// </summary>
    public static readonly TheoryData<string, string, string, string, string, string, string> Labels = new()
    {
        { "en", "Sound", "Language", "Apply new language?", "Yes", "No", "Back Home|Exit Game" },
        { "vi", "Âm Thanh", "Ngôn Ngữ", "Áp dụng ngôn ngữ mới?", "Có", "Không", "Về Nhà|Thoát Game" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void Opening_writes_every_label_in_the_active_language(string code, string audio, string language, string question, string yes, string no, string homeExit)
    {
        using var t = new TestHost();
        var menu = Open(t);
        // The field is set directly, without ChangeLanguage, so the labels can only be right if
        // opening the menu writes them.
        LanguageManager.instance!.currentLanguage = code;
        menu.ToggleMenu();
        Assert.Equal(audio, menu.textAudio!.text);
        Assert.Equal(language, menu.textLanguage!.text);
        Assert.Equal(question, menu.textVietnamse!.text);
        Assert.Equal(question, menu.textEnglish!.text);
        Assert.Equal(yes, menu.textVietnamse2!.text);
        Assert.Equal(yes, menu.textEnglish2!.text);
        Assert.Equal(no, menu.textVietnamse3!.text);
        Assert.Equal(no, menu.textEnglish3!.text);
        Assert.Equal(homeExit, menu.textHome!.text + "|" + menu.textExit!.text);
    }

    [Fact]
    public void Another_language_code_leaves_the_labels_as_they_were()
    {
        using var t = new TestHost();
        var menu = Open(t);
        LanguageManager.instance!.currentLanguage = "vi";
        // Fills the labels with Vietnamese first. The menu has no texts for "fr", so opening it
        // must leave these in place and not blank them.
        menu.UILanguageSettings();
        LanguageManager.instance.currentLanguage = "fr";
        menu.ToggleMenu();
        Assert.Equal("Âm Thanh", menu.textAudio!.text);
        Assert.Equal("Thoát Game", menu.textExit!.text);
    }

    /// <summary>
    /// Each row holds the language to apply, the one active before, and whether to use the
    /// Vietnamese buttons.
    /// </summary>
    public static readonly TheoryData<string, string, bool> Applies = new()
    {
        { "vi", "en", true },
        { "en", "vi", false },
        // Re-applying the active language still stores it and reloads.
        { "en", "en", false },
    };

    [Theory]
    [MemberData(nameof(Applies))]
    public void Applying_a_language_stores_it_and_reloads_the_hub_with_the_clock_running(string chosen, string before, bool vietnamese)
    {
        using var t = new TestHost();
        var menu = Open(t);
        LanguageManager.instance!.ChangeLanguage(before);
        var loads = new List<string>();
        // Subscribed after Open, so the first load of the hub is not in the list and the one entry
        // expected at the end is the reload.
        t.Engine.SceneLoaded += loads.Add;
        menu.ToggleMenu();
        if (vietnamese) { menu.OnLanguageVietnamse(); menu.ApplyVietnamse(); }
        else { menu.OnLanguageEnglish(); menu.ApplyEnglish(); }

        Assert.Equal(chosen, t.Prefs.GetString("currentLanguage"));
        Assert.Equal(chosen, LanguageManager.instance.currentLanguage);
        Assert.False(menu.isMenuOpen);
        Assert.False(menu.panelMenu!.ActiveSelf);
        Assert.False(menu.panelChangeLanguage!.ActiveSelf);
        Assert.False(menu.panelChangeLanguage2!.ActiveSelf);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        // The reload must not come within 1.15 s but must have come by 1.25 s, which pins the
        // delay between those two times.
        t.Host.RunFor(1.15f);
        Assert.Empty(loads);
        t.Host.RunFor(0.1f);
        Assert.Equal(new[] { HubScene.Name }, loads);
    }

    [Fact]
    public void A_language_change_in_a_level_goes_to_the_hub()
    {
        using var t = new TestHost();
        // Starting in a level separates going to the hub from reloading the current scene, which
        // look the same when the menu is opened in the hub.
        var menu = Open(t, "Level 3");
        var loads = new List<string>();
        t.Engine.SceneLoaded += loads.Add;
        menu.ToggleMenu();
        menu.ApplyVietnamse();
        t.Host.RunFor(1.5f);
        Assert.Equal(new[] { HubScene.Name }, loads);
        Assert.Equal("vi", t.Prefs.GetString("currentLanguage"));
    }

    [Fact]
    public void A_dead_hero_changing_language_in_a_level_is_sent_home_and_gets_back_up()
    {
        using var t = new TestHost();
        var menu = Open(t, "Level 2");
        var health = PlayerSingleton.Instance!.playerHealth!;
        // Health is set to zero before Die so that the hero is in the state a lost fight leaves,
        // and IsDead confirms it before the menu is used.
        health.currentHealth = 0;
        health.Die();
        Assert.True(health.IsDead());
        menu.ToggleMenu();
        menu.ApplyEnglish();
        t.Host.RunFor(2.5f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        // The same health component is read after the scene change, so the hero was revived and
        // not replaced by a new one.
        Assert.False(health.IsDead());
    }

    [Fact]
    public void The_menu_cannot_reopen_while_the_new_language_is_on_its_way()
    {
        using var t = new TestHost();
        var menu = Open(t);
        menu.ToggleMenu();
        menu.ApplyVietnamse();
        // Pause would normally open the menu. While a language change is pending it must do
        // nothing, since opening would stop the clock; once the hub has loaded, the same call
        // works again.
        MenuManager.Pause();
        Assert.False(menu.isMenuOpen);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        t.Host.RunFor(2.2f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        MenuManager.Pause();
        Assert.True(menu.isMenuOpen);
    }

    [Fact]
    public void Home_from_a_level_with_the_menu_open_reaches_the_hub_with_the_clock_running_and_the_menu_opens_again()
    {
        using var t = new TestHost();
        var menu = Open(t, "Level 5");
        menu.ToggleMenu();
        Assert.Equal(0f, t.Engine.Time.TimeScale);
        menu.OnHome();
        Assert.False(menu.isMenuOpen);
        Assert.False(menu.panelMenu!.ActiveSelf);
        // The clock has to run again as soon as home is chosen, before the hub loads, or the game
        // would arrive there frozen.
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        t.Host.RunFor(2.1f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        Assert.Same(menu, MenuManager.instance);
        menu.ToggleMenu();
        Assert.True(menu.isMenuOpen);
        Assert.True(menu.panelMenu.ActiveSelf);
    }

    /// <summary>
    /// Counts how often the engine tells its components that the application is quitting.
    /// </summary>
    private sealed class ClosingProbe : YokaiBlade.Platform.Component
    {
        public int told;
        protected override void OnApplicationQuit() => told++;
    }

    [Fact]
    public void Exit_flushes_the_store_and_asks_the_window_to_close_once()
    {
        using var t = new TestHost();
        var menu = Open(t);
        // Lets the first automatic save fall due before the slider moves, so that save cannot
        // contain the new volume.
        t.Host.RunFor(1.5f);
        menu.volumeSlider!.value = 0.25f;
        string file = Path.Combine(t.Folder, "prefs.json");
        Assert.True(t.Prefs.WaitForSaves()); // the automatic save of the first start, not the slider's change
        // The new level is not on disk yet. Finding it there after OnExit therefore shows that
        // leaving wrote it.
        Assert.DoesNotContain(FileBits(0.25f), File.ReadAllText(file));
        Assert.False(menu.isQuitting);

        var probe = t.Engine.CreateEntity("closing probe").AddComponent<ClosingProbe>();
        menu.OnExit();
        Assert.True(menu.isQuitting);
        Assert.True(t.Engine.QuitRequested);
        Assert.Contains(FileBits(0.25f), File.ReadAllText(file));
        Assert.Equal(1, probe.told);
        // A second press must not start the closing again: the game's parts hear of it once.
        menu.OnExit();
        // A direct quit after the two presses is also ignored, so the probe's count stays at one.
        t.Engine.Quit();
        Assert.Equal(1, probe.told);
    }

    [Fact]
    public void Closing_the_window_marks_the_menu_as_quitting()
    {
        using var t = new TestHost();
        var menu = Open(t);
        // Quits through the engine and not through OnExit, so the menu must set its flag from the
        // quit notice as well.
        t.Engine.Quit();
        Assert.True(menu.isQuitting);
    }

    [Fact]
    public void Every_scene_keeps_the_first_menu()
    {
        using var t = new TestHost();
        var menu = Open(t, BootScenes.Loading);
        // The hub appears twice, so returning to a scene already visited is covered along with
        // entering new ones.
        foreach (var scene in new[] { HubScene.Name, "Level 1", TrainingGround.Name, HubScene.Name })
        {
            t.Host.LoadScene(scene);
            t.Host.Step(2);
            Assert.Same(menu, MenuManager.instance);
            Assert.Single(t.Host.FindAll<MenuManager>());
        }
    }

    [Fact]
    public void The_title_and_loading_screens_have_no_menu()
    {
        using var t = new TestHost();
        // The menu object already exists on the loading screen, but neither Escape nor a Pause
        // button may open it there.
        var menu = Open(t, BootScenes.Loading);
        t.Host.TapKey("Escape");
        t.Host.Step();
        Assert.False(menu.isMenuOpen);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        Assert.Null(t.Engine.UI.FindButton("Pause"));
    }
}
