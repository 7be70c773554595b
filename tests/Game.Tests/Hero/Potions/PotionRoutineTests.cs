/*
 * Runs the timed healing and mana coroutines of PlayerHealth in a simulated scene and checks
 * amounts, countdown labels, effect images and fill sweeps against a stepped clock. Scene builds
 * the hero with regeneration kept out of the numbers, and Routine turns a test name into the
 * coroutine to start. A test sets its pools first, starts the coroutine on Health, then advances
 * the host, so each assertion depends on how much simulated time has gone by. Samples are taken
 * slightly after a tick is due, never on it.
 */
using System.Collections;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Potions;

public class PotionRoutineTests
{
    /// <summary>
    /// Each caller owns the returned scene and disposes it with using.
    /// </summary>
    private static HeroScene Scene()
    {
        var s = new HeroScene();
        // Regeneration would blur the exact amounts.
        s.Health.isRegenerating = true;
        return s;
    }

    /// <summary>
    /// Theory data can only carry constants, so the coroutine is chosen by name. A name not listed
    /// here runs ManaOverTime3.
    /// </summary>
    private static IEnumerator Routine(PlayerHealth h, string name) => name switch
    {
        "HealOverTime" => h.HealOverTime(),
        "HealOverTime2" => h.HealOverTime2(),
        "HealOverTime3" => h.HealOverTime3(),
        "ManaOverTime" => h.ManaOverTime(),
        "ManaOverTime2" => h.ManaOverTime2(),
        _ => h.ManaOverTime3(),
    };

