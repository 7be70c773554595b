using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>One item the shop offers; the copy under a shop slot is what its buy button hands over.</summary>
public sealed class Collectable : Component
{
    public CollectableType type;
    public Sprite? icon;
    /// <summary>Shown only when there is no language manager.</summary>
    public string itemName = "";
    public string description = "";
    /// <summary>Coins for potions, special coins for the lucky envelope.</summary>
    public int price;
}
