/*
 * Checks what a killed demon drops: which rolls earn a coin or a gem, how long each takes to
 * appear, and where coins start. Tests build a DemonArena, spawn a demon and, for drops, go
 * through Kill, which queues the two rolls and deals damage equal to full health. They then run
 * simulated time to just before and just after a delay and use Count to see which pickups exist.
 * The last test covers sprite order instead and needs no kill.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class DropTests
{
    /// <summary>
    /// Matches by the start of the entity name, and a gem's name also starts with the coin's. Count
    /// with the coin template therefore includes gems, which is why the roll test subtracts the gem
    /// count to get plain coins.
    /// </summary>
    private static int Count(DemonArena a, string template)
        => a.T.Host.FindAll<Rigidbody2D>().Count(b => b.Entity.Name.StartsWith(template, StringComparison.Ordinal));

    /// <summary>Kills the demon with its coin roll and special roll (0 to 99) set to these.</summary>
    private static void Kill(DemonArena a, MeleeHealthBase h, int coinRoll, int specialRoll)
    {
        // The order matters: the coin roll is drawn first, the special roll second. Both must be
        // queued before the hit, because the hit that kills draws them at once.
        a.Engine.Random.Queue(coinRoll, specialRoll);
        h.TakeDamage(h.maxHealth);
    }

    [Theory]
    [InlineData(50, 6, true, false)]
    [InlineData(51, 5, false, true)]
    [InlineData(0, 0, true, true)]
    [InlineData(99, 99, false, false)]
    public void A_coin_drops_on_rolls_up_to_fifty_and_a_special_coin_below_six(int coinRoll, int specialRoll, bool coin, bool special)
    {
        using var a = new DemonArena();
        var h = a.Health(a.Spawn(EnemyKind.ForestDemon, 40f, still: true));
        Kill(a, h, coinRoll, specialRoll);
        Assert.Equal(coin, h.shouldDropMoneyPickup);
        Assert.Equal(special, h.shouldDropMoneyPickup2);
        // The drop is a delayed call looked up by method name, so renaming either method breaks
        // these checks.
        Assert.Equal(coin, h.IsInvoking("SpawnMoneyPickup"));
        Assert.Equal(special, h.IsInvoking("SpawnMoneyPickup2"));
        // The two runs bracket the delay: nothing may exist at 1.9 s, and at 2.1 s the pickups
        // must be there.
        a.T.Host.RunFor(1.9f);
        Assert.Equal(0, Count(a, PickupTemplates.Coin) + Count(a, PickupTemplates.Gem));
        a.T.Host.RunFor(0.2f);
        Assert.Equal(coin ? 1 : 0, Count(a, PickupTemplates.Coin) - Count(a, PickupTemplates.Gem));
        Assert.Equal(special ? 1 : 0, Count(a, PickupTemplates.Gem));
        Assert.DoesNotContain(a.T.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Three_coins_of_one_drop_start_at_one_point_and_fly_left_or_right()
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.ForestDemon, 40f, still: true);
        var h = a.Health(demon);
        h.moneyPickupAmount = 3;
        h.moneyPickupOffsetX = 0.3f;
        h.moneyPickupOffsetY = 0.6f;
        Kill(a, h, 10, 99);
        var spawned = new List<Entity>();
        // Stops shortly before the drop and records the bodies already present. Stepping one frame
        // at a time then catches the coins in the frame they appear, before they have flown apart.
        a.T.Host.RunFor(1.95f);
        var before = a.T.Host.FindAll<Rigidbody2D>().Select(b => b.Entity).ToHashSet();
        // The time limit ends the loop if no coin comes, so the count below fails instead of the
        // test hanging.
        while (spawned.Count == 0 && a.T.Host.Time < 100f)
        {
            a.T.Host.Step();
            spawned = a.T.Host.FindAll<Rigidbody2D>().Select(b => b.Entity).Where(e => !before.Contains(e)).ToList();
        }
        Assert.Equal(3, spawned.Count);
        var expected = demon.Transform.Position + new Vector2(0.3f, 0.6f);
        foreach (var c in spawned)
        {
            var v = c.GetComponent<Rigidbody2D>()!.velocity;
            // Abs accepts either direction; only the sideways speed is bounded. The 0.02 allowance
            // on X covers the little a coin may move in its first frame.
            Assert.InRange(MathF.Abs(v.X), 0.3f, 0.5f);
            Assert.InRange(c.Transform.Position.X, expected.X - 0.02f, expected.X + 0.02f);
        }
    }

    /// <summary>
    /// The body is removed about five seconds after the kill, and a pending drop goes with it. A
    /// delay of 4.9 s just makes it and yields one coin; 5.5 s comes too late and yields none.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 1)]
    [InlineData(5.5f, 0)]
    public void Coins_due_after_the_body_is_gone_never_drop(float delay, int coins)
    {
        using var a = new DemonArena();
        var h = a.Health(a.Spawn(EnemyKind.ForestDemon, 40f, still: true));
        h.moneyPickupDelay = delay;
        Kill(a, h, 0, 99);
        a.T.Host.RunFor(6f);
        Assert.Equal(coins, Count(a, PickupTemplates.Coin));
    }

    [Fact]
    public void The_temple_demon_shows_its_numbers_at_its_first_child_and_drops_after_three_seconds()
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.TempleDemon, 40f, still: true);
        var h = Assert.IsType<EnemyAIHealth2>(a.Health(demon));
        Assert.Equal(3f, h.moneyPickupDelay);
        Assert.Equal(3f, h.moneyPickup2Delay);
        // With a critical swing the number would be a FloatingCritical, and the search below would
        // find nothing.
        a.Hero.Attack.isCriticalHit = false;
        h.TakeDamage(1);
        var number = a.T.Host.Find<YokaiBlade.Game.Hero.UI.FloatingDamage>()!;
        // The number sits inside a hierarchy, so climb to its root, which is the object placed at
        // the demon's child.
        var top = number.Entity.Transform;
        while (top.Parent is not null) top = top.Parent;
        Assert.Equal(demon.Transform.GetChild(0).Position, top.Position);
        Kill(a, h, 0, 0);
        a.T.Host.RunFor(2.9f);
        // Counting coins here rules out gems too, since the coin prefix matches both.
        Assert.Equal(0, Count(a, PickupTemplates.Coin));
        a.T.Host.RunFor(0.2f);
        Assert.Equal(1, Count(a, PickupTemplates.Gem));
    }

    [Fact]
    public void Each_demon_draws_over_the_ones_before_it()
    {
        using var a = new DemonArena();
        var first = a.Spawn(EnemyKind.ForestDemon, 40f, still: true).GetComponent<SpriteRenderer>()!;
        var second = a.Spawn(EnemyKind.ForestDemon, 42f, still: true).GetComponent<SpriteRenderer>()!;
        // Compares the two orders with each other and not with fixed numbers, because objectCount
        // is static and its value depends on how many demons were made before.
        Assert.Equal(first.sortingOrder + 1, second.sortingOrder);
        Assert.Equal(EnemyAIHealth.objectCount, second.sortingOrder);
    }
}
