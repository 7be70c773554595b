/*
 * Runs the Fox's fight: Start gathers the hero and the sibling components and builds the lunge,
 * then each Update moves the Fox through BossCore and may start a bite or a lunge as a coroutine.
 * The core plays both out and shares the busy flags and next attack time through the IBossActor
 * references. The bite lands later in TakeDamage, and EnemyDead sets the flag that silences Update
 * and any bite still pending.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Fox: walks to the hero and bites after a yellow warning, and on a timer, at any distance,
/// flashes the red warning and lunges forward to strike.
/// </summary>
public sealed class FoxAI : Component, IBossActor
{
    /// <summary>
    /// Serves as the walking range, the distance that allows a bite and the reach of the bite when
    /// it lands, so changing it shifts all three.
    /// </summary>
    public float attackRange = 2.5f;
    public Transform? damagePoint;
    public int playerLayer;
    public int enemyDamage = 10;
    public float cooldownTime = 2f;
    public float followSpeed = 3f;
    public int enemyLayer;
    public float damageDelay = 0.5f;
    public float attackDelay = 1f;
    public bool isAttacking;
    public bool isEnemyDead;
    public Animator? animator;
    public Transform? player;
    public float nextAttackTime;
    public PlayerHealth? playerHealth;
    public Rigidbody2D? rb;
    public bool attackInProgress;
    public Transform? playerTransform;
    /// <summary>
    /// Grows only in frames that reach the attack checks, and goes back to 0 when a bite starts.
    /// </summary>
    public float timeSinceLastAttack;
    public FoxAIHealth? foxAIHealth;
    public bool isFacingRight = true;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset;
    public float specialAttackCooldown = 10f;
    public float nextSpecialAttackTime;
    public FoxSkill? foxSkill;
    public bool isMovingPaused;
    public bool isInAction;
    public bool isSkill;
    public bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    public Vector2 knockbackDirection;
    public Vector2 velocity;
    public AudioSource? skillAudio;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private readonly BossCore core;
    /// <summary>
    /// Null until Start has built it.
    /// </summary>
    private BossMove? lunge;

    public FoxAI() => core = new BossCore(this, MarkerStyle.Standing);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    bool IBossActor.FacingRight => isFacingRight;
    /// <summary>
    /// Returned by reference so that the core and Update work on the same fields with nothing to
    /// copy back.
    /// </summary>
    ref bool IBossActor.InAction => ref isInAction;
    ref bool IBossActor.MovingPaused => ref isMovingPaused;
    ref bool IBossActor.Attacking => ref isAttacking;
    ref bool IBossActor.AttackInProgress => ref attackInProgress;
    ref float IBossActor.NextAttackTime => ref nextAttackTime;

    protected override void Start()
    {
        core.Motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        foxSkill = GetComponent<FoxSkill>();
        // An absolute time: a Fox that starts at 3 s with a cooldown of 10 has its first lunge
        // timed for 13 s.
        nextSpecialAttackTime = Time.Now + specialAttackCooldown;
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        foxAIHealth = GetComponent<FoxAIHealth>();
        attackInProgress = false;
        // The lunge keeps isSkill raised by way of SetBusy and takes its busy time from
        // attackDelay, the same field the bite uses, so tuning one also changes the other.
        lunge = new BossMove
        {
            Activate = () => { foxSkill?.Activate(); skillAudio?.Play(); },
            Trigger = "skill",
            SetBusy = b => isSkill = b,
            BusySeconds = () => attackDelay,
        };
        UINameBoss();
    }

    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    protected override void Update()
    {
        if (isEnemyDead || (foxAIHealth is not null && foxAIHealth.isFrozen)) return;
        // A false result ends the frame here, before the bite's frame clock is advanced. The null
        // test also lets the code below use the hero's position.
        if (!core.WalkOrStand(player, playerHealth, attackRange, followSpeed, ref isFacingRight, ref isMove) || player is null) return;
        bool alive = DemonMotion.Alive(playerHealth);

        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        // Tested before Due in the lunge check, so during a bite Due is not called and the lunge's
        // timer is left as it is.
        bool free = !isAttacking && !attackInProgress;

        // Being in range is not enough: at 2 m with 1.5 s counted since the last bite and a
        // cooldownTime of 2, the Fox still holds back.
        if (d <= attackRange && now >= nextAttackTime && alive && free && timeSinceLastAttack >= cooldownTime)
        {
            RunCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
        // The lunge comes at any distance; during a swing it waits for the first free frame.
        if (alive && free && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(PerformSpecialAttack());

        // Comes last because it uses the isMove that WalkOrStand set earlier in this frame.
        core.FaceAndShove(player, ref isFacingRight, isSkill, isMove, pushRadius, enemyLayer, knockbackForce);
    }

    private IEnumerator AttackIfInRange() => core.Swing("Enemy-Attack", attackEffectPrefab, attackEffectOffset, cooldownTime, damageDelay, attackDelay);

    private IEnumerator PerformSpecialAttack() => core.Special(lunge!, attackEffectPrefab2, attackEffectOffset);

    /// <summary>The bite on the hero, run only as the delayed call "TakeDamage".</summary>
    private void TakeDamage()
    {
        if (damagePoint is null) return;
        // Lowered ahead of the death test, so a Fox that dies between the warning and the bite
        // deals no damage but does not keep the flag raised.
        attackInProgress = false;
        if (isEnemyDead) return;
        // Measured from damagePoint when the bite lands, not from where the hero stood when it
        // began.
        BossCore.HitInReach(damagePoint.Position, player, playerHealth, attackRange, enemyDamage);
    }

    public void EnemyDead()
    {
        // Set before the animator goes off; running coroutines are not stopped here, so later
        // steps must check this flag themselves, as TakeDamage does.
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
