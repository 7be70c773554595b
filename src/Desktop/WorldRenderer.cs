using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YokaiBlade.Platform;
using NVector2 = System.Numerics.Vector2;
using NVector4 = System.Numerics.Vector4;

namespace YokaiBlade.Desktop;

/// <summary>Draws the engine's sprite renderers through the main camera, in their sorting order.</summary>
public sealed class WorldRenderer
{
    // A cached delegate: sorting a span with it allocates nothing, unlike Array.Sort with an IComparer.
    private static readonly Comparison<SpriteRenderer> Order = CompareDrawOrder;

    private readonly SpriteTextures textures;
    private SpriteRenderer[] sorted = new SpriteRenderer[256];
    private RecordedQuad[] backdrop = new RecordedQuad[64];
    private ColumnProfile?[] profiles = new ColumnProfile?[64];
    private readonly BackdropCulling culling = new();
    private int backdropCount, lowestBandQuads, lowestBand;

    public WorldRenderer(SpriteTextures textures) => this.textures = textures;

    /// <summary>
    /// Bands up to this one hold the scene's painted backdrop, which <see cref="Draw"/> hands to its cache as
    /// one run; none by default.
    /// </summary>
    public int BackdropBands { get; set; } = int.MinValue;

    /// <summary>Renderers drawn last frame.</summary>
    public int LastDrawn { get; private set; }

    public static Color ToColor(NVector4 c)
    {
        float a = Math.Clamp(c.W, 0f, 1f);
        return new Color(Math.Clamp(c.X, 0f, 1f) * a, Math.Clamp(c.Y, 0f, 1f) * a, Math.Clamp(c.Z, 0f, 1f) * a, a);
    }

    /// <summary>
    /// The added light of a sprite's glow: colour with zero alpha, which the premultiplied blend adds
    /// onto what is below, in the sprite's shape; null when there is nothing to add.
    /// </summary>
    public static Color? GlowColor(NVector4 glow, float alpha)
    {
        float a = Math.Clamp(alpha, 0f, 1f);
        float r = Math.Clamp(glow.X, 0f, 1f) * a, g = Math.Clamp(glow.Y, 0f, 1f) * a, b = Math.Clamp(glow.Z, 0f, 1f) * a;
        if (r <= 0f && g <= 0f && b <= 0f) return null;
        return new Color(r, g, b, 0f);
    }

