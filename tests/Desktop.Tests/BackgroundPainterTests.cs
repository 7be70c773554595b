/*
 * Checks that sprites taken from a SpriteBank are painted by background threads without being
 * asked for. The tests define sprites with paint callbacks, start a BackgroundPainter, call Get on
 * the bank, and poll IsPainted until a deadline. MayPaintAhead is the gate that holds the threads
 * back.
 */
using SkiaSharp;
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class BackgroundPainterTests
{
    [Fact]
    public void Sprites_handed_out_are_painted_in_the_background_once_each_while_the_game_reads_some_itself()
    {
        var bank = new SpriteBank();
        const int count = 120;
        // One counter a sprite, raised with Interlocked because callbacks run on several threads;
        // a sprite painted twice would read 2.
        var paintings = new int[count];
        for (int i = 0; i < count; i++)
        {
            // The callback runs later and would see the shared loop variable at its final value,
            // so each keeps its own copy.
            int n = i;
            bank.Define("s/" + n, 24, 24, c => { Interlocked.Increment(ref paintings[n]); c.Clear(SKColors.Blue); });
        }
        var log = new Log();
        using var painter = new BackgroundPainter(bank, log, threads: 3);

        // ToList makes Get run once for each sprite here, not again at every later pass over the
        // list.
        var sprites = Enumerable.Range(0, count).Select(i => bank.Get("s/" + i)).ToList();
        // The game's own thread needs every third one now, as a first frame does.
        for (int i = 0; i < count; i += 3) Assert.Equal(255, sprites[i].Rgba[3]);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (sprites.Any(s => !s.IsPainted) && DateTime.UtcNow < deadline) Thread.Sleep(5);

        Assert.All(sprites, s => Assert.True(s.IsPainted, s.Name + " was never painted"));
        Assert.All(paintings, n => Assert.Equal(1, n));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Painters_held_back_paint_nothing_ahead_and_go_on_once_let_go()
    {
        var bank = new SpriteBank();
        for (int i = 0; i < 8; i++) bank.Define("s/" + i, 8, 8, c => c.Clear(SKColors.Green));
        bool allowed = false;
        using var painter = new BackgroundPainter(bank, new Log(), threads: 2) { MayPaintAhead = () => Volatile.Read(ref allowed) };

        var sprites = Enumerable.Range(0, 8).Select(i => bank.Get("s/" + i)).ToList();
        // Gives the threads time to paint wrongly before the check.
        Thread.Sleep(300);
        Assert.All(sprites, s => Assert.False(s.IsPainted, s.Name + " was painted while the painters were held back"));

        // Pairs with the Volatile.Read in the gate, so painter threads see the change.
        Volatile.Write(ref allowed, true);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (sprites.Any(s => !s.IsPainted) && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.All(sprites, s => Assert.True(s.IsPainted, s.Name + " was never painted"));
    }
}
