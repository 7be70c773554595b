using YokaiBlade.Game.Common;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Language;

/// <summary>The active language for the whole run, and lookups in the dialogue table.</summary>
public sealed class LanguageManager : Component
{
    public const string ResourceName = "Language/DialogueData";
    public const string NotAvailable = "Error: Dialogue data is not available.";
    public const string KeyNotFound = "Dialogue key not found";
    public const string NotSupported = "Language not supported";

    public static LanguageManager? instance;
    public static event Action? OnLanguageChanged;

    public DialogueData? dialogueData;
    public string currentLanguage = "en";

    protected override void Awake() => Singleton.Claim(this, ref instance);

    protected override void Start()
    {
        LoadJson();
        LoadLanguage();
    }

    /// <summary>Loads the table; a missing or damaged one leaves the built-in lines to stand in for what it lacks.</summary>
    public void LoadJson()
    {
        string? text = Engine.Resources.LoadText(ResourceName);
        if (text is null)
        {
            Log.Error("DialogueData.json file not found");
            return;
        }
        Log.Debug("JSON file content: " + text);
        var read = DialogueReader.Read(text);
        dialogueData = read.Data;
        if (read.Damaged)
        {
            int kept = read.Data.dialogues!.Count;
            Log.Warning($"DialogueData.json is damaged: kept {kept} entries, skipped {read.Skipped}; the built-in lines stand in for the rest.");
        }
    }

    public void LoadLanguage() => currentLanguage = SaveKeys.CurrentLanguage.ReadString(Engine.Prefs);

    public void ChangeLanguage(string newLanguage)
    {
        currentLanguage = newLanguage;
        Engine.Prefs.SetString(SaveKeys.CurrentLanguage, newLanguage);
        Engine.Prefs.Flush();
        OnLanguageChanged?.Invoke();
    }

    public void SelectLanguage(string languageCode) => ChangeLanguage(languageCode);

    /// <summary>Every key looked up since this engine started, so checks can hold the table to what the game really asks for.</summary>
    public static IReadOnlyCollection<string> KeysAsked => keysAsked;

    private static readonly HashSet<string> keysAsked = new(StringComparer.Ordinal);

    public string GetDialogue(string key)
    {
        keysAsked.Add(key);
        var loaded = Find(dialogueData?.dialogues, key);
        // What the loaded table lacks, the lines built into the game give.
        var builtIn = Find(BuiltInDialogue.Items, key);
        if (loaded is null && builtIn is null) return dialogueData is null && BuiltInDialogue.Items.Count == 0 ? NotAvailable : KeyNotFound;
        if (currentLanguage is not ("en" or "vi")) return NotSupported;
        string? text = TextOf(loaded);
        if (string.IsNullOrEmpty(text)) text = TextOf(builtIn);
        // An entry without text for this language reads like a missing key, so callers fall back.
        return string.IsNullOrEmpty(text) ? KeyNotFound : text;
    }

    private string? TextOf(DialogueItem? item) => currentLanguage == "en" ? item?.entry?.en : item?.entry?.vi;

    private static DialogueItem? Find(List<DialogueItem>? list, string key)
    {
        if (list is null) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i]?.key == key) return list[i];
        return null;
    }

    /// <summary>The English or Vietnamese literal for the active language; null for any other code (labels stay as they were).</summary>
    public static string? Pick(string en, string vi)
    {
        var code = Live?.currentLanguage ?? "en";
        return code == "en" ? en : code == "vi" ? vi : null;
    }

    /// <summary>
    /// The table's text for <paramref name="key"/> in the active language (English before the language is
    /// known); null for any other code, so labels stay as they were, as with <see cref="Pick"/>.
    /// </summary>
    public static string? Text(string key)
    {
        var code = Live?.currentLanguage ?? "en";
        return code is "en" or "vi" ? Lookup(Live, key, code) : null;
    }

    /// <summary>The table's English for <paramref name="key"/>, whatever the active language: what a label shows before it knows.</summary>
    public static string English(string key) => Lookup(Live, key, "en");

    // A manager torn down with its scene reads as none.
    private static LanguageManager? Live => instance is null || instance == null ? null : instance;

    private static string Lookup(LanguageManager? manager, string key, string code)
    {
        keysAsked.Add(key);
        string? text = TextIn(manager?.dialogueData?.dialogues, key, code);
        if (string.IsNullOrEmpty(text)) text = TextIn(BuiltInDialogue.Items, key, code);
        return string.IsNullOrEmpty(text) ? KeyNotFound : text;
    }

    /// <summary><see cref="Text"/> with its numbered places ({0}, {1}) filled in.</summary>
    public static string? Format(string key, params object[] args)
    {
        var text = Text(key);
        return text is null ? null : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }

    private static string? TextIn(List<DialogueItem>? list, string key, string code)
    {
        var item = Find(list, key);
        return code == "en" ? item?.entry?.en : item?.entry?.vi;
    }

    internal static void ResetStatics()
    {
        instance = null;
        OnLanguageChanged = null;
        keysAsked.Clear();
    }
}
