/*
 * Checks how a PreferenceStore behaves while its folder refuses writes and after the folder
 * recovers. Most tests open the store on a working folder, then call Break, change a value and let
 * a save fail; Mend makes writing possible again, so the unsaved value can reach the disk. Saves
 * are driven either by TickFor, which plays frames on a simulated clock, or directly by
 * WaitUntilSaved, whose result tells whether the values were written. Reopening the folder with a
 * second store shows what is really on disk, apart from what the first one holds in memory.
 */
namespace YokaiBlade.Platform.Tests.Storage;

/// <summary>
/// A folder that cannot take writes. Tests run as any user (root ignores permissions), so the
/// folder is made unusable by putting a plain file where the folder should be, or folders with
/// something in them on every name a save could use.
/// </summary>
public class PreferenceWriteFailureTests
{
    /// <summary>
    /// FolderReplacedByFile also destroys what was saved, while EveryTempNameTaken leaves the main
    /// file readable and blocks only the temporary names.
    /// </summary>
    public enum Breakage { FolderReplacedByFile, EveryTempNameTaken }

    private static void Break(TempFolder dir, Breakage how)
    {
        if (how == Breakage.FolderReplacedByFile)
        {
            Directory.Delete(dir.Path, recursive: true);
            File.WriteAllText(dir.Path, "not a folder");
        }
        else
        {
            // A folder cannot be overwritten by a file of the same name, and the file inside keeps
            // a plain non-recursive delete from clearing it away. Running this again after Mend is
            // fine, because creating an existing folder does nothing.
            foreach (var name in new[] { dir.Temp, dir.Temp + "1", dir.Temp + "2" })
            {
                Directory.CreateDirectory(name);
                File.WriteAllText(Path.Combine(name, "keep.txt"), "someone's file");
            }
        }
    }

    /// <summary>
    /// Needs the same Breakage that was given to Break. The replaced folder comes back empty, and
    /// of the taken names only dir.Temp is freed, so one usable name has to be enough for the store
    /// to save.
    /// </summary>
    private static void Mend(TempFolder dir, Breakage how)
    {
        if (how == Breakage.FolderReplacedByFile)
        {
            File.Delete(dir.Path);
            Directory.CreateDirectory(dir.Path);
        }
        else Directory.Delete(dir.Temp, recursive: true);
    }

    /// <summary>
    /// Moves the caller's clock on through ref, so a later call continues from the same time
    /// instead of jumping back. Five seconds is about 300 ticks of 1/60 s.
    /// </summary>
    private static void TickFor(PreferenceStore store, ref double now, double seconds)
    {
        for (double end = now + seconds; now < end; now += 1.0 / 60)
        {
            store.Tick(now);
            // Let each save the frame loop starts end before the next frame, so the test sees every retry.
            if (store.RequestCount > 0) store.WaitForSaves();
        }
    }

    [Theory]
    [InlineData(Breakage.FolderReplacedByFile)]
    [InlineData(Breakage.EveryTempNameTaken)]
    public void A_failing_folder_logs_one_error_keeps_the_values_and_saves_once_it_works_again(Breakage how)
    {
        using var dir = new TempFolder();
        var log = new Log();
        var store = PreferenceStore.Open(dir.Path, log);
        Break(dir, how);

        store.SetInt("MoneyAmount", 500);
        double now = 0;
        TickFor(store, ref now, 5);
        Assert.False(store.WaitUntilSaved());
        // A new value during the failure must neither log a second error nor be lost: 600 replaces
        // 500 in memory while the store stays dirty.
        store.SetInt("MoneyAmount", 600);
        Assert.False(store.WaitUntilSaved());

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains(log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains(dir.Main, StringComparison.Ordinal));
        Assert.Equal(600, store.GetInt("MoneyAmount"));
        Assert.True(store.IsDirty);
        Assert.Equal(0, store.SaveCount);
        Assert.Equal(Path.GetFullPath(dir.Path), store.SaveProblem);

        Mend(dir, how);
        // No value is set after mending and WaitUntilSaved is not called, so the ticks alone must
        // bring the retry within 2.2 seconds. SaveCount of 1 shows that failed attempts are not
        // counted and that nothing is written twice.
        TickFor(store, ref now, 2.2);
        Assert.Equal(1, store.SaveCount);
        Assert.False(store.IsDirty);
        Assert.Null(store.SaveProblem);
        store.Dispose();

        // With the folder replaced, Mend left it empty, so 600 can only have come from the store's
        // memory by way of the late save.
        using var reopened = PreferenceStore.Open(dir.Path, new Log());
        Assert.Equal(600, reopened.GetInt("MoneyAmount"));
    }

