using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>A sprite's place on a texture: the whole sprite, or just its visible part.</summary>
public sealed class SpriteRegion
{
    public SpriteRegion(object owner, Texture2D texture, Rectangle source, int textureWidth, int textureHeight, Rectangle? part = null, bool opaque = false)
    {
        Opaque = opaque;
        Owner = owner;
        Part = part ?? new Rectangle(0, 0, source.Width, source.Height);
        Texture = texture;
        Source = source;
        Uv = UvRect.Of(source, textureWidth, textureHeight);
    }

    /// <summary>The cache that made it; a region from another device's cache is made again.</summary>
    public object Owner { get; }
    public Texture2D Texture { get; }
    public Rectangle Source { get; }
    public UvRect Uv { get; }

    /// <summary>Every pixel of the region is fully opaque, so it may be drawn without blending.</summary>
    public bool Opaque { get; }

    /// <summary>The middle of a nine-slice sprite, and a pixel round it that its stretched edges sample, is fully opaque.</summary>
    public bool CentreOpaque { get; init; }

    /// <summary>Where a large picture has content and where it is opaque, band by band; null for small ones.</summary>
    public ColumnProfile? Columns { get; init; }

    /// <summary>The part of the sprite (its own pixels, y down) that the region holds: all of it, or what is not clear.</summary>
    public Rectangle Part { get; }
}
