/*
 * Drives the Oni frame by frame: Update decides whether to walk, swing or start a special move,
 * and BossCore carries the decision out as coroutines. The two share state through IBossActor,
 * whose ref properties let the core write this component's busy flags and next attack time
 * directly. Start must run before any special move, because it builds the three BossMove objects
 * and sets their first deadlines. The club's damage arrives later through TakeDamage, and
 * EnemyDead shuts the whole behaviour down.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Oni: walks to the hero, swings its club after a yellow warning, and on three independent
/// timers performs red-warned special moves; the last one only once it is down to 40 % health.
/// </summary>
public sealed class OniAI : Component, IBossActor
{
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
    /// Seconds gathered by Update since the last swing began. Frames that return early, such as
    /// frozen ones, add nothing, unlike the deadlines compared with Time.Now, which keep running
    /// out.
    /// </summary>
    public float timeSinceLastAttack;
    public OniAIHealth? oniAIHealth;
    public bool isFacingRight = true;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset;
    public float specialAttackCooldown = 10f;
    public float skillDelay = 2f;
    public float nextSpecialAttackTime;
    public OniSkill1? oniSkill1;
    public float specialSkillCooldown = 10f;
    public float nextSpecialSkillTime;
    public OniSkill2? oniSkill2;
    public float specialAttackCooldown2 = 10f;
    public float nextSpecialAttackTime2;
    public OniSkill3? oniSkill3;
    public bool isMovingPaused;
    public bool isInAction;
    /// <summary>
    /// Set by the busy callback of all three special moves and handed to FaceAndShove each frame.
    /// </summary>
    public bool isSkill;
    public bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    public Vector2 knockbackDirection;
    public Vector2 velocity;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private readonly BossCore core;
    private BossMove? smash, charge, quake;

    /// <summary>
    /// The core is created before Start has looked up the animator and the other components, so it
    /// receives the actor itself and can read them later through the interface.
    /// </summary>
    public OniAI() => core = new BossCore(this, MarkerStyle.Standing);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    bool IBossActor.FacingRight => isFacingRight;
    ref bool IBossActor.InAction => ref isInAction;
    ref bool IBossActor.MovingPaused => ref isMovingPaused;
    ref bool IBossActor.Attacking => ref isAttacking;
    ref bool IBossActor.AttackInProgress => ref attackInProgress;
    ref float IBossActor.NextAttackTime => ref nextAttackTime;

    protected override void Start()
    {
        core.Motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        oniSkill1 = GetComponent<OniSkill1>();
        oniSkill2 = GetComponent<OniSkill2>();
        oniSkill3 = GetComponent<OniSkill3>();
        float now = Time.Now;
        // Each special move first waits out a full cooldown, so with the defaults none can come in
        // the first 10 seconds.
        nextSpecialAttackTime = now + specialAttackCooldown;
        nextSpecialSkillTime = now + specialSkillCooldown;
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        oniAIHealth = GetComponent<OniAIHealth>();
        attackInProgress = false;
        // The three special moves: the smash and the rage slam in reach, the charge at any distance.
        smash = new BossMove { Activate = () => oniSkill1?.Activate(), Trigger = "skill", SetBusy = b => isSkill = b, BusySeconds = () => attackDelay };
        // The only one of the three that sets BusyFromWarning. Like the others, it reads its skill
        // and delay through lambdas, so values changed after Start still apply.
        charge = new BossMove { Activate = () => oniSkill2?.Activate(), Trigger = "skill2", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay, BusyFromWarning = true };
        quake = new BossMove { Activate = () => oniSkill3?.Activate(), Trigger = "skill3", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay };
        UINameBoss();
    }

    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    protected override void Update()
    {
        if (isEnemyDead || (oniAIHealth is not null && oniAIHealth.isFrozen)) return;
        bool alive = DemonMotion.Alive(playerHealth);
        if (alive && !isAttacking && !attackInProgress) isMove = core.Follow(player, attackRange, followSpeed, ref isFacingRight, isMove);
        else
        {
            // Standing still: the shove of idle enemies below may run again.
            isMove = false;
            // A false result ends the frame here, so neither attacks nor the shove are considered.
            if (!core.Idle(player)) return;
        }
        if (player is null) return;

        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        // Sampled once, so the checks below judge by the state before any of them starts a
        // routine.
        bool free = !isAttacking && !attackInProgress;

        // Two clocks must agree: the nextAttackTime deadline, which the core can write, and the
        // time counted here, which is reset as the swing starts.
        if (d <= attackRange && now >= nextAttackTime && alive && free && timeSinceLastAttack >= cooldownTime)
        {
            RunCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
        // Due stands last because it takes the deadline by reference: while the hero is out of
        // reach or the boss is busy, it is not called and the deadline stays as it is.
        if (alive && d <= attackRange && free && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(core.Special(smash!, attackEffectPrefab2, attackEffectOffset));
        if (alive && free && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now))
            RunCoroutine(core.Special(charge!, attackEffectPrefab2, attackEffectOffset));
        // At a maximum of 100 health this opens at 40 and stays shut at 41. It does not consult
        // free, so a swing in progress does not hold it back.
        if (d <= attackRange && alive && oniAIHealth is not null && oniAIHealth.currentHealth <= 0.4 * oniAIHealth.maxHealth
            && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
            RunCoroutine(core.Special(quake!, attackEffectPrefab2, attackEffectOffset));

        core.FaceAndShove(player, ref isFacingRight, isSkill, isMove, pushRadius, enemyLayer, knockbackForce);
    }

    private IEnumerator AttackIfInRange() => core.Swing("Oni-Attack", attackEffectPrefab, attackEffectOffset, cooldownTime, damageDelay, attackDelay);

    /// <summary>The club's blow on the hero, run only as the delayed call "TakeDamage".</summary>
    private void TakeDamage()
    {
        if (damagePoint is null) return;
        // Released before the death test, so the flag does not stay set when the boss falls
        // between swing and blow.
        attackInProgress = false;
        if (isEnemyDead) return;
        // Reach is measured from the damage point at the moment of the blow, not from where the
        // hero stood when the swing began.
        BossCore.HitInReach(damagePoint.Position, player, playerHealth, attackRange, enemyDamage);
    }

    public void EnemyDead()
    {
        // Update stops on this flag, and the skills ask for it through IsDead before they strike,
        // so a blow already under way does not land.
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
