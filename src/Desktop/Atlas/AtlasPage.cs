using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>One shared texture and the copy of its pixels that new sprites are written into before upload.</summary>
internal sealed class AtlasPage
{
    public AtlasPage(GraphicsDevice device, int size)
    {
        Size = size;
        Texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        Pixels = new byte[size * size * 4];
    }

    public int Size { get; }
    public Texture2D Texture { get; }
    public byte[] Pixels { get; }
    public DirtyRegion Dirty;
}
