using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A summoned area on the ground: while the hero stands in it, a hit every half second of contact;
/// a dodge neither hurts nor moves the contact timer on. It fades after its lifetime.
/// </summary>
public sealed class DamageEffect : Component
{
    public float damage = 10f;
    public float destroyTime = 2f;
    public int targetLayer;
    public Animator? animator;
    public Rigidbody2D? rb;
    public float timeSinceLastHit;
    public float damageInterval = 0.5f;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        Destroy(Entity, destroyTime);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var e = other.Entity;
        if ((targetLayer & (1 << e.Layer)) == 0) return;
        var move = e.GetComponent<PlayerMovement>();
        if (move is not null && move.isDodging) return;
        if (timeSinceLastHit < damageInterval)
        {
            timeSinceLastHit += Time.DeltaTime;
            return;
        }
        var health = e.GetComponent<PlayerHealth>();
        if (health is null) return;
        health.TakeDamage((int)MathF.Round(damage, MidpointRounding.ToEven));
        timeSinceLastHit = 0f;
    }
}
