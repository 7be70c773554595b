namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Pet kinds offered in the pet shop; the seed kind is kept for saves but never sold.</summary>
public enum CollectableType2
{
    NONE = 0,
    CARROT_SEED = 1,
    CAT = 2,
    SHIBA = 3,
    TURTLE = 4,
    TIGER = 5,
    TERU = 6,
}
