/*
 * Checks FontCoverage.HasGlyphs against small fonts built byte by byte in memory. FontWith wraps a
 * character map from Format4 or Format12 in a table directory, optionally behind a collection
 * header, and Be16 and Be32 write the big-endian numbers that font files use. The offsets are
 * worked out by hand, so a change to a header's size must be carried into them.
 */
namespace YokaiBlade.Desktop.Tests;

public class FontCoverageTests
{
    /// <summary>A font file holding only a character map (all a coverage check reads).</summary>
    private static byte[] FontWith(IEnumerable<int> codePoints, int format, bool collection = false)
    {
        // Segments and groups must ascend by character code without repeats.
        var cps = codePoints.Distinct().OrderBy(c => c).ToArray();
        var sub = format == 12 ? Format12(cps) : Format4(cps);
        var cmap = new List<byte>();
        Be16(cmap, 0); Be16(cmap, 1);
        // Platform 3 with encoding 10 marks a full Unicode map, encoding 1 one limited to 16 bits.
        // The subtable starts at 12, after 4 bytes of header and one 8-byte record.
        Be16(cmap, format == 12 ? 3 : 3); Be16(cmap, format == 12 ? 10 : 1); Be32(cmap, 12);
        cmap.AddRange(sub);

        var font = new List<byte>();
        int faceStart = 0;
        if (collection)
        {
            // Tag, version, face count and face offset take 4 bytes each, so the only face starts
            // at 16.
            font.AddRange("ttcf"u8.ToArray()); Be32(font, 0x00010000); Be32(font, 1); Be32(font, 16);
            faceStart = 16;
        }
        Be32(font, 0x00010000); Be16(font, 1); Be16(font, 16); Be16(font, 0); Be16(font, 0);
        // Table offsets count from the start of the file, even inside a collection: 12 + 16 = 28
        // for a plain font and 44 for a collection.
        font.AddRange("cmap"u8.ToArray()); Be32(font, 0); Be32(font, faceStart + 12 + 16); Be32(font, cmap.Count);
        font.AddRange(cmap);
        return font.ToArray();
    }

    private static byte[] Format4(int[] cps)
    {
        // One segment per character (glyph i+1), then the closing 0xFFFF segment.
        int seg = cps.Length + 1;
        var b = new List<byte>();
        // The length is 14 header bytes, 2 of padding and four 2-byte arrays. Three letters make 4
        // segments, so 16 + 4 * 8 = 48.
        Be16(b, 4); Be16(b, 16 + seg * 8); Be16(b, 0); Be16(b, seg * 2); Be16(b, 0); Be16(b, 0); Be16(b, 0);
        foreach (var c in cps) Be16(b, c);
        Be16(b, 0xFFFF);
        Be16(b, 0);
        foreach (var c in cps) Be16(b, c);
        Be16(b, 0xFFFF);
        // The glyph is code plus delta modulo 65536. For "a" (97) as the first letter the delta is
        // -96, stored as 0xFFA0, which gives glyph 1; glyph 0 would mean missing.
        for (int i = 0; i < cps.Length; i++) Be16(b, (i + 1 - cps[i]) & 0xFFFF);
        // 0xFFFF + 1 wraps to 0, so the closing segment maps to no glyph.
        Be16(b, 1);
        for (int i = 0; i < seg; i++) Be16(b, 0);
        return b.ToArray();
    }

    private static byte[] Format12(int[] cps)
    {
        var b = new List<byte>();
        Be16(b, 12); Be16(b, 0); Be32(b, 16 + cps.Length * 12); Be32(b, 0); Be32(b, cps.Length);
        // Each group is first code, last code and first glyph; here it spans one character.
        for (int i = 0; i < cps.Length; i++) { Be32(b, cps[i]); Be32(b, cps[i]); Be32(b, i + 1); }
        return b.ToArray();
    }

    private static void Be16(List<byte> b, int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }
    private static void Be32(List<byte> b, int v) { Be16(b, v >> 16); Be16(b, v & 0xFFFF); }

    private static IEnumerable<int> Letters(string s) => s.EnumerateRunes().Select(r => r.Value);

    [Theory]
    [InlineData(4, false)]
    [InlineData(12, false)]
    [InlineData(4, true)]
    public void A_font_with_every_Vietnamese_letter_passes(int format, bool collection)
    {
        var font = FontWith(Letters("abc" + FontCoverage.VietnameseLetters), format, collection);
        Assert.True(FontCoverage.HasGlyphs(font, FontCoverage.VietnameseLetters));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void One_missing_letter_fails_the_font(int format)
    {
        var font = FontWith(Letters(FontCoverage.VietnameseLetters.Replace("ự", "")), format);
        Assert.False(FontCoverage.HasGlyphs(font, FontCoverage.VietnameseLetters));
        Assert.True(FontCoverage.HasGlyphs(font, "ạđ"));
    }

    [Fact]
    public void A_Latin_only_font_fails()
    {
        // The range ends at 0x17E, which includes "ã" but not letters such as "ạ" at 0x1EA1.
        var font = FontWith(Enumerable.Range(0x20, 0x17F - 0x20), 4);
        Assert.True(FontCoverage.HasGlyphs(font, "Bn dã"));
        Assert.False(FontCoverage.HasGlyphs(font, FontCoverage.VietnameseLetters));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(40)]
    public void Damaged_data_is_not_a_font(int length)
    {
        var font = FontWith(Letters(FontCoverage.VietnameseLetters), 4);
        // Forty bytes keep the 28-byte directory and the 12-byte map header but cut off the
        // subtable they point to.
        var cut = length == 40 ? font[..40] : new byte[length];
        Assert.False(FontCoverage.HasGlyphs(cut, FontCoverage.VietnameseLetters));
    }
}
