using YokaiBlade.Game.Content;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests;

/// <summary>A headless game on its own temporary data folder, removed afterwards.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int seed = 1, string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "yokai-tests", Guid.NewGuid().ToString("N"));
        ownsFolder = folder is null;
        Host = GameSetup.CreateHeadlessHost(Folder, seed);
    }

    private readonly bool ownsFolder;
    public string Folder { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>Closes this run and opens a fresh one on the same data folder, as a restart does.</summary>
    public TestHost Restart(int seed = 1)
    {
        Host.Dispose();
        return new TestHost(seed, Folder) { };
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
