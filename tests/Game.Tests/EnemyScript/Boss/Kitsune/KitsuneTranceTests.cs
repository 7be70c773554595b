/*
 * These tests start the Kitsune's trance by hand and follow its healing, its change of animation
 * set and what her death does to both. Quiet gives a fight with all her timed moves parked, so her
 * health and her animator change through the trance or the test's own blows. Times run from the
 * Activate call at 60 frames a second. The last test hands her a different trance set before the
 * fight starts, since the set is examined during setup.
 */
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Kitsune;

public class KitsuneTranceTests
{
    /// <summary>
    /// The delay lets the clock run before the trance starts, so the healing can be tried from
    /// different starting times.
    /// </summary>
    private static KitsuneFight Quiet(float delay = 0f)
    {
        var f = new KitsuneFight(10f, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f; });
        if (delay > 0f) f.T.Host.RunFor(delay);
        return f;
    }

    /// <summary>
    /// The fraction is dropped at each tick: 7.9 heals 7, five times, so 100 becomes 135, where
    /// dropping it once at the end would give 139. In the last row 950 plus 100 would pass the
    /// maximum, so it stops at 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 7.9f, 100, 135)]
    [InlineData(2f / 60f, 7.9f, 100, 135)]
    [InlineData(18f / 60f, 1f, 100, 105)]
    [InlineData(61.3f, 20f, 100, 200)]
    [InlineData(0f, 20f, 950, 1000)]
    public void A_trance_heals_five_times_once_a_second_with_the_fraction_dropped_and_never_past_full(float startAfter, float perSecond, int from, int to)
    {
        using var f = Quiet(startAfter);
        f.Health.maxHealth = 1000;
        f.Health.currentHealth = from;
        f.Trance.healthPerSecond = perSecond;
        f.Trance.Activate();
        var ticks = new List<int>();
        int last = from;
        // Frames count from 1, so frame 60 is one second after the start. The sixth second shows
        // that no further heal follows the fifth.
        for (int frame = 1; frame <= 60 * 6; frame++)
        {
            f.T.Host.Step();
            if (f.Health.currentHealth != last) ticks.Add(frame);
            last = f.Health.currentHealth;
        }
        Assert.Equal(to, f.Health.currentHealth);
        // The capped row is left out because its later ticks change nothing and so are not
        // recorded: 970, 990, 1000, then no more.
        if (to < 1000) Assert.Equal(new[] { 60, 120, 180, 240, 300 }, ticks);
        Assert.Equal(to + "/1000", f.Health.healthText!.text);
    }

    [Fact]
    public void The_trance_shows_its_own_set_after_a_beat_and_holds_her_still_at_its_end()
    {
        using var f = Quiet();
        var normal = f.Animator.runtimeAnimatorController;
        f.Trance.Activate();
        f.T.Host.RunFor(0.55f);
        // Sets are compared by reference, so KitsuneAnimations has to hand back the same object on
        // each call. The swap falls between 0.55 and 0.65 s.
        Assert.Same(normal, f.Animator.runtimeAnimatorController);
        f.T.Host.RunFor(0.1f);
        Assert.Same(KitsuneAnimations.Trance(), f.Animator.runtimeAnimatorController);
        // She may move and act in the middle of the trance.
        Assert.False(f.AI.isInAction);
        // This reaches 5.05 s, just past the fifth heal. The ability is over but she is held; her
        // own set is back by 5.7 s and she is free by 6.8 s.
        f.T.Host.RunFor(4.4f);
        Assert.False(f.Trance.isAbilityActive);
        Assert.True(f.AI.isMovingPaused && f.AI.isInAction);
        f.T.Host.RunFor(0.65f);
        Assert.Same(normal, f.Animator.runtimeAnimatorController);
        f.T.Host.RunFor(1.1f);
        Assert.False(f.AI.isMovingPaused || f.AI.isInAction);
    }

    /// <summary>
    /// 0.3 s is before the trance set is shown and 2 s is well after it, yet in both cases her
    /// death must end up in that set.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Fallen_in_the_trance_she_stops_healing_and_her_death_plays_in_the_trance_set(float after)
    {
        using var f = Quiet();
        f.Health.currentHealth = 50;
        f.Trance.Activate();
        f.T.Host.RunFor(after);
        f.Health.TakeDamage(f.Health.currentHealth + 5);
        // Read after the blow, so the test does not assume what health a killing hit leaves; it
        // only must not rise again.
        int dead = f.Health.currentHealth;
        f.T.Host.RunFor(3f);
        Assert.Equal(dead, f.Health.currentHealth);
        Assert.Same(KitsuneAnimations.Trance(), f.Animator.runtimeAnimatorController);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("die"));
    }

    [Fact]
    public void A_trance_set_without_a_death_gives_way_to_her_own_set_when_she_falls()
    {
        // This set has a die trigger but no die state, so the trigger alone could not play a
        // death.
        var bare = new AnimatorController("Bare Trance").AddBool("run").AddTrigger("skill2").AddTrigger("die");
        bare.defaultState = bare.AddState("idle", null);
        using var f = new KitsuneFight(10f, a =>
        {
            a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f;
            a.GetComponent<KitsuneSkill2>()!.healingAnimatorController = bare;
        });
        Assert.Contains(f.T.Host.Log, l => l.StartsWith("Warning: The Kitsune's healing animation set has no death state", StringComparison.Ordinal));
        f.Trance.Activate();
        f.T.Host.RunFor(1f);
        Assert.Same(bare, f.Animator.runtimeAnimatorController);
        f.Health.TakeDamage(f.Health.currentHealth + 5);
        // Within two frames of the blow her own set must be back and already in its die state.
        f.T.Host.Step(2);
        Assert.Same(KitsuneAnimations.Normal(), f.Animator.runtimeAnimatorController);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo(0).IsName("die"));
    }
}
