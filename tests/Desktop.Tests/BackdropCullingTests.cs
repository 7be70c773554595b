/*
 * Checks how layers of backdrop quads are cut into strips so that rows hidden by a layer in front,
 * clear rows and parts off the canvas are not drawn. Each test pairs quads, listed back to front,
 * with profiles at the same index, which Layer or ColumnProfile.Of builds from alpha alone. Cull
 * returns the strips in the same order, and the tests read their corner positions and texture
 * coordinates.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop.Tests;

public class BackdropCullingTests
{
    /// <summary>
    /// The smallest size that still gets a profile; a narrower picture would give null, and the
    /// quads would then not be cut at all.
    /// </summary>
    private const int W = ColumnProfile.MinWidth, H = ColumnProfile.MinHeight;

    /// <summary>A W x H picture opaque from row <paramref name="from"/> down, clear above.</summary>
    private static ColumnProfile Layer(int from)
    {
        // Only alpha is filled in, since the profile is about which rows show and which are
        // opaque.
        var rgba = new byte[W * H * 4];
        for (int y = from; y < H; y++)
        for (int x = 0; x < W; x++) rgba[(y * W + x) * 4 + 3] = 255;
        return ColumnProfile.Of(rgba, W, new Rectangle(0, 0, W, H))!;
    }

    /// <summary>
    /// Corners are given as top left, top right, bottom left, bottom right. The texture part is
    /// fixed, u from 0.25 to 0.5 and v from 0.1 to 0.2, so a strip's coordinates can be worked out
    /// from its share of the height.
    /// </summary>
    private static RecordedQuad Quad(float x, float y, float scale = 1f, byte alpha = 255, bool flip = false)
    {
        var c = new Color((byte)255, (byte)255, (byte)255, alpha);
        // A flipped quad has its larger u on the left, and that is how culling can tell it from a
        // plain one.
        float u0 = flip ? 0.5f : 0.25f, u1 = flip ? 0.25f : 0.5f;
        return new RecordedQuad(null!,
            new VertexPositionColorTexture(new Vector3(x, y, 0), c, new Vector2(u0, 0.1f)),
            new VertexPositionColorTexture(new Vector3(x + W * scale, y, 0), c, new Vector2(u1, 0.1f)),
            new VertexPositionColorTexture(new Vector3(x, y + H * scale, 0), c, new Vector2(u0, 0.2f)),
            new VertexPositionColorTexture(new Vector3(x + W * scale, y + H * scale, 0), c, new Vector2(u1, 0.2f)));
    }

    /// <summary>
    /// Adds up widths times heights, so strips that overlapped would count twice.
    /// </summary>
    private static float Area(ReadOnlySpan<RecordedQuad> quads)
    {
        float a = 0;
        foreach (var q in quads) a += (q.BottomRight.Position.X - q.TopLeft.Position.X) * (q.BottomRight.Position.Y - q.TopLeft.Position.Y);
        return a;
    }

    [Fact]
    public void A_layer_behind_an_opaque_run_keeps_only_the_rows_above_it_and_its_strips_sample_where_the_whole_would()
    {
        var culling = new BackdropCulling();
        var back = Quad(100f, 50f);
        var quads = new[] { back, Quad(100f, 50f) };
        // The front layer is opaque from row 32, but it only hides from row 33, a row of margin
        // further in. The back layer therefore keeps rows 0 to 32 and ends at 50 + 33.
        var result = culling.Cull(quads, new[] { Layer(0), Layer(32) }).ToArray();
        // One strip for each layer: equal bands merge.
        Assert.Equal(2, result.Length);
        var kept = result[0];
        Assert.Equal(new Vector3(100f, 50f, 0), kept.TopLeft.Position);
        Assert.Equal(new Vector3(100f + W, 50f + 33f, 0), kept.BottomRight.Position);
        Assert.Equal(back.TopLeft.TextureCoordinate, kept.TopLeft.TextureCoordinate);
        // The whole height H spans 0.1 of v, so 33 rows reach 0.1 + 0.1 * 33 / H. A strip keeping
        // the full v range would squeeze the picture.
        Assert.Equal(0.1f + 0.1f * 33f / H, kept.BottomRight.TextureCoordinate.Y, 6);
        // The front layer starts a row above its first pixel.
        Assert.Equal(50f + 31f, result[1].TopLeft.Position.Y);
    }

    [Fact]
    public void A_layer_in_front_hides_only_at_full_strength_and_a_flipped_layer_is_drawn_whole()
    {
        var culling = new BackdropCulling();
        var faint = culling.Cull(new[] { Quad(0f, 0f), Quad(0f, 0f, alpha: 254) }, new[] { Layer(0), Layer(32) }).ToArray();
        // Equal only when the back strip still reaches down to row H: a front layer at alpha 254
        // lets it show through, so nothing may be cut.
        Assert.Equal(W * H, faint[0].BottomRight.Position.Y * W, 0);

        var flipped = Quad(0f, 0f, flip: true);
        var kept = culling.Cull(new[] { flipped, Quad(0f, 0f) }, new[] { Layer(0), Layer(32) }).ToArray();
        // The same front layer at full alpha would cut a plain quad at row 33, yet the flipped one
        // comes back unchanged.
        Assert.Equal(flipped, kept[0]);
    }

    [Fact]
    public void The_clear_gap_between_a_layers_runs_is_left_out()
    {
        var rgba = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
            if (y < 10 || y >= 50) rgba[(y * W + x) * 4 + 3] = 90;
        var layer = ColumnProfile.Of(rgba, W, new Rectangle(0, 0, W, H))!;
        var strips = new BackdropCulling().Cull(new[] { Quad(0f, 0f) }, new ColumnProfile?[] { layer }).ToArray();
        // Alpha 90 counts as content. The runs cover rows 0 to 9 and 50 to the end, and each grows
        // by a row into the gap, giving 0 to 11 and 49 to H.
        Assert.Equal(2, strips.Length);
        Assert.Equal((0f, 11f), (strips[0].TopLeft.Position.Y, strips[0].BottomLeft.Position.Y));
        Assert.Equal((49f, (float)H), (strips[1].TopLeft.Position.Y, strips[1].BottomLeft.Position.Y));
        Assert.All(strips, s => Assert.Equal(W, s.TopRight.Position.X - s.TopLeft.Position.X));
    }

    [Fact]
    public void Layers_that_moved_since_the_last_frame_are_cut_again()
    {
        // One instance is used throughout, so a result kept from an earlier call would show up
        // here. The second call repeats the first, the third moves the quad by 1.5 pixels, and the
        // last changes only the profile.
        var culling = new BackdropCulling();
        var profiles = new ColumnProfile?[] { Layer(0) };
        Assert.Equal(100f, culling.Cull(new[] { Quad(100f, 0f) }, profiles)[0].TopLeft.Position.X);
        Assert.Equal(100f, culling.Cull(new[] { Quad(100f, 0f) }, profiles)[0].TopLeft.Position.X);
        Assert.Equal(101.5f, culling.Cull(new[] { Quad(101.5f, 0f) }, profiles)[0].TopLeft.Position.X);
        // The same place with another picture in it.
        Assert.Equal(31f, culling.Cull(new[] { Quad(101.5f, 0f) }, new ColumnProfile?[] { Layer(32) })[0].TopLeft.Position.Y);
    }

    [Fact]
    public void Bands_off_the_canvas_are_left_out_and_a_quad_without_a_profile_is_drawn_as_it_is()
    {
        var culling = new BackdropCulling();
        // Half of the layer hangs past the right edge of the canvas.
        float x = Letterbox.ReferenceWidth - W / 2f;
        var result = culling.Cull(new[] { Quad(x, 0f), Quad(5f, 5f) }, new ColumnProfile?[] { Layer(0), null });
        // Only the left half lies on the canvas, so the strip is W / 2 wide and H tall. The null
        // profile passes its quad through untouched.
        Assert.Equal(W / 2f * H, Area(result[..1]));
        Assert.Equal(Quad(5f, 5f), result[1]);
    }
}
