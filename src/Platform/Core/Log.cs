namespace YokaiBlade.Platform;

public enum LogLevel { Debug, Warning, Error }

/// <summary>
/// The engine log. Lines are kept (tests read them) and handed to any sinks (file, console). Safe to
/// write from any thread (background painters and savers), one whole line at a time.
/// </summary>
public sealed class Log
{
    private readonly Lock gate = new();
    private readonly List<string> lines = new();
    private readonly List<Action<LogLevel, string>> sinks = new();
    // The last messages written, with their prefixed lines: a note repeated on every blow of a fight
    // (the same string each time) is prefixed once, not once per blow.
    private readonly string?[] recentMessage = new string?[16];
    private readonly string?[] recentLine = new string?[16];
    private readonly LogLevel[] recentLevel = new LogLevel[16];
    private int recentNext;

    /// <summary>Every line so far, each starting with its level ("Debug: ", "Warning: ", "Error: ").</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Keep at most this many lines in memory (the sinks see all of them).</summary>
    public int Capacity { get; set; } = 10_000;

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            string line = Prefixed(level, message);
            if (lines.Count >= Capacity) lines.RemoveRange(0, Capacity / 4);
            // Grown once to its full size rather than doubling now and then in the middle of a fight.
            else if (lines.Count == lines.Capacity) lines.Capacity = Math.Max(Capacity, lines.Count + 1);
            lines.Add(line);
            for (int i = 0; i < sinks.Count; i++) sinks[i](level, line);
        }
    }

    private string Prefixed(LogLevel level, string message)
    {
        for (int i = 0; i < recentMessage.Length; i++)
            if (ReferenceEquals(recentMessage[i], message) && recentLevel[i] == level) return recentLine[i]!;
        string line = Prefix(level) + message;
        recentMessage[recentNext] = message;
        recentLine[recentNext] = line;
        recentLevel[recentNext] = level;
        recentNext = (recentNext + 1) % recentMessage.Length;
        return line;
    }

    public bool Contains(string fragment)
    {
        lock (gate)
        {
            foreach (var l in lines) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public int Count(LogLevel level)
    {
        string p = Prefix(level);
        int n = 0;
        lock (gate)
            foreach (var l in lines) if (l.StartsWith(p, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "Debug: ",
        LogLevel.Warning => "Warning: ",
        _ => "Error: ",
    };
}
