/*
 * Checks drawing and stick arithmetic through static methods that need no window: edge points of a
 * radial fill, glow colours, premultiplied pixels and the stick's dead zone.
 */
using System.Numerics;

namespace YokaiBlade.Desktop.Tests;

public class DrawingMathTests
{
    [Theory]
    [InlineData(0f, 0f, -50f)]      // twelve o'clock, top edge
    [InlineData(90f, 100f, 0f)]     // three o'clock, right edge
    [InlineData(180f, 0f, 50f)]
    [InlineData(270f, -100f, 0f)]
    [InlineData(45f, 50f, -50f)]    // a 200 x 100 box meets the top edge before the corner
    public void Radial_fill_reaches_the_rectangle_edge_clockwise_from_the_top(float degrees, float x, float y)
    {
        // The arguments 100 and 50 are half the box's width and height, and y grows downwards. At
        // 45 degrees x and -y grow equally, so the ray stops at the top edge at (50, -50).
        var p = UIRenderer.EdgePoint(degrees * MathF.PI / 180f, 100f, 50f);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Fact]
    public void A_glow_is_light_without_alpha_so_the_blend_adds_it_in_the_sprites_shape()
    {
        // Null means there is no glow to draw.
        Assert.Null(WorldRenderer.GlowColor(System.Numerics.Vector4.Zero, 1f));
        var glow = WorldRenderer.GlowColor(new System.Numerics.Vector4(0.6f, 0.4f, 2f, 1f), 0.5f)!.Value;
        Assert.Equal(0, glow.A);
        // 0.3, 0.2 and 0.5 of full light (the blue clamped to 1 before the alpha), to the byte.
        Assert.InRange(glow.R, 76, 77);
        Assert.InRange(glow.G, 50, 51);
        Assert.InRange(glow.B, 127, 128);
        Assert.Null(WorldRenderer.GlowColor(new System.Numerics.Vector4(0.6f, 0.4f, 0.4f, 0f), 0f));
    }

    [Fact]
    public void Pixels_are_premultiplied_for_blending()
    {
        // At alpha 128 the channels become 200 * 128 / 255 = 100, then 50 and 25; at alpha 0 even
        // white turns to zero.
        var p = SpriteTextures.Premultiply(new byte[] { 200, 100, 50, 255, 200, 100, 50, 128, 255, 255, 255, 0 });
        Assert.Equal(new byte[] { 200, 100, 50, 255, 100, 50, 25, 128, 0, 0, 0, 0 }, p);
    }

    /// <summary>
    /// What lies beyond the dead zone is stretched back to the full range: with 0.2 cut off, 0.6
    /// gives (0.6 - 0.2) / 0.8 = 0.5 and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.6f, 0f, 0.5f)]
    public void The_stick_dead_zone_cuts_drift_and_keeps_full_travel(float x, float y, float expectedLength)
    {
        var v = DesktopInput.ApplyDeadZone(new Vector2(x, y));
        Assert.Equal(expectedLength, v.Length(), 3);
        if (expectedLength > 0) Assert.True(v.X > 0 && v.Y == 0, "the direction is kept");
    }
}
