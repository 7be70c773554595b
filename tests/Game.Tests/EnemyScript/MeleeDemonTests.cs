/*
 * Measures the timing and reach of a demon's attack frame by frame. Beside sets up a demon level
 * with the hero and without gravity, and Hold puts it back at the wanted distance after each step,
 * so that walking and pushing cannot disturb the measurement. The tests then watch for changes in
 * isAttacking, the hero's health and the number of wind-up effects, and note the time of each.
 * Hold has to follow each step, because the step itself may move the demon.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class MeleeDemonTests
{
    /// <summary>A demon floating level with the hero at a given distance to its right, without gravity on either.</summary>
    private static MeleeDemonBase Beside(DemonArena a, EnemyKind kind, float distance)
    {
        var demon = a.Spawn(kind, 30f);
        var ai = demon.GetComponent<MeleeDemonBase>()!;
        var body = demon.GetComponent<Rigidbody2D>()!;
        body.gravityScale = 0f;
        a.Hero.Move.rigidBody!.gravityScale = 0f;
        a.Hero.PlaceHero(0f);
        Hold(a, ai, distance);
        return ai;
    }

    /// <summary>
    /// Moves the transform and the body together and clears the velocity, so that the next step
    /// starts from exactly this distance.
    /// </summary>
    private static void Hold(DemonArena a, MeleeDemonBase ai, float distance)
    {
        var hero = a.Hero.Move.Transform.Position;
        ai.Transform.Position = new Vector2(hero.X + distance, hero.Y);
        var body = ai.GetComponent<Rigidbody2D>()!;
        body.position = ai.Transform.Position;
        body.velocity = Vector2.Zero;
    }

    [Theory]
    [InlineData(EnemyKind.ForestDemon)]
    [InlineData(EnemyKind.TempleDemon)]
    public void One_attack_runs_wind_up_animation_hit_and_recovery_on_a_fixed_rhythm(EnemyKind kind)
    {
        using var a = new DemonArena();
        var ai = Beside(a, kind, 1f);
        // Removes the hero's protection after a respawn, which could otherwise swallow the hit.
        a.Hero.Health.invincibleTimeAfterRespawn = 0f;
        float start = a.T.Host.Time;
        float? windUp = null, swing = null, hit = null, over = null, next = null;
        int health = a.Hero.Health.currentHealth;
        bool wasAttacking = false;
        int spawnedEffects = Effects(a);
        while (a.T.Host.Time - start < 6f && next is null)
        {
            a.T.Host.Step();
            Hold(a, ai, 1f);
            float now = a.T.Host.Time - start;
            int fx = Effects(a);
            // A new effect sprite marks a wind-up. The first one starts the measurement; one seen
            // after the attack is over belongs to the next attack and ends the loop.
            if (fx > spawnedEffects) { if (windUp is null) windUp = now; else if (over is not null) next = now; }
            spawnedEffects = fx;
            if (ai.isAttacking && !wasAttacking)
            {
                swing = now;
                Assert.True(ai.animator!.GetCurrentAnimatorStateInfo(0).IsName("Enemy-Attack"));
            }
            if (!ai.isAttacking && wasAttacking) over = now;
            if (a.Hero.Health.currentHealth < health && hit is null) hit = now;
            wasAttacking = ai.isAttacking;
        }
        Assert.NotNull(windUp);
        // The first wind-up comes about 2 s after the start. Counted from it, the swing follows at
        // about 0.36 s, the hit at 0.86 s, the end at 1.36 s and the next wind-up at 2.36 s. The
        // ranges allow a few frames either way.
        Assert.InRange(windUp!.Value, 1.95f, 2.05f);
        float w = windUp.Value;
        Assert.InRange(swing!.Value - w, 0.33f, 0.39f);
        Assert.InRange(hit!.Value - w, 0.83f, 0.89f);
        Assert.InRange(over!.Value - w, 1.33f, 1.39f);
        Assert.InRange(next!.Value - w, 2.33f, 2.39f);
        Assert.Equal(health - ai.enemyDamage, a.Hero.Health.currentHealth);
    }

    private static int Effects(DemonArena a)
        => a.Engine.FindObjectsOfType<SpriteRenderer>().Count(r => r.Entity.Name.StartsWith(EffectTemplates.WindUp, StringComparison.Ordinal));

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, false)]
    public void The_hit_lands_up_to_exactly_the_reach(float beyond, bool lands)
    {
        using var a = new DemonArena();
        var ai = Beside(a, EnemyKind.ForestDemon, 2f);
        ai.attackRange = 2f;
        int health = a.Hero.Health.currentHealth;
        for (int f = 0; f < 60 * 3; f++)
        {
            a.T.Host.Step();
            // The extra distance is added only once the swing has begun. The attack therefore
            // starts in reach at 2, and only the check at the hit sees 2.01, which must miss,
            // while exactly 2 still lands.
            Hold(a, ai, 2f + (ai.isAttacking ? beyond : 0f));
        }
        Assert.Equal(lands, a.Hero.Health.currentHealth < health);
        Assert.False(ai.animator!.GetBool("run"));
    }

    [Fact]
    public void A_hero_who_steps_out_of_reach_before_the_hit_takes_nothing_and_the_next_attack_still_waits()
    {
        using var a = new DemonArena();
        var ai = Beside(a, EnemyKind.ForestDemon, 1f);
        int health = a.Hero.Health.currentHealth;
        while (!ai.isAttacking && a.T.Host.Time < 10f) { a.T.Host.Step(); Hold(a, ai, 1f); }
        float swing = a.T.Host.Time;
        a.Hero.PlaceHero(-9f);
        // Passes the moment of the hit, about half a second after the swing began.
        a.T.Host.RunFor(0.7f);
        Assert.Equal(health, a.Hero.Health.currentHealth);
        Assert.False(ai.attackInProgress);
        float? nextSwing = null;
        // The old swing may still be running, so the loop waits for a fresh change from not
        // attacking to attacking.
        bool was = ai.isAttacking;
        while (nextSwing is null && a.T.Host.Time < swing + 5f)
        {
            a.T.Host.Step();
            Hold(a, ai, 1f);
            if (ai.isAttacking && !was) nextSwing = a.T.Host.Time;
            was = ai.isAttacking;
        }
        // A missed hit does not shorten the wait between swings; the 0.02 s allows for frame
        // rounding. If no swing came, the comparison with null is false and the test fails.
        Assert.True(nextSwing - swing >= 2f - 0.02f, $"the next swing came {nextSwing - swing} s later");
    }
}
