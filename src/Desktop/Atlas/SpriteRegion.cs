using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>A sprite's place on a texture: kept in <c>Sprite.BackendData</c>.</summary>
public sealed class SpriteRegion
{
    public SpriteRegion(object owner, Texture2D texture, Rectangle source, int textureWidth, int textureHeight)
    {
        Owner = owner;
        Texture = texture;
        Source = source;
        Uv = UvRect.Of(source, textureWidth, textureHeight);
    }

    /// <summary>The cache that made it; a region from another device's cache is made again.</summary>
    public object Owner { get; }
    public Texture2D Texture { get; }
    public Rectangle Source { get; }
    public UvRect Uv { get; }
}
