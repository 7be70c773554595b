namespace YokaiBlade.Platform;

/// <summary>
/// What reading one preference file found: whether it was whole, the save that wrote it (0 for
/// files of the first format, -1 when nothing tells), how many lines were usable and whether its
/// lines carry checksums.
/// </summary>
internal readonly record struct PrefsReadResult(bool Intact, long Generation, int Entries, int BadLines, bool Checked);
