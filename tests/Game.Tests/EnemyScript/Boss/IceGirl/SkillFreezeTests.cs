/*
 * Puts a FrostCaster on the hero's own position, so its blow is sure to reach, and follows the
 * freeze from the hit to the release. Times run from Activate: the blow lands after about half a
 * second, and the freeze then lasts one second unless the caster is given another length.
 * AssertLocked reads the hero's state and Shells the ice around him. The later tests take away the
 * caster or leave the level mid-freeze and expect the same full release.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UISettings;

using YokaiBlade.Game.Tests.Hero;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceGirl;

public class SkillFreezeTests
{
    /// <summary>
    /// Checks all parts of the lock together, so a hero who is only partly released, say moving
    /// again but with one skill still frozen, fails.
    /// </summary>
    private static void AssertLocked(HeroArena a, bool locked)
    {
        Assert.Equal(!locked, a.Move.Enabled);
        Assert.Equal(!locked, a.Attack.Enabled);
        Assert.Equal(locked, a.Rig.skill1!.isFreeze);
        Assert.Equal(locked, a.Rig.skill2!.isFreeze);
        Assert.Equal(locked, a.Rig.skill3!.isFreeze);
        Assert.Equal(locked, a.Rig.skill4!.isFreeze);
        Assert.Equal(locked, a.Move.isDodge);
    }

    /// <summary>
    /// Shells are found by entity name and only active ones count, so a shell that is merely
    /// switched off is taken as gone.
    /// </summary>
    private static int Shells(HeroArena a) => a.T.Host.FindAll<YokaiBlade.Platform.SpriteRenderer>()
        .Count(r => r.Entity.Name == EffectTemplates.Ice && r.Entity.ActiveInHierarchy);

    [Fact]
    public void The_freezing_blow_strikes_half_a_second_in_then_holds_the_hero_for_its_time_in_an_ice_shell()
    {
        using var a = new HeroArena();
        var caster = new FrostCaster(a.T.Engine, a.Move.Transform.Position);
        caster.Skill.Activate();
        a.T.Host.RunFor(0.45f);
        AssertLocked(a, false);
        a.T.Host.RunFor(0.1f);
        Assert.Equal(90, a.Health.currentHealth);
        AssertLocked(a, true);
        Assert.Equal(1, Shells(a));

        // Running and dodging do nothing while held (the blow's own knockback settles first).
        a.T.Host.RunFor(0.15f);
        float x = a.X;
        a.Move.OnRightButton();
        a.Move.Dodge();
        // Ends about 1.35 s after Activate, still inside the freeze, which runs from about 0.5 s
        // to 1.5 s.
        a.T.Host.RunFor(0.65f);
        Assert.Equal(x, a.X, 2);
        Assert.False(a.Move.isDodging);

        // Now about 1.55 s have passed, just beyond the end of the freeze.
        a.T.Host.RunFor(0.2f);
        AssertLocked(a, false);
        Assert.Equal(0, Shells(a));
        a.T.Host.RunFor(0.3f);
        // No new input is given after the release: the right button pressed during the freeze is
        // what makes him run now.
        Assert.True(a.X > x + 0.5f, "the hero did not run after the ice broke");
    }

    [Fact]
    public void A_hero_blocking_when_the_blow_lands_takes_half_of_it_and_is_not_frozen()
    {
        using var a = new HeroArena();
        a.Health.currentMana = 100;
        // A chance of 1 takes luck out of the block, and the mana is filled beforehand so that it
        // cannot be what stops it.
        a.Health.blockChance = 1f;
        a.Health.OnBlockButton();
        Assert.True(a.Health.isBlocking);
        var caster = new FrostCaster(a.T.Engine, a.Move.Transform.Position);
        caster.Skill.Activate();
        a.T.Host.RunFor(0.6f);
        // The blow costs 10 unblocked, so half of it leaves 95 of 100.
        Assert.Equal(95, a.Health.currentHealth);
        AssertLocked(a, false);
    }

    public enum Ending { CasterRemoved, CasterSwitchedOff, CasterDeactivated }

    [Theory]
    [InlineData(Ending.CasterRemoved)]
    [InlineData(Ending.CasterSwitchedOff)]
    [InlineData(Ending.CasterDeactivated)]
    public void The_hero_is_released_on_time_whatever_happens_to_the_one_who_froze_it(Ending ending)
    {
        using var a = new HeroArena();
        var caster = new FrostCaster(a.T.Engine, a.Move.Transform.Position);
        caster.Skill.Activate();
        a.T.Host.RunFor(0.6f);
        AssertLocked(a, true);
        switch (ending)
        {
            case Ending.CasterRemoved: a.T.Engine.Destroy(caster.Entity); break;
            case Ending.CasterSwitchedOff: caster.Skill.Enabled = false; break;
            case Ending.CasterDeactivated: caster.Entity.SetActive(false); break;
        }
        // Reaches 1.6 s after Activate, past the release due at about 1.5 s.
        a.T.Host.RunFor(1f);
        AssertLocked(a, false);
        Assert.Equal(0, Shells(a));
    }

    [Fact]
    public void Frozen_then_home_from_the_menu_the_hero_walks_free_in_the_hub()
    {
        using var a = new HeroArena();
        SceneChanger.instance!.Level(31);
        a.T.Host.RunFor(2.5f);
        // The longer freeze runs until about 2 s after Activate, so it is still holding him when
        // the way home is taken at 0.6 s.
        var caster = new FrostCaster(a.T.Engine, a.Move.Transform.Position, freezeDuration: 1.5f);
        caster.Skill.Activate();
        a.T.Host.RunFor(0.6f);
        AssertLocked(a, true);
        MenuManager.instance!.OnHome();
        // Covers both the change of scene and the moment at which the freeze would have run out.
        a.T.Host.RunFor(3f);
        Assert.Equal(SceneChanger.HubScene, a.T.Engine.CurrentScene);
        AssertLocked(a, false);
        Assert.Equal(0, Shells(a));
    }
}
