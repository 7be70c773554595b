using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A special move as a routine object the boss core hands out again once it has ended: refused while
/// the lock is held; otherwise the lock, the red marker and the warning, then the skill with its
/// trigger, busy for the move's time, and everything released.
/// </summary>
internal sealed class BossSpecial : IEnumerator, IDisposable
{
    private readonly BossCore core;
    private readonly Stack<BossSpecial> spare;
    private BossMove move = null!;
    private Template? marker;
    private Vector3 offset;
    private int step;
    private object? current;

    public BossSpecial(BossCore core, Stack<BossSpecial> spare)
    {
        this.core = core;
        this.spare = spare;
    }

    public BossSpecial Arm(BossMove move, Template? marker, Vector3 offset)
    {
        this.move = move;
        this.marker = marker;
        this.offset = offset;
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
                boss.InAction = true;
                if (move.BusyFromWarning) move.SetBusy(true);
                if (move.HoldsStill)
                {
                    boss.MovingPaused = true;
                    boss.BossAnimator?.SetBool("run", false);
                }
                core.Marker(marker, offset);
                return WaitFor(DemonTimings.SpecialWarning, 1);
            case 1:
                if (boss.IsDead()) return End();
                if (move.TriggerFirst) Fire(boss, move.Trigger);
                move.Activate();
                if (!move.TriggerFirst) Fire(boss, move.Trigger);
                move.SetBusy(true);
                boss.BossAnimator?.SetBool("run", false);
                return WaitFor(move.BusySeconds(), 2);
            case 2:
                move.SetBusy(false);
                if (move.HoldsStill) boss.MovingPaused = false;
                boss.InAction = false;
                return End();
            default:
                return false;
        }
    }

    private static void Fire(IBossActor boss, string? trigger)
    {
        if (trigger is not null) boss.BossAnimator?.SetTrigger(trigger);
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

    /// <summary>Stopped early (the boss hidden or removed): free for the next move all the same.</summary>
    public void Dispose() => Release();

    private void Release()
    {
        if (step < 0) return;
        step = -1;
        move = null!;
        marker = null;
        current = null;
        spare.Push(this);
    }

    public void Reset() => throw new NotSupportedException();
}
