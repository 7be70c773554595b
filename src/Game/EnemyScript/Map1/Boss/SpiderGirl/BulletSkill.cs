using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A homing bullet of the Spider Girl: flies at the hero, and once it has found a living hero keeps
/// closing on it until it strikes or its 1.5 seconds are up. A dodging hero lets it pass.
/// </summary>
public sealed class BulletSkill : Component
{
    public float damage = 10f;
    public int targetLayer;
    public float speed = 10f;
    public Animator? animator;
    public Rigidbody2D? rb;
    public Transform? player;
    public Vector2 moveDirection;
    public SpriteRenderer? spriteRenderer;
    public bool targetFound;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        player = Engine.FindWithTag("Player")?.Transform;
        // Spawned with no hero about, it waits with no speed and looks again each frame.
        AimAtHero();
        spriteRenderer = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        RunCoroutine(RemoveLater(1.5f));
    }

    private void AimAtHero()
    {
        moveDirection = Vector2.Zero;
        if (player is not null)
        {
            var d = player.Position - Transform.Position;
            float len = d.Length();
            if (len > 0.00001f) moveDirection = d / len;
        }
        if (rb is not null) rb.velocity = moveDirection * speed;
    }

    private IEnumerator RemoveLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Destroy(Entity);
    }

    protected override void Update()
    {
        if (player is null || !targetFound)
        {
            var body = Engine.FindWithTag("Player");
            player = body?.Transform;
            var health = body?.GetComponent<PlayerHealth>();
            if (health is not null && health.IsDead()) player = null;
            if (player is null) return;
            targetFound = true;
            AimAtHero();
            return;
        }
        var me = Transform.Position;
        var hero = player.Position;
        Transform.Position = Mathf.MoveTowards(me, hero, speed * Time.DeltaTime);
        if (spriteRenderer is not null) spriteRenderer.flipX = !(me.X < hero.X);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var e = other.Entity;
        if (!ShotContact.OnLayer(e, targetLayer) || ShotContact.Dodging(e)) return;
        e.GetComponent<PlayerHealth>()?.TakeDamage((int)damage);
        ShotContact.Burst(this, animator, 1f);
    }

    /// <summary>Removes the bullet a second from now.</summary>
    public void Deactivate() => Destroy(Entity, 1f);
}
