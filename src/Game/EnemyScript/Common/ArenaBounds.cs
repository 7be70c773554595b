using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// Keeps every demon and boss within the ground the hero can walk. A knock-back or a ranged demon
/// backing away could otherwise carry one past the hero's reach, and the level would wait on a
/// kill the blade cannot make. One per level scene; it looks only beyond the edges, so a frame with
/// everyone inside costs two empty box queries.
/// </summary>
public sealed class ArenaBounds : Component
{
    /// <summary>The hero's own walking bound, either side of the middle.</summary>
    public float boundary = 10f;
    public int enemyLayer;

    private const float Depth = 40f;
    private readonly List<Collider2D> outside = new();

    protected override void LateUpdate()
    {
        Clamp(-1f);
        Clamp(1f);
    }

    private void Clamp(float side)
    {
        var centre = new Vector2(side * (boundary + Depth * 0.5f), 0f);
        Engine.Physics.OverlapBox(centre, new Vector2(Depth, 200f), enemyLayer, outside);
        for (int i = 0; i < outside.Count; i++)
        {
            var body = outside[i].attachedRigidbody;
            if (body is null) continue;
            var p = body.position;
            if (p.X * side <= boundary) continue;
            body.position = new Vector2(side * boundary, p.Y);
            if (body.velocity.X * side > 0f) body.velocity = new Vector2(0f, body.velocity.Y);
        }
        outside.Clear();
    }
}
