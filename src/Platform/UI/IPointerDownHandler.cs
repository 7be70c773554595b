namespace YokaiBlade.Platform;

/// <summary>A finger or mouse button went down on this entity (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
