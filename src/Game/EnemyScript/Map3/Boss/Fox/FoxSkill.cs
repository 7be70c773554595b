using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A lunge and strike: the body drives forward the way it faces while a hit lands in a circle in
/// front of it. The Fox, the snow minions and the Fire King all lunge with it.
/// </summary>
public class FoxSkill : Ability
{
    public int damage = 10;
    public float damageDelay = 0.5f;
    public float attackRange = 1f;
    public Transform? attackPoint;
    public float cooldown = 2f;
    /// <summary>The layers searched for the hero: it must hold the hero's layer, whatever its name says.</summary>
    public int enemyLayer;
    public Animator? animator;
    public bool isMoving;
    public bool isAttacking { get; private set; }
    protected float lastActivationTime;
    public float dashSpeed = 5f;
    public float dashDelay = 0.25f;
    protected Vector2 dashDirection;

    private readonly List<Collider2D> hits = new();
    private bool warnedNoPoint;
    private EnemyHealthCore? ownerHealth;

    protected override void Start() => ownerHealth = GetComponent<EnemyHealthCore>();

    /// <summary>A fallen owner strikes no more: a lunge under way when it dies neither drives on nor hits.</summary>
    private bool OwnerDown => ownerHealth is not null && ownerHealth.isDead;

    /// <summary>Game time of the last lunge, for the cooldown.</summary>
    public float LastActivationTime => lastActivationTime;

    /// <summary>The gated lunge: refused while moving or within the cooldown of the last one.</summary>
    public override void Activate()
    {
        if (isMoving) return;
        if (Time.Now - lastActivationTime < cooldown) return;
        Activate2();
    }

    /// <summary>The lunge with no gate and no cooldown check.</summary>
    public virtual void Activate2()
    {
        isAttacking = true;
        RunCoroutine(DelayedFox());
        RunCoroutine(DashAfterFox());
        dashDirection = Lunge.Facing(Transform);
        lastActivationTime = Time.Now;
        RunCoroutine(DeactivateAfterAnimation());
    }

    private IEnumerator DelayedFox()
    {
        yield return Wait.Seconds(damageDelay);
        ApplyDamageToFox();
    }

    private IEnumerator DashAfterFox()
    {
        yield return Wait.Seconds(dashDelay);
        RunCoroutine(DashForwardFox());
    }

    private IEnumerator DashForwardFox() => Lunge.Drive(this, dashDirection, dashSpeed, ownerDown ??= () => OwnerDown);

    private Func<bool>? ownerDown;

    private IEnumerator DeactivateAfterAnimation()
    {
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return Wait.Seconds(length);
        Deactivate();
    }

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }

    /// <summary>The lunge's hit on everything carrying the hero's health inside the circle.</summary>
    public void ApplyDamageToFox()
    {
        if (OwnerDown) return;
        if (attackPoint is null)
        {
            if (!warnedNoPoint) Log.Warning("FoxSkill has no attack point; the lunge hits nothing.");
            warnedNoPoint = true;
            return;
        }
        hits.Clear();
        Engine.Physics.OverlapCircle(attackPoint.Position, attackRange, enemyLayer, hits);
        for (int i = 0; i < hits.Count; i++)
            hits[i].GetComponent<PlayerHealth>()?.TakeDamage(damage);
    }
}
