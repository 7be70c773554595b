using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A picture made by the game's own code: straight-alpha RGBA8 pixels, with the pivot as a
/// fraction of its size (0,0 bottom left) and a scale of pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Stable name ("hero/run/3", "icon/potion_small"): saved data refers to sprites by it.</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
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
