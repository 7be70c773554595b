using System.Collections;
using System.Globalization;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// Health of the generic bosses: the screen gauge and its "current/max" text when present, numbers,
/// flash, burn and freeze; at death it stops the behaviour, pays experience, drops a row of coins
/// and reports the kill. Later bosses replace its intake and its death.
/// </summary>
public class BossAIHealth : Component, IDamageable, IFreezable, IStatusHolder
{
    public int maxHealth = 100;
    public int Experience = 20;
    public Animator? animator;
    public int currentHealth;
    public BossAI? bossAI;
    public bool isDead;
    public bool isFrozen;
    public Entity? burnEffect;
    public PlayerAttack? playerAttack;
    public PlayerHealth? playerHealth;
    public Template? floatingDamagePrefab;
    public Template? criticalDamagePrefab;
    public Template? moneyPickupPrefab;
    public int moneyPickupAmount = 1;
    public float moneyPickupSpeed = 0.5f;
    public float moneyPickupDelay = 2f;
    public float moneyPickupLifetime = 30f;
    public bool shouldDropMoneyPickup;
    public Template? moneyPickup2Prefab;
    public int moneyPickup2Amount = 1;
    public float moneyPickup2Speed = 0.5f;
    public float moneyPickup2Delay = 2f;
    public float moneyPickup2Lifetime = 30f;
    public bool shouldDropMoneyPickup2;
    public AudioSource? hurtAudio;
    public BossHealthBar? healthBar;
    public Text? healthText;
    /// <summary>Height above the feet that the rows of drops are measured from, so they land on the ground.</summary>
    public float dropLift;

    /// <summary>Seconds the fallen body stays before it is removed.</summary>
    public const float BodySeconds = 30.5f;

    public bool IsFrozen => isFrozen;

    private SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            playerHealth = rig.playerHealth;
        }
        spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        currentHealth = maxHealth;
        healthBar?.SetMaxHealth(maxHealth);
        UpdateHealthText();
        animator ??= GetComponent<Animator>();
        bossAI = GetComponent<BossAI>();
    }

    public int GetMaxHealth() => maxHealth;
    public int GetCurrentHealth() => currentHealth;

    protected override void Update()
    {
        var fx = burnEffect;
        if (fx is not null && !(fx == null)) fx.Transform.Position = Transform.Position;
    }

    protected void UpdateHealthText()
    {
        if (healthText is null) return;
        var inv = CultureInfo.InvariantCulture;
        healthText.text = Math.Max(currentHealth, 0).ToString(inv) + "/" + maxHealth.ToString(inv);
    }

    public virtual void TakeDamage(int damage)
    {
        if (isDead) return;
        currentHealth -= damage;
        healthBar?.SetHealth(currentHealth);
        ShowNumber(damage);
        if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
        UpdateHealthText();
        if (currentHealth > 0)
        {
            StartCoroutine(Flashing());
            return;
        }
        Die();
        ReportKill();
    }

    protected void ReportKill() => FindObjectOfType<EnemySpawner>()?.EnemyDefeated();

    /// <summary>The floating number, critical-style when the hero's last blow was critical.</summary>
    protected void ShowNumber(int damage)
    {
        bool critical = playerAttack is not null && playerAttack.isCriticalHit;
        var prefab = critical ? criticalDamagePrefab : floatingDamagePrefab;
        if (prefab is null) return;
        var copy = Instantiate(prefab, Transform.Position);
        string text = damage.ToString(CultureInfo.InvariantCulture);
        if (critical) copy.GetComponentInChildren<FloatingCritical>()?.SetDamageText(text);
        else copy.GetComponentInChildren<FloatingDamage>()?.SetDamageText(text);
        Destroy(copy, 1f);
    }

    protected IEnumerator Flashing()
    {
        if (spriteRenderer is not null) spriteRenderer.color = new Vector4(1f, 0f, 0f, 1f);
        yield return Wait.Seconds(0.2f);
        if (spriteRenderer is not null) spriteRenderer.color = Vector4.One;
    }

    public void ApplyBurn(float burnDamagePerSecond, float burnDuration, Template? burnEffectPrefab, Vector3 burnEffectScale)
        => StartCoroutine(StatusEffects.Burn(this, burnDamagePerSecond, burnDuration, burnEffectPrefab, burnEffectScale));

    public void Freeze(float freezeTime) => StatusEffects.Freeze(this, freezeTime);

    Component IStatusHolder.Owner => this;
    Entity? IStatusHolder.BurnEffect { get => burnEffect; set => burnEffect = value; }
    bool IStatusHolder.Frozen { set => isFrozen = value; }
    bool IStatusHolder.Dead => isDead;

    protected virtual void Die()
    {
        bossAI?.EnemyDead();
        playerHealth?.IncreaseExperience(Experience);
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.SetTrigger("die");
        }
        isDead = true;
        Destroy(Entity, BodySeconds);
        RollDrops();
    }

    protected void RollDrops()
    {
        shouldDropMoneyPickup = Engine.Random.Range(0, 100) <= 100;
        if (shouldDropMoneyPickup && moneyPickupPrefab is not null) Invoke("SpawnMoneyPickup", moneyPickupDelay);
        shouldDropMoneyPickup2 = Engine.Random.Range(0, 100) <= 30;
        if (shouldDropMoneyPickup2 && moneyPickup2Prefab is not null) Invoke("SpawnMoneyPickup2", moneyPickup2Delay);
    }

    protected virtual void SpawnMoneyPickup() => Drop(moneyPickupPrefab, moneyPickupAmount, moneyPickupSpeed, moneyPickupLifetime, new Vector2(0.5f, 0f), new Vector2(0f, -0.8f));

    protected virtual void SpawnMoneyPickup2() => Drop(moneyPickup2Prefab, moneyPickup2Amount, moneyPickup2Speed, moneyPickup2Lifetime, new Vector2(0.4f, 0f), new Vector2(0f, -0.8f));

    /// <summary>One row of copies below the body, a step apart.</summary>
    protected void Drop(Template? prefab, int amount, float speed, float lifetime, Vector2 step, Vector2 start)
    {
        if (prefab is null) return;
        var at = Transform.Position + new Vector2(0f, dropLift) + start;
        for (int i = 0; i < amount; i++)
        {
            var coin = Instantiate(prefab, at + step * i);
            int side = Engine.Random.Range(0, 2);
            var body = coin.GetComponent<Rigidbody2D>();
            if (body is not null) body.velocity = new Vector2(side == 1 ? speed : -speed, 0f);
            Destroy(coin, lifetime);
        }
    }
}
