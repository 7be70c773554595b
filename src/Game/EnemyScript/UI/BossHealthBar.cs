using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.UI;

/// <summary>
/// A boss's health gauge on the screen canvas, kept at a world offset from its boss. The rectangle
/// is anchored at the canvas's bottom left, so its anchored position is a canvas point.
/// </summary>
public sealed class BossHealthBar : Component
{
    public Slider? slider;
    public RectTransform? rectTransform;
    public Transform? enemy;
    public Vector2 offset;
    public Camera? mainCamera;

    protected override void Start() => mainCamera = Camera.Main(Engine);

    protected override void LateUpdate()
    {
        if (rectTransform is null) return;
        if (enemy is null || enemy.Entity == null)
        {
            // The boss's body is gone: a gauge left standing on the screen would point at nothing.
            if (enemy is not null && rectTransform.Entity.ActiveSelf) rectTransform.Entity.SetActive(false);
            return;
        }
        if (mainCamera is null || mainCamera == null) mainCamera = Camera.Main(Engine);
        if (mainCamera is null) return;
        var p = enemy.Position;
        rectTransform.anchoredPosition = Engine.UI.WorldToCanvas(new Vector2(p.X + offset.X, p.Y + offset.Y));
    }

    public void SetMaxHealth(int health)
    {
        if (slider is null) return;
        slider.maxValue = health;
        slider.value = health;
    }

    public void SetHealth(int health)
    {
        if (slider is not null) slider.value = health;
    }
}
