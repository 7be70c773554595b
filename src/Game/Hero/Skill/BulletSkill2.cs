using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The ice shard of the third skill: hurts and freezes whatever can be frozen and is not yet.</summary>
public sealed class BulletSkill2 : Component
{
    /// <summary>Enemies whose body (and so the ice) sits in their first child.</summary>
    public static readonly string[] BodyInChild = { "EnemyAI2", "EnemyAIR2", "TenguAI", "MonkAI", "FoxAI", "KitsuneAI", "FireKingAI" };

    public float destroyTime = 2f;
    public int targetLayer;
    public float freezeTime = 2f;
    public Template? freezeEffectPrefab;
    public Vector3 freezeEffectOffset;
    public float criticalHitDamageMultiplier = 2f;
    public PlayerAttack? playerAttack;
    public Skill3? skill3;

    // Looked up at spawn: the shot can touch a demon in the physics step before its first frame.
    protected override void Awake()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            skill3 = rig.skill3;
        }
    }

    protected override void Start()
    {
        RunCoroutine(SkillShots.DestroyAfter(Deactivate, destroyTime));
    }

    public bool IsCriticalHit() => SkillRules.RollCritical(Engine, skill3 is not null ? skill3.criticalHitChance : 0f, playerAttack);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!SkillRules.OnLayer(other, targetLayer)) return;
        var freezable = other.Entity.GetComponent<IFreezable>();
        if (freezable is null || freezable.IsFrozen) return;
        var target = SkillRules.TargetOf(other);
        if (target is not null)
        {
            bool critical = IsCriticalHit();
            int baseDamage = skill3 is not null ? skill3.skill3Damage : 0;
            target.TakeDamage(SkillRules.HitDamage(Log, baseDamage, criticalHitDamageMultiplier, critical));
        }
        freezable.Freeze(freezeTime);
        SkillShots.AttachEffect(this, freezeEffectPrefab, other.Entity, BodyInChild, new Vector2(freezeEffectOffset.X, freezeEffectOffset.Y), freezeTime);
    }

    public void Deactivate() => Destroy(Entity);
}
