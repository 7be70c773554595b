/*
 * Checks when a preference store writes its file, with the clock passed to Tick by hand so that no
 * test waits for the interval in real time. Set calls mark the store dirty, Tick asks for a save
 * once changes have waited long enough, and WaitUntilSaved, Flush and Dispose save without that
 * wait. RequestCount can be checked as soon as a save is asked for, but a finished save is looked
 * for only after WaitUntilSaved or Dispose. ReadBack then opens a second store on the same folder
 * to see what reached the disk.
 */
namespace YokaiBlade.Platform.Tests.Storage;

public class PreferenceAutoSaveTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The default of -1 tells a key missing on disk from a stored 0.
    /// </summary>
    private static int ReadBack(TempFolder dir, string key)
    {
        using var store = PreferenceStore.Open(dir.Path, new Log());
        return store.GetInt(key, -1);
    }

    [Fact]
    public void A_burst_of_changes_in_one_frame_is_saved_once_about_a_second_later()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        for (int i = 0; i < 30; i++) store.SetInt("Task_" + i + "_EnemiesDefeated", i);

        // The wait runs from the first Tick after the change, not from clock zero: starting at 10,
        // frame 54 is 0.9 seconds later and nothing may have been written.
        double now = 10;
        store.Tick(now);
        for (int f = 1; f < 55; f++) store.Tick(now + f * Frame);
        Assert.Equal(0, store.SaveCount);
        Assert.False(File.Exists(dir.Main));

        // Frames 55 to 239 reach almost four seconds, so a store that saved again without new
        // changes would ask more than once.
        for (int f = 55; f < 240; f++) store.Tick(now + f * Frame);
        Assert.Equal(1, store.RequestCount);
        store.WaitUntilSaved();
        Assert.Equal(1, store.SaveCount);
        Assert.False(store.IsDirty);
        Assert.Equal(29, ReadBack(dir, "Task_29_EnemiesDefeated"));
    }

    [Fact]
    public void Changes_every_frame_are_saved_at_most_once_a_second()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        var saveTimes = new List<double>();
        int frames = 300; // five seconds
        for (int f = 0; f < frames; f++)
        {
            double now = f * Frame;
            store.SetInt("MoneyAmount", f);
            int before = store.RequestCount;
            store.Tick(now);
            if (store.RequestCount != before) saveTimes.Add(now);
        }

        // The 300 frames end at 299/60, about 4.98 seconds, which leaves room for four saves, or
        // five if one falls at the very start.
        Assert.InRange(saveTimes.Count, 4, 5);
        Assert.True(store.WaitUntilSaved());
        for (int i = 1; i < saveTimes.Count; i++)
            Assert.True(saveTimes[i] - saveTimes[i - 1] >= PreferenceStore.AutoSaveSeconds - 1e-6, $"saves at {saveTimes[i - 1]} and {saveTimes[i]}");
        Assert.Equal(frames - 1, ReadBack(dir, "MoneyAmount"));
    }

    [Fact]
    public void A_clean_store_never_writes()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        for (int f = 0; f < 300; f++) store.Tick(f * Frame);
        store.WaitUntilSaved();
        Assert.Equal(0, store.SaveCount);
        Assert.False(File.Exists(dir.Main));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("NaN float")]
    [InlineData("string")]
    public void Writing_the_value_already_stored_does_not_save_again(string kind)
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        // The NaN case is the tricky one: NaN == NaN is false, so a plain comparison would see a
        // change on every write.
        void Write()
        {
            switch (kind)
            {
                case "int": store.SetInt("Level", 5); break;
                case "float": store.SetFloat("Speed", 3.5f); break;
                case "NaN float": store.SetFloat("Speed", float.NaN); break;
                default: store.SetString("currentLanguage", "vi"); break;
            }
        }
        Write();
        store.WaitUntilSaved();
        Write();
        Assert.False(store.IsDirty);
        store.WaitUntilSaved();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void Negative_zero_over_zero_counts_as_a_change()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        store.SetFloat("ExperiencePoints", 0f);
        store.WaitUntilSaved();
        // 0f == -0f is true in C#, yet the bits differ, so the store has to tell them apart by
        // more than == to keep the sign.
        store.SetFloat("ExperiencePoints", -0f);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Flush_saves_at_once_and_a_later_tick_has_nothing_left_to_do()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        store.SetInt("UnKock2Kock", 1);
        store.Tick(0);
        // The tick at 0 only starts the wait. Flush asks for the save at once, and the ticks at 5
        // and 7, well past the normal wait, must add no request.
        store.Flush();
        Assert.Equal(1, store.RequestCount);
        store.WaitUntilSaved();
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(1, ReadBack(dir, "UnKock2Kock"));
        store.Tick(5);
        store.Tick(7);
        Assert.Equal(1, store.RequestCount);
    }

    [Fact]
    public void Dispose_saves_what_no_tick_has_saved_yet()
    {
        using var dir = new TempFolder();
        var store = PreferenceStore.Open(dir.Path, new Log());
        store.SetInt("DiamondAmount", 1234);
        // A single tick does not save yet, so Dispose has to write the value and finish before it
        // returns.
        store.Tick(0.5);
        store.Dispose();
        Assert.Equal(1234, ReadBack(dir, "DiamondAmount"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        store.SetInt("Level", 1);
        store.WaitUntilSaved();
        // The first save has no earlier file to keep. From the second on, the replaced file
        // becomes the backup, so after level 3 the backup holds 2.
        Assert.False(File.Exists(dir.Backup));
        store.SetInt("Level", 2);
        store.WaitUntilSaved();
        store.SetInt("Level", 3);
        store.WaitUntilSaved();

        Assert.False(File.Exists(dir.Temp));
        Assert.Equal(3, ReadBack(dir, "Level"));
        File.Delete(dir.Main);
        Assert.Equal(2, ReadBack(dir, "Level"));
    }

    [Fact]
    public void The_in_memory_store_keeps_values_without_touching_the_disk()
    {
        var store = PreferenceStore.InMemory(new Log());
        store.SetInt("Level", 2);
        store.Tick(0);
        store.Tick(5);
        store.WaitUntilSaved();
        Assert.Null(store.FilePath);
        Assert.Equal(0, store.SaveCount);
        Assert.Equal(2, store.GetInt("Level"));
    }

    [Fact]
    public void A_coin_a_frame_into_the_wallet_allocates_nothing_on_the_game_thread_and_still_reaches_the_disk()
    {
        using var dir = new TempFolder();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        double now = 10;
        int coins = 0;
        // Shares now and coins between calls, so the measured frames carry on from the warm-up and
        // each one changes MoneyAmount.
        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                store.SetInt("MoneyAmount", ++coins);
                store.SetInt("DiamondAmount", coins / 10);
                now += Frame;
                store.Tick(now);
            }
        }
        Frames(300); // the saver's buffers and lists reach their size
        int savesBefore = store.RequestCount;
        // This counter covers the calling thread alone, so anything allocated on another thread
        // stays out of the figure.
        long start = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.InRange(store.RequestCount - savesBefore, 9, 11); // about once a second all along
        Assert.Equal(0, bytes);
        store.WaitUntilSaved();
        Assert.Equal(coins, ReadBack(dir, "MoneyAmount"));
    }
}
