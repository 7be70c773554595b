using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>A stretch of plain text and the colour tag around it, if any.</summary>
internal readonly record struct RichTextSpan(int Start, int Length, bool Tagged, Vector4 Color);
