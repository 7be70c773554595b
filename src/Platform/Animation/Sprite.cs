using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A picture made by the game's own code: straight-alpha RGBA8 pixels, with the pivot as a
/// fraction of its size (0,0 bottom left) and a scale of pixels per world unit. Its pixels may be
/// painted only when first asked for, on whichever thread asks first.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<byte[]> rgba;

    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, new Lazy<byte[]>(rgba.Length == width * height * 4 ? rgba
            : throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba))), pixelsPerUnit, pivot)
    {
    }

    /// <summary>
    /// A sprite whose pixels <paramref name="paint"/> makes on first use, so a scene can hold pictures it
    /// never shows without paying for them. The painter must give exactly width x height x 4 bytes.
    /// </summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, new Lazy<byte[]>(() => Checked(name, width, height, paint()), LazyThreadSafetyMode.ExecutionAndPublication), pixelsPerUnit, pivot)
    {
    }

    private Sprite(string name, int width, int height, Lazy<byte[]> rgba, float pixelsPerUnit, Vector2? pivot)
    {
        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    private static byte[] Checked(string name, int width, int height, byte[] made) => made.Length == width * height * 4 ? made
        : throw new InvalidOperationException($"The painter of sprite '{name}' gave {made.Length} bytes for {width} x {height}.");

    /// <summary>Stable name ("hero/run/3", "icon/potion_small"): saved data refers to sprites by it.</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, painted now if they were not yet (a second thread asking meanwhile waits).</summary>
    public byte[] Rgba => rgba.Value;

    /// <summary>Whether the pixels exist already, so reading <see cref="Rgba"/> costs nothing.</summary>
    public bool IsPainted => rgba.IsValueCreated;

    /// <summary>
    /// Paints those of <paramref name="sprites"/> not painted yet, several at once when there are a few
    /// (a scene's first frame, a panel opened for the first time), and returns when all are done.
    /// </summary>
    public static void PaintAll(IReadOnlyList<Sprite> sprites)
    {
        int waiting = 0;
        for (int i = 0; i < sprites.Count; i++) if (!sprites[i].IsPainted) waiting++;
        if (waiting == 0) return;
        if (waiting == 1)
        {
            for (int i = 0; i < sprites.Count; i++) _ = sprites[i].Rgba;
            return;
        }
        Parallel.For(0, sprites.Count, i => _ = sprites[i].Rgba);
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
