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

    public FireKingAIHealth() : base(new BossDropRow(0.6f, 0f, 0.5f, 0f)) { }

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        fireKingAI = GetComponent<FireKingAI>();
    }

    // A behaviour removed since the start counts as missing.
    public override void TakeDamage(int damage)
        => TakeGuardedHit(damage, fireKingAI == null || fireKingAI.isBlocking, blockAudio, blockEffectPrefab, EffectOffset);

    /// <summary>The row of drops, shifted by his own offsets.</summary>
    protected override Vector2 DropPoint(int i, bool special)
        => base.DropPoint(i, special) + (special ? new Vector2(moneyPickup2OffsetX, moneyPickup2OffsetY) : new Vector2(moneyPickupOffsetX, moneyPickupOffsetY));
}
