/*
 * Checks the rules of the two-slot potion inventory with no scene loaded. Slot 0 takes health
 * potions and slot 1 mana potions, and a slot holds a single kind, up to five of it. With fills
 * slots directly, past the sorting done by Inventory.Add, so a test can start from any arrangement
 * before it calls Add, UseItem, Remove or HasRoomFor.
 */
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.Tests.UIGame.UIShop;

public class InventoryTests
{
    private static Collectable Item(CollectableType k) => new() { type = k };

    /// <summary>
    /// The position of a pair is its slot index, so there may be no more pairs than slots. A count
    /// of 0 adds nothing and leaves the slot empty, whatever kind is named.
    /// </summary>
    private static Inventory With(params (CollectableType kind, int count)[] slots)
    {
        var inv = new Inventory();
        for (int i = 0; i < slots.Length; i++)
            for (int n = 0; n < slots[i].count; n++) inv.slots[i].AddItem(Item(slots[i].kind));
        return inv;
    }

    [Theory]
    [InlineData(CollectableType.HPSMALL, 0)]
    [InlineData(CollectableType.HPBIG, 0)]
    [InlineData(CollectableType.MPSMALL, 1)]
    [InlineData(CollectableType.MPMEDIUM, 1)]
    public void Into_empty_slots_health_goes_to_slot_0_and_mana_to_slot_1(CollectableType kind, int slot)
    {
        var inv = new Inventory();
        inv.Add(Item(kind));
        Assert.Equal(kind, inv.slots[slot].type);
        Assert.Equal(1, inv.slots[slot].count);
        // With two slots, 1 - slot is the index of the other one.
        Assert.Equal(CollectableType.NONE, inv.slots[1 - slot].type);
    }

    [Fact]
    public void A_kind_joins_the_slot_already_holding_it_until_five()
    {
        var inv = With((CollectableType.HPMEDIUM, 4));
        inv.Add(Item(CollectableType.HPMEDIUM));
        Assert.Equal(5, inv.slots[0].count);
        // The sixth potion is dropped: it neither raises the count above five nor spills into the
        // empty mana slot.
        inv.Add(Item(CollectableType.HPMEDIUM));
        Assert.Equal(5, inv.slots[0].count);
        Assert.Equal(0, inv.slots[1].count);
    }

    [Fact]
    public void A_different_health_potion_is_not_stored_beside_another_kind()
    {
        var inv = With((CollectableType.HPSMALL, 2));
        // The big potion is lost even though slot 1 is free, because that slot is kept for mana.
        inv.Add(Item(CollectableType.HPBIG));
        Assert.Equal(CollectableType.HPSMALL, inv.slots[0].type);
        Assert.Equal(2, inv.slots[0].count);
        Assert.Equal(CollectableType.NONE, inv.slots[1].type);
    }

    [Fact]
    public void Removing_the_last_potion_empties_the_slot_and_an_empty_slot_stays_at_zero()
    {
        // The zero count leaves slot 0 empty and puts the single potion in slot 1.
        var inv = With((CollectableType.MPBIG, 0), (CollectableType.MPBIG, 1));
        // Items made here carry no icon, so one is set by hand; otherwise the null check below
        // would pass without anything being cleared.
        inv.slots[1].icon = YokaiBlade.Game.Content.Art.SpriteBank.Shared.Find("item/mp_big");
        inv.UseItem(1);
        Assert.Equal(CollectableType.NONE, inv.slots[1].type);
        Assert.Null(inv.slots[1].icon);
        Assert.Equal(0, inv.slots[1].count);
        // Removing from a slot that is already empty must not take the count to -1.
        inv.Remove(1);
        Assert.Equal(0, inv.slots[1].count);
    }

    /// <summary>
    /// Covers a negative index, the first index past the two slots, and one far beyond.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void Using_a_slot_outside_the_list_changes_nothing(int index)
    {
        var inv = With((CollectableType.HPSMALL, 3), (CollectableType.MPSMALL, 2));
        inv.UseItem(index);
        Assert.Equal(3, inv.slots[0].count);
        Assert.Equal(2, inv.slots[1].count);
    }

    /// <summary>
    /// Columns: kind and count in the health slot, kind and count in the mana slot, the kind being
    /// bought, and whether there is room. In the row with five HPBIG the health slot is full, but
    /// MPBIG looks only at the empty mana slot, so the answer is true.
    /// </summary>
    public static TheoryData<CollectableType, int, CollectableType, int, CollectableType, bool> Rooms => new()
    {
        { CollectableType.NONE, 0, CollectableType.NONE, 0, CollectableType.HPSMALL, true },
        { CollectableType.HPSMALL, 4, CollectableType.NONE, 0, CollectableType.HPSMALL, true },
        { CollectableType.HPSMALL, 5, CollectableType.NONE, 0, CollectableType.HPSMALL, false },
        // Not full, but holding another kind: the slot is never shared.
        { CollectableType.HPSMALL, 1, CollectableType.NONE, 0, CollectableType.HPBIG, false },
        { CollectableType.NONE, 0, CollectableType.MPMEDIUM, 5, CollectableType.MPMEDIUM, false },
        { CollectableType.NONE, 0, CollectableType.MPMEDIUM, 2, CollectableType.MPSMALL, false },
        { CollectableType.HPBIG, 5, CollectableType.NONE, 0, CollectableType.MPBIG, true },
        // Kinds that are not potions pass only while no potion is held.
        { CollectableType.NONE, 0, CollectableType.NONE, 0, CollectableType.HOLO, true },
        { CollectableType.HPSMALL, 1, CollectableType.NONE, 0, CollectableType.HOLO, false },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_shop_finds_room_only_in_the_slot_of_the_pool_holding_that_kind_or_nothing(CollectableType hp, int hpCount, CollectableType mp, int mpCount, CollectableType buying, bool room)
    {
        var inv = With((hp, hpCount), (mp, mpCount));
        Assert.Equal(room, inv.HasRoomFor(buying));
    }
}
