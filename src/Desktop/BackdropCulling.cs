using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>
/// Cuts the painted backdrop's layers into upright strips of their column bands and leaves out what cannot
/// show: the clear rows above and below a band's content, and the rows that an opaque run of a layer in
/// front hides. Each layer's pixels are shaded about once instead of once per layer.
/// </summary>
public sealed class BackdropCulling
{
    private RecordedQuad[] output = new RecordedQuad[256];
    private Box[] boxes = new Box[64];
    // Per run of a band: the strip the band before left open, which a band reaching as high and as low widens.
    private readonly int[] open = new int[ColumnProfile.MaxSpans];
    private readonly float[] openTop = new float[ColumnProfile.MaxSpans], openBottom = new float[ColumnProfile.MaxSpans];

    /// <summary>An upright, unflipped quad in canvas pixels with its texture's corners and profile.</summary>
    private struct Box
    {
        public bool Usable, Hides;
        public float X0, Y0, X1, Y1, U0, V0, U1, V1;
        public ColumnProfile? Profile;
    }

    /// <summary>
    /// The quads to draw in place of <paramref name="quads"/> (back to front), given each one's profile (null: drawn as it is).
    /// The result stays valid until the next call.
    /// </summary>
    public ReadOnlySpan<RecordedQuad> Cull(ReadOnlySpan<RecordedQuad> quads, ReadOnlySpan<ColumnProfile?> profiles)
    {
        // A still camera sends the same layers again: the same strips.
        if (QuadRun.Same(quads, last, lastCount) && SameProfiles(profiles)) return output.AsSpan(0, outputCount);
        QuadRun.Remember(quads, ref last, ref lastCount);
        if (lastProfiles.Length < profiles.Length) lastProfiles = new ColumnProfile?[Math.Max(profiles.Length, lastProfiles.Length * 2)];
        profiles.CopyTo(lastProfiles);
        outputCount = Strips(quads, profiles);
        return output.AsSpan(0, outputCount);
    }

    private RecordedQuad[] last = new RecordedQuad[64];
    private ColumnProfile?[] lastProfiles = new ColumnProfile?[64];
    private int lastCount = -1, outputCount;

    private bool SameProfiles(ReadOnlySpan<ColumnProfile?> profiles)
    {
        for (int i = 0; i < profiles.Length; i++)
            if (!ReferenceEquals(profiles[i], lastProfiles[i])) return false;
        return true;
    }

    private int Strips(ReadOnlySpan<RecordedQuad> quads, ReadOnlySpan<ColumnProfile?> profiles)
    {
        if (boxes.Length < quads.Length) boxes = new Box[Math.Max(quads.Length, boxes.Length * 2)];
        for (int i = 0; i < quads.Length; i++) boxes[i] = Measure(quads[i], profiles[i]);
        int n = 0;
        for (int i = 0; i < quads.Length; i++)
        {
            ref var b = ref boxes[i];
            if (!b.Usable)
            {
                Add(ref n, quads[i]);
                continue;
            }
            var p = b.Profile!;
            float sx = (b.X1 - b.X0) / p.Width, sy = (b.Y1 - b.Y0) / p.Height;
            open.AsSpan().Fill(-1);
            for (int band = 0; band < p.Bands; band++)
            {
                float x0 = b.X0 + band * ColumnProfile.Band * sx, x1 = MathF.Min(b.X1, x0 + ColumnProfile.Band * sx);
                bool onCanvas = x1 > 0f && x0 < Letterbox.ReferenceWidth;
                for (int k = 0; k < ColumnProfile.MaxSpans; k++)
                {
                    if (!onCanvas || k >= p.SpanCount[band])
                    {
                        open[k] = -1;
                        continue;
                    }
                    int at = band * ColumnProfile.MaxSpans + k;
                    var (top, bottom) = Visible(quads.Length, i, x0, x1, b.Y0 + p.SpanTop[at] * sy, b.Y0 + p.SpanBottom[at] * sy);
                    if (bottom <= top)
                    {
                        open[k] = -1;
                        continue;
                    }
                    if (open[k] >= 0 && top == openTop[k] && bottom == openBottom[k])
                    {
                        Widen(ref output[open[k]], b, x1);
                        continue;
                    }
                    open[k] = n;
                    openTop[k] = top;
                    openBottom[k] = bottom;
                    Add(ref n, Strip(quads[i], b, x0, x1, top, bottom));
                }
            }
        }
        return n;
    }

    /// <summary>What of rows [top, bottom) over [x0, x1) of quad <paramref name="i"/> no opaque run in front hides from above or below.</summary>
    private (float top, float bottom) Visible(int count, int i, float x0, float x1, float top, float bottom)
    {
        for (int pass = 0; pass < 2; pass++)
        for (int j = i + 1; j < count; j++)
        {
            if (!boxes[j].Hides) continue;
            var (hideTop, hideBottom) = Hidden(boxes[j], x0, x1);
            if (hideTop >= hideBottom) continue;
            if (hideTop <= top && hideBottom > top) top = MathF.Min(bottom, hideBottom);
            if (hideBottom >= bottom && hideTop < bottom) bottom = MathF.Max(top, hideTop);
        }
        return (MathF.Max(top, 0f), MathF.Min(bottom, Letterbox.ReferenceHeight));
    }

