/*
 * Turns the argument list into one options object, or into a single error message at the first
 * problem found. TryParse first has SplitEquals rewrite "--name=value" as two arguments, then
 * walks the list once, taking flags alone and other options together with the argument after them.
 * Rules that involve more than one option are checked after the walk, so the order of options on
 * the command line does not matter to them. The setters are private, so the values stay fixed once
 * parsing returns.
 */
using System.Globalization;

namespace YokaiBlade.Desktop;

/// <summary>The executable's command line.</summary>
public sealed class DesktopOptions
{
    public const string Usage =
        "Usage: YokaiBlade [--data-dir PATH] [--scene NAME] [--seed N] [--screenshot PATH] [--frames N] [--font PATH] [--record FILE | --replay FILE] [--dev-checks] [--whole-frames] [--bench fight|final|hub|boot|empty|headless]\n" +
        "  --data-dir PATH    folder for saved progress and the log (default: the per-user data folder)\n" +
        "  --scene NAME       scene to open first\n" +
        "  --seed N           random seed (integer)\n" +
        "  --screenshot PATH  save a PNG of the window after --frames frames (default 60) and exit\n" +
        "  --frames N         run N frames and exit\n" +
        "  --font PATH        font file to draw text with\n" +
        "  --bench boot|empty print the time from start to the first drawn frame, of the game or of a bare MonoGame window\n" +
        "  --bench fight|final|hub  time the crowded training-ground fight, the last level's three bosses among a crowd, or the idle hub against a bare SpriteBatch, print the figures and exit (--frames: frames of each kind, default 600; with --screenshot: play its script for --frames frames, save the window and exit)\n" +
        "  --bench headless   without a window: build a level (--scene, default \"Level 5\") on a fresh data folder, let the bot play it, print simulated seconds per wall second from the first frame and the build time\n" +
        "  --dev-checks       development: add the window's check scenes \"Desktop Check\" and \"Desktop Check Ad\"\n" +
        "  --whole-frames     development: draw every frame whole, not only what changed (the picture is the same)\n" +
        "Every option also takes the form --name=value.";

    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Stays 0 when --seed is absent; a loaded replay's own seed takes precedence over it in
    /// DesktopReplay.Seed.
    /// </summary>
    public int Seed { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }
    public string? Font { get; private set; }
    /// <summary>
    /// Null does not turn recording off: DesktopReplay records each live run and uses this path
    /// only as an extra place to save.
    /// </summary>
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The benchmark kind ("fight", "final", "hub", "boot" or "empty"), else null.</summary>
    public string? Bench { get; private set; }

    /// <summary>Registers the window's check scenes (drawing, sound, spin, rewarded clip); a development tool, off in a normal run.</summary>
    public bool DevChecks { get; private set; }

    /// <summary>Draws every frame whole rather than only the tiles that changed; for comparing the two.</summary>
    public bool WholeFrames { get; private set; }

    /// <summary>
    /// On false, error holds the message and options holds only what was read before the failure,
    /// so it should not be used. A repeated option keeps its last value.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        args = SplitEquals(args);
        options = new DesktopOptions();
        error = "";
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h")
            {
                // Parsing goes on after the flag, so a later bad argument still makes the whole
                // call fail.
                options.Help = true;
                continue;
            }
            if (a == "--dev-checks")
            {
                options.DevChecks = true;
                continue;
            }
            if (a == "--whole-frames")
            {
                options.WholeFrames = true;
                continue;
            }
            // Unknown names are refused here, before a value is looked for; a new option that
            // takes a value must be added both to this list and to the switch below. Stray words
            // end here too, such as the "x" split from "--dev-checks=x".
            if (a is not ("--data-dir" or "--scene" or "--seed" or "--screenshot" or "--frames" or "--font" or "--record" or "--replay" or "--bench"))
            {
                error = $"Unknown option '{a}'.";
                return false;
            }
            // A following option is not swallowed as a value: "--scene --seed 5" reports that
            // --scene needs one. A single dash passes, so "--seed -5" works, while "--scene=" is
            // refused because it splits into an empty value.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            {
                error = $"Option {a} needs a value.";
                return false;
            }
            // Advancing i here consumes the value, so the loop does not read it as an option next.
            string v = args[++i];
            switch (a)
            {
                case "--data-dir": options.DataDir = v; break;
                case "--scene": options.Scene = v; break;
                case "--screenshot": options.Screenshot = v; break;
                case "--font": options.Font = v; break;
                case "--record": options.Record = v; break;
                case "--replay": options.Replay = v; break;
                case "--bench":
                    if (!YokaiBlade.Desktop.Bench.BenchScript.IsKind(v))
                    {
                        error = $"--bench takes fight, final, hub, boot, empty or headless, not '{v}'.";
                        return false;
                    }
                    options.Bench = v;
                    break;
                case "--seed":
                    // A leading sign is allowed, but spaces, separators and numbers outside the
                    // int range fail. The invariant culture keeps the result the same on every
                    // machine.
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs an integer, not '{v}'.";
                        return false;
                    }
                    options.Seed = seed;
                    break;
                case "--frames":
                    // Digits only, so even "+5" fails. Zero is refused because Frames uses 0 to
                    // mean no limit.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{v}'.";
                        return false;
                    }
                    options.Frames = frames;
                    framesGiven = true;
                    break;
            }
        }
        // Decided after the loop so that --frames counts whether it comes before or after
        // --screenshot. Without this default Frames would stay 0, which sets no end to the run.
        if (options.Screenshot is not null && !framesGiven) options.Frames = 60;
        if (options.Bench is not null && (options.Record is not null || options.Replay is not null))
        {
            error = "--bench runs alone, without --record or --replay.";
            return false;
        }
        if (options.Record is not null && options.Replay is not null)
        {
            error = "--record and --replay cannot be used together.";
            return false;
        }
        return true;
    }

    /// <summary>"--name=value" is the same as "--name value"; only the first '=' splits, so a path may hold more.</summary>
    private static List<string> SplitEquals(IReadOnlyList<string> args)
    {
        var split = new List<string>(args.Count + 4);
        foreach (string a in args)
        {
            // Only arguments beginning with "--" are split, so a plain value such as "a=b" stays
            // whole; -1 marks those with nothing to split.
            int eq = a.StartsWith("--", StringComparison.Ordinal) ? a.IndexOf('=') : -1;
            // An index of 2 would mean an empty name, so "--=x" is kept whole and later reported
            // as unknown. For "--font=a=b" the index is 6, giving "--font" and "a=b".
            if (eq > 2)
            {
                split.Add(a[..eq]);
                split.Add(a[(eq + 1)..]);
            }
            else split.Add(a);
        }
        return split;
    }
}
