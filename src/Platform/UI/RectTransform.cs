using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// The rectangle of a UI entity, placed inside its parent's rectangle (origin bottom left, y up).
/// The anchors mark fractions of the parent's rectangle; <see cref="sizeDelta"/> is how much larger
/// than the anchor span this rectangle is; <see cref="anchoredPosition"/> moves the pivot from the
/// anchor point. The entity's Transform keeps the tree: its scale scales the rectangle and its z angle
/// turns it, and after each layout its local position is the pivot's place in the parent, so moving
/// the Transform moves the rectangle too.
/// On an overlay canvas the root covers the reference resolution; on a world-space canvas the root
/// is <see cref="sizeDelta"/> world units around its Transform.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    internal Rect localRect;
    /// <summary>Local (pivot-relative) coordinates to canvas pixels, y up.</summary>
    internal Matrix3x2 toScreen = Matrix3x2.Identity;
    internal bool screenValid;
    private Vector2 syncedLocal;

    /// <summary>The rectangle in its own coordinates, relative to the pivot, freshly laid out.</summary>
    public Rect rect
    {
        get { Refresh(); return localRect; }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>A fixed-size rectangle hung on one anchor point, its pivot at <paramref name="position"/> from it.</summary>
    public RectTransform SetRect(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    public RectTransform SetRect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins in parent units.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Canvas pixels (y up) of a point given in this rectangle's own coordinates.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        Refresh();
        return Vector2.Transform(local, toScreen);
    }

    /// <summary>Four corners in canvas pixels (y up): bottom left, top left, top right, bottom right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Refresh();
        var r = localRect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), toScreen);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), toScreen);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), toScreen);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), toScreen);
    }

    /// <summary>
    /// Puts the pivot on a canvas point by changing the anchored position, the rectangle's own state, so a
    /// widget moved every frame (one that follows a character) is placed the same whether or not anyone
    /// lays it out in between.
    /// </summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var parent = ParentRect;
        if (parent is null)
        {
            Transform.Position = canvasPoint;
            return;
        }
        parent.Refresh();
        if (!Matrix3x2.Invert(parent.toScreen, out var toParent)) return;
        var local = Vector2.Transform(canvasPoint, toParent);
        var t = Transform;
        var lp = t.LocalPosition;
        if (lp != syncedLocal) anchoredPosition += lp - syncedLocal;
        // Set outright from the anchors, never nudged from the last value, so its bits do not depend on the layouts before.
        anchoredPosition = local - AnchorPoint(parent.localRect);
        t.LocalPosition = local;
        syncedLocal = local;
    }

    internal RectTransform? ParentRect => Transform.Parent?.Entity.Rect;

    /// <summary>Lays out this rectangle and its ancestors now (the UI system does it each frame anyway).</summary>
    public void Refresh()
    {
        bool ok = Engine.UI.TryWorldToCanvasMatrix(out var w2s);
        RefreshChain(w2s, ok);
    }

    private void RefreshChain(in Matrix3x2 w2s, bool cameraOk)
    {
        var parent = ParentRect;
        parent?.RefreshChain(w2s, cameraOk);
        Layout(parent, w2s, cameraOk);
    }

    /// <summary>Places this rectangle from its parent's fresh layout (or as a canvas root).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal void Layout(RectTransform? parent, in Matrix3x2 worldToCanvas, bool cameraOk)
    {
        var t = Transform;
        if (parent is null)
        {
            var canvas = Entity.OwnCanvas;
            if (canvas is not null && canvas.renderMode == RenderMode.ScreenSpaceOverlay)
            {
                var size = UISystem.ReferenceResolution;
                sizeDelta = size;
                localRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
                toScreen = Matrix3x2.CreateTranslation(pivot * size);
                screenValid = true;
                // So that Transform positions below an overlay canvas read as canvas points.
                t.Position = pivot * size;
                return;
            }
            localRect = new Rect(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);
            toScreen = t.WorldMatrix * worldToCanvas;
            screenValid = cameraOk && canvas is not null;
            return;
        }

        var parts = Entity.components;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is VerticalLayoutGroup group && !group.destroyed)
            {
                if (group.Enabled) group.Arrange(this);
                break;
            }

        // Someone moved the Transform since the last layout: that is a move of the rectangle.
        var lp = t.LocalPosition;
        if (lp != syncedLocal) anchoredPosition += lp - syncedLocal;
        ComputeIn(parent.localRect, out var pivotPos, out localRect);
        t.LocalPosition = pivotPos;
        syncedLocal = pivotPos;
        toScreen = t.LocalMatrix * parent.toScreen;
        screenValid = parent.screenValid;
    }

    /// <summary>Where the pivot sits in a parent rectangle, and this rectangle around it.</summary>
    internal void ComputeIn(in Rect parentRect, out Vector2 pivotPos, out Rect local)
    {
        var pSize = parentRect.size;
        var size = (anchorMax - anchorMin) * pSize + sizeDelta;
        pivotPos = AnchorPoint(parentRect) + anchoredPosition;
        local = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot sits in a parent rectangle at an anchored position of zero.</summary>
    private Vector2 AnchorPoint(in Rect parentRect)
    {
        var pMin = parentRect.min;
        var pSize = parentRect.size;
        var aMin = pMin + anchorMin * pSize;
        var aMax = pMin + anchorMax * pSize;
        return aMin + (aMax - aMin) * pivot;
    }

    /// <summary>The entity's rectangle, added if it has none.</summary>
    public static RectTransform Ensure(Entity e) => e.GetComponent<RectTransform>() ?? e.AddComponent<RectTransform>();
}
