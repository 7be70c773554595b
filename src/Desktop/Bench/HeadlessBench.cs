using System.Diagnostics;
using System.Globalization;
using System.Text;
using Playermau;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Bot;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// The windowless benchmark: in this fresh process, builds one level on an empty data folder and lets
/// the campaign's bot play all of it through the controls, in fixed 1/60 s frames, then prints how
/// many simulated seconds each wall second bought, from the very first frame (so compiling the code
/// the level runs counts), and how long the level took to build.
/// </summary>
public sealed class HeadlessBench
{
    public const string Kind = "headless";
    public const string DefaultScene = "Level 5";

    private readonly string scene;
    private readonly int seed;

    public HeadlessBench(string? scene, int seed)
    {
        this.scene = scene ?? DefaultScene;
        this.seed = seed;
    }

    /// <summary>The level number of a level scene, or 0 for any other scene.</summary>
    public static int LevelOf(string scene)
    {
        const string prefix = "Level ";
        if (!scene.StartsWith(prefix, StringComparison.Ordinal)) return 0;
        return int.TryParse(scene.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && LevelTable.Get(n) is not null ? n : 0;
    }

    /// <summary>
    /// Runs the level, then once more in the same process (no compiling left to do), and returns the
    /// report; null with <paramref name="error"/> set when the scene is no level.
    /// </summary>
    public string? Run(string folder, out string error)
    {
        error = "";
        int level = LevelOf(scene);
        if (level == 0)
        {
            error = $"--bench headless plays a level (\"Level 1\" to \"Level {LevelTable.Count}\"), not '{scene}'.";
            return null;
        }
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var fresh = Play(Path.Combine(folder, "first"), level);
        var again = Play(Path.Combine(folder, "again"), level);

        var ic = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(ic, $"Bench headless: {scene}, seed {seed}, in a fresh process ({sinceStart.TotalMilliseconds:0} ms from its start to the first build).");
        sb.AppendLine(ic, $"played: {fresh.Frames} frames = {fresh.Simulated:0.0} s simulated; {fresh.Outcome}");
        sb.AppendLine(ic, $"first play:  build {fresh.BuildMs:0} ms; {fresh.Line()}");
        sb.Append(ic, $"played again in the same process: build {again.BuildMs:0} ms; {again.Line()}");
        if (again.Frames != fresh.Frames) sb.Append(ic, $" ({again.Frames} frames: the second play went differently)");
        return sb.ToString();
    }

    private Result Play(string folder, int level)
    {
        var build = Stopwatch.StartNew();
        using var host = GameSetup.CreateHeadlessHost(folder, seed);
        host.LoadScene(scene);
        build.Stop();
        // A fresh hero would fall before the boss; unharmed, he plays the level to its end under its own rules.
        if (PlayerSingleton.Instance?.playerHealth is { } hero) hero.invincible = true;

        var driver = new Driver(host) { StepClock = new Stopwatch() };
        var bot = new CampaignBot(driver, new BotRules(TriesPerLevel: 1));
        var wall = Stopwatch.StartNew();
        var record = bot.PlayLevel(level);
        wall.Stop();
        string outcome = string.Create(CultureInfo.InvariantCulture, $"{(record.Cleared ? "cleared" : "not cleared")}, {record.Deaths} death(s)");
        return new Result(build.Elapsed.TotalMilliseconds, driver.Frames, driver.StepClock.Elapsed.TotalSeconds, wall.Elapsed.TotalSeconds, outcome);
    }

    private readonly record struct Result(double BuildMs, long Frames, double GameSeconds, double WallSeconds, string Outcome)
    {
        public double Simulated => Frames * HeadlessHost.FrameSeconds;

        public string Line() => string.Create(CultureInfo.InvariantCulture,
            $"game {GameSeconds:0.000} s wall = {Speed(Simulated, GameSeconds)} x real time ({Micro(GameSeconds, Frames)} us a frame); with the bot {WallSeconds:0.000} s = {Speed(Simulated, WallSeconds)} x ({Micro(WallSeconds, Frames)} us)");
    }

    private static string Speed(double simulated, double wall) => (simulated / Math.Max(1e-9, wall)).ToString("0", CultureInfo.InvariantCulture);

    private static string Micro(double wall, long frames) => (wall * 1e6 / Math.Max(1, frames)).ToString("0.0", CultureInfo.InvariantCulture);
}
