using System.Numerics;

namespace YokaiBlade.Desktop;

/// <summary>The largest reference-aspect rectangle centred in the window; the rest is black bars.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0f);
        float scale = MathF.Min(windowWidth / (float)ReferenceWidth, windowHeight / (float)ReferenceHeight);
        int w = Math.Min(windowWidth, (int)MathF.Round(ReferenceWidth * scale));
        int h = Math.Min(windowHeight, (int)MathF.Round(ReferenceHeight * scale));
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>Window pixels to canvas pixels (1280 x 720, top left origin); points on the bars fall outside.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        if (Scale <= 0f) return Vector2.Zero;
        return new Vector2((window.X - X) * ReferenceWidth / (float)Width, (window.Y - Y) * ReferenceHeight / (float)Height);
    }

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(X + canvas.X * Width / (float)ReferenceWidth, Y + canvas.Y * Height / (float)ReferenceHeight);
}
