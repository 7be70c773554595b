using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>A boss's bullet: bursts on the hero or by itself after a while, then lingers for its burst.</summary>
public class BossBullet : Component
{
    public float damage = 10f;
    public float destroyTime = 2f;
    public float destroy = 2f;
    public int targetLayer;
    public float speed = 10f;
    protected Animator? animator;
    protected Rigidbody2D? rb;

    private bool exploded;

    /// <summary>True once it has burst; it hurts nobody after that.</summary>
    public bool HasExploded => exploded;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        RunAfter(destroyTime, static (BossBullet b) => b.Explode(), this);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (exploded) return;
        var e = other.Entity;
        if ((targetLayer & (1 << e.Layer)) == 0) return;
        var move = e.GetComponent<PlayerMovement>();
        if (move is not null && move.isDodging) return;
        OnHit(e);
    }

    /// <summary>What the bullet does to what it struck on its target layers (a dodging hero aside).</summary>
    protected virtual void OnHit(Entity struck)
    {
        struck.GetComponent<PlayerHealth>()?.TakeDamage((int)MathF.Round(damage, MidpointRounding.ToEven));
        Explode();
    }

    protected void Explode()
    {
        if (exploded) return;
        exploded = true;
        // The burst plays where it struck.
        if (rb is not null) rb.velocity = Vector2.Zero;
        animator?.SetTrigger("explode");
        Destroy(Entity, destroy);
    }
}
