/*
 * Follows the Oni's health from a first hit to the removal of its body. Damage goes in through
 * TakeDamage or a burn, and the tests read the gauge, the text, the spawner's count, the coins and
 * the hero's health. Many of them place the boss at 9, away from the hero, so that the fight does
 * not disturb the figures. The delays after death are checked by looking just before and just
 * after the expected moment.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UIMoney;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Oni;

public class OniHealthTests
{
    [Fact]
    public void A_hit_lowers_the_gauge_and_text_and_the_text_never_shows_below_zero()
    {
        using var a = new OniArena(bossX: 9f);
        // Round figures replace the template's own, so the expected text can be written out.
        a.Health.maxHealth = 100;
        a.Health.currentHealth = 100;
        a.Health.TakeDamage(30);
        Assert.Equal(70, a.Health.GetCurrentHealth());
        Assert.Equal(70f, a.Health.healthBar!.slider!.value);
        Assert.Equal("70/100", a.Health.healthText!.text);
        // 5 less 20 would be -15, yet the text must read 0 and the boss must count as dead.
        a.Health.currentHealth = 5;
        a.Health.TakeDamage(20);
        Assert.Equal("0/100", a.Health.healthText.text);
        Assert.True(a.Health.isDead);
    }

    [Fact]
    public void The_gauge_starts_full_at_the_bosss_maximum()
    {
        using var a = new OniArena(bossX: 9f);
        int max = a.Health.GetMaxHealth();
        Assert.Equal(max, a.Health.GetCurrentHealth());
        Assert.Equal(max, (int)a.Health.healthBar!.slider!.maxValue);
        Assert.Equal(max, (int)a.Health.healthBar.slider.value);
        Assert.Equal(max + "/" + max, a.Health.healthText!.text);
    }

    [Fact]
    public void Death_stops_the_boss_pays_experience_reports_once_and_removes_the_body_after_thirty_and_a_half_seconds()
    {
        using var a = new OniArena(bossX: 9f);
        int level = a.Hero.Health.level;
        a.Health.TakeDamage(99999);
        Assert.True(a.AI.IsDead());
        Assert.True(a.AI.isEnemyDead);
        // The animator has to stay enabled after death, although the AI has stopped.
        Assert.True(a.AI.animator!.Enabled);
        Assert.True(a.Hero.Health.level > level);
        Assert.Equal(1, a.Spawner.enemiesDefeated);
        // A hit on the dead boss must not report it to the spawner again, or the level's count
        // would run ahead.
        a.Health.TakeDamage(10);
        Assert.Equal(1, a.Spawner.enemiesDefeated);
        // 30.4 s and then 30.6 s after death lie on either side of the removal at 30.5 s.
        a.T.Host.RunFor(30.4f);
        Assert.False(a.Boss == null);
        a.T.Host.RunFor(0.2f);
        Assert.True(a.Boss == null);
    }

    [Fact]
    public void Its_coins_fall_in_a_row_half_a_unit_apart_on_the_ground_two_seconds_after_death()
    {
        using var a = new OniArena(bossX: 9f);
        // Without the second pickup, the coins found are only those counted by moneyPickupAmount.
        a.Health.moneyPickup2Prefab = null;
        // Taken before the blow, as the height that the coins are measured against.
        var at = a.Boss.Transform.Position;
        a.Health.TakeDamage(99999);
        a.T.Host.RunFor(1.9f);
        Assert.Empty(a.T.Host.FindAll<MoneyPickup>());
        a.T.Host.Step(8);
        // Sorted by x so that neighbours in the list are neighbours on the ground. The range of
        // 0.3 to 0.7 allows some drift around the half unit.
        var coins = a.T.Host.FindAll<MoneyPickup>().Select(c => c.Transform.Position).OrderBy(p => p.X).ToList();
        Assert.Equal(a.Health.moneyPickupAmount, coins.Count);
        for (int i = 1; i < coins.Count; i++) Assert.InRange(coins[i].X - coins[i - 1].X, 0.3f, 0.7f);
        // Above the ground line, not under it.
        Assert.All(coins, c => Assert.True(c.Y > at.Y - 0.1f, "a coin fell under the ground at " + c));
    }

    [Fact]
    public void Killed_during_its_warning_it_does_not_swing_or_hurt_the_hero()
    {
        using var a = new OniArena();
        a.Quiet();
        a.AI.nextAttackTime = 0f;
        a.AI.timeSinceLastAttack = 10f;
        // This step starts the action and its warning; the kill comes before the blow would land.
        a.T.Host.Step();
        Assert.True(a.AI.isInAction);
        int before = a.HeroHealth;
        a.Health.TakeDamage(99999);
        a.T.Host.RunFor(1.5f);
        Assert.Equal(before, a.HeroHealth);
        Assert.False(a.AI.isAttacking);
    }

    [Fact]
    public void A_blow_frame_after_death_lands_nothing()
    {
        using var a = new OniArena();
        a.Quiet();
        int before = a.HeroHealth;
        a.Health.TakeDamage(99999);
        // Called directly, as the animation's blow frames would do, because the animator still
        // runs after death.
        a.Smash.ApplyDamageOni();
        a.Quake.ApplyDamageOni3();
        Assert.Equal(before, a.HeroHealth);
    }

    [Fact]
    public void Its_gauge_leaves_the_screen_with_the_body()
    {
        using var a = new OniArena(bossX: 9f);
        // Kept from before the death, so the gauge can still be checked once the boss's entity is
        // gone.
        var frame = a.Health.healthBar!.rectTransform!.Entity;
        a.Health.TakeDamage(99999);
        a.T.Host.RunFor(29f);
        Assert.True(frame.ActiveSelf);
        a.T.Host.RunFor(2f);
        Assert.False(frame.ActiveSelf);
    }

    [Fact]
    public void Burning_ticks_count_as_hits()
    {
        using var a = new OniArena(bossX: 9f);
        int start = a.Health.currentHealth;
        // By 2.5 s three ticks of 10 have landed, hence the loss of 30.
        a.Health.ApplyBurn(10f, 3f, null, Vector3.One);
        a.T.Host.RunFor(2.5f);
        Assert.Equal(start - 30, a.Health.currentHealth);
    }
}
