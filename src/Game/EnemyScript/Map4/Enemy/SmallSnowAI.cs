/*
 * Adds a timed lunge to the walking and swinging of EnemyAI2. Update leaves the usual frame to
 * MoveAndAttack, then starts the lunge when its timer has run out, and last turns toward the hero
 * and keeps apart from other demons. Swing and lunge both need isInAction to be free; the lunge
 * passes from PerformSpecialAttack, which warns, to WaitForSkillActivation, which calls FoxSkill
 * and frees the lock after attackDelay.
 */
using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The small snowman: a melee walker that every few seconds stops, flashes a red warning and
/// lunges. Its swing and its lunge never overlap.
/// </summary>
public class SmallSnowAI : EnemyAI2
{
    public SmallSnowAIHealth? smallSnowAIHealth;
    public float specialAttackCooldown = 10f;
    public float nextSpecialAttackTime;
    public FoxSkill? foxSkill;
    /// <summary>
    /// True from the red warning to the end of the lunge, while isSkill is true only once the
    /// warning is over.
    /// </summary>
    public bool isMovingPaused;
    public bool isInAction;
    public bool isSkill;
    public Template? attackEffectPrefab2;
    public AudioSource? skillAudio;

    protected override bool HealthFrozen => smallSnowAIHealth is not null && smallSnowAIHealth.isFrozen;

    protected override void FindHealth()
    {
        base.FindHealth();
        smallSnowAIHealth = GetComponent<SmallSnowAIHealth>();
    }

    protected override void Start()
    {
        base.Start();
        foxSkill = GetComponent<FoxSkill>();
        nextSpecialAttackTime = Time.Now + specialAttackCooldown;
    }

    protected override void Update()
    {
        // The player! below relies on a true result meaning that there is a hero.
        if (!MoveAndAttack()) return;
        float now = Time.Now;
        // No distance is tested here, so the lunge can start with the hero far away.
        if (playerHealth is not null && !playerHealth.IsDead() && !isAttacking && !attackInProgress && now >= nextSpecialAttackTime)
        {
            RunCoroutine(PerformSpecialAttack());
            // Restarted even when the lunge then finds the swing holding the lock.
            nextSpecialAttackTime = now + specialAttackCooldown;
        }
        if (motion.HeroBehind(player!, isFacingRight))
        {
            if (isSkill) return;
            motion.Flip(ref isFacingRight);
        }
        if (!isSkill) motion.KeepApart(avoidanceRadius, enemyLayer, followSpeed);
    }

    protected override void FollowPlayer()
    {
        if (isMovingPaused) return;
        base.FollowPlayer();
    }

    protected override IEnumerator AttackIfInRange()
    {
        if (isInAction) yield break;
        isInAction = true;
        AttackPrefab();
        yield return Wait.Seconds(DemonTimings.WindUp);
        // Killed during the wind-up: no swing over the death animation.
        if (isEnemyDead) yield break;
        animator?.Play("Enemy-Attack", 0f);
        isAttacking = true;
        attackInProgress = true;
        nextAttackTime = Time.Now + cooldownTime;
        // Scheduled by name, so renaming TakeDamage means changing this string. damageDelay and
        // attackDelay both count from here: at 0.3 s and 0.8 s, the call would come 0.5 s before
        // the lock is freed.
        Invoke("TakeDamage", damageDelay);
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
        attackInProgress = false;
        isInAction = false;
    }

    private IEnumerator PerformSpecialAttack()
    {
        if (isInAction) yield break;
        isInAction = true;
        AttackPrefab2();
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(DemonTimings.SpecialWarning);
        if (isEnemyDead) yield break;
        RunCoroutine(WaitForSkillActivation());
    }

    private IEnumerator WaitForSkillActivation()
    {
        foxSkill?.Activate();
        animator?.SetTrigger("skill");
        skillAudio?.Play();
        isSkill = true;
        yield return Wait.Seconds(attackDelay);
        isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }

    /// <summary>The red warning of the lunge, in front of the snowman for 0.6 s.</summary>
    public void AttackPrefab2()
    {
        if (attackEffectPrefab2 is null) return;
        // The X offset changes sign with the facing, so the warning stays in front: 0.5 to the
        // right, -0.5 to the left.
        float x = isFacingRight ? attackEffectOffset.X : -attackEffectOffset.X;
        Destroy(Instantiate(attackEffectPrefab2, Transform.Position + new Vector2(x, attackEffectOffset.Y)), 0.6f);
    }
}
