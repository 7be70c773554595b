/*
 * Checks where preferences are stored: the default folder per operating system, the command-line
 * switch and environment variable that override it, and the file names the store writes.
 * Environment lookup, host system and default folder can be passed in as arguments, so the rules
 * are tested without touching the real environment.
 */
namespace YokaiBlade.Platform.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Takes name, value, name, value; a name that is not listed yields null like an unset
    /// variable, while an empty value stays an empty string, so tests can tell the two apart. An
    /// odd number of arguments fails on the missing value.
    /// </summary>
    private static Func<string, string?> Env(params string[] pairs)
    {
        var map = new Dictionary<string, string>();
        for (int i = 0; i < pairs.Length; i += 2) map[pairs[i]] = pairs[i + 1];
        return name => map.TryGetValue(name, out var v) ? v : null;
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins over HOME; a relative or empty one is passed over and the
    /// folder falls back to .local/share.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/home/aiko/.local/share/YokaiBlade", "HOME", "/home/aiko")]
    [InlineData("Linux", "/data/xdg/YokaiBlade", "HOME", "/home/aiko", "XDG_DATA_HOME", "/data/xdg")]
    [InlineData("Linux", "/home/aiko/.local/share/YokaiBlade", "HOME", "/home/aiko", "XDG_DATA_HOME", "relative/xdg")]
    [InlineData("Linux", "/home/aiko/.local/share/YokaiBlade", "HOME", "/home/aiko", "XDG_DATA_HOME", "")]
    [InlineData("MacOS", "/Users/aiko/Library/Application Support/YokaiBlade", "HOME", "/Users/aiko")]
    public void The_default_folder_follows_the_conventions_of_each_os(string os, string expected, params string[] env)
    {
        var host = Enum.Parse<PreferenceStore.HostOs>(os);
        Assert.Equal(expected, PreferenceStore.DefaultDataFolder("YokaiBlade", host, Env(env)).Replace('\\', '/'));
    }

    [Fact]
    public void On_windows_the_default_folder_is_under_appdata()
    {
        string appData = Path.Combine(Path.GetTempPath(), "Roaming");
        Assert.Equal(Path.Combine(appData, "YokaiBlade"),
            PreferenceStore.DefaultDataFolder("YokaiBlade", PreferenceStore.HostOs.Windows, Env("APPDATA", appData)));
    }

    [Fact]
    public void The_real_default_folder_ends_in_the_app_name()
    {
        string folder = PreferenceStore.DefaultDataFolder();
        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal("YokaiBlade", Path.GetFileName(folder));
    }

    /// <summary>
    /// The backslash is refused even though the host is Linux, where it is legal in a file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("../../etc")]
    public void An_app_name_that_is_not_a_plain_folder_name_is_refused(string appName)
    {
        Assert.Throws<ArgumentException>(() => PreferenceStore.DefaultDataFolder(appName, PreferenceStore.HostOs.Linux, Env("HOME", "/home/aiko")));
    }

    /// <summary>
    /// A switch without a usable value (last argument, followed by another option, or empty after
    /// the equals sign) counts as absent, as does an empty variable; of two switches the later one
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/a" }, null, "/tmp/a")]
    [InlineData(new[] { "--data-dir=/tmp/a" }, null, "/tmp/a")]
    [InlineData(new[] { "--frames", "240", "--data-dir", "/tmp/a", "--screenshot", "s.png" }, null, "/tmp/a")]
    [InlineData(new[] { "--data-dir", "/tmp/a" }, "/tmp/env", "/tmp/a")]
    [InlineData(new string[0], "/tmp/env", "/tmp/env")]
    [InlineData(new[] { "--data-dir" }, "/tmp/env", "/tmp/env")]
    [InlineData(new[] { "--data-dir", "--frames", "240" }, "/tmp/env", "/tmp/env")]
    [InlineData(new[] { "--data-dir=" }, null, "/default")]
    [InlineData(new string[0], "", "/default")]
    [InlineData(new[] { "--data-dir", "/tmp/a", "--data-dir", "/tmp/b" }, null, "/tmp/b")]
    public void The_data_folder_comes_from_the_switch_then_the_variable_then_the_default(string[] args, string? variable, string expected)
    {
        var env = variable is null ? Env() : Env(PreferenceStore.DataDirVariable, variable);
        string resolved = PreferenceStore.ResolveDataFolder(args, env, () => "/default");
        // The expected path goes through GetFullPath too, since on Windows /tmp/a gains a drive
        // letter.
        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute()
    {
        string resolved = PreferenceStore.ResolveDataFolder(["--data-dir", "saves"], Env(), () => "/default");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void The_store_only_ever_writes_its_own_file_names_inside_the_folder()
    {
        using var dir = new TempFolder();
        using (var store = PreferenceStore.Open(dir.Path, new Log()))
        {
            store.SetInt("../../escape", 1);
            store.SetInt("/etc/passwd", 2);
            // Waiting twice forces two separate saves; the second finds an existing prefs.json,
            // which accounts for the .bak file below.
            store.WaitUntilSaved();
            store.SetInt("Level", 2);
            store.WaitUntilSaved();
        }
        var names = Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, names);
    }
}
