/*
 * Checks how mana is spent and how health and mana grow back. TakeMana acts at once and refreshes
 * the gauge and text. StartHealing begins the timed regeneration, which restores health and mana
 * on separate delays and stops at the maxima. Waits run 0.05 seconds past a tick, so that rounding
 * of frame times cannot hide it.
 */
namespace YokaiBlade.Game.Tests.Hero;

public class PlayerHealthManaTests
{
    [Theory]
    [InlineData(4, 10, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(11, 10, 1)]
    [InlineData(100, 25, 75)]
    [InlineData(0, 5, 0)]
    public void Paying_mana_never_goes_below_zero_and_the_gauge_and_text_follow(int mana, int cost, int left)
    {
        using var s = new HeroScene();
        s.Health.currentMana = mana;

        s.Health.TakeMana(cost);

        Assert.Equal(left, s.Health.currentMana);
        Assert.Equal(left, s.Health.manaBar!.slider!.value);
        Assert.Equal($"{left}/100", s.Health.manaText!.text);
    }

    [Fact]
    public void Regeneration_adds_three_health_and_three_mana_each_second_up_to_the_maxima()
    {
        using var s = new HeroScene();
        s.Health.currentHealth = 90;
        s.Health.currentMana = 95;
        s.Health.StartHealing();

        s.Host.RunFor(1.05f);
        Assert.Equal(93, s.Health.currentHealth);
        Assert.Equal(98, s.Health.currentMana);
        Assert.Equal("93/100", s.Health.healthText!.text);
        Assert.Equal(93, s.Health.healthBar!.slider!.value);
        Assert.Equal("98/100", s.Health.manaText!.text);
        Assert.Equal(98, s.Health.manaBar!.slider!.value);

        s.Host.RunFor(1f);
        Assert.Equal(96, s.Health.currentHealth);
        // The second tick would bring mana to 101, so it is cut to 100.
        Assert.Equal(100, s.Health.currentMana);
        s.Host.RunFor(3f);
        Assert.Equal(100, s.Health.currentHealth);
        Assert.Equal(100, s.Health.currentMana);
        Assert.Equal("100/100", s.Health.healthText.text);
    }

    [Fact]
    public void Calling_start_healing_again_starts_no_second_routine()
    {
        using var s = new HeroScene();
        s.Health.currentHealth = 50;
        s.Health.currentMana = 50;
        s.Health.StartHealing();
        s.Host.RunFor(0.5f);
        s.Health.StartHealing();
        s.Health.StartHealing();
        // With the earlier half second this makes 3.05 seconds, or three ticks of 3: 50 becomes
        // 59. Extra routines would have added more.
        s.Host.RunFor(2.55f);
        Assert.Equal(59, s.Health.currentHealth);
        Assert.Equal(59, s.Health.currentMana);
    }

    [Fact]
    public void Health_regeneration_follows_its_own_delay_while_mana_keeps_one_second()
    {
        using var s = new HeroScene();
        s.Health.regenDelay = 0.5f;
        s.Health.regenAmount = 2;
        s.Health.manaRegenPerSecond = 5;
        s.Health.currentHealth = 50;
        s.Health.currentMana = 50;
        s.Health.StartHealing();
        s.Host.RunFor(2.05f);
        // Four health ticks of 2 fit into two seconds at 0.5 each, giving 58, while mana gets two
        // ticks of 5, giving 60.
        Assert.Equal(58, s.Health.currentHealth);
        Assert.Equal(60, s.Health.currentMana);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("dead")]
    public void Regeneration_does_nothing_while_paused_or_dead_and_resumes_after(string why)
    {
        using var s = new HeroScene();
        s.Health.currentHealth = 50;
        s.Health.currentMana = 50;
        s.Health.StartHealing();
        // Despite its name, setting isRegenerating to true holds the regeneration back.
        if (why == "paused") s.Health.isRegenerating = true;
        else s.Health.isDead = true;

        s.Host.RunFor(3.05f);
        Assert.Equal(50, s.Health.currentHealth);
        Assert.Equal(50, s.Health.currentMana);

        if (why == "paused") s.Health.isRegenerating = false;
        else s.Health.isDead = false;
        // The routine keeps running during the pause, so StartHealing is not called again. One
        // more second brings one tick, and the missed ones are not made up.
        s.Host.RunFor(1f);
        Assert.Equal(53, s.Health.currentHealth);
        Assert.Equal(53, s.Health.currentMana);
    }

    [Fact]
    public void A_gauge_maximum_is_set_before_its_value_so_a_raised_maximum_shows_the_new_value()
    {
        using var s = new HeroScene();
        s.Health.baseMaxHealth = 110;
        s.Health.currentHealth = 110;
        // Both values go up together. Had the value been set first, a gauge still at 100 would
        // have held it there.
        s.Health.UpdateHealthManaBar();
        Assert.Equal(110, s.Health.healthBar!.slider!.maxValue);
        Assert.Equal(110, s.Health.healthBar.slider.value);
        Assert.Equal("110/110", s.Health.healthText!.text);
    }
}
