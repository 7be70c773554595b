using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>
/// The scene's painted backdrop composed once into one texture, drawn as a single quad while the camera
/// leaves every backdrop quad where it was. It is composed from the camera colour up in the same order
/// and with the same blend as drawing straight to the screen, so both ways give the same pixels and the
/// picture never depends on when the cache was filled.
/// </summary>
public sealed class BackdropCache : IDisposable
{
    private readonly GraphicsDevice device;
    private RenderTarget2D? target;
    private RecordedQuad[] held = new RecordedQuad[64], seen = new RecordedQuad[64];
    private int heldCount = -1, seenCount = -1;
    private Color heldColor;
    // Which tiles of a picture composed over clear are wholly opaque or wholly clear, once it stayed a frame.
    private byte[]? classes;
    private bool classified;

    private readonly YokaiBlade.Platform.Log? log;

    public BackdropCache(GraphicsDevice device, YokaiBlade.Platform.Log? log = null)
    {
        this.device = device;
        this.log = log;
    }

    /// <summary>Frames drawn from the cache, and frames that composed it, since the start.</summary>
    public int Hits { get; private set; }
    public int Composes { get; private set; }

    /// <summary>The last frame drew the backdrop's layers themselves, not the composed picture.</summary>
    public bool DrewStraight { get; private set; }

    /// <summary>
    /// Draws this frame's backdrop quads: from the cache when they are the ones it holds, composing it
    /// when they are unchanged since the last frame (so a still camera pays once), else straight.
    /// The first <paramref name="lead"/> quads (a sky with things drifting on it) are drawn straight
    /// every frame, and the rest is always drawn through the cache, composed over clear, so that what
    /// reaches the screen never depends on earlier frames.
    /// </summary>
    public void Draw(QuadBatch batch, ReadOnlySpan<RecordedQuad> quads, Color background, Rectangle viewport, int lead = 0)
    {
        DrewStraight = false;
        if (lead > 0)
        {
            Send(batch, quads[..lead]);
            var rest = quads[lead..];
            if (rest.Length < 2)
            {
                Send(batch, rest);
                return;
            }
            if (!Holds(rest, Color.Transparent, viewport)) Compose(batch, rest, Color.Transparent, viewport);
            else if (!classified) Classify();
            Hits++;
            batch.CanvasImage(target!, opaque: false, classes);
            return;
        }
        bool still = QuadRun.Same(quads, seen, seenCount);
        QuadRun.Remember(quads, ref seen, ref seenCount);
        if (quads.Length >= 2 && Holds(quads, background, viewport))
        {
            Hits++;
            batch.CanvasImage(target!, opaque: true);
            return;
        }
        if (quads.Length < 2 || !still)
        {
            DrewStraight = true;
            Send(batch, quads);
            return;
        }
        Compose(batch, quads, background, viewport);
        // Composed over the opaque camera colour, the texture has no clear pixel.
        batch.CanvasImage(target!, opaque: true);
    }

    private bool Holds(ReadOnlySpan<RecordedQuad> quads, Color under, Rectangle viewport) =>
        target is not null && target.Width == viewport.Width && target.Height == viewport.Height
        && under == heldColor && QuadRun.Same(quads, held, heldCount);

    private void Compose(QuadBatch batch, ReadOnlySpan<RecordedQuad> quads, Color under, Rectangle viewport)
    {
        Composes++;
        if (target is null || target.Width != viewport.Width || target.Height != viewport.Height)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, viewport.Width, viewport.Height, false, SurfaceFormat.Color,
                DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        var local = new Rectangle(0, 0, viewport.Width, viewport.Height);
        batch.Redirect(target, local);
        device.Clear(under);
        Send(batch, quads);
        batch.Redirect(null, viewport);
        heldColor = under;
        QuadRun.Remember(quads, ref held, ref heldCount);
        classes = null;
        classified = false;
    }

    /// <summary>
    /// Reads the composed picture back once and sorts its tiles: where it is wholly opaque nothing under it
    /// needs drawing, where wholly clear it need not be drawn. Not done while it changes every frame.
    /// </summary>
    private void Classify()
    {
        classified = true;
        if (target is null) return;
        int w = target.Width, h = target.Height;
        var pixels = System.Buffers.ArrayPool<Color>.Shared.Rent(w * h);
        try
        {
            target.GetData(pixels, 0, w * h);
            classes = Classes(pixels, w, h);
        }
        catch (Exception ex)
        {
            classes = null;
            if (!readFailed) log?.Warning($"The composed backdrop could not be read back, so it is drawn whole: {ex.Message}");
            readFailed = true;
        }
        finally
        {
            System.Buffers.ArrayPool<Color>.Shared.Return(pixels);
        }
    }

    private bool readFailed;

    /// <summary>Each <see cref="DamageGrid"/> tile of a w x h picture: wholly opaque, wholly clear, or mixed.</summary>
    public static byte[] Classes(ReadOnlySpan<Color> pixels, int w, int h)
    {
        var grid = DamageGrid.Grid(w, h);
        var result = new byte[grid.X * grid.Y];
        for (int row = 0; row < grid.Y; row++)
        for (int col = 0; col < grid.X; col++)
        {
            bool opaque = true, clear = true;
            int x0 = col * DamageGrid.TileSize, y0 = row * DamageGrid.TileSize;
            int x1 = Math.Min(w, x0 + DamageGrid.TileSize), y1 = Math.Min(h, y0 + DamageGrid.TileSize);
            for (int y = y0; y < y1 && (opaque || clear); y++)
            for (int x = x0; x < x1; x++)
            {
                var c = pixels[y * w + x];
                opaque &= c.A == 255;
                clear &= c.PackedValue == 0;
            }
            result[row * grid.X + col] = opaque ? DamageGrid.Opaque : clear ? DamageGrid.Clear : DamageGrid.Mixed;
        }
        return result;
    }

    private static void Send(QuadBatch batch, ReadOnlySpan<RecordedQuad> quads)
    {
        for (int i = 0; i < quads.Length; i++)
        {
            var q = quads[i];
            var tl = q.TopLeft;
            var tr = q.TopRight;
            var bl = q.BottomLeft;
            var br = q.BottomRight;
            if (q.Opaque)
                batch.OpaqueQuad(q.Texture, V(tl), V(tr), V(bl), V(br), tl.TextureCoordinate, tr.TextureCoordinate,
                    bl.TextureCoordinate, br.TextureCoordinate, tl.Color);
            else batch.DrawQuad(q.Texture, ref tl, ref tr, ref bl, ref br);
        }
    }

    private static Vector2 V(in VertexPositionColorTexture v) => new(v.Position.X, v.Position.Y);

    public void Dispose()
    {
        target?.Dispose();
        target = null;
    }
}
