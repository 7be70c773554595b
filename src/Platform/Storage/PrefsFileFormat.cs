using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace YokaiBlade.Platform;

/// <summary>
/// The text form of the store, UTF-8, one JSON object per line so that a damaged file still gives
/// up every line that survived:
/// <code>
/// {"yokaiblade-prefs":1}
/// {"k":"Level","t":"i","v":5}
/// {"k":"Speed","t":"f","v":"40600000"}
/// {"k":"currentLanguage","t":"s","v":"en"}
/// {"end":3}
/// </code>
/// Floats are written as the eight hex digits of their bits. The last line counts the entries;
/// a file without it, or with any unreadable line, was cut short or damaged.
/// </summary>
internal static class PrefsFileFormat
{
    public const int Version = 1;

    private enum LineKind { Bad, Header, Entry, End }

    public static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps Vietnamese readable in the file; quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every value into <paramref name="output"/>, replacing what it held.</summary>
    public static void Write(Dictionary<string, PrefEntry> values, ArrayBufferWriter<byte> output, Utf8JsonWriter json)
    {
        output.ResetWrittenCount();
        json.Reset(output);
        json.WriteStartObject();
        json.WriteNumber("yokaiblade-prefs"u8, Version);
        json.WriteEndObject();
        EndLine(json, output);

        Span<char> hex = stackalloc char[8];
        foreach (var pair in values)
        {
            var e = pair.Value;
            json.WriteStartObject();
            json.WriteString("k"u8, pair.Key);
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
            json.WriteEndObject();
            EndLine(json, output);
        }

        json.WriteStartObject();
        json.WriteNumber("end"u8, values.Count);
        json.WriteEndObject();
        EndLine(json, output);
    }

    /// <summary>
    /// Adds every readable entry of <paramref name="data"/> to <paramref name="into"/> (later lines win)
    /// and tells whether the file was whole.
    /// </summary>
    public static PrefsReadResult Read(ReadOnlySpan<byte> data, Dictionary<string, PrefEntry> into)
    {
        if (data.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) data = data[3..];
        bool header = false, ended = false;
        int endCount = -1, entries = 0, bad = 0, lineNo = 0;

        while (!data.IsEmpty)
        {
            int nl = data.IndexOf((byte)'\n');
            var line = nl < 0 ? data : data[..nl];
            data = nl < 0 ? default : data[(nl + 1)..];
            line = line.Trim(" \t\r"u8);
            if (line.IsEmpty) continue;
            lineNo++;
            if (ended)
            {
                bad++; // anything after the end line means the file was overwritten in place
                continue;
            }
            switch (ReadLine(line, out string? key, out PrefEntry entry, out int number))
            {
                case LineKind.Header:
                    if (lineNo == 1 && number == Version) header = true;
                    else bad++;
                    break;
                case LineKind.Entry:
                    into[key!] = entry;
                    entries++;
                    break;
                case LineKind.End:
                    ended = true;
                    endCount = number;
                    break;
                default:
                    bad++;
                    break;
            }
        }
        return new PrefsReadResult(header && ended && bad == 0 && endCount == entries, entries, bad);
    }

    private static LineKind ReadLine(ReadOnlySpan<byte> line, out string? key, out PrefEntry entry, out int number)
    {
        key = null;
        entry = default;
        number = 0;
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
                else if (r.ValueTextEquals("yokaiblade-prefs"u8) || r.ValueTextEquals("end"u8))
                {
                    bool end = r.ValueTextEquals("end"u8);
                    if (!r.Read() || r.TokenType != JsonTokenType.Number || !r.TryGetInt32(out number)) return LineKind.Bad;
                    if (end) isEnd = true;
                    else isHeader = true;
                }
                else
                {
                    // A member a later version added: step over its value.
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

    private static void EndLine(Utf8JsonWriter json, ArrayBufferWriter<byte> output)
    {
        json.Flush();
        json.Reset(output); // the next line is a fresh top-level object
        output.GetSpan(1)[0] = (byte)'\n';
        output.Advance(1);
    }
}
