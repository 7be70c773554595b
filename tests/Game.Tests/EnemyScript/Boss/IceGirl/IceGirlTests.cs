/*
 * Checks when the Ice Girl's blow, freezing blow and bullet volley start, land and shut each other
 * out. Most tests call Quiet to push all due times far ahead, then set the one under test to the
 * present and step with Watch, which counts each move as it starts. Quiet has to come first,
 * because it would overwrite a due time set before it. The volley class at the end fires the skill
 * directly and looks at the shards themselves.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceGirl;

public class IceGirlTests
{
    [Fact]
    public void In_a_long_fight_within_reach_below_forty_percent_every_move_of_hers_comes()
    {
        using var g = new IceGirlArena();
        g.A.Hero.Health.invincible = true;
        // Cutting off the fraction can only lower the value, so she is at or below forty percent
        // whatever her maximum is.
        g.A.Health.currentHealth = (int)(g.A.Health.maxHealth * 0.4);
        g.Watch(60f);
        Assert.True(g.Blows >= 3, "blows: " + g.Blows);
        Assert.True(g.Freezes >= 3, "freezes: " + g.Freezes);
        // A whole volley is 12 bullets, so 36 bullets stand for three volleys.
        Assert.True(g.Bullets >= 3 * 12, "bullets: " + g.Bullets);
    }

    [Fact]
    public void With_equal_cooldowns_the_blow_that_falls_due_first_keeps_taking_the_lock_and_the_freeze_never_comes()
    {
        using var g = new IceGirlArena(before: e =>
        {
            var ai = e.GetComponent<BossAI>()!;
            ai.specialAttackCooldown = 10f;
            ai.specialSkillCooldown = 10f;
            ai.specialAttackCooldown2 = 10f;
        });
        g.A.Hero.Health.invincible = true;
        // With cooldowns of 10 this leaves time for several rounds, so a count of zero means the
        // freeze was shut out and not that the run was too short.
        g.Watch(65f);
        Assert.True(g.Blows >= 3, "blows: " + g.Blows);
        Assert.Equal(0, g.Freezes);
    }

    [Fact]
    public void Her_cooldowns_differ_so_no_move_is_shut_out_for_good()
    {
        var cooldowns = new[] { IceGirlTemplate.BlowCooldown, IceGirlTemplate.FreezeCooldown, IceGirlTemplate.VolleyCooldown };
        // Three distinct values mean no two cooldowns are equal, which rules out the lockout shown
        // in the test above.
        Assert.Equal(3, cooldowns.Distinct().Count());
    }

    [Theory]
    [InlineData(0.40, true)]
    [InlineData(0.39, true)]
    [InlineData(0.41, false)]
    public void The_volleys_come_at_any_distance_only_at_or_below_forty_percent(double share, bool volleys)
    {
        // With the hero at -9 the two stand 18 apart, far out of reach of her blows, so health
        // alone decides.
        using var g = new IceGirlArena(bossX: 9f);
        g.A.Hero.PlaceHero(-9f);
        g.Quiet();
        g.A.Health.currentHealth = (int)Math.Round(g.A.Health.maxHealth * share);
        // Held in place, so the distance stays.
        g.AI.IsMovingPaused = true;
        g.AI.NextSpecialAttackTime2 = g.A.T.Host.Time;
        g.Watch(4f);
        // Watch counts a bullet once, by its creation number, so bullets that are gone before the
        // four seconds end still belong to the 12.
        Assert.Equal(volleys ? 12 : 0, g.Bullets);
    }

    [Fact]
    public void The_blow_and_the_freeze_wait_for_the_hero_to_come_within_reach()
    {
        using var g = new IceGirlArena(bossX: 9f);
        g.A.Hero.PlaceHero(-9f);
        g.Quiet();
        g.AI.IsMovingPaused = true;
        float now = g.A.T.Host.Time;
        g.AI.NextSpecialAttackTime = now;
        g.AI.NextSpecialSkillTime = now;
        g.Watch(3f);
        Assert.Equal((0, 0), (g.Blows, g.Freezes));
        g.AI.IsMovingPaused = false;
        // This puts the hero 2.2 from where she was held, while both moves are still due from
        // before.
        g.A.Hero.PlaceHero(6.8f);
        g.Watch(3f);
        // Only one of the two due moves may start in this time. The sum is compared so that the
        // test does not depend on which one wins.
        Assert.Equal(1, g.Blows + g.Freezes);
    }

    [Fact]
    public void The_freezing_blow_is_warned_half_a_second_ahead_lands_half_a_second_later_and_holds_the_hero()
    {
        using var g = new IceGirlArena();
        g.Quiet();
        var hero = g.A.Hero;
        int health = hero.Health.currentHealth;
        g.AI.NextSpecialSkillTime = g.A.T.Host.Time;
        g.Watch(0.1f);
        Assert.Single(g.A.Markers());
        // Brings the time to 0.95 s after the move fell due, just before the blow; the next 0.1 s
        // carries it past the landing at about one second.
        g.Watch(0.85f);
        Assert.Equal(health, hero.Health.currentHealth);
        g.Watch(0.1f);
        Assert.Equal(health - g.Frost.damage, hero.Health.currentHealth);
        var freeze = hero.Move.GetComponent<PlayerFreeze>()!;
        Assert.True(freeze.IsFrozen);
        // The freeze started a little before this wait, so its full length plus 0.1 s surely runs
        // past its end.
        g.Watch(g.Frost.freezeDuration + 0.1f);
        Assert.False(freeze.IsFrozen);
    }

    [Fact]
    public void A_freeze_that_outlives_the_ice_girl_still_lets_the_hero_go()
    {
        using var g = new IceGirlArena();
        g.Quiet();
        g.AI.NextSpecialSkillTime = g.A.T.Host.Time;
        g.Watch(1.1f);
        var freeze = g.A.Hero.Move.GetComponent<PlayerFreeze>()!;
        Assert.True(freeze.IsFrozen);
        g.A.Health.TakeDamage(99999);
        // Removing her entity, not just killing her, proves that the release does not hang on her
        // still being in the scene.
        g.A.T.Engine.Destroy(g.A.Boss);
        // Part of the freeze has already run inside the 1.1 s above, so waiting its bare length is
        // enough.
        g.Watch(g.Frost.freezeDuration);
        Assert.False(freeze.IsFrozen);
        Assert.True(g.A.Hero.Move.Enabled);
        Assert.True(g.A.Hero.Attack.Enabled);
        Assert.False(g.A.Hero.Rig.skill3!.isFreeze);
    }

    [Fact]
    public void A_freezing_blow_still_pending_when_she_falls_never_lands()
    {
        using var g = new IceGirlArena();
        g.Quiet();
        int health = g.A.Hero.Health.currentHealth;
        g.AI.NextSpecialSkillTime = g.A.T.Host.Time;
        // Stops between the warning and the landing at about one second; the later wait of 1 s
        // runs well past the moment the blow would have struck.
        g.Watch(0.7f);
        g.A.Health.TakeDamage(99999);
        g.Watch(1f);
        Assert.Equal(health, g.A.Hero.Health.currentHealth);
        Assert.False(g.A.Hero.Move.GetComponent<PlayerFreeze>()!.IsFrozen);
    }

    [Fact]
    public void From_the_freezes_warning_on_she_does_not_turn_to_a_hero_who_slips_behind_her()
    {
        using var g = new IceGirlArena();
        g.Quiet();
        g.AI.NextSpecialSkillTime = g.A.T.Host.Time;
        g.Watch(0.1f);
        Assert.False(g.AI.IsFacingRight);
        // She faces left, so one unit to her right is behind her back.
        g.A.Hero.PlaceHero(g.A.X + 1f);
        g.Watch(2f);
        Assert.False(g.AI.IsFacingRight);
        // She is still facing left 2.1 s after the move fell due and has to have turned by 3.3 s,
        // so the hold on her facing does end.
        g.Watch(1.2f);
        Assert.True(g.AI.IsFacingRight);
    }

    [Fact]
    public void Her_blow_lands_on_its_impact_frame_with_the_rows_damage()
    {
        using var g = new IceGirlArena();
        g.Quiet();
        int health = g.A.Hero.Health.currentHealth;
        g.AI.NextSpecialAttackTime = g.A.T.Host.Time;
        g.Watch(1.3f);
        // The loss is exactly one blow's damage, so a second hit within the 1.3 s would fail here
        // too.
        Assert.Equal(health - g.Blow.damage, g.A.Hero.Health.currentHealth);
        Assert.Equal(1, g.Blows);
    }
}

/// <summary>
/// Calls the volley skill itself instead of waiting for her AI to choose it, so that only the
/// facing and the fire points matter.
/// </summary>
public class IceGirlVolleyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Her_shards_fly_the_way_she_faces_from_every_fire_point_drawn_that_way_too(bool faceRight)
    {
        using var g = new IceGirlArena(bossX: 0f);
        g.Quiet();
        g.A.Hero.PlaceHero(faceRight ? 8f : -8f);
        // These steps have to come before the pause: she needs them to turn towards the hero, and
        // the pause then keeps her in place.
        g.A.T.Host.Step(2);
        g.AI.IsMovingPaused = true;
        Assert.Equal(faceRight, g.AI.IsFacingRight);
        g.Volley.Activate();
        // Long enough for the first wave only, one shard from each of the three fire points.
        g.A.T.Host.RunFor(0.55f);
        var shards = g.A.T.Host.FindAll<BossBullet>();
        Assert.Equal(3, shards.Count);
        foreach (var s in shards)
        {
            var body = s.GetComponent<Platform.Rigidbody2D>()!;
            Assert.True(faceRight ? body.velocity.X > 1f : body.velocity.X < -1f, "a shard flew at " + body.velocity.X);
            Assert.Equal(0f, body.velocity.Y, 2);
            Assert.Equal(faceRight, s.Transform.LocalScale.X > 0f);
        }
        // Three different heights show that each shard left its own fire point; rounding keeps
        // tiny differences from passing as separate heights.
        Assert.Equal(3, shards.Select(s => MathF.Round(s.Transform.Position.Y, 2)).Distinct().Count());
    }
}
