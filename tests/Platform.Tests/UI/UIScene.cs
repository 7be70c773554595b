using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

/// <summary>An engine running one scene built by the test, with pointer helpers in window pixels (top left).</summary>
internal sealed class UIScene
{
    public const double Frame = 1.0 / 60.0;

    public UIScene(Action<Engine> build)
    {
        Engine = new Engine();
        Engine.RegisterScene("UI", build);
        Engine.LoadScene("UI");
        Engine.ApplyPendingSceneLoad();
        Step();
    }

    public Engine Engine { get; }
    public UISystem UI => Engine.UI;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    public void Down(Vector2 p)
    {
        Engine.Input.SetPointer(p, true);
        Step();
    }

    public void MoveTo(Vector2 p)
    {
        Engine.Input.SetPointer(p, true);
        Step();
    }

    public void Up(Vector2 p)
    {
        Engine.Input.SetPointer(p, false);
        Step();
    }

    public void Tap(Vector2 p)
    {
        Down(p);
        Up(p);
    }

    public List<UIDrawItem> Draw()
    {
        var items = new List<UIDrawItem>();
        UI.CollectDrawList(items);
        return items;
    }

    /// <summary>The draw item of the first graphic on the entity with this name.</summary>
    public UIDrawItem ItemOf(Graphic g)
    {
        foreach (var item in Draw())
        {
            if (g is Image img && item.Kind == UIDrawKind.Image && ReferenceEquals(item.Sprite, img.sprite) && Matches(item, g)) return item;
            if (g is Text txt && item.Kind == UIDrawKind.Text && item.Text == txt.plainText && Matches(item, g)) return item;
        }
        throw new InvalidOperationException($"'{g.Name}' is not drawn.");
    }

    private static bool Matches(UIDrawItem item, Graphic g)
    {
        // Graphics are told apart by their placement: the test's rectangles do not coincide.
        var corners = new Vector2[4];
        g.rectTransform.GetCanvasCorners(corners);
        float cx = (corners[0].X + corners[2].X) / 2f;
        float cy = 720f - (corners[0].Y + corners[2].Y) / 2f;
        return MathF.Abs(item.X + item.Width / 2f - cx) < 0.01f && MathF.Abs(item.Y + item.Height / 2f - cy) < 0.01f;
    }

    public static Vector2 Centre(UIDrawItem item) => new(item.X + item.Width / 2f, item.Y + item.Height / 2f);
}
