namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The number of the pet that follows the hero, stored as "CurrentPet".</summary>
public enum PetType
{
    None = 0,
    Pet1 = 1,
    Pet2 = 2,
    Pet3 = 3,
    Pet4 = 4,
    Pet5 = 5,
}
