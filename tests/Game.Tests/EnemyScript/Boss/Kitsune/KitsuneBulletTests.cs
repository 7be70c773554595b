/*
 * These tests drop a single fox-fire into a quiet fight and follow it through its pause, its
 * flight and its burst. The Fire helper parks all the Kitsune's moves and makes the projectile
 * straight from its template, so nothing else can hurt the hero or be mistaken for it. The contact
 * tests then carry the fire onto the hero by hand and read the damage off a health of 1000.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Kitsune;

public class KitsuneBulletTests
{
    /// <summary>
    /// The caller owns the returned fight and has to dispose it. The tuning runs after the fire is
    /// made but before the first step, so its timings are in place when the clock first moves.
    /// </summary>
    private static (KitsuneFight f, KitsuneBullet fire) Fire(Vector2 at, bool right, Action<KitsuneBullet>? tune = null)
    {
        var f = new KitsuneFight(10f, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f; });
        // KitsuneFight makes the hero invincible when it is built; without lifting that, no damage
        // could be measured.
        f.Arena.Hero.Health.invincible = false;
        f.Arena.Hero.Health.currentHealth = 1000;
        var e = f.T.Engine.Instantiate(f.T.Engine.GetTemplate(KitsuneTemplate.FireName)!, at);
        var b = e.GetComponent<KitsuneBullet>()!;
        b.isFacingRight = right;
        tune?.Invoke(b);
        // The launch speed the Kitsune gives it lasts only until its own pause starts.
        e.GetComponent<Rigidbody2D>()!.velocity = new Vector2(right ? 15f : -15f, 0f);
        return (f, b);
    }

    [Fact]
    public void It_hangs_still_for_its_pause_and_then_flies_the_way_it_faces()
    {
        var (f, fire) = Fire(new Vector2(5f, 6f), right: false);
        using var _ = f;
        f.T.Host.Step();
        var start = fire.Transform.Position;
        // The fire has to be still after 0.9 s and more than two units to the left by 1.5 s, so
        // its pause must end between the two. The negative X scale shows its picture mirrored to
        // match.
        f.T.Host.RunFor(0.9f);
        Assert.Equal(start.X, fire.Transform.Position.X, 3);
        f.T.Host.RunFor(0.6f);
        Assert.True(fire.Transform.Position.X < start.X - 2f);
        Assert.True(fire.Transform.LocalScale.X < 0f);
    }

    [Fact]
    public void With_a_lifetime_as_long_as_its_pause_it_bursts_where_it_hangs()
    {
        // Lifetime and pause both run out at one second, so the burst has to win over the launch:
        // the position is checked again after it.
        var (f, fire) = Fire(new Vector2(5f, 6f), right: true, b => { b.destroyTime = 1f; b.pauseDuration = 1f; });
        using var _ = f;
        f.T.Host.Step();
        var start = fire.Transform.Position;
        f.T.Host.RunFor(1.05f);
        Assert.True(fire.HasBurst);
        // The burst and the removal are separate moments: HasBurst is already set at the earlier
        // check, and the entity must be gone 0.4 s after it.
        f.T.Host.RunFor(0.2f);
        Assert.Equal(start.X, fire.Transform.Position.X, 2);
        f.T.Host.RunFor(0.2f);
        Assert.True(fire.Entity.IsDestroyed);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 10.9 takes 10, where rounding would take 11.
    /// </summary>
    [Theory]
    [InlineData(10.9f, 10)]
    [InlineData(12f, 12)]
    public void It_hurts_the_hero_it_touches_by_its_whole_damage_and_bursts(float damage, int taken)
    {
        var hero = Vector2.Zero;
        var (f, fire) = Fire(hero, right: true, b => b.damage = damage);
        using var _ = f;
        f.T.Host.Step();
        var at = f.Arena.Hero.Move.Transform.Position + new Vector2(0f, 0.8f);
        fire.Transform.Position = at;
        // Transform and body are both moved so that they agree on where the fire is when the next
        // physics step looks for contact.
        fire.GetComponent<Rigidbody2D>()!.position = at;
        f.T.Host.Step(3);
        Assert.Equal(1000 - taken, f.Arena.Hero.Health.currentHealth);
        Assert.True(fire.HasBurst);
        // Five more frames at the same spot show that a burst fire does not hit a second time.
        f.T.Host.Step(5);
        Assert.Equal(1000 - taken, f.Arena.Hero.Health.currentHealth);
    }

    [Fact]
    public void A_dodging_hero_passes_through_it()
    {
        var (f, fire) = Fire(Vector2.Zero, right: true);
        using var _ = f;
        f.Arena.Hero.Move.isDodging = true;
        f.T.Host.Step();
        var at = f.Arena.Hero.Move.Transform.Position + new Vector2(0f, 0.8f);
        fire.Transform.Position = at;
        fire.GetComponent<Rigidbody2D>()!.position = at;
        f.T.Host.Step(3);
        Assert.Equal(1000, f.Arena.Hero.Health.currentHealth);
        // The fire must still be whole: a dodge lets it pass and does not use it up.
        Assert.False(fire.HasBurst);
    }
}
