namespace YokaiBlade.Platform;

public enum ForceMode2D
{
    /// <summary>Applied over the next fixed step: velocity changes by force / mass × step time.</summary>
    Force,
    /// <summary>Applied at once at the next step: velocity changes by impulse / mass.</summary>
    Impulse,
}
