using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Art;

/// <summary>
/// Every picture of the game, painted by code and cached by its stable name ("hero/run/3",
/// "icon/potion_small"). Saved data refers to sprites by these names. A sprite handed out is painted
/// when its pixels are first read, or earlier by <see cref="PaintNext"/> on a background thread, so
/// building a scene costs nothing for the pictures it does not show yet.
/// </summary>
public sealed class SpriteBank
{
    private readonly Dictionary<string, Definition> definitions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> baked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite[]> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> clipLengths = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Sprite> unpainted = new();
    private readonly List<Sprite> handedOut = new();
    private int deferring;
    private Log? log;
    private long paintedBytes;

    private static SpriteBank? shared;

    /// <summary>The bank with all of the game's painters registered.</summary>
    public static SpriteBank Shared => shared ??= CreateDefault();

    private readonly record struct Definition(int Width, int Height, float PixelsPerUnit, Vector2 Pivot, Vector4 Border, Action<SKCanvas> Paint);

    public static SpriteBank CreateDefault()
    {
        var bank = new SpriteBank();
        foreach (var register in Painters.All) register(bank);
        return bank;
    }

    /// <summary>Defines one picture of <paramref name="width"/> x <paramref name="height"/> pixels; the canvas origin is the top left.</summary>
    public void Define(string name, int width, int height, Action<SKCanvas> paint, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default)
    {
        if (definitions.ContainsKey(name)) throw new InvalidOperationException($"Sprite '{name}' is defined twice.");
        definitions[name] = new Definition(width, height, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f), border, paint);
    }

    /// <summary>Defines an animation strip "clip/0" .. "clip/(frames-1)"; paint gets the frame index and count.</summary>
    public void DefineClip(string clip, int frames, int width, int height, Action<SKCanvas, int, int> paint, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        for (int i = 0; i < frames; i++)
        {
            int frame = i;
            Define(clip + "/" + i, width, height, c => paint(c, frame, frames), pixelsPerUnit, pivot);
        }
        clipLengths[clip] = frames;
    }

    public bool Has(string name) => definitions.ContainsKey(name);

    /// <summary>The sprite, or null for a name no painter defines (a misspelt name is logged once).</summary>
    public Sprite? Find(string name)
    {
        if (definitions.ContainsKey(name)) return Get(name);
        Missing.Report(name);
        return null;
    }

    /// <summary>Where names asked for but never defined are reported; the running engine's log.</summary>
    public MissingNames Missing { get; } = new("sprite");

    /// <summary>Names asked for but undefined, and painters that fail, go to the running engine's log.</summary>
    public void ReportTo(Log engineLog)
    {
        Missing.ReportTo(engineLog);
        log = engineLog;
    }

    /// <summary>Raised on the asking thread when a sprite is handed out unpainted; background painters wake on it.</summary>
    public event Action? SpriteWaiting;

    /// <summary>
    /// Paints one sprite that was handed out and is not painted yet, oldest first; false when none is
    /// waiting. Safe from any thread: a sprite is painted once, whoever asks first.
    /// </summary>
    public bool PaintNext()
    {
        while (unpainted.TryDequeue(out var sprite))
            if (sprite.PaintAhead()) return true;
        return false;
    }

    /// <summary>Bytes of pixels painted so far, on any thread (pictures painted again after a release count again).</summary>
    public long PaintedBytes => Interlocked.Read(ref paintedBytes);

    /// <summary>
    /// Sprites first asked for until the scope ends are left out of <see cref="HandedOut"/>: pictures a scene
    /// holds for a player's choice outside play (the outfits not worn), which the window then sends when first
    /// shown instead of with the scene. Whatever a live animator or renderer holds is still sent with its scene.
    /// </summary>
    public DeferScope DeferSending()
    {
        deferring++;
        return new DeferScope(this);
    }

    public readonly struct DeferScope(SpriteBank bank) : IDisposable
    {
        public void Dispose() => bank.deferring--;
    }

    /// <summary>Every sprite handed out so far, in the order asked for (on the game's thread), so the window can send a scene's pictures to the GPU while it loads.</summary>
    public IReadOnlyList<Sprite> HandedOut => handedOut;

    public IEnumerable<string> Names => definitions.Keys;

    public IEnumerable<string> ClipNames => clipLengths.Keys;

    /// <summary>The baked sprite; throws for an unknown name, which is a content bug caught by tests.</summary>
    public Sprite Get(string name)
    {
        if (baked.TryGetValue(name, out var s)) return s;
        if (!definitions.TryGetValue(name, out var d)) throw new KeyNotFoundException($"No sprite named '{name}'.");
        s = new Sprite(name, d.Width, d.Height, () => Bake(name, d), d.PixelsPerUnit, d.Pivot) { Border = d.Border };
        baked[name] = s;
        // A deferred picture is painted when first shown: painted ahead, it would wait unsent and hold the painters' budget.
        if (deferring > 0) return s;
        handedOut.Add(s);
        unpainted.Enqueue(s);
        SpriteWaiting?.Invoke();
        return s;
    }

    /// <summary>The frames of a clip in order.</summary>
    public Sprite[] Clip(string clip)
    {
        if (clips.TryGetValue(clip, out var frames)) return frames;
        if (!clipLengths.TryGetValue(clip, out int n)) throw new KeyNotFoundException($"No clip named '{clip}'.");
        frames = new Sprite[n];
        for (int i = 0; i < n; i++) frames[i] = Get(clip + "/" + i);
        clips[clip] = frames;
        return frames;
    }

    /// <summary>Where painted pixels are kept between runs; null paints every run (tests, tools).</summary>
    public ArtCache? Cache { get; set; }

    /// <summary>
    /// The painter's pixels, or the cache's copy of them; a painter that fails is logged and its sprite
    /// stays clear (and is not cached), never stopping a frame.
    /// </summary>
    private byte[] Bake(string name, Definition d)
    {
        var cache = Cache;
        byte[]? pixels = cache?.TryLoad(name, d.Width, d.Height);
        if (pixels is not null)
        {
            Interlocked.Add(ref paintedBytes, pixels.Length);
            return pixels;
        }
        try
        {
            pixels = Paint(d);
            cache?.Store(name, d.Width, d.Height, pixels);
        }
        catch (Exception ex)
        {
            log?.Error($"Sprite '{name}' could not be painted ({ex.GetType().Name}: {ex.Message}); it is left clear.");
            pixels = new byte[d.Width * d.Height * 4];
        }
        Interlocked.Add(ref paintedBytes, pixels.Length);
        return pixels;
    }

    private static byte[] Paint(Definition d)
    {
        var info = new SKImageInfo(d.Width, d.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(new SKImageInfo(d.Width, d.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        d.Paint(canvas);
        canvas.Flush();
        var pixels = new byte[d.Width * d.Height * 4];
        unsafe
        {
            fixed (byte* p = pixels)
                surface.ReadPixels(info, (IntPtr)p, d.Width * 4, 0, 0);
        }
        return pixels;
    }
}
