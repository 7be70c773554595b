using System.Diagnostics;
using System.Globalization;
using System.Text;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// The window's benchmark mode: plays a fixed script (the crowded fight, or the idle hub), then times
/// alternating runs of frames of the game's drawing and of a bare SpriteBatch drawing the same quads, and
/// prints the figures once.
/// </summary>
public sealed class BenchRun
{
    public const int WarmUpFrames = 240;

    /// <summary>
    /// Game and baseline frames take turns in runs this long: a game frame after a baseline frame draws the
    /// whole screen again, the others only what changed, as in play.
    /// </summary>
    public const int RunFrames = 8;

    private readonly BenchScript script;
    private readonly int measured;
    private readonly BenchSamples game, baseline, moving;
    private readonly List<RecordedQuad> recorded = new(4096);
    private long lastPresent;
    private int gameFrames, inRun;
    private int uploadsAtStart = -1, pagesAtStart;

    private readonly bool measure;

    /// <param name="measure">False plays the script only, for a screenshot of it.</param>
    public BenchRun(string kind, int measuredFrames, bool measure = true)
    {
        this.measure = measure;
        Kind = kind;
        script = new BenchScript(kind);
        measured = measuredFrames;
        game = new BenchSamples(measuredFrames);
        baseline = new BenchSamples(measuredFrames);
        moving = new BenchSamples(measuredFrames);
    }

    public string Kind { get; }

    /// <summary>The scene the run opens.</summary>
    public string Scene => script.Scene;

    public bool Measuring => measure && gameFrames >= WarmUpFrames;

    /// <summary>This frame draws the baseline (and steps nothing); the game's frames alternate with it.</summary>
    public bool BaselineFrame { get; private set; }

    public bool Done => measure && game.Count >= measured && baseline.Count >= measured;

    /// <summary>The quads of the last game frame, which the baseline frame draws again.</summary>
    public List<RecordedQuad> Recorded => recorded;

    public long UpdateBytes { get; set; }
    public long DrawBytes { get; set; }

    public void FeedInput(Engine engine) => script.Feed(engine, gameFrames);

    private SpriteTextures? textures;

    /// <summary>After a frame is on screen: its time is the interval since the previous one.</summary>
    /// <param name="backdropStraight">The frame drew the backdrop's layers themselves (the camera moved), not its composed picture.</param>
    public void Presented(QuadBatch batch, SpriteTextures textures, bool backdropStraight = false)
    {
        this.textures = textures;
        long now = Stopwatch.GetTimestamp();
        double ms = lastPresent == 0 ? 0 : (now - lastPresent) * 1000.0 / Stopwatch.Frequency;
        lastPresent = now;
        if (!Measuring)
        {
            gameFrames++;
            return;
        }
        if (uploadsAtStart < 0)
        {
            uploadsAtStart = textures.Uploads;
            pagesAtStart = textures.PageCount;
            BaselineFrame = false;
            return;
        }
        if (BaselineFrame) baseline.Add(ms, 0, recorded.Count, 0, 0, 0);
        else
        {
            double screens = batch.Area / (Letterbox.ReferenceWidth * (double)Letterbox.ReferenceHeight);
            game.Add(ms, batch.DrawCalls, batch.Quads, screens, UpdateBytes, DrawBytes);
            if (backdropStraight) moving.Add(ms, batch.DrawCalls, batch.Quads, screens, UpdateBytes, DrawBytes);
            gameFrames++;
        }
        if (++inRun == RunFrames)
        {
            inRun = 0;
            BaselineFrame = !BaselineFrame;
        }
        UploadsDuring = textures.Uploads - uploadsAtStart;
        PagesAdded = textures.PageCount - pagesAtStart;
    }

    public int UploadsDuring { get; private set; }
    public int PagesAdded { get; private set; }

    public string Report()
    {
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var sb = new StringBuilder();
        var ic = CultureInfo.InvariantCulture;
        sb.AppendLine(ic, $"Bench {Kind}: {game.Count} game frames and {baseline.Count} baseline frames, alternating in runs of {RunFrames}, after {WarmUpFrames} warm-up frames.");
        sb.AppendLine("game:     " + game.TimeLine());
        sb.AppendLine("baseline: " + baseline.TimeLine());
        sb.AppendLine(ic, $"ratio game/baseline: median {game.Percentile(0.5) / Math.Max(1e-9, baseline.Percentile(0.5)):0.00}, p99 {game.Percentile(0.99) / Math.Max(1e-9, baseline.Percentile(0.99)):0.00}");
        sb.AppendLine("per game frame: " + game.WorkLine());
        if (moving.Count > 0) sb.AppendLine(ic, $"of which {moving.Count} with the camera moving (backdrop layers drawn): {moving.TimeLine()}; {moving.WorkLine()}");
        sb.AppendLine(ic, $"art while measuring: {UploadsDuring} upload(s), {PagesAdded} page(s) added");
        if (textures is not null)
            sb.AppendLine(ic, $"art on the GPU: {textures.PageCount} page(s), rows used {textures.RowsUsed()}; pixel copies dropped {textures.PixelsReleased} ({textures.BytesReleased / (1024.0 * 1024.0):0} MB), painted again {textures.Repaints}");
        sb.Append(ic, $"peak memory: {peak / (1024.0 * 1024.0):0} MB");
        return sb.ToString();
    }
}
