namespace YokaiBlade.Platform;

// Placeholder kept in memory; replaced by the durable store.
public sealed class PreferenceStore
{
    private readonly Log log;
    private readonly Dictionary<string, object> values = new();
    private PreferenceStore(Log log) => this.log = log;
    public static PreferenceStore InMemory(Log log) => new(log);
    internal void Tick(double unscaledNow) { _ = log; _ = unscaledNow; }
    public void Flush() { }
    public void Save() => Flush();
    public static PreferenceStore Open(string folder, Log log) { _ = folder; return new(log); }
    public void Dispose() { }
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public IEnumerable<string> Keys => values.Keys;
}
