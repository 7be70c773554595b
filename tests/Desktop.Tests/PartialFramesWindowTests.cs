namespace YokaiBlade.Desktop.Tests;

/// <summary>
/// Drawing only the tiles that changed over the last frame's picture must give the very pixels of drawing
/// every frame whole: the window run both ways under a virtual display, the screenshots compared byte for byte.
/// </summary>
public sealed class PartialFramesWindowTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "yokai-partial", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Theory]
    // Clouds drifting over the sky, falling petals and the tutorial's panel, over a backdrop read back once.
    [InlineData("--scene 'Waiting Hall'", 240)]
    // A camera that walks and stops, a crowd, skills and floating numbers over a backdrop composed opaque.
    [InlineData("--bench fight", 420)]
    public void Drawing_what_changed_gives_the_picture_of_whole_frames(string run, int frames)
    {
        Assert.True(VirtualDisplay.Available, "this test needs xvfb-run (apt-get install xvfb)");
        Directory.CreateDirectory(root);
        string parts = Path.Combine(root, "parts.png"), whole = Path.Combine(root, "whole.png");
        string game = VirtualDisplay.Game;
        var (code, output) = VirtualDisplay.Run(
            $"dotnet '{game}' --data-dir '{root}/a' {run} --screenshot '{parts}' --frames {frames} && " +
            $"dotnet '{game}' --data-dir '{root}/b' {run} --screenshot '{whole}' --frames {frames} --whole-frames", 120);
        Assert.True(code == 0 && File.Exists(parts) && File.Exists(whole), $"the runs failed ({code}): {output}");
        Assert.Contains("only what changes is drawn again", File.ReadAllText(Path.Combine(root, "a", "yokaiblade.log")), StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(whole), File.ReadAllBytes(parts));
    }
}
