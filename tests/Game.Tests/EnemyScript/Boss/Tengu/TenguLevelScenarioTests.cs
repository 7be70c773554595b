/*
 * Fights the Tengu in level eighteen through LevelFight, which plays the hero one frame per Beat,
 * while the loop notes which attacks were seen. It then finishes the level and checks the kill
 * count and the log.
 */
using Enemymau;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Tengu;

public class TenguLevelScenarioTests
{
    [Fact]
    public void In_level_eighteen_the_hero_beats_the_Tengu_through_its_gusts_and_storm_and_the_level_ends_with_it()
    {
        using var fight = new LevelFight(18);
        var tengu = (TenguAI)fight.Boss;
        var skill = tengu.tenguSkill!;
        bool struck = false, gusts = false, storm = false;
        // The cap of 9000 frames turns an endless fight into a failed assertion.
        for (int frame = 0; frame < 60 * 150 && !tengu.IsDead(); frame++)
        {
            fight.Beat(frame);
            struck |= tengu.isAttacking;
            foreach (var b in fight.T.Host.FindAll<TenguBullet>())
            {
                // Gusts and storm are the same component, so only the name of the prefab they were
                // cloned from tells them apart.
                gusts |= b.Entity.Name == skill.bulletPrefab!.Name;
                storm |= b.Entity.Name == skill.bulletPrefab2!.Name;
            }
        }
        Assert.True(tengu.IsDead(), "the Tengu still stands at " + fight.Health.currentHealth);
        Assert.True(struck, "no staff blow");
        Assert.True(gusts, "no gusts");
        Assert.True(storm, "no storm below 40 %");
        fight.FinishLevel();
        Assert.True(fight.LevelComplete);
        Assert.Equal(fight.Spawner.enemiesToDefeat, fight.Spawner.enemiesDefeated);
        Assert.DoesNotContain(fight.T.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
