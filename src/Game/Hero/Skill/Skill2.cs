/*
 * Volley holds the shared steps, while this class owns the state they work on. Start loads the
 * fields, and Update or a direct call leads to Activate. There isAbilityActive blocks the other
 * skills and nextFireTime blocks a repeat of this one. Activate finishes by calling Deactivate,
 * which clears the flag only after resetDelay.
 */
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

    protected override void Start()
    {
        // A null result means nothing was saved, and skill2Damage keeps its value. Otherwise the
        // fraction is cut: 30.8 becomes 30.
        if (Volley.Prepare(this, 2, fillImage, ref playerMovement, ref playerHealth, ref level, ref manaCost, ref criticalHitChance, ref cooldown) is { } d)
            skill2Damage = (int)d;
    }

    protected override void Update() => Volley.KeyFires(this, Hero.UI.ControlAction.Skill2);

    public bool IsReady => Time.Now > nextFireTime;

    public override void Activate()
    {
        if (!Volley.CanStart(this, isFreeze, IsReady, playerHealth, playerMovement, manaCost,
                SkillRules.AnyRunning(skill1, null, skill3, skill4), floatingNoticePrefab)) return;
        Volley.Begin(this, skill2Audio, playerHealth!, manaCost, cooldown, cooldownText, fillImage);
        isAbilityActive = true;
        animator?.SetBool(Flag, true);
        // With the defaults, shots leave every fire point at 0.5, 0.6, 0.7, 0.8 and 0.9 s.
        Volley.Burst(this, bulletPrefab, firePoints, bulletSpeed, bulletsPerBurst, delayBeforeFire, timeBetweenBullets);
        nextFireTime = Time.Now + cooldown;
        Deactivate();
    }

    /// <summary>
    /// The delegate is made once and kept, so repeated use does not allocate a new one.
    /// </summary>
    public override void Deactivate() => Volley.EndAfter(this, resetDelay, end ??= End);

    private Action? end;

    private void End()
    {
        isAbilityActive = false;
        animator?.SetBool(Flag, false);
    }
}
