/*
 * Checks the drifting cloud, the background layer, the interval spawner and the falling petals by
 * running a headless game for a known time and reading positions, counts and log lines. Where a
 * component needs no surroundings, Alone puts it on a bench scene of its own; the tests that need
 * a hero load the hub instead. Game time moves only when a test ticks, steps or runs the host, so
 * the expected values follow from speed times elapsed seconds.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.Scenery;
using YokaiBlade.Game.WaitingHall;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.Cloud;

public class SceneryTests
{
    /// <summary>
    /// Registers a one-entity scene, loads it and hands back the component. The scene's builder
    /// fills the captured variable, so the component exists only once LoadScene has run it; the
    /// optional configure action goes in through AddComponent.
    /// </summary>
    private static T Alone<T>(TestHost t, Vector2 at, Action<T>? configure = null) where T : Component, new()
    {
        T? made = null;
        t.Engine.RegisterScene("Scenery Bench", e =>
        {
            var entity = e.CreateEntity(typeof(T).Name);
            entity.Transform.Position = at;
            made = configure is null ? entity.AddComponent<T>() : entity.AddComponent(configure);
        });
        t.Host.LoadScene("Scenery Bench");
        return made!;
    }

    [Theory]
    // x, speed, frame seconds, x after the frame
    [InlineData(-9.99f, 2f, 0.1f, 10f)]
    [InlineData(0f, 2f, 0.1f, -0.2f)]
    [InlineData(-9.9f, 1f, 0.1f, -10f)]
    [InlineData(5f, 0.5f, 0.5f, 4.75f)]
    public void A_cloud_drifts_left_and_wraps_to_the_right_once_past_the_left_edge(float x, float speed, float frame, float expected)
    {
        // At speed 2 for 0.1 s a cloud moves 0.2, so -9.99 becomes -10.19, which is past -10, and
        // it reappears at 10. The case that lands on -10 itself stays there: reaching the edge
        // does not wrap.
        using var t = new TestHost();
        var cloud = Alone<YokaiBlade.Game.UIGame.Scenery.Cloud>(t, new Vector2(x, 3f), c => c.speed = speed);
        // The engine is ticked directly because each case brings its own frame length.
        t.Engine.Tick(frame);
        Assert.Equal(expected, cloud.Transform.Position.X, 3);
        Assert.Equal(3f, cloud.Transform.Position.Y);
    }

    [Theory]
    // hero x, layer x
    [InlineData(14f, 10f)]
    [InlineData(-3f, -3f)]
    [InlineData(-25f, -10f)]
    public void The_background_keeps_level_with_the_hero_within_its_boundary(float heroX, float expected)
    {
        // The layer takes the hero's x held between -10 and 10, so 14 gives 10, -25 gives -10 and
        // -3 passes unchanged. Its own height of 4 must survive, although the hero stands at 0.
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        var layer = t.Engine.CreateEntity("Layer");
        layer.Transform.Position = new Vector2(0f, 4f);
        var bg = layer.AddComponent<BackGroundMovement>();
        t.Host.Step();
        var hero = t.Engine.FindWithTag("Player")!;
        hero.Transform.Position = new Vector2(heroX, 0f);
        t.Host.Step();
        Assert.Equal(expected, bg.Transform.Position.X, 3);
        Assert.Equal(4f, bg.Transform.Position.Y);
    }

    [Fact]
    public void Without_a_hero_the_background_logs_it_and_only_keeps_inside_its_boundary()
    {
        using var t = new TestHost();
        // Starting at 12, outside the boundary, makes the pull back to 10 visible even with no
        // hero to follow.
        var bg = Alone<BackGroundMovement>(t, new Vector2(12f, 1f));
        t.Host.Step(2);
        Assert.Contains("Error: Player not found in the scene!", t.Host.Log);
        Assert.Equal(10f, bg.Transform.Position.X, 3);
    }

    [Fact]
    public void The_spawner_releases_a_copy_at_its_point_every_interval_and_clears_each_later()
    {
        using var t = new TestHost();
        t.Engine.RegisterTemplate("Bench Puff", e => { e.Name = "Bench Puff"; e.AddComponent<SpriteRenderer>(); });
        var point = new Vector2(2f, 5f);
        var spawner = Alone<SpawnPrefabAtInterval>(t, Vector2.Zero);
        // The mark stands away from the spawner, which is at zero, so the position check proves
        // that the copy takes the spawn point's place.
        var mark = t.Engine.CreateEntity("Mark");
        mark.Transform.Position = point;
        spawner.prefabToSpawn = t.Engine.GetTemplate("Bench Puff");
        spawner.spawnPoint = mark.Transform;
        // Counts by name and leaves out copies already being removed, so a puff stops counting as
        // soon as its removal begins.
        int Puffs() => t.Engine.FindObjectsOfType<SpriteRenderer>().Count(x => x.Entity.Name == "Bench Puff" && !x.Entity.IsBeingRemoved);

        // The runs add up to 29.9, 30.1, 34.9, 35.2 and 60.2 seconds. The first copy therefore
        // comes at about 30, is cleared about 5 seconds later, and the next comes at about 60.
        t.Host.RunFor(29.9f);
        Assert.Equal(0, Puffs());
        t.Host.RunFor(0.2f);
        Assert.Equal(1, Puffs());
        var puff = t.Engine.FindObjectsOfType<SpriteRenderer>().First(x => x.Entity.Name == "Bench Puff").Transform;
        Assert.Equal(point, puff.Position);
        t.Host.RunFor(4.8f);
        Assert.Equal(1, Puffs());
        t.Host.RunFor(0.3f);
        Assert.Equal(0, Puffs());
        t.Host.RunFor(25f);
        Assert.Equal(1, Puffs());
    }

    [Fact]
    public void A_spawner_missing_its_template_warns_at_each_interval_and_spawns_nothing()
    {
        using var t = new TestHost();
        var spawner = Alone<SpawnPrefabAtInterval>(t, Vector2.Zero, s => s.spawnInterval = 1f);
        // With an interval of 1, a run of 2.05 seconds passes two intervals, hence two warnings.
        // The timer must restart after each, leaving about 0.05.
        t.Host.RunFor(2.05f);
        Assert.Equal(2, t.Host.Log.Count(l => l == "Warning: " + SpawnPrefabAtInterval.NotAssigned));
        Assert.InRange(spawner.timer, 0f, 0.1f);
    }

    [Fact]
    public void Petals_drift_down_and_come_to_rest_on_the_ground()
    {
        using var t = new TestHost();
        var petal = Alone<PetalFall>(t, new Vector2(0f, 3f), p => { p.fallSpeed = 1f; p.swayWidth = 0.5f; });
        // One second at speed 1 brings the petal from 3 to about 2, while the sway keeps x within
        // 0.5 of its start; the bounds add a margin of 0.05.
        t.Host.RunFor(1f);
        Assert.InRange(petal.Transform.Position.Y, 1.95f, 2.05f);
        Assert.InRange(petal.Transform.Position.X, -0.55f, 0.55f);
        // Five more seconds at this speed would carry it to about -3, so ending exactly at groundY
        // shows that it stopped.
        t.Host.RunFor(5f);
        Assert.Equal(petal.groundY, petal.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_hall_lets_petals_fall_near_the_hero_soon_after_arrival()
    {
        using var t = new TestHost();
        t.Prefs.SetInt("TutorialShown", 1);
        t.Host.LoadScene(HubScene.Name);
        t.Host.RunFor(1f);
        var petals = t.Host.FindAll<PetalFall>();
        // Assert.All passes on an empty list, so the presence of petals has to be checked first.
        Assert.NotEmpty(petals);
        float heroX = t.Engine.FindWithTag("Player")!.Transform.Position.X;
        Assert.All(petals, p => Assert.InRange(p.Transform.Position.X, heroX - 10f, heroX + 10f));
    }
}
