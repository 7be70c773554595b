namespace YokaiBlade.Desktop;

/// <summary>
/// Shelf packing of pictures onto square pages. Each picture keeps <see cref="Padding"/> free
/// pixels on every side for its extruded edge and gutter; the same sequence of sizes always
/// lands in the same places.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<Shelf> shelves = new();
    private readonly List<int> pageTops = new();

    public AtlasPacker(int pageSize, int padding)
    {
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));
        if (pageSize <= 2 * padding) throw new ArgumentOutOfRangeException(nameof(pageSize), "A page must hold more than its padding.");
        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }
    public int Padding { get; }
    public int PageCount => pageTops.Count;

    /// <summary>Whether a picture of this size fits on a page at all.</summary>
    public bool FitsPage(int width, int height) => width + 2 * Padding <= PageSize && height + 2 * Padding <= PageSize;

    public AtlasSlot Place(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(width < 0 ? nameof(width) : nameof(height), "A size can't be negative.");
        if (!FitsPage(width, height)) return new AtlasSlot(-1, 0, 0, width, height);
        int w = width + 2 * Padding, h = height + 2 * Padding;

        // The lowest shelf that takes it, unless it is much taller than needed while a new one could still be opened.
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height >= h && s.Used + w <= PageSize && (best < 0 || s.Height < shelves[best].Height)) best = i;
        }
        if (best >= 0 && shelves[best].Height * 3 <= h * 4) return Take(best, w, width, height);

        int page = -1;
        for (int p = 0; p < pageTops.Count; p++)
            if (pageTops[p] + h <= PageSize) { page = p; break; }
        if (page < 0 && best >= 0) return Take(best, w, width, height);
        if (page < 0)
        {
            pageTops.Add(0);
            page = pageTops.Count - 1;
        }
        shelves.Add(new Shelf(page, pageTops[page], h, 0));
        pageTops[page] += h;
        return Take(shelves.Count - 1, w, width, height);
    }

    private AtlasSlot Take(int index, int paddedWidth, int width, int height)
    {
        var s = shelves[index];
        shelves[index] = s with { Used = s.Used + paddedWidth };
        return new AtlasSlot(s.Page, s.Used + Padding, s.Top + Padding, width, height);
    }

    private readonly record struct Shelf(int Page, int Top, int Height, int Used);
}
