/*
 * Plays the end of the campaign in one run: from the hub into level 46, through its fights to the
 * game-complete panel, on to the closing record and back to the hub. The hero cannot be hurt and
 * foes are struck down as they appear, so the run depends on the spawner and the screens rather
 * than on fighting skill. Coins and level are noted before the fight and compared after the
 * return.
 */
using Enemymau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.Ending;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.UIGame.Ending;

public class FinalLevelScenarioTests
{
    [Fact]
    public void From_the_start_of_the_last_level_the_player_reaches_the_game_complete_panel_the_record_and_the_hub_with_everything_kept()
    {
        using var t = new TestHost();
        t.Prefs.SetInt("TutorialBoss", 1);
        // Opens levels 1 to 46 in the store before the hub loads, with keys such as UnKock46Kock.
        for (int n = 1; n <= 46; n++) t.Prefs.SetInt("UnKock" + n + "Kock", 1);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        // Enters the level through the map's own manager, then allows 2.1 seconds for the scene
        // change before the hero and spawner are looked up.
        MapLevelManager.instance!.LoadLevel(46);
        t.Host.RunFor(2.1f);
        Assert.Equal("Level 46", t.Engine.CurrentScene);
        var hero = Playermau.PlayerSingleton.Instance!.playerHealth!;
        hero.invincible = true;
        // The same default is used here and at the end, so a key that was never written compares
        // as equal.
        int coins = t.Prefs.GetInt("MoneyAmount", 20000);
        int level = t.Prefs.GetInt("Level", 1);

        var spawner = t.Host.Find<EnemySpawnerFinal>()!;
        var changer = SceneChanger.instance!;
        // Stops as soon as the panel is up. The limit of 14400 frames, four minutes at 60 a
        // second, turns a fight that never ends into a failure with a message.
        for (int frame = 0; frame < 60 * 240 && !changer.completeGame!.ActiveSelf; frame++)
        {
            t.Host.Step();
            // Searching by the interface reaches foes of whatever class implements it, so
            // different kinds are struck alike.
            foreach (var foe in t.Host.FindAll<IDamageable>()) foe.TakeDamage(9999);
        }
        Assert.True(changer.completeGame!.ActiveSelf, "the game-complete panel never came");
        // The count must end exactly on the target: a foe counted twice or a surplus kill would
        // overshoot it.
        Assert.Equal(spawner.enemiesToDefeat, spawner.enemiesDefeated);
        Assert.Equal("Congratulations, You have defeated the final boss and completed the game", changer.textCompleteGame!.text);

        Assert.True(t.Host.Click("Close Game Complete"));
        var closing = t.Host.Find<ClosingScreen>()!;
        Assert.True(closing.IsOpen);
        // The record must agree with the spawner's own count, since this run starts with an empty
        // tally and has no other fights.
        Assert.Equal("Demons slain: " + spawner.enemiesDefeated, closing.demonsText!.text);
        Assert.StartsWith("Time played: ", closing.timeText!.text, StringComparison.Ordinal);

        Assert.True(t.Host.Click("Closing Home"));
        t.Host.RunFor(2.1f);
        Assert.Equal(HubScene.Name, t.Engine.CurrentScene);
        // The screen and panel found in the level are still the ones asked after the hub has
        // loaded, so both must have been closed along the way.
        Assert.False(closing.IsOpen);
        Assert.False(changer.completeGame.ActiveSelf);
        Assert.False(hero.isDead);
        // Nothing is taken back: the coins picked up on the way only add, the hero keeps its level, every level stays open.
        Assert.True(t.Prefs.GetInt("MoneyAmount", 20000) >= coins);
        Assert.True(t.Prefs.GetInt("Level", 1) >= level);
        Assert.Equal(1, t.Prefs.GetInt("UnKock46Kock"));
        Assert.Equal(spawner.enemiesDefeated, t.Prefs.GetInt("DemonsSlain"));
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
