using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// Position, Euler rotation (degrees) and scale of an entity in a parent tree.
/// A half turn about the vertical axis (y = 180) mirrors the local x axis: that is how
/// characters face left. Negative x scale flips too.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector2 localPosition;
    private Vector3 localEulerAngles;
    private Vector2 localScale = Vector2.One;

    // Matrices are kept until a local value or the parent chain changes. A dirty transform's
    // descendants are always dirty too, so marking stops at the first one already marked.
    private Matrix3x2 localMatrix;
    private Matrix3x2 worldMatrix;
    private bool localDirty = true;
    private bool worldDirty = true;

    internal Transform(Entity entity) => Entity = entity;

    public Entity Entity { get; }

    /// <summary>Counts the world matrix's recomputations: while it stays, whatever was worked out from the matrix still holds.</summary>
    internal int WorldVersion { get; private set; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    // Writing back the value already held (the UI layout does it for every rectangle each frame)
    // keeps the matrices: the same bits give the same matrices, so nothing can tell.
    public Vector2 LocalPosition { get => localPosition; set => SetLocal(ref localPosition, value); }
    public Vector3 LocalEulerAngles { get => localEulerAngles; set => SetLocal(ref localEulerAngles, value); }
    public Vector2 LocalScale { get => localScale; set => SetLocal(ref localScale, value); }

    private void SetLocal(ref Vector2 field, Vector2 value)
    {
        if (Bits(field.X) == Bits(value.X) && Bits(field.Y) == Bits(value.Y)) return;
        field = value;
        LocalChanged();
    }

    private void SetLocal(ref Vector3 field, Vector3 value)
    {
        if (Bits(field.X) == Bits(value.X) && Bits(field.Y) == Bits(value.Y) && Bits(field.Z) == Bits(value.Z)) return;
        field = value;
        LocalChanged();
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private void LocalChanged()
    {
        localDirty = true;
        WorldChanged();
    }

    private void WorldChanged()
    {
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].WorldChanged();
    }

    public Transform GetChild(int index) => children[index];

    public Transform? Find(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].Entity.Name == name) return children[i];
        return null;
    }

    /// <summary>Local affine matrix (row vectors, System.Numerics convention).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (!localDirty) return localMatrix;
            localDirty = false;
            float cy = MathF.Cos(localEulerAngles.Y * MathF.PI / 180f);
            float cx = MathF.Cos(localEulerAngles.X * MathF.PI / 180f);
            // Snap the mirror to an exact -1/1 so a facing flip never drifts.
            if (MathF.Abs(MathF.Abs(cy) - 1f) < 1e-6f) cy = MathF.Sign(cy);
            if (MathF.Abs(MathF.Abs(cx) - 1f) < 1e-6f) cx = MathF.Sign(cx);
            localMatrix = Matrix3x2.CreateScale(localScale.X * cy, localScale.Y * cx)
                 * Matrix3x2.CreateRotation(localEulerAngles.Z * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(localPosition);
            return localMatrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!worldDirty) return worldMatrix;
            worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
            worldDirty = false;
            WorldVersion++;
            return worldMatrix;
        }
    }

    public Vector2 Position
    {
        get => Parent is null ? localPosition : Vector2.Transform(localPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles, summed along the parent chain (enough for side-view facing).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? localEulerAngles : localEulerAngles + Parent.EulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The world direction of the local x axis; a half turn makes it point left.</summary>
    public Vector2 Right
    {
        get
        {
            var m = WorldMatrix;
            var v = new Vector2(m.M11, m.M12);
            float len = v.Length();
            return len > 1e-6f ? v / len : Vector2.UnitX;
        }
    }

    public Vector2 Up
    {
        get
        {
            var m = WorldMatrix;
            var v = new Vector2(m.M21, m.M22);
            float len = v.Length();
            return len > 1e-6f ? v / len : Vector2.UnitY;
        }
    }

    /// <summary>Signed world scale; x is negative when the chain mirrors.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            float det = m.M11 * m.M22 - m.M12 * m.M21;
            float sx = new Vector2(m.M11, m.M12).Length();
            float sy = new Vector2(m.M21, m.M22).Length();
            return new Vector2(det < 0 ? -sx : sx, sy);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        if (Matrix3x2.Invert(WorldMatrix, out var inv)) return Vector2.Transform(world, inv);
        return world - Position;
    }

    public void Translate(Vector2 delta) => Position += delta;

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        var world = Position;
        var worldEuler = EulerAngles;
        bool wasActive = Entity.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        Entity.Engine.activityChanges++;
        parent?.children.Add(this);
        WorldChanged();
        if (keepWorldPosition)
        {
            Position = world;
            EulerAngles = worldEuler;
        }
        Entity.OnParentChanged(wasActive);
    }

    public int GetSiblingIndex() => Parent is null ? 0 : Parent.children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
    }

    /// <summary>A removed copy of a reused template gets back its placement and its own children (others were removed with it).</summary>
    internal void ResetForReuse(Vector2 position, Vector3 euler, Vector2 scale, Transform[] ownChildren)
    {
        localPosition = position;
        localEulerAngles = euler;
        localScale = scale;
        children.Clear();
        children.AddRange(ownChildren);
        localDirty = true;
        worldDirty = true;
    }

    internal void DetachFromParentForRemoval()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Entity.Engine.activityChanges++;
        WorldChanged();
    }
}
