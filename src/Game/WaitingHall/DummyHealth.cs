using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The hub's straw training dummy: takes every hit like an enemy and shows its numbers, but has no
/// behaviour, no gauge and no flash, always drops coins when felled, and counts for no level.
/// </summary>
public sealed class DummyHealth : MeleeHealthBase
{
    public float boundary = 10f;

    public DummyHealth()
    {
        maxHealth = 1000;
        Experience = 50;
        moneyPickupSpeed = 5f;
        moneyPickupDelay = 1f;
        moneyPickupLifetime = 5f;
    }

    protected override int NextObjectCount() => spriteRenderer?.sortingOrder ?? 0;
    protected override void FindBehaviour() { }
    protected override void StopBehaviour() { }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (p.X < -boundary || p.X > boundary) Transform.Position = new Vector2(Math.Clamp(p.X, -boundary, boundary), p.Y);
    }

    public override void TakeDamage(int baseDamage)
    {
        if (isDead) return;
        currentHealth -= baseDamage;
        animator?.SetTrigger("hurt");
        hurtAudio?.Play();
        bool critical = playerAttack is not null && playerAttack.isCriticalHit;
        ShowNumber(critical ? criticalDamagePrefab : floatingDamagePrefab, baseDamage, critical);
        var spark = critical ? criticalEffectPrefab : hitEffectPrefab;
        if (spark is not null) Destroy(Instantiate(spark, Transform.Position + new Vector2(0f, 0.9f)), 0.3f);
        if (currentHealth <= 0) Die();
    }

    protected override void Die()
    {
        playerHealth?.IncreaseExperience(Experience);
        animator?.SetTrigger("die");
        isDead = true;
        Destroy(Entity, 2f);
        // The roll always succeeds: a felled dummy always pays.
        int r = Engine.Random.Range(0, 100);
        shouldDropMoneyPickup = r <= 100;
        if (shouldDropMoneyPickup && moneyPickupPrefab is not null) Invoke("SpawnMoneyPickup", moneyPickupDelay);
        RunCoroutine(Topple());
    }

    protected override void SpawnMoneyPickup()
    {
        if (moneyPickupPrefab is null) return;
        for (int i = 0; i < moneyPickupAmount; i++)
        {
            var coin = Instantiate(moneyPickupPrefab, Transform.Position + new Vector2(i * 0.1f, -0.6f));
            var rb = coin.GetComponent<Rigidbody2D>();
            if (rb is not null) rb.velocity = new Vector2(Engine.Random.Range(0, 2) == 1 ? moneyPickupSpeed : -moneyPickupSpeed, 0f);
            Destroy(coin, moneyPickupLifetime);
        }
    }

    // Falls over on its post: a quarter turn in 0.4 s.
    private IEnumerator Topple()
    {
        float t = 0f;
        while (t < 0.4f)
        {
            t += Time.DeltaTime;
            Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f * Math.Min(1f, t / 0.4f));
            yield return null;
        }
    }
}
