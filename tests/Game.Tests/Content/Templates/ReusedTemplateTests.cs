using System.Numerics;

namespace YokaiBlade.Game.Tests.Content.Templates;

/// <summary>
/// The templates spawned often in a fight (shots, sparks, markers, floating texts, coins) are kept
/// and handed out again: a copy that could not be put back as built would quietly be built anew.
/// </summary>
public class ReusedTemplateTests
{
    [Theory]
    [InlineData("Training Ground")]
    [InlineData("Level 5")]
    [InlineData("Level 27")]
    [InlineData("Level 46")]
    public void Every_reused_template_of_a_scene_comes_back_as_the_same_copy(string scene)
    {
        using var t = new TestHost();
        t.Prefs.SetInt(YokaiBlade.Game.Persistence.SaveKeys.TutorialBoss, 1);
        t.Host.LoadScene(scene);
        t.Host.Step(30);
        var reused = t.Engine.Templates.Where(x => x.Reused).ToList();
        Assert.NotEmpty(reused);
        var away = new Vector2(-500f, 500f); // far from the fight, so nothing meets it
        foreach (var template in reused)
        {
            var first = t.Engine.Instantiate(template, away);
            t.Host.Step(2);
            t.Engine.Destroy(first);
            t.Host.Step();
            var next = t.Engine.Instantiate(template, away);
            Assert.True(template.NotReusedBecause is null, $"{template.Name}: {template.NotReusedBecause}");
            Assert.True(ReferenceEquals(first, next), template.Name + " was built anew");
            t.Engine.Destroy(next);
            t.Host.Step();
        }
        Assert.DoesNotContain(t.Engine.Log.Lines, l => l.Contains("is built anew", StringComparison.Ordinal));
    }
}
