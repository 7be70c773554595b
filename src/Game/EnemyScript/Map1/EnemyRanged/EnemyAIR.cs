using System.Collections;
using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The first area's archer: a straight bolt in the direction it faces.</summary>
public class EnemyAIR : RangedDemonBase
{
    public EnemyAIRHealth? enemyAIRHealth;

    protected override bool HealthFrozen => enemyAIRHealth is not null && enemyAIRHealth.isFrozen;
    protected override void FindHealth() => enemyAIRHealth = GetComponent<EnemyAIRHealth>();

    protected override IEnumerator AttackPlayer()
    {
        var windUp = ClingingEffect(attackEffectPrefab);
        yield return Wait.Seconds(DemonTimings.WindUp);
        // Killed in the wind-up: the glow goes with it and no arrow follows.
        if (isEnemyDead)
        {
            if (windUp is not null) Destroy(windUp);
            yield break;
        }
        if (windUp is not null) Destroy(windUp, 1f);
        BeginAttackAnimation();
        yield return Wait.Seconds(bulletSpawnDelay);
        if (HealthFrozen || isEnemyDead)
        {
            isAttacking = false;
            yield break;
        }
        Shoot();
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
    }

    /// <summary>A copy of an effect at the offset that clings to the archer while it lasts.</summary>
    protected Entity? ClingingEffect(Template? prefab)
    {
        if (prefab is null) return null;
        var fx = Instantiate(prefab, Transform.Position + new Vector2(attackEffectOffset.X, attackEffectOffset.Y));
        var mover = fx.GetComponent<AttackEffectMovement>();
        if (mover is not null) mover.target = Transform;
        return fx;
    }

    /// <summary>The straight bolt, fired the way the archer faces.</summary>
    protected void Shoot()
    {
        if (bulletPrefab is null) return;
        var bolt = Instantiate(bulletPrefab, MuzzlePosition, MuzzleAngles);
        var b = ShotOf<BulletEnemy>(bolt);
        if (b is null) return;
        var body = bolt.GetComponent<Rigidbody2D>();
        if (body is not null) body.velocity = new Vector2(isFacingRight ? bulletSpeed : -bulletSpeed, 0f);
        b.isFacingRight = isFacingRight;
    }
}