    /// <summary>
    /// The suffix sets the amount per tick: 85 for none, 170 for 2 and 265 for 3. HealOverTime3
    /// from 1 with a maximum of 600 gives 266, 531, then 796 cut to 600.
    /// </summary>
    [Theory]
    [InlineData("HealOverTime", 50, 100, new[] { 100, 100, 100 })]
    [InlineData("HealOverTime", 10, 1000, new[] { 95, 180, 265 })]
    [InlineData("HealOverTime2", 10, 1000, new[] { 180, 350, 520 })]
    [InlineData("HealOverTime3", 1, 600, new[] { 266, 531, 600 })]
    [InlineData("ManaOverTime", 0, 100, new[] { 85, 100, 100 })]
    [InlineData("ManaOverTime2", 0, 1000, new[] { 170, 340, 510 })]
    [InlineData("ManaOverTime3", 0, 300, new[] { 265, 300, 300 })]
    public void Each_potion_restores_its_amount_once_a_second_for_three_seconds_within_the_maximum(string routine, int start, int max, int[] afterTicks)
    {
        using var s = Scene();
        bool mana = routine.StartsWith("Mana", StringComparison.Ordinal);
        // The maximum and the starting value must be in place before the coroutine starts, since
        // each tick is capped by the maximum.
        if (mana) { s.Health.baseMaxMana = max; s.Health.currentMana = start; }
        else { s.Health.baseMaxHealth = max; s.Health.currentHealth = start; }
        var label = mana ? s.Health.manalingTimeText! : s.Health.healingTimeText!;

        s.Health.StartCoroutine(Routine(s.Health, routine));
        // One frame is enough for the coroutine to raise its flag and write the opening 3, before
        // any amount is restored.
        s.Host.Step();
        Assert.True(mana ? s.Health.IsManaling : s.Health.IsHealing);
        Assert.Equal("3", label.text);

        string[] countdown = { "2", "1", "0" };
        // This small offset puts every later one-second sample just past its tick, so frame
        // rounding cannot make the loop read a value too early.
        s.Host.RunFor(0.02f);
        for (int i = 0; i < 3; i++)
        {
            s.Host.RunFor(1f);
            Assert.Equal(afterTicks[i], mana ? s.Health.currentMana : s.Health.currentHealth);
            Assert.Equal(countdown[i], label.text);
        }
        // The flag drops with the third tick, while the label still reads 0. The label is cleared
        // a little later, within the 0.35 seconds below.
        Assert.False(mana ? s.Health.IsManaling : s.Health.IsHealing);
        // The other pool is untouched.
        Assert.Equal(100, mana ? s.Health.currentHealth : s.Health.currentMana);
        s.Host.RunFor(0.35f);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void The_gauge_and_numbers_follow_each_tick()
    {
        using var s = Scene();
        s.Health.currentHealth = 10;
        s.Health.StartCoroutine(s.Health.HealOverTime());
        // Just over a second covers the first tick only: 10 + 85 = 95, under the default maximum
        // of 100.
        s.Host.RunFor(1.05f);
        Assert.Equal(95, s.Health.currentHealth);
        Assert.Equal("95/100", s.Health.healthText!.text);
        Assert.Equal(95, s.Health.healthBar!.slider!.value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_who_dies_during_a_potion_ends_it_at_the_next_tick(bool mana)
    {
        using var s = Scene();
        s.Health.currentHealth = 40;
        s.Health.currentMana = 0;
        s.Health.StartCoroutine(mana ? s.Health.ManaOverTime() : s.Health.HealOverTime());
        s.Host.RunFor(1.05f);
        // With the mana potion this is 85, and a second tick would lift it to 100. With the
        // healing potion it stays 0, so the comparison below holds in both cases.
        int manaAfterOne = s.Health.currentMana;

        s.Health.TakeDamage(1000);
        Assert.True(s.Health.isDead);
        // This reaches about 2.05 seconds, past the second tick but short of the third, so the
        // flag can only be down because death ended the potion early.
        s.Host.RunFor(1f);

        Assert.False(mana ? s.Health.IsManaling : s.Health.IsHealing);
        var label = mana ? s.Health.manalingTimeText! : s.Health.healingTimeText!;
        Assert.Equal("0", label.text);
        Assert.True(s.Health.currentHealth <= 0, "a dead hero was healed");
        Assert.Equal(manaAfterOne, s.Health.currentMana);
        s.Host.RunFor(0.35f);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void The_image_shows_while_the_potion_works_and_hides_after_three_seconds()
    {
        using var s = Scene();
        var image = s.Health.healingEffectImage2!;
        Assert.False(image.Entity.ActiveSelf);
        s.Health.StartCoroutine(s.Health.HealOverTime2());
        s.Host.Step();
        Assert.True(image.Entity.ActiveSelf);
        // HealOverTime2 drives the second image, so the first one must stay hidden.
        Assert.False(s.Health.healingEffectImage!.Entity.ActiveSelf);
        // The two waits bracket the three-second mark: still visible at about 2.9 seconds, hidden
        // at about 3.1.
        s.Host.RunFor(2.9f);
        Assert.True(image.Entity.ActiveSelf);
        s.Host.RunFor(0.2f);
        Assert.False(image.Entity.ActiveSelf);
    }

    [Fact]
    public void A_health_and_a_mana_potion_work_side_by_side()
    {
        using var s = Scene();
        s.Health.currentHealth = 1;
        s.Health.currentMana = 1;
        s.Health.StartCoroutine(s.Health.HealOverTime());
        s.Health.StartCoroutine(s.Health.ManaOverTime());
        // Both pools start at 1 and take one tick of 85, giving 86 each. A shared flag or timer
        // would show up here.
        s.Host.RunFor(1.05f);
        Assert.True(s.Health.IsHealing && s.Health.IsManaling);
        Assert.Equal(86, s.Health.currentHealth);
        Assert.Equal(86, s.Health.currentMana);
    }

    [Theory]
    // At rest the image is empty: the sweep runs from full to empty in four seconds.
    [InlineData(0f, 2f, 0.5f)]
    [InlineData(0f, 4.1f, 0f)]
    // A sweep begun on a partly swept image stops where that image was.
    [InlineData(0.5f, 1f, 0.75f)]
    [InlineData(0.5f, 3f, 0.5f)]
    public void The_sweep_falls_from_full_at_the_speed_and_stops_at_the_fill_it_found(float resting, float after, float fill)
    {
        using var s = Scene();
        var image = s.Health.manalingEffectImage3!;
        image.fillAmount = resting;
        s.Health.StartCoroutine(s.Health.DecreaseFillAmount6());
        s.Host.RunFor(after);
        // The sweep loses a quarter per second, so from full it reaches 0.75 after one second.
        // From a resting fill of 0.5, three seconds would give 0.25, but it stops at 0.5. The
        // margin of 0.02 allows for frame steps.
        Assert.InRange(image.fillAmount, fill - 0.02f, fill + 0.02f);
    }

    [Fact]
    public void A_sweep_with_no_speed_ends_at_once_instead_of_running_for_ever()
    {
        using var s = Scene();
        s.Health.fillAmountChangeSpeed = 0f;
        var image = s.Health.healingEffectImage!;
        image.fillAmount = 0.3f;
        // The enumerator is stepped by hand, without the host, and the loop gives up after ten
        // steps, so an endless sweep fails the test instead of hanging it.
        var sweep = s.Health.DecreaseFillAmount();
        int steps = 0;
        while (sweep.MoveNext() && steps < 10) steps++;
        Assert.True(steps < 10, "the sweep never ended");
        Assert.Equal(0.3f, image.fillAmount);
    }

    [Fact]
    public void A_working_potion_keeps_going_through_a_scene_change()
    {
        using var s = Scene();
        s.Health.currentHealth = 5;
        // The high maximum keeps the cap from hiding a lost tick.
        s.Health.baseMaxHealth = 1000;
        s.Health.StartCoroutine(s.Health.HealOverTime());
        s.Host.RunFor(1.05f);
        s.Host.LoadScene(YokaiBlade.Game.Content.Scenes.HubScene.Name);
        s.Host.RunFor(2.1f);
        Assert.Same(s.Health, PlayerSingleton.Instance!.playerHealth);
        Assert.False(s.Health.IsHealing);
        // Three ticks of 85 make 255, and two on top of the starting 5 reach only 175, so this
        // bound fails if the scene change swallows a tick.
        Assert.True(s.Health.currentHealth >= 255, $"health {s.Health.currentHealth}");
    }
}
