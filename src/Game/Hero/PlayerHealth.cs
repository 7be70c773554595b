/*
 * Keeps the hero's current health and mana and changes them on hits, blocks and regeneration.
 * Start links the rig, loads the saved stats and fills both pools. Hits come in through
 * TakeDamage, which takes full or half damage, shows the effects and calls Death once health is
 * used up. The button methods switch blocking on and off, and a check in Update ends it when mana
 * runs low. StartHealing begins two endless loops that refill the pools. The gauges are not bound
 * to the numbers, so code that changes a pool has to refresh them itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>The hero's health and mana, damage intake, blocking, regeneration, gauges and the death and return events.</summary>
public sealed partial class PlayerHealth : Component
{
    public delegate void PlayerDeathDelegate();
    public delegate void PlayerRespawnHandler();

    /// <summary>
    /// Compared with a random draw on each press: the block succeeds when the draw is below this
    /// value.
    /// </summary>
    public float blockChance = 1f;
    public Template? blockEffectPrefab;
    public Button? blockButton;
    /// <summary>
    /// True while a block really halves damage. isOnBlock below says just that the button is held,
    /// and it can be true without a block, for example when mana is short; PlayerMovement reads
    /// that one to hold the hero still.
    /// </summary>
    public bool isBlocking;
    public bool isOnBlock;
    public int baseMaxHealth = 100;
    public int baseMaxMana = 100;
    public int currentHealth;
    public int currentMana;
    public Template? invincibilityEffectPrefab;
    public float invincibleTimeAfterRespawn = 5f;
    public Vector3 invincibilityEffectOffset;
    public Animator? animator;
    public bool isDead;
    public Vector3 lastDeathPosition;
    public bool invincible;
    public Entity? invincibilityEffectInstance;
    public event PlayerDeathDelegate? OnPlayerDeath;
    public event PlayerRespawnHandler? OnPlayerRespawn;
    public float knockbackForce = 1f;
    /// <summary>
    /// Knock-back speed along the hero's own axes, in units per second. Zero means no push.
    /// </summary>
    public Vector2 velocity;
    public PlayerAttack? playerAttack;
    public PlayerMovement? playerMovement;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    public HealthBar? healthBar;
    public ManaBar? manaBar;
    public Slider? experienceBar;
    public Text? healthText;
    public Text? manaText;
    public Text? levelText;
    public Text? levelText2;
    public Text? maxhealthText;
    public Text? maxmanaText;
    public Template? floatingDamagePrefab;
    public Template? floatingNoticePrefab;
    public Template? floatinglevelPrefab;
    public int previousLevel = 1;
    /// <summary>
    /// Points gathered since the last level, not a lifetime total.
    /// </summary>
    public float experiencePoints;
    public int level = 1;
    public int maxLevel = 10;

    public float regenDelay = 1f;
    public int regenAmount = 3;
    /// <summary>
    /// Despite its name, true pauses both regeneration loops; they keep ticking but add nothing.
    /// </summary>
    public bool isRegenerating;
    public int manaRegenPerSecond = 3;
    /// <summary>
    /// Marks the endless health loop as running, so StartHealing does not start a second one. It is
    /// separate from isHealing, which belongs to potions.
    /// </summary>
    public bool isHealing2;
    public bool isManaling2;

    public AudioSource? hurtAudio;
    public AudioSource? blockAudio;
    public AudioSource? dieAudio;
    public AudioSource? respawnAudio;
    public AudioSource? levelUpAudio;
    public Transform? pointShowDamage;

    private SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            playerMovement = rig.playerMovement;
        }
        // Must follow the rig lookup, since loading writes speed and damage into those components,
        // and must come before the pools are filled from the loaded maxima.
        LoadPlayerHealth();
        currentHealth = baseMaxHealth;
        currentMana = baseMaxMana;
        UpdateHealthManaBar();
        if (experienceBar is not null) experienceBar.value = experiencePoints / CalculateExperienceForLevel(level + 1);
        // An animator that is already set is kept; the lookup is a fallback.
        animator ??= GetComponent<Animator>();
        spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        blockButton?.onClick.AddListener(OffBlockButton);
        StartDeathServices();
    }

    protected override void Update() => CheckBlockStatus();

    /// <summary>
    /// Moves the hero directly while a knock-back lasts. At the default force of 1, a push of 0.1
    /// seconds shifts the hero back by about 0.1 units.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (velocity == Vector2.Zero) return;
        // The push is along the hero's own axes: its local -x is always "backwards".
        float dt = Time.FixedDeltaTime;
        var local = new Vector2(velocity.X * dt, velocity.Y * dt);
        Transform.Position += Transform.Right * local.X + Transform.Up * local.Y;
    }

    public void TakeDamage(int damage)
    {
        // A hero with no health left takes no further hits, so Death is not called again from here
        // for the same death.
        if (currentHealth <= 0 || invincible) return;
        // Movement sets isInvulnerable during a dodge, and a hit in that time costs nothing.
        if (playerMovement is null || !playerMovement.isInvulnerable)
        {
            if (isBlocking)
            {
                blockAudio?.Play();
                // Whole-number division rounds down in the hero's favour: a blocked 15 costs 7 and
                // a blocked 1 costs 0.
                int half = damage / 2;
                currentHealth -= half;
                ShowFloatingDamage(half);
                // Each blocked hit also costs mana. If that leaves 9 or less, CheckBlockStatus
                // drops the block on its next run, so the hit after that may land in full.
                TakeMana(10);
                healthBar?.SetHealth(currentHealth);
                UpdateHealthText();
                if (blockEffectPrefab is not null)
                {
                    var fx = Instantiate(blockEffectPrefab, Transform.Position + new Vector2(invincibilityEffectOffset.X, invincibilityEffectOffset.Y));
                    Destroy(fx, 1f);
                }
            }
            else
            {
                hurtAudio?.Play();
                currentHealth -= damage;
                healthBar?.SetHealth(currentHealth);
                ShowFloatingDamage(damage);
                RunCoroutine(Flashing());
                KnockBack(new Vector2(-1f, 0f));
                UpdateHealthText();
            }
        }
        if (currentHealth > 0) return;
        Death();
    }

    /// <summary>
    /// Takes what there is when mana is short: 6 minus 10 leaves 0, not -4. Callers that need the
    /// full price must check it beforehand.
    /// </summary>
    public void TakeMana(int amount)
    {
        currentMana = currentMana >= amount ? currentMana - amount : 0;
        manaBar?.SetMana(currentMana);
        UpdateManaText();
    }

    /// <summary>
    /// Judged from the health number, not from the isDead flag that the regeneration loops consult.
    /// </summary>
    public bool IsDead() => currentHealth <= 0;
    public bool IsBlocking() => isBlocking;
    public bool IsInvincible() => invincible;

    /// <summary>
    /// Starts a block if mana, the random draw and the hero's other actions allow it. The press is
    /// recorded first, so isOnBlock is true even when the block is refused.
    /// </summary>
    public void OnBlockButton()
    {
        isOnBlock = true;
        // More than 9 means at least the 10 mana one blocked hit costs; CheckBlockStatus uses the
        // same limit, and the two should change together.
        if (currentMana > 9)
        {
            float draw = Engine.Random.Value;
            // skill1 is tested separately because AnyAbilityActive passes null in its place.
            bool skillBusy = (skill1 is not null && skill1.isAttacking) || AnyAbilityActive();
            bool dodging = playerMovement is not null && playerMovement.isDodging;
            if (draw < blockChance && !dodging && !skillBusy)
            {
                animator?.SetBool("block", true);
                isBlocking = true;
            }
        }
        else
        {
            var notice = LanguageManager.Pick("Not enough Mana!", "Không đủ Mana!");
            if (notice is not null) ShowFloatingNotice(notice);
        }
    }

    public void OffBlockButton()
    {
        isOnBlock = false;
        animator?.SetBool("block", false);
        isBlocking = false;
    }

    private void CheckBlockStatus()
    {
        if (currentMana <= 9 && isBlocking)
        {
            animator?.SetBool("block", false);
            isBlocking = false;
        }
    }

    internal bool AnyAbilityActive()
        => SkillRules.AnyRunning(null, skill2, skill3, skill4);

    /// <summary>
    /// Appears at pointShowDamage when that is set, otherwise at the hero, with NumberSpread
    /// choosing the final place.
    /// </summary>
    private void ShowFloatingDamage(int damage)
    {
        if (floatingDamagePrefab is null) return;
        var at = pointShowDamage is not null ? pointShowDamage.Position : Transform.Position;
        var copy = Instantiate(floatingDamagePrefab, NumberSpread.Place(Engine, at));
        copy.GetComponentInChildren<FloatingDamage>()?.SetDamageText(damage.ToString(CultureInfo.InvariantCulture));
        Destroy(copy, 1f);
    }

    internal void ShowFloatingNotice(string notice)
    {
        if (floatingNoticePrefab is null) return;
        var copy = Instantiate(floatingNoticePrefab, Transform.Position);
        copy.GetComponentInChildren<FloatingNotice>()?.SetNoticeText(notice);
        Destroy(copy, 1f);
    }

    /// <summary>
    /// Ends on plain white instead of the colour it found. When two hits overlap, the second flash
    /// would find red, and restoring that would leave the hero red.
    /// </summary>
    private IEnumerator Flashing()
    {
        if (spriteRenderer is not null) spriteRenderer.color = new Vector4(1f, 0f, 0f, 1f);
        yield return Wait.Seconds(0.2f);
        if (spriteRenderer is not null) spriteRenderer.color = Vector4.One;
        yield return null;
    }

    private void KnockBack(Vector2 direction)
    {
        velocity = direction * knockbackForce;
        RunCoroutine(Decelerate());
    }

    /// <summary>
    /// The push stops dead after a tenth of a second; there is no gradual slowing.
    /// </summary>
    private IEnumerator Decelerate()
    {
        yield return Wait.Seconds(0.1f);
        velocity = Vector2.Zero;
    }

    /// <summary>
    /// Can be called repeatedly: a loop that is already running is left alone, and health and mana
    /// are checked separately.
    /// </summary>
    public void StartHealing()
    {
        if (!isHealing2) { RunCoroutine(RegenerateHealth()); isHealing2 = true; }
        if (!isManaling2) { RunCoroutine(RegenerateMana()); isManaling2 = true; }
    }

    /// <summary>
    /// Has no exit of its own, so it lasts until the coroutine is stopped. Death or a pause just
    /// skips ticks, and adding resumes by itself afterwards.
    /// </summary>
    private IEnumerator RegenerateHealth()
    {
        try
        {
            while (true)
            {
                yield return Wait.Seconds(regenDelay);
                if (!isDead && !isRegenerating && currentHealth < baseMaxHealth)
                {
                    // The last tick is cut to fit: 98 + 3 with a maximum of 100 gives 100.
                    currentHealth = Math.Min(currentHealth + regenAmount, baseMaxHealth);
                    healthBar?.SetHealth(currentHealth);
                    UpdateHealthText();
                }
            }
        }
        finally
        {
            isHealing2 = false; // stopped with the hero hidden: the next StartHealing starts it again
        }
    }

    private IEnumerator RegenerateMana()
    {
        try
        {
            while (true)
            {
                // Fixed at one second, which is what makes manaRegenPerSecond a true rate;
                // regenDelay affects health alone.
                yield return Wait.Seconds(1f);
                if (!isDead && !isRegenerating && currentMana < baseMaxMana)
                {
                    currentMana = Math.Min(currentMana + manaRegenPerSecond, baseMaxMana);
                    manaBar?.SetMana(currentMana);
                    UpdateManaText();
                }
            }
        }
        finally
        {
            isManaling2 = false;
        }
    }

    /// <summary>
    /// Redraws maxima, pools, level and the attack and speed labels together. Use it after a
    /// maximum or a level changes; damage and regeneration refresh just their own gauge and text.
    /// </summary>
    public void UpdateHealthManaBar()
    {
        healthBar?.SetMaxHealth(baseMaxHealth);
        healthBar?.SetHealth(currentHealth);
        manaBar?.SetMaxMana(baseMaxMana);
        manaBar?.SetMana(currentMana);
        UpdateHealthText();
        UpdateManaText();
        UpdateLevelText();
        maxHealthText();
        maxManaText();
        playerAttack?.baseDamageText();
        playerAttack?.CriticalHitText();
        playerMovement?.SpeedText();
    }

    /// <summary>
    /// A heavy hit can leave health negative: 5 minus 20 is -15, which is shown as 0.
    /// </summary>
    private void UpdateHealthText()
    {
        if (healthText is not null) healthText.text = Stats.Pair(Math.Max(currentHealth, 0), baseMaxHealth);
    }

    private void UpdateManaText()
    {
        if (manaText is not null) manaText.text = Stats.Pair(Math.Max(currentMana, 0), baseMaxMana);
    }

    /// <summary>
    /// An event can be raised only from inside the class that declares it, hence these wrappers.
    /// With no subscribers they do nothing.
    /// </summary>
    private void RaiseDeath() => OnPlayerDeath?.Invoke();
    private void RaiseRespawn() => OnPlayerRespawn?.Invoke();
}
