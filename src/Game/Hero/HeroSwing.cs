using YokaiBlade.Platform;

namespace Playermau;

/// <summary>
/// One swing of the hero's combo as a reused routine object (the hero swings many times a second):
/// the next step of the three, the swing state and its whoosh, a short hold, the cooldown, then the
/// watch that starts the combo over after a pause. Cut short, the hero can act again all the same.
/// </summary>
internal sealed class HeroSwing : ReusableRoutine
{
    private PlayerAttack attack = null!;
    private bool swinging;

    public static HeroSwing Take(PlayerAttack attack)
    {
        var s = RoutinePool<HeroSwing>.Take();
        s.attack = attack;
        s.swinging = false;
        s.Begin();
        return s;
    }

    protected override bool Step()
    {
        var a = attack;
        switch (step)
        {
            case 0:
                if (!a.canAttack || a.Busy()) return false;
                a.Log.Debug("Starting attack");
                a.isAttacking = true;
                a.canAttack = false;
                a.attackCounter = a.attackCounter % 3 + 1;
                if (a.resetAttackCounter)
                {
                    a.attackCounter = 1;
                    a.resetAttackCounter = false;
                }
                swinging = true;
                a.animator?.SetInteger("attackCounter", a.attackCounter);
                a.animator?.SetBool("attack", true);
                a.swingAudio?.Play();
                return WaitSeconds(0.4f, 1);
            case 1:
                a.animator?.SetBool("attack", false);
                return WaitSeconds(a.attackCooldown, 2);
            default:
                Free();
                // One watch is enough: every watch waits for the same pause and would end on the same frame.
                if (!a.comboWatched) a.RunCoroutine(ComboReset.Take(a));
                return false;
        }
    }

    // The hero must be able to act again, also when the swing is cut short (the hero hidden or removed).
    private void Free()
    {
        swinging = false;
        attack.animator?.SetBool("attack", false);
        attack.isAttacking = false;
        attack.canAttack = true;
    }

    protected override void Stopped()
    {
        if (swinging) Free();
    }

    protected override void Release()
    {
        attack = null!;
        RoutinePool<HeroSwing>.Give(this);
    }
}
