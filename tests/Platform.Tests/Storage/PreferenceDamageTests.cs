/*
 * Checks that a damaged preference file costs only the values that cannot be read. The theory
 * makes two real saves, lets Apply damage the folder in one way, opens a store on it and compares
 * values and warnings. It then saves twice, opens the folder again without a warning, and finally
 * deletes the main file to prove that the backup alone is enough. The second test skips the disk:
 * it writes a file in memory with PrefsFileFormat and reads it back once for each flipped bit.
 */
using System.Text;

namespace YokaiBlade.Platform.Tests.Storage;

/// <summary>
/// Damaged store files and what each must load and say. The backup holds an older save (level 11,
/// 500 coins, English), the main file the newer one (level 12, 600 coins, Vietnamese, pet 3),
/// then the main file or its neighbours are damaged.
/// </summary>
public class PreferenceDamageTests
{
    /// <summary>
    /// Some members spoil no data: MainReadOnly and the two that put a folder at the temporary or
    /// backup name leave the newer file readable and test whether the next saves get through.
    /// </summary>
    public enum Damage
    {
        BitFlipInLevelLine,
        BitFlipInHeader,
        BitFlipInEndLine,
        CutInsideMoneyLine,
        CutAfterHeader,
        Garbage,
        JsonOfAnotherShape,
        FirstFormatWhole,
        FirstFormatWithBadLine,
        LinesCopiedFromAnotherSave,
        Huge,
        MainIsFolderWithFiles,
        MainIsLinkToDevice,
        MainReadOnly,
        TempNameIsFolderWithFiles,
        BackupNameIsFolderWithFiles,
        BackupBitFlippedAndMainGarbage,
    }

    /// <summary>
    /// Returns the bytes of the main file after the save. Called twice on one folder, the second
    /// call loads the first save, writes over it and so leaves it as the backup.
    /// </summary>
    private static byte[] Save(TempFolder dir, Action<PreferenceStore> write)
    {
        using var store = PreferenceStore.Open(dir.Path, new Log());
        write(store);
        store.WaitUntilSaved();
        return File.ReadAllBytes(dir.Main);
    }

    /// <summary>
    /// Finds the marker as a character index and uses it as a byte index, which agrees only while
    /// the text before it is ASCII. The XOR flips one bit: offset 2 in "Level", counting the quote,
    /// is the first e, 0x65, which becomes 0x61, so the key reads Lavel.
    /// </summary>
    private static byte[] FlipIn(byte[] file, string marker, int offset)
    {
        int at = Encoding.UTF8.GetString(file).IndexOf(marker, StringComparison.Ordinal);
        Assert.True(at >= 0, marker);
        var copy = (byte[])file.Clone();
        copy[at + offset] ^= 0x04;
        return copy;
    }

    /// <summary>
    /// Keeps the marker's first four bytes, so the cut falls inside a line: with "MoneyAmount" the
    /// file ends at "Mon, and the level line before it is still whole.
    /// </summary>
    private static byte[] CutIn(byte[] file, string marker) =>
        file[..(Encoding.UTF8.GetString(file).IndexOf(marker, StringComparison.Ordinal) + 4)];

