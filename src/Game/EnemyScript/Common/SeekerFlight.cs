using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The flight of a shot sent to a fixed point: straight toward it each frame while it is moving,
/// and gone one second after it arrives.
/// </summary>
public static class SeekerFlight
{
    public const float Arrived = 0.1f;
    public const float FadeSeconds = 1f;

    /// <summary>Flies the shot; <paramref name="moved"/> runs after each step it takes.</summary>
    public static IEnumerator Fly(Component shot, Func<Vector2> target, Func<bool> moving, Func<float> speed, Action? moved = null)
    {
        while (true)
        {
            var here = shot.Transform.Position;
            var to = target();
            if (Vector2.Distance(here, to) <= Arrived)
            {
                shot.Destroy(shot.Entity, FadeSeconds);
                yield break;
            }
            if (moving())
            {
                shot.Transform.Position = Mathf.MoveTowards(here, to, speed() * shot.Time.DeltaTime);
                moved?.Invoke();
            }
            yield return null;
        }
    }
}
