using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace YokaiBlade.Platform;

/// <summary>
/// The text form of the store, UTF-8, one JSON object per line so that a damaged file still gives
/// up every line that survived:
/// <code>
/// {"yokaiblade-prefs":1,"g":17,"c":"5A0C33F1"}
/// {"k":"Level","t":"i","v":5,"g":17,"c":"0B6E2A94"}
/// {"k":"Speed","t":"f","v":"40600000","g":17,"c":"C2D17F08"}
/// {"end":2,"g":17,"c":"9E4B6D20"}
/// </code>
/// Floats are written as the eight hex digits of their bits. "g" is the save's generation, one
/// higher at every save, so the newest of several copies can be told apart. "c" is the CRC-32 of
/// the line up to it; on the end line it covers the whole file up to it. The last line counts the
/// entries: a file without it, or with any line that fails its check, was cut short or damaged.
/// Files of the first format, without "g" and "c", are still read; readers of that format step
/// over the two members, so they still read this one.
/// </summary>
internal static class PrefsFileFormat
{
    public const int Version = 1;

    private enum LineKind { Bad, Header, Entry, End }

    // ,"c":"XXXXXXXX"}
    private const int SumSuffixLength = 16;

    public static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps Vietnamese readable in the file; quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every value into <paramref name="output"/>, replacing what it held.</summary>
    public static void Write(List<KeyValuePair<string, PrefEntry>> values, long generation,
        ArrayBufferWriter<byte> output, ArrayBufferWriter<byte> line, Utf8JsonWriter json)
    {
        output.ResetWrittenCount();
        Begin(line, json);
        json.WriteNumber("yokaiblade-prefs"u8, Version);
        json.WriteNumber("g"u8, generation);
        EndLine(line, json, output, wholeFile: false);

        Span<char> hex = stackalloc char[8];
        for (int i = 0; i < values.Count; i++)
        {
            var e = values[i].Value;
            Begin(line, json);
            json.WriteString("k"u8, values[i].Key);
            switch (e.Kind)
            {
                case PrefKind.Int:
                    json.WriteString("t"u8, "i"u8);
                    json.WriteNumber("v"u8, e.Bits);
                    break;
                case PrefKind.Float:
                    json.WriteString("t"u8, "f"u8);
                    ((uint)e.Bits).TryFormat(hex, out _, "X8", CultureInfo.InvariantCulture);
                    json.WriteString("v"u8, hex);
                    break;
                default:
                    json.WriteString("t"u8, "s"u8);
                    json.WriteString("v"u8, e.Text ?? "");
                    break;
            }
            json.WriteNumber("g"u8, generation);
            EndLine(line, json, output, wholeFile: false);
        }

        Begin(line, json);
        json.WriteNumber("end"u8, values.Count);
        json.WriteNumber("g"u8, generation);
        EndLine(line, json, output, wholeFile: true);
    }

    /// <summary>
    /// Adds every entry of <paramref name="data"/> that passes its check to <paramref name="into"/>
    /// (later lines win) and tells whether the file was whole and which save wrote it.
    /// </summary>
    public static PrefsReadResult Read(ReadOnlySpan<byte> data, Dictionary<string, PrefEntry> into)
    {
        if (data.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) data = data[3..];

        // A file where any line carries a good checksum is of the checked format: there a line
        // without one is damage. A file where none does is of the first format.
        bool checkedFormat = false;
        var prefix = new FilePrefix();
        for (int at = 0; at < data.Length;)
        {
            var line = NextLine(data, ref at, out int start);
            if (!line.IsEmpty && SumHolds(data, ref prefix, start, line)) { checkedFormat = true; break; }
        }

        bool header = false, ended = false;
        long generation = checkedFormat ? -1 : 0;
        int endCount = -1, entries = 0, bad = 0, lineNo = 0;
        var pending = new List<(string Key, PrefEntry Entry, long Gen)>();
        prefix = new FilePrefix();

        for (int at = 0; at < data.Length;)
        {
            var line = NextLine(data, ref at, out int start);
            if (line.IsEmpty) continue;
            lineNo++;
            if (ended || (checkedFormat && !SumHolds(data, ref prefix, start, line)))
            {
                bad++; // after the end line: the file was overwritten in place
                continue;
            }
            var kind = ReadLine(line, out string? key, out PrefEntry entry, out int number, out long gen, out bool hasGen);
            if (checkedFormat && !hasGen) kind = LineKind.Bad;
            switch (kind)
            {
                case LineKind.Header:
                    if (lineNo == 1 && number == Version)
                    {
                        header = true;
                        if (checkedFormat) generation = gen;
                    }
                    else bad++;
                    break;
                case LineKind.Entry:
                    pending.Add((key!, entry, gen));
                    break;
                case LineKind.End:
                    ended = true;
                    endCount = number;
                    if (checkedFormat && generation < 0) generation = gen;
                    else if (checkedFormat && gen != generation) bad++;
                    break;
                default:
                    bad++;
                    break;
            }
        }

        // Without a readable header or end line the entries still name their save.
        if (checkedFormat && generation < 0 && pending.Count > 0) generation = pending[0].Gen;
        foreach (var p in pending)
        {
            if (checkedFormat && p.Gen != generation) { bad++; continue; }
            into[p.Key] = p.Entry;
            entries++;
        }
        bool intact = header && ended && bad == 0 && endCount == entries;
        return new PrefsReadResult(intact, generation, entries, bad, checkedFormat);
    }

