/*
 * Runs the boss frame by frame. Start looks up the hero, the sibling components and the hero's
 * skills, sets the first cooldowns and builds the four BossMove records that Update later passes
 * to Special. Update leaves early when he is dead or frozen, then checks the taunt and the anger,
 * lets MoveOrIdle decide whether the frame goes on, and only then starts moves whose cooldowns are
 * over. The guard and the taunt are coroutines that share the lock isInAction, so neither starts
 * during the other. FireKingAIHealth reads isBlocking to decide how a blow lands.
 */
using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Fire King: a shoving punch and a fire blast within reach, a lunge at any distance, and below
/// half health volleys of fire. He raises a guard in answer to the hero's skills, grows angry for
/// good at 40 % health, and taunts over a fallen hero until it is back.
/// </summary>
public sealed class FireKingAI : BossAI
{
    private FireKingAIHealth? fireKingAIHealth;
    private FireKingSkill? fireKingSkill;
    private FireKingSkill2? fireKingSkill2;
    private FireKingSkill4? fireKingSkill4;
    public float specialAttackCooldown4 = 10f;
    private float nextSpecialAttackTime4;
    public float blockDuration = 5f;
    /// <summary>
    /// Counted from the moment a guard is asked for, not from its end: with the defaults, a 5 s
    /// guard leaves 10 s before the next one. Anger takes 5 s off.
    /// </summary>
    public float blockCooldown = 15f;
    private float nextBlockTime;
    /// <summary>
    /// Written by the Block coroutine and read by FireKingAIHealth.TakeDamage, so it must be true
    /// exactly while blows are to be softened.
    /// </summary>
    public bool isBlocking;
    private Skill1? skill1;
    private Skill2? skill2;
    private Skill3? skill3;
    private Skill4? skill4;
    public AudioSource? skill4Audio;
    public Template? angryPrefab;
    private Entity? angryEffect;
    private bool isAngry;
    /// <summary>
    /// The aura's place relative to the king, recorded as it is created; Flare measures its rise
    /// from here and returns to it.
    /// </summary>
    private Vector2 angryEffectOriginalPosition;

    /// <summary>Mirrors the bool "troll", so the taunt also ends right without an animation controller.</summary>
    private bool trolling;
    /// <summary>
    /// Set by Blast and read by BusySeconds of the blast move, which is a lambda so that it sees
    /// the value of the latest blast.
    /// </summary>
    private bool flaring;
    private BossMove? volleys;

    public bool IsAngry => isAngry;
    public bool IsTrolling => trolling;
    public Entity? AngryEffect => angryEffect;
    public float NextSpecialAttackTime4 { get => nextSpecialAttackTime4; set => nextSpecialAttackTime4 = value; }
    public float NextBlockTime { get => nextBlockTime; set => nextBlockTime = value; }

    public bool IsBlocking() => isBlocking;

    /// <summary>
    /// Does the whole setup itself and does not call the base Start, so anything added there has to
    /// be repeated here if he needs it.
    /// </summary>
    protected override void Start()
    {
        FindHero();
        isBlocking = false;
        float now = Time.Now;
        // Cooldowns start full, so no special move or guard opens the fight: with the default, the
        // first guard comes 15 s after the start at the earliest.
        nextBlockTime = now + blockCooldown;
        fireKingSkill = GetComponent<FireKingSkill>();
        nextSpecialAttackTime = now + specialAttackCooldown;
        nextSpecialAttackTime2 = now + specialAttackCooldown2;
        fireKingSkill2 = GetComponent<FireKingSkill2>();
        nextSpecialSkillTime = now + specialSkillCooldown;
        fireKingSkill4 = GetComponent<FireKingSkill4>();
        nextSpecialAttackTime4 = now + specialAttackCooldown4;
        FindBody();
        fireKingAIHealth = GetComponent<FireKingAIHealth>();
        skill1 = FindObjectOfType<Skill1>();
        skill2 = FindObjectOfType<Skill2>();
        skill3 = FindObjectOfType<Skill3>();
        skill4 = FindObjectOfType<Skill4>();
        specialAttack = new BossMove
        {
            Activate = () => { fireKingSkill?.Activate(); skillAudio?.Play(); },
            Trigger = "skill", SetBusy = b => isSkill = b, BusySeconds = () => attackDelay,
        };
        specialSkill = new BossMove
        {
            Activate = () => { fireKingSkill2?.Activate2(); skill2Audio?.Play(); },
            Trigger = "skill2", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay, BusyFromWarning = true,
        };
        // Busy time grows by FlareSeconds when the aura flares, so the move lasts through the rise
        // and the return: skillDelay + 1.65 s instead of skillDelay.
        specialAttack2 = new BossMove
        {
            Activate = Blast, Trigger = "skill3", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay + (flaring ? FlareSeconds : 0f),
        };
        volleys = new BossMove
        {
            Activate = () => { fireKingSkill4?.Activate(); RunCoroutine(DelayAudioSkill4()); },
            Trigger = "skill4", SetBusy = b => isSkill = b, BusySeconds = () => skillDelay,
        };
        UINameBoss();
    }

