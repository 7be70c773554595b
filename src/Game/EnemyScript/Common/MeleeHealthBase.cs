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
/// The health of a regular demon: damage numbers, flash, burn, freeze, death with experience, drops
/// and the kill report. The two melee kinds differ only in the points marked virtual.
/// </summary>
public abstract class MeleeHealthBase : Component, IDamageable, IFreezable, IStatusHolder
{
    public int maxHealth = 100;
    public Animator? animator;
    public int currentHealth;
    public bool isDead;
    public bool isFrozen;
    public Entity? burnEffect;
    public PlayerAttack? playerAttack;
    public PlayerHealth? playerHealth;
    public int Experience = 20;
    public Template? floatingDamagePrefab;
    public Template? criticalDamagePrefab;
    public EnemyHealthBar? healthBar;
    public Template? moneyPickupPrefab;
    public int moneyPickupAmount = 1;
    public float moneyPickupSpeed = 0.5f;
    public float moneyPickupDelay = 2f;
    public float moneyPickupLifetime = 30f;
    public bool shouldDropMoneyPickup;
    public float moneyPickupOffsetX;
    public float moneyPickupOffsetY;
    public Template? moneyPickup2Prefab;
    public int moneyPickup2Amount = 1;
    public float moneyPickup2Speed = 0.5f;
    public float moneyPickup2Delay = 2f;
    public float moneyPickup2Lifetime = 30f;
    public bool shouldDropMoneyPickup2;
    public float moneyPickup2OffsetX;
    public float moneyPickup2OffsetY;
    public AudioSource? hurtAudio;
    /// <summary>Spark at the body on each hit, gold and larger on a critical one.</summary>
    public Template? hitEffectPrefab;
    public Template? criticalEffectPrefab;

    public bool IsFrozen => isFrozen;

    protected SpriteRenderer? spriteRenderer;

    /// <summary>Advances the class's drawing-order counter and returns the new value.</summary>
    protected abstract int NextObjectCount();

    /// <summary>Stops the behaviour on the same entity.</summary>
    protected abstract void StopBehaviour();

    /// <summary>Where the floating numbers appear.</summary>
    protected virtual Vector2 NumberPoint => Transform.Position;

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerAttack = rig.playerAttack;
            playerHealth = rig.playerHealth;
        }
        spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        int order = NextObjectCount();
        if (spriteRenderer is not null) spriteRenderer.sortingOrder = order;
        currentHealth = maxHealth;
        healthBar?.SetMaxHealth(maxHealth);
        animator ??= GetComponent<Animator>();
        FindBehaviour();
    }

    protected abstract void FindBehaviour();

    protected override void Update()
    {
        var fx = burnEffect;
        if (fx is not null && !(fx == null)) fx.Transform.Position = Transform.Position;
    }

    public virtual void TakeDamage(int damage)
    {
        if (isDead) return;
        currentHealth -= damage;
        healthBar?.SetHealth(currentHealth);
        bool critical = playerAttack is not null && playerAttack.isCriticalHit;
        if (critical) ShowNumber(criticalDamagePrefab, damage, critical: true);
        else ShowNumber(floatingDamagePrefab, damage, critical: false);
        var spark = critical ? criticalEffectPrefab : hitEffectPrefab;
        if (spark is not null) Destroy(Instantiate(spark, Transform.Position + new Vector2(0f, 0.9f)), 0.3f);
        if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
        if (currentHealth > 0)
        {
            StartCoroutine(Flashing());
            return;
        }
        Die();
        var spawner = FindObjectOfType<EnemySpawner>();
        spawner?.EnemyDefeated();
    }

    protected void ShowNumber(Template? prefab, int damage, bool critical)
    {
        if (prefab is null) return;
        var copy = Instantiate(prefab, NumberPoint);
        string text = damage.ToString(CultureInfo.InvariantCulture);
        if (critical) copy.GetComponentInChildren<FloatingCritical>()?.SetDamageText(text);
        else copy.GetComponentInChildren<FloatingDamage>()?.SetDamageText(text);
        Destroy(copy, 1f);
    }

    private IEnumerator Flashing()
    {
        if (spriteRenderer is not null) spriteRenderer.color = new Vector4(1f, 0f, 0f, 1f);
        yield return Wait.Seconds(0.2f);
        if (spriteRenderer is not null) spriteRenderer.color = Vector4.One;
        yield return null;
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
        StopBehaviour();
        playerHealth?.IncreaseExperience(Experience);
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.SetTrigger("die");
        }
        if (healthBar is not null) Destroy(healthBar.Entity, 5f);
        isDead = true;
        Destroy(Entity, 5f);
        int r = Engine.Random.Range(0, 100);
        shouldDropMoneyPickup = r <= 50;
        if (shouldDropMoneyPickup && moneyPickupPrefab is not null) Invoke("SpawnMoneyPickup", moneyPickupDelay);
        int s = Engine.Random.Range(0, 100);
        shouldDropMoneyPickup2 = s < 6;
        if (shouldDropMoneyPickup2 && moneyPickup2Prefab is not null) Invoke("SpawnMoneyPickup2", moneyPickup2Delay);
    }

    protected virtual void SpawnMoneyPickup()
        => Drop(moneyPickupPrefab, moneyPickupAmount, moneyPickupSpeed, moneyPickupLifetime, moneyPickupOffsetX, moneyPickupOffsetY);

    protected void SpawnMoneyPickup2()
        => Drop(moneyPickup2Prefab, moneyPickup2Amount, moneyPickup2Speed, moneyPickup2Lifetime, moneyPickup2OffsetX, moneyPickup2OffsetY);

    private void Drop(Template? prefab, int amount, float speed, float lifetime, float ox, float oy)
    {
        if (prefab is null) return;
        for (int i = 0; i < amount; i++)
        {
            var coin = Instantiate(prefab, Transform.Position + new Vector2(ox, oy));
            int side = Engine.Random.Range(0, 2);
            var rb = coin.GetComponent<Rigidbody2D>();
            if (rb is not null) rb.velocity = new Vector2(side == 1 ? speed : -speed, 0f);
            Destroy(coin, lifetime);
        }
    }
}
