namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Gentle 6 dB per octave filter; cheap enough to retune every sample.</summary>
public struct OnePole
{
    private float a;
    private float z;

    public OnePole(float cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(float hz)
    {
        hz = Math.Clamp(hz, 1f, Dsp.SampleRate * 0.49f);
        a = 1f - MathF.Exp(-MathF.Tau * hz / Dsp.SampleRate);
    }

    public float LowPass(float x)
    {
        z += a * (x - z);
        return z;
    }

    /// <summary>What the low pass takes away.</summary>
    public float HighPass(float x) => x - LowPass(x);
}
