/*
 * Checks what PlayerHealth.IncreaseExperience does to the hero: levels gained, remainder, stat
 * bonuses, sounds, floating texts, saved values and the task list. Each test makes its own
 * TestHost and loads the full hero through Rig. Saved values that should shape the hero go into
 * Prefs before Rig.Load, because loading reads them. Experience gains take effect at once, while
 * floating texts and the task list are examined after the host has stepped.
 */
using Playermau;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UITaskList;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Progression;

public class LevelUpTests
{
    /// <summary>
    /// Each level takes its threshold out of the pool. From 100, the steps 13, 16.9, 21.97 and
    /// 28.561 leave about 19.569 at level 5, short of the 37.1293 for level 6. A gain of 29 leaves
    /// 16, just under 16.9, while 30 passes with 0.1 to spare. One sound plays per level gained.
    /// </summary>
    [Theory]
    [InlineData(13, 2, 0f, 1)]
    [InlineData(12, 1, 12f, 0)]
    [InlineData(29, 2, 16f, 1)]
    [InlineData(30, 3, 0.1f, 2)]
    [InlineData(100, 5, 19.568998f, 4)]
    public void A_gain_at_level_one_reaches_the_level_its_thresholds_allow(int gain, int level, float left, int sounds)
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(gain);
        Assert.Equal(level, rig.Health.level);
        Assert.Equal(left, rig.Health.experiencePoints, 0.00001f);
        Assert.Equal(sounds, rig.LevelUpSounds(t));
    }

    [Fact]
    public void A_gain_of_13_leaves_exactly_nothing_in_the_pool()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(13);
        // Compared without a tolerance: 13 is exactly the first threshold, so meeting it counts as
        // reaching it and nothing may remain.
        Assert.Equal(0f, rig.Health.experiencePoints);
        Assert.Equal(0f, rig.Experience());
    }

    [Fact]
    public void Small_gains_add_up_to_a_level()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        for (int i = 0; i < 12; i++) rig.Health.IncreaseExperience(1);
        Assert.Equal(1, rig.Health.level);
        // The gauge is a fraction of the next threshold, here 12 of 13, not the raw points.
        Assert.Equal(12f / 13f, rig.Experience(), 0.0001f);
        rig.Health.IncreaseExperience(1);
        Assert.Equal(2, rig.Health.level);
        Assert.Equal(0f, rig.Health.experiencePoints);
    }

    [Fact]
    public void A_gain_of_100_applies_four_bonuses_with_critical_chance_on_levels_two_and_four()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(100);
        // Four levels at 10 each lift both maxima from 100 to 140. Damage gains 2 a level, 5 + 8 =
        // 13, and speed 0.02 a level, 3.5 + 0.08 = 3.58. Critical chance gains 0.01 only on even
        // levels, so levels 2 and 4 give 0.12.
        Assert.Equal(140, rig.Health.baseMaxHealth);
        Assert.Equal(140, rig.Health.baseMaxMana);
        Assert.Equal(13, rig.Attack.baseDamage);
        Assert.Equal(3.58f, rig.Movement.speed, 0.0001f);
        Assert.Equal(0.12f, rig.Attack.criticalHitChance, 0.0001f);
        // The gauge shows the part of the way to level 6.
        Assert.Equal(19.568998f / 37.1293f, rig.Experience(), 0.0001f);
    }

    [Fact]
    public void Each_level_gained_floats_its_own_level_up_text()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(100);
        t.Host.Step();
        var texts = t.Host.FindAll<FloatingLevelUP>();
        // One gain that crosses four levels makes four separate texts, not one for the whole jump.
        Assert.Equal(4, texts.Count);
        Assert.All(texts, f => Assert.Equal("Level UP", f.levelUpText!.text));
        // The texts remove themselves, and 1.6 seconds is enough for all of them to be gone.
        t.Host.RunFor(1.6f);
        Assert.Empty(t.Host.FindAll<FloatingLevelUP>());
    }

    [Theory]
    [InlineData("en", "Level UP")]
    [InlineData("vi", "Lên Cấp")]
    public void The_level_up_text_follows_the_language(string code, string expected)
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        // The language must be set before the gain, because the text is chosen when the level is
        // reached.
        rig.Speak(code);
        rig.Health.IncreaseExperience(13);
        t.Host.Step();
        var text = Assert.Single(t.Host.FindAll<FloatingLevelUP>());
        Assert.Equal(expected, text.levelUpText!.text);
    }

    [Fact]
    public void Another_language_code_levels_up_without_a_floating_text()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Speak("fr");
        rig.Health.IncreaseExperience(13);
        t.Host.Step();
        Assert.Equal(2, rig.Health.level);
        // There is no fallback language for this text: a code other than those handled yields
        // none, yet the level itself still counts.
        Assert.Empty(t.Host.FindAll<FloatingLevelUP>());
    }

    /// <summary>
    /// Even a gain of 0 pins the pool, so the call sets it to the threshold of the current level
    /// instead of adding to it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(500)]
    public void At_the_cap_any_gain_pins_the_pool_to_a_full_gauge(int gain)
    {
        using var t = new TestHost();
        // These go into the store before the rig loads, so the hero starts at the cap of 10 with 3
        // points.
        t.Prefs.SetInt(SaveKeys.Level, 10);
        t.Prefs.SetFloat(SaveKeys.ExperiencePoints, 3f);
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(gain);
        Assert.Equal(10, rig.Health.level);
        Assert.Equal(106.04496f, rig.Health.experiencePoints);
        Assert.Equal(1f, rig.Experience());
        Assert.Equal(0, rig.LevelUpSounds(t));
        // The store held no maximum health, so it began at the default 100, and a gain at the cap
        // must add no bonus.
        Assert.Equal(100, rig.Health.baseMaxHealth);
    }

    [Fact]
    public void Reaching_the_cap_keeps_the_remainder_until_the_next_gain_pins_it()
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.Level, 9);
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(200);
        Assert.Equal(10, rig.Health.level);
        // Level 10 costs 106.04496, leaving about 93.955. The gain that reaches the cap does not
        // pin the pool.
        Assert.Equal(200f - 106.04496f, rig.Health.experiencePoints, 0.0001f);
        Assert.Equal(1, rig.LevelUpSounds(t));
        rig.Health.IncreaseExperience(1);
        // Adding 1 would give about 94.955. The full threshold shows that the pool was pinned, not
        // increased.
        Assert.Equal(106.04496f, rig.Health.experiencePoints);
    }

    [Fact]
    public void A_lower_cap_set_on_the_rig_stops_the_levels_there()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.maxLevel = 3;
        // After 13 and 16.9 are taken, 370.1 remain, enough for many more levels, so only maxLevel
        // can stop the climb at 3.
        rig.Health.IncreaseExperience(400);
        Assert.Equal(3, rig.Health.level);
        Assert.Equal(2, rig.LevelUpSounds(t));
        rig.Health.IncreaseExperience(1);
        // At the cap the pool is pinned to the threshold of the cap level itself, 16.9 for level
        // 3, not to that of the level after it.
        Assert.Equal(PlayerHealth.CalculateExperienceForLevel(3), rig.Health.experiencePoints);
    }

    [Fact]
    public void Level_one_to_two_raises_every_stat_and_saves_all_seven_values()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.IncreaseExperience(13);
        Assert.Equal(110, rig.Health.baseMaxHealth);
        Assert.Equal(110, rig.Health.baseMaxMana);
        Assert.Equal(7, rig.Attack.baseDamage);
        Assert.Equal(3.52f, rig.Movement.speed, 0.00001f);
        Assert.Equal(0.11f, rig.Attack.criticalHitChance, 0.00001f);

        var s = t.Prefs;
        // The fallback of -1 is a value none of these stats takes here, so a key that was never
        // written fails the check instead of passing as a default.
        Assert.Equal(2, s.GetInt("Level", -1));
        Assert.Equal(0f, s.GetFloat("ExperiencePoints", -1f));
        Assert.Equal(110, s.GetInt("BaseMaxHealth", -1));
        Assert.Equal(110, s.GetInt("BaseMaxMana", -1));
        Assert.Equal(7, s.GetInt("BaseDamage", -1));
        Assert.Equal(0.11f, s.GetFloat("CriticalHitChance", -1f), 0.00001f);
        Assert.Equal(3.52f, s.GetFloat("Speed", -1f), 0.00001f);
    }

    [Fact]
    public void Current_health_and_mana_stay_where_they_were_while_the_gauges_show_the_new_maxima()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        rig.Health.TakeDamage(30);
        // The value is read back, not assumed to be 70, so the test does not depend on how damage
        // is worked out.
        int hurt = rig.Health.currentHealth;
        rig.Health.IncreaseExperience(13);
        Assert.Equal(hurt, rig.Health.currentHealth);
        Assert.Equal(100, rig.Health.currentMana);
        Assert.Equal(110f, rig.Health.healthBar!.slider!.maxValue);
        // Only the maximum side of each text moves, from 100 to 110; a level-up does not refill
        // the pools.
        Assert.Equal(hurt + "/110", rig.Health.healthText!.text);
        Assert.Equal("100/110", rig.Health.manaText!.text);
    }

    [Fact]
    public void A_level_up_without_a_task_list_warns_and_still_finishes_and_saves()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        // A precondition: a task list left in the static instance would keep the warning from
        // being written.
        Assert.Null(TaskList.instance);
        rig.Health.IncreaseExperience(13);
        Assert.Contains("Warning: TaskList not found; level tasks not checked.", t.Host.Log);
        // Bonuses, saving and the level tag are all checked after the warning, so a missing list
        // must not cut the level-up short.
        Assert.Equal(110, rig.Health.baseMaxHealth);
        Assert.Equal(2, t.Prefs.GetInt("Level", -1));
        Assert.Equal(110, t.Prefs.GetInt("BaseMaxHealth", -1));
        Assert.Equal("Lv.2", rig.Health.levelText2!.text);
    }

    [Fact]
    public void A_removed_task_list_counts_as_missing()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        var list = t.Engine.CreateEntity("Tasks").AddComponent<TaskList>();
        t.Host.Step();
        Assert.Same(list, TaskList.instance);
        t.Engine.Destroy(list.Entity);
        // The step lets the removal complete before the level-up looks for a list.
        t.Host.Step();
        rig.Health.IncreaseExperience(13);
        Assert.Contains("Warning: TaskList not found; level tasks not checked.", t.Host.Log);
        Assert.Equal(7, t.Prefs.GetInt("BaseDamage", -1));
    }

    [Fact]
    public void A_living_task_list_is_asked_and_no_warning_is_written()
    {
        using var t = new TestHost();
        var rig = Rig.Load(t);
        t.Engine.CreateEntity("Tasks").AddComponent<TaskList>();
        t.Host.Step();
        rig.Health.IncreaseExperience(100);
        // A gain of 100 passes four levels, and none of them may log a warning while the list
        // lives.
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Warning", StringComparison.Ordinal));
        Assert.Equal(5, rig.Health.level);
    }

    [Fact]
    public void The_task_list_survives_a_scene_load_and_a_second_copy_removes_itself()
    {
        using var t = new TestHost();
        Rig.Load(t);
        var first = t.Engine.CreateEntity("Tasks").AddComponent<TaskList>();
        t.Host.Step();
        t.Host.LoadScene("Waiting Hall");
        t.Host.Step(2);
        var second = t.Engine.CreateEntity("Tasks 2").AddComponent<TaskList>();
        t.Host.Step(2);
        Assert.Same(first, TaskList.instance);
        // A destroyed component compares equal to null through ==, although the variable still
        // holds a reference. Assert.Null would look at the reference alone and miss that.
        Assert.False(first == null);
        Assert.True(second == null);
    }
}
