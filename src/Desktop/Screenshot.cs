using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>The window's picture saved as a PNG, fully opaque.</summary>
public static class Screenshot
{
    /// <summary>Saves the back buffer to <paramref name="path"/>; false (with the error logged) when it could not be saved.</summary>
    public static bool Save(GraphicsDevice device, string path, Log log)
    {
        try
        {
            var pp = device.PresentationParameters;
            int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
            var pixels = new Color[w * h];
            device.GetBackBufferData(pixels);
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            using var tex = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            tex.SetData(pixels);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            tex.SaveAsPng(file, w, h);
            return true;
        }
        catch (Exception ex)
        {
            log.Error($"The screenshot could not be saved to {path}: {ex.Message}");
            return false;
        }
    }
}
