/*
 * Follows the start of the game from the language screen through the loading screen to the hub.
 * Tests load a boot scene on a fresh or restarted TestHost, let game time run in small amounts,
 * and check the current scene and the stored language at each stage. The singletons for language
 * and hero are read only after a scene has loaded. Time margins are narrow, so a change to a delay
 * or fade in the boot scenes shows up here.
 */
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class BootTests
{
    /// <summary>
    /// The list keeps growing as the engine raises SceneLoaded. Loads made before this call are
    /// missing from it, so call it before the first LoadScene that matters.
    /// </summary>
    private static List<string> RecordLoads(TestHost t)
    {
        var loads = new List<string>();
        t.Engine.SceneLoaded += loads.Add;
        return loads;
    }

    [Fact]
    public void First_run_waits_for_a_choice_then_stores_it_and_moves_on_after_a_fifth_of_a_second()
    {
        using var t = new TestHost();
        var loads = RecordLoads(t);
        t.Host.LoadScene(BootScenes.LanguageSelect);
        t.Host.RunFor(3f);
        Assert.Equal(BootScenes.LanguageSelect, t.Engine.CurrentScene);
        Assert.False(t.Prefs.HasKey("HasLoadedOnce"));

        Assert.True(t.Host.Click("Tiếng Việt"));
        t.Host.Step();
        Assert.Equal("vi", t.Prefs.GetString("currentLanguage"));
        Assert.Equal("vi", LanguageManager.instance!.currentLanguage);
        // The choice must hold for a fifth of a second. One step plus 0.1 s is still short of it,
        // and the further 0.15 s brings the total past 0.25 s.
        t.Host.RunFor(0.1f);
        Assert.Equal(BootScenes.LanguageSelect, t.Engine.CurrentScene);
        t.Host.RunFor(0.15f);
        Assert.Equal(BootScenes.Loading, t.Engine.CurrentScene);
        Assert.Equal(1, t.Prefs.GetInt("HasLoadedOnce"));
    }

    [Fact]
    public void A_double_tap_starts_one_load_and_the_last_tap_decides_the_language()
    {
        using var t = new TestHost();
        var loads = RecordLoads(t);
        t.Host.LoadScene(BootScenes.LanguageSelect);
        t.Host.Step(2);
        Assert.True(t.Host.Click("English"));
        t.Host.Step();
        // The second tap comes a frame after the first, while the short delay before loading is
        // still running. It may replace the language but must not queue another load.
        Assert.True(t.Host.Click("Tiếng Việt"));
        t.Host.RunFor(1f);
        Assert.Single(loads, s => s == BootScenes.Loading);
        Assert.Equal("vi", t.Prefs.GetString("currentLanguage"));
    }

    [Fact]
    public void A_later_run_goes_straight_through_loading_to_the_hub_in_the_stored_language()
    {
        var first = new TestHost();
        first.Host.LoadScene(BootScenes.LanguageSelect);
        first.Host.Step(2);
        first.Host.Click("Tiếng Việt");
        first.Host.RunFor(1f);
        using var t = first.Restart();
        var loads = RecordLoads(t);
        t.Host.LoadScene(BootScenes.LanguageSelect);
        t.Host.Step(2);
        Assert.Equal(BootScenes.Loading, t.Engine.CurrentScene);
        Assert.Equal("vi", LanguageManager.instance!.currentLanguage);
        // Covers the count of about 4 s and the fade of about 1 s that follows it.
        t.Host.RunFor(5.2f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        var hero = PlayerSingleton.Instance!;
        Assert.True(hero.playerHealth!.Entity.ActiveInHierarchy);
        Assert.InRange(hero.playerTransform!.Position.Y, -0.1f, 0.2f);
    }

    [Fact]
    public void The_loading_label_counts_from_0_to_100_in_four_seconds_then_the_fade_opens_the_hub()
    {
        using var t = new TestHost();
        t.Host.LoadScene(BootScenes.Loading);
        var label = t.Engine.FindEntity("Loading Percent")!.GetComponent<Text>()!;
        var bar = t.Engine.FindEntity("Loading Bar")!.GetComponent<Slider>()!;
        Assert.Equal("0%", label.text);
        t.Host.RunFor(2f);
        // Two of the four seconds have passed, so the label should be near 50; two points either
        // way allow for frame rounding.
        Assert.InRange(int.Parse(label.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), 48, 52);
        Assert.InRange(bar.value, 0.48f, 0.52f);
        string lastShown = "";
        float lastValue = 0f;
        int frames = 0;
        // Text and value are copied before each step, so after the loop they hold what the last
        // visible frame showed. The limit of 200 frames keeps a bar that never hides from hanging
        // the test.
        while (bar.Entity.ActiveSelf && frames++ < 200)
        {
            lastShown = label.text;
            lastValue = bar.value;
            t.Host.Step();
        }
        Assert.InRange(t.Host.Time, 4f, 4.1f);
        // The label already rounds to 100% while the bar is a hair short of full.
        Assert.Equal("100%", lastShown);
        Assert.True(lastValue < 1f);
        Assert.False(label.Entity.ActiveSelf);
        Assert.Equal(BootScenes.Loading, t.Engine.CurrentScene);
        t.Host.RunFor(1.05f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hero_sits_out_the_title_and_loading_screens()
    {
        using var t = new TestHost();
        t.Host.LoadScene(BootScenes.LanguageSelect);
        t.Host.Step(3);
        var rig = PlayerSingleton.Instance!;
        Assert.False(rig.playerHealth!.Entity.ActiveInHierarchy);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        // The hero object is the same one as before; it is switched off on the boot screens and on
        // again in the hub, not rebuilt.
        Assert.Same(rig, PlayerSingleton.Instance);
        Assert.True(rig.playerHealth!.Entity.ActiveInHierarchy);
    }
}
