using Enemymau;
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The wind blade of the second skill: pierces, hurts and pushes back everything it meets early in its flight.</summary>
public sealed class BulletSkill1 : Component
{
    /// <summary>After this the blade has spent its force and hurts nothing.</summary>
    public const float ForceSeconds = 1.2f;

    public float destroyTime = 2f;
    public int targetLayer;
    public float criticalHitDamageMultiplier = 2f;
    public float knockbackForce = 5f;
    public Vector2 knockbackDirection;
    public bool hasKnockedBack;
    public PlayerAttack? playerAttack;
    public Skill2? skill2;

    // Looked up at spawn: the shot can touch a demon in the physics step before its first frame.
    protected override void Awake()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            skill2 = rig.skill2;
        }
    }

    protected override void Start()
    {
        RunCoroutine(SkillShots.DestroyAfter(Deactivate, destroyTime));
        RunCoroutine(IsKnockBack());
    }

    private IEnumerator IsKnockBack()
    {
        yield return Wait.Seconds(ForceSeconds);
        hasKnockedBack = true;
    }

    public bool IsCriticalHit() => SkillRules.RollCritical(Engine, skill2 is not null ? skill2.criticalHitChance : 0f, playerAttack);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (hasKnockedBack || !SkillRules.OnLayer(other, targetLayer)) return;
        var target = SkillRules.TargetOf(other);
        if (target is null) return;
        bool critical = IsCriticalHit();
        var d = other.Transform.Position - Transform.Position;
        var direction = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        knockbackDirection = direction;
        KnockBack(other, direction);
        int baseDamage = skill2 is not null ? skill2.skill2Damage : 0;
        target.TakeDamage(SkillRules.HitDamage(Log, baseDamage, criticalHitDamageMultiplier, critical));
    }

    private void KnockBack(Collider2D enemyCollider, Vector2 direction)
    {
        var rb = enemyCollider.Entity.GetComponent<Rigidbody2D>();
        if (rb is null) return;
        rb.velocity = new Vector2(direction.X * knockbackForce, rb.velocity.Y);
        // The push is undone by the demon, not by this blade, which may be gone by then.
        var pushed = enemyCollider.Entity.GetComponent<Component>();
        PushSettle.After(pushed ?? this, rb, 0.3f);
    }

    public void Deactivate() => Destroy(Entity);
}
