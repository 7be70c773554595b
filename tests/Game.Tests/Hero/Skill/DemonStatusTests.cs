/*
 * Fires skill 3 or skill 4 at a demon built from its game template and checks its health, its
 * freeze and the effect entity attached to it at chosen moments. Demon builds the target, while
 * FireOn and Shell search its children for the effect. Time moves only when the host is stepped,
 * so each RunFor picks the instant that the asserts after it describe.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Skill;

/// <summary>The ice and fire volleys on the real demons.</summary>
public class DemonStatusTests
{
    /// <summary>
    /// A scale other than 1 also passes the label "sturdy", while scale 1 passes null. Two steps
    /// run before the component is handed over, so callers read the starting health after them.
    /// </summary>
    private static MeleeHealthBase Demon(SkillArena s, EnemyKind kind, float x, float healthScale = 1f)
    {
        var template = DemonTemplates.For(s.Engine, kind, healthScale, 1f, healthScale == 1f ? null : "sturdy");
        var demon = s.Engine.Instantiate(template, new Vector2(x, 0.05f));
        s.Host.Step(2);
        return demon.GetComponent<MeleeHealthBase>()!;
    }

    [Fact]
    public void A_critical_fire_bolt_burns_a_demon_for_ten_a_second_for_three_seconds()
    {
        using var s = new SkillArena();
        var demon = Demon(s, EnemyKind.ForestDemon, 3f, healthScale: 4f);
        int full = demon.currentHealth;
        s.S4.bulletsPerBurst = 1;
        s.S4.criticalHitChance = 1f;
        s.S4.Activate();
        s.Host.RunFor(0.65f);
        // One critical bolt burns for 10 at a time. It has struck by 0.65 s and the first 10 is
        // already gone; two more follow, giving 30, and the last second shows that no fourth
        // comes.
        Assert.Equal(full - 10, demon.currentHealth);
        Assert.NotNull(FireOn(demon));
        s.Host.RunFor(3f);
        Assert.Equal(full - 30, demon.currentHealth);
        s.Host.RunFor(1f);
        Assert.Equal(full - 30, demon.currentHealth);
        Assert.Null(FireOn(demon));
    }

    /// <summary>
    /// Matches by name prefix and skips an entity already marked for removal, so a fire that is
    /// just ending counts as gone.
    /// </summary>
    private static Entity? FireOn(MeleeHealthBase demon)
    {
        var kids = demon.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].Entity.Name.StartsWith(EffectTemplates.Burn, StringComparison.Ordinal) && !kids[i].Entity.IsBeingRemoved) return kids[i].Entity;
        return null;
    }

    [Fact]
    public void An_ice_volley_hurts_and_freezes_a_demon_once_and_the_later_shards_pass_it()
    {
        using var s = new SkillArena();
        var demon = Demon(s, EnemyKind.ForestDemon, 3f, healthScale: 4f);
        int full = demon.currentHealth;
        s.S3.skill3Damage = 7;
        s.S3.criticalHitChance = -1f;
        s.S3.Activate();
        s.Host.RunFor(0.7f);
        Assert.True(demon.IsFrozen);
        Assert.Equal(Vector2.Zero, demon.GetComponent<Rigidbody2D>()!.velocity);
        s.Host.RunFor(0.6f);
        // The volley keeps its full burst, yet the loss is 7 and not a multiple of it, because the
        // shards after the first meet a demon that is already frozen.
        Assert.Equal(full - 7, demon.currentHealth);
        s.Host.RunFor(1.5f);
        Assert.False(demon.IsFrozen);
    }

    [Theory]
    [InlineData(EnemyKind.ForestDemon, false)]
    [InlineData(EnemyKind.TempleDemon, true)]
    public void The_ice_shell_sits_on_the_demon_or_on_its_first_child_for_second_area_demons_and_melts_with_the_freeze(EnemyKind kind, bool onChild)
    {
        using var s = new SkillArena();
        var demon = Demon(s, kind, 3f, healthScale: 4f);
        s.S3.bulletsPerBurst = 1;
        s.S3.Activate();
        s.Host.RunFor(0.65f);
        var shell = Shell(demon);
        Assert.NotNull(shell);
        var anchor = onChild ? demon.Transform.GetChild(0) : demon.Transform;
        var expected = anchor.Position + new Vector2(0f, 0.9f);
        Assert.True(Vector2.Distance(expected, shell!.Transform.Position) < 1e-3f, $"the shell is at {shell.Transform.Position}, not {expected}");
        s.Host.RunFor(2.1f);
        Assert.Null(Shell(demon));
    }

    /// <summary>
    /// Searches the demon's direct children only, so the shell has to be parented to the demon
    /// itself even when it is placed at the first child's position.
    /// </summary>
    private static Entity? Shell(MeleeHealthBase demon)
    {
        var kids = demon.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].Entity.Name.StartsWith(SkillTemplates.IceShell, StringComparison.Ordinal) && !kids[i].Entity.IsBeingRemoved) return kids[i].Entity;
        return null;
    }
}
