/*
 * Starts the desktop game and turns each way it can end into an exit code. Main parses the
 * options, sends the two special benchmarks off early, then prepares the data folder, replay, log,
 * font, preferences and engine in that order, since each step uses earlier ones. The first scene's
 * build is handed to the window as a FirstSceneBuild, which has to be settled on every path after
 * it is made. Once the window exists, game.Run holds control until the game closes, and the
 * finally block finishes the replay, the preferences and any temporary folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using YokaiBlade.Desktop.Checks;
using YokaiBlade.Game.Content;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

public static class Program
{
    /// <summary>
    /// Besides these codes, 0 is a normal end or the help text, and 1 is an unusable data folder or
    /// an unexpected error while running.
    /// </summary>
    public const int ExitBadOptions = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitNoFont = 4;

    public const string NoDisplayMessage =
        "Yokai Blade needs a display: no X11/Wayland display was found (SDL chose the offscreen driver). Set DISPLAY or run under Xvfb.";

    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitBadOptions;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.Bench == Bench.BenchScript.Empty)
        {
            using var empty = new Bench.EmptyWindow();
            empty.Run();
            return 0;
        }
        // Leaves before the data folder, log and font are touched; RunHeadless picks its own
        // folder.
        if (options.Bench == Bench.HeadlessBench.Kind) return RunHeadless(options);
        NativeHeap.ReturnLargeBlocks();
        // A benchmark starts from a fresh store unless told where, and leaves nothing behind.
        bool throwaway = options.Bench is not null && options.DataDir is null;
        // The process id in the name keeps two benchmarks running at once out of each other's
        // folder.
        string folder = throwaway
            ? Path.Combine(Path.GetTempPath(), "yokai-bench-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture))
            : PreferenceStore.ResolveDataFolder(args);
        // The log, the preferences and the art cache all live in this folder, so a failure ends
        // the run here, on standard error because there is no log yet.
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Yokai Blade can't use the data folder '{folder}': {ex.Message}");
            return 1;
        }

        var replays = DesktopReplay.Prepare(options, folder, out var replayError);
        if (replays is null)
        {
            Console.Error.WriteLine(replayError);
            return ExitBadOptions;
        }
        // Read before PreferenceStore.Open and the benchmark's Prepare can touch the store, so the
        // replay gets the state this run began with.
        byte[] startingStore = Replay.ReadStore(folder);

        var log = new Log();
        // Using locals are disposed in reverse order, so this file outlives the painter declared
        // further down, which also logs.
        using var logFile = LogFiles.Open(folder);
        // The log file keeps everything; standard error is for what a player or a script must see.
        log.AddSink((level, line) => { if (level != LogLevel.Debug) Console.Error.WriteLine(line); });
        if (logFile is not null) log.AddSink((_, line) => logFile.WriteLine(line));

        var font = FontLocator.Find(options.Font, out var fontError);
        if (font is null)
        {
            // Reaches both standard error and the log file through the sinks added above.
            log.Error(fontError);
            return ExitNoFont;
        }
        log.Debug($"Drawing text with {font.Value.Path}.");

        AlsaQuiet.Install();
        var clock = Stopwatch.StartNew();
        // The ad service needs a clock before the engine exists, while the engine needs the ad
        // service. The clock captures this variable and reads 0 until it is assigned below.
        Engine? running = null;
        // A recorded or replayed clip runs on game frames, so it ends on the same frame both times.
        Func<double> adClock = () => running?.Time.UnscaledTimePrecise ?? 0;
        var ads = new DesktopRewardedVideoService(options.Record is not null || replays.Playing is not null ? adClock : () => clock.Elapsed.TotalSeconds,
            Environment.GetEnvironmentVariable(DesktopRewardedVideoService.FailEnvironmentVariable) == "1", log);
        var prefs = PreferenceStore.Open(folder, log);
        // A frame count of 0 means 600; asking for a screenshot turns measuring off.
        var bench = options.Bench is null ? null : new Bench.BenchRun(options.Bench, options.Frames > 0 ? options.Frames : 600, measure: options.Screenshot is null);
        if (bench is not null) Bench.BenchScript.Prepare(prefs);
        var engine = new Engine(new EngineOptions
        {
            Seed = replays.Seed(options),
            Log = log,
            Prefs = prefs,
            AudioBackend = new MonoGameAudioBackend(log),
            Ads = ads,
        });
        running = engine;
        // Sounds are made on pool threads as scenes hand them out, so neither a scene's building nor a
        // first play waits for them.
        YokaiBlade.Game.Content.Audio.SoundBank.Shared.SynthesizeAhead = true;
        // Pictures painted once are read back by later runs.
        YokaiBlade.Game.Content.Art.SpriteBank.Shared.Cache = new YokaiBlade.Game.Content.Art.ArtCache(
            Path.Combine(folder, YokaiBlade.Game.Content.Art.ArtCache.FolderName), YokaiBlade.Game.Content.Art.ArtCache.CodeVersion, log);
        GameSetup.Register(engine);
        var bank = YokaiBlade.Game.Content.Art.SpriteBank.Shared;
        // Null until the window is built. Till then the painter's budget check asks ScenePreload
        // directly, and from then on it asks the game.
        YokaiGame? opened = null;
        // Painting ahead stays within a budget of pixels not yet on the GPU, from the first sprite on.
        using var painter = new BackgroundPainter(bank, log, BackgroundPainter.ThreadsFor(Environment.ProcessorCount))
        {
            MayPaintAhead = () => opened?.MayPaintAhead() ?? ScenePreload.MayPaintAhead(bank, null),
        };
        if (options.DevChecks) DesktopCheckScene.Register(engine);

        // The benchmark's scene wins over the replay's, which wins over the one in the options.
        // The name is checked here, before a window is opened for it.
        string scene = bench?.Scene ?? replays.Playing?.Scene ?? options.Scene ?? GameSetup.FirstScene;
        if (!engine.HasScene(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", engine.SceneNames.Order(StringComparer.Ordinal))}.");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitBadOptions;
        }

        var window = WindowSettings.Read(prefs);
        var firstScene = new FirstSceneBuild(() =>
        {
            // The replay starts before the scene loads, with the same seed the engine was given,
            // so it covers the scene's own building. ApplyPendingSceneLoad then makes the
            // requested scene current, which the painting below relies on.
            replays.Start(engine, replays.Seed(options), scene, startingStore, holdDate: options.Record is not null);
            engine.LoadScene(scene);
            engine.ApplyPendingSceneLoad();
            // While the window is still opening: the pictures of the first frame.
            FirstFrameArt.Paint(engine);
        });
        YokaiGame game;
        try
        {
            game = new YokaiGame(engine, ads, options, font.Value.Data, window, firstScene)
            {
                DevelopmentCanvas = options.DevChecks ? DesktopCheckScene.CanvasFor(engine) : null,
                Bench = bench,
            };
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Yokai Blade needs a display: the window could not be created ({ex.Message}). Set DISPLAY or run under Xvfb.");
            // The finally block further down isn't reached from here, so the build is settled by
            // hand before leaving.
            firstScene.Settle(log);
            return ExitNoDisplay;
        }
        opened = game;
        using (game)
        {
            // SDL can fall back to a driver that shows nothing without raising an error, so a
            // window that was created doesn't prove there is a display.
            if (SdlProbe.CurrentVideoDriver() == "offscreen")
            {
                Console.Error.WriteLine(NoDisplayMessage);
                firstScene.Settle(log);
                return ExitNoDisplay;
            }
            // Ctrl+C or a polite kill closes like the window's close button, so progress is flushed.
            using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
            using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
            void Close(PosixSignalContext context)
            {
                // Cancelling the signal's default action keeps the process alive, so that Run can
                // return and the finally block can do its work.
                context.Cancel = true;
                game.RequestClose();
            }
            try
            {
                game.Run();
            }
            catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException ex)
            {
                Console.Error.WriteLine($"Yokai Blade needs a display with OpenGL: {ex.Message}");
                return ExitNoDisplay;
            }
            catch (Exception ex)
            {
                // The full exception goes to the log, with its stack trace, and the finally block
                // still runs before the 1 is returned.
                log.Error($"Yokai Blade stopped on an unexpected error: {ex}");
                engine.Quit();
                return 1;
            }
            finally
            {
                // The order matters: the first scene's build is settled before the replay is
                // finished and the preferences are closed, and the folder is deleted after
                // everything that uses it here.
                firstScene.Settle(log);
                replays.Finish(options, folder, log);
                prefs.Dispose();
                if (throwaway)
                    try { Directory.Delete(folder, recursive: true); }
                    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
            return game.ExitCode;
        }
    }

    /// <summary>The windowless benchmark: no display, sound or font needed.</summary>
    private static int RunHeadless(DesktopOptions options)
    {
        // A folder named in the options is kept afterwards; the temporary one is deleted in the
        // finally block, even when the benchmark throws.
        string folder = options.DataDir ?? Path.Combine(Path.GetTempPath(), "yokai-headless-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bool fresh = options.DataDir is null;
        try
        {
            var report = new Bench.HeadlessBench(options.Scene, options.Seed).Run(folder, out string error);
            // No report means the benchmark refused its input, and the reason is in error.
            if (report is null)
            {
                Console.Error.WriteLine(error);
                return ExitBadOptions;
            }
            Console.WriteLine(report);
            return 0;
        }
        finally
        {
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException and so is ignored too.
            if (fresh) try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
