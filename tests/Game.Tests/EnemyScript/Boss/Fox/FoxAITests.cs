/*
 * Checks how the Fox's AI times its lunge, and what becomes of it when a bite is under way, the
 * skill refuses or the Fox dies. The tests steer by writing nextAttackTime and
 * nextSpecialAttackTime, where 1e6 is a time no run reaches. Run then steps frames until a
 * condition holds, which lets a test act on the very frame a move starts.
 */
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Fox;

public class FoxAITests
{
    /// <summary>
    /// The hero is made invincible so that a long watch cannot end in its death. The caller owns
    /// the arena and has to dispose it.
    /// </summary>
    private static (BossArena A, FoxAI Fox) Arena(float bossX)
    {
        var a = new BossArena(BossKind.Fox, bossX);
        var fox = (FoxAI)a.Actor;
        a.Hero.Health.invincible = true;
        return (a, fox);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(15f)]
    public void The_lunge_comes_every_cooldown_at_any_distance_after_its_red_warning(float distance)
    {
        var (a, fox) = Arena(distance);
        using var _ = a;
        fox.nextAttackTime = 1e6f;
        fox.followSpeed = 0f;
        var starts = new List<float>();
        float begin = a.T.Host.Time;
        bool was = false;
        // Sixteen seconds must hold two lunges but not a third, which fits a cooldown of roughly
        // 5.2 to 7.7 s.
        for (int i = 0; i < 60 * 16; i++)
        {
            a.T.Host.Step();
            if (fox.isSkill && !was) starts.Add(a.T.Host.Time - begin);
            was = fox.isSkill;
        }
        // Placed at the start: the first lunge after one cooldown, then one per cooldown, each 0.5 s after its warning.
        Assert.Equal(2, starts.Count);
        Assert.InRange(starts[0], fox.specialAttackCooldown + 0.45f, fox.specialAttackCooldown + 0.55f);
        // The half-second warning precedes both starts, so it cancels out and the gap is one bare
        // cooldown.
        Assert.InRange(starts[1] - starts[0], fox.specialAttackCooldown - 0.05f, fox.specialAttackCooldown + 0.05f);
    }

    [Fact]
    public void A_lunge_due_during_a_bite_waits_for_the_first_free_frame()
    {
        var (a, fox) = Arena(2f);
        using var _ = a;
        fox.nextSpecialAttackTime = 1e6f;
        Assert.True(Run(a, 4f, () => fox.isAttacking), "no bite");
        fox.nextSpecialAttackTime = a.T.Host.Time;
        a.T.Host.Step();
        // Still due: the bite holds it, and its timer has not restarted.
        Assert.True(fox.nextSpecialAttackTime <= a.T.Host.Time);
        Assert.True(Run(a, 2f, () => !fox.isAttacking && !fox.attackInProgress));
        // The timer restarts when the lunge is taken up, before isSkill rises, so the two are
        // awaited one after the other.
        Assert.True(Run(a, 0.1f, () => fox.nextSpecialAttackTime > a.T.Host.Time));
        Assert.True(Run(a, 1f, () => fox.isSkill), "the waiting lunge never came");
    }

    [Fact]
    public void A_lunge_refused_by_the_skills_own_cooldown_still_roars_turns_to_the_trigger_and_holds_still()
    {
        var (a, fox) = Arena(5f);
        using var _ = a;
        fox.nextAttackTime = 1e6f;
        fox.specialAttackCooldown = 0.6f; // the next lunge falls inside the skill's two seconds
        // Past the skill's first two seconds, so the first lunge is not refused.
        fox.nextSpecialAttackTime = a.T.Host.Time + 2.1f;
        Assert.True(Run(a, 3f, () => fox.isSkill));
        Assert.True(fox.foxSkill!.isAttacking);
        Assert.True(Run(a, 2f, () => !fox.isInAction));
        Assert.True(Run(a, 2f, () => fox.isSkill), "no second lunge");
        // The skill refused it (within its cooldown), but the Fox played the move all the same.
        Assert.False(fox.foxSkill.isAttacking);
        Assert.True(fox.skillAudio!.isPlaying);
        Assert.True(fox.isMovingPaused);
        float x = a.X;
        // A condition that never holds turns Run into a plain wait, here ending just before the
        // attack delay does.
        Run(a, fox.attackDelay - 0.1f, () => false);
        Assert.Equal(x, a.X, 3);
    }

    [Fact]
    public void A_Fox_felled_as_its_lunge_starts_neither_drives_on_nor_strikes()
    {
        var (a, fox) = Arena(2.2f);
        using var _ = a;
        // Undoes the arena's invincibility and the grace after a respawn, or the unchanged health
        // below would prove nothing.
        a.Hero.Health.invincible = false;
        a.Hero.Health.invincibleTimeAfterRespawn = 0f;
        fox.nextAttackTime = 1e6f;
        fox.nextSpecialAttackTime = a.T.Host.Time + 2.1f;
        Assert.True(Run(a, 3f, () => fox.isSkill));
        Assert.True(fox.foxSkill!.isAttacking);
        a.Health.TakeDamage(a.Health.currentHealth);
        float x = a.X;
        int hero = a.Hero.Health.currentHealth;
        a.T.Host.RunFor(1f);
        Assert.Equal(hero, a.Hero.Health.currentHealth);
        Assert.Equal(x, a.X, 1);
    }

    /// <summary>
    /// Steps a frame before each check, so a condition that already holds is still seen one frame
    /// later. False means the time ran out first.
    /// </summary>
    private static bool Run(BossArena a, float seconds, Func<bool> until)
    {
        for (float end = a.T.Host.Time + seconds; a.T.Host.Time < end;)
        {
            a.T.Host.Step();
            if (until()) return true;
        }
        return false;
    }
}
