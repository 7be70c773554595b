using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Fire King's health: behind his guard (or with no behaviour at all) every blow is halved and clangs.</summary>
public sealed class FireKingAIHealth : BossAIHealth
{
    public FireKingAI? fireKingAI;
    public Template? blockEffectPrefab;
    public Vector3 EffectOffset;
    public AudioSource? blockAudio;
    public float moneyPickupOffsetX;
    public float moneyPickupOffsetY;
    public float moneyPickup2OffsetX;
    public float moneyPickup2OffsetY;

    protected override void Start()
    {
        base.Start();
        fireKingAI = GetComponent<FireKingAI>();
    }

    public override void TakeDamage(int damage)
    {
        if (isDead) return;
        if (fireKingAI is null || fireKingAI.isBlocking)
        {
            int half = damage / 2;
            currentHealth -= half;
            blockAudio?.Play();
            ShowNumber(half);
            if (blockEffectPrefab is not null)
            {
                var at = Transform.Position + new Vector2(EffectOffset.X, EffectOffset.Y);
                Destroy(Instantiate(blockEffectPrefab, at), 1f);
            }
        }
        else
        {
            currentHealth -= damage;
            if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
            ShowNumber(damage);
            StartCoroutine(Flashing());
        }
        healthBar?.SetHealth(currentHealth);
        UpdateHealthText();
        if (currentHealth > 0) return;
        Die();
        ReportKill();
    }

    protected override void SpawnMoneyPickup()
        => Drop(moneyPickupPrefab, moneyPickupAmount, moneyPickupSpeed, moneyPickupLifetime, new Vector2(0.6f, 0f), new Vector2(moneyPickupOffsetX, moneyPickupOffsetY));

    protected override void SpawnMoneyPickup2()
        => Drop(moneyPickup2Prefab, moneyPickup2Amount, moneyPickup2Speed, moneyPickup2Lifetime, new Vector2(0.5f, 0f), new Vector2(moneyPickup2OffsetX, moneyPickup2OffsetY));
}
