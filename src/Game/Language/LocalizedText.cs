using YokaiBlade.Platform;

namespace YokaiBlade.Game.Language;

/// <summary>
/// A fixed label in both languages: English for "en", Vietnamese for "vi", unchanged otherwise. The words
/// come from the dialogue table when <see cref="key"/> is set, else from the two literals.
/// </summary>
public sealed class LocalizedText : Component
{
    public string en = "";
    public string vi = "";
    public string? key;
    public Text? label;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    public void Refresh()
    {
        label ??= GetComponent<Text>();
        var t = string.IsNullOrEmpty(key) ? LanguageManager.Pick(en, vi) : LanguageManager.Text(key);
        if (label is not null && t is not null) label.text = t;
    }

    /// <summary>Adds a bilingual label to a text, showing the English until the language is known.</summary>
    public static Text Bind(Text text, string en, string vi)
    {
        text.text = en;
        text.Entity.AddComponent<LocalizedText>(l => { l.en = en; l.vi = vi; l.label = text; });
        return text;
    }

    /// <summary>Adds a label whose words are the dialogue table's <paramref name="key"/>, showing the English until the language is known.</summary>
    public static Text BindKey(Text text, string key)
    {
        text.text = LanguageManager.English(key);
        text.Entity.AddComponent<LocalizedText>(l => { l.key = key; l.label = text; });
        return text;
    }
}
