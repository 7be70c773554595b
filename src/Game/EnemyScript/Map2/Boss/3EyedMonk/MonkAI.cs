using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Three-eyed Monk: keeps his distance and shoots a bolt from his third eye on a fixed rhythm;
/// on timers he fires a bead volley, a gust volley when the hero comes close, and below 40 % health
/// seeking orbs. The Ice King is built on him and replaces the start, the frame and the move steps.
/// </summary>
public class MonkAI : Component, IBossActor
{
    public float attackRange = 13f;
    public float skillRange = 3f;
    public float moveSpeed = 3f;
    public float stoppingDistance = 8f;
    public float attackDelay = 0.5f;
    public float attackCooldown = 2f;
    public Animator? animator;
    public Template? bulletPrefab;
    public Transform? bulletSpawnPoint;
    public float bulletSpeed = 15f;
    public float bulletSpawnDelay = 0.5f;
    public int enemyLayer;
    protected Transform? player;
    protected Rigidbody2D? rb;
    protected bool isFacingRight = true;
    protected bool isAttacking;
    protected float timeSinceLastAttack;
    protected bool isPlayerAlive = true;
    public bool isEnemyDead;
    protected Transform? playerTransform;
    protected PlayerHealth? playerHealth;
    private MonkAIHealth? monkAIHealth;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset = new(0f, 1f, 0f);
    public float specialAttackCooldown = 10f;
    public float skillDelay = 2f;
    protected float nextSpecialAttackTime;
    private SkillMonk? skillMonk;
    public float specialSkillCooldown = 10f;
    protected float nextSpecialSkillTime;
    public float specialAttackCooldown2 = 10f;
    protected float nextSpecialAttackTime2;
    private SkillMonk2? skillMonk2;
    protected bool isMovingPaused;
    protected bool isInAction;
    protected bool isSkill;
    protected bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    protected Vector2 knockbackDirection;
    protected Vector2 velocity;
    public AudioSource? skillAudio;
    public AudioSource? skill2Audio;
    public AudioSource? skill3Audio;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";
    /// <summary>Heard with the yellow marker of the shot and the red marker of each move, so a move is announced to the ear too.</summary>
    public AudioSource? attackWarningAudio;
    public AudioSource? skillWarningAudio;
    public AudioSource? skill2WarningAudio;
    public AudioSource? skill3WarningAudio;

    protected readonly BossCore core;
    // The core's melee swing is not the Monk's; these two only back its interface.
    private bool swingInProgress;
    private float swingDue;

    public MonkAI() => core = new BossCore(this, MarkerStyle.Standing);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    bool IBossActor.FacingRight => isFacingRight;
    ref bool IBossActor.InAction => ref isInAction;
    ref bool IBossActor.MovingPaused => ref isMovingPaused;
    ref bool IBossActor.Attacking => ref isAttacking;
    ref bool IBossActor.AttackInProgress => ref swingInProgress;
    ref float IBossActor.NextAttackTime => ref swingDue;

    /// <summary>The facing, for tests and the Ice King's own steps.</summary>
    public bool FacingRight => isFacingRight;

    // The move timers and flags, for the tests that pin their rules.
    internal ref float VolleyDue => ref nextSpecialAttackTime;
    internal ref float GustDue => ref nextSpecialSkillTime;
    internal ref float OrbsDue => ref nextSpecialAttackTime2;
    internal ref float SinceShot => ref timeSinceLastAttack;
    internal bool InMove => isSkill;
    internal bool Walking => isMove;

    /// <summary>The facing the body is placed with.</summary>
    public void Face(bool right) => isFacingRight = right;

    protected override void Start()
    {
        FindHero();
        skillMonk = GetComponent<SkillMonk>();
        float now = Time.Now;
        nextSpecialAttackTime = now + specialAttackCooldown;
        nextSpecialSkillTime = now + specialSkillCooldown;
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        skillMonk2 = GetComponent<SkillMonk2>();
        FindBody();
        monkAIHealth = GetComponent<MonkAIHealth>();
        UINameBoss();
    }

