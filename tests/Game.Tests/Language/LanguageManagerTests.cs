using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Language;

public class LanguageManagerTests
{
    private static LanguageManager Boot(TestHost t, string? resource = "keep")
    {
        if (resource != "keep") t.Engine.Resources.Register(LanguageManager.ResourceName, () => resource);
        t.Engine.RegisterScene("Lang Test", e => e.CreateEntity("Language").AddComponent<LanguageManager>());
        t.Host.LoadScene("Lang Test");
        t.Host.Step();
        return LanguageManager.instance!;
    }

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
        LanguageManager.OnLanguageChanged += () => heard.Add("first:" + LanguageManager.instance!.currentLanguage);
        LanguageManager.OnLanguageChanged += () => heard.Add("second");
        lm.ChangeLanguage("vi");
        Assert.Equal(new[] { "first:vi", "second" }, heard);
        Assert.Equal("Bình Máu Nhỏ", lm.GetDialogue("itemHPSmall_Name"));

        using var again = t.Restart();
        var lm2 = Boot(again);
        Assert.Equal("vi", lm2.currentLanguage);
    }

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
        Assert.Equal(code, t.Prefs.GetString("currentLanguage"));
        Assert.Equal(expected, lm.GetDialogue(key));
    }

    [Fact]
    public void Missing_table_logs_its_error_and_every_lookup_says_so()
    {
        using var t = new TestHost();
        var lm = Boot(t, null);
        Assert.Contains(t.Host.Log, l => l == "Error: DialogueData.json file not found");
        Assert.Equal(LanguageManager.NotAvailable, lm.GetDialogue("itemHPSmall_Name"));
    }

    [Fact]
    public void Damaged_table_still_loads_the_stored_language()
    {
        using var t = new TestHost();
        t.Prefs.SetString("currentLanguage", "vi");
        var lm = Boot(t, "{\"dialogues\": [ {\"key\": ");
        Assert.Equal("vi", lm.currentLanguage);
        Assert.Equal(LanguageManager.NotAvailable, lm.GetDialogue("hello"));
        Assert.Contains(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_brought_by_a_scene_removes_itself()
    {
        using var t = new TestHost();
        var first = Boot(t);
        t.Host.LoadScene("Lang Test");
        t.Host.Step();
        Assert.Same(first, LanguageManager.instance);
        Assert.Single(t.Host.FindAll<LanguageManager>());
    }
}
