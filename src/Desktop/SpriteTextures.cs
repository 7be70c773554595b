using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Packs each sprite onto a shared atlas page on first use and keeps its region in the sprite's
/// backend slot, so sprites on one page draw in one batch. Each sprite's pixels go to its page's texture
/// as it is packed; no copy of a page stays in memory.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>Free pixels kept around each sprite: one repeats its edge, one stays clear.</summary>
    public const int Padding = 2;
    private const int Extrude = 1;
    private const int WhiteSize = 4;

    private readonly GraphicsDevice device;
    private readonly AtlasPacker packer;
    private readonly List<AtlasPage> pages = new();
    private readonly List<Texture2D> own = new();
    private byte[] scratch = Array.Empty<byte>();

    public SpriteTextures(GraphicsDevice device, int pageSize)
    {
        this.device = device;
        packer = new AtlasPacker(pageSize, Padding, Math.Min(pageSize, LaterPageHeight));
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        var slot = packer.Place(WhiteSize, WhiteSize);
        Send(slot, white, WhiteSize, new Rectangle(0, 0, WhiteSize, WhiteSize));
        // Solids sample only the middle of the patch, so its edges never matter.
        var page = pages[slot.Page];
        float u = (slot.X + WhiteSize / 2f) / page.Width, v = (slot.Y + WhiteSize / 2f) / page.Height;
        WhiteTexture = page.Texture;
        WhiteUv = new Vector2(u, v);
    }

    /// <summary>
    /// Rows of the pages after the first: a scene's art overflowing the first page by a little takes a band
    /// of this height (16 MiB at 4096 wide), not a second whole page. Still taller than any painted picture.
    /// </summary>
    public const int LaterPageHeight = 1024;

    /// <summary>The largest page the device takes, from 2048 up to 4096.</summary>
    public static int PageSizeFor(GraphicsDevice device) => device.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048;

    /// <summary>The first page, which holds a white patch at <see cref="WhiteUv"/> for solid shapes.</summary>
    public Texture2D WhiteTexture { get; }
    public Vector2 WhiteUv { get; }

    public int PageCount => pages.Count;

    /// <summary>The width of every page.</summary>
    public int PageWidth => packer.PageSize;

    /// <summary>Rows that hold anything on each page, for the bench's report.</summary>
    public string RowsUsed() => string.Join(", ", Enumerable.Range(0, packer.PageCount).Select(p => packer.RowsUsed(p) + "/" + packer.PageHeight(p)));

    /// <summary>Texture uploads so far, pages and own textures together.</summary>
    public int Uploads { get; private set; }

    /// <summary>The whole sprite, for the canvas, whose fills and slices reach every part of it.</summary>
    public SpriteRegion Get(Sprite sprite)
    {
        var slots = SlotsOf(sprite);
        if (slots.Whole is { } cached) return cached;
        if (slots.Visible is { } v && v.Part.Width == sprite.Width && v.Part.Height == sprite.Height) return slots.Whole = v;
        var rgba = Pixels(sprite);
        slots.Whole = Make(sprite, rgba, new Rectangle(0, 0, sprite.Width, sprite.Height), CentreOpaque(sprite, rgba));
        Released(sprite);
        return slots.Whole;
    }

    /// <summary>
    /// Only the sprite's visible part, for the world: its clear margins would cost the rasteriser as much as
    /// its picture. <see cref="SpriteRegion.Part"/> says where the part lies in the sprite.
    /// </summary>
    public SpriteRegion GetVisible(Sprite sprite)
    {
        var slots = SlotsOf(sprite);
        if (slots.Visible is { } cached) return cached;
        var rgba = Pixels(sprite);
        var part = packer.FitsPage(sprite.Width, sprite.Height)
            ? AtlasPixels.VisibleBounds(rgba, sprite.Width, sprite.Height)
            : new Rectangle(0, 0, sprite.Width, sprite.Height);
        bool whole = part.Width == sprite.Width && part.Height == sprite.Height;
        slots.Visible = whole && slots.Whole is { } w ? w : Make(sprite, rgba, part, columns: true);
        Released(sprite);
        return slots.Visible;
    }

    /// <summary>
    /// Packs the sprite now, as the world or the canvas will ask for it, so that the frame that first shows it
    /// sends nothing to the GPU. <paramref name="rowsAhead"/>: the page rows this and the pictures still to
    /// come are expected to need, so a page opened for them takes no more.
    /// </summary>
    public void Preload(Sprite sprite, bool whole, int? rowsAhead = null)
    {
        if (Holds(sprite)) return;
        packer.RowsAhead = rowsAhead;
        try
        {
            if (whole) Get(sprite);
            else GetVisible(sprite);
        }
        finally
        {
            packer.RowsAhead = null;
        }
    }

    /// <summary>Whether the sprite is on the GPU already, whole or by its visible part.</summary>
    public bool Holds(Sprite sprite) =>
        sprite.BackendData is SpriteSlots slots && ReferenceEquals(slots.Owner, this) && !slots.Disposed && (slots.Whole ?? slots.Visible) is not null;

    private byte[] Pixels(Sprite sprite)
    {
        // A sprite packed once already had its copy dropped: asking again paints it again.
        if (!sprite.IsPainted && sprite.Paintings > 0) Repaints++;
        return sprite.Rgba;
    }

    /// <summary>Sprites painted again because a second region of them was asked for after their pixels were dropped.</summary>
    public int Repaints { get; private set; }

    /// <summary>Pixels sent to the GPU need no copy in memory: the sprite paints them again in the rare case they are asked for once more.</summary>
    private void Released(Sprite sprite)
    {
        if (!sprite.ReleasePixels()) return;
        PixelsReleased++;
        Interlocked.Add(ref bytesReleased, (long)sprite.Width * sprite.Height * 4);
        CollectIfDue();
    }

    /// <summary>Dropped copies waiting for a collection, at most, before one is made.</summary>
    public const long CollectAfterBytes = 8L << 20;

    private long collectedAt;

    /// <summary>
    /// The dropped copies are large and come in bursts (a scene loading, a first frame): their memory goes back
    /// at once, or it waits for a full collection that a quiet frame loop may not cause for minutes, and meanwhile
    /// it is the process's peak.
    /// </summary>
    private void CollectIfDue()
    {
        long released = BytesReleased;
        if (released - collectedAt < CollectAfterBytes) return;
        collectedAt = released;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private long bytesReleased;

    /// <summary>Sprites whose pixels were dropped once on the GPU.</summary>
    public int PixelsReleased { get; private set; }

    /// <summary>The size of the pixel copies dropped so far; read from any thread.</summary>
    public long BytesReleased => Interlocked.Read(ref bytesReleased);

    private SpriteSlots SlotsOf(Sprite sprite)
    {
        if (sprite.BackendData is SpriteSlots slots && ReferenceEquals(slots.Owner, this) && !slots.Disposed) return slots;
        var made = new SpriteSlots(this);
        sprite.BackendData = made;
        return made;
    }

    /// <summary>Whether a nine-slice sprite's middle, with the pixel round it, is fully opaque.</summary>
    private static bool CentreOpaque(Sprite sprite, byte[] rgba)
    {
        var b = sprite.Border;
        if (b == default) return false;
        int left = Math.Max(0, (int)b.X - 1), top = Math.Max(0, (int)b.W - 1);
        int right = Math.Min(sprite.Width, sprite.Width - (int)b.Z + 1), bottom = Math.Min(sprite.Height, sprite.Height - (int)b.Y + 1);
        return right > left && bottom > top && AtlasPixels.IsOpaque(rgba, sprite.Width, new Rectangle(left, top, right - left, bottom - top));
    }

    private SpriteRegion Make(Sprite sprite, byte[] rgba, Rectangle part, bool centreOpaque = false, bool columns = false)
    {
        var slot = packer.Place(part.Width, part.Height);
        if (slot.OwnTexture)
        {
            var tex = new Texture2D(device, sprite.Width, sprite.Height, false, SurfaceFormat.Color);
            tex.SetData(Premultiply(rgba));
            Uploads++;
            own.Add(tex);
            return new SpriteRegion(this, tex, new Rectangle(0, 0, sprite.Width, sprite.Height), sprite.Width, sprite.Height);
        }
        Send(slot, rgba, sprite.Width, part);
        var page = pages[slot.Page];
        return new SpriteRegion(this, page.Texture, new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), page.Width, page.Height, part,
            AtlasPixels.IsOpaque(rgba, sprite.Width, part))
        {
            CentreOpaque = centreOpaque,
            Columns = columns ? ColumnProfile.Of(rgba, sprite.Width, part) : null,
        };
    }

    /// <summary>A sprite's regions in this cache, kept in its backend slot.</summary>
    private sealed class SpriteSlots(SpriteTextures owner)
    {
        public SpriteTextures Owner { get; } = owner;
        public bool Disposed => Owner.disposed;
        public SpriteRegion? Whole, Visible;
    }

    /// <summary>Sends a part of a picture to its place on a page, with its repeated edge and clear border.</summary>
    private void Send(AtlasSlot slot, byte[] rgba, int sourceWidth, Rectangle part)
    {
        while (pages.Count < packer.PageCount) pages.Add(new AtlasPage(device, packer.PageSize, packer.PageHeight(pages.Count)));
        var page = pages[slot.Page];
        int w = part.Width + 2 * Padding, h = part.Height + 2 * Padding, count = w * h * 4;
        if (scratch.Length < count) scratch = new byte[Math.Max(count, scratch.Length * 2)];
        Array.Clear(scratch, 0, count);
        AtlasPixels.Blit(rgba, sourceWidth, part, scratch, w, h, Padding, Padding, Extrude);
        page.Texture.SetData(0, new Rectangle(slot.X - Padding, slot.Y - Padding, w, h), scratch, 0, count);
        Uploads++;
    }

    /// <summary>After a scene's pictures are packed: the buffer sized for the largest of them is not kept meanwhile.</summary>
    public void DropScratch() => scratch = Array.Empty<byte>();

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

    private bool disposed;

    public void Dispose()
    {
        disposed = true;
        foreach (var p in pages) p.Texture.Dispose();
        pages.Clear();
        foreach (var t in own) t.Dispose();
        own.Clear();
    }
}
