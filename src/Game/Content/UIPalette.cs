using System.Numerics;

namespace YokaiBlade.Game.Content;

/// <summary>The interface colours every screen shares: gold titles and coins, violet special coins, ink outlines.</summary>
public static class UIPalette
{
    public static readonly Vector4 Gold = new(0.98f, 0.8f, 0.3f, 1f);
    public static readonly Vector4 Violet = new(0.84f, 0.72f, 1f, 1f);
    public static readonly Vector4 Warn = new(1f, 0.55f, 0.45f, 1f);
    public static readonly Vector4 Mint = new(0.6f, 0.95f, 0.7f, 1f);
    public static readonly Vector4 Pale = new(1f, 0.95f, 0.8f, 0.85f);
    public static readonly Vector4 Ink = new(0.07f, 0.05f, 0.08f, 1f);

    /// <summary>Outline of text over the world, a little see-through.</summary>
    public static readonly Vector4 SoftInk = new(0.07f, 0.05f, 0.08f, 0.9f);

    /// <summary>The dimming behind a modal panel.</summary>
    public static readonly Vector4 Shade = new(0.02f, 0.01f, 0.03f, 0.5f);

    /// <summary>Hint lines under a panel's offers.</summary>
    public static readonly Vector4 Hint = new(1f, 1f, 1f, 0.6f);
}
