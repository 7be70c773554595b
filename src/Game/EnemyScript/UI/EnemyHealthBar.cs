using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.UI;

/// <summary>An enemy's health slider in the world, following its enemy.</summary>
public sealed class EnemyHealthBar : Component
{
    public Slider? slider;
    public Transform? enemy;
    public Vector3 offset;

    protected override void Update()
    {
        if (enemy is null || slider is null || enemy.Entity == null) return;
        var p = enemy.Position;
        slider.Transform.Position = new Vector2(p.X + offset.X, p.Y + offset.Y);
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
