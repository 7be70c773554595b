/*
 * Start loads saved values through Volley.Prepare, and Update passes the key to Activate, which
 * guards, pays, fires and schedules its own end through Volley. The shards read skill3Damage and
 * criticalHitChance from this component when they hit, not when they are fired, so a change also
 * affects shards in flight.
 */
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The ice volley: a burst of freezing shards from every fire point; E fires it too.</summary>
public sealed class Skill3 : Ability
{
    public Template? bulletPrefab;
    public List<Transform> firePoints = new();
    public float bulletSpeed = 10f;
    public Animator? animator;
    public float delayBeforeFire = 0.5f;
    public float cooldown = 25f;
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
    public Skill4? skill4;
    public Template? floatingNoticePrefab;
    public Text? cooldownText;
    public Image? fillImage;
    public int level = 1;
    public int maxLevel = 6;
    public int skill3Damage;
    public float criticalHitChance = 0.1f;
    public AudioSource? skill3Audio;
    public bool isFreeze;

    private const string Flag = "skill3";

    protected override void Start()
    {
        if (Volley.Prepare(this, 3, fillImage, ref playerMovement, ref playerHealth, ref level, ref manaCost, ref criticalHitChance, ref cooldown) is { } d)
            skill3Damage = (int)d;
    }

    protected override void Update() => Volley.KeyFires(this, Hero.UI.ControlAction.Skill3);

    public bool IsReady => Time.Now > nextFireTime;

    public override void Activate()
    {
        // The null stands for this skill, whose own repeat is held back by IsReady.
        if (!Volley.CanStart(this, isFreeze, IsReady, playerHealth, playerMovement, manaCost,
                SkillRules.AnyRunning(skill1, skill2, null, skill4), floatingNoticePrefab)) return;
        // CanStart is true only if HeroReady accepted the health, so it is not null here.
        Volley.Begin(this, skill3Audio, playerHealth!, manaCost, cooldown, cooldownText, fillImage);
        isAbilityActive = true;
        animator?.SetBool(Flag, true);
        Volley.Burst(this, bulletPrefab, firePoints, bulletSpeed, bulletsPerBurst, delayBeforeFire, timeBetweenBullets);
        nextFireTime = Time.Now + cooldown;
        // Only schedules the end. By default the flag falls at 0.5 s, about when the first shards
        // leave, so another skill may start while the later beats are still firing.
        Deactivate();
    }

    public override void Deactivate() => Volley.EndAfter(this, resetDelay, end ??= End);

    private Action? end;

    private void End()
    {
        isAbilityActive = false;
        animator?.SetBool(Flag, false);
    }
}
