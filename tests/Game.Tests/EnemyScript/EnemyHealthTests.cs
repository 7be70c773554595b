/*
 * Checks how a demon's health reacts to hits, burns and freezes. Each test spawns a demon in a
 * DemonArena, mostly standing still far from the hero, calls TakeDamage, ApplyBurn or Freeze on
 * its health, then steps the host and reads the result. Numbers collects the floating damage texts
 * on screen, so a test can tell normal from critical hits and accepted from refused ones. The
 * hero's isCriticalHit flag decides which kind of number appears, so tests that depend on it set
 * it before the damage.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript;

public class EnemyHealthTests
{
    /// <summary>
    /// Lists plain numbers first and critical ones after them with a "crit " prefix, whatever order
    /// they appeared in. A missing text counts as an empty string, so it still shows up as an
    /// entry.
    /// </summary>
    private static List<string> Numbers(DemonArena a)
    {
        var shown = new List<string>();
        foreach (var n in a.T.Host.FindAll<FloatingDamage>()) shown.Add(n.damageText?.text ?? "");
        foreach (var n in a.T.Host.FindAll<FloatingCritical>()) shown.Add("crit " + (n.damageText?.text ?? ""));
        return shown;
    }

    [Theory]
    [InlineData(0, false, "-0")]
    [InlineData(7, false, "-7")]
    [InlineData(7, true, "crit -7")]
    public void Every_accepted_hit_shows_its_number_sounds_and_flashes_red(int damage, bool critical, string shown)
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.ForestDemon, 40f, still: true);
        var health = a.Health(demon);
        // Spawning may already have played sounds, so the check is for growth over this count.
        int sounds = a.T.Host.Sounds.Played.Count;
        a.Hero.Attack.isCriticalHit = critical;
        health.TakeDamage(damage);
        a.T.Host.Step();
        Assert.Equal(new[] { shown }, Numbers(a));
        Assert.Equal(health.maxHealth - damage, health.currentHealth);
        Assert.Equal(health.currentHealth, health.healthBar!.slider!.value);
        Assert.True(a.T.Host.Sounds.Played.Count > sounds, "no hurt sound");
        var sprite = demon.GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), sprite.color);
        // The red tint must be gone 0.25 s after the hit, and the number itself about a second
        // later.
        a.T.Host.RunFor(0.25f);
        Assert.Equal(Vector4.One, sprite.color);
        a.T.Host.RunFor(1f);
        Assert.Empty(Numbers(a));
    }

    /// <summary>
    /// Each case kills with 25 points too many, then hurts the corpse in a different way. The later
    /// damage must change nothing: health stays at -25, and there is one kill, one reward and one
    /// number.
    /// </summary>
    [Theory]
    [InlineData("overkill")]
    [InlineData("two lethal hits in one frame")]
    [InlineData("a burn after the kill")]
    public void A_kill_is_paid_and_counted_once(string how)
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.ForestDemon, 40f, still: true);
        var health = a.Health(demon);
        float xp = a.Hero.Health.experiencePoints;
        int level = a.Hero.Health.level;
        a.Hero.Attack.isCriticalHit = false;
        health.TakeDamage(health.maxHealth + 25);
        if (how == "two lethal hits in one frame") health.TakeDamage(health.maxHealth);
        else if (how == "a burn after the kill") health.ApplyBurn(5f, 3f, null, Vector3.One);
        else { a.T.Host.Step(); health.TakeDamage(3); }
        // Health is not clamped at zero, so the excess stays visible; the slider below does stop
        // at 0.
        Assert.Equal(-25, health.currentHealth);
        Assert.True(health.isDead);
        Assert.Equal(0f, health.healthBar!.slider!.value);
        Assert.Equal(1, a.Spawner.enemiesDefeated);
        // Enough experience raises the level, after which the points need not equal the old sum,
        // so a higher level also counts as paid.
        Assert.True(a.Hero.Health.experiencePoints == xp + health.Experience || a.Hero.Health.level > level);
        a.T.Host.Step();
        Assert.Single(Numbers(a));
        Assert.True(demon.GetComponent<MeleeDemonBase>()!.isEnemyDead);
        // Brackets the removal of the body: still there at about 4.8 s after the kill, gone by
        // about 5.1 s.
        a.T.Host.RunFor(4.8f);
        Assert.False(demon.IsDestroyed);
        a.T.Host.RunFor(0.3f);
        Assert.True(demon.IsDestroyed);
    }

    /// <summary>
    /// Ticks fall at 0, 1, 2 and so on while that time is below the duration: 3 s gives three
    /// ticks, and 1.5 s gives two, at 0 and 1. Halves round to the even number, so 2.5 deals 2 and
    /// 3.5 deals 4. With 8 health the second tick of 5 brings it to -2, and death cancels the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 100, new[] { 5, 5, 5 })]
    [InlineData(2.5f, 2f, 100, new[] { 2, 2 })]
    [InlineData(3.5f, 1.5f, 100, new[] { 4, 4 })]
    [InlineData(5f, 3f, 8, new[] { 5, 5 })]
    public void A_burn_ticks_once_a_second_from_the_start_until_its_time_is_up_or_the_demon_dies(float dps, float duration, int health, int[] ticks)
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.ForestDemon, 40f, still: true);
        var h = a.Health(demon);
        h.maxHealth = health;
        h.currentHealth = health;
        var fire = a.Engine.RegisterTemplate("Test Fire", e => e.AddComponent<SpriteRenderer>());
        var seen = new List<(float At, int Health)>();
        float start = a.T.Host.Time;
        h.ApplyBurn(dps, duration, fire, new Vector3(2f, 2f, 1f));
        // The first tick lands inside ApplyBurn itself, so it is recorded before any step.
        seen.Add((0f, h.currentHealth));
        var effect = h.burnEffect!;
        Assert.Equal(new Vector2(2f, 2f), effect.Transform.LocalScale);
        bool effectGoneAtKill = false;
        for (int f = 0; f < 60 * 5; f++)
        {
            int before = h.currentHealth;
            a.T.Host.Step();
            if (h.currentHealth != before) seen.Add((a.T.Host.Time - start, h.currentHealth));
            // Death must clear the effect in the same step, so the loop looks once at that moment
            // and stops.
            if (h.isDead && !effectGoneAtKill) { effectGoneAtKill = h.burnEffect is null; break; }
        }
        var dealt = new List<int>();
        int last = health;
        // Turns the recorded health values into damage per tick: 100, then 95, 90, 85 becomes 5,
        // 5, 5.
        foreach (var s in seen) { dealt.Add(last - s.Health); last = s.Health; }
        dealt[0] = health - seen[0].Health;
        Assert.Equal(ticks, dealt.ToArray());
        // Tick i is due i seconds after the start, give or take a few frames.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].At, i - 0.02f, i + 0.05f);
        if (h.isDead) Assert.True(effectGoneAtKill, "the burn effect outlived the kill");
        else
        {
            Assert.Null(h.burnEffect);
            Assert.True(effect.IsDestroyed);
        }
    }

    [Fact]
    public void A_second_burn_replaces_the_effect_and_both_keep_ticking()
    {
        using var a = new DemonArena();
        var h = a.Health(a.Spawn(EnemyKind.ForestDemon, 40f, still: true));
        h.maxHealth = h.currentHealth = 1000;
        var fire = a.Engine.RegisterTemplate("Test Fire", e => e.AddComponent<SpriteRenderer>());
        h.ApplyBurn(3f, 3f, fire, Vector3.One);
        var first = h.burnEffect!;
        a.T.Host.RunFor(0.5f);
        h.ApplyBurn(2f, 3f, fire, Vector3.One);
        a.T.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, h.burnEffect);
        a.T.Host.RunFor(4f);
        // Burns stack in damage although only the newest effect is kept: three ticks of 3 and
        // three ticks of 2 take 15 from 1000.
        Assert.Equal(1000 - 9 - 6, h.currentHealth);
    }

    [Fact]
    public void A_burn_tick_after_a_critical_swing_shows_the_critical_number()
    {
        using var a = new DemonArena();
        var h = a.Health(a.Spawn(EnemyKind.ForestDemon, 40f, still: true));
        // A burn has no critical state of its own. Its tick reads the flag left by the hero's last
        // swing, so a 4 point tick shows as critical.
        a.Hero.Attack.isCriticalHit = true;
        h.ApplyBurn(4f, 1f, null, Vector3.One);
        a.T.Host.Step();
        Assert.Equal(new[] { "crit -4" }, Numbers(a));
    }

    [Fact]
    public void A_frozen_demon_stops_at_once_and_resumes_with_its_old_velocity()
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.ForestDemon, 40f, still: true);
        var h = a.Health(demon);
        var body = demon.GetComponent<Rigidbody2D>()!;
        // Without this, gravity would change the velocity and the exact comparison after the thaw
        // would fail.
        body.gravityScale = 0f;
        body.velocity = new Vector2(-2f, 0.5f);
        h.Freeze(1f);
        Assert.True(h.IsFrozen);
        Assert.Equal(Vector2.Zero, body.velocity);
        // The freeze of 1 s must hold at 0.9 s and be over at 1.05 s.
        a.T.Host.RunFor(0.9f);
        Assert.True(h.IsFrozen);
        a.T.Host.RunFor(0.15f);
        Assert.False(h.IsFrozen);
        Assert.Equal(new Vector2(-2f, 0.5f), body.velocity);
    }

    [Fact]
    public void A_frozen_demon_neither_walks_nor_starts_attacks()
    {
        using var a = new DemonArena();
        // Spawned without still and near the hero, so the demon would walk or attack if the freeze
        // did not stop it.
        var demon = a.Spawn(EnemyKind.ForestDemon, 6f);
        a.Health(demon).Freeze(2f);
        float x = demon.Transform.Position.X;
        a.T.Host.RunFor(1.9f);
        Assert.Equal(x, demon.Transform.Position.X, 3);
        Assert.False(demon.GetComponent<MeleeDemonBase>()!.isAttacking);
        a.T.Host.RunFor(1f);
        // The freeze ends at 2 s and this is read at 2.9 s, which leaves about 0.9 s to cover more
        // than one unit towards the hero.
        Assert.True(demon.Transform.Position.X < x - 1f, "the demon did not walk on after the freeze");
    }

    [Fact]
    public void Without_a_body_a_freeze_does_nothing()
    {
        using var a = new DemonArena();
        var demon = a.Spawn(EnemyKind.ForestDemon, 40f, still: true);
        a.Engine.Destroy(demon.GetComponent<Rigidbody2D>());
        // Gives the engine a frame to finish removing the body before the freeze looks for it.
        a.T.Host.Step();
        a.Health(demon).Freeze(1f);
        Assert.False(a.Health(demon).IsFrozen);
    }
}
