/*
 * Drives the scene changer inside a simulated host, where time moves only through Step and RunFor,
 * and checks fades, hero refills, hero placement and completion panels. Start builds the host and
 * hands out the singletons; Wound and Kill then put the hero into a known state before a change is
 * requested. The tests share one timetable: a trip home refills the hero at 0.7 s, the scene loads
 * at 1 s, the fade is gone by 2 s, and completion panels open 5 s after they are asked for. Waits
 * are chosen to land just before or just after those moments, so altering a duration in the scene
 * changer breaks several tests together.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.UIGame.UIMap;

public class SceneChangerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which each test does with a using
    /// variable. The singletons are read only after the scene has loaded and two steps have run,
    /// and a missing one would surface as a null reference in the test.
    /// </summary>
    private static (TestHost t, SceneChanger changer, PlayerHealth hero) Start(string scene = TrainingGround.Name)
    {
        var t = new TestHost();
        t.Host.LoadScene(scene);
        t.Host.Step(2);
        return (t, SceneChanger.instance!, PlayerSingleton.Instance!.playerHealth!);
    }

    /// <summary>
    /// Sets the three values a refill overwrites, so that a refilled hero (both base maxima and
    /// respawnCount 0) can be told from an untouched one (7, 3, 1).
    /// </summary>
    private static void Wound(PlayerHealth hero)
    {
        hero.currentHealth = 7;
        hero.currentMana = 3;
        hero.respawnCount = 1;
    }

    /// <summary>
    /// Clears the invincible flag first so that the hit does not depend on what the scene left it
    /// at. The assertion requires the isDead field and the IsDead method to agree, which stops a
    /// test whose setup failed to kill.
    /// </summary>
    private static void Kill(PlayerHealth hero)
    {
        hero.invincible = false;
        hero.TakeDamage(99999);
        Assert.True(hero.isDead && hero.IsDead());
    }

    /// <summary>
    /// 0 and 47 sit directly outside the accepted range, and -3 covers negatives. The 2.5 s wait
    /// outlasts a complete fade, so a load that was merely delayed would be caught too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(47)]
    [InlineData(-3)]
    public void A_level_number_outside_one_to_46_changes_nothing(int number)
    {
        var (t, changer, hero) = Start();
        using var _ = t;
        Wound(hero);
        changer.Level(number);
        // Read before any time passes: a refused number must not even switch the fade on.
        Assert.False(changer.fadeImage!.Entity.ActiveSelf);
        t.Host.RunFor(2.5f);
        Assert.Equal(TrainingGround.Name, t.Engine.CurrentScene);
        Assert.Equal((7, 3, 1), (hero.currentHealth, hero.currentMana, hero.respawnCount));
        Assert.Contains(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains(number.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    /// <summary>
    /// Level numbers count from 1 and the list from 0, so 23 must find "Level 23" at index 22. The
    /// cases take the first, a middle and the last entry.
    /// </summary>
    [Theory]
    [InlineData(1, "Level 1")]
    [InlineData(23, "Level 23")]
    [InlineData(46, "Level 46")]
    public void A_level_number_loads_the_scene_at_its_place_in_the_list(int number, string scene)
    {
        var (t, changer, _) = Start();
        using var _t = t;
        Assert.Equal(scene, changer.levelScenes[number - 1]);
        changer.Level(number);
        t.Host.RunFor(1.1f);
        Assert.Equal(scene, t.Engine.CurrentScene);
    }

    /// <summary>
    /// No time passes between the call and the assertion, so the refill has to happen inside Level
    /// itself, unlike ChangeScene, which refills 0.7 s later.
    /// </summary>
    [Fact]
    public void Loading_a_level_refills_a_living_hero_at_once()
    {
        var (t, changer, hero) = Start();
        using var _ = t;
        Wound(hero);
        changer.Level(2);
        Assert.Equal((hero.baseMaxHealth, hero.baseMaxMana, 0), (hero.currentHealth, hero.currentMana, hero.respawnCount));
    }

    /// <summary>
    /// Level must not revive: mana 12 and respawn count 1 differ from a refill and have to survive.
    /// Health is read back after the kill instead of being assumed, and the 2.2 s wait covers the
    /// whole fade, so a late refill would also fail.
    /// </summary>
    [Fact]
    public void Loading_a_level_while_dead_keeps_health_mana_and_respawn_count()
    {
        var (t, changer, hero) = Start();
        using var _ = t;
        hero.respawnCount = 1;
        hero.currentMana = 12;
        Kill(hero);
        int health = hero.currentHealth;
        changer.Level(3);
        t.Host.RunFor(2.2f);
        Assert.Equal("Level 3", t.Engine.CurrentScene);
        Assert.Equal((health, 12, 1), (hero.currentHealth, hero.currentMana, hero.respawnCount));
        Assert.True(hero.isDead);
    }

    /// <summary>
    /// The waits add up to 0.65 s (still dead), 0.75 s (revived, old scene) and 1.05 s (hub
    /// loaded). The revival therefore falls between 0.65 and 0.75 s and comes before the load.
    /// </summary>
    [Fact]
    public void Going_home_dead_fades_at_once_and_revives_the_hero_at_seven_tenths_of_a_second()
    {
        var (t, changer, hero) = Start("Level 1");
        using var _ = t;
        hero.respawnCount = 2;
        hero.currentMana = 5;
        Kill(hero);
        changer.ChangeScene();
        Assert.True(changer.fadeImage!.Entity.ActiveSelf, "the fade did not start at once");
        t.Host.RunFor(0.65f);
        Assert.True(hero.isDead, "revived too early");
        Assert.Equal(5, hero.currentMana);
        t.Host.RunFor(0.1f);
        Assert.False(hero.isDead);
        Assert.Equal((hero.baseMaxHealth, hero.baseMaxMana, 0), (hero.currentHealth, hero.currentMana, hero.respawnCount));
        Assert.Equal("Level 1", t.Engine.CurrentScene); // still inside the fade's first second
        t.Host.RunFor(0.3f);
        Assert.Equal(SceneChanger.HubScene, t.Engine.CurrentScene);
    }

    /// <summary>
    /// A living hero follows the same delay as a dead one: health is still 7 at 0.65 s and full at
    /// 0.75 s.
    /// </summary>
    [Fact]
    public void Going_home_alive_refills_the_hero_after_seven_tenths_of_a_second()
    {
        var (t, changer, hero) = Start("Level 1");
        using var _ = t;
        Wound(hero);
        changer.ChangeScene();
        t.Host.RunFor(0.65f);
        Assert.Equal(7, hero.currentHealth);
        t.Host.RunFor(0.1f);
        Assert.Equal((hero.baseMaxHealth, hero.baseMaxMana, 0), (hero.currentHealth, hero.currentMana, hero.respawnCount));
    }

    /// <summary>
    /// Alpha climbs by 2 per second and back down at the same rate: 1 at 0.5 s, 2 at 1 s when the
    /// scene loads, 1 again at 1.5 s and 0 at 2 s. Running past 1 is what keeps the screen covered
    /// for half a second on either side of the load.
    /// </summary>
    [Fact]
    public void The_fade_covers_in_half_a_second_runs_to_two_loads_at_one_second_and_clears_by_two()
    {
        var (t, changer, _) = Start();
        using var _t = t;
        var fade = changer.fadeImage!;
        Assert.Equal(0f, fade.color.W);
        changer.Level(1);
        float maxAlpha = 0f;
        // Null means not seen yet, and ??= keeps the first time an event is seen, whereas
        // coveredUntil is overwritten on every opaque step and so ends as the last one.
        float? loadedAt = null, opaqueAt = null, hiddenAt = null;
        float start = t.Host.Time;
        float coveredUntil = 0f;
        // The 150 steps have to reach beyond two seconds, otherwise hiddenAt stays null and
        // reading its Value throws.
        for (int i = 0; i < 150; i++)
        {
            t.Host.Step();
            float now = t.Host.Time - start;
            if (fade.Entity.ActiveSelf)
            {
                maxAlpha = Math.Max(maxAlpha, fade.color.W);
                if (fade.color.W >= 1f) { opaqueAt ??= now; coveredUntil = now; }
            }
            else hiddenAt ??= now;
            if (t.Engine.CurrentScene == "Level 1") loadedAt ??= now;
        }
        Assert.InRange(opaqueAt!.Value, 0.45f, 0.52f);
        Assert.InRange(maxAlpha, 1.95f, 2.0001f);
        Assert.InRange(loadedAt!.Value, 0.99f, 1.05f);
        Assert.InRange(coveredUntil, 1.45f, 1.55f); // still covered for the first half of the fade-in
        Assert.InRange(hiddenAt!.Value, 1.99f, 2.06f);
        Assert.Equal(0f, fade.color.W);
    }

    /// <summary>
    /// The hub is reached through ChangeScene and the levels through Level, so both routes must
    /// place the hero alike.
    /// </summary>
    [Theory]
    [InlineData(SceneChanger.HubScene, false)]
    [InlineData("Level 1", true)]
    [InlineData("Level 40", true)]
    public void The_hero_arrives_at_the_same_point_beside_the_scene_changer_in_any_scene(string scene, bool byLevel)
    {
        var (t, changer, _) = Start();
        using var _t = t;
        var body = t.Engine.FindWithTag("Player")!;
        // Moves the hero away first, so that standing at the expected point can only come from
        // being placed there.
        body.Transform.Position = new Vector2(3.3f, 2f);
        // "Level " is six characters long, so "Level 40" gives 40.
        if (byLevel) changer.Level(int.Parse(scene.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture));
        else changer.ChangeScene();
        // Stops right after the load at 1 s, before the hero has had time to move far from where
        // it was put.
        t.Host.RunFor(1.02f);
        Assert.Equal(scene, t.Engine.CurrentScene);
        var expected = changer.Transform.Position + new Vector2(changer.offset.X, changer.offset.Y);
        Assert.True(Vector2.Distance(expected, body.Transform.Position) < 0.05f, $"hero at {body.Transform.Position}, expected {expected}");
    }

    [Fact]
    public void Every_scene_load_closes_the_level_map()
    {
        var (t, changer, _) = Start(SceneChanger.HubScene);
        using var _t = t;
        MapLevelManager.instance!.OnPanelMap();
        Assert.True(MapLevelManager.instance.panelMap!.ActiveSelf);
        changer.Level(1);
        t.Host.RunFor(1.1f);
        Assert.False(MapLevelManager.instance.panelMap!.ActiveSelf);
    }

    /// <summary>
    /// The language is deliberately the other one when the panel is requested and switches at 4.9
    /// s. The title must match the later choice, so the text has to be picked when the panel opens.
    /// </summary>
    [Theory]
    [InlineData("en", "Complete")]
    [InlineData("vi", "Hoàn thành")]
    public void The_level_complete_panel_opens_five_seconds_later_in_the_language_of_that_moment(string language, string title)
    {
        var (t, changer, _) = Start("Level 1");
        using var _t = t;
        LanguageManager.instance!.currentLanguage = language == "en" ? "vi" : "en";
        changer.OnLevelComplete();
        t.Host.RunFor(4.9f);
        Assert.False(changer.levelComplete!.ActiveSelf);
        LanguageManager.instance.currentLanguage = language;
        t.Host.RunFor(0.15f);
        Assert.True(changer.levelComplete.ActiveSelf);
        Assert.Equal(title, changer.textComplete!.text);
    }

    [Theory]
    [InlineData("en", "Congratulations, You have defeated the final boss and completed the game")]
    [InlineData("vi", "Xin chúc mừng, Bạn đã đánh bại trùm cuối và hoàn thành trò chơi")]
    public void The_game_complete_panel_opens_five_seconds_later_with_its_message(string language, string message)
    {
        var (t, changer, _) = Start("Level 46");
        using var _t = t;
        LanguageManager.instance!.currentLanguage = language;
        changer.OnCompleteGame();
        t.Host.RunFor(4.9f);
        Assert.False(changer.completeGame!.ActiveSelf);
        t.Host.RunFor(0.15f);
        Assert.True(changer.completeGame.ActiveSelf);
        // Finishing the game must not bring up the level panel as well.
        Assert.False(changer.levelComplete!.ActiveSelf);
        Assert.Equal(message, changer.textCompleteGame!.text);
    }

    /// <summary>
    /// With "fr" the panels still open, but neither title is written, so the marker texts set here
    /// beforehand remain.
    /// </summary>
    [Fact]
    public void Another_language_code_leaves_the_panel_titles_as_they_were()
    {
        var (t, changer, _) = Start("Level 1");
        using var _t = t;
        changer.textComplete!.text = "as built";
        changer.textCompleteGame!.text = "as built too";
        LanguageManager.instance!.currentLanguage = "fr";
        changer.OnLevelComplete();
        changer.OnCompleteGame();
        t.Host.RunFor(5.1f);
        Assert.True(changer.levelComplete!.ActiveSelf && changer.completeGame!.ActiveSelf);
        Assert.Equal("as built", changer.textComplete.text);
        Assert.Equal("as built too", changer.textCompleteGame.text);
    }

    /// <summary>
    /// The number counts rounds of requests, each asking for both panels, so { "level", 3 } leaves
    /// six pending.
    /// </summary>
    public static TheoryData<string, int> Departures => new()
    {
        { "home", 1 }, { "home", 2 }, { "level", 1 }, { "level", 3 }, { "replay", 1 },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void Starting_a_scene_change_cancels_every_pending_completion_panel(string how, int pending)
    {
        var (t, changer, _) = Start("Level 1");
        using var _t = t;
        for (int i = 0; i < pending; i++)
        {
            changer.OnLevelComplete();
            changer.OnCompleteGame();
        }
        t.Host.RunFor(2f);
        if (how == "home") changer.ChangeScene();
        else if (how == "level") changer.Level(2);
        else changer.ReplayLevel();
        // Ends 8 s after the requests, well past their 5 s delay, so a request that survived the
        // departure would have opened its panel.
        t.Host.RunFor(6f);
        Assert.False(changer.levelComplete!.ActiveSelf, "a level-complete panel opened after leaving");
        Assert.False(changer.completeGame!.ActiveSelf, "a game-complete panel opened after leaving");
    }

    /// <summary>
    /// Nothing has unlocked level 2 here. The 1.5 s wait passes the moment at which a load would
    /// have happened.
    /// </summary>
    [Fact]
    public void Next_with_the_next_level_locked_hides_the_panel_and_stays()
    {
        var (t, changer, _) = Start("Level 1");
        using var _t = t;
        changer.OnLevelComplete();
        t.Host.RunFor(5.1f);
        Assert.True(t.Host.Click("Next Level"));
        Assert.False(changer.levelComplete!.ActiveSelf);
        t.Host.RunFor(1.5f);
        Assert.Equal("Level 1", t.Engine.CurrentScene);
        Assert.Contains("Warning: Next level is not available or not unlocked.", t.Host.Log);
    }

    /// <summary>
    /// Each 2.1 s wait lets the running fade finish before the next request. OnLevelComplete has to
    /// follow the scene change, because starting a change cancels pending panels.
    /// </summary>
    [Fact]
    public void Next_and_replay_buttons_start_the_next_and_the_same_level()
    {
        var (t, changer, _) = Start(SceneChanger.HubScene);
        using var _t = t;
        MapLevelManager.instance!.UnlockLevel(2);
        MapLevelManager.instance.LoadLevel(1);
        t.Host.RunFor(2.1f);
        changer.OnLevelComplete();
        t.Host.RunFor(5.1f);
        Assert.True(t.Host.Click("Next Level"));
        t.Host.RunFor(2.1f);
        Assert.Equal("Level 2", t.Engine.CurrentScene);
        Assert.Equal(2, t.Prefs.GetInt("CurrentLevelNumber"));
        changer.OnLevelComplete();
        // Both panels are opened so that the one Replay click is shown to close both.
        changer.OnCompleteGame();
        t.Host.RunFor(5.1f);
        Assert.True(changer.levelComplete!.ActiveSelf && changer.completeGame!.ActiveSelf);
        Assert.True(t.Host.Click("Replay"));
        Assert.False(changer.levelComplete.ActiveSelf || changer.completeGame.ActiveSelf);
        t.Host.RunFor(2.1f);
        Assert.Equal("Level 2", t.Engine.CurrentScene);
        Assert.Equal(2, t.Prefs.GetInt("CurrentLevelNumber"));
    }

    /// <summary>
    /// No level has been entered on this host, so Replay has no stored number to use and falls back
    /// to level 1.
    /// </summary>
    [Fact]
    public void Replay_after_a_fresh_install_loads_level_one()
    {
        var (t, changer, _) = Start(SceneChanger.HubScene);
        using var _t = t;
        changer.ReplayLevel();
        t.Host.RunFor(1.1f);
        Assert.Equal("Level 1", t.Engine.CurrentScene);
    }

    /// <summary>
    /// Starts in the hub and loads the hub again. The surviving changer must be the same object,
    /// and its altered offset must decide where the hero lands.
    /// </summary>
    [Fact]
    public void A_second_scene_changer_removes_itself_and_the_first_keeps_its_settings()
    {
        var (t, changer, _) = Start(SceneChanger.HubScene);
        using var _t = t;
        changer.offset = new Vector3(-2f, 0.05f, 0f);
        changer.ChangeScene();
        t.Host.RunFor(2.1f);
        Assert.Same(changer, SceneChanger.instance);
        Assert.Single(t.Host.FindAll<SceneChanger>());
        var body = t.Engine.FindWithTag("Player")!;
        // Placed a second ago; it has settled on the ground since.
        Assert.Equal(-2f, body.Transform.Position.X, 0.01f);
        Assert.InRange(body.Transform.Position.Y, -0.1f, 0.1f);
    }

    /// <summary>
    /// Ten steps are well short of the load at 1 s, so the later requests replace the target and
    /// only the last one loads.
    /// </summary>
    [Fact]
    public void A_change_asked_before_the_fade_loads_takes_it_over_and_loads_once()
    {
        var (t, changer, _) = Start();
        using var _t = t;
        var loads = new List<string>();
        // Subscribed after Start, so the load of the starting scene is not in the list.
        t.Engine.SceneLoaded += loads.Add;
        changer.Level(1);
        t.Host.Step(10);
        changer.Level(2);
        changer.ChangeScene();
        t.Host.RunFor(2.5f);
        Assert.Equal(new[] { SceneChanger.HubScene }, loads);
        // A finished fade must leave the changer ready for a new request.
        changer.Level(2);
        t.Host.RunFor(1.2f);
        Assert.Equal(new[] { SceneChanger.HubScene, "Level 2" }, loads);
    }

    /// <summary>
    /// At 1.2 s the level has loaded but the fade is still clearing until 2 s. A request made then
    /// waits, starts its own fade at about 2 s and loads the hub at about 3 s.
    /// </summary>
    [Fact]
    public void A_change_asked_after_the_fade_loaded_waits_for_it_to_end_and_then_runs()
    {
        var (t, changer, _) = Start();
        using var _t = t;
        var loads = new List<string>();
        t.Engine.SceneLoaded += loads.Add;
        changer.Level(3);
        t.Host.RunFor(1.2f);
        Assert.Equal(new[] { "Level 3" }, loads);
        // Home from the pause menu in the level's first second.
        changer.ChangeScene();
        t.Host.RunFor(0.5f);
        // At 1.7 s the first fade is still running, so the hub must not have loaded yet.
        Assert.Equal(new[] { "Level 3" }, loads);
        t.Host.RunFor(2.5f);
        Assert.Equal(new[] { "Level 3", SceneChanger.HubScene }, loads);
        Assert.Equal(SceneChanger.HubScene, t.Engine.CurrentScene);
        t.Host.RunFor(1f);
        Assert.False(changer.fadeImage!.Entity.ActiveSelf);
    }
}
