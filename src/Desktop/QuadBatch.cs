using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using FontStashSharp.Interfaces;

namespace YokaiBlade.Desktop;

/// <summary>
/// Batches textured quads and triangles in canvas pixels (1280 x 720, y down) in submission order,
/// flushing when the texture or the clip changes. Any affine shape fits, which SpriteBatch's
/// rotation-and-scale form cannot hold; FontStashSharp draws its glyphs through it too, so text and
/// images keep their order. Colours are premultiplied. Between <see cref="BeginFrame"/> and <see cref="EndFrame"/>
/// the quads for the back buffer are held, so that the frame can draw again only the tiles that changed
/// (<see cref="DamageGrid"/>) over a back buffer that still shows the last frame.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? texture;
    private Texture2D solid;
    private Vector2 solidUv = new(0.5f, 0.5f);
    private int quads;
    // The quads in the batch cover what is below (no blending), and map texels to pixels one to one.
    private bool opaque, pixelExact;
    private Rectangle scissor, viewBounds;
    // The frame being held for the back buffer, and where it draws.
    private HeldQuad[] frame = new HeldQuad[1024];
    private int frameCount;
    private bool holding, redirected, wholeNext;
    private Rectangle clip, canvas;
    private Point backBuffer;
    private Color clearColor;
    private readonly DamageGrid damage = new();

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
        solid = White;
    }

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>A 1x1 white texture for solid shapes.</summary>
    public Texture2D White { get; }

    /// <summary>Where solid shapes sample white: a patch of a shared page keeps them in that page's batch.</summary>
    public void SetSolidSource(Texture2D tex, Vector2 uv)
    {
        solid = tex;
        solidUv = uv;
    }

    public Texture2D SolidTexture => solid;
    public Vector2 SolidUv => solidUv;

    /// <summary>Draw calls sent since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads (triangles count as one) sent since <see cref="Begin"/>.</summary>
    public int Quads { get; private set; }

    /// <summary>Canvas pixels covered by what was sent since <see cref="Begin"/>, each quad's full area.</summary>
    public double Area { get; private set; }

    /// <summary>When set, every quad of the frame is kept here too, for the benchmark's bare baseline.</summary>
    public List<RecordedQuad>? Recorder { get; set; }

    /// <summary>Starts a frame on the letterboxed viewport; <paramref name="clip"/> is in back-buffer pixels.</summary>
    public void Begin(Rectangle viewportBounds)
    {
        device.Viewport = new Viewport(viewportBounds);
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        scissor = viewportBounds;
        viewBounds = viewportBounds;
        clip = viewportBounds;
        quads = 0;
        texture = null;
        DrawCalls = 0;
        Quads = 0;
        Area = 0;
        Recorder?.Clear();
    }

    /// <summary>
    /// Sends what follows to <paramref name="target"/> (null: the back buffer) through <paramref name="viewport"/>,
    /// keeping the frame's counts; the canvas projection is the same either way.
    /// </summary>
    public void Redirect(RenderTarget2D? target, Rectangle viewport)
    {
        Flush();
        device.SetRenderTarget(target);
        device.Viewport = new Viewport(viewport);
        scissor = viewport;
        viewBounds = viewport;
        clip = viewport;
        // Quads go straight to a target; the held frame resumes when the back buffer comes back. A target
        // drawn into may change what a held quad shows, and switching back may wipe the back buffer.
        redirected = target is not null;
        if (holding) wholeNext = true;
    }

    /// <summary>Limits drawing to a back-buffer rectangle from here on.</summary>
    public void SetScissor(Rectangle rect)
    {
        if (Holds)
        {
            clip = rect;
            return;
        }
        if (rect == scissor) return;
        Flush();
        scissor = rect;
        clip = rect;
    }

    private bool Holds => holding && !redirected;

    /// <summary>
    /// A quad given by its corners: tl, tr, bl, br with their texture coordinates; <paramref name="hides"/> tells
    /// that every pixel it samples is opaque, though it is blended as any other.
    /// </summary>
    public void Quad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br,
        Vector2 uvTl, Vector2 uvTr, Vector2 uvBl, Vector2 uvBr, Color color, bool hides = false)
    {
        Put(tex, new VertexPositionColorTexture(new Vector3(tl, 0), color, uvTl), new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTr),
            new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBl), new VertexPositionColorTexture(new Vector3(br, 0), color, uvBr),
            hides ? HeldQuad.HidesMode : (byte)0);
    }

    /// <summary>
    /// A quad of a texture with no clear pixels, written without blending, which is the same picture at a
    /// lower cost.
    /// </summary>
    public void OpaqueQuad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br,
        Vector2 uvTl, Vector2 uvTr, Vector2 uvBl, Vector2 uvBr, Color color)
    {
        Put(tex, new VertexPositionColorTexture(new Vector3(tl, 0), color, uvTl), new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTr),
            new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBl), new VertexPositionColorTexture(new Vector3(br, 0), color, uvBr), OpaqueMode);
    }

    /// <summary>
    /// A texture laid over the whole canvas one texel per pixel, blended or (<paramref name="opaque"/>) not;
    /// <paramref name="classes"/>, when known, tells its wholly opaque and wholly clear tiles (<see cref="DamageGrid"/>).
    /// </summary>
    public void CanvasImage(Texture2D tex, bool opaque, byte[]? classes = null)
    {
        const float w = Letterbox.ReferenceWidth, h = Letterbox.ReferenceHeight;
        Put(tex, new VertexPositionColorTexture(Vector3.Zero, Color.White, Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(w, 0, 0), Color.White, Vector2.UnitX),
            new VertexPositionColorTexture(new Vector3(0, h, 0), Color.White, Vector2.UnitY),
            new VertexPositionColorTexture(new Vector3(w, h, 0), Color.White, Vector2.One), (byte)(ExactMode | (opaque ? OpaqueMode : 0)));
        if (Holds) frame[frameCount - 1].Classes = classes;
    }

    /// <summary>An axis-aligned rectangle with a texture region (u0,v0)-(u1,v1).</summary>
    public void Rect(Texture2D tex, float x, float y, float w, float h, float u0, float v0, float u1, float v1, Color color) =>
        Quad(tex, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x, y + h), new Vector2(x + w, y + h),
            new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), new Vector2(u1, v1), color);

    public void Solid(float x, float y, float w, float h, Color color) =>
        Rect(solid, x, y, w, h, solidUv.X, solidUv.Y, solidUv.X, solidUv.Y, color);

    /// <summary>A triangle, sent as a quad with a repeated corner.</summary>
    public void Triangle(Texture2D tex, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        var last = new VertexPositionColorTexture(new Vector3(c, 0), color, uvC);
        Put(tex, new VertexPositionColorTexture(new Vector3(a, 0), color, uvA), new VertexPositionColorTexture(new Vector3(b, 0), color, uvB), last, last, 0);
    }

    /// <summary>A filled circle as a fan of <paramref name="segments"/> triangles.</summary>
    public void Circle(Vector2 centre, float radius, Color color, int segments = 24)
    {
        var prev = centre + new Vector2(radius, 0);
        for (int i = 1; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var next = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            Triangle(solid, centre, prev, next, solidUv, solidUv, solidUv, color);
            prev = next;
        }
    }

    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        Put(tex, topLeft, topRight, bottomLeft, bottomRight, 0);

    private const byte OpaqueMode = HeldQuad.OpaqueMode, ExactMode = HeldQuad.ExactMode;

    /// <summary>
    /// Starts a frame on the back buffer's <paramref name="viewportBounds"/>: its quads are held until
    /// <see cref="EndFrame"/>, which clears to <paramref name="clear"/> wherever it draws.
    /// </summary>
    public void BeginFrame(Rectangle viewportBounds, Point backBufferSize, Color clear)
    {
        Begin(viewportBounds);
        holding = true;
        redirected = false;
        frameCount = 0;
        canvas = viewportBounds;
        backBuffer = backBufferSize;
        clearColor = clear;
    }

    /// <summary>Something else drew on the back buffer: the next frame draws all of it.</summary>
    public void InvalidateScreen() => damage.Invalidate();

    /// <summary>The last frame drew nothing: the back buffer already showed it.</summary>
    public bool Unchanged { get; private set; }

    /// <summary>Tiles of the canvas drawn by the last frame, of <see cref="TileCount"/>.</summary>
    public int TilesDrawn => damage.DirtyTiles;
    public int TileCount => damage.TileCount;

    /// <summary>
    /// Draws the held frame. With <paramref name="kept"/> (the back buffer still shows the last frame) only the
    /// tiles whose quads changed are cleared and drawn again, each quad cut to them by the scissor; otherwise, and
    /// when most tiles changed, the back buffer is cleared and every quad drawn.
    /// </summary>
    public void EndFrame(bool kept)
    {
        Flush();
        holding = false;
        damage.Begin(canvas, ((ulong)clearColor.PackedValue << 32) ^ (uint)(backBuffer.X * 65536 + backBuffer.Y));
        for (int i = 0; i < frameCount; i++)
        {
            ref var q = ref frame[i];
            q.Bounds = q.Reach(canvas);
            if (q.Bounds.Width > 0) damage.Add(q.Bounds, q.Fingerprint(), i, q.Hides(canvas), q.Classes);
        }
        bool whole = damage.End(!kept || wholeNext);
        wholeNext = false;
        Unchanged = damage.Rects.Count == 0;
        if (whole)
        {
            device.Viewport = new Viewport(0, 0, backBuffer.X, backBuffer.Y);
            device.Clear(clearColor);
            device.Viewport = new Viewport(canvas);
            for (int i = 0; i < frameCount; i++)
            {
                ref var q = ref frame[i];
                if (q.Bounds.Width <= 0) continue;
                SetScissor(q.Clip);
                Send(q);
            }
        }
        else
        {
            var rects = damage.Rects;
            for (int r = 0; r < rects.Count; r++)
            {
                var rect = rects[r];
                var (first, skip) = damage.Plan(rect);
                SetScissor(rect);
                if (first < 0)
                {
                    // The clear, cut to the rectangle: the white patch at full strength gives the colour exactly.
                    const float w = Letterbox.ReferenceWidth, h = Letterbox.ReferenceHeight;
                    Emit(solid, new VertexPositionColorTexture(Vector3.Zero, clearColor, solidUv),
                        new VertexPositionColorTexture(new Vector3(w, 0, 0), clearColor, solidUv),
                        new VertexPositionColorTexture(new Vector3(0, h, 0), clearColor, solidUv),
                        new VertexPositionColorTexture(new Vector3(w, h, 0), clearColor, solidUv), OpaqueMode);
                }
                for (int i = Math.Max(0, first); i < frameCount; i++)
                {
                    ref var q = ref frame[i];
                    if (i == skip || !q.Bounds.Intersects(rect)) continue;
                    var cut = Rectangle.Intersect(q.Clip, rect);
                    if (cut.Width <= 0 || cut.Height <= 0) continue;
                    SetScissor(cut);
                    // What hides everything below it is the same picture written without blending.
                    if (i == first) Emit(q.Texture, q.A, q.B, q.C, q.D, (byte)(q.Mode | OpaqueMode));
                    else Send(q);
                }
            }
        }
        Flush();
        SetScissor(canvas);
        frameCount = 0;
    }

    /// <summary>Holds the quad for the frame, or sends it at once to a target or outside a frame.</summary>
    private void Put(Texture2D tex, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d, byte mode)
    {
        Quads++;
        Recorder?.Add(new RecordedQuad(tex, a, b, c, d, (mode & OpaqueMode) != 0));
        if (!Holds)
        {
            Emit(tex, a, b, c, d, mode);
            return;
        }
        if (frameCount == frame.Length) Array.Resize(ref frame, frame.Length * 2);
        ref var q = ref frame[frameCount++];
        q.Texture = tex;
        q.A = a;
        q.B = b;
        q.C = c;
        q.D = d;
        q.Clip = clip;
        q.Mode = mode;
        q.Classes = null;
    }

    private void Send(in HeldQuad q) => Emit(q.Texture, q.A, q.B, q.C, q.D, q.Mode);

    private void Emit(Texture2D tex, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d, byte mode)
    {
        int v = Reserve(tex, (mode & OpaqueMode) != 0, (mode & ExactMode) != 0);
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        Account(v);
    }

    /// <summary>Adds a sent quad's area (two triangles tl-tr-bl and tr-br-bl) inside the scissor.</summary>
    private void Account(int v)
    {
        var a = vertices[v].Position;
        var b = vertices[v + 1].Position;
        var c = vertices[v + 2].Position;
        var d = vertices[v + 3].Position;
        float area = (MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y))
            + MathF.Abs((d.X - b.X) * (c.Y - b.Y) - (c.X - b.X) * (d.Y - b.Y))) / 2f;
        // Only what lies in the scissor is shaded: the share of the bounding box inside it stands for the quad's.
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        float box = (x1 - x0) * (y1 - y0);
        if (!(box > 0f) || viewBounds.Width <= 0 || viewBounds.Height <= 0) return;
        float sx = Letterbox.ReferenceWidth / (float)viewBounds.Width, sy = Letterbox.ReferenceHeight / (float)viewBounds.Height;
        float cl = (scissor.X - viewBounds.X) * sx, cr = (scissor.Right - viewBounds.X) * sx;
        float ct = (scissor.Y - viewBounds.Y) * sy, cb = (scissor.Bottom - viewBounds.Y) * sy;
        float inside = MathF.Max(0f, MathF.Min(x1, cr) - MathF.Max(x0, cl)) * MathF.Max(0f, MathF.Min(y1, cb) - MathF.Max(y0, ct));
        Area += area * (inside / box);
    }

    public void Flush()
    {
        if (quads == 0 || texture is null) return;
        device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = pixelExact ? SamplerState.PointClamp : SamplerState.LinearClamp;
        device.ScissorRectangle = scissor;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        DrawCalls++;
        quads = 0;
    }

    private int Reserve(Texture2D tex, bool solid, bool exact)
    {
        if (!ReferenceEquals(tex, texture) || quads >= MaxQuads || solid != opaque || exact != pixelExact)
        {
            Flush();
            texture = tex;
            opaque = solid;
            pixelExact = exact;
        }
        return quads++ * 4;
    }

    public void Dispose()
    {
        effect.Dispose();
        rasterizer.Dispose();
        White.Dispose();
    }
}
