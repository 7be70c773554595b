/*
 * Checks the hall's tutorial, which opens by itself on a first visit, walks through its panels and
 * then gives the camera back to the hero. Leaving the first panel runs a timed sequence: a wait of
 * waitDuration, a camera pan at moveSpeed, a second wait, then the next panel. Most tests get the
 * panel from Hall, which loads the hub scene. Those that start midway set currentPanelIndex and
 * the active panels together, because StartTutorial begins at panel 0. The pan arithmetic is
 * tested on a bare TutorialPanel with no scene.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UISettings;

public class TutorialPanelTests
{
    /// <summary>
    /// Loads the hall afresh, so a panel obtained from an earlier call belongs to a scene that has
    /// been left. A test that comes back to the hall must use the new result.
    /// </summary>
    private static TutorialPanel Hall(TestHost t)
    {
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(2);
        return t.Host.Find<TutorialPanel>()!;
    }

    private static float CameraX(TestHost t) => t.Engine.MainCamera!.Transform.Position.X;

    [Fact]
    public void The_first_visit_shows_the_first_panel_after_a_moment_and_later_visits_do_not()
    {
        using var t = new TestHost();
        var tutorial = Hall(t);
        // The opening moment lies between the two checks, at 1.3 and 1.6 seconds. The flag must
        // still be missing at the first, because it is stored when the panel appears and not when
        // the hall loads.
        t.Host.RunFor(1.3f);
        Assert.False(tutorial.tutorialPanel!.ActiveSelf);
        Assert.False(t.Prefs.HasKey(SaveKeys.TutorialShown));
        t.Host.RunFor(0.3f);
        Assert.True(tutorial.tutorialPanel.ActiveSelf);
        Assert.True(tutorial.panels[0].ActiveSelf);
        // Only the first word is compared, because wrapping can put line breaks into the displayed
        // caption.
        Assert.Equal(TutorialCaptions.En[0].Split(' ')[0], tutorial.panel0Text!.text.Split(' ')[0]);
        Assert.Equal(1, t.Prefs.GetInt(SaveKeys.TutorialShown));
        Assert.False(tutorial.cameraFollow!.isFollowing);

        // The restarted host keeps the stored preferences, so three seconds, about twice the
        // opening delay, must pass with no panel.
        using var again = t.Restart();
        var second = Hall(again);
        again.Host.RunFor(3f);
        Assert.False(second.tutorialPanel!.ActiveSelf);
        Assert.True(second.cameraFollow!.isFollowing);
    }

    [Fact]
    public void Leaving_the_hall_before_the_tutorial_appears_keeps_it_due()
    {
        using var t = new TestHost();
        Hall(t);
        t.Host.RunFor(1f);
        t.Host.LoadScene("Level 1");
        t.Host.Step(2);
        Assert.False(t.Prefs.HasKey(SaveKeys.TutorialShown));
        var back = Hall(t);
        // A full delay is run again, so the check holds whether or not the second spent on the
        // first visit counts.
        t.Host.RunFor(1.6f);
        Assert.True(back.tutorialPanel!.ActiveSelf);
    }

    [Fact]
    public void Next_on_the_first_panel_pans_left_to_the_limit_then_shows_the_second_panel()
    {
        using var t = new TestHost();
        var tutorial = Hall(t);
        t.Host.RunFor(1.6f);
        float start = CameraX(t);
        Assert.True(t.Host.Click("Tutorial Next 1"));
        Assert.False(tutorial.panels[0].ActiveSelf);
        // Stops 0.05 seconds short of the end of the first wait, when the camera must not have
        // moved yet.
        t.Host.RunFor(tutorial.waitDuration - 0.05f);
        Assert.Equal(start, CameraX(t), 3);
        // Time the pan takes: distance over speed. From -3 to a limit of -7 at one unit a second,
        // for example, it is 4 seconds.
        float pan = Math.Abs(start - tutorial.boundaryLeft) / tutorial.moveSpeed;
        // The extra 0.05 makes up for the earlier shortfall, so this lands exactly halfway through
        // the pan. The next run ends 0.05 seconds after the camera arrives.
        t.Host.RunFor(pan / 2f + 0.05f);
        Assert.InRange(CameraX(t), tutorial.boundaryLeft + 0.1f, start - 0.1f);
        Assert.False(tutorial.panels[1].ActiveSelf);
        t.Host.RunFor(pan / 2f + 0.05f);
        Assert.Equal(tutorial.boundaryLeft, CameraX(t), 3);
        // Now 0.05 seconds before the second wait ends, so the panel is still hidden. The
        // following 0.15 seconds carry the run 0.1 past it.
        t.Host.RunFor(tutorial.waitDuration - 0.1f);
        Assert.False(tutorial.panels[1].ActiveSelf);
        t.Host.RunFor(0.15f);
        Assert.True(tutorial.panels[1].ActiveSelf);
        Assert.Equal(1, tutorial.currentPanelIndex);
        // The camera stays where the pan left it while the tutorial talks.
        Assert.Equal(tutorial.boundaryLeft, CameraX(t), 3);
    }

    [Fact]
    public void Pressing_next_twice_in_a_row_does_not_skip_a_panel()
    {
        using var t = new TestHost();
        var tutorial = Hall(t);
        tutorial.StartTutorial();
        // Jumps to the third panel by hand. The index and the visible panel are changed together,
        // since the index alone would leave the first panel showing.
        tutorial.currentPanelIndex = 2;
        tutorial.panels[0].SetActive(false);
        tutorial.panels[2].SetActive(true);
        tutorial.ShowNextPanel();
        // The second call arrives while the first change is still under way and must be ignored.
        // If both counted, the index would end at 4 instead of 3.
        tutorial.ShowNextPanel();
        t.Host.RunFor(tutorial.waitDuration * 3f);
        Assert.Equal(3, tutorial.currentPanelIndex);
        Assert.True(tutorial.panels[3].ActiveSelf);
    }

    [Fact]
    public void Next_on_the_last_panel_closes_the_tutorial_and_the_camera_follows_the_hero_again()
    {
        using var t = new TestHost();
        var tutorial = Hall(t);
        tutorial.StartTutorial();
        tutorial.currentPanelIndex = tutorial.panels.Length - 1;
        tutorial.panels[0].SetActive(false);
        tutorial.panels[^1].SetActive(true);
        // Moves the camera to a known place, so the comparison with the hero's position at the end
        // shows that following has really resumed.
        t.Engine.MainCamera!.Transform.Position = new Vector2(5f, 2.4f);
        tutorial.ShowNextPanel();
        t.Host.RunFor(tutorial.waitDuration + 0.1f);
        Assert.False(tutorial.tutorialPanel!.ActiveSelf);
        // Closing also rewinds: index 0 with only the first panel active, ready for another start.
        Assert.Equal(0, tutorial.currentPanelIndex);
        Assert.True(tutorial.panels[0].ActiveSelf);
        Assert.All(tutorial.panels.Skip(1), p => Assert.False(p.ActiveSelf));
        Assert.True(tutorial.cameraFollow!.isFollowing);
        Assert.Equal(t.Engine.FindWithTag("Player")!.Transform.Position.X, CameraX(t), 2);
    }

    [Fact]
    public void Turning_it_off_during_a_pan_stops_the_pan_and_no_panel_pops_up_afterwards()
    {
        using var t = new TestHost();
        var tutorial = Hall(t);
        t.Host.RunFor(1.6f);
        tutorial.ShowNextPanel();
        // Gets 0.2 seconds into the pan, so turning the tutorial off has a movement to interrupt.
        t.Host.RunFor(tutorial.waitDuration + 0.2f);
        Assert.True(t.Host.Click("Turn Off Tutorial"));
        // Runs on for six seconds so that a sequence still alive would have time to act.
        // IsChanging must be false as well, since a change left pending would block the next
        // press.
        t.Host.RunFor(6f);
        Assert.False(tutorial.tutorialPanel!.ActiveSelf);
        Assert.False(tutorial.IsChanging);
        Assert.Equal(0, tutorial.currentPanelIndex);
        Assert.False(tutorial.panels[1].ActiveSelf);
        Assert.True(tutorial.cameraFollow!.isFollowing);
    }

    [Fact]
    public void The_guide_starts_the_tutorial_again_and_hides_its_menu()
    {
        using var t = new TestHost();
        // With the flag already stored the tutorial does not open by itself, so only the guide can
        // have started it.
        t.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        var tutorial = Hall(t);
        var guide = tutorial.npc!;
        var hero = t.Engine.FindWithTag("Player")!;
        // Puts the hero at the guide's x but keeps the hero's own height, then steps a few frames
        // before the guide's button is pressed.
        hero.Transform.Position = new Vector2(guide.Transform.Position.X, hero.Transform.Position.Y);
        t.Host.Step(3);
        Assert.True(t.Host.Click(guide.openButton!.Entity.Name));
        Assert.True(t.Host.Click("Guide Tutorial"));
        Assert.True(tutorial.tutorialPanel!.ActiveSelf);
        Assert.True(tutorial.panels[0].ActiveSelf);
        Assert.False(guide.panelOpen!.ActiveSelf);
        Assert.False(tutorial.cameraFollow!.isFollowing);
    }

    /// <summary>
    /// The target is start plus pan, cut to the limits: -4 - 5 = -9 becomes -7, and 4 + 5 = 9
    /// becomes 7.5, while -7 + 5 = -2 is inside and stays. The height passes through unchanged.
    /// </summary>
    [Theory]
    // start x, pan, expected target x (limits -7 and 7.5)
    [InlineData(0f, -5f, -5f)]
    [InlineData(-4f, -5f, -7f)]
    [InlineData(-7f, -5f, -7f)]
    [InlineData(4f, 5f, 7.5f)]
    [InlineData(-7f, 5f, -2f)]
    public void A_pan_target_moves_sideways_within_the_limits(float startX, float dx, float expectedX)
    {
        var tutorial = new TutorialPanel();
        var target = tutorial.PanTarget(new Vector2(startX, 2.4f), dx);
        Assert.Equal(expectedX, target.X, 4);
        Assert.Equal(2.4f, target.Y);
    }

    /// <summary>
    /// The fraction is seconds times speed over length, capped at 1: 2.5 of 5 units gives 0.5, and
    /// 9 of 5 would be 1.8 but gives 1.
    /// </summary>
    [Theory]
    // seconds into the pan, pan length, fraction with the default speed of one unit a second
    [InlineData(0.0, 5f, 0f)]
    [InlineData(2.5, 5f, 0.5f)]
    [InlineData(5.0, 5f, 1f)]
    [InlineData(9.0, 5f, 1f)]
    // A pan with nowhere to go (the camera already at the limit) is over at once instead of dividing by zero.
    [InlineData(0.0, 0f, 1f)]
    public void A_pan_advances_at_its_speed_and_ends_at_its_target(double elapsed, float length, float expected)
    {
        var tutorial = new TutorialPanel();
        Assert.Equal(expected, tutorial.PanFraction(elapsed, length), 4);
    }

    [Fact]
    public void A_pan_from_the_limit_leaves_the_camera_where_it_is()
    {
        using var t = new TestHost();
        var tutorial = Hall(t);
        tutorial.StartTutorial();
        var cam = t.Engine.MainCamera!.Transform;
        // At the left limit the pan's target is its own start, so its length is zero. The pan then
        // ends at once, and only the two waits separate the press from the second panel.
        cam.Position = new Vector2(tutorial.boundaryLeft, 2.4f);
        tutorial.ShowNextPanel();
        t.Host.RunFor(tutorial.waitDuration + 0.05f);
        Assert.Equal(tutorial.boundaryLeft, cam.Position.X, 4);
        t.Host.RunFor(tutorial.waitDuration + 0.05f);
        Assert.True(tutorial.panels[1].ActiveSelf);
    }

    [Fact]
    public void Captions_follow_the_language_and_a_code_of_neither_leaves_them()
    {
        using var t = new TestHost();
        t.Prefs.SetString(SaveKeys.CurrentLanguage, "vi");
        var tutorial = Hall(t);
        tutorial.StartTutorial();
        Assert.Equal(LineWrap.Wrap(TutorialCaptions.Vi[9], tutorial.lineLetters), tutorial.panel9Text!.text);
        Assert.Equal(TutorialCaptions.OffVi, tutorial.offPanelText!.text);
        // The unknown code is tried while Vietnamese text is showing, so a fallback to English
        // would be noticed.
        Game.Language.LanguageManager.instance!.currentLanguage = "fr";
        tutorial.UpdateLanguage();
        Assert.Equal(TutorialCaptions.OffVi, tutorial.offPanelText.text);
        Game.Language.LanguageManager.instance.currentLanguage = "en";
        tutorial.UpdateLanguage();
        Assert.Equal(LineWrap.Wrap(TutorialCaptions.En[3], tutorial.lineLetters), tutorial.panel3Text!.text);
    }
}
