namespace YokaiBlade.Desktop;

/// <summary>
/// Where a picture landed: its pixels' top-left corner on page <see cref="Page"/>, or
/// <see cref="Page"/> = -1 for one too big for any page, which gets a texture of its own.
/// </summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height)
{
    public bool OwnTexture => Page < 0;
}
