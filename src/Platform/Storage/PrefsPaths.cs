namespace YokaiBlade.Platform;

/// <summary>What sits at a path of the data folder, and how a save gets a usable name past what blocks it.</summary>
internal static class PrefsPaths
{
    public enum EntryKind { None, File, Link, Folder }

    public static EntryKind KindOf(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path))
        {
            // A link to nothing still takes the name.
            return info.LinkTarget is not null ? EntryKind.Link : EntryKind.None;
        }
        if (info.LinkTarget is not null) return EntryKind.Link;
        return (info.Attributes & FileAttributes.Directory) != 0 ? EntryKind.Folder : EntryKind.File;
    }

    /// <summary>
    /// The first of <paramref name="names"/> a file can be renamed onto: free, a file or a link
    /// (replaced whole), or an empty folder left behind (removed). A folder with anything in it is
    /// stepped around, never emptied. Null when every name is blocked.
    /// </summary>
    public static string? FirstUsable(string[] names, string? skip = null)
    {
        foreach (var name in names)
        {
            if (name == skip) continue;
            if (KindOf(name) != EntryKind.Folder) return name;
            try
            {
                Directory.Delete(name, recursive: false);
                return name;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    /// <summary>Removes a file or link; folders and failures are left alone.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            if (KindOf(path) is EntryKind.File or EntryKind.Link) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
