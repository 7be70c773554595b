using System.Numerics;

namespace YokaiBlade.Platform;

public enum UIDrawKind { Image, Text }

public enum UITextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>How much of an image shows, for gauges and cooldown dials.</summary>
public enum UIFillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing for the window to draw on the canvas, in reference pixels (1280 x 720, origin at the
/// top left, y down), already in drawing order. World-space canvases are converted by the UI system.
/// </summary>
public struct UIDrawItem
{
    public UIDrawKind Kind;
    public float X, Y, Width, Height;
    /// <summary>Rotation about the rectangle's centre, degrees counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Null draws a solid rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite;
    public Vector4 Color;
    public UIFillMethod Fill;
    /// <summary>0..1 share shown for a fill; horizontal fills from the left, vertical from the bottom, radial clockwise from the top.</summary>
    public float FillAmount;
    /// <summary>Plain text (colour tags already split into <see cref="Runs"/>).</summary>
    public string? Text;
    /// <summary>Coloured runs of <see cref="Text"/>; null means the whole text in <see cref="Color"/>.</summary>
    public IReadOnlyList<UITextRun>? Runs;
    public float FontSize;
    public UITextAlign Align;
    /// <summary>Glyph outline colour of a text; zero alpha for none.</summary>
    public Vector4 OutlineColor;
    /// <summary>When set, only the part inside the clip rectangle (same space as X, Y) shows.</summary>
    public bool Clip;
    public float ClipX, ClipY, ClipWidth, ClipHeight;
}

/// <summary>A stretch of text in one colour.</summary>
public readonly record struct UITextRun(int Start, int Length, Vector4 Color);
