/*
 * Runs a dash as two separate timed routines that Activate starts together: one strikes around
 * attackPoint after damageDelay, the other begins the lunge after dashDelay. Both consult the
 * owner found in Start, so a boss that dies in between neither bites nor keeps being driven.
 * SpiderAI reaches Activate through its dash move, and Deactivate clears isAttacking.
 */
using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Spider Girl's dash: she lunges forward the way she faces and strikes whoever stands at her fangs.</summary>
public sealed class SkillDash : Ability
{
    public int damage = 10;
    public float damageDelay = 0.5f;
    public float attackRange = 1f;
    public Transform? attackPoint;
    public float cooldown = 2f;
    public int enemyLayer;
    public Animator? animator;
    public bool isMoving;
    public bool isAttacking { get; private set; }
    public float lastActivationTime;
    public float dashSpeed = 5f;
    public float dashDelay = 0.25f;
    public Vector2 dashDirection;
    public bool isBoss;
    public SpiderAI? spiderAI;
    public AudioSource? skillAudio;

    private readonly List<Collider2D> hits = new();
    private IBossActor? owner;

    protected override void Start()
    {
        if (isBoss) spiderAI = GetComponent<SpiderAI>();
        owner = GetComponent<IBossActor>();
    }

    public override void Activate()
    {
        if (isBoss || isMoving) return;
        // A refused call changes nothing: with cooldown 2, a dash at 10 s blocks calls until 12 s.
        if (Time.Now - lastActivationTime < cooldown) return;
        skillAudio?.Play();
        isAttacking = true;
        animator?.SetTrigger("skill");
        RunCoroutine(DelayedDamage());
        RunCoroutine(DashAfterDelay());
        // Set after the routines start, yet in time: DashForward reads it only once dashDelay has
        // passed. The aim is therefore fixed at activation.
        dashDirection = Lunge.Facing(Transform);
        lastActivationTime = Time.Now;
        BossBlows.AfterCurrentState(this, animator);
    }

    private IEnumerator DelayedDamage()
    {
        yield return Wait.Seconds(damageDelay);
        ApplyDamageToEnemies();
    }

    /// <summary>The dash's bite: every hero within reach of the point takes the damage.</summary>
    public void ApplyDamageToEnemies()
    {
        // A fallen boss's dash must not bite.
        if (Fallen) return;
        BossBlows.Strike(this, attackPoint, attackRange, enemyLayer, damage, hits);
    }

    private bool Fallen => owner is not null && owner.IsDead();

    private IEnumerator DashAfterDelay()
    {
        yield return Wait.Seconds(dashDelay);
        RunCoroutine(DashForward());
    }

    /// <summary>
    /// The delegate is created on the first dash and reused, and it asks Fallen afresh at each
    /// call.
    /// </summary>
    private IEnumerator DashForward() => Lunge.Drive(this, dashDirection, dashSpeed, fallen ??= () => Fallen, keepInside: true);

    private Func<bool>? fallen;

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }
}
