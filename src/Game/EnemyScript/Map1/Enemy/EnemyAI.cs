using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The first area's melee demon; its wind-up effect clings to it.</summary>
public class EnemyAI : MeleeDemonBase
{
    public EnemyAIHealth? enemyAIHealth;

    protected override bool HealthFrozen => enemyAIHealth is not null && enemyAIHealth.isFrozen;
    protected override void FindHealth() => enemyAIHealth = GetComponent<EnemyAIHealth>();

    protected override Entity? SpawnWindUp() => SpawnClingingWindUp();
}
