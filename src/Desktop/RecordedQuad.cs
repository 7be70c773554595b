using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop;

/// <summary>One quad as the batch sent it: its texture, its four corners (tl, tr, bl, br), and whether it covers what is below.</summary>
public readonly record struct RecordedQuad(Texture2D Texture,
    VertexPositionColorTexture TopLeft, VertexPositionColorTexture TopRight,
    VertexPositionColorTexture BottomLeft, VertexPositionColorTexture BottomRight, bool Opaque = false);
