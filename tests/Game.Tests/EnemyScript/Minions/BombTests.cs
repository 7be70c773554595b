/*
 * Drives one bomb minion against the hero and checks what its end pays, depending on whether it
 * blows itself up or is slain before or during its swing. Tests take an arena and the bomb's
 * components from Bomb(), note health or experience, then step frames until a flag flips. RunHeld
 * puts the bomb back at the same distance after each step, so the measured times come from its
 * attack and not from its walking. The closing theory needs no frames and checks the drop limits
 * of three minion kinds.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Tests.EnemyScript.Minions;

public class BombTests
{
    private const float Reach = 1f;

    /// <summary>
    /// The caller owns the returned arena and must dispose it, which the tests do with a using on
    /// the tuple's first item.
    /// </summary>
    private static (MinionArena M, BombAI AI, BombAIHealth Health) Bomb()
    {
        var m = new MinionArena(EnemyKind.Bomb, Reach, Area.Bamboo);
        return (m, m.Minion.GetComponent<BombAI>()!, m.Minion.GetComponent<BombAIHealth>()!);
    }

    [Fact]
    public void The_bomb_swings_hits_the_hero_in_reach_with_its_blast_and_blows_itself_up_as_one_kill()
    {
        var (m, ai, health) = Bomb();
        using var _ = m;
        int heroBefore = m.HeroHealth;
        float xpBefore = m.A.Hero.Health.experiencePoints;
        // The fuse hisses with the wind-up, before the swing.
        Assert.True(m.RunHeld(Reach, 4f, () => ai.fuseAudio!.isPlaying), "no fuse");
        Assert.False(ai.isAttacking);
        Assert.True(m.RunHeld(Reach, 1f, () => ai.isAttacking), "no swing");
        float swing = m.Now;
        Assert.True(ai.animator!.GetCurrentAnimatorStateInfo(0).IsName("Enemy-Attack"));
        // RunHeld returns on the very frame the condition first holds, so m.Now afterwards is the
        // time of the hit: about 0.5 s after the swing began.
        Assert.True(m.RunHeld(Reach, 1f, () => m.HeroHealth < heroBefore));
        Assert.InRange(m.Now - swing, 0.45f, 0.55f);
        Assert.True(ai.explodeAudio!.isPlaying);
        Assert.Equal(heroBefore - ai.enemyDamage, m.HeroHealth);
        // Death comes about 1 s after the swing, half a second behind the blast, so damage and
        // kill are two separate moments.
        Assert.True(m.RunHeld(Reach, 1f, () => health.isDead));
        Assert.InRange(m.Now - swing, 0.95f, 1.05f);
        Assert.Equal(1, m.A.Spawner.enemiesDefeated);
        // The blast pays nothing: no experience and no coins to come.
        Assert.Equal(xpBefore, m.A.Hero.Health.experiencePoints);
        Assert.False(health.IsInvoking("SpawnMoneyPickup"));
        Assert.False(health.IsInvoking("SpawnMoneyPickup2"));
        // It never walks or swings again, and its spent body goes.
        Assert.True(ai.isAttacking);
        m.T.Host.RunFor(1f);
        Assert.False(Platform.EngineObject.IsAlive(m.Minion));
    }

    [Fact]
    public void A_bomb_killed_in_its_wind_up_pays_once_and_its_blast_then_counts_nothing_more()
    {
        var (m, ai, health) = Bomb();
        using var _ = m;
        health.moneyPickupDelay = 0.5f;
        float xpBefore = m.A.Hero.Health.experiencePoints;
        // The wind-up: the marker is out, the swing not yet come.
        Assert.True(m.RunHeld(Reach, 4f, () => m.A.Engine.FindObjectsOfType<Platform.SpriteRenderer>().Any(r => r.Entity.Name.StartsWith("Effect Wind-up", StringComparison.Ordinal))));
        Assert.False(ai.isAttacking);
        // The bomb is not yet attacking, so damage equal to its health kills it at once and pays
        // experience.
        health.TakeDamage(health.currentHealth);
        Assert.True(health.isDead);
        Assert.True(health.hasBeenCountedAsDefeated);
        Assert.Equal(1, m.A.Spawner.enemiesDefeated);
        float xpAfterDeath = m.A.Hero.Health.experiencePoints;
        Assert.NotEqual(xpBefore, xpAfterDeath);
        // The lit fuse still goes off; the blast adds neither a kill nor experience.
        m.T.Host.RunFor(1.5f);
        Assert.True(ai.isAttacking);
        Assert.Equal(1, m.A.Spawner.enemiesDefeated);
        Assert.Equal(xpAfterDeath, m.A.Hero.Health.experiencePoints);
    }

    [Fact]
    public void A_bomb_hit_to_zero_while_its_fuse_burns_keeps_flashing_and_counts_once_when_it_blows()
    {
        var (m, ai, health) = Bomb();
        using var _ = m;
        float xpBefore = m.A.Hero.Health.experiencePoints;
        Assert.True(m.RunHeld(Reach, 4f, () => ai.isAttacking));
        // Once isAttacking is up, damage beyond the remaining health does not set isDead or count
        // a kill; both wait for the blast to finish.
        health.TakeDamage(health.currentHealth + 5);
        Assert.False(health.isDead);
        Assert.Equal(0, m.A.Spawner.enemiesDefeated);
        health.TakeDamage(3);
        Assert.False(health.isDead);
        // 1.2 s leaves room for the roughly 1 s from swing to death, and the half second after it
        // would expose a second count.
        Assert.True(m.RunHeld(Reach, 1.2f, () => health.isDead));
        m.T.Host.RunFor(0.5f);
        Assert.Equal(1, m.A.Spawner.enemiesDefeated);
        Assert.Equal(xpBefore, m.A.Hero.Health.experiencePoints);
    }

    [Fact]
    public void A_bomb_killed_before_it_swings_pays_experience_and_rolls_its_drops()
    {
        var (m, ai, health) = Bomb();
        using var _ = m;
        // Puts the next attack far beyond the test, so the damage meets a bomb that has not begun
        // to swing.
        ai.nextAttackTime = 1e6f;
        float xpBefore = m.A.Hero.Health.experiencePoints;
        health.TakeDamage(health.maxHealth);
        Assert.True(health.isDead);
        Assert.Equal(1, m.A.Spawner.enemiesDefeated);
        Assert.Equal(xpBefore + health.Experience, m.A.Hero.Health.experiencePoints);
        // The roll may go either way, so the pending spawn is compared with the rolled flag and
        // not with a fixed result.
        Assert.Equal(health.shouldDropMoneyPickup, health.IsInvoking("SpawnMoneyPickup"));
    }

    /// <summary>
    /// The limits are inclusive: for the bomb a roll of 70 drops a coin and 71 does not, while 10
    /// drops the special and 11 does not.
    /// </summary>
    [Theory]
    [InlineData(EnemyKind.Bomb, 70, 10)]
    [InlineData(EnemyKind.SmallSnow, 60, 10)]
    [InlineData(EnemyKind.SnowArcher, 60, 10)]
    public void Minion_drop_odds_hold_at_the_exact_roll_values(EnemyKind kind, int coinAtMost, int specialAtMost)
    {
        using var m = new MinionArena(kind, 5f);
        var health = m.Minion.GetComponent<MeleeHealthBase>()!;
        Assert.True(health.CoinDrops(coinAtMost));
        Assert.False(health.CoinDrops(coinAtMost + 1));
        Assert.True(health.SpecialDrops(specialAtMost));
        Assert.False(health.SpecialDrops(specialAtMost + 1));
    }
}
