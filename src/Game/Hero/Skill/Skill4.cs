/*
 * Start loads the rig's parts and the saved values, and Update turns the key into Activate.
 * Activate runs the guard, pays the mana, sets isAbilityActive and starts one delayed routine per
 * beat of the burst, plus one that clears the flag. The flag keeps the other skills from starting,
 * and nextFireTime keeps this one from repeating. The bolts read burnDamagePerSecond and
 * criticalHitChance from here at the moment they hit.
 */
using System.Collections;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The fire volley: a burst of burning bolts from every fire point; R fires it too.</summary>
public sealed class Skill4 : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public float cooldown = 35f;
    public int manaCost = 10;
    public float nextFireTime;
    public int bulletsPerBurst = 5;
    public float timeBetweenBullets = 0.1f;
    public float resetDelay = 0.5f;
    public bool isAbilityActive;
    public PlayerMovement? playerMovement;
    public PlayerHealth? playerHealth;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Template? floatingNoticePrefab;
    public Text? cooldownText;
    public Image? fillImage;
    public int level = 1;
    public int maxLevel = 6;
    public float burnDamagePerSecond = 5f;
    public float criticalHitChance = 0.2f;
    public AudioSource? skill4Audio;
    public bool isFreeze;

    private const string Flag = "skill4";
    private const Key FireKey = Key.R;

    protected override void Start()
    {
        if (fillImage is not null) fillImage.fillAmount = 0f;
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerMovement = rig.playerMovement;
            playerHealth = rig.playerHealth;
        }
        if (SkillRules.Saved(Engine, 4) is { } s)
        {
            level = s.Level;
            // Kept as a float, unlike the damage of the other skills. BulletSkill3 doubles it on a
            // critical hit, so 5 per second becomes 10.
            burnDamagePerSecond = s.Damage;
            manaCost = s.ManaCost;
            criticalHitChance = s.CriticalHit;
            cooldown = s.Cooldown;
        }
    }

    protected override void Update()
    {
        // A stopped clock (the pause menu) takes no combat keys.
        if (Time.TimeScale == 0f) return;
        if (Engine.Input.GetKeyDown(FireKey)) Activate();
    }

    public bool IsReady => Time.Now > nextFireTime;

    public override void Activate()
    {
        // The skill leaves itself out of the running check; IsReady covers its own repeat.
        bool start = !isFreeze && IsReady
            && SkillRules.HeroReady(playerHealth, playerMovement, manaCost)
            && !SkillRules.AnyRunning(skill1, skill2, skill3, null);
        if (!start)
        {
            // Shown whenever mana is short, even if something else refused the start as well.
            if (SkillRules.ManaShort(playerHealth, manaCost)) SkillRules.ShowNoMana(this, floatingNoticePrefab);
            return;
        }
        StartCoroutine(SkillRules.DelayAudio(skill4Audio));
        // HeroReady has already refused a null health.
        playerHealth!.TakeMana(manaCost);
        StartCoroutine(SkillRules.CooldownDisplay(Time, cooldownText, fillImage, cooldown));
        isAbilityActive = true;
        animator?.SetBool(Flag, true);
        // The beats are separate routines counted from the same moment. By default they fire at
        // 0.5, 0.6, 0.7, 0.8 and 0.9 s.
        for (int i = 0; i < bulletsPerBurst; i++)
            StartCoroutine(FireBulletsAfterDelay(delayBeforeFire + timeBetweenBullets * i));
        // Counted from activation, not from the last shot: started at 100 s, the skill is ready
        // just after 135 s.
        nextFireTime = Time.Now + cooldown;
        StartCoroutine(ResetIsAbilityActiveAfterDelay());
    }

    /// <summary>
    /// Does not end the skill at once: the flag and the animation stay on for resetDelay more.
    /// </summary>
    public override void Deactivate() => StartCoroutine(ResetIsAbilityActiveAfterDelay());

    private IEnumerator FireBulletsAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        SkillShots.Fire(this, bulletPrefab, firePoints, bulletSpeed);
    }

    private IEnumerator ResetIsAbilityActiveAfterDelay()
    {
        try
        {
            yield return Wait.Seconds(resetDelay);
        }
        finally
        {
            // Also when the wait is cut short, so the hero is never held for good.
            isAbilityActive = false;
            animator?.SetBool(Flag, false);
        }
    }
}
