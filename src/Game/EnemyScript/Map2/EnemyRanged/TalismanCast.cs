using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The second area's caster's attack as a reused routine object: the warning, the cast, the talisman
/// that hangs, then flies to where the hero stands (or fizzles when its caster fell), and the recovery.
/// </summary>
internal sealed class TalismanCast : ReusableRoutine
{
    private EnemyAIR2 caster = null!;
    private BulletEnemy2? talisman;

    public static TalismanCast Take(EnemyAIR2 caster)
    {
        var c = RoutinePool<TalismanCast>.Take();
        c.caster = caster;
        c.talisman = null;
        c.Begin();
        return c;
    }

    protected override bool Step()
    {
        var a = caster;
        switch (step)
        {
            case 0:
                a.AttackPrefab();
                return WaitSeconds(DemonTimings.WindUp, 1);
            case 1:
                // Killed in the wind-up: no cast over the death animation.
                if (a.isEnemyDead) return false;
                a.BeginCast();
                a.attackAudio?.Play();
                return WaitSeconds(a.bulletSpawnDelay, 2);
            case 2:
                if (a.Frozen || a.isEnemyDead || a.bulletPrefab is null)
                {
                    a.isAttacking = false;
                    return false;
                }
                talisman = a.Conjure();
                return WaitSeconds(EnemyAIR2.HangSeconds, 3);
            case 3:
                if (talisman is not null && !(talisman == null))
                {
                    // A caster slain while its talisman hangs lets it fizzle, rather than leave it in the air for good.
                    if (a.isEnemyDead) talisman.Fizzle();
                    else if (a.player is not null) talisman.Fire(a.player.Position);
                }
                return WaitSeconds(a.attackDelay, 4);
            default:
                a.isAttacking = false;
                return false;
        }
    }

    protected override void Release()
    {
        caster = null!;
        talisman = null;
        RoutinePool<TalismanCast>.Give(this);
    }
}
