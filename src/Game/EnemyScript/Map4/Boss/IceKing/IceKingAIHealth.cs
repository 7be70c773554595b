using System.Numerics;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Ice King's health: the Monk's, except that behind his guard a hit costs him half (the
/// remainder dropped) with a ring of ice instead of a flash, and his drops lie in a wider row.
/// </summary>
public sealed class IceKingAIHealth : MonkAIHealth
{
    public IceKingAI? iceKingAI;
    public Template? blockEffectPrefab;
    public Vector3 EffectOffset;
    public AudioSource? blockAudio;
    public float moneyPickupOffsetX;
    public float moneyPickupOffsetY;
    public float moneyPickup2OffsetX;
    public float moneyPickup2OffsetY;

    public IceKingAIHealth() : base(new BossDropRow(0.6f, 0f, 0.5f, 0f)) { }

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        iceKingAI = GetComponent<IceKingAI>();
    }

    public override void TakeDamage(int damage)
        => TakeGuardedHit(damage, iceKingAI == null || iceKingAI.isBlocking, blockAudio, blockEffectPrefab, EffectOffset);

    protected override Vector2 DropPoint(int i, bool special) => base.DropPoint(i, special)
        + (special ? new Vector2(moneyPickup2OffsetX, moneyPickup2OffsetY) : new Vector2(moneyPickupOffsetX, moneyPickupOffsetY));
}
