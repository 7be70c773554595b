/*
 * Steps the hero through frames and checks which kinds of travel the level bound limits: running
 * and dodging stop at it, while a push may cross it until it ends. Each test builds its own
 * HeroArena, so no state passes between tests. The bound in play is 10 units either side of zero,
 * unless a test widens it.
 */
using System.Numerics;

namespace YokaiBlade.Game.Tests.Hero.Movement;

public class BoundsAndPushTests
{
    [Theory]
    [InlineData(8f, false, false, 10f)]
    [InlineData(-8f, true, false, -10f)]
    [InlineData(7f, false, true, 10f)]
    [InlineData(-7f, true, true, -10f)]
    public void The_hero_never_passes_the_level_bound_running_or_dodging(float start, bool left, bool dodge, float bound)
    {
        using var a = new HeroArena();
        a.PlaceHero(start);
        if (left) a.Move.OnLeftButton(); else a.Move.OnRightButton();
        // The one frame of running turns the hero first, since a dodge follows the facing. From 7,
        // six units would reach 13, so the bound has to cut it.
        if (dodge) { a.T.Host.Step(); a.Move.Dodge(); }
        for (int i = 0; i < 90; i++)
        {
            a.T.Host.Step();
            Assert.InRange(a.X, -10f, 10f);
        }
        Assert.Equal(bound, a.X, 3);
    }

    [Theory]
    [InlineData(1f, 12.5f)]
    [InlineData(-1f, -12.5f)]
    public void A_push_carries_the_hero_twelve_and_a_half_units_in_half_a_second(float direction, float distance)
    {
        using var a = new HeroArena();
        // A bound of 100 keeps the 12.5 units from being cut at 10.
        a.Move.boundary = 100f;
        a.Move.ApplyPushForce(new Vector2(direction, 0f));
        a.T.Host.RunFor(1f);
        Assert.InRange(a.X, distance - 0.55f, distance + 0.55f);
        Assert.False(a.Move.isPushedBack);
    }

    [Fact]
    public void A_push_may_carry_the_hero_past_the_bound_until_the_frame_after_it_ends()
    {
        using var a = new HeroArena();
        a.PlaceHero(5f);
        a.Move.ApplyPushForce(new Vector2(1f, 0f));
        float furthest = 0f;
        int frames = 0;
        // The cap of 60 frames stops a push that never ends from hanging the test.
        while (a.Move.isPushedBack && frames < 60)
        {
            a.T.Host.Step();
            frames++;
            furthest = MathF.Max(furthest, a.X);
        }
        Assert.True(furthest > 10.5f, $"the push was held at the bound: {furthest}");
        a.T.Host.Step();
        Assert.Equal(10f, a.X, 3);
    }

    [Fact]
    public void During_a_push_the_hero_does_not_run()
    {
        using var a = new HeroArena();
        a.Move.boundary = 100f;
        a.Move.OnLeftButton();
        a.Move.ApplyPushForce(new Vector2(1f, 0f));
        a.T.Host.RunFor(0.4f);
        Assert.True(a.X > 8f, $"the run fought the push: x = {a.X}");
    }
}
