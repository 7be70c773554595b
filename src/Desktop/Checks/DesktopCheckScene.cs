using System.Numerics;
using System.Text;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Checks;

/// <summary>
/// A development scene for looking at how the window draws, registered only with --dev-checks: sprites
/// sorted, mirrored, rotated, tinted and parented, plus a hand-made canvas list with both
/// languages, coloured runs, gauges, a radial dial, a nine-slice panel, rotation and clipping.
/// </summary>
public static class DesktopCheckScene
{
    public const string Name = "Desktop Check";
    /// <summary>The same scene, with a rewarded clip loaded and shown at once.</summary>
    public const string AdName = "Desktop Check Ad";

    public const string Vietnamese = "Tiếng Việt — Bạn đã chết";
    public const string RunsText = "Coins +25  Special +1";

    private static readonly UITextRun[] Runs =
    {
        new(0, 5, new Vector4(1f, 0.84f, 0.3f, 1f)),
        new(5, 4, new Vector4(0.6f, 1f, 0.6f, 1f)),
        new(11, 7, new Vector4(0.7f, 0.8f, 1f, 1f)),
        new(18, 3, new Vector4(1f, 0.5f, 0.8f, 1f)),
    };

    // The same words with their accents as separate marks: they must draw like the composed ones.
    private static readonly string Decomposed = Vietnamese.Normalize(NormalizationForm.FormD);

    private static Sprite? panel;
    private static Sprite? glow;

    public static void Register(Engine engine)
    {
        engine.RegisterScene(Name, Build);
        engine.RegisterScene(AdName, e =>
        {
            Build(e);
            e.CreateEntity("Check clip").AddComponent<DesktopCheckAd>();
        });
    }

    public static bool IsCheckScene(string scene) => scene == Name || scene == AdName;

    /// <summary>What the window adds to the canvas list each frame: the hand-made part, while a check scene is shown.</summary>
    public static Action<List<UIDrawItem>> CanvasFor(Engine engine) => items =>
    {
        if (IsCheckScene(engine.CurrentScene)) AppendUi(items, engine.Time.Now);
    };

    private static void Build(Engine engine)
    {
        var cam = engine.CreateEntity("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>(c =>
        {
            c.orthographicSize = 4.5f;
            c.backgroundColor = new Vector4(0.16f, 0.2f, 0.26f, 1f);
        });
        cam.Transform.Position = new Vector2(0f, 1.5f);
        cam.AddComponent<DesktopCheckSound>();

        var ground = CheckArt.Block("check/ground", 256, 32, new Vector4(0.35f, 0.45f, 0.25f, 1f), new Vector4(0.2f, 0.15f, 0.1f, 1f), 16f, new Vector2(0.5f, 1f));
        Add(engine, "Ground", ground, new Vector2(0f, -1f), layer: 0, order: 0);

        var red = new Vector4(0.9f, 0.25f, 0.2f, 1f);
        var blue = new Vector4(0.3f, 0.55f, 0.95f, 1f);
        var green = new Vector4(0.35f, 0.85f, 0.4f, 1f);
        var right = CheckArt.Arrow("check/arrow_red", red, new Vector2(0f, 0f));
        var left = CheckArt.Arrow("check/arrow_blue", blue, new Vector2(0f, 0f));
        var spin = CheckArt.Arrow("check/arrow_green", green, new Vector2(0.5f, 0.5f));

        // Pivot at the bottom left: the arrow starts at its position and points right.
        Add(engine, "Right", right, new Vector2(-6f, 0f), 1, 0);
        // Mirrored by a half turn about y: same pivot, pointing left.
        Add(engine, "Facing left", left, new Vector2(-2f, 0f), 1, 0).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // Mirrored by flipX: drawn over its own rectangle, pointing left.
        Add(engine, "FlipX", left, new Vector2(-1f, 1.5f), 1, 0).GetComponent<SpriteRenderer>()!.flipX = true;

        // A parent scaled by -1 in x carries its child: the child sits left of the parent, pointing left.
        var parent = engine.CreateEntity("Mirror parent");
        parent.Transform.Position = new Vector2(3f, 0f);
        parent.Transform.LocalScale = new Vector2(-1f, 1f);
        var child = parent.CreateChild("Mirrored child");
        child.Transform.LocalPosition = new Vector2(0.5f, 0f);
        child.AddComponent<SpriteRenderer>(r => { r.sprite = right; r.sortingLayer = 1; });

        var spinner = Add(engine, "Spinner", spin, new Vector2(5f, 3f), 1, 0);
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        spinner.AddComponent<DesktopCheckSpin>();

        // Sorting: the glow's layer is above, although it was made first of the three.
        glow ??= CheckArt.Glow("check/glow", 96, new Vector4(1f, 0.8f, 0.3f, 1f));
        Add(engine, "Glow above", glow, new Vector2(1.2f, -0.6f), 2, 0);
        Add(engine, "Low order", right, new Vector2(0.2f, -0.9f), 1, 0);
        var tinted = Add(engine, "Tinted half", right, new Vector2(0.8f, -0.7f), 1, 5);
        tinted.GetComponent<SpriteRenderer>()!.color = new Vector4(1f, 1f, 1f, 0.5f);
    }

