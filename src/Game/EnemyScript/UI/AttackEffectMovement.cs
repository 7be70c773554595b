using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.UI;

/// <summary>Keeps an attack wind-up effect on its attacker while the attacker moves.</summary>
public sealed class AttackEffectMovement : Component
{
    public Transform? target;
    public float movementSpeed = 5f;
    public Vector3 offset;

    protected override void Update()
    {
        if (target is null || target.Entity == null) return;
        var goal = target.Position + new Vector2(offset.X, offset.Y);
        Transform.Position = Mathf.MoveTowards(Transform.Position, goal, movementSpeed * Time.DeltaTime);
    }
}
