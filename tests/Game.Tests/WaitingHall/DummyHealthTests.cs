/*
 * Checks the training dummy: how much damage fells it, what it pays and when, where it stops, and
 * how the hub replaces it. Arena loads a scene and places a dummy from the template, while the hub
 * test uses the one found in the scene. Waiting is done with RunFor, so the delays follow the
 * host's clock.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.WaitingHall;

public class DummyHealthTests
{
    /// <summary>
    /// The caller has to dispose the returned host, which is why the tests hold it in a using
    /// variable.
    /// </summary>
    private static (TestHost t, DummyHealth dummy) Arena(string scene = TrainingGround.Name, float x = 3f)
    {
        var t = new TestHost();
        t.Host.LoadScene(scene);
        t.Host.Step(2);
        var e = t.Engine.Instantiate(t.Engine.GetTemplate(DummyTemplate.Name)!, new Vector2(x, 0.05f));
        t.Host.Step(2);
        return (t, e.GetComponent<DummyHealth>()!);
    }

    /// <summary>
    /// Matches the start of the name, so a coin whose name carries a suffix is counted too.
    /// </summary>
    private static int Coins(TestHost t) => t.Host.FindAll<Rigidbody2D>().Count(b => b.Entity.Name.StartsWith(PickupTemplates.Coin, StringComparison.Ordinal));

    /// <summary>
    /// The dummy has 1000 health: 999 damage leaves it standing with 1, and 1000 fells it at 0.
    /// Health is not held at zero, so 1500 leaves -500.
    /// </summary>
    [Theory]
    [InlineData(999, false, 1)]
    [InlineData(1000, true, 0)]
    [InlineData(1500, true, -500)]
    public void A_thousand_damage_fells_the_dummy(int damage, bool felled, int left)
    {
        var (t, dummy) = Arena();
        using var _ = t;
        dummy.TakeDamage(damage);
        Assert.Equal(felled, dummy.isDead);
        Assert.Equal(left, dummy.currentHealth);
    }

    [Fact]
    public void A_felled_dummy_pays_coins_after_a_second_and_is_gone_after_two()
    {
        var (t, dummy) = Arena(x: 8f);
        using var _ = t;
        var hero = Playermau.PlayerSingleton.Instance!.playerHealth!;
        // Far from the coins' flight, so none is picked up while they are counted.
        hero.Transform.Position = new Vector2(-9.5f, 0.05f);
        float xp = hero.experiencePoints;
        int level = hero.level;
        dummy.TakeDamage(1000);
        Assert.True(hero.level > level || hero.experiencePoints > xp);
        // The checks sit close around each deadline: no coins at 0.95 seconds, three at 1.05, and
        // no dummy at 2.05. The coins still lie there at 5.85 seconds and are gone by 6.15, about
        // five seconds after they appeared.
        t.Host.RunFor(0.95f);
        Assert.Equal(0, Coins(t));
        t.Host.RunFor(0.1f);
        Assert.Equal(3, Coins(t));
        t.Host.RunFor(1f);
        Assert.True(dummy == null, "the dummy should be removed two seconds after it fell");
        t.Host.RunFor(3.8f);
        Assert.Equal(3, Coins(t));
        t.Host.RunFor(0.3f);
        Assert.Equal(0, Coins(t));
    }

    [Fact]
    public void Knockback_cannot_push_the_dummy_past_the_boundary()
    {
        var (t, dummy) = Arena(x: 9.9f);
        using var _ = t;
        // Starting 0.1 short of the boundary at 10, this speed would carry the dummy past it, yet
        // it must end exactly on it.
        dummy.GetComponent<Rigidbody2D>()!.velocity = new Vector2(30f, 0f);
        t.Host.Step(10);
        Assert.Equal(10f, dummy.Transform.Position.X);
    }

    [Fact]
    public void Felling_the_dummy_counts_for_no_level()
    {
        var (t, dummy) = Arena(scene: "Level 1", x: -2f);
        using var _ = t;
        var spawner = t.Host.Find<EnemySpawner>()!;
        // Five times the dummy's health, so it surely falls, but the spawner's count must stay at
        // zero.
        dummy.TakeDamage(5000);
        t.Host.Step(3);
        Assert.Equal(0, spawner.enemiesDefeated);
    }

    [Fact]
    public void The_hub_sets_up_a_new_dummy_after_one_is_felled()
    {
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        var first = t.Host.Find<DummyHealth>()!;
        first.TakeDamage(1000);
        // After 2.2 seconds the felled dummy is gone and no other stands yet. By 6.2 seconds a
        // different one with full health has taken its place.
        t.Host.RunFor(2.2f);
        Assert.Null(t.Host.Find<DummyHealth>());
        t.Host.RunFor(4f);
        var next = t.Host.Find<DummyHealth>();
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.Equal(1000, next!.currentHealth);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
