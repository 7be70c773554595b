/*
 * Turns attack presses into swings and lands their hits. A press sets isOnAttack; Update answers
 * it by running a HeroSwing, which owns isAttacking, canAttack and attackCounter until its
 * cooldown ends, and then leaves a ComboReset watching for a pause. Damage is separate: the swing
 * animation calls DealDamage, which gathers colliders into the shared hits list and pushes and
 * hurts each damageable one.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>The three-step melee combo, its hit, and the hero's damage and critical-hit stats.</summary>
public sealed class PlayerAttack : Component
{
    public Animator? animator;
    public int baseDamage = 5;
    public float criticalHitChance = 0.1f;
    public float criticalHitDamageMultiplier = 2f;
    public float attackRange = 0.5f;
    public int enemyLayer;
    public float attackCooldown = 0.3f;
    /// <summary>
    /// Set by ComboReset after a pause and consumed by the next HeroSwing, which then starts at
    /// step 1 instead of going 1, 2, 3, 1.
    /// </summary>
    public bool resetAttackCounter;
    public int attackCounter;
    public bool isAttacking;
    public bool canAttack = true;
    public bool isCriticalHit;
    public Transform? attackPoint;
    public float knockbackForce = 1.5f;
    public Vector2 knockbackDirection;
    public PlayerMovement? playerMovement;
    public PlayerHealth? playerHealth;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    public Button? attackButton;
    public bool isOnAttack;
    public float resetDelay = 0.6f;
    /// <summary>
    /// Time of the last press, not of the last swing; ComboReset waits until resetDelay has passed
    /// since it.
    /// </summary>
    public float lastAttackTime;
    public Text? damageText;
    public Text? criticalHitText;
    /// <summary>Whoosh of each swing.</summary>
    public AudioSource? swingAudio;

    private readonly List<Collider2D> hits = new();
    /// <summary>A combo-reset watch is waiting for a pause in the swings.</summary>
    internal bool comboWatched;

    protected override void Start()
    {
        // A rig's references replace the assigned ones; without a rig the assigned ones stay.
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerMovement = rig.playerMovement;
            playerHealth = rig.playerHealth;
        }
        animator ??= GetComponent<Animator>();
        attackButton?.onClick.AddListener(OnAttackButton);
        baseDamageText();
        CriticalHitText();
    }

    protected override void Update()
    {
        // A dead hero swings nothing; a press made while dead is dropped.
        bool dead = playerHealth is not null && (playerHealth.isDead || playerHealth.IsDead());
        // The press is not cleared here. Once the swing holds isAttacking, the next Update drops
        // it; if the swing refused because the hero was Busy, it stays set and is tried again each
        // frame, so a press during a dodge can still swing afterwards.
        if (isOnAttack && !isAttacking && canAttack && !dead) RunCoroutine(HeroSwing.Take(this));
        else isOnAttack = false;
    }

    public void OnAttackButton()
    {
        isOnAttack = true;
        lastAttackTime = Time.Now;
    }

    public void OffAttackButton() => isOnAttack = false;

    internal bool Busy()
        => (playerMovement is not null && playerMovement.isDodging) || SkillRules.AnyRunning(skill1, skill2, skill3, skill4);

    /// <summary>Called by the swing animations at their moment of impact.</summary>
    public void DealDamage()
    {
        DetectEnemiesInRange();
        Log.Debug(HitNotes.InRange(hits.Count));
        var origin = Transform.Position;
        for (int i = 0; i < hits.Count; i++)
        {
            var col = hits[i];
            var target = col.GetComponent<IDamageable>();
            // Colliders with nothing to damage are passed over before the roll, so they are not
            // pushed either.
            if (target is null) continue;
            // Rolled per target: one blow can be critical on one enemy and plain on the next, and
            // the field keeps the last roll.
            isCriticalHit = Engine.Random.Value <= criticalHitChance;
            var d = col.Transform.Position - origin;
            // Normalizing a zero vector gives NaN, so an enemy right on the hero's position gets
            // no direction.
            var direction = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
            knockbackDirection = direction;
            KnockBack(col, direction);
            int damage = baseDamage;
            if (isCriticalHit)
            {
                // With the default stats, 2 x 5 gives 10.
                damage = Stats.RoundHalfEven(criticalHitDamageMultiplier * baseDamage);
                Log.Debug(HitNotes.Critical(damage));
            }
            target.TakeDamage(damage);
        }
    }

    private List<Collider2D> DetectEnemiesInRange()
    {
        // The list is reused between blows, so the last blow's colliders must go first.
        hits.Clear();
        var at = attackPoint is not null ? attackPoint.Position : Transform.Position;
        Engine.Physics.OverlapCircle(at, attackRange, enemyLayer, hits);
        return hits;
    }

    private void KnockBack(Collider2D enemyCollider, Vector2 direction)
    {
        var rb = enemyCollider.GetComponent<Rigidbody2D>();
        if (rb is null) return;
        // Only the sideways speed is replaced, so a falling enemy keeps falling. A direction of
        // (0.6, 0.8) with force 1.5 gives 0.9 sideways.
        rb.velocity = new Vector2(direction.X * knockbackForce, rb.velocity.Y);
        PushSettle.After(this, rb, 0.1f);
    }

    public void baseDamageText()
    {
        var prefix = LanguageManager.Pick("Damage : ", "Sát thương : ");
        if (damageText is not null && prefix is not null) damageText.text = prefix + baseDamage.ToString(CultureInfo.InvariantCulture);
    }

    public void CriticalHitText()
    {
        // A negative chance leaves the old label standing; otherwise 0.1 shows as 10%.
        if (criticalHitText is null || criticalHitChance < 0f) return;
        int percent = Stats.RoundHalfEven(criticalHitChance * 100f);
        var prefix = LanguageManager.Pick("CriticalHit : ", "Chí mạng : ");
        if (prefix is not null) criticalHitText.text = prefix + percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// These four change a stat and have PlayerHealth save it; redrawing the labels is left to
    /// baseDamageText and CriticalHitText.
    /// </summary>
    public void IncreaseBaseDamage(int amount) { baseDamage += amount; playerHealth?.SavePlayerHealth(); }
    public void DecreaseBaseDamage(int amount) { baseDamage -= amount; playerHealth?.SavePlayerHealth(); }
    public void IncreaseCriticalHit(float amount) { criticalHitChance += amount; playerHealth?.SavePlayerHealth(); }
    public void DecreaseCriticalHit(float amount) { criticalHitChance -= amount; playerHealth?.SavePlayerHealth(); }
}
