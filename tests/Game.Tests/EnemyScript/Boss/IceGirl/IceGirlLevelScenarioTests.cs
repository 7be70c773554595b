/*
 * Plays level 32 to its end through HeroFight: the boss must fall first, then the level must
 * complete with its defeat count exactly at the quota.
 */
using Enemymau;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceGirl;

public class IceGirlLevelScenarioTests
{
    [Fact]
    public void In_level_32_the_hero_beats_the_ice_girl_with_blade_and_skills_and_the_level_completes()
    {
        using var t = new TestHost();
        var fight = new HeroFight(t, 32, heroDamage: 25);
        var ai = t.Host.Find<BossAI>()!;
        Assert.True(fight.Fight(180f), "the ice girl still stands at " + fight.Boss.currentHealth);
        Assert.True(ai.IsDead());
        Assert.True(fight.SkillsCast >= 4, "skills cast: " + fight.SkillsCast);
        Assert.True(fight.Complete(120f), "the level did not complete");
        Assert.Equal(fight.Spawner.enemiesToDefeat, fight.Spawner.enemiesDefeated);
        // A single error logged at any point of the run fails the test, even when the fight is
        // won.
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
