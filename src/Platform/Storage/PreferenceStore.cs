using System.Runtime.InteropServices;

namespace YokaiBlade.Platform;

/// <summary>
/// The device's key-value store: integers, floats and strings by case-sensitive key. Each kind is
/// kept apart: reading a key stored as another kind gives the default. A change marks the store
/// dirty; the frame loop saves at most once per <see cref="AutoSaveSeconds"/> and <see cref="Flush"/>
/// saves at once. Saves are written by a thread of their own from a snapshot, so no frame waits for
/// the disk; <see cref="WaitUntilSaved"/> and disposing (the game closing) wait until every change
/// is on disk. Saving never throws: a failing disk is logged once as an error and retried about
/// once a second, the values stay in memory, and <see cref="SaveProblem"/> tells the game to warn
/// the player when it keeps failing.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>The shortest gap between two automatic saves; a burst of changes becomes one save.</summary>
    public const double AutoSaveSeconds = 1.0;

    /// <summary>Failed saves in a row before <see cref="SaveProblem"/> is raised.</summary>
    public const int FailuresBeforeNotice = 3;

    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(30);

    private readonly Log log;
    private readonly PrefsFolder? folder;
    private readonly PrefsSaver? saver;
    private readonly Dictionary<string, PrefEntry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    // The game reads and writes on one thread; the lock guards the snapshot taken for a save at
    // the process end, which may run on another one.
    private readonly Lock gate = new();
    private readonly EventHandler? onProcessExit;
    private long changes, requested, durable, ticket;
    private bool saveScheduled, failing, disposed;
    private double saveDue;
    private int saveCount;

    private PreferenceStore(Log log, PrefsFolder? folder)
    {
        this.log = log;
        this.folder = folder;
        if (folder is null) return;
        folder.Load(values, log);
        saver = new PrefsSaver(folder);
        onProcessExit = (_, _) => SaveAndWait(report: false);
        AppDomain.CurrentDomain.ProcessExit += onProcessExit;
    }

    /// <summary>A store that keeps nothing on disk.</summary>
    public static PreferenceStore InMemory(Log log) => new(log, null);

    /// <summary>Opens the store kept in <paramref name="folder"/>, recovering what it can from damaged files.</summary>
    public static PreferenceStore Open(string folder, Log log)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Error($"Preferences folder '{folder}' is not a usable path ({ex.Message}); keeping preferences in memory.");
            return new PreferenceStore(log, null);
        }
        return new PreferenceStore(log, new PrefsFolder(full));
    }

    /// <summary>The file the values are saved in, or null for a store in memory.</summary>
    public string? FilePath => folder?.MainPath;

    /// <summary>
    /// Null while saves work; once they have failed <see cref="FailuresBeforeNotice"/> times in a
    /// row, the folder they cannot reach, for the player to be told. Read on the game's thread.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Every key present, of any kind (for tests and tools).</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>True when there are changes not yet on disk.</summary>
    public bool IsDirty
    {
        get
        {
            Poll();
            return changes != durable;
        }
    }

    /// <summary>How many saves reached the disk since the store was opened.</summary>
    internal int SaveCount
    {
        get
        {
            Poll();
            return saveCount;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var e) ? e.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var e) ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var e) ? e.Text! : defaultValue;

    /// <summary>True, with the value, when <paramref name="key"/> holds an integer.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = TryGet(key, PrefKind.Int, out var e);
        value = e.Bits;
        return found;
    }

    /// <summary>True, with the value, when <paramref name="key"/> holds a float.</summary>
    public bool TryGetFloat(string key, out float value)
    {
        bool found = TryGet(key, PrefKind.Float, out var e);
        value = BitConverter.Int32BitsToSingle(e.Bits);
        return found;
    }

    /// <summary>True, with the value, when <paramref name="key"/> holds a string.</summary>
    public bool TryGetString(string key, out string value)
    {
        bool found = TryGet(key, PrefKind.String, out var e);
        value = e.Text ?? "";
        return found;
    }

    public void SetInt(string key, int value) => Put(key, PrefEntry.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, PrefEntry.OfFloat(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Put(key, PrefEntry.OfString(value ?? ""));

    public bool HasKey(string key)
    {
        if (!IsKey(key)) return false;
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        if (!IsKey(key)) return;
        lock (gate)
        {
            if (values.Remove(key)) changes++;
            warned.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            changes++;
        }
    }

    /// <summary>
    /// Logs <paramref name="message"/> as a warning about the stored value of <paramref name="key"/>,
    /// once until the key is written again, however often the value is read.
    /// </summary>
    public void WarnOnce(string key, string message)
    {
        if (!IsKey(key)) return;
        bool first;
        lock (gate) first = warned.Add(key);
        if (first) log.Warning(message);
    }

    /// <summary>Same as <see cref="Flush"/>.</summary>
    public void Save() => Flush();

    /// <summary>Starts a save of every change so far at once, if there is any; does not wait for the disk.</summary>
    public void Flush()
    {
        Poll();
        lock (gate)
        {
            saveScheduled = false;
            if (saver is null) durable = changes;
            else if (NeedsRequest()) Request();
        }
    }

    /// <summary>Saves what is left and waits until it is on disk; false when the save failed.</summary>
    public bool WaitUntilSaved() => SaveAndWait(report: true);

    /// <summary>Waits for the saves already started, without starting one (for tests and tools).</summary>
    public bool WaitForSaves()
    {
        if (saver is null) return true;
        long version, waitFor;
        lock (gate)
        {
            version = requested;
            waitFor = ticket;
        }
        bool ok = saver.WaitFor(waitFor, version, CloseLimit);
        Poll();
        return ok;
    }

    /// <summary>The frame loop's auto-save, given the real time in seconds.</summary>
    internal void Tick(double unscaledNow)
    {
        if (saver is null) return;
        Poll();
        lock (gate)
        {
            if (!NeedsRequest())
            {
                saveScheduled = false;
                return;
            }
            if (!saveScheduled)
            {
                // Wait a moment so that the rest of a burst of changes goes into the same save.
                saveScheduled = true;
                saveDue = unscaledNow + AutoSaveSeconds;
                return;
            }
            if (unscaledNow < saveDue - 1e-9) return;
            saveScheduled = false;
            Request();
        }
    }

    /// <summary>Saves what is left, waits for the disk and ends the saving thread.</summary>
    public void Dispose()
    {
        if (disposed) return;
        SaveAndWait(report: true);
        disposed = true;
        saver?.Stop(CloseLimit);
        if (onProcessExit is not null) AppDomain.CurrentDomain.ProcessExit -= onProcessExit;
    }

    private bool SaveAndWait(bool report)
    {
        if (saver is null || disposed)
        {
            durable = changes;
            return true;
        }
        long version, waitFor;
        lock (gate)
        {
            if (NeedsRequest()) Request();
            version = changes;
            waitFor = ticket;
        }
        bool ok = saver.WaitFor(waitFor, version, CloseLimit);
        if (report) Poll();
        return ok;
    }

    // Called under the lock: true when the newest values are neither on disk nor on their way there.
    private bool NeedsRequest()
    {
        if (changes == durable) return false;
        if (requested != changes) return true;
        var s = saver!.Current;
        return s.DoneTicket >= ticket && s.Durable < changes; // the save of these values failed: try again
    }

    /// <summary>How many saves were handed to the saving thread (for tests: when the frame loop starts one).</summary>
    internal int RequestCount { get; private set; }

    // Called under the lock.
    private void Request()
    {
        RequestCount++;
        requested = changes;
        ticket = saver!.Request(values, changes);
    }

    // Takes in what the saving thread has done, on the game's thread, and reports it once.
    private void Poll()
    {
        if (saver is null) return;
        var s = saver.Current;
        durable = Math.Max(durable, s.Durable);
        saveCount = s.Saves;
        if (s.FailuresInRow > 0 && !failing)
        {
            failing = true;
            log.Error($"Could not save preferences to '{folder!.MainPath}': {s.LastError}");
        }
        else if (s.FailuresInRow == 0 && failing)
        {
            failing = false;
            log.Debug($"Preferences saved to '{folder!.MainPath}' again.");
        }
        SaveProblem = s.FailuresInRow >= FailuresBeforeNotice ? folder!.Folder : null;
    }

    private bool TryGet(string key, PrefKind kind, out PrefEntry entry)
    {
        if (IsKey(key))
        {
            lock (gate)
            {
                if (values.TryGetValue(key, out entry) && entry.Kind == kind) return true;
            }
        }
        entry = default;
        return false;
    }

    private void Put(string key, in PrefEntry entry)
    {
        if (!IsKey(key)) return;
        lock (gate)
        {
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
            if (existed && slot.SameAs(entry)) return; // an unchanged value costs no save
            slot = entry;
            changes++;
            warned.Remove(key);
        }
    }

    private bool IsKey(string? key)
    {
        if (key is not null) return true;
        log.Error("PreferenceStore: a key is null; the call is ignored.");
        return false;
    }
}
