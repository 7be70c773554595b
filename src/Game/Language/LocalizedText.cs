using YokaiBlade.Platform;

namespace YokaiBlade.Game.Language;

/// <summary>A fixed label in both languages: English for "en", Vietnamese for "vi", unchanged otherwise.</summary>
public sealed class LocalizedText : Component
{
    public string en = "";
    public string vi = "";
    public Text? label;

    protected override void OnEnable() => Refresh();

    protected override void Start() => Refresh();

    public void Refresh()
    {
        label ??= GetComponent<Text>();
        var t = LanguageManager.Pick(en, vi);
        if (label is not null && t is not null) label.text = t;
    }

    /// <summary>Adds a bilingual label to a text, showing the English until the language is known.</summary>
    public static Text Bind(Text text, string en, string vi)
    {
        text.text = en;
        text.Entity.AddComponent<LocalizedText>(l => { l.en = en; l.vi = vi; l.label = text; });
        return text;
    }
}
