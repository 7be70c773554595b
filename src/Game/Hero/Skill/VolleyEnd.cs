using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>Ends a skill's running flag after a delay, and also when the wait is cut short, so the hero is never held for good.</summary>
internal sealed class VolleyEnd : ReusableRoutine
{
    private Action end = null!;
    private float delay;

    public static VolleyEnd Take(float delay, Action end)
    {
        var e = RoutinePool<VolleyEnd>.Take();
        e.delay = delay;
        e.end = end;
        e.Begin();
        return e;
    }

    protected override bool Step()
    {
        if (step == 0) return WaitSeconds(delay, 1);
        end();
        return false;
    }

    protected override void Stopped() => end();

    protected override void Release()
    {
        end = null!;
        RoutinePool<VolleyEnd>.Give(this);
    }
}
