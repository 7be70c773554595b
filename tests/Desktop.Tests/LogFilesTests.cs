/*
 * Checks that each LogFiles.Open starts a new log as number 0, moves the earlier ones up by one
 * and keeps only LogFiles.Kept of them.
 */
namespace YokaiBlade.Desktop.Tests;

public class LogFilesTests
{
    [Fact]
    public void Each_start_keeps_the_last_runs_logs_and_drops_the_oldest()
    {
        string folder = Directory.CreateTempSubdirectory("yb-logs").FullName;
        try
        {
            // Two runs more than Kept leave one log too many, so the first run's must be gone.
            for (int run = 1; run <= LogFiles.Kept + 2; run++)
            {
                // The writer is closed at the end of each pass, before the next Open moves its
                // file.
                using var w = LogFiles.Open(folder);
                Assert.NotNull(w);
                w!.WriteLine($"run {run}");
            }
            int last = LogFiles.Kept + 2;
            Assert.Equal($"run {last}", File.ReadAllText(LogFiles.PathOf(folder, 0)).Trim());
            for (int g = 1; g <= LogFiles.Kept; g++)
                Assert.Equal($"run {last - g}", File.ReadAllText(LogFiles.PathOf(folder, g)).Trim());
            Assert.False(File.Exists(LogFiles.PathOf(folder, LogFiles.Kept + 1)));
        }
        finally { Directory.Delete(folder, true); }
    }
}
