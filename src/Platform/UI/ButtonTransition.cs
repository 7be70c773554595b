namespace YokaiBlade.Platform;

/// <summary>How a button shows that it is held.</summary>
public enum ButtonTransition
{
    /// <summary>Shrinks its transform while held.</summary>
    Scale,
    /// <summary>Tints its target graphic while held, and greys it while not interactable.</summary>
    ColorTint,
    None,
}
