/*
 * Adds a timed lunge to the walking and shooting of EnemyAIR. MoveAndShoot does the usual frame,
 * after which Update starts the lunge if its timer is up, turns the shooter and keeps it apart
 * from other demons. AttackPlayer and PerformSpecialAttack both need isInAction to be free, so a
 * shot and a lunge do not overlap, and both lead to isSkill being raised, which holds the facing.
 */
using System.Collections;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The snow shooter: an archer that throws straight ice bolts and every few seconds stops, flashes
/// a red warning and lunges. It does not turn while it shoots or lunges.
/// </summary>
public class Snow2AI : EnemyAIR
{
    public Snow2AIHealth? snow2AIHealth;
    public float specialAttackCooldown = 10f;
    public float nextSpecialAttackTime;
    public Snow2Skill? snow2Skill;
    public bool isMovingPaused;
    public bool isInAction;
    public bool isSkill;
    public Template? attackEffectPrefab2;
    public AudioSource? skillAudio;

    /// <summary>
    /// Without a Snow2AIHealth on the entity, the shooter counts as not frozen.
    /// </summary>
    protected override bool HealthFrozen => snow2AIHealth is not null && snow2AIHealth.isFrozen;

    protected override void FindHealth()
    {
        base.FindHealth();
        snow2AIHealth = GetComponent<Snow2AIHealth>();
    }

    protected override void Start()
    {
        base.Start();
        snow2Skill = GetComponent<Snow2Skill>();
        nextSpecialAttackTime = Time.Now + specialAttackCooldown;
    }

    protected override void Update()
    {
        if (!MoveAndShoot()) return;
        float now = Time.Now;
        if (playerHealth is not null && !playerHealth.IsDead() && !isAttacking && now >= nextSpecialAttackTime)
        {
            RunCoroutine(PerformSpecialAttack());
            // Restarted even when the lunge then finds a shot holding the lock.
            nextSpecialAttackTime = now + specialAttackCooldown;
        }
        if (motion.HeroBehind(player!, isFacingRight))
        {
            if (isSkill) return;
            motion.Flip(ref isFacingRight);
        }
        if (!isSkill) motion.KeepApart(avoidanceRadius, enemyLayer, moveSpeed);
    }

    protected override void FollowPlayer()
    {
        if (isMovingPaused) return;
        base.FollowPlayer();
    }

    protected override IEnumerator AttackPlayer()
    {
        if (isInAction) yield break;
        isInAction = true;
        var windUp = ClingingEffect(attackEffectPrefab);
        yield return Wait.Seconds(DemonTimings.WindUp);
        // Killed during the wind-up: the effect goes at once and no bolt follows, whereas a living
        // shooter's effect lingers 1 s more.
        if (isEnemyDead)
        {
            if (windUp is not null) Destroy(windUp);
            isInAction = false;
            yield break;
        }
        if (windUp is not null) Destroy(windUp, 1f);
        BeginAttackAnimation();
        // Raised only after the wind-up, so the shooter can still turn toward the hero while the
        // effect shows.
        isSkill = true;
        yield return Wait.Seconds(bulletSpawnDelay);
        // No frozen check here: a shot past its wind-up is loosed even by a frozen shooter.
        if (!isEnemyDead) Shoot();
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
        isInAction = false;
        isSkill = false;
    }

    private IEnumerator PerformSpecialAttack()
    {
        if (isInAction) yield break;
        isInAction = true;
        var warning = ClingingEffect(attackEffectPrefab2);
        yield return Wait.Seconds(DemonTimings.SpecialWarning);
        if (warning is not null) Destroy(warning, 1f);
        // Walking is paused only after the first of two equal waits, so the shooter may still move
        // during the first half, and the lunge comes twice SpecialWarning after the marker
        // appears.
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(DemonTimings.SpecialWarning);
        if (isEnemyDead) yield break;
        RunCoroutine(WaitForSkillActivation());
    }

    private IEnumerator WaitForSkillActivation()
    {
        snow2Skill?.Activate2();
        animator?.SetTrigger("skill");
        skillAudio?.Play();
        isSkill = true;
        yield return Wait.Seconds(attackDelay);
        // The lunge gives back its flags only here, so a new early exit for a living shooter must
        // clear them itself, or isInAction would refuse later shots and lunges.
        isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }
}
