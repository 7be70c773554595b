using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UITaskList;

namespace YokaiBlade.Game.Tests.Content.Levels;

public class LevelScenesTests
{
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelTable.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_loads_from_the_hub_and_sends_its_first_wave_cleanly(int number)
    {
        var def = LevelTable.Get(number)!;
        using var t = new TestHost();
        // The boss's first-meeting warning pauses the game, which a slow wave would run into; it has its own tests.
        t.Prefs.SetInt("TutorialBoss", 1);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(2);
        // The task list has its own feature; a stand-in keeps its warning out of this check.
        TaskList.instance = t.Engine.CreateEntity("TaskList").AddComponent<TaskList>();
        t.Engine.DontDestroyOnLoad(TaskList.instance.Entity);
        SceneChanger.instance!.Level(number);
        t.Host.RunFor(1.05f);
        Assert.Equal(def.Scene, t.Engine.CurrentScene);

        var spawner = t.Host.Find<EnemySpawner>()!;
        Assert.Equal(def.IsFinal, spawner is EnemySpawnerFinal);
        Assert.Equal((def.Quota, def.LevelToUnlock, def.NameEn), (spawner.enemiesToDefeat, spawner.levelToUnlock, spawner.nameEn));
        Assert.Equal(def.NameEn, spawner.textNameMap!.text);

        float wave = def.First.Interval + def.Second.Interval + def.Third.Interval;
        // A slow wave (the last level's) outlasts a hero who only stands there.
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        t.Host.RunFor(wave + 0.1f);
        // A placed boss is one of the level's quota, spawned with the scene.
        int boss = t.Host.FindAll<Enemymau.IBossActor>().Count;
        // A boss that rises again in a second form brings that form's kill too.
        boss += t.Host.FindAll<Enemymau.NekoAIHealth>().Count(h => h.enemyPrefab is not null);
        int expected = Math.Min(def.Quota, boss + def.First.PerWave + def.Second.PerWave + def.Third.PerWave);
        Assert.Equal(expected, spawner.enemiesSpawned);
        var demons = t.Host.FindAll<Enemymau.IDamageable>();
        int rising = t.Host.FindAll<Enemymau.NekoAIHealth>().Count(h => h.enemyPrefab is not null);
        Assert.True(demons.Count + rising >= expected, $"{demons.Count} demons alive, {expected} spawned");
        var errors = t.Host.Log.Where(l => l.StartsWith("Error: ", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    public static TheoryData<int> BossLevels()
    {
        var data = new TheoryData<int>();
        foreach (var l in LevelTable.All) if (l.Boss != BossKind.None) data.Add(l.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void Each_boss_level_places_its_boss_or_warns_that_it_is_not_built(int number)
    {
        var def = LevelTable.Get(number)!;
        using var t = new TestHost();
        t.Host.LoadScene(def.Scene);
        t.Host.Step(2);
        var bosses = t.Host.FindAll<Enemymau.IBossActor>();
        if (def.Boss == BossKind.FireKingAndNekochan)
        {
            // The last fight: Nekochan always, the Fire King beside her once he is built.
            var names = bosses.Select(b => b.Behaviour.Name).ToList();
            Assert.Contains("Nekochan", names);
            var king = YokaiBlade.Game.Content.Templates.Bosses.BossTable.Find(BossKind.FireKing);
            Assert.Equal(king is null ? 1 : 2, names.Count);
            if (king is not null) Assert.Contains(king.Name, names);
            return;
        }
        var row = YokaiBlade.Game.Content.Templates.Bosses.BossTable.Find(def.Boss);
        string warning = "Warning: " + YokaiBlade.Game.Content.Templates.BossTemplates.NotBuiltWarning + def.Boss;
        if (row is null)
        {
            Assert.Empty(bosses);
            Assert.Contains(warning, t.Host.Log);
        }
        else
        {
            Assert.Equal(row.Name, Assert.Single(bosses).Behaviour.Name);
            Assert.DoesNotContain(warning, t.Host.Log);
        }
    }

    [Fact]
    public void The_kill_count_beside_the_bar_follows_each_kill()
    {
        using var t = new TestHost();
        t.Host.LoadScene(LevelTable.SceneName(1));
        t.Host.Step(2);
        var label = t.Engine.FindEntity("Kill Count Text")!.GetComponent<YokaiBlade.Platform.Text>()!;
        Assert.Equal("0/8", label.text);
        var spawner = t.Host.Find<EnemySpawner>()!;
        spawner.EnemyDefeated();
        spawner.EnemyDefeated();
        Assert.Equal("2/8", label.text);
    }

    [Fact]
    public void The_kill_count_stands_clear_of_the_end_of_its_bar()
    {
        using var t = new TestHost();
        t.Host.LoadScene(LevelTable.SceneName(23));
        t.Host.Step(2);
        Span<Vector2> bar = stackalloc Vector2[4], label = stackalloc Vector2[4];
        t.Engine.FindEntity("Kill Count")!.GetComponent<YokaiBlade.Platform.RectTransform>()!.GetCanvasCorners(bar);
        t.Engine.FindEntity("Kill Count Text")!.GetComponent<YokaiBlade.Platform.RectTransform>()!.GetCanvasCorners(label);
        // Left-aligned text starts at its box's left edge, and its outline reaches a little further.
        Assert.True(label[0].X >= bar[3].X + 6f, $"count starts at {label[0].X}, bar ends at {bar[3].X}");
    }
}
