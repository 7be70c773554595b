/*
 * Pays its amount into the wallet's money when collected; MoneyPickupBase handles the touch, the
 * text and the removal around these overrides.
 */
namespace YokaiBlade.Game.UIGame.UIMoney;

/// <summary>A dropped coin.</summary>
public sealed class MoneyPickup : MoneyPickupBase
{
    public static int objectCount;

    public int moneyAmount = 10;

    protected override int Amount => moneyAmount;

    protected override int NextObjectCount() => ++objectCount;

    protected override void Pay(MoneyManager wallet, int amount) => wallet.IncreaseMoney(amount);
}
