using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>Canvas-point questions about rectangles; canvas points are pixels with the origin bottom left.</summary>
public static class RectTransformUtility
{
    /// <summary>The point in the rectangle's own coordinates (relative to its pivot); false when it cannot be placed.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        rect.Refresh();
        if (!rect.screenValid || !Matrix3x2.Invert(rect.toScreen, out var inv))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.localRect.Contains(local);
}
