/*
 * Draws the sprite clips whose names start with SHEET_PREFIX as PNG strips, one file per clip with
 * its frames side by side, for looking at by eye. Without that variable it returns at once and
 * passes, so an ordinary test run writes nothing.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art;

namespace YokaiBlade.Game.Tests;

public class ZzSheetDump
{
    [Fact]
    public void Dump()
    {
        var prefix = Environment.GetEnvironmentVariable("SHEET_PREFIX");
        if (string.IsNullOrEmpty(prefix)) return;
        var bank = SpriteBank.CreateDefault();
        var clips = bank.ClipNames.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(c => c).ToList();
        foreach (var clip in clips)
        {
            var frames = bank.Clip(clip);
            // The largest width and height make the cell, so frames of unequal size do not
            // overlap; smaller ones sit at the cell's top left.
            int w = frames.Max(f => f.Width), h = frames.Max(f => f.Height);
            using var sheet = new SKBitmap(w * frames.Length, h);
            using var c = new SKCanvas(sheet);
            c.Clear(new SKColor(90, 100, 120));
            for (int i = 0; i < frames.Length; i++)
            {
                var f = frames[i];
                using var bmp = new SKBitmap(new SKImageInfo(f.Width, f.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
                System.Runtime.InteropServices.Marshal.Copy(f.Rgba, 0, bmp.GetPixels(), f.Rgba.Length);
                c.DrawBitmap(bmp, i * w, 0);
            }
            using var img = SKImage.FromBitmap(sheet);
            using var data = img.Encode(SKEncodedImageFormat.Png, 90);
            // A slash in a clip name would be read as a folder. The target folder must already
            // exist, as WriteAllBytes does not create it.
            File.WriteAllBytes("/tmp/sheets/" + clip.Replace('/', '_') + ".png", data.ToArray());
        }
    }
}
