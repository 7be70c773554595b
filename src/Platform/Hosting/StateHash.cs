namespace YokaiBlade.Platform;

/// <summary>
/// A fingerprint of a running game: the frame, the clock and every live entity's name, activity,
/// layer, placement (a widget's rectangle) and body velocity, in creation order. Two runs that agree on it second by
/// second are playing the same game.
/// </summary>
public static class StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Compute(Engine engine)
    {
        ulong h = Offset;
        Mix(ref h, (ulong)engine.Time.FrameCount);
        Mix(ref h, (ulong)BitConverter.DoubleToInt64Bits(engine.Time.NowPrecise));
        var roots = new List<Entity>();
        engine.GetRootEntities(roots);
        foreach (var e in roots) Entity(ref h, e);
        return h;
    }

    private static void Entity(ref ulong h, Entity e)
    {
        foreach (char c in e.Name) Mix(ref h, c);
        Mix(ref h, e.ActiveSelf ? 1UL : 0UL);
        Mix(ref h, (ulong)e.Layer);
        var t = e.Transform;
        // A widget's placement is laid out from its rectangle when asked (drawing, a finger's search),
        // so the rectangle is the state and the laid-out position is not.
        if (e.GetComponent<RectTransform>() is { } rect)
        {
            Mix(ref h, rect.anchoredPosition.X);
            Mix(ref h, rect.anchoredPosition.Y);
            Mix(ref h, rect.sizeDelta.X);
            Mix(ref h, rect.sizeDelta.Y);
        }
        else
        {
            Mix(ref h, t.LocalPosition.X);
            Mix(ref h, t.LocalPosition.Y);
        }
        Mix(ref h, t.LocalEulerAngles.Y);
        Mix(ref h, t.LocalEulerAngles.Z);
        Mix(ref h, t.LocalScale.X);
        Mix(ref h, t.LocalScale.Y);
        if (e.GetComponent<Rigidbody2D>() is { } body)
        {
            Mix(ref h, body.velocity.X);
            Mix(ref h, body.velocity.Y);
        }
        for (int i = 0; i < t.ChildCount; i++) Entity(ref h, t.GetChild(i).Entity);
    }

    private static void Mix(ref ulong h, float f) => Mix(ref h, (ulong)BitConverter.SingleToUInt32Bits(f));

    private static void Mix(ref ulong h, ulong v)
    {
        for (int i = 0; i < 8; i++)
        {
            h ^= (v >> (i * 8)) & 0xFF;
            h *= Prime;
        }
    }
}
