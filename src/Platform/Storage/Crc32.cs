namespace YokaiBlade.Platform;

/// <summary>The common CRC-32 (IEEE, reflected 0xEDB88320): any single changed bit changes it.</summary>
internal static class Crc32
{
    private static readonly uint[] table = MakeTable();

    public const uint Start = 0xFFFFFFFFu;

    /// <summary>Continues a running checksum (begun with <see cref="Start"/>) over more bytes.</summary>
    public static uint Append(uint state, ReadOnlySpan<byte> data)
    {
        for (int i = 0; i < data.Length; i++) state = table[(state ^ data[i]) & 0xFF] ^ (state >> 8);
        return state;
    }

    public static uint Finish(uint state) => ~state;

    public static uint Of(ReadOnlySpan<byte> data) => Finish(Append(Start, data));

    private static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
