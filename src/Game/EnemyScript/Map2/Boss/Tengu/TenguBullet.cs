using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A lingering gust: it hurts the hero once per half second of contact, counted across separate
/// touches, never at the first touch, and never while the hero dodges.
/// </summary>
public sealed class TenguBullet : Component
{
    public float damage = 10f;
    public float destroyTime = 2f;
    public int targetLayer;
    public float speed = 10f;
    public float timeSinceLastHit;
    public float damageInterval = 0.5f;

    private Animator? animator;
    private Rigidbody2D? body;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        body = GetComponent<Rigidbody2D>();
        Deactivate();
    }

    /// <summary>Removes the gust at the end of its life.</summary>
    public void Deactivate() => Destroy(Entity, destroyTime);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        var e = other.Entity;
        if ((targetLayer & (1 << e.Layer)) == 0) return;
        var move = e.GetComponent<PlayerMovement>();
        if (move is not null && move.isDodging) return;
        if (timeSinceLastHit < damageInterval)
        {
            // Contact is counted in physics steps, so the same stay hurts alike at any frame rate.
            timeSinceLastHit += Time.FixedDeltaTime;
            return;
        }
        var health = e.GetComponent<PlayerHealth>();
        if (health is null) return;
        health.TakeDamage((int)MathF.Round(damage, MidpointRounding.ToEven));
        timeSinceLastHit = 0f;
    }

    /// <summary>The animation and body it found before its first frame (for its look and drift).</summary>
    public bool HasParts => animator is not null && body is not null;
}
