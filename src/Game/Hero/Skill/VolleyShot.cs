/*
 * Waits out a delay, then fires one shot through SkillShots. Take fills the fields before Begin
 * starts the wait; Step asks for the wait at step 0 and fires once when it resumes at step 1.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>One beat of a volley as a reused routine object: after its delay, a shot from every fire point.</summary>
internal sealed class VolleyShot : ReusableRoutine
{
    private Component skill = null!;
    private Template? bullet;
    private List<Transform> firePoints = null!;
    private float speed, delay;

    public static VolleyShot Take(Component skill, Template? bullet, List<Transform> firePoints, float speed, float delay)
    {
        var s = RoutinePool<VolleyShot>.Take();
        s.skill = skill;
        s.bullet = bullet;
        // Held by reference, so changes made to the list during the delay show in the shot.
        s.firePoints = firePoints;
        s.speed = speed;
        s.delay = delay;
        s.Begin();
        return s;
    }

    protected override bool Step()
    {
        if (step == 0) return WaitSeconds(delay, 1);
        SkillShots.Fire(skill, bullet, firePoints, speed);
        return false;
    }

    protected override void Release()
    {
        skill = null!;
        bullet = null;
        firePoints = null!;
        RoutinePool<VolleyShot>.Give(this);
    }
}
