using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>A circle; the larger of the two world scales stretches its radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override Vector2 ShapeSize => new Vector2(radius, 0f);

    private protected override void ComputeShape(Vector2 absScale)
    {
        isCircle = true;
        worldRadius = MathF.Abs(radius) * MathF.Max(absScale.X, absScale.Y);
        half = new Vector2(worldRadius, worldRadius);
    }
}
