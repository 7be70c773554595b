using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using FontStashSharp.Interfaces;

namespace YokaiBlade.Desktop;

/// <summary>
/// Batches textured quads and triangles in canvas pixels (1280 x 720, y down) in submission order,
/// flushing when the texture or the clip changes. Any affine shape fits, which SpriteBatch's
/// rotation-and-scale form cannot hold; FontStashSharp draws its glyphs through it too, so text and
/// images keep their order. Colours are premultiplied.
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
    private Rectangle scissor;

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
    }

    /// <summary>Limits drawing to a back-buffer rectangle from here on.</summary>
    public void SetScissor(Rectangle rect)
    {
        if (rect == scissor) return;
        Flush();
        scissor = rect;
    }

    /// <summary>A quad given by its corners: tl, tr, bl, br with their texture coordinates.</summary>
    public void Quad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br,
        Vector2 uvTl, Vector2 uvTr, Vector2 uvBl, Vector2 uvBr, Color color)
    {
        int v = Reserve(tex);
        vertices[v] = new VertexPositionColorTexture(new Vector3(tl, 0), color, uvTl);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTr);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBl);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(br, 0), color, uvBr);
        Account(tex, v);
    }

    /// <summary>
    /// A quad of a texture with no clear pixels, written without blending, which is the same picture at a
    /// lower cost.
    /// </summary>
    public void OpaqueQuad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br,
        Vector2 uvTl, Vector2 uvTr, Vector2 uvBl, Vector2 uvBr, Color color)
    {
        int v = Reserve(tex, solid: true);
        vertices[v] = new VertexPositionColorTexture(new Vector3(tl, 0), color, uvTl);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTr);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBl);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(br, 0), color, uvBr);
        Account(tex, v);
    }

    /// <summary>A texture laid over the whole canvas one texel per pixel, blended or (<paramref name="opaque"/>) not.</summary>
    public void CanvasImage(Texture2D tex, bool opaque)
    {
        int v = Reserve(tex, opaque, exact: true);
        const float w = Letterbox.ReferenceWidth, h = Letterbox.ReferenceHeight;
        vertices[v] = new VertexPositionColorTexture(Vector3.Zero, Color.White, Vector2.Zero);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(w, 0, 0), Color.White, Vector2.UnitX);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(0, h, 0), Color.White, Vector2.UnitY);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(w, h, 0), Color.White, Vector2.One);
        Account(tex, v);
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
        int v = Reserve(tex);
        vertices[v] = new VertexPositionColorTexture(new Vector3(a, 0), color, uvA);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(b, 0), color, uvB);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(c, 0), color, uvC);
        vertices[v + 3] = vertices[v + 2];
        Account(tex, v);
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
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        int v = Reserve(tex);
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomLeft;
        vertices[v + 3] = bottomRight;
        Account(tex, v);
    }

    /// <summary>Adds a quad's area (two triangles tl-tr-bl and tr-br-bl) and keeps it when recording.</summary>
    private void Account(Texture2D tex, int v)
    {
        var a = vertices[v].Position;
        var b = vertices[v + 1].Position;
        var c = vertices[v + 2].Position;
        var d = vertices[v + 3].Position;
        float area = (MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y))
            + MathF.Abs((d.X - b.X) * (c.Y - b.Y) - (c.X - b.X) * (d.Y - b.Y))) / 2f;
        // Only what lies on the canvas is shaded: the share of the bounding box inside it stands for the quad's.
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        float box = (x1 - x0) * (y1 - y0);
        float inside = MathF.Max(0f, MathF.Min(x1, Letterbox.ReferenceWidth) - MathF.Max(x0, 0f))
            * MathF.Max(0f, MathF.Min(y1, Letterbox.ReferenceHeight) - MathF.Max(y0, 0f));
        if (box > 0f) Area += area * (inside / box);
        Recorder?.Add(new RecordedQuad(tex, vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3]));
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

    private int Reserve(Texture2D tex, bool solid = false, bool exact = false)
    {
        Quads++;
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
