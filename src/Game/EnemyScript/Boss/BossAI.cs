using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The boss behaviour of the snow and fire areas: walks to the hero and swings after a yellow
/// warning; a blow and a freezing blow within reach, and below 40 % health volleys of bullets at
/// any distance, each on its own timer behind a red warning. Later bosses replace its frame step
/// and the moves it builds at start.
/// </summary>
public class BossAI : Component, IBossActor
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
    protected Animator? animator;
    protected Transform? player;
    protected float nextAttackTime;
    protected PlayerHealth? playerHealth;
    protected Rigidbody2D? rb;
    protected bool attackInProgress;
    protected Transform? playerTransform;
    protected float timeSinceLastAttack;
    private BossAIHealth? bossAIHealth;
    protected bool isFacingRight = true;
    public Template? attackEffectPrefab;
    public Template? attackEffectPrefab2;
    public Vector3 attackEffectOffset;
    public float specialAttackCooldown = 10f;
    public float skillDelay = 2f;
    protected float nextSpecialAttackTime;
    private KeyDamageSkill? keyDamageSkill;
    private SkillFreeze? skillFreeze;
    private BossSkillBullet? bossSkillBullet;
    public float specialSkillCooldown = 10f;
    protected float nextSpecialSkillTime;
    public float specialAttackCooldown2 = 10f;
    protected float nextSpecialAttackTime2;
    protected bool isMovingPaused;
    protected bool isInAction;
    protected bool isSkill;
    protected bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    public AudioSource? skillAudio;
    public AudioSource? skill2Audio;
    public AudioSource? skill3Audio;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    protected readonly BossCore core;
    /// <summary>Special attack 1, the special skill and special attack 2, built at start.</summary>
    protected BossMove? specialAttack, specialSkill, specialAttack2;

    public BossAI() => core = new BossCore(this, MarkerStyle.Standing);

    Component IBossActor.Behaviour => this;
    Animator? IBossActor.BossAnimator => animator;
    bool IBossActor.FacingRight => isFacingRight;
    ref bool IBossActor.InAction => ref isInAction;
    ref bool IBossActor.MovingPaused => ref isMovingPaused;
    ref bool IBossActor.Attacking => ref isAttacking;
    ref bool IBossActor.AttackInProgress => ref attackInProgress;
    ref float IBossActor.NextAttackTime => ref nextAttackTime;

    /// <summary>Which way the boss faces; placement sets it to match a mirrored start.</summary>
    public bool IsFacingRight { get => isFacingRight; set => isFacingRight = value; }
    public bool IsInAction => isInAction;
    public bool IsSkill => isSkill;
    public bool IsMovingPaused { get => isMovingPaused; set => isMovingPaused = value; }
    public float NextAttackTime { get => nextAttackTime; set => nextAttackTime = value; }
    public float NextSpecialAttackTime { get => nextSpecialAttackTime; set => nextSpecialAttackTime = value; }
    public float NextSpecialSkillTime { get => nextSpecialSkillTime; set => nextSpecialSkillTime = value; }
    public float NextSpecialAttackTime2 { get => nextSpecialAttackTime2; set => nextSpecialAttackTime2 = value; }

    protected override void Start()
    {
        FindHero();
        keyDamageSkill = FirstBlow();
        skillFreeze = GetComponent<SkillFreeze>();
        bossSkillBullet = GetComponent<BossSkillBullet>();
        float now = Time.Now;
        nextSpecialAttackTime = now + specialAttackCooldown;
        nextSpecialSkillTime = now + specialSkillCooldown;
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        FindBody();
        bossAIHealth = GetComponent<BossAIHealth>();
        specialAttack = new BossMove
        {
            Activate = () => { keyDamageSkill?.Activate(); skillAudio?.Play(); },
            Trigger = "skill", SetBusy = b => isSkill = b, BusySeconds = () => attackDelay,
        };
        // The freezing blow: the boss stops turning from its warning on.
        specialSkill = new BossMove
        {
            Activate = () => { skillFreeze?.Activate(); skill2Audio?.Play(); },
            Trigger = "skill2", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay, BusyFromWarning = true,
        };
        specialAttack2 = new BossMove
        {
            Activate = () => { bossSkillBullet?.Activate(); skill3Audio?.Play(); },
            Trigger = "skill3", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay,
        };
        UINameBoss();
    }

    /// <summary>The blow that is not the freezing one, whatever order the skills were added in.</summary>
    private KeyDamageSkill? FirstBlow()
    {
        foreach (var k in Entity.GetComponents<KeyDamageSkill>())
            if (k is not SkillFreeze) return k;
        return null;
    }

    /// <summary>The hero lookup every boss makes before its first frame.</summary>
    protected void FindHero()
    {
        core.Motion.FindHero(out player, out playerHealth);
        playerTransform = player;
    }

    protected void FindBody()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        attackInProgress = false;
    }

    /// <summary>The name in the player's language; nothing without a label.</summary>
    public void UINameBoss() => BossCore.ShowName(textNameBoss, nameBossEn, nameBossVi);

    protected bool HeroAlive => DemonMotion.Alive(playerHealth);

    protected override void Update()
    {
        var health = bossAIHealth;
        if (isEnemyDead || (health is not null && health.isFrozen)) return;
        if (!MoveOrIdle(isAttacking || attackInProgress)) return;
        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        RegularAttack(d, now, false);
        bool alive = HeroAlive;
        bool free = !isAttacking && !attackInProgress;
        if (alive && d <= attackRange && free && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(Special(specialAttack));
        if (alive && d <= attackRange && free && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now))
            RunCoroutine(Special(specialSkill));
        if (alive && health is not null && health.currentHealth <= 0.4 * health.maxHealth
            && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
            RunCoroutine(Special(specialAttack2));
        FaceAndShove();
    }

    /// <summary>A red-warned move under the action lock.</summary>
    protected IEnumerator Special(BossMove? move)
    {
        if (move is null) return Empty();
        return core.Special(move, attackEffectPrefab2, attackEffectOffset);
    }

    private static IEnumerator Empty() { yield break; }

    /// <summary>Walks toward a living hero unless held, otherwise stands; false ends the frame (no hero).</summary>
    protected bool MoveOrIdle(bool held)
    {
        if (HeroAlive && !held) isMove = core.Follow(player, attackRange, followSpeed, ref isFacingRight, isMove);
        else
        {
            // Standing still: the shove of idle enemies may run again.
            isMove = false;
            if (!core.Idle(player)) return false;
        }
        return player is not null;
    }

    /// <summary>The regular swing when the hero is within reach and the cooldown has passed.</summary>
    protected void RegularAttack(float d, float now, bool held)
    {
        if (d <= attackRange && now >= nextAttackTime && HeroAlive && !isAttacking && !attackInProgress && !held
            && timeSinceLastAttack >= cooldownTime)
        {
            RunCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
    }

    /// <summary>Turns to the hero (not during a move) and, standing idle, shoves other enemies aside.</summary>
    protected void FaceAndShove()
    {
        if (player is null) return;
        core.FaceAndShove(player, ref isFacingRight, isSkill, isMove, pushRadius, enemyLayer, knockbackForce);
    }

    private IEnumerator AttackIfInRange() => core.Swing("Enemy-Attack", attackEffectPrefab, attackEffectOffset, cooldownTime, damageDelay, attackDelay);

    /// <summary>The regular blow on the hero, run only as the delayed call "TakeDamage".</summary>
    protected void TakeDamage()
    {
        if (damagePoint is null) return;
        attackInProgress = false;
        if (isEnemyDead) return;
        BossCore.HitInReach(damagePoint.Position, player, playerHealth, attackRange, enemyDamage);
    }

    public void EnemyDead()
    {
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
