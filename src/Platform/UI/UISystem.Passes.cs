/*
 * One walk over the canvas trees serves layout, drawing and hit testing. RunPass puts the pass's
 * inputs in fields, orders the root canvases and calls Visit on each usable one, which lays an
 * entity out and then recurses into its children. Opacity, raycast blocking and the clip rectangle
 * travel down as parameters, so a change made in one branch does not leak into its siblings. A
 * draw pass appends to the caller's list, while a raycast pass overwrites one field, so the last
 * hit in drawing order wins.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

public sealed partial class UISystem
{
    private enum Pass { Layout, Draw, Raycast }

    private Pass pass;
    private List<UIDrawItem>? drawTarget;
    private Vector2 rayPoint;
    private Graphic? rayHit;
    private Matrix3x2 passWorldToCanvas;
    private bool passCameraOk;

    /// <summary>
    /// Walks every root canvas in drawing order (sorting order, then registration), each tree depth
    /// first with later siblings on top, laying out as it goes.
    /// </summary>
    private Graphic? RunPass(Pass which, List<UIDrawItem>? items, Vector2 point)
    {
        // These fields and the ordered list belong to one pass at a time; a pass started inside
        // another would overwrite them.
        pass = which;
        drawTarget = items;
        rayPoint = point;
        rayHit = null;
        passCameraOk = TryWorldToCanvasMatrix(out passWorldToCanvas);
        SortCanvases();
        for (int i = 0; i < ordered.Count; i++)
        {
            var c = ordered[i];
            // A nested canvas is skipped here because the walk reaches it through its parent.
            if (c.IsDestroyed || !c.IsActiveAndEnabled || c.Entity.IsBeingRemoved || !c.IsRootCanvas) continue;
            if (c.renderMode == RenderMode.WorldSpace && !passCameraOk)
            {
                if (!c.warnedNoCamera)
                {
                    c.warnedNoCamera = true;
                    engine.Log.Warning($"World-space canvas '{c.Name}' is not drawn: there is no camera.");
                }
                continue;
            }
            Visit(c.Entity, null, 1f, true, false, default);
        }
        ordered.Clear();
        drawTarget = null;
        var hit = rayHit;
        rayHit = null;
        return hit;
    }

    private void SortCanvases()
    {
        // Insertion sort: a handful of canvases, stable, and no allocation.
        ordered.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // Moves back only past canvases that must come later: sorting orders 5, 0, 5 end as 0,
            // first 5, second 5.
            int at = ordered.Count;
            while (at > 0 && Before(c, ordered[at - 1])) at--;
            ordered.Insert(at, c);
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.registration < b.registration);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void Visit(Entity e, RectTransform? parent, float alpha, bool blocks, bool clip, Rect clipRect)
    {
        // Returning here drops the whole subtree, as does a missing rectangle below.
        if (!e.ActiveSelf || e.IsBeingRemoved) return;
        var rt = e.Rect;
        if (rt is null) return;
        // The parent is laid out before its children, which receive its rectangle.
        rt.Layout(parent, passWorldToCanvas, passCameraOk);

        var comps = e.components;
        bool masks = false;
        ScrollRect? list = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (list is null && c is ScrollRect found && !found.destroyed) list = found;
            if (c.destroyed || !c.Enabled) continue;
            // The first that fits, as a switch would; the interface is tested only where it is used.
            if (c is CanvasGroup g)
            {
                // Groups multiply, so 0.5 inside 0.5 gives 0.25; blocking, once off, stays off
                // further down.
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
            }
            else if (pass == Pass.Draw && c is IUIVisual v) v.RefreshVisual();
            else if (c is RectMask2D) masks = true;
        }

        // A second loop, so a group counts for the graphics on its entity whatever the component
        // order.
        if (pass != Pass.Layout && rt.screenValid)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || g.destroyed || !g.Enabled) continue;
                // Opacity matters only to drawing: a graphic at alpha 0 emits nothing but can
                // still be hit.
                if (pass == Pass.Draw)
                {
                    if (alpha > 0f && drawTarget is not null) g.Emit(drawTarget, rt, alpha, clip, clipRect);
                }
                else if (g.raycastTarget && blocks && Hits(rt, clip, clipRect)) rayHit = g;
            }
        }

        // With no viewport set, the entity's own rectangle is the view. Clamping comes before the
        // children are visited, so they are laid out after the content has moved.
        if (list is not null)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ScrollRect sr && !sr.destroyed && sr.Enabled && sr.viewport is null) sr.ClampContent(rt.localRect);
        }

        if (masks)
        {
            // Set after the entity's own graphics, so a mask clips only what lies below it. Nested
            // masks intersect: x 0 to 100 with 50 to 200 leaves 50 to 100.
            var box = CanvasBounds(rt);
            clipRect = clip ? Rect.Intersect(clipRect, box) : box;
            clip = true;
        }

        var kids = e.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].Entity;
            // A separate viewport below a scroll list is clamped when it is reached.
            if (list is { Enabled: true } && list.viewport is not null && ReferenceEquals(list.viewport.Entity, child))
            {
                var crt = child.Rect;
                if (crt is not null && child.ActiveSelf)
                {
                    // The clamp needs the viewport's rectangle before the visit below lays it out
                    // again and goes on to the content.
                    crt.Layout(rt, passWorldToCanvas, passCameraOk);
                    list.ClampContent(crt.localRect);
                }
            }
            Visit(child, rt, alpha, blocks, clip, clipRect);
        }
    }

    private bool Hits(RectTransform rt, bool clip, in Rect clipRect)
    {
        // The clip is tested in canvas pixels, the rectangle in local space, so a rotated one is
        // hit by its true shape. A matrix with no inverse, such as a zero scale, is never hit.
        if (clip && !clipRect.Contains(rayPoint)) return false;
        if (!Matrix3x2.Invert(rt.toScreen, out var inv)) return false;
        return rt.localRect.Contains(Vector2.Transform(rayPoint, inv));
    }

    /// <summary>Axis-aligned bounds of a rectangle in canvas pixels, y up.</summary>
    private static Rect CanvasBounds(RectTransform rt)
    {
        // All four corners are needed because rotation can make any of them the extreme: a 100 by
        // 100 square turned 45 degrees spans about 141 each way.
        var r = rt.localRect;
        var m = rt.toScreen;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        return Rect.MinMax(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>A draw item for a local rectangle under a canvas matrix, turned to the window's top-left space.</summary>
    internal static UIDrawItem Place(in Rect local, in Matrix3x2 m, bool clip, in Rect clipRect)
    {
        // Size comes from the lengths of the matrix axes, and the position is the corner of the
        // unrotated box about the centre. At centre y 700 and height 40, Y is 720 - 700 - 20 = 0.
        var centre = Vector2.Transform(local.center, m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        float w = ax.Length() * MathF.Abs(local.width);
        float h = ay.Length() * MathF.Abs(local.height);
        // The angle is read from the up axis so a mirrored (facing-left) parent does not turn text upside down.
        float rot = MathF.Atan2(-ay.X, ay.Y) * 180f / MathF.PI;
        // Rounding noise and negative zero become exactly 0.
        if (MathF.Abs(rot) < 1e-4f) rot = 0f;
        float top = ReferenceResolution.Y;
        var item = new UIDrawItem
        {
            X = centre.X - w * 0.5f,
            Y = top - centre.Y - h * 0.5f,
            Width = w,
            Height = h,
            Rotation = rot,
        };
        if (clip)
        {
            item.Clip = true;
            item.ClipX = clipRect.x;
            // The upper edge becomes the start once y points down: yMax 700 gives 20.
            item.ClipY = top - clipRect.yMax;
            item.ClipWidth = clipRect.width;
            item.ClipHeight = clipRect.height;
        }
        return item;
    }

    /// <summary>How many canvas pixels one local unit upwards spans.</summary>
    internal static float VerticalScale(in Matrix3x2 m) => new Vector2(m.M21, m.M22).Length();
}
