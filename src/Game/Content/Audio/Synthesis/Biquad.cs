/*
 * Filters a signal one sample at a time through Process, using coefficients worked out by one of
 * the Set methods. Those replace only the coefficients and keep the memory in z1 and z2, so a
 * filter can be retuned while running; Reset clears that memory. A default instance has zero
 * coefficients and outputs silence until it is tuned. As a mutable struct it must be used in
 * place, since a copy carries its own memory.
 */
namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Second-order filter with the usual cookbook shapes, transposed direct form II.</summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static Biquad LowPass(float hz, float q = 0.707f) { var f = new Biquad(); f.SetLowPass(hz, q); return f; }
    public static Biquad HighPass(float hz, float q = 0.707f) { var f = new Biquad(); f.SetHighPass(hz, q); return f; }
    public static Biquad BandPass(float hz, float q) { var f = new Biquad(); f.SetBandPass(hz, q); return f; }
    public static Biquad Peak(float hz, float q, float gainDb) { var f = new Biquad(); f.SetPeak(hz, q, gainDb); return f; }

    public void SetLowPass(float hz, float q)
    {
        Prepare(hz, q, out float cos, out float alpha);
        float n = (1f - cos) * 0.5f;
        Set(n, 1f - cos, n, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float hz, float q)
    {
        Prepare(hz, q, out float cos, out float alpha);
        float n = (1f + cos) * 0.5f;
        Set(n, -(1f + cos), n, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band pass with a peak gain of 1 at <paramref name="hz"/>.</summary>
    public void SetBandPass(float hz, float q)
    {
        Prepare(hz, q, out float cos, out float alpha);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetPeak(float hz, float q, float gainDb)
    {
        Prepare(hz, q, out float cos, out float alpha);
        // Gain at the centre is A squared: +6 dB gives A = 1.41 and a gain near 2, while 0 dB
        // gives A = 1 and leaves the signal unchanged.
        float A = MathF.Pow(10f, gainDb / 40f);
        Set(1f + alpha * A, -2f * cos, 1f - alpha * A, 1f + alpha / A, -2f * cos, 1f - alpha / A);
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        // Must run before z2 is overwritten, as it needs the previous sample's value.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    public void Reset() => z1 = z2 = 0f;

    private static void Prepare(float hz, float q, out float cos, out float alpha)
    {
        // Keeps the frequency between 10 and 19845 Hz, below half the sample rate, so alpha stays
        // positive and the division by na0 in Set is never by zero.
        hz = Math.Clamp(hz, 10f, Dsp.SampleRate * 0.45f);
        float w = MathF.Tau * hz / Dsp.SampleRate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0; b1 = nb1 / na0; b2 = nb2 / na0;
        a1 = na1 / na0; a2 = na2 / na0;
    }
}
