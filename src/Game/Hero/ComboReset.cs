using YokaiBlade.Platform;

namespace Playermau;

/// <summary>Waits, frame by frame, for a pause in the hero's swings, then starts the combo over at its first step.</summary>
internal sealed class ComboReset : ReusableRoutine
{
    private PlayerAttack attack = null!;

    public static ComboReset Take(PlayerAttack attack)
    {
        var r = RoutinePool<ComboReset>.Take();
        r.attack = attack;
        attack.comboWatched = true;
        r.Begin();
        return r;
    }

    protected override bool Step()
    {
        if (attack.Time.Now - attack.lastAttackTime < attack.resetDelay) return NextFrame(0);
        attack.resetAttackCounter = true;
        return false;
    }

    protected override void Release()
    {
        attack.comboWatched = false;
        attack = null!;
        RoutinePool<ComboReset>.Give(this);
    }
}
