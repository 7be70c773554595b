/*
 * Measures the default bank's synthesised samples for brightness, length, loudness and pitch, so
 * that a retuned sound which loses its character fails. One static bank serves all the cases, and
 * Get fetches the samples by name for the Measure helpers. Several limits are ratios between two
 * sounds, or two moments of one sound, which leaves room to retune absolute values.
 */
using YokaiBlade.Game.Content.Audio;

namespace YokaiBlade.Game.Tests.Content.Audio;

/// <summary>The sounds say what the direction asks of them, measured rather than heard.</summary>
public class SoundCharacterTests
{
    private static readonly SoundBank Bank = SoundBank.CreateDefault();

    private static float[] Get(string name) => Bank.Get(name).Samples;

    [Theory]
    [InlineData("sfx/swing1")]
    [InlineData("sfx/swing2")]
    public void The_third_swing_is_heavier_than_the_first_two(string lighter)
    {
        Assert.True(Measure.CentroidHz(Get("sfx/swing3")) < Measure.CentroidHz(Get(lighter)) * 0.8);
        Assert.True(Get("sfx/swing3").Length > Get(lighter).Length);
    }

    [Theory]
    [InlineData("sfx/coin", "sfx/gem")]
    [InlineData("sfx/hit", "sfx/crit")]
    public void Some_sounds_are_brighter_than_their_plain_twins(string plain, string brighter)
    {
        Assert.True(Measure.CentroidHz(Get(brighter)) > Measure.CentroidHz(Get(plain)), $"{brighter} should be brighter than {plain}");
    }

    [Fact]
    public void A_critical_hit_keeps_ringing_after_a_plain_hit_has_died()
    {
        int at = Measure.Rate * 3 / 10;
        var crit = Get("sfx/crit");
        var hit = Get("sfx/hit");
        // A hit that ends within 0.3 s counts as dead; testing that first keeps Rms from getting a
        // zero or negative length.
        Assert.True(hit.Length <= at || Measure.Rms(hit, at, hit.Length - at) < 0.005f);
        Assert.True(Measure.Rms(crit, at, Measure.Rate / 10) > 0.01f);
    }

    [Fact]
    public void The_level_up_arpeggio_rises()
    {
        var s = Get("sfx/levelup");
        double start = Measure.DominantHz(s, 0, 4096);
        // The second window opens at 0.45 s. If the first reads 400 Hz, this one must read above
        // 520 Hz.
        double end = Measure.DominantHz(s, Measure.Rate * 45 / 100, 4096);
        Assert.True(end > start * 1.3, $"{start:F0} Hz then {end:F0} Hz");
    }

    [Fact]
    public void The_death_sting_falls()
    {
        var s = Get("sfx/death");
        double start = Measure.DominantHz(s, 0, 8192);
        double end = Measure.DominantHz(s, (int)(0.8 * Measure.Rate), 8192);
        Assert.True(end < start * 0.7, $"{start:F0} Hz then {end:F0} Hz");
    }

    [Fact]
    public void The_boss_horn_is_low()
    {
        // Listens from a quarter of a second in, so the onset does not decide the pitch.
        double hz = Measure.DominantHz(Get("sfx/warning"), Measure.Rate / 4, 8192);
        Assert.InRange(hz, 60.0, 320.0);
    }
}
