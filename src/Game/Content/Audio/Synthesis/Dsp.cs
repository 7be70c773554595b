namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Shared constants and conversions of the synthesis code.</summary>
public static class Dsp
{
    public const int SampleRate = SoundBank.SampleRate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Time(int sample) => sample / (float)SampleRate;

    /// <summary>Frequency of a semitone offset from A4 (440 Hz).</summary>
    public static float Note(float semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);
}
