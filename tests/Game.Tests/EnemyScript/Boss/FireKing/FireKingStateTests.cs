/*
 * Checks the Fire King's lasting states: his guard, his anger with its aura, the taunt over a
 * fallen hero, and the halving of blows. Most tests build a FireKingArena, call Quiet so that no
 * move interferes, set a due time, a flag or a health value, and let Watch run frames before
 * reading the AI. Health is often written directly, which crosses a threshold without the effects
 * of a blow.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.FireKing;

public class FireKingStateTests
{
    private static bool Bool(FireKingArena k, string name) => k.A.Boss.GetComponent<Animator>()!.GetBool(name);

    [Fact]
    public void A_hero_skill_raises_his_guard_for_five_seconds_in_which_he_holds_still_and_then_not_again_for_its_cooldown()
    {
        using var k = new FireKingArena(bossX: 6f);
        k.Quiet();
        var hero = k.A.Hero;
        // Quiet put the guard off as well, so it has to be made due again before the hero's skill
        // can raise it.
        k.AI.NextBlockTime = k.A.T.Host.Time;
        hero.Rig.skill1!.isAttacking = true;
        k.Watch(0.1f);
        Assert.True(k.AI.isBlocking);
        Assert.True(k.AI.IsBlocking());
        Assert.True(Bool(k, "block"));
        float x = k.A.X;
        // Brings the guard to about 4.9 s, just short of its end; the 0.2 s after that carries it
        // past five.
        k.Watch(4.8f);
        Assert.True(k.AI.isBlocking);
        Assert.Equal(x, k.A.X, 3);
        k.Watch(0.2f);
        Assert.False(k.AI.isBlocking);
        Assert.False(Bool(k, "block"));
        // The hero's skill flag is still up all this while, so only the cooldown keeps a second
        // guard away.
        k.Watch(5f);
        Assert.Equal(1, k.Guards);
    }

    [Fact]
    public void A_guard_falling_due_in_the_middle_of_a_move_is_lost_and_its_cooldown_runs_all_the_same()
    {
        using var k = new FireKingArena();
        k.Quiet();
        k.AI.NextSpecialAttackTime = k.A.T.Host.Time;
        k.Watch(0.1f);
        Assert.True(k.AI.IsInAction);
        k.AI.NextBlockTime = k.A.T.Host.Time;
        k.A.Hero.Rig.skill1!.isAttacking = true;
        k.Watch(0.1f);
        Assert.False(k.AI.isBlocking);
        // No guard was raised, yet the due time lies over 14 s ahead: the refused attempt itself
        // restarted the timer.
        Assert.True(k.AI.NextBlockTime > k.A.T.Host.Time + 14f);
    }

    /// <summary>
    /// The half is cut to a whole number: 25 gives 12, and a blow of 1 gives 0, so it costs him
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 25, 12)]
    [InlineData(true, 1, 0)]
    [InlineData(false, 25, 25)]
    public void Behind_his_guard_a_blow_is_halved_with_the_clang_and_no_flash(bool guarding, int blow, int lost)
    {
        using var k = new FireKingArena(bossX: 8f);
        k.AI.isBlocking = guarding;
        int health = k.Health.currentHealth;
        // The list of played sounds keeps growing, so its length here marks where those of this
        // blow begin.
        int sounds = k.A.T.Host.Sounds.Played.Count;
        k.Health.TakeDamage(blow);
        Assert.Equal(health - lost, k.Health.currentHealth);
        var played = k.A.T.Host.Sounds.Played.Skip(sounds).Select(p => p.Clip).ToList();
        Assert.Equal(guarding, played.Contains("sfx/block"));
        Assert.Equal(!guarding, played.Contains("sfx/hit"));
        var sprite = k.A.Boss.GetComponent<SpriteRenderer>()!;
        Assert.Equal(guarding ? Vector4.One : new Vector4(1f, 0f, 0f, 1f), sprite.color);
    }

    [Fact]
    public void At_forty_percent_he_grows_angry_once_and_for_all_with_his_fire_aura()
    {
        using var k = new FireKingArena(bossX: 8f);
        k.Quiet();
        var ai = k.AI;
        // Taken before he grows angry, since the bonuses are added to these same fields.
        int damage = ai.enemyDamage, punch = k.Fists.damage, lunge = k.Lunger.damage;
        float speed = ai.followSpeed, cooldown = ai.cooldownTime, block = ai.blockCooldown, burn = k.Fists.burnDamage;
        // The cast rounds down, so one more point lies just above the line. With a maximum of
        // 1000, 401 leaves him calm and 400 turns him.
        k.Health.currentHealth = (int)(k.Health.maxHealth * 0.4) + 1;
        k.Watch(0.2f);
        Assert.False(ai.IsAngry);
        k.Health.currentHealth = (int)(k.Health.maxHealth * 0.4);
        k.Watch(0.1f);
        Assert.True(ai.IsAngry);
        Assert.Equal((damage + 15, punch + 45, lunge + 35), (ai.enemyDamage, k.Fists.damage, k.Lunger.damage));
        Assert.Equal((speed + 1f, cooldown - 1f, block - 5f, burn + 15f), (ai.followSpeed, ai.cooldownTime, ai.blockCooldown, k.Fists.burnDamage));
        var aura = ai.AngryEffect!;
        Assert.Same(k.A.Boss.Transform, aura.Transform.Parent);
        Assert.Equal(BossShots.FireAura, aura.Name);

        // Healed above the line and worn down again: nothing more, nothing undone.
        k.Health.currentHealth = k.Health.maxHealth;
        k.Watch(0.5f);
        k.Health.currentHealth = 1;
        k.Watch(0.5f);
        // Had he grown angry a second time, the bonus would have been added again and this would
        // read damage + 30.
        Assert.Equal(damage + 15, ai.enemyDamage);
        Assert.Equal(punch + 45, k.Fists.damage);
        Assert.Single(k.A.T.Host.FindAll<SpriteRenderer>(), r => r.Entity.Name == BossShots.FireAura);
    }

    [Fact]
    public void An_angry_blast_lifts_the_aura_above_his_head_and_puts_it_back()
    {
        using var k = new FireKingArena();
        k.Quiet();
        k.Health.currentHealth = 10;
        k.Watch(0.1f);
        var aura = k.AI.AngryEffect!;
        // Read while he is angry but before the blast is made due, as both heights below are
        // measured from this resting place.
        var rest = aura.Transform.LocalPosition;
        k.AI.NextSpecialAttackTime2 = k.A.T.Host.Time;
        k.Watch(1.1f);
        Assert.Equal(rest.Y + 1.5f, aura.Transform.LocalPosition.Y, 3);
        k.Watch(1.2f);
        Assert.Equal(rest.Y, aura.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Over_a_fallen_hero_he_taunts_until_two_seconds_after_it_is_back()
    {
        using var k = new FireKingArena();
        k.Quiet();
        var hero = k.A.Hero.Health;
        hero.TakeDamage(100_000);
        k.Watch(0.1f);
        Assert.True(k.AI.IsTrolling);
        Assert.True(Bool(k, "troll"));
        // The taunt holds the same action flag that a punch does.
        Assert.True(k.AI.IsInAction);
        k.Watch(5f);
        Assert.True(k.AI.IsTrolling);
        hero.Respawn();
        // The two seconds run from the respawn, not from the death: at 1.9 s he still taunts, at
        // 2.1 s he has stopped.
        k.Watch(1.9f);
        Assert.True(k.AI.IsTrolling);
        k.Watch(0.2f);
        Assert.False(k.AI.IsTrolling);
        Assert.False(Bool(k, "troll"));
        Assert.False(k.AI.IsInAction);
    }

    [Fact]
    public void A_hero_killed_by_a_burn_tick_is_taunted_at_the_next_frame()
    {
        using var k = new FireKingArena(bossX: 8f);
        k.Quiet();
        var hero = k.A.Hero;
        hero.Health.currentHealth = 3;
        hero.Move.GetComponent<Playermau.BurnEffectController>()!.ApplyBurnEffect2(5f, 3f);
        // No frame has been stepped yet, so the first burn tick must land inside the call above.
        Assert.True(hero.Health.IsDead());
        // Watch rounds seconds times 60, so this is exactly one frame.
        k.Watch(1f / 60f);
        Assert.True(k.AI.IsTrolling);
    }

    [Fact]
    public void His_aura_goes_three_seconds_after_he_falls()
    {
        using var k = new FireKingArena(bossX: 8f);
        k.Quiet();
        k.Health.currentHealth = 10;
        k.Watch(0.1f);
        var aura = k.AI.AngryEffect!;
        k.Health.TakeDamage(100);
        k.Watch(2.9f);
        // Compared with == on purpose: the variable keeps its reference after the aura is
        // destroyed, and it is the entity's own operator that then reports null.
        Assert.False(aura == null);
        k.Watch(0.2f);
        Assert.True(aura == null);
        Assert.Null(k.AI.AngryEffect);
    }

    [Fact]
    public void Without_his_behaviour_every_blow_on_him_is_halved()
    {
        using var t = new TestHost();
        var boss = YokaiBlade.Game.Content.Templates.BossTemplates.Place(t.Engine, YokaiBlade.Game.Content.Levels.BossKind.FireKing, new Vector2(3f, 0f))!;
        // With the AI gone nothing can say whether he guards, and the health then treats him as
        // guarding: 25 costs 12.
        t.Engine.Destroy(boss.GetComponent<FireKingAI>());
        t.Host.Step(2);
        var health = boss.GetComponent<FireKingAIHealth>()!;
        int before = health.currentHealth;
        health.TakeDamage(25);
        Assert.Equal(before - 12, health.currentHealth);
    }
}
