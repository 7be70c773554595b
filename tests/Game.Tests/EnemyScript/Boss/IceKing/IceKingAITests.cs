/*
 * Tests the Ice King's guard, shots, volleys, trap and summons, and the Ice Monster that comes
 * with him. Each test builds a Court at a chosen distance and usually calls Quiet, which holds
 * back every move; it then makes one move due now and steps the host to just before and just after
 * the expected moment. Quiet also switches the monster off, so tests about the monster turn it on
 * again afterwards. The defeat and quota tests read the arena's spawner.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceKing;

public class IceKingAITests
{
    /// <summary>
    /// Bundles the boss arena with the king, his monster and their health, and owns the arena,
    /// which it disposes.
    /// </summary>
    private sealed class Court : IDisposable
    {
        public Court(float distance)
        {
            A = new BossArena(BossKind.IceKing, bossX: distance);
            // With this much health no move can kill the hero and cut a test short.
            A.Hero.Health.currentHealth = 1_000_000;
            // The hero floats where he is placed; the trap test turns gravity back on because it
            // needs him on the ground.
            A.Hero.Move.rigidBody!.gravityScale = 0f;
            King = A.Boss.GetComponent<IceKingAI>()!;
            Health = A.Boss.GetComponent<IceKingAIHealth>()!;
            Monster = A.T.Host.Find<IceMonsterAI>()!;
            MonsterHealth = Monster.GetComponent<IceMonsterAIHealth>()!;
        }

        public BossArena A { get; }
        public IceKingAI King { get; }
        public IceKingAIHealth Health { get; }
        public IceMonsterAI Monster { get; }
        public IceMonsterAIHealth MonsterHealth { get; }
        public HeadlessHost Host => A.T.Host;
        public float Now => Host.Time;

        /// <summary>No move of the king's or the monster's falls due unless a test asks for it; the monster is held still.</summary>
        public void Quiet()
        {
            King.VolleyDue = King.GustDue = King.OrbsDue = King.GuardDue = 1e6f;
            // This counts time elapsed since the last shot, unlike the due times above, which are
            // moments to reach. It therefore has to go far below zero to hold the shots back.
            King.SinceShot = -1e6f;
            Monster.ShoveDue = 1e6f;
            Monster.Enabled = false;
        }

        public void Dispose() => A.Dispose();
    }

    [Fact]
    public void A_hero_skill_raises_his_guard_for_its_time_which_halves_hits_and_stops_his_shots()
    {
        using var c = new Court(11f);
        c.Quiet();
        c.King.GuardDue = c.Now;
        // Starts the wait for his next shot afresh, so that shots would come if the guard did not
        // stop them.
        c.King.SinceShot = 0f;
        // The skill is shown as active for a single frame, which is all the king needs to react.
        c.A.Hero.Rig.skill2!.isAbilityActive = true;
        c.Host.Step();
        c.A.Hero.Rig.skill2.isAbilityActive = false;
        Assert.True(c.King.IsBlocking());
        // Compared to one decimal only, since the due time may be reckoned a frame away from the
        // time read here.
        Assert.Equal(c.Now + c.King.blockCooldown, c.King.GuardDue, 1);
        int before = c.Health.currentHealth;
        c.Health.TakeDamage(25);
        // Half of 25 is 12.5 and the remainder is dropped, so he loses 12.
        Assert.Equal(before - 12, c.Health.currentHealth);
        c.Host.RunFor(c.King.blockDuration - 0.2f);
        Assert.True(c.King.IsBlocking());
        Assert.Empty(c.Host.FindAll<BulletEnemy>());
        c.Host.RunFor(0.3f);
        Assert.False(c.King.IsBlocking());
        c.Host.RunFor(1.5f);
        // Shots do come once the guard is down, which shows that it was the guard that kept the
        // list empty above.
        Assert.NotEmpty(c.Host.FindAll<BulletEnemy>());
    }

    [Fact]
    public void A_guard_refused_in_the_middle_of_a_move_still_waits_its_whole_cooldown()
    {
        using var c = new Court(11f);
        c.Quiet();
        // Stands for a move already under way, which makes him refuse the guard. The cooldown is
        // spent all the same, so he does not try again on the next frame.
        c.A.Actor.InAction = true;
        c.King.GuardDue = c.Now;
        c.A.Hero.Rig.skill1!.isAttacking = true;
        c.Host.Step();
        c.A.Hero.Rig.skill1.isAttacking = false;
        Assert.False(c.King.IsBlocking());
        Assert.Equal(c.Now + c.King.blockCooldown, c.King.GuardDue, 1);
    }

    [Theory]
    [InlineData(true, 25, 12)]
    [InlineData(true, 1, 0)]
    [InlineData(false, 25, 25)]
    public void Behind_his_guard_a_hit_costs_him_half_with_the_remainder_dropped(bool guarding, int hit, int lost)
    {
        using var c = new Court(11f);
        c.Quiet();
        c.King.isBlocking = guarding;
        int before = c.Health.currentHealth;
        c.Health.TakeDamage(hit);
        Assert.Equal(before - lost, c.Health.currentHealth);
        // The floating number has to show the loss after halving, so a hit of 1 behind the guard
        // shows 0.
        var shown = c.Host.FindAll<YokaiBlade.Game.Hero.UI.FloatingDamage>().Select(f => f.damageText?.text).ToList();
        Assert.Contains(shown, t => t is not null && t.Contains(lost.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(5f, false)]
    public void His_ice_volleys_come_only_when_the_hero_is_close(float distance, bool comes)
    {
        using var c = new Court(distance);
        c.Quiet();
        c.King.VolleyDue = c.Now;
        // Long enough for a due volley to appear, so an empty scene at distance 5 means he held it
        // back.
        c.Host.RunFor(1.2f);
        Assert.Equal(comes, c.Host.FindAll<BossBullet>().Count > 0);
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0.51, false)]
    public void He_summons_only_at_or_below_half_health_at_any_distance(double share, bool comes)
    {
        using var c = new Court(12f);
        c.Quiet();
        c.Health.currentHealth = (int)Math.Round(c.Health.maxHealth * share);
        // Demons already in the scene are counted first, so only newly summoned ones can decide
        // the result.
        int demons = c.Host.FindAll<MeleeDemonBase>().Count;
        c.King.OrbsDue = c.Now;
        c.Host.RunFor(4f);
        Assert.Equal(comes, c.Host.FindAll<MeleeDemonBase>().Count > demons);
    }

    [Fact]
    public void Each_summoned_demon_raises_the_count_to_reach_so_the_level_still_ends_with_the_king()
    {
        using var c = new Court(12f);
        c.Quiet();
        // A third is safely under the half at which summoning opens.
        c.Health.currentHealth = c.Health.maxHealth / 3;
        int quota = c.A.Spawner.enemiesToDefeat, spawned = c.A.Spawner.enemiesSpawned;
        c.King.OrbsDue = c.Now;
        c.Host.RunFor(4f);
        // The quota grows by one for each summon point. If it stayed put, kills of summoned demons
        // would use it up before the king fell.
        Assert.Equal(quota + IceKingTemplate.SummonPoints.Length, c.A.Spawner.enemiesToDefeat);
        Assert.Equal(spawned + IceKingTemplate.SummonPoints.Length, c.A.Spawner.enemiesSpawned);
    }

    [Fact]
    public void The_trap_warned_by_the_red_marker_springs_under_the_hero_and_a_freeze_outlives_the_kings_fall()
    {
        using var c = new Court(8f);
        c.Quiet();
        c.A.Hero.Move.rigidBody!.gravityScale = 3f;
        c.King.GustDue = c.Now;
        c.Host.Step();
        Assert.Single(c.A.Markers());
        // The trap is still absent here, about 0.77 s after it fell due, and has to be there 0.15
        // s later.
        c.Host.RunFor(0.75f);
        Assert.Empty(c.Host.FindAll<EffectSkill2>());
        c.Host.RunFor(0.15f);
        Assert.Single(c.Host.FindAll<EffectSkill2>());
        c.Host.RunFor(0.6f);
        var ice = c.A.Hero.Move.GetComponent<Playermau.PlayerFreeze>()!;
        Assert.True(ice.IsFrozen);
        // The king dies while the hero is frozen, so the release checked below has to come without
        // him.
        c.Health.TakeDamage(999999);
        c.Host.RunFor(1.1f);
        Assert.False(ice.IsFrozen);
        Assert.True(c.A.Hero.Move.Enabled && c.A.Hero.Attack.Enabled);
    }

    [Fact]
    public void The_ice_monster_falls_with_its_death_animation_in_its_next_update_after_the_king_and_is_not_counted()
    {
        using var c = new Court(11f);
        c.Quiet();
        // The monster learns of the king's death in its own update, so it has to be running; that
        // is also why it is still alive until the next step.
        c.Monster.Enabled = true;
        c.Health.TakeDamage(999999);
        Assert.Equal(1, c.A.Spawner.enemiesDefeated);
        Assert.False(c.MonsterHealth.isDead);
        c.Host.Step();
        Assert.True(c.MonsterHealth.isDead);
        Assert.True(c.Monster.IsDead());
        Assert.Equal(0, c.MonsterHealth.currentHealth);
        // Still 1: the king's death was counted, and the monster's adds nothing.
        Assert.Equal(1, c.A.Spawner.enemiesDefeated);
        c.Host.Step(2);
        Assert.True(c.Monster.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("die"));
    }

    [Fact]
    public void The_ice_monster_slain_by_the_hero_never_advances_the_level()
    {
        // Quiet is not needed here, because no time is stepped.
        using var c = new Court(11f);
        c.MonsterHealth.TakeDamage(999999);
        Assert.True(c.MonsterHealth.isDead);
        Assert.Equal(0, c.A.Spawner.enemiesDefeated);
    }

    [Fact]
    public void An_ice_monster_with_no_ice_king_in_the_scene_fights_on_without_error()
    {
        using var t = new TestHost();
        t.Host.LoadScene(YokaiBlade.Game.Content.Scenes.TrainingGround.Name);
        t.Host.Step(3);
        var boss = YokaiBlade.Game.Content.Templates.BossTemplates.Place(t.Engine, BossKind.IceKing, new Vector2(8f, 0.05f))!;
        // The monster is an entity of its own and stays in the scene when the king is destroyed.
        t.Engine.Destroy(boss);
        t.Host.Step(3);
        var monster = t.Host.Find<IceMonsterAI>()!;
        var health = monster.GetComponent<IceMonsterAIHealth>()!;
        // Clears the monster's link to the king's health as well, so its updates have to cope with
        // having no king at all.
        health.iceKingAIHealth = null;
        t.Host.RunFor(2f);
        Assert.False(health.isDead);
        Assert.True(monster.Enabled);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ice_monsters_shoving_punch_comes_after_its_red_marker_and_throws_the_hero_back()
    {
        using var c = new Court(11f);
        c.Quiet();
        c.Monster.Enabled = true;
        // The king would shove it aside as it passes in front of him.
        c.King.Enabled = false;
        var at = c.A.Hero.Move.Transform.Position;
        var body = c.Monster.GetComponent<Rigidbody2D>()!;
        body.gravityScale = 0f;
        body.velocity = Vector2.Zero;
        c.Monster.Transform.Position = at + new Vector2(1.8f, 0f);
        // Transform and physics body are given the same place, so that the two do not disagree
        // about where the monster stands.
        body.position = c.Monster.Transform.Position;
        // Keeps its ordinary punch from coming due, so that any harm to the hero is the shove's.
        c.Monster.timeSinceLastAttack = -1e6f;
        c.Monster.ShoveDue = c.Now;
        int before = c.A.Hero.Health.currentHealth;
        c.Host.Step();
        Assert.True(c.Monster.InAction);
        // About 0.92 s after the shove fell due he is still unhurt; the blow has to land within
        // the next 0.2 s.
        c.Host.RunFor(0.9f);
        Assert.Equal(before, c.A.Hero.Health.currentHealth);
        c.Host.RunFor(0.2f);
        Assert.True(c.A.Hero.Health.currentHealth < before);
        Assert.True(c.A.Hero.Move.isHit);
        // The monster stands 1.8 to the hero's right, so a throw away from it points left.
        Assert.True(c.A.Hero.Move.hitForce.X < 0f, "thrown away from the monster");
    }

    [Fact]
    public void The_ice_monsters_punch_lands_from_its_animation_after_its_yellow_marker()
    {
        using var c = new Court(11f);
        c.Quiet();
        c.Monster.Enabled = true;
        c.King.Enabled = false;
        var body = c.Monster.GetComponent<Rigidbody2D>()!;
        body.gravityScale = 0f;
        body.velocity = Vector2.Zero;
        c.Monster.Transform.Position = c.A.Hero.Move.Transform.Position + new Vector2(1.8f, 0f);
        body.position = c.Monster.Transform.Position;
        // Makes the ordinary punch overdue, while Quiet still keeps the shove far off.
        c.Monster.timeSinceLastAttack = 100f;
        int before = c.A.Hero.Health.currentHealth;
        c.Host.Step();
        Assert.Single(c.A.Markers());
        // The yellow ring, the 0.35 s wind-up, then the clip's blow half a second in.
        c.Host.RunFor(0.75f);
        Assert.Equal(before, c.A.Hero.Health.currentHealth);
        c.Host.RunFor(0.2f);
        Assert.Equal(before - c.Monster.enemyDamage, c.A.Hero.Health.currentHealth);
        // This punch only hurts; unlike the shove it does not throw him.
        Assert.False(c.A.Hero.Move.isHit);
    }
}