    private static ReadOnlySpan<byte> NextLine(ReadOnlySpan<byte> data, ref int at, out int start)
    {
        var rest = data[at..];
        int nl = rest.IndexOf((byte)'\n');
        var line = nl < 0 ? rest : rest[..nl];
        int lead = line.Length - line.TrimStart(" \t\r"u8).Length;
        start = at + lead;
        at = nl < 0 ? data.Length : at + nl + 1;
        return line.Trim(" \t\r"u8);
    }

    /// <summary>The running checksum of the file up to a point, carried forward line by line.</summary>
    private struct FilePrefix
    {
        public uint State;
        public int Length;

        public FilePrefix() => State = Crc32.Start;

        public void AdvanceTo(ReadOnlySpan<byte> data, int end)
        {
            if (end <= Length) return;
            State = Crc32.Append(State, data[Length..end]);
            Length = end;
        }
    }

    /// <summary>True when the line ends in a checksum that matches what it covers.</summary>
    private static bool SumHolds(ReadOnlySpan<byte> data, ref FilePrefix prefix, int start, ReadOnlySpan<byte> line)
    {
        // Each line is passed once, so the whole-file check of an end line costs no more than its own.
        prefix.AdvanceTo(data, start);
        if (line.Length <= SumSuffixLength) return false;
        var suffix = line[^SumSuffixLength..];
        if (!suffix.StartsWith(",\"c\":\""u8) || !suffix.EndsWith("\"}"u8)) return false;
        if (!TryParseHex(suffix.Slice(6, 8), out uint stated)) return false;
        var body = line[..^SumSuffixLength];
        uint crc = body.StartsWith("{\"end\":"u8)
            ? Crc32.Finish(Crc32.Append(prefix.State, body))
            : Crc32.Of(body);
        return crc == stated;
    }

    // Upper-case digits only, as written: another spelling of the same number is damage too.
    private static bool TryParseHex(ReadOnlySpan<byte> digits, out uint value)
    {
        value = 0;
        foreach (byte b in digits)
        {
            int d = b is >= (byte)'0' and <= (byte)'9' ? b - '0' : b is >= (byte)'A' and <= (byte)'F' ? b - 'A' + 10 : -1;
            if (d < 0) return false;
            value = (value << 4) | (uint)d;
        }
        return true;
    }