    protected override void Update()
    {
        if (isEnemyDead)
        {
            // The aura is handed over for removal once; clearing the field keeps later frames from
            // asking again, and makes a Flare still waiting skip its step.
            if (angryEffect is not null)
            {
                Destroy(angryEffect, 3f);
                angryEffect = null;
            }
            return;
        }
        var health = fireKingAIHealth;
        // Frozen, he skips everything below, but the next-use times are absolute and keep coming
        // nearer, so a cooldown can run out during the freeze.
        if (health is not null && health.isFrozen) return;
        UpdateBlock();
        // The taunt and the anger come before the movement check, so a frame that ends there still
        // tests the hero's death and the 40 % mark.
        Troll();
        AngryStatus();
        if (!MoveOrIdle(isAttacking || attackInProgress || isBlocking || isInAction)) return;
        float d = core.Motion.DistanceTo(player);
        float now = Time.Now;
        timeSinceLastAttack += Time.DeltaTime;
        RegularAttack(d, now, isBlocking);
        bool alive = HeroAlive;
        // Sampled once after the regular attack; the three moves below share this value.
        bool free = !isAttacking && !attackInProgress;
        if (alive && d <= attackRange && free && now >= nextSpecialAttackTime)
        {
            RunCoroutine(Special(specialAttack));
            nextSpecialAttackTime = now + specialAttackCooldown;
        }
        if (alive && now >= nextSpecialSkillTime && free)
        {
            RunCoroutine(Special(specialSkill));
            nextSpecialSkillTime = now + specialSkillCooldown;
        }
        if (d <= attackRange && alive && free && now >= nextSpecialAttackTime2)
        {
            RunCoroutine(Special(specialAttack2));
            nextSpecialAttackTime2 = now + specialAttackCooldown2;
        }
        // Health and cooldown decide here, with no test of distance: at a maximum of 1000 the
        // volleys begin at 500.
        if (alive && health is not null && health.currentHealth <= 0.5 * health.maxHealth && now >= nextSpecialAttackTime4)
        {
            RunCoroutine(Special(volleys));
            nextSpecialAttackTime4 = now + specialAttackCooldown4;
        }
        if (alive && HeroUsingSkill() && now >= nextBlockTime && !isAttacking)
        {
            RunCoroutine(Block());
            nextBlockTime = now + blockCooldown;
        }
        FaceAndShove();
    }

    private bool HeroUsingSkill() => SkillRules.AnyRunning(skill1, skill2, skill3, skill4);

    private void UpdateBlock()
    {
        if (!isEnemyDead) return;
        isBlocking = false;
        animator?.SetBool("block", false);
    }

    /// <summary>The guard: refused in the middle of a move (its cooldown runs all the same).</summary>
    private IEnumerator Block()
    {
        if (isInAction) yield break;
        // Takes the lock that Troll also tests, so a hero who dies during the guard is taunted
        // only after it ends. All the flags set here are released together after the wait.
        isInAction = true;
        isBlocking = true;
        animator?.SetBool("block", true);
        isMovingPaused = true;
        animator?.SetBool("run", false);
        yield return Wait.Seconds(blockDuration);
        isBlocking = false;
        animator?.SetBool("block", false);
        isMovingPaused = false;
        isInAction = false;
    }

