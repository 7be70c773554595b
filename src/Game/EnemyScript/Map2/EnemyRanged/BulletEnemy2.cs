/*
 * Carries one talisman from hanging to burst. Start only prepares it; TalismanCast later calls
 * Fire, which fixes the target and starts the shared SeekerFlight, or Fizzle. The flight reads
 * target, speed and moving flag back through ISeekerShot, and contacts go to ShotContact.
 */
using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The caster's talisman: hangs where it appeared until fired, then flies to a fixed point.</summary>
public class BulletEnemy2 : Component, ISeekerShot
{
    public float damage = 10f;
    public int targetLayer;
    public int groundLayer;
    public Animator? animator;
    public Vector2 targetPosition;
    public float moveSpeed = 5f;
    public bool isMoving;
    public static int objectCount;
    public AudioSource? explodeAudio;

    protected override void Start()
    {
        // The count is shared by all talismans, so each new one gets a higher sorting order: the
        // third gets 3.
        objectCount++;
        var sprite = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        if (sprite is not null) sprite.sortingOrder = objectCount;
        animator = GetComponent<Animator>();
    }

    public void Fire(Vector2 target)
    {
        targetPosition = target;
        RunCoroutine(MoveAndDestroy());
    }

    public void StopMoving() => isMoving = false;

    /// <summary>Bursts where it hangs and goes, for a talisman that will never be fired.</summary>
    public void Fizzle()
    {
        animator?.SetTrigger("explode");
        Destroy(Entity, 1f);
    }

    private IEnumerator MoveAndDestroy()
    {
        // With no yield here, this is a plain method: the flag is already up when the flight
        // routine is created.
        isMoving = true;
        return SeekerFlight.Fly(this);
    }

    Vector2 ISeekerShot.SeekTarget => targetPosition;
    bool ISeekerShot.SeekMoving => isMoving;
    float ISeekerShot.SeekSpeed => moveSpeed;
    void ISeekerShot.Stepped() { }

    protected override void OnTriggerEnter2D(Collider2D other)
        => ShotContact.Seeker(other.Entity, damage, targetLayer, groundLayer, animator, explodeAudio);
}
