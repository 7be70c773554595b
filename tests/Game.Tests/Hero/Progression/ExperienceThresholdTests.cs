/*
 * Pins the experience curve of PlayerHealth.CalculateExperienceForLevel, which starts at 10 and
 * grows by a factor of 1.3 for each whole level above one.
 */
using Playermau;

namespace YokaiBlade.Game.Tests.Hero.Progression;

public class ExperienceThresholdTests
{
    // The table is written to seven digits; the exact single-precision ends are checked below.
    [Theory]
    [InlineData(1, 13f)]
    [InlineData(2, 16.9f)]
    [InlineData(3, 21.97f)]
    [InlineData(4, 28.561f)]
    [InlineData(5, 37.1293f)]
    [InlineData(6, 48.26808f)]
    [InlineData(7, 62.7485f)]
    [InlineData(8, 81.57305f)]
    [InlineData(9, 106.04496f)]
    public void Experience_to_the_next_level_matches_the_single_precision_table(int from, float expected)
    {
        // The argument is the level being reached, not the one being left: going from 1 to 2 asks
        // for level 2 and gives 10 × 1.3 = 13.
        Assert.Equal(expected, PlayerHealth.CalculateExperienceForLevel(from + 1), 0.00001f);
    }

    [Theory]
    [InlineData(2, 13f)]
    [InlineData(10, 106.04496f)]
    public void The_thresholds_are_exact_single_precision_products(int level, float exact)
    {
        // No tolerance here: level-up code subtracts these values, so a different rounding could
        // leave a stray remainder.
        Assert.Equal(exact, PlayerHealth.CalculateExperienceForLevel(level));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-4f)]
    [InlineData(1.9f)]
    public void Level_one_or_less_needs_ten(float level)
    {
        Assert.Equal(10f, PlayerHealth.CalculateExperienceForLevel(level));
    }

    [Fact]
    public void A_fractional_level_counts_only_its_whole_steps()
    {
        // Both take two steps and give 16.9.
        Assert.Equal(PlayerHealth.CalculateExperienceForLevel(3f), PlayerHealth.CalculateExperienceForLevel(3.7f));
    }

    [Fact]
    public void From_level_one_to_the_cap_takes_about_416_point_2()
    {
        float total = 0f;
        // Level 1 is skipped because the hero starts there. The nine thresholds add up to about
        // 416.195.
        for (int l = 2; l <= 10; l++) total += PlayerHealth.CalculateExperienceForLevel(l);
        Assert.InRange(total, 416.15f, 416.25f);
    }
}
