using Microsoft.Xna.Framework;

namespace YokaiBlade.Desktop;

/// <summary>
/// Which parts of the canvas changed since the last frame. The canvas is cut into square tiles; each tile
/// keeps a fingerprint of every quad that touches it, in drawing order, so a tile whose fingerprint is the
/// same as last frame's would be drawn to the very same pixels and can be left as it is. The changed
/// tiles are merged into a few rectangles to draw again.
/// </summary>
public sealed class DamageGrid
{
    public const int TileSize = 32;

    /// <summary>Past this share of changed tiles one whole redraw is cheaper than many small ones.</summary>
    public const float WholeShare = 0.7f;

    private readonly List<Rectangle> rects = new();
    private List<int> openAbove = new(), openHere = new();
    private ulong[] now = Array.Empty<ulong>(), last = Array.Empty<ulong>();
    private bool[] dirty = Array.Empty<bool>();
    // Per tile: the last quad that hides everything drawn before it there, and a quad that shows nothing there.
    private int[] start = Array.Empty<int>(), skip = Array.Empty<int>(), startPlan = Array.Empty<int>(), skipPlan = Array.Empty<int>();
    private int cols, rows;
    private Rectangle area;
    private bool lastValid;
    private ulong hidden;

    /// <summary>The rectangles (back-buffer pixels) to draw again, after <see cref="End"/>.</summary>
    public IReadOnlyList<Rectangle> Rects => rects;

    /// <summary>Changed tiles found by the last <see cref="End"/>.</summary>
    public int DirtyTiles { get; private set; }

    public int TileCount => cols * rows;

    /// <summary>The next frame is drawn whole, whatever its quads (the screen was drawn over by something else).</summary>
    public void Invalidate() => lastValid = false;

    /// <summary>Starts a frame over <paramref name="canvas"/> (back-buffer pixels); <paramref name="seed"/> stands for what lies under every quad.</summary>
    public void Begin(Rectangle canvas, ulong seed)
    {
        if (canvas != area)
        {
            area = canvas;
            cols = Math.Max(0, (canvas.Width + TileSize - 1) / TileSize);
            rows = Math.Max(0, (canvas.Height + TileSize - 1) / TileSize);
            now = new ulong[cols * rows];
            last = new ulong[cols * rows];
            dirty = new bool[cols * rows];
            start = new int[cols * rows];
            skip = new int[cols * rows];
            startPlan = new int[cols * rows];
            skipPlan = new int[cols * rows];
            lastValid = false;
        }
        Array.Fill(now, Mix(seed));
        hidden = Mix(~seed);
        Array.Fill(start, -1);
        Array.Fill(skip, -1);
    }

    /// <summary>The grid's columns and rows, for a picture's own tile classes (<see cref="Add"/>).</summary>
    public static Point Grid(int width, int height) => new((width + TileSize - 1) / TileSize, (height + TileSize - 1) / TileSize);

    /// <summary>Tile classes of a picture laid over the canvas: neither, every pixel opaque, or every pixel clear.</summary>
    public const byte Mixed = 0, Opaque = 1, Clear = 2;

    /// <summary>
    /// In the tile at <paramref name="index"/> of the last <see cref="End"/>, the first quad to draw (earlier ones
    /// are hidden; -1: draw from the clear) and a quad to leave out (it shows nothing there; -1: none).
    /// </summary>
    public (int Start, int Skip) Plan(Rectangle rect)
    {
        int i = TileIndex(rect.X, rect.Y);
        return (startPlan[i], skipPlan[i]);
    }

    private int TileIndex(int x, int y) => (y - area.Y) / TileSize * cols + (x - area.X) / TileSize;

