using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.UI;

/// <summary>
/// An enemy's health slider in the world, following its enemy. In a crowd the bars of every demon
/// would merge into one red line, so a bar shows only for a while after its enemy's health changed.
/// </summary>
public sealed class EnemyHealthBar : Component
{
    public Slider? slider;
    public Transform? enemy;
    public Vector3 offset;
    /// <summary>Seconds a bar stays up after a hit; 0 keeps it up for good.</summary>
    public float showSeconds = 3f;

    private float hideAt = float.NegativeInfinity;
    private bool shown = true;

    protected override void Start()
    {
        if (showSeconds > 0f && slider is not null && slider.value >= slider.maxValue) Show(false);
    }

    protected override void Update()
    {
        if (shown && showSeconds > 0f && Time.Now >= hideAt) Show(false);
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
        if (slider is null) return;
        slider.value = health;
        hideAt = Time.Now + showSeconds;
        Show(true);
    }

    /// <summary>Whether the bar is on screen now.</summary>
    public bool Showing => shown;

    private void Show(bool on)
    {
        shown = on;
        if (slider is not null && slider.Entity.ActiveSelf != on) slider.Entity.SetActive(on);
    }
}
