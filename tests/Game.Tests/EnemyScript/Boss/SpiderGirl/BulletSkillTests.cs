/*
 * Checks the Spider Girl's bullets at two levels. The burst tests quiet the boss in a SpiderArena,
 * call Bullets.Activate() and count or locate the live bullets as the host clock advances. The
 * homing tests skip the burst and clone one bullet through Fire, so its position and the hero's
 * state are known before its first frame. The last test runs on a bare TestHost to leave the hero
 * out altogether.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.SpiderGirl;

public class BulletSkillTests
{
    [Fact]
    public void One_burst_fires_five_volleys_from_half_a_second_a_tenth_apart_one_bullet_per_fire_point()
    {
        // With the volleys due at 0.5, 0.6, 0.7, 0.8 and 0.9 s, the clock is read at 0.48, 0.52,
        // 0.62 and 0.92 s, just to either side of those moments.
        using var a = new SpiderArena(bossX: 8f);
        a.Quiet();
        int points = a.Bullets.firePoints.Count;
        a.Bullets.Activate();
        a.T.Host.RunFor(0.48f);
        Assert.Empty(a.FlyingBullets());
        a.T.Host.RunFor(0.04f);
        Assert.Equal(points, a.FlyingBullets().Count);
        a.T.Host.RunFor(0.1f);
        Assert.Equal(2 * points, a.FlyingBullets().Count);
        a.T.Host.RunFor(0.3f);
        Assert.Equal(5 * points, a.FlyingBullets().Count);
    }

    [Fact]
    public void A_volley_leaves_from_where_the_fire_points_stood_when_the_burst_began()
    {
        // The first fire point is read before the burst, then the boss is moved three units. The
        // clock stops at 0.51 s, when only the first volley has left and its bullets have hardly
        // travelled, so a 0.4 radius tells the old spot from the new one.
        using var a = new SpiderArena(bossX: 8f);
        a.Quiet();
        var first = a.Bullets.firePoints[0].Position;
        a.Bullets.Activate();
        a.Arena.PlaceBoss(5f);
        a.T.Host.RunFor(0.51f);
        var bullets = a.FlyingBullets();
        Assert.Contains(bullets, b => Vector2.Distance(b.Transform.Position, first) < 0.4f);
        Assert.DoesNotContain(bullets, b => Vector2.Distance(b.Transform.Position, a.Bullets.firePoints[0].Position) < 0.4f);
    }

    [Fact]
    public void A_second_burst_within_its_cooldown_is_refused()
    {
        // Both calls come at the same clock time. One second covers the fifth volley at 0.9 s, so
        // an accepted second call would show up as more than five bullets per fire point.
        using var a = new SpiderArena(bossX: 8f);
        a.Quiet();
        a.Bullets.Activate();
        a.Bullets.Activate();
        a.T.Host.RunFor(1f);
        Assert.Equal(5 * a.Bullets.firePoints.Count, a.FlyingBullets().Count);
    }

    private static BulletSkill Fire(SpiderArena a, Vector2 at)
    {
        // Clones the prefab the skill itself fires, but without its delay, cooldown or fire
        // points.
        var bullet = a.Engine.Instantiate(a.Bullets.bulletPrefab!, at).GetComponent<BulletSkill>()!;
        return bullet;
    }

    [Fact]
    public void A_bullet_homes_in_and_strikes_for_its_damage_with_the_fraction_dropped()
    {
        using var a = new SpiderArena(bossX: 9f);
        a.Quiet();
        var bullet = Fire(a, new Vector2(4f, a.Arena.HeroY + 1f));
        // 6.9 must cost 6 health; rounding to the nearest whole would cost 7.
        bullet.damage = 6.9f;
        int before = a.HeroHealth;
        a.T.Host.RunFor(1.2f);
        Assert.Equal(before - 6, a.HeroHealth);
        Assert.True(bullet.targetFound);
    }

    [Fact]
    public void A_dodging_hero_is_passed_through_without_harm_or_burst()
    {
        using var a = new SpiderArena(bossX: 9f);
        a.Quiet();
        int before = a.HeroHealth;
        var bullet = Fire(a, new Vector2(1.5f, a.Arena.HeroY + 0.8f));
        // Set before the first step, so the bullet never meets a hero who can be hit.
        a.Arena.Hero.Move.isDodging = true;
        a.T.Host.RunFor(0.5f);
        Assert.Equal(before, a.HeroHealth);
        // The == null test is true for a destroyed component even while the reference is still
        // held, so False here means the bullet is still alive.
        Assert.False(bullet == null);
        Assert.False(bullet.animator!.GetCurrentAnimatorStateInfo(0).IsName("explode"));
    }

    [Fact]
    public void Once_it_has_found_the_hero_it_keeps_homing_even_after_the_hero_dies()
    {
        using var a = new SpiderArena(bossX: 9f);
        a.Quiet();
        var bullet = Fire(a, new Vector2(5f, a.Arena.HeroY + 1f));
        // Two frames let the bullet find a living hero first. Health is then zeroed directly, and
        // ten more frames must bring it over half a unit closer.
        a.T.Host.Step(2);
        Assert.True(bullet.targetFound);
        a.Arena.Hero.Health.currentHealth = 0;
        float d0 = Vector2.Distance(bullet.Transform.Position, a.Arena.Hero.Move.Transform.Position);
        a.T.Host.Step(10);
        Assert.True(Vector2.Distance(bullet.Transform.Position, a.Arena.Hero.Move.Transform.Position) < d0 - 0.5f);
    }

    [Fact]
    public void A_bullet_that_finds_only_a_dead_hero_forgets_it()
    {
        using var a = new SpiderArena(bossX: 9f);
        a.Quiet();
        // Here the hero is dead before the bullet exists, the reverse of the order in the previous
        // test, so the target is never kept.
        a.Arena.Hero.Health.currentHealth = 0;
        var bullet = Fire(a, new Vector2(5f, a.Arena.HeroY + 1f));
        a.T.Host.Step(3);
        Assert.False(bullet.targetFound);
        Assert.Null(bullet.player);
    }

    [Fact]
    public void Spawned_with_no_hero_it_waits_without_speed_instead_of_failing_and_is_gone_in_a_second_and_a_half()
    {
        using var t = new TestHost();
        // The boss is placed only to reach the bullet prefab on its SkillBullet.
        var boss = YokaiBlade.Game.Content.Templates.BossTemplates.Place(t.Engine, YokaiBlade.Game.Content.Levels.BossKind.SpiderGirl, new Vector2(5f, 0f))!;
        var prefab = boss.GetComponent<SkillBullet>()!.bulletPrefab!;
        var bullet = t.Engine.Instantiate(prefab, new Vector2(0f, 2f)).GetComponent<BulletSkill>()!;
        t.Host.Step(2);
        Assert.Equal(Vector2.Zero, bullet.rb!.velocity);
        Assert.False(bullet.targetFound);
        t.Host.RunFor(1.5f);
        Assert.True(bullet == null);
    }
}
