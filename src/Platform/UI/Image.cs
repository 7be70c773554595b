using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>A sprite, or a solid rectangle when there is none; fill methods show part of it for gauges and dials.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite;
    public UIFillMethod fillMethod = UIFillMethod.None;
    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>0..1 share shown when <see cref="fillMethod"/> is set.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    internal override void Emit(List<UIDrawItem> items, RectTransform rt, float groupAlpha, bool clip, in Rect clipRect)
    {
        var r = rt.localRect;
        if (preserveAspect && sprite is not null && sprite.Width > 0 && sprite.Height > 0 && r.width > 0 && r.height > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            float w = r.width, h = r.height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            var c = r.center;
            r = new Rect(c.X - w / 2f, c.Y - h / 2f, w, h);
        }
        var item = UISystem.Place(r, rt.toScreen, clip, clipRect);
        item.Kind = UIDrawKind.Image;
        item.Sprite = sprite;
        item.Color = EffectiveColor(groupAlpha);
        item.Fill = fillMethod;
        item.FillAmount = fillMethod == UIFillMethod.None ? 1f : fill;
        items.Add(item);
    }
}
