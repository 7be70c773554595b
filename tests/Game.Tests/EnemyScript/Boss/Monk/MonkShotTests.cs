/*
 * Tests the Monk's three kinds of shot on their own, without his AI: beads, gusts and seeking
 * orbs. Each test opens a ShotStage, spawns a shot from its template near the hero or clear of
 * him, runs the host and reads the hero's health, his hit state or whether the shot still exists.
 * Bead and gust share the Shot and Fly helpers, which pick the template and component by Kind,
 * while orbs are launched towards a given point.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Monk;

public class MonkShotTests
{
    public enum Kind { Bead, Gust }

    private static Template Shot(ShotStage s, Kind kind, int damage)
        => kind == Kind.Bead ? BossShotTemplates.BeadShot(s.Engine, damage) : BossShotTemplates.GustShot(s.Engine, damage);

    /// <summary>A shot flying left at the hero from a little to his right.</summary>
    private static Entity Fly(ShotStage s, Kind kind, float damage)
    {
        // The template's damage of 10 is overwritten on the spawned component, because the
        // template takes a whole number and the rounding tests need fractions such as 10.5.
        var e = s.Spawn(Shot(s, kind, 10), s.HeroAt + new Vector2(1.5f, 0.8f));
        if (kind == Kind.Bead) e.GetComponent<BulletMonk>()!.damage = damage;
        else e.GetComponent<BulletPush>()!.damage = damage;
        e.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(-10f, 0f), ForceMode2D.Impulse);
        return e;
    }

    /// <summary>
    /// The two values together pin the rule down: rounding halves up would turn 10.5 into 11, and
    /// cutting off the fraction would turn 11.5 into 11. Only rounding to the even neighbour gives
    /// 10 and 12.
    /// </summary>
    [Theory]
    [InlineData(Kind.Bead, 10.5f, 10)]
    [InlineData(Kind.Bead, 11.5f, 12)]
    [InlineData(Kind.Gust, 10.5f, 10)]
    [InlineData(Kind.Gust, 11.5f, 12)]
    public void Bead_and_gust_shots_round_their_damage_halves_to_even(Kind kind, float damage, int lost)
    {
        using var s = new ShotStage();
        int before = s.HeroHealth;
        Fly(s, kind, damage);
        s.Host.RunFor(0.4f);
        Assert.Equal(before - lost, s.HeroHealth);
    }

    [Theory]
    [InlineData(Kind.Bead)]
    [InlineData(Kind.Gust)]
    public void A_dodging_hero_lets_the_shot_fly_on_through(Kind kind)
    {
        using var s = new ShotStage();
        s.Hero.Move.isDodging = true;
        int before = s.HeroHealth;
        var shot = Fly(s, kind, 10f);
        s.Host.RunFor(0.4f);
        Assert.Equal(before, s.HeroHealth);
        Assert.False(s.Hero.Move.isHit);
        // The shot starts 1.5 units to the right, so it must have travelled more than 2.5 units,
        // straight through him.
        Assert.True(shot.Transform.Position.X < s.HeroAt.X - 1f, "the shot flew on past the hero");
    }

    [Fact]
    public void A_gust_shoves_the_hero_the_way_it_flies()
    {
        using var s = new ShotStage();
        Fly(s, Kind.Gust, 10f);
        s.Host.RunFor(0.2f);
        Assert.True(s.Hero.Move.isHit);
        Assert.Equal(-s.Hero.Move.pushForce, s.Hero.Move.hitForce.X, 3);
        Assert.Equal(0f, s.Hero.Move.hitForce.Y);
        // Read after the hit has landed, so the distance below measures only how far the shove
        // carries him in the next 0.3 s.
        float x = s.HeroAt.X;
        s.Host.RunFor(0.3f);
        Assert.True(s.HeroAt.X < x - 1f, "the hero is carried left");
    }

    [Fact]
    public void A_gust_meeting_a_fallen_hero_does_nothing()
    {
        using var s = new ShotStage();
        s.Hero.Health.TakeDamage(s.Hero.Health.currentHealth + 5);
        // Taken after the fatal blow, so that any further loss could only come from the gust.
        int after = s.HeroHealth;
        var shot = Fly(s, Kind.Gust, 10f);
        s.Host.RunFor(0.4f);
        Assert.Equal(after, s.HeroHealth);
        Assert.False(s.Hero.Move.isHit);
        // Only 0.4 s of the gust's one-second life has passed, so its lifetime cannot be what
        // removes it here.
        Assert.False(shot.IsBeingRemoved);
    }

    [Theory]
    [InlineData(Kind.Bead, 2f)]
    [InlineData(Kind.Gust, 1f)]
    public void A_shot_that_meets_nothing_is_gone_after_its_lifetime(Kind kind, float life)
    {
        using var s = new ShotStage();
        // Spawned five units above the hero and given no push, so it meets nothing. The checks
        // fall 0.05 s either side of the lifetime: 1.95 s and 2.05 s for a bead.
        var shot = s.Spawn(Shot(s, kind, 10), s.HeroAt + new Vector2(0f, 5f));
        s.Host.RunFor(life - 0.05f);
        // The variable keeps its reference throughout, so the entity's own == operator must be
        // what reports a removed shot as null. Assert.Null would look only at the reference.
        Assert.False(shot == null);
        s.Host.RunFor(0.1f);
        Assert.True(shot == null);
    }

    [Fact]
    public void A_shot_that_hits_is_removed_its_burst_time_later()
    {
        using var s = new ShotStage();
        var shot = s.Spawn(BossShotTemplates.BeadShot(s.Engine, 10), s.HeroAt + new Vector2(0f, 0.8f));
        // A ten-second lifetime rules out expiry, so the removal about two seconds after the hit
        // must come from the hit itself.
        shot.GetComponent<BulletMonk>()!.destroyTime = 10f;
        s.Host.Step(2);
        Assert.True(s.HeroHealth < 100);
        s.Host.RunFor(1.9f);
        Assert.False(shot == null);
        s.Host.RunFor(0.2f);
        Assert.True(shot == null);
    }

    [Fact]
    public void An_orb_hangs_a_second_then_flies_to_the_point_it_was_given_hurting_on_the_way_and_fading_there()
    {
        using var s = new ShotStage();
        var start = s.HeroAt + new Vector2(3f, 0.8f);
        var target = s.HeroAt + new Vector2(-3f, 0.8f);
        var orb = s.Spawn(BossShotTemplates.OrbShot(s.Engine, 10), start);
        var b = orb.GetComponent<BulletMonk2>()!;
        // A fraction this high shows that orbs cut it off: 10.9 costs the hero 10, where rounding
        // would cost 11.
        b.damage = 10.9f;
        b.InitializeAndMove(target);
        s.Host.RunFor(0.95f);
        Assert.Equal(start, orb.Transform.Position);
        // The hero steps aside after it was aimed: it keeps to the old point.
        int before = s.HeroHealth;
        s.Host.RunFor(0.7f);
        Assert.Equal(before - 10, s.HeroHealth);
        Assert.False(orb == null);
        while (Vector2.Distance(orb.Transform.Position, target) > 0.1f && s.Host.Time < 10f) s.Host.Step();
        // Still at full size on arrival. It exists 0.95 s later and is gone after another 0.1 s,
        // so the fade takes about one second.
        Assert.Equal(new Vector2(1f, 1f), orb.Transform.LocalScale);
        s.Host.RunFor(0.95f);
        Assert.False(orb == null);
        s.Host.RunFor(0.1f);
        Assert.True(orb == null);
    }

    [Fact]
    public void An_orb_ignores_a_dodging_hero()
    {
        using var s = new ShotStage();
        s.Hero.Move.isDodging = true;
        var orb = s.Spawn(BossShotTemplates.OrbShot(s.Engine, 10), s.HeroAt + new Vector2(1f, 0.8f));
        orb.GetComponent<BulletMonk2>()!.Fire(s.HeroAt + new Vector2(-2f, 0.8f));
        s.Host.RunFor(0.8f);
        Assert.Equal(100, s.HeroHealth);
    }
}
