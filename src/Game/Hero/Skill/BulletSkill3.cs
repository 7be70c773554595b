using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The fire bolt of the fourth skill: sets what it touches on fire, twice as hot on a critical hit.</summary>
public sealed class BulletSkill3 : Component
{
    /// <summary>As for the ice, but the fox burns where it stands.</summary>
    public static readonly string[] BodyInChild = { "EnemyAI2", "EnemyAIR2", "TenguAI", "MonkAI", "KitsuneAI", "FireKingAI" };

    public float destroyTime = 2f;
    public int targetLayer;
    public float burnDuration = 3f;
    public Template? burnEffectPrefab;
    public Vector3 burnEffectScale = Vector3.One;
    public PlayerAttack? playerAttack;
    public Skill4? skill4;

    // Looked up at spawn: the shot can touch a demon in the physics step before its first frame.
    protected override void Awake()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            skill4 = rig.skill4;
        }
    }

    protected override void Start()
    {
        RunCoroutine(SkillShots.DestroyAfter(Deactivate, destroyTime));
    }

    public bool IsCriticalHit() => SkillRules.RollCritical(Engine, skill4 is not null ? skill4.criticalHitChance : 0f, playerAttack);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!SkillRules.OnLayer(other, targetLayer)) return;
        var target = SkillRules.TargetOf(other);
        if (target is null) return;
        bool critical = IsCriticalHit();
        SkillShots.AttachEffect(this, burnEffectPrefab, other.Entity, BodyInChild, Vector2.Zero, burnDuration);
        float perSecond = skill4 is not null ? skill4.burnDamagePerSecond : 0f;
        target.ApplyBurn(critical ? perSecond * 2f : perSecond, burnDuration, burnEffectPrefab, burnEffectScale);
    }

    public void Deactivate() => Destroy(Entity);
}
