/*
 * Tags a value with its kind; the factories leave the unused field 0 or null, so SameAs can
 * compare all three.
 */
namespace YokaiBlade.Platform;

/// <summary>One stored value. Floats are kept as their bits so that every NaN and -0 survives.</summary>
internal readonly struct PrefEntry
{
    public readonly PrefKind Kind;
    public readonly int Bits;
    public readonly string? Text;

    public PrefEntry(PrefKind kind, int bits, string? text)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
    }

    public static PrefEntry OfInt(int value) => new(PrefKind.Int, value, null);
    /// <summary>
    /// 1.5f gives Bits 0x3FC00000.
    /// </summary>
    public static PrefEntry OfFloat(float value) => new(PrefKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static PrefEntry OfString(string value) => new(PrefKind.String, 0, value);

    /// <summary>
    /// Compares floats by bits, so storing the same NaN again counts as unchanged, while 0f and -0f
    /// differ.
    /// </summary>
    public bool SameAs(in PrefEntry other) =>
        Kind == other.Kind && Bits == other.Bits && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
