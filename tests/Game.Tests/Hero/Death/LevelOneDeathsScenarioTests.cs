/*
 * Plays a whole run of Level 1 in which the level's enemies, not the test, kill the hero three
 * times. The first two deaths end in a video revive; the third finds the revives used up, so the
 * hero can leave only through Home. It ties together the rules that the other death tests check
 * singly.
 */
using Playermau;
using YokaiBlade.Game.EnemyScript.EnemySpawn;

namespace YokaiBlade.Game.Tests.Hero.Death;

public class LevelOneDeathsScenarioTests
{
    [Fact]
    public void Two_videos_revive_the_hero_in_level_one_and_the_third_death_leads_home_whole()
    {
        using var t = new TestHost();
        var f = Fallen.Load(t, "Level 1");
        Assert.NotNull(t.Host.Find<EnemySpawner>());

        for (int death = 1; death <= 3; death++)
        {
            // The level's demons do the killing.
            float start = t.Host.Time;
            while (!f.Health.isDead && t.Host.Time - start < 240f) t.Host.Step();
            // The wait is capped at 240 s of game time, so a level whose enemies cannot kill fails
            // here and does not hang.
            Assert.True(f.Health.isDead, $"the demons did not kill the hero a {death}. time");
            Assert.Equal(death, f.Played("sfx/death"));
            t.Host.RunFor(3.05f);
            Assert.True(f.PanelShown);
            // The counter shows revives used, not deaths: the first death reads 0/2 and the third
            // 2/2.
            Assert.Equal((death - 1) + "/2", f.Counter);
            if (death < 3)
            {
                f.ReviveThroughVideo();
                Assert.Equal(death + "/2", f.Counter);
                Assert.Equal(f.Health.baseMaxHealth, f.Health.currentHealth);
            }
        }

        // Taken before the third press, to prove that it starts no video.
        int shows = t.Host.Ads.Shows;
        Assert.True(t.Host.Click("Revive"));
        Assert.True(f.RevengeShown);
        t.Host.Step(3);
        Assert.True(f.Health.isDead);
        Assert.Equal(shows, t.Host.Ads.Shows);

        Assert.True(t.Host.Click("Home"));
        t.Host.RunFor(2.5f);
        Assert.Equal("Waiting Hall", t.Engine.CurrentScene);
        Assert.False(f.Health.isDead);
        Assert.False(f.PanelShown);
        Assert.Equal(f.Health.baseMaxHealth, f.Health.currentHealth);
        Assert.Equal(f.Health.baseMaxMana, f.Health.currentMana);
        Assert.Equal(0, f.Health.respawnCount);
        // The same hero object must outlive the scene change; a fresh one would also have full
        // health and a zero count.
        Assert.Same(f.Health, PlayerSingleton.Instance!.playerHealth);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
