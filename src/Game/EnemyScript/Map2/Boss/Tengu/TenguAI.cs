/*
 * Runs the Tengu's fight: Start looks up the hero and the sibling components and builds the two
 * special moves, then Update walks or stands through BossCore and decides which coroutine to
 * start. Swing, gusts and storm are played out by the core, which shares this component's busy
 * flags and next attack time through the IBossActor references. The swing's damage comes back
 * later through TakeDamage, and TenguAIHealth calls EnemyDead to shut the behaviour down.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Tengu: walks to the hero and strikes with its staff after a yellow warning; on a timer, at
/// any distance, it fans volleys of lingering gusts, and below 40 % health a storm as well.
/// </summary>
public sealed class TenguAI : Component, IBossActor
{
    /// <summary>
    /// Used three times: as the range given to WalkOrStand, as the distance at which a swing may
    /// start, and as the reach of the blow itself.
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
    /// Seconds summed only over frames in which Update gets past its early returns. It starts at 0,
    /// so the first swing also waits for cooldownTime.
    /// </summary>
    public float timeSinceLastAttack;
    public TenguAIHealth? tenguAIHealth;
    public bool isFacingRight = true;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset;
    public float specialAttackCooldown = 10f;
    public float skillDelay = 2f;
    public float nextSpecialAttackTime;
    public TenguSkill? tenguSkill;
    public float specialAttackCooldown2 = 10f;
    public float nextSpecialAttackTime2;
    public bool isMovingPaused;
    public bool isInAction;
    /// <summary>
    /// One flag for both special moves: the gusts and the storm each raise and drop it through
    /// SetBusy.
    /// </summary>
    public bool isSkill;
    public bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    public Vector2 knockbackDirection;
    public Vector2 velocity;
    public AudioSource? skillAudio;
    public AudioSource? skill2Audio;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private readonly BossCore core;
    private BossMove? gusts, storm;

    public TenguAI() => core = new BossCore(this, MarkerStyle.Standing);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    bool IBossActor.FacingRight => isFacingRight;
    /// <summary>
    /// These hand out the fields themselves, not copies, so whatever the core writes is what Update
    /// tests next.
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
        tenguSkill = GetComponent<TenguSkill>();
        nextSpecialAttackTime = Time.Now + specialAttackCooldown;
        // Update looks at this timer only at 40 % health or less (200 of 500). If it ran out
        // earlier, the storm falls due in the first free-to-act frame at that health.
        nextSpecialAttackTime2 = Time.Now + specialAttackCooldown2;
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        tenguAIHealth = GetComponent<TenguAIHealth>();
        attackInProgress = false;
        // The delegates read the skill, the sound and the delay when they run, so values changed
        // after Start still count.
        gusts = new BossMove
        {
            Activate = () => { tenguSkill?.Activate(); skillAudio?.Play(); },
            Trigger = "skill",
            SetBusy = b => isSkill = b,
            BusySeconds = () => attackDelay,
        };
        // Busy for skillDelay (2 s by default), where the gusts use attackDelay (1 s).
        storm = new BossMove
        {
            Activate = () => { tenguSkill?.Activate2(); skill2Audio?.Play(); },
            Trigger = "skill2",
            SetBusy = b => isSkill = b,
            BusySeconds = () => skillDelay,
        };
        UINameBoss();
    }

    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    protected override void Update()
    {
        // While frozen, timeSinceLastAttack stands still, but the timers that hold absolute times
        // go on running out.
        if (isEnemyDead || (tenguAIHealth is not null && tenguAIHealth.isFrozen)) return;
        if (!core.WalkOrStand(player, playerHealth, attackRange, followSpeed, ref isFacingRight, ref isMove) || player is null) return;
        bool alive = DemonMotion.Alive(playerHealth);

        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        // Read once for both checks below, so a swing started in this frame does not change it.
        bool free = !isAttacking && !attackInProgress;

        // Both clocks must agree: nextAttackTime is a moment in game time, timeSinceLastAttack a
        // sum of frames. With cooldownTime 2 and frames of 0.02 s, about 100 counted frames lie
        // between swings.
        if (d <= attackRange && now >= nextAttackTime && alive && free && timeSinceLastAttack >= cooldownTime)
        {
            RunCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
        // The gusts come at any distance; during a swing they wait for the first free frame.
        if (alive && free && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(PerformSpecialAttack());
        // The storm does not wait for a swing to end: falling due in one, it is refused by the lock and its timer restarts.
        if (alive && tenguAIHealth is not null && tenguAIHealth.currentHealth <= 0.4 * tenguAIHealth.maxHealth
            && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
            RunCoroutine(PerformSpecialAttack2());

        // Needs isMove as WalkOrStand left it this frame, so it stays after that call.
        core.FaceAndShove(player, ref isFacingRight, isSkill, isMove, pushRadius, enemyLayer, knockbackForce);
    }

    private IEnumerator AttackIfInRange() => core.Swing("Tengu-Attack", attackEffectPrefab, attackEffectOffset, cooldownTime, damageDelay, attackDelay);

    /// <summary>
    /// The move is built in Start, so this must not run earlier; Update is its only caller.
    /// </summary>
    private IEnumerator PerformSpecialAttack() => core.Special(gusts!, attackEffectPrefab2, attackEffectOffset);

    private IEnumerator PerformSpecialAttack2() => core.Special(storm!, attackEffectPrefab2, attackEffectOffset);

    /// <summary>The staff's blow on the hero, run only as the delayed call "TakeDamage".</summary>
    private void TakeDamage()
    {
        if (damagePoint is null) return;
        // Cleared before the death test, so the flag drops even when the blow is cancelled because
        // the Tengu fell during the delay.
        attackInProgress = false;
        if (isEnemyDead) return;
        BossCore.HitInReach(damagePoint.Position, player, playerHealth, attackRange, enemyDamage);
    }

    public void EnemyDead()
    {
        // Stops Update from its next call and cancels a blow still pending. No coroutine is
        // stopped here.
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
