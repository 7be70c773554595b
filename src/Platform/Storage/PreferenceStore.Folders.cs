namespace YokaiBlade.Platform;

public sealed partial class PreferenceStore
{
    /// <summary>The command-line switch that picks the data folder.</summary>
    public const string DataDirSwitch = "--data-dir";

    /// <summary>The environment variable that picks the data folder when the switch is absent.</summary>
    public const string DataDirVariable = "YOKAIBLADE_DATA_DIR";

    internal enum HostOs { Linux, Windows, MacOS }

    /// <summary>
    /// The per-user data folder of this OS: Linux $XDG_DATA_HOME/app or ~/.local/share/app,
    /// Windows %APPDATA%\app, macOS ~/Library/Application Support/app.
    /// </summary>
    public static string DefaultDataFolder(string appName = "YokaiBlade") =>
        DefaultDataFolder(appName, CurrentOs(), Environment.GetEnvironmentVariable);

    /// <summary>The data folder for this run: <c>--data-dir PATH</c>, else $YOKAIBLADE_DATA_DIR, else the default.</summary>
    public static string ResolveDataFolder(string[] args) =>
        ResolveDataFolder(args, Environment.GetEnvironmentVariable, () => DefaultDataFolder());

    internal static string DefaultDataFolder(string appName, HostOs os, Func<string, string?> env)
    {
        // The name becomes one folder under the user's data root, never a path of its own.
        if (string.IsNullOrWhiteSpace(appName) || appName is "." or ".."
            || appName.IndexOfAny(['/', '\\', ':']) >= 0 || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{appName}' is not a plain folder name.", nameof(appName));

        string home = NonEmpty(env("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        switch (os)
        {
            case HostOs.Windows:
                string appData = NonEmpty(env("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return Path.Combine(appData, appName);
            case HostOs.MacOS:
                return Path.Combine(home, "Library", "Application Support", appName);
            default:
                // A relative XDG_DATA_HOME is invalid and must be ignored.
                string? xdg = NonEmpty(env("XDG_DATA_HOME"));
                if (xdg is not null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appName);
                return Path.Combine(home, ".local", "share", appName);
        }
    }

    internal static string ResolveDataFolder(string[] args, Func<string, string?> env, Func<string> fallback)
    {
        string? chosen = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a == DataDirSwitch)
            {
                // A switch with no value after it is ignored rather than eating the next switch.
                if (i + 1 < args.Length && NonEmpty(args[i + 1]) is { } next && !next.StartsWith("--", StringComparison.Ordinal))
                {
                    chosen = next;
                    i++;
                }
            }
            else if (a.StartsWith(DataDirSwitch + "=", StringComparison.Ordinal))
            {
                chosen = NonEmpty(a[(DataDirSwitch.Length + 1)..]) ?? chosen;
            }
        }
        chosen ??= NonEmpty(env(DataDirVariable));
        return Path.GetFullPath(chosen ?? fallback());
    }

    private static HostOs CurrentOs() =>
        OperatingSystem.IsWindows() ? HostOs.Windows
        : OperatingSystem.IsMacOS() ? HostOs.MacOS
        : HostOs.Linux;

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
