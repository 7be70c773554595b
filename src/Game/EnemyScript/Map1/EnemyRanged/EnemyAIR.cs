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

    /// <summary>The wind-up, the draw, the bolt and the recovery; a kind with its own shot overrides it.</summary>
    protected override IEnumerator AttackPlayer() => ArcherShot.Take(this);

    internal Entity? WindUpNow() => ClingingEffect(attackEffectPrefab);
    internal void BeginDraw() => BeginAttackAnimation();
    internal bool Frozen => HealthFrozen;
    internal void ShootNow() => Shoot();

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
