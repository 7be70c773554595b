/*
 * Checks the wording and number format of the hero's stat lines, both on the loaded rig after
 * level-ups and directly through Stats.Decimal and Stats.Pair. Language affects labels only;
 * numbers keep a decimal point everywhere.
 */
using System.Globalization;
using Playermau;

namespace YokaiBlade.Game.Tests.Hero.Progression;

public class StatTextTests
{
    [Theory]
    [InlineData("en", "Level : 2", "Speed : 3.52")]
    [InlineData("vi", "Cấp : 2", "Tốc độ : 3.52")]
    public void Stat_texts_after_one_level_up_read_in_the_language(string code, string level, string speed)
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Speak(code);
        rig.Health.IncreaseExperience(13);
        Assert.Equal(level, rig.Health.levelText!.text);
        Assert.Equal("Lv.2", rig.Health.levelText2!.text);
        Assert.Equal("HP : 110", rig.Health.maxhealthText!.text);
        Assert.Equal("MP : 110", rig.Health.maxmanaText!.text);
        Assert.Equal(speed, rig.Movement.speedText!.text);
    }

    [Fact]
    public void Another_language_code_leaves_the_level_line_but_still_writes_the_tag_and_maxima()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        // A marker text shows whether the line is rewritten. It must outlast both the refresh
        // inside Speak and the one made by the level-up.
        rig.Health.levelText!.text = "kept";
        rig.Speak("ja");
        rig.Health.IncreaseExperience(13);
        Assert.Equal("kept", rig.Health.levelText.text);
        Assert.Equal("Lv.2", rig.Health.levelText2!.text);
        Assert.Equal("HP : 110", rig.Health.maxhealthText!.text);
    }

    /// <summary>
    /// Speed grows by 0.02 a level. Reaching level 8 takes about 228.58 points, so 229 gives seven
    /// raises: 3.5 + 0.14 = 3.64.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Speed : 3.5")]
    [InlineData(13, 2, "Speed : 3.52")]
    [InlineData(100, 5, "Speed : 3.58")]
    [InlineData(229, 8, "Speed : 3.64")]
    public void The_speed_line_shows_at_most_two_decimals_after_level_ups(int gain, int level, string expected)
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(gain);
        Assert.Equal(level, rig.Health.level);
        Assert.Equal(expected, rig.Movement.speedText!.text);
    }

    /// <summary>
    /// Values are rounded, not cut: 3.999 becomes 4 and then loses its zeros. The single-precision
    /// 3.6399999 must also read 3.64.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "3.5")]
    [InlineData(3.52f, "3.52")]
    [InlineData(3.6399999f, "3.64")]
    [InlineData(4f, "4")]
    [InlineData(3.999f, "4")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0.02f, "-0.02")]
    public void Decimal_texts_drop_trailing_zeros_and_keep_two_places(float value, string expected)
    {
        Assert.Equal(expected, Stats.Decimal(value));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("vi-VN")]
    [InlineData("fr-FR")]
    public void Decimal_texts_use_a_point_whatever_the_device_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // These cultures write a decimal comma, so formatting with the current culture would
            // give 3,52.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("3.52", Stats.Decimal(3.52f));
            Assert.Equal("110/120", Stats.Pair(110, 120));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
