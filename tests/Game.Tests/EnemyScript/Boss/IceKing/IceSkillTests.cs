/*
 * Tests the ice volley, the ice trap and the demon summoning on a ShotStage, with each skill set
 * off by hand instead of by a boss's AI. Caster builds the volley and trap skill, while Trap lays
 * a trap straight at the hero's feet. A laid trap strikes after about half a second and its freeze
 * lasts about one second, and most waits here stop just before or after those moments. The trap
 * tests keep the hero on the ground by passing heroFloats: false.
 */
using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceKing;

public class IceSkillTests
{
    private static IceKingSkill Caster(ShotStage s, bool isIceKing)
    {
        var skill = s.Caster.AddComponent<IceKingSkill>(k =>
        {
            k.bulletPrefab = BossShots.Bullet<BossBullet>(s.Engine, BossFxArt.IceShard, 10);
            k.effectPrefab = BossShotTemplates.IceTrap(s.Engine, 10, 1f);
            k.firePoints.Add(s.Point(1f, 2f));
            k.firePoints.Add(s.Point(1f, 3f));
            k.isIceKing = isIceKing;
        });
        // One step is taken before the skill is handed over, so it has been through a frame before
        // any test activates it.
        s.Host.Step();
        return skill;
    }

    [Fact]
    public void An_ice_kings_volleys_are_aimed_at_the_hero_five_times()
    {
        using var s = new ShotStage(casterX: 8f);
        var skill = Caster(s, isIceKing: true);
        skill.Activate();
        var seen = new HashSet<long>();
        var firstAt = new List<float>();
        float start = s.Host.Time;
        while (s.Host.Time - start < 2.6f)
        {
            s.Host.Step();
            // A shard is noted only on the first frame it is seen, so the list holds launch times
            // and not every frame of flight.
            foreach (var b in s.All<BossBullet>())
                if (seen.Add(b.Entity.CreationNumber)) firstAt.Add((float)Math.Round(s.Host.Time - start, 1));
        }
        // Two fire points and five volleys half a second apart give ten entries; rounding to a
        // tenth hides the odd frame, and the 2.6 s loop ends just after the fifth volley.
        Assert.Equal(new[] { 0.5f, 0.5f, 1f, 1f, 1.5f, 1.5f, 2f, 2f, 2.5f, 2.5f }, firstAt);
        // Every shard of the last volley heads for the hero's feet from its point.
        foreach (var b in s.All<Rigidbody2D>().Where(r => r.GetComponent<BossBullet>() is not null && r.velocity != Vector2.Zero).Take(2))
        {
            var v = Vector2.Normalize(b.velocity);
            // The fire points are above the hero, so an aimed shard has to sink as it flies left;
            // one flying straight would have no downward part.
            Assert.True(v.X < -0.8f && v.Y < 0f, $"aimed {v}");
        }
    }

    [Fact]
    public void Without_the_ice_king_flag_the_volleys_fly_straight_the_way_he_faces()
    {
        using var s = new ShotStage(casterX: 8f);
        var skill = Caster(s, isIceKing: false);
        skill.Activate();
        s.Host.RunFor(0.55f);
        var shards = s.All<BossBullet>();
        Assert.NotEmpty(shards);
        // He faces left here, so the whole speed of 10 lies on negative X.
        Assert.All(shards, b => Assert.Equal(new Vector2(-10f, 0f), b.GetComponent<Rigidbody2D>()!.velocity));
    }

    [Fact]
    public void The_trap_appears_under_the_hero_after_its_delay_where_he_stood_then()
    {
        using var s = new ShotStage(casterX: 8f, heroFloats: false);
        var skill = Caster(s, isIceKing: false);
        // With no offset the trap has to appear exactly where the hero stands.
        skill.effectOffset = Vector3.Zero;
        var at = s.HeroAt;
        skill.Activate2();
        // Laying a trap does not mark the skill as attacking, unlike what one might expect after
        // an activation.
        Assert.False(skill.isAttacking);
        s.Host.RunFor(0.25f);
        Assert.Empty(s.All<EffectSkill2>());
        s.Host.RunFor(0.1f);
        var trap = Assert.Single(s.All<EffectSkill2>());
        Assert.True(Vector2.Distance(at, trap.Transform.Position) < 1e-4f);
    }

