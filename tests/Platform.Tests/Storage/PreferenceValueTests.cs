/*
 * Checks that preference values come back as they were set, both in memory and after a trip
 * through the disk. Reopen makes that trip: it lets the test write to one store, disposes it,
 * which saves, and opens a second on the same folder for the assertions. Ints, floats and strings
 * keep their kind, and a read as another kind gives the caller's default.
 */
namespace YokaiBlade.Platform.Tests.Storage;

public class PreferenceValueTests
{
    /// <summary>
    /// The log goes only to the second store, so warnings counted by a test come from loading the
    /// saved file, not from writing it. The caller owns the returned store and must dispose it.
    /// </summary>
    private static PreferenceStore Reopen(TempFolder dir, Action<PreferenceStore> write, Log? log = null)
    {
        using (var first = PreferenceStore.Open(dir.Path, new Log())) write(first);
        return PreferenceStore.Open(dir.Path, log ?? new Log());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(20000)]
    public void Ints_come_back_after_a_reopen(int value)
    {
        using var dir = new TempFolder();
        using var store = Reopen(dir, s => s.SetInt("MoneyAmount", value));
        // 12345 is none of the tested values, so a lost entry cannot pass for a stored one.
        Assert.Equal(value, store.GetInt("MoneyAmount", 12345));
    }

