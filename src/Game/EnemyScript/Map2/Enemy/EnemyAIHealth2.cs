using System.Numerics;

namespace Enemymau;

/// <summary>Health of the second area's melee demon: numbers appear at its first child, drops come later.</summary>
public class EnemyAIHealth2 : MeleeHealthBase
{
    public static int objectCount;
    public EnemyAI2? enemyAI2;

    public EnemyAIHealth2()
    {
        moneyPickupDelay = 3f;
        moneyPickup2Delay = 3f;
    }

    protected override int NextObjectCount() => ++objectCount;
    protected override void FindBehaviour() => enemyAI2 = GetComponent<EnemyAI2>();
    protected override void StopBehaviour() => enemyAI2?.EnemyDead();
    protected override Vector2 NumberPoint => Transform.ChildCount > 0 ? Transform.GetChild(0).Position : Transform.Position;
}