    /// <summary>Draws the world; with a cache, the backdrop bands go through it over <paramref name="background"/>.</summary>
    public void Draw(Engine engine, QuadBatch batch, BackdropCache? cache = null, Color background = default, Rectangle viewport = default)
    {
        LastDrawn = 0;
        backdropCount = 0;
        lowestBandQuads = 0;
        var camera = engine.MainCamera;
        if (camera is null) return;
        var renderers = engine.Renderers;
        if (sorted.Length < renderers.Count) Array.Resize(ref sorted, Math.Max(renderers.Count, sorted.Length * 2));
        int n = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.sprite is not null && r.color.W > 0f) sorted[n++] = r;
        }
        sorted.AsSpan(0, n).Sort(Order);

        float ppu = Letterbox.ReferenceHeight / (camera.orthographicSize * 2f);
        var cam = camera.Transform.Position;
        bool pending = cache is not null;
        for (int i = 0; i < n; i++)
        {
            var r = sorted[i];
            bool back = pending && r.sortingLayer <= BackdropBands;
            if (pending && !back)
            {
                pending = false;
                cache!.Draw(batch, Backdrop(), background, viewport, Lead());
            }
            if (back && backdropCount == 0) lowestBand = r.sortingLayer;
            sorted[i] = null!;
            var s = r.sprite!;
            var m = r.Transform.WorldMatrix;
            var size = s.WorldSize;
            var region = textures.GetVisible(s);
            // Only the visible part of the sprite is drawn, in the place it has in the whole; a flip mirrors that place.
            var part = region.Part;
            float left = -s.Pivot.X * size.X, right = left + size.X;
            float top = -s.Pivot.Y * size.Y + size.Y, bottom = top - size.Y;
            float pl = part.Left / (float)s.Width * size.X, pr = part.Right / (float)s.Width * size.X;
            float pt = part.Top / (float)s.Height * size.Y, pb = part.Bottom / (float)s.Height * size.Y;
            float x0 = r.flipX ? right - pr : left + pl, x1 = r.flipX ? right - pl : left + pr;
            float y1 = r.flipY ? bottom + pb : top - pt, y0 = r.flipY ? bottom + pt : top - pb;
            var tl = ToCanvas(NVector2.Transform(new NVector2(x0, y1), m), cam, ppu);
            var tr = ToCanvas(NVector2.Transform(new NVector2(x1, y1), m), cam, ppu);
            var bl = ToCanvas(NVector2.Transform(new NVector2(x0, y0), m), cam, ppu);
            var br = ToCanvas(NVector2.Transform(new NVector2(x1, y0), m), cam, ppu);
            var uv = region.Uv;
            float u0 = r.flipX ? uv.U1 : uv.U0, u1 = r.flipX ? uv.U0 : uv.U1;
            float v0 = r.flipY ? uv.V1 : uv.V0, v1 = r.flipY ? uv.V0 : uv.V1;
            var color = ToColor(r.color);
            // An opaque picture at full strength hides what is below: no blending needed.
            bool opaque = region.Opaque && color.A == 255;
            Emit(batch, back, opaque, region.Texture, tl, tr, bl, br, u0, v0, u1, v1, color, region.Columns);
            if (GlowColor(r.glow, r.color.W) is { } glow) Emit(batch, back, false, region.Texture, tl, tr, bl, br, u0, v0, u1, v1, glow, null);
            if (back && r.sortingLayer == lowestBand) lowestBandQuads = backdropCount;
            LastDrawn++;
        }
        if (pending) cache!.Draw(batch, Backdrop(), background, viewport, Lead());
    }

    /// <summary>
    /// A lowest band holding more than its one painting has things drifting over it (clouds on the sky):
    /// it is drawn straight and the layers in front of it are composed apart.
    /// </summary>
    private int Lead() => lowestBandQuads > 1 ? lowestBandQuads : 0;

    /// <summary>
    /// The backdrop run with what cannot show left out; a lead band drawn straight over which the rest is
    /// composed apart keeps its quads as they are, and the rest is cut among itself.
    /// </summary>
    private ReadOnlySpan<RecordedQuad> Backdrop()
    {
        int lead = Lead();
        var rest = culling.Cull(backdrop.AsSpan(lead, backdropCount - lead), profiles.AsSpan(lead, backdropCount - lead));
        if (lead == 0) return rest;
        int n = lead + rest.Length;
        if (joined.Length < n) joined = new RecordedQuad[Math.Max(n, joined.Length * 2)];
        backdrop.AsSpan(0, lead).CopyTo(joined);
        rest.CopyTo(joined.AsSpan(lead));
        return joined.AsSpan(0, n);
    }

    private RecordedQuad[] joined = new RecordedQuad[64];

    private void Emit(QuadBatch batch, bool back, bool opaque, Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br,
        float u0, float v0, float u1, float v1, Color color, ColumnProfile? columns)
    {
        if (!back && opaque)
        {
            batch.OpaqueQuad(tex, tl, tr, bl, br, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), new Vector2(u1, v1), color);
            return;
        }
        if (!back)
        {
            batch.Quad(tex, tl, tr, bl, br, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u0, v1), new Vector2(u1, v1), color);
            return;
        }
        if (backdropCount == backdrop.Length)
        {
            Array.Resize(ref backdrop, backdrop.Length * 2);
            Array.Resize(ref profiles, backdrop.Length);
        }
        profiles[backdropCount] = columns;
        backdrop[backdropCount++] = new RecordedQuad(tex,
            new VertexPositionColorTexture(new Vector3(tl, 0), color, new Vector2(u0, v0)),
            new VertexPositionColorTexture(new Vector3(tr, 0), color, new Vector2(u1, v0)),
            new VertexPositionColorTexture(new Vector3(bl, 0), color, new Vector2(u0, v1)),
            new VertexPositionColorTexture(new Vector3(br, 0), color, new Vector2(u1, v1)), opaque);
    }

    /// <summary>Band first, then order in the band, then creation order.</summary>
    public static int CompareDrawOrder(SpriteRenderer a, SpriteRenderer b)
    {
        int c = a.sortingLayer.CompareTo(b.sortingLayer);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static Vector2 ToCanvas(NVector2 world, NVector2 cam, float ppu) =>
        new(Letterbox.ReferenceWidth / 2f + (world.X - cam.X) * ppu, Letterbox.ReferenceHeight / 2f - (world.Y - cam.Y) * ppu);
}
