/*
 * Checks what a single hit does to the hero and to everything that shows it: health, mana, gauges,
 * texts, sounds, floating numbers, colour and knockback. TakeDamage settles the numbers, sounds
 * and death at once, while the flash, the push and the removal of effects play out over later
 * frames, so the tests step the host before checking those. A blocked hit, an open hit, an
 * untouchable hero and a killing hit each take their own path. Sound checks note how many were
 * played before the hit and look only at what came after.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

public class PlayerHealthDamageTests
{
    private static Vector4 BodyColour(HeroScene s) => s.Health.GetComponent<SpriteRenderer>()!.color;

    [Theory]
    [InlineData(7, 3)]
    [InlineData(1, 0)]
    [InlineData(30, 15)]
    public void A_blocked_hit_costs_half_rounded_down_and_ten_mana(int damage, int lost)
    {
        using var s = new HeroScene();
        s.Health.OnBlockButton();
        Assert.True(s.Health.IsBlocking());
        float x = s.Health.Transform.Position.X;
        int sound = s.Host.Sounds.Played.Count;

        s.Health.TakeDamage(damage);

        Assert.Equal(100 - lost, s.Health.currentHealth);
        Assert.Equal(90, s.Health.currentMana);
        Assert.Equal($"{100 - lost}/100", s.Health.healthText!.text);
        Assert.Equal("90/100", s.Health.manaText!.text);
        Assert.Equal(100 - lost, s.Health.healthBar!.slider!.value);
        Assert.Equal(90, s.Health.manaBar!.slider!.value);
        Assert.Equal(new[] { "sfx/block" }, s.SoundsSince(sound));
        // The number shown is the health really lost, so a blocked hit of 1 shows "-0".
        Assert.Equal(new[] { "-" + lost }, s.Shown<FloatingDamage>(f => f.damageText));
        // Neither the red flash nor the push.
        Assert.Equal(Vector4.One, BodyColour(s));
        Assert.Equal(Vector2.Zero, s.Health.velocity);
        // Twelve frames, about 0.2 seconds, give a late push or flash time to show itself.
        s.Host.Step(12);
        Assert.Equal(x, s.Health.Transform.Position.X, 3);
        Assert.Equal(Vector4.One, BodyColour(s));
    }

    [Fact]
    public void An_unblocked_hit_hurts_flashes_red_for_a_fifth_of_a_second_and_shows_the_number()
    {
        using var s = new HeroScene();
        int sound = s.Host.Sounds.Played.Count;

        s.Health.TakeDamage(7);

        Assert.Equal(93, s.Health.currentHealth);
        Assert.Equal(100, s.Health.currentMana);
        Assert.Equal("93/100", s.Health.healthText!.text);
        Assert.Equal(93, s.Health.healthBar!.slider!.value);
        Assert.Equal(new[] { "sfx/hurt" }, s.SoundsSince(sound));
        Assert.Equal(new[] { "-7" }, s.Shown<FloatingDamage>(f => f.damageText));
        // The red is looked for after one frame, and it has to be gone 0.25 seconds later, just
        // past its length of 0.2.
        s.Host.Step();
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), BodyColour(s));
        s.Host.RunFor(0.25f);
        Assert.Equal(Vector4.One, BodyColour(s));
    }

    [Fact]
    public void The_damage_number_appears_at_the_point_above_the_hero_and_goes_after_a_second()
    {
        using var s = new HeroScene();
        s.Health.TakeDamage(5);
        var number = Assert.Single(s.Host.FindAll<FloatingDamage>());
        Assert.Equal(s.Health.pointShowDamage!.Position, number.Transform.Position);
        s.Host.RunFor(0.9f);
        Assert.Single(s.Host.FindAll<FloatingDamage>());
        // The two waits add up to 1.05 seconds, so the number is seen shortly before and shortly
        // after its one-second life.
        s.Host.RunFor(0.15f);
        Assert.Empty(s.Host.FindAll<FloatingDamage>());
    }

    [Fact]
    public void A_blocked_hit_shows_the_guard_effect_at_the_hero_offset_for_one_second()
    {
        using var s = new HeroScene();
        s.Health.OnBlockButton();
        s.Health.TakeDamage(6);
        var guard = s.Engine.FindEntity(YokaiBlade.Game.Content.Templates.EffectTemplates.Guard);
        Assert.NotNull(guard);
        var off = s.Health.invincibilityEffectOffset;
        // The offset has three components, but only x and y take part in the position.
        Assert.Equal(s.Health.Transform.Position + new Vector2(off.X, off.Y), guard!.Transform.Position);
        Assert.Equal(Vector3.Zero, guard.Transform.EulerAngles);
        s.Host.RunFor(0.9f);
        Assert.NotNull(s.Engine.FindEntity(YokaiBlade.Game.Content.Templates.EffectTemplates.Guard));
        s.Host.RunFor(0.15f);
        Assert.Null(s.Engine.FindEntity(YokaiBlade.Game.Content.Templates.EffectTemplates.Guard));
    }

    [Fact]
    public void A_second_hit_inside_the_push_restarts_it_and_the_first_push_still_ends_on_time()
    {
        using var s = new HeroScene();
        // The hero is turned to face left, which makes the knockback point to the right.
        s.Health.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        s.Host.Step(5);
        s.Health.TakeDamage(2);
        s.Host.Step(3);
        s.Health.TakeDamage(2);
        // Three frames, about 0.05 seconds, separate the hits, so the second one lands while the
        // first push is still running.
        Assert.NotEqual(Vector2.Zero, s.Health.velocity);
        // About 0.12 s after the first hit and 0.07 s after the second: the first routine has zeroed it.
        s.Host.Step(4);
        Assert.Equal(Vector2.Zero, s.Health.velocity);
        Assert.Equal(96, s.Health.currentHealth);
    }

    public static TheoryData<string> Untouchable => new() { "dodging", "invincible" };

    [Theory]
    [MemberData(nameof(Untouchable))]
    public void A_hit_while_dodging_or_invincible_changes_nothing_and_is_silent(string state)
    {
        using var s = new HeroScene();
        if (state == "dodging") s.Movement.isInvulnerable = true;
        else s.Health.invincible = true;
        // Block is pressed as well, so the unchanged mana shows that the untouchable state is
        // checked before the guard charges for the hit.
        s.Health.OnBlockButton();
        int sound = s.Host.Sounds.Played.Count;
        float x = s.Health.Transform.Position.X;

        s.Health.TakeDamage(40);
        s.Host.Step(10);

        Assert.Equal(100, s.Health.currentHealth);
        Assert.Equal(100, s.Health.currentMana);
        Assert.Equal("100/100", s.Health.healthText!.text);
        Assert.Empty(s.SoundsSince(sound));
        Assert.Empty(s.Host.FindAll<FloatingDamage>());
        Assert.Equal(Vector4.One, BodyColour(s));
        Assert.Equal(x, s.Health.Transform.Position.X, 3);
    }

    [Fact]
    public void A_killing_hit_shows_zero_health_and_the_death_runs_once()
    {
        using var s = new HeroScene();
        int deaths = 0;
        s.Health.OnPlayerDeath += () => deaths++;
        s.Health.TakeDamage(95);
        int sound = s.Host.Sounds.Played.Count;

        s.Health.TakeDamage(17);

        // The stored health is not held at zero: 100 - 95 - 17 = -12. Only the text stops at 0, so
        // code that reads currentHealth must expect negative values.
        Assert.Equal(-12, s.Health.currentHealth);
        Assert.True(s.Health.IsDead());
        Assert.True(s.Health.isDead);
        Assert.Equal("0/100", s.Health.healthText!.text);
        Assert.Equal(1, deaths);
        // The killing blow plays the hurt sound first and the death sound after it.
        Assert.Equal(new[] { "sfx/hurt", "sfx/death" }, s.SoundsSince(sound));

        int after = s.Host.Sounds.Played.Count;
        // Hits on a dead hero are ignored, otherwise each one would lower the health further and
        // could raise the death event again.
        s.Health.TakeDamage(10);
        s.Health.TakeDamage(1);
        s.Host.Step(5);
        Assert.Equal(-12, s.Health.currentHealth);
        Assert.Equal(1, deaths);
        Assert.Empty(s.SoundsSince(after));
        // Only the two numbers of the hits that landed.
        Assert.Equal(new[] { "-95", "-17" }, s.Shown<FloatingDamage>(f => f.damageText));
    }

    [Fact]
    public void Death_subscribers_are_called_in_order_and_an_unsubscribed_one_is_not()
    {
        using var s = new HeroScene();
        var calls = new List<string>();
        // The handler is kept in a variable because removing it needs an equal delegate; a second
        // lambda with the same body would not match.
        PlayerHealth.PlayerDeathDelegate gone = () => calls.Add("gone");
        s.Health.OnPlayerDeath += () => calls.Add("first");
        s.Health.OnPlayerDeath += gone;
        s.Health.OnPlayerDeath += () => calls.Add("second");
        s.Health.OnPlayerDeath -= gone;
        s.Health.TakeDamage(100);
        // The calls are read without a step in between, so the event is raised inside TakeDamage.
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Theory]
    [InlineData(180f, 1f)]
    [InlineData(0f, -1f)]
    public void The_knockback_pushes_the_hero_a_tenth_of_a_unit_away_from_where_it_faces(float facing, float sign)
    {
        using var s = new HeroScene();
        s.Health.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        s.Host.Step(10);
        float x = s.Health.Transform.Position.X;

        s.Health.TakeDamage(5);
        s.Host.RunFor(0.5f);

        float moved = s.Health.Transform.Position.X - x;
        // Multiplying by the sign makes movement in the expected direction positive, so one range
        // serves both facings. A hero facing right is pushed to the left.
        Assert.InRange(moved * sign, 0.07f, 0.13f);
        Assert.Equal(Vector2.Zero, s.Health.velocity);
    }
}
