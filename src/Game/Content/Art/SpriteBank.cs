using System.Numerics;
using SkiaSharp;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Art;

/// <summary>
/// Every picture of the game, painted by code and cached by its stable name ("hero/run/3",
/// "icon/potion_small"). Saved data refers to sprites by these names. A sprite is handed out unpainted
/// and painted when its pixels are first read (on any thread), so a scene costs neither time nor
/// memory for the pictures it holds but never shows.
/// </summary>
public sealed class SpriteBank
{
    private readonly Dictionary<string, Definition> definitions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> baked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite[]> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> clipLengths = new(StringComparer.Ordinal);
    private Log? log;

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

    public IEnumerable<string> Names => definitions.Keys;

    public IEnumerable<string> ClipNames => clipLengths.Keys;

    /// <summary>The sprite (painted when first read); throws for an unknown name, which is a content bug caught by tests.</summary>
    public Sprite Get(string name)
    {
        if (baked.TryGetValue(name, out var s)) return s;
        if (!definitions.TryGetValue(name, out var d)) throw new KeyNotFoundException($"No sprite named '{name}'.");
        s = new Sprite(name, d.Width, d.Height, () => Bake(name, d), d.PixelsPerUnit, d.Pivot) { Border = d.Border };
        baked[name] = s;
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

    /// <summary>The painter's pixels; a painter that fails is logged and its sprite stays clear, never stopping a frame.</summary>
    private byte[] Bake(string name, Definition d)
    {
        try
        {
            return Paint(d);
        }
        catch (Exception ex)
        {
            log?.Error($"Sprite '{name}' could not be painted ({ex.GetType().Name}: {ex.Message}); it is left clear.");
            return new byte[d.Width * d.Height * 4];
        }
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
