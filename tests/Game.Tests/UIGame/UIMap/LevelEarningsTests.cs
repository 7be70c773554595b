/*
 * Checks that the level-complete panel reports only what was gained since the level began. The
 * test pays the wallet and the hero directly, opens the panel through SceneChanger, then loads a
 * second level to see the count start again.
 */
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UIMoney;

namespace YokaiBlade.Game.Tests.UIGame.UIMap;

public class LevelEarningsTests
{
    [Theory]
    [InlineData("en", "+150 coins   +3 special coins   +40 XP")]
    [InlineData("vi", "+150 xu   +3 xu hiếm   +40 KN")]
    public void The_complete_panel_shows_what_this_level_gave_and_nothing_from_before(string language, string expected)
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        t.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        t.Host.LoadScene(LevelTable.SceneName(1));
        t.Host.Step(3);
        var wallet = MoneyManager.instance!;
        var hero = Playermau.PlayerSingleton.Instance!.playerHealth!;
        wallet.IncreaseMoney(150);
        wallet.IncreaseDiamond(3);
        hero.IncreaseExperience(40);
        var changer = SceneChanger.instance!;
        changer.OnLevelComplete();
        // The panel opens about five seconds after OnLevelComplete, so a shorter run would find it
        // still hidden.
        t.Host.RunFor(5.2f);
        Assert.True(changer.levelComplete!.ActiveSelf);
        var earnings = changer.GetComponent<LevelEarnings>()!;
        Assert.Equal(expected, earnings.earnedText!.text);

        // The next level starts its own count.
        changer.OffLevelComplete();
        t.Host.LoadScene(LevelTable.SceneName(2));
        t.Host.Step(3);
        // The hero and earnings found in level 1 are used again in level 2, so both must survive
        // the scene change. Experience then reads 5, not 45, and Coins 0, not 150.
        hero.IncreaseExperience(5);
        Assert.Equal(0, earnings.Coins);
        Assert.Equal(5, earnings.Experience);
    }
}
