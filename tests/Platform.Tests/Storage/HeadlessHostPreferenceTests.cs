/*
 * Drives the preference store through a headless host on a temporary folder. One case passes
 * values from a finished host to the next, the other watches a single running host save by itself.
 */
namespace YokaiBlade.Platform.Tests.Storage;

public class HeadlessHostPreferenceTests
{
    [Fact]
    public void Values_set_in_one_run_are_read_by_the_next_run_on_the_same_data_folder()
    {
        using var dir = new TempFolder();
        using (var first = new HeadlessHost(dir.Path))
        {
            first.Prefs.SetInt("MoneyAmount", 19950);
            first.Prefs.SetFloat("CriticalHitChance", 0.15f);
            first.Prefs.SetString("currentLanguage", "vi");
            // Three steps are too few for a timed save, so the values reach the disk when the
            // first host is disposed at the end of this block.
            first.Step(3);
        }

        using var second = new HeadlessHost(dir.Path);
        Assert.Equal(19950, second.Prefs.GetInt("MoneyAmount"));
        Assert.Equal(0.15f, second.Prefs.GetFloat("CriticalHitChance"));
        Assert.Equal("vi", second.Prefs.GetString("currentLanguage", "en"));
        Assert.DoesNotContain(second.Log, l => l.StartsWith("Warning: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_frame_loop_saves_changes_on_its_own_within_about_a_second()
    {
        using var dir = new TempFolder();
        using var host = new HeadlessHost(dir.Path);
        host.Prefs.SetInt("UnKock2Kock", 1);
        // Thirty steps end before the save is due; the 1.1 seconds that follow carry the loop past
        // it.
        host.Step(30);
        Assert.False(File.Exists(dir.Main));
        host.RunFor(1.1f);
        Assert.True(host.Prefs.WaitForSaves()); // the save started by the frame loop, not a new one

        // Read while the first host still runs, as a crash right now would leave it.
        using var reader = PreferenceStore.Open(dir.Path, new Log());
        Assert.Equal(1, reader.GetInt("UnKock2Kock"));
    }
}
