using YokaiBlade.Platform;

namespace YokaiBlade.Game.Persistence;

public enum SaveKind { Int, Float, String }

/// <summary>One key of the preference store: its exact spelling, kind and value when absent.</summary>
public sealed record SaveKey(string Name, SaveKind Kind, object Default)
{
    public int ReadInt(PreferenceStore store) => store.GetInt(Name, (int)Default);
    public float ReadFloat(PreferenceStore store) => store.GetFloat(Name, (float)Default);
    public string ReadString(PreferenceStore store) => store.GetString(Name, (string)Default);

    /// <summary>Flags are stored as 1 or 0; only exactly 1 reads as yes.</summary>
    public bool ReadFlag(PreferenceStore store) => store.GetInt(Name, (int)Default) == 1;

    public override string ToString() => Name;

    public static implicit operator string(SaveKey key) => key.Name;
}
