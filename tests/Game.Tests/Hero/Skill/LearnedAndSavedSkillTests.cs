/*
 * Checks how saved preferences reach the skills of the hero's rig: which buttons show, what
 * learning stores, and when stored numbers replace the defaults. Tests write preferences first and
 * then call Open, which loads the training ground and returns the rig to inspect. Restart gives a
 * second host on the same preferences, which separates what was saved from what was only held in
 * memory.
 */
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Persistence;

namespace YokaiBlade.Game.Tests.Hero.Skill;

public class LearnedAndSavedSkillTests
{
    private static PlayerSingleton Open(TestHost t)
    {
        t.Host.LoadScene(TrainingGround.Name);
        t.Host.Step(3);
        return PlayerSingleton.Instance!;
    }

    /// <summary>
    /// Reads each button's own active flag, in the order of skills 1 to 4, so a hidden parent does
    /// not change the result.
    /// </summary>
    private static bool[] Shown(PlayerSingleton rig)
        => new[] { rig.skill1Button!, rig.skill2Button!, rig.skill3Button!, rig.skill4Button! }.Select(b => b.Entity.ActiveSelf).ToArray();

    /// <summary>
    /// Shop entries 1, 3, 5 and 6 belong to skills 1, 2, 3 and 4, and entries 0, 2 and 4 show no
    /// button. Entries 3 and 6, for example, light up the second and fourth.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { false, false, false, false })]
    [InlineData(new[] { 1 }, new[] { true, false, false, false })]
    [InlineData(new[] { 3, 6 }, new[] { false, true, false, true })]
    [InlineData(new[] { 0, 2, 4 }, new[] { false, false, false, false })]
    [InlineData(new[] { 1, 3, 5, 6 }, new[] { true, true, true, true })]
    public void The_buttons_of_skills_learned_in_the_shop_show_at_start(int[] learnedEntries, bool[] shown)
    {
        using var t = new TestHost();
        foreach (int e in learnedEntries) t.Prefs.SetInt(SaveKeys.SkillLearned(e), 1);
        Assert.Equal(shown, Shown(Open(t)));
    }

    [Fact]
    public void A_flag_other_than_one_does_not_count_as_learned()
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.SkillLearned(1), 2);
        Assert.False(Shown(Open(t))[0]);
    }

    [Fact]
    public void Learning_shows_the_button_at_once_and_it_is_still_there_after_a_restart()
    {
        using var t = new TestHost();
        var rig = Open(t);
        SkillLearning.Learn(rig, 3);
        Assert.Equal(new[] { false, false, true, false }, Shown(rig));
        // Skill 3 is stored under its shop entry, hence the 5 in the key.
        Assert.Equal(1, t.Prefs.GetInt("Skill5"));
        Assert.True(t.Host.Click("Skill 3"));
        Assert.True(rig.skill3!.isAbilityActive);
        using var again = t.Restart();
        Assert.Equal(new[] { false, false, true, false }, Shown(Open(again)));
    }

    [Fact]
    public void The_training_key_teaches_all_four_skills()
    {
        using var t = new TestHost();
        var rig = Open(t);
        t.Host.TapKey("F5");
        Assert.Equal(new[] { true, true, true, true }, Shown(rig));
        foreach (int e in new[] { 1, 3, 5, 6 }) Assert.Equal(1, t.Prefs.GetInt("Skill" + e));
    }

    [Fact]
    public void A_skill_button_starts_its_skill()
    {
        using var t = new TestHost();
        var rig = Open(t);
        t.Host.TapKey("F5");
        t.Host.Step();
        // Moves the last use far back, since the dash strike otherwise refuses during the first
        // fifteen seconds of play.
        rig.skill1!.lastActivationTime = -1000f;
        Assert.True(t.Host.Click("Skill 1"));
        Assert.True(rig.skill1.isAttacking);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Saved_values_replace_the_defaults_only_once_the_level_is_stored(int n)
    {
        using var t = new TestHost();
        var keys = SaveKeys.ActiveSkill(n);
        // Skill 4 stores its damage as a float and the other three as an int, so the setter has to
        // match the skill.
        if (n == 4) t.Prefs.SetFloat(keys.Damage, 12.5f); else t.Prefs.SetInt(keys.Damage, 140);
        t.Prefs.SetInt(keys.ManaCost, 4);
        t.Prefs.SetFloat(keys.CriticalHit, 0.35f);
        t.Prefs.SetFloat(keys.Cooldown, 11f);
        var rig = Open(t);
        var defaults = Values(rig, n);
        Assert.NotEqual((4, 0.35f, 11f), (defaults.Mana, defaults.Crit, defaults.Cooldown));

        // The level is the only preference that changes between the two openings, so it alone
        // decides whether the other four stored values are used.
        t.Prefs.SetInt(keys.Level, 3);
        using var again = t.Restart();
        var loaded = Values(Open(again), n);
        Assert.Equal((3, n == 4 ? 12.5f : 140f, 4, 0.35f, 11f), loaded);
    }

    /// <summary>
    /// Damage is widened to float so that the four skills fit one tuple; for skill 4 it is the burn
    /// per second.
    /// </summary>
    private static (int Level, float Damage, int Mana, float Crit, float Cooldown) Values(PlayerSingleton rig, int n) => n switch
    {
        1 => (rig.skill1!.level, rig.skill1.damage, rig.skill1.manaCost, rig.skill1.criticalHitChance, rig.skill1.cooldown),
        2 => (rig.skill2!.level, rig.skill2.skill2Damage, rig.skill2.manaCost, rig.skill2.criticalHitChance, rig.skill2.cooldown),
        3 => (rig.skill3!.level, rig.skill3.skill3Damage, rig.skill3.manaCost, rig.skill3.criticalHitChance, rig.skill3.cooldown),
        _ => (rig.skill4!.level, rig.skill4.burnDamagePerSecond, rig.skill4.manaCost, rig.skill4.criticalHitChance, rig.skill4.cooldown),
    };

    [Fact]
    public void Saved_values_survive_a_trip_to_another_scene()
    {
        using var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.ActiveSkill(2).Level, 2);
        t.Prefs.SetInt(SaveKeys.ActiveSkill(2).ManaCost, 7);
        var rig = Open(t);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        // The rig has to be the same object after the load, so the mana cost is read from the
        // instance that first received it.
        Assert.Same(rig, PlayerSingleton.Instance);
        Assert.Equal(7, rig.skill2!.manaCost);
    }
}
