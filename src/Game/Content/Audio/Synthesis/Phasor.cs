namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>
/// Running phase of an oscillator. Accumulating the phase (rather than computing f * t) keeps
/// pitch sweeps continuous.
/// </summary>
public struct Phasor
{
    private double phase;

    public Phasor(double startPhase) => phase = startPhase;

    public readonly double Phase => phase;

    /// <summary>Returns the current phase, then advances it by one sample at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        double p = phase;
        phase += hz / Dsp.SampleRate;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        return p;
    }
}
