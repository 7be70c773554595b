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

    /// <summary>Called with the texture just before each draw from it, so pending pixels reach it first.</summary>
    public Action<Texture2D>? BeforeDraw { get; set; }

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
    }

    public void Flush()
    {
        if (quads == 0 || texture is null) return;
        BeforeDraw?.Invoke(texture);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.ScissorRectangle = scissor;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        DrawCalls++;
        quads = 0;
    }

    private int Reserve(Texture2D tex)
    {
        if (!ReferenceEquals(tex, texture) || quads >= MaxQuads)
        {
            Flush();
            texture = tex;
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
