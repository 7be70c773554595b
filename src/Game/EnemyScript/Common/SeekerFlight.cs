using System.Collections;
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

    /// <summary>Flies the shot; its <see cref="ISeekerShot.Stepped"/> runs after each step it takes.</summary>
    public static IEnumerator Fly<T>(T shot) where T : Component, ISeekerShot => SeekerRun.Take(shot, shot);
}
