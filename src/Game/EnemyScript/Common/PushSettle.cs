using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>A knock-back wears off: after a moment the pushed body's sideways speed goes back to zero.</summary>
public static class PushSettle
{
    /// <summary>As a routine of <paramref name="owner"/>, so it lapses with it; a body gone by then is left alone.</summary>
    public static void After(Component owner, Rigidbody2D body, float seconds) => owner.RunAfter(seconds, Stop, body);

    private static void Stop(Rigidbody2D body)
    {
        if (body == null) return;
        body.velocity = new Vector2(0f, body.velocity.Y);
    }
}
