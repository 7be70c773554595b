/*
 * Tests the hero's attack button over time: which clicks start a swing, which combo step each
 * swing is, and how swings interact with running, dodging and death. SwingsFor replays a list of
 * click times and records attackCounter whenever isAttacking turns from false to true. The other
 * tests drive the attack and movement components directly. Swings last about 0.7 s, and the click
 * times in the tests are built around that.
 */
namespace YokaiBlade.Game.Tests.Hero.Attack;

public class ComboTests
{
    /// <summary>Clicks at the given times (seconds from now) and returns the step of every swing that started.</summary>
    private static List<int> SwingsFor(HeroArena a, float[] clickTimes, float runOn = 1f)
    {
        var steps = new List<int>();
        float start = a.T.Host.Time;
        // Starts from the present state, so a swing already under way isn't counted as a new one.
        bool swinging = a.Attack.isAttacking;
        int next = 0;
        float end = clickTimes[^1] + runOn;
        while (a.T.Host.Time - start < end)
        {
            // The small tolerance keeps rounding in the summed time from pushing a click one frame
            // late. At most one click is sent per frame.
            if (next < clickTimes.Length && a.T.Host.Time - start >= clickTimes[next] - 1e-4f)
            {
                a.Attack.OnAttackButton();
                next++;
            }
            a.T.Host.Step();
            // Only the change from idle to attacking counts, so a swing lasting many frames adds
            // one entry.
            if (a.Attack.isAttacking && !swinging) steps.Add(a.Attack.attackCounter);
            swinging = a.Attack.isAttacking;
        }
        return steps;
    }

    private static float[] Every(float interval, int count)
    {
        var times = new float[count];
        for (int i = 0; i < count; i++) times[i] = i * interval;
        return times;
    }

    /// <summary>
    /// At 0.5 s each second click falls inside a swing and starts none, so 12 clicks give 6 swings,
    /// one per second, and the steps run on. At 0.8 s and 1.2 s each click swings, but the combo
    /// has gone back to step 1 by then.
    /// </summary>
    public static TheoryData<float, int, int[]> Rhythms => new()
    {
        { 0.5f, 12, new[] { 1, 2, 3, 1, 2, 3 } },
        { 0.8f, 5, new[] { 1, 1, 1, 1, 1 } },
        { 1.2f, 3, new[] { 1, 1, 1 } },
    };

    [Theory]
    [MemberData(nameof(Rhythms))]
    public void The_click_rhythm_decides_which_clicks_swing_and_which_step_each_swing_is(float interval, int clicks, int[] expected)
    {
        using var a = new HeroArena();
        Assert.Equal(expected, SwingsFor(a, Every(interval, clicks)));
    }

    [Fact]
    public void Swinging_without_a_pause_for_a_minute_keeps_one_reset_watch_not_one_per_swing()
    {
        using var a = new HeroArena();
        SwingsFor(a, new[] { 0f }); // the hero's own routines settle
        // The baseline is taken after one full swing and a second of rest, so routines that run
        // all the time are already in it.
        int settled = a.T.Engine.Routines.Count;
        // With runOn at 0 the routines are counted while the combo is still going, before a rest
        // could clear them away. 120 clicks at 0.5 s last about a minute and start about one swing
        // per second.
        var steps = SwingsFor(a, Every(0.5f, 120), runOn: 0f);
        Assert.True(steps.Count >= 50, "swings: " + steps.Count);
        Assert.InRange(a.T.Engine.Routines.Count, 0, settled + 3);
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3 }, steps.Take(6).ToArray());
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1.5f)]
    public void A_click_after_a_pause_starts_the_combo_over(float pause)
    {
        using var a = new HeroArena();
        // The clicks at 0 and 1.0 swing as steps 1 and 2, while those at 0.5 and 1.5 fall inside
        // those swings. The last click comes at 2.1 or 3.0 s, after the second swing, and must be
        // step 1 instead of 3.
        var steps = SwingsFor(a, new[] { 0f, 0.5f, 1.0f, 1.5f, 1.5f + pause });
        Assert.Equal(new[] { 1, 2 }, steps.Take(2).ToArray());
        Assert.Equal(1, steps[^1]);
    }

    [Fact]
    public void A_swing_holds_the_hero_still_for_seven_tenths_of_a_second()
    {
        using var a = new HeroArena();
        // The right button stays held throughout, so the hero would run if the swing did not hold
        // him.
        a.Move.OnRightButton();
        a.Attack.OnAttackButton();
        a.T.Host.Step();
        Assert.True(a.Attack.isAttacking);
        Assert.True(a.Move.animator!.GetBool("attack"));
        float began = a.T.Host.Time;
        float x = a.X;
        // The animator flag drops between 0.38 and 0.43 s, well before the swing itself ends at
        // about 0.7 s.
        a.T.Host.RunFor(0.38f);
        Assert.True(a.Move.animator.GetBool("attack"));
        a.T.Host.RunFor(0.05f);
        Assert.False(a.Move.animator.GetBool("attack"));
        Assert.True(a.Attack.isAttacking);
        while (a.Attack.isAttacking) a.T.Host.Step();
        Assert.InRange(a.T.Host.Time - began, 0.69f, 0.75f);
        Assert.InRange(a.X - x, -0.06f, 0.1f);
        a.T.Host.RunFor(0.3f);
        Assert.True(a.X - x > 0.8f, "the hero did not run on after the swing");
    }

    [Fact]
    public void An_attack_pressed_while_dodging_starts_when_the_dodge_ends()
    {
        using var a = new HeroArena();
        a.Move.Dodge();
        a.T.Host.Step();
        a.Attack.OnAttackButton();
        int frames = 0;
        // The frame limit keeps the test from hanging if the dodge does not end. Until it does,
        // the press must stay pending in isOnAttack without a swing starting.
        while (a.Move.isDodging && frames++ < 60)
        {
            a.T.Host.Step();
            Assert.True(a.Attack.isOnAttack || !a.Move.isDodging);
            if (a.Move.isDodging) Assert.False(a.Attack.isAttacking);
        }
        a.T.Host.Step();
        Assert.True(a.Attack.isAttacking, "the pending attack did not start after the dodge");
        Assert.Equal(1, a.Attack.attackCounter);
    }

    [Fact]
    public void An_attack_pressed_while_dodging_is_dropped_when_let_go_first()
    {
        using var a = new HeroArena();
        a.Move.Dodge();
        a.T.Host.Step();
        a.Attack.OnAttackButton();
        a.T.Host.Step(3);
        // Letting go during the dodge withdraws the pending press, so the counter is still 0
        // afterwards.
        a.Attack.OffAttackButton();
        a.T.Host.RunFor(0.5f);
        Assert.Equal(0, a.Attack.attackCounter);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("killed by damage")]
    public void A_dead_hero_swings_nothing(string how)
    {
        using var a = new HeroArena();
        // Health can reach zero by direct assignment or through TakeDamage, and both ways must
        // block the attack.
        if (how == "killed") a.Health.currentHealth = 0;
        else a.Health.TakeDamage(1000);
        a.T.Host.Step();
        a.Attack.OnAttackButton();
        a.T.Host.RunFor(0.5f);
        Assert.False(a.Attack.isAttacking);
        Assert.Equal(0, a.Attack.attackCounter);
        // The press isn't kept pending either, so no swing is waiting.
        Assert.False(a.Attack.isOnAttack);
    }
}
