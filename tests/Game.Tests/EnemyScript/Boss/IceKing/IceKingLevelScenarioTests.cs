/*
 * Plays level 37 through BossFight until the king falls and the level completes. A callback run on
 * each frame notes which of his moves have been seen, because all five have to turn up in one
 * fight. After his death come the checks that the monster falls too and that the spawner's count
 * is exact.
 */
using Enemymau;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceKing;

public class IceKingLevelScenarioTests
{
    [Fact]
    public void In_level_thirty_seven_the_hero_beats_the_Ice_King_with_blade_and_skills_and_his_monster_falls_with_him()
    {
        // A hero of middling strength: the fight lasts past the first time his guard may rise.
        using var f = new BossFight(37, heroDamage: 7);
        // The monster is spared, so that its death at the end can be put down to the king's fall
        // and not to the hero's blade.
        f.Spare = d => d is IceMonsterAIHealth;
        var king = f.Host.Find<IceKingAI>()!;
        var health = king.GetComponent<IceKingAIHealth>()!;
        var monster = f.Host.Find<IceMonsterAIHealth>()!;
        bool guarded = false, volley = false, trap = false, summoned = false, bolt = false;
        f.Beat(health, eachFrame: () =>
        {
            // Each flag stays set once raised, since a guard or a shot may be visible for only
            // part of the fight.
            guarded |= king.IsBlocking();
            bolt |= f.Host.FindAll<BulletEnemy>().Count > 0;
            volley |= f.Host.FindAll<BossBullet>().Count > 0;
            trap |= f.Host.FindAll<EffectSkill2>().Count > 0;
            summoned |= f.Host.FindAll<SkillSummon>().Any(s => s.isAttacking);
        });
        Assert.True(health.isDead, $"the Ice King still stands with {health.currentHealth} health");
        Assert.True(f.MeleeDamage > 0, "the blade never hurt him");
        Assert.True(f.SkillDamage > 0, "no skill hurt him");
        Assert.True(bolt && guarded && volley && trap && summoned, $"at {f.Host.Time:0.0} s (guard due {king.GuardDue:0.0}) moves seen: bolt {bolt}, guard {guarded}, volley {volley}, trap {trap}, summons {summoned}");
        // The monster falls in its own update after the king's death, so it needs these steps
        // before it is checked.
        f.Host.Step(2);
        Assert.True(monster.isDead, "the Ice Monster did not fall with him");
        f.FinishLevel(health);
        Assert.Equal(f.Spawner.enemiesToDefeat, f.Spawner.enemiesDefeated);
        // Every kill but his was a demon cut down (summoned ones too): he was counted once, the monster never.
        Assert.Equal(f.DemonsCut + 1, f.Spawner.enemiesDefeated);
        Assert.True(f.LevelComplete);
        Assert.Empty(f.Errors);
    }
}
