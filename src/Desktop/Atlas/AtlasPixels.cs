namespace YokaiBlade.Desktop;

/// <summary>Copies pictures into a page's pixels, premultiplied, with their edge repeated outward.</summary>
public static class AtlasPixels
{
    /// <summary>
    /// Writes a straight-alpha <paramref name="width"/> x <paramref name="height"/> picture at (x, y) of a square
    /// RGBA page, repeating its outer rows and columns <paramref name="extrude"/> pixels out, so bilinear samples
    /// at its edge read its own colour, never the neighbour's.
    /// </summary>
    public static void Blit(byte[] rgba, int width, int height, byte[] page, int pageSize, int x, int y, int extrude)
    {
        if (width == 0 || height == 0) return;
        if (x - extrude < 0 || y - extrude < 0 || x + width + extrude > pageSize || y + height + extrude > pageSize)
            throw new ArgumentOutOfRangeException(nameof(x), "The picture and its edge must lie on the page.");
        int stride = pageSize * 4;
        for (int row = 0; row < height; row++)
        {
            int src = row * width * 4;
            int dst = (y + row) * stride + x * 4;
            for (int i = 0; i < width * 4; i += 4)
            {
                int a = rgba[src + i + 3];
                page[dst + i] = (byte)((rgba[src + i] * a + 127) / 255);
                page[dst + i + 1] = (byte)((rgba[src + i + 1] * a + 127) / 255);
                page[dst + i + 2] = (byte)((rgba[src + i + 2] * a + 127) / 255);
                page[dst + i + 3] = (byte)a;
            }
            for (int e = 1; e <= extrude; e++)
            {
                Array.Copy(page, dst, page, dst - e * 4, 4);
                Array.Copy(page, dst + (width - 1) * 4, page, dst + (width - 1 + e) * 4, 4);
            }
        }
        // Whole rows, corners included, from the first and last rows already written.
        int left = (x - extrude) * 4, span = (width + 2 * extrude) * 4;
        for (int e = 1; e <= extrude; e++)
        {
            Array.Copy(page, y * stride + left, page, (y - e) * stride + left, span);
            Array.Copy(page, (y + height - 1) * stride + left, page, (y + height - 1 + e) * stride + left, span);
        }
    }
}
