/*
 * Plays one whole route through the game: the hub's gate, the map, level 1 until its enemies are
 * beaten, the complete panel and on to level 2. A restarted host then takes the same way through
 * the gate to show that the unlock was kept. Most steps go through named buttons, so each stage
 * must really be on screen for the next to work.
 */
using Enemymau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.UIGame.UIMap;

public class LevelFlowScenarioTests
{
    [Fact]
    public void From_the_hub_the_player_clears_level_one_and_finds_level_two_open_after_a_restart()
    {
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        var hero = t.Engine.FindWithTag("Player")!;
        hero.Transform.Position = t.Host.Find<Gate>()!.Transform.Position;
        t.Host.Step(5);
        Assert.True(t.Host.Click("Map"), "the gate showed no map button");
        Assert.False(t.Host.Click("Level 2"), "level 2 is open on a fresh store");
        Assert.True(t.Host.Click("Level 1"));
        t.Host.RunFor(2.1f);
        Assert.Equal("Level 1", t.Engine.CurrentScene);
        Assert.False(MapLevelManager.instance!.panelMap!.ActiveSelf);

        var spawner = t.Host.Find<EnemySpawner>()!;
        // The limit of 3600 steps makes a stalled spawner end in the failed assertion below
        // instead of an endless loop.
        for (int frame = 0; frame < 60 * 60 && spawner.enemiesDefeated < spawner.enemiesToDefeat; frame++)
        {
            t.Host.Step();
            // Enemies appear over time, so the blow is repeated after each step to catch newcomers
            // as well.
            foreach (var demon in t.Host.FindAll<IDamageable>()) demon.TakeDamage(9999);
        }
        Assert.Equal(spawner.enemiesToDefeat, spawner.enemiesDefeated);
        Assert.Equal(1, t.Prefs.GetInt("UnKock2Kock"));
        var changer = SceneChanger.instance!;
        // The two runs bracket the delay: the panel is closed after 4.9 seconds and open after
        // 5.1.
        t.Host.RunFor(4.9f);
        Assert.False(changer.levelComplete!.ActiveSelf);
        t.Host.RunFor(0.2f);
        Assert.True(changer.levelComplete.ActiveSelf);
        Assert.Equal("Complete", changer.textComplete!.text);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
        Assert.True(t.Host.Click("Next Level"));
        t.Host.RunFor(1.1f);
        Assert.Equal("Level 2", t.Engine.CurrentScene);
        Assert.Equal(2, t.Prefs.GetInt("CurrentLevelNumber"));

        using var again = t.Restart();
        again.Host.LoadScene(HubScene.Name);
        again.Host.Step(3);
        Assert.Equal(1, again.Prefs.GetInt("UnKock2Kock"));
        again.Engine.FindWithTag("Player")!.Transform.Position = again.Host.Find<Gate>()!.Transform.Position;
        again.Host.Step(5);
        Assert.True(again.Host.Click("Map"));
        // Level 2 was entered but not cleared, so level 3 must refuse the click while level 2
        // accepts it.
        Assert.False(again.Host.Click("Level 3"));
        Assert.True(again.Host.Click("Level 2"));
        again.Host.RunFor(1.1f);
        Assert.Equal("Level 2", again.Engine.CurrentScene);
    }
}
