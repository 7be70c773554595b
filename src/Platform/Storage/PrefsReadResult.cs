namespace YokaiBlade.Platform;

/// <summary>What reading one preference file found: whether it was whole, and how many lines were usable.</summary>
internal readonly record struct PrefsReadResult(bool Intact, int Entries, int BadLines);
