using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Whether the back buffer still shows the last frame when the next one starts, so that a frame may draw
/// only what changed. Asked only of a software renderer, which keeps one back buffer and copies it out at
/// each swap; a GPU's swap chain hands back older or undefined buffers, and whole frames cost it little.
/// The middle of a whole frame is read just before its swap and again before the next frame draws.
/// </summary>
public sealed class KeptBackBuffer
{
    private const int Side = 16;
    private readonly Color[] before = new Color[Side * Side], after = new Color[Side * Side];
    private readonly bool software;
    private Rectangle spot;
    private int stage; // 0: not asked yet, 1: read before the swap, 2: kept, 3: not kept

    public KeptBackBuffer(string? renderer) => software = IsSoftware(renderer);

    /// <summary>The renderer rasterises on the processor (Mesa's llvmpipe or softpipe, or a plain software rasteriser).</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase));

    public bool Kept => stage == 2;

    /// <summary>After a whole frame is drawn on <paramref name="canvas"/>, before it is swapped.</summary>
    public void AfterWholeFrame(GraphicsDevice device, Rectangle canvas, Log log)
    {
        if (!software || stage != 0 || canvas.Width < Side || canvas.Height < Side) return;
        spot = new Rectangle(canvas.X + (canvas.Width - Side) / 2, canvas.Y + (canvas.Height - Side) / 2, Side, Side);
        stage = Read(device, before, log) ? 1 : 3;
    }

    /// <summary>Before the next frame draws anything.</summary>
    public void BeforeFrame(GraphicsDevice device, Log log)
    {
        if (stage != 1) return;
        stage = Read(device, after, log) && before.AsSpan().SequenceEqual(after) ? 2 : 3;
        log.Debug(stage == 2 ? "The back buffer keeps its frame: only what changes is drawn again." : "The back buffer does not keep its frame: every frame is drawn whole.");
    }

    private bool Read(GraphicsDevice device, Color[] into, Log log)
    {
        try
        {
            device.GetBackBufferData(spot, into, 0, into.Length);
            return true;
        }
        catch (Exception ex)
        {
            log.Warning($"The back buffer could not be read, so every frame is drawn whole: {ex.Message}");
            return false;
        }
    }
}
