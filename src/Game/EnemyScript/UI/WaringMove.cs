using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.UI;

/// <summary>A warning marker that drifts for a fixed time, then stands still.</summary>
public sealed class WaringMove : Component
{
    public float movementSpeed = 5f;
    public Vector3 movementDirection = new(0f, 1f, 0f);
    public float movementDuration = 2f;
    public float movementTimeElapsed;

    protected override void Update()
    {
        if (movementTimeElapsed >= movementDuration) return;
        float dt = Time.DeltaTime;
        Transform.Position += new Vector2(movementDirection.X, movementDirection.Y) * movementSpeed * dt;
        movementTimeElapsed += dt;
    }
}
