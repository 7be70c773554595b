using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>A run of quads kept from one frame to tell whether the next frame sends the very same run.</summary>
public static class QuadRun
{
    public static bool Same(ReadOnlySpan<RecordedQuad> quads, RecordedQuad[] kept, int count)
    {
        if (count != quads.Length) return false;
        for (int i = 0; i < count; i++)
            if (!Equal(quads[i], kept[i])) return false;
        return true;
    }

    // Field by field: the vertex type's own Equals would box.
    public static bool Equal(in RecordedQuad a, in RecordedQuad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Opaque == b.Opaque && Equal(a.TopLeft, b.TopLeft) && Equal(a.TopRight, b.TopRight)
        && Equal(a.BottomLeft, b.BottomLeft) && Equal(a.BottomRight, b.BottomRight);

    public static bool Equal(in VertexPositionColorTexture a, in VertexPositionColorTexture b) =>
        a.Position.X == b.Position.X && a.Position.Y == b.Position.Y && a.Color.PackedValue == b.Color.PackedValue
        && a.TextureCoordinate.X == b.TextureCoordinate.X && a.TextureCoordinate.Y == b.TextureCoordinate.Y;

    public static void Remember(ReadOnlySpan<RecordedQuad> quads, ref RecordedQuad[] into, ref int count)
    {
        if (into.Length < quads.Length) into = new RecordedQuad[Math.Max(quads.Length, into.Length * 2)];
        quads.CopyTo(into);
        count = quads.Length;
    }
}
