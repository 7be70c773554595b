using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>
/// The rise, hold and fade of a floating text as a routine object kept in a pool: numbers float up
/// many times a second in a fight, so none of them allocates a routine.
/// </summary>
internal sealed class FloatingRise : IEnumerator, IDisposable
{
    [ThreadStatic] private static Stack<FloatingRise>? pool;

    private FloatingTextBase owner = null!;
    private Text label = null!;
    private Transform t = null!;
    private Vector2 start;
    private float timer;
    private int step;
    private object? current;

    public static FloatingRise Take(FloatingTextBase owner, Text label)
    {
        pool ??= new Stack<FloatingRise>();
        var r = pool.Count > 0 ? pool.Pop() : new FloatingRise();
        r.owner = owner;
        r.label = label;
        r.t = label.Transform;
        r.start = r.t.Position;
        r.timer = 0f;
        r.step = 0;
        r.current = null;
        return r;
    }

    public object? Current => current;

    public bool MoveNext()
    {
        var time = owner.Time;
        switch (step)
        {
            case 0: // rising
                if (timer < owner.floatDuration)
                {
                    timer += time.DeltaTime;
                    t.Position = new Vector2(start.X, start.Y + owner.floatHeight * Math.Min(1f, timer / owner.floatDuration));
                    current = null;
                    return true;
                }
                current = Wait.Seconds(owner.fadeDuration);
                step = 1;
                return true;
            case 1: // held; the fade starts from the colour it has now
                timer = 0f;
                owner.startColor = label.color;
                owner.targetColor = new Vector4(owner.startColor.X, owner.startColor.Y, owner.startColor.Z, 0f);
                step = 2;
                goto case 2;
            case 2: // fading
                if (timer < owner.fadeDuration)
                {
                    timer += time.DeltaTime;
                    label.color = Vector4.Lerp(owner.startColor, owner.targetColor, Math.Min(1f, timer / owner.fadeDuration));
                    current = null;
                    return true;
                }
                t.Position = start;
                label.color = owner.startColor;
                Release();
                return false;
            default:
                return false;
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (step < 0) return;
        step = -1;
        owner = null!;
        label = null!;
        t = null!;
        current = null;
        pool!.Push(this);
    }

    public void Reset() => throw new NotSupportedException();
}
