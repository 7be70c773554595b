/*
 * Loads the registered scenes and builds the registered templates in a test host, failing on any
 * log line that starts with "Error: ". Both tests note the log's length before each item and pass
 * it to Errors, so a failure is pinned to the scene or template that caused it.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Templates;

public class HeadlessSmokeTests
{
    private static List<string> Errors(TestHost t, int from)
    {
        var list = new List<string>();
        for (int i = from; i < t.Host.Log.Count; i++)
            if (t.Host.Log[i].StartsWith("Error: ", StringComparison.Ordinal)) list.Add(t.Host.Log[i]);
        return list;
    }

    [Fact]
    public void Every_registered_scene_loads_and_runs_without_an_error()
    {
        using var t = new TestHost();
        var names = t.Engine.SceneNames.ToList();
        Assert.Contains(TrainingGround.Name, names);
        Assert.Contains("Level 46", names);
        foreach (var name in names)
        {
            int from = t.Host.Log.Count;
            t.Host.LoadScene(name);
            Assert.Equal(name, t.Engine.CurrentScene);
            t.Host.Step(5);
            Assert.True(Errors(t, from).Count == 0, $"{name}: {string.Join(" | ", Errors(t, from))}");
        }
    }

    [Fact]
    public void Every_registered_template_builds_beside_the_hero_and_runs_without_an_error()
    {
        using var t = new TestHost();
        // The levels register their own demon copies when built.
        foreach (var name in t.Engine.SceneNames.ToList()) t.Host.LoadScene(name);
        // Loaded last, so that the templates are built in the training ground, where the hero
        // stands.
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        // A copied list, so a template registered while the loop runs cannot upset the
        // enumeration.
        var templates = t.Engine.Templates.ToList();
        Assert.NotEmpty(templates);
        foreach (var template in templates)
        {
            int from = t.Host.Log.Count;
            var copy = t.Engine.Instantiate(template, new System.Numerics.Vector2(4f, 0.05f));
            Assert.NotNull(copy);
            t.Host.Step(3);
            Assert.True(Errors(t, from).Count == 0, $"{template.Name}: {string.Join(" | ", Errors(t, from))}");
            t.Engine.Destroy(copy);
            // Runs a frame after the removal, so the copy is gone before the next template is
            // built.
            t.Host.Step();
        }
    }
}
