using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop;

/// <summary>Copies pictures into a page's pixels, premultiplied, with their edge repeated outward.</summary>
public static class AtlasPixels
{
    /// <summary>
    /// Writes a straight-alpha <paramref name="width"/> x <paramref name="height"/> picture at (x, y) of a square
    /// RGBA page, repeating its outer rows and columns <paramref name="extrude"/> pixels out, so bilinear samples
    /// at its edge read its own colour, never the neighbour's.
    /// </summary>
    public static void Blit(byte[] rgba, int width, int height, byte[] page, int pageSize, int x, int y, int extrude) =>
        Blit(rgba, width, new Rectangle(0, 0, width, height), page, pageSize, x, y, extrude);

    /// <summary>The same for the <paramref name="part"/> of a picture <paramref name="sourceWidth"/> pixels wide.</summary>
    public static void Blit(byte[] rgba, int sourceWidth, Rectangle part, byte[] page, int pageSize, int x, int y, int extrude) =>
        Blit(rgba, sourceWidth, part, page, pageSize, pageSize, x, y, extrude);

    /// <summary>The same onto a <paramref name="pageWidth"/> x <paramref name="pageHeight"/> block of pixels.</summary>
    public static void Blit(byte[] rgba, int sourceWidth, Rectangle part, byte[] page, int pageWidth, int pageHeight, int x, int y, int extrude)
    {
        int width = part.Width, height = part.Height;
        if (width == 0 || height == 0) return;
        if (x - extrude < 0 || y - extrude < 0 || x + width + extrude > pageWidth || y + height + extrude > pageHeight)
            throw new ArgumentOutOfRangeException(nameof(x), "The picture and its edge must lie on the page.");
        int stride = pageWidth * 4;
        for (int row = 0; row < height; row++)
        {
            int src = ((part.Y + row) * sourceWidth + part.X) * 4;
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

    /// <summary>
    /// The smallest rectangle holding every pixel that is not fully transparent, grown by one clear pixel on each
    /// side where there is room, so that bilinear samples at its edge fade out exactly as on the whole picture;
    /// the whole picture when nothing shows.
    /// </summary>
    public static Rectangle VisibleBounds(byte[] rgba, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (int row = 0; row < height; row++)
        {
            int start = row * width * 4;
            for (int col = 0; col < width; col++)
            {
                if (rgba[start + col * 4 + 3] == 0) continue;
                if (col < left) left = col;
                if (col > right) right = col;
                if (row < top) top = row;
                bottom = row;
            }
        }
        if (right < 0) return new Rectangle(0, 0, width, height);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>Whether every pixel of the <paramref name="part"/> of a picture is fully opaque.</summary>
    public static bool IsOpaque(byte[] rgba, int sourceWidth, Rectangle part)
    {
        for (int row = part.Top; row < part.Bottom; row++)
        {
            int start = (row * sourceWidth + part.Left) * 4 + 3, end = start + part.Width * 4;
            for (int i = start; i < end; i += 4)
                if (rgba[i] != 255) return false;
        }
        return true;
    }
}
