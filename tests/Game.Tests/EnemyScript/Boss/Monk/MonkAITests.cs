/*
 * Checks how the Monk chooses between walking, shooting his bolt and starting his volley, gust and
 * orb moves, and what his death leaves behind. A timing test builds a Fight, calls Quiet to push
 * his timers out of reach, and then brings back the one timer under test, so that nothing else can
 * start. Quiet has to come first because it overwrites all of those timers. The host is then
 * stepped, and the outcome is read from the action flags, his position and the number of shots in
 * the scene.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Monk;

public class MonkAITests
{
    private sealed class Fight : IDisposable
    {
        /// <summary>
        /// The huge health pool lets the hero take hits through a long run without falling, and
        /// zero gravity keeps him from dropping while the Monk is watched.
        /// </summary>
        public Fight(float distance)
        {
            A = new BossArena(BossKind.Monk, bossX: distance);
            A.Hero.Health.currentHealth = 1_000_000;
            A.Hero.Move.rigidBody!.gravityScale = 0f;
            Ai = A.Boss.GetComponent<MonkAI>()!;
            Health = A.Boss.GetComponent<MonkAIHealth>()!;
        }

        public BossArena A { get; }
        public MonkAI Ai { get; }
        public MonkAIHealth Health { get; }
        public HeadlessHost Host => A.T.Host;
        public float Now => Host.Time;
        public bool InAction => A.Actor.InAction;
        public bool Shooting => A.Actor.Attacking;

        /// <summary>No move falls due unless a test asks for it.</summary>
        public void Quiet()
        {
            // The due times are points on the host's clock, so a million seconds lies beyond any
            // run here. SinceShot instead counts up towards attackCooldown, so it is held off with
            // a large negative value.
            Ai.VolleyDue = Ai.GustDue = Ai.OrbsDue = 1e6f;
            Ai.SinceShot = -1e6f;
        }

        public int Count<T>() where T : class => Host.FindAll<T>().Count;

        public void Dispose() => A.Dispose();
    }

    public enum Expect { Walks, StandsAndShoots }

    [Theory]
    [InlineData(15f, Expect.Walks)]
    [InlineData(14f, Expect.Walks)]
    [InlineData(12f, Expect.StandsAndShoots)]
    [InlineData(9f, Expect.StandsAndShoots)]
    [InlineData(5f, Expect.StandsAndShoots)]
    public void He_walks_only_while_the_hero_is_beyond_his_shooting_distance(float distance, Expect expect)
    {
        using var f = new Fight(distance);
        f.Quiet();
        f.Ai.SinceShot = 0f;
        float x = f.A.X;
        f.Host.RunFor(0.25f);
        if (expect == Expect.Walks)
        {
            // Half a unit in 0.25 s asks for at least 2 units a second, which tells a real walk
            // from a small settling movement.
            Assert.True(f.A.X < x - 0.5f, "he did not walk closer");
            Assert.True(f.Ai.Walking);
        }
        else
        {
            Assert.Equal(x, f.A.X, 2);
            Assert.False(f.Ai.Walking);
        }
    }

    [Fact]
    public void Between_eight_and_thirteen_units_he_stands_and_shoots_on_his_rhythm()
    {
        using var f = new Fight(10f);
        f.Quiet();
        f.Ai.SinceShot = f.Ai.attackCooldown;
        var starts = new List<float>();
        bool was = false;
        // Counts 60 steps to the second. With a cooldown of 2 s this gives 300 steps: shots start
        // near 0, 2 and 4 s, and the spare second leaves room for the third.
        int frames = (int)((2f * f.Ai.attackCooldown + 1f) * 60f);
        for (int i = 0; i < frames; i++)
        {
            f.Host.Step();
            // The action flag stays up for many frames, so only its change from false to true
            // counts as a new shot.
            if (f.InAction && !was) starts.Add(f.Now);
            was = f.InAction;
        }
        Assert.Equal(3, starts.Count);
        Assert.Equal(f.Ai.attackCooldown, starts[1] - starts[0], 1);
        Assert.Equal(f.Ai.attackCooldown, starts[2] - starts[1], 1);
    }

    [Fact]
    public void His_bolt_leaves_the_third_eye_after_the_warning_and_flies_at_the_bolt_speed_every_demon_bolt_has()
    {
        using var f = new Fight(10f);
        f.Quiet();
        f.Ai.SinceShot = 10f;
        f.Host.Step();
        // The overdue shot begins within the step above, so the clock is read after it. The loop
        // gives up after 2 s if no bolt comes.
        float start = f.Now;
        while (f.Count<BulletEnemy>() == 0 && f.Now - start < 2f) f.Host.Step();
        // The yellow marker, the wind-up and the shot's delay: 0.35 s + 0.5 s.
        Assert.Equal(0.85f, f.Now - start, 1);
        var bolt = f.Host.Find<BulletEnemy>()!;
        f.Host.Step();
        // His own bullet speed (15) is overridden by the bolt's.
        Assert.Equal(-bolt.speed, bolt.rb!.velocity.X, 3);
        Assert.NotEqual(f.Ai.bulletSpeed, MathF.Abs(bolt.rb.velocity.X));
        Assert.False(bolt.isFacingRight);
    }

    [Fact]
    public void A_shot_refused_for_the_action_lock_still_restarts_his_shot_rhythm()
    {
        using var f = new Fight(10f);
        f.Quiet();
        // Holding the lock by hand stands in for another action in progress. The overdue shot is
        // refused, yet SinceShot still returns to about zero.
        f.A.Actor.InAction = true;
        f.Ai.SinceShot = 5f;
        f.Host.Step();
        Assert.Equal(0f, f.Ai.SinceShot, 1);
        Assert.False(f.Shooting);
        f.A.Actor.InAction = false;
        // Stops 0.3 s short of the cooldown, where nothing may have begun. The next 0.5 s carries
        // the clock 0.2 s past it.
        f.Host.RunFor(f.Ai.attackCooldown - 0.3f);
        Assert.False(f.InAction);
        f.Host.RunFor(0.5f);
        Assert.True(f.InAction);
    }

    [Fact]
    public void A_move_refused_for_the_action_lock_waits_a_whole_cooldown()
    {
        using var f = new Fight(10f);
        f.Quiet();
        f.A.Actor.InAction = true;
        f.Ai.VolleyDue = f.Now;
        f.Host.Step();
        Assert.Equal(f.Now + f.Ai.specialAttackCooldown, f.Ai.VolleyDue, 1);
        f.A.Actor.InAction = false;
        // Ends half a second before the postponed volley is due. The further 1.6 s then leaves 1.1
        // s after the due time for the warning and the first beads.
        f.Host.RunFor(f.Ai.specialAttackCooldown - 0.5f);
        Assert.Equal(0, f.Count<BulletMonk>());
        f.Host.RunFor(1.6f);
        Assert.True(f.Count<BulletMonk>() > 0);
    }

    public enum Move { Volley, Gust }

    [Theory]
    [InlineData(Move.Volley, 12f, true)]
    [InlineData(Move.Gust, 3f, true)]
    [InlineData(Move.Gust, 3.5f, false)]
    public void The_bead_volley_comes_at_any_distance_the_gust_volley_only_within_three_units(Move move, float distance, bool comes)
    {
        using var f = new Fight(distance);
        f.Quiet();
        if (move == Move.Volley) f.Ai.VolleyDue = f.Now;
        else f.Ai.GustDue = f.Now;
        f.Host.RunFor(1.2f);
        int shots = move == Move.Volley ? f.Count<BulletMonk>() : f.Count<BulletPush>();
        Assert.Equal(comes, shots > 0);
    }

    [Theory]
    [InlineData(0.40, true)]
    [InlineData(0.41, false)]
    public void Seeking_orbs_come_only_at_or_below_forty_percent_health(double share, bool comes)
    {
        using var f = new Fight(11f);
        f.Quiet();
        // Rounding instead of a plain cast keeps a product that lands just under a whole number
        // from losing a point, which matters right at the forty percent limit.
        f.Health.currentHealth = (int)Math.Round(f.Health.maxHealth * share);
        f.Ai.OrbsDue = f.Now;
        f.Host.RunFor(1.2f);
        Assert.Equal(comes, f.Count<BulletMonk2>() > 0);
    }

    [Fact]
    public void The_red_marker_comes_half_a_second_before_each_move_and_he_holds_still_and_facing_through_it()
    {
        using var f = new Fight(2.5f);
        f.Quiet();
        f.Ai.GustDue = f.Now;
        f.Host.Step();
        Assert.True(f.Ai.InMove);
        Assert.Single(f.A.Markers());
        f.Host.RunFor(0.45f);
        Assert.Equal(0, f.Count<BulletPush>());
        // The hero slips behind him: he does not turn while the move holds him.
        f.A.Hero.PlaceHero(f.A.X + 2f);
        // Brings the time since the move began to a little over one second, enough for the gust to
        // leave while he still faces left, away from the hero's new place.
        f.Host.RunFor(0.6f);
        Assert.False(f.Ai.FacingRight);
        Assert.True(f.Count<BulletPush>() > 0);
    }

    [Fact]
    public void At_his_fall_his_collider_and_health_go_off_and_his_body_stays_where_it_fell()
    {
        using var f = new Fight(9f);
        // With gravity pulling on him and his collider off at death, he would sink unless
        // something held the body, so an unchanged height shows that it is held.
        f.A.Body.gravityScale = 3f;
        f.Health.TakeDamage(f.Health.maxHealth);
        var y = f.A.Boss.Transform.Position.Y;
        f.Host.RunFor(2f);
        Assert.False(f.A.Boss.GetComponent<Collider2D>()!.Enabled);
        Assert.False(f.Health.Enabled);
        Assert.Equal(y, f.A.Boss.Transform.Position.Y, 3);
        Assert.True(f.Ai.IsDead());
    }

    [Fact]
    public void His_level_cooldowns_all_differ_so_no_two_moves_keep_falling_due_together()
    {
        var cooldowns = new[] { MonkTemplate.VolleyCooldown, MonkTemplate.GustCooldown, MonkTemplate.OrbCooldown };
        Assert.Equal(3, cooldowns.Distinct().Count());
    }
}
