/*
 * Start takes the hero's parts from the rig and lays saved values over the defaults. Activate
 * checks the freeze, the cooldown, the hero's state and the other three skills, then pays the mana
 * and starts the routines for the dial, the dash and the end of the attack. The other skills see
 * isAttacking through SkillRules.AnyRunning, so they stay blocked until it is cleared. Activate
 * deals no damage itself: ApplyDamageToEnemies is a separate entry that hits whoever stands in the
 * circle when it is called.
 */
using Enemymau;
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>
/// The dash strike: pays mana, slides the hero forward and, when the skill animation calls
/// <see cref="ApplyDamageToEnemies"/>, strikes everything in a circle at its strike point.
/// </summary>
public sealed class Skill1 : Ability
{
    /// <summary>How long the slide lasts, whatever the speed.</summary>
    public const float DashSeconds = 0.6f;

    public int damage = 50;
    public float attackRange = 1f;
    public Transform? attackPoint;
    public float cooldown = 15f;
    public int enemyLayer;
    public Animator? animator;
    public bool isAttacking;
    public float lastActivationTime;
    public float dashSpeed = 5f;
    public float dashDelay = 0.25f;
    public int manaCost = 10;
    public float knockbackForce = 5f;
    public Vector2 knockbackDirection;
    public float criticalHitChance = 0.2f;
    public float criticalHitDamageMultiplier = 2f;
    public Template? floatingNoticePrefab;
    public Text? cooldownText;
    public Image? fillImage;
    public PlayerMovement? playerMovement;
    public PlayerHealth? playerHealth;
    public PlayerAttack? playerAttack;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    public int level = 1;
    public int maxLevel = 6;
    public AudioSource? skillAudio;
    public bool isFreeze;
    public Template? dashEffectPrefab;

    /// <summary>
    /// Reused between strikes, so it must be cleared before each overlap query.
    /// </summary>
    private readonly List<Collider2D> hits = new();

    protected override void Start()
    {
        if (fillImage is not null) fillImage.fillAmount = 0f;
        var rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerMovement = rig.playerMovement;
            playerHealth = rig.playerHealth;
            playerAttack = rig.playerAttack;
        }
        var saved = SkillRules.Saved(Engine, 1);
        // With nothing saved, the defaults stand. The cast drops the fraction of the saved damage:
        // 62.9 becomes 62.
        if (saved is { } s)
        {
            level = s.Level;
            damage = (int)s.Damage;
            manaCost = s.ManaCost;
            criticalHitChance = s.CriticalHit;
            cooldown = s.Cooldown;
        }
    }

    /// <summary>
    /// The boundary counts: used at 40 s with a cooldown of 15, the skill is ready at exactly 55 s.
    /// </summary>
    public bool IsReady => Time.Now - lastActivationTime >= cooldown;

    public override void Activate()
    {
        // The skill passes null for itself, since its own repeat is held back by IsReady.
        bool start = !isFreeze && IsReady
            && SkillRules.HeroReady(playerHealth, playerMovement, manaCost)
            && !SkillRules.AnyRunning(null, skill2, skill3, skill4);
        if (!start)
        {
            // The notice depends on mana alone, so it also shows when the cooldown or a freeze
            // blocks the start too.
            if (SkillRules.ManaShort(playerHealth, manaCost)) SkillRules.ShowNoMana(this, floatingNoticePrefab);
            return;
        }
        SkillRules.DelayAudio(this, skillAudio);
        // Health cannot be null here, because HeroReady refuses a null one.
        playerHealth!.TakeMana(manaCost);
        RunCoroutine(CooldownDial.Take(Time, cooldownText, fillImage, cooldown));
        isAttacking = true;
        animator?.SetTrigger("skill1");
        RunCoroutine(DashAfterDelay());
        lastActivationTime = Time.Now;
        RunCoroutine(DeactivateAfterAnimation());
    }

    public override void Deactivate() => isAttacking = false;

    private IEnumerator DashAfterDelay()
    {
        yield return Wait.Seconds(dashDelay);
        RunCoroutine(DashForward());
    }

    private IEnumerator DashForward()
    {
        // By default the slide starts 0.25 s after activation and covers about 5 × 0.6 = 3 units.
        float start = Time.Now;
        var body = playerMovement is not null ? playerMovement.rigidBody : null;
        var mover = body is not null ? body.Transform : Transform;
        if (dashEffectPrefab is not null)
        {
            var trail = Instantiate(dashEffectPrefab, mover.Position + new Vector2(0f, 0.9f), mover.EulerAngles);
            Destroy(trail, 0.5f);
        }
        while (Time.Now - start < DashSeconds)
        {
            // Moved straight away rather than at the next physics step: frames without a step would drop a move.
            mover.Position += mover.Right * (dashSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    private IEnumerator DeactivateAfterAnimation()
    {
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        // A state that never ends must not hold the hero for good.
        if (!float.IsFinite(length) || length < 0f) length = 0f;
        try
        {
            yield return Wait.Seconds(length);
        }
        finally
        {
            Deactivate(); // also when the wait is cut short, so the hero is never held for good
        }
    }

    /// <summary>Called by the skill animation at its moment of impact.</summary>
    public void ApplyDamageToEnemies()
    {
        hits.Clear();
        var at = attackPoint is not null ? attackPoint.Position : Transform.Position;
        Engine.Physics.OverlapCircle(at, attackRange, enemyLayer, hits);
        // Pushes are measured from the hero, not from the strike point, so an enemy standing
        // between the two is still driven away from the hero.
        var origin = (playerMovement is not null ? playerMovement.Transform : Transform).Position;
        for (int i = 0; i < hits.Count; i++)
        {
            var col = hits[i];
            var target = SkillRules.TargetOf(col);
            if (target is null) continue;
            // Rolled anew for each target and before TakeDamage, because the roll also sets the
            // flag on playerAttack. With the defaults a critical hit deals 100 instead of 50.
            bool critical = SkillRules.RollCritical(Engine, criticalHitChance, playerAttack);
            var d = col.Transform.Position - origin;
            // Normalizing a zero vector gives NaN, so an enemy on the hero's exact spot gets a
            // zero direction.
            var direction = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
            knockbackDirection = direction;
            KnockBack(col, direction);
            target.TakeDamage(SkillRules.HitDamage(Log, damage, criticalHitDamageMultiplier, critical));
        }
    }

    private void KnockBack(Collider2D enemyCollider, Vector2 direction)
    {
        var rb = enemyCollider.Entity.GetComponent<Rigidbody2D>();
        if (rb is null) return;
        // Only the horizontal speed is replaced; a fall or jump goes on. An enemy 3 right and 4 up
        // has direction X 0.6, so it leaves at 0.6 × 5 = 3.
        rb.velocity = new Vector2(direction.X * knockbackForce, rb.velocity.Y);
        PushSettle.After(this, rb, 0.5f);
    }
}
