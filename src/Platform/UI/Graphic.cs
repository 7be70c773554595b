using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>Something a canvas draws in its entity's rectangle, and that may catch the pointer.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransformCache;

    /// <summary>Straight-alpha RGBA multiplied with the picture or text.</summary>
    public Vector4 color = Vector4.One;
    /// <summary>Whether the pointer stops on this graphic (and so reaches the handlers above it).</summary>
    public bool raycastTarget = true;
    /// <summary>Press and disabled tints of a widget, multiplied with <see cref="color"/> when drawn.</summary>
    internal Vector4 tint = Vector4.One;

    public RectTransform rectTransform => rectTransformCache is not null && !rectTransformCache.IsDestroyed
        ? rectTransformCache
        : rectTransformCache = RectTransform.Ensure(Entity);

    protected internal override void Awake() => rectTransformCache = RectTransform.Ensure(Entity);

    internal Vector4 EffectiveColor(float groupAlpha)
    {
        var c = color * tint;
        c.W *= groupAlpha;
        return c;
    }

    /// <summary>Appends this graphic's draw item, already placed by the caller's layout pass.</summary>
    internal abstract void Emit(List<UIDrawItem> items, RectTransform rt, float groupAlpha, bool clip, in Rect clipRect);
}