    /// <summary>The hero, by its tag; the warning is logged when there is none.</summary>
    protected void FindHero()
    {
        core.Motion.FindHero(out player, out playerHealth);
        playerTransform = player;
    }

    protected void FindBody()
    {
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
    }

    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    /// <summary>True when the hero's body is gone from the scene.</summary>
    protected bool HeroMissing => player is null || player.Entity == null;

    protected bool HealthFrozen(MonkAIHealth? health) => health is not null && health.isFrozen;

    protected int CurrentHealth(MonkAIHealth? health) => health?.currentHealth ?? 0;

    protected override void Update()
    {
        if (isEnemyDead || HealthFrozen(monkAIHealth)) return;
        // Without a hero he switches himself off, as every boss does, and the frame ends there.
        if (HeroMissing)
        {
            SetIdleState();
            return;
        }
        CheckPlayerStatus();
        float d = core.Motion.DistanceTo(player);
        timeSinceLastAttack += Time.DeltaTime;
        float now = Time.Now;

        if (d <= attackRange && !isAttacking && timeSinceLastAttack >= attackCooldown && isPlayerAlive)
        {
            // The rhythm restarts even when the lock then refuses the shot.
            RunCoroutine(AttackPlayer());
            timeSinceLastAttack = 0f;
        }
        else if (d > stoppingDistance && isPlayerAlive && !isAttacking) FollowPlayer();
        else if (!SetIdleState()) return;
        if (playerHealth is not null && playerHealth.IsDead() && !SetIdleState()) return;

        bool alive = DemonMotion.Alive(playerHealth);
        if (alive && !isAttacking && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(PerformSpecialAttack());
        if (alive && d <= skillRange && !isAttacking && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now))
            ActivateSpecialSkill();
        if (alive && monkAIHealth is not null && monkAIHealth.currentHealth <= 0.4 * monkAIHealth.maxHealth
            && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
            RunCoroutine(PerformSpecialAttack2());

        FaceAndShove();
    }

    /// <summary>Turns to a hero behind him unless a move holds him, then shoves the enemies in front while standing free.</summary>
    protected void FaceAndShove()
    {
        if (player is null) return;
        if (core.Motion.HeroBehind(player, isFacingRight))
        {
            if (isSkill) return;
            Flip();
        }
        if (!isInAction && !isMove && !isSkill) PushEnemies();
    }

    protected void CheckPlayerStatus()
    {
        playerHealth = player?.Entity.GetComponent<PlayerHealth>();
        isPlayerAlive = DemonMotion.Alive(playerHealth);
    }

    /// <summary>Walks toward the hero while he is out of shooting range; stands within it.</summary>
    protected void FollowPlayer() => isMove = core.Follow(player, attackRange, moveSpeed, ref isFacingRight, isMove);

    /// <summary>Stands with "run" off; false when the hero is gone and the behaviour has switched itself off (the frame ends).</summary>
    protected bool SetIdleState()
    {
        isMove = false;
        if (HeroMissing)
        {
            Log.Warning("không tìm thấy Player,dừng kẻ thù.");
            Enabled = false;
            animator?.SetBool("run", false);
            return false;
        }
        animator?.SetBool("run", false);
        return true;
    }

    /// <summary>The regular shot: yellow marker, the wind-up, the attack animation, then the bolt from the third eye.</summary>
    protected IEnumerator AttackPlayer()
    {
        if (isInAction) yield break;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        AttackPrefab();
        Warn(attackWarningAudio);
        yield return Wait.Seconds(DemonTimings.WindUp);
        if (isEnemyDead) yield break;
        isAttacking = true;
        animator?.Play("EnemyR-Attack", 0f);
        yield return Wait.Seconds(bulletSpawnDelay);
        if (!isEnemyDead) Shoot();
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
        isMovingPaused = false;
        isInAction = false;
    }

    private void Shoot()
    {
        if (bulletPrefab is null || bulletSpawnPoint is null) return;
        var bolt = Instantiate(bulletPrefab, bulletSpawnPoint.Position, bulletSpawnPoint.EulerAngles);
        var body = bolt.GetComponent<Rigidbody2D>();
        if (body is not null) body.velocity = new Vector2(isFacingRight ? bulletSpeed : -bulletSpeed, 0f);
        // The bolt then flies at its own speed, as every demon's bolt does.
        var b = bolt.GetComponent<BulletEnemy>();
        if (b is not null) b.isFacingRight = isFacingRight;
    }

    protected static void Warn(AudioSource? warning) => warning?.Play();

    /// <summary>
    /// The start of a special move: refused while another holds the lock; otherwise the lock, the red
    /// marker with its warning sound, a standstill and the warning's half second, then the move's step.
    /// </summary>
    private IEnumerator Warned(AudioSource? warning, Func<IEnumerator> then)
    {
        if (isInAction) yield break;
        isInAction = true;
        AttackPrefab2();
        Warn(warning);
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(DemonTimings.SpecialWarning);
        if (isEnemyDead) yield break;
        RunCoroutine(then());
    }

    /// <summary>
    /// A move's cast: the skill, its trigger and sound, busy for its time (with the move flag when the
    /// move holds his facing), then free again.
    /// </summary>
    protected IEnumerator Cast(Action skill, string trigger, AudioSource? sound, float seconds, bool holdsFacing)
    {
        skill();
        animator?.SetTrigger(trigger);
        sound?.Play();
        if (holdsFacing) isSkill = true;
        yield return Wait.Seconds(seconds);
        if (holdsFacing) isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }

    /// <summary>The red marker with its warning sound and the warning's half second, then the cast.</summary>
    protected IEnumerator WarnThenCast(AudioSource? warning, Func<IEnumerator> cast)
    {
        AttackPrefab2();
        Warn(warning);
        yield return Wait.Seconds(DemonTimings.SpecialWarning);
        if (isEnemyDead) yield break;
        yield return cast();
    }

    /// <summary>Skill 1: the bead volley, at any distance.</summary>
    protected IEnumerator PerformSpecialAttack() => Warned(skillWarningAudio, WaitForSkillActivation);

    protected virtual IEnumerator WaitForSkillActivation() => Cast(() => skillMonk?.Activate(), "skill", skillAudio, attackDelay, holdsFacing: true);

    /// <summary>Skill 2: the gust volley, when the hero has come close.</summary>
    protected virtual void ActivateSpecialSkill()
    {
        if (isInAction) return;
        isSkill = true;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        RunCoroutine(WaitForSkillActivation2());
    }

    protected virtual IEnumerator WaitForSkillActivation2()
        => WarnThenCast(skill2WarningAudio, () => Cast(() => skillMonk?.Activate2(), "skill2", skill2Audio, skillDelay, holdsFacing: true));

    /// <summary>Skill 3: the seeking orbs, below 40 % health, at any distance.</summary>
    protected IEnumerator PerformSpecialAttack2() => Warned(skill3WarningAudio, ForSkillActivation);

    protected virtual IEnumerator ForSkillActivation() => Cast(() => skillMonk2?.Activate(), "skill3", skill3Audio, skillDelay, holdsFacing: true);

    protected void AttackPrefab() => core.Marker(attackEffectPrefab, attackEffectOffset);

    protected void AttackPrefab2() => core.Marker(attackEffectPrefab2, attackEffectOffset);

    protected void Flip() => core.Motion.Flip(ref isFacingRight);

    protected void PushEnemies() => core.Motion.Shove(pushRadius, enemyLayer, knockbackForce, isFacingRight);

    public void EnemyDead()
    {
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
