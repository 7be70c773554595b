/*
 * Checks the closing screen that shows the campaign's record: its texts in two languages, the
 * hero's outfit on the stand, and its closing when the player goes home. Record fills the
 * preference store with chosen tallies, then each test loads the last level and opens the screen,
 * either through the game-complete panel or directly. The tallies go on changing while the level
 * runs, which the expected time allows for.
 */
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.Ending;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.UIGame.Ending;

public class ClosingScreenTests
{
    /// <summary>
    /// Writes the tallies and the outfit before a scene is loaded, so the game starts with them as
    /// from an earlier run. The caller disposes the host.
    /// </summary>
    private static TestHost Record(int seconds, int demons, int bosses, int deaths, int outfit = 0)
    {
        var t = new TestHost();
        t.Prefs.SetInt("TimePlayed", seconds);
        t.Prefs.SetInt("DemonsSlain", demons);
        t.Prefs.SetInt("BossesBeaten", bosses);
        t.Prefs.SetInt("HeroDeaths", deaths);
        t.Prefs.SetInt("SelectedSkin", outfit);
        return t;
    }

    [Theory]
    [InlineData("en", "Journey's End", "Time played: 1:02:08", "Demons slain: 812", "Bosses beaten: 12", "Deaths: 7")]
    [InlineData("vi", "Hành Trình Khép Lại", "Thời gian chơi: 1:02:08", "Quỷ đã diệt: 812", "Trùm đã hạ: 12", "Số lần gục ngã: 7")]
    public void Continuing_from_the_game_complete_panel_shows_the_campaigns_record(string language, string title, string time, string demons, string bosses, string deaths)
    {
        // 3723 seconds are 1:02:03. The two frames and the 5.1 seconds that follow add five whole
        // seconds, which gives the expected 1:02:08.
        using var t = Record(3723, 812, 12, 7);
        t.Host.LoadScene("Level 46");
        t.Host.Step(2);
        // The last fight goes on behind the panel; the hero must not fall and add a death meanwhile.
        PlayerSingleton.Instance!.playerHealth!.invincible = true;
        // Set on the living manager before the screen opens, so that its texts are made in this
        // language.
        LanguageManager.instance!.currentLanguage = language;
        var changer = SceneChanger.instance!;
        var closing = t.Host.Find<ClosingScreen>()!;
        Assert.False(closing.IsOpen);
        // Called directly, so the last fight need not be won here. The run after it outlasts the
        // wait before the panel shows.
        changer.OnCompleteGame();
        t.Host.RunFor(5.1f);
        // The clock ran on through the five seconds of waiting for the panel.

        Assert.True(t.Host.Click("Close Game Complete"));
        Assert.True(closing.IsOpen);
        Assert.False(changer.completeGame!.ActiveSelf);
        Assert.Equal(title, closing.titleText!.text);
        Assert.Equal(time, closing.timeText!.text);
        Assert.Equal(demons, closing.demonsText!.text);
        Assert.Equal(bosses, closing.bossesText!.text);
        Assert.Equal(deaths, closing.deathsText!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_hero_on_the_stand_wears_the_chosen_outfit(int outfit)
    {
        using var t = Record(10, 1, 1, 0, outfit);
        t.Host.LoadScene("Level 46");
        t.Host.Step(2);
        var closing = t.Host.Find<ClosingScreen>()!;
        closing.Open();
        t.Host.Step(2);
        // The stand must use the very same controller object the hero wears, and its name must
        // carry the outfit's number, so a pair that agrees on a wrong outfit fails too.
        var worn = PlayerSingleton.Instance!.playerAnimator!.runtimeAnimatorController;
        Assert.Same(worn, closing.heroAnimator!.runtimeAnimatorController);
        Assert.Equal("Hero " + outfit, worn!.name);
        var image = closing.heroAnimator.GetComponent<YokaiBlade.Platform.Image>()!;
        // After two frames the animation must have given the stand's image a picture.
        Assert.NotNull(image.sprite);
    }

    [Fact]
    public void Going_home_from_the_pause_menu_while_the_record_is_up_closes_it()
    {
        using var t = Record(10, 1, 1, 0);
        t.Host.LoadScene("Level 46");
        t.Host.Step(2);
        var closing = t.Host.Find<ClosingScreen>()!;
        closing.Open();
        // Starts the way home without touching the closing screen, so the scene change itself has
        // to close it. The run of 2.1 seconds covers the change.
        SceneChanger.instance!.ChangeScene();
        t.Host.RunFor(2.1f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        Assert.False(closing.IsOpen);
    }
}
