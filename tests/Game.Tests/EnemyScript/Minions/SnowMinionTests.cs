/*
 * Checks the timing and locking of two snow minions: the snowman's swing and lunge, which share
 * the isInAction lock, and the shooter's throw, lunge and death. Tests steer the AI by writing its
 * next-attack times, with 1e6 putting an attack out of reach and the current time making it due.
 * RunHeld then steps frames with the minion pinned at a distance and stops on the first frame a
 * flag changes, so elapsed time can be compared with the expected delay.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Minions;

public class SnowMinionTests
{
    [Fact]
    public void The_snowman_lunges_every_ten_seconds_after_a_red_warning_and_its_lunge_finds_the_hero()
    {
        using var m = new MinionArena(EnemyKind.SmallSnow, 1.2f);
        var ai = m.Minion.GetComponent<SmallSnowAI>()!;
        ai.nextAttackTime = 1e6f; // no swings: only the lunge
        float start = m.Now;
        int before = m.HeroHealth;
        Assert.True(m.RunHeld(1.2f, 11f, () => ai.isInAction));
        Assert.InRange(m.Now - start, 9.9f, 10.1f);
        Assert.True(ai.isMovingPaused);
        Assert.Contains(m.A.Engine.FindObjectsOfType<SpriteRenderer>(), r => r.Entity.Name.StartsWith("Minion Warning Special", StringComparison.Ordinal));
        // The warning runs for about half a second: the lock is taken near 10 s and isSkill
        // follows near 10.5 s, both measured from the same start.
        Assert.True(m.RunHeld(1.2f, 1f, () => ai.isSkill));
        Assert.InRange(m.Now - start, 10.45f, 10.55f);
        Assert.True(ai.skillAudio!.isPlaying);
        Assert.True(m.RunHeld(1.2f, 1f, () => m.HeroHealth < before), "the lunge must search the hero's layer");
        Assert.Equal(before - ai.foxSkill!.damage, m.HeroHealth);
        Assert.True(m.RunHeld(1.2f, 1.2f, () => !ai.isInAction));
        Assert.False(ai.isSkill);
        Assert.False(ai.isMovingPaused);
    }

    [Fact]
    public void A_lunge_due_while_a_swing_holds_the_lock_is_skipped_and_the_next_comes_a_cooldown_later()
    {
        using var m = new MinionArena(EnemyKind.SmallSnow, 1.2f);
        var ai = m.Minion.GetComponent<SmallSnowAI>()!;
        // Both attacks are put out of reach first, so that the lines below decide which one falls
        // due and when.
        ai.nextAttackTime = 1e6f;
        ai.nextSpecialAttackTime = 1e6f;
        // A swing starts; the lunge falls due in its wind-up, before its animation raises isAttacking.
        ai.nextAttackTime = 0f;
        ai.timeSinceLastAttack = 99f;
        Assert.True(m.RunHeld(1.2f, 1f, () => ai.isInAction));
        // The swing already holds the lock; moving its next time away keeps a second swing from
        // starting while the lunge is made due.
        ai.nextAttackTime = 1e6f;
        ai.nextSpecialAttackTime = m.Now;
        m.RunHeld(1.2f, 0.05f);
        // Skipping the lunge sets its next time one cooldown ahead, so taking the cooldown off
        // gives the moment of the skip. With a cooldown of 10, a skip at 3 s stores 13 s and
        // yields 3 s.
        float skippedAt = ai.nextSpecialAttackTime - ai.specialAttackCooldown;
        Assert.True(m.RunHeld(1.2f, 1f, () => ai.isAttacking));
        ai.nextAttackTime = 1e6f;
        // RunHeld returns false when the time runs out, which is the wanted result here: no lunge
        // in the 3 s after the swing starts.
        Assert.True(m.RunHeld(1.2f, 3f, () => ai.isSkill) == false, "the lunge ran through the swing's lock");
        Assert.True(m.RunHeld(1.2f, 9f, () => ai.isSkill));
        // About 10 s of cooldown plus the half-second warning gives 10.5 s from the skip to the
        // lunge.
        Assert.InRange(m.Now - skippedAt, 10.4f, 10.6f);
    }

    [Fact]
    public void The_shooter_does_not_turn_during_its_throw_and_fires_the_way_it_faced()
    {
        using var m = new MinionArena(EnemyKind.SnowArcher, 4f);
        var ai = m.Minion.GetComponent<Snow2AI>()!;
        ai.nextSpecialAttackTime = 1e6f;
        Assert.True(m.RunHeld(4f, 4f, () => ai.isAttacking));
        Assert.True(ai.isSkill);
        // The shooter is held 4 units to the right of the hero, so facing him means facing left. A
        // negative distance later moves the shooter, not the hero, to the other side.
        Assert.False(ai.isFacingRight);
        // The hero slips behind it mid-throw.
        m.RunHeld(-4f, 0.6f);
        Assert.False(ai.isFacingRight);
        var bolt = m.A.Engine.FindObjectOfType<BulletEnemy>();
        Assert.NotNull(bolt);
        Assert.False(bolt!.isFacingRight);
        Assert.True(m.RunHeld(-4f, 1.5f, () => !ai.isInAction));
        m.RunHeld(-4f, 0.2f);
        Assert.True(ai.isFacingRight);
    }

    [Fact]
    public void A_frozen_shooter_still_looses_a_throw_already_past_its_wind_up()
    {
        using var m = new MinionArena(EnemyKind.SnowArcher, 4f);
        var ai = m.Minion.GetComponent<Snow2AI>()!;
        ai.nextSpecialAttackTime = 1e6f;
        Assert.True(m.RunHeld(4f, 4f, () => ai.isAttacking));
        // The freeze outlasts the 1 s watch below, so a bolt that appears was loosed while the
        // shooter was still frozen.
        m.Minion.GetComponent<Snow2AIHealth>()!.Freeze(3f);
        Assert.True(m.RunHeld(4f, 1f, () => m.A.Engine.FindObjectOfType<BulletEnemy>() is not null));
    }

    [Fact]
    public void The_shooters_lunge_answers_only_its_ungated_call()
    {
        using var m = new MinionArena(EnemyKind.SnowArcher, 6f);
        var skill = m.Minion.GetComponent<Snow2Skill>()!;
        m.T.Host.RunFor(3f);
        skill.Activate();
        Assert.False(skill.isAttacking);
        skill.Activate2();
        Assert.True(skill.isAttacking);
        // The running lunge is ended first; otherwise isAttacking would still be true from it and
        // the last check would say nothing about isSnow2.
        skill.Deactivate();
        skill.isSnow2 = true;
        skill.Activate2();
        Assert.False(skill.isAttacking);
    }

    [Fact]
    public void A_fallen_shooter_stays_a_body_as_a_melee_demon_does()
    {
        using var m = new MinionArena(EnemyKind.SnowArcher, 6f);
        var health = m.Minion.GetComponent<Snow2AIHealth>()!;
        health.TakeDamage(health.maxHealth);
        Assert.True(health.isDead);
        // No frame is stepped after the killing blow, so these checks describe the body right at
        // death: health component and collider both still on.
        Assert.True(health.Enabled);
        Assert.True(m.Minion.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(1, m.A.Spawner.enemiesDefeated);
    }
}
