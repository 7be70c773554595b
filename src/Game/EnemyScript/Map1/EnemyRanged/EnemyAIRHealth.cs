/*
 * Ties the shared ranged health rules to EnemyAIR, with a static counter separate from the melee
 * demon's and StopBehaviour forwarded to EnemyDead.
 */
namespace Enemymau;

/// <summary>Health of the first area's archer.</summary>
public class EnemyAIRHealth : RangedHealthBase
{
    public static int objectCount;
    public EnemyAIR? enemyAIR;

    protected override int NextObjectCount() => ++objectCount;
    protected override void FindBehaviour() => enemyAIR = GetComponent<EnemyAIR>();
    protected override void StopBehaviour() => enemyAIR?.EnemyDead();
}
