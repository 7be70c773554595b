/*
 * Stores a rectangle as centre and full size and derives half-size and corners on each read, so
 * they cannot drift apart; both tests rely on a size that is not negative, since otherwise min
 * lies above max.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly struct Bounds2D
{
    public Bounds2D(Vector2 center, Vector2 size)
    {
        this.center = center;
        this.size = size;
    }

    public readonly Vector2 center;
    public readonly Vector2 size;

    public Vector2 extents => size * 0.5f;
    public Vector2 min => center - extents;
    public Vector2 max => center + extents;

    /// <summary>Points on the edge count as inside.</summary>
    public bool Contains(Vector2 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
    }

    /// <summary>
    /// Touching edges count: x spans 0 to 2 and 2 to 5 meet, since 0 &lt;= 5 and 2 &lt;= 2.
    /// </summary>
    public bool Intersects(Bounds2D other)
    {
        var lo = min;
        var hi = max;
        var olo = other.min;
        var ohi = other.max;
        return lo.X <= ohi.X && olo.X <= hi.X && lo.Y <= ohi.Y && olo.Y <= hi.Y;
    }

    public override string ToString() => $"Center: {center}, Size: {size}";
}
