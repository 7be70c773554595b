/*
 * Checks the level map: which levels are open, how a level is loaded and remembered, and what the
 * map shows. Hub stores a test's preferences before loading the scene, because the unlocks are
 * read at start, and the tests then act on the manager through Map. A load is checked in two
 * stages, the stored level number right after the call and the scene about a second later.
 * SmallMap builds bare button and level lists for cases the real hub cannot show, such as lists of
 * unequal length.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIMap;

public class MapLevelManagerTests
{
    /// <summary>
    /// The callback runs after the host exists but before the scene loads; an unlock key written
    /// later would not be seen at start. The caller owns the returned host and disposes it.
    /// </summary>
    private static TestHost Hub(Action<PreferenceStore>? stored = null)
    {
        var t = new TestHost();
        stored?.Invoke(t.Prefs);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(2);
        return t;
    }

    /// <summary>
    /// Asks for the instance at each use, so it follows the scene loaded last and must not be used
    /// before a load.
    /// </summary>
    private static MapLevelManager Map => MapLevelManager.instance!;

    /// <summary>
    /// Levels count from 1, so level 46 is at index 45. Both signs must agree: a button that takes
    /// clicks but lacks the unlocked sprite does not count as open.
    /// </summary>
    private static bool IsOpen(int level)
    {
        var b = Map.levelButtons[level - 1];
        return b.interactable && ReferenceEquals(b.GetComponent<Image>()!.sprite, Map.unlocked);
    }

    [Theory]
    [InlineData("en", "Boss")]
    [InlineData("vi", "Trùm")]
    public void Boss_levels_wear_the_boss_mark_and_caption_and_no_other_level_does(string language, string caption)
    {
        using var t = Hub(p => p.SetString("currentLanguage", language));
        Map.OnPanelMap();
        t.Host.Step();
        foreach (var level in YokaiBlade.Game.Content.Levels.LevelTable.All)
        {
            var b = Map.levelButtons[level.Number - 1];
            bool boss = level.Boss != YokaiBlade.Game.Content.Levels.BossKind.None;
            Assert.Equal(boss, b.Transform.Find("Boss Mark") is not null);
            // A missing caption makes the whole chain null, which is what the other levels are
            // expected to give.
            var label = b.Transform.Find("Boss Caption")?.Entity.GetComponent<Text>();
            if (boss) Assert.Equal(caption, label!.text);
            else Assert.Null(label);
        }
    }

    [Fact]
    public void On_a_first_run_only_level_one_is_open()
    {
        using var t = Hub();
        Assert.Equal(46, Map.levelButtons.Count);
        Assert.True(IsOpen(1));
        // Each button is checked by itself, so one wrongly opened level is named in the failure.
        for (int n = 2; n <= 46; n++) Assert.False(IsOpen(n), "level " + n + " is open");
        Map.OnPanelMap();
        Assert.False(t.Host.Click("Level 2"));
        Assert.True(t.Host.Click("Level 1"));
        t.Host.RunFor(1.1f);
        Assert.Equal("Level 1", t.Engine.CurrentScene);
    }

    [Fact]
    public void Stored_unlocks_open_their_buttons_at_start_and_only_a_stored_one_counts()
    {
        using var t = Hub(p =>
        {
            p.SetInt("UnKock2Kock", 1);
            p.SetInt("UnKock7Kock", 1);
            p.SetInt("UnKock3Kock", 2); // anything but 1 stays locked
        });
        Assert.True(IsOpen(2) && IsOpen(7));
        Assert.False(IsOpen(3));
        Assert.False(IsOpen(8));
    }

    /// <summary>
    /// Level 1 needs no stored unlock: even a stored 0, which would lock another level, leaves it
    /// open.
    /// </summary>
    [Fact]
    public void Level_one_stays_open_even_when_its_key_says_otherwise()
    {
        using var t = Hub(p => p.SetInt("UnKock1Kock", 0));
        Assert.True(IsOpen(1));
    }

    [Fact]
    public void Unlocking_stores_the_key_and_refreshes_the_buttons_while_the_map_is_closed()
    {
        using var t = Hub();
        Assert.False(Map.panelMap!.ActiveSelf);
        Map.UnlockLevel(4);
        Assert.Equal(1, t.Prefs.GetInt("UnKock4Kock"));
        // The test never calls Flush, so a clean store after waiting means UnlockLevel asked for
        // the save itself.
        Assert.True(t.Prefs.WaitForSaves() && !t.Prefs.IsDirty, "the unlock was not saved at once");
        Assert.True(IsOpen(4));
        Assert.False(IsOpen(3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Unlocking_a_level_that_is_already_open_writes_nothing(int level)
    {
        using var t = Hub(p => { if (level != 1) p.SetInt("UnKock" + level + "Kock", 1); });
        // The key is removed after the map has read it, so the level is open in memory but absent
        // from the store. Any write by UnlockLevel would bring the key back and be noticed. Level
        // 1 is open without a key, so it is not seeded.
        t.Prefs.DeleteKey("UnKock" + level + "Kock");
        Map.UnlockLevel(level);
        Assert.False(t.Prefs.HasKey("UnKock" + level + "Kock"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(47)]
    [InlineData(-2)]
    public void Unlocking_an_undefined_level_warns_and_stores_nothing(int level)
    {
        using var t = Hub();
        // Comparing the number of keys catches a new key under any name, not just the one expected
        // for this level.
        int keys = t.Prefs.Keys.Count;
        Map.UnlockLevel(level);
        Assert.Contains("Warning: Level " + level + " is not defined.", t.Host.Log);
        Assert.Equal(keys, t.Prefs.Keys.Count);
    }

    /// <summary>
    /// First, middle and last level, to catch an index that is off by one at either end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(46)]
    public void Loading_a_level_starts_it_and_remembers_it(int level)
    {
        using var t = Hub();
        Map.LoadLevel(level);
        Assert.Equal(level, t.Prefs.GetInt("CurrentLevelNumber"));
        Assert.True(t.Prefs.WaitForSaves() && !t.Prefs.IsDirty, "the level number was not saved at once");
        t.Host.RunFor(1.1f);
        Assert.Equal("Level " + level, t.Engine.CurrentScene);
    }

    /// <summary>
    /// 47 is one past the last level. The number is stored although no scene follows, so
    /// ReloadCurrentLevel reads 47 back and ends in the same warning.
    /// </summary>
    [Fact]
    public void Loading_level_47_warns_stores_47_and_a_replay_repeats_the_warning()
    {
        using var t = Hub();
        Map.LoadLevel(47);
        Assert.Contains("Warning: Level 47 is not defined.", t.Host.Log);
        Assert.Equal(47, t.Prefs.GetInt("CurrentLevelNumber"));
        Assert.Equal(47, Map.GetCurrentLevelNumber());
        t.Host.RunFor(1.5f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        // The first warning stays in the log, so only a count that rises by exactly one shows that
        // the replay warned again.
        int before = t.Host.Log.Count(l => l == "Warning: Level 47 is not defined.");
        Map.ReloadCurrentLevel();
        t.Host.RunFor(1.5f);
        Assert.Equal(before + 1, t.Host.Log.Count(l => l == "Warning: Level 47 is not defined."));
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
    }

    [Fact]
    public void The_next_level_loads_when_open()
    {
        // The current level is 4, so the next is 5, and its key must be stored for the load to go
        // ahead.
        using var t = Hub(p => { p.SetInt("UnKock5Kock", 1); p.SetInt("CurrentLevelNumber", 4); });
        Map.LoadNextLevel();
        Assert.Equal(5, t.Prefs.GetInt("CurrentLevelNumber"));
        t.Host.RunFor(1.1f);
        Assert.Equal("Level 5", t.Engine.CurrentScene);
    }

    [Theory]
    [InlineData(1)]  // level 2 still locked
    [InlineData(46)] // nothing after the last level
    [InlineData(47)]
    [InlineData(-1)] // a damaged store must not index before the list
    [InlineData(-40)]
    public void Without_an_open_next_level_it_warns_and_stays(int current)
    {
        // Level 46 is unlocked in each row, so the row with 46 fails only because there is no 47.
        // Row 1 fails because level 2 is locked, and -1 and -40 lead to 0 and -39, which are no
        // levels. The stored number must stay as it was.
        using var t = Hub(p => { p.SetInt("CurrentLevelNumber", current); p.SetInt("UnKock46Kock", 1); });
        Map.LoadNextLevel();
        Assert.Contains("Warning: Next level is not available or not unlocked.", t.Host.Log);
        Assert.Equal(current, t.Prefs.GetInt("CurrentLevelNumber"));
        t.Host.RunFor(1.5f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
    }

    [Theory]
    [InlineData("en", "Samurai Mountain", "Forest", "Abandoned Temple", "Bamboo Forest", "Snow Mountain", "Volcano Cave")]
    [InlineData("vi", "Núi Samurai", "Khu Rừng", "Đền Hoang", "Rừng Trúc", "Núi Tuyết", "Hang Núi Lửa")]
    public void The_map_names_the_hub_and_the_five_areas_in_the_current_language(string code, string home, string m1, string m2, string m3, string m4, string m5)
    {
        using var t = Hub();
        // The language changes after the hub has loaded, so the names are right only if OnPanelMap
        // reads the current code when it opens the map.
        LanguageManager.instance!.currentLanguage = code;
        int played = t.Host.Sounds.Played.Count;
        Map.OnPanelMap();
        t.Host.Step();
        Assert.True(Map.panelMap!.ActiveSelf);
        Assert.Equal(new[] { home, m1, m2, m3, m4, m5 },
            new[] { Map.textHome!.text, Map.textMap1!.text, Map.textMap2!.text, Map.textMap3!.text, Map.textMap4!.text, Map.textMap5!.text });
        Assert.True(t.Host.Sounds.Played.Count > played, "no sound when the map opened");
        Assert.True(t.Host.Click("Close Map"));
        Assert.False(Map.panelMap.ActiveSelf);
    }

    [Fact]
    public void Another_language_code_leaves_the_map_names_unchanged()
    {
        using var t = Hub();
        // A marker text is written first, so that leaving the name alone can be told from writing
        // the same name again.
        Map.textMap3!.text = "as built";
        LanguageManager.instance!.currentLanguage = "ja";
        Map.OnPanelMap();
        Assert.Equal("as built", Map.textMap3.text);
    }

    /// <summary>
    /// The two counts are separate so that a test can make the lists disagree. Each button's own
    /// action records its name in clicked, which later tells whether the manager kept or replaced
    /// that action. The levels all start locked.
    /// </summary>
    private static (Button[] buttons, List<LevelInfo> infos, List<string> clicked) SmallMap(Engine e, int buttons, int levels)
    {
        var canvas = UIBuilder.Canvas(e, "C");
        var list = new Button[buttons];
        var clicked = new List<string>();
        for (int i = 0; i < buttons; i++)
        {
            // The name is declared inside the loop, so each action keeps its own; using i in the
            // action would give them all the final value.
            string name = "B" + (i + 1);
            list[i] = UIBuilder.Button(canvas, name, name, new System.Numerics.Vector2(0.5f, 0.5f), default, new System.Numerics.Vector2(50f, 50f), () => clicked.Add(name));
        }
        var infos = new List<LevelInfo>();
        for (int i = 0; i < levels; i++) infos.Add(new LevelInfo(i + 1, false));
        return (list, infos, clicked);
    }

    [Fact]
    public void Mismatched_button_and_level_lists_log_the_error_and_touch_no_button()
    {
        using var t = new TestHost();
        // This unlock is a probe: level 2 stays locked in levelInfos only if the mismatch stopped
        // the manager before it read the store.
        t.Prefs.SetInt("UnKock2Kock", 1);
        List<string>? clicked = null;
        t.Engine.RegisterScene("Small Map", e =>
        {
            var (buttons, infos, c) = SmallMap(e, 2, 3);
            clicked = c;
            e.CreateEntity("Map").AddComponent<MapLevelManager>(m => { m.levelButtons = buttons.ToList(); m.levelInfos = infos; });
        });
        t.Host.LoadScene("Small Map");
        t.Host.Step(2);
        Assert.Contains("Error: Số lượng nút button không khớp với số lượng level", t.Host.Log);
        Assert.False(Map.levelInfos[1].isUnlocked, "the store was read anyway");
        Map.OnPanelMap();
        // Level 3 exists in the list but has no third button, so the refresh must end in a warning
        // and not in an index out of range.
        Map.UnlockLevel(3);
        Assert.Contains(t.Host.Log, l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains("not refreshed", StringComparison.Ordinal));
        Assert.True(t.Host.Click("B1"));
        // B1 still runs the action from the scene, which shows that no load action was put in its
        // place.
        Assert.Equal(new[] { "B1" }, clicked);
        Assert.Equal(1, t.Prefs.GetInt("CurrentLevelNumber", 1));
        // Only the mismatch message, recognised by "Số lượng", may appear as an error; a second
        // kind would mean that opening, unlocking or clicking failed too.
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal) && !l.Contains("Số lượng", StringComparison.Ordinal));
    }

    [Fact]
    public void An_open_level_button_loses_its_scene_data_action_for_the_load_action()
    {
        using var t = new TestHost();
        t.Prefs.SetInt("UnKock2Kock", 1);
        List<string>? clicked = null;
        t.Engine.RegisterScene("Small Map", e =>
        {
            var (buttons, infos, c) = SmallMap(e, 3, 3);
            clicked = c;
            e.CreateEntity("Map").AddComponent<MapLevelManager>(m => { m.levelButtons = buttons.ToList(); m.levelInfos = infos; });
        });
        t.Host.LoadScene("Small Map");
        t.Host.Step(2);
        // Level 2 is open, so its recording action has been replaced by the load action: B2 is
        // missing from clicked, and 2 is stored as the current level.
        t.Host.Click("B2");
        t.Host.Click("B3");
        Assert.Equal(new[] { "B3" }, clicked); // level 3 is locked and keeps what the scene gave it
        Assert.Equal(2, t.Prefs.GetInt("CurrentLevelNumber"));
    }
}
