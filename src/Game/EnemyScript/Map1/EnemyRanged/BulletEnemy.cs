using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The archer's bolt: flies straight, bursts on the hero or at the end of its life.</summary>
public class BulletEnemy : Component
{
    public float damage = 10f;
    public float destroyTime = 1f;
    public float destroyBullet = 0.3f;
    public int targetLayer;
    public float speed = 10f;
    public Animator? animator;
    public Rigidbody2D? rb;
    public bool isFacingRight = true;

    private bool burst;

    /// <summary>True once the bolt has burst; it deals no more damage.</summary>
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
        if (rb is not null) rb.velocity = new Vector2(isFacingRight ? speed : -speed, 0f);
        RunAfter(destroyTime, static (BulletEnemy b) => b.Burst(), this);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // A burst bolt is smoke: it hurts nobody on its way out.
        if (burst) return;
        var e = other.Entity;
        if ((targetLayer & (1 << e.Layer)) == 0) return;
        var move = e.GetComponent<PlayerMovement>();
        if (move is not null && move.isDodging) return;
        var health = e.GetComponent<PlayerHealth>();
        if (health is null) return;
        health.TakeDamage((int)damage);
        Burst();
    }

    private void Burst()
    {
        if (burst) return;
        burst = true;
        animator?.SetTrigger("explode");
        Destroy(Entity, destroyBullet);
    }
}
