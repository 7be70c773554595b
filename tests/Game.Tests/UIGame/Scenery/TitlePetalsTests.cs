/*
 * Watches a title screen's petals for half a second to see them fall, then for twenty more seconds
 * to see that none strays outside the band from -400 to 400.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.Scenery;

namespace YokaiBlade.Game.Tests.UIGame.Scenery;

public class TitlePetalsTests
{
    [Theory]
    [InlineData(BootScenes.LanguageSelect)]
    [InlineData(BootScenes.Loading)]
    public void The_title_screens_petals_fall_and_come_back_from_the_top(string scene)
    {
        using var t = new TestHost();
        t.Host.LoadScene(scene);
        t.Host.Step();
        var drift = t.Host.Find<TitlePetals>()!;
        Assert.NotEmpty(drift.petals);
        var before = drift.petals.Select(p => p.anchoredPosition).ToList();
        t.Host.RunFor(0.5f);
        // A petal that wrapped during the half second ends higher than it began, so a Y above 300
        // passes as well as a lower one.
        for (int i = 0; i < before.Count; i++)
            Assert.True(drift.petals[i].anchoredPosition.Y < before[i].Y || drift.petals[i].anchoredPosition.Y > 300f, $"petal {i} did not fall");
        t.Host.RunFor(20f);
        Assert.All(drift.petals, p => Assert.InRange(p.anchoredPosition.Y, -400f, 400f));
    }
}