    /// <summary>
    /// The file inside makes a plain, non-recursive folder delete fail, and its text lets the test
    /// check that the store left it alone.
    /// </summary>
    private static void FolderWithFile(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "notes.txt"), "not ours");
    }

    private const string FirstFormatBackup =
        "{\"yokaiblade-prefs\":1}\n{\"k\":\"Level\",\"t\":\"i\",\"v\":11}\n{\"k\":\"MoneyAmount\",\"t\":\"i\",\"v\":500}\n"
        + "{\"k\":\"currentLanguage\",\"t\":\"s\",\"v\":\"en\"}\n{\"end\":3}\n";

    private static void Apply(TempFolder dir, Damage damage, byte[] older, byte[] newer)
    {
        // A store of the first format has a backup of that format too.
        if (damage is Damage.FirstFormatWhole or Damage.FirstFormatWithBadLine) File.WriteAllText(dir.Backup, FirstFormatBackup);
        switch (damage)
        {
            case Damage.BitFlipInLevelLine: File.WriteAllBytes(dir.Main, FlipIn(newer, "\"Level\"", 2)); break;
            case Damage.BitFlipInHeader: File.WriteAllBytes(dir.Main, FlipIn(newer, "yokaiblade", 3)); break;
            case Damage.BitFlipInEndLine: File.WriteAllBytes(dir.Main, FlipIn(newer, "{\"end\"", 3)); break;
            case Damage.CutInsideMoneyLine: File.WriteAllBytes(dir.Main, CutIn(newer, "\"MoneyAmount\"")); break;
            case Damage.CutAfterHeader: File.WriteAllBytes(dir.Main, CutIn(newer, "{\"k\"")); break;
            case Damage.Garbage:
                var noise = new byte[newer.Length];
                new Random(5).NextBytes(noise);
                File.WriteAllBytes(dir.Main, noise);
                break;
            case Damage.JsonOfAnotherShape: File.WriteAllText(dir.Main, "{\"Level\":99,\"MoneyAmount\":[1,2]}\n[\"Level\",98]\n"); break;
            case Damage.FirstFormatWhole:
                // 42 and 4200 occur in neither save, and the file has no language: expecting none
                // there shows that a whole main file is not topped up from the backup.
                File.WriteAllText(dir.Main, "{\"yokaiblade-prefs\":1}\n{\"k\":\"Level\",\"t\":\"i\",\"v\":42}\n{\"k\":\"MoneyAmount\",\"t\":\"i\",\"v\":4200}\n{\"end\":2}\n");
                break;
            case Damage.FirstFormatWithBadLine:
                // The # breaks only the money line, so level 42 stays while money and language
                // come from the backup.
                File.WriteAllText(dir.Main, "{\"yokaiblade-prefs\":1}\n{\"k\":\"Level\",\"t\":\"i\",\"v\":42}\n{\"k\":\"MoneyAmount\",\"t\":\"i\",\"v\":#}\n{\"end\":2}\n");
                break;
            case Damage.LinesCopiedFromAnotherSave:
                // The older save's level line pasted into the newer file: its generation gives it away.
                var lines = Encoding.UTF8.GetString(newer).Split('\n');
                var oldLevel = Encoding.UTF8.GetString(older).Split('\n').First(l => l.Contains("\"Level\"", StringComparison.Ordinal));
                for (int i = 0; i < lines.Length; i++) if (lines[i].Contains("\"Level\"", StringComparison.Ordinal)) lines[i] = oldLevel;
                File.WriteAllText(dir.Main, string.Join('\n', lines));
                break;
            case Damage.Huge:
                // Each filler line has 1027 bytes, so 1100 of them add 1,129,700. The good lines
                // in front do not count: the file is refused for its size and the backup is
                // loaded.
                using (var f = File.Create(dir.Main))
                {
                    f.Write(newer);
                    var filler = Encoding.UTF8.GetBytes("{\"k\":\"pad\",\"t\":\"s\",\"v\":\"" + new string('p', 1000) + "\"}\n");
                    for (int i = 0; i < 1100; i++) f.Write(filler);
                }
                break;
            case Damage.MainIsFolderWithFiles:
                File.Delete(dir.Main);
                FolderWithFile(dir.Main);
                break;
            case Damage.MainIsLinkToDevice:
                File.Delete(dir.Main);
                // /dev/zero never ends, so a store that read this path to its end would hang here.
                File.CreateSymbolicLink(dir.Main, OperatingSystem.IsWindows() ? "NUL" : "/dev/zero");
                break;
            case Damage.MainReadOnly:
                File.SetAttributes(dir.Main, FileAttributes.ReadOnly);
                break;
            case Damage.TempNameIsFolderWithFiles: FolderWithFile(dir.Temp); break;
            case Damage.BackupNameIsFolderWithFiles:
                File.Delete(dir.Backup);
                FolderWithFile(dir.Backup);
                break;
            case Damage.BackupBitFlippedAndMainGarbage:
                // Offset 4 hits the second e of Level in the only file with readable lines, so the
                // level is lost (-1) while 500 and en survive.
                File.WriteAllBytes(dir.Backup, FlipIn(older, "\"Level\"", 4));
                File.WriteAllText(dir.Main, "garbage");
                break;
        }
    }

    // Expected values after opening (-1 / "none": absent) and a piece of the warning ("" for none).
    [Theory]
    [InlineData(Damage.BitFlipInLevelLine, 11, 600, "vi", "is damaged")]
    [InlineData(Damage.BitFlipInHeader, 12, 600, "vi", "is damaged")]
    [InlineData(Damage.BitFlipInEndLine, 12, 600, "vi", "is damaged")]
    [InlineData(Damage.CutInsideMoneyLine, 12, 500, "en", "is damaged")]
    [InlineData(Damage.CutAfterHeader, 11, 500, "en", "is damaged")]
    [InlineData(Damage.Garbage, 11, 500, "en", "is damaged")]
    [InlineData(Damage.JsonOfAnotherShape, 11, 500, "en", "is damaged")]
    [InlineData(Damage.FirstFormatWhole, 42, 4200, "none", "")]
    [InlineData(Damage.FirstFormatWithBadLine, 42, 500, "en", "is damaged")]
    [InlineData(Damage.LinesCopiedFromAnotherSave, 11, 600, "vi", "is damaged")]
    [InlineData(Damage.Huge, 11, 500, "en", "larger than")]
    [InlineData(Damage.MainIsFolderWithFiles, 11, 500, "en", "is a folder, not a file")]
    [InlineData(Damage.MainIsLinkToDevice, 11, 500, "en", "not a regular file")]
    [InlineData(Damage.MainReadOnly, 12, 600, "vi", "")]
    [InlineData(Damage.TempNameIsFolderWithFiles, 12, 600, "vi", "")]
    [InlineData(Damage.BackupNameIsFolderWithFiles, 12, 600, "vi", "")]
    [InlineData(Damage.BackupBitFlippedAndMainGarbage, -1, 500, "en", "is damaged")]
    public void A_damaged_store_loads_what_is_still_good_says_so_once_and_saves_again(
        Damage damage, int level, int money, string language, string warning)
    {
        // The expected values can mix two saves. In CutInsideMoneyLine the level line comes before
        // the cut and gives 12, while money and language are gone from the main file and come from
        // the older save as 500 and en.
        using var dir = new TempFolder();
        var older = Save(dir, s =>
        {
            s.SetInt("Level", 11);
            s.SetInt("MoneyAmount", 500);
            s.SetString("currentLanguage", "en");
        });
        var newer = Save(dir, s =>
        {
            s.SetInt("Level", 12);
            s.SetInt("MoneyAmount", 600);
            s.SetString("currentLanguage", "vi");
            s.SetInt("CurrentPet", 3);
        });
        Apply(dir, damage, older, newer);

        var log = new Log();
        using (var store = PreferenceStore.Open(dir.Path, log))
        {
            Assert.Equal(level, store.GetInt("Level", -1));
            Assert.Equal(money, store.GetInt("MoneyAmount", -1));
            Assert.Equal(language, store.GetString("currentLanguage", "none"));
            Assert.Equal(0, log.Count(LogLevel.Error));
            if (warning.Length == 0) Assert.Equal(0, log.Count(LogLevel.Warning));
            else
            {
                // One warning covers the whole load, however many lines were bad, and it must name
                // the main file even when the backup is damaged too.
                Assert.Equal(1, log.Count(LogLevel.Warning));
                Assert.Contains(log.Lines, l => l.Contains(dir.Main, StringComparison.Ordinal) && l.Contains(warning, StringComparison.Ordinal));
            }

            // Two saves are needed: the first replaces the damaged main file, and only after the
            // second are both the main file and the backup saves made by this store.
            store.SetInt("Saved", 1);
            Assert.True(store.WaitUntilSaved());
            store.SetInt("Saved", 2);
            Assert.True(store.WaitUntilSaved());
        }

        var after = new Log();
        using (var reopened = PreferenceStore.Open(dir.Path, after))
        {
            Assert.Equal(2, reopened.GetInt("Saved"));
            Assert.Equal(level, reopened.GetInt("Level", -1));
            Assert.Equal(money, reopened.GetInt("MoneyAmount", -1));
            Assert.Equal(0, after.Count(LogLevel.Warning));
        }
        // Nothing of anyone else's was lost on the way.
        foreach (var folder in Directory.GetDirectories(dir.Path))
            Assert.Equal("not ours", File.ReadAllText(Path.Combine(folder, "notes.txt")));

        // The backup is whole too: it alone gives the previous save back.
        File.Delete(dir.Main);
        // Saved is 1 here because the backup is one save behind the main file.
        using var fromBackup = PreferenceStore.Open(dir.Path, new Log());
        Assert.Equal(1, fromBackup.GetInt("Saved"));
        Assert.Equal(level, fromBackup.GetInt("Level", -1)); // two saves later, the backup has not lost it
    }

    [Fact]
    public void No_single_bit_flip_anywhere_in_a_store_file_is_taken_for_a_whole_file_or_changes_a_value()
    {
        // The 18 entries cover the three kinds, and the texts bring in quotes, braces and letters
        // outside ASCII.
        var values = new List<KeyValuePair<string, PrefEntry>>();
        for (int i = 0; i < 12; i++) values.Add(new("Task_" + i + "_EnemiesDefeated", PrefEntry.OfInt(i * 37)));
        values.Add(new("Level", PrefEntry.OfInt(12)));
        values.Add(new("Speed", PrefEntry.OfFloat(3.52f)));
        values.Add(new("ExperiencePoints", PrefEntry.OfFloat(17.25f)));
        values.Add(new("currentLanguage", PrefEntry.OfString("vi")));
        values.Add(new("name", PrefEntry.OfString("Người chơi \"một\"")));
        values.Add(new("inventory", PrefEntry.OfString("{\"slots\":[{\"type\":1,\"count\":2,\"maxAllowed\":5,\"icon\":\"potion_small\"}]}")));
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        var line = new System.Buffers.ArrayBufferWriter<byte>();
        using var json = new System.Text.Json.Utf8JsonWriter(line, PrefsFileFormat.WriterOptions);
        PrefsFileFormat.Write(values, 41, output, line, json);
        byte[] file = output.WrittenSpan.ToArray();

        var original = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        Assert.True(PrefsFileFormat.Read(file, original).Intact);

        int flips = 0, acceptedWhole = 0, changedValues = 0;
        var read = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        // Bit 13, for example, is byte 1 with mask 1 << 5. A flip in a line break joins two lines
        // and can cost two entries, so at least 16 of the 18 must stay.
        for (int bit = 0; bit < file.Length * 8; bit++)
        {
            file[bit / 8] ^= (byte)(1 << (bit % 8));
            read.Clear();
            var result = PrefsFileFormat.Read(file, read);
            // The same XOR again restores the byte, so each read sees exactly one flipped bit.
            file[bit / 8] ^= (byte)(1 << (bit % 8));
            flips++;
            if (result.Intact) acceptedWhole++;
            foreach (var pair in read)
                if (!original.TryGetValue(pair.Key, out var was) || !was.SameAs(pair.Value)) changedValues++;
            // Every line but the damaged one still counts.
            Assert.True(read.Count >= original.Count - 2, $"bit {bit}: {read.Count} of {original.Count} kept");
        }
        // Guards against a loop that ran on next to nothing: more than 10000 flips need a file
        // over 1250 bytes.
        Assert.True(flips > 10000);
        Assert.Equal(0, acceptedWhole);
        Assert.Equal(0, changedValues);
    }
}
