/*
 * Deals the two close-range attacks in two stages: Activate or Activate2 schedules the effect, and
 * ApplyPunsh or ApplyBurn looks for targets only once the delay is over, so a hero who has left
 * the circle by then is missed. Both attacks share the hit list and the isAttacking flag, which
 * Deacti clears after the length of an animation.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Fire King's fists: a shoving punch, and a blast of fire that may set the hero alight (it deals no blow of its own).</summary>
public sealed class FireKingSkill : Component
{
    public int damage = 10;
    public float attackRange = 1f;
    public Transform? attackPoint;
    public float damageDelay = 0.5f;
    public float attackRange2 = 1f;
    public Transform? attackPoint2;
    public float burnChance = 0.5f;
    public float burnDamage = 5f;
    public float burnDuration = 3f;
    public float damageDelay2 = 0.5f;
    /// <summary>
    /// The layer filter for both circle queries; despite its name it has to admit the hero, since
    /// only objects with PlayerHealth are affected.
    /// </summary>
    public int enemyLayer;
    public Animator? animator;
    public bool isAttacking;

    /// <summary>
    /// Reused by both attacks to avoid a new list per blow, and cleared before each query.
    /// </summary>
    private readonly List<Collider2D> hits = new();
    private BossAI? owner;

    protected override void Start() => owner = GetComponent<BossAI>();

    public void Activate()
    {
        isAttacking = true;
        // The method is found by its name as text, so renaming ApplyPunsh means changing this
        // string too; the same goes for ApplyBurn.
        Invoke("ApplyPunsh", damageDelay);
        RunCoroutine(Deacti());
    }

    public void Activate2()
    {
        isAttacking = true;
        Invoke("ApplyBurn", damageDelay2);
        RunCoroutine(Deacti());
    }

    public void Deactivate() => isAttacking = false;

    private IEnumerator Deacti()
    {
        // Reads the state playing on layer 0 at this moment; with no animator the length is 0 and
        // the flag is cleared after an empty wait.
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return Wait.Seconds(length);
        Deactivate();
    }

    // A king felled between the wind-up and the blow strikes nobody.
    private bool OwnerDead => owner is not null && owner.IsDead();

    private void ApplyPunsh()
    {
        if (OwnerDead || attackPoint is null) return;
        hits.Clear();
        Engine.Physics.OverlapCircle(attackPoint.Position, attackRange, enemyLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var health = hits[i].GetComponent<PlayerHealth>();
            var movement = hits[i].GetComponent<PlayerMovement>();
            if (health is null || movement is null || health.IsDead()) continue;
            health.TakeDamage(damage);
            var d = health.Transform.Position - Transform.Position;
            // Only the horizontal share of the direction is used: a hero 3 to the right and 4 up
            // is 5 away and gets a push of 0.6. The length test avoids dividing by zero when both
            // stand on one spot.
            float len = d.Length();
            movement.ApplyPushForce(new Vector2(len > 0.00001f ? d.X / len : 0f, 0f));
        }
    }

    private void ApplyBurn()
    {
        if (OwnerDead || attackPoint2 is null) return;
        hits.Clear();
        Engine.Physics.OverlapCircle(attackPoint2.Position, attackRange2, enemyLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].GetComponent<PlayerHealth>() is null) continue;
            var burns = hits[i].GetComponent<BurnEffectController>();
            if (burns is null) continue;
            // Rolled separately for each collider found with both components.
            if (Engine.Random.Value <= burnChance) burns.ApplyBurnEffect2(burnDamage, burnDuration);
        }
    }
}
