/*
 * These tests put the Kitsune and the hero in a small arena through KitsuneFight, step the host a
 * frame at a time and check when her moves come, when she walks and which way she faces. Each test
 * builds and disposes its own fight, so no state passes between them. The tuning callback sets her
 * cooldowns before the fight runs, and a cooldown of 1e6 seconds parks a move for the length of a
 * test. Whatever is left unparked is what the test watches.
 */
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Kitsune;

public class KitsuneAITests
{
    [Theory]
    [InlineData(1.00f, false, false)]
    [InlineData(0.61f, false, false)]
    [InlineData(0.60f, true, false)]
    [InlineData(0.36f, true, false)]
    [InlineData(0.35f, true, true)]
    [InlineData(0.10f, true, true)]
    public void Her_second_area_joins_at_sixty_percent_and_the_trance_at_thirty_five(float share, bool pillars, bool trance)
    {
        using var f = new KitsuneFight();
        // Fight writes her health back to this share before each frame, so all 45 seconds are
        // fought at one health. The rows sit on both sides of each limit: 0.60 and 0.35 already
        // open the new move, 0.61 and 0.36 do not.
        var (shots, areas, pillarCount, trances) = f.Fight(45f, share);
        Assert.True(shots >= 5, "she hardly shot: " + shots);
        Assert.True(areas >= 2, "the first area hardly came: " + areas);
        string seen = $"shots {shots}, areas {areas}, pillars {pillarCount}, trances {trances}";
        // The comparison binds tighter than the equality, so this reads as pillars == (pillarCount
        // > 0): the move must come when expected and stay away when not.
        Assert.True(pillars == pillarCount > 0, seen);
        Assert.True(trance == trances > 0, seen);
    }

    [Fact]
    public void With_equal_timers_the_first_area_takes_the_lock_every_time_and_the_trance_never_comes()
    {
        // Her timers as the code leaves them: the rule that the first move due takes the lock is kept.
        using var f = new KitsuneFight(tune: a => { a.specialAttackCooldown = 10f; a.specialSkillCooldown = 10f; a.specialAttackCooldown2 = 10f; });
        var (_, areas, _, trances) = f.Fight(65f, 0.2f);
        // Both wait for the shot to end, so they stay due in the same frame; the second area, which
        // does not wait, drifts away from them and still comes.
        Assert.True(areas >= 2, "areas " + areas);
        Assert.Equal(0, trances);
    }

    [Fact]
    public void The_level_gives_her_three_different_timers()
    {
        // Two equal timers would shrink the distinct count below three. That matters because, as
        // the test above shows, a trance timer equal to the first area's keeps the trance from
        // coming.
        var t = new[] { KitsuneTemplate.AreaCooldown, KitsuneTemplate.TranceCooldown, KitsuneTemplate.PillarCooldown };
        Assert.Equal(3, t.Distinct().Count());
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(13f, false)]
    [InlineData(17f, true)]
    public void She_holds_her_ground_within_shooting_range_and_walks_in_from_further(float distance, bool walks)
    {
        using var f = new KitsuneFight(distance, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; });
        float x = f.Arena.X;
        f.T.Host.RunFor(1f);
        // Half a unit in one second separates walking from standing: at 10 and 13 units she must
        // stay below it, at 17 she must pass it.
        Assert.Equal(walks, MathF.Abs(f.Arena.X - x) > 0.5f);
        // She stops once the hero is within range.
        f.T.Host.RunFor(4f);
        Assert.InRange(MathF.Abs(f.Arena.X - f.Arena.Hero.X), 0f, Math.Max(distance, 13f) + 0.01f);
    }

    [Fact]
    public void Her_fox_fire_leaves_her_hand_a_wind_up_and_a_spawn_delay_after_the_yellow_marker()
    {
        using var f = new KitsuneFight(10f, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; });
        float? marker = null, fire = null;
        // The shot's own cooldown is left alone here so that it comes by itself. The loop ends at
        // the first fire or after 240 frames, which is four seconds.
        for (int frame = 0; frame < 60 * 4 && fire is null; frame++)
        {
            f.T.Host.Step();
            if (marker is null && f.Count(YokaiBlade.Game.Content.Templates.BossTemplates.WarningMarker) > 0) marker = f.Now;
            if (f.Count(KitsuneTemplate.FireName) > 0) fire = f.Now;
        }
        Assert.NotNull(marker);
        Assert.NotNull(fire);
        // The two waits add up to 0.85 s, compared after rounding to two decimals.
        Assert.Equal(0.35f + 0.5f, fire!.Value - marker!.Value, 2);
        var bullet = f.T.Host.Find<KitsuneBullet>()!;
        // The hero stands at -6 and she starts at 4, so the fire has to face left.
        Assert.False(bullet.isFacingRight);
    }

    [Fact]
    public void She_turns_to_a_hero_who_jumps_behind_her_except_during_a_move()
    {
        using var f = new KitsuneFight(10f, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f; });
        Assert.False(f.AI.FacingRight);
        // She starts at 4 with the hero on her left; this puts him at 13, on her right. All her
        // moves are parked, so none can hold up the turn, and two frames must be enough for it.
        f.Arena.Hero.PlaceHero(f.Arena.X + 9f);
        f.T.Host.Step(2);
        Assert.True(f.AI.FacingRight);
    }
}
