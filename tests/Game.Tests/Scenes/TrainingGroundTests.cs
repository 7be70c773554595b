/*
 * Plays the training scene from the F8 key to the first wound: three demons appear, close in along
 * the ground and hurt the hero, with no error in the log.
 */
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Scenes;

namespace YokaiBlade.Game.Tests.Scenes;

public class TrainingGroundTests
{
    [Fact]
    public void Demons_sent_with_F8_walk_up_to_the_hero_and_hurt_it()
    {
        using var t = new TestHost();
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(5);
        t.Host.TapKey("F8");
        t.Host.Step(2);
        var demons = t.Host.FindAll<EnemyAI>();
        Assert.Equal(3, demons.Count);
        // Distance is measured to x = 0, and the nearest demon must come more than 1 unit closer
        // within two seconds.
        float before = demons.Min(d => MathF.Abs(d.Transform.Position.X));
        t.Host.RunFor(2f);
        float after = demons.Min(d => MathF.Abs(d.Transform.Position.X));
        Assert.True(after < before - 1f, $"demons did not approach: {before} -> {after}");
        Assert.All(demons, d => Assert.InRange(d.Transform.Position.Y, -0.2f, 0.5f));
        // Six more seconds give the demons time to land a blow.
        t.Host.RunFor(6f);
        var hero = PlayerSingleton.Instance!.playerHealth!;
        Assert.True(hero.currentHealth < hero.baseMaxHealth, "no demon landed a blow");
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
