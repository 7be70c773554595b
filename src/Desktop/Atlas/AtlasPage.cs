using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>
/// One shared texture. No copy of its pixels stays in memory: each sprite is sent on its own, with its
/// padding, when it is packed.
/// </summary>
internal sealed class AtlasPage
{
    private const int ClearRows = 64;

    public AtlasPage(GraphicsDevice device, int width, int height)
    {
        Width = width;
        Height = height;
        Texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        // A new texture's pixels are undefined: clear it a band at a time rather than through a page-sized array.
        var clear = new byte[width * ClearRows * 4];
        for (int y = 0; y < height; y += ClearRows)
        {
            int rows = Math.Min(ClearRows, height - y);
            Texture.SetData(0, new Rectangle(0, y, width, rows), clear, 0, width * rows * 4);
        }
    }

    public int Width { get; }
    public int Height { get; }
    public Texture2D Texture { get; }
}
