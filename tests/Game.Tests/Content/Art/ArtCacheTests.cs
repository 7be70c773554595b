/*
 * Checks that painted pictures are kept on disk between runs, and that a damaged, outdated or
 * unwritable cache still gives the right pixels. Run plays one start of the game: a new bank and
 * log over the same folder, with a painter that counts its calls. The tests compare pixels and
 * that count across runs, and OnlyFile finds the kept file so that it can be damaged or its folder
 * watched.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Art;

/// <summary>Each run is a new bank over the same data folder, as a restarted game is.</summary>
public sealed class ArtCacheTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "yokai-art-cache", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Counts painter calls across the runs of one test. xUnit builds a new instance for each case,
    /// so it starts at 0 along with a fresh root.
    /// </summary>
    private int paintings;

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private (Sprite Sprite, Log Log) Run(string version = "build 1")
    {
        var bank = new SpriteBank();
        var log = new Log();
        bank.ReportTo(log);
        bank.Cache = new ArtCache(root, version, log);
        bank.Define("hub/torii", 40, 30, c =>
        {
            Interlocked.Increment(ref paintings);
            c.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = new SKColor(200, 40, 30), IsAntialias = true };
            c.DrawCircle(20, 15, 12, paint);
        });
        return (bank.Get("hub/torii"), log);
    }

    /// <summary>
    /// Waits up to ten seconds for exactly one kept picture, then fails with the log if there are
    /// none or several.
    /// </summary>
    private string OnlyFile(Log? log = null)
    {
        // Another build's folder goes in the background: listing while it is being removed may see it half gone.
        string[] files = Array.Empty<string>();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        do
        {
            try { files = Directory.GetFiles(root, "*.px", SearchOption.AllDirectories); }
            catch (DirectoryNotFoundException) { files = Array.Empty<string>(); }
            if (files.Length == 1) break;
            Thread.Sleep(10);
        }
        while (DateTime.UtcNow < deadline);
        // What the bank said tells why a picture was not kept, should that ever happen.
        Assert.True(files.Length == 1, $"{files.Length} kept pictures; the log: " + string.Join(" | ", log?.Lines ?? Array.Empty<string>()));
        return files[0];
    }

    [Fact]
    public void A_picture_painted_once_is_read_back_by_the_next_run_without_painting()
    {
        var first = Run().Sprite.Rgba;
        var (again, log) = Run();

        Assert.Equal(first, again.Rgba);
        Assert.Equal(1, paintings);
        // A clean read-back may log debug lines only; a warning would mean the kept copy was not
        // simply accepted.
        Assert.DoesNotContain(log.Lines, l => !l.StartsWith("Debug", StringComparison.Ordinal));
    }

    public static TheoryData<string> Damage => new() { "truncated", "payload byte flipped", "other size in header", "empty", "not ours" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_copy_is_never_trusted_it_is_painted_again_and_rewritten(string damage)
    {
        var truth = Run().Sprite.Rgba;
        string file = OnlyFile();
        var bytes = File.ReadAllBytes(file);
        bytes = damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "payload byte flipped" => Flip(bytes, bytes.Length - 8),
            "other size in header" => Flip(bytes, 8),
            "empty" => Array.Empty<byte>(),
            _ => "just some text that is not a picture"u8.ToArray(),
        };
        File.WriteAllBytes(file, bytes);

        // The first run painted once and this one has to paint again, making 2. The run after it
        // stays at 2 only if the damaged file was replaced with a good one.
        Assert.Equal(truth, Run().Sprite.Rgba);
        Assert.Equal(2, paintings);
        Assert.Equal(truth, Run().Sprite.Rgba);
        Assert.Equal(2, paintings);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // XOR with a non-zero value is certain to change the byte. The array is altered in place
        // and handed back.
        bytes[at] ^= 0x21;
        return bytes;
    }

    [Fact]
    public void Changed_painters_paint_again_and_the_old_builds_pictures_are_removed()
    {
        var (first, firstLog) = Run("build 1");
        _ = first.Rgba;
        string old = Path.GetDirectoryName(OnlyFile(firstLog))!;
        var (second, secondLog) = Run("build 2");
        _ = second.Rgba;

        Assert.Equal(2, paintings);
        // The old folder is removed in the background, so the test polls for it instead of
        // checking at once.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (Directory.Exists(old) && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.False(Directory.Exists(old));
        Assert.NotEqual(old, Path.GetDirectoryName(OnlyFile(secondLog)));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_leaves_painting_whole_and_warns_once()
    {
        // WriteAllText does not create folders, so the parent has to exist first. A file at root
        // then keeps the cache from making its folder there.
        Directory.CreateDirectory(Path.GetDirectoryName(root)!);
        File.WriteAllText(root, "a file where the cache's folder should be");
        try
        {
            var (sprite, log) = Run();
            // This is the alpha of pixel (20, 15), the circle's centre: (15 * 40 + 20) * 4 + 3 =
            // 2483 in a 40-wide picture of four bytes a pixel.
            Assert.Equal(255, sprite.Rgba[(15 * 40 + 20) * 4 + 3]);
            Assert.Equal(1, log.Count(LogLevel.Warning));
            Assert.Equal(0, log.Count(LogLevel.Error));
            // With nothing kept, the second run has to paint as well, which brings the count to 2.
            _ = Run().Sprite.Rgba;
            Assert.Equal(2, paintings);
        }
        finally { File.Delete(root); }
    }
}
