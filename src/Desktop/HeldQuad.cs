using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>
/// A quad held for the end of the frame: what it samples and how, its corners (tl, tr, bl, br, in canvas
/// pixels) and the clip it was given (back-buffer pixels), with what the frame's tiles need to know of it.
/// </summary>
public struct HeldQuad
{
    public const byte OpaqueMode = 1, ExactMode = 2, HidesMode = 4;

    public Texture2D Texture;
    public VertexPositionColorTexture A, B, C, D;
    public Rectangle Clip, Bounds;
    /// <summary>
    /// <see cref="OpaqueMode"/>: written without blending; <see cref="ExactMode"/>: one texel per pixel;
    /// <see cref="HidesMode"/>: blended, but every pixel it samples is opaque.
    /// </summary>
    public byte Mode;
    /// <summary>Tile classes of a picture laid over the whole canvas (<see cref="DamageGrid"/>), when known.</summary>
    public byte[]? Classes;

    /// <summary>The back-buffer pixels it can touch on <paramref name="canvas"/>: its corners' box, a pixel wider, inside its clip.</summary>
    public readonly Rectangle Reach(Rectangle canvas)
    {
        float x0 = MathF.Min(MathF.Min(A.Position.X, B.Position.X), MathF.Min(C.Position.X, D.Position.X));
        float x1 = MathF.Max(MathF.Max(A.Position.X, B.Position.X), MathF.Max(C.Position.X, D.Position.X));
        float y0 = MathF.Min(MathF.Min(A.Position.Y, B.Position.Y), MathF.Min(C.Position.Y, D.Position.Y));
        float y1 = MathF.Max(MathF.Max(A.Position.Y, B.Position.Y), MathF.Max(C.Position.Y, D.Position.Y));
        // A corner that is not a number could land anywhere: the whole clip.
        if (!float.IsFinite(x0 + x1 + y0 + y1)) return Clip;
        float sx = canvas.Width / (float)Letterbox.ReferenceWidth, sy = canvas.Height / (float)Letterbox.ReferenceHeight;
        float left = MathF.Max(-1e6f, canvas.X + x0 * sx), right = MathF.Min(1e6f, canvas.X + x1 * sx);
        float top = MathF.Max(-1e6f, canvas.Y + y0 * sy), bottom = MathF.Min(1e6f, canvas.Y + y1 * sy);
        int l = (int)MathF.Floor(left) - 1, t = (int)MathF.Floor(top) - 1;
        var box = new Rectangle(l, t, (int)MathF.Ceiling(right) + 1 - l, (int)MathF.Ceiling(bottom) + 1 - t);
        var r = Rectangle.Intersect(box, Clip);
        return r.Width > 0 && r.Height > 0 ? r : Rectangle.Empty;
    }

    /// <summary>
    /// The back-buffer pixels it surely paints over on <paramref name="canvas"/> (their centres inside it) when it is
    /// an opaque upright rectangle of one full-strength colour (written without blending or not); empty otherwise.
    /// </summary>
    public readonly Rectangle Hides(Rectangle canvas)
    {
        if ((Mode & (OpaqueMode | HidesMode)) == 0 || A.Color.A != 255) return Rectangle.Empty;
        if (A.Position.Y != B.Position.Y || C.Position.Y != D.Position.Y || A.Position.X != C.Position.X || B.Position.X != D.Position.X)
            return Rectangle.Empty;
        if (A.Color != B.Color || A.Color != C.Color || A.Color != D.Color) return Rectangle.Empty;
        float sx = canvas.Width / (float)Letterbox.ReferenceWidth, sy = canvas.Height / (float)Letterbox.ReferenceHeight;
        float x0 = MathF.Min(A.Position.X, B.Position.X), x1 = MathF.Max(A.Position.X, B.Position.X);
        float y0 = MathF.Min(A.Position.Y, C.Position.Y), y1 = MathF.Max(A.Position.Y, C.Position.Y);
        if (!float.IsFinite(x0 + x1 + y0 + y1)) return Rectangle.Empty;
        int l = (int)MathF.Ceiling(MathF.Max(-1e6f, canvas.X + x0 * sx)), r = (int)MathF.Floor(MathF.Min(1e6f, canvas.X + x1 * sx));
        int t = (int)MathF.Ceiling(MathF.Max(-1e6f, canvas.Y + y0 * sy)), b = (int)MathF.Floor(MathF.Min(1e6f, canvas.Y + y1 * sy));
        var hidden = r > l && b > t ? new Rectangle(l, t, r - l, b - t) : Rectangle.Empty;
        return Rectangle.Intersect(hidden, Clip);
    }

    /// <summary>Everything that decides its pixels, folded into 64 bits.</summary>
    public readonly ulong Fingerprint()
    {
        ulong h = DamageGrid.Mix((ulong)(uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Texture) << 8 | Mode);
        h = DamageGrid.Mix(h ^ ((ulong)(uint)Clip.X << 32 | (uint)Clip.Y));
        h = DamageGrid.Mix(h ^ ((ulong)(uint)Clip.Width << 32 | (uint)Clip.Height));
        h = Fold(h, A);
        h = Fold(h, B);
        h = Fold(h, C);
        return Fold(h, D);
    }

    private static ulong Fold(ulong h, in VertexPositionColorTexture v)
    {
        h = DamageGrid.Mix(h ^ ((ulong)BitConverter.SingleToUInt32Bits(v.Position.X) << 32 | BitConverter.SingleToUInt32Bits(v.Position.Y)));
        h = DamageGrid.Mix(h ^ ((ulong)BitConverter.SingleToUInt32Bits(v.TextureCoordinate.X) << 32 | BitConverter.SingleToUInt32Bits(v.TextureCoordinate.Y)));
        return DamageGrid.Mix(h ^ v.Color.PackedValue);
    }
}
