/*
 * Runs burns on the hero in a live arena and reads the health lost and the flames shown. Each test
 * starts a burn, by calling the controller or by letting a bullet hit, then advances the host's
 * clock to a chosen moment. The expected numbers rest on one timing: the first tick lands inside
 * the apply call, and another follows at each whole second before the burn ends. ApplyBurnEffect
 * and ApplyBurnEffect2 are two channels with a flames entity each, but both take from the same
 * health.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Status;

public class BurnEffectControllerTests
{
    private static BurnEffectController Burns(HeroArena a) => a.Move.GetComponent<BurnEffectController>()!;

    private static bool Shows(Entity? flames) => flames is not null && flames.ActiveSelf;

    /// <summary>
    /// Ticks fall at 0, 1 and 2 s, short of the end: 2.5 s gives three, so 4 x 3 = 12, while 1 s
    /// gives just the one at 0. A rate of 5.9 is cut to 5 before it is taken, so three ticks cost
    /// 15, not 17.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 3, 15)]
    [InlineData(5.9f, 3f, 3, 15)]
    [InlineData(4f, 2.5f, 3, 12)]
    [InlineData(4f, 1f, 1, 4)]
    public void A_burn_ticks_once_a_second_from_the_start_and_truncates_its_damage(float dps, float seconds, int ticks, int lost)
    {
        using var a = new HeroArena();
        a.Health.currentHealth = 100;
        Burns(a).ApplyBurnEffect(dps, seconds);
        Assert.Equal(100 - (int)dps, a.Health.currentHealth);
        a.T.Host.RunFor(ticks + 0.5f);
        Assert.Equal(lost, 100 - a.Health.currentHealth);
    }

    [Fact]
    public void The_flames_show_while_burning_and_hide_at_the_end_on_the_hero_at_the_channels_offset()
    {
        using var a = new HeroArena();
        var b = Burns(a);
        b.ApplyBurnEffect2(1f, 2f);
        var flames = b.burnEffectInstance2;
        Assert.True(Shows(flames));
        Assert.Same(a.Move.Transform, flames!.Transform.Parent);
        Assert.Equal(b.burnEffectOffset2.Y, flames.Transform.LocalPosition.Y, 3);
        Assert.Null(b.burnEffectInstance);
        a.T.Host.RunFor(2.1f);
        Assert.False(Shows(flames));
        // Reused, not made again.
        b.ApplyBurnEffect2(1f, 1f);
        Assert.Same(flames, b.burnEffectInstance2);
        Assert.True(Shows(flames));
    }

    [Fact]
    public void Burns_on_one_channel_share_the_flames_the_first_to_end_hides_them_while_the_other_keeps_burning()
    {
        using var a = new HeroArena();
        var b = Burns(a);
        b.ApplyBurnEffect(2f, 2f);
        a.T.Host.RunFor(0.5f);
        b.ApplyBurnEffect(3f, 3f);
        b.ApplyBurnEffect2(1f, 1f);
        int before = a.Health.currentHealth;
        // The clock reaches 2.2 s: the first burn ended at 2 s and hid the flames, although the
        // second runs on to 3.5 s.
        a.T.Host.RunFor(1.7f);
        Assert.False(Shows(b.burnEffectInstance));
        Assert.False(Shows(b.burnEffectInstance2));
        a.T.Host.RunFor(1f);
        // After both were set: the first burn's tick at 1 s, the second's at 1.5 and 2.5 s.
        Assert.Equal(before - 2 - 3 - 3, a.Health.currentHealth);
    }

    [Fact]
    public void A_burn_outlives_the_bullet_that_set_it()
    {
        using var a = new HeroArena();
        var bullet = a.T.Engine.CreateEntity("Fire Bullet");
        bullet.Transform.Position = a.Move.Transform.Position;
        bullet.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(0.5f, 0.5f); c.offset = new Vector2(0f, 0.8f); });
        bullet.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
        // The burn is certain and the hit itself costs nothing, so health lost afterwards comes
        // from the burn alone.
        bullet.AddComponent<NekoBulletSkill3>(n => { n.targetLayer = 1 << Layers.Player; n.burnChance = 1f; n.damage = 0f; n.destroy = 0f; });
        a.T.Host.Step(3);
        Assert.True(Shows(Burns(a).burnEffectInstance));
        Assert.True(bullet == null || !bullet.ActiveInHierarchy, "the bullet did not burst on the hero");
        int after = a.Health.currentHealth;
        a.T.Host.RunFor(2.5f);
        Assert.Equal(after - 10, a.Health.currentHealth);
    }

    [Fact]
    public void A_fallen_hero_keeps_burning_and_the_ticks_change_nothing()
    {
        using var a = new HeroArena();
        var b = Burns(a);
        b.ApplyBurnEffect(5f, 3f);
        a.Health.TakeDamage(10_000);
        int after = a.Health.currentHealth;
        // Long enough to take in the tick due at 1 s, which must leave the health where the blow
        // left it.
        a.T.Host.RunFor(1.5f);
        Assert.True(Shows(b.burnEffectInstance));
        Assert.Equal(after, a.Health.currentHealth);
        a.T.Host.RunFor(1.6f);
        Assert.False(Shows(b.burnEffectInstance));
    }
}
