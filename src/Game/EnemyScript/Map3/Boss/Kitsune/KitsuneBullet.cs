using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Kitsune's fox-fire: hangs still where it appears, then flies; bursts on the hero or at the end of its time.</summary>
public sealed class KitsuneBullet : Component
{
    public float damage = 10f;
    public float destroyTime = 1f;
    public float destroyBullet = 0.3f;
    public int targetLayer;
    public float speed = 10f;
    public Animator? animator;
    public Rigidbody2D? rb;
    public bool isFacingRight = true;
    public float pauseDuration = 1f;

    private bool burst;

    /// <summary>True once it has burst; it deals no more damage.</summary>
    public bool HasBurst => burst;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        if (!isFacingRight)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector2(-s.X, s.Y);
        }
        RunCoroutine(Pause());
        RunCoroutine(SelfDestruct());
    }

    private IEnumerator Pause()
    {
        if (rb is not null) rb.velocity = Vector2.Zero;
        yield return Wait.Seconds(pauseDuration);
        if (rb is not null && !burst) rb.velocity = new Vector2(isFacingRight ? speed : -speed, 0f);
    }

    private IEnumerator SelfDestruct()
    {
        yield return Wait.Seconds(destroyTime);
        Explode();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A burst flame is smoke: it hurts nobody on its way out.
        if (burst) return;
        var e = other.Entity;
        if ((targetLayer & (1 << e.Layer)) == 0) return;
        var move = e.GetComponent<PlayerMovement>();
        if (move is not null && move.isDodging) return;
        var health = e.GetComponent<PlayerHealth>();
        if (health is null) return;
        health.TakeDamage((int)damage);
        Explode();
    }

    private void Explode()
    {
        if (burst) return;
        burst = true;
        // It bursts where it is, rather than sliding on through its own explosion.
        if (rb is not null) rb.velocity = Vector2.Zero;
        animator?.SetTrigger("explode");
        Destroy(Entity, destroyBullet);
    }
}
