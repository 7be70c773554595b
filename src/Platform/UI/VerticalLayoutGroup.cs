namespace YokaiBlade.Platform;

/// <summary>
/// Stacks the active children from the top down, each its own height (<c>sizeDelta.y</c>) and the
/// full width less the padding, and (with <see cref="fitHeight"/>) makes its own height fit them:
/// the rows of shops and task lists.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float spacing;
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;
    public bool fitHeight = true;

    protected internal override void Awake() => RectTransform.Ensure(Entity);

    internal void Arrange(RectTransform self)
    {
        float y = paddingTop;
        int placed = 0;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var e = kids[i].Entity;
            if (!e.ActiveSelf || e.IsBeingRemoved) continue;
            var rt = e.GetComponent<RectTransform>();
            if (rt is null) continue;
            if (placed > 0) y += spacing;
            rt.anchorMin = new(0f, 1f);
            rt.anchorMax = new(1f, 1f);
            rt.pivot = new(0.5f, 1f);
            rt.anchoredPosition = new((paddingLeft - paddingRight) * 0.5f, -y);
            rt.sizeDelta = new(-(paddingLeft + paddingRight), rt.sizeDelta.Y);
            y += rt.sizeDelta.Y;
            placed++;
        }
        if (fitHeight) self.sizeDelta = new(self.sizeDelta.X, y + paddingBottom);
    }
}
