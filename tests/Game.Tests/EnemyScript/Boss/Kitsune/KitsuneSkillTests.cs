/*
 * These tests cover the Kitsune's two summoned areas: when and where they open, what stops them,
 * and how contact with one hurts the hero. The summoning tests either let a short cooldown bring
 * the first area or call Activate and Activate2 directly. The damage tests skip her altogether and
 * place an area from its template under the hero with AreaOnTheHero. Contact is timed in seconds
 * on the area itself, so the checks come in pairs just before and just after half a second.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Kitsune;

public class KitsuneSkillTests
{
    /// <summary>
    /// The first area comes due after one second while the shot, the second area and the trance are
    /// parked, so any DamageEffect found is the first area.
    /// </summary>
    private static KitsuneFight OnlyAreas() => new(10f, a => { a.specialAttackCooldown = 1f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f; });

    [Fact]
    public void The_area_opens_under_the_hero_eight_tenths_of_a_second_after_the_red_marker()
    {
        using var f = OnlyAreas();
        float? marker = null, area = null;
        Vector2 heroAt = default, areaAt = default;
        for (int frame = 0; frame < 60 * 3 && area is null; frame++)
        {
            f.T.Host.Step();
            if (marker is null && f.Count(BossTemplates.SpecialMarker) > 0) marker = f.Now;
            var fx = f.T.Host.Find<DamageEffect>();
            // Both positions are taken on the frame the area is first found, before the hero or
            // the area can move again.
            if (fx is not null) { area = f.Now; areaAt = fx.Transform.Position; heroAt = f.Arena.Hero.Move.Transform.Position; }
        }
        Assert.NotNull(area);
        // Marker and area are each timed at the first frame they are seen, and the gap is compared
        // after rounding to two decimals.
        Assert.Equal(0.8f, area!.Value - marker!.Value, 2);
        Assert.Equal(heroAt.X, areaAt.X, 2);
        Assert.Equal(KitsuneTemplate.AreaName, f.T.Host.Find<DamageEffect>()!.Entity.Name);
    }

    [Fact]
    public void A_hero_who_steps_away_in_that_moment_escapes_it()
    {
        using var f = OnlyAreas();
        f.Arena.Hero.Health.invincible = false;
        f.Arena.Hero.Health.currentHealth = 1000;
        f.T.Host.RunFor(1.1f);
        // The warning is up: the hero runs three units away before the area opens.
        while (f.T.Host.Find<DamageEffect>() is null) f.T.Host.Step();
        var area = f.T.Host.Find<DamageEffect>()!;
        // Three units from the area's own centre must be out of its reach. The 2.2 s that follow
        // outlast the two seconds it stays, so a late hit would show as well.
        f.Arena.Hero.PlaceHero(area.Transform.Position.X - 3f);
        f.T.Host.RunFor(2.2f);
        Assert.Equal(1000, f.Arena.Hero.Health.currentHealth);
    }

    [Fact]
    public void The_second_area_rises_on_the_heros_first_body_part()
    {
        using var f = new KitsuneFight(10f, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f; });
        // Called directly, so neither her timers nor her health decide whether it comes. Single
        // then fails on no pillar as well as on two.
        f.Areas.Activate2();
        f.T.Host.RunFor(0.35f);
        var pillar = f.T.Host.FindAll<DamageEffect>().Single();
        Assert.Equal(KitsuneTemplate.PillarName, pillar.Entity.Name);
        // The pillar is pinned to the hero's first child in both axes, where the first area is
        // checked against his own position in X alone.
        var part = f.Arena.Hero.Move.Transform.GetChild(0).Position;
        Assert.Equal(part.X, pillar.Transform.Position.X, 2);
        Assert.Equal(part.Y, pillar.Transform.Position.Y, 2);
    }

    [Fact]
    public void With_the_boss_flag_set_neither_summoning_does_anything()
    {
        // The flag is set before the fight starts. Both calls must then return without effect,
        // leaving neither a busy flag nor an area behind.
        using var f = new KitsuneFight(10f, a => a.GetComponent<KitsuneSkill>()!.isKitsune = true);
        f.Areas.Activate();
        f.Areas.Activate2();
        f.T.Host.RunFor(0.5f);
        Assert.False(f.Areas.isAttacking);
        Assert.Empty(f.T.Host.FindAll<DamageEffect>());
    }

    [Fact]
    public void No_area_opens_once_she_has_fallen_in_its_moment()
    {
        using var f = OnlyAreas();
        f.Areas.Activate();
        // The blow lands with no frame in between, so she dies while the area is called but not
        // yet open. One point over her health makes sure it kills.
        f.Health.TakeDamage(f.Health.currentHealth + 1);
        f.T.Host.RunFor(0.5f);
        Assert.Empty(f.T.Host.FindAll<DamageEffect>());
    }

    /// <summary>
    /// The area is made at the hero's own position, so contact starts with the first steps. The
    /// hero can be hurt and has 1000 health, which lets a test read the damage as a difference. The
    /// caller disposes the fight.
    /// </summary>
    private static (KitsuneFight f, DamageEffect area) AreaOnTheHero()
    {
        var f = new KitsuneFight(10f, a => { a.specialAttackCooldown = 1e6f; a.specialSkillCooldown = 1e6f; a.specialAttackCooldown2 = 1e6f; a.attackCooldown = 1e6f; });
        f.Arena.Hero.Health.invincible = false;
        f.Arena.Hero.Health.currentHealth = 1000;
        var fx = f.T.Engine.Instantiate(f.T.Engine.GetTemplate(KitsuneTemplate.AreaName)!, f.Arena.Hero.Move.Transform.Position);
        return (f, fx.GetComponent<DamageEffect>()!);
    }

    [Fact]
    public void Standing_in_an_area_hurts_every_half_second_of_contact_until_it_fades()
    {
        var (f, area) = AreaOnTheHero();
        using var _ = f;
        // Worked out with the same rounding as the hit, so the test holds whatever damage the
        // template carries.
        int damage = (int)MathF.Round(area.damage, MidpointRounding.ToEven);
        // Nothing may land by 0.45 s and one hit must have landed by 0.60 s: the first touch
        // itself is free, and the interval has to fill before it hurts.
        f.T.Host.RunFor(0.45f);
        Assert.Equal(1000, f.Arena.Hero.Health.currentHealth);
        f.T.Host.RunFor(0.15f);
        Assert.Equal(1000 - damage, f.Arena.Hero.Health.currentHealth);
        f.T.Host.RunFor(1.6f);
        // Hits near 0.5, 1.0 and 1.5 s of contact (each waits a full interval after the last); gone at 2 s.
        Assert.Equal(1000 - 3 * damage, f.Arena.Hero.Health.currentHealth);
        Assert.Empty(f.T.Host.FindAll<DamageEffect>());
    }

    [Fact]
    public void A_dodge_neither_hurts_nor_moves_the_contact_timer_on()
    {
        var (f, area) = AreaOnTheHero();
        using var _ = f;
        var move = f.Arena.Hero.Move;
        float x = move.Transform.Position.X;
        // 42 frames are 0.7 s, longer than the half-second interval, so a timer that ran on during
        // the dodge would have hit by now.
        for (int frame = 0; frame < 42; frame++)
        {
            // A dodge held on the spot: the roll would carry the hero out of the area.
            move.isDodging = true;
            f.Arena.Hero.PlaceHero(x);
            f.T.Host.Step();
        }
        Assert.Equal(1000, f.Arena.Hero.Health.currentHealth);
        // The timer must stand at exactly zero, so a dodge banks no contact time that would
        // shorten the wait afterwards.
        Assert.Equal(0f, area.timeSinceLastHit);
        move.isDodging = false;
        move.isInvulnerable = false;
        f.Arena.Hero.PlaceHero(x);
        // The full interval is counted again from the end of the dodge: still unhurt at 0.45 s,
        // hurt by 0.60 s.
        f.T.Host.RunFor(0.45f);
        Assert.Equal(1000, f.Arena.Hero.Health.currentHealth);
        f.T.Host.RunFor(0.15f);
        Assert.True(f.Arena.Hero.Health.currentHealth < 1000);
    }

    /// <summary>
    /// The two halves tell the rule apart from its neighbours: 10.5 goes down to 10, where rounding
    /// up gives 11, and 11.5 goes up to 12, where dropping the fraction gives 11.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    [InlineData(7.4f, 7)]
    public void An_areas_hit_is_rounded_with_halves_to_even(float damage, int taken)
    {
        var (f, area) = AreaOnTheHero();
        using var _ = f;
        area.damage = damage;
        // 0.6 s holds one hit; the next would come near 1.0 s.
        f.T.Host.RunFor(0.6f);
        Assert.Equal(1000 - taken, f.Arena.Hero.Health.currentHealth);
    }
}
