/*
 * Steps a shot toward its target once per frame in a pooled routine object, which Take fills
 * before Begin starts it and Release empties for the next shot.
 */
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The flight of a shot to a fixed point as a reused routine object (see <see cref="SeekerFlight"/>).</summary>
internal sealed class SeekerRun : ReusableRoutine
{
    private Component shot = null!;
    private ISeekerShot seeker = null!;

    public static SeekerRun Take(Component shot, ISeekerShot seeker)
    {
        var r = RoutinePool<SeekerRun>.Take();
        r.shot = shot;
        r.seeker = seeker;
        r.Begin();
        return r;
    }

    protected override bool Step()
    {
        var here = shot.Transform.Position;
        var to = seeker.SeekTarget;
        // Tested before the moving flag, so a halted shot already within 0.1 of its target is
        // still removed.
        if (Vector2.Distance(here, to) <= SeekerFlight.Arrived)
        {
            shot.Destroy(shot.Entity, SeekerFlight.FadeSeconds);
            return false;
        }
        if (seeker.SeekMoving)
        {
            shot.Transform.Position = Mathf.MoveTowards(here, to, seeker.SeekSpeed * shot.Time.DeltaTime);
            seeker.Stepped();
        }
        return NextFrame(0);
    }

    protected override void Release()
    {
        // Cleared before Give, since the next Take may refill this object.
        shot = null!;
        seeker = null!;
        RoutinePool<SeekerRun>.Give(this);
    }
}
