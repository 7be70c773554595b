using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>Keeps an overlay widget over a point of the world (a character's head), wherever the camera goes.</summary>
public sealed class WorldAnchor : Component
{
    public Transform? target;
    /// <summary>World units from the target's position to the widget's centre.</summary>
    public Vector2 offset;

    private RectTransform? rect;

    protected internal override void LateUpdate()
    {
        if (target is null || target.Entity == null || Engine.MainCamera is null) return;
        var point = Engine.UI.WorldToCanvas(target.Position + offset);
        rect ??= GetComponent<RectTransform>();
        if (rect is not null) rect.SetCanvasPosition(point);
        else Transform.Position = point;
    }
}
