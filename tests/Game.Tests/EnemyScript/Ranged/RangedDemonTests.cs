/*
 * Plays out whole encounters between the hero and a ranged demon, either the bolt-shooting archer
 * or the talisman-throwing caster. Both approach until the hero is in range, wind up, draw and
 * release a shot, and the tests follow these phases by isAttacking, the glow effects and the
 * projectiles in the scene. RangedArena places the pair level and without gravity, and its Until
 * method steps frames and returns the time spent or null. Freezing, killing or moving one side
 * between two phases shows what a begun attack still does.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Ranged;

public class RangedDemonTests
{
    /// <summary>
    /// The sign of the distance is the side the demon stands on: 10 puts it to the hero's right, so
    /// it must move left, and -10 the other way round.
    /// </summary>
    [Theory]
    // Beyond the range it closes in; inside it, it stands, whether or not it may walk.
    [InlineData(EnemyKind.ForestArcher, 10f, true)]
    [InlineData(EnemyKind.ForestArcher, 5.5f, false)]
    [InlineData(EnemyKind.ForestArcher, 3f, false)]
    [InlineData(EnemyKind.ForestArcher, -10f, true)]
    [InlineData(EnemyKind.TempleArcher, 12f, true)]
    [InlineData(EnemyKind.TempleArcher, 6f, false)]
    [InlineData(EnemyKind.TempleArcher, 2f, false)]
    public void It_walks_only_while_the_hero_is_out_of_range(EnemyKind kind, float distance, bool walks)
    {
        using var r = new RangedArena(kind, distance);
        float start = r.Ai.Transform.Position.X;
        r.Host.RunFor(1f);
        float moved = r.Ai.Transform.Position.X - start;
        if (walks)
        {
            // Towards the hero, at its walking speed.
            Assert.Equal(-MathF.Sign(distance), MathF.Sign(moved));
            // After one second the distance moved equals the speed; the wider lower margin allows
            // for frames lost at the start.
            Assert.InRange(MathF.Abs(moved), r.Ai.moveSpeed * 0.9f, r.Ai.moveSpeed * 1.05f);
            Assert.True(r.Ai.animator!.GetBool("run"));
        }
        else
        {
            // The last argument is the number of decimal places compared, which tolerates tiny
            // drifts.
            Assert.Equal(0f, moved, 3);
            Assert.False(r.Ai.animator!.GetBool("run"));
        }
        Assert.Empty(r.Bolts());
        Assert.Empty(r.Talismans());
    }

    [Fact]
    public void A_walker_stops_at_the_edge_of_its_range_and_then_shoots()
    {
        using var r = new RangedArena(EnemyKind.ForestArcher, 12f);
        Assert.NotNull(r.Until(() => r.Bolts().Count > 0, 6f));
        float d = r.Ai.Transform.Position.X - r.A.Hero.X;
        // The walker stops on the first frame inside its range, so it may stand slightly closer
        // than attackRange but not beyond it.
        Assert.InRange(d, r.Ai.attackRange - 0.1f, r.Ai.attackRange);
    }

    [Fact]
    public void The_archer_winds_up_draws_and_looses_on_a_fixed_rhythm_and_the_bolt_hurts_the_hero()
    {
        // At 5 units the archer is already in range, so no walking delays the first wind-up, which
        // comes one full cooldown after the start.
        using var r = new RangedArena(EnemyKind.ForestArcher, 5f);
        int before = r.HeroHealth;
        float cooldown = r.Ai.attackCooldown;
        var windUp = r.Until(() => WindUps(r) > 0, 4f);
        Assert.NotNull(windUp);
        Assert.InRange(windUp!.Value, cooldown - 0.05f, cooldown + 0.05f);
        float began = r.Host.Time;
        var draw = r.Until(() => r.Ai.isAttacking, 2f);
        Assert.InRange(draw!.Value, 0.33f, 0.39f);
        Assert.True(r.Ai.animator!.GetCurrentAnimatorStateInfo(0).IsName("EnemyR-Attack"));
        var loose = r.Until(() => r.Bolts().Count > 0, 2f);
        // Until measures from its own call, so this is the time since the draw and not since the
        // wind-up. The next measurement likewise starts at the release, making the attack last
        // bulletSpawnDelay plus attackDelay.
        Assert.InRange(loose!.Value, r.Ai.bulletSpawnDelay - 0.03f, r.Ai.bulletSpawnDelay + 0.03f);
        var bolt = r.Bolts()[0];
        Assert.False(bolt.isFacingRight);
        var over = r.Until(() => !r.Ai.isAttacking, 2f);
        Assert.InRange(over!.Value, r.Ai.attackDelay - 0.03f, r.Ai.attackDelay + 0.03f);
        Assert.NotNull(r.Until(() => r.HeroHealth < before, 1f));
        Assert.Equal(before - (int)bolt.damage, r.HeroHealth);
        // The next wind-up comes one cooldown after this one began.
        Assert.NotNull(r.Until(() => WindUps(r) == 0, 1f));
        // The old glow had to vanish first, or this wait would end at once on the same wind-up.
        // The total is taken from began, so the cooldown counts from wind-up to wind-up.
        Assert.NotNull(r.Until(() => WindUps(r) > 0, 3f));
        Assert.InRange(r.Host.Time - began, cooldown - 0.05f, cooldown + 0.05f);
    }

    [Theory]
    [InlineData(EnemyKind.ForestArcher)]
    [InlineData(EnemyKind.TempleArcher)]
    public void A_shot_template_without_its_shot_component_is_reported_once_and_leaves_no_copy(EnemyKind kind)
    {
        using var r = new RangedArena(kind, 5f);
        // This template can be instantiated but carries neither BulletEnemy nor BulletEnemy2, so
        // the demon gets a copy it cannot fire.
        var bare = new Template("Bare Shot", e => e.AddComponent<SpriteRenderer>());
        r.Ai.bulletPrefab = bare;
        // Two full attack rounds.
        r.Host.RunFor(2f * r.Ai.attackCooldown + 2f);
        var roots = new List<Entity>();
        r.A.T.Engine.GetRootEntities(roots);
        Assert.DoesNotContain(roots, e => e.Name.StartsWith("Bare Shot", StringComparison.Ordinal));
        // Two attack rounds ran into the same bad template, so a count of one shows that the
        // report is not repeated.
        Assert.Equal(1, r.Host.Log.Count(l => l.Contains("'Bare Shot' has no", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Counts glows by the name prefix of their entities, so zero means that no such glow is left
    /// in the scene.
    /// </summary>
    private static int WindUps(RangedArena r)
        => r.Host.FindAll<SpriteRenderer>().Count(s => s.Entity.Name.StartsWith(EffectTemplates.WindUp, StringComparison.Ordinal));

    [Fact]
    public void The_caster_hangs_its_talisman_then_sends_it_where_the_hero_stood_at_launch()
    {
        using var r = new RangedArena(EnemyKind.TempleArcher, 5f);
        Assert.NotNull(r.Until(() => r.Talismans().Count > 0, 5f));
        var t = r.Talismans()[0];
        var hung = t.Transform.Position;
        // Stops just short of the launch, while the talisman must still hang unmoved.
        r.Host.RunFor(EnemyAIR2.HangSeconds - 0.1f);
        Assert.Equal(hung, t.Transform.Position);
        Assert.False(t.isMoving);
        // The hero steps aside just before the launch, then again while it flies.
        r.A.Hero.PlaceHero(-1.5f);
        var aim = r.A.Hero.Move.Transform.Position;
        int before = r.HeroHealth;
        Assert.NotNull(r.Until(() => t.isMoving, 0.5f));
        // The target is the hero's place at launch, x = -1.5, not x = 0 where he stood when the
        // talisman appeared. It is not updated afterwards, so his move to -6 makes it miss.
        Assert.Equal(aim, t.targetPosition);
        r.A.Hero.PlaceHero(-6f);
        Assert.NotNull(r.Until(() => Vector2.Distance(t.Transform.Position, aim) <= 0.1f, 3f));
        Assert.Equal(before, r.HeroHealth);
        // It lingers a second where it landed, then goes.
        r.Host.RunFor(0.9f);
        Assert.Single(r.Talismans());
        // Together with the 0.9 s above this makes 1.1 s after landing, just past the one-second
        // linger.
        r.Host.RunFor(0.2f);
        Assert.Empty(r.Talismans());
    }

    [Fact]
    public void A_talisman_that_reaches_a_hero_standing_still_hurts_him_once()
    {
        using var r = new RangedArena(EnemyKind.TempleArcher, 5f);
        int before = r.HeroHealth;
        Assert.NotNull(r.Until(() => r.Talismans().Count > 0, 5f));
        var t = r.Talismans()[0];
        Assert.NotNull(r.Until(() => r.HeroHealth < before, 4f));
        // The extra second gives the talisman time to touch the hero again, and the loss must
        // still be a single hit.
        r.Host.RunFor(1f);
        Assert.Equal(before - (int)t.damage, r.HeroHealth);
    }

    [Theory]
    [InlineData(EnemyKind.ForestArcher)]
    [InlineData(EnemyKind.TempleArcher)]
    public void Frozen_between_the_draw_and_the_shot_it_fires_nothing_and_ends_its_attack(EnemyKind kind)
    {
        using var r = new RangedArena(kind, 5f);
        Assert.NotNull(r.Until(() => r.Ai.isAttacking, 4f));
        // The freeze begins with the draw and ends 0.2 s after the shot is due, so the demon is
        // frozen at the moment of release. It must then drop the shot yet still clear isAttacking,
        // or it would stay stuck in the attack.
        r.Health.Freeze(r.Ai.bulletSpawnDelay + 0.2f);
        Assert.NotNull(r.Until(() => !r.Ai.isAttacking, 1f));
        Assert.Empty(r.Bolts());
        Assert.Empty(r.Talismans());
    }

    /// <summary>
    /// For the archer, 0.1 s falls inside the wind-up of about 0.36 s and 0.5 s falls after the
    /// draw has begun.
    /// </summary>
    [Theory]
    [InlineData(EnemyKind.ForestArcher, 0.1f)]
    [InlineData(EnemyKind.ForestArcher, 0.5f)]
    [InlineData(EnemyKind.TempleArcher, 0.1f)]
    [InlineData(EnemyKind.TempleArcher, 0.5f)]
    public void Slain_in_the_wind_up_or_the_draw_it_fires_nothing_afterwards(EnemyKind kind, float after)
    {
        using var r = new RangedArena(kind, 5f);
        // The two glow counts are added so that one condition serves both kinds of demon; only a
        // sum above zero matters.
        Assert.NotNull(r.Until(() => WindUps(r) + FixedWindUps(r) > 0, 4f));
        r.Host.RunFor(after);
        r.Health.TakeDamage(9999);
        // Watched frame by frame: a bolt lives shorter than this watch.
        Assert.Null(r.Until(() => r.Bolts().Count + r.Talismans().Count > 0, 2.5f));
    }

    [Fact]
    public void An_archer_slain_in_the_wind_up_takes_its_glow_with_it()
    {
        using var r = new RangedArena(EnemyKind.ForestArcher, 5f);
        Assert.NotNull(r.Until(() => WindUps(r) > 0, 4f));
        r.Host.RunFor(0.1f);
        r.Health.TakeDamage(9999);
        r.Host.RunFor(0.3f);
        Assert.Equal(0, WindUps(r));
    }

    /// <summary>
    /// Counterpart of WindUps for glows made from the fixed wind-up template.
    /// </summary>
    private static int FixedWindUps(RangedArena r)
        => r.Host.FindAll<SpriteRenderer>().Count(s => s.Entity.Name.StartsWith(EffectTemplates.WindUpFixed, StringComparison.Ordinal));

    [Fact]
    public void A_caster_slain_while_its_talisman_hangs_lets_it_burst_and_go()
    {
        using var r = new RangedArena(EnemyKind.TempleArcher, 5f);
        Assert.NotNull(r.Until(() => r.Talismans().Count > 0, 5f));
        r.Health.TakeDamage(9999);
        // Covers the whole hang and about a second beyond, so the talisman must go although its
        // caster is no longer there to launch it.
        r.Host.RunFor(EnemyAIR2.HangSeconds + 1.1f);
        Assert.Empty(r.Talismans());
    }

    [Theory]
    [InlineData(EnemyKind.ForestArcher)]
    [InlineData(EnemyKind.TempleArcher)]
    public void Against_a_dead_hero_it_starts_no_attack_and_stands_idle(EnemyKind kind)
    {
        using var r = new RangedArena(kind, 10f);
        // At 10 units a ForestArcher would walk towards a living hero, so its standing still below
        // is due to his death.
        r.A.Hero.Health.TakeDamage(99999);
        Assert.True(r.A.Hero.Health.IsDead());
        float x = r.Ai.Transform.Position.X;
        r.Host.RunFor(5f);
        Assert.False(r.Ai.isPlayerAlive);
        Assert.False(r.Ai.isAttacking);
        Assert.Empty(r.Bolts());
        Assert.Empty(r.Talismans());
        Assert.Equal(x, r.Ai.Transform.Position.X, 3);
        Assert.False(r.Ai.animator!.GetBool("run"));
    }

    [Fact]
    public void A_hero_who_gets_behind_it_mid_draw_is_shot_at_in_the_old_direction()
    {
        using var r = new RangedArena(EnemyKind.ForestArcher, 5f);
        Assert.NotNull(r.Until(() => r.Ai.isAttacking, 4f));
        // The archer stands on the hero's right and faces left; this puts the hero 3 units to its
        // right while the draw is running.
        r.A.Hero.PlaceHero(r.Ai.Transform.Position.X + 3f);
        Assert.NotNull(r.Until(() => r.Bolts().Count > 0, 1f));
        Assert.False(r.Ai.isFacingRight);
        Assert.False(r.Bolts()[0].isFacingRight);
        // A few frames let the bolt set its own velocity before its direction is read.
        r.Host.Step(3);
        Assert.True(r.Bolts()[0].GetComponent<Rigidbody2D>()!.velocity.X < 0f);
        // Once the attack is over it turns round.
        Assert.NotNull(r.Until(() => r.Ai.isFacingRight, 2f));
    }

    [Fact]
    public void No_hero_in_the_scene_leaves_it_inactive_with_a_warning()
    {
        using var r = new RangedArena(EnemyKind.ForestArcher, 5f);
        // The demon looks for the hero by tag, so changing the tag hides him from the second
        // archer, which is created only afterwards.
        r.A.Hero.Move.Entity.Tag = "Untagged";
        var lonely = r.A.Engine.Instantiate(DemonTemplates.For(r.A.Engine, EnemyKind.ForestArcher), new Vector2(40f, 0.05f));
        r.Host.RunFor(4f);
        // The warning is matched by its exact text, so rewording the message in the demon's code
        // breaks this test.
        Assert.Contains(r.Host.Log, l => l.Contains("Đối tượng Player không tìm thấy", StringComparison.Ordinal));
        Assert.Null(lonely.GetComponent<EnemyAIR>()!.player);
        Assert.Equal(40f, lonely.Transform.Position.X, 3);
    }
}
