using System.Runtime.InteropServices;

namespace YokaiBlade.Platform;

/// <summary>
/// The device's key-value store: integers, floats and strings by case-sensitive key. Each kind is
/// kept apart: reading a key stored as another kind gives the default. A change marks the store
/// dirty; the frame loop saves at most once per <see cref="AutoSaveSeconds"/>, <see cref="Flush"/>
/// saves at once, and disposing or the process ending saves what is left. Saving never throws:
/// a failing disk is logged once as an error and retried on a later tick, the values stay in memory.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>The shortest gap between two automatic saves; a burst of changes becomes one save.</summary>
    public const double AutoSaveSeconds = 1.0;

    private readonly Log log;
    private readonly PrefsFolder? folder;
    private readonly Dictionary<string, PrefEntry> values = new(StringComparer.Ordinal);

    // The game runs on one thread; the lock only guards against the exit-time save on another one.
    private readonly Lock gate = new();
    private readonly EventHandler? onProcessExit;
    private bool dirty, saveScheduled, failing, disposed;
    private double saveDue;

    private PreferenceStore(Log log, PrefsFolder? folder)
    {
        this.log = log;
        this.folder = folder;
        if (folder is null) return;
        folder.Load(values, log);
        onProcessExit = (_, _) => Flush();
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

    /// <summary>Every key present, of any kind (for tests and tools).</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>True when there are changes not yet on disk.</summary>
    public bool IsDirty => dirty;

    /// <summary>How many saves reached the disk since the store was opened.</summary>
    internal int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var e) ? e.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var e) ? BitConverter.Int32BitsToSingle(e.Bits) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var e) ? e.Text! : defaultValue;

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
            if (values.Remove(key)) dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            dirty = true;
        }
    }

    /// <summary>Same as <see cref="Flush"/>.</summary>
    public void Save() => Flush();

    /// <summary>Makes every change so far durable now, if there is any.</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (dirty) SaveNow();
        }
    }

    /// <summary>The frame loop's auto-save, given the real time in seconds.</summary>
    internal void Tick(double unscaledNow)
    {
        if (!dirty || folder is null) return;
        lock (gate)
        {
            if (!saveScheduled)
            {
                // Wait a moment so that the rest of a burst of changes goes into the same save.
                saveScheduled = true;
                saveDue = unscaledNow + AutoSaveSeconds;
                return;
            }
            if (unscaledNow < saveDue - 1e-9) return;
            if (!SaveNow()) saveDue = unscaledNow + AutoSaveSeconds;
        }
    }

    /// <summary>Saves what is left and stops watching for the process end.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        if (onProcessExit is not null) AppDomain.CurrentDomain.ProcessExit -= onProcessExit;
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
            dirty = true;
        }
    }

    private bool IsKey(string? key)
    {
        if (key is not null) return true;
        log.Error("PreferenceStore: a key is null; the call is ignored.");
        return false;
    }

    // Called under the lock.
    private bool SaveNow()
    {
        if (folder is null || disposed)
        {
            dirty = false;
            saveScheduled = false;
            return true;
        }
        try
        {
            folder.Save(values);
        }
        catch (Exception ex)
        {
            if (!failing) log.Error($"Could not save preferences to '{folder.MainPath}': {ex.Message}");
            failing = true;
            return false;
        }
        if (failing) log.Debug($"Preferences saved to '{folder.MainPath}' again.");
        failing = false;
        dirty = false;
        saveScheduled = false;
        SaveCount++;
        return true;
    }
}
