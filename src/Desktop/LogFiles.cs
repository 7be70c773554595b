namespace YokaiBlade.Desktop;

/// <summary>
/// The run's log in the data folder. The previous runs' logs are kept as yokaiblade.1.log (the last
/// run) to yokaiblade.N.log, so a problem can still be reported after the game was started again.
/// </summary>
public static class LogFiles
{
    public const string Name = "yokaiblade.log";
    public const int Kept = 3;

    public static string PathOf(string folder, int generation) =>
        Path.Combine(folder, generation == 0 ? Name : $"yokaiblade.{generation}.log");

    public static StreamWriter? Open(string folder)
    {
        try
        {
            Rotate(folder);
            return new StreamWriter(PathOf(folder, 0), append: false) { AutoFlush = true };
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Warning: the log file could not be opened: {ex.Message}");
            return null;
        }
    }

    /// <summary>Shifts every kept log one generation back, dropping the oldest.</summary>
    public static void Rotate(string folder)
    {
        for (int g = Kept; g >= 1; g--)
        {
            string from = PathOf(folder, g - 1);
            if (!File.Exists(from)) continue;
            string to = PathOf(folder, g);
            // A failed shift only costs an old log; the new run's log must still open.
            try { File.Move(from, to, overwrite: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
