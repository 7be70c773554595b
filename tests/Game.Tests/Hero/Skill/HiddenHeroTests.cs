/*
 * Deactivates the hero's rig while an action or effect is under way, reactivates it and checks
 * that no busy, regenerating, frozen or invincible state is left over. Two tests toggle the rig
 * from the callbacks of registered scenes, so the change happens within a scene load; the other
 * two call SetActive directly. Each test first asserts that the state was entered, because the
 * closing asserts would otherwise pass on a hero that had never left its idle state.
 */
using Playermau;

namespace YokaiBlade.Game.Tests.Hero.Skill;

/// <summary>A scene change that hides the hero in the middle of an action, then shows it again.</summary>
public class HiddenHeroTests
{
    public enum Action { Swing, DashStrike, Volley, FreezingVolley, BurningVolley }

    /// <summary>
    /// The default arm serves BurningVolley, so a new Action value starts skill 4 unless it gets a
    /// case of its own.
    /// </summary>
    private static void Start(SkillArena s, Action action)
    {
        switch (action)
        {
            case Action.Swing: s.A.Attack.OnAttackButton(); break;
            case Action.DashStrike: s.S1.Activate(); break;
            case Action.Volley: s.S2.Activate(); break;
            case Action.FreezingVolley: s.S3.Activate(); break;
            default: s.S4.Activate(); break;
        }
    }

    /// <summary>
    /// A swing counts as busy until canAttack is back as well, so a hero whose isAttacking has
    /// dropped but who may not swing yet is still reported.
    /// </summary>
    private static bool AnyBusy(SkillArena s) =>
        s.A.Attack.isAttacking || !s.A.Attack.canAttack || s.S1.isAttacking
        || s.S2.isAbilityActive || s.S3.isAbilityActive || s.S4.isAbilityActive;

    [Theory]
    [InlineData(Action.Swing)]
    [InlineData(Action.DashStrike)]
    [InlineData(Action.Volley)]
    [InlineData(Action.FreezingVolley)]
    [InlineData(Action.BurningVolley)]
    public void A_hero_hidden_by_a_scene_change_mid_action_can_act_again_when_shown(Action action)
    {
        using var s = new SkillArena();
        var rig = s.A.Rig.Entity;
        s.Engine.RegisterScene("Hero Hidden", _ => rig.SetActive(false));
        s.Engine.RegisterScene("Hero Shown", _ => rig.SetActive(true));

        Start(s, action);
        s.Host.Step(5);
        Assert.True(AnyBusy(s));

        s.Host.LoadScene("Hero Hidden");
        s.Host.Step(3);
        s.Host.LoadScene("Hero Shown");
        s.Host.Step(3);
        Assert.False(AnyBusy(s));

        // And it really acts: a swing starts, and after it the dash strike.
        s.A.Attack.OnAttackButton();
        s.Host.Step();
        Assert.True(s.A.Attack.isAttacking);
        s.Host.RunFor(1f);
        Assert.False(s.A.Attack.isAttacking);
        // Full mana and a last activation far in the past rule out the ordinary refusals. Without
        // them the DashStrike case would still be inside the cooldown of its own first strike.
        s.A.Health.currentMana = s.A.Health.baseMaxMana;
        s.S1.lastActivationTime = -1000f;
        s.S1.Activate();
        Assert.True(s.S1.isAttacking);
    }

    [Fact]
    public void A_hero_hidden_while_drinking_can_drink_again_and_regains_its_regeneration_when_shown()
    {
        using var s = new SkillArena();
        var rig = s.A.Rig.Entity;
        var health = s.A.Health;
        s.Engine.RegisterScene("Hero Hidden", _ => rig.SetActive(false));
        s.Engine.RegisterScene("Hero Shown", _ => rig.SetActive(true));
        health.StartCoroutine(health.HealOverTime());
        health.StartCoroutine(health.ManaOverTime());
        health.StartHealing();
        s.Host.Step(5);
        // The two coroutines raise isHealing and isManaling, while StartHealing raises isHealing2
        // and isManaling2, so all four show that both kinds of recovery are running.
        Assert.True(health.isHealing && health.isManaling && health.isHealing2 && health.isManaling2);

        s.Host.LoadScene("Hero Hidden");
        s.Host.Step(3);
        s.Host.LoadScene("Hero Shown");
        s.Host.Step(3);
        Assert.False(health.isHealing || health.isManaling);

        // The next potion works, and regeneration can be granted again.
        health.currentHealth = 10;
        health.StartCoroutine(health.HealOverTime());
        // No step lies between the start and this assert, so the coroutine has to raise its flag
        // in the part that runs at once.
        Assert.True(health.isHealing);
        health.StartHealing();
        Assert.True(health.isHealing2 && health.isManaling2);
        s.Host.RunFor(1.2f);
        Assert.True(health.currentHealth > 10);
    }

    [Fact]
    public void A_hero_hidden_while_frozen_is_free_when_shown_without_any_scene_load()
    {
        using var s = new SkillArena();
        var freeze = s.A.Rig.Entity.GetComponentInChildren<PlayerFreeze>(includeInactive: true)!;
        Assert.True(freeze.Freeze(5f, null, default, System.Numerics.Vector3.One));
        s.Host.Step(3);
        // The freeze reaches beyond its own component: it sets the flag on the skills and disables
        // the attack, so the release has to undo each of these.
        Assert.True(freeze.IsFrozen && s.S1.isFreeze && !s.A.Attack.Enabled);

        s.A.Rig.Entity.SetActive(false);
        s.Host.Step(3);
        s.A.Rig.Entity.SetActive(true);
        s.Host.Step(3);
        // Only a few steps have passed of a freeze of five seconds, so it cannot have run out by
        // itself; hiding the hero must have ended it.
        Assert.False(freeze.IsFrozen || s.S1.isFreeze || s.S4.isFreeze);
        Assert.True(s.A.Attack.Enabled && s.A.Move.Enabled);
    }

    [Fact]
    public void A_hero_hidden_during_the_spell_after_a_revival_is_not_left_invincible_for_good()
    {
        using var s = new SkillArena();
        var health = s.A.Health;
        health.OnRespawnHome();
        s.Host.Step(3);
        Assert.True(health.IsInvincible());

        s.A.Rig.Entity.SetActive(false);
        s.Host.Step(3);
        s.A.Rig.Entity.SetActive(true);
        s.Host.Step(3);
        Assert.False(health.IsInvincible());
    }
}
