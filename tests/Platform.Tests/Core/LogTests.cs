/*
 * Checks that Log keeps its lines, its level counts and its sinks consistent when eight threads
 * write 500 warnings each at the same moment.
 */
namespace YokaiBlade.Platform.Tests.Core;

public class LogTests
{
    [Fact]
    public void Lines_written_from_many_threads_at_once_are_all_kept_whole_and_seen_by_the_sinks()
    {
        var log = new Log();
        var sunk = new List<string>();
        // The list has no lock of its own, so its final count also depends on Log calling sinks
        // one at a time.
        log.AddSink((_, line) => sunk.Add(line));
        const int threads = 8, each = 500;
        // Holds the writers back until all eight are running, so that their writes overlap.
        using var start = new Barrier(threads);
        var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < each; i++) log.Warning($"painter {t} line {i}");
        })).ToList();
        writers.ForEach(w => w.Start());
        writers.ForEach(w => w.Join());

        Assert.Equal(threads * each, log.Lines.Count);
        Assert.Equal(threads * each, sunk.Count);
        // Thread and line number make each text unique, so 4000 distinct lines rule out repeated
        // ones.
        Assert.Equal(threads * each, log.Lines.Distinct().Count());
        Assert.Equal(threads * each, log.Count(LogLevel.Warning));
    }
}
