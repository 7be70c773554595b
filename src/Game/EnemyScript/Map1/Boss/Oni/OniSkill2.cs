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

    private const float DashSeconds = 0.5f;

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
        StartCoroutine(DashAfter());
        dashDirection = FacingAxis() * (Transform.LocalScale.X > 0f ? 1f : -1f);
        lastActivationTime = Time.Now;
        StartCoroutine(DeactivateAfterAnimation());
    }

    /// <summary>
    /// The body's own right axis without its scale: the engine's axis already carries the mirror of
    /// a negative scale, and multiplying that by the facing sign again would charge backwards.
    /// </summary>
    private Vector2 FacingAxis()
    {
        var axis = Transform.Right;
        return Transform.LocalScale.X < 0f ? -axis : axis;
    }

    private IEnumerator DashAfter()
    {
        yield return Wait.Seconds(dashDelay);
        StartCoroutine(Dash());
    }

    private IEnumerator Dash()
    {
        float start = Time.Now;
        var body = GetComponent<Rigidbody2D>();
        var scale = Transform.LocalScale;
        // Frames and physics steps do not pair up one to one; a running target keeps a frame
        // without a step from losing its share of the charge.
        var target = Transform.Position;
        while (Time.Now - start < DashSeconds)
        {
            if (oniAI is not null && oniAI.IsDead()) yield break;
            target += dashDirection * dashSpeed * Time.DeltaTime;
            if (body is not null) body.MovePosition(target);
            else Transform.Position = target;
            Transform.LocalScale = scale;
            yield return null;
        }
        Transform.LocalScale = scale;
    }

    private IEnumerator DeactivateAfterAnimation()
    {
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return Wait.Seconds(length);
        Deactivate();
    }

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }
}
