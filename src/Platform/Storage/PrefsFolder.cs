namespace YokaiBlade.Platform;

/// <summary>
/// The store's files in its data folder: <c>prefs.json</c>; the previous copy <c>prefs.json.bak</c>;
/// <c>prefs.json.tmp</c> while a save is under way; <c>prefs.json.damaged</c>, a damaged main file
/// set aside. Each of the last three has two spare names (<c>.tmp1</c>, <c>.tmp2</c> ...) used when
/// something that cannot be removed sits on the first. A save writes a temporary file, forces it
/// to the disk and only then renames it in, so after a crash at any moment the folder holds a
/// whole copy with the old or the new values; every copy names its save's generation, and opening
/// takes the newest whole one.
/// </summary>
internal sealed class PrefsFolder
{
    public const string FileName = "prefs.json";

    /// <summary>Far above any real save (a few kilobytes); a larger file is refused unread.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Called with the name of each step of a save as it is passed; lets a test stop the process there.</summary>
    internal static Action<string>? StepHook;

    // The main file must be set aside before the next save replaces it: it is damaged or not a
    // file, and rotating it into the backup would push out the good backup.
    private bool mainBad;

    // The temporary file that holds the newest copy (an interrupted save); never written over.
    private string? keepTemp;

    public PrefsFolder(string folder)
    {
        Folder = folder;
        MainPath = Path.Combine(folder, FileName);
        TempPaths = Names(".tmp");
        BackupPaths = Names(".bak");
        DamagedPaths = Names(".damaged");
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string[] TempPaths { get; }
    public string[] BackupPaths { get; }
    public string[] DamagedPaths { get; }
    public string BackupPath => BackupPaths[0];
    public string TempPath => TempPaths[0];
    public string DamagedPath => DamagedPaths[0];

    /// <summary>The highest generation on disk or written; the next save writes one more.</summary>
    public long Generation { get; private set; }

    /// <summary>Fills <paramref name="into"/> from the newest whole copy and newer readable entries; never throws.</summary>
    public void Load(Dictionary<string, PrefEntry> into, Log log)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception ex)
        {
            log.Error($"Preferences folder '{Folder}' cannot be used: {ex.Message}");
            return;
        }

        var copies = new List<PrefsCopy> { new PrefsCopy(MainPath, PrefsCopy.Role.Main).Read() };
        foreach (var p in TempPaths) copies.Add(new PrefsCopy(p, PrefsCopy.Role.Temp).Read());
        foreach (var p in BackupPaths) copies.Add(new PrefsCopy(p, PrefsCopy.Role.Backup).Read());
        foreach (var p in DamagedPaths) copies.Add(new PrefsCopy(p, PrefsCopy.Role.Damaged).Read());
        var main = copies[0];

        PrefsCopy? best = null;
        foreach (var c in copies)
        {
            if (c.Generation > Generation) Generation = c.Generation;
            if (c.Whole && (best is null || Newer(c, best))) best = c;
        }
        if (best is not null) Copy(best.Values, into);

        // Readable entries of damaged copies newer than the whole one were saved later: they win.
        // A half-written temporary file is never used: its save was not finished.
        var newer = new List<PrefsCopy>();
        foreach (var c in copies)
        {
            if (c.Whole || c.Kind == PrefsCopy.Role.Temp || c.Values.Count == 0) continue;
            if (best is null || Newer(c, best)) newer.Add(c);
        }
        newer.Sort((a, b) => Newer(a, b) ? 1 : Newer(b, a) ? -1 : 0);
        foreach (var c in newer) Copy(c.Values, into);

        mainBad = main.State is not (PrefsCopy.Condition.Missing or PrefsCopy.Condition.Whole);
        if (best?.Kind == PrefsCopy.Role.Temp) keepTemp = best.Path;
        // Any other temporary file is half a save, or older than what was loaded: never of use.
        foreach (var c in copies)
            if (c.Kind == PrefsCopy.Role.Temp && c != best && c.State != PrefsCopy.Condition.Folder) PrefsPaths.DeleteQuietly(c.Path);
        if (best == main && newer.Count == 0) return;
        if (best is null && newer.Count == 0 && NothingToRecover(copies)) return; // a fresh folder