    [Fact]
    public void The_player_is_warned_only_once_saving_has_failed_a_few_times_in_a_row()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        Break(dir, Breakage.EveryTempNameTaken);
        // SaveProblem is read before each failing save, so it must still be null after
        // FailuresBeforeNotice - 1 failures and set after the last one.
        for (int i = 1; i <= PreferenceStore.FailuresBeforeNotice; i++)
        {
            Assert.Null(store.SaveProblem);
            store.SetInt("Level", i);
            Assert.False(store.WaitUntilSaved());
        }
        Assert.NotNull(store.SaveProblem);
        // The usings unwind in reverse order, store before dir, so the folder is mended first to
        // let the store close over one that takes writes.
        Mend(dir, Breakage.EveryTempNameTaken);
    }

    [Fact]
    public void A_second_failure_after_a_recovery_is_reported_again()
    {
        using var dir = new TempFolder();
        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);
        Break(dir, Breakage.EveryTempNameTaken);
        store.SetInt("Level", 2);
        store.WaitUntilSaved();
        Mend(dir, Breakage.EveryTempNameTaken);
        // Nothing new is set here: the 2 left over from the failed save is what gets written. This
        // success ends the first run of failures, so the next failure logs the second error.
        Assert.True(store.WaitUntilSaved());
        Break(dir, Breakage.EveryTempNameTaken);
        store.SetInt("Level", 3);
        store.WaitUntilSaved();
        Assert.Equal(2, log.Count(LogLevel.Error));
        Mend(dir, Breakage.EveryTempNameTaken);
    }

    [Fact]
    public void Opening_a_folder_that_cannot_exist_logs_an_error_and_works_in_memory()
    {
        using var dir = new TempFolder();
        // A plain file stands where a parent folder would be needed, so the data folder below it
        // cannot be created.
        string blocker = Path.Combine(dir.Path, "file");
        File.WriteAllText(blocker, "x");
        var log = new Log();

        var store = PreferenceStore.Open(Path.Combine(blocker, "data"), log);
        store.SetString("currentLanguage", "vi");
        store.Tick(0);
        store.Tick(2);
        store.Dispose();

        // Read after Dispose, so the value has to survive in memory although it never had a folder
        // to go to.
        Assert.Equal("vi", store.GetString("currentLanguage"));
        Assert.True(log.Count(LogLevel.Error) >= 1);
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_failed_save_leaves_the_last_good_file_whole()
    {
        using var dir = new TempFolder();
        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);
        store.SetInt("Level", 4);
        store.WaitUntilSaved();
        Break(dir, Breakage.EveryTempNameTaken);
        store.SetInt("Level", 5);
        Assert.False(store.WaitUntilSaved());
        Assert.Equal(1, log.Count(LogLevel.Error));

        var readerLog = new Log();
        // Opened while the first store still holds the unsaved 5, so the 4 must come from the
        // file. No warning in its own log means the file loaded without complaint.
        using (var reader = PreferenceStore.Open(dir.Path, readerLog))
        {
            Assert.Equal(4, reader.GetInt("Level"));
        }
        Assert.Equal(0, readerLog.Count(LogLevel.Warning));

        Mend(dir, Breakage.EveryTempNameTaken);
        Assert.True(store.WaitUntilSaved());
        using var reopened = PreferenceStore.Open(dir.Path, new Log());
        Assert.Equal(5, reopened.GetInt("Level"));
    }
}
