/*
 * Checks when a skill starts, refuses silently or refuses with a notice, and how its cooldown and
 * dial behave. The tests call Activate or tap a key on a fresh SkillArena, then read the running
 * flag, mana, notices and sounds at set times. Taken together they fix an order of checks: too
 * little mana gives the notice even during a freeze or a cooldown, while the other refusals stay
 * silent. As the arena starts with full mana, a test that wants the notice has to lower it first.
 */
using YokaiBlade.Game.Hero.Skill;

namespace YokaiBlade.Game.Tests.Hero.Skill;

public class SkillActivationTests
{
    public static TheoryData<int> AllSkills => new() { 1, 2, 3, 4 };

    [Theory]
    [InlineData(1, "en", "Not enough Mana!")]
    [InlineData(2, "en", "Not enough Mana!")]
    [InlineData(3, "vi", "Không đủ Mana!")]
    [InlineData(4, "vi", "Không đủ Mana!")]
    public void One_mana_short_shows_the_notice_and_nothing_else_happens(int n, string language, string notice)
    {
        using var s = new SkillArena(language);
        // One below the cost is the highest amount that must still be refused.
        s.A.Health.currentMana = s.ManaCost(n) - 1;
        int sounds = s.Host.Sounds.Played.Count;
        s.Skill(n).Activate();
        s.Host.RunFor(0.9f);
        Assert.Equal(new[] { notice }, s.A.NoticesShown());
        Assert.False(s.Running(n));
        // Compares with at least, so mana that grows back during the wait is accepted and only a
        // payment fails.
        Assert.True(s.A.Health.currentMana >= s.ManaCost(n) - 1, "mana was taken for a refused skill");
        Assert.Equal(0, s.Shots());
        Assert.Equal(0f, s.Fill(n).fillAmount);
        Assert.Equal(sounds, s.Host.Sounds.Played.Count);
        // The notice lasts about a second: it is still up at 0.9 s and gone at 1.05 s.
        s.Host.RunFor(0.15f);
        Assert.Empty(s.A.NoticesShown());
    }

    [Fact]
    public void A_language_other_than_the_two_shows_no_notice()
    {
        using var s = new SkillArena("ja");
        s.A.Health.currentMana = 0;
        s.S2.Activate();
        s.Host.Step();
        Assert.Empty(s.A.NoticesShown());
    }

    [Theory]
    [MemberData(nameof(AllSkills))]
    public void A_start_pays_the_mana_sets_the_running_flag_and_plays_the_sound_half_a_second_later(int n)
    {
        using var s = new SkillArena();
        int mana = s.A.Health.currentMana;
        int sounds = s.Host.Sounds.Played.Count;
        s.Skill(n).Activate();
        // Read without a step in between, so the payment has to happen inside Activate itself.
        Assert.Equal(mana - s.ManaCost(n), s.A.Health.currentMana);
        Assert.True(s.Running(n));
        // The samples at 0.45 s and 0.55 s enclose the half second after which the sound is due.
        s.Host.RunFor(0.45f);
        Assert.Equal(sounds, s.Host.Sounds.Played.Count);
        s.Host.RunFor(0.1f);
        Assert.Equal(sounds + 1, s.Host.Sounds.Played.Count);
        Assert.Empty(s.A.NoticesShown());
    }

