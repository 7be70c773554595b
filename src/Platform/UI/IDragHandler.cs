namespace YokaiBlade.Platform;

/// <summary>The pointer moved while held after going down on this entity.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
