using System.Numerics;
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Attack;

/// <summary>A target that only writes down the hits it takes and the critical flag at each.</summary>
public sealed class DamageTarget : Component, IDamageable
{
    public readonly List<(int Damage, bool Critical)> Hits = new();

    public void TakeDamage(int baseDamage)
        => Hits.Add((baseDamage, Playermau.PlayerSingleton.Instance!.playerAttack!.isCriticalHit));

    public void ApplyBurn(float burnDamagePerSecond, float burnDuration, Template? burnEffectPrefab, Vector3 burnEffectScale) { }

    /// <summary>An entity on the enemy layer at a point, with or without the contract and a body.</summary>
    public static Entity Place(Engine engine, Vector2 at, bool contract = true, bool body = true, int layer = YokaiBlade.Game.Content.Layers.Enemy)
    {
        var e = engine.CreateEntity("Target");
        e.Layer = layer;
        e.Transform.Position = at;
        if (body) e.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
        e.AddComponent<BoxCollider2D>(c => c.size = new Vector2(0.6f, 0.6f));
        if (contract) e.AddComponent<DamageTarget>();
        return e;
    }
}
