/*
 * Checks the boss warning, which opens about thirty and a half seconds into a level, sets the time
 * scale to 0 until it is closed, and stores SaveKeys.TutorialBoss so that it stays shut from then
 * on. The tests of timing, leaving and language use Load, which puts the warning in a bare arena;
 * the last two load levels by name to see where the warning is placed. A preference the warning
 * must obey is written before the scene is loaded.
 */
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class PanelTutorialBossTests
{
    private const string Arena = "Boss Warning Arena";

    /// <summary>A bare level holding only the warning (and the language manager it reads).</summary>
    private static PanelTutorialBoss Load(TestHost t)
    {
        // Both scenes are registered before LoadScene asks for one by name. "Elsewhere" is empty,
        // so the tests that go there see only the effect of leaving.
        t.Engine.RegisterScene(Arena, e =>
        {
            e.CreateEntity("LanguageManager").AddComponent<LanguageManager>();
            BossWarningBuilder.Build(e, null, null);
        });
        t.Engine.RegisterScene("Elsewhere", _ => { });
        t.Host.LoadScene(Arena);
        t.Host.Step();
        return t.Host.Find<PanelTutorialBoss>()!;
    }

    [Fact]
    public void The_warning_shows_thirty_and_a_half_seconds_in_and_pauses_until_closed()
    {
        using var t = new TestHost();
        var warning = Load(t);
        // The two runs bracket the moment: still closed at 30.3 seconds, open by 30.6.
        t.Host.RunFor(30.3f);
        Assert.False(warning.tutorialPanel!.ActiveSelf);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
        t.Host.RunFor(0.3f);
        Assert.True(warning.tutorialPanel.ActiveSelf);
        Assert.Equal(0f, t.Engine.Time.TimeScale);
        Assert.Equal(1, t.Prefs.GetInt(SaveKeys.TutorialBoss));
        // Host.Time stands still at a time scale of 0, so two more seconds of running must not
        // change it.
        float paused = t.Host.Time;
        t.Host.RunFor(2f);
        Assert.Equal(paused, t.Host.Time);
        Assert.True(t.Host.Click("Close Boss Warning"));
        Assert.False(warning.tutorialPanel.ActiveSelf);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
    }

    [Fact]
    public void Once_seen_it_never_shows_again()
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.TutorialBoss, 1);
        var warning = Load(t);
        // Forty seconds is well past the moment an unseen warning would have opened.
        t.Host.RunFor(40f);
        Assert.False(warning.tutorialPanel!.ActiveSelf);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_level_before_it_shows_keeps_it_due_for_next_time()
    {
        using var t = new TestHost();
        Load(t);
        t.Host.RunFor(10f);
        t.Host.LoadScene("Elsewhere");
        Assert.False(t.Prefs.HasKey(SaveKeys.TutorialBoss));
    }

    [Fact]
    public void Leaving_the_level_while_it_is_open_does_not_leave_the_game_frozen()
    {
        using var t = new TestHost();
        var warning = Load(t);
        // Opens the warning directly instead of waiting half a minute. The time scale belongs to
        // the engine, not the scene, so a 0 left behind would carry over into the next scene.
        warning.OnTutorial();
        Assert.Equal(0f, t.Engine.Time.TimeScale);
        t.Host.LoadScene("Elsewhere");
        t.Host.Step();
        Assert.Equal(1f, t.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData("en", PanelTutorialBoss.WarningEn)]
    [InlineData("vi", PanelTutorialBoss.WarningVi)]
    public void The_title_and_body_are_in_the_players_language(string language, string title)
    {
        using var t = new TestHost();
        t.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        var warning = Load(t);
        Assert.Equal(title, warning.warning!.text);
        // The expected body is wrapped at the component's own lineLetters, so a change of that
        // width does not break the test.
        string body = language == "vi" ? PanelTutorialBoss.TextVi : PanelTutorialBoss.TextEn;
        Assert.Equal(LineWrap.Wrap(body, warning.lineLetters), warning.textWarning!.text);
    }

    public static TheoryData<int, bool> LevelsAndBosses()
    {
        var d = new TheoryData<int, bool>();
        // Rows come from the level table, so a level added there is checked without an edit here.
        foreach (var l in YokaiBlade.Game.Content.Levels.LevelTable.All)
            d.Add(l.Number, l.Boss != YokaiBlade.Game.Content.Levels.BossKind.None);
        return d;
    }

    [Theory]
    [MemberData(nameof(LevelsAndBosses))]
    public void Every_boss_level_holds_the_warning_and_no_other_level_does(int level, bool hasBoss)
    {
        using var t = new TestHost();
        t.Host.LoadScene("Level " + level);
        t.Host.Step();
        Assert.Equal(hasBoss, t.Host.Find<PanelTutorialBoss>() is not null);
    }

    [Fact]
    public void The_first_boss_level_reached_shows_the_warning_and_stores_that_it_was_seen()
    {
        using var t = new TestHost();
        t.Host.LoadScene("Level 5");
        t.Host.RunFor(31f);
        var warning = t.Host.Find<PanelTutorialBoss>()!;
        Assert.True(warning.tutorialPanel!.ActiveSelf);
        Assert.Equal(0f, t.Engine.Time.TimeScale);
        Assert.Equal(1, t.Prefs.GetInt(SaveKeys.TutorialBoss));
        Assert.True(t.Host.Click("Close Boss Warning"));

        // The same host keeps its preferences, so the flag stored on level 5 is what holds the
        // warning back on level 9.
        t.Host.LoadScene("Level 9");
        t.Host.RunFor(31f);
        Assert.False(t.Host.Find<PanelTutorialBoss>()!.tutorialPanel!.ActiveSelf);
        Assert.Equal(1f, t.Engine.Time.TimeScale);
    }
}
