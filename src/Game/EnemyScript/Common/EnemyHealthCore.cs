using System.Collections;
using System.Globalization;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// What every enemy and boss health has in common: taking hits with their numbers, sparks, sound and
/// flash; burning and freezing; death with experience, the two coin rolls and their delayed drops;
/// the kill reported once. The kinds state only their gauge, their drop odds and places, and how
/// long the body stays.
/// </summary>
public abstract class EnemyHealthCore : Component, IDamageable, IFreezable, IStatusHolder
{
    public int maxHealth = 100;
    public int Experience = 20;
    public Animator? animator;
    public int currentHealth;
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
    /// <summary>Spark at the body on each hit, gold and larger on a critical one.</summary>
    public Template? hitEffectPrefab;
    public Template? criticalEffectPrefab;

    public bool IsFrozen => isFrozen;

    protected SpriteRenderer? spriteRenderer;

    /// <summary>A coin drops when the roll from 0 to 99 is at most this.</summary>
    public virtual int CoinChance => 50;

    /// <summary>A special coin drops when its own roll is at most this.</summary>
    public virtual int SpecialChance => 5;

    /// <summary>Seconds the fallen body stays before it is removed.</summary>
    public virtual float BodySeconds => 5f;

    public bool CoinDrops(int roll) => roll <= CoinChance;
    public bool SpecialDrops(int roll) => roll <= SpecialChance;

    /// <summary>Stops the behaviour on the same entity.</summary>
    protected abstract void StopBehaviour();
    protected abstract void FindBehaviour();

    /// <summary>Sets the gauge to full when the fight starts.</summary>
    protected abstract void ShowMaxHealth();

    /// <summary>Shows <see cref="currentHealth"/> after a hit.</summary>
    protected abstract void ShowHealth();

    /// <summary>Where copy number <paramref name="i"/> of a coin (or special coin) drop appears.</summary>
    protected abstract Vector2 DropPoint(int i, bool special);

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
        OnStarting();
        currentHealth = maxHealth;
        ShowMaxHealth();
        animator ??= GetComponent<Animator>();
        FindBehaviour();
    }

    /// <summary>A kind's own first-frame step, before health is filled.</summary>
    protected virtual void OnStarting() { }

    protected override void Update()
    {
        var fx = burnEffect;
        if (fx is not null && !(fx == null)) fx.Transform.Position = Transform.Position;
    }

    public virtual void TakeDamage(int damage)
    {
        if (isDead) return;
        currentHealth -= damage;
        ShowHealth();
        ShowHit(damage);
        if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
        if (currentHealth > 0)
        {
            RunCoroutine(Flashing());
            return;
        }
        Die();
        ReportKill();
    }

    /// <summary>The floating number (critical or normal by the hero's last hit) and the spark.</summary>
    protected void ShowHit(int damage)
    {
        bool critical = playerAttack is not null && playerAttack.isCriticalHit;
        ShowNumber(critical ? criticalDamagePrefab : floatingDamagePrefab, damage, critical);
        var spark = critical ? criticalEffectPrefab : hitEffectPrefab;
        if (spark is not null) Destroy(Instantiate(spark, Transform.Position + new Vector2(0f, 0.9f)), 0.3f);
    }

    /// <summary>Counts the kill on the scene's spawner, if there is one.</summary>
    protected void ReportKill() => FindObjectOfType<EnemySpawner>()?.EnemyDefeated();

    protected void ShowNumber(Template? prefab, int damage, bool critical)
    {
        if (prefab is null) return;
        var copy = Instantiate(prefab, NumberSpread.Place(Engine, NumberPoint));
        string text = damage.ToString(CultureInfo.InvariantCulture);
        if (critical) copy.GetComponentInChildren<FloatingCritical>()?.SetDamageText(text);
        else copy.GetComponentInChildren<FloatingDamage>()?.SetDamageText(text);
        Destroy(copy, 1f);
    }

    /// <summary>Light laid over the red tint of a hurt flash, so the flash also shows on a red or dark body.</summary>
    public static readonly Vector4 HurtGlow = new(0.55f, 0.42f, 0.42f, 0f);

    protected IEnumerator Flashing()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.color = new Vector4(1f, 0f, 0f, 1f);
            spriteRenderer.glow = HurtGlow;
        }
        yield return Wait.Seconds(0.2f);
        if (spriteRenderer is not null)
        {
            spriteRenderer.color = Vector4.One;
            spriteRenderer.glow = Vector4.Zero;
        }
        yield return null;
    }

    public void ApplyBurn(float burnDamagePerSecond, float burnDuration, Template? burnEffectPrefab, Vector3 burnEffectScale)
        => RunCoroutine(StatusEffects.Burn(this, burnDamagePerSecond, burnDuration, burnEffectPrefab, burnEffectScale));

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
            animator.SetTrigger(DeathTrigger);
        }
        OnFallen();
        isDead = true;
        if (RemovesBody) Destroy(Entity, BodySeconds);
        RollDrops();
    }

    /// <summary>The animation trigger of its death.</summary>
    protected virtual string DeathTrigger => "die";

    /// <summary>False for a kind whose own death routine removes the body (after it has done what must come first).</summary>
    protected virtual bool RemovesBody => true;

    /// <summary>A kind's own step at death, after the death animation starts.</summary>
    protected virtual void OnFallen() { }

    /// <summary>The two independent rolls; each success schedules its drop by name.</summary>
    protected void RollDrops()
    {
        shouldDropMoneyPickup = CoinDrops(Engine.Random.Range(0, 100));
        if (shouldDropMoneyPickup && moneyPickupPrefab is not null) Invoke("SpawnMoneyPickup", moneyPickupDelay);
        shouldDropMoneyPickup2 = SpecialDrops(Engine.Random.Range(0, 100));
        if (shouldDropMoneyPickup2 && moneyPickup2Prefab is not null) Invoke("SpawnMoneyPickup2", moneyPickup2Delay);
    }

    protected virtual void SpawnMoneyPickup() => Drop(moneyPickupPrefab, moneyPickupAmount, moneyPickupSpeed, moneyPickupLifetime, special: false);

    protected virtual void SpawnMoneyPickup2() => Drop(moneyPickup2Prefab, moneyPickup2Amount, moneyPickup2Speed, moneyPickup2Lifetime, special: true);

    private void Drop(Template? prefab, int amount, float speed, float lifetime, bool special)
    {
        if (prefab is null) return;
        for (int i = 0; i < amount; i++)
        {
            var coin = Instantiate(prefab, DropPoint(i, special));
            int side = Engine.Random.Range(0, 2);
            var rb = coin.GetComponent<Rigidbody2D>();
            if (rb is not null) rb.velocity = new Vector2(side == 1 ? speed : -speed, 0f);
            Destroy(coin, lifetime);
        }
    }
}
