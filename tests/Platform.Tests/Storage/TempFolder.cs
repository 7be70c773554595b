/*
 * Creates a uniquely named folder under the system's temporary path and derives the main, backup
 * and temporary file names from it, so tests do not share files.
 */
namespace YokaiBlade.Platform.Tests.Storage;

/// <summary>A fresh data folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "yokaiblade-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }
    public string Main => System.IO.Path.Combine(Path, PrefsFolder.FileName);
    public string Backup => Main + ".bak";
    public string Temp => Main + ".tmp";

    public void Dispose()
    {
        try
        {
            // A test may have left a plain file at Path, which Directory.Delete would not remove.
            if (File.Exists(Path)) File.Delete(Path);
            else if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }
}
