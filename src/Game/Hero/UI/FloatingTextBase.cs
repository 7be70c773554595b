using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>The rise, hold and fade shared by the four floating texts; only their labels and timings differ.</summary>
public abstract class FloatingTextBase : Component
{
    public float floatDuration = 0.5f;
    public float floatHeight = 1f;
    public float fadeDuration = 0.3f;
    public Vector4 startColor;
    public Vector4 targetColor;

    protected abstract Text? Label { get; }

    protected void Begin(string shown)
    {
        var label = Label;
        if (label is null) return;
        label.text = shown;
        RunCoroutine(FloatingRise.Take(this, label));
    }

    /// <summary>A damage number reads "-n" for n of 0 or more and n for a negative n; text that is no whole number shows unchanged.</summary>
    internal static string DamageShown(string damage)
    {
        if (!int.TryParse(damage, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)) return damage;
        return n >= 0 ? "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
