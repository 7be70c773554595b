using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The first area's melee demon; its wind-up effect clings to it.</summary>
public class EnemyAI : MeleeDemonBase
{
    public EnemyAIHealth? enemyAIHealth;

    protected override bool HealthFrozen => enemyAIHealth is not null && enemyAIHealth.isFrozen;
    protected override void FindHealth() => enemyAIHealth = GetComponent<EnemyAIHealth>();

    protected override Entity? SpawnWindUp()
    {
        if (attackEffectPrefab is null) return null;
        var fx = Instantiate(attackEffectPrefab, Transform.Position + new Vector2(attackEffectOffset.X, attackEffectOffset.Y));
        var mover = fx.GetComponent<AttackEffectMovement>();
        if (mover is not null) mover.target = Transform;
        return fx;
    }
}
