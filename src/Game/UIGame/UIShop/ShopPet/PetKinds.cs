/*
 * Decides from the enum value alone which pet kinds are sold and which dialogue keys describe
 * them, with an empty key for the rest.
 */
namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Which kinds are for sale and which dialogue keys name them.</summary>
public static class PetKinds
{
    /// <summary>
    /// Compares enum numbers: 2 to 6 pass, 0 and 1 fail. A kind appended as 7 stays unsold until
    /// the upper bound is moved.
    /// </summary>
    public static bool IsForSale(CollectableType2 k) => k is >= CollectableType2.CAT and <= CollectableType2.TERU;

    public static string NameKey(CollectableType2 k) => k switch
    {
        CollectableType2.CAT => "petCat_Name",
        CollectableType2.SHIBA => "petShiba_Name",
        CollectableType2.TURTLE => "petTurtle_Name",
        CollectableType2.TIGER => "petTiger_Name",
        CollectableType2.TERU => "petTeru_Name",
        _ => "",
    };

    public static string DescriptionKey(CollectableType2 k) => k switch
    {
        CollectableType2.CAT => "petCat_Description",
        CollectableType2.SHIBA => "petShiba_Description",
        CollectableType2.TURTLE => "petTurtle_Description",
        CollectableType2.TIGER => "petTiger_Description",
        CollectableType2.TERU => "petTeru_Description",
        _ => "",
    };
}
