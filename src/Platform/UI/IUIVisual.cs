namespace YokaiBlade.Platform;

/// <summary>A widget whose look follows its state; refreshed by each layout pass before it is drawn.</summary>
internal interface IUIVisual
{
    void RefreshVisual();
}
