/*
 * Builds a canvas holding one frame with the boss's name, slider and number text, and returns the
 * parts its builder passes on to the behaviour and health components. Bar.enemy is not set here:
 * BossTemplates assigns it once the row's builder has run.
 */
using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>The boss gauge on the screen: name above, the red bar, and "current/max" on it; under the HUD, so the hero's panels cover it.</summary>
public sealed record BossGauge(BossHealthBar Bar, Text Name, Text Text)
{
    public static BossGauge Build(Engine engine, int health, Vector2 offset, string nameEn)
    {
        var canvas = UIBuilder.Canvas(engine, "Boss Canvas", sortingOrder: 9);
        var frame = UIBuilder.Rect(canvas, "Boss Gauge", Vector2.Zero, Vector2.Zero);
        frame.pivot = new Vector2(0.5f, 0.5f);
        frame.sizeDelta = new Vector2(320f, 64f);
        var ink = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        var name = UIBuilder.Text(frame, "Boss Name", nameEn, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(320f, 30f), 26f, UITextAlign.MiddleCenter, new Vector4(1f, 0.78f, 0.62f, 1f));
        name.outlineColor = ink;
        // Runs from 0 to health and starts full. The health given is already scaled for the level
        // and is the same number AddHealth uses as maxHealth, so bar and boss share one maximum.
        var slider = UIBuilder.Slider(frame, "Boss Health", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(300f, 22f), 0f, health, health, new Vector4(0.86f, 0.16f, 0.12f, 1f));
        slider.interactable = false;
        var text = UIBuilder.Text(slider, "Boss Health Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 22f), 17f, UITextAlign.MiddleCenter);
        text.outlineColor = ink;
        var bar = canvas.Entity.AddComponent<BossHealthBar>(b =>
        {
            b.slider = slider;
            b.rectTransform = frame;
            b.offset = offset;
        });
        return new BossGauge(bar, name, text);
    }
}
