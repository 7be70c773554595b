/*
 * Grows one box over successive Include calls until Clear empties it, so distant writes also take
 * in the pixels between them.
 */
namespace YokaiBlade.Desktop;

/// <summary>The bounding box of everything written to a page since its last upload.</summary>
public struct DirtyRegion
{
    /// <summary>
    /// Right and Bottom are exclusive, so the default value is empty.
    /// </summary>
    public int Left, Top, Right, Bottom;

    public readonly bool IsEmpty => Right <= Left || Bottom <= Top;
    public readonly int Width => Right - Left;
    public readonly int Height => Bottom - Top;

    public void Include(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        // Merging columns 5 to 9 into the default zeros would drag Left to 0.
        if (IsEmpty)
        {
            Left = x; Top = y; Right = x + width; Bottom = y + height;
            return;
        }
        Left = Math.Min(Left, x);
        Top = Math.Min(Top, y);
        Right = Math.Max(Right, x + width);
        Bottom = Math.Max(Bottom, y + height);
    }

    public void Clear() => this = default;
}
