/*
 * Tests what a swing does to the things in front of the hero: damage, critical hits, knockback and
 * the choice of targets, and also the text lines for the attack figures. Targets are placed at the
 * attack point through DamageTarget.Place, and a frame is run before DealDamage is called.
 * DamageTarget reads isCriticalHit from the player's attack inside TakeDamage, so that flag must
 * already be set for the current target when the hit arrives.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Attack;

public class DealDamageTests
{
    private static Vector2 InFront(HeroArena a) => a.Attack.attackPoint!.Position;

    /// <summary>
    /// Halves go to the even neighbour: 7 x 2.5 = 17.5 gives 18, 5 x 2.5 = 12.5 gives 12, 5 x 2.3 =
    /// 11.5 gives 12 and 3 x 1.5 = 4.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, false, 5)]
    [InlineData(5, 2f, true, 10)]
    [InlineData(7, 2.5f, true, 18)]
    [InlineData(5, 2.5f, true, 12)]
    [InlineData(5, 2.3f, true, 12)]
    [InlineData(3, 1.5f, true, 4)]
    public void A_critical_swing_multiplies_the_damage_and_rounds_halves_to_even(int baseDamage, float multiplier, bool critical, int dealt)
    {
        using var a = new HeroArena();
        var target = DamageTarget.Place(a.T.Engine, InFront(a)).GetComponent<DamageTarget>()!;
        a.T.Host.Step();
        a.Attack.baseDamage = baseDamage;
        a.Attack.criticalHitDamageMultiplier = multiplier;
        // A chance of 1 makes the critical hit certain and -1 rules it out, which takes the random
        // roll out of the test.
        a.Attack.criticalHitChance = critical ? 1f : -1f;
        a.Attack.DealDamage();
        Assert.Equal(new[] { (dealt, critical) }, target.Hits);
        // The critical message must appear with the final damage on a critical hit, and must be
        // absent otherwise.
        Assert.Equal(critical, a.T.Host.Log.Any(l => l.Contains("Sát thương chí mạng! Gây " + dealt + " sát thương.")));
        Assert.Contains(a.T.Host.Log, l => l.EndsWith("DealDamage() called, enemies in range: 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_collider_without_the_contract_is_neither_hurt_nor_pushed_and_a_target_without_a_body_is_hurt_only()
    {
        using var a = new HeroArena();
        var at = InFront(a);
        var bare = DamageTarget.Place(a.T.Engine, at, contract: false);
        var still = DamageTarget.Place(a.T.Engine, at, body: false);
        // Standing 0.2 to the right of the attack point gives this target a push with a positive
        // X.
        var pushed = DamageTarget.Place(a.T.Engine, at + new Vector2(0.2f, 0f));
        var wrongLayer = DamageTarget.Place(a.T.Engine, at, layer: YokaiBlade.Game.Content.Layers.Ground);
        a.T.Host.Step();
        a.Attack.criticalHitChance = -1f;
        a.Attack.DealDamage();
        // This one has a body but no IDamageable, so a velocity of zero shows that the push
        // depends on the contract and not on the body.
        Assert.Equal(Vector2.Zero, bare.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Single(still.GetComponent<DamageTarget>()!.Hits);
        Assert.Single(pushed.GetComponent<DamageTarget>()!.Hits);
        Assert.Empty(wrongLayer.GetComponent<DamageTarget>()!.Hits);
        var v = pushed.GetComponent<Rigidbody2D>()!.velocity;
        Assert.True(v.X > 1f && v.X <= 1.5f, $"the struck body was not pushed away: {v}");
        Assert.True(a.Attack.knockbackDirection.X > 0f);
        // The push is brief: within 0.15 s the sideways speed is back to zero. Targets have no
        // gravity, so nothing else moves them.
        a.T.Host.RunFor(0.15f);
        Assert.Equal(0f, pushed.GetComponent<Rigidbody2D>()!.velocity.X);
    }

    [Fact]
    public void An_empty_swing_hits_nothing_and_says_so()
    {
        using var a = new HeroArena();
        a.Attack.DealDamage();
        Assert.Contains(a.T.Host.Log, l => l.EndsWith("DealDamage() called, enemies in range: 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_struck_target_rolls_its_own_critical_hit()
    {
        using var a = new HeroArena();
        var at = InFront(a);
        var targets = new List<DamageTarget>();
        for (int i = 0; i < 6; i++) targets.Add(DamageTarget.Place(a.T.Engine, at).GetComponent<DamageTarget>()!);
        a.T.Host.Step();
        a.Attack.criticalHitChance = 0.5f;
        var kinds = new HashSet<bool>();
        // Six swings at six targets give 36 rolls at even odds, so seeing only one kind is
        // practically impossible when they are independent.
        for (int swing = 0; swing < 6; swing++)
        {
            a.Attack.DealDamage();
            foreach (var t in targets) kinds.Add(t.Hits[^1].Critical);
            // The damage must match the flag seen by the same target: 5 for a plain hit, 10 for a
            // critical one.
            foreach (var t in targets) Assert.Equal(t.Hits[^1].Critical ? 10 : 5, t.Hits[^1].Damage);
        }
        Assert.Equal(2, kinds.Count);
    }

    [Fact]
    public void The_swing_clips_deal_the_hit_on_their_own()
    {
        using var a = new HeroArena();
        // Without a body the target isn't pushed, so it stays in reach for all three swings.
        var target = DamageTarget.Place(a.T.Engine, InFront(a), body: false).GetComponent<DamageTarget>()!;
        a.T.Host.Step();
        a.Attack.criticalHitChance = -1f;
        var steps = new List<int>();
        for (int swing = 0; swing < 3; swing++)
        {
            // DealDamage is not called here; the hit has to come from the swing's animation within
            // 0.5 s. The second press lands inside the running swing, so it adds no hit but keeps
            // the combo going, and the next half second lets the swing finish.
            a.Attack.OnAttackButton();
            a.T.Host.RunFor(0.5f);
            steps.Add(a.Attack.attackCounter);
            Assert.Equal(swing + 1, target.Hits.Count);
            a.Attack.OnAttackButton();
            a.T.Host.RunFor(0.5f);
        }
        Assert.Equal(new[] { 1, 2, 3 }, steps);
    }

    /// <summary>
    /// Halves round to even here too: 12.5 shows 12 and 13.5 shows 14.
    /// </summary>
    [Theory]
    [InlineData("en", 0.125f, "CriticalHit : 12%")]
    [InlineData("en", 0.135f, "CriticalHit : 14%")]
    [InlineData("vi", 0.1f, "Chí mạng : 10%")]
    [InlineData("en", 0.25f, "CriticalHit : 25%")]
    public void The_critical_line_shows_the_chance_as_a_whole_percent(string language, float chance, string shown)
    {
        using var a = new HeroArena(language);
        a.Attack.criticalHitChance = chance;
        a.Attack.CriticalHitText();
        Assert.Equal(shown, a.Attack.criticalHitText!.text);
    }

    /// <summary>
    /// The words change with the language but the number doesn't: Vietnamese also shows 3.52 with a
    /// point.
    /// </summary>
    [Theory]
    [InlineData("en", "Damage : 7", "Speed : 3.52")]
    [InlineData("vi", "Sát thương : 7", "Tốc độ : 3.52")]
    public void The_damage_and_speed_lines_follow_the_language(string language, string damage, string speed)
    {
        using var a = new HeroArena(language);
        a.Attack.baseDamage = 7;
        // Setting the field alone doesn't rewrite the label; the text method must be called after
        // it.
        a.Attack.baseDamageText();
        a.Move.speed = 3.52f;
        a.Move.SpeedText();
        Assert.Equal(damage, a.Attack.damageText!.text);
        Assert.Equal(speed, a.Move.speedText!.text);
    }
}
