/*
 * Checks how the dialogue manager chooses, stores and announces a language, and what it answers
 * when its table is intact, absent or damaged. Each test builds a TestHost and passes it to Boot,
 * which loads a one-entity scene and returns the manager through its static instance. Tables and
 * stored preferences have to be in place before that scene loads, because the tests expect the
 * manager to start from them.
 */
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Language;

public class LanguageManagerTests
{
    /// <summary>
    /// The default "keep" leaves the host's own table registered. Any other value replaces it, and
    /// null registers a loader that returns nothing, which is how a missing table is played.
    /// </summary>
    private static LanguageManager Boot(TestHost t, string? resource = "keep")
    {
        if (resource != "keep") t.Engine.Resources.Register(LanguageManager.ResourceName, () => resource);
        t.Engine.RegisterScene("Lang Test", e => e.CreateEntity("Language").AddComponent<LanguageManager>());
        t.Host.LoadScene("Lang Test");
        t.Host.Step();
        return LanguageManager.instance!;
    }

    /// <summary>
    /// Holds "hello" twice to show which duplicate is used, and "half" with an empty Vietnamese
    /// text to show that a blank translation counts as not found.
    /// </summary>
    private const string TwoItems = """
        {"dialogues":[
          {"key":"hello","entry":{"en":"Hello","vi":"Xin chào"}},
          {"key":"hello","entry":{"en":"Second","vi":"Thứ hai"}},
          {"key":"half","entry":{"en":"Only English","vi":""}}
        ]}
        """;

    [Fact]
    public void Fresh_store_speaks_english_and_writes_nothing()
    {
        using var t = new TestHost();
        var lm = Boot(t);
        Assert.Equal("en", lm.currentLanguage);
        Assert.False(t.Prefs.HasKey("currentLanguage"));
        Assert.Equal("Small Health Potion", lm.GetDialogue("itemHPSmall_Name"));
    }

    [Fact]
    public void Changing_to_vietnamese_is_announced_and_survives_a_restart()
    {
        var t = new TestHost();
        var lm = Boot(t);
        var heard = new List<string>();
        // Reading the language inside the handler proves it has already changed when the event
        // fires; the shared list also fixes that handlers run in the order they subscribed.
        LanguageManager.OnLanguageChanged += () => heard.Add("first:" + LanguageManager.instance!.currentLanguage);
        LanguageManager.OnLanguageChanged += () => heard.Add("second");
        lm.ChangeLanguage("vi");
        Assert.Equal(new[] { "first:vi", "second" }, heard);
        Assert.Equal("Bình Máu Nhỏ", lm.GetDialogue("itemHPSmall_Name"));

        using var again = t.Restart();
        // Nothing sets the language on the second host, so "vi" can only come from what the first
        // run stored.
        var lm2 = Boot(again);
        Assert.Equal("vi", lm2.currentLanguage);
    }

    /// <summary>
    /// The two "fr" rows fix the order of checks: a known key gives NotSupported, while an unknown
    /// key gives KeyNotFound before the language is considered.
    /// </summary>
    [Theory]
    [InlineData("en", "hello", "Hello")]
    [InlineData("vi", "hello", "Xin chào")]
    [InlineData("en", "missing", LanguageManager.KeyNotFound)]
    [InlineData("vi", "half", LanguageManager.KeyNotFound)]
    [InlineData("en", "half", "Only English")]
    [InlineData("fr", "hello", LanguageManager.NotSupported)]
    [InlineData("fr", "missing", LanguageManager.KeyNotFound)]
    public void Lookup_checks_the_key_first_and_the_first_item_wins(string code, string key, string expected)
    {
        using var t = new TestHost();
        var lm = Boot(t, TwoItems);
        lm.ChangeLanguage(code);
        // The chosen code is stored as given, even "fr", for which the table has no texts.
        Assert.Equal(code, t.Prefs.GetString("currentLanguage"));
        Assert.Equal(expected, lm.GetDialogue(key));
    }

    [Fact]
    public void Missing_table_logs_its_error_and_the_built_in_lines_stand_in()
    {
        using var t = new TestHost();
        var lm = Boot(t, null);
        Assert.Contains(t.Host.Log, l => l == "Error: DialogueData.json file not found");
        Assert.Equal("Small Health Potion", lm.GetDialogue("itemHPSmall_Name"));
        Assert.Equal(LanguageManager.KeyNotFound, lm.GetDialogue("no such key"));
    }

    /// <summary>
    /// Its Vietnamese text differs from the built-in "Bình Máu Nhỏ", so the answer reveals which
    /// source supplied it.
    /// </summary>
    private const string Good = "{\"key\":\"itemHPSmall_Name\",\"entry\":{\"en\":\"Tiny Red Flask\",\"vi\":\"Bình Đỏ\"}}";

    // Damaged tables: the good entry is kept, the rest of the keys fall back to the built-in lines.
    public static TheoryData<string, string> Damaged => new()
    {
        { "cut short", "{\"dialogues\": [ " + Good + ", {\"key\": \"itemHPBig_Na" },
        { "garbage between entries", "{\"dialogues\": [ " + Good + ", @#!%garbage%, {\"key\":\"x\",\"entry\":{\"en\":\"X\",\"vi\":\"Y\"}} ]}" },
        { "entry of the wrong shape", "{\"dialogues\": [ {\"key\":\"itemHPBig_Name\",\"entry\":\"flat\"}, 5, " + Good + " ]}" },
        { "key that is not text", "{\"dialogues\": [ {\"key\":7,\"entry\":{\"en\":\"7\"}}, " + Good + " ]}" },
        { "list of the wrong shape", "{\"dialogues\": {\"a\": " + Good + "}}" },
        { "not json at all", "\u0000\u0001 garbage " + Good },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_table_keeps_its_good_entries_and_the_player_never_sees_an_error(string what, string text)
    {
        using var t = new TestHost();
        t.Prefs.SetString("currentLanguage", "vi");
        var lm = Boot(t, text);
        Assert.Equal("vi", lm.currentLanguage);
        // Only the "empty" case lacks the good entry and expects the built-in line; even the text
        // that is not JSON must still yield "Bình Đỏ".
        bool goodKept = text.Contains(Good, StringComparison.Ordinal);
        Assert.Equal(goodKept ? "Bình Đỏ" : "Bình Máu Nhỏ", lm.GetDialogue("itemHPSmall_Name"));
        foreach (var key in DialogueDataTests.KeysTheGameUses())
        {
            string line = lm.GetDialogue(key);
            Assert.False(line is LanguageManager.NotAvailable or LanguageManager.KeyNotFound or LanguageManager.NotSupported, $"{what}: {key} shows '{line}'");
        }
        // Damage is logged as a warning and never as an error, unlike a table that is missing
        // altogether.
        Assert.Contains(t.Host.Log, l => l.StartsWith("Warning: DialogueData.json is damaged", StringComparison.Ordinal));
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_brought_by_a_scene_removes_itself()
    {
        using var t = new TestHost();
        var first = Boot(t);
        // Loading the scene again creates a second manager while the first lives on; after one
        // step only the first may remain.
        t.Host.LoadScene("Lang Test");
        t.Host.Step();
        Assert.Same(first, LanguageManager.instance);
        Assert.Single(t.Host.FindAll<LanguageManager>());
    }
}
