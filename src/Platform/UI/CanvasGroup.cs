namespace YokaiBlade.Platform;

/// <summary>Fades a whole subtree and can switch off its widgets or let the pointer through it.</summary>
public sealed class CanvasGroup : Component
{
    private float alphaValue = 1f;

    /// <summary>0..1, multiplied with the alpha of every graphic below, nested groups included.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>False makes every widget below behave as not interactable.</summary>
    public bool interactable = true;
    /// <summary>False lets the pointer pass through every graphic below.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Whether every enabled group from <paramref name="e"/> up allows interaction.</summary>
    internal static bool Allows(Entity e)
    {
        for (var t = e.Transform; t is not null; t = t.Parent)
        {
            var list = t.Entity.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is CanvasGroup g && g.Enabled && !g.IsDestroyed && !g.interactable) return false;
        }
        return true;
    }
}
