/*
 * Checks which moves the Fire King starts, under what conditions, and what they do to the hero.
 * Most tests call Quiet to push his due times out of reach, set one of them to the present, and
 * let Watch step the frames while it tallies each start. The tallies are never reset, so a count
 * covers every Watch call made on that arena.
 */
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.FireKing;

public class FireKingMoveTests
{
    [Fact]
    public void In_a_long_fight_within_reach_below_half_health_every_move_of_his_comes()
    {
        using var k = new FireKingArena();
        var hero = k.A.Hero;
        hero.Health.invincible = true;
        // The cast rounds down, so even an odd maximum leaves him at or below half, where his
        // volleys are allowed.
        k.Health.currentHealth = (int)(k.Health.maxHealth * 0.5);
        // The hero casts its dash often, which he answers with his guard.
        k.Watch(90f, f =>
        {
            hero.Health.currentMana = hero.Health.baseMaxMana;
            // Up for 40 frames of each 120, so the flag rises anew every two seconds. Only the
            // flag is set; no skill is really cast.
            hero.Rig.skill1!.isAttacking = f % 120 < 40;
        });
        Assert.True(k.Punches >= 3, "punches: " + k.Punches);
        Assert.True(k.Lunges >= 3, "lunges: " + k.Lunges);
        Assert.True(k.Blasts >= 3, "blasts: " + k.Blasts);
        // Volleys is Bullets divided by 12 in whole numbers, so two need at least 24 bullets.
        Assert.True(k.Volleys >= 2, "volleys: " + k.Volleys);
        Assert.True(k.Guards >= 1, "guards: " + k.Guards);
    }

    [Fact]
    public void With_equal_cooldowns_the_punch_that_comes_first_keeps_taking_the_lock_and_the_blast_never_comes()
    {
        using var k = new FireKingArena(before: e =>
        {
            var ai = e.GetComponent<FireKingAI>()!;
            ai.specialAttackCooldown = 10f;
            ai.specialSkillCooldown = 10f;
            ai.specialAttackCooldown2 = 10f;
        });
        k.A.Hero.Health.invincible = true;
        // This spans six cooldowns of 10 s, so the zero blasts below cannot be put down to too
        // short a watch.
        k.Watch(65f);
        Assert.True(k.Punches >= 2, "punches: " + k.Punches);
        Assert.Equal(0, k.Blasts);
    }

    [Fact]
    public void His_cooldowns_differ_so_no_move_is_shut_out_for_good()
    {
        var cooldowns = new[] { FireKingTemplate.PunchCooldown, FireKingTemplate.LungeCooldown, FireKingTemplate.BlastCooldown, FireKingTemplate.VolleyCooldown };
        Assert.Equal(4, cooldowns.Distinct().Count());
    }

    [Theory]
    [InlineData(0.50, true)]
    [InlineData(0.45, true)]
    [InlineData(0.51, false)]
    public void The_fire_volleys_come_at_any_distance_only_at_or_below_half_health(double share, bool volleys)
    {
        using var k = new FireKingArena(bossX: 9f);
        k.A.Hero.PlaceHero(-9f);
        k.Quiet();
        // Held still, or he could walk down the 18 units between them and the distance would no
        // longer be tested.
        k.AI.IsMovingPaused = true;
        k.Health.currentHealth = (int)Math.Round(k.Health.maxHealth * share);
        k.AI.NextSpecialAttackTime4 = k.A.T.Host.Time;
        k.Watch(3.5f);
        // One burst is four volleys from three fire points, so exactly 12 bullets: the burst must
        // end within the 3.5 s and not come round again.
        Assert.Equal(volleys ? 12 : 0, k.Bullets);
    }

    [Fact]
    public void The_lunge_comes_at_any_distance_and_the_punch_and_blast_only_within_reach()
    {
        using var k = new FireKingArena(bossX: 9f);
        k.A.Hero.PlaceHero(-9f);
        k.Quiet();
        k.AI.IsMovingPaused = true;
        float now = k.A.T.Host.Time;
        k.AI.NextSpecialAttackTime = now;
        k.AI.NextSpecialAttackTime2 = now;
        k.Watch(3f);
        // Both moves were due for the whole 3 s with no other to compete, so only the distance can
        // have held them back.
        Assert.Equal((0, 0), (k.Punches, k.Blasts));
        k.AI.NextSpecialSkillTime = k.A.T.Host.Time;
        k.Watch(1.2f);
        Assert.Equal(1, k.Lunges);
    }

    [Fact]
    public void His_punch_hits_and_shoves_the_hero_away_from_him()
    {
        using var k = new FireKingArena();
        k.Quiet();
        var hero = k.A.Hero;
        int health = hero.Health.currentHealth;
        float x = hero.X;
        k.AI.NextSpecialAttackTime = k.A.T.Host.Time;
        k.Watch(1.05f);
        Assert.Equal(health - k.Fists.damage, hero.Health.currentHealth);
        k.Watch(0.6f);
        // He stands to the right, so the hero is carried left.
        Assert.True(hero.X < x - 1f, $"the hero moved from {x:0.00} to {hero.X:0.00}");
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void His_blast_deals_no_blow_but_sets_the_hero_alight_on_the_second_channel_by_the_draw(float draw, bool burns)
    {
        using var k = new FireKingArena();
        k.Quiet();
        var hero = k.A.Hero;
        int health = hero.Health.currentHealth;
        k.AI.NextSpecialAttackTime2 = k.A.T.Host.Time;
        k.Watch(0.9f);
        Assert.Equal(health, hero.Health.currentHealth);
        // Queued only now, so that nothing drawn in the first 0.9 s can use it up. The burn is
        // decided in the next 0.2 s: 0.5 still lights the hero, 0.51 does not.
        k.A.Engine.Random.QueueValue(draw);
        k.Watch(0.2f);
        var fire = hero.Move.GetComponent<Playermau.BurnEffectController>()!;
        Assert.Equal(burns, fire.burnEffectInstance2 is { } f && f.ActiveSelf);
        Assert.Equal(burns ? health - k.Fists.burnDamage : health, hero.Health.currentHealth);
    }
}
