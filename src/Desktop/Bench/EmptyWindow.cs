using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// The yardstick for the game's start: a bare MonoGame window of the same size that clears its first
/// frame, reports how long after the process started that frame was on screen, and closes.
/// </summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Letterbox.ReferenceWidth,
            PreferredBackBufferHeight = Letterbox.ReferenceHeight,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Black);

    protected override void EndDraw()
    {
        base.EndDraw();
        Console.WriteLine(BootLine("empty MonoGame window"));
        Exit();
    }

    /// <summary>Milliseconds from the process's start to now, worded for the report.</summary>
    public static string BootLine(string what) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"boot to the first drawn frame ({what}): {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
}
