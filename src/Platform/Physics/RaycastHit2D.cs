using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>What a ray struck; a miss has no collider and reads as false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public readonly Collider2D? collider;
    public readonly Vector2 point;
    /// <summary>Surface normal at the hit; a ray that starts inside gets the reverse of its direction.</summary>
    public readonly Vector2 normal;
    public readonly float distance;
    /// <summary>Distance as a share of the ray's length (0 for an unlimited ray).</summary>
    public readonly float fraction;

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
