namespace YokaiBlade.Desktop;

/// <summary>
/// Packs pictures onto pages by their skyline: each page keeps the top edge of what it holds as a
/// run of flat steps, and a picture goes where its bottom lands lowest (then leftmost), on the first page
/// that takes it. Unlike rows of shelves this fills the room beside a tall picture with short ones. Each
/// picture keeps <see cref="Padding"/> free pixels on every side for its extruded edge and gutter; the same
/// sequence of sizes always lands in the same places. The first page is square; the pages after it may be
/// shorter, so that art spilling past the first page costs only a band of memory, not a second page.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<List<Step>> skylines = new();
    private readonly List<int> heights = new();

    /// <summary>Later pages are cut to whole multiples of this many rows.</summary>
    public const int RowStep = 16;

    /// <param name="laterPageHeight">Rows of every page after the first; the page size when not given.</param>
    public AtlasPacker(int pageSize, int padding, int? laterPageHeight = null)
    {
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));
        int later = laterPageHeight ?? pageSize;
        if (pageSize <= 2 * padding || later <= 2 * padding || later > pageSize)
            throw new ArgumentOutOfRangeException(nameof(pageSize), "A page must hold more than its padding, and later pages no more than the first.");
        PageSize = pageSize;
        LaterPageHeight = later;
        Padding = padding;
    }

    /// <summary>The width of every page and the height of the first.</summary>
    public int PageSize { get; }
    public int LaterPageHeight { get; }
    public int Padding { get; }
    public int PageCount => skylines.Count;

    public int PageHeight(int page) => heights[page];

    /// <summary>
    /// Rows expected to be needed from here on, when known (a scene's remaining pictures): a page opened
    /// meanwhile is cut to that, at least the picture's height and at most <see cref="LaterPageHeight"/>.
    /// Null opens whole bands.
    /// </summary>
    public int? RowsAhead { get; set; }

    /// <summary>How many rows of the page from the top hold anything.</summary>
    public int RowsUsed(int page)
    {
        int rows = 0;
        foreach (var step in skylines[page]) rows = Math.Max(rows, step.Y);
        return rows;
    }

    /// <summary>Whether a picture of this size fits on a page at all (one taller than the later pages, only on the first).</summary>
    public bool FitsPage(int width, int height) => width + 2 * Padding <= PageSize && height + 2 * Padding <= PageSize;

    public AtlasSlot Place(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(width < 0 ? nameof(width) : nameof(height), "A size can't be negative.");
        if (!FitsPage(width, height)) return new AtlasSlot(-1, 0, 0, width, height);
        int w = width + 2 * Padding, h = height + 2 * Padding;
        for (int page = 0; ; page++)
        {
            // Too tall for the later pages and no room left on the first: a texture of its own.
            if (page > 0 && h > LaterPageHeight) return new AtlasSlot(-1, 0, 0, width, height);
            if (page == skylines.Count) Open(h);
            var line = skylines[page];
            if (!Lowest(line, w, h, PageHeight(page), out int index, out int top)) continue;
            int x = line[index].X;
            Raise(line, index, x, top + h, w);
            return new AtlasSlot(page, x + Padding, top + Padding, width, height);
        }
    }

    private void Open(int pictureHeight)
    {
        int rows = PageSize;
        if (skylines.Count > 0)
        {
            rows = LaterPageHeight;
            if (RowsAhead is { } ahead) rows = Math.Clamp((ahead + RowStep - 1) / RowStep * RowStep, pictureHeight, LaterPageHeight);
        }
        skylines.Add(new List<Step> { new(0, 0, PageSize) });
        heights.Add(rows);
    }

    /// <summary>The step to start at so the picture's bottom lands lowest, then leftmost; false when it fits nowhere.</summary>
    private bool Lowest(List<Step> line, int w, int h, int pageHeight, out int index, out int top)
    {
        index = -1;
        top = 0;
        int bestBottom = int.MaxValue;
        for (int i = 0; i < line.Count; i++)
        {
            int x = line[i].X;
            if (x + w > PageSize) break;
            // The picture rests on the highest step under its width.
            int y = 0;
            for (int j = i; j < line.Count && line[j].X < x + w; j++) y = Math.Max(y, line[j].Y);
            if (y + h > pageHeight || y + h >= bestBottom) continue;
            bestBottom = y + h;
            index = i;
            top = y;
        }
        return index >= 0;
    }

    /// <summary>Lays a new step of width <paramref name="w"/> at <paramref name="x"/> and cuts back the steps it covers.</summary>
    private static void Raise(List<Step> line, int index, int x, int y, int w)
    {
        int end = x + w;
        int i = index;
        while (i < line.Count && line[i].X + line[i].Width <= end) line.RemoveAt(i);
        if (i < line.Count && line[i].X < end)
        {
            var rest = line[i];
            line[i] = new Step(end, rest.Y, rest.X + rest.Width - end);
        }
        line.Insert(index, new Step(x, y, w));
        // Neighbours at one height are one step, so later pictures see the whole flat run.
        for (int k = Math.Max(0, index - 1); k < Math.Min(line.Count - 1, index + 1); )
        {
            if (line[k].Y == line[k + 1].Y)
            {
                line[k] = new Step(line[k].X, line[k].Y, line[k].Width + line[k + 1].Width);
                line.RemoveAt(k + 1);
            }
            else k++;
        }
    }

    /// <summary>A flat stretch of a page's skyline: from <c>X</c>, <c>Width</c> wide, filled up to row <c>Y</c>.</summary>
    private readonly record struct Step(int X, int Y, int Width);
}
