namespace YokaiBlade.Platform;

public sealed class PreferenceStore
{
    private readonly Log log;
    private PreferenceStore(Log log) => this.log = log;
    public static PreferenceStore InMemory(Log log) => new(log);
    internal void Tick(double unscaledNow) { _ = log; _ = unscaledNow; }
    public void Flush() { }
    public static PreferenceStore Open(string folder, Log log) { _ = folder; return new(log); }
    public void Dispose() { }
}
