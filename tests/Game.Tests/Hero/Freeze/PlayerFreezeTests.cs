/*
 * Tests PlayerFreeze, which takes the hero's controls away for a time and then returns them. The
 * tests start a freeze in a HeroArena, advance game time and compare movement, attack, the dodge
 * flag and the four skills with two full states, Locked and Free. They also cover blocking,
 * overlapping freezes, leaving the level and dying, where the controls could otherwise stay lost.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Freeze;

public class PlayerFreezeTests
{
    private static PlayerFreeze Ice(HeroArena a) => a.Move.GetComponent<PlayerFreeze>()!;

    /// <summary>
    /// A set isDodge counts as locked, although the hero is not dodging: the freeze raises the flag
    /// along with switching the components off.
    /// </summary>
    private static bool Locked(HeroArena a)
        => !a.Move.Enabled && !a.Attack.Enabled && a.Move.isDodge
        && a.Rig.skill1!.isFreeze && a.Rig.skill2!.isFreeze && a.Rig.skill3!.isFreeze && a.Rig.skill4!.isFreeze;

    /// <summary>
    /// Not the negation of Locked. A hero with some controls back and others still held fails both
    /// checks.
    /// </summary>
    private static bool Free(HeroArena a)
        => a.Move.Enabled && a.Attack.Enabled && !a.Move.isDodge
        && !a.Rig.skill1!.isFreeze && !a.Rig.skill2!.isFreeze && !a.Rig.skill3!.isFreeze && !a.Rig.skill4!.isFreeze;

    /// <summary>
    /// Finds the ice by entity name, so it also counts shells that are not attached to the hero.
    /// </summary>
    private static int Shells(HeroArena a) => a.T.Host.FindAll<SpriteRenderer>().Count(r => r.Entity.Name == EffectTemplates.Ice);

    [Fact]
    public void A_freeze_locks_every_control_for_its_time_shows_the_ice_and_then_gives_them_back()
    {
        using var a = new HeroArena();
        // Without gravity the speed cannot change by falling, so the exact comparison after the
        // thaw is meaningful.
        a.Move.rigidBody!.gravityScale = 0f;
        a.Move.rigidBody.velocity = new Vector2(2f, 0f);
        Assert.True(Ice(a).Freeze(1f, a.T.Engine.GetTemplate(EffectTemplates.Ice), Vector3.Zero, Vector3.One));
        Assert.True(Locked(a));
        Assert.Equal(Vector2.Zero, a.Move.rigidBody.velocity);
        Assert.Equal(1, Shells(a));
        a.T.Host.RunFor(0.9f);
        Assert.True(Locked(a));
        // The frame the ice breaks, the hero has the speed he was frozen with (his own steering takes over after).
        while (Ice(a).IsFrozen && a.T.Host.Time < 3f) a.T.Host.Step();
        Assert.True(Free(a));
        Assert.Equal(new Vector2(2f, 0f), a.Move.rigidBody.velocity);
        // The shell may outlast the thaw by a frame, so it is counted after one more step.
        a.T.Host.Step();
        Assert.Equal(0, Shells(a));
    }

    [Fact]
    public void A_blocking_hero_is_not_frozen()
    {
        using var a = new HeroArena();
        a.Health.isBlocking = true;
        // Refusal is reported by the return value; a null template is accepted here and simply
        // means no ice to show.
        Assert.False(Ice(a).Freeze(1f, null, Vector3.Zero, Vector3.One));
        Assert.True(Free(a));
    }

    [Fact]
    public void Of_two_overlapping_freezes_the_first_to_end_gives_the_controls_back()
    {
        using var a = new HeroArena();
        Ice(a).Freeze(1f, null, Vector3.Zero, Vector3.One);
        a.T.Host.RunFor(0.5f);
        Ice(a).Freeze(1f, null, Vector3.Zero, Vector3.One);
        a.T.Host.RunFor(0.6f);
        // The first freeze runs from 0 to 1 s and the second from 0.5 to 1.5 s. At 1.1 s the first
        // has returned the controls while the second still counts as frozen; at 1.6 s both are
        // over.
        Assert.True(Free(a));
        Assert.True(Ice(a).IsFrozen);
        a.T.Host.RunFor(0.5f);
        Assert.True(Free(a));
        Assert.False(Ice(a).IsFrozen);
    }

    [Fact]
    public void Going_home_from_the_menu_mid_freeze_leaves_the_hero_able_to_act()
    {
        using var a = new HeroArena();
        // Thirty seconds is far beyond the 4 s run below, so the freeze can end only through the
        // trip home.
        Ice(a).Freeze(30f, a.T.Engine.GetTemplate(EffectTemplates.Ice), Vector3.Zero, Vector3.One);
        a.T.Host.Find<MenuManager>()!.OnHome();
        a.T.Host.RunFor(4f);
        Assert.Equal(YokaiBlade.Game.Content.Scenes.HubScene.Name, a.T.Engine.CurrentScene);
        Assert.True(Free(a));
        Assert.False(Ice(a).IsFrozen);
        Assert.Equal(0, Shells(a));
    }

    [Fact]
    public void A_hero_who_dies_in_the_ice_is_revived_able_to_act()
    {
        using var a = new HeroArena();
        Ice(a).Freeze(1f, null, Vector3.Zero, Vector3.One);
        a.Health.TakeDamage(a.Health.currentHealth + 10);
        Assert.True(a.Health.IsDead());
        // The one-second freeze runs out during death. Attack and skills come back, but movement
        // stays off because the hero is dead; the revive has to restore it.
        a.T.Host.RunFor(1.2f);
        Assert.True(a.Attack.Enabled);
        Assert.False(a.Rig.skill1!.isFreeze);
        Assert.False(a.Move.Enabled);
        a.Health.Respawn();
        a.T.Host.Step();
        Assert.True(Free(a));
    }
}
