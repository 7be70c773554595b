using System.Collections;
using System.Numerics;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Oni's charge: after a short crouch it drives forward the way it faces for half a second.</summary>
public sealed class OniSkill2 : Ability
{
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
    public bool isOni;
    public OniAI? oniAI;
    public AudioSource? skillAudio;

    protected override void Start()
    {
        // Kept even when the animations deal the hits: a fallen boss must stop striking.
        oniAI = GetComponent<OniAI>();
    }

    public override void Activate()
    {
        if (isOni || isMoving) return;
        if (Time.Now - lastActivationTime < cooldown) return;
        skillAudio?.Play();
        isAttacking = true;
        RunAfter(dashDelay, static s => s.RunCoroutine(s.Dash()), this);
        dashDirection = Lunge.Facing(Transform);
        lastActivationTime = Time.Now;
        BossBlows.AfterCurrentState(this, animator);
    }

    private IEnumerator Dash() => Lunge.Drive(this, dashDirection, dashSpeed, fallen ??= () => oniAI is not null && oniAI.IsDead(), keepInside: true);

    private Func<bool>? fallen;

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }
}
