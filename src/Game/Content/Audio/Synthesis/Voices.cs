namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>The recurring pieces the game's sounds are built from, each a fresh buffer.</summary>
public static class Voices
{
    /// <summary>
    /// Air moving past a blade: band-passed noise whose centre glides from <paramref name="fromHz"/>
    /// to <paramref name="toHz"/>, swelling to its loudest at <paramref name="peakAt"/> (0..1).
    /// </summary>
    public static float[] Whoosh(int seed, float seconds, float fromHz, float toHz, float q, float peakAt = 0.4f)
    {
        var buffer = Buffers.Seconds(seconds);
        var noise = new Noise(seed);
        var band = new Biquad();
        var band2 = new Biquad();
        int n = buffer.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float hz = Sweep.Exp(fromHz, toHz, t);
            band.SetBandPass(hz, q);
            band2.SetBandPass(hz, q);
            float env = t < peakAt ? Smooth(t / peakAt) : Smooth(1f - (t - peakAt) / (1f - peakAt));
            buffer[i] = band2.Process(band.Process(noise.White())) * env;
        }
        return buffer;
    }

    /// <summary>A drum-like body: a sine whose pitch drops fast from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Thump(float seconds, float fromHz, float toHz, float dropRate, float decay)
    {
        var buffer = Buffers.Seconds(seconds);
        var phase = new Phasor();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float hz = Sweep.Drop(fromHz, toHz, t, dropRate);
            buffer[i] = Osc.Sine(phase.Next(hz)) * Adsr.Perc(t, 0.002f, decay);
        }
        return buffer;
    }

    /// <summary>A short burst of low-passed noise: the slap of a blow, the chuff of air.</summary>
    public static float[] Burst(int seed, float seconds, float cutoffHz, float decay, bool pink = false)
    {
        var buffer = Buffers.Seconds(seconds);
        var noise = new Noise(seed);
        var lp = Biquad.LowPass(cutoffHz, 0.8f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = pink ? noise.Pink() : noise.White();
            buffer[i] = lp.Process(x) * Adsr.Perc(Dsp.Time(i), 0.001f, decay);
        }
        return buffer;
    }

    /// <summary>A bell or chime by FM; the brightness (index) dies faster than the tone, as in a real bell.</summary>
    public static float[] Bell(float seconds, float hz, float ratio, float index, float decay, float attack = 0.002f)
    {
        var buffer = Buffers.Seconds(seconds);
        var fm = new FmVoice();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float env = Adsr.Perc(t, attack, decay);
            buffer[i] = fm.Next(hz, ratio, index * Adsr.Perc(t, attack, decay * 0.4f)) * env;
        }
        return buffer;
    }

    /// <summary>Struck metal: unrelated partials each dying at its own rate.</summary>
    public static float[] Partials(float seconds, float[] hz, float[] decays, float[] amplitudes)
    {
        var buffer = Buffers.Seconds(seconds);
        for (int p = 0; p < hz.Length; p++)
        {
            var phase = new Phasor(0.13 * p);
            for (int i = 0; i < buffer.Length; i++)
            {
                float t = Dsp.Time(i);
                buffer[i] += Osc.Sine(phase.Next(hz[p])) * amplitudes[p] * Adsr.Perc(t, 0.0005f, decays[p]);
            }
        }
        return buffer;
    }

    /// <summary>A held note of a basic wave through a low pass, shaped by an envelope.</summary>
    public static float[] Tone(float hz, float gate, Adsr env, Func<double, float> wave, float cutoffHz = 6000f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var buffer = Buffers.Seconds(env.Length(gate) + 0.005f);
        var phase = new Phasor();
        var lp = Biquad.LowPass(cutoffHz, 0.7f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float f = hz * (1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t));
            buffer[i] = lp.Process(wave(phase.Next(f))) * env.At(t, gate);
        }
        return buffer;
    }

    /// <summary>A bubble or a drip: a sine whose pitch rises as it dies.</summary>
    public static float[] Blip(float hz, float rise, float decay)
    {
        var buffer = Buffers.Seconds(decay * 6f);
        var phase = new Phasor();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            buffer[i] = Osc.Sine(phase.Next(hz * (1f + rise * t))) * Adsr.Perc(t, 0.001f, decay);
        }
        return buffer;
    }

    /// <summary>A koto-like plucked note.</summary>
    public static float[] Koto(int seed, float hz, float seconds, float brightness = 0.6f)
    {
        var buffer = Buffers.Seconds(seconds);
        var noise = new Noise(seed);
        var pluck = new Pluck(hz, noise, brightness, 0.997f);
        var body = Biquad.Peak(hz * 2f, 1.2f, 4f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            // The pick's little click sits on top of the string.
            float pick = t < 0.004f ? (1f - t / 0.004f) * 0.3f : 0f;
            buffer[i] = body.Process(pluck.Next() + pick * noise.White()) * (1f - Smooth(t / seconds) * 0.6f);
        }
        Buffers.FadeEdges(buffer, 0.0015f, 0.05f);
        return buffer;
    }

    /// <summary>A taiko-like drum hit: a low skin, a touch of noise for the stick.</summary>
    public static float[] Taiko(int seed, float hz, float seconds)
    {
        var skin = Thump(seconds, hz * 2.2f, hz, 30f, seconds * 0.3f);
        var stick = Burst(seed, 0.08f, 900f, 0.012f);
        Buffers.Add(skin, stick, 0, 0.6f);
        return skin;
    }

    /// <summary>Sparse sharp pops, denser early: burning wood, debris.</summary>
    public static float[] Crackle(int seed, float seconds, float popsPerSecond, float decay)
    {
        var buffer = Buffers.Seconds(seconds);
        var noise = new Noise(seed);
        var hp = Biquad.HighPass(1800f, 0.7f);
        var lp = Biquad.LowPass(6000f, 0.7f);
        float pop = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float density = popsPerSecond * MathF.Exp(-t / decay) / Dsp.SampleRate;
            if (noise.Value() < density) pop = noise.Range(0.4f, 1f);
            buffer[i] = lp.Process(hp.Process(noise.White() * pop));
            pop *= 0.993f;
        }
        return buffer;
    }

    /// <summary>Cubic ease, 0 at 0 and 1 at 1 with flat ends.</summary>
    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