    [Theory]
    [InlineData(0x40600000u)] // 3.5
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x80000000u)] // -0
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x807FFFFFu)] // largest negative subnormal
    [InlineData(0x7F7FFFFFu)] // float.MaxValue
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0xFFC00000u)] // the usual NaN
    [InlineData(0x7FC00001u)] // a NaN with its own payload and sign
    public void Floats_come_back_bit_for_bit_after_a_reopen(uint bits)
    {
        using var dir = new TempFolder();
        // Works on bits because == would not do: NaN never equals itself, and -0 equals 0. So
        // 0x80000000 must come back with its sign bit, not as 0x00000000.
        float value = BitConverter.UInt32BitsToSingle(bits);
        using var store = Reopen(dir, s => s.SetFloat("VolumeLevel", value));
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(store.GetFloat("VolumeLevel", 42f)));
    }

    /// <summary>
    /// Each text serves both as a value and as a key. They try what a line-based JSON file could
    /// trip over: quotes, line breaks, control characters, letters outside ASCII, and a text that
    /// copies the file's own header, entry and end lines.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "en",
        "say \"hi\" \\ back\\slash",
        "line one\nline two\r\nline three\ttab",
        "Tiếng Việt: Xin chào, Đi tiếp! Người chơi",
        "{\"slots\":[{\"type\":1,\"count\":2,\"maxAllowed\":5,\"icon\":\"potion_small\"}]}",
        "{\"end\":0}\n{\"yokaiblade-prefs\":1}\n{\"k\":\"Level\",\"t\":\"i\",\"v\":99}",
        "nul\0inside \u2028 separators \u2029 and \u0001 control",
        "emoji 🗡️👹 and 日本語",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Strings_come_back_unchanged_after_a_reopen(string text)
    {
        using var dir = new TempFolder();
        using var store = Reopen(dir, s =>
        {
            s.SetString("inventory", text);
            s.SetInt("Level", 7);
        });
        Assert.Equal(text, store.GetString("inventory", "missing"));
        Assert.Equal(7, store.GetInt("Level")); // a text that looks like file lines must not leak into other keys
        Assert.Equal(2, store.Keys.Count);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Any_text_works_as_a_key(string key)
    {
        using var dir = new TempFolder();
        using var store = Reopen(dir, s => s.SetInt(key, 5));
        Assert.True(store.HasKey(key));
        Assert.Equal(5, store.GetInt(key));
    }

    [Fact]
    public void A_broken_surrogate_does_not_stop_saving_and_becomes_a_replacement_character()
    {
        using var dir = new TempFolder();
        var log = new Log();
        using var store = Reopen(dir, s =>
        {
            s.SetString("name", "a\uD800b");
            s.SetInt("Level", 3);
        }, log);
        Assert.Equal("a\uFFFDb", store.GetString("name"));
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        using var dir = new TempFolder();
        using var store = Reopen(dir, s =>
        {
            s.SetInt("Level", 1);
            s.SetInt("level", 2);
        });
        Assert.Equal(1, store.GetInt("Level"));
        Assert.Equal(2, store.GetInt("level"));
        Assert.False(store.HasKey("LEVEL"));
    }

    public enum Kind { Int, Float, String }

    [Theory]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    public void Reading_a_key_as_another_kind_gives_the_default_before_and_after_a_reopen(Kind stored, Kind read)
    {
        using var dir = new TempFolder();
        // Not in a using statement, because it is disposed by hand before the folder is opened
        // again and is then still read: values must stay readable after Dispose.
        var live = PreferenceStore.Open(dir.Path, new Log());
        switch (stored)
        {
            case Kind.Int: live.SetInt("Skill4Damage", 3); break;
            case Kind.Float: live.SetFloat("Skill4Damage", 3f); break;
            default: live.SetString("Skill4Damage", "3"); break;
        }
        live.Dispose();
        using var reopened = PreferenceStore.Open(dir.Path, new Log());
        foreach (var store in new[] { live, reopened })
        {
            Assert.True(store.HasKey("Skill4Damage"));
            switch (read)
            {
                // -8 cannot come from a stored 3, so getting it shows that the store does not
                // convert between kinds, though HasKey stays true.
                case Kind.Int: Assert.Equal(-8, store.GetInt("Skill4Damage", -8)); break;
                case Kind.Float: Assert.Equal(-8f, store.GetFloat("Skill4Damage", -8f)); break;
                default: Assert.Equal("none", store.GetString("Skill4Damage", "none")); break;
            }
        }
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var store = PreferenceStore.InMemory(new Log());
        store.SetInt("Skill4Damage", 3);
        store.SetFloat("Skill4Damage", 2.5f);
        // A key holds one value: the float has replaced the int, so the int read falls back to 0.
        Assert.Equal(0, store.GetInt("Skill4Damage"));
        Assert.Equal(2.5f, store.GetFloat("Skill4Damage"));
    }

    [Fact]
    public void Absent_keys_read_as_the_given_default_or_zero_or_empty()
    {
        var store = PreferenceStore.InMemory(new Log());
        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(1, store.GetInt("Level", 1));
        Assert.Equal(0f, store.GetFloat("Speed"));
        Assert.Equal(3.5f, store.GetFloat("Speed", 3.5f));
        Assert.Equal("", store.GetString("currentLanguage"));
        Assert.Equal("en", store.GetString("currentLanguage", "en"));
        Assert.False(store.HasKey("Level"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_reopen()
    {
        using var dir = new TempFolder();
        using var store = Reopen(dir, s =>
        {
            s.SetInt("Level", 4);
            s.SetInt("Day_1", 2);
            s.SetString("currentLanguage", "vi");
            // Puts Day_1 on the disk first; otherwise the key would vanish in memory and the test
            // would not show that a deletion is saved too.
            s.WaitUntilSaved();
            s.DeleteKey("Day_1");
        });
        Assert.False(store.HasKey("Day_1"));
        Assert.Equal(4, store.GetInt("Level"));
        Assert.Equal(new[] { "Level", "currentLanguage" }, store.Keys.Order(StringComparer.Ordinal));

        store.DeleteAll();
        // Saves the emptied store before the folder is opened again. The using declaration
        // disposes it a second time at the end, so Dispose must bear being called twice.
        store.Dispose();
        using var empty = PreferenceStore.Open(dir.Path, new Log());
        Assert.Empty(empty.Keys);
    }

    [Fact]
    public void A_null_key_is_logged_and_ignored()
    {
        var log = new Log();
        var store = PreferenceStore.InMemory(log);
        // A null key must not throw: writes and deletes do nothing, reads return the default, and
        // the log tells of the mistake.
        store.SetInt(null!, 3);
        Assert.Equal(9, store.GetInt(null!, 9));
        Assert.False(store.HasKey(null!));
        store.DeleteKey(null!);
        Assert.Empty(store.Keys);
        Assert.True(log.Count(LogLevel.Error) > 0);
    }

    [Fact]
    public void A_null_string_is_stored_as_empty()
    {
        var store = PreferenceStore.InMemory(new Log());
        store.SetString("currentLanguage", null!);
        // A null write creates the key rather than deleting it, so the default en must not come
        // back.
        Assert.True(store.HasKey("currentLanguage"));
        Assert.Equal("", store.GetString("currentLanguage", "en"));
    }
}
