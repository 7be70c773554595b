namespace YokaiBlade.Platform;

/// <summary>
/// A helper object a component owns that knows how to go back to how it stood when its copy was built
/// (an event's listeners), so a reused copy can hold one.
/// </summary>
internal interface IReusableState
{
    /// <summary>What to put back later; null when there is nothing to keep.</summary>
    object? SaveForReuse();

    void RestoreForReuse(object? saved);
}
