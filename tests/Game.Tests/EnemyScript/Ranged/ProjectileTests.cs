/*
 * Tests the two enemy shots apart from any shooter: the bolt, which bursts on a hit or at the end
 * of its life, and the talisman, which flies to a given point and passes through the hero. Range
 * sets up a hero without gravity at the origin and registers the shot templates, Apply puts him
 * under a guard, and Shot creates a projectile from a template. Each test then steps the host and
 * reads the hero's health or the shot's state. A talisman stays put until Fire is called, while a
 * bolt starts flying by itself.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Ranged;

public class ProjectileTests
{
    public enum Guard { None, Dodging, Blocking, Invincible }

    /// <summary>The hero floating at the origin and a bolt or talisman of the real templates.</summary>
    private sealed class Range : IDisposable
    {
        public Range()
        {
            Hero = new HeroArena();
            // Without this a hit soon after the hero is placed could be swallowed by his respawn
            // protection.
            Hero.Health.invincibleTimeAfterRespawn = 0f;
            Hero.Move.rigidBody!.gravityScale = 0f;
            Hero.PlaceHero(0f);
            // Registers the archers' shots of the plain strength.
            DemonTemplates.For(Hero.T.Engine, EnemyKind.ForestArcher);
            DemonTemplates.For(Hero.T.Engine, EnemyKind.TempleArcher);
        }

        public HeroArena Hero { get; }
        public HeadlessHost Host => Hero.T.Host;
        public Vector2 HeroAt => Hero.Move.Transform.Position;

        /// <summary>
        /// Works only after the constructor has registered the templates, since the template is
        /// looked up by name. The tune action runs before the next host step, so changed damage or
        /// facing is in place when the shot first moves.
        /// </summary>
        public Entity Shot(bool talisman, Vector2 at, Action<Entity>? tune = null)
        {
            // The number is the strength in the template's name: 8 for a talisman and 6 for a
            // bolt, the same amounts an unguarded hero loses in the theories below.
            var name = DemonTemplates.ShotName(talisman, talisman ? 8 : 6);
            var e = Hero.T.Engine.Instantiate(Hero.T.Engine.GetTemplate(name)!, at);
            tune?.Invoke(e);
            return e;
        }

        public void Apply(Guard g)
        {
            // Guard.None has no case and leaves the hero as he is.
            switch (g)
            {
                // A dodge is represented by two flags together, isDodging and isInvulnerable.
                case Guard.Dodging: Hero.Move.isDodging = true; Hero.Move.isInvulnerable = true; break;
                case Guard.Blocking: Hero.Health.isBlocking = true; break;
                case Guard.Invincible: Hero.Health.invincible = true; break;
            }
        }

        public void Dispose() => Hero.Dispose();
    }

    /// <summary>
    /// The fraction is cut, not rounded: 10.9 costs 10 health. Blocking halves 10 to 5, and both
    /// dodging and invincibility cost nothing, but only the dodge lets the bolt pass without
    /// bursting.
    /// </summary>
    [Theory]
    [InlineData(Guard.None, 10.9f, 10)]
    [InlineData(Guard.None, 6f, 6)]
    [InlineData(Guard.Blocking, 10f, 5)]
    [InlineData(Guard.Dodging, 10f, 0)]
    [InlineData(Guard.Invincible, 10f, 0)]
    public void A_bolt_hurts_the_hero_through_his_guard_with_its_fraction_dropped(Guard guard, float damage, int lost)
    {
        using var r = new Range();
        r.Apply(guard);
        int before = r.Hero.Health.currentHealth;
        // The bolt starts 3 units to the hero's right and faces left, so it crosses him within the
        // 0.6 s run.
        var bolt = r.Shot(false, r.HeroAt + new Vector2(3f, 0.8f), e => { var b = e.GetComponent<BulletEnemy>()!; b.damage = damage; b.isFacingRight = false; });
        var b = bolt.GetComponent<BulletEnemy>()!;
        r.Host.RunFor(0.6f);
        Assert.Equal(before - lost, r.Hero.Health.currentHealth);
        // A hit bursts it; a dodged bolt flies on through.
        Assert.Equal(guard != Guard.Dodging, b.HasBurst);
    }

    [Fact]
    public void A_bolt_that_bursts_on_the_hero_is_gone_after_its_burst_time()
    {
        using var r = new Range();
        var bolt = r.Shot(false, r.HeroAt + new Vector2(1.5f, 0.8f), e => e.GetComponent<BulletEnemy>()!.isFacingRight = false);
        var b = bolt.GetComponent<BulletEnemy>()!;
        float start = r.Host.Time;
        while (!b.HasBurst && r.Host.Time - start < 1f) r.Host.Step();
        Assert.True(b.HasBurst);
        // The animator needs one more frame after the burst to enter its explode state.
        r.Host.Step();
        Assert.True(b.animator!.GetCurrentAnimatorStateInfo(0).IsName("explode"));
        // destroyBullet is the time a burst bolt lingers. The check just before its end finds the
        // bolt, and 0.1 s later it is gone.
        r.Host.RunFor(b.destroyBullet - 0.05f);
        Assert.False(bolt.IsBeingRemoved || bolt == null);
        r.Host.RunFor(0.1f);
        Assert.Empty(r.Host.FindAll<BulletEnemy>());
    }

    [Fact]
    public void A_bolt_that_misses_bursts_at_the_end_of_its_life_and_then_hurts_nobody()
    {
        using var r = new Range();
        int before = r.Hero.Health.currentHealth;
        // Flying away from the hero.
        var bolt = r.Shot(false, r.HeroAt + new Vector2(2f, 0.8f));
        var b = bolt.GetComponent<BulletEnemy>()!;
        // destroyTime runs from the bolt's creation, so the burst must fall between 0.05 s before
        // and 0.05 s after it.
        r.Host.RunFor(b.destroyTime - 0.05f);
        Assert.False(b.HasBurst);
        r.Host.RunFor(0.1f);
        Assert.True(b.HasBurst);
        // The hero walks into the smoke.
        r.Hero.PlaceHero(bolt.Transform.Position.X);
        r.Host.RunFor(0.1f);
        Assert.Equal(before, r.Hero.Health.currentHealth);
        // About 0.15 s has passed since the burst at most, so waiting another full destroyBullet
        // surely goes past the removal.
        r.Host.RunFor(b.destroyBullet);
        Assert.Empty(r.Host.FindAll<BulletEnemy>());
    }

    [Fact]
    public void A_bolt_flies_at_its_own_speed_in_the_shooters_facing_not_the_launch_speed()
    {
        using var r = new Range();
        var bolt = r.Shot(false, r.HeroAt + new Vector2(20f, 5f), e =>
        {
            e.GetComponent<BulletEnemy>()!.isFacingRight = false;
            e.GetComponent<Rigidbody2D>()!.velocity = new Vector2(15f, 0f);
        });
        // Two frames let the bolt replace the launch velocity of 15 to the right with its own
        // before the distance is measured.
        r.Host.Step(2);
        float x = bolt.Transform.Position.X;
        r.Host.RunFor(0.5f);
        var b = bolt.GetComponent<BulletEnemy>()!;
        // In half a second it covers half its speed, leftwards: a speed of 10 would give a shift
        // between -5.2 and -4.8.
        Assert.InRange(bolt.Transform.Position.X - x, -b.speed * 0.5f - 0.2f, -b.speed * 0.5f + 0.2f);
        Assert.True(bolt.Transform.LocalScale.X < 0f);
    }

    [Theory]
    [InlineData(Guard.None, 8)]
    [InlineData(Guard.Blocking, 4)]
    [InlineData(Guard.Dodging, 0)]
    public void A_talisman_flying_through_the_hero_hurts_him_through_his_guard_and_flies_on(Guard guard, int lost)
    {
        using var r = new Range();
        r.Apply(guard);
        int before = r.Hero.Health.currentHealth;
        var start = r.HeroAt + new Vector2(2f, 0.8f);
        var end = r.HeroAt + new Vector2(-2f, 0.8f);
        var t = r.Shot(true, start).GetComponent<BulletEnemy2>()!;
        // Lets the talisman start up before it is told to fly.
        r.Host.Step();
        t.Fire(end);
        r.Host.RunFor(1f);
        Assert.Equal(before - lost, r.Hero.Health.currentHealth);
        // Reaching the far point, 2 units beyond the hero, shows that the hit did not stop it.
        Assert.True(Vector2.Distance(t.Transform.Position, end) <= 0.1f);
    }

    [Fact]
    public void A_stopped_talisman_stays_where_it_is_and_is_never_removed()
    {
        using var r = new Range();
        var t = r.Shot(true, r.HeroAt + new Vector2(10f, 3f)).GetComponent<BulletEnemy2>()!;
        r.Host.Step();
        t.Fire(r.HeroAt + new Vector2(20f, 3f));
        r.Host.RunFor(0.3f);
        t.StopMoving();
        var at = t.Transform.Position;
        // A talisman that lands is removed about a second later; 4 s without removal shows that a
        // stopped one does not start that countdown.
        r.Host.RunFor(4f);
        Assert.Equal(at, t.Transform.Position);
        Assert.Single(r.Host.FindAll<BulletEnemy2>());
    }

    [Fact]
    public void Each_new_talisman_draws_over_the_older_ones()
    {
        using var r = new Range();
        var a = r.Shot(true, new Vector2(10f, 3f));
        var b = r.Shot(true, new Vector2(11f, 3f));
        r.Host.Step();
        int first = a.GetComponent<SpriteRenderer>()!.sortingOrder;
        int second = b.GetComponent<SpriteRenderer>()!.sortingOrder;
        // objectCount is a static counter, so the absolute order depends on talismans made
        // earlier; only the step of one between neighbours is fixed.
        Assert.Equal(first + 1, second);
        Assert.Equal(BulletEnemy2.objectCount, second);
    }
}
