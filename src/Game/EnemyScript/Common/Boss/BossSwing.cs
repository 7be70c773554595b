using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The regular attack as a routine object the boss core hands out again once it has ended: the lock
/// and a standstill, the yellow marker, the wind-up, then the attack state and the delayed
/// "TakeDamage"; busy for the attack delay. Bosses swing all fight long, so no swing allocates.
/// </summary>
internal sealed class BossSwing : IEnumerator, IDisposable
{
    private readonly BossCore core;
    private readonly Stack<BossSwing> spare;
    private string state = "";
    private Template? marker;
    private Vector3 offset;
    private float cooldown, damageDelay, attackDelay;
    private Entity? fx;
    private bool removeLater;
    private int step;
    private object? current;

    public BossSwing(BossCore core, Stack<BossSwing> spare)
    {
        this.core = core;
        this.spare = spare;
    }

    public BossSwing Arm(string state, Template? marker, Vector3 offset, float cooldown, float damageDelay, float attackDelay)
    {
        this.state = state;
        this.marker = marker;
        this.offset = offset;
        this.cooldown = cooldown;
        this.damageDelay = damageDelay;
        this.attackDelay = attackDelay;
        fx = null;
        removeLater = false;
        step = 0;
        current = null;
        return this;
    }

    public object? Current => current;

    public bool MoveNext()
    {
        var boss = core.Actor;
        switch (step)
        {
            case 0:
                if (boss.InAction) return End();
                boss.MovingPaused = true;
                boss.InAction = true;
                boss.BossAnimator?.SetBool("run", false);
                fx = core.Marker(marker, offset, forSwing: true);
                removeLater = fx is not null && core.Markers.SecondsAfterWindUp > 0f;
                return WaitFor(DemonTimings.WindUp, 1);
            case 1:
                // Killed during the warning: no swing over the death animation.
                if (boss.IsDead())
                {
                    if (removeLater) core.Self.Destroy(fx);
                    return End();
                }
                if (removeLater) core.Self.Destroy(fx, core.Markers.SecondsAfterWindUp);
                boss.BossAnimator?.Play(state, 0f);
                boss.Attacking = true;
                boss.AttackInProgress = true;
                boss.NextAttackTime = core.Self.Time.Now + cooldown;
                core.Self.Invoke("TakeDamage", damageDelay);
                return WaitFor(attackDelay, 2);
            case 2:
                boss.Attacking = false;
                boss.AttackInProgress = false;
                boss.MovingPaused = false;
                boss.InAction = false;
                return End();
            default:
                return false;
        }
    }

    private bool WaitFor(float seconds, int next)
    {
        current = Wait.Seconds(seconds);
        step = next;
        return true;
    }

    private bool End()
    {
        Release();
        return false;
    }

    /// <summary>Stopped early (the boss hidden or removed): free for the next swing all the same.</summary>
    public void Dispose() => Release();

    private void Release()
    {
        if (step < 0) return;
        step = -1;
        fx = null;
        marker = null;
        current = null;
        spare.Push(this);
    }

    public void Reset() => throw new NotSupportedException();
}
