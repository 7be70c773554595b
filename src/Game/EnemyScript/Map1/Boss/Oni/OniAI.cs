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
public sealed class OniAI : Component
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
    public bool isSkill;
    public bool isMove;
    public float pushRadius = 1f;
    public float knockbackForce = 5f;
    public Vector2 knockbackDirection;
    public Vector2 velocity;
    public Text? textNameBoss;
    public string nameBossEn = "";
    public string nameBossVi = "";

    private readonly List<Collider2D> near = new();

    protected override void Start()
    {
        var hero = Engine.FindWithTag("Player");
        if (hero is not null)
        {
            playerTransform = hero.Transform;
            player = hero.Transform;
            playerHealth = hero.GetComponent<PlayerHealth>();
        }
        else Log.Warning("Đối tượng Player không tìm thấy");
        oniSkill1 = GetComponent<OniSkill1>();
        oniSkill2 = GetComponent<OniSkill2>();
        oniSkill3 = GetComponent<OniSkill3>();
        float now = Time.Now;
        nextSpecialAttackTime = now + specialAttackCooldown;
        nextSpecialSkillTime = now + specialSkillCooldown;
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        oniAIHealth = GetComponent<OniAIHealth>();
        attackInProgress = false;
        UINameBoss();
    }

    public void UINameBoss()
    {
        var name = LanguageManager.Pick(nameBossEn, nameBossVi);
        if (textNameBoss is not null && name is not null) textNameBoss.text = name;
    }

    private bool HeroAlive => playerHealth is not null && !playerHealth.IsDead();

    protected override void Update()
    {
        if (isEnemyDead || (oniAIHealth is not null && oniAIHealth.isFrozen)) return;
        if (HeroAlive && !isAttacking && !attackInProgress) FollowPlayer();
        else if (!SetIdleState()) return;
        if (player is null) return;

        var me = Transform.Position;
        var hero = player.Position;
        float d = Vector2.Distance(me, hero);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;

        if (d <= attackRange && now >= nextAttackTime && HeroAlive && !isAttacking && !attackInProgress && timeSinceLastAttack >= cooldownTime)
        {
            StartCoroutine(AttackIfInRange());
            timeSinceLastAttack = 0f;
        }
        bool alive = HeroAlive;
        if (alive && d <= attackRange && !isAttacking && !attackInProgress && now >= nextSpecialAttackTime)
        {
            StartCoroutine(PerformSpecialAttack());
            nextSpecialAttackTime = now + specialAttackCooldown;
        }
        if (alive && now >= nextSpecialSkillTime && !isAttacking && !attackInProgress)
        {
            ActivateSpecialSkill();
            nextSpecialSkillTime = now + specialSkillCooldown;
        }
        if (d <= attackRange && alive && oniAIHealth is not null
            && oniAIHealth.currentHealth <= 0.4 * oniAIHealth.maxHealth && now >= nextSpecialAttackTime2)
        {
            StartCoroutine(PerformSpecialAttack2());
            nextSpecialAttackTime2 = now + specialAttackCooldown2;
        }

        if ((hero.X > me.X && !isFacingRight) || (hero.X < me.X && isFacingRight))
        {
            if (isSkill) return;
            Flip();
        }
        if (!isInAction && !isMove && !isSkill) PushEnemies();
    }

    private void FollowPlayer()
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
    private bool SetIdleState()
    {
        bool ok = true;
        if (player is null)
        {
            Enabled = false;
            ok = false;
        }
        // Standing still: the shove of idle enemies below may run again.
        isMove = false;
        animator?.SetBool("run", false);
        return ok;
    }

    private IEnumerator AttackIfInRange()
    {
        if (isInAction) yield break;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        AttackPrefab();
        yield return Wait.Seconds(0.35f);
        // Killed during the warning: no swing over the death animation.
        if (isEnemyDead) yield break;
        animator?.Play("Oni-Attack", 0f);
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

    /// <summary>The club's blow on the hero, run only as the delayed call "TakeDamage".</summary>
    private void TakeDamage()
    {
        if (damagePoint is null) return;
        attackInProgress = false;
        if (isEnemyDead || player is null || playerHealth is null) return;
        if (Vector2.Distance(damagePoint.Position, player.Position) <= attackRange) playerHealth.TakeDamage(enemyDamage);
    }

    private void AttackPrefab() => Marker(attackEffectPrefab);

    private void AttackPrefab2() => Marker(attackEffectPrefab2);

    private void Marker(Template? prefab)
    {
        if (prefab is null) return;
        var p = Transform.Position;
        float x = isFacingRight ? attackEffectOffset.X : -attackEffectOffset.X;
        Destroy(Instantiate(prefab, new Vector2(p.X + x, p.Y + attackEffectOffset.Y)), 0.6f);
    }

    private IEnumerator PerformSpecialAttack()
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

    private IEnumerator WaitForSkillActivation()
    {
        oniSkill1?.Activate();
        animator?.SetTrigger("skill");
        isSkill = true;
        yield return Wait.Seconds(attackDelay);
        isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }

    private void ActivateSpecialSkill()
    {
        if (isInAction) return;
        isSkill = true;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        StartCoroutine(WaitForSkillActivation2());
    }

    private IEnumerator WaitForSkillActivation2()
    {
        AttackPrefab2();
        yield return Wait.Seconds(0.5f);
        if (isEnemyDead) yield break;
        oniSkill2?.Activate();
        animator?.SetTrigger("skill2");
        yield return Wait.Seconds(skillDelay);
        isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }

    private IEnumerator PerformSpecialAttack2()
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

    private IEnumerator ForSkillActivation()
    {
        oniSkill3?.Activate();
        animator?.SetTrigger("skill3");
        isSkill = true;
        yield return Wait.Seconds(skillDelay);
        isMovingPaused = false;
        isInAction = false;
        isSkill = false;
    }

    private void Flip()
    {
        isFacingRight = !isFacingRight;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-s.X, s.Y);
    }

    private void PushEnemies()
    {
        near.Clear();
        var me = Transform.Position;
        Engine.Physics.OverlapCircle(me, pushRadius, enemyLayer, near);
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i];
            if (other.Entity == Entity || other.GetComponentInParent<OniAI>() == this) continue;
            float dx = other.Transform.Position.X - me.X;
            if (isFacingRight ? dx <= 0f : dx >= 0f) continue;
            var d = other.Transform.Position - me;
            float len = d.Length();
            KnockBack(other, len > 0.00001f ? d / len : Vector2.Zero);
        }
    }

    private void KnockBack(Collider2D enemyCollider, Vector2 direction)
    {
        var body = enemyCollider.Entity.GetComponent<Rigidbody2D>();
        if (body is null) return;
        body.velocity = new Vector2(direction.X * knockbackForce, body.velocity.Y);
        StartCoroutine(DecelerateEnemy(body));
    }

    private IEnumerator DecelerateEnemy(Rigidbody2D enemyRb)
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
