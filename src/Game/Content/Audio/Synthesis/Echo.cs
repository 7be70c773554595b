/*
 * Adds repeats to a buffer in place through a circular delay line. The buffer is not lengthened,
 * so repeats due after its end are lost.
 */
namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Feedback delay: distinct repeats, each darker than the last.</summary>
public static class Echo
{
    public static void Apply(float[] buffer, float delaySeconds, float feedback, float wet, float toneHz = 4000f)
    {
        int delay = Math.Max(1, Dsp.Samples(delaySeconds));
        var line = new float[delay];
        var tone = new OnePole(toneHz);
        float fb = Math.Clamp(feedback, 0f, 0.95f);
        int k = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float y = line[k];
            // Takes the input before the repeat is added below; filtering inside the loop darkens
            // every pass again.
            line[k] = tone.LowPass(buffer[i] + y * fb);
            if (++k == delay) k = 0;
            buffer[i] += y * wet;
        }
    }
}
