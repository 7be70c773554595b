using System.Globalization;
using System.Text.RegularExpressions;

namespace YokaiBlade.Desktop.Tests;

/// <summary>
/// The window's art under a virtual display: a fight's pictures go to the GPU while its scene loads, none in
/// the frames of the fight itself, and no copy of their pixels stays behind.
/// </summary>
public sealed partial class SceneArtWindowTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "yokai-scene-art", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("fight")]
    [InlineData("final")]
    public void A_fight_under_way_sends_no_art_and_its_sent_pictures_keep_no_pixel_copies(string fight)
    {
        Assert.True(VirtualDisplay.Available, "this test needs xvfb-run (apt-get install xvfb)");
        var (code, output) = VirtualDisplay.Run($"dotnet '{VirtualDisplay.Game}' --data-dir '{root}' --bench {fight}", 240);
        Assert.True(code == 0, $"the bench failed ({code}): {output}");

        var during = DuringLine().Match(output);
        Assert.True(during.Success, output);
        Assert.Equal("0", during.Groups[1].Value);
        Assert.Equal("0", during.Groups[2].Value);

        var gpu = GpuLine().Match(output);
        Assert.True(gpu.Success, output);
        int dropped = int.Parse(gpu.Groups[1].Value, CultureInfo.InvariantCulture);
        int again = int.Parse(gpu.Groups[2].Value, CultureInfo.InvariantCulture);
        // Hundreds of pictures went up; only a sprite the canvas and the world both show is painted twice.
        Assert.True(dropped > 200, $"only {dropped} pixel copies were dropped: {output}");
        Assert.True(again <= 3, $"{again} sprites were painted again: {output}");
    }

    [GeneratedRegex(@"art while measuring: (\d+) upload\(s\), (\d+) page\(s\) added")]
    private static partial Regex DuringLine();

    [GeneratedRegex(@"pixel copies dropped (\d+) \(\d+ MB\), painted again (\d+)")]
    private static partial Regex GpuLine();
}
