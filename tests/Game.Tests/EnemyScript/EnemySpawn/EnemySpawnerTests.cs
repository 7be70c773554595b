/*
 * Checks the wave spawner: when and where enemies appear, how the hero's death pauses the waves,
 * and what reaching the kill quota sets off. Each test builds a Run, which registers and loads a
 * small scene holding one spawner with three enemy kinds, A, B and C. Enemies are plain markers,
 * so the string from Kinds shows what has spawned so far. Tests move time with At, measured from
 * the spawner's start, and report kills by calling EnemyDefeated directly. Scene, player and task
 * list are reached through static instances, so each Run must be disposed.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UITaskList;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.EnemySpawn;

public class EnemySpawnerTests
{
    /// <summary>
    /// Owns one host and its loaded scene for the length of a test. The spawner and origin fields
    /// are filled while the constructor loads the scene, so they are ready once it returns.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public readonly TestHost t = new();
        public EnemySpawner spawner = null!;
        public float origin;

        public Run(Action<EnemySpawner>? configure = null, bool final = false, bool hero = true, string language = "en")
        {
            // Must come before the scene loads, since the level name is picked from this setting
            // while the scene starts.
            t.Prefs.SetString("currentLanguage", language);
            t.Engine.RegisterScene("Spawn Test", e =>
            {
                // Without the hero rig, the language manager is added alone so that the level name
                // can still be looked up.
                if (hero) Managers.Add(e);
                else e.CreateEntity("Language").AddComponent<LanguageManager>();
                var a = Marker(e, "A");
                var b = Marker(e, "B");
                var c = Marker(e, "C");
                var canvas = UIBuilder.Canvas(e, "C");
                var slider = UIBuilder.Slider(canvas, "Kills", new Vector2(0.5f, 1f), default, new Vector2(100f, 10f), 0f, 1f, 0f, Vector4.One);
                var label = UIBuilder.Text(canvas, "Name", "as built", new Vector2(0.5f, 1f), default, new Vector2(100f, 10f), 10f);
                // Fills in a complete working setup first and calls configure last, so a test can
                // override or clear anything set here.
                void Setup(EnemySpawner s)
                {
                    s.enemyPrefab = a; s.enemyPrefab2 = b; s.enemyPrefab3 = c;
                    s.spawnPoints.Add(new SpawnPoint(new Vector2(-9f, 0f), Vector3.Zero));
                    // The second point is turned half a circle about Y, which lets a test tell
                    // from an enemy's rotation which point it used.
                    s.spawnPoints.Add(new SpawnPoint(new Vector2(9f, 0f), new Vector3(0f, 180f, 0f)));
                    var offsets = new[] { Vector3.Zero, new Vector3(1f, 0.5f, 0f) };
                    s.spawnOffsets1.AddRange(offsets); s.spawnOffsets2.AddRange(offsets); s.spawnOffsets3.AddRange(offsets);
                    s.enemyDefeatSlider = slider;
                    s.textNameMap = label;
                    s.nameEn = "Mossy Path"; s.nameVi = "Lối Rêu Phong";
                    configure?.Invoke(s);
                }
                var root = e.CreateEntity("EnemySpawner");
                // The final spawner is a kind of EnemySpawner, so both are configured and read
                // through the same field.
                spawner = final ? root.AddComponent<EnemySpawnerFinal>(Setup) : root.AddComponent<EnemySpawner>(Setup);
            });
            t.Host.LoadScene("Spawn Test");
            t.Host.Step();
            // Later times are counted from here, after the first step, so the time spent loading
            // does not shift them.
            origin = t.Host.Time;
        }

        /// <summary>
        /// Builds a template that carries only its letter, so spawning is tested without real demon
        /// behaviour.
        /// </summary>
        private static Template Marker(Engine e, string kind) =>
            e.RegisterTemplate("Marker " + kind, x => x.AddComponent<SpawnMarker>(m => m.kind = kind));

        /// <summary>
        /// Joins the letters in the order the host returns the markers, which the tests read as
        /// spawn order. "AAB" means two of the first kind, then one of the second.
        /// </summary>
        public string Kinds => string.Concat(t.Host.FindAll<SpawnMarker>().Select(m => m.kind));

        /// <summary>Runs until this many seconds after the spawner started.</summary>
        public void At(float seconds) => t.Host.RunFor(origin + seconds - t.Host.Time);

        /// <summary>
        /// Works only in a Run built with the hero rig; otherwise there is no player instance to
        /// read.
        /// </summary>
        public PlayerHealth Hero => PlayerSingleton.Instance!.playerHealth!;

        public int Warnings(string fragment) => t.Host.Log.Count(l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains(fragment, StringComparison.Ordinal));
        public int Errors => t.Host.Log.Count(l => l.StartsWith("Error: ", StringComparison.Ordinal));

        public void Dispose() => t.Dispose();
    }

    /// <summary>
    /// Each wait starts when the one before it ends, so kinds appear at 0.5, 1.5 and 3 s, and the
    /// next wave at 3.5, 4.5 and 6 s. Samples are taken 0.05 s to either side of these moments.
    /// With a quota of 10, two waves give 8 and the pair at 6.5 s fills it; the sample at 15 s
    /// shows nothing more comes.
    /// </summary>
    public static TheoryData<int, float[], string[]> Timelines => new()
    {
        // The defaults: waves of 2 + 1 + 1 after 0.5, 1 and 1.5 seconds; ten come in the third wave.
        { 10, new[] { 0.45f, 0.55f, 1.45f, 1.55f, 2.95f, 3.05f, 3.55f, 4.55f, 6.05f, 6.55f, 15f },
              new[] { "", "AA", "AA", "AAB", "AAB", "AABC", "AABCAA", "AABCAAB", "AABCAABC", "AABCAABCAA", "AABCAABCAA" } },
        // A quota that stops inside a kind.
        { 5, new[] { 3.05f, 3.55f, 15f }, new[] { "AABC", "AABCA", "AABCA" } },
        { 1, new[] { 0.55f, 15f }, new[] { "A", "A" } },
        { 0, new[] { 15f }, new[] { "" } },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Waves_follow_the_intervals_and_stop_at_the_quota(int quota, float[] times, string[] kinds)
    {
        using var r = new Run(s => s.enemiesToDefeat = quota);
        for (int i = 0; i < times.Length; i++)
        {
            r.At(times[i]);
            // Uses a message of its own so a failure names the moment at which the order went
            // wrong.
            Assert.True(kinds[i] == r.Kinds, $"at {times[i]} s: expected '{kinds[i]}', got '{r.Kinds}'");
        }
        Assert.Equal(quota, r.spawner.enemiesSpawned);
        Assert.Equal(0, r.Errors);
    }

    [Fact]
    public void Each_enemy_appears_at_a_spawn_point_plus_an_offset_facing_as_the_point_does()
    {
        using var r = new Run(s => s.enemiesToDefeat = 10);
        // The tenth enemy comes at 6.5 s, so all ten are present by now.
        r.At(7f);
        var seen = new HashSet<Vector2>();
        foreach (var m in r.t.Host.FindAll<SpawnMarker>())
        {
            var p = m.Transform.Position;
            // Points are 18 apart and offsets reach at most 1, so being within 1.5 of -9
            // identifies the left point.
            bool left = MathF.Abs(p.X + 9f) < 1.5f;
            // The offset is added in world axes and not turned with the point: the right point
            // gives 9 + 1 = 10, not 8.
            Assert.Contains(p, new[] { new Vector2(-9f, 0f), new Vector2(-8f, 0.5f), new Vector2(9f, 0f), new Vector2(10f, 0.5f) });
            Assert.Equal(left ? 0f : 180f, m.Transform.LocalEulerAngles.Y, 0.01f);
            seen.Add(p);
        }
        // Place and offset are drawn at random. Ten enemies over four places should reach at least
        // three of them.
        Assert.True(seen.Count >= 3, "the draws keep landing on the same place");
    }

    [Fact]
    public void A_death_in_the_first_wait_still_spawns_that_wave_and_the_next_waits_for_the_respawn()
    {
        using var r = new Run();
        // Falls inside the first wait of 0.5 s, before anything has spawned.
        r.At(0.2f);
        // Protection must be off, or the damage would not kill the hero.
        r.Hero.invincible = false;
        r.Hero.TakeDamage(99999);
        Assert.False(r.spawner.isPlayerAlive);
        r.At(3.05f);
        // A wave that has begun runs to its end, even though the hero is dead; the pause takes
        // effect between waves.
        Assert.Equal("AABC", r.Kinds);
        r.At(12f);
        Assert.Equal("AABC", r.Kinds);
        r.Hero.Respawn();
        Assert.True(r.spawner.isPlayerAlive);
        // The extra 0.55 s is the first wait of the new wave plus a small margin.
        r.At(12f + 1f + 0.55f); // the paused routine looks again within a second
        Assert.Equal("AABCAA", r.Kinds);
    }

    [Fact]
    public void Without_a_hero_rig_the_error_is_logged_and_the_waves_still_come()
    {
        using var r = new Run(hero: false);
        Assert.Contains("Error: Player not found in the scene!", r.t.Host.Log);
        r.At(3.05f);
        Assert.Equal("AABC", r.Kinds);
    }

    [Fact]
    public void A_kind_with_no_copies_and_no_template_is_skipped_without_harm()
    {
        // Zero copies means the template and offsets of this kind are not needed, so their absence
        // logs no error. The next test leaves the copies at their default, and the same gaps do
        // log one.
        using var r = new Run(s => { s.enemiesPerSpawn2 = 0; s.enemyPrefab2 = null; s.spawnOffsets2.Clear(); s.enemiesToDefeat = 6; });
        r.At(15f);
        Assert.Equal("AACAAC", r.Kinds);
        Assert.Equal(0, r.Errors);
    }

    /// <summary>
    /// Each case removes one thing a kind needs. Only that kind drops out, while the others keep
    /// their order, except that clearing the points stops all three.
    /// </summary>
    [Theory]
    [InlineData("points", "")]
    [InlineData("offsets1", "BCBC")]
    [InlineData("offsets2", "AACAAC")]
    [InlineData("offsets3", "AABAAB")]
    [InlineData("template2", "AACAAC")]
    public void A_kind_with_nowhere_to_spawn_is_skipped_with_an_error(string missing, string kinds)
    {
        using var r = new Run(s =>
        {
            s.enemiesToDefeat = 6;
            if (missing == "points") s.spawnPoints.Clear();
            if (missing == "offsets1") s.spawnOffsets1.Clear();
            if (missing == "offsets2") s.spawnOffsets2.Clear();
            if (missing == "offsets3") s.spawnOffsets3.Clear();
            if (missing == "template2") s.enemyPrefab2 = null;
        });
        // Just past the end of the second wave at 6 s and before the third begins. Skipped enemies
        // do not count towards the quota, so with offsets1 cleared only four have come and later
        // waves would add more.
        r.At(6.1f);
        Assert.Equal(kinds, r.Kinds);
        // Two waves have tried the broken kind, so at least one error per wave is expected.
        Assert.True(r.Errors >= 2, "no error for the skipped kind");
    }

    [Fact]
    public void Kills_move_the_slider_and_the_quota_unlocks_the_next_level_and_completes()
    {
        using var r = new Run(s => { s.enemiesToDefeat = 3; s.levelToUnlock = 4; });
        var slider = r.spawner.enemyDefeatSlider!;
        // The slider runs from 0 to the quota, so its value is the plain number of kills.
        Assert.Equal((3f, 0f), (slider.maxValue, slider.value));
        r.spawner.EnemyDefeated();
        r.spawner.EnemyDefeated();
        Assert.Equal(2f, slider.value);
        Assert.False(r.t.Prefs.HasKey("UnKock4Kock"));
        float quotaAt = r.t.Host.Time;
        r.spawner.EnemyDefeated();
        Assert.Equal(1, r.t.Prefs.GetInt("UnKock4Kock"));
        // The list counts from 0, so level 4 is at index 3.
        Assert.True(MapLevelManager.instance!.levelInfos[3].isUnlocked);
        var changer = SceneChanger.instance!;
        // The completion screen opens five seconds after the quota is met: still closed at 4.9 s,
        // open at 5.05 s.
        r.t.Host.RunFor(quotaAt + 4.9f - r.t.Host.Time);
        Assert.False(changer.levelComplete!.ActiveSelf);
        r.t.Host.RunFor(0.15f);
        Assert.True(changer.levelComplete.ActiveSelf);
        Assert.False(changer.completeGame!.ActiveSelf);
    }

    [Fact]
    public void Every_kill_past_the_quota_repeats_the_unlock_and_the_completion()
    {
        using var r = new Run(s => { s.enemiesToDefeat = 2; s.levelToUnlock = 47; });
        for (int i = 0; i < 4; i++) r.spawner.EnemyDefeated();
        // With a quota of 2, kills two, three and four each try the unlock. Level 47 does not
        // exist, so each attempt leaves a warning that can be counted.
        Assert.Equal(3, r.Warnings("Level 47 is not defined."));
        r.t.Host.RunFor(5.1f);
        var changer = SceneChanger.instance!;
        Assert.True(changer.levelComplete!.ActiveSelf);
        changer.OffLevelComplete();
        r.spawner.EnemyDefeated(); // a boss reporting late opens it again
        r.t.Host.RunFor(5.1f);
        Assert.True(changer.levelComplete.ActiveSelf);
    }

    [Fact]
    public void A_quota_of_zero_completes_only_when_something_is_killed()
    {
        using var r = new Run(s => { s.enemiesToDefeat = 0; s.levelToUnlock = 9; });
        // The quota of 0 is met from the start, yet nothing happens, because the check runs only
        // when a kill is reported.
        r.At(8f);
        Assert.Equal("", r.Kinds);
        Assert.False(SceneChanger.instance!.levelComplete!.ActiveSelf);
        r.spawner.EnemyDefeated();
        Assert.Equal(1, r.t.Prefs.GetInt("UnKock9Kock"));
        r.t.Host.RunFor(5.1f);
        Assert.True(SceneChanger.instance.levelComplete!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, 2)] // no task list: warned, and the level still completes
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]  // the final level never reaches the task list
    public void The_task_list_hears_of_kills_only_outside_the_final_level(bool taskList, bool final, int warnings)
    {
        using var r = new Run(s => { s.enemiesToDefeat = 2; s.levelToUnlock = 5; }, final);
        // Set after the scene has started, so the spawner has to find the list when a kill is
        // reported.
        if (taskList) TaskList.instance = r.t.Engine.CreateEntity("TaskList").AddComponent<TaskList>();
        r.spawner.EnemyDefeated();
        r.spawner.EnemyDefeated();
        // One warning per kill: two kills without a list give two.
        Assert.Equal(warnings, r.Warnings("TaskList"));
        Assert.Equal(1, r.t.Prefs.GetInt("UnKock5Kock"));
        r.t.Host.RunFor(5.1f);
        var changer = SceneChanger.instance!;
        // The final level opens the game completion screen in place of the level one.
        Assert.Equal(!final, changer.levelComplete!.ActiveSelf);
        Assert.Equal(final, changer.completeGame!.ActiveSelf);
    }

    /// <summary>
    /// Only English and Vietnamese names are set, so another language leaves the label with its
    /// built text.
    /// </summary>
    [Theory]
    [InlineData("en", "Mossy Path")]
    [InlineData("vi", "Lối Rêu Phong")]
    [InlineData("ja", "as built")]
    public void The_level_name_shows_in_the_current_language(string code, string shown)
    {
        using var r = new Run(language: code);
        Assert.Equal(shown, r.spawner.textNameMap!.text);
    }

    [Fact]
    public void A_level_left_behind_no_longer_listens_to_the_hero()
    {
        using var r = new Run();
        // Keeps hold of the spawner, since the scene it belongs to is about to be replaced.
        var old = r.spawner;
        SceneChanger.instance!.ChangeScene();
        r.t.Host.RunFor(2.1f);
        Assert.Equal(SceneChanger.HubScene, r.t.Engine.CurrentScene);
        r.Hero.invincible = false;
        r.Hero.TakeDamage(99999);
        // In a running level the hero's death turns this flag false. Here it stays true, which
        // shows that the old spawner has stopped listening.
        Assert.True(old.isPlayerAlive);
    }
}
