/*
 * Checks calls scheduled by method name: when they run, which method they reach and what cancels
 * them. Setup puts a Caller and a Bystander on one entity and steps to frame 4, so a call due n
 * frames later is logged with frame 4 + n. Tests then schedule on the Caller, step the world and
 * read its calls list, while the Bystander's pokes count shows whether a call went to the wrong
 * component.
 */
using YokaiBlade.Platform.Tests.Core;

namespace YokaiBlade.Platform.Tests.Time;

public class InvokeTests
{
    private static (TestWorld World, Caller Caller, Bystander Other) Setup()
    {
        var world = new TestWorld();
        var e = world.Engine.CreateEntity("caller");
        var caller = e.AddComponent<Caller>();
        var other = e.AddComponent<Bystander>();
        world.Step(4);
        return (world, caller, other);
    }

    /// <summary>
    /// At sixty frames a second 0.5 s is 30 frames. A tiny or negative delay still waits for the
    /// next frame. As floats, 0.1 and 0.3 lie a hair above 6 and 18 sixtieths, so the due check has
    /// to absorb that rounding.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(1.25f, 75)]
    [InlineData(0.001f, 1)]
    [InlineData(-2f, 1)]
    public void A_delayed_call_runs_once_on_the_first_frame_at_or_after_its_delay(float delay, int framesLater)
    {
        var (world, caller, _) = Setup();
        caller.Invoke("Explode", delay);
        Assert.True(caller.IsInvoking("Explode"));
        // Stopping one frame short shows the call is not early; the single step after it shows it
        // is not late.
        world.Step(framesLater - 1);
        Assert.Empty(caller.calls);
        world.Step();
        Assert.Equal(new[] { $"Explode@{4 + framesLater}" }, caller.calls);
        Assert.False(caller.IsInvoking("Explode"));
        world.Step(120);
        Assert.Single(caller.calls);
    }

    [Fact]
    public void Cancelling_by_name_stops_only_that_name_and_cancelling_all_stops_the_rest()
    {
        var (world, caller, _) = Setup();
        caller.Invoke("Explode", 0.2f);
        caller.Invoke("Tick", 0.2f);
        caller.InvokeRepeating("Hit", 0.1f, 0.1f);
        caller.CancelInvoke("Explode");
        Assert.False(caller.IsInvoking("Explode"));
        Assert.True(caller.IsInvoking("Tick"));
        world.Step(12);
        // Hit is due on frames 10 and 16. Tick is due on frame 16 too and, having been scheduled
        // first, runs before the second Hit.
        Assert.Equal(new[] { "Hit()", "Tick@16", "Hit()" }, caller.calls);

        caller.CancelInvoke();
        Assert.False(caller.IsInvoking("Hit"));
        world.Step(60);
        Assert.Equal(3, caller.calls.Count);
    }

    [Fact]
    public void A_call_whose_entity_is_removed_never_runs()
    {
        var (world, caller, _) = Setup();
        caller.Invoke("Explode", 0.1f);
        world.Engine.Destroy(caller.Entity);
        world.Step(30);
        Assert.Empty(caller.calls);
        Assert.False(caller.IsInvoking("Explode"));
        // The pending call must be dropped from the engine's list, not just skipped when its time
        // comes.
        Assert.Equal(0, world.Engine.Invokes.Count);
    }

    [Fact]
    public void A_call_whose_component_alone_is_removed_never_runs()
    {
        var (world, caller, _) = Setup();
        caller.Invoke("Explode", 0.1f);
        // The entity and its Bystander stay alive, so the call has to be tied to the component
        // that scheduled it.
        world.Engine.Destroy(caller);
        world.Step(30);
        Assert.Empty(caller.calls);
    }

    [Fact]
    public void Switching_the_scheduling_component_off_does_not_cancel_its_calls()
    {
        var (world, caller, _) = Setup();
        caller.Invoke("Explode", 0.1f);
        caller.InvokeRepeating("Hit", 0.05f, 0.05f);
        caller.Enabled = false;
        world.Step(6);
        Assert.Contains("Explode@10", caller.calls);
        // 0.05 s is three frames, so Hit runs on frames 7 and 10.
        Assert.Equal(2, caller.calls.Count(c => c == "Hit()"));
    }

    [Theory]
    [InlineData(0.5f, 0.25f, 30, 15)]
    [InlineData(0.1f, 0.1f, 6, 6)]
    [InlineData(0.2f, 0.05f, 12, 3)]
    public void Repeating_calls_keep_their_cadence_over_many_repeats(float delay, float rate, int firstAfter, int every)
    {
        var (world, caller, _) = Setup();
        caller.InvokeRepeating("Tick", delay, rate);
        // Enough repeats to expose drift: if each due time were rounded to a frame or summed with
        // error, later calls would slip off the expected frame.
        int repeats = 600;
        world.Step(firstAfter + every * repeats);
        // The first call is not a repeat, hence one more than repeats.
        Assert.Equal(repeats + 1, caller.calls.Count);
        for (int k = 0; k <= repeats; k++) Assert.Equal($"Tick@{4 + firstAfter + every * k}", caller.calls[k]);
        Assert.True(caller.IsInvoking("Tick"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("TakeDamage")] // needs an argument
    [InlineData("Poke")]       // lives on another component of the entity
    public void A_name_the_component_cannot_call_is_logged_and_nothing_runs(string name)
    {
        var (world, caller, other) = Setup();
        caller.Invoke(name, 0.1f);
        // Checked before any step, so the name is looked up and refused inside Invoke, not when
        // the delay ends.
        Assert.Contains($"Error: Trying to Invoke method: Caller.{name} couldn't be called.", world.Engine.Log.Lines);
        Assert.False(caller.IsInvoking(name));
        world.Step(10);
        Assert.Empty(caller.calls);
        Assert.Equal(0, other.pokes);
    }

    [Theory]
    [InlineData("Hit", "Hit()")]
    [InlineData("Inherited", "Inherited@10")]
    [InlineData("Explode", "Explode@10")]
    public void The_call_reaches_the_schedulers_own_parameterless_method(string name, string expected)
    {
        var (world, caller, other) = Setup();
        caller.Invoke(name, 0.1f);
        world.Step(6);
        Assert.Equal(new[] { expected }, caller.calls);
        Assert.Equal(0, other.pokes);
    }
}
