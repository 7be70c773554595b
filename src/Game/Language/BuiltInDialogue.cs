namespace YokaiBlade.Game.Language;

/// <summary>
/// The dialogue lines shipped inside the game itself, read straight from its own files, so a
/// table that is missing or damaged where the game loads it from never leaves a screen without words.
/// </summary>
public static class BuiltInDialogue
{
    private static readonly Lazy<List<DialogueItem>> items = new(Load);

    public static List<DialogueItem> Items => items.Value;

    private static List<DialogueItem> Load()
    {
        using var s = typeof(BuiltInDialogue).Assembly.GetManifestResourceStream(LanguageManager.ResourceName);
        if (s is null) return new List<DialogueItem>();
        using var r = new StreamReader(s);
        return DialogueReader.Read(r.ReadToEnd()).Data.dialogues ?? new List<DialogueItem>();
    }
}