    private static LineKind ReadLine(ReadOnlySpan<byte> line, out string? key, out PrefEntry entry, out int number,
        out long gen, out bool hasGen)
    {
        key = null;
        entry = default;
        number = 0;
        gen = 0;
        hasGen = false;
        try
        {
            var r = new Utf8JsonReader(line);
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return LineKind.Bad;
            char type = '\0';
            bool hasValue = false, valueIsNumber = false, isHeader = false, isEnd = false;
            int valueInt = 0;
            string? valueText = null;

            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                if (r.ValueTextEquals("k"u8))
                {
                    if (!r.Read() || r.TokenType != JsonTokenType.String) return LineKind.Bad;
                    key = r.GetString();
                }
                else if (r.ValueTextEquals("t"u8))
                {
                    if (!r.Read() || r.TokenType != JsonTokenType.String) return LineKind.Bad;
                    if (r.ValueTextEquals("i"u8)) type = 'i';
                    else if (r.ValueTextEquals("f"u8)) type = 'f';
                    else if (r.ValueTextEquals("s"u8)) type = 's';
                    else return LineKind.Bad;
                }
                else if (r.ValueTextEquals("v"u8))
                {
                    if (!r.Read()) return LineKind.Bad;
                    hasValue = true;
                    if (r.TokenType == JsonTokenType.Number)
                    {
                        if (!r.TryGetInt32(out valueInt)) return LineKind.Bad;
                        valueIsNumber = true;
                    }
                    else if (r.TokenType == JsonTokenType.String) valueText = r.GetString();
                    else return LineKind.Bad;
                }
                else if (r.ValueTextEquals("g"u8))
                {
                    if (!r.Read() || r.TokenType != JsonTokenType.Number || !r.TryGetInt64(out gen) || gen < 0) return LineKind.Bad;
                    hasGen = true;
                }
                else if (r.ValueTextEquals("yokaiblade-prefs"u8) || r.ValueTextEquals("end"u8))
                {
                    bool end = r.ValueTextEquals("end"u8);
                    if (!r.Read() || r.TokenType != JsonTokenType.Number || !r.TryGetInt32(out number)) return LineKind.Bad;
                    if (end) isEnd = true;
                    else isHeader = true;
                }
                else
                {
                    // A member a later version added (or the checksum): step over its value.
                    if (!r.Read()) return LineKind.Bad;
                    r.Skip();
                }
            }
            if (r.TokenType != JsonTokenType.EndObject || r.Read()) return LineKind.Bad;

            if (key is null)
            {
                if (isHeader && !isEnd && !hasValue) return LineKind.Header;
                if (isEnd && !isHeader && !hasValue) return LineKind.End;
                return LineKind.Bad;
            }
            if (!hasValue || isHeader || isEnd) return LineKind.Bad;
            switch (type)
            {
                case 'i' when valueIsNumber:
                    entry = PrefEntry.OfInt(valueInt);
                    return LineKind.Entry;
                case 'f' when valueText is { Length: 8 }
                    && uint.TryParse(valueText, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits):
                    entry = new PrefEntry(PrefKind.Float, (int)bits, null);
                    return LineKind.Entry;
                case 's' when valueText is not null:
                    entry = PrefEntry.OfString(valueText);
                    return LineKind.Entry;
                default:
                    return LineKind.Bad;
            }
        }
        catch (JsonException)
        {
            return LineKind.Bad;
        }
        catch (InvalidOperationException)
        {
            return LineKind.Bad; // text that is not valid UTF-8
        }
    }

    private static void Begin(ArrayBufferWriter<byte> line, Utf8JsonWriter json)
    {
        line.ResetWrittenCount();
        json.Reset(line); // every line is a fresh top-level object
        json.WriteStartObject();
    }

    // The object is closed by hand after its checksum member, which covers everything before it.
    private static void EndLine(ArrayBufferWriter<byte> line, Utf8JsonWriter json, ArrayBufferWriter<byte> output, bool wholeFile)
    {
        json.Flush();
        var body = line.WrittenSpan;
        uint crc = wholeFile
            ? Crc32.Finish(Crc32.Append(Crc32.Append(Crc32.Start, output.WrittenSpan), body))
            : Crc32.Of(body);
        var dest = output.GetSpan(body.Length + SumSuffixLength + 1);
        body.CopyTo(dest);
        int n = body.Length;
        ",\"c\":\""u8.CopyTo(dest[n..]);
        n += 6;
        for (int shift = 28; shift >= 0; shift -= 4) dest[n++] = (byte)"0123456789ABCDEF"[(int)((crc >> shift) & 0xF)];
        dest[n++] = (byte)'"';
        dest[n++] = (byte)'}';
        dest[n++] = (byte)'\n';
        output.Advance(n);
    }
}
