/*
 * Drives the Spider Girl's AI through its timers: Quiet pushes every move out of reach, then a
 * test makes one move due, steps a frame and reads the flags, markers, timers and hero health.
 * Strike, dash and burst share the isInAction lock, and the burst also holds
 * specialSkillActivated, so several tests make two moves due together to see which gives way. Most
 * waits are chosen to stop just before or just after an expected moment.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.SpiderGirl;

public class SpiderAITests
{
    [Fact]
    public void She_starts_with_the_debug_line_of_her_burst_flag()
    {
        using var a = new SpiderArena();
        Assert.Contains("Debug: specialSkillActivated initialized: False", a.T.Host.Log);
    }

    [Fact]
    public void Her_strike_lands_after_the_yellow_warning_measured_from_her_own_body()
    {
        using var a = new SpiderArena();
        a.Quiet();
        // A strike needs both values: a due time that has passed and enough time since the last
        // attack.
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        int before = a.HeroHealth;
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
        Assert.Equal(1, a.Markers(BossTemplates.FollowingWarningMarker));
        // The blow must fall between 0.8 and 0.9 s after the frame that raised the marker.
        a.T.Host.RunFor(0.8f);
        Assert.Equal(before, a.HeroHealth);
        a.T.Host.RunFor(0.1f);
        Assert.Equal(before - a.AI.enemyDamage, a.HeroHealth);
        // The marker goes 1 s after the wind-up, and the attack frees her at 0.35 + 1 s.
        a.T.Host.RunFor(0.5f);
        Assert.False(a.AI.isInAction);
        Assert.Equal(0, a.Markers(BossTemplates.FollowingWarningMarker));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(9f)]
    public void Her_dash_comes_at_any_distance_every_cooldown_behind_a_red_warning_she_walks_through(float gap)
    {
        using var a = new SpiderArena(bossX: gap);
        a.Quiet();
        a.T.Host.RunFor(2.1f);
        a.AI.nextSpecialAttackTime = a.Now;
        float x = a.X;
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
        Assert.Equal(1, a.Markers(BossTemplates.FollowingSpecialMarker));
        // The cooldown is counted from the frame the warning starts, not from the end of the dash.
        Assert.Equal(a.Now + a.AI.specialAttackCooldown, a.AI.nextSpecialAttackTime, 3);
        // isSkill is still false at 0.4 s and true at 0.55 s, so the dash proper begins between
        // the two. It then takes skillDelay to release both the flag and the lock.
        a.T.Host.RunFor(0.4f);
        Assert.False(a.AI.isSkill);
        // Walking is only required when she starts outside attackRange; closer in she has no need
        // to approach.
        if (gap > a.AI.attackRange) Assert.True(a.X < x - 0.3f, "she stood still through the dash's warning");
        a.T.Host.RunFor(0.15f);
        Assert.True(a.AI.isSkill);
        Assert.True(a.Dash.isAttacking);
        a.T.Host.RunFor(a.AI.skillDelay);
        Assert.False(a.AI.isInAction);
        Assert.False(a.AI.isSkill);
    }

    [Fact]
    public void The_dash_bites_half_a_second_in_and_drives_her_forward_from_a_quarter_to_three_quarters()
    {
        using var a = new SpiderArena(bossX: 2.6f);
        a.Quiet();
        a.T.Host.RunFor(2.1f);
        // Her own walking is switched off so that every change in X comes from the dash.
        a.AI.isMovingPaused = true;
        a.AI.followSpeed = 0f;
        int before = a.HeroHealth;
        float start = a.X;
        a.Dash.Activate();
        // The readings fall at 0.2 s (no movement yet), 0.45 s (no bite yet), 0.55 s (bitten) and
        // 0.95 s (drive over).
        a.T.Host.RunFor(0.2f);
        Assert.Equal(start, a.X, 2);
        a.T.Host.RunFor(0.25f);
        Assert.Equal(before, a.HeroHealth);
        a.T.Host.RunFor(0.1f);
        Assert.Equal(before - a.Dash.damage, a.HeroHealth);
        a.T.Host.RunFor(0.4f);
        float moved = start - a.X; // she faces left, toward the hero
        // Half a second of drive covers dashSpeed x 0.5, with 15 % leeway either way. A dashSpeed
        // of 10 would have to give between 4.25 and 5.75 units.
        Assert.InRange(moved, a.Dash.dashSpeed * 0.5f * 0.85f, a.Dash.dashSpeed * 0.5f * 1.15f);
    }

    [Theory]
    [InlineData(100, 40, true)]   // exactly two fifths
    [InlineData(100, 41, false)]
    [InlineData(513, 205, true)]  // 0.4 x 513 = 205.2
    [InlineData(513, 206, false)]
    public void The_burst_comes_only_at_or_below_two_fifths_health(int max, int current, bool bursts)
    {
        using var a = new SpiderArena(bossX: 8f);
        a.Quiet();
        a.Health.maxHealth = max;
        a.Health.currentHealth = current;
        a.AI.nextSpecialSkillTime = a.Now;
        a.T.Host.Step();
        // Above the threshold a due burst does not even take the lock, so isInAction already tells
        // the two cases apart after one frame.
        Assert.Equal(bursts, a.AI.isInAction);
        a.T.Host.RunFor(0.55f);
        Assert.Equal(bursts, a.AI.specialSkillActivated);
        // The volleys leave from half a second after the skill starts, a tenth apart.
        a.T.Host.RunFor(0.9f);
        // The skill is running by 0.55 s and its fifth volley leaves 0.9 s after it starts, so all
        // of them are out by this point.
        Assert.Equal(bursts ? a.Bullets.bulletsPerBurst * a.Bullets.firePoints.Count : 0, a.FlyingBullets().Count);
    }

    [Fact]
    public void No_regular_strike_starts_while_a_burst_keeps_her_busy_and_the_refused_dash_waits_a_whole_cooldown()
    {
        using var a = new SpiderArena();
        a.Quiet();
        // One health point is far below two fifths, which lets the burst start.
        a.Health.currentHealth = 1;
        a.AI.nextSpecialSkillTime = a.Now;
        a.T.Host.Step();
        a.T.Host.RunFor(0.6f);
        Assert.True(a.AI.specialSkillActivated);
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        // Strike and dash are both made due in the middle of the burst, and thirty frames give
        // them every chance to start.
        a.AI.nextSpecialAttackTime = a.Now;
        a.T.Host.Step(30);
        Assert.False(a.AI.isAttacking);
        Assert.Equal(0, a.Markers(BossTemplates.FollowingWarningMarker));
        // The dash was refused by the burst's flag and its timer did not restart.
        Assert.True(a.AI.nextSpecialAttackTime <= a.Now);
        a.T.Host.RunFor(a.AI.skillDelay);
        // Once the burst is over the strike and the dash are free again; the dash takes the lock first.
        Assert.False(a.AI.specialSkillActivated);
        Assert.True(a.AI.isInAction);
    }

    [Fact]
    public void A_dash_due_while_her_strike_holds_the_lock_is_skipped_for_a_whole_cooldown()
    {
        using var a = new SpiderArena();
        a.Quiet();
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
        // The strike already holds the lock when the dash falls due. Unlike a refusal by the
        // burst's flag, which leaves the dash due, a refusal by the lock pushes its timer on by a
        // full cooldown.
        a.AI.nextSpecialAttackTime = a.Now;
        a.T.Host.Step();
        float restarted = a.AI.nextSpecialAttackTime;
        Assert.Equal(a.Now + a.AI.specialAttackCooldown, restarted, 3);
        a.T.Host.RunFor(2f);
        Assert.False(a.Dash.isAttacking);
        // Zero means the dash was never activated, which rules out one that began and ended unseen
        // during the two seconds.
        Assert.Equal(0f, a.Dash.lastActivationTime);
    }

    [Fact]
    public void Her_warnings_travel_with_her()
    {
        using var a = new SpiderArena(bossX: 8f);
        a.Quiet();
        a.T.Host.RunFor(2.1f);
        a.AI.nextSpecialAttackTime = a.Now;
        a.T.Host.Step();
        var marker = a.Engine.FindEntity(BossTemplates.FollowingSpecialMarker)!;
        // The offset is taken when the marker appears and compared 0.4 s later, while the warning
        // is still up and she is walking.
        float gap = marker.Transform.Position.X - a.X;
        a.T.Host.RunFor(0.4f);
        Assert.Equal(gap, marker.Transform.Position.X - a.X, 1);
    }

    [Fact]
    public void She_neither_shoves_other_enemies_nor_keeps_a_facing_flag()
    {
        using var a = new SpiderArena(bossX: -6f);
        a.Quiet();
        a.T.Host.Step(2);
        var other = a.Engine.CreateEntity("Demon");
        other.Layer = YokaiBlade.Game.Content.Layers.Enemy;
        // Without gravity the body has no velocity of its own, so any sideways speed could only
        // come from her pushing it.
        var body = other.AddComponent<YokaiBlade.Platform.Rigidbody2D>(r => r.gravityScale = 0f);
        other.AddComponent<YokaiBlade.Platform.BoxCollider2D>(c => c.size = new Vector2(0.5f, 0.5f));
        other.Transform.Position = a.Arena.Boss.Transform.Position + new Vector2(1f, 0f);
        // The body is given the same position as the transform, so that physics and transform
        // agree before the next step.
        body.position = other.Transform.Position;
        a.T.Host.Step(3);
        Assert.Equal(0f, body.velocity.X, 3);
        // Her walk turned her toward the hero on her right by her scale alone.
        Assert.True(a.Arena.Boss.Transform.LocalScale.X > 0f);
    }
}
