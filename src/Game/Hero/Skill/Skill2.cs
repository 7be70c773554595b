using System.Collections;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The wind volley: a burst of piercing blades from every fire point; W fires it too.</summary>
public sealed class Skill2 : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public float cooldown = 20f;
    public int manaCost = 10;
    public float nextFireTime;
    public int bulletsPerBurst = 5;
    public float timeBetweenBullets = 0.1f;
    public float resetDelay = 0.5f;
    public bool isAbilityActive;
    public PlayerMovement? playerMovement;
    public PlayerHealth? playerHealth;
    public Skill1? skill1;
    public Skill3? skill3;
    public Skill4? skill4;
    public Template? floatingNoticePrefab;
    public Text? cooldownText;
    public Image? fillImage;
    public int level = 1;
    public int maxLevel = 6;
    public int skill2Damage;
    public float criticalHitChance = 0.1f;
    public AudioSource? skill2Audio;
    public bool isFreeze;

    private const string Flag = "skill2";
    private const Key FireKey = Key.W;

    protected override void Start()
    {
        if (fillImage is not null) fillImage.fillAmount = 0f;
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerMovement = rig.playerMovement;
            playerHealth = rig.playerHealth;
        }
        if (SkillRules.Saved(Engine, 2) is { } s)
        {
            level = s.Level;
            skill2Damage = (int)s.Damage;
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
        bool start = !isFreeze && IsReady
            && SkillRules.HeroReady(playerHealth, playerMovement, manaCost)
            && !SkillRules.AnyRunning(skill1, null, skill3, skill4);
        if (!start)
        {
            if (SkillRules.ManaShort(playerHealth, manaCost)) SkillRules.ShowNoMana(this, floatingNoticePrefab);
            return;
        }
        StartCoroutine(SkillRules.DelayAudio(skill2Audio));
        playerHealth!.TakeMana(manaCost);
        StartCoroutine(SkillRules.CooldownDisplay(Time, cooldownText, fillImage, cooldown));
        isAbilityActive = true;
        animator?.SetBool(Flag, true);
        for (int i = 0; i < bulletsPerBurst; i++)
            StartCoroutine(FireBulletsAfterDelay(delayBeforeFire + timeBetweenBullets * i));
        nextFireTime = Time.Now + cooldown;
        StartCoroutine(ResetIsAbilityActiveAfterDelay());
    }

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
