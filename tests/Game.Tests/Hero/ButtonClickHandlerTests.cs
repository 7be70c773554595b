/*
 * Tests the info button that opens the hero's info panel, with and without a hero rig.
 * AddInfoButton puts a button and its handler into a scene that holds no rig of its own. The
 * handler has to find the panel through the persistent PlayerSingleton, or log an error when there
 * is none.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

public class ButtonClickHandlerTests
{
    private static void AddInfoButton(Engine e)
    {
        var canvas = UIBuilder.Canvas(e, "Level UI");
        var b = UIBuilder.Button(canvas, "Info Button", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        // The handler gets its button in the callback, before its first frame.
        b.Entity.AddComponent<ButtonClickHandler>(h => h.prefabButton = b);
    }

    [Fact]
    public void Without_a_rig_the_button_logs_the_missing_hero_and_does_nothing_else()
    {
        using var t = new TestHost();
        t.Engine.RegisterScene("Bare", AddInfoButton);
        t.Host.LoadScene("Bare");
        t.Host.Step();
        Assert.Contains("Error: Player not found in the scene!", t.Host.Log);
        var handler = t.Host.Find<ButtonClickHandler>()!;
        Assert.Null(handler.infoPanel);
        // Starting up has already logged the error, so the count is taken before the click, which
        // must add exactly one more.
        int errors = t.Host.Log.Count(l => l == "Error: Player not found in the scene!");

        Assert.True(t.Host.Click("Info Button"));
        t.Host.Step();

        Assert.Equal(errors + 1, t.Host.Log.Count(l => l == "Error: Player not found in the scene!"));
        // This line is logged on a successful click, so its absence shows that the handler stopped
        // at the missing hero.
        Assert.DoesNotContain("Debug: Button Clicked!", t.Host.Log);
        Assert.DoesNotContain(t.Host.Log, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_outside_the_rig_opens_and_closes_the_persistent_rig_panel()
    {
        using var t = new TestHost();
        t.Engine.RegisterScene("Level With Button", e => { Managers.Add(e); AddInfoButton(e); });
        // The training ground is loaded first because it brings the rig, which then survives the
        // change to the scene under test.
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(2);
        var rig = PlayerSingleton.Instance!;
        t.Host.LoadScene("Level With Button");
        t.Host.Step(2);
        var handler = t.Host.Find<ButtonClickHandler>()!;
        // The handler must hold the rig's own panel, the same object and not a copy.
        Assert.Same(rig.infoPanel, handler.infoPanel);

        // The first click opens the panel and the second closes it. Both take effect at once, with
        // no frame between click and check.
        Assert.True(t.Host.Click("Info Button"));
        Assert.True(rig.infoPanel!.ActiveSelf);
        Assert.Contains("Debug: Button Clicked!", t.Host.Log);
        Assert.True(t.Host.Click("Info Button"));
        Assert.False(rig.infoPanel.ActiveSelf);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