    private void Add(ref int n, in RecordedQuad q)
    {
        if (n == output.Length) Array.Resize(ref output, output.Length * 2);
        output[n++] = q;
    }

    private static Box Measure(in RecordedQuad q, ColumnProfile? profile)
    {
        var box = new Box();
        Vector3 tl = q.TopLeft.Position, tr = q.TopRight.Position, bl = q.BottomLeft.Position, br = q.BottomRight.Position;
        Vector2 ta = q.TopLeft.TextureCoordinate, tb = q.BottomRight.TextureCoordinate;
        bool upright = tl.Y == tr.Y && bl.Y == br.Y && tl.X == bl.X && tr.X == br.X && tr.X > tl.X && bl.Y > tl.Y;
        // Unflipped: the texture runs the way the quad does.
        bool straight = q.TopRight.TextureCoordinate.X > ta.X && q.BottomLeft.TextureCoordinate.Y > ta.Y
            && q.TopRight.TextureCoordinate.Y == ta.Y && q.BottomLeft.TextureCoordinate.X == ta.X;
        if (profile is null || !upright || !straight || !float.IsFinite(tl.X + tl.Y + br.X + br.Y)) return box;
        box.Usable = true;
        box.Profile = profile;
        box.X0 = tl.X;
        box.Y0 = tl.Y;
        box.X1 = br.X;
        box.Y1 = br.Y;
        box.U0 = ta.X;
        box.V0 = ta.Y;
        box.U1 = tb.X;
        box.V1 = tb.Y;
        var c = q.TopLeft.Color;
        box.Hides = c.A == 255 && c == q.TopRight.Color && c == q.BottomLeft.Color && c == q.BottomRight.Color;
        return box;
    }

    /// <summary>The rows (canvas pixels) that a layer in front hides all across [x0, x1): where every band under that span is opaque.</summary>
    private static (float top, float bottom) Hidden(in Box f, float x0, float x1)
    {
        if (x0 < f.X0 || x1 > f.X1) return (0f, 0f);
        var p = f.Profile!;
        float sx = (f.X1 - f.X0) / p.Width, sy = (f.Y1 - f.Y0) / p.Height;
        float step = ColumnProfile.Band * sx;
        int first = (int)MathF.Floor((x0 - f.X0) / step), last = (int)MathF.Ceiling((x1 - f.X0) / step) - 1;
        first = Math.Clamp(first, 0, p.Bands - 1);
        last = Math.Clamp(last, first, p.Bands - 1);
        int top = 0, bottom = p.Height;
        for (int band = first; band <= last; band++)
        {
            top = Math.Max(top, p.OpaqueTop[band]);
            bottom = Math.Min(bottom, p.OpaqueBottom[band]);
        }
        return bottom > top ? (f.Y0 + top * sy, f.Y0 + bottom * sy) : (0f, 0f);
    }

    private static RecordedQuad Strip(in RecordedQuad q, in Box b, float x0, float x1, float y0, float y1)
    {
        float u0 = U(b, x0), u1 = U(b, x1), v0 = V(b, y0), v1 = V(b, y1);
        var c = q.TopLeft.Color;
        return new RecordedQuad(q.Texture,
            new VertexPositionColorTexture(new Vector3(x0, y0, 0), c, new Vector2(u0, v0)),
            new VertexPositionColorTexture(new Vector3(x1, y0, 0), c, new Vector2(u1, v0)),
            new VertexPositionColorTexture(new Vector3(x0, y1, 0), c, new Vector2(u0, v1)),
            new VertexPositionColorTexture(new Vector3(x1, y1, 0), c, new Vector2(u1, v1)), q.Opaque);
    }

    private static void Widen(ref RecordedQuad q, in Box b, float x1)
    {
        float u1 = U(b, x1);
        var tr = q.TopRight;
        var br = q.BottomRight;
        tr.Position.X = x1;
        br.Position.X = x1;
        tr.TextureCoordinate.X = u1;
        br.TextureCoordinate.X = u1;
        q = q with { TopRight = tr, BottomRight = br };
    }

    // In double: the strips' corners sample the texture where the whole quad would, to the last bit the float can hold.
    private static float U(in Box b, float x) => (float)(b.U0 + (double)(x - b.X0) / (b.X1 - b.X0) * (b.U1 - b.U0));
    private static float V(in Box b, float y) => (float)(b.V0 + (double)(y - b.Y0) / (b.Y1 - b.Y0) * (b.V1 - b.V0));
}
