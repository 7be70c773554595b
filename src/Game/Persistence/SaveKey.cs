using System.Globalization;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Persistence;

public enum SaveKind { Int, Float, String }

/// <summary>
/// One key of the preference store: its exact spelling, kind, value when absent and the range a
/// stored value must lie in (for a string, its longest length). A stored value of another kind,
/// not finite or out of range is read as the fallback, with one warning; nothing is written back,
/// so the stored value stays until the game writes a real one.
/// </summary>
public sealed record SaveKey(string Name, SaveKind Kind, object Default, double Min = double.MinValue, double Max = double.MaxValue)
{
    public int ReadInt(PreferenceStore store) => ReadInt(store, (int)Default);

    public float ReadFloat(PreferenceStore store) => ReadFloat(store, (float)Default);

    public string ReadString(PreferenceStore store) => ReadString(store, (string)Default);

    /// <summary>Flags are stored as 1 or 0; only exactly 1 reads as yes.</summary>
    public bool ReadFlag(PreferenceStore store) => ReadInt(store) == 1;

    /// <summary>The stored integer, or <paramref name="fallback"/> when it is absent or unusable.</summary>
    public int ReadInt(PreferenceStore store, int fallback) => TryRead(store, out int v) ? v : fallback;

    /// <summary>The stored float, or <paramref name="fallback"/> when it is absent or unusable.</summary>
    public float ReadFloat(PreferenceStore store, float fallback) => TryRead(store, out float v) ? v : fallback;

    /// <summary>The stored string, or <paramref name="fallback"/> when it is absent or unusable.</summary>
    public string ReadString(PreferenceStore store, string fallback) => TryRead(store, out string v) ? v : fallback;

    /// <summary>True, with the value, when an integer in range is stored.</summary>
    public bool TryRead(PreferenceStore store, out int value)
    {
        if (store.TryGetInt(Name, out value))
        {
            if (value >= Min && value <= Max) return true;
            Reject(store, value.ToString(CultureInfo.InvariantCulture));
        }
        else if (store.HasKey(Name)) Reject(store, "a value of another kind");
        value = 0;
        return false;
    }

    /// <summary>True, with the value, when a finite float in range is stored.</summary>
    public bool TryRead(PreferenceStore store, out float value)
    {
        if (store.TryGetFloat(Name, out value))
        {
            if (float.IsFinite(value) && value >= Min && value <= Max) return true;
            Reject(store, value.ToString("R", CultureInfo.InvariantCulture));
        }
        else if (store.HasKey(Name)) Reject(store, "a value of another kind");
        value = 0f;
        return false;
    }

    /// <summary>True, with the value, when a string no longer than <see cref="Max"/> characters is stored.</summary>
    public bool TryRead(PreferenceStore store, out string value)
    {
        if (store.TryGetString(Name, out value))
        {
            if (value.Length <= Max) return true;
            Reject(store, value.Length.ToString(CultureInfo.InvariantCulture) + " characters");
        }
        else if (store.HasKey(Name)) Reject(store, "a value of another kind");
        value = "";
        return false;
    }

    private void Reject(PreferenceStore store, string shown) =>
        store.WarnOnce(Name, $"Stored value of '{Name}' ({shown}) is not usable; the game goes on without it.");

    public override string ToString() => Name;

    public static implicit operator string(SaveKey key) => key.Name;
}
