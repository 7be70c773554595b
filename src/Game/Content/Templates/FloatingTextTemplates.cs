/*
 * Registers four reusable pop-up labels that differ in component, size and colour. Each goes
 * through Build, which makes the canvas and an empty label and then passes the label to the
 * component through a small bind callback, because the field that holds it is not named alike in
 * all of them.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>The four rising texts: a small world-space canvas with one outlined label.</summary>
public static class FloatingTextTemplates
{
    public const string Damage = "FloatingDamage";
    public const string Critical = "FloatingCritical";
    public const string Notice = "FloatingNotice";
    public const string LevelUp = "FloatingLevelUP";

    private static readonly Vector4 Outline = new(0.05f, 0.03f, 0.05f, 1f);

    public static void Register(Engine engine)
    {
        engine.RegisterTemplate(Damage, e => Build<FloatingDamage>(e, 0.42f, new Vector4(1f, 1f, 1f, 1f), (c, t) => c.damageText = t)).Reuse(prepared: 24);
        engine.RegisterTemplate(Critical, e => Build<FloatingCritical>(e, 0.62f, new Vector4(1f, 0.8f, 0.2f, 1f), (c, t) => c.damageText = t)).Reuse(prepared: 12);
        engine.RegisterTemplate(Notice, e => Build<FloatingNotice>(e, 0.34f, new Vector4(1f, 0.95f, 0.62f, 1f), (c, t) => c.noticeText = t)).Reuse(prepared: 3);
        engine.RegisterTemplate(LevelUp, e => Build<FloatingLevelUP>(e, 0.55f, new Vector4(1f, 0.85f, 0.3f, 1f), (c, t) => c.levelUpText = t)).Reuse(prepared: 1);
    }

    private static void Build<T>(Entity root, float size, Vector4 color, Action<T, Text> bind) where T : Component, new()
    {
        // The rectangle comes first, since the label is laid out inside it: 4 by 1 world units,
        // which is why the text sizes are fractions such as 0.42.
        var rt = RectTransform.Ensure(root);
        rt.sizeDelta = new Vector2(4f, 1f);
        root.AddComponent<Canvas>(c => { c.renderMode = RenderMode.WorldSpace; c.sortingOrder = 5; });
        var label = UIBuilder.Text(rt, "Label", "", size, UITextAlign.MiddleCenter, color);
        label.outlineColor = Outline;
        var floating = root.AddComponent<T>();
        bind(floating, label);
    }
}
