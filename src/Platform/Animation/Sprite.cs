using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A picture made by the game's own code: straight-alpha RGBA8 pixels, with the pivot as a
/// fraction of its size (0,0 bottom left) and a scale of pixels per world unit. Its pixels may be
/// painted only when first asked for, on whichever thread asks first.
/// </summary>
public sealed class Sprite
{
    private byte[]? rgba;
    private readonly Func<byte[]>? paint;
    private int paintings;
    private readonly Lock painting = new();

    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, pixelsPerUnit, pivot)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        this.rgba = rgba;
    }

    /// <summary>
    /// A sprite whose pixels <paramref name="paint"/> makes on first use, so a scene can hold pictures it
    /// never shows without paying for them. The painter must give exactly width x height x 4 bytes.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, pixelsPerUnit, pivot)
    {
        this.paint = paint;
    }

    private Sprite(string name, int width, int height, float pixelsPerUnit, Vector2? pivot)
    {
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Stable name ("hero/run/3", "icon/potion_small"): saved data refers to sprites by it.</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// The pixels, painted now if they were not yet, or painted again after <see cref="ReleasePixels"/>
    /// (a second thread asking meanwhile waits).
    /// </summary>
    public byte[] Rgba => Volatile.Read(ref rgba) ?? Paint();

    /// <summary>Whether the pixels exist already, so reading <see cref="Rgba"/> costs nothing.</summary>
    public bool IsPainted => Volatile.Read(ref rgba) is not null;

    /// <summary>How many times the painter ran: more than once only for pixels asked for again after a release.</summary>
    public int Paintings => Volatile.Read(ref paintings);

    /// <summary>
    /// Paints the pixels ahead of their first read; false when they were painted before, also if they were
    /// released since: a painter working ahead must not bring back what the window let go.
    /// </summary>
    public bool PaintAhead()
    {
        if (Volatile.Read(ref paintings) > 0 || paint is null) return false;
        lock (painting)
        {
            if (paintings > 0) return false;
            PaintLocked();
            return true;
        }
    }

    /// <summary>
    /// Paints those of <paramref name="sprites"/> never painted yet, several at once when there are a few
    /// (the first frame's, while the window opens), and returns when all are done.
    /// </summary>
    public static void PaintAll(IReadOnlyList<Sprite> sprites)
    {
        int waiting = 0;
        for (int i = 0; i < sprites.Count; i++) if (sprites[i].Paintings == 0) waiting++;
        if (waiting == 0) return;
        if (waiting == 1)
        {
            for (int i = 0; i < sprites.Count; i++) sprites[i].PaintAhead();
            return;
        }
        Parallel.For(0, sprites.Count, i => sprites[i].PaintAhead());
    }

    /// <summary>
    /// Drops the pixels once a copy lives elsewhere (on the GPU), when the painter can make them again;
    /// a sprite made from a pixel buffer keeps it. True when they were dropped.
    /// </summary>
    public bool ReleasePixels()
    {
        if (paint is null) return false;
        lock (painting)
        {
            if (rgba is null) return false;
            Volatile.Write(ref rgba, null);
            return true;
        }
    }

    private byte[] Paint()
    {
        lock (painting) return rgba ?? PaintLocked();
    }

    private byte[] PaintLocked()
    {
        var made = paint!();
        if (made.Length != Width * Height * 4) throw new InvalidOperationException($"The painter of sprite '{Name}' gave {made.Length} bytes for {Width} x {Height}.");
        paintings++;
        Volatile.Write(ref rgba, made);
        return made;
    }

    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top) for stretchable panels; zero for none.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Backend-owned cache (a texture region); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
