/*
 * Registers the templates for the hero's three volley shots and for two plain effects, the ice
 * shell and the dash trail. Sprite gives all five their picture and animation; Shot adds a body
 * and a trigger on top, and Register finishes each shot with its own bullet component.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Art.Effects;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The volley skills' shots, the ice shell they leave and the dash trail.</summary>
public static class SkillTemplates
{
    public const string WindBlade = "Skill Wind Blade";
    public const string IceShard = "Skill Ice Shard";
    public const string FireBolt = "Skill Fire Bolt";
    public const string IceShell = "Effect Ice";
    public const string DashTrail = "Effect Dash Trail";

    public static void Register(Engine engine)
    {
        // EnemyMask is already a bit mask, so it is assigned without a shift.
        engine.RegisterTemplate(WindBlade, e => Shot(e, SkillArt.WindBlade, 0.4f).AddComponent<BulletSkill1>(b => b.targetLayer = Layers.EnemyMask)).Reuse(prepared: 6);
        engine.RegisterTemplate(IceShard, e => Shot(e, SkillArt.IceShard, 0.3f).AddComponent<BulletSkill2>(b =>
        {
            b.targetLayer = Layers.EnemyMask;
            b.freezeEffectPrefab = engine.GetTemplate(IceShell);
            b.freezeEffectOffset = new Vector3(0f, 0.9f, 0f);
        })).Reuse(prepared: 6);
        engine.RegisterTemplate(FireBolt, e => Shot(e, SkillArt.FireBolt, 0.35f).AddComponent<BulletSkill3>(b =>
        {
            b.targetLayer = Layers.EnemyMask;
            b.burnEffectPrefab = engine.GetTemplate(EffectTemplates.Burn);
        })).Reuse(prepared: 6);
        engine.RegisterTemplate(IceShell, e => Sprite(e, "fx/ice", 8f, true)).Reuse(prepared: 2);
        // The one effect here that does not loop: the trail plays through once.
        engine.RegisterTemplate(DashTrail, e => Sprite(e, SkillArt.DashTrail, 12f, false)).Reuse(prepared: 1);
    }

    /// <summary>
    /// Returns the entity so that Register can chain the bullet component onto it.
    /// </summary>
    private static Entity Shot(Entity e, string clip, float radius)
    {
        Sprite(e, clip, 12f, true);
        // Shots fly straight: the skill's push is all the speed they get.
        e.AddComponent<Rigidbody2D>(r => { r.gravityScale = 0f; r.freezeRotation = true; });
        // A trigger, so a shot reports what it touches without being stopped or pushing it.
        e.AddComponent<CircleCollider2D>(c => { c.radius = radius; c.isTrigger = true; });
        return e;
    }

    private static void Sprite(Entity e, string clip, float fps, bool loop)
    {
        e.AddComponent<SpriteRenderer>(s => s.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(clip, fps, loop);
        // With no controller for the clip, the entity keeps its renderer and simply has no
        // animator.
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
    }
}
