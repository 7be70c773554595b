/*
 * Checks that floating numbers starting close together in time and place are stacked instead of
 * drawn over each other. NumberSpread.Place remembers recent places per call, so the order of
 * calls matters: the first gets the point it asked for and later ones are moved up. The last test
 * follows the same rule through real hits on a demon.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class NumberSpreadTests
{
    [Fact]
    public void Numbers_starting_together_are_stacked_apart_and_a_later_one_starts_where_asked()
    {
        using var t = new TestHost();
        var at = new Vector2(2f, 1.5f);
        var first = NumberSpread.Place(t.Engine, at);
        var second = NumberSpread.Place(t.Engine, at);
        // A point 0.1 to the side is still close enough to be stacked, and it is lifted above the
        // second, not just the first.
        var third = NumberSpread.Place(t.Engine, at + new Vector2(0.1f, 0f));
        Assert.Equal(at, first);
        Assert.True(second.Y - first.Y >= NumberSpread.StepUp - 1e-4f);
        Assert.True(third.Y - second.Y >= NumberSpread.StepUp - 1e-4f);
        Assert.NotEqual(second.X, third.X);
        // Once the window has passed, the earlier numbers no longer push a new one away.
        t.Host.RunFor(NumberSpread.Window + 0.1f);
        Assert.Equal(at, NumberSpread.Place(t.Engine, at));
    }

    [Fact]
    public void Numbers_far_apart_are_left_where_they_are()
    {
        using var t = new TestHost();
        Assert.Equal(new Vector2(0f, 1f), NumberSpread.Place(t.Engine, new Vector2(0f, 1f)));
        Assert.Equal(new Vector2(3f, 1f), NumberSpread.Place(t.Engine, new Vector2(3f, 1f)));
    }

    [Fact]
    public void Three_quick_hits_on_one_demon_float_three_numbers_that_do_not_overlap()
    {
        using var t = new TestHost();
        t.Host.LoadScene(YokaiBlade.Game.Content.Scenes.TrainingGround.Name);
        t.Host.Step(2);
        var demon = t.Engine.Instantiate(YokaiBlade.Game.Content.Templates.DemonTemplates.For(t.Engine, YokaiBlade.Game.Content.Levels.EnemyKind.ForestDemon), new Vector2(5f, 0.05f));
        t.Host.Step();
        var health = demon.GetComponent<Enemymau.IDamageable>()!;
        // The hits come without a step between them, so all three numbers start at the same
        // moment.
        for (int i = 0; i < 3; i++) health.TakeDamage(3);
        t.Host.Step();
        var numbers = t.Host.FindAll<FloatingDamage>().Select(f => f.Transform.Position.Y).OrderBy(y => y).ToList();
        Assert.Equal(3, numbers.Count);
        Assert.True(numbers[1] - numbers[0] > 0.3f && numbers[2] - numbers[1] > 0.3f, string.Join(", ", numbers));
    }
}
