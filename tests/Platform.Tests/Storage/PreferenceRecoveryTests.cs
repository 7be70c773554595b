/*
 * Checks which copy of each value wins when a preference store opens a folder left by a broken
 * save. MakeSaves produces the bytes of three real saves, and Apply lays two of them out and adds
 * one kind of damage. The tests open a store on the result and compare values, warnings and
 * leftover files, and two of them also save again to see that the folder recovers. The last two
 * write the file text by hand to try single lines.
 */
using System.Text;

namespace YokaiBlade.Platform.Tests.Storage;

/// <summary>
/// A crash or a bad disk at each point of a save. The folder starts with two real saves: the
/// backup holds the first, the main file the second; a third save is then interrupted or the
/// files are damaged, and a fresh store is opened on what is left.
/// </summary>
public class PreferenceRecoveryTests
{
    public enum Damage
    {
        TempHalfWritten,
        TempWholeButNotSwapped,
        MainEmpty,
        MainTruncated,
        MainGarbage,
        MainMissing,
        BothDamagedWithGoodLines,
        BothGarbage,
    }

    /// <summary>
    /// Holds the whole main file as it stood after each save, so that a test can put any stage back
    /// on disk.
    /// </summary>
    private sealed class Saves
    {
        public byte[] First = [], Second = [], Third = [];
    }

    /// <summary>
    /// CurrentPet first appears in the second save, so a pet of -1 in a later check means that only
    /// the first save could still be read at that point, or nothing at all.
    /// </summary>
    private static Saves MakeSaves(TempFolder dir)
    {
        var saves = new Saves();
        using var store = PreferenceStore.Open(dir.Path, new Log());
        store.SetInt("Level", 1);
        store.SetInt("MoneyAmount", 100);
        store.SetString("currentLanguage", "en");
        store.WaitUntilSaved();
        saves.First = File.ReadAllBytes(dir.Main);

        store.SetInt("Level", 2);
        store.SetInt("MoneyAmount", 200);
        store.SetString("currentLanguage", "vi");
        store.SetInt("CurrentPet", 5);
        store.WaitUntilSaved();
        saves.Second = File.ReadAllBytes(dir.Main);

        store.SetInt("Level", 3);
        store.SetInt("MoneyAmount", 300);
        store.SetString("currentLanguage", "en");
        store.SetInt("CurrentPet", 6);
        store.WaitUntilSaved();
        saves.Third = File.ReadAllBytes(dir.Main);
        return saves;
    }

    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Cuts <paramref name="file"/> a few bytes into the line of <paramref name="key"/>.</summary>
    private static byte[] CutInside(byte[] file, string key)
    {
        int at = Encoding.UTF8.GetString(file).IndexOf("\"" + key + "\"", StringComparison.Ordinal);
        Assert.True(at > 0);
        // The cut keeps the opening quote and four letters, such as "curr, so this line and all
        // after it are lost while the earlier ones stay whole.
        return file[..(at + 5)];
    }

