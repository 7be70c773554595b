/*
 * Checks the campaign tallies kept in the preference store: demons slain, bosses beaten, hero
 * deaths and seconds played, and how that time is written out. The tests cause real kills, deaths
 * and elapsed time in a headless game, then read the stored numbers by key. Repeated blows, a
 * pause, a scene change and a restart are included because each could make a tally count wrongly.
 */
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.Ending;

namespace YokaiBlade.Game.Tests.UIGame.Ending;

public class CampaignRecordTests
{
    /// <summary>
    /// Hours appear only from 3600 seconds on, and the leading unit is not padded: 36125 is 10
    /// hours, 2 minutes and 5 seconds. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(59, "0:59")]
    [InlineData(61, "1:01")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(36_125, "10:02:05")]
    [InlineData(-40, "0:00")]
    public void Time_played_reads_as_minutes_and_seconds_and_hours_once_there_are_any(int seconds, string shown)
        => Assert.Equal(shown, CampaignRecord.FormatTime(seconds));

    [Fact]
    public void Kills_in_a_level_and_the_heros_deaths_are_tallied_in_the_store()
    {
        using var t = new TestHost();
        t.Host.LoadScene("Level 1");
        t.Host.Step(2);
        var spawner = t.Host.Find<EnemySpawner>()!;
        // Gives the level at most 1200 frames to bring its demons and stops once three have
        // fallen. Several may fall in one frame, so the tally is compared with the spawner's own
        // count instead of with 3.
        for (int frame = 0; frame < 60 * 20 && spawner.enemiesDefeated < 3; frame++)
        {
            t.Host.Step();
            foreach (var demon in t.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
        }
        Assert.Equal(spawner.enemiesDefeated, t.Prefs.GetInt("DemonsSlain"));

        var hero = PlayerSingleton.Instance!.playerHealth!;
        hero.TakeDamage(hero.currentHealth + 50);
        t.Host.Step();
        // A second blow on the fallen hero is not a second death.
        hero.TakeDamage(50);
        t.Host.Step();
        Assert.Equal(1, t.Prefs.GetInt("HeroDeaths"));
    }

    [Fact]
    public void A_boss_death_counts_once_as_a_boss_and_once_as_a_kill()
    {
        using var arena = new EnemyScript.Boss.Oni.OniArena();
        arena.Health.TakeDamage(arena.Health.currentHealth + 10);
        // The second blow lands on a boss already beaten and must not raise either tally.
        arena.Health.TakeDamage(10);
        Assert.Equal(1, arena.T.Prefs.GetInt("BossesBeaten"));
        Assert.Equal(1, arena.T.Prefs.GetInt("DemonsSlain"));
    }

    [Fact]
    public void Time_played_counts_game_seconds_across_scenes_and_runs_but_not_while_paused()
    {
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        t.Host.RunFor(10f);
        int afterHub = t.Prefs.GetInt("TimePlayed");
        // The store holds whole seconds, so ten seconds of play may read as 9 or 10.
        Assert.InRange(afterHub, 9, 10);

        t.Engine.Time.TimeScale = 0f;
        // Frames still run at time scale 0, but no game time passes, so the tally must not move.
        t.Host.RunFor(30f);
        Assert.Equal(afterHub, t.Prefs.GetInt("TimePlayed"));
        t.Engine.Time.TimeScale = 1f;

        // The level brings its own copy of the rig; only the living one may count.
        t.Host.LoadScene("Level 1");
        t.Host.RunFor(5f);
        // Two rigs counting together would add about ten for these five seconds.
        Assert.InRange(t.Prefs.GetInt("TimePlayed"), afterHub + 4, afterHub + 5);
        t.Prefs.Flush();

        int before = t.Prefs.GetInt("TimePlayed");
        // The new host runs on the same folder but does not own it. Being declared later, it is
        // disposed first, and only then does the first host delete the folder.
        using var again = t.Restart();
        again.Host.LoadScene(HubScene.Name);
        again.Host.RunFor(3.05f);
        Assert.Equal(before + 3, again.Prefs.GetInt("TimePlayed"));
    }
}
