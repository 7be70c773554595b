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

    protected override IEnumerator AttackPlayer()
    {
        AttackPrefab();
        yield return Wait.Seconds(DemonTimings.WindUp);
        // Killed in the wind-up: no cast over the death animation.
        if (isEnemyDead) yield break;
        BeginAttackAnimation();
        attackAudio?.Play();
        yield return Wait.Seconds(bulletSpawnDelay);
        if (HealthFrozen || isEnemyDead || bulletPrefab is null)
        {
            isAttacking = false;
            yield break;
        }
        var copy = Instantiate(bulletPrefab, MuzzlePosition, MuzzleAngles);
        var talisman = ShotOf<BulletEnemy2>(copy);
        yield return Wait.Seconds(HangSeconds);
        if (talisman is not null && !(talisman == null))
        {
            // A caster slain while its talisman hangs lets it fizzle, rather than leave it in the air for good.
            if (isEnemyDead) talisman.Fizzle();
            else if (player is not null) talisman.Fire(player.Position);
        }
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
    }
}
