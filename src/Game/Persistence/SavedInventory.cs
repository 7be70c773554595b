using YokaiBlade.Platform;

namespace YokaiBlade.Game.Persistence;

/// <summary>
/// The stored potion inventory: {"slots":[{"type","count","maxAllowed","icon"}, ...]} with members
/// in that order. "icon" is the stable name of the slot's sprite, so the same picture comes back.
/// </summary>
[Serializable]
public sealed class SavedInventory
{
    public List<SavedSlot> slots = new();

    public const int SlotCount = 2;
    public const int DefaultCapacity = 5;

    /// <summary>A fresh inventory: two empty slots of five.</summary>
    public static SavedInventory Fresh()
    {
        var inv = new SavedInventory();
        for (int i = 0; i < SlotCount; i++) inv.slots.Add(new SavedSlot { type = 0, count = 0, maxAllowed = DefaultCapacity, icon = "" });
        return inv;
    }

    public string ToJson() => JsonText.ToJson(this);

    /// <summary>The stored inventory, or null when the text cannot be read.</summary>
    public static SavedInventory? FromJson(string json)
    {
        try { return JsonText.FromJson<SavedInventory>(json); }
        catch (System.Text.Json.JsonException) { return null; }
    }
}

[Serializable]
public sealed class SavedSlot
{
    public int type;
    public int count;
    public int maxAllowed;
    public string icon = "";
}
