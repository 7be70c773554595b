using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The boss behaviour of the snow and fire areas: walks to the hero and swings after a yellow
/// warning; a blow and a freezing blow within reach, and below 40 % health volleys of bullets at
/// any distance, each on its own timer behind a red warning. Later bosses replace its steps.
/// </summary>
public class BossAI : Component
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
    protected Vector2 knockbackDirection;
    protected Vector2 velocity;
    public AudioSource? skillAudio;
    public AudioSource? skill2Audio;
    public AudioSource? skill3Audio;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private readonly List<Collider2D> near = new();

    /// <summary>Which way the boss faces; placement sets it to match a mirrored start.</summary>
    public bool IsFacingRight { get => isFacingRight; set => isFacingRight = value; }

    public bool IsInAction => isInAction;
    public bool IsSkill => isSkill;
    public bool IsMovingPaused { get => isMovingPaused; set => isMovingPaused = value; }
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
        var hero = Engine.FindWithTag("Player");
        if (hero is not null)
        {
            playerTransform = hero.Transform;
            player = hero.Transform;
            playerHealth = hero.GetComponent<PlayerHealth>();
        }
        else Log.Warning("Đối tượng Player không tìm thấy");
    }

    protected void FindBody()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        attackInProgress = false;
    }

    public void UINameBoss()
    {
        if (textNameBoss is null) return;
        var name = LanguageManager.Pick(nameBossEn, nameBossVi);
        if (name is not null) textNameBoss.text = name;
    }

    protected bool HeroAlive => playerHealth is not null && !playerHealth.IsDead();

    protected override void Update()
    {
        var health = bossAIHealth;
        if (isEnemyDead || (health is not null && health.isFrozen)) return;
        if (!MoveOrIdle(isAttacking || attackInProgress)) return;
        float d = DistanceToHero();
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        RegularAttack(d, now, false);
        bool alive = HeroAlive;
        if (alive && d <= attackRange && !isAttacking && !attackInProgress && now >= nextSpecialAttackTime)
        {
            StartCoroutine(PerformSpecialAttack());
            nextSpecialAttackTime = now + specialAttackCooldown;
        }
        if (alive && d <= attackRange && now >= nextSpecialSkillTime && !isAttacking && !attackInProgress)
        {
            ActivateSpecialSkill();
            nextSpecialSkillTime = now + specialSkillCooldown;
        }
        if (alive && health is not null && health.currentHealth <= 0.4 * health.maxHealth && now >= nextSpecialAttackTime2)
        {
            StartCoroutine(PerformSpecialAttack2());
            nextSpecialAttackTime2 = now + specialAttackCooldown2;
        }
        FaceAndShove();
    }

    /// <summary>Walks toward a living hero unless held, otherwise stands; false when there is no hero and the behaviour switched off.</summary>
    protected bool MoveOrIdle(bool held)
    {
        if (HeroAlive && !held) FollowPlayer();
        else if (!SetIdleState()) return false;
        return player is not null;
    }

    protected float DistanceToHero() => player is null ? float.MaxValue : Vector2.Distance(Transform.Position, player.Position);

    /// <summary>The regular swing when the hero is within reach and the cooldown has passed.</summary>
    protected void RegularAttack(float d, float now, bool held)
    {
        if (d <= attackRange && now >= nextAttackTime && HeroAlive && !isAttacking && !attackInProgress && !held
            && timeSinceLastAttack >= cooldownTime)
        {
            StartCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
    }

    /// <summary>Turns to the hero (not during a move) and, standing idle, shoves other enemies aside.</summary>
    protected void FaceAndShove()
    {
        if (player is null) return;
        float hx = player.Position.X, mx = Transform.Position.X;
        if ((hx > mx && !isFacingRight) || (hx < mx && isFacingRight))
        {
            if (isSkill) return;
            Flip();
        }
        if (!isInAction && !isMove && !isSkill) PushEnemies();
    }

    protected void FollowPlayer()
    {
        if (isMovingPaused || player is null) return;
        var me = Transform.Position;
        var hero = player.Position;
        if (Vector2.Distance(me, hero) <= attackRange)
        {
            isMove = false;
            animator?.SetBool("run", false);
            return;
        }
        Transform.Position = Mathf.MoveTowards(me, new Vector2(hero.X, me.Y), followSpeed * Time.DeltaTime);
        float dx = hero.X - me.X;
        var s = Transform.LocalScale;
        if (dx > 0f) { isFacingRight = true; Transform.LocalScale = new Vector2(MathF.Abs(s.X), s.Y); }
        else if (dx < 0f) { isFacingRight = false; Transform.LocalScale = new Vector2(-MathF.Abs(s.X), s.Y); }
        isMove = true;
        animator?.SetBool("run", true);
    }

    /// <summary>False when there is no hero and the behaviour has switched itself off.</summary>
    protected bool SetIdleState()
    {
        bool ok = true;
        if (player is null)
        {
            Enabled = false;
            ok = false;
        }
        isMove = false;
        animator?.SetBool("run", false);
        return ok;
    }

    protected IEnumerator AttackIfInRange()
    {
        if (isInAction) yield break;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        AttackPrefab();
        yield return Wait.Seconds(0.35f);
        // Felled during the warning: no swing over the death animation.
        if (isEnemyDead) yield break;
        animator?.Play("Enemy-Attack", 0f);
        isAttacking = true;
        attackInProgress = true;
        nextAttackTime = Time.Now + cooldownTime;
        Invoke("TakeDamage", damageDelay);
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
        attackInProgress = false;
        isMovingPaused = false;
        isInAction = false;
    }

    /// <summary>The regular blow on the hero, run only as the delayed call "TakeDamage".</summary>
    protected void TakeDamage()
    {
        if (damagePoint is null) return;
        attackInProgress = false;
        if (isEnemyDead || player is null || playerHealth is null) return;
        if (Vector2.Distance(damagePoint.Position, player.Position) <= attackRange) playerHealth.TakeDamage(enemyDamage);
    }

    protected void AttackPrefab() => Marker(attackEffectPrefab);

    protected void AttackPrefab2() => Marker(attackEffectPrefab2);

    private void Marker(Template? prefab)
    {
        if (prefab is null) return;
        var p = Transform.Position;
        float x = isFacingRight ? attackEffectOffset.X : -attackEffectOffset.X;
        Destroy(Instantiate(prefab, new Vector2(p.X + x, p.Y + attackEffectOffset.Y)), 0.6f);
    }

    protected IEnumerator PerformSpecialAttack()
    {
        if (isInAction) yield break;
        isInAction = true;
        AttackPrefab2();
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(0.5f);
        if (isEnemyDead) yield break;
        StartCoroutine(WaitForSkillActivation());
    }

    protected virtual IEnumerator WaitForSkillActivation()
    {
        keyDamageSkill?.Activate();
        skillAudio?.Play();
        animator?.SetTrigger("skill");
        isSkill = true;
        yield return Wait.Seconds(attackDelay);
        EndMove();
    }

    protected void ActivateSpecialSkill()
    {
        if (isInAction) return;
        isSkill = true;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        StartCoroutine(WaitForSkillActivation2());
    }

    protected virtual IEnumerator WaitForSkillActivation2()
    {
        AttackPrefab2();
        yield return Wait.Seconds(0.5f);
        if (isEnemyDead) yield break;
        skillFreeze?.Activate();
        skill2Audio?.Play();
        animator?.SetTrigger("skill2");
        yield return Wait.Seconds(skillDelay);
        EndMove();
    }

    protected IEnumerator PerformSpecialAttack2()
    {
        if (isInAction) yield break;
        isInAction = true;
        AttackPrefab2();
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(0.5f);
        if (isEnemyDead) yield break;
        StartCoroutine(ForSkillActivation());
    }

    protected virtual IEnumerator ForSkillActivation()
    {
        bossSkillBullet?.Activate();
        skill3Audio?.Play();
        animator?.SetTrigger("skill3");
        isSkill = true;
        yield return Wait.Seconds(skillDelay);
        EndMove();
    }

    /// <summary>A special move is over: the boss may walk, turn and start another.</summary>
    protected void EndMove()
    {
        isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }

    protected void Flip()
    {
        isFacingRight = !isFacingRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-s.X, s.Y);
    }

    protected void PushEnemies()
    {
        near.Clear();
        var me = Transform.Position;
        Engine.Physics.OverlapCircle(me, pushRadius, enemyLayer, near);
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i];
            if (other.Entity == Entity || other.GetComponentInParent<BossAI>() == this) continue;
            float dx = other.Transform.Position.X - me.X;
            if (isFacingRight ? dx <= 0f : dx >= 0f) continue;
            var d = other.Transform.Position - me;
            float len = d.Length();
            KnockBack(other, len > 0.00001f ? d / len : Vector2.Zero);
        }
    }

    protected void KnockBack(Collider2D enemyCollider, Vector2 direction)
    {
        var body = enemyCollider.Entity.GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.velocity = new Vector2(direction.X * knockbackForce, body.velocity.Y);
        StartCoroutine(DecelerateEnemy(body));
    }

    protected IEnumerator DecelerateEnemy(Rigidbody2D enemyRb)
    {
        yield return Wait.Seconds(0.5f);
        if (enemyRb == null) yield break;
        enemyRb.velocity = new Vector2(0f, enemyRb.velocity.Y);
    }

    public void EnemyDead()
    {
        isEnemyDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public bool IsDead() => isEnemyDead;
}
