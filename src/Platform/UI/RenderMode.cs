namespace YokaiBlade.Platform;

public enum RenderMode
{
    /// <summary>Drawn over the world in reference pixels (1280 x 720).</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world by its entity's transform; sizes are world units.</summary>
    WorldSpace,
}
