/*
 * Take draws a dial from the pool, sets its fields and calls Begin; the skill then runs it as a
 * coroutine. Step redraws the dial frame by frame until the end time, and Release drops the
 * references and returns the object to the pool. Keep no reference to a dial that has ended, as a
 * later Take may reuse it.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The dial over a skill button as a reused routine object: sweeps from full to empty and counts the seconds left.</summary>
internal sealed class CooldownDial : ReusableRoutine
{
    private GameTime time = null!;
    private Text? text;
    private Image? fill;
    private float cooldown, end;

    public static CooldownDial Take(GameTime time, Text? text, Image? fill, float cooldown)
    {
        var d = RoutinePool<CooldownDial>.Take();
        d.time = time;
        d.text = text;
        d.fill = fill;
        d.cooldown = cooldown;
        d.Begin();
        return d;
    }

    protected override bool Step()
    {
        if (step == 0)
        {
            text?.Entity.SetActive(true);
            end = time.Now + cooldown;
        }
        if (time.Now < end)
        {
            float left = end - time.Now;
            // With 5 s left of a 20 s cooldown the fill is 0.25.
            if (fill is not null) fill.fillAmount = cooldown > 0f ? left / cooldown : 0f;
            if (text is not null) text.text = SkillRules.Tenths(left);
            return NextFrame(1);
        }
        if (fill is not null) fill.fillAmount = 0f;
        if (text is not null) text.text = "";
        return false;
    }

    protected override void Release()
    {
        time = null!;
        text = null;
        fill = null;
        RoutinePool<CooldownDial>.Give(this);
    }
}
