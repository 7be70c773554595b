/*
 * Checks what boss bullets do on a hit, on a miss and against a dodging hero, and when fire
 * bullets set the hero alight. Fire builds a bullet from its template at an offset from the hero,
 * sets its damage and lets the test adjust the rest before any frame runs; stepping the host then
 * brings the contact. The burn test also queues the random draw, so its outcome is fixed by the
 * row.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.Tests.Hero;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Bullets;

public class BossBulletTests
{
    private static T Fire<T>(HeroArena a, float damage, Vector2 offset, Action<T>? more = null) where T : BossBullet, new()
    {
        var template = BossShots.Bullet<T>(a.T.Engine, BossFxArt.Fireball, 10);
        var e = a.T.Engine.Instantiate(template, a.Move.Transform.Position + offset);
        var b = e.GetComponent<T>()!;
        b.damage = damage;
        more?.Invoke(b);
        return b;
    }

    private static readonly Vector2 OnHero = new(0f, 0.9f);

    [Theory]
    [InlineData(10f, 10)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(6.6f, 7)]
    public void A_boss_bullet_rounds_its_damage_to_the_nearest_even_and_bursts(float damage, int lost)
    {
        using var a = new HeroArena();
        int health = a.Health.currentHealth;
        var b = Fire<BossBullet>(a, damage, OnHero);
        a.T.Host.Step(3);
        Assert.Equal(health - lost, a.Health.currentHealth);
        Assert.True(b.HasExploded);
    }

    [Fact]
    public void A_bullet_that_meets_nothing_bursts_by_itself_after_its_time_and_is_gone_after_the_burst()
    {
        using var a = new HeroArena();
        var b = Fire<BossBullet>(a, 10f, new Vector2(6f, 4f));
        // Stops 0.1 s short of the lifetime, then passes it by 0.1 s, which pins the burst to
        // destroyTime within that margin.
        a.T.Host.RunFor(b.destroyTime - 0.1f);
        Assert.False(b.HasExploded);
        a.T.Host.RunFor(0.2f);
        Assert.True(b.HasExploded);
        a.T.Host.RunFor(b.destroy + 0.1f);
        Assert.True(b.Entity == null);
    }

    [Fact]
    public void A_dodging_hero_is_passed_by_and_a_burst_bullet_hurts_nobody()
    {
        using var a = new HeroArena();
        a.Health.currentMana = 100;
        int health = a.Health.currentHealth;
        a.Move.Dodge();
        // A burn chance of 1 makes any contact set the hero alight, so the missing burn shows that
        // the bullet did not take effect at all.
        var b = Fire<NekoBulletSkill3>(a, 10f, OnHero, n => n.burnChance = 1f);
        a.T.Host.Step(2);
        Assert.Equal(health, a.Health.currentHealth);
        Assert.False(b.HasExploded);
        Assert.False(a.Move.GetComponent<BurnEffectController>()!.IsBurning);
    }

    public enum Kind { Fire, KingsFire }

    [Theory]
    // kind, burn chance, the draw, hero has a burn controller, direct damage, channel set alight (0 none)
    [InlineData(Kind.Fire, 0.5f, 0.5f, true, 7, 1)]
    [InlineData(Kind.Fire, 0.5f, 0.51f, true, 7, 0)]
    [InlineData(Kind.Fire, 0f, 0f, true, 7, 1)]
    [InlineData(Kind.Fire, 1f, 1f, true, 7, 1)]
    [InlineData(Kind.Fire, 1f, 0f, false, 7, 0)]
    [InlineData(Kind.KingsFire, 0.5f, 0.5f, true, 0, 2)]
    [InlineData(Kind.KingsFire, 0.5f, 0.9f, true, 0, 0)]
    [InlineData(Kind.KingsFire, 1f, 0f, false, 0, 0)]
    public void Fire_bullets_burn_on_their_own_channel_by_the_draw(Kind kind, float chance, float draw, bool controller, int direct, int channel)
    {
        using var a = new HeroArena();
        var burns = a.Move.GetComponent<BurnEffectController>()!;
        if (!controller)
        {
            a.T.Engine.Destroy(burns);
            a.T.Host.Step();
        }
        a.Health.currentHealth = 100;
        // The hero burns when the draw is at most the chance: 0.5 against 0.5 lights him, 0.51
        // does not, and a chance of 0 still does on a draw of 0.
        a.T.Engine.Random.QueueValue(draw);
        NekoBulletSkill3 b = kind == Kind.Fire
            ? Fire<NekoBulletSkill3>(a, 7.9f, OnHero, n => { n.burnChance = chance; n.burnDamage = 4f; })
            : Fire<FireKingBulletSkill4>(a, 7.9f, OnHero, n => { n.burnChance = chance; n.burnDamage = 4f; });
        a.T.Host.Step(3);
        Assert.True(b.HasExploded);
        // One burn tick of 4 lands within the three steps. For Fire on channel 1 that leaves 100 -
        // 7 - 4 = 89; the 7.9 damage counts as 7 here, not rounded up as a plain BossBullet would.
        int burnTick = channel == 0 ? 0 : 4;
        Assert.Equal(100 - direct - burnTick, a.Health.currentHealth);
        if (!controller) return;
        Assert.Equal(channel == 1, burns.burnEffectInstance is { } f1 && f1.ActiveSelf);
        Assert.Equal(channel == 2, burns.burnEffectInstance2 is { } f2 && f2.ActiveSelf);
    }
}
