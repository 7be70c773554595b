/*
 * Handles a gust's lifetime and contact: Start schedules its removal, and a trigger contact
 * pushes, then damages, then bursts the shot.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Monk's gust shot: shoves the hero the way it flies and hurts him; a dodging or fallen hero lets it pass.</summary>
public sealed class BulletPush : Component
{
    public float damage = 10f;
    public float destroyTime = 1f;
    public float destroy = 2f;
    public int targetLayer;
    public float speed = 10f;
    public Animator? animator;
    public Rigidbody2D? rb;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        Destroy(Entity, destroyTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.Entity;
        if (!ShotContact.OnLayer(e, targetLayer)) return;
        var move = e.GetComponent<PlayerMovement>();
        var health = e.GetComponent<PlayerHealth>();
        if (move is not null && health is not null)
        {
            // Returning before the burst is what lets the gust fly on.
            if (move.isDodging || health.IsDead()) return;
            var v = rb is not null ? rb.velocity : Vector2.Zero;
            float len = v.Length();
            // Only the horizontal share of the direction is passed: velocity (-10, 0) gives -1 and
            // (3, 4) gives 0.6. The length test avoids dividing by zero for a still shot.
            move.ApplyPushForce(new Vector2(len > 0.00001f ? v.X / len : 0f, 0f));
        }
        // Also reached by a target without PlayerMovement, hence the second death check.
        if (health is not null && !health.IsDead()) health.TakeDamage(ShotContact.Rounded(damage));
        ShotContact.Burst(this, animator, destroy);
    }
}
