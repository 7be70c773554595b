using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// The engine's UI: the canvases, the pointer routing of each frame's input step, the draw list
/// for the window, and the conversions between world points and canvas points.
/// Canvas points are reference pixels (1280 x 720) with the origin at the bottom left, y up; the draw
/// list uses the same pixels with the origin top left, y down. The window feeds
/// <see cref="InputState.SetPointer"/> in pixels of <see cref="InputState.ScreenSize"/> (origin top
/// left): the desktop app takes the letterbox off and feeds reference pixels, with ScreenSize left
/// at 1280 x 720.
/// </summary>
public sealed partial class UISystem
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<Button> buttonScratch = new();
    private readonly List<Text> textScratch = new();
    private long nextRegistration;
    private bool warnedNoCamera;

    internal UISystem(Engine engine) => this.engine = engine;

    /// <summary>How far (canvas pixels) a held pointer moves before a press turns into a drag of a list.</summary>
    public float dragThreshold = 10f;

    /// <summary>Played when any button that is not silent is clicked; none when null.</summary>
    public AudioClip? clickSound;

    /// <summary>Active canvases, in registration order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.registration = nextRegistration++;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    // Conversions ----------------------------------------------------------------

    /// <summary>A point of the input's screen (pixels of ScreenSize, origin top left) as a canvas point.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var size = engine.Input.ScreenSize;
        float sx = size.X > 0 ? ReferenceResolution.X / size.X : 1f;
        float sy = size.Y > 0 ? ReferenceResolution.Y / size.Y : 1f;
        return new Vector2(screen.X * sx, ReferenceResolution.Y - screen.Y * sy);
    }

    /// <summary>The pointer as a canvas point.</summary>
    public Vector2 PointerPosition => ScreenToCanvas(engine.Input.PointerPosition);

    /// <summary>Where a world point shows on the canvas, through the main camera; zero (and a warning once) without one.</summary>
    public Vector2 WorldToCanvas(Vector2 world)
    {
        if (TryWorldToCanvasMatrix(out var m)) return Vector2.Transform(world, m);
        WarnNoCamera();
        return Vector2.Zero;
    }

    /// <summary>The world point under a canvas point, through the main camera; zero (and a warning once) without one.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        if (TryWorldToCanvasMatrix(out var m) && Matrix3x2.Invert(m, out var inv)) return Vector2.Transform(canvas, inv);
        WarnNoCamera();
        return Vector2.Zero;
    }

    /// <summary>World units to canvas pixels (y up) as the main camera sees them.</summary>
    internal bool TryWorldToCanvasMatrix(out Matrix3x2 m)
    {
        var cam = Camera.Main(engine);
        if (cam is null) { m = Matrix3x2.Identity; return false; }
        // Built from the camera's own conversion so both always agree.
        var o = cam.WorldToScreenPoint(Vector2.Zero);
        var ax = cam.WorldToScreenPoint(Vector2.UnitX) - o;
        var ay = cam.WorldToScreenPoint(Vector2.UnitY) - o;
        var size = engine.Input.ScreenSize;
        float sx = size.X > 0 ? ReferenceResolution.X / size.X : 1f;
        float sy = size.Y > 0 ? ReferenceResolution.Y / size.Y : 1f;
        m = new Matrix3x2(ax.X * sx, -ax.Y * sy, ay.X * sx, -ay.Y * sy, o.X * sx, ReferenceResolution.Y - o.Y * sy);
        return true;
    }

    private void WarnNoCamera()
    {
        if (warnedNoCamera) return;
        warnedNoCamera = true;
        engine.Log.Warning("No camera to convert between the world and the canvas.");
    }

    // Buttons by name --------------------------------------------------------------

    /// <summary>
    /// The first active button (creation order) on an enabled canvas whose entity has this name or, failing
    /// that, whose label (a text on it or below it, markup stripped) reads it; with
    /// <paramref name="interactableOnly"/>, only buttons that would take a press.
    /// </summary>
    public Button? FindButton(string nameOrLabel, bool interactableOnly = false)
    {
        if (string.IsNullOrEmpty(nameOrLabel)) return null;
        buttonScratch.Clear();
        CandidateButtons(buttonScratch, interactableOnly);
        var found = MatchButton(buttonScratch, nameOrLabel);
        buttonScratch.Clear();
        return found;
    }

    /// <summary>
    /// The buttons <see cref="FindButton"/> chooses from, in creation order, added to <paramref name="into"/>;
    /// a caller asking for many names while nothing changes gathers them once.
    /// </summary>
    public void CandidateButtons(List<Button> into, bool interactableOnly)
    {
        int from = into.Count;
        engine.FindObjectsOfType(into);
        int kept = from;
        for (int i = from; i < into.Count; i++)
        {
            var b = into[i];
            if (!b.IsActiveAndEnabled || !OnEnabledCanvas(b.Entity) || (interactableOnly && !b.IsInteractable())) continue;
            into[kept++] = b;
        }
        into.RemoveRange(kept, into.Count - kept);
    }

    /// <summary>Among <paramref name="candidates"/>, the first with this entity name, else the first whose label reads it.</summary>
    public Button? MatchButton(List<Button> candidates, string nameOrLabel)
    {
        if (string.IsNullOrEmpty(nameOrLabel)) return null;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].Name == nameOrLabel) return candidates[i];
        var wanted = nameOrLabel.AsSpan().Trim();
        for (int i = 0; i < candidates.Count; i++)
            if (LabelReads(candidates[i], wanted)) return candidates[i];
        return null;
    }

    private static bool OnEnabledCanvas(Entity e)
    {
        for (var t = e.Transform; t is not null; t = t.Parent)
            if (t.Entity.OwnCanvas is { } c && c.Enabled) return true;
        return false;
    }

    private bool LabelReads(Button b, ReadOnlySpan<char> wanted)
    {
        textScratch.Clear();
        b.Entity.GetComponentsInChildren(false, textScratch);
        bool found = false;
        for (int i = 0; i < textScratch.Count && !found; i++)
            found = textScratch[i].Enabled && textScratch[i].plainText.AsSpan().Trim().SequenceEqual(wanted);
        textScratch.Clear();
        return found;
    }

    /// <summary>Clicks the active, interactable button with this entity name or label text; false when none.</summary>
    public bool Click(string nameOrLabel)
    {
        var b = FindButton(nameOrLabel, interactableOnly: true);
        return b is not null && b.Click();
    }

    /// <summary>Holds a button down as a finger would (its press listeners run); false when none takes it.</summary>
    public bool Press(string nameOrLabel)
    {
        var b = FindButton(nameOrLabel, interactableOnly: true);
        return b is not null && b.Press();
    }

    /// <summary>
    /// Lifts a held button as a finger would: its release listeners run and, when
    /// <paramref name="click"/> is set and it is still interactable, its click listeners too.
    /// </summary>
    public bool Release(string nameOrLabel, bool click = true)
    {
        var b = FindButton(nameOrLabel);
        if (b is null || !b.Release()) return false;
        if (click) b.Click();
        return true;
    }

    // Drawing ------------------------------------------------------------------------

    /// <summary>Fills <paramref name="items"/> (cleared first) with what the canvases show this frame, in drawing order.</summary>
    public void CollectDrawList(List<UIDrawItem> items)
    {
        items.Clear();
        RunPass(Pass.Draw, items, default);
        EmitFocusRing(items);
    }

    /// <summary>Lays out every canvas now (each pointer event and draw list does it anyway).</summary>
    public void LayoutAll() => RunPass(Pass.Layout, null, default);

    /// <summary>The topmost raycast target under a canvas point, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint) => RunPass(Pass.Raycast, null, canvasPoint);
}
