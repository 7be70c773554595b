using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// Puts Nekochan together, and her demon form, which her health raises four seconds after her death:
/// the same three moves on each, the demon's larger and harder, with a bar that rides over it.
/// </summary>
public static class NekoTemplate
{
    public const string DemonName = "Nekochan Demon";

    /// <summary>Different timers, so that no move keeps pre-empting another for good.</summary>
    public const float ClawCooldown = 6.5f;
    public const float StarCooldown = 8.5f;
    public const float CurseCooldown = 7.5f;

    /// <summary>The demon's size against hers, and its health and blows against hers.</summary>
    public const float DemonScale = 1.3f;
    public const float DemonHealth = 1.2f;
    public const float DemonDamage = 1.3f;

    public static readonly BossSound[] Sounds =
    {
        new("hurt", "sfx/hit", 0.9f), new("claw", "sfx/swing3"), new("stars", "sfx/shot"), new("curse", "sfx/fire"),
    };

    /// <summary>Her points when she faces right, relative to her feet, at a size.</summary>
    public static BossPoint[] Points(float s) => new BossPoint[]
    {
        new("Damage Point", 1.3f * s, 1.1f * s), new("Claw Point", 1.5f * s, 1.2f * s),
        new("Star Point 1", 1.0f * s, 2.4f * s), new("Star Point 2", 1.2f * s, 1.6f * s),
        new("Curse Point 1", 0.9f * s, 2.9f * s), new("Curse Point 2", 1.0f * s, 2.0f * s),
    };

    public static void Build(BossBuild b)
    {
        var e = b.Entity;
        var style = MarkerStyle.Standing;
        var demon = RegisterDemon(b);
        var parts = new Parts(b.Engine, b.Animator, b.Point, b.Scaled, b.Warning(style), b.Special(style), b.Sound);
        var ai = e.AddComponent<NekoAI>(a => Wire(a, b.Row, parts, b.Scaled(b.Row.Damage)));
        ai.textNameBoss = b.Gauge.Name;
        ai.nameBossEn = b.Row.NameEn;
        ai.nameBossVi = b.Row.NameVi;
        Skills(e, b.Row, parts);
        b.AddHealth<NekoAIHealth>(h => h.enemyPrefab = demon);
    }

    /// <summary>What the two forms' wiring needs from their builders.</summary>
    private sealed record Parts(Engine Engine, Animator Animator, Func<string, Transform> Point, Func<int, int> Scaled,
        Template? Warning, Template? Special, Func<string, AudioSource> Sound);

    private static void Wire(NekoAI a, BossRow row, Parts p, int damage)
    {
        a.IsFacingRight = false; // matches the mirrored scale it is placed with
        a.attackRange = 2.4f;
        a.damagePoint = p.Point("Damage Point");
        a.playerLayer = BossBuild.HeroMask;
        a.enemyDamage = damage;
        a.cooldownTime = 2.1f;
        a.followSpeed = 2.6f;
        a.enemyLayer = Layers.EnemyMask;
        a.attackEffectPrefab = p.Warning;
        a.attackEffectPrefab2 = p.Special;
        a.attackEffectOffset = row.MarkerOffset;
        a.specialAttackCooldown = ClawCooldown;
        a.specialSkillCooldown = StarCooldown;
        a.specialAttackCooldown2 = CurseCooldown;
        a.skillDelay = 2.6f;
        a.pushRadius = 2f;
        a.knockbackForce = 6f;
        a.skillAudio = p.Sound("claw");
        a.skill2Audio = p.Sound("stars");
        a.skill3Audio = p.Sound("curse");
    }

