/*
 * Tests the Tengu's projectiles and the AI that sends them. For contact damage, volleys and death,
 * the AI component is disabled, and the test places a gust itself or calls the skill directly. For
 * the storm's threshold and the lock, the AI stays on and Run steps the host until something is
 * seen or time runs out. Arena and GustOnHero do the shared setup.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Tengu;

public class TenguTests
{
    /// <summary>
    /// The caller must dispose the returned arena. The hero's invincible time is set to zero so
    /// that it cannot swallow a hit the test counts.
    /// </summary>
    private static (BossArena A, TenguAI Tengu) Arena(float bossX)
    {
        var a = new BossArena(BossKind.Tengu, bossX);
        var tengu = (TenguAI)a.Actor;
        a.Hero.Health.invincibleTimeAfterRespawn = 0f;
        return (a, tengu);
    }

    /// <summary>
    /// Steps first and asks afterwards, so a condition that already holds still costs one frame.
    /// Returns false when the time runs out.
    /// </summary>
    private static bool Run(BossArena a, float seconds, Func<bool> until)
    {
        for (float end = a.T.Host.Time + seconds; a.T.Host.Time < end;)
        {
            a.T.Host.Step();
            if (until()) return true;
        }
        return false;
    }

    /// <summary>A gust of the Tengu's first kind, still, on the hero.</summary>
    private static TenguBullet GustOnHero(BossArena a, TenguAI tengu)
    {
        var gust = a.Engine.Instantiate(tengu.tenguSkill!.bulletPrefab!, a.Hero.Move.Transform.Position + new Vector2(0f, 0.8f));
        // A kinematic body is not pulled away by gravity or pushed by contacts, and the long
        // destroyTime keeps the gust alive through the longest test.
        gust.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        var b = gust.GetComponent<TenguBullet>()!;
        b.destroyTime = 30f;
        return b;
    }

    [Theory]
    [InlineData(0.3f, 0)]   // never a hit under half a second of contact: the first touch never hurts
    [InlineData(0.56f, 1)]
    [InlineData(1.1f, 2)]
    public void A_gust_hurts_once_per_half_second_of_contact(float seconds, int hits)
    {
        var (a, tengu) = Arena(12f);
        using var _ = a;
        // With the AI off, the placed gust is the only thing that can hurt the hero.
        tengu.Enabled = false;
        var gust = GustOnHero(a, tengu);
        int before = a.Hero.Health.currentHealth;
        a.T.Host.RunFor(seconds);
        // Damage is rounded to the nearest whole with halves going to the even number: 2.5 deals 2
        // and 3.5 deals 4.
        int dealt = (int)MathF.Round(gust.damage, MidpointRounding.ToEven);
        Assert.Equal(before - hits * dealt, a.Hero.Health.currentHealth);
    }

    [Fact]
    public void Contact_is_counted_in_physics_steps_so_a_slow_frame_rate_does_not_hurt_sooner()
    {
        var (a, tengu) = Arena(12f);
        using var _ = a;
        tengu.Enabled = false;
        GustOnHero(a, tengu);
        int before = a.Hero.Health.currentHealth;
        // Thirty frames a second: each frame is two thirds longer than a step.
        float start = a.T.Host.Time;
        while (a.Hero.Health.currentHealth == before && a.T.Host.Time - start < 2f) a.Engine.Tick(1f / 30f);
        // If each 0.02 s step added the whole frame's 0.033 s, half a second would be reached
        // after 15 steps, at about 0.3 s, and fall below this range. A gust that never hurts runs
        // into the loop's 2 s limit and fails as well.
        Assert.InRange(a.T.Host.Time - start, 0.49f, 0.6f);
    }

    [Fact]
    public void Contact_adds_up_across_separate_touches_and_not_while_the_hero_dodges()
    {
        var (a, tengu) = Arena(12f);
        using var _ = a;
        tengu.Enabled = false;
        var gust = GustOnHero(a, tengu);
        int before = a.Hero.Health.currentHealth;
        a.T.Host.RunFor(0.3f);
        float touched = gust.timeSinceLastHit;
        Assert.True(touched > 0.2f);
        a.Hero.Move.isDodging = true;
        a.T.Host.RunFor(0.5f);
        // Exact equality: dodging neither adds to the count nor resets it.
        Assert.Equal(touched, gust.timeSinceLastHit);
        Assert.Equal(before, a.Hero.Health.currentHealth);
        a.Hero.Move.isDodging = false;
        // Away and back: the count goes on from where it was.
        a.Hero.PlaceHero(-6f);
        a.T.Host.RunFor(0.3f);
        Assert.Equal(touched, gust.timeSinceLastHit);
        // Back on the gust, 0.3 s more on top of the first 0.3 s passes the half second, though
        // neither touch alone would.
        a.Hero.PlaceHero(gust.Transform.Position.X);
        a.T.Host.RunFor(0.3f);
        Assert.True(a.Hero.Health.currentHealth < before);
    }

    [Fact]
    public void Each_fanning_sends_its_volleys_a_beat_apart_from_every_fire_point()
    {
        var (a, tengu) = Arena(12f);
        using var _ = a;
        var skill = tengu.tenguSkill!;
        tengu.Enabled = false;
        skill.Activate();
        var counts = new List<int>();
        for (int i = 0; i < skill.bulletsPerBurst; i++)
        {
            // The first wait covers the delay plus a small margin, and the later ones keep that
            // margin, so each count is taken just after a volley leaves.
            a.T.Host.RunFor(i == 0 ? skill.delayBeforeFire + 0.02f : skill.timeBetweenBullets);
            counts.Add(a.T.Host.FindAll<TenguBullet>().Count);
        }
        int points = skill.firePoints.Count;
        // With three volleys and two fire points, for example, the running totals would be 2, 4
        // and 6.
        Assert.Equal(Enumerable.Range(1, skill.bulletsPerBurst).Select(k => k * points), counts);
        // Facing left, they fly left.
        Assert.All(a.T.Host.FindAll<TenguBullet>(), b => Assert.True(b.GetComponent<Rigidbody2D>()!.velocity.X < 0f));
        skill.isBoss = true;
        int before = counts[^1];
        skill.Activate2();
        a.T.Host.RunFor(2f);
        // With isBoss set, Activate2 must add nothing. The comparison is "at most" because earlier
        // gusts may expire during the wait.
        Assert.True(a.T.Host.FindAll<TenguBullet>().Count <= before);
    }

    [Fact]
    public void A_Tengu_felled_before_its_volleys_leave_sends_none()
    {
        var (a, tengu) = Arena(12f);
        using var _ = a;
        tengu.Enabled = false;
        tengu.tenguSkill!.Activate();
        // The blow lands while the volleys are still waiting out their delay, so death has to
        // cancel what was already set going.
        a.Health.TakeDamage(a.Health.currentHealth);
        a.T.Host.RunFor(2f);
        Assert.Empty(a.T.Host.FindAll<TenguBullet>());
    }

    [Theory]
    [InlineData(0.41, false)]
    [InlineData(0.40, true)]
    public void The_storm_comes_only_at_or_below_forty_percent_health(double share, bool storms)
    {
        var (a, tengu) = Arena(12f);
        using var _ = a;
        a.Hero.Health.invincible = true;
        a.Health.currentHealth = (int)Math.Round(a.Health.maxHealth * share);
        // Guards the setup: health is whole, so rounding could carry it across the threshold. With
        // a maximum of 3, a share of 0.41 would round to 1, which is below 1.2.
        Assert.Equal(share <= 0.4, a.Health.currentHealth <= 0.4 * a.Health.maxHealth);
        var storm = tengu.tenguSkill!.bulletPrefab2!.Name;
        // A full cooldown plus three seconds gives a permitted storm time to fall due and send its
        // first projectile.
        bool seen = Run(a, tengu.specialAttackCooldown2 + 3f, () => a.T.Host.FindAll<TenguBullet>().Any(b => b.Entity.Name == storm));
        Assert.Equal(storms, seen);
    }

    [Fact]
    public void A_storm_due_during_a_staff_blow_is_refused_by_the_lock_and_its_timer_restarts()
    {
        var (a, tengu) = Arena(2f);
        using var _ = a;
        a.Hero.Health.invincible = true;
        // A quarter of full health meets the storm's condition, so only the lock can hold it back.
        // Both special timers are pushed away until the staff blow has begun.
        a.Health.currentHealth = a.Health.maxHealth / 4;
        tengu.nextSpecialAttackTime = 1e6f;
        tengu.nextSpecialAttackTime2 = 1e6f;
        Assert.True(Run(a, 4f, () => tengu.isAttacking), "no staff blow");
        float due = a.T.Host.Time;
        tengu.nextSpecialAttackTime2 = due;
        a.T.Host.Step();
        // A refused storm is put off by a whole cooldown, not tried again on the next frame; the
        // 0.05 s leeway absorbs the frame itself.
        Assert.InRange(tengu.nextSpecialAttackTime2 - due, tengu.specialAttackCooldown2 - 0.05f, tengu.specialAttackCooldown2 + 0.05f);
        var storm = tengu.tenguSkill!.bulletPrefab2!.Name;
        Assert.False(Run(a, 3f, () => a.T.Host.FindAll<TenguBullet>().Any(b => b.Entity.Name == storm)), "the storm broke through the blow's lock");
    }
}