    /// <summary>The hero standing on the ground and a trap of the real template laid at his feet.</summary>
    private static EffectSkill2 Trap(ShotStage s, float offsetX = 0f)
        => s.Spawn(BossShotTemplates.IceTrap(s.Engine, 10, 1f), s.HeroAt + new Vector2(offsetX, 0f)).GetComponent<EffectSkill2>()!;

    private static bool Frozen(ShotStage s) => s.Hero.Move.GetComponent<PlayerFreeze>()!.IsFrozen;

    [Fact]
    public void A_hero_who_stands_in_the_trap_is_hurt_and_frozen_and_the_trap_melts_with_the_freeze()
    {
        using var s = new ShotStage(heroFloats: false);
        var trap = Trap(s);
        // Just short of the strike at half a second, so he still has all his health.
        s.Host.RunFor(0.45f);
        Assert.Equal(100, s.HeroHealth);
        s.Host.RunFor(0.1f);
        Assert.Equal(90, s.HeroHealth);
        Assert.True(Frozen(s));
        Assert.True(trap.hasFrozen);
        s.Host.RunFor(0.9f);
        Assert.True(Frozen(s));
        // The variable is never reassigned, so this comparison is true only once the engine has
        // destroyed the trap; a plain reference check would not notice that.
        Assert.False(trap == null);
        s.Host.RunFor(0.15f);
        Assert.False(Frozen(s));
        // The trap goes with the end of the freeze but may need one more frame to be removed.
        s.Host.Step();
        Assert.True(trap == null);
    }

    [Fact]
    public void A_hero_who_steps_out_in_time_escapes_and_the_trap_melts_by_itself()
    {
        using var s = new ShotStage(heroFloats: false);
        var trap = Trap(s);
        s.Host.RunFor(0.3f);
        // He leaves 0.3 s after the trap was laid, before it strikes.
        s.Hero.PlaceHero(4f);
        s.Host.RunFor(1f);
        Assert.Equal(100, s.HeroHealth);
        Assert.False(Frozen(s));
        Assert.False(trap == null);
        // The trap was still there at 1.3 s and has to be gone by 1.6 s, though it caught nobody.
        s.Host.RunFor(0.3f);
        Assert.True(trap == null);
    }

    [Fact]
    public void A_blocking_hero_is_hurt_but_not_frozen_and_the_trap_is_gone_a_second_and_a_half_after_it_came()
    {
        using var s = new ShotStage(heroFloats: false);
        s.Hero.Health.isBlocking = true;
        var trap = Trap(s);
        s.Host.RunFor(0.6f);
        // The trap's 10 damage is halved by the block.
        Assert.Equal(95, s.HeroHealth);
        Assert.False(Frozen(s));
        // Brings the trap's age to 1.45 s; the next 0.1 s takes it past its end at a second and a
        // half.
        s.Host.RunFor(0.85f);
        Assert.False(trap == null);
        s.Host.RunFor(0.1f);
        Assert.True(trap == null);
    }

    [Fact]
    public void A_hero_shoved_out_of_the_trap_while_frozen_is_still_released_on_time()
    {
        using var s = new ShotStage(heroFloats: false);
        Trap(s);
        s.Host.RunFor(0.55f);
        Assert.True(Frozen(s));
        // Moves him clear of the trap while he is frozen, so leaving its area must neither break
        // the release nor delay it.
        s.Hero.PlaceHero(5f);
        s.Host.RunFor(1.1f);
        Assert.False(Frozen(s));
        Assert.True(s.Hero.Move.Enabled && s.Hero.Attack.Enabled && !s.Hero.Rig.skill1!.isFreeze);
    }

