/*
 * Ties the shared melee health rules to EnemyAI: it supplies this kind's own static object counter
 * and forwards StopBehaviour to EnemyDead.
 */
namespace Enemymau;

/// <summary>Health of the first area's melee demon.</summary>
public class EnemyAIHealth : MeleeHealthBase
{
    public static int objectCount;
    public EnemyAI? enemyAI;

    protected override int NextObjectCount() => ++objectCount;
    protected override void FindBehaviour() => enemyAI = GetComponent<EnemyAI>();
    protected override void StopBehaviour() => enemyAI?.EnemyDead();
}
