namespace YokaiBlade.Platform;

/// <summary>The pointer went down and came up on this same entity without becoming a drag elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
