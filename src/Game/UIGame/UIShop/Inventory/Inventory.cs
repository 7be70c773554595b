/*
 * Keeps the potion counts that the hero drinks from, the shop fills and Inventory_UI draws and
 * saves. Add gives no sign when an item fits nowhere, so HasRoomFor has to be asked before a sale.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The hero's potions: slot 0 for health, slot 1 for mana, five of one kind each.</summary>
public sealed class Inventory
{
    public const int SlotCount = 2;
    public const int DefaultCapacity = 5;

    public List<Slot> slots = new();

    /// <summary>
    /// Loading a save passes 0 here and appends the restored slots itself.
    /// </summary>
    public Inventory(int numSlots = SlotCount)
    {
        for (int i = 0; i < numSlots; i++) slots.Add(new Slot());
    }

    public sealed class Slot
    {
        public CollectableType type = CollectableType.NONE;
        public int count;
        public int maxAllowed = DefaultCapacity;
        public Sprite? icon;

        public bool IsEmpty => type == CollectableType.NONE;

        public bool CanAddItem() => count < maxAllowed;

        public void AddItem(Collectable item)
        {
            type = item.type;
            icon = item.icon;
            count += 1;
        }

        public void RemoveItem()
        {
            if (count <= 0) return;
            count -= 1;
            // Clearing the kind with the last potion frees the slot for another kind; until then a
            // slot with one small potion refuses a medium one.
            if (count == 0)
            {
                icon = null;
                type = CollectableType.NONE;
            }
        }
    }

    public void Add(Collectable item)
    {
        var k = item.type;
        // An empty slot of the right sort is taken first. With HPSMALL in slot 0, an HPMEDIUM
        // falls through to the loop, matches no kind and is dropped.
        if (CollectableKinds.IsHealth(k) && slots.Count > 0 && slots[0].IsEmpty && slots[0].CanAddItem()) { slots[0].AddItem(item); return; }
        if (CollectableKinds.IsMana(k) && slots.Count > 1 && slots[1].IsEmpty && slots[1].CanAddItem()) { slots[1].AddItem(item); return; }
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].type == k && slots[i].CanAddItem()) { slots[i].AddItem(item); return; }
        }
    }

    public void UseItem(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= slots.Count) return;
        slots[slotIndex].RemoveItem();
    }

    public void Remove(int index) => UseItem(index);

    /// <summary>
    /// Whether the shop may sell kind <paramref name="k"/>: a slot holding another potion is never shared.
    /// Kinds that are not potions pass only while neither slot holds a potion.
    /// </summary>
    public bool HasRoomFor(CollectableType k)
    {
        if (slots.Count < SlotCount) return false;
        var hp = slots[0];
        var mp = slots[1];
        // A matching slot at 5 of 5 answers false here; a slot holding a different health potion
        // falls through to the IsPotion refusal below.
        if (CollectableKinds.IsHealth(k) && (hp.type == k || hp.IsEmpty)) return hp.CanAddItem();
        if (CollectableKinds.IsMana(k) && (mp.IsEmpty || mp.type == k)) return mp.CanAddItem();
        if (CollectableKinds.IsPotion(k)) return false;
        if (CollectableKinds.IsPotion(hp.type) || CollectableKinds.IsPotion(mp.type)) return false;
        // Only kinds that are not potions get this far, with no potion in either of the first two
        // slots.
        for (int i = 0; i < slots.Count; i++)
            if ((slots[i].IsEmpty || slots[i].type == k) && slots[i].CanAddItem()) return true;
        return false;
    }
}
