using System.Buffers;
using System.Text.Json;

namespace YokaiBlade.Platform;

/// <summary>
/// The store's files in its data folder: <c>prefs.json</c>, the previous good copy
/// <c>prefs.json.bak</c>, and <c>prefs.json.tmp</c> while a save is under way. A save writes the
/// temporary file, forces it to the disk and only then swaps it in, so after a crash at any moment
/// the folder still holds a whole file with the old or the new values.
/// </summary>
internal sealed class PrefsFolder
{
    public const string FileName = "prefs.json";

    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly Utf8JsonWriter json;

    // Set when prefs.json was found damaged: it is moved aside before the first save, so that the
    // good backup is not replaced by it.
    private bool mainDamaged;

    public PrefsFolder(string folder)
    {
        Folder = folder;
        MainPath = Path.Combine(folder, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
        DamagedPath = MainPath + ".damaged";
        json = new Utf8JsonWriter(buffer, PrefsFileFormat.WriterOptions);
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    public string DamagedPath { get; }

    /// <summary>Fills <paramref name="into"/> from the best the folder holds; never throws.</summary>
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
        DeleteQuietly(TempPath); // half a save from a crash; the main file is still the last good one

        var fromMain = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        var main = ReadFile(MainPath, fromMain, log);
        if (main == FileState.Whole)
        {
            Move(fromMain, into);
            return;
        }

        var fromBackup = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        var backup = ReadFile(BackupPath, fromBackup, log);
        if (main == FileState.Missing && backup == FileState.Missing) return;

        mainDamaged = main == FileState.Damaged;
        Move(fromBackup, into);
        Move(fromMain, into); // entries still readable in the newer file beat the older copy

        string what = main == FileState.Missing ? "is missing" : "is damaged";
        string source = backup switch
        {
            FileState.Whole => $"loaded the backup '{BackupPath}'",
            FileState.Damaged => $"the backup '{BackupPath}' is damaged too",
            _ => "there is no backup",
        };
        log.Warning($"Preferences file '{MainPath}' {what}; {source}; kept {into.Count} readable values.");
    }

    /// <summary>Writes every value atomically. Throws on any failure of the disk; the caller reports it.</summary>
    public void Save(Dictionary<string, PrefEntry> values)
    {
        PrefsFileFormat.Write(values, buffer, json);
        if (!Directory.Exists(Folder)) Directory.CreateDirectory(Folder);
        try
        {
            using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                file.Write(buffer.WrittenSpan);
                file.Flush(flushToDisk: true);
            }
            if (mainDamaged && File.Exists(MainPath)) File.Move(MainPath, DamagedPath, overwrite: true);
            mainDamaged = false;
            if (File.Exists(MainPath)) File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, MainPath);
        }
        catch
        {
            DeleteQuietly(TempPath);
            throw;
        }
    }

    private enum FileState { Missing, Whole, Damaged }

    private static FileState ReadFile(string path, Dictionary<string, PrefEntry> into, Log log)
    {
        byte[] data;
        try
        {
            if (!File.Exists(path)) return FileState.Missing;
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex)
        {
            log.Warning($"Preferences file '{path}' cannot be read: {ex.Message}");
            return FileState.Damaged;
        }
        var result = PrefsFileFormat.Read(data, into);
        return result.Intact ? FileState.Whole : FileState.Damaged;
    }

    private static void Move(Dictionary<string, PrefEntry> from, Dictionary<string, PrefEntry> into)
    {
        foreach (var pair in from) into[pair.Key] = pair.Value;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
