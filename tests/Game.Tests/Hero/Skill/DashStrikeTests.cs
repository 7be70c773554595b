/*
 * Exercises the dash skill S1 in a SkillArena, from the slide and the hold on the hero to the
 * strike on nearby enemies. Activate starts the whole skill on the clock, while
 * ApplyDamageToEnemies delivers the strike alone, so damage, targeting and knockback can be tested
 * without the animation. The last test joins the two and lets the animation land the blow.
 */
using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Skill;

public class DashStrikeTests
{
    /// <summary>
    /// Distance is speed times 0.6 seconds: 5 gives 3 and 2.5 gives 1.5, with the sign set by the
    /// facing.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 3f)]
    [InlineData(true, 5f, -3f)]
    [InlineData(false, 2.5f, 1.5f)]
    public void The_hero_slides_forward_for_six_tenths_of_a_second_after_the_dash_delay(bool left, float speed, float distance)
    {
        using var s = new SkillArena();
        if (left) s.A.FaceLeft();
        s.S1.dashSpeed = speed;
        s.S1.Activate();
        // The dash delay is still running at this point, so the hero must not have moved yet.
        s.Host.RunFor(0.22f);
        Assert.Equal(0f, s.A.X, 2);
        s.Host.RunFor(0.9f);
        Assert.InRange(s.A.X, distance - 0.1f, distance + 0.1f);
        float after = s.A.X;
        // A further half second shows that the slide has really ended and leaves no drift.
        s.Host.RunFor(0.5f);
        Assert.Equal(after, s.A.X, 3);
    }

    [Fact]
    public void The_slide_stops_at_the_edge_of_the_level()
    {
        using var s = new SkillArena();
        float edge = s.A.Move.boundary;
        // One unit of room is less than the slide covers, so the boundary has to stop it.
        s.A.PlaceHero(edge - 1f);
        s.S1.Activate();
        s.Host.RunFor(1.2f);
        Assert.Equal(edge, s.A.X, 3);
    }

    [Fact]
    public void The_hero_is_held_for_the_length_of_the_state_playing_when_the_skill_starts()
    {
        using var s = new SkillArena();
        // Read before Activate, since the skill takes its hold time from the state playing at that
        // moment, not from its own animation.
        float length = s.A.Rig.playerAnimator!.GetCurrentAnimatorStateInfo(0).length;
        Assert.True(length > 0.2f);
        s.S1.Activate();
        s.Host.RunFor(length - 0.05f);
        Assert.True(s.S1.isAttacking);
        // A normal attack pressed during the hold must be ignored.
        s.A.Attack.OnAttackButton();
        s.Host.Step();
        Assert.False(s.A.Attack.isAttacking);
        s.Host.RunFor(0.1f);
        Assert.False(s.S1.isAttacking);
    }

    /// <summary>
    /// Halves round to the even number: 45 × 2.5 = 112.5 gives 112, while 47 × 2.5 = 117.5 gives
    /// 118. Another rounding mode would break one of the two.
    /// </summary>
    [Theory]
    [InlineData(50, 2f, false, 50)]
    [InlineData(50, 2f, true, 100)]
    [InlineData(45, 2.5f, true, 112)]
    [InlineData(47, 2.5f, true, 118)]
    public void A_strike_deals_its_damage_or_the_rounded_critical_blow(int damage, float multiplier, bool critical, int dealt)
    {
        using var s = new SkillArena();
        var target = SkillTarget.Place<SkillTarget>(s.Engine, s.S1.attackPoint!.Position);
        s.Host.Step();
        s.S1.damage = damage;
        s.S1.criticalHitDamageMultiplier = multiplier;
        // A chance of 1 forces the critical blow and -1 rules it out, which takes the random roll
        // out of the test.
        s.S1.criticalHitChance = critical ? 1f : -1f;
        s.S1.ApplyDamageToEnemies();
        Assert.Equal(new[] { (dealt, critical) }, target.Hits);
        Assert.Equal(critical, s.Host.Log.Any(l => l.Contains("Sát thương chí mạng! Gây " + dealt + " sát thương.")));
    }

    [Fact]
    public void Every_enemy_in_the_circle_is_struck_once_and_others_are_not()
    {
        using var s = new SkillArena();
        var at = s.S1.attackPoint!.Position;
        var near = SkillTarget.Place<SkillTarget>(s.Engine, at + new Vector2(0.5f, 0f));
        var alsoNear = SkillTarget.Place<SkillTarget>(s.Engine, at - new Vector2(0.5f, 0f));
        var far = SkillTarget.Place<SkillTarget>(s.Engine, at + new Vector2(3f, 0f));
        var friend = SkillTarget.Place<SkillTarget>(s.Engine, at);
        // This one stands in the centre of the circle, so only its layer can spare it.
        friend.Entity.Layer = YokaiBlade.Game.Content.Layers.Ground;
        s.Host.Step();
        s.S1.criticalHitChance = -1f;
        s.S1.ApplyDamageToEnemies();
        Assert.Single(near.Hits);
        Assert.Single(alsoNear.Hits);
        Assert.Empty(far.Hits);
        Assert.Empty(friend.Hits);
    }

    [Fact]
    public void A_struck_body_is_thrown_back_for_half_a_second_and_one_without_a_body_is_only_hurt()
    {
        using var s = new SkillArena();
        var at = s.S1.attackPoint!.Position;
        var pushed = SkillTarget.Place<SkillTarget>(s.Engine, at);
        var still = SkillTarget.Place<SkillTarget>(s.Engine, at, body: false);
        s.Host.Step();
        s.S1.ApplyDamageToEnemies();
        var rb = pushed.GetComponent<Rigidbody2D>()!;
        Assert.True(s.S1.knockbackDirection.X > 0.5f);
        // Velocity is direction times force, set by the strike itself and read before any frame
        // can change it.
        Assert.Equal(s.S1.knockbackDirection.X * s.S1.knockbackForce, rb.velocity.X, 4);
        Assert.Single(still.Hits);
        // The two waits bracket the half second: still moving at 0.45, stopped dead at 0.55.
        s.Host.RunFor(0.45f);
        Assert.True(rb.velocity.X > 2f);
        s.Host.RunFor(0.1f);
        Assert.Equal(0f, rb.velocity.X);
    }

    [Fact]
    public void The_skill_animation_lands_the_strike_on_a_demon_in_the_path()
    {
        using var s = new SkillArena();
        // Placed ahead of the hero, within reach of the slide, and without a body so that
        // knockback plays no part.
        var target = SkillTarget.Place<SkillTarget>(s.Engine, new Vector2(2f, s.A.Move.Transform.Position.Y + 0.9f), body: false);
        s.S1.criticalHitChance = -1f;
        s.S1.Activate();
        s.Host.RunFor(1.2f);
        // The test never calls ApplyDamageToEnemies, so this single hit of 50 has to come from the
        // running skill, and only once.
        Assert.Equal(new[] { (50, false) }, target.Hits);
        Assert.Contains(s.SoundsSinceStart(), n => n == "sfx/skill_dash");
    }
}
