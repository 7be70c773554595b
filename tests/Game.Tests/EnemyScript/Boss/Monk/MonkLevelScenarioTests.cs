/*
 * Plays level fourteen to its end through BossFight, to show that the Monk can be beaten with both
 * blade and skills and uses all four of his attacks on the way. Beat runs the fight and calls back
 * on each frame, FinishLevel then carries the level to completion, and the kill counts are
 * compared last.
 */
using Enemymau;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Monk;

public class MonkLevelScenarioTests
{
    [Fact]
    public void In_level_fourteen_the_hero_beats_the_Monk_with_blade_and_skills_and_the_level_ends_with_him()
    {
        using var f = new BossFight(14);
        var monk = f.Host.Find<MonkAI>()!;
        var health = monk.GetComponent<MonkAIHealth>()!;
        bool volley = false, gust = false, orbs = false, bolt = false;
        f.Beat(health, eachFrame: () =>
        {
            // Shots vanish again after a while, so each flag is latched with |= and keeps a
            // sighting from any frame.
            bolt |= f.Host.FindAll<BulletEnemy>().Count > 0;
            volley |= f.Host.FindAll<BulletMonk>().Count > 0;
            gust |= f.Host.FindAll<BulletPush>().Count > 0;
            orbs |= f.Host.FindAll<BulletMonk2>().Count > 0;
        });
        Assert.True(health.isDead, $"the Monk still stands with {health.currentHealth} health");
        Assert.True(f.MeleeDamage > 0, "the blade never hurt him");
        Assert.True(f.SkillDamage > 0, "no skill hurt him");
        Assert.True(bolt && volley && gust && orbs, $"moves seen: bolt {bolt}, volley {volley}, gust {gust}, orbs {orbs}");
        f.FinishLevel(health);
        // Every kill but his was a demon cut down: he was counted once.
        Assert.Equal(f.Spawner.enemiesToDefeat, f.Spawner.enemiesDefeated);
        Assert.Equal(f.DemonsCut + 1, f.Spawner.enemiesDefeated);
        Assert.True(f.LevelComplete);
        Assert.Empty(f.Errors);
    }
}
