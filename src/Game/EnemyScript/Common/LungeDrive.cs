using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The forward drive of a charge or lunge as a reused routine object (see <see cref="Lunge.Drive"/>).</summary>
internal sealed class LungeDrive : ReusableRoutine
{
    private Component owner = null!;
    private Func<bool>? stop;
    private Rigidbody2D? body;
    private Vector2 direction, target, scale;
    private float speed, start;
    private bool keepInside;

    public static LungeDrive Take(Component owner, Vector2 direction, float speed, Func<bool>? stop, bool keepInside)
    {
        var d = RoutinePool<LungeDrive>.Take();
        d.owner = owner;
        d.direction = direction;
        d.speed = speed;
        d.stop = stop;
        d.keepInside = keepInside;
        d.Begin();
        return d;
    }

    protected override bool Step()
    {
        var time = owner.Time;
        var t = owner.Transform;
        if (step == 0)
        {
            start = time.Now;
            body = owner.GetComponent<Rigidbody2D>();
            scale = t.LocalScale;
            // Frames and physics steps do not pair up one to one; a running target keeps a frame
            // without a step from losing its share of the drive.
            target = t.Position;
        }
        if (time.Now - start < Lunge.Seconds)
        {
            if (stop is not null && stop()) return false;
            target += direction * speed * time.DeltaTime;
            if (keepInside) target.X = Math.Clamp(target.X, -Lunge.Edge, Lunge.Edge);
            if (body is not null) body.MovePosition(target);
            else t.Position = target;
            t.LocalScale = scale;
            return NextFrame(1);
        }
        t.LocalScale = scale;
        return false;
    }

    protected override void Release()
    {
        owner = null!;
        stop = null;
        body = null;
        RoutinePool<LungeDrive>.Give(this);
    }
}