    /// <summary>Replaces the line holding <paramref name="key"/> by noise and drops the end line.</summary>
    private static byte[] SpoilLine(byte[] file, string key, bool dropEnd)
    {
        var lines = Encoding.UTF8.GetString(file).Split('\n').ToList();
        int i = lines.FindIndex(l => l.Contains("\"" + key + "\"", StringComparison.Ordinal));
        Assert.True(i > 0);
        lines[i] = "{\"k\":\"" + key + "\",\"t\":\"i\",\"v\":#@!}";
        // Without its end line the file looks cut off as well as spoiled.
        if (dropEnd) lines.RemoveAll(l => l.StartsWith("{\"end\"", StringComparison.Ordinal));
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    private static void Apply(TempFolder dir, Saves saves, Damage damage)
    {
        // Sets the folder back one step, since MakeSaves left the third save as the main file and
        // the second as the backup.
        File.WriteAllBytes(dir.Backup, saves.First);
        File.WriteAllBytes(dir.Main, saves.Second);
        switch (damage)
        {
            // Half a file must be passed over without a warning, because the main file is still
            // whole; the store also removes it.
            case Damage.TempHalfWritten: File.WriteAllBytes(dir.Temp, saves.Third[..(saves.Third.Length / 2)]); break;
            // The third save is complete and newer than the main file, so its values 3, 300, en
            // and 6 win although the swap never happened.
            case Damage.TempWholeButNotSwapped: File.WriteAllBytes(dir.Temp, saves.Third); break;
            case Damage.MainEmpty: File.WriteAllBytes(dir.Main, []); break;
            // Cut inside the language line: 2 and 200 still come from the main file, en comes from
            // the backup, and the pet, written after the language, is in neither.
            case Damage.MainTruncated: File.WriteAllBytes(dir.Main, CutInside(saves.Second, "currentLanguage")); break;
            case Damage.MainGarbage: File.WriteAllBytes(dir.Main, Garbage(saves.Second.Length, 1)); break;
            case Damage.MainMissing: File.Delete(dir.Main); break;
            case Damage.BothDamagedWithGoodLines:
                // The main file loses its money and the backup its level. Together they give level
                // 2, vi and pet 5 from the main file and money 100 from the backup.
                File.WriteAllBytes(dir.Main, SpoilLine(saves.Second, "MoneyAmount", dropEnd: true));
                File.WriteAllBytes(dir.Backup, SpoilLine(saves.First, "Level", dropEnd: false));
                break;
            case Damage.BothGarbage:
                File.WriteAllBytes(dir.Main, Garbage(200, 2));
                File.WriteAllBytes(dir.Backup, Garbage(200, 3));
                break;
        }
    }

    // Expected values after reopening; -1 and "none" mean the key is absent.
    [Theory]
    [InlineData(Damage.TempHalfWritten, 2, 200, "vi", 5, false)]
    [InlineData(Damage.TempWholeButNotSwapped, 3, 300, "en", 6, true)]
    [InlineData(Damage.MainEmpty, 1, 100, "en", -1, true)]
    [InlineData(Damage.MainTruncated, 2, 200, "en", -1, true)]
    [InlineData(Damage.MainGarbage, 1, 100, "en", -1, true)]
    [InlineData(Damage.MainMissing, 1, 100, "en", -1, true)]
    [InlineData(Damage.BothDamagedWithGoodLines, 2, 100, "vi", 5, true)]
    [InlineData(Damage.BothGarbage, -1, -1, "none", -1, true)]
    public void Reopening_after_a_crash_or_damage_keeps_every_value_still_readable(
        Damage damage, int level, int money, string language, int pet, bool warns)
    {
        using var dir = new TempFolder();
        var saves = MakeSaves(dir);
        Apply(dir, saves, damage);

        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);

        Assert.Equal(level, store.GetInt("Level", -1));
        Assert.Equal(money, store.GetInt("MoneyAmount", -1));
        Assert.Equal(language, store.GetString("currentLanguage", "none"));
        Assert.Equal(pet, store.GetInt("CurrentPet", -1));
        // Only a whole temporary file newer than the rest is kept: it is the newest copy there is.
        Assert.Equal(damage == Damage.TempWholeButNotSwapped, File.Exists(dir.Temp));
        Assert.Equal(0, log.Count(LogLevel.Error));
        if (warns) Assert.Contains(log.Lines, l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains(dir.Main, StringComparison.Ordinal));
        else Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(Damage.MainGarbage)]
    [InlineData(Damage.MainTruncated)]
    [InlineData(Damage.BothDamagedWithGoodLines)]
    public void After_a_recovery_the_store_saves_a_whole_file_again(Damage damage)
    {
        using var dir = new TempFolder();
        Apply(dir, MakeSaves(dir), damage);
        using (var store = PreferenceStore.Open(dir.Path, new Log()))
        {
            // Nothing saves explicitly here: leaving the block disposes the store, which writes
            // the change.
            store.SetInt("Level", 9);
        }

        var log = new Log();
        using var reopened = PreferenceStore.Open(dir.Path, log);
        Assert.Equal(9, reopened.GetInt("Level"));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_save_after_loading_the_backup_does_not_replace_the_backup_with_the_damaged_file()
    {
        using var dir = new TempFolder();
        Apply(dir, MakeSaves(dir), Damage.MainGarbage);
        byte[] garbage = File.ReadAllBytes(dir.Main);
        using (var store = PreferenceStore.Open(dir.Path, new Log()))
        {
            store.SetInt("Level", 9);
        }

        Assert.Equal(garbage, File.ReadAllBytes(dir.Main + ".damaged")); // kept aside, not lost
        File.Delete(dir.Main);
        var log = new Log();
        using var fromBackup = PreferenceStore.Open(dir.Path, log);
        // Money 100 comes from the first save, so the backup still carries its values after a save
        // made over a damaged main file. A warning about the missing main file is allowed here;
        // only talk of damage is not.
        Assert.Equal(100, fromBackup.GetInt("MoneyAmount"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Lines_after_the_end_line_mark_the_file_as_damaged_but_readable_lines_are_kept()
    {
        using var dir = new TempFolder();
        var saves = MakeSaves(dir);
        // The backup holds level 1 and no pet, so the 2 and 5 below can only come from the main
        // file, and 77 would mean that the stray tail was taken.
        File.WriteAllBytes(dir.Backup, saves.First);
        // A shorter file written over a longer one in place leaves the old tail behind.
        File.WriteAllBytes(dir.Main, [.. saves.Second, .. "{\"k\":\"Level\",\"t\":\"i\",\"v\":77}\n"u8]);

        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);
        Assert.Equal(2, store.GetInt("Level"));
        Assert.Equal(5, store.GetInt("CurrentPet"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("{\"k\":\"Level\",\"t\":\"i\",\"v\":5.5}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"i\",\"v\":\"5\"}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"i\",\"v\":99999999999}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"f\",\"v\":\"4060\"}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"f\",\"v\":\"4060000G\"}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"s\",\"v\":5}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"x\",\"v\":5}")]
    [InlineData("{\"k\":\"Level\",\"v\":5}")]
    [InlineData("{\"t\":\"i\",\"v\":5}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"i\"}")]
    [InlineData("{\"k\":\"Level\",\"t\":\"i\",\"v\":5} {}")]
    [InlineData("[\"Level\",5]")]
    public void A_malformed_entry_line_is_skipped_and_the_rest_is_kept(string line)
    {
        // The rows differ in what is wrong: a fraction, text in place of a number, a number above
        // int.MaxValue (2147483647), float text that is not eight hex digits, a number in place of
        // text, an unknown type, a missing member, something after the object, or no object at
        // all.
        using var dir = new TempFolder();
        // The end count of 2 includes the bad line, so the count itself agrees. Speed is stored as
        // the hex form of its float bits: 40600000 has exponent 128 and fraction 0.75, giving 1.75
        // x 2 = 3.5.
        string text = "{\"yokaiblade-prefs\":1}\n" + line + "\n{\"k\":\"Speed\",\"t\":\"f\",\"v\":\"40600000\"}\n{\"end\":2}\n";
        File.WriteAllText(dir.Main, text);

        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);
        Assert.False(store.HasKey("Level"));
        Assert.Equal(3.5f, store.GetFloat("Speed"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_member_added_by_a_later_version_is_stepped_over()
    {
        using var dir = new TempFolder();
        // The unknown member sits between t and v and holds nested brackets, so the reader must
        // step over its whole value and still find v behind it.
        File.WriteAllText(dir.Main,
            "{\"yokaiblade-prefs\":1}\n{\"k\":\"Level\",\"t\":\"i\",\"when\":{\"a\":[1,2]},\"v\":5}\n{\"end\":1}\n");
        var log = new Log();
        using var store = PreferenceStore.Open(dir.Path, log);
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }
}
