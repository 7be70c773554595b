using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>One pet the shop offers; the copy under a pet slot is what its buy button hands over.</summary>
public sealed class Collectable2 : Component
{
    public CollectableType2 type;
    public Sprite? icon;
    /// <summary>Shown only when there is no language manager.</summary>
    public string itemName = "";
    public string description = "";
    /// <summary>Special coins.</summary>
    public int price;
    /// <summary>The purchase is stored under this id + "_purchased".</summary>
    public string petID = "";
}
