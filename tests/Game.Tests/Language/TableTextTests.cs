/*
 * Covers the static lookups that other code uses to fetch texts: Text by key, Format with numbers,
 * and labels bound to a key. Boot stores the language, optionally swaps the table, then loads a
 * scene holding only the manager, while one test skips it to see what happens with no manager at
 * all.
 */
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Language;

/// <summary>Texts taken from the dialogue table by key: the active language, the built-in lines behind a thin table, numbers filled in.</summary>
public class TableTextTests
{
    // A table that has its own words for the map's caption and lacks the locked message.
    private const string Thin = """
        {"dialogues":[
          {"key":"map_boss","entry":{"en":"Big One","vi":"Ông Lớn"}}
        ]}
        """;

    private static void Boot(TestHost t, string code, string? table = null)
    {
        // A null table keeps the one the host already has; the swap must come before the scene
        // loads to be read.
        if (table is not null) t.Engine.Resources.Register(LanguageManager.ResourceName, () => table);
        t.Prefs.SetString("currentLanguage", code);
        t.Engine.RegisterScene("Keys Test", e => e.CreateEntity("Language").AddComponent<LanguageManager>());
        t.Host.LoadScene("Keys Test");
        t.Host.Step();
    }

    /// <summary>
    /// Thin overrides "map_boss" with "Ông Lớn" but lacks "menu_touchShown", which therefore comes
    /// from the built-in lines. An unknown key gives KeyNotFound, whereas a known key in an
    /// unsupported language gives null.
    /// </summary>
    [Theory]
    [InlineData("en", null, "map_boss", "Boss")]
    [InlineData("vi", null, "map_boss", "Trùm")]
    [InlineData("vi", Thin, "map_boss", "Ông Lớn")]
    [InlineData("en", Thin, "menu_touchShown", "On-screen controls: Shown")]
    [InlineData("vi", Thin, "menu_touchShown", "Nút trên màn hình: Hiện")]
    [InlineData("vi", null, "no such key", LanguageManager.KeyNotFound)]
    [InlineData("fr", null, "map_boss", null)]
    public void A_key_reads_the_loaded_table_then_the_built_in_lines(string code, string? table, string key, string? expected)
    {
        using var t = new TestHost();
        Boot(t, code, table);
        Assert.Equal(expected, LanguageManager.Text(key));
    }

    [Fact]
    public void Before_any_language_is_known_a_key_reads_english()
    {
        using var t = new TestHost();
        // Confirms that no manager is left over from another test, since one would decide the
        // language instead of the English default.
        Assert.Null(LanguageManager.instance);
        Assert.Equal("Locked: clear level 3 to open it", LanguageManager.Format("map_locked", 3));
    }

    [Theory]
    [InlineData("en", "+1250 coins   +0 special coins   +32 XP")]
    [InlineData("vi", "+1250 xu   +0 xu hiếm   +32 KN")]
    public void Numbers_fill_their_places_without_the_machine_s_grouping(string code, string expected)
    {
        using var t = new TestHost();
        var was = Thread.CurrentThread.CurrentCulture;
        // German formatting would group 1250 as "1.250", so the expected "+1250" shows the
        // thread's culture is ignored. The finally block restores it, as later tests may run on
        // the same thread.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Boot(t, code);
            Assert.Equal(expected, LanguageManager.Format("complete_earned", 1250, 0, 32L));
        }
        finally { Thread.CurrentThread.CurrentCulture = was; }
    }

    [Theory]
    [InlineData("en", "Controls (keys and gamepad)")]
    [InlineData("vi", "Điều khiển (phím và tay cầm)")]
    [InlineData("fr", "Controls (keys and gamepad)")]
    public void A_bound_label_shows_its_key_in_the_language_it_starts_in(string code, string expected)
    {
        // For "fr" the label shows the English words, although Text returns null for a known key
        // in that language.
        using var t = new TestHost();
        t.Prefs.SetString("currentLanguage", code);
        t.Engine.RegisterScene("Label Test", e =>
        {
            e.CreateEntity("Language").AddComponent<LanguageManager>();
            var text = e.CreateEntity("Row").AddComponent<Text>();
            LocalizedText.BindKey(text, "menu_controls");
        });
        t.Host.LoadScene("Label Test");
        t.Host.Step(2);
        Assert.Equal(expected, t.Host.Find<Text>()!.text);
    }
}
