/*
 * Sorts item kinds into health and mana potions and maps each kind to its dialogue keys and sprite
 * name. Everything is computed from the enum value alone, so there is no state and no order of
 * calls to keep. Slot.UpdateSlot passes the two keys to OfferCard.Describe, and Shop_UI.BuyItem
 * asks IsPotion what may go in the bag. Kinds without an arm, such as NONE and HOLO, give an empty
 * string instead of throwing.
 */
namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Which pool a kind refills and which dialogue keys name it.</summary>
public static class CollectableKinds
{
    public static bool IsHealth(CollectableType k) => k is CollectableType.HPSMALL or CollectableType.HPMEDIUM or CollectableType.HPBIG;
    public static bool IsMana(CollectableType k) => k is CollectableType.MPSMALL or CollectableType.MPMEDIUM or CollectableType.MPBIG;
    /// <summary>
    /// LIXI, HOLO and NONE give false here, which makes BuyItem turn them down before charging.
    /// </summary>
    public static bool IsPotion(CollectableType k) => IsHealth(k) || IsMana(k);

    public static string NameKey(CollectableType k) => k switch
    {
        CollectableType.HPSMALL => "itemHPSmall_Name",
        CollectableType.HPMEDIUM => "itemHPMedium_Name",
        CollectableType.HPBIG => "itemHPBig_Name",
        CollectableType.MPSMALL => "itemMPSmall_Name",
        CollectableType.MPMEDIUM => "itemMPMedium_Name",
        CollectableType.MPBIG => "itemMPBig_Name",
        CollectableType.LIXI => "itemLucky_Name",
        _ => "",
    };

    /// <summary>
    /// Keep its arms in step with NameKey, because UpdateSlot looks up both keys for the same item.
    /// </summary>
    public static string DescriptionKey(CollectableType k) => k switch
    {
        CollectableType.HPSMALL => "itemHPSmall_Description",
        CollectableType.HPMEDIUM => "itemHPMedium_Description",
        CollectableType.HPBIG => "itemHPBig_Description",
        CollectableType.MPSMALL => "itemMPSmall_Description",
        CollectableType.MPMEDIUM => "itemMPMedium_Description",
        CollectableType.MPBIG => "itemMPBig_Description",
        CollectableType.LIXI => "itemLucky_Description",
        _ => "",
    };

    /// <summary>The stable sprite name of a kind's picture; empty for kinds without one.</summary>
    public static string IconName(CollectableType k) => k switch
    {
        CollectableType.HPSMALL => "item/hp_small",
        CollectableType.HPMEDIUM => "item/hp_medium",
        CollectableType.HPBIG => "item/hp_big",
        CollectableType.MPSMALL => "item/mp_small",
        CollectableType.MPMEDIUM => "item/mp_medium",
        CollectableType.MPBIG => "item/mp_big",
        CollectableType.LIXI => "item/lucky",
        _ => "",
    };
}
