/*
 * Checks when Nekochan's claw, star and curse attacks come, depending on her health, her distance
 * and her timers. Most tests let NekoFight.Fight run a stretch of combat and compare its tallies,
 * while the pose test silences her and makes one move due by hand.
 */
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Nekochan;

public class NekoAITests
{
    [Theory]
    [InlineData(1.00f, false)]
    [InlineData(0.41f, false)]
    [InlineData(0.40f, true)]
    [InlineData(0.10f, true)]
    public void Her_curse_volleys_join_at_forty_percent_of_her_health(float share, bool curses)
    {
        using var f = new NekoFight();
        var (claws, stars, curseCount) = f.Fight(40f, share);
        string seen = $"claws {claws}, stars {stars}, curses {curseCount}";
        Assert.True(claws >= 2, seen);
        Assert.True(stars >= 4, seen);
        // The comparison > binds tighter than ==, so this asks whether the expected flag equals
        // (curseCount > 0).
        Assert.True(curses == curseCount > 0, seen);
    }

    [Fact]
    public void Her_star_volleys_come_at_any_distance_and_her_claw_only_within_reach()
    {
        // Zero follow speed pins her twelve units away. Otherwise she could walk into claw reach
        // during the twenty seconds.
        using var f = new NekoFight(distance: 12f, tune: a => a.followSpeed = 0f);
        var (claws, stars, _) = f.Fight(20f, 1f);
        Assert.Equal(0, claws);
        Assert.True(stars > 0);
    }

    [Fact]
    public void With_equal_timers_in_reach_the_claw_takes_the_lock_every_time_and_the_stars_never_come()
    {
        using var f = new NekoFight(tune: a => { a.specialAttackCooldown = 10f; a.specialSkillCooldown = 10f; a.specialAttackCooldown2 = 10f; });
        var (claws, stars, _) = f.Fight(45f, 1f);
        Assert.True(claws >= 2, "claws " + claws);
        Assert.Equal(0, stars);
    }

    [Fact]
    public void The_level_gives_her_three_different_timers()
    {
        var t = new[] { NekoTemplate.ClawCooldown, NekoTemplate.StarCooldown, NekoTemplate.CurseCooldown };
        Assert.Equal(3, t.Distinct().Count());
    }

    [Fact]
    public void The_curse_volleys_hold_the_skill3_pose_for_a_second_and_a_fifth()
    {
        using var f = new NekoFight(tune: NekoFight.Quiet);
        // Quiet has put off all her moves, so setting this time to zero makes the curse due at
        // once. A quarter of her health meets the forty percent condition.
        f.AI.NextSpecialAttackTime2 = 0f;
        f.Health.currentHealth = f.Health.maxHealth / 4;
        f.T.Host.RunFor(0.45f);
        Assert.False(f.Animator.GetBool("skill3"));
        f.T.Host.RunFor(0.1f);
        Assert.True(f.Animator.GetBool("skill3"));
        // Checks at 0.45, 0.55, 1.65 and 1.75 s place the pose between about 0.5 and 1.7 s, which
        // is the 1.2 s of the test's name.
        f.T.Host.RunFor(1.1f);
        Assert.True(f.Animator.GetBool("skill3"));
        f.T.Host.RunFor(0.1f);
        Assert.False(f.Animator.GetBool("skill3"));
    }
}
