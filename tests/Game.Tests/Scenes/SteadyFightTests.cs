using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Scenes;

/// <summary>
/// Once a fight is under way its frames allocate nothing, update and UI draw list together: what it
/// spawns again and again is reused, what it starts again and again runs on reused routine objects.
/// </summary>
public class SteadyFightTests
{
    private static long AllocatedOver(TestHost t, int frames, Action<int> feed, int from, List<UIDrawItem> drawList)
    {
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            feed(from + i);
            t.Engine.Tick(HeadlessHost.FrameSeconds);
            t.Engine.UI.CollectDrawList(drawList);
        }
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    private static void KeepRecordsFromGrowing(TestHost t)
    {
        // Test doubles that keep every sound and line for the assertions of other tests: sized up
        // front, so their growth is not counted as the fight's.
        if (t.Engine.Audio.Backend is HeadlessAudioBackend audio) audio.Played.Capacity = 100_000;
    }

    [Fact]
    public void The_crowded_training_fight_allocates_nothing_per_frame_once_under_way()
    {
        using var t = new TestHost(seed: 7);
        t.Prefs.SetInt(YokaiBlade.Game.Persistence.SaveKeys.TutorialBoss, 1);
        KeepRecordsFromGrowing(t);
        t.Host.LoadScene(CrowdFightScript.Scene);
        var script = new CrowdFightScript();
        var drawList = new List<UIDrawItem>();
        int frame = 0;
        void Feed(int f) => script.Feed(t.Engine, f);
        AllocatedOver(t, 60 * 60, Feed, frame, drawList); // the crowd in, the boss come, every skill cast, the pools grown
        frame += 60 * 60;
        long bytes = AllocatedOver(t, 600, Feed, frame, drawList);
        Assert.True(Playermau.PlayerSingleton.Instance!.playerAttack!.attackCounter > 0);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_oni_fight_allocates_nothing_per_frame_once_under_way()
    {
        using var t = new TestHost(seed: 7);
        t.Prefs.SetInt(YokaiBlade.Game.Persistence.SaveKeys.TutorialBoss, 1);
        KeepRecordsFromGrowing(t);
        t.Host.LoadScene(YokaiBlade.Game.Content.Levels.LevelTable.SceneName(5));
        t.Host.Step(10);
        Playermau.PlayerSingleton.Instance!.playerHealth!.invincible = true;
        var boss = t.Engine.FindObjectOfType<Enemymau.BossHealthCore>()!;
        boss.currentHealth = boss.maxHealth / 3; // every move of a worn boss in the rotation
        var drawList = new List<UIDrawItem>();
        static void Nothing(int f) { }
        AllocatedOver(t, 60 * 180, Nothing, 0, drawList); // every wave in, every move and attack come round, the pools grown
        long bytes = AllocatedOver(t, 60 * 60, Nothing, 0, drawList);
        Assert.False(boss.isDead);
        Assert.Equal(0, bytes);
    }
}
