using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceGirl;

/// <summary>A bare freezing blow on its own entity, aimed at the hero's feet, so tests can remove its owner mid-freeze.</summary>
public sealed class FrostCaster
{
    public FrostCaster(Engine engine, Vector2 at, float freezeDuration = 1f)
    {
        Entity = engine.CreateEntity("Frost Caster");
        Entity.Transform.Position = at;
        var point = Entity.CreateChild("Frost Point");
        Skill = Entity.AddComponent<SkillFreeze>(s =>
        {
            s.attackPoint = point.Transform;
            s.attackRange = 1.5f;
            s.enemyLayer = 1 << Layers.Player;
            s.freezeDuration = freezeDuration;
            s.freezeEffect = engine.GetTemplate(EffectTemplates.Ice);
        });
    }

    public Entity Entity { get; }
    public SkillFreeze Skill { get; }
}