    [Fact]
    public void A_demon_walking_out_of_the_trap_does_not_spare_the_hero_standing_in_it()
    {
        using var s = new ShotStage(heroFloats: false);
        var demon = s.Engine.CreateEntity("Passer-by");
        demon.Layer = Layers.Enemy;
        demon.Transform.Position = s.HeroAt;
        demon.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
        // As a trigger the demon's box overlaps the hero without pushing him, and it reaches the
        // trap laid at the same spot.
        demon.AddComponent<BoxCollider2D>(c => { c.isTrigger = true; c.size = new Vector2(0.5f, 1f); c.offset = new Vector2(0f, 0.5f); });
        Trap(s);
        s.Host.RunFor(0.2f);
        // The demon leaves before the strike at half a second. If the trap took any departure for
        // the hero's, he would go unhurt.
        demon.Transform.Position = s.HeroAt + new Vector2(6f, 0f);
        demon.GetComponent<Rigidbody2D>()!.position = demon.Transform.Position;
        s.Host.RunFor(0.4f);
        Assert.Equal(90, s.HeroHealth);
        Assert.True(Frozen(s));
    }

    [Fact]
    public void A_trap_removed_mid_freeze_still_lets_the_hero_go_on_time()
    {
        using var s = new ShotStage(heroFloats: false);
        var trap = Trap(s);
        s.Host.RunFor(0.55f);
        Assert.True(Frozen(s));
        // The trap is gone with most of the freeze still to run, so the release cannot depend on
        // it.
        s.Engine.Destroy(trap.Entity);
        s.Host.RunFor(1.1f);
        Assert.False(Frozen(s));
        Assert.True(s.Hero.Move.Enabled);
    }

    [Fact]
    public void Summoning_shows_a_swirl_at_each_point_then_a_demon_steps_out_of_each()
    {
        using var s = new ShotStage();
        // A bare template with only a renderer is enough, because Named finds entities through
        // their renderers.
        var demonTemplate = s.Engine.RegisterTemplate("Test Summoned", e => e.AddComponent<SpriteRenderer>());
        var summon = s.Caster.AddComponent<SkillSummon>(k =>
        {
            k.enemyPrefab = demonTemplate;
            k.summonEffectPrefab = BossShotTemplates.SnowSwirl(s.Engine);
            k.summonOffset = new Vector3(0.5f, 0f, 0f);
            k.summonEffectOffset = new Vector3(0f, 1f, 0f);
        });
        var a = s.Engine.CreateEntity("Summon A"); a.Transform.Position = new Vector2(-4f, 0f);
        var b = s.Engine.CreateEntity("Summon B"); b.Transform.Position = new Vector2(4f, 0f);
        summon.attackPoints.Add(a.Transform);
        summon.attackPoints.Add(b.Transform);
        s.Host.Step();
        summon.Activate();
        // The swirls are due about one second in, so none may show yet.
        s.Host.RunFor(0.95f);
        Assert.Empty(Named(s, BossShotTemplates.Swirl));
        s.Host.RunFor(0.1f);
        // Point A at -4 plus the summon offset of 0.5 gives -3.5, and the effect offset lifts the
        // swirl to 1.
        Assert.Equal(new[] { new Vector2(-3.5f, 1f), new Vector2(4.5f, 1f) }, Named(s, BossShotTemplates.Swirl));
        // Ends at 2.65 s, just before the demons appear; the next 0.1 s has to bring both.
        s.Host.RunFor(1.6f);
        Assert.Empty(Named(s, "Test Summoned"));
        s.Host.RunFor(0.1f);
        // The summon offset counts twice for the demon.
        Assert.Equal(new[] { new Vector2(-3f, 0f), new Vector2(5f, 0f) }, Named(s, "Test Summoned"));
    }

    /// <summary>
    /// Sorting by X makes the comparison independent of the order in which the entities are found.
    /// </summary>
    private static Vector2[] Named(ShotStage s, string name) => s.All<SpriteRenderer>()
        .Where(r => r.Entity.Name == name).Select(r => r.Transform.Position).OrderBy(p => p.X).ToArray();
}
