/*
 * Pins down when a SpriteBank paints and what it records. Define stores a painter, Get hands out a
 * sprite without running it, and the painter runs when Rgba is first read or when PaintNext
 * reaches that sprite. The tests use tiny pictures and count painter calls to see which of the two
 * happened.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Art;

public class SpriteBankTests
{
    /// <summary>
    /// Each painter adds one to its own entry in the returned dictionary, so a test can tell
    /// exactly which sprites were painted and how often.
    /// </summary>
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
        // Reading Rgba is what triggers the painting; red comes out as the bytes 255, 0, 0, 255.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, title.Rgba[..4]);
        Assert.Equal(1, paintings["ui/title"]);
        Assert.Equal(0, paintings["ui/button"]);
        Assert.Same(title, bank.Get("ui/title"));
    }

    [Fact]
    public void Painting_ahead_takes_the_sprites_handed_out_oldest_first_and_skips_those_already_drawn()
    {
        var (bank, paintings) = CountingBank("a", "b", "c");
        var a = bank.Get("a");
        var b = bank.Get("b");
        var c = bank.Get("c");
        // Paints b out of turn, so PaintNext has to pass over it and go from a straight to c.
        _ = b.Rgba;

        Assert.True(bank.PaintNext());
        Assert.True(a.IsPainted);
        Assert.False(c.IsPainted);
        Assert.True(bank.PaintNext());
        Assert.True(c.IsPainted);
        Assert.False(bank.PaintNext());
        Assert.All(paintings.Values, n => Assert.Equal(1, n));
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

        // The failed painting still yields a full-sized buffer, 3 * 2 pixels of 4 zero bytes, so
        // readers need no special case.
        Assert.Equal(new byte[3 * 2 * 4], broken.Rgba);
        Assert.Same(broken.Rgba, broken.Rgba);
        Assert.Equal(255, bank.Get("fx/fine").Rgba[3]);
        // Rgba has been read three times by now, yet the failure is logged once.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("Sprite 'fx/broken' could not be painted", log.Lines[0]);
    }

    [Fact]
    public void The_bank_lists_its_sprites_in_the_order_handed_out_and_counts_every_painting_of_their_pixels()
    {
        var (bank, _) = CountingBank("hero/run/0", "fx/spark", "ui/panel");
        var spark = bank.Get("fx/spark");
        var hero = bank.Get("hero/run/0");
        _ = bank.Get("fx/spark");

        Assert.Equal(new[] { spark, hero }, bank.HandedOut);
        Assert.Equal(0, bank.PaintedBytes);
        _ = spark.Rgba;
        spark.ReleasePixels();
        _ = spark.Rgba;
        _ = hero.Rgba;
        // Spark is painted twice because its pixels were released in between, and hero once: 3
        // paintings of 4 * 4 pixels at 4 bytes make 192.
        Assert.Equal(3 * 4 * 4 * 4, bank.PaintedBytes);
    }

    [Fact]
    public void Sprites_first_asked_for_while_sending_is_deferred_stay_off_the_hand_out_list_even_when_asked_again()
    {
        var (bank, _) = CountingBank("hero/1/run/0", "hero/1/run/1", "hero/0/run/0");
        Sprite later, alsoLater;
        using (bank.DeferSending())
        {
            later = bank.Get("hero/1/run/0");
            // The inner scope closes before the outer one, so this covers nested deferral.
            using (bank.DeferSending()) alsoLater = bank.Get("hero/1/run/1");
        }
        var now = bank.Get("hero/0/run/0");
        Assert.Same(later, bank.Get("hero/1/run/0"));

        Assert.Equal(new[] { now }, bank.HandedOut);
        // Only now is on the list, so the second call finds nothing to do although later is still
        // unpainted.
        Assert.True(bank.PaintNext());
        Assert.False(bank.PaintNext());
        Assert.False(later.IsPainted);
        // Deferral keeps a sprite off the list but does not stop it from being painted when its
        // pixels are read.
        Assert.Equal(4 * 4 * 4, alsoLater.Rgba.Length);
    }
}
