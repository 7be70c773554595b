/*
 * Pays diamonds, not money, through the same base steps, and takes its drawing order from a
 * counter separate from MoneyPickup's.
 */
namespace YokaiBlade.Game.UIGame.UIMoney;

/// <summary>A dropped special coin.</summary>
public sealed class MoneySpecialPickup : MoneyPickupBase
{
    public static int objectCount;

    public int diamondAmount = 10;

    protected override int Amount => diamondAmount;

    protected override int NextObjectCount() => ++objectCount;

    protected override void Pay(MoneyManager wallet, int amount) => wallet.IncreaseDiamond(amount);
}
