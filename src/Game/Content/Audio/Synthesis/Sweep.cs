namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Pitch and parameter glides over a normalised time in [0, 1].</summary>
public static class Sweep
{
    /// <summary>Exponential glide, so an octave takes the same time wherever it lies.</summary>
    public static float Exp(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from * MathF.Pow(to / from, t);
    }

    public static float Linear(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from + (to - from) * t;
    }

    /// <summary>Fast-then-slow glide (the drop of a drum's pitch); <paramref name="rate"/> per second.</summary>
    public static float Drop(float from, float to, float seconds, float rate) =>
        to + (from - to) * MathF.Exp(-rate * seconds);
}
