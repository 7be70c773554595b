/*
 * Drives the Oni's choices frame by frame: walking or swinging, the special moves, turning,
 * shoving, and standing idle. A typical test builds an OniArena, calls Quiet to push the move
 * timers far ahead, then makes one move due and steps the host. The first step shows the choice
 * and its warning marker, and a longer run reaches the move itself. A due time has to be set after
 * any waiting run, or the move would start during the wait.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class OniAITests
{
    [Theory]
    [InlineData(2.6f, false, true)]  // exactly at reach: stops and swings
    [InlineData(2.7f, true, false)]  // just beyond: keeps walking
    public void Reach_decides_between_walking_and_swinging(float gap, bool walks, bool swings)
    {
        using var a = new OniArena(bossX: 20f);
        // With the hero at 0, the boss's x is the gap itself.
        a.Hero.PlaceHero(0f);
        a.PlaceBoss(gap);
        // The swing needs both its due time passed and enough time since the last attack, so both
        // are opened and distance alone decides.
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        a.T.Host.Step();
        Assert.Equal(walks, a.AI.isMove);
        Assert.Equal(walks, a.AI.animator!.GetBool("run"));
        Assert.Equal(swings, a.AI.isInAction);
        Assert.Equal(swings ? 1 : 0, a.Markers(BossTemplates.WarningMarker));
    }

    [Fact]
    public void The_club_lands_after_the_yellow_warning_and_only_in_reach_of_its_point()
    {
        using var a = new OniArena();
        a.Quiet();
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        int before = a.HeroHealth;
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
        // The hero is unhurt 0.8 s after the warning and hit by 0.9 s; by 1.5 s the whole action
        // is over and its flags are cleared.
        a.T.Host.RunFor(0.8f);
        Assert.Equal(before, a.HeroHealth);
        a.T.Host.RunFor(0.1f);
        Assert.Equal(before - a.AI.enemyDamage, a.HeroHealth);
        a.T.Host.RunFor(0.6f);
        Assert.False(a.AI.isInAction);
        Assert.False(a.AI.attackInProgress);
    }

    [Fact]
    public void Without_a_damage_point_the_swing_is_harmless()
    {
        // The hook takes the point away while the arena is being built. The boss stands at its
        // default distance, so the missing point is what spares the hero.
        using var a = new OniArena(before: ai => ai.damagePoint = null);
        a.Quiet();
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        int before = a.HeroHealth;
        a.T.Host.RunFor(1.5f);
        Assert.Equal(before, a.HeroHealth);
    }

    /// <summary>
    /// The limit is inclusive at 0.4 of the maximum: 40 of 100 slams and 41 does not. The 435 rows
    /// check that an exact product of 174 is not lost to rounding.
    /// </summary>
    [Theory]
    [InlineData(100, 40, true)]
    [InlineData(100, 41, false)]
    [InlineData(435, 174, true)]  // 0.4 x 435 = 174 exactly
    [InlineData(435, 175, false)]
    public void The_rage_slam_comes_only_at_or_below_two_fifths_health(int max, int current, bool slams)
    {
        using var a = new OniArena();
        a.Quiet();
        a.Health.maxHealth = max;
        a.Health.currentHealth = current;
        a.T.Host.RunFor(2.1f); // past the skills' own cooldown from the scene's start
        // Due at the present time, so the next step decides on it. Quiet held it back during the
        // wait.
        a.AI.nextSpecialAttackTime2 = a.Now;
        a.T.Host.Step();
        Assert.Equal(slams ? 1 : 0, a.Markers(BossTemplates.SpecialMarker));
        // The marker shows at once, but the skill starts only after the warning of about half a
        // second.
        a.T.Host.RunFor(0.55f);
        Assert.Equal(slams, a.Quake.isAttacking);
        Assert.Equal(slams, a.AI.isSkill);
    }

    [Fact]
    public void The_charge_starts_at_any_distance_but_the_smash_and_slam_need_reach()
    {
        using var a = new OniArena(bossX: 8f);
        a.Quiet();
        a.T.Host.RunFor(2.1f);
        // One point of health satisfies the rage condition, so only the distance of 8 can hold the
        // slam back.
        a.Health.currentHealth = 1;
        a.AI.nextSpecialAttackTime = a.Now;
        a.AI.nextSpecialAttackTime2 = a.Now;
        a.T.Host.Step();
        Assert.False(a.AI.isInAction);
        // The smash and slam are still due here, so the charge has to start without letting either
        // of them through.
        a.AI.nextSpecialSkillTime = a.Now;
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
        Assert.True(a.AI.isSkill);
        Assert.Equal(1, a.Markers(BossTemplates.SpecialMarker));
        a.T.Host.RunFor(0.55f);
        Assert.True(a.Charge.isAttacking);
        Assert.False(a.Smash.isAttacking);
        Assert.False(a.Quake.isAttacking);
    }

    [Theory]
    [InlineData(-8f, -1f)] // hero on the left: the Oni faces left and charges left
    [InlineData(8f, 1f)]
    public void The_charge_drives_the_way_the_Oni_faces(float heroX, float sign)
    {
        // The sign turns a charge to the left into a positive distance, so both rows share one
        // range.
        using var a = new OniArena(bossX: 0f);
        a.Quiet();
        a.Hero.PlaceHero(heroX);
        a.T.Host.RunFor(2.1f);
        a.AI.isMovingPaused = true; // no walking: only the charge moves it
        float start = a.X;
        a.AI.nextSpecialSkillTime = a.Now;
        // Covers the 0.5 s warning, the dash delay and the dash. The expected distance is half a
        // second at dash speed, give or take 15 percent: a speed of 10 would allow 4.25 to 5.75.
        a.T.Host.RunFor(0.5f + a.Charge.dashDelay + 0.6f);
        float moved = (a.X - start) * sign;
        Assert.InRange(moved, a.Charge.dashSpeed * 0.5f * 0.85f, a.Charge.dashSpeed * 0.5f * 1.15f);
    }

    [Fact]
    public void Two_moves_due_together_run_the_first_and_restart_the_others_timer()
    {
        using var a = new OniArena();
        a.Quiet();
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        // The club swing and the smash are now due in the same frame, and the swing is the one
        // that must win.
        a.AI.nextSpecialAttackTime = a.Now;
        a.T.Host.Step();
        float now = a.Now;
        Assert.Equal(1, a.Markers(BossTemplates.WarningMarker));
        Assert.Equal(0, a.Markers(BossTemplates.SpecialMarker));
        // The losing move waits a full cooldown from now. If it stayed due, it would follow as
        // soon as the swing ended.
        Assert.Equal(now + a.AI.specialAttackCooldown, a.AI.nextSpecialAttackTime, 3);
        a.T.Host.RunFor(1.5f);
        Assert.False(a.Smash.isAttacking);
        Assert.Equal(0f, a.Smash.lastActivationTime);
    }

    [Fact]
    public void It_turns_during_a_red_warning_but_not_once_a_special_move_runs()
    {
        using var a = new OniArena();
        a.Quiet();
        a.AI.nextSpecialAttackTime = a.Now;
        a.T.Host.Step();
        bool facing = a.AI.isFacingRight;
        // The hero jumps behind during the 0.5 s warning: it still turns.
        a.Hero.PlaceHero(a.X + (facing ? -2f : 2f));
        a.T.Host.Step();
        Assert.NotEqual(facing, a.AI.isFacingRight);
        a.T.Host.RunFor(0.5f);
        Assert.True(a.AI.isSkill);
        // Read again because the Oni has just turned; the old value would put the hero in front of
        // it instead of behind.
        facing = a.AI.isFacingRight;
        a.Hero.PlaceHero(a.X + (facing ? -2f : 2f));
        a.T.Host.Step(5);
        Assert.Equal(facing, a.AI.isFacingRight);
        // The sign of the x scale must agree with the flag, or the sprite would look the other
        // way.
        Assert.True(a.Boss.Transform.LocalScale.X > 0 == facing);
    }

    [Theory]
    [InlineData(1f, true)]   // in front
    [InlineData(0f, false)]  // straight above: same x
    [InlineData(-1f, false)] // behind
    public void Idle_it_shoves_only_the_enemies_in_front(float dx, bool shoved)
    {
        // Standing left of the hero makes the Oni face right, so a positive dx means in front of
        // it.
        using var a = new OniArena(bossX: -2.6f);
        a.Quiet();
        a.T.Host.Step(2);
        Assert.True(a.AI.isFacingRight);
        var other = a.Engine.CreateEntity("Demon");
        other.Layer = YokaiBlade.Game.Content.Layers.Enemy;
        // Without gravity the body stays at the height where it is placed.
        var body = other.AddComponent<YokaiBlade.Platform.Rigidbody2D>(r => r.gravityScale = 0f);
        other.AddComponent<YokaiBlade.Platform.BoxCollider2D>(c => c.size = new Vector2(0.5f, 0.5f));
        // The row with dx 0 is raised by one unit so that it is straight above; the others stand
        // at the boss's own height.
        other.Transform.Position = a.Boss.Transform.Position + new Vector2(dx, dx == 0f ? 1f : 0f);
        // The body is moved along with its transform, so that physics and scene agree before the
        // step.
        body.position = other.Transform.Position;
        a.T.Host.Step();
        Assert.Equal(shoved ? a.AI.knockbackForce : 0f, body.velocity.X, 3);
        if (!shoved) return;
        a.T.Host.RunFor(0.55f);
        // The shove is a short push: the sideways speed is back to zero within 0.55 s.
        Assert.Equal(0f, body.velocity.X, 3);
    }

    [Fact]
    public void Against_a_dead_hero_it_stands_idle_and_its_moves_wait_for_the_revival()
    {
        using var a = new OniArena(bossX: 8f);
        a.Quiet();
        a.Hero.Health.currentHealth = 0;
        // The charge ignores distance, so with it due only the hero's death can keep the Oni idle.
        a.AI.nextSpecialSkillTime = a.Now;
        float x = a.X;
        a.T.Host.RunFor(1f);
        Assert.False(a.AI.isInAction);
        Assert.False(a.AI.animator!.GetBool("run"));
        Assert.Equal(x, a.X, 3);
        a.Hero.Health.currentHealth = 100;
        // The due time passed while the hero was dead and was not pushed back, so one step after
        // the revival is enough.
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
    }

    [Fact]
    public void Frozen_it_does_nothing()
    {
        using var a = new OniArena(bossX: 8f);
        // The freeze lasts 1 s: nothing has happened at 0.9 s, and by 1.1 s the waiting charge has
        // begun.
        a.Health.Freeze(1f);
        a.AI.nextSpecialSkillTime = a.Now;
        float x = a.X;
        a.T.Host.RunFor(0.9f);
        Assert.Equal(x, a.X, 3);
        Assert.False(a.AI.isInAction);
        a.T.Host.RunFor(0.2f);
        Assert.True(a.AI.isInAction);
    }

    [Theory]
    [InlineData("en", "Oni")]
    [InlineData("vi", "Quỷ Oni")]
    [InlineData("ja", "as built")]
    public void Its_name_is_shown_in_the_players_language(string language, string shown)
    {
        // The label is given a text of its own first, so the Japanese row can show that a language
        // without a name leaves it untouched.
        using var a = new OniArena(language: language, before: ai => ai.textNameBoss!.text = "as built");
        Assert.Equal(shown, a.AI.textNameBoss!.text);
    }

    [Fact]
    public void Without_a_hero_it_switches_itself_off_with_the_warning()
    {
        using var a = new OniArena(bossX: 8f);
        // The arena's own Oni was placed while the hero still had his tag. Only the second one,
        // placed after this, looks for a hero and finds none.
        a.Hero.Move.Entity.Tag = "Untagged";
        var second = BossTemplates.Place(a.Engine, YokaiBlade.Game.Content.Levels.BossKind.Oni, new Vector2(-8f, 0.05f))!;
        var ai = second.GetComponent<Enemymau.OniAI>()!;
        a.T.Host.Step(2);
        Assert.False(ai.Enabled);
        Assert.Contains(a.T.Host.Log, l => l.Contains("Đối tượng Player không tìm thấy", StringComparison.Ordinal));
    }
}
