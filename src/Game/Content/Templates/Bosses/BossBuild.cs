using System.Numerics;
using Enemymau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// What a boss's builder works with: its body (already on the enemy layer with collider, sprite and
/// animator), its row, the level's scaling, its gauge, the warning markers, and helpers that read the
/// row's points, sounds and damages so that a builder states only the boss's own wiring.
/// </summary>
public sealed class BossBuild
{
    internal BossBuild(Entity entity, BossRow row, int health, float damageScale, Animator animator, BossGauge gauge)
    {
        Entity = entity;
        Row = row;
        Health = health;
        DamageScale = damageScale;
        Animator = animator;
        Gauge = gauge;
    }

    public Entity Entity { get; }
    public Engine Engine => Entity.Engine;
    public BossRow Row { get; }
    /// <summary>Its maximum health in this level.</summary>
    public int Health { get; }
    public float DamageScale { get; }
    public Animator Animator { get; }
    public BossGauge Gauge { get; }

    /// <summary>The hero's layer, for the masks its blows and shots search.</summary>
    public static int HeroMask => 1 << Layers.Player;

    /// <summary>A damage with the level's scaling.</summary>
    public int Scaled(int damage) => (int)MathF.Round(damage * DamageScale);

    /// <summary>The regular hit in this level.</summary>
    public int Damage => Scaled(Row.Damage);

    /// <summary>A skill's hit in this level, from the row.</summary>
    public int SkillDamage(string skill) => Scaled(Row.SkillDamage[skill]);

    /// <summary>The yellow marker of the regular attack, in the given style.</summary>
    public Template? Warning(MarkerStyle style) => Engine.GetTemplate(style.Follows ? BossTemplates.FollowingWarningMarker : BossTemplates.WarningMarker);

    /// <summary>The red marker of the special moves, in the given style.</summary>
    public Template? Special(MarkerStyle style) => Engine.GetTemplate(style.Follows ? BossTemplates.FollowingSpecialMarker : BossTemplates.SpecialMarker);

    /// <summary>The row's named point as a child of the body.</summary>
    public Transform Point(string name)
    {
        var existing = Entity.Transform.Find(name);
        if (existing is not null) return existing;
        foreach (var p in Row.Points)
        {
            if (p.Name != name) continue;
            var c = Entity.CreateChild(name);
            c.Transform.LocalPosition = new Vector2(p.X, p.Y);
            return c.Transform;
        }
        throw new ArgumentException("no point " + name + " in the row of " + Row.Name);
    }

    /// <summary>An audio source for the row's sound of this role.</summary>
    public AudioSource Sound(string role)
    {
        foreach (var s in Row.Sounds)
            if (s.Role == role) return ContentLookup.Sound(Entity, s.Clip, s.Volume);
        throw new ArgumentException("no sound " + role + " in the row of " + Row.Name);
    }

    /// <summary>Adds its health with the row's rules filled in: health, experience, gauge, numbers, hurt sound and drops.</summary>
    public T AddHealth<T>(Action<T>? more = null) where T : BossHealthCore, new()
    {
        var engine = Engine;
        return Entity.AddComponent<T>(h =>
        {
            h.maxHealth = Health;
            h.Experience = Row.Experience;
            h.hurtAudio = Sound("hurt");
            h.healthBar = Gauge.Bar;
            h.healthText = Gauge.Text;
            h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
            h.criticalDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Critical);
            h.moneyPickupPrefab = engine.GetTemplate(PickupTemplates.Coin);
            h.moneyPickupAmount = Row.Coins;
            h.moneyPickup2Prefab = engine.GetTemplate(PickupTemplates.Gem);
            h.moneyPickup2Amount = Row.Gems;
            h.dropLift = Row.DropLift;
            more?.Invoke(h);
        });
    }
}
