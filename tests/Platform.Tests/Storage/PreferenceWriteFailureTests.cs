namespace YokaiBlade.Platform.Tests.Storage;

/// <summary>
/// A folder that cannot take writes. Tests run as any user (root ignores permissions), so the
/// folder is made unusable by putting a plain file where the folder or the save file should be.
/// </summary>
public class PreferenceWriteFailureTests
{
    public enum Breakage { FolderReplacedByFile, SaveFileIsAFolder }

    private static void Break(TempFolder dir, Breakage how)
    {
        if (how == Breakage.FolderReplacedByFile)
        {
            Directory.Delete(dir.Path, recursive: true);
            File.WriteAllText(dir.Path, "not a folder");
        }
        else
        {
            if (File.Exists(dir.Main)) File.Delete(dir.Main);
            Directory.CreateDirectory(dir.Main);
        }
    }

    private static void Mend(TempFolder dir, Breakage how)
    {
        if (how == Breakage.FolderReplacedByFile)
        {
            File.Delete(dir.Path);
            Directory.CreateDirectory(dir.Path);
        }
        else Directory.Delete(dir.Main);
    }

    [Theory]
    [InlineData(Breakage.FolderReplacedByFile)]
    [InlineData(Breakage.SaveFileIsAFolder)]
    public void A_failing_folder_logs_one_error_keeps_the_values_and_saves_once_it_works_again(Breakage how)
    {
        using var dir = new TempFolder();
        var log = new Log();
        var store = PreferenceStore.Open(dir.Path, log);
        Break(dir, how);

        store.SetInt("MoneyAmount", 500);
        double now = 0;
        for (int f = 0; f < 300; f++, now += 1.0 / 60) store.Tick(now);
        store.Flush();
        store.SetInt("MoneyAmount", 600);
        store.Flush();

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains(log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains(dir.Main, StringComparison.Ordinal));
        Assert.Equal(600, store.GetInt("MoneyAmount"));
        Assert.True(store.IsDirty);
        Assert.Equal(0, store.SaveCount);

        Mend(dir, how);
        for (int f = 0; f < 130; f++, now += 1.0 / 60) store.Tick(now);
        Assert.Equal(1, store.SaveCount);
        Assert.False(store.IsDirty);
        store.Dispose();

        using var reopened = PreferenceStore.Open(dir.Path, new Log());
        Assert.Equal(600, reopened.GetInt("MoneyAmount"));
    }

    [Fact]
    public void A_second_failure_after_a_recovery_is_reported_again()
    {
        using var dir = new TempFolder();
        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);
        Break(dir, Breakage.SaveFileIsAFolder);
        store.SetInt("Level", 2);
        store.Flush();
        Mend(dir, Breakage.SaveFileIsAFolder);
        store.Flush();
        Break(dir, Breakage.SaveFileIsAFolder);
        store.SetInt("Level", 3);
        store.Flush();
        Assert.Equal(2, log.Count(LogLevel.Error));
        Mend(dir, Breakage.SaveFileIsAFolder);
    }

    [Fact]
    public void Opening_a_folder_that_cannot_exist_logs_an_error_and_works_in_memory()
    {
        using var dir = new TempFolder();
        string blocker = Path.Combine(dir.Path, "file");
        File.WriteAllText(blocker, "x");
        var log = new Log();

        var store = PreferenceStore.Open(Path.Combine(blocker, "data"), log);
        store.SetString("currentLanguage", "vi");
        store.Tick(0);
        store.Tick(2);
        store.Dispose();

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
        store.Flush();
        // A folder where the temporary file goes makes the next save fail before the swap.
        Directory.CreateDirectory(dir.Temp);
        store.SetInt("Level", 5);
        store.Flush();
        Assert.Equal(1, log.Count(LogLevel.Error));

        var readerLog = new Log();
        using (var reader = PreferenceStore.Open(dir.Path, readerLog))
        {
            Assert.Equal(4, reader.GetInt("Level"));
        }
        Assert.Equal(0, readerLog.Count(LogLevel.Warning));

        Directory.Delete(dir.Temp);
        store.Flush();
        using var reopened = PreferenceStore.Open(dir.Path, new Log());
        Assert.Equal(5, reopened.GetInt("Level"));
    }
}
