using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>Grows a slider's handle while the finger holds it.</summary>
public sealed class HandleScaler : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public Vector2 enlargedScale = new(1.5f, 1.5f);
    public Vector2 normalScale = Vector2.One;
    public RectTransform? handleRectTransform;
    public AudioSource? selectAudio;

    private Slider? slider;

    protected override void Start() => Resolve();

    private void Resolve()
    {
        handleRectTransform ??= GetComponent<RectTransform>();
        slider ??= GetComponentInParent<Slider>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Resolve();
        selectAudio?.Play();
        if (handleRectTransform is not null) handleRectTransform.Transform.LocalScale = enlargedScale;
    }

    public void OnPointerUp(PointerEventData eventData) => Shrink();

    // The handle takes the press, so the drag it starts must still move the value.
    public void OnDrag(PointerEventData eventData) => slider?.SetFromPointer(eventData.position);

    // A menu closed mid-hold never sends the release; the handle must not reopen enlarged.
    protected override void OnDisable() => Shrink();

    private void Shrink()
    {
        if (handleRectTransform is not null && !handleRectTransform.IsDestroyed) handleRectTransform.Transform.LocalScale = normalScale;
    }
}
