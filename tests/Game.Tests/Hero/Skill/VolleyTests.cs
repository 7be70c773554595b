/*
 * Fires volleys from the hero and checks the timing, flight and effect of wind blades, ice shards
 * and fire bolts. Targets stand at the height of the fire point, because the shots fly level, and
 * their lists are read once the shot has gone by. Tests that count hits cut the burst to one shot
 * and set the critical chance to 1 or -1, so that chance plays no part.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Skill;

public class VolleyTests
{
    private static float ShotHeight(SkillArena s) => s.S2.firePoints[0].Position.Y;

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void Five_shots_leave_a_tenth_of_a_second_apart_from_every_fire_point(int n, int points)
    {
        using var s = new SkillArena();
        var list = n switch { 2 => s.S2.firePoints, 3 => s.S3.firePoints, _ => s.S4.firePoints };
        // A second fire point doubles each count: the samples then read 0, 2, 4, 6, 8, 10 and 10.
        if (points == 2)
        {
            var extra = s.A.Move.Entity.CreateChild("Second FirePoint");
            extra.Transform.LocalPosition = new Vector2(0.8f, 0.5f);
            list.Add(extra.Transform);
        }
        s.Skill(n).Activate();
        float start = s.Host.Time;
        var counts = new List<int>();
        // The shots leave at about 0.5, 0.6, 0.7, 0.8 and 0.9 s, so each sample falls midway
        // between two of them. The one at 1.3 s shows that no sixth follows.
        foreach (float at in new[] { 0.45f, 0.55f, 0.65f, 0.75f, 0.85f, 0.95f, 1.3f })
        {
            s.Host.RunFor(start + at - s.Host.Time);
            counts.Add(s.Shots());
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 5 }.Select(c => c * points), counts);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_shot_flies_along_the_hero_facing_at_the_skill_speed_and_is_gone_after_two_seconds(bool left, float sign)
    {
        using var s = new SkillArena();
        if (left) s.A.FaceLeft();
        s.S2.bulletsPerBurst = 1;
        s.S2.Activate();
        s.Host.RunFor(0.52f);
        var shot = s.Host.Find<BulletSkill1>()!;
        float x0 = shot.Transform.Position.X;
        s.Host.RunFor(0.5f);
        // Half a second at about 10 units per second gives 5 units, with 0.3 allowed either way.
        // The sign turns a flight to the left into a positive distance.
        Assert.InRange((shot.Transform.Position.X - x0) * sign, 4.7f, 5.3f);
        Assert.Equal(ShotHeight(s), shot.Transform.Position.Y, 2);
        // The shot is about 1.92 s old after this wait and 2.07 s after the next, one on each side
        // of its two seconds.
        s.Host.RunFor(1.4f);
        Assert.Equal(1, s.Shots());
        s.Host.RunFor(0.15f);
        Assert.Equal(0, s.Shots());
    }

    /// <summary>
    /// In the last row 45 times 2.5 is 112.5, and the hit has to arrive as the whole number 112.
    /// </summary>
    [Theory]
    [InlineData(25, 2f, false, 25)]
    [InlineData(25, 2f, true, 50)]
    [InlineData(45, 2.5f, true, 112)]
    public void A_wind_blade_hurts_every_enemy_it_passes_in_its_first_second_and_pushes_it_away(int damage, float multiplier, bool critical, int dealt)
    {
        using var s = new SkillArena();
        float y = ShotHeight(s);
        var targets = new[] { 3f, 5f, 7f }.Select(x => SkillTarget.Place<SkillTarget>(s.Engine, new Vector2(x, y))).ToArray();
        s.S2.bulletsPerBurst = 1;
        s.S2.skill2Damage = damage;
        s.S2.criticalHitChance = critical ? 1f : -1f;
        s.S2.bulletPrefab = WithMultiplier(s, multiplier);
        s.S2.Activate();
        s.Host.RunFor(1.5f);
        foreach (var t in targets)
        {
            Assert.Equal(new[] { (dealt, critical) }, t.Hits);
            // The limits come to 3.1, 5.1 and 7.1, which is 0.1 beyond where each target was
            // placed.
            Assert.True(t.Entity.Transform.Position.X > 0.5f + Array.IndexOf(targets, t) * 2f + 2.6f, "not pushed on");
            // The push has to be over by now, leaving the target moved but at rest.
            Assert.Equal(0f, t.GetComponent<Rigidbody2D>()!.velocity.X);
        }
    }

    /// <summary>
    /// Runs the stock template's build and then overrides the multiplier on the new shot, so the
    /// registered template keeps its own value.
    /// </summary>
    private static Template WithMultiplier(SkillArena s, float multiplier)
    {
        var plain = s.Engine.GetTemplate(SkillTemplates.WindBlade)!;
        return new Template("Wind Blade x" + multiplier, e =>
        {
            plain.Build(e);
            e.GetComponent<BulletSkill1>()!.criticalHitDamageMultiplier = multiplier;
        });
    }

    [Fact]
    public void A_wind_blade_that_first_meets_an_enemy_after_its_force_is_spent_does_nothing()
    {
        using var s = new SkillArena();
        s.S2.bulletsPerBurst = 1;
        s.S2.Activate();
        s.Host.RunFor(0.52f);
        var shot = s.Host.Find<BulletSkill1>()!;
        // Reached about 1.3 s after it left.
        var late = SkillTarget.Place<SkillTarget>(s.Engine, shot.Transform.Position + new Vector2(12.8f, 0f));
        // Stands 2.3 units nearer than the late one, so the blade still has its force on contact;
        // the two targets enclose the moment when it is spent.
        var early = SkillTarget.Place<SkillTarget>(s.Engine, shot.Transform.Position + new Vector2(10.5f, 0f));
        s.Host.RunFor(1.5f);
        Assert.Single(early.Hits);
        Assert.Empty(late.Hits);
        Assert.Equal(0f, late.GetComponent<Rigidbody2D>()!.velocity.X);
    }

    [Fact]
    public void An_ice_shard_freezes_and_hurts_but_passes_a_frozen_enemy_and_one_that_cannot_freeze()
    {
        using var s = new SkillArena();
        float y = ShotHeight(s);
        var plain = SkillTarget.Place<SkillTarget>(s.Engine, new Vector2(3f, y));
        var frozen = SkillTarget.Place<FreezableTarget>(s.Engine, new Vector2(5f, y));
        frozen.frozen = true;
        // Stands behind the other two, so a hit here also proves that the shard flew on through
        // both.
        var fresh = SkillTarget.Place<FreezableTarget>(s.Engine, new Vector2(7f, y));
        s.S3.bulletsPerBurst = 1;
        s.S3.skill3Damage = 45;
        s.S3.criticalHitChance = -1f;
        s.S3.Activate();
        s.Host.RunFor(1.3f);
        Assert.Empty(plain.Hits);
        Assert.Empty(frozen.Hits);
        Assert.Empty(frozen.Freezes);
        Assert.Equal(new[] { (45, false) }, fresh.Hits);
        Assert.Equal(new[] { 2f }, fresh.Freezes);
        Assert.Empty(fresh.Burns);
    }

    [Fact]
    public void A_fire_bolt_sets_enemies_on_fire_twice_as_hot_on_a_critical_hit_without_a_direct_blow()
    {
        using var s = new SkillArena();
        float y = ShotHeight(s);
        var first = SkillTarget.Place<SkillTarget>(s.Engine, new Vector2(3f, y));
        s.S4.bulletsPerBurst = 1;
        s.S4.criticalHitChance = 1f;
        s.S4.Activate();
        s.Host.RunFor(1f);
        s.S4.criticalHitChance = -1f;
        // Clears the cooldown so that a second bolt can follow at once, this time without a
        // critical hit.
        s.S4.nextFireTime = 0f;
        s.A.Health.currentMana = 100;
        s.S4.Activate();
        s.Host.RunFor(1f);
        // A critical hit doubles the burn from 5 to 10 per second and leaves its length at 3 s.
        Assert.Equal(new[] { (10f, 3f), (5f, 3f) }, first.Burns);
        Assert.Empty(first.Hits);
        Assert.Equal(0f, first.GetComponent<Rigidbody2D>()!.velocity.X);
    }
}