    /// <summary>
    /// Pairs each of the four reasons with each of the four skills, which makes sixteen cases.
    /// </summary>
    public static TheoryData<string, int> Refusals()
    {
        var d = new TheoryData<string, int>();
        foreach (var why in new[] { "block", "dodge", "dead", "freeze" })
            for (int n = 1; n <= 4; n++) d.Add(why, n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Blocking_dodging_dead_or_held_by_a_freeze_the_skill_refuses_silently(string why, int n)
    {
        using var s = new SkillArena();
        switch (why)
        {
            case "block": s.A.Health.isBlocking = true; break;
            case "dodge": s.A.Move.isDodging = true; break;
            case "dead": s.A.Health.isDead = true; break;
            default:
                // Each skill holds its own freeze flag, so all four are set and the case works for
                // whichever n is tested.
                s.S1.isFreeze = s.S2.isFreeze = s.S3.isFreeze = s.S4.isFreeze = true;
                break;
        }
        int mana = s.A.Health.currentMana;
        s.Skill(n).Activate();
        Assert.False(s.Running(n));
        Assert.Equal(mana, s.A.Health.currentMana);
        Assert.Empty(s.A.NoticesShown());
    }

    /// <summary>
    /// The mana check has to come before the freeze check: with full mana a frozen skill is silent,
    /// with none it still shows the notice.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllSkills))]
    public void Held_by_a_freeze_and_short_of_mana_the_notice_still_shows(int n)
    {
        using var s = new SkillArena();
        s.S1.isFreeze = s.S2.isFreeze = s.S3.isFreeze = s.S4.isFreeze = true;
        s.A.Health.currentMana = 0;
        s.Skill(n).Activate();
        s.Host.Step();
        Assert.Equal(new[] { "Not enough Mana!" }, s.A.NoticesShown());
    }

    /// <summary>
    /// Yields the twelve pairs of two different skills. Both orders are needed, because the second
    /// skill does the refusing and so each one's own check gets tested against the other three.
    /// </summary>
    public static TheoryData<int, int> OrderedPairs()
    {
        var d = new TheoryData<int, int>();
        for (int first = 1; first <= 4; first++)
            for (int second = 1; second <= 4; second++)
                if (first != second) d.Add(first, second);
        return d;
    }

    [Theory]
    [MemberData(nameof(OrderedPairs))]
    public void While_one_skill_runs_no_other_starts(int first, int second)
    {
        using var s = new SkillArena();
        s.Skill(first).Activate();
        // Taken after the first skill has paid, so any further drop would come from the second.
        int mana = s.A.Health.currentMana;
        s.Host.Step();
        Assert.True(s.Running(first));
        s.Skill(second).Activate();
        Assert.False(s.Running(second));
        Assert.Equal(mana, s.A.Health.currentMana);
        Assert.Empty(s.A.NoticesShown());
    }

    [Fact]
    public void A_volley_holds_the_others_for_half_a_second_then_lets_them_go()
    {
        using var s = new SkillArena();
        s.S2.Activate();
        s.Host.RunFor(0.45f);
        Assert.True(s.S2.isAbilityActive);
        s.S3.Activate();
        Assert.False(s.S3.isAbilityActive);
        // At 0.55 s only the first of the five shots has left, so the hold covers the wait before
        // the burst and not the burst itself.
        s.Host.RunFor(0.1f);
        Assert.False(s.S2.isAbilityActive);
        s.S3.Activate();
        Assert.True(s.S3.isAbilityActive);
    }

    [Fact]
    public void A_melee_swing_does_not_stop_a_skill()
    {
        using var s = new SkillArena();
        s.A.Attack.OnAttackButton();
        s.Host.Step();
        Assert.True(s.A.Attack.isAttacking);
        s.S2.Activate();
        Assert.True(s.S2.isAbilityActive);
    }

    [Fact]
    public void The_dash_strike_cannot_start_in_the_first_fifteen_seconds_of_the_game()
    {
        using var s = new SkillArena();
        // Undoes the arena's setting of -1000. With a last use at time zero, the cooldown of 15 s
        // runs from the start of the game.
        s.S1.lastActivationTime = 0f;
        s.S1.Activate();
        Assert.False(s.S1.isAttacking);
        Assert.Empty(s.A.NoticesShown());
        // Runs only what is left up to second 15, since setting up the arena may already have used
        // some time.
        s.Host.RunFor(15f - s.Host.Time);
        s.A.Health.currentMana = 100;
        s.S1.Activate();
        Assert.True(s.S1.isAttacking);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void During_the_cooldown_a_skill_refuses_silently_and_is_ready_again_once_it_has_passed(int n)
    {
        using var s = new SkillArena();
        float cooldown = n switch { 1 => 15f, 2 => 20f, 3 => 25f, _ => 35f };
        s.Skill(n).Activate();
        float started = s.Host.Time;
        s.Host.RunFor(cooldown - 0.2f);
        // Ample mana leaves the cooldown as the only ground for refusal; the assert below shows
        // that the first use is no longer running.
        s.A.Health.currentMana = 100;
        Assert.False(s.Running(n));
        s.Skill(n).Activate();
        Assert.False(s.Running(n));
        Assert.Equal(100, s.A.Health.currentMana);
        Assert.Empty(s.A.NoticesShown());
        // Measured from the recorded start, so rounding in the first wait does not add up. The
        // extra 0.02 s is a little more than one frame of 1/60 s.
        s.Host.RunFor(started + cooldown + 0.02f - s.Host.Time);
        s.Skill(n).Activate();
        Assert.True(s.Running(n));
    }

    [Fact]
    public void During_the_cooldown_with_too_little_mana_the_notice_shows()
    {
        using var s = new SkillArena();
        s.S2.Activate();
        // After one second the volley no longer counts as running but its cooldown of 20 s does,
        // so the mana check has to come before the cooldown check.
        s.Host.RunFor(1f);
        s.A.Health.currentMana = 0;
        s.S2.Activate();
        Assert.Equal(new[] { "Not enough Mana!" }, s.A.NoticesShown());
    }

    [Theory]
    [InlineData("W", 2)]
    [InlineData("E", 3)]
    [InlineData("R", 4)]
    public void Each_key_fires_its_own_volley_with_the_buttons_hidden(string key, int n)
    {
        using var s = new SkillArena();
        Assert.False(s.A.Rig.skill2Button!.Entity.ActiveSelf);
        s.Host.TapKey(key);
        // Checks all three volleys, so a key that also set off a neighbour would fail.
        for (int other = 2; other <= 4; other++) Assert.Equal(other == n, s.Running(other));
        s.Host.RunFor(1f);
        // The last shot leaves about 0.9 s after the start and a shot lives for two seconds, so
        // all five are in flight together here.
        Assert.Equal(5, s.Shots());
    }

    [Fact]
    public void Pressing_w_again_during_the_cooldown_fires_nothing()
    {
        using var s = new SkillArena();
        s.Host.TapKey("W");
        s.Host.RunFor(1f);
        int mana = s.A.Health.currentMana;
        s.Host.TapKey("W");
        Assert.False(s.S2.isAbilityActive);
        // Mana may have grown since the first volley, so only a drop counts as a payment.
        Assert.True(s.A.Health.currentMana >= mana);
        Assert.Empty(s.A.NoticesShown());
    }

    [Fact]
    public void A_stopped_clock_takes_no_skill_keys()
    {
        using var s = new SkillArena();
        s.Engine.Time.TimeScale = 0f;
        s.Host.TapKey("E");
        Assert.False(s.S3.isAbilityActive);
    }

    [Theory]
    [MemberData(nameof(AllSkills))]
    public void The_dial_counts_the_seconds_down_with_one_decimal_and_goes_blank_at_the_end(int n)
    {
        using var s = new SkillArena();
        float cooldown = n switch { 1 => 15f, 2 => 20f, 3 => 25f, _ => 35f };
        // Learned, so its button is on screen; the dial itself shows only once the skill is used.
        SkillLearning.Learn(s.A.Rig, n);
        // Switched off beforehand, so the later check on visibility passes only if Activate turns
        // the dial on.
        s.Dial(n).Entity.SetActive(false);
        s.Skill(n).Activate();
        var text = s.Dial(n);
        var fill = s.Fill(n);
        // The invariant culture keeps the decimal point whatever the machine's language is.
        Assert.Equal(cooldown.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), text.text);
        Assert.Equal(1f, fill.fillAmount, 3);
        Assert.True(text.Entity.ActiveInHierarchy, "the dial does not show on the skill's button");
        float lastValue = cooldown, lastFill = 1f;
        // Goes frame by frame to 0.1 s before the end. Equal neighbours are allowed, since with
        // one decimal the same text stands for about six frames.
        for (float t = 0f; t < cooldown - 0.1f; t += 1f / 60f)
        {
            s.Host.Step();
            float value = float.Parse(text.text, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(value <= lastValue && fill.fillAmount <= lastFill, $"the dial went up at {t}");
            Assert.Matches(@"^\d+\.\d$", text.text);
            lastValue = value;
            lastFill = fill.fillAmount;
        }
        Assert.True(lastValue <= 0.2f);
        s.Host.RunFor(0.2f);
        Assert.Equal("", text.text);
        Assert.Equal(0f, fill.fillAmount);
    }

    /// <summary>
    /// The values sit on or near rounding steps: 99.96 has to carry over to 100.0, and 14.95f is
    /// really about 14.9499998, so it reads 14.9. The cast to double keeps that small difference in
    /// the expected text.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.04f)]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    [InlineData(14.95f)]
    [InlineData(15f)]
    [InlineData(99.96f)]
    [InlineData(150.25f)]
    public void Dial_seconds_read_as_the_one_decimal_format_of_the_value(float seconds)
        => Assert.Equal(((double)seconds).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), SkillRules.Tenths(seconds));
}
