/*
 * Walks a melee demon to the hero and times its two attacks. Update checks death and freezing,
 * lets IceMonsterAIHealth end it if the Ice King has fallen, then follows or idles, and starts a
 * punch or a shove when the hero is within attackRange and the timers allow. Both attacks are
 * coroutines sharing isInAction, so whichever takes it first shuts the other out until it
 * finishes. The punch does its damage through ApplyAttack, the shove through IceMonsterSkill.
 */
using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Ice Monster: a snow brute at the Ice King's side. It punches on the second kind's rhythm,
/// and on a timer delivers a red-warned punch that throws the hero back. It falls with the king.
/// </summary>
public sealed class IceMonsterAI : EnemyAI2
{
    private IceMonsterAIHealth? iceMonsterAIHealth;
    public Transform? damagePoint;
    public float specialAttackCooldown = 10f;
    private float nextSpecialAttackTime;
    private IceMonsterSkill? iceMonsterSkill;
    private bool isMovingPaused;
    private bool isInAction;
    private bool isSkill;
    public AudioSource? skillAudio;
    public Template? attackEffectPrefab2;
    /// <summary>The hero's layer, searched by the punch.</summary>
    public int playerLayer;
    /// <summary>Heard with the yellow marker of the punch and the red marker of the shoving punch.</summary>
    public AudioSource? attackWarningAudio;
    public AudioSource? skillWarningAudio;

    private readonly List<Collider2D> hits = new();

    internal ref float ShoveDue => ref nextSpecialAttackTime;
    internal bool InAction => isInAction;

    protected override void Start()
    {
        // Sets itself up without base.Start, so anything added to the base method must be repeated
        // here if this monster needs it.
        motion.FindHero(out player, out playerHealth);
        playerTransform = player;
        iceMonsterSkill = GetComponent<IceMonsterSkill>();
        nextSpecialAttackTime = Time.Now + specialAttackCooldown;
        iceMonsterAIHealth = GetComponent<IceMonsterAIHealth>();
        FindHealth();
        animator = GetComponent<Animator>();
        body = GetComponent<Rigidbody2D>();
        attackInProgress = false;
    }

    protected override void Update()
    {
        if (isEnemyDead || HealthFrozen) return;
        // May call Die, which calls EnemyDead on this component; the second isEnemyDead test then
        // keeps a monster that fell in this frame from moving or attacking. A frozen one gets here
        // only after thawing.
        iceMonsterAIHealth?.DieIceMonster();
        if (isEnemyDead) return;
        if (playerHealth is null || playerHealth.IsDead() || isAttacking)
        {
            if (!SetIdleState()) return;
        }
        else FollowPlayer();
        if (player is null) return;
        float d = motion.DistanceTo(player);
        timeSinceLastAttack += Time.DeltaTime;
        float now = Time.Now;
        bool alive = DemonMotion.Alive(playerHealth);
        if (d <= attackRange && now >= nextAttackTime && alive && !isAttacking && timeSinceLastAttack >= cooldownTime && !attackInProgress)
        {
            RunCoroutine(AttackIfInRange());
            // Reset even if the coroutine finds isInAction held, so a refused punch waits
            // cooldownTime again.
            timeSinceLastAttack = 0f;
        }
        if (d <= attackRange && alive && !isAttacking && !attackInProgress && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(PerformSpecialAttack());
        if (motion.HeroBehind(player, isFacingRight))
        {
            // Returning here also skips KeepApart; with the hero in front, it still runs during
            // the shove.
            if (isSkill) return;
            motion.Flip(ref isFacingRight);
        }
        motion.KeepApart(avoidanceRadius, enemyLayer, followSpeed);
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
        attackWarningAudio?.Play();
        yield return Wait.Seconds(DemonTimings.WindUp);
        if (isEnemyDead) yield break;
        animator?.Play("Enemy-Attack", 0f);
        isAttacking = true;
        attackInProgress = true;
        // Counted from the swing, not from the warning: if the wind-up took 0.5 s and cooldownTime
        // were 2 s, the next punch could begin no sooner than 2.5 s after this marker.
        nextAttackTime = Time.Now + cooldownTime;
        yield return Wait.Seconds(attackDelay);
        isAttacking = false;
        attackInProgress = false;
        isInAction = false;
    }

    /// <summary>The punch, called by the "Enemy-Attack" animation at the blow.</summary>
    public void ApplyAttack()
    {
        if (isEnemyDead || damagePoint is null) return;
        // The list is reused, so it is emptied before each search. The circle is centred on
        // damagePoint, and a hero near enough to start the punch may be outside it when the blow
        // lands.
        hits.Clear();
        Engine.Physics.OverlapCircle(damagePoint.Position, attackRange, playerLayer, hits);
        for (int i = 0; i < hits.Count; i++)
            hits[i].GetComponent<Playermau.PlayerHealth>()?.TakeDamage(enemyDamage);
    }

    private IEnumerator PerformSpecialAttack()
    {
        if (isInAction) yield break;
        isInAction = true;
        AttackPrefab2();
        skillWarningAudio?.Play();
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(DemonTimings.SpecialWarning);
        if (isEnemyDead) yield break;
        yield return WaitForSkillActivation();
    }

    private IEnumerator WaitForSkillActivation()
    {
        // Activate only schedules the shove, damageDelay later in IceMonsterSkill (0.5 s by
        // default); attackDelay here decides separately how long the facing, the pause and the
        // lock are held.
        iceMonsterSkill?.Activate();
        animator?.SetTrigger("skill");
        skillAudio?.Play();
        isSkill = true;
        yield return Wait.Seconds(attackDelay);
        isSkill = false;
        isMovingPaused = false;
        isInAction = false;
    }

    private void AttackPrefab2()
    {
        if (attackEffectPrefab2 is null) return;
        // Mirrors the marker to the side it faces: an offset of 0.5 becomes -0.5 when facing left.
        float x = isFacingRight ? attackEffectOffset.X : -attackEffectOffset.X;
        Destroy(Instantiate(attackEffectPrefab2, Transform.Position + new Vector2(x, attackEffectOffset.Y)), 0.6f);
    }
}
