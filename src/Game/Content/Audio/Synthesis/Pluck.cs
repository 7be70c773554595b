namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>
/// Plucked string by the delay-line-and-average method: a burst of noise circulates and
/// loses its highs each pass, which is how a koto string rings and darkens.
/// </summary>
public sealed class Pluck
{
    private readonly float[] line;
    private readonly float damping;
    private int index;
    private float last;

    /// <param name="brightness">0..1, how much of the highs each pass keeps.</param>
    /// <param name="decay">Loss per pass, just under 1.</param>
    public Pluck(float hz, Noise noise, float brightness = 0.5f, float decay = 0.996f)
    {
        int n = Math.Max(2, (int)MathF.Round(Dsp.SampleRate / MathF.Max(hz, 20f)));
        line = new float[n];
        var shape = new OnePole(400f + 9000f * Math.Clamp(brightness, 0f, 1f));
        for (int i = 0; i < n; i++) line[i] = shape.LowPass(noise.White());
        // Take the filter's DC out of the burst so the note does not thump.
        float mean = 0f;
        for (int i = 0; i < n; i++) mean += line[i];
        mean /= n;
        for (int i = 0; i < n; i++) line[i] -= mean;
        damping = Math.Clamp(decay, 0f, 0.99999f);
    }

    public float Next()
    {
        float x = line[index];
        float y = damping * 0.5f * (x + last);
        last = x;
        line[index] = y;
        if (++index == line.Length) index = 0;
        return x;
    }
}
