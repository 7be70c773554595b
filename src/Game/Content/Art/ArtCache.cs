using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Art;

/// <summary>
/// Painted pixels kept on disk in the data folder, so a later run reads its pictures back instead of
/// painting them again. The files of one build of the painters live in a folder named after that build
/// (<see cref="CodeVersion"/>): a changed painter never meets an old picture, and the folders of other
/// builds are deleted. Each file is checked whole (header, size and zlib's checksum); a damaged,
/// truncated or unreadable one is painted again and rewritten, never trusted. Safe from any thread.
/// </summary>
public sealed class ArtCache
{
    /// <summary>The cache's folder inside the data folder.</summary>
    public const string FolderName = "art-cache";

    private const uint Magic = 0x58504259; // "YBPX"
    private const int FormatVersion = 1;
    private const int HeaderSize = 16;
    private const string TemporarySuffix = ".tmp";

    private readonly string folder;
    private readonly Log? log;
    // A folder that did not exist at the start holds nothing to read: a first run skips the look-ups.
    private readonly bool startedEmpty;
    private int writeFailed, damagedReported;

    /// <param name="root">The cache's own folder in the data folder.</param>
    /// <param name="version">What drew the pictures; files under another version are never read.</param>
    public ArtCache(string root, string version, Log? log)
    {
        this.log = log;
        string name = Hex(SHA256.HashData(Encoding.UTF8.GetBytes(version)))[..16];
        folder = Path.Combine(root, name);
        startedEmpty = !Directory.Exists(folder);
        DeleteOtherVersions(root, name);
    }

    /// <summary>What drew the pictures: the game's own code, the drawing library's version and the runtime's (its maths).</summary>
    public static string CodeVersion =>
        typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId + "/" + typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version + "/" + Environment.Version;

    /// <summary>The cached pixels of a picture of this name and size, or null when there is no whole copy.</summary>
    public byte[]? TryLoad(string name, int width, int height)
    {
        if (startedEmpty) return null;
        string path = PathOf(name, width, height);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
                return Damaged(path);
            var pixels = new byte[width * height * 4];
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            z.ReadExactly(pixels);
            // Reading past the end checks zlib's checksum of the whole picture, and that nothing follows.
            return z.Read(stackalloc byte[1]) == 0 && file.Position == file.Length ? pixels : Damaged(path);
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Damaged(path);
        }
    }

    /// <summary>Keeps freshly painted pixels for the next run: written beside and renamed in, so a reader never sees half a file.</summary>
    public void Store(string name, int width, int height, byte[] pixels)
    {
        if (Volatile.Read(ref writeFailed) != 0) return;
        string path = PathOf(name, width, height);
        string temporary = path + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
                file.Write(header);
                using var z = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true);
                z.Write(pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            if (Interlocked.Exchange(ref writeFailed, 1) == 0)
                log?.Warning($"Painted pictures can't be kept in '{folder}' ({ex.Message}); they are painted again each run.");
        }
    }

    private byte[]? Damaged(string path)
    {
        if (Interlocked.Exchange(ref damagedReported, 1) == 0)
            log?.Debug($"A damaged picture in the art cache ('{Path.GetFileName(path)}') is painted again.");
        return null;
    }

    private string PathOf(string name, int width, int height) =>
        Path.Combine(folder, Hex(SHA256.HashData(Encoding.UTF8.GetBytes($"{name}|{width}|{height}")))[..32] + ".px");

    private static string Hex(byte[] hash) => Convert.ToHexStringLower(hash);

    /// <summary>
    /// Pictures of other builds are never read again: the folders there are now go, in the background (a
    /// folder made later, by another build's run, is not touched), and so do half-written files a run that
    /// stopped mid-write left (old enough not to be another run's own).
    /// </summary>
    private void DeleteOtherVersions(string root, string keep)
    {
        string[] others;
        try
        {
            others = Directory.Exists(root)
                ? Directory.GetDirectories(root).Where(d => !string.Equals(Path.GetFileName(d), keep, StringComparison.Ordinal)).ToArray()
                : Array.Empty<string>();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            others = Array.Empty<string>();
        }
        bool mayHaveTemporaries = !startedEmpty;
        if (others.Length == 0 && !mayHaveTemporaries) return;
        Task.Run(() =>
        {
            try
            {
                foreach (var dir in others) Directory.Delete(dir, recursive: true);
                if (!mayHaveTemporaries) return;
                var stale = DateTime.UtcNow.AddMinutes(-10);
                foreach (var file in Directory.GetFiles(folder, "*" + TemporarySuffix))
                    if (File.GetLastWriteTimeUtc(file) < stale) File.Delete(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log?.Debug($"Old pictures in '{root}' could not all be removed ({ex.Message}).");
            }
        });
    }
}
