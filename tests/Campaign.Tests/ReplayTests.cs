/*
 * Checks that a recorded run of the game can be played again frame by frame and come out the same.
 * Each test first has the bot record a run to a replay file, then plays a tape in a fresh folder
 * and compares state hashes, and in two of the tests the saved entries too. The last test alters
 * the tape and expects the comparison to notice. All folders lie under one temporary root, so each
 * playback needs a name of its own there.
 */
using YokaiBlade.Campaign.Tests.Bot;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Bot;
using YokaiBlade.Platform;

namespace YokaiBlade.Campaign.Tests;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a root, and Dispose clears
    /// it afterwards.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "yokai-replay", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>A first run by the bot: boot, the language, the hub, the gate and 40 seconds of level 1; saved to a file.</summary>
    private (string path, string finalStore) RecordScriptedRun()
    {
        string folder = Path.Combine(root, "recorded");
        Directory.CreateDirectory(folder);
        var host = GameSetup.CreateHeadlessHost(folder, 5);
        var session = ReplaySession.Record(host.Engine, 5, HeadlessHost.FixedDate, GameSetup.FirstScene, Replay.ReadStore(folder));
        var driver = new Driver(host);
        var bot = new CampaignBot(driver, new BotRules());
        bot.Boot();
        bot.EnterLevel(1);
        // At 60 frames a second this is 2400 frames, and the bot acts before each one is stepped.
        for (int i = 0; i < 40 * 60; i++)
        {
            bot.Fighter.Act();
            driver.Frame();
        }
        // Whole seconds only, so every frame is covered by a hash.
        while (driver.Frames % Replay.FramesPerHash != 0) driver.Frame();
        session.Detach();
        string path = Path.Combine(root, "run.replay");
        session.Replay.Save(path);
        // Closed before prefs.json is read, because saves run beside the game and the file could
        // still change while the host is open.
        host.Dispose();
        return (path, SavedEntries(folder));
    }

    /// <summary>The saved keys, kinds and values, without the save counts and checks (saves run beside the game, at their own pace).</summary>
    private static string SavedEntries(string folder) =>
        string.Join("\n", File.ReadAllLines(Path.Combine(folder, "prefs.json"))
            .Where(l => l.StartsWith("{\"k\"", StringComparison.Ordinal))
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l, ",\"g\":[0-9]+,\"c\":\"[0-9A-Fa-f]+\"", "")));

    /// <summary>
    /// Steps a new game once for each frame of the tape, then returns the session, which holds the
    /// hashes taken on the way, together with the entries saved in the folder.
    /// </summary>
    private static (ReplaySession session, string store) Play(Replay replay, string folder, bool watch = false)
    {
        var host = HeadlessHost.ForReplay(replay, folder, GameSetup.Register, out var session);
        var screen = new Screen(host.Engine);
        var foes = new List<Foe>();
        for (int i = 0; i < replay.Tape.Length; i++)
        {
            host.Step();
            if (!watch) continue;
            // Reading the screen as hard as a bot can, between every two frames.
            screen.ReachableButtons();
            screen.Foes(foes);
        }
        session.Detach();
        host.Dispose();
        return (session, SavedEntries(folder));
    }

    [Fact]
    public void A_recorded_run_replays_twice_with_the_same_state_every_second_and_the_same_saved_game()
    {
        var (path, recordedStore) = RecordScriptedRun();
        var replay = Replay.Load(path, out var error);
        Assert.True(replay is not null, error);
        // The fight alone gives about 40 hashes, one a second, so 50 also asks for the boot and
        // the menus.
        Assert.True(replay!.Hashes.Count >= 50, $"{replay.Hashes.Count} seconds recorded");

        var first = Play(replay, Path.Combine(root, "first"));
        var second = Play(Replay.Load(path, out _)!, Path.Combine(root, "second"));

        // Zero means no hash parted from the recording; a positive number is the second where it
        // did.
        Assert.Equal(0, first.session.DivergedAt);
        Assert.Equal(replay.Hashes, first.session.Hashes);
        Assert.Equal(first.session.Hashes, second.session.Hashes);
        // Without this, stores that held no progress would also pass as equal.
        Assert.Contains("CurrentLevelNumber", recordedStore, StringComparison.Ordinal);
        Assert.Equal(recordedStore, first.store);
        Assert.Equal(recordedStore, second.store);
    }

    [Fact]
    public void Reading_the_screen_between_frames_changes_nothing_in_the_game()
    {
        var (path, _) = RecordScriptedRun();
        var quiet = Play(Replay.Load(path, out _)!, Path.Combine(root, "quiet"));
        var watched = Play(Replay.Load(path, out _)!, Path.Combine(root, "watched"), watch: true);
        Assert.Equal(0, watched.session.DivergedAt);
        Assert.Equal(quiet.session.Hashes, watched.session.Hashes);
        Assert.Equal(quiet.store, watched.store);
    }

    [Fact]
    public void A_replay_fed_one_different_frame_reports_the_second_it_parts_from_the_recording()
    {
        var (path, _) = RecordScriptedRun();
        var replay = Replay.Load(path, out _)!;
        // The same run with the hero's first swing in level 1 held back by a whole second.
        var edited = new InputTape(playing: false);
        // Here at counts the recorded frames before run i, and moved stays -1 until the first
        // swing. With runs of 100 and 20 frames before it, moved becomes 120.
        int at = 0, moved = -1;
        for (int i = 0; i < replay.Tape.RunCount; i++)
        {
            var (frame, count) = replay.Tape.Run(i);
            bool attack = frame.ToString().Contains("k=J", StringComparison.Ordinal) || frame.ToString().Contains(",J", StringComparison.Ordinal);
            if (attack && moved < 0)
            {
                moved = at;
                // Repeats the frame before the swing 60 times, so the swing and all that follows
                // come a second late. It needs a run before the swing to copy from.
                edited.Append(replay.Tape.Run(i - 1).Frame, 60);
            }
            edited.Append(frame, count);
            at += count;
        }
        Assert.True(moved > 0, "the recorded run never swung");
        var changed = new Replay { Seed = replay.Seed, Date = replay.Date, Scene = replay.Scene, StartingStore = replay.StartingStore, Tape = edited };
        // The recorded hashes go in unchanged, since the playback is compared with them.
        changed.Hashes.AddRange(replay.Hashes);

        var (session, _) = Play(changed, Path.Combine(root, "changed"));

        Assert.True(session.DivergedAt > 0, "the changed run never parted from the recording");
        // The division drops the remainder: a change at frame 1500 gives 25 + 2, so the run must
        // part by second 27.
        Assert.True(session.DivergedAt <= moved / 60 + 2, $"parted at second {session.DivergedAt}, the change was at frame {moved}");
    }
}
