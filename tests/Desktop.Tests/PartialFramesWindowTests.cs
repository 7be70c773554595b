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

    private (byte[] parts, byte[] whole) Both(Func<string, string, string> script)
    {
        Directory.CreateDirectory(root);
        string parts = Path.Combine(root, "parts.png"), whole = Path.Combine(root, "whole.png");
        var (code, output) = VirtualDisplay.Run(script(parts, "") + " && " + script(whole, "--whole-frames"), 120);
        Assert.True(code == 0 && File.Exists(parts) && File.Exists(whole), $"the runs failed ({code}): {output}");
        return (File.ReadAllBytes(parts), File.ReadAllBytes(whole));
    }

    [Fact]
    public void A_window_resized_to_another_shape_draws_its_letterboxed_canvas_alike_both_ways()
    {
        Assert.True(VirtualDisplay.Available && File.Exists("/usr/bin/xdotool"), "this test needs xvfb-run and xdotool (apt-get install xvfb xdotool)");
        string game = VirtualDisplay.Game;
        // Smaller and of another shape: the canvas is scaled and bars lie beside it.
        var (parts, whole) = Both((shot, extra) => $"""
            (dotnet '{game}' --data-dir '{root}/{Path.GetFileNameWithoutExtension(shot)}' --scene 'Waiting Hall' --screenshot '{shot}' --frames 420 {extra} &
            pid=$!
            xdotool search --sync --name 'Yokai Blade' > /dev/null
            sleep 2
            xdotool search --name 'Yokai Blade' windowsize 1000 700
            wait $pid)
            """);
        // The PNG header's width and height, big-endian after the signature and the chunk's length and type.
        Assert.Equal((1000, 700), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(parts.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(parts.AsSpan(20))));
        Assert.Equal(whole, parts);
    }

    [Theory]
    // Clouds drifting over the sky, falling petals and the tutorial's panel, over a backdrop read back once.
    [InlineData("--scene 'Waiting Hall'", 240)]
    // A camera that walks and stops, a crowd, skills and floating numbers over a backdrop composed opaque.
    [InlineData("--bench fight", 420)]
    public void Drawing_what_changed_gives_the_picture_of_whole_frames(string run, int frames)
    {
        Assert.True(VirtualDisplay.Available, "this test needs xvfb-run (apt-get install xvfb)");
        string game = VirtualDisplay.Game;
        var (parts, whole) = Both((shot, extra) =>
            $"dotnet '{game}' --data-dir '{root}/{Path.GetFileNameWithoutExtension(shot)}' {run} --screenshot '{shot}' --frames {frames} {extra}");
        Assert.Contains("only what changes is drawn again", File.ReadAllText(Path.Combine(root, "parts", "yokaiblade.log")), StringComparison.Ordinal);
        Assert.Equal(whole, parts);
    }
}