    private static void Skills(Entity e, BossRow row, Parts p)
    {
        e.AddComponent<NekoSkill1>(s =>
        {
            s.damage = p.Scaled(row.SkillDamage["claw"]);
            s.attackRange = 1.7f;
            s.attackPoint = p.Point("Claw Point");
            s.enemyLayer = BossBuild.HeroMask;
            s.animator = p.Animator;
        });
        e.AddComponent<NekoSkillBullet>(s =>
        {
            s.bulletPrefab = BossShots.Bullet<BossBullet>(p.Engine, NekoArt.CatStar, p.Scaled(row.SkillDamage["star"]));
            s.firePoints.Add(p.Point("Star Point 1"));
            s.firePoints.Add(p.Point("Star Point 2"));
            s.bulletPrefab2 = BossShots.Bullet<NekoBulletSkill3>(p.Engine, NekoArt.CurseFire, p.Scaled(row.SkillDamage["curse"]), n => n.burnDamage = 4f);
            s.firePoints2.Add(p.Point("Curse Point 1"));
            s.firePoints2.Add(p.Point("Curse Point 2"));
            s.bulletSpeed = 7f;
            s.animator = p.Animator;
            s.bulletsPerBurst = 4;
            s.bulletsPerBurst2 = 5;
            s.timeBetweenBullets = 0.45f;
        });
    }

    /// <summary>The demon form's template, made once per level with its scaled health and blows.</summary>
    private static Template RegisterDemon(BossBuild b)
    {
        var engine = b.Engine;
        var existing = engine.GetTemplate(DemonName);
        if (existing is not null) return existing;
        var row = b.Row;
        int health = (int)MathF.Round(b.Health * DemonHealth);
        float scale = b.DamageScale * DemonDamage;
        int Scaled(int d) => (int)MathF.Round(d * scale);
        engine.RegisterTemplate(DemonName, e =>
        {
            var controller = BossAnimations.NekochanDemon();
            var bar = DemonTemplates.Body(e, controller, health, row.BodySize * DemonScale, row.BodySize.Y * DemonScale + 0.5f);
            bar.Transform.LocalScale = new Vector2(2.2f, 1.6f);
            // A last boss's health is always in sight.
            bar.showSeconds = 0f;
            e.GetComponent<Rigidbody2D>()!.mass = row.Mass * 1.5f;
            // Numbers rise from the demon itself; the child the body builder adds is only a place.
            var animator = e.GetComponent<Animator>()!;
            var points = Points(DemonScale);
            Transform Point(string name)
            {
                var found = e.Transform.Find(name);
                if (found is not null) return found;
                foreach (var p in points)
                {
                    if (p.Name != name) continue;
                    var c = e.CreateChild(name);
                    c.Transform.LocalPosition = new Vector2(p.X, p.Y);
                    return c.Transform;
                }
                throw new ArgumentException("no point " + name + " on the demon");
            }
            AudioSource Sound(string role)
            {
                foreach (var s in Sounds) if (s.Role == role) return ContentLookup.Sound(e, s.Clip, s.Volume);
                throw new ArgumentException("no sound " + role + " on the demon");
            }
            var parts = new Parts(e.Engine, animator, Point, Scaled, engine.GetTemplate(BossTemplates.WarningMarker), engine.GetTemplate(BossTemplates.SpecialMarker), Sound);
            // It rises facing the hero's side of the cave, as she fell.
            e.Transform.LocalScale = new Vector2(-1f, 1f);
            e.AddComponent<NekoAIDemon>(a => Wire(a, row, parts, Scaled(row.Damage)));
            Skills(e, row, parts);
            e.AddComponent<NekoAIDemonHealth>(h =>
            {
                h.maxHealth = health;
                h.Experience = row.Experience;
                h.hurtAudio = Sound("hurt");
                h.HealthBar = bar;
                h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
                h.criticalDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Critical);
                h.moneyPickupPrefab = engine.GetTemplate(PickupTemplates.Coin);
                h.moneyPickupAmount = row.Coins * 2;
                h.moneyPickup2Prefab = engine.GetTemplate(PickupTemplates.Gem);
                h.moneyPickup2Amount = row.Gems * 2;
                h.dropLift = row.DropLift;
            });
        });
        return engine.GetTemplate(DemonName)!;
    }
}
