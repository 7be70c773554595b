using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>An axis-aligned box of <see cref="size"/> in local units, scaled by the world scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private protected override Vector2 ShapeSize => size;

    private protected override void ComputeShape(Vector2 absScale)
    {
        isCircle = false;
        half = new Vector2(MathF.Abs(size.X) * absScale.X, MathF.Abs(size.Y) * absScale.Y) * 0.5f;
        worldRadius = 0f;
    }
}
