/*
 * Plays level 23 through LevelFight, one beat per frame, until the Fox falls or 150 s of frames
 * have passed, then finishes the level and checks the kill count and the log.
 */
using Enemymau;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Fox;

public class FoxLevelScenarioTests
{
    [Fact]
    public void In_level_twenty_three_the_hero_beats_the_lunging_Fox_with_blade_and_skills_and_the_level_ends_with_it()
    {
        using var fight = new LevelFight(23);
        var fox = (FoxAI)fight.Boss;
        int startHealth = fight.Health.currentHealth;
        bool bit = false, lunged = false;
        for (int frame = 0; frame < 60 * 150 && !fox.IsDead(); frame++)
        {
            fight.Beat(frame);
            // Both states are brief and gone by the end of the fight, so each is latched once
            // seen.
            bit |= fox.isAttacking;
            lunged |= fox.foxSkill!.isAttacking && fox.isSkill;
        }
        Assert.True(fox.IsDead(), "the Fox still stands at " + fight.Health.currentHealth + " of " + startHealth);
        Assert.True(bit, "no bite");
        Assert.True(lunged, "no lunge");
        Assert.True(fight.SkillsUsed >= 4 && fight.Swings > 10);
        int killsAtDeath = fight.Spawner.enemiesDefeated;
        fight.T.Host.Step();
        // The frame after the death must not add to the count of the waves' kills.
        Assert.Equal(killsAtDeath, fight.Spawner.enemiesDefeated);
        fight.FinishLevel();
        Assert.True(fight.LevelComplete);
        Assert.Equal(fight.Spawner.enemiesToDefeat, fight.Spawner.enemiesDefeated);
        Assert.DoesNotContain(fight.T.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
