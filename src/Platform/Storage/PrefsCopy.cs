namespace YokaiBlade.Platform;

/// <summary>One copy of the store found in the data folder, as read when the store opens.</summary>
internal sealed class PrefsCopy
{
    public enum Role { Main, Temp, Backup, Damaged }

    public enum Condition { Missing, Whole, Damaged, Empty, TooLarge, Folder, Unreadable }

    public PrefsCopy(string path, Role role)
    {
        Path = path;
        Kind = role;
    }

    public string Path { get; }
    public Role Kind { get; }
    public Condition State { get; private set; } = Condition.Missing;
    public long Generation { get; private set; } = -1;
    public Dictionary<string, PrefEntry> Values { get; } = new(StringComparer.Ordinal);
    public string Detail { get; private set; } = "";

    public bool Whole => State == Condition.Whole;

    /// <summary>Reads the file at <see cref="Path"/> without ever blocking on a device, a pipe or a huge file.</summary>
    public PrefsCopy Read()
    {
        try
        {
            var kind = PrefsPaths.KindOf(Path);
            if (kind == PrefsPaths.EntryKind.None) return this;
            if (kind == PrefsPaths.EntryKind.Folder) return Set(Condition.Folder);

            // A link is followed to what it names; only a plain file's length is its content's.
            FileInfo target = new(Path);
            if (target.LinkTarget is not null)
            {
                if (File.ResolveLinkTarget(Path, returnFinalTarget: true) is not FileInfo { Exists: true } resolved)
                    return Set(Condition.Empty);
                target = resolved;
            }
            long length = target.Length;
            // Devices and pipes report no length: they are never opened, so nothing can read forever.
            if (length == 0) return Set(Condition.Empty);
            if (length > PrefsFolder.MaxFileBytes) return Set(Condition.TooLarge);

            var data = new byte[length];
            int got = 0;
            using (var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None))
            {
                while (got < data.Length)
                {
                    int n = file.Read(data, got, data.Length - got);
                    if (n <= 0) break;
                    got += n;
                }
            }
            var result = PrefsFileFormat.Read(data.AsSpan(0, got), Values);
            Generation = result.Generation;
            return Set(result.Intact ? Condition.Whole : Condition.Damaged);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Detail = ex.Message;
            return Set(Condition.Unreadable);
        }
    }

    /// <summary>How the file is described in the log.</summary>
    public string Describe() => State switch
    {
        Condition.Missing => "is missing",
        Condition.Whole => "is whole",
        Condition.Damaged => "is damaged",
        Condition.Empty => "is empty or not a regular file",
        Condition.TooLarge => $"is larger than any save ({PrefsFolder.MaxFileBytes} bytes) and was not read",
        Condition.Folder => "is a folder, not a file",
        _ => "cannot be read: " + Detail,
    };

    private PrefsCopy Set(Condition state)
    {
        State = state;
        return this;
    }
}
