/*
 * Checks the two conversions of AudioPcm, from float samples to 16-bit PCM and from pitch ratios
 * to octaves, including values out of range.
 */
namespace YokaiBlade.Desktop.Tests;

public class AudioPcmTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]     // loud peaks saturate
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_little_endian_16_bit(float sample, short expected)
    {
        // The tested sample goes second, so it is read at byte 2. A half gives 16383.5, which
        // rounds to 16384.
        var bytes = AudioPcm.ToPcm16(new[] { 0.25f, sample });
        Assert.Equal(4, bytes.Length);
        Assert.Equal(expected, BitConverter.ToInt16(bytes, 2));
    }

    /// <summary>
    /// Octaves are the base-2 logarithm, held to -1 to 1; zero and negative ratios have none and
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.189207f, 0.25f)]
    [InlineData(4f, 1f)]        // beyond an octave is held at the limit
    [InlineData(0.1f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    public void Pitch_ratios_become_octaves(float ratio, float octaves) =>
        Assert.Equal(octaves, AudioPcm.PitchToOctaves(ratio), 3);
}
