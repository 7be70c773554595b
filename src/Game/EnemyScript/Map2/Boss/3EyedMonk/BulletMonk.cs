/*
 * Handles a bead's lifetime and contact: Start schedules its removal after destroyTime, and a
 * trigger contact damages the hero and bursts the bead through ShotContact.
 */
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Monk's prayer bead shot: hurts the hero it touches and bursts; gone after its lifetime.</summary>
public sealed class BulletMonk : Component
{
    public float damage = 10f;
    public float destroyTime = 2f;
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
        // Other layers and a dodging hero are ignored before any damage or burst, so the bead
        // carries on.
        if (!ShotContact.OnLayer(e, targetLayer) || ShotContact.Dodging(e)) return;
        e.GetComponent<PlayerHealth>()?.TakeDamage(ShotContact.Rounded(damage));
        ShotContact.Burst(this, animator, destroy);
    }
}
