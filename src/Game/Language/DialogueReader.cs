/*
 * Turns dialogue text into items in two passes. ReadWhole walks the JSON properly and notes how
 * far it got; if it throws or finds no list, PickUp scans the raw bytes from that point for
 * anything that opens like an item. Both hand each candidate's bytes to Item, which alone decides
 * whether it is kept. Items stay in text order, and repeated keys are not merged.
 */
using System.Text;
using System.Text.Json;

namespace YokaiBlade.Game.Language;

/// <summary>
/// Reads the dialogue table leniently: every item with a text key and an entry object is kept, a
/// bad item is skipped, and after text that is not JSON at all the reading picks up again at the
/// next item, so one damaged line costs that line only.
/// </summary>
public static class DialogueReader
{
    private static readonly JsonReaderOptions readerOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonDocumentOptions documentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>What one reading found.</summary>
    public readonly record struct Result(DialogueData Data, int Skipped, bool Damaged);

    public static Result Read(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var items = new List<DialogueItem>();
        int skipped = 0, goodUpTo = 0;
        bool damaged = false;
        try
        {
            // JSON of another shape may still hold items, wherever they sit.
            if (!ReadWhole(bytes, items, ref skipped, ref goodUpTo))
            {
                damaged = true;
                PickUp(bytes, goodUpTo, items, ref skipped);
            }
        }
        catch (JsonException)
        {
            damaged = true;
            // Starts after the last item ReadWhole got past, so nothing already added or counted
            // is read twice.
            PickUp(bytes, goodUpTo, items, ref skipped);
        }
        // Damaged is also set for sound JSON with a bad item: a list of one good item and the
        // number 5 gives Skipped 1 and Damaged true.
        return new Result(new DialogueData { dialogues = items }, skipped, damaged || skipped > 0);
    }

    // False when the text is JSON but not of the table's shape.
    private static bool ReadWhole(byte[] bytes, List<DialogueItem> items, ref int skipped, ref int goodUpTo)
    {
        var r = new Utf8JsonReader(bytes, readerOptions);
        if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return false;
        bool found = false;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            bool isList = r.ValueTextEquals("dialogues"u8);
            r.Read();
            if (!isList || r.TokenType != JsonTokenType.StartArray)
            {
                // Steps over the whole value, nested content included, so the loop meets the next
                // property name.
                r.Skip();
                continue;
            }
            found = true;
            while (r.Read() && r.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)r.TokenStartIndex;
                bool isObject = r.TokenType == JsonTokenType.StartObject;
                r.Skip();
                // Moved only once Skip has passed the whole item. If Skip throws inside a broken
                // item, this still marks the end of the one before, and PickUp tries the broken
                // one again.
                goodUpTo = (int)r.BytesConsumed;
                if (isObject && Item(bytes.AsSpan(start, goodUpTo - start)) is { } item) items.Add(item);
                else skipped++;
            }
        }
        // Without a list goodUpTo is still 0, so PickUp searches the text from its beginning.
        return found;
    }

    // Looks for each later item by its opening: '{' then "key".
    private static void PickUp(byte[] bytes, int from, List<DialogueItem> items, ref int skipped)
    {
        for (int at = from; at < bytes.Length; at++)
        {
            // Here "key" must be the item's first property; an item that opens with "entry" is
            // passed over uncounted, though ReadWhole takes either order.
            if (bytes[at] != (byte)'{' || !KeyFollows(bytes, at + 1)) continue;
            int length = ObjectLength(bytes, at);
            if (length > 0 && Item(bytes.AsSpan(at, length)) is { } item)
            {
                items.Add(item);
                // The loop adds the last 1: an item at 10 of length 40 moves at to 49, then 50. A
                // failed item moves on one byte only, so a good item swallowed by an unclosed one
                // is still found.
                at += length - 1;
            }
            else skipped++;
        }
    }

    private static bool KeyFollows(byte[] bytes, int at)
    {
        while (at < bytes.Length && bytes[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') at++;
        return bytes.AsSpan(at).StartsWith("\"key\""u8);
    }

    /// <summary>
    /// Byte length of the object opening at this position, or 0 when it is broken or never closes.
    /// Reading stops at its closing brace, so damage further on does not matter.
    /// </summary>
    private static int ObjectLength(byte[] bytes, int at)
    {
        try
        {
            var r = new Utf8JsonReader(bytes.AsSpan(at), readerOptions);
            r.Read();
            r.Skip();
            return (int)r.BytesConsumed;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    private static DialogueItem? Item(ReadOnlySpan<byte> json)
    {
        try
        {
            // Parse takes no span, hence the copy; the strings read from the document outlive its
            // disposal.
            using var doc = JsonDocument.Parse(json.ToArray(), documentOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("key", out var key) || key.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("entry", out var entry) || entry.ValueKind != JsonValueKind.Object)
                return null;
            string? en = Text(entry, "en"), vi = Text(entry, "vi");
            // One language is enough to keep an item; the other stays null.
            if (en is null && vi is null) return null;
            return new DialogueItem { key = key.GetString(), entry = new DialogueEntry { en = en, vi = vi } };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
