using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The regular attack as a reused routine object: the lock and a standstill, the yellow marker, the
/// wind-up, then the attack state and the delayed "TakeDamage"; busy for the attack delay. Bosses
/// swing all fight long, so no swing allocates.
/// </summary>
internal sealed class BossSwing : ReusableRoutine
{
    private BossCore core = null!;
    private string state = "";
    private Template? marker;
    private Vector3 offset;
    private float cooldown, damageDelay, attackDelay;
    private Entity? fx;
    private bool removeLater;

    public static BossSwing Take(BossCore core, string state, Template? marker, Vector3 offset, float cooldown, float damageDelay, float attackDelay)
    {
        var s = RoutinePool<BossSwing>.Take();
        s.core = core;
        s.state = state;
        s.marker = marker;
        s.offset = offset;
        s.cooldown = cooldown;
        s.damageDelay = damageDelay;
        s.attackDelay = attackDelay;
        s.fx = null;
        s.removeLater = false;
        s.Begin();
        return s;
    }

    protected override bool Step()
    {
        var boss = core.Actor;
        switch (step)
        {
            case 0:
                if (boss.InAction) return false;
                boss.MovingPaused = true;
                boss.InAction = true;
                boss.BossAnimator?.SetBool("run", false);
                fx = core.Marker(marker, offset, forSwing: true);
                removeLater = fx is not null && core.Markers.SecondsAfterWindUp > 0f;
                return WaitSeconds(DemonTimings.WindUp, 1);
            case 1:
                // Killed during the warning: no swing over the death animation.
                if (boss.IsDead())
                {
                    if (removeLater) core.Self.Destroy(fx);
                    return false;
                }
                if (removeLater) core.Self.Destroy(fx, core.Markers.SecondsAfterWindUp);
                boss.BossAnimator?.Play(state, 0f);
                boss.Attacking = true;
                boss.AttackInProgress = true;
                boss.NextAttackTime = core.Self.Time.Now + cooldown;
                core.Self.Invoke("TakeDamage", damageDelay);
                return WaitSeconds(attackDelay, 2);
            default:
                boss.Attacking = false;
                boss.AttackInProgress = false;
                boss.MovingPaused = false;
                boss.InAction = false;
                return false;
        }
    }

    protected override void Release()
    {
        core = null!;
        marker = null;
        fx = null;
        RoutinePool<BossSwing>.Give(this);
    }
}
