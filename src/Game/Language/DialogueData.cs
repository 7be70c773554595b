/*
 * Nullable shapes for the dialogue table: a list of items, each pairing a key with its entry.
 */
namespace YokaiBlade.Game.Language;

[Serializable]
public sealed class DialogueData
{
    public List<DialogueItem>? dialogues;
}

[Serializable]
public sealed class DialogueItem
{
    public string? key;
    public DialogueEntry? entry;
}

[Serializable]
public sealed class DialogueEntry
{
    public string? en;
    public string? vi;
}
