using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// What a pointer did, in canvas pixels with the origin at the bottom left (y up), 1280 x 720.
/// One instance is reused for every event: copy what you need to keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta;
    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition;
    public int pointerId;
    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float scrollDelta;
    /// <summary>The raycast target under the pointer, or null.</summary>
    public Graphic? hitGraphic;
    /// <summary>The entity that got the press, or null.</summary>
    public Entity? pointerPress;
    public bool dragging;
}
