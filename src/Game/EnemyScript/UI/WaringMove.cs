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
        float left = movementDuration - movementTimeElapsed;
        // Summed frame times fall a hair short of the duration; the last step covers only what is left,
        // so the marker ends exactly speed x duration away instead of one frame further.
        if (dt >= left)
        {
            dt = left;
            movementTimeElapsed = movementDuration;
        }
        else movementTimeElapsed += dt;
        Transform.Position += new Vector2(movementDirection.X, movementDirection.Y) * movementSpeed * dt;
    }
}
