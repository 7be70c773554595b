using Playermau;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UITaskList;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The potion slots' view: drinks from a slot, keeps the pictures and counts current, and stores the inventory.</summary>
public sealed class Inventory_UI : Component
{
    public const string UnreadableSave = "Saved inventory could not be read; the potion slots start empty.";

    public static Inventory_UI? instance;

    public List<Slot_UI> slots = new();
    public PlayerHealth? playerHealth;

    // The task list learns to count potions with the task feature; until it has the call, drinking skips it.
    protected override void Awake()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null) playerHealth = rig.playerHealth;
        instance = this;
    }

    protected override void Start() => LoadInventoryState();

    protected override void Update()
    {
        if (playerHealth is not null) Refresh();
    }

    public void UseItem(int slotIndex)
    {
        var health = playerHealth;
        if (health is null) return;
        var inv = health.inventory;
        // A tap or key for a slot the inventory does not have is ignored rather than thrown.
        if (slotIndex < 0 || slotIndex >= inv.slots.Count) return;
        var kind = inv.slots[slotIndex].type;
        switch (kind)
        {
            case CollectableType.HPSMALL: if (!Drink(health, true)) return; health.RunCoroutine(health.HealOverTime()); health.RunCoroutine(health.DecreaseFillAmount()); break;
            case CollectableType.HPMEDIUM: if (!Drink(health, true)) return; health.RunCoroutine(health.HealOverTime2()); health.RunCoroutine(health.DecreaseFillAmount2()); break;
            case CollectableType.HPBIG: if (!Drink(health, true)) return; health.RunCoroutine(health.HealOverTime3()); health.RunCoroutine(health.DecreaseFillAmount3()); break;
            case CollectableType.MPSMALL: if (!Drink(health, false)) return; health.RunCoroutine(health.ManaOverTime()); health.RunCoroutine(health.DecreaseFillAmount4()); break;
            case CollectableType.MPMEDIUM: if (!Drink(health, false)) return; health.RunCoroutine(health.ManaOverTime2()); health.RunCoroutine(health.DecreaseFillAmount5()); break;
            case CollectableType.MPBIG: if (!Drink(health, false)) return; health.RunCoroutine(health.ManaOverTime3()); health.RunCoroutine(health.DecreaseFillAmount6()); break;
            default: return;
        }
        inv.UseItem(slotIndex);
        var tasks = Common.Singleton.Live(TaskList.instance, Engine);
        if (tasks is not null) tasks.TaskUsePoint();
        SaveInventoryState();
    }

    private static bool Drink(PlayerHealth h, bool health) => !h.isDead && !(health ? h.isHealing : h.isManaling);

    public void Remove(int slotID)
    {
        if (playerHealth is null) return;
        playerHealth.inventory.Remove(slotID);
        SaveInventoryState();
        Refresh();
    }

    public void Refresh()
    {
        if (playerHealth is null) return;
        var inv = playerHealth.inventory.slots;
        // A stored inventory with more slots than the view keeps them all; the first ones are shown.
        int shown = Math.Min(slots.Count, inv.Count);
        for (int i = 0; i < shown; i++)
        {
            if (inv[i].type == CollectableType.NONE) slots[i].SetEmpty();
            else slots[i].SetItem(inv[i]);
        }
    }

    public void SaveInventoryState()
    {
        if (playerHealth is null) return;
        Store(Engine.Prefs, playerHealth.inventory);
    }

    /// <summary>Writes an inventory under "inventory" and flushes; also used when no view is on screen.</summary>
    public static void Store(PreferenceStore prefs, Inventory inventory)
    {
        var saved = new SavedInventory();
        var inv = inventory.slots;
        for (int i = 0; i < inv.Count; i++)
        {
            var s = inv[i];
            saved.slots.Add(new SavedSlot { type = (int)s.type, count = s.count, maxAllowed = s.maxAllowed, icon = s.icon?.Name ?? "" });
        }
        prefs.SetString(SaveKeys.Inventory, saved.ToJson());
        prefs.Flush();
    }

    public void LoadInventoryState()
    {
        if (playerHealth is null || !Engine.Prefs.HasKey(SaveKeys.Inventory)) return;
        var saved = SavedInventory.FromJson(SaveKeys.Inventory.ReadString(Engine.Prefs));
        // A damaged or foreign entry must not take the slots away: keep the empty pair and say so.
        if (saved?.slots is null || saved.slots.Count == 0)
        {
            Log.Warning(UnreadableSave);
            return;
        }
        var inv = new Inventory(0);
        for (int i = 0; i < saved.slots.Count; i++) inv.slots.Add(Restore(saved.slots[i]));
        // Fewer slots than the hero carries would leave a potion kind with nowhere to go.
        while (inv.slots.Count < Inventory.SlotCount) inv.slots.Add(new Inventory.Slot());
        playerHealth.inventory = inv;
    }

    private static Inventory.Slot Restore(SavedSlot? s)
    {
        var slot = new Inventory.Slot();
        if (s is null) return slot;
        slot.maxAllowed = s.maxAllowed > 0 ? s.maxAllowed : Inventory.DefaultCapacity;
        var kind = Enum.IsDefined(typeof(CollectableType), s.type) ? (CollectableType)s.type : CollectableType.NONE;
        if (kind == CollectableType.NONE || s.count <= 0) return slot;
        slot.type = kind;
        slot.count = Math.Min(s.count, slot.maxAllowed);
        // A picture renamed since the save falls back to the kind's own, so the slot stays tappable.
        // A stored icon name from an older save may no longer exist; the kind's own icon stands in.
        slot.icon = SpriteBank.Shared.Has(s.icon) ? SpriteBank.Shared.Find(s.icon) : SpriteBank.Shared.Find(CollectableKinds.IconName(kind));
        return slot;
    }

    internal static void ResetStatics() => instance = null;
}
