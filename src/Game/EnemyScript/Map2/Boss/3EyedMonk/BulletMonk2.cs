using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Monk's seeking orb: hangs a moment, then drifts to the point where the hero stood and fades
/// there; touching the hero or the ground flares it, and it flies on.
/// </summary>
public sealed class BulletMonk2 : Component, ISeekerShot
{
    public float damage = 10f;
    public int targetLayer;
    public int groundLayer;
    public Animator? animator;
    public Vector2 targetPosition;
    public float moveSpeed = 5f;
    public bool isMoving;
    public Transform? bulletTransform;
    public AudioSource? explodeAudio;

    /// <summary>Seconds the orb hangs before it sets off.</summary>
    public const float Pause = 1f;

    protected override void Start()
    {
        bulletTransform = Transform;
        animator = GetComponent<Animator>();
    }

    /// <summary>Sets off at once toward the target.</summary>
    public void Fire(Vector2 target)
    {
        targetPosition = target;
        Turn();
        RunCoroutine(Move());
    }

    public void InitializeAndMove(Vector2 target)
    {
        targetPosition = target;
        RunCoroutine(PauseThenMove());
    }

    public IEnumerator PauseThenMove()
    {
        yield return Wait.Seconds(Pause);
        yield return Move();
    }

    private IEnumerator Move()
    {
        isMoving = true;
        return SeekerFlight.Fly(this);
    }

    Vector2 ISeekerShot.SeekTarget => targetPosition;
    bool ISeekerShot.SeekMoving => isMoving;
    float ISeekerShot.SeekSpeed => moveSpeed;
    void ISeekerShot.Stepped() => Turn();

    private void Turn()
        => Transform.LocalScale = targetPosition.X > Transform.Position.X ? new Vector2(-1f, 1f) : Vector2.One;

    public void Explode() => animator?.SetTrigger("explode");

    public void StopMoving() => isMoving = false;

    protected override void OnTriggerEnter2D(Collider2D other)
        => ShotContact.Seeker(other.Entity, damage, targetLayer, groundLayer, animator, explodeAudio);
}
