using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The second area's caster: conjures a burning talisman that hangs for 1.5 s, then sends it to
/// where the hero stood at that moment.
/// </summary>
public class EnemyAIR2 : RangedDemonBase
{
    public const float HangSeconds = 1.5f;

    public EnemyAIRHealth2? enemyAIRHealth2;
    public AudioSource? attackAudio;

    protected override bool HealthFrozen => enemyAIRHealth2 is not null && enemyAIRHealth2.isFrozen;
    protected override void FindHealth() => enemyAIRHealth2 = GetComponent<EnemyAIRHealth2>();

    public void AttackPrefab()
    {
        if (attackEffectPrefab is null) return;
        float x = isFacingRight ? attackEffectOffset.X : -attackEffectOffset.X;
        var fx = Instantiate(attackEffectPrefab, Transform.Position + new Vector2(x, attackEffectOffset.Y));
        Destroy(fx, 0.6f);
    }

    protected override IEnumerator AttackPlayer() => TalismanCast.Take(this);

    internal void BeginCast() => BeginAttackAnimation();
    internal bool Frozen => HealthFrozen;

    /// <summary>The talisman at the muzzle, hanging until sent.</summary>
    internal BulletEnemy2? Conjure() => ShotOf<BulletEnemy2>(Instantiate(bulletPrefab!, MuzzlePosition, MuzzleAngles));
}
