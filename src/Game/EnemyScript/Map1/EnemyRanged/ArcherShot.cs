using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The first area's archer's attack as a reused routine object: the clinging wind-up glow, the draw,
/// then the straight bolt unless frozen or killed meanwhile, and the recovery.
/// </summary>
internal sealed class ArcherShot : ReusableRoutine
{
    private EnemyAIR archer = null!;
    private Entity? windUp;

    public static ArcherShot Take(EnemyAIR archer)
    {
        var s = RoutinePool<ArcherShot>.Take();
        s.archer = archer;
        s.windUp = null;
        s.Begin();
        return s;
    }

    protected override bool Step()
    {
        var a = archer;
        switch (step)
        {
            case 0:
                windUp = a.WindUpNow();
                return WaitSeconds(DemonTimings.WindUp, 1);
            case 1:
                // Killed in the wind-up: the glow goes with it and no arrow follows.
                if (a.isEnemyDead)
                {
                    if (windUp is not null) a.Destroy(windUp);
                    return false;
                }
                if (windUp is not null) a.Destroy(windUp, 1f);
                a.BeginDraw();
                return WaitSeconds(a.bulletSpawnDelay, 2);
            case 2:
                if (a.Frozen || a.isEnemyDead)
                {
                    a.isAttacking = false;
                    return false;
                }
                a.ShootNow();
                return WaitSeconds(a.attackDelay, 3);
            default:
                a.isAttacking = false;
                return false;
        }
    }

    protected override void Release()
    {
        archer = null!;
        windUp = null;
        RoutinePool<ArcherShot>.Give(this);
    }
}
