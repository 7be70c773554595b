using System.Text;

namespace YokaiBlade.Desktop;

/// <summary>
/// Text in composed (NFC) form, so a decomposed "ệ" finds the font's single glyph. Strings already
/// composed come back as they are; the others are normalised once and remembered.
/// </summary>
public sealed class NfcCache
{
    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);

    public int Capacity { get; init; } = 4096;
    public int Count => cache.Count;

    public string Get(string text)
    {
        if (text.IsNormalized(NormalizationForm.FormC)) return text;
        if (cache.TryGetValue(text, out var composed)) return composed;
        // Texts that change every frame (timers) would grow this for ever.
        if (cache.Count >= Capacity) cache.Clear();
        composed = text.Normalize(NormalizationForm.FormC);
        cache[text] = composed;
        return composed;
    }
}
