using System.Numerics;
using System.Runtime.CompilerServices;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>
/// Floating numbers that start in the same place within a short time would print over each other and
/// read as one ("-28-1414"). Each new number near a recent one is stacked a step higher and a little to
/// the side. One record per running game; nothing is allocated per number.
/// </summary>
public sealed class NumberSpread
{
    public const float Window = 0.45f;
    public const float NearX = 0.9f, NearY = 0.7f;
    public const float StepUp = 0.42f, StepSide = 0.22f;

    private const int Kept = 24;
    private readonly Vector2[] starts = new Vector2[Kept];
    private readonly float[] times = new float[Kept];
    private int next;

    private static readonly ConditionalWeakTable<Engine, NumberSpread> perGame = new();

    private NumberSpread()
    {
        Array.Fill(times, float.NegativeInfinity);
    }

    /// <summary>Where a number asked for at <paramref name="at"/> should start, now.</summary>
    public static Vector2 Place(Engine engine, Vector2 at) => perGame.GetValue(engine, _ => new NumberSpread()).Next(at, engine.Time.Now);

    public Vector2 Next(Vector2 at, float now)
    {
        int near = 0;
        for (int i = 0; i < Kept; i++)
        {
            if (now - times[i] > Window || now < times[i]) continue;
            var d = starts[i] - at;
            if (MathF.Abs(d.X) < NearX && MathF.Abs(d.Y) < NearY) near++;
        }
        starts[next] = at;
        times[next] = now;
        next = (next + 1) % Kept;
        if (near == 0) return at;
        float side = (near % 2 == 1 ? 1f : -1f) * StepSide;
        return new Vector2(at.X + side, at.Y + StepUp * near);
    }
}
