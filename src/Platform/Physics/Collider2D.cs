using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// A shape on an entity that takes part in contacts and queries while it is enabled on an active
/// entity. Its layer is its entity's layer. Shapes stay axis-aligned: rotation about z is not applied,
/// the absolute world scale is.
/// </summary>
public abstract class Collider2D : Component
{
    private static int lastSequence;

    /// <summary>Creation order; contacts and query results follow it.</summary>
    internal int sequence = Interlocked.Increment(ref lastSequence);

    internal override void TakeNewCreationOrder() => sequence = Interlocked.Increment(ref lastSequence);
    internal bool registered;
    internal Rigidbody2D? body;
    internal int bodyVersion = -1;
    internal bool inBodyList;

    // World shape as of the last refresh: a circle (half = radius on both axes) or a box.
    internal bool isCircle;
    internal Vector2 center;
    internal Vector2 half;
    internal float worldRadius;
    internal Vector2 min;
    internal Vector2 max;

    /// <summary>A trigger reports contacts but never blocks.</summary>
    public bool isTrigger;
    /// <summary>Shape centre in the entity's local space.</summary>
    public Vector2 offset;

    public bool enabled { get => Enabled; set => Enabled = value; }

    /// <summary>The enabled body on this entity or its nearest ancestor with one, or null.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (registered) Engine.Physics.ResolveBody(this);
            else return PhysicsWorld.FindBody(this);
            return body;
        }
    }

    /// <summary>World bounds of the shape as the transform stands now.</summary>
    public Bounds2D bounds
    {
        get
        {
            RefreshShape();
            return new Bounds2D(center, half * 2f);
        }
    }

    /// <summary>Whether the shape covers a world point (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return ShapeMath.OverlapsCircle(this, point, 0f);
    }

    protected internal sealed override void OnEnable() => Engine.Physics.Register(this);
    protected internal sealed override void OnDisable() => Engine.Physics.Unregister(this);

    // What the last refresh was computed from. Every query refreshes every shape it looks at, and most
    // have not moved since: the same matrix and, to the bit, the same offset and size give the same numbers.
    private int shapeVersion;
    private Vector2 shapeOffset, shapeSize;
    private bool shapeKnown;

    /// <summary>Recomputes the cached world shape from the transform.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal void RefreshShape()
    {
        var t = Transform;
        var m = t.WorldMatrix;
        var size = ShapeSize;
        if (shapeKnown && t.WorldVersion == shapeVersion && SameBits(offset, shapeOffset) && SameBits(size, shapeSize)) return;
        center = Vector2.Transform(offset, m);
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        ComputeShape(scale);
        min = center - half;
        max = center + half;
        shapeVersion = t.WorldVersion;
        shapeOffset = offset;
        shapeSize = size;
        shapeKnown = true;
    }

    /// <summary>Fills <see cref="isCircle"/>, <see cref="half"/> and <see cref="worldRadius"/> for an absolute world scale.</summary>
    private protected abstract void ComputeShape(Vector2 absScale);

    /// <summary>The kind's own measure of its shape (a box's size, a circle's radius), which the refresh reads.</summary>
    private protected abstract Vector2 ShapeSize { get; }

    internal void Translate(Vector2 delta)
    {
        center += delta;
        min += delta;
        max += delta;
        // Moved by sums rather than from the transform: the next refresh computes afresh.
        shapeKnown = false;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);
}
