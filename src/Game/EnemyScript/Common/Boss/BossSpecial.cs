/*
 * Runs one boss move as a pooled three-step routine, handed out by BossCore.Special. Step 0 takes
 * the action lock and shows the marker, step 1 starts the skill after the warning, and the last
 * step clears the flags when the busy time is over. The lock and the walking pause live on the
 * boss actor, while the BossMove supplies skill, trigger and timing.
 */
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A special move as a reused routine object: refused while the lock is held; otherwise the lock, the
/// red marker and the warning, then the skill with its trigger, busy for the move's time, and
/// everything released.
/// </summary>
internal sealed class BossSpecial : ReusableRoutine
{
    private BossCore core = null!;
    private BossMove move = null!;
    private Template? marker;
    private Vector3 offset;

    public static BossSpecial Take(BossCore core, BossMove move, Template? marker, Vector3 offset)
    {
        var s = RoutinePool<BossSpecial>.Take();
        s.core = core;
        s.move = move;
        s.marker = marker;
        s.offset = offset;
        s.Begin();
        return s;
    }

    protected override bool Step()
    {
        var boss = core.Actor;
        switch (step)
        {
            case 0:
                // Refusal comes before any flag is touched, so the action holding the lock keeps
                // its state.
                if (boss.InAction) return false;
                boss.InAction = true;
                if (move.BusyFromWarning) move.SetBusy(true);
                if (move.HoldsStill)
                {
                    boss.MovingPaused = true;
                    boss.BossAnimator?.SetBool("run", false);
                }
                core.Marker(marker, offset);
                return WaitSeconds(DemonTimings.SpecialWarning, 1);
            case 1:
                // The boss may have died during the warning; the skill must not start then.
                if (boss.IsDead()) return false;
                if (move.TriggerFirst) Fire(boss, move.Trigger);
                move.Activate();
                if (!move.TriggerFirst) Fire(boss, move.Trigger);
                move.SetBusy(true);
                boss.BossAnimator?.SetBool("run", false);
                // BusySeconds is read after Activate, so a duration the skill sets while starting
                // counts.
                return WaitSeconds(move.BusySeconds(), 2);
            default:
                move.SetBusy(false);
                if (move.HoldsStill) boss.MovingPaused = false;
                boss.InAction = false;
                return false;
        }
    }

    private static void Fire(IBossActor boss, string? trigger)
    {
        if (trigger is not null) boss.BossAnimator?.SetTrigger(trigger);
    }

    protected override void Release()
    {
        // References are dropped before pooling so an idle routine does not keep a boss reachable;
        // offset is a plain value that Take overwrites.
        core = null!;
        move = null!;
        marker = null;
        RoutinePool<BossSpecial>.Give(this);
    }
}
