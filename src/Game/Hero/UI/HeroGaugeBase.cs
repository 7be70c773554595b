using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>A screen gauge that tracks the hero: the slider and its placement shared by the health and mana bars.</summary>
public abstract class HeroGaugeBase : Component
{
    public Slider? slider;
    public RectTransform? rectTransform;
    public Transform? player;
    public Vector2 offset;
    public Camera? mainCamera;

    protected override void Start() => mainCamera = Engine.MainCamera;

    protected override void LateUpdate()
    {
        if (player is null || rectTransform is null) return;
        mainCamera ??= Engine.MainCamera;
        if (mainCamera is null) return;
        // Canvas points, not raw screen points, so the gauge stays on the hero at any window size; placed through
        // the rectangle so its state does not depend on when the UI was last laid out (replays stay exact).
        rectTransform.SetCanvasPosition(Engine.UI.WorldToCanvas(player.Position + offset));
    }

    protected void SetMax(int value)
    {
        if (slider is null) return;
        slider.maxValue = value;
        slider.value = value;
    }

    protected void SetValue(int value)
    {
        if (slider is not null) slider.value = value;
    }

    protected void Refill()
    {
        if (slider is not null) slider.value = slider.maxValue;
    }
}
