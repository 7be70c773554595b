namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>
/// Two-operator FM: a sine carrier whose phase is pushed by a sine modulator. Non-integer
/// ratios give the inharmonic partials of bells and metal.
/// </summary>
public struct FmVoice
{
    private Phasor carrier;
    private Phasor modulator;

    /// <summary>One sample at <paramref name="hz"/>, modulator at hz * <paramref name="ratio"/>, depth <paramref name="index"/> radians.</summary>
    public float Next(float hz, float ratio, float index)
    {
        double m = Osc.Sine(modulator.Next(hz * ratio)) * index / Math.Tau;
        return Osc.Sine(carrier.Next(hz) + m);
    }
}
