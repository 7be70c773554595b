using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Persistence;

/// <summary>
/// A small line on top of every screen while the store keeps failing to save: the player learns
/// that progress is not being kept, and in which folder, in the active language.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string DialogueKey = "saveProblem";

    public Entity? panel;
    public Text? noticeText;

    private string? shownFolder;
    private string? shownLanguage;

    protected override void Start() => panel?.SetActive(false);

    protected override void Update()
    {
        string? folder = Engine.Prefs.SaveProblem;
        string? language = LanguageManager.instance?.currentLanguage;
        if (folder == shownFolder && (folder is null || language == shownLanguage)) return;
        shownFolder = folder;
        shownLanguage = language;
        if (folder is null)
        {
            panel?.SetActive(false);
            return;
        }
        if (noticeText is not null) noticeText.text = Line().Replace("{0}", folder, StringComparison.Ordinal);
        panel?.SetActive(true);
    }

    private static string Line()
    {
        var language = LanguageManager.instance;
        string text = language is null ? LanguageManager.KeyNotFound : language.GetDialogue(DialogueKey);
        if (text is LanguageManager.KeyNotFound or LanguageManager.NotSupported or LanguageManager.NotAvailable)
        {
            // A language without its own line still gets told, in English.
            var item = BuiltInDialogue.Items.Find(d => d?.key == DialogueKey);
            text = item?.entry?.en ?? "Progress cannot be saved to {0}";
        }
        return text;
    }
}
