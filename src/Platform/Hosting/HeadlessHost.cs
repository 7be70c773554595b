namespace YokaiBlade.Platform;

/// <summary>
/// Runs scenes without a window: deterministic for a seed, on a preference store in a given
/// data folder. Tests and tools drive it frame by frame.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>The date a headless game sees unless a test sets another, so nothing dated follows the machine's clock.</summary>
    public static readonly DateTime FixedDate = new(2026, 3, 14, 10, 0, 0);
    private bool disposed;

    public HeadlessHost(string dataFolder, int seed = 0, Action<Engine>? register = null)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        var log = new Log();
        Sounds = new HeadlessAudioBackend();
        Engine = new Engine(new EngineOptions
        {
            Seed = seed,
            Log = log,
            AudioBackend = Sounds,
            Prefs = PreferenceStore.Open(dataFolder, log),
            Today = () => FixedDate,
        });
        Ads = new ScriptedRewardedVideoService(Engine);
        Engine.Ads = Ads;
        register?.Invoke(Engine);
    }

    /// <summary>
    /// A windowless game that plays a replay: the data folder gets the replay's starting store,
    /// the game its seed, date and first scene; <see cref="Step"/> then feeds the recorded frames.
    /// </summary>
    public static HeadlessHost ForReplay(Replay replay, string dataFolder, Action<Engine>? register, out ReplaySession session)
    {
        replay.WriteStore(dataFolder);
        var host = new HeadlessHost(dataFolder, replay.Seed, register);
        session = ReplaySession.Play(host.Engine, replay);
        host.LoadScene(replay.Scene);
        return host;
    }

    public Engine Engine { get; }
    public string DataFolder { get; }
    public HeadlessAudioBackend Sounds { get; }
    public ScriptedRewardedVideoService Ads { get; }

    /// <summary>The captured log lines, each starting with its level.</summary>
    public IReadOnlyList<string> Log => Engine.Log.Lines;
    public PreferenceStore Prefs => Engine.Prefs;
    public InputState Input => Engine.Input;

    /// <summary>Game time in seconds.</summary>
    public float Time => Engine.Time.Now;

    /// <summary>Loads a scene and returns once the load has happened.</summary>
    public void LoadScene(string name)
    {
        Engine.LoadScene(name);
        Engine.ApplyPendingSceneLoad();
    }

    /// <summary>Runs whole frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(FrameSeconds);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        Step(Math.Max(0, frames));
    }

    public T? Find<T>() where T : class => Engine.FindObjectOfType<T>();

    public List<T> FindAll<T>() where T : class => Engine.FindObjectsOfType<T>();

    public void PressKey(string key)
    {
        if (!InputState.TryParseKey(key, out var k)) throw new ArgumentException($"Unknown key '{key}'.", nameof(key));
        Engine.Input.SetKey(k, true);
    }

    public void ReleaseKey(string key)
    {
        if (!InputState.TryParseKey(key, out var k)) throw new ArgumentException($"Unknown key '{key}'.", nameof(key));
        Engine.Input.SetKey(k, false);
    }

    /// <summary>Presses a key for one frame and releases it.</summary>
    public void TapKey(string key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
    }

    /// <summary>Clicks the active, interactable UI button whose entity has this name or whose label shows this text.</summary>
    public bool Click(string name) => Engine.UI.Click(name);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Quit();
        Prefs.Dispose();
        GC.SuppressFinalize(this);
    }
}
