/*
 * Answers overlap and ray queries by walking the registry of colliders from front to back. The
 * overlap methods are thin wrappers: those that return many go through Collect, those that return
 * one through First, and both filter with Passes before testing with Hits. Raycast has its own
 * loop, because it must compare distances instead of stopping at a match. Each candidate's shape
 * is refreshed before its geometry test, so a query sees transforms changed since the last step.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider2D> queryScratch = new();

    // Circle and box overlaps -------------------------------------------------------------
    // Results come in collider creation order; a shape that only touches the query counts.
    // Shapes are read from the transforms as they stand at the call.

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        queryScratch.Clear();
        Collect(true, point, radius, Vector2.Zero, layerMask, queryScratch, null);
        // The caller gets its own array because the scratch list is reused by the next query; the
        // second clear stops the list from holding on to colliders in between.
        var result = queryScratch.ToArray();
        queryScratch.Clear();
        return result;
    }

    /// <summary>Clears <paramref name="results"/> and fills it; returns the count. Allocates nothing once the list has room.</summary>
    public int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        return Collect(true, point, radius, Vector2.Zero, layerMask, results, null);
    }

    /// <summary>Fills <paramref name="results"/> up to its length; returns how many were written.</summary>
    public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        Collect(true, point, radius, Vector2.Zero, layerMask, null, results);

    /// <summary>The first (oldest) collider in the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        First(true, point, radius, Vector2.Zero, layerMask);

    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, int layerMask = DefaultRaycastLayers)
    {
        queryScratch.Clear();
        Collect(false, point, 0f, size, layerMask, queryScratch, null);
        var result = queryScratch.ToArray();
        queryScratch.Clear();
        return result;
    }

    public int OverlapBox(Vector2 point, Vector2 size, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        return Collect(false, point, 0f, size, layerMask, results, null);
    }

    /// <summary>
    /// Once the array is full the search ends, so the hits kept are the earliest in the registry.
    /// Slots beyond the returned count keep their old contents.
    /// </summary>
    public int OverlapBoxNonAlloc(Vector2 point, Vector2 size, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        Collect(false, point, 0f, size, layerMask, null, results);

    public Collider2D? OverlapBox(Vector2 point, Vector2 size, int layerMask = DefaultRaycastLayers) =>
        First(false, point, 0f, size, layerMask);

    /// <summary>
    /// Runs as a circle of radius 0, so no separate point test is needed.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        First(true, point, 0f, Vector2.Zero, layerMask);

    /// <summary>
    /// The layer is tested as one bit of the mask: layer 5 needs bit value 32. Triggers pass only
    /// while queriesHitTriggers is on.
    /// </summary>
    private bool Passes(Collider2D c, int layerMask) =>
        (layerMask & (1 << c.Entity.Layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    private static bool Hits(Collider2D c, bool circle, Vector2 point, float radius, Vector2 boxMin, Vector2 boxMax)
    {
        // The overlap tests read the cached world shape, which may be older than the transform, so
        // the refresh has to come first.
        c.RefreshShape();
        return circle ? ShapeMath.OverlapsCircle(c, point, radius) : ShapeMath.OverlapsBox(c, boxMin, boxMax);
    }

    /// <summary>
    /// Exactly one of list and array must be given: a non-null array takes the hits, otherwise the
    /// list is assumed to be there. The list is appended to, so callers clear it first.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private int Collect(bool circle, Vector2 point, float radius, Vector2 size, int layerMask, List<Collider2D>? list, Collider2D[]? array)
    {
        radius = MathF.Max(0f, radius);
        // The sign of the size is dropped, so a box at (5, 5) of size (-2, 4) spans (4, 3) to (6,
        // 7).
        var halfSize = Vector2.Abs(size) * 0.5f;
        var boxMin = point - halfSize;
        var boxMax = point + halfSize;
        int count = 0;
        for (int i = 0; i < registry.Count; i++)
        {
            var c = registry[i];
            if (!Passes(c, layerMask) || !Hits(c, circle, point, radius, boxMin, boxMax)) continue;
            if (array is not null)
            {
                // Checked before writing, so an empty array gives 0 and a full one is never
                // overrun.
                if (count >= array.Length) break;
                array[count] = c;
            }
            else list!.Add(c);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Takes the same inputs as Collect but returns at the first match, so its answer depends on
    /// the registry's order and not on which collider is nearest.
    /// </summary>
    private Collider2D? First(bool circle, Vector2 point, float radius, Vector2 size, int layerMask)
    {
        radius = MathF.Max(0f, radius);
        var halfSize = Vector2.Abs(size) * 0.5f;
        for (int i = 0; i < registry.Count; i++)
        {
            var c = registry[i];
            if (Passes(c, layerMask) && Hits(c, circle, point, radius, point - halfSize, point + halfSize)) return c;
        }
        return null;
    }

    // Rays -----------------------------------------------------------------------------

    /// <summary>
    /// The nearest collider along the ray (ties go to the oldest). A ray that starts inside a
    /// collider hits it at distance 0. A zero direction hits nothing.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        float len = direction.Length();
        // NaN needs its own test because a comparison with it is false. The length test also keeps
        // the division below away from zero.
        if (len < 1e-9f || distance < 0f || float.IsNaN(distance)) return default;
        // With a unit direction, distances along the ray are world units: (3, 4) has length 5 and
        // becomes (0.6, 0.8).
        var dir = direction / len;
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        for (int i = 0; i < registry.Count; i++)
        {
            var c = registry[i];
            if (!Passes(c, layerMask)) continue;
            c.RefreshShape();
            // An equal distance is rejected, so the collider met earlier in the registry keeps a
            // tie.
            if (!ShapeMath.Raycast(c, origin, dir, distance, out float t, out var normal) || t >= bestDistance) continue;
            best = c;
            bestDistance = t;
            bestNormal = normal;
        }
        if (best is null) return default;
        // A hit at 4 on a ray of length 10 gives 0.4. An endless ray has no meaningful share and a
        // zero length would divide 0 by 0, so both give 0.
        float fraction = float.IsPositiveInfinity(distance) || distance == 0f ? 0f : bestDistance / distance;
        return new RaycastHit2D(best, origin + dir * bestDistance, bestNormal, bestDistance, fraction);
    }
}