    /// <summary>
    /// Adds quad number <paramref name="index"/>, which may touch <paramref name="bounds"/> (back-buffer pixels),
    /// with fingerprint <paramref name="hash"/> to every tile it touches. It hides what is below in the tiles
    /// wholly inside <paramref name="covers"/>, and, given <paramref name="classes"/> (a picture over the whole
    /// canvas, one class per tile), also in its opaque tiles, while its clear tiles need not draw it.
    /// </summary>
    public void Add(Rectangle bounds, ulong hash, int index = -1, Rectangle covers = default, byte[]? classes = null)
    {
        var r = Rectangle.Intersect(bounds, area);
        if (r.Width <= 0 || r.Height <= 0) return;
        int c0 = (r.X - area.X) / TileSize, c1 = (r.Right - 1 - area.X) / TileSize;
        int r0 = (r.Y - area.Y) / TileSize, r1 = (r.Bottom - 1 - area.Y) / TileSize;
        if (classes is not null && classes.Length != now.Length) classes = null;
        for (int row = r0; row <= r1; row++)
        {
            int i = row * cols;
            for (int col = c0; col <= c1; col++)
            {
                int t = i + col;
                var tile = Tiles(col, row, col, row);
                bool inside = index >= 0 && r.Contains(tile);
                if (inside && (covers.Contains(tile) || classes?[t] == Opaque))
                {
                    // Nothing drawn before shows through: the tile's pixels depend on this quad and what follows only.
                    now[t] = Mix(hidden ^ hash);
                    start[t] = index;
                    continue;
                }
                now[t] = Mix(now[t] ^ hash);
                if (inside && classes?[t] == Clear) skip[t] = index;
            }
        }
    }

    /// <summary>
    /// Ends the frame: compares every tile with the last frame's and merges the changed ones into <see cref="Rects"/>.
    /// True when the whole canvas is to be drawn (the first frame, a new size, after <see cref="Invalidate"/>,
    /// when <paramref name="whole"/> asks it, or when most tiles changed); <see cref="Rects"/> then holds the canvas.
    /// </summary>
    public bool End(bool whole = false)
    {
        rects.Clear();
        int changed = 0;
        for (int i = 0; i < now.Length; i++)
        {
            dirty[i] = !lastValid || now[i] != last[i];
            if (dirty[i]) changed++;
        }
        (now, last) = (last, now);
        (start, startPlan) = (startPlan, start);
        (skip, skipPlan) = (skipPlan, skip);
        lastValid = true;
        DirtyTiles = changed;
        if (whole || changed > WholeShare * now.Length)
        {
            DirtyTiles = now.Length;
            if (area.Width > 0 && area.Height > 0) rects.Add(area);
            return true;
        }
        Merge();
        return false;
    }

    /// <summary>Runs of changed tiles along each row, each joined to the rectangle above it when that has the same columns.</summary>
    private void Merge()
    {
        openAbove.Clear();
        for (int row = 0; row < rows; row++)
        {
            openHere.Clear();
            for (int col = 0; col < cols; col++)
            {
                int t = row * cols + col;
                if (!dirty[t]) continue;
                int end = col;
                while (end + 1 < cols && dirty[t + end + 1 - col] && startPlan[t + end + 1 - col] == startPlan[t] && skipPlan[t + end + 1 - col] == skipPlan[t]) end++;
                var run = Tiles(col, row, end, row);
                int into = -1;
                for (int k = 0; k < openAbove.Count && into < 0; k++)
                {
                    var above = rects[openAbove[k]];
                    if (above.X == run.X && above.Width == run.Width && Plan(above) == Plan(run)) into = openAbove[k];
                }
                if (into >= 0)
                {
                    var above = rects[into];
                    rects[into] = new Rectangle(above.X, above.Y, above.Width, run.Bottom - above.Y);
                }
                else
                {
                    into = rects.Count;
                    rects.Add(run);
                }
                openHere.Add(into);
                col = end;
            }
            (openAbove, openHere) = (openHere, openAbove);
        }
    }

    private Rectangle Tiles(int c0, int r0, int c1, int r1)
    {
        int x = area.X + c0 * TileSize, y = area.Y + r0 * TileSize;
        int right = Math.Min(area.Right, area.X + (c1 + 1) * TileSize), bottom = Math.Min(area.Bottom, area.Y + (r1 + 1) * TileSize);
        return new Rectangle(x, y, right - x, bottom - y);
    }

    /// <summary>A 64-bit finaliser: every input bit reaches every output bit.</summary>
    public static ulong Mix(ulong h)
    {
        h ^= h >> 33;
        h *= 0xff51afd7ed558ccdUL;
        h ^= h >> 33;
        h *= 0xc4ceb9fe1a85ec53UL;
        h ^= h >> 33;
        return h;
    }
}
