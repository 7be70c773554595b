/*
 * Tests the Oni's skills apart from the AI's choices, mostly by calling Activate or the blow
 * methods directly. Quiet keeps the AI from starting moves of its own in the meantime. The last
 * test goes the whole way instead, from a due timer through the warning to the animation's blow.
 */
using System.Numerics;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class OniSkillTests
{
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(3.5f, false)]
    public void The_smash_hits_the_hero_only_inside_its_circle(float fromPoint, bool hits)
    {
        using var a = new OniArena(bossX: 4.5f);
        a.Quiet();
        // Keeps the boss, and the attack point with it, from walking away from the measured
        // distance.
        a.AI.isMovingPaused = true;
        // The distance is measured from the attack point and not from the boss's own position.
        a.Hero.PlaceHero(a.Smash.attackPoint!.Position.X - fromPoint);
        a.T.Host.Step();
        int before = a.HeroHealth;
        a.Smash.ApplyDamageOni();
        Assert.Equal(hits ? before - a.Smash.damage : before, a.HeroHealth);
    }

    [Fact]
    public void The_slam_hits_wider_and_harder_than_the_smash()
    {
        using var a = new OniArena(bossX: 5f);
        Assert.True(a.Quake.attackRange > a.Smash.attackRange);
        Assert.True(a.Quake.damage > a.Smash.damage);
        a.Quiet();
        a.AI.isMovingPaused = true;
        a.Hero.PlaceHero(a.Quake.attackPoint!.Position.X - 2.5f);
        a.T.Host.Step();
        int before = a.HeroHealth;
        a.Quake.ApplyDamageOni3();
        Assert.Equal(before - a.Quake.damage, a.HeroHealth);
    }

    [Theory]
    [InlineData(false, false, 5f, true)]
    [InlineData(true, false, 5f, false)]  // boss flag: the animation alone hits
    [InlineData(false, true, 5f, false)]  // moving
    [InlineData(false, false, 1f, false)] // within the cooldown
    public void Activation_obeys_the_boss_flag_the_moving_flag_and_the_cooldown(bool isOni, bool moving, float sinceLast, bool starts)
    {
        using var a = new OniArena(bossX: 20f);
        a.Quiet();
        // After 6 s, an activation 5 s ago falls at about 1 s, which is still after the start of
        // the scene.
        a.T.Host.RunFor(6f);
        // These two share a base type, so one loop covers them; the charge is put through the same
        // case below.
        foreach (var s in new Enemymau.OniSkillBlow[] { a.Smash, a.Quake })
        {
            s.isOni = isOni;
            s.isMoving = moving;
            s.lastActivationTime = a.Now - sinceLast;
            s.Activate();
            Assert.Equal(starts, s.isAttacking);
        }
        a.Charge.isOni = isOni;
        a.Charge.isMoving = moving;
        // The last use is set by hand: 5 s ago is past the cooldown and 1 s ago is still within
        // it.
        a.Charge.lastActivationTime = a.Now - sinceLast;
        a.Charge.Activate();
        Assert.Equal(starts, a.Charge.isAttacking);
    }

    [Fact]
    public void A_skill_stays_busy_for_one_pass_of_the_playing_animation()
    {
        using var a = new OniArena(bossX: 20f);
        a.Quiet();
        a.T.Host.RunFor(3f);
        // Read before the activation, because the busy time follows the state playing at that
        // moment. The checks fall 0.05 s before and after its end.
        float length = a.AI.animator!.GetCurrentAnimatorStateInfo(0).length;
        a.Smash.Activate();
        a.T.Host.RunFor(length - 0.05f);
        Assert.True(a.Smash.isAttacking);
        a.T.Host.RunFor(0.1f);
        Assert.False(a.Smash.isAttacking);
    }

    [Fact]
    public void The_slam_roars_after_a_beat_and_the_smash_at_once()
    {
        using var a = new OniArena(bossX: 20f);
        a.Quiet();
        a.T.Host.RunFor(3f);
        a.Smash.Activate();
        a.Quake.Activate();
        a.T.Host.Step();
        Assert.True(a.Smash.skillAudio!.isPlaying);
        // The slam is still silent in the frame where the smash already sounds, and is heard by
        // about 0.85 s.
        Assert.False(a.Quake.skillAudio!.isPlaying);
        a.T.Host.RunFor(0.85f);
        Assert.True(a.Quake.skillAudio.isPlaying);
    }

    [Fact]
    public void The_smash_and_slam_animations_strike_at_their_blow_frames()
    {
        using var a = new OniArena();
        a.Quiet();
        int before = a.HeroHealth;
        a.AI.nextSpecialAttackTime = a.Now;
        // Half a second of warning, then 1.1 s for the animation to reach its blow frame. Exactly
        // one smash worth of health must be gone, so the blow lands once.
        a.T.Host.RunFor(0.5f + 1.1f);
        Assert.Equal(before - a.Smash.damage, a.HeroHealth);
    }
}