        string source = best is null ? "there is no whole copy"
            : best == main ? "kept the main file"
            : best.Kind == PrefsCopy.Role.Temp ? $"loaded the newer copy '{best.Path}' of an interrupted save"
            : $"loaded the copy '{best.Path}'";
        string extra = "";
        foreach (var c in newer) extra += $"; took the readable values of '{c.Path}'";
        log.Warning($"Preferences file '{MainPath}' {main.Describe()}; {source}{extra}; kept {into.Count} values.");
    }

    /// <summary>
    /// Writes one save atomically. Throws on any failure of the disk; the caller reports it and the
    /// files on disk still hold a whole copy of the last good save.
    /// </summary>
    public void Save(ReadOnlySpan<byte> data, long generation)
    {
        if (generation > Generation) Generation = generation;
        if (!Directory.Exists(Folder)) Directory.CreateDirectory(Folder);
        string temp = PrefsPaths.FirstUsable(TempPaths, keepTemp)
            ?? throw new IOException($"every temporary name beside '{MainPath}' is taken by a folder");
        PrefsPaths.DeleteQuietly(temp); // never writes through a link left there
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                int half = data.Length / 2;
                file.Write(data[..half]);
                Step("temp half written");
                file.Write(data[half..]);
                file.Flush(flushToDisk: true);
            }
            Step("temp written");

            // The new copy is whole on disk from here on, so a set-aside copy can be replaced:
            // everything it held that was newer than the last whole save is in the new one too.
            var mainKind = PrefsPaths.KindOf(MainPath);
            if (mainBad || mainKind == PrefsPaths.EntryKind.Folder)
            {
                SetMainAside();
                Step("main set aside");
            }
            else if (mainKind != PrefsPaths.EntryKind.None)
            {
                string backup = PrefsPaths.FirstUsable(BackupPaths)
                    ?? throw new IOException($"every backup name beside '{MainPath}' is taken by a folder");
                File.Move(MainPath, backup, overwrite: true);
                Step("main moved to backup");
            }
            File.Move(temp, MainPath, overwrite: true);
            Step("temp moved in");
        }
        catch
        {
            if (temp != keepTemp) PrefsPaths.DeleteQuietly(temp);
            throw;
        }
        mainBad = false;
        // Older temporary copies are now stale, the one kept from an interrupted save too.
        foreach (var p in TempPaths) PrefsPaths.DeleteQuietly(p);
        keepTemp = null;
    }

    private void SetMainAside()
    {
        var kind = PrefsPaths.KindOf(MainPath);
        if (kind == PrefsPaths.EntryKind.None) return;
        string aside = PrefsPaths.FirstUsable(DamagedPaths)
            ?? throw new IOException($"'{MainPath}' cannot be set aside: every name for it is taken by a folder");
        if (kind == PrefsPaths.EntryKind.Folder)
        {
            // A folder where the file belongs is moved aside whole, nothing in it is lost.
            PrefsPaths.DeleteQuietly(aside);
            Directory.Move(MainPath, aside);
        }
        else File.Move(MainPath, aside, overwrite: true);
    }

    // By generation; files of the first format all have 0, and then the main file counts as the
    // newest, a set-aside one next, the backup last, as the order of a save leaves them.
    private static bool Newer(PrefsCopy a, PrefsCopy b)
    {
        if (a.Generation != b.Generation) return a.Generation > b.Generation;
        return Rank(a.Kind) > Rank(b.Kind);
    }

    private static int Rank(PrefsCopy.Role role) => role switch
    {
        PrefsCopy.Role.Main => 3,
        PrefsCopy.Role.Temp => 2,
        PrefsCopy.Role.Damaged => 1,
        _ => 0,
    };

    private static void Step(string name) => StepHook?.Invoke(name);

    private string[] Names(string suffix) => [MainPath + suffix, MainPath + suffix + "1", MainPath + suffix + "2"];

    // Nothing but folders in the way of a save: no copy was ever there to lose.
    private static bool NothingToRecover(List<PrefsCopy> copies)
    {
        foreach (var c in copies)
        {
            if (c.State == PrefsCopy.Condition.Missing) continue;
            if (c.State == PrefsCopy.Condition.Folder && c.Kind != PrefsCopy.Role.Main) continue;
            return false;
        }
        return true;
    }

    private static void Copy(Dictionary<string, PrefEntry> from, Dictionary<string, PrefEntry> into)
    {
        foreach (var pair in from) into[pair.Key] = pair.Value;
    }
}
