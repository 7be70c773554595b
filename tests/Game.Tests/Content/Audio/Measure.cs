/*
 * Measures the level and pitch content of sample arrays. Rms and Peak work directly on the
 * samples, while DominantHz and CentroidHz go through Magnitudes, which windows a block and runs
 * Fft on it. Frequencies are worked out from Rate, so they are right only for sounds sampled at
 * that rate.
 */
namespace YokaiBlade.Game.Tests.Content.Audio;

/// <summary>What the tests listen with: levels and a windowed frequency analysis of a stretch of samples.</summary>
internal static class Measure
{
    public const int Rate = 44100;

    /// <summary>
    /// A negative length means from start to the end. The caller must keep start + length within
    /// the array; an empty stretch gives 0.
    /// </summary>
    public static float Rms(float[] s, int start = 0, int length = -1)
    {
        if (length < 0) length = s.Length - start;
        double sum = 0;
        for (int i = start; i < start + length; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, length));
    }

    public static float Peak(float[] s)
    {
        float p = 0f;
        foreach (float x in s) p = Math.Max(p, Math.Abs(x));
        return p;
    }

    /// <summary>Magnitudes of the frequencies in the Hann-windowed power-of-two stretch from <paramref name="start"/>.</summary>
    public static double[] Magnitudes(float[] s, int start, int size)
    {
        var re = new double[size];
        var im = new double[size];
        for (int i = 0; i < size; i++)
        {
            // The weight is 0 at the start of the block and 1 in the middle, which softens the cut
            // at both ends that would otherwise smear energy over many bins.
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size);
            int k = start + i;
            // Samples past the end count as silence, so the last block of a sound may be shorter
            // than size.
            re[i] = k < s.Length ? s[k] * w : 0.0;
        }
        Fft(re, im);
        // The upper half mirrors the lower one for real input. Bin i stands for i * Rate / size
        // Hz, about 5.4 Hz per bin at size 8192.
        var mag = new double[size / 2];
        for (int i = 0; i < mag.Length; i++) mag[i] = Math.Sqrt(re[i] * re[i] + im[i] * im[i]);
        return mag;
    }

    /// <summary>The strongest frequency in the stretch, refined between bins.</summary>
    public static double DominantHz(float[] s, int start, int size = 8192)
    {
        var mag = Magnitudes(s, start, size);
        // Leaves out bin 0, the constant offset, and the last bin, so best always has a neighbour
        // on both sides.
        int best = 1;
        for (int i = 2; i < mag.Length - 1; i++) if (mag[i] > mag[best]) best = i;
        double a = mag[best - 1], b = mag[best], c = mag[best + 1];
        // Takes the peak of a parabola through the three magnitudes. With 6, 10 and 8 the shift is
        // 0.5 * -2 / -6, about 0.17 of a bin towards the stronger neighbour.
        double shift = 0.5 * (a - c) / (a - 2 * b + c);
        return (best + shift) * Rate / (double)size;
    }

    /// <summary>Amplitude-weighted mean frequency over the whole sound: how bright it is.</summary>
    public static double CentroidHz(float[] s, int size = 2048)
    {
        double num = 0, den = 0;
        for (int start = 0; start < s.Length; start += size)
        {
            var mag = Magnitudes(s, start, size);
            for (int i = 1; i < mag.Length; i++)
            {
                num += mag[i] * i;
                den += mag[i];
            }
        }
        return num / den * Rate / size;
    }

    /// <summary>
    /// Transforms in place, and the length must be a power of two.
    /// </summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Puts the values in bit-reversed order, which the passes below rely on: for length 8,
        // index 1 trades places with 4 and 3 with 6. Testing i < j swaps each pair once instead of
        // swapping it back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Joins pairs of finished transforms into ones twice as long until a single one covers the
        // array.
        for (int len = 2; len <= n; len <<= 1)
        {
            double ang = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
            {
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(ang * k), wi = Math.Sin(ang * k);
                    int a = i + k, b = i + k + len / 2;
                    double xr = re[b] * wr - im[b] * wi;
                    double xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
            }
        }
    }
}
