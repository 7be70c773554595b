using SkiaSharp;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Art;

public class SpriteBankTests
{
    private static (SpriteBank Bank, Dictionary<string, int> Paintings) CountingBank(params string[] names)
    {
        var bank = new SpriteBank();
        var paintings = names.ToDictionary(n => n, _ => 0);
        foreach (var n in names) bank.Define(n, 4, 4, c => { paintings[n]++; c.Clear(SKColors.Red); });
        return (bank, paintings);
    }

    [Fact]
    public void Handing_out_a_sprite_paints_nothing_until_its_pixels_are_read()
    {
        var (bank, paintings) = CountingBank("ui/title", "ui/button");
        var title = bank.Get("ui/title");
        _ = bank.Get("ui/button");

        Assert.Equal(4, title.Width);
        Assert.All(paintings.Values, n => Assert.Equal(0, n));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, title.Rgba[..4]);
        Assert.Equal(1, paintings["ui/title"]);
        Assert.Equal(0, paintings["ui/button"]);
        Assert.Same(title, bank.Get("ui/title"));
    }

    [Fact]
    public void A_painter_that_fails_leaves_its_sprite_clear_and_logs_it_once_without_stopping_the_others()
    {
        var bank = new SpriteBank();
        var log = new Log();
        bank.ReportTo(log);
        bank.Define("fx/broken", 3, 2, _ => throw new InvalidOperationException("no brush"));
        bank.Define("fx/fine", 3, 2, c => c.Clear(SKColors.White));
        var broken = bank.Get("fx/broken");

        Assert.Equal(new byte[3 * 2 * 4], broken.Rgba);
        Assert.Same(broken.Rgba, broken.Rgba);
        Assert.Equal(255, bank.Get("fx/fine").Rgba[3]);
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("Sprite 'fx/broken' could not be painted", log.Lines[0]);
    }
}
