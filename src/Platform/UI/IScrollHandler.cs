namespace YokaiBlade.Platform;

/// <summary>The mouse wheel turned over this entity.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
