using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A melee demon: walks to the hero, keeps apart from its kind, and swings on a fixed rhythm with a
/// wind-up, the attack animation and a delayed hit. The two kinds differ in their wind-up effect.
/// </summary>
public abstract class MeleeDemonBase : Component
{
    public float attackRange = 2.5f;
    public int enemyDamage = 10;
    public float cooldownTime = 2f;
    public float followSpeed = 3f;
    public float avoidanceRadius = 1f;
    public int enemyLayer;
    public float damageDelay = 0.5f;
    public float attackDelay = 1f;
    public bool isAttacking;
    public bool isEnemyDead;
    public Animator? animator;
    public Transform? player;
    public float nextAttackTime;
    public PlayerHealth? playerHealth;
    public bool attackInProgress;
    public Transform? playerTransform;
    public bool isFacingRight = true;
    public float timeSinceLastAttack;
    public Template? attackEffectPrefab;
    public Vector3 attackEffectOffset;

    protected Rigidbody2D? body;
    protected readonly DemonMotion motion;

    protected MeleeDemonBase() => motion = new DemonMotion(this);

    /// <summary>The health component's freeze flag, or false without one.</summary>
    protected abstract bool HealthFrozen { get; }
    protected abstract void FindHealth();

    protected override void Start()
    {
        motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        animator = GetComponent<Animator>();
        body = GetComponent<Rigidbody2D>();
        FindHealth();
        attackInProgress = false;
    }

    protected override void Update()
    {
        if (!MoveAndAttack()) return;
        if (motion.HeroBehind(player!, isFacingRight)) motion.Flip(ref isFacingRight);
        motion.KeepApart(avoidanceRadius, enemyLayer, followSpeed);
    }

    /// <summary>
    /// The frame's walk and regular attack; false when the frame ends there (dead, frozen, no hero),
    /// so a kind with its own facing rule runs the rest of its frame after it.
    /// </summary>
    protected bool MoveAndAttack()
    {
        if (isEnemyDead || HealthFrozen) return false;
        if (playerHealth is null || playerHealth.IsDead() || isAttacking)
        {
            // Without a hero the behaviour has switched itself off: the frame stops here.
            if (!SetIdleState()) return false;
        }
        else FollowPlayer();
        timeSinceLastAttack += Time.DeltaTime;
        if (player is null) return false;
        var me = Transform.Position;
        var hero = player.Position;
        if (Vector2.Distance(me, hero) <= attackRange && Time.Now >= nextAttackTime && playerHealth is not null
            && !playerHealth.IsDead() && !isAttacking && timeSinceLastAttack >= cooldownTime && !attackInProgress)
        {
            RunCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
        return true;
    }

    protected virtual void FollowPlayer() => motion.Chase(player, attackRange, followSpeed, ref isFacingRight, animator);

    /// <summary>False when there is no hero and the behaviour has switched itself off.</summary>
    protected bool SetIdleState()
    {
        bool on = motion.StayOnWithoutHero(player, "không tìm thấy Player,dừng kẻ thù.");
        animator?.SetBool("run", false);
        return on;
    }

    /// <summary>Spawns the wind-up effect; returns the copy when the routine should remove it.</summary>
    protected abstract Entity? SpawnWindUp();

    /// <summary>A wind-up copy at the offset that clings to this demon while it lasts.</summary>
    protected Entity? SpawnClingingWindUp()
    {
        if (attackEffectPrefab is null) return null;
        var fx = Instantiate(attackEffectPrefab, Transform.Position + new Vector2(attackEffectOffset.X, attackEffectOffset.Y));
        var mover = fx.GetComponent<AttackEffectMovement>();
        if (mover is not null) mover.target = Transform;
        return fx;
    }

    /// <summary>The attack: the wind-up, then the swing and the delayed "TakeDamage"; a kind with its own attack overrides it.</summary>
    protected virtual IEnumerator AttackIfInRange() => DemonSwing.Take(this);

    internal Entity? WindUpNow() => SpawnWindUp();

    /// <summary>The demon's blow on the hero, run only as the delayed call "TakeDamage".</summary>
    protected void TakeDamage()
    {
        attackInProgress = false;
        if (player is null || playerHealth is null) return;
        if (Vector2.Distance(Transform.Position, player.Position) <= attackRange) playerHealth.TakeDamage(enemyDamage);
    }

    public void EnemyDead()
    {
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
