/*
 * Checks what happens to the two archer kinds when they take damage: death and its timing, where
 * the damage number appears, a hit that is survived, and the counters behind the drawing order.
 * Each test builds a RangedArena, calls TakeDamage on its health component or spawns another
 * enemy, then steps the host and reads the result. The kill and drawing-order counts are compared
 * with values read earlier in the same test, so they do not depend on a starting number.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Ranged;

public class RangedHealthTests
{
    [Theory]
    [InlineData(EnemyKind.ForestArcher)]
    [InlineData(EnemyKind.TempleArcher)]
    public void At_death_the_body_stops_being_a_target_at_once_and_is_gone_five_seconds_later(EnemyKind kind)
    {
        using var r = new RangedArena(kind, 5f);
        float xp = r.A.Hero.Health.experiencePoints;
        int level = r.A.Hero.Health.level;
        int kills = r.A.Spawner.enemiesDefeated;
        r.Health.TakeDamage(r.Health.maxHealth);
        Assert.True(r.Health.isDead);
        Assert.True(r.Ai.IsDead());
        Assert.False(r.Demon.GetComponent<Collider2D>()!.enabled);
        Assert.False(r.Health.Enabled);
        Assert.Equal(kills + 1, r.A.Spawner.enemiesDefeated);
        // Either sign of a reward is accepted, because a level gained may leave the experience
        // figure no higher than before.
        Assert.True(r.A.Hero.Health.experiencePoints > xp || r.A.Hero.Health.level > level);
        // A second blow on the dead body counts nothing more.
        r.Health.TakeDamage(10);
        Assert.Equal(kills + 1, r.A.Spawner.enemiesDefeated);
        // The bar's entity is taken while the demon still exists, since it can't be reached
        // through the demon once that is gone.
        var bar = r.Health.healthBar!.Entity;
        // 4.9 s and then 0.2 s more bracket the removal: present at 4.9, gone by 5.1.
        r.Host.RunFor(4.9f);
        Assert.False(r.Demon.IsBeingRemoved || r.Demon == null);
        r.Host.RunFor(0.2f);
        Assert.True(r.Demon == null);
        Assert.True(bar == null);
    }

    [Theory]
    [InlineData(EnemyKind.ForestArcher, false)]
    [InlineData(EnemyKind.TempleArcher, true)]
    public void Damage_numbers_float_at_the_body_or_at_its_first_child(EnemyKind kind, bool atChild)
    {
        using var r = new RangedArena(kind, 5f);
        r.Health.TakeDamage(3);
        var number = r.Host.FindAll<FloatingDamage>().Single();
        var expected = atChild ? r.Demon.Transform.GetChild(0).Position : r.Demon.Transform.Position;
        // The number may sit below other entities, so the walk goes up to the topmost parent,
        // whose position is the one set in the world.
        var root = number.Entity;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.Entity;
        Assert.True(Vector2.Distance(expected, root.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_hit_that_leaves_health_flashes_and_keeps_it_fighting()
    {
        using var r = new RangedArena(EnemyKind.ForestArcher, 5f);
        // One point short of the maximum leaves exactly 1 health, the smallest that still counts
        // as alive.
        r.Health.TakeDamage(r.Health.maxHealth - 1);
        Assert.Equal(1, r.Health.currentHealth);
        Assert.False(r.Health.isDead);
        Assert.NotNull(r.Until(() => r.Bolts().Count > 0, 4f));
    }

    [Fact]
    public void Each_kind_counts_its_own_drawing_order()
    {
        using var r = new RangedArena(EnemyKind.ForestArcher, 5f);
        // The counters are static and outlive a single arena, so only the change is compared.
        int archers = EnemyAIRHealth.objectCount;
        int casters = EnemyAIRHealth2.objectCount;
        var more = r.A.Spawn(EnemyKind.ForestArcher, 20f);
        Assert.Equal(archers + 1, EnemyAIRHealth.objectCount);
        Assert.Equal(casters, EnemyAIRHealth2.objectCount);
        Assert.Equal(EnemyAIRHealth.objectCount, more.GetComponent<SpriteRenderer>()!.sortingOrder);
    }
}
