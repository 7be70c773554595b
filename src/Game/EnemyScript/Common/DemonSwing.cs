using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A melee demon's attack as a reused routine object (a crowd swings many times a second): the
/// wind-up, then, unless killed meanwhile, the attack state, the delayed "TakeDamage" and the recovery.
/// </summary>
internal sealed class DemonSwing : ReusableRoutine
{
    private MeleeDemonBase demon = null!;
    private Entity? windUp;

    public static DemonSwing Take(MeleeDemonBase demon)
    {
        var s = RoutinePool<DemonSwing>.Take();
        s.demon = demon;
        s.windUp = null;
        s.Begin();
        return s;
    }

    protected override bool Step()
    {
        var d = demon;
        switch (step)
        {
            case 0:
                windUp = d.WindUpNow();
                return WaitSeconds(DemonTimings.WindUp, 1);
            case 1:
                // Killed during the wind-up: no swing over the death animation.
                if (d.isEnemyDead)
                {
                    if (windUp is not null) d.Destroy(windUp);
                    return false;
                }
                if (windUp is not null) d.Destroy(windUp, 1f);
                d.animator?.Play("Enemy-Attack", 0f);
                d.isAttacking = true;
                d.attackInProgress = true;
                d.nextAttackTime = d.Time.Now + d.cooldownTime;
                d.Invoke("TakeDamage", d.damageDelay);
                return WaitSeconds(d.attackDelay, 2);
            default:
                d.isAttacking = false;
                return false;
        }
    }

    protected override void Release()
    {
        demon = null!;
        windUp = null;
        RoutinePool<DemonSwing>.Give(this);
    }
}
