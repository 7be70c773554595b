namespace YokaiBlade.Platform;

/// <summary>Clips everything below its entity to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Component
{
    protected internal override void Awake() => RectTransform.Ensure(Entity);
}
