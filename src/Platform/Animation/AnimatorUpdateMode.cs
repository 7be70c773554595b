namespace YokaiBlade.Platform;

/// <summary>Which clock drives an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: a clock-speed factor of 0 (pause, hit-stop) freezes it.</summary>
    Normal = 0,

    /// <summary>Real time: keeps playing while the game clock is stopped (menus, warning panels).</summary>
    UnscaledTime = 2,
}
