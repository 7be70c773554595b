using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>
/// The rise, hold and fade of a floating text as a reused routine object: numbers float up many times
/// a second in a fight, so none of them allocates a routine.
/// </summary>
internal sealed class FloatingRise : ReusableRoutine
{
    private FloatingTextBase owner = null!;
    private Text label = null!;
    private Transform t = null!;
    private Vector2 start;
    private float timer;

    public static FloatingRise Take(FloatingTextBase owner, Text label)
    {
        var r = RoutinePool<FloatingRise>.Take();
        r.owner = owner;
        r.label = label;
        r.t = label.Transform;
        r.start = r.t.Position;
        r.timer = 0f;
        r.Begin();
        return r;
    }

    protected override bool Step()
    {
        var time = owner.Time;
        switch (step)
        {
            case 0: // rising
                if (timer < owner.floatDuration)
                {
                    timer += time.DeltaTime;
                    t.Position = new Vector2(start.X, start.Y + owner.floatHeight * Math.Min(1f, timer / owner.floatDuration));
                    return NextFrame(0);
                }
                return WaitSeconds(owner.fadeDuration, 1);
            case 1: // held; the fade starts from the colour it has now
                timer = 0f;
                owner.startColor = label.color;
                owner.targetColor = new Vector4(owner.startColor.X, owner.startColor.Y, owner.startColor.Z, 0f);
                step = 2;
                goto default;
            default: // fading
                if (timer < owner.fadeDuration)
                {
                    timer += time.DeltaTime;
                    label.color = Vector4.Lerp(owner.startColor, owner.targetColor, Math.Min(1f, timer / owner.fadeDuration));
                    return NextFrame(2);
                }
                t.Position = start;
                label.color = owner.startColor;
                return false;
        }
    }

    protected override void Release()
    {
        owner = null!;
        label = null!;
        t = null!;
        RoutinePool<FloatingRise>.Give(this);
    }
}