    /// <summary>
    /// Starts one taunt per death: trolling stays true until TrollEnd finishes, which keeps each
    /// new frame from starting another. A taunt due during another action is simply tried again on
    /// the next frame.
    /// </summary>
    private void Troll()
    {
        if (isInAction || playerHealth is null || !playerHealth.IsDead() || trolling) return;
        trolling = true;
        animator?.SetBool("troll", true);
        isMovingPaused = true;
        isInAction = true;
        RunCoroutine(TrollEnd());
    }

    /// <summary>
    /// Polls once a frame until the hero lives again, or until his health component is missing or
    /// removed, then holds the taunt 2 s longer before giving back movement and the lock.
    /// </summary>
    private IEnumerator TrollEnd()
    {
        while (playerHealth is not null && !(playerHealth == null) && playerHealth.IsDead()) yield return null;
        yield return Wait.Seconds(2f);
        trolling = false;
        animator?.SetBool("troll", false);
        isMovingPaused = false;
        isInAction = false;
    }

    /// <summary>Once, at 40 % health: harder blows, quicker feet and guards, and a fire aura. Never undone.</summary>
    private void AngryStatus()
    {
        var health = fireKingAIHealth;
        // The flag makes the additions below happen once, since they would otherwise pile up every
        // frame. At a maximum of 500, anger begins at 200.
        if (isAngry || health is null || health.currentHealth > 0.4 * health.maxHealth) return;
        // Only the aura depends on the prefab; without one he still gains the stronger values, and
        // Blast then never flares.
        if (angryPrefab is not null && angryEffect is null)
        {
            angryEffect = Instantiate(angryPrefab, Transform.Position, default, Transform);
            angryEffectOriginalPosition = angryEffect.Transform.LocalPosition;
        }
        enemyDamage += 15;
        followSpeed += 1f;
        if (fireKingSkill is not null)
        {
            // With the field defaults the punch goes from 10 to 55 and the burn from 5 to 20.
            fireKingSkill.damage += 45;
            fireKingSkill.burnDamage += 15;
        }
        if (fireKingSkill2 is not null) fireKingSkill2.damage += 35;
        cooldownTime -= 1f;
        blockCooldown -= 5f;
        isAngry = true;
    }

    /// <summary>The fire blast; when he is angry the aura flares up over his head with it.</summary>
    private void Blast()
    {
        fireKingSkill?.Activate2();
        skill3Audio?.Play();
        // Decided anew at each blast, before the coroutine starts, so a blast without an aura adds
        // no busy time.
        flaring = angryEffect is not null && isAngry;
        if (flaring) RunCoroutine(Flare());
    }

    /// <summary>
    /// The sum of the two waits in Flare, 1.65 s; change them together.
    /// </summary>
    private const float FlareSeconds = 0.5f + 1.15f;

    /// <summary>
    /// Both positions are set from the recorded one rather than added to the current one, so
    /// repeated flares cannot make the aura drift. The aura is tested again after each wait because
    /// his death may have cleared it meanwhile.
    /// </summary>
    private IEnumerator Flare()
    {
        yield return Wait.Seconds(0.5f);
        if (angryEffect is not null && !(angryEffect == null))
            angryEffect.Transform.LocalPosition = angryEffectOriginalPosition + new Vector2(0f, 1.5f);
        yield return Wait.Seconds(1.15f);
        if (angryEffect is not null && !(angryEffect == null))
            angryEffect.Transform.LocalPosition = angryEffectOriginalPosition;
    }

    /// <summary>
    /// Holds the volley sound back one second after the move is activated.
    /// </summary>
    private IEnumerator DelayAudioSkill4()
    {
        yield return Wait.Seconds(1f);
        skill4Audio?.Play();
    }
}
