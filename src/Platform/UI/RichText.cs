/*
 * Turns label markup into plain text plus colour spans in two passes. FindTags lists the readable
 * tags in source order and Parse pairs closers with openers on a stack; a second walk then drops
 * the matched tags, copies the text between them and cuts a span at each matched colour tag. Tags
 * left unmatched are copied like ordinary text. The working lists and the builder are kept per
 * thread and reused between calls, so Parse clears them before use and returns none of them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace YokaiBlade.Platform;

/// <summary>
/// Reads the markup of labels: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a colour name, quoted
/// or not) up to <c>&lt;/color&gt;</c>, nested freely. <c>b</c>, <c>i</c> and <c>size=N</c> pairs are
/// taken out (the window has one face and one size per label). A tag without its partner, a tag
/// that is not one of these, or a colour it cannot read stays in the text as written.
/// </summary>
public static class RichText
{
    private enum TagKind { Color, Bold, Italic, Size }

    private struct Tag
    {
        /// <summary>
        /// Start is the index of '&lt;' and End is one past '&gt;': in "a&lt;b&gt;" they are 1 and
        /// 4.
        /// </summary>
        public int Start, End;
        public TagKind Kind;
        public bool Close;
        public Vector4 Color;
        public bool Matched;
    }

    private static readonly Dictionary<string, Vector4> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Rgb(0xFF0000), ["green"] = Rgb(0x008000), ["blue"] = Rgb(0x0000FF),
        ["white"] = Rgb(0xFFFFFF), ["black"] = Rgb(0x000000), ["yellow"] = Rgb(0xFFEB04),
        ["cyan"] = Rgb(0x00FFFF), ["aqua"] = Rgb(0x00FFFF), ["magenta"] = Rgb(0xFF00FF),
        ["fuchsia"] = Rgb(0xFF00FF), ["orange"] = Rgb(0xFFA500), ["purple"] = Rgb(0x800080),
        ["grey"] = Rgb(0x808080), ["gray"] = Rgb(0x808080), ["lime"] = Rgb(0x00FF00),
        ["brown"] = Rgb(0xA52A2A), ["maroon"] = Rgb(0x800000), ["navy"] = Rgb(0x000080),
        ["olive"] = Rgb(0x808000), ["silver"] = Rgb(0xC0C0C0), ["teal"] = Rgb(0x008080),
        ["darkblue"] = Rgb(0x0000A0), ["lightblue"] = Rgb(0xADD8E6),
    };

    /// <summary>
    /// These four have no initialisers because a thread-static initialiser runs on one thread only;
    /// Parse creates them on first use in each thread.
    /// </summary>
    [ThreadStatic] private static List<Tag>? tagBuffer;
    [ThreadStatic] private static List<int>? stackBuffer;
    [ThreadStatic] private static List<Vector4>? colorStack;
    [ThreadStatic] private static StringBuilder? builder;

    /// <summary>
    /// Splits <paramref name="source"/> into plain text and colour spans (cleared first). Returns the
    /// plain text; <paramref name="hasColor"/> tells whether any colour tag took effect.
    /// </summary>
    internal static string Parse(string source, List<RichTextSpan> spans, out bool hasColor)
    {
        spans.Clear();
        hasColor = false;
        // Without a '<' the same string comes back and spans stays empty, so callers must use
        // hasColor rather than expect a span covering the text.
        if (source.IndexOf('<') < 0) return source;

        var tags = tagBuffer ??= new List<Tag>();
        var stack = stackBuffer ??= new List<int>();
        tags.Clear();
        stack.Clear();
        FindTags(source, tags);
        bool any = false;
        for (int i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            // An opener that is never closed stays on the stack and blocks those beneath it: in
            // "<b><i></b>" the closer meets the italic tag, so nothing pairs.
            if (!tag.Close) { stack.Add(i); continue; }
            // A closer pairs only with the innermost open tag, and only when that is of its kind.
            if (stack.Count > 0 && tags[stack[^1]].Kind == tag.Kind)
            {
                int open = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                // Tag is a struct, so the changed copy has to be written back into the list.
                var o = tags[open]; o.Matched = true; tags[open] = o;
                tag.Matched = true; tags[i] = tag;
                any = true;
            }
        }
        if (!any) return source;

        var sb = builder ??= new StringBuilder();
        var colors = colorStack ??= new List<Vector4>();
        sb.Clear();
        colors.Clear();
        int pos = 0, spanStart = 0;
        for (int i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            if (!tag.Matched) continue;
            // Copies everything since the last matched tag, including unmatched tags.
            sb.Append(source, pos, tag.Start - pos);
            pos = tag.End;
            if (tag.Kind != TagKind.Color) continue;
            // The span must end before the colour stack changes, since it takes the colour that
            // held for the text already copied. "a<color=red>b</color>c" gives an untagged span at
            // 0, a red one at 1 and an untagged one at 2, each of length 1.
            CloseSpan(spans, colors, spanStart, sb.Length);
            spanStart = sb.Length;
            // The pop cannot hit an empty stack: only matched closers get here, and their openers
            // came first.
            if (tag.Close) colors.RemoveAt(colors.Count - 1);
            else { colors.Add(tag.Color); hasColor = true; }
        }
        sb.Append(source, pos, source.Length - pos);
        CloseSpan(spans, colors, spanStart, sb.Length);
        return sb.ToString();
    }

    /// <summary>The plain text of a label's markup.</summary>
    public static string Strip(string source)
    {
        var spans = new List<RichTextSpan>();
        return Parse(source, spans, out _);
    }

    /// <summary>A colour by name ("red") or hex ("#RRGGBB", "#RRGGBBAA").</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Vector4 color)
    {
        color = default;
        if (value.Length > 1 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) ||
                !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
            // Six digits get full alpha, so FF0000 becomes FF0000FF and both forms unpack alike.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        // Looks the name up without allocating a string; this needs a dictionary comparer that
        // supports spans, as OrdinalIgnoreCase does.
        var lookup = names.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }

    private static void CloseSpan(List<RichTextSpan> spans, List<Vector4> colors, int start, int end)
    {
        // Adjacent tags leave no text between them, so no empty span is added.
        if (end <= start) return;
        bool tagged = colors.Count > 0;
        spans.Add(new RichTextSpan(start, end - start, tagged, tagged ? colors[^1] : Vector4.One));
    }

    private static void FindTags(string s, List<Tag> tags)
    {
        int i = s.IndexOf('<');
        while (i >= 0 && i < s.Length)
        {
            int close = s.IndexOf('>', i + 1);
            if (close < 0) return;
            int nextOpen = s.IndexOf('<', i + 1);
            // A '<' before the next '>' restarts the search there, so a stray '<' in "1 < 2
            // <b>x</b>" does not swallow the real tag.
            if (nextOpen >= 0 && nextOpen < close) { i = nextOpen; continue; }
            if (TryReadTag(s.AsSpan(i + 1, close - i - 1), out var tag))
            {
                tag.Start = i;
                tag.End = close + 1;
                tags.Add(tag);
            }
            i = s.IndexOf('<', close + 1);
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> inner, out Tag tag)
    {
        tag = default;
        bool close = inner.Length > 0 && inner[0] == '/';
        if (close) inner = inner[1..];
        int eq = inner.IndexOf('=');
        var name = eq >= 0 ? inner[..eq] : inner;
        var value = eq >= 0 ? inner[(eq + 1)..] : ReadOnlySpan<char>.Empty;
        // Quotes come off only when both ends match; the length check keeps a lone quote from
        // being sliced as a pair.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        tag.Close = close;
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = TagKind.Color;
            if (close) return eq < 0;
            return eq >= 0 && TryParseColor(value, out tag.Color);
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = TagKind.Size;
            if (close) return eq < 0;
            // The number is only checked and then dropped; an unreadable size leaves the tag in
            // the text.
            return eq >= 0 && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        }
        if (eq >= 0) return false;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag.Kind = TagKind.Bold; return true; }
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { tag.Kind = TagKind.Italic; return true; }
        return false;
    }

    /// <summary>
    /// Opaque colour from 0xRRGGBB: 0xFFA500 gives (1, 165/255, 0, 1).
    /// </summary>
    private static Vector4 Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
