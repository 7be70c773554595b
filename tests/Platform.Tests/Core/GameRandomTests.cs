/*
 * Checks that a GameRandom gives out queued draws before seeded ones, by running it beside an
 * unqueued twin with the same seed.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Platform.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void Queued_draws_come_first_in_order_kept_inside_their_range_then_the_seed_goes_on()
    {
        var plain = new GameRandom(7);
        var queued = new GameRandom(7);
        queued.Queue(30, 31, 250, -4);
        Assert.Equal(30, queued.Range(0, 100));
        Assert.Equal(31, queued.Next(100));
        // 250 is pulled down to 99, as the upper bound is exclusive; -4 is then raised to 0.
        Assert.Equal(99, queued.Range(0, 100));
        Assert.Equal(0, queued.Range(0, 2));
        // The seeded sequence is untouched by the queue.
        Assert.Equal(plain.Range(0, 100), queued.Range(0, 100));
        Assert.Equal(plain.Next(50), queued.Next(50));
    }

    [Fact]
    public void Queued_values_come_first_kept_inside_zero_to_one_and_leave_the_integer_draws_alone()
    {
        var plain = new GameRandom(3);
        var queued = new GameRandom(3);
        queued.QueueValue(0.5f, 1.5f, -1f);
        queued.Queue(12);
        Assert.Equal(0.5f, queued.Value);
        // Integers and values have separate queues, so this draw does not take the waiting 1.5.
        Assert.Equal(12, queued.Next(100));
        Assert.Equal(1f, queued.Value);
        Assert.Equal(0f, queued.Value);
        Assert.Equal(plain.Value, queued.Value);
    }
}
