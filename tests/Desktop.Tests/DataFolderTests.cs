/*
 * Checks where the game's data folder is placed. Resolve takes the option, a lookup for
 * environment variables, the system and the home folder as arguments, so each system's rule can be
 * tested on any machine without touching the real environment.
 */
namespace YokaiBlade.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// A missing key yields the default tuple, whose Value is null, as an unset variable would; an
    /// empty string is set but blank.
    /// </summary>
    private static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => vars.FirstOrDefault(v => v.Key == key).Value;

    /// <summary>
    /// XDG_DATA_HOME counts only as an absolute path; empty or relative, it gives way to the folder
    /// under home.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.Linux, "", "/home/p/.local/share/YokaiBlade")]
    [InlineData(DesktopOs.Linux, "/data/xdg", "/data/xdg/YokaiBlade")]
    [InlineData(DesktopOs.Linux, "relative/xdg", "/home/p/.local/share/YokaiBlade")]
    [InlineData(DesktopOs.MacOS, "", "/home/p/Library/Application Support/YokaiBlade")]
    public void Each_system_has_its_per_user_folder(DesktopOs os, string xdg, string expected)
    {
        var env = Env(("XDG_DATA_HOME", xdg));
        Assert.Equal(expected, DataFolder.Resolve(null, env, os, "/home/p"));
    }

    [Fact]
    public void Windows_uses_the_roaming_app_data_folder()
    {
        string got = DataFolder.Resolve(null, Env(("APPDATA", "/users/p/AppData/Roaming")), DesktopOs.Windows, "/users/p");
        // Path.Combine builds the expected path too, because the separator depends on the machine
        // running the test.
        Assert.Equal(Path.Combine("/users/p/AppData/Roaming", "YokaiBlade"), got);
    }

    [Fact]
    public void The_option_beats_the_environment_variable_which_beats_the_system_folder()
    {
        var env = Env((DataFolder.EnvironmentVariable, "/env/dir"), ("XDG_DATA_HOME", "/xdg"));
        // A folder named by the option or the variable is used as it is, with no YokaiBlade folder
        // added.
        Assert.Equal("/opt/dir", DataFolder.Resolve("/opt/dir", env, DesktopOs.Linux, "/home/p"));
        Assert.Equal("/env/dir", DataFolder.Resolve(null, env, DesktopOs.Linux, "/home/p"));
    }
}
