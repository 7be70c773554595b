/*
 * Drives the boss frame by frame: Update walks or idles, then may start a melee swing, a dash or a
 * low-health burst, each as a coroutine run by BossCore. The core and this class share the action
 * flags through the ref properties of IBossActor, so a change on either side is seen by both.
 * Start must run before Update, because it finds the hero and builds the two moves. SpiderAIHealth
 * ends it all through EnemyDead, and SkillDash polls IsDead.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Spider Girl: walks to the hero and strikes after a yellow warning, dashes forward on a timer
/// at any distance, and below 40 % health fires bursts of homing bullets. She neither turns by a
/// facing flag nor shoves other enemies, and her warnings travel with her.
/// </summary>
public sealed class SpiderAI : Component, IBossActor
{
    public float attackRange = 2.5f;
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
    public float timeSinceLastAttack;
    public SpiderAIHealth? spiderAIHealth;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset;
    public float specialAttackCooldown = 10f;
    public float skillDelay = 2f;
    public bool isSkill;
    public float nextSpecialAttackTime;
    public SkillDash? skillDash;
    public float specialSkillCooldown = 10f;
    public float nextSpecialSkillTime;
    public bool specialSkillActivated;
    public SkillBullet? skillBullet;
    public bool isMovingPaused;
    public bool isInAction;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private readonly BossCore core;
    private BossMove? dash, burst;

    public SpiderAI() => core = new BossCore(this, MarkerStyle.Following);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    /// <summary>
    /// The sign of the X scale is the only record of her facing; positive means right.
    /// </summary>
    bool IBossActor.FacingRight => Transform.LocalScale.X > 0f;
    /// <summary>
    /// These return references, not copies: BossCore writes straight into the fields that Update
    /// tests.
    /// </summary>
    ref bool IBossActor.InAction => ref isInAction;
    ref bool IBossActor.MovingPaused => ref isMovingPaused;
    ref bool IBossActor.Attacking => ref isAttacking;
    ref bool IBossActor.AttackInProgress => ref attackInProgress;
    ref float IBossActor.NextAttackTime => ref nextAttackTime;

    protected override void Start()
    {
        Log.Debug("specialSkillActivated initialized: " + specialSkillActivated.ToString(CultureInfo.InvariantCulture));
        core.Motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        skillDash = GetComponent<SkillDash>();
        // Both special timers start a full cooldown ahead, so with the default 10 neither move
        // comes in her first ten seconds.
        nextSpecialAttackTime = Time.Now + specialAttackCooldown;
        skillBullet = GetComponent<SkillBullet>();
        nextSpecialSkillTime = Time.Now + specialSkillCooldown;
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        spiderAIHealth = GetComponent<SpiderAIHealth>();
        attackInProgress = false;
        // She walks on through the dash's warning; the burst holds her still from its warning on.
        dash = new BossMove { Activate = () => skillDash?.Activate(), SetBusy = b => isSkill = b, BusySeconds = () => skillDelay, HoldsStill = false };
        // The busy flags differ in effect: the burst's specialSkillActivated bars the swing and
        // the dash in Update, while the dash's isSkill bars walking, the swing and the burst.
        burst = new BossMove { Activate = () => skillBullet?.Activate(), Trigger = "skill2", TriggerFirst = true, SetBusy = b => specialSkillActivated = b, BusySeconds = () => skillDelay };
        UINameBoss();
    }

    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    protected override void Update()
    {
        // Leaving here also stops timeSinceLastAttack, so time spent frozen does not count towards
        // the next swing.
        if (isEnemyDead || (spiderAIHealth is not null && spiderAIHealth.isFrozen)) return;
        bool alive = DemonMotion.Alive(playerHealth);
        if (alive && !isAttacking && !isSkill) FollowPlayer();
        else if (!core.Idle(player)) return;
        if (player is null) return;

        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        // Two clocks must agree: nextAttackTime, which the core can move through its ref, and
        // timeSinceLastAttack, which is reset here as soon as a swing starts.
        if (d <= attackRange && now >= nextAttackTime && alive && !isAttacking && !isSkill && !specialSkillActivated
            && timeSinceLastAttack >= cooldownTime)
        {
            RunCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
        if (!alive) return;
        // Due comes last in the condition, so while she is busy it is not called and the timer
        // stays as it was; an overdue dash can then start once she is free.
        if (!isAttacking && !attackInProgress && !specialSkillActivated && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(core.Special(dash!, attackEffectPrefab2, attackEffectOffset));
        // The threshold includes its edge: with maxHealth 500 the burst is allowed at 200 health
        // and below. Due again comes last, so its timer is untouched above the threshold or while
        // she is busy.
        if (spiderAIHealth is not null && spiderAIHealth.currentHealth <= 0.4 * spiderAIHealth.maxHealth
            && !isSkill && !isAttacking && !attackInProgress && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now))
            RunCoroutine(core.Special(burst!, attackEffectPrefab2, attackEffectOffset));
    }

    /// <summary>Her walk turns her by her scale alone: she keeps no facing flag.</summary>
    private void FollowPlayer()
    {
        // Follow needs a facing variable by reference, so a local one is read from the scale each
        // frame and dropped afterwards.
        bool facing = Transform.LocalScale.X > 0f;
        core.Follow(player, attackRange, followSpeed, ref facing, walking: false);
    }

    private IEnumerator AttackIfInRange() => core.Swing("SpiderGirl-Attack", attackEffectPrefab, attackEffectOffset, cooldownTime, damageDelay, attackDelay);

    /// <summary>Her strike on the hero, run only as the delayed call "TakeDamage"; measured from her own body.</summary>
    private void TakeDamage()
    {
        // Cleared before the death check, so the flag does not stay set when she dies between
        // swing and hit.
        attackInProgress = false;
        if (isEnemyDead) return;
        // Her position is read when the blow lands, not when the swing began.
        BossCore.HitInReach(Transform.Position, player, playerHealth, attackRange, enemyDamage);
    }

    public void EnemyDead()
    {
        // This flag ends Update at its first line and makes IsDead true for the dash's checks.
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
