namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Basic wave shapes of a phase measured in cycles; only its fraction matters.</summary>
public static class Osc
{
    public static float Sine(double phase) => MathF.Sin((float)(Frac(phase) * Math.Tau));

    /// <summary>Square wave, +1 for the first <paramref name="duty"/> of each cycle.</summary>
    public static float Square(double phase, float duty = 0.5f) => Frac(phase) < duty ? 1f : -1f;

    /// <summary>Rising saw from -1 to 1.</summary>
    public static float Saw(double phase) => (float)(2.0 * Frac(phase) - 1.0);

    public static float Triangle(double phase)
    {
        double p = Frac(phase);
        return (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p);
    }

    public static double Frac(double phase) => phase - Math.Floor(phase);
}
