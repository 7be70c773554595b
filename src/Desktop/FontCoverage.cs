/*
 * Tells whether a font can draw a text by parsing the file's raw bytes. HasGlyphs finds the cmap
 * table once, then GlyphIndex looks up each letter in the best subtable, where glyph 0 means
 * missing. Offsets read from the file are used directly; one that points outside the array throws,
 * and HasGlyphs turns that into false.
 */
namespace YokaiBlade.Desktop;

/// <summary>
/// Reads a TrueType/OpenType font's character map (formats 4 and 12, first face of a collection)
/// to tell whether it has glyphs for given letters.
/// </summary>
public static class FontCoverage
{
    public const string VietnameseLetters = "ạảấầẩẫậăắằẳẵặđêếềểễệơớờởỡợưứừửữự";

    /// <summary>True when every letter of <paramref name="text"/> maps to a real glyph; false for unreadable data.</summary>
    public static bool HasGlyphs(byte[] font, string text)
    {
        try
        {
            int cmap = FindCmap(font);
            if (cmap < 0) return false;
            // Runes, not chars, so a surrogate pair is looked up as one code point. An empty text
            // passes once a cmap table is found.
            foreach (var rune in text.EnumerateRunes())
                if (GlyphIndex(font, cmap, rune.Value) == 0) return false;
            return true;
        }
        catch (IndexOutOfRangeException) { return false; }
        catch (ArgumentOutOfRangeException) { return false; }
    }

    private static int FindCmap(byte[] f)
    {
        int face = 0;
        if (U32(f, 0) == 0x74746366) face = (int)U32(f, 12); // 'ttcf': first face
        int tables = U16(f, face + 4);
        for (int i = 0; i < tables; i++)
        {
            // The header takes 12 bytes and each record 16. The table offset at byte 8 counts from
            // the start of the file, even in a collection, so face is not added to it.
            int rec = face + 12 + i * 16;
            if (U32(f, rec) == 0x636D6170) return (int)U32(f, rec + 8); // 'cmap'
        }
        return -1;
    }

    /// <summary>Offset of the best Unicode subtable: a full-range one (format 12) before a BMP one (format 4).</summary>
    private static int BestSubtable(byte[] f, int cmap, out int format)
    {
        int count = U16(f, cmap + 2);
        int best = -1, bestScore = 0;
        format = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            int sub = cmap + (int)U32(f, rec + 4);
            int fmt = U16(f, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (fmt != 4 && fmt != 12)) continue;
            int score = fmt == 12 ? 2 : 1;
            if (score > bestScore)
            {
                bestScore = score;
                best = sub;
                format = fmt;
            }
        }
        return best;
    }

    private static int GlyphIndex(byte[] f, int cmap, int codePoint)
    {
        int sub = BestSubtable(f, cmap, out int format);
        if (sub < 0) return 0;
        return format == 12 ? Format12(f, sub, codePoint) : Format4(f, sub, codePoint);
    }

    private static int Format4(byte[] f, int sub, int c)
    {
        if (c > 0xFFFF) return 0;
        int segX2 = U16(f, sub + 6);
        int ends = sub + 14;
        int starts = ends + segX2 + 2;
        int deltas = starts + segX2;
        int rangeOffsets = deltas + segX2;
        for (int s = 0; s < segX2; s += 2)
        {
            int end = U16(f, ends + s);
            // Segments are sorted by end code, so the first that ends at or after c is the only
            // candidate; if it starts after c, c lies in a gap.
            if (c > end) continue;
            int start = U16(f, starts + s);
            if (c < start) return 0;
            int delta = U16(f, deltas + s);
            int ro = U16(f, rangeOffsets + s);
            // The sum wraps at 16 bits, so a large delta acts as a negative one: c 7841 with delta
            // 57856 gives 65697, hence glyph 161.
            if (ro == 0) return (c + delta) & 0xFFFF;
            // The range offset counts bytes from its own slot in the array, not from the start of
            // the subtable.
            int g = U16(f, rangeOffsets + s + ro + (c - start) * 2);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int Format12(byte[] f, int sub, int c)
    {
        uint groups = U32(f, sub + 12);
        for (uint i = 0; i < groups; i++)
        {
            int g = sub + 16 + (int)i * 12;
            uint start = U32(f, g), end = U32(f, g + 4);
            // Glyphs advance with the codes: a group starting at 7840 with glyph 500 gives 503 for
            // 7843.
            if ((uint)c >= start && (uint)c <= end) return (int)(U32(f, g + 8) + ((uint)c - start));
        }
        return 0;
    }

    private static int U16(byte[] f, int o) => (f[o] << 8) | f[o + 1];

    private static uint U32(byte[] f, int o) => ((uint)f[o] << 24) | ((uint)f[o + 1] << 16) | ((uint)f[o + 2] << 8) | f[o + 3];
}
