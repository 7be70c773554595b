/*
 * Chooses the data folder by trying sources in order and returning at the first usable one; it
 * only builds a path and creates nothing on disk. The OS, home folder and environment lookup come
 * in as arguments, so a caller can ask for the answer of another platform.
 */
namespace YokaiBlade.Desktop;

public enum DesktopOs { Linux, Windows, MacOS }

/// <summary>Where the preference store and the log live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "YokaiBlade";
    public const string EnvironmentVariable = "YOKAIBLADE_DATA_DIR";

    /// <summary>
    /// Anything that is neither Windows nor macOS counts as Linux.
    /// </summary>
    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>The option wins, then the environment variable, then the OS's per-user data folder.</summary>
    public static string Resolve(string? option, Func<string, string?> getEnv, DesktopOs os, string home)
    {
        // A relative path is anchored to the current directory, and AppFolderName is not appended,
        // unlike in the per-user defaults below.
        if (!string.IsNullOrWhiteSpace(option)) return Path.GetFullPath(option);
        string? fromEnv = getEnv(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        switch (os)
        {
            case DesktopOs.Windows:
                string? appData = getEnv("APPDATA");
                return Path.Combine(string.IsNullOrWhiteSpace(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppFolderName);
            case DesktopOs.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppFolderName);
            default:
                string? xdg = getEnv("XDG_DATA_HOME");
                // The XDG rules ignore a relative path.
                if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
                return Path.Combine(home, ".local", "share", AppFolderName);
        }
    }
}
