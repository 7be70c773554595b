using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A ranged demon: walks in until the hero is within shooting range, then stands and shoots on a
/// fixed rhythm. The two kinds differ in their wind-up and in what they fire.
/// </summary>
public abstract class RangedDemonBase : Component
{
    public float attackRange = 13f;
    public float moveSpeed = 3f;
    public float stoppingDistance = 8f;
    public float attackDelay = 0.5f;
    public float attackCooldown = 2f;
    public Animator? animator;
    public Template? bulletPrefab;
    public Transform? bulletSpawnPoint;
    public float bulletSpeed = 15f;
    public float bulletSpawnDelay = 0.5f;
    public float avoidanceRadius = 1f;
    public int enemyLayer;
    public Transform? player;
    public Rigidbody2D? rb;
    public bool isFacingRight = true;
    public bool isAttacking;
    public float timeSinceLastAttack;
    public bool isPlayerAlive = true;
    public bool isEnemyDead;
    public Transform? playerTransform;
    public PlayerHealth? playerHealth;
    public Template? attackEffectPrefab;
    public Vector3 attackEffectOffset = new(0f, 1f, 0f);

    protected readonly DemonMotion motion;

    protected RangedDemonBase() => motion = new DemonMotion(this);

    /// <summary>The health component's freeze flag, or false without one.</summary>
    protected abstract bool HealthFrozen { get; }
    protected abstract void FindHealth();

    /// <summary>One attack from the wind-up to the end of the recovery.</summary>
    protected abstract IEnumerator AttackPlayer();

    /// <summary>Where a projectile appears: the spawn point, or the body without one.</summary>
    protected Vector2 MuzzlePosition => bulletSpawnPoint is not null ? bulletSpawnPoint.Position : Transform.Position;
    protected Vector3 MuzzleAngles => bulletSpawnPoint is not null ? bulletSpawnPoint.LocalEulerAngles : Vector3.Zero;

    protected override void Start()
    {
        motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        FindHealth();
    }

    protected override void Update()
    {
        if (!MoveAndShoot()) return;
        if (motion.HeroBehind(player!, isFacingRight))
        {
            // Mid-attack the demon keeps its aim: no turn and no push this frame.
            if (isAttacking) return;
            motion.Flip(ref isFacingRight);
        }
        motion.KeepApart(avoidanceRadius, enemyLayer, moveSpeed);
    }

    /// <summary>
    /// The frame's walk or shot; false when the frame ends there (no hero, dead, frozen, switched
    /// off), so a kind with its own facing rule runs the rest of its frame after it.
    /// </summary>
    protected bool MoveAndShoot()
    {
        if (player is null || isEnemyDead) return false;
        if (HealthFrozen) return false;
        CheckPlayerStatus();
        timeSinceLastAttack += Time.DeltaTime;
        var me = Transform.Position;
        var hero = player.Position;
        float d = Vector2.Distance(me, hero);
        if (d <= attackRange && !isAttacking && timeSinceLastAttack >= attackCooldown && isPlayerAlive)
        {
            RunCoroutine(AttackPlayer());
            timeSinceLastAttack = 0f;
        }
        else if (d > stoppingDistance && isPlayerAlive && !isAttacking) FollowPlayer();
        else if (!SetIdleState()) return false;
        if (playerHealth is not null && playerHealth.IsDead() && !SetIdleState()) return false;
        return true;
    }

    private Transform? healthOf;

    /// <summary>The hero's health, looked up again only when the hero or its health component changed.</summary>
    private void CheckPlayerStatus()
    {
        if (!ReferenceEquals(healthOf, player) || playerHealth is null || playerHealth == null)
        {
            playerHealth = player?.Entity.GetComponent<PlayerHealth>();
            healthOf = player;
        }
        isPlayerAlive = playerHealth is not null && !playerHealth.IsDead();
    }

    protected virtual void FollowPlayer() => motion.Chase(player, attackRange, moveSpeed, ref isFacingRight, animator);

    /// <summary>False when there is no hero and the behaviour has switched itself off.</summary>
    protected bool SetIdleState()
    {
        bool on = motion.StayOnWithoutHero(player, "không tìm thấy Player,dừng kẻ thù.");
        animator?.SetBool("run", false);
        animator?.ResetTrigger("attack");
        return on;
    }

    /// <summary>Starts the attack animation; the shot follows after the spawn delay.</summary>
    protected void BeginAttackAnimation()
    {
        isAttacking = true;
        animator?.Play("EnemyR-Attack", 0f);
    }

    public void EnemyDead()
    {
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Template, object> reportedShots = new();

    /// <summary>
    /// The shot's own component, or null when its template lacks it: that copy could never fly or end, so it
    /// is removed at once and the template is reported once.
    /// </summary>
    protected T? ShotOf<T>(Entity copy) where T : Component
    {
        var shot = copy.GetComponent<T>();
        if (shot is not null) return shot;
        if (bulletPrefab is not null && reportedShots.TryAdd(bulletPrefab, this))
            Log.Error($"Shot template '{bulletPrefab.Name}' has no {typeof(T).Name}; its copies are removed.");
        Engine.Destroy(copy);
        return null;
    }
}
