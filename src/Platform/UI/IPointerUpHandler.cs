namespace YokaiBlade.Platform;

/// <summary>The pointer that went down on this entity was lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
