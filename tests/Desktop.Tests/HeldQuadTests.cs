/*
 * Checks the pixel bounds and the fingerprint of HeldQuad, a textured quad with a clip and a
 * drawing mode. Reach gives the pixels a quad may touch and so rounds outwards, while Hides gives
 * those it surely covers and so rounds inwards. Upright builds a plain rectangle, and the tests
 * then disturb one property at a time.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace YokaiBlade.Desktop.Tests;

public class HeldQuadTests
{
    private static readonly Rectangle Canvas = new(0, 0, 1280, 720);

    /// <summary>
    /// Corners run A top left, B top right, C bottom left, D bottom right, all in one colour, so by
    /// default the quad is able to hide what lies below.
    /// </summary>
    private static HeldQuad Upright(float x0, float y0, float x1, float y1, byte mode = HeldQuad.OpaqueMode, byte alpha = 255, Rectangle? clip = null)
    {
        var c = new Color((byte)200, (byte)100, (byte)50, alpha);
        return new HeldQuad
        {
            A = new VertexPositionColorTexture(new Vector3(x0, y0, 0), c, new Vector2(0.1f, 0.2f)),
            B = new VertexPositionColorTexture(new Vector3(x1, y0, 0), c, new Vector2(0.3f, 0.2f)),
            C = new VertexPositionColorTexture(new Vector3(x0, y1, 0), c, new Vector2(0.1f, 0.4f)),
            D = new VertexPositionColorTexture(new Vector3(x1, y1, 0), c, new Vector2(0.3f, 0.4f)),
            Clip = clip ?? Canvas,
            Mode = mode,
        };
    }

    [Fact]
    public void A_quad_reaches_the_pixels_of_its_corners_box_and_one_more_inside_its_clip()
    {
        // Across, 10.2 rounds down to 10 and 30.5 up to 31; one more pixel on each side gives 9 to
        // 32, a width of 23.
        Assert.Equal(new Rectangle(9, 19, 23, 23), Upright(10.2f, 20.7f, 30.5f, 40.1f).Reach(Canvas));
        Assert.Equal(new Rectangle(9, 19, 11, 23), Upright(10.2f, 20.7f, 30.5f, 40.1f, clip: new Rectangle(0, 0, 20, 720)).Reach(Canvas));
        // The quad lies wholly to the right of the 1280-wide canvas.
        Assert.Equal(Rectangle.Empty, Upright(1400f, 20f, 1500f, 40f).Reach(Canvas));
        // On a window twice the size, shifted by its bars, the same quad reaches twice as far.
        var big = new Rectangle(100, 50, 2560, 1440);
        // The scale is 2560 / 1280 = 2, so x runs from 10 * 2 + 100 = 120 to 160, and the extra
        // pixel on each side gives 119 to 161.
        Assert.Equal(new Rectangle(119, 89, 42, 42), Upright(10f, 20f, 30f, 40f, clip: big).Reach(big));
    }

    [Fact]
    public void A_corner_that_is_not_a_number_reaches_the_whole_clip()
    {
        // With an unknown corner each method gives its cautious answer: Reach the whole clip,
        // Hides nothing.
        var q = Upright(10f, 20f, float.NaN, 40f, clip: new Rectangle(5, 5, 100, 100));
        Assert.Equal(new Rectangle(5, 5, 100, 100), q.Reach(Canvas));
        Assert.Equal(Rectangle.Empty, q.Hides(Canvas));
    }

    [Fact]
    public void Only_an_opaque_upright_rectangle_at_full_strength_hides_what_is_below_and_only_whole_pixels_of_it()
    {
        // Here the edges round inwards: 10.2 up to 11 and 30.5 down to 30, a width of 19.
        Assert.Equal(new Rectangle(11, 21, 19, 19), Upright(10.2f, 20.7f, 30.5f, 40.1f).Hides(Canvas));
        Assert.Equal(new Rectangle(11, 21, 9, 19), Upright(10.2f, 20.7f, 30.5f, 40.1f, clip: new Rectangle(0, 0, 20, 720)).Hides(Canvas));
        Assert.Equal(Rectangle.Empty, Upright(10f, 20f, 30f, 40f, mode: 0).Hides(Canvas));
        // Blended, but known to sample opaque pixels only.
        Assert.Equal(new Rectangle(10, 20, 20, 20), Upright(10f, 20f, 30f, 40f, mode: HeldQuad.HidesMode).Hides(Canvas));
        // Even one step below full alpha lets what is below show through.
        Assert.Equal(Rectangle.Empty, Upright(10f, 20f, 30f, 40f, alpha: 254).Hides(Canvas));
        var turned = Upright(10f, 20f, 30f, 40f);
        // One lowered corner means the edges no longer follow the pixel rows.
        turned.B.Position.Y += 1f;
        Assert.Equal(Rectangle.Empty, turned.Hides(Canvas));
        var shaded = Upright(10f, 20f, 30f, 40f);
        shaded.D.Color = Color.Gray;
        Assert.Equal(Rectangle.Empty, shaded.Hides(Canvas));
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name without a case would leave the copy
    /// unchanged and fail the test.
    /// </summary>
    public static TheoryData<string> Changes => new() { "position", "uv", "colour", "mode", "clip", "texture corner" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_changes_the_pixels_changes_the_fingerprint(string change)
    {
        var q = Upright(10f, 20f, 30f, 40f);
        Assert.Equal(q.Fingerprint(), Upright(10f, 20f, 30f, 40f).Fingerprint());
        // The quad is copied by value, so q keeps its own corners while the copy is changed.
        var other = q;
        switch (change)
        {
            case "position": other.C.Position.X += 0.001f; break;
            case "uv": other.B.TextureCoordinate.Y += 0.0001f; break;
            case "colour": other.D.Color = new Color(200, 100, 51, 255); break;
            case "mode": other.Mode = HeldQuad.ExactMode; break;
            case "clip": other.Clip = new Rectangle(0, 0, 1280, 719); break;
            // The same corners in another order count as a change too.
            case "texture corner": (other.A, other.B) = (q.B, q.A); break;
        }
        Assert.NotEqual(q.Fingerprint(), other.Fingerprint());
    }
}
