/*
 * Tests three small effect components: the drifting warning marker, the wind-up effect that chases
 * its attacker, and the effect that closes itself after a time. Each test starts from an empty
 * scene made by Empty, adds the component to a bare entity, runs the clock and compares positions
 * or animator states with figures worked out by hand.
 */
using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Game.UIGame.Effect;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.UI;

public class EffectMoverTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The scene has no content, so nothing
    /// but the test's own entities can move or log.
    /// </summary>
    private static TestHost Empty()
    {
        var t = new TestHost();
        t.Engine.RegisterScene("Empty", _ => { });
        t.Host.LoadScene("Empty");
        t.Host.Step();
        return t;
    }

    [Fact]
    public void A_warning_marker_with_the_defaults_rises_ten_units_in_two_seconds_and_stops()
    {
        using var t = Empty();
        var marker = t.Engine.CreateEntity("Marker");
        marker.Transform.Position = new Vector2(3f, -1f);
        var move = marker.AddComponent<WaringMove>();

        // Ten units in two seconds is 5 per second: from -1 the marker is at 4 after one second
        // and at 9 after two.
        t.Host.RunFor(1f);
        Assert.Equal(4f, marker.Transform.Position.Y, 2);
        t.Host.RunFor(1f);
        Assert.Equal(9f, marker.Transform.Position.Y, 3);
        t.Host.RunFor(2f);
        Assert.Equal(9f, marker.Transform.Position.Y, 3);
        Assert.Equal(3f, marker.Transform.Position.X, 4);
        // The elapsed time ends exactly on the duration, not a fraction of a frame beyond it.
        Assert.Equal(move.movementDuration, move.movementTimeElapsed);
    }

    [Theory]
    [InlineData(1.0 / 45.0)]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.7)]
    public void A_warning_marker_ends_the_same_distance_away_whatever_the_frame_time(double frame)
    {
        using var t = Empty();
        var marker = t.Engine.CreateEntity("Marker");
        marker.AddComponent<WaringMove>();
        // Enough ticks for about four seconds, twice the two-second movement. The last frame has
        // to be cut short: with full 0.7 s steps, three frames make 2.1 s, which would carry the
        // marker 10.5 units instead of 10.
        for (int i = 0; i < (int)(4.0 / frame) + 2; i++) t.Engine.Tick(frame);
        Assert.Equal(10f, marker.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The end point is direction times speed times duration: (0.6, 0.8) at 5 for 1 s gives (3, 4),
    /// and straight down at 10 for 0.5 s gives -5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 2f, 1f, 2f, 0f)]
    [InlineData(0f, -1f, 0f, 10f, 0.5f, 0f, -5f)]
    [InlineData(0.6f, 0.8f, 0f, 5f, 1f, 3f, 4f)]
    public void A_warning_marker_drifts_along_its_direction_for_its_duration(float dx, float dy, float dz, float speed, float duration, float endX, float endY)
    {
        using var t = Empty();
        var marker = t.Engine.CreateEntity("Marker");
        marker.AddComponent<WaringMove>(m => { m.movementDirection = new Vector3(dx, dy, dz); m.movementSpeed = speed; m.movementDuration = duration; });
        // One second beyond the duration shows that the marker also stops.
        t.Host.RunFor(duration + 1f);
        Assert.Equal(endX, marker.Transform.Position.X, 3);
        Assert.Equal(endY, marker.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_wind_up_effect_chases_its_attacker_at_its_speed_and_stops_on_the_point()
    {
        using var t = Empty();
        var attacker = t.Engine.CreateEntity("Attacker");
        attacker.Transform.Position = new Vector2(4f, 0f);
        var fx = t.Engine.CreateEntity("Effect");
        var move = fx.AddComponent<AttackEffectMovement>(m => { m.target = attacker.Transform; m.offset = new Vector3(0f, 2f, 0f); });
        Assert.Equal(5f, move.movementSpeed);
        // The goal is the attacker's position plus the offset: (4, 0) + (0, 2).
        var goal = new Vector2(4f, 2f);

        t.Host.RunFor(0.5f);
        // 2.5 units along the straight line to (4, 2).
        var expected = Vector2.Normalize(goal) * 2.5f;
        Assert.Equal(expected.X, fx.Transform.Position.X, 2);
        Assert.Equal(expected.Y, fx.Transform.Position.Y, 2);

        // The way is about 4.47 units, or 0.9 s at speed 5, so 1.5 s in all is ample. The
        // comparison is exact, so the effect must land on the point without overshooting or
        // trembling around it.
        t.Host.RunFor(1f);
        Assert.Equal(goal, fx.Transform.Position);
        // A shift of 0.02 is less than one frame's travel, so a single step has to close it fully.
        attacker.Transform.Position = new Vector2(4.02f, 0f);
        t.Host.Step();
        Assert.Equal(new Vector2(4.02f, 2f), fx.Transform.Position);
    }

    [Fact]
    public void A_wind_up_effect_without_an_attacker_stays_put()
    {
        using var t = Empty();
        var attacker = t.Engine.CreateEntity("Attacker");
        attacker.Transform.Position = new Vector2(4f, 0f);
        var fx = t.Engine.CreateEntity("Effect");
        // Placed away from both the origin and the attacker, so a move towards either would show.
        fx.Transform.Position = new Vector2(1f, 1f);
        fx.AddComponent<AttackEffectMovement>(m => m.target = attacker.Transform);
        t.Engine.Destroy(attacker);
        // The removal lands at the end of the frame.
        t.Engine.ApplyPendingSceneLoad();
        t.Host.Step(20);
        Assert.Equal(new Vector2(1f, 1f), fx.Transform.Position);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_effects_draw_newer_on_top_and_play_their_closing_animation_after_two_seconds()
    {
        using var t = Empty();
        // Two states without clips are enough: only the "destroy" trigger leads from play to
        // close, so being in close proves that the trigger was set.
        var controller = new AnimatorController("closing").AddTrigger("destroy");
        var play = controller.AddState("play", null);
        var close = controller.AddState("close", null);
        controller.defaultState = play;
        play.AddTransition(close).If("destroy");

        Entity Effect(string name)
        {
            var e = t.Engine.CreateEntity(name);
            e.AddComponent<SpriteRenderer>();
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
            e.AddComponent<DestroyEffect>();
            return e;
        }

        var first = Effect("First");
        // The first effect gets a frame of its own, so it takes its number before the second
        // exists. The half second after it also keeps their closing times apart.
        t.Host.Step();
        t.Host.RunFor(0.5f);
        var second = Effect("Second");
        t.Host.Step();
        int a = first.GetComponent<SpriteRenderer>()!.sortingOrder;
        int b = second.GetComponent<SpriteRenderer>()!.sortingOrder;
        // The count is static and may have grown in other tests, so the orders are compared with
        // each other and not with fixed numbers.
        Assert.Equal(a + 1, b);
        Assert.Equal(b, DestroyEffect.objectCount);
        Assert.Same(first.GetComponent<Animator>(), first.GetComponent<DestroyEffect>()!.animator);

        bool Closed(Entity e) => e.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("close");
        // The first effect is now about 1.9 s old and still playing. After 0.2 s more it is past
        // two seconds while the second is near 1.6, and the last 0.5 s takes the second past two
        // as well.
        t.Host.RunFor(1.35f);
        Assert.False(Closed(first));
        t.Host.RunFor(0.2f);
        Assert.True(Closed(first));
        Assert.False(Closed(second));
        t.Host.RunFor(0.5f);
        Assert.True(Closed(second));
    }
}