    private static Entity Add(Engine engine, string name, Sprite sprite, Vector2 position, int layer, int order)
    {
        var e = engine.CreateEntity(name);
        e.Transform.Position = position;
        e.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingLayer = layer;
            r.sortingOrder = order;
        });
        return e;
    }

    /// <summary>The canvas part of the check, animated by <paramref name="seconds"/>.</summary>
    public static void AppendUi(List<UIDrawItem> items, float seconds)
    {
        panel ??= CheckArt.Panel("check/panel");
        var white = new Vector4(1f, 1f, 1f, 1f);
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = 24, Y = 24, Width = 560, Height = 250, Sprite = panel, Color = white });
        items.Add(Text("Yokai Blade — desktop check", 30, UITextAlign.UpperLeft, 48, 40, 520, 40, white));
        items.Add(Text(Vietnamese, 30, UITextAlign.UpperLeft, 48, 86, 520, 40, new Vector4(1f, 0.9f, 0.6f, 1f)));
        items.Add(Text(Decomposed, 30, UITextAlign.UpperLeft, 48, 126, 520, 40, new Vector4(1f, 0.9f, 0.6f, 1f)));
        var runs = Text(RunsText, 26, UITextAlign.UpperLeft, 48, 170, 520, 36, white);
        runs.Runs = Runs;
        items.Add(runs);
        items.Add(Text("Two lines,\ncentred", 22, UITextAlign.MiddleCenter, 330, 200, 240, 64, white));

        // Gauge: dark back, bright fill, number on top.
        float hp = 0.5f + 0.4f * MathF.Sin(seconds);
        items.Add(Solid(620, 40, 400, 36, new Vector4(0.05f, 0.05f, 0.07f, 0.9f)));
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = 624, Y = 44, Width = 392, Height = 28, Color = new Vector4(0.85f, 0.15f, 0.15f, 1f), Fill = UIFillMethod.Horizontal, FillAmount = hp });
        items.Add(Text("HP", 22, UITextAlign.MiddleCenter, 620, 40, 400, 36, white));

        // Vertical fill from the bottom, and two radial dials.
        items.Add(Solid(1060, 30, 40, 200, new Vector4(0.05f, 0.05f, 0.07f, 0.9f)));
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = 1064, Y = 34, Width = 32, Height = 192, Color = new Vector4(0.3f, 0.5f, 1f, 1f), Fill = UIFillMethod.Vertical, FillAmount = 0.4f });
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = 640, Y = 110, Width = 120, Height = 120, Color = new Vector4(1f, 0.8f, 0.3f, 0.9f), Fill = UIFillMethod.Radial360, FillAmount = 0.3f });
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = 800, Y = 110, Width = 120, Height = 120, Sprite = glow, Color = white, Fill = UIFillMethod.Radial360, FillAmount = (seconds * 0.25f) % 1f });

        // A panel turned 15 degrees counter-clockwise with turned text.
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = 960, Y = 270, Width = 260, Height = 80, Sprite = panel, Color = white, Rotation = 15f });
        var turned = Text("Turned", 28, UITextAlign.MiddleCenter, 960, 270, 260, 80, white);
        turned.Rotation = 15f;
        items.Add(turned);

        // Clipped: only the left part of this long line shows.
        var clipped = Text("Clipped text runs past its box and is cut here ->", 26, UITextAlign.MiddleLeft, 620, 250, 600, 40, new Vector4(0.7f, 1f, 0.9f, 1f));
        clipped.Clip = true;
        clipped.ClipX = 620;
        clipped.ClipY = 250;
        clipped.ClipWidth = 300;
        clipped.ClipHeight = 40;
        items.Add(clipped);
        items.Add(Text("Bottom right", 20, UITextAlign.LowerRight, 980, 640, 280, 60, white));
    }

    private static UIDrawItem Solid(float x, float y, float w, float h, Vector4 color) =>
        new() { Kind = UIDrawKind.Image, X = x, Y = y, Width = w, Height = h, Color = color };

    private static UIDrawItem Text(string text, float size, UITextAlign align, float x, float y, float w, float h, Vector4 color) =>
        new() { Kind = UIDrawKind.Text, Text = text, FontSize = size, Align = align, X = x, Y = y, Width = w, Height = h, Color = color };
}
