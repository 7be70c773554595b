/*
 * Plays level 42 from loading to completion through HeroFight, which steers the hero and cuts down
 * the waves, and checks that the Fire King fell, grew angry and left the level finishable.
 */
using Enemymau;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.FireKing;

public class FireKingLevelScenarioTests
{
    [Fact]
    public void In_level_42_the_hero_beats_the_fire_king_with_blade_and_skills_and_the_level_completes()
    {
        using var t = new TestHost();
        var fight = new HeroFight(t, 42, heroDamage: 30);
        var ai = t.Host.Find<FireKingAI>()!;
        Assert.True(fight.Fight(240f), "the fire king still stands at " + fight.Boss.currentHealth);
        Assert.True(ai.IsDead());
        Assert.True(ai.IsAngry, "he fell without growing angry");
        // A cast counts only if it drained mana. Tries come at frames 75, 225, 375 and 525, so
        // four need almost nine seconds of fight.
        Assert.True(fight.SkillsCast >= 4, "skills cast: " + fight.SkillsCast);
        Assert.True(fight.Complete(120f), "the level did not complete");
        Assert.Equal(fight.Spawner.enemiesToDefeat, fight.Spawner.enemiesDefeated);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
