namespace Enemymau;

/// <summary>
/// Nekochan: the generic boss with her own three moves: a claw blow within reach, volleys at any
/// distance, and below 40 % of her health a second kind of volley while she holds the "skill3" pose.
/// </summary>
public class NekoAI : BossAI
{
    private NekoAIHealth? nekoAIHealth;
    protected NekoSkill1? nekoSkill1;
    protected NekoSkillBullet? nekoSkillBullet;

    /// <summary>The health of this form, whose share decides the second kind of volley.</summary>
    protected virtual BossAIHealth? FormHealth => nekoAIHealth;

    /// <summary>The first form stands still while any move holds the action lock; the demon form only while it strikes.</summary>
    protected virtual bool WaitsForMoves => true;

    protected override void Start()
    {
        base.Start();
        nekoSkill1 = GetComponent<NekoSkill1>();
        nekoSkillBullet = GetComponent<NekoSkillBullet>();
        nekoAIHealth = GetComponent<NekoAIHealth>();
        specialAttack = new BossMove
        {
            Activate = () => { nekoSkill1?.Activate(); skillAudio?.Play(); },
            Trigger = "skill", SetBusy = b => isSkill = b, BusySeconds = () => attackDelay,
        };
        specialSkill = new BossMove
        {
            Activate = () => { nekoSkillBullet?.Activate(); skill2Audio?.Play(); },
            Trigger = "skill2", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay, BusyFromWarning = true,
        };
        // The second kind is held as a pose, a bool the skill lets go of after its volleys begin.
        specialAttack2 = new BossMove
        {
            Activate = () => { nekoSkillBullet?.Activate2(); skill3Audio?.Play(); animator?.SetBool("skill3", true); },
            SetBusy = b => isSkill = b, BusySeconds = () => skillDelay,
        };
    }

    protected override void Update()
    {
        var health = FormHealth;
        if (isEnemyDead || (health is not null && health.isFrozen)) return;
        if (!MoveOrIdle(isAttacking || attackInProgress || (WaitsForMoves && isInAction))) return;
        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        RegularAttack(d, now, false);
        bool alive = HeroAlive;
        bool free = !isAttacking && !attackInProgress;
        if (alive && d <= attackRange && free && BossCore.Due(ref nextSpecialAttackTime, specialAttackCooldown, now))
            RunCoroutine(Special(specialAttack));
        if (alive)
        {
            if (free && BossCore.Due(ref nextSpecialSkillTime, specialSkillCooldown, now))
                RunCoroutine(Special(specialSkill));
            if (health is not null && health.currentHealth <= 0.4 * health.maxHealth
                && BossCore.Due(ref nextSpecialAttackTime2, specialAttackCooldown2, now))
                RunCoroutine(Special(specialAttack2));
        }
        FaceAndShove();
    }
}
