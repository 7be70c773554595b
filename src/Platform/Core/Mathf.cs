/*
 * Stateless float and vector arithmetic, where Lerp limits its fraction through Clamp01 and both
 * MoveTowards overloads return the target itself once it is within reach.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>Small float helpers the game's rules use.</summary>
public static class Mathf
{
    /// <summary>Rounds to the nearest integer, exact halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    /// <summary>
    /// A t outside 0 to 1 gives an end point: Lerp(2, 6, 1.5) is 6.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        // From (0,0) towards (3,4) with 2 allowed, len is 5 and the result (1.2,1.6); the zero
        // test prevents 0/0 when maxDistance is negative.
        return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
    }

    public static Vector2 Normalized(Vector2 v)
    {
        float len = v.Length();
        // Vectors of length 1e-5 or less become zero, avoiding division by zero.
        return len > 1e-5f ? v / len : Vector2.Zero;
    }
}
