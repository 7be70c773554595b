/*
 * Runs the Kitsune frame by frame. Start finds the hero and her sibling components, arms three
 * timers and builds the three special moves that BossCore plays. Update then starts a shot if one
 * is ready, walks or idles, starts whichever specials are due, and last turns her and shoves.
 * Shots and specials run as coroutines across frames, so they coordinate through the busy flags,
 * which BossCore reaches by reference through IBossActor. KitsuneAIHealth ends it all through
 * EnemyDead.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Kitsune keeps her distance and shoots fox-fire that hangs before it flies; on timers she opens
/// areas under the hero, a second kind from 60 % health, and from 35 % she may fall into a healing trance.
/// </summary>
public sealed class KitsuneAI : Component, IBossActor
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
    public int enemyLayer;
    private Transform? player;
    private Rigidbody2D? rb;
    private bool isFacingRight = true;
    private bool isAttacking;
    /// <summary>
    /// Counts up from zero in Update, after the dead and frozen check, so time spent frozen does
    /// not bring the next shot closer. The specials instead use deadlines on the game clock, which
    /// runs on through a freeze.
    /// </summary>
    private float timeSinceLastAttack;
    private bool isPlayerAlive = true;
    public bool isEnemyDead;
    private Transform? playerTransform;
    private PlayerHealth? playerHealth;
    private KitsuneAIHealth? kitsuneAIHealth;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset = new(0f, 1f, 0f);
    public float specialAttackCooldown = 10f;
    public float skillDelay = 2f;
    private float nextSpecialAttackTime;
    private KitsuneSkill? kitsuneSkill;
    public float specialSkillCooldown = 10f;
    private float nextSpecialSkillTime;
    private KitsuneSkill2? kitsuneSkill2;
    public float specialAttackCooldown2 = 10f;
    private float nextSpecialAttackTime2;
    /// <summary>
    /// Raised together with isInAction by AttackPlayer. KitsuneSkill2 also raises both when the
    /// trance ends and clears them 1.7 seconds later, so a change here affects that hold too.
    /// </summary>
    public bool isMovingPaused;
    public bool isInAction;
    private bool isSkill;
    private bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    public AudioSource? skillAudio;
    public AudioSource? skill2Audio;
    public AudioSource? skill3Audio;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private const string NoHero = "không tìm thấy Player,dừng kẻ thù.";

    private readonly BossCore core;
    private BossMove? areas, trance, areas2;
    // The shared core's swing flags; her regular attack is a shot and never uses them.
    private bool swingInProgress;
    private float nextSwingTime;

    public KitsuneAI() => core = new BossCore(this, MarkerStyle.Standing);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    bool IBossActor.FacingRight => isFacingRight;
    /// <summary>
    /// These members hand out references to the fields themselves, so a write made through the
    /// interface is seen at once by Update and AttackPlayer.
    /// </summary>
    ref bool IBossActor.InAction => ref isInAction;
    ref bool IBossActor.MovingPaused => ref isMovingPaused;
    ref bool IBossActor.Attacking => ref isAttacking;
    ref bool IBossActor.AttackInProgress => ref swingInProgress;
    ref float IBossActor.NextAttackTime => ref nextSwingTime;

    /// <summary>True while her regular shot runs.</summary>
    public bool IsShooting => isAttacking;
    /// <summary>True while a special move keeps her from turning.</summary>
    public bool IsInSkill => isSkill;
    public bool FacingRight => isFacingRight;

    protected override void Start()
    {
        core.Motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        // Facing follows the sign of the horizontal scale, so a Kitsune placed mirrored faces left.
        isFacingRight = Transform.LocalScale.X >= 0f;
        float now = Time.Now;
        kitsuneSkill = GetComponent<KitsuneSkill>();
        // Each special is armed one full cooldown ahead, so with the default 10 none comes due in
        // the first ten seconds.
        nextSpecialAttackTime = now + specialAttackCooldown;
        kitsuneSkill2 = GetComponent<KitsuneSkill2>();
        nextSpecialSkillTime = now + specialSkillCooldown;
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        rb = GetComponent<Rigidbody2D>();
        animator ??= GetComponent<Animator>();
        kitsuneAIHealth = GetComponent<KitsuneAIHealth>();
        // The lambdas read their fields when invoked, not here, so a skillDelay changed later
        // still counts. Without a KitsuneSkill the sound still plays but no area opens.
        areas = new BossMove
        {
            Activate = () => { kitsuneSkill?.Activate(); skillAudio?.Play(); },
            Trigger = "skill", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay,
        };
        trance = new BossMove
        {
            Activate = () => { kitsuneSkill2?.Activate(); skill2Audio?.Play(); },
            Trigger = "skill2", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay, BusyFromWarning = true,
        };
        areas2 = new BossMove
        {
            Activate = () => { kitsuneSkill?.Activate2(); skill3Audio?.Play(); },
            Trigger = "skill3", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay,
        };
        UINameBoss();
    }

    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    protected override void Update()
    {
        // Without a hero she switches herself off at once, like every boss, instead of idling on for good.
        if (player is null) { SetIdleState(); return; }
        if (isEnemyDead || (kitsuneAIHealth is not null && kitsuneAIHealth.isFrozen)) return;
        CheckPlayerStatus();
        float d = core.Motion.DistanceTo(player);
        timeSinceLastAttack += Time.DeltaTime;

        if (d <= attackRange && !isAttacking && timeSinceLastAttack >= attackCooldown && isPlayerAlive)
        {
            RunCoroutine(AttackPlayer());
            // Reset even when AttackPlayer quits at once because another action is running, so a
            // refused shot also waits out the whole cooldown.
            timeSinceLastAttack = 0f;
        }
        // The two distances overlap: with the defaults, a hero 10 away is inside attackRange (13)
        // yet beyond stoppingDistance (8), so she may start a shot and still close in. At 8 or
        // less she only stands.
        if (d > stoppingDistance && isPlayerAlive && !isAttacking) FollowPlayer();
        else if (!SetIdleState()) return;
        if (playerHealth is not null && playerHealth.IsDead() && !SetIdleState()) return;

        if (playerHealth is not null && !playerHealth.IsDead())
        {
            float now = Time.Now;
            var h = kitsuneAIHealth;
            // Due is tested last on purpose of order: while a shot runs it is not called, its
            // timer stays untouched, and the move waits for the shot to end.
            if (!isAttacking && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
                RunCoroutine(core.Special(areas!, attackEffectPrefab2, attackEffectOffset));
            // With a maxHealth of 200 this opens at 70 health or less. The timer is not consulted
            // above that, so its deadline may already have passed when the threshold is reached.
            if (h is not null && h.currentHealth <= 0.35 * h.maxHealth && !isAttacking
                && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now))
                RunCoroutine(core.Special(trance!, attackEffectPrefab2, attackEffectOffset));
            // With a maxHealth of 200 this opens at 120 health or less. A running shot does not
            // hold it back.
            if (h is not null && h.currentHealth <= 0.6 * h.maxHealth
                && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
                RunCoroutine(core.Special(areas2!, attackEffectPrefab2, attackEffectOffset));
        }

        if (core.Motion.HeroBehind(player, isFacingRight))
        {
            // Leaving here skips only the shove, which isSkill would bar anyway.
            if (isSkill) return;
            core.Motion.Flip(ref isFacingRight);
        }
        if (!isInAction && !isMove && !isSkill) core.Motion.Shove(pushRadius, enemyLayer, knockbackForce, isFacingRight);
    }

    private void CheckPlayerStatus()
    {
        // Fetched again each frame, so the death checks in Update work on the hero's present
        // component.
        playerHealth = player?.Entity.GetComponent<PlayerHealth>();
        isPlayerAlive = DemonMotion.Alive(playerHealth);
    }

    private void FollowPlayer() => isMove = core.Follow(player, attackRange, moveSpeed, ref isFacingRight, isMove);

    /// <summary>False when there is no hero and she has switched herself off (the frame ends).</summary>
    private bool SetIdleState()
    {
        // Standing still: the shove of idle enemies may run again.
        isMove = false;
        if (!core.Motion.StayOnWithoutHero(player, NoHero)) return false;
        animator?.SetBool("run", false);
        return true;
    }

    private IEnumerator AttackPlayer()
    {
        // One action at a time: a special or the hold after the trance keeps the shot from
        // starting.
        if (isInAction) yield break;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        core.Marker(attackEffectPrefab, attackEffectOffset);
        yield return Wait.Seconds(DemonTimings.WindUp);
        // EnemyDead does not stop this coroutine, so death is checked again after the wind-up and
        // before the bullet leaves. The busy flags then stay raised, which no longer matters to
        // Update because it returns early once she is dead.
        if (isEnemyDead) yield break;
        // Raised only after the wind-up; until then isInAction alone marks the shot as under way.
        isAttacking = true;
        animator?.Play("Kitsune-Attack", 0f);
        yield return Wait.Seconds(bulletSpawnDelay);
        if (isEnemyDead) yield break;
        Shoot();
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
        isMovingPaused = false;
        isInAction = false;
    }

    private void Shoot()
    {
        if (bulletPrefab is null || bulletSpawnPoint is null) return;
        var bullet = Instantiate(bulletPrefab, bulletSpawnPoint.Position, bulletSpawnPoint.EulerAngles);
        var body = bullet.GetComponent<Rigidbody2D>();
        // For a bullet carrying KitsuneBullet this speed does not last: its Pause zeroes the
        // velocity, then launches it at the bullet's own speed.
        if (body is not null) body.velocity = new Vector2(isFacingRight ? bulletSpeed : -bulletSpeed, 0f);
        var fire = bullet.GetComponent<KitsuneBullet>();
        // KitsuneBullet reads this in Start to mirror itself, and after its pause to choose the
        // direction of flight.
        if (fire is not null) fire.isFacingRight = isFacingRight;
    }

    public void EnemyDead()
    {
        // Read well beyond Update: KitsuneSkill checks it through IsDead before opening a delayed
        // area, and KitsuneSkill2 before healing or changing the animation set.
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
