using Microsoft.Xna.Framework.Graphics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>Makes each sprite's texture on first use and keeps it in the sprite's backend slot.</summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly List<Texture2D> made = new();

    public SpriteTextures(GraphicsDevice device) => this.device = device;

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.BackendData is Texture2D cached && !cached.IsDisposed) return cached;
        var tex = new Texture2D(device, sprite.Width, sprite.Height, false, SurfaceFormat.Color);
        tex.SetData(Premultiply(sprite.Rgba));
        sprite.BackendData = tex;
        made.Add(tex);
        return tex;
    }

    /// <summary>Straight alpha to premultiplied, which the blend state expects.</summary>
    public static byte[] Premultiply(byte[] rgba)
    {
        var p = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            p[i] = (byte)((rgba[i] * a + 127) / 255);
            p[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            p[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            p[i + 3] = (byte)a;
        }
        return p;
    }

    public void Dispose()
    {
        foreach (var t in made) t.Dispose();
        made.Clear();
    }
}
