using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The second area's melee demon; its wind-up effect stays put in front of it for 0.6 s.</summary>
public class EnemyAI2 : MeleeDemonBase
{
    public EnemyAIHealth2? enemyAIHealth2;

    protected override bool HealthFrozen => enemyAIHealth2 is not null && enemyAIHealth2.isFrozen;
    protected override void FindHealth() => enemyAIHealth2 = GetComponent<EnemyAIHealth2>();

    protected override Entity? SpawnWindUp()
    {
        AttackPrefab();
        return null;
    }

    public void AttackPrefab()
    {
        if (attackEffectPrefab is null) return;
        float x = isFacingRight ? attackEffectOffset.X : -attackEffectOffset.X;
        var fx = Instantiate(attackEffectPrefab, Transform.Position + new Vector2(x, attackEffectOffset.Y));
        Destroy(fx, 0.6f);
    }
}
