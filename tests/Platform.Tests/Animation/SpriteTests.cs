/*
 * Checks when a Sprite runs its painter and how long it keeps the pixels. Painters here count
 * their runs, so each test can tell a kept buffer from a fresh painting. Reading Rgba paints on
 * demand, PaintAll and PaintAhead paint before a read, and ReleasePixels drops what a painter can
 * make again. A sprite built straight from a buffer has no painter, so it holds on to that buffer.
 */
namespace YokaiBlade.Platform.Tests.Animation;

public class SpriteTests
{
    [Fact]
    public void A_sprite_with_a_painter_paints_on_its_first_read_and_only_then()
    {
        int paintings = 0;
        // The painter must give width x height x 4 bytes, here 2 x 1 x 4 = 8.
        var sprite = new Sprite("ui/title", 2, 1, () => { paintings++; return new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }; });

        Assert.False(sprite.IsPainted);
        Assert.Equal(0, paintings);
        var first = sprite.Rgba;
        Assert.Same(first, sprite.Rgba);
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, paintings);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, first);
    }

    [Fact]
    public void Threads_reading_an_unpainted_sprite_together_share_one_painting()
    {
        int paintings = 0;
        var sprite = new Sprite("hero/run/0", 16, 16, () =>
        {
            Interlocked.Increment(ref paintings);
            // Keeps the first painting open long enough for the other readers to arrive while it
            // is still running.
            Thread.SpinWait(200_000);
            return new byte[16 * 16 * 4];
        });
        const int readers = 8;
        // Lets the eight threads go at the same moment, since staggered starts could find the
        // sprite already painted.
        using var start = new Barrier(readers);
        var seen = new byte[readers][];
        var threads = Enumerable.Range(0, readers).Select(i => new Thread(() => { start.SignalAndWait(); seen[i] = sprite.Rgba; })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(1, paintings);
        Assert.All(seen, px => Assert.Same(seen[0], px));
    }

    [Fact]
    public void Painting_a_frames_sprites_together_paints_each_unpainted_one_once_and_leaves_the_others()
    {
        var paintings = new int[6];
        var sprites = Enumerable.Range(0, 6).Select(i => new Sprite("petal/" + i, 8, 8, () =>
        {
            Interlocked.Increment(ref paintings[i]);
            return new byte[8 * 8 * 4];
        })).ToList();
        var given = new byte[8 * 8 * 4];
        var ready = new Sprite("ui/button", 8, 8, given);
        // Painted before the batch, so PaintAll has to skip it for its count to stay at 1.
        _ = sprites[2].Rgba;
        // The same sprite may be shown twice in one frame.
        var frame = sprites.Append(ready).Append(sprites[4]).ToList();

        Sprite.PaintAll(frame);

        Assert.All(sprites, s => Assert.True(s.IsPainted));
        Assert.All(paintings, n => Assert.Equal(1, n));
        Assert.Same(given, ready.Rgba);
    }

    [Fact]
    public void A_painter_that_gives_the_wrong_size_is_refused_with_the_sprite_named()
    {
        // A 4 x 4 sprite needs 64 bytes, so 10 are refused at the read, not in the constructor.
        var sprite = new Sprite("fx/slash/2", 4, 4, () => new byte[10]);
        var ex = Assert.Throws<InvalidOperationException>(() => sprite.Rgba);
        Assert.Contains("fx/slash/2", ex.Message);
        Assert.False(sprite.IsPainted);
    }

    [Fact]
    public void Released_pixels_are_painted_again_the_same_on_the_next_read()
    {
        int paintings = 0;
        var sprite = new Sprite("boss/oni/idle/0", 2, 1, () => { paintings++; return new byte[] { 9, 8, 7, 255, 1, 2, 3, 0 }; });
        var first = sprite.Rgba;

        Assert.True(sprite.ReleasePixels());
        Assert.False(sprite.IsPainted);
        Assert.False(sprite.ReleasePixels());
        // Compares contents, not references, because the painter returns a new array each time.
        Assert.Equal(first, sprite.Rgba);
        Assert.Equal(2, paintings);
        Assert.Equal(2, sprite.Paintings);
    }

    [Fact]
    public void A_sprite_made_from_a_pixel_buffer_keeps_it_when_asked_to_release()
    {
        var pixels = new byte[] { 1, 2, 3, 4 };
        var sprite = new Sprite("check/solid", 1, 1, pixels);

        // Nothing could paint these pixels again, so the release is refused and returns false.
        Assert.False(sprite.ReleasePixels());
        Assert.Same(pixels, sprite.Rgba);
        Assert.False(sprite.PaintAhead());
    }

    [Fact]
    public void Painting_ahead_never_brings_back_pixels_the_window_dropped()
    {
        int paintings = 0;
        var sprite = new Sprite("fx/spark/1", 1, 1, () => { paintings++; return new byte[4]; });

        Assert.True(sprite.PaintAhead());
        Assert.False(sprite.PaintAhead());
        sprite.ReleasePixels();
        // Once pixels were painted and released, PaintAhead leaves the sprite alone; a read of
        // Rgba is what paints it again.
        Assert.False(sprite.PaintAhead());
        Assert.False(sprite.IsPainted);
        Assert.Equal(1, paintings);
    }
}
