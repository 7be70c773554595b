/*
 * Answers overlap, push-out and ray questions from the world values cached on each collider:
 * circles use center and worldRadius, everything else is an axis-aligned box from min to max. The
 * public methods choose a routine by shape, and the private ones do the arithmetic. Overlap tests
 * accept equality at the boundary while push-out tests reject it, so a pair in exact contact
 * overlaps but gets no push. No cached shape is refreshed here, so callers must bring them up to
 * date first.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>Overlap, push-out and ray tests on the cached world shapes of colliders. Touching counts as overlap.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Offsets this short give no dependable direction when divided by their length, so the code
    /// switches to a fallback instead.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool BoundsTouch(Collider2D a, Collider2D b) =>
        a.min.X <= b.max.X && b.min.X <= a.max.X && a.min.Y <= b.max.Y && b.min.Y <= a.max.Y;

    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        if (!BoundsTouch(a, b)) return false;
        // The test is symmetric, so whichever collider is a circle supplies the point and radius,
        // and the other may be of either shape.
        if (a.isCircle) return OverlapsCircle(b, a.center, a.worldRadius);
        if (b.isCircle) return OverlapsCircle(a, b.center, b.worldRadius);
        return true; // two boxes whose bounds touch
    }

    public static bool OverlapsCircle(Collider2D c, Vector2 point, float radius)
    {
        if (c.isCircle)
        {
            float sum = c.worldRadius + radius;
            return Vector2.DistanceSquared(c.center, point) <= sum * sum;
        }
        // Clamping gives the box point nearest to the centre; a centre inside clamps to itself, so
        // its distance is 0. For a box from (0,0) to (2,2), centre (3,1) and radius 1, the nearest
        // point is (2,1) and the shapes touch.
        var closest = Vector2.Clamp(point, c.min, c.max);
        return Vector2.DistanceSquared(closest, point) <= radius * radius;
    }

    public static bool OverlapsBox(Collider2D c, Vector2 boxMin, Vector2 boxMax)
    {
        if (c.max.X < boxMin.X || c.min.X > boxMax.X || c.max.Y < boxMin.Y || c.min.Y > boxMax.Y) return false;
        if (!c.isCircle) return true;
        // Bounds alone would accept a circle whose bounding square reaches the box's corner while
        // its curve does not.
        var closest = Vector2.Clamp(c.center, boxMin, boxMax);
        return Vector2.DistanceSquared(closest, c.center) <= c.worldRadius * c.worldRadius;
    }

    /// <summary>The shortest move that takes <paramref name="mover"/> out of <paramref name="solid"/>; false when they only touch or are apart.</summary>
    public static bool Penetration(Collider2D mover, Collider2D solid, out Vector2 push)
    {
        push = Vector2.Zero;
        if (!BoundsTouch(mover, solid)) return false;
        if (mover.isCircle && solid.isCircle) return CircleOutOfCircle(mover.center, mover.worldRadius, solid.center, solid.worldRadius, out push);
        if (mover.isCircle) return CircleOutOfBox(mover.center, mover.worldRadius, solid.min, solid.max, out push);
        if (solid.isCircle)
        {
            // Moving the box away is the reverse of moving the circle away.
            bool hit = CircleOutOfBox(solid.center, solid.worldRadius, mover.min, mover.max, out var circlePush);
            push = -circlePush;
            return hit;
        }
        return BoxOutOfBox(mover, solid, out push);
    }

    private static bool CircleOutOfCircle(Vector2 c, float r, Vector2 other, float otherR, out Vector2 push)
    {
        push = Vector2.Zero;
        var d = c - other;
        float sum = r + otherR;
        float distSq = d.LengthSquared();
        if (distSq >= sum * sum) return false;
        float dist = MathF.Sqrt(distSq);
        // Circles with the same centre have no separating direction, so the mover goes straight up
        // by the full sum of the radii.
        var n = dist > Epsilon ? d / dist : Vector2.UnitY;
        push = n * (sum - dist);
        return true;
    }

    private static bool CircleOutOfBox(Vector2 c, float r, Vector2 boxMin, Vector2 boxMax, out Vector2 push)
    {
        push = Vector2.Zero;
        var closest = Vector2.Clamp(c, boxMin, boxMax);
        var d = c - closest;
        float distSq = d.LengthSquared();
        // A centre inside or on the edge clamps to itself and leaves no direction to push along,
        // so that case is handled by the face distances below.
        if (distSq > Epsilon * Epsilon)
        {
            if (distSq >= r * r) return false;
            float dist = MathF.Sqrt(distSq);
            push = d / dist * (r - dist);
            return true;
        }
        // Centre inside the box: leave through the nearest face, preferring up (landing is the common case).
        float up = boxMax.Y - c.Y, down = c.Y - boxMin.Y, left = c.X - boxMin.X, right = boxMax.X - c.X;
        // Strict comparisons let the earlier choice win a tie: up, right, left, then down. Adding
        // r clears the whole circle, not just its centre: 0.5 below the top with radius 0.5, it
        // moves up 1 and rests on the face.
        float best = up;
        push = new Vector2(0f, up + r);
        if (right < best) { best = right; push = new Vector2(right + r, 0f); }
        if (left < best) { best = left; push = new Vector2(-(left + r), 0f); }
        if (down < best) push = new Vector2(0f, -(down + r));
        return true;
    }

    private static bool BoxOutOfBox(Collider2D a, Collider2D b, out Vector2 push)
    {
        push = Vector2.Zero;
        float dx = a.center.X - b.center.X;
        float dy = a.center.Y - b.center.Y;
        // Depth on each axis is the sum of the half sizes less the distance between centres. With
        // halves of 1 and centres 1.5 apart in X and 0.5 in Y, ox is 0.5 and oy 1.5, so the push
        // is 0.5 along X.
        float ox = a.half.X + b.half.X - MathF.Abs(dx);
        float oy = a.half.Y + b.half.Y - MathF.Abs(dy);
        if (ox <= 0f || oy <= 0f) return false;
        push = oy <= ox ? new Vector2(0f, dy >= 0f ? oy : -oy) : new Vector2(dx >= 0f ? ox : -ox, 0f);
        return true;
    }

    /// <summary>Ray against one shape; <paramref name="dir"/> is a unit vector. A ray starting inside hits at 0.</summary>
    public static bool Raycast(Collider2D c, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        return c.isCircle
            ? RayCircle(c.center, c.worldRadius, origin, dir, maxDistance, out distance, out normal)
            : RayBox(c.min, c.max, origin, dir, maxDistance, out distance, out normal);
    }

    private static bool RayCircle(Vector2 center, float r, Vector2 o, Vector2 d, float maxDistance, out float t, out Vector2 normal)
    {
        t = 0f;
        normal = -d;
        var m = o - center;
        // With d of unit length, the hit solves t² + 2bt + c = 0. From (-5,0) towards +X at a unit
        // circle on the origin, c is 24, b is -5, disc is 1 and t is 4.
        float c = m.LengthSquared() - r * r;
        if (c <= 0f) return true;
        float b = Vector2.Dot(m, d);
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        var n = o + d * t - center;
        float len = n.Length();
        normal = len > Epsilon ? n / len : -d;
        return true;
    }

    private static bool RayBox(Vector2 lo, Vector2 hi, Vector2 o, Vector2 d, float maxDistance, out float t, out Vector2 normal)
    {
        t = 0f;
        normal = -d;
        if (o.X >= lo.X && o.X <= hi.X && o.Y >= lo.Y && o.Y <= hi.Y) return true;
        // Each axis narrows the range of t in which the ray is inside the box. The last axis to
        // raise tMin is the face struck, so Y replaces X only when it is entered strictly later.
        float tMin = 0f, tMax = maxDistance;
        var n = Vector2.Zero;
        if (!Slab(o.X, d.X, lo.X, hi.X, ref tMin, ref tMax, out bool enteredX)) return false;
        if (enteredX) n = new Vector2(d.X > 0f ? -1f : 1f, 0f);
        if (!Slab(o.Y, d.Y, lo.Y, hi.Y, ref tMin, ref tMax, out bool enteredY)) return false;
        if (enteredY) n = new Vector2(0f, d.Y > 0f ? -1f : 1f);
        t = tMin;
        normal = n;
        return true;
    }

    private static bool Slab(float o, float d, float lo, float hi, ref float tMin, ref float tMax, out bool enteredHere)
    {
        enteredHere = false;
        // A ray parallel to this slab never crosses its sides, so it passes only if it starts
        // between them; this also avoids dividing by zero.
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        float t1 = (lo - o) / d;
        float t2 = (hi - o) / d;
        // A negative direction meets hi first, so the swap keeps t1 as entry and t2 as exit.
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) { tMin = t1; enteredHere = true; }
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }
}
