/*
 * Runs the Ice King frame by frame: Update first stops on death, freezing or a missing hero, then
 * chooses between attacking, walking and idling, and last checks the timers for volleys, trap,
 * summoning and guard. What is due starts a coroutine, directly or through ActivateSpecialSkill,
 * and isInAction is the lock by which the guard and the trap refuse to start over another action.
 * The casts themselves belong to IceKingSkill and SkillSummon, which ask IsBlocking before acting,
 * while IceKingAIHealth reads isBlocking to weaken hits.
 */
using System.Collections;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Ice King: fights from afar like the Monk, raises a ten-second guard when the hero uses a
/// skill, fires ice volleys when the hero comes close, lays ice traps under him, and below half
/// health summons fresh demons.
/// </summary>
public sealed class IceKingAI : MonkAI
{
    public float blockDuration = 10f;
    public float blockCooldown = 20f;
    /// <summary>
    /// Holds a moment on the Time.Now clock, not a countdown, so it keeps coming closer while
    /// Update returns early for a freeze.
    /// </summary>
    private float nextBlockTime;
    public bool isBlocking;
    private IceKingAIHealth? iceKingAIHealth;
    private IceKingSkill? iceKingSkill;
    private SkillSummon? skillSummon;
    private Skill1? skill1;
    private Skill2? skill2;
    private Skill3? skill3;
    private Skill4? skill4;
    /// <summary>The ring of hard ice as the guard goes up.</summary>
    public AudioSource? guardAudio;

    internal ref float GuardDue => ref nextBlockTime;

    public bool IsBlocking() => isBlocking;

    protected override void Start()
    {
        FindHero();
        isBlocking = false;
        float now = Time.Now;
        // The timers start one full cooldown ahead: with the default 20 s, a king started at 5 s
        // cannot guard before 25 s.
        nextBlockTime = now + blockCooldown;
        iceKingSkill = GetComponent<IceKingSkill>();
        nextSpecialAttackTime = now + specialAttackCooldown;
        nextSpecialSkillTime = now + specialSkillCooldown;
        skillSummon = GetComponent<SkillSummon>();
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        FindBody();
        iceKingAIHealth = GetComponent<IceKingAIHealth>();
        skill1 = FindObjectOfType<Skill1>();
        skill2 = FindObjectOfType<Skill2>();
        skill3 = FindObjectOfType<Skill3>();
        skill4 = FindObjectOfType<Skill4>();
        UINameBoss();
    }

    protected override void Update()
    {
        if (isEnemyDead || HealthFrozen(iceKingAIHealth)) return;
        if (HeroMissing)
        {
            SetIdleState();
            return;
        }
        UpdateBlock();
        CheckPlayerStatus();
        float d = core.Motion.DistanceTo(player);
        timeSinceLastAttack += Time.DeltaTime;
        float now = Time.Now;

        // Attacking and walking both need isBlocking false, so behind his guard he falls through
        // to SetIdleState. In range but still cooling down, he keeps walking while farther off
        // than stoppingDistance.
        if (d <= attackRange && !isAttacking && !isBlocking && timeSinceLastAttack >= attackCooldown && isPlayerAlive)
        {
            RunCoroutine(AttackPlayer());
            timeSinceLastAttack = 0f;
        }
        else if (d > stoppingDistance && isPlayerAlive && !isAttacking && !isBlocking) FollowPlayer();
        else if (!SetIdleState()) return;
        if (playerHealth is not null && playerHealth.IsDead() && !SetIdleState()) return;

        bool alive = DemonMotion.Alive(playerHealth);
        // Due comes last in the chain because it restarts the timer: tested earlier, it would
        // spend the cooldown on frames when range, life or isAttacking forbids the cast.
        if (d <= skillRange && alive && !isAttacking && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(PerformSpecialAttack());
        if (alive)
        {
            if (!isAttacking && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now)) ActivateSpecialSkill();
            // Exactly half counts: at maxHealth 500, 250 passes and 251 does not. Without a health
            // component the summoning is skipped.
            if (!isAttacking && iceKingAIHealth is not null && iceKingAIHealth.currentHealth <= 0.5 * iceKingAIHealth.maxHealth
                && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
                RunCoroutine(PerformSpecialAttack2());
        }
        if (alive && HeroUsingSkill() && !isAttacking && BossCore.Due(ref nextBlockTime, blockCooldown, now))
            RunCoroutine(Block());

        FaceAndShove();
    }

    private bool HeroUsingSkill() => SkillRules.AnyRunning(skill1, skill2, skill3, skill4);

    private void UpdateBlock()
    {
        if (!isEnemyDead) return;
        isBlocking = false;
        animator?.SetBool("block", false);
    }

    /// <summary>The guard: refused while another action holds him (its cooldown restarts all the same).</summary>
    private IEnumerator Block()
    {
        if (isInAction) yield break;
        // Lock, guard flag and movement pause rise together and drop together after blockDuration.
        // The cooldown counts from the start of the guard, so the defaults of 10 s and 20 s leave
        // 10 s before the next can begin.
        isInAction = true;
        isBlocking = true;
        animator?.SetBool("block", true);
        guardAudio?.Play();
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(blockDuration);
        isBlocking = false;
        animator?.SetBool("block", false);
        isMovingPaused = false;
        isInAction = false;
    }

    /// <summary>The ice volleys.</summary>
    protected override IEnumerator WaitForSkillActivation() => Cast(() => iceKingSkill?.Activate(), "skill", skillAudio, skillDelay, holdsFacing: true);

    /// <summary>The ice trap: he may turn toward the hero meanwhile.</summary>
    protected override void ActivateSpecialSkill()
    {
        // Update has already restarted the timer, so a trap refused here waits a full cooldown
        // more. The lock is taken before the coroutine starts, which covers the warning too.
        if (isInAction) return;
        isMovingPaused = true;
        isInAction = true;
        animator?.SetBool("run", false);
        RunCoroutine(WaitForSkillActivation2());
    }

    protected override IEnumerator WaitForSkillActivation2()
        => WarnThenCast(skill2WarningAudio, () => Cast(() => iceKingSkill?.Activate2(), "skill2", skill2Audio, skillDelay, holdsFacing: false));

    /// <summary>The summoning.</summary>
    protected override IEnumerator ForSkillActivation() => Cast(() => skillSummon?.Activate(), "skill3", skill3Audio, skillDelay, holdsFacing: true);
}
