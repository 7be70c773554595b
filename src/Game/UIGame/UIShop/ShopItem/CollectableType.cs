namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Item kinds, stored as their integer in the saved inventory.</summary>
public enum CollectableType
{
    NONE = 0,
    HPSMALL = 1,
    HPMEDIUM = 2,
    HPBIG = 3,
    MPSMALL = 4,
    MPMEDIUM = 5,
    MPBIG = 6,
    LIXI = 7,
    HOLO = 8,
}
