using System.Numerics;

namespace YokaiBlade.Platform;

public sealed partial class UISystem
{
    private readonly List<FocusScope> scopes = new();
    private readonly List<FocusPrompt> prompts = new();
    private readonly List<Button> focusScratch = new();
    private long scopeStamp;
    private Button? focused;
    private FocusScope? focusOwner;
    private FocusScope? pickedFor;
    private Vector2 lastStick;
    // The focus was placed by the panel, not moved by the player: a first button shown later takes it.
    private bool autoPicked;

    /// <summary>Colour and thickness (canvas pixels) of the ring around the focused button.</summary>
    public Vector4 focusColor = new(1f, 0.86f, 0.3f, 1f);
    public float focusThickness = 4f;

    /// <summary>While set (a screen waiting for the next key to bind), the focus takes no keys or buttons.</summary>
    public bool focusPaused;

    /// <summary>The stick leans this far before it moves the focus one step.</summary>
    public const float StickStep = 0.5f;

    /// <summary>The newest open focus panel, or null while none is open.</summary>
    public FocusScope? TopScope
    {
        get
        {
            for (int i = scopes.Count - 1; i >= 0; i--)
            {
                var s = scopes[i];
                if (s.IsActiveAndEnabled && !s.Entity.IsBeingRemoved && OnEnabledCanvas(s.Entity)) return s;
            }
            return null;
        }
    }

    /// <summary>True while a focus panel is open: play controls give way to it.</summary>
    public bool PanelOpen => TopScope is not null;

    /// <summary>The button Enter / A would press now, or null.</summary>
    public Button? Focused => focused is not null && FocusUsable(focused) ? focused : null;

    /// <summary>The ring shows while the keyboard or gamepad was used last; the mouse needs none.</summary>
    public bool ShowFocus => engine.Input.LastDevice != InputDevice.Pointer;

    internal void OpenScope(FocusScope s)
    {
        scopes.Remove(s);
        s.openedAt = ++scopeStamp;
        scopes.Add(s);
    }

    internal void CloseScope(FocusScope s)
    {
        scopes.Remove(s);
        if (ReferenceEquals(focusOwner, s)) { focusOwner = null; focused = null; }
        if (ReferenceEquals(pickedFor, s)) pickedFor = null;
    }

    internal void ShowPrompt(FocusPrompt p) { if (!prompts.Contains(p)) prompts.Add(p); }

    internal void HidePrompt(FocusPrompt p) => prompts.Remove(p);

    /// <summary>Moves the focus to a button (for a screen that knows what comes first).</summary>
    public void SetFocus(Button? button)
    {
        focused = button;
        focusOwner = TopScope;
    }

    private static bool FocusUsable(Button b) => b.IsActiveAndEnabled && !b.Entity.IsBeingRemoved && (b.IsInteractable() || b.Explains);

    private void ProcessFocus()
    {
        var input = engine.Input;
        if (focusPaused) return;
        var scope = TopScope;
        if (scope is not null) DriveScope(scope, input);
        else DrivePrompts(input);
    }

    private void DriveScope(FocusScope scope, InputState input)
    {
        bool lost = focused is not null && (!FocusUsable(focused) || !Within(focused.Entity, scope.Entity));
        if (!ReferenceEquals(focusOwner, scope) || lost)
        {
            focused = null;
            focusOwner = scope;
            // One pick per opening or per focused button gone (a page turned), so a panel without buttons costs nothing per frame.
            if (lost || !ReferenceEquals(pickedFor, scope)) { pickedFor = scope; PickFirst(scope); }
        }
        // A first button that becomes pressable later (a panel fading in, a line still typing) takes a focus the player has not moved.
        if ((focused is null || autoPicked) && scope.first is { } wanted && !ReferenceEquals(focused, wanted) && FocusUsable(wanted))
        {
            focused = wanted;
            autoPicked = true;
        }

        var dir = Direction(input);
        bool next = Take(input, Key.Tab);
        bool confirm = Take(input, Key.Enter) | Take(input, Key.Space) | Take(input, GamepadButton.A);
        bool cancel = Take(input, Key.Escape) | Take(input, GamepadButton.B);
        bool pageBack = Take(input, GamepadButton.LeftShoulder);
        bool pageOn = Take(input, GamepadButton.RightShoulder);

        if (cancel)
        {
            if (scope.cancel is not null && scope.cancel.IsActiveAndEnabled && scope.cancel.IsInteractable()) scope.cancel.Click();
            else scope.onCancel.Invoke();
            return;
        }
        if (pageBack && scope.pagePrevious is not null) { scope.pagePrevious.Click(); return; }
        if (pageOn && scope.pageNext is not null) { scope.pageNext.Click(); return; }
        if (pageBack || pageOn) ScrollScope(scope, pageOn ? 1f : -1f, page: true);

        if (dir != Vector2.Zero || next)
        {
            if (focused is null) { PickFirst(scope); return; }
            autoPicked = false;
            if (dir.X != 0f && Nudge(focused, dir.X)) return;
            if (next) StepInOrder(scope, input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
            else StepToward(scope, dir);
            if (focused is not null) ScrollIntoView(focused);
            return;
        }
        if (confirm)
        {
            if (focused is null) PickFirst(scope);
            else focused.Click();
        }
    }

    private void DrivePrompts(InputState input)
    {
        focusOwner = null;
        pickedFor = null;
        int shown = 0, at = -1;
        for (int i = 0; i < prompts.Count; i++)
        {
            var b = prompts[i].button;
            if (b is null || !FocusUsable(b) || !OnEnabledCanvas(b.Entity)) continue;
            if (ReferenceEquals(b, focused)) at = shown;
            shown++;
        }
        if (shown == 0) { focused = null; return; }
        if (at < 0) { focused = NthPrompt(0); at = 0; }
        int step = 0;
        if (Take(input, Key.Down) | Take(input, GamepadButton.DPadDown)) step = 1;
        if (Take(input, Key.Up) | Take(input, GamepadButton.DPadUp)) step = -1;
        if (step != 0) focused = NthPrompt(((at + step) % shown + shown) % shown);
        if ((Take(input, Key.Enter) | Take(input, GamepadButton.A)) && focused is not null) focused.Click();
    }

    private Button? NthPrompt(int n)
    {
        for (int i = 0; i < prompts.Count; i++)
        {
            var b = prompts[i].button;
            if (b is null || !FocusUsable(b) || !OnEnabledCanvas(b.Entity)) continue;
            if (n-- == 0) return b;
        }
        return null;
    }

    /// <summary>This frame's step of the arrows, the d-pad or the stick leaning past a notch.</summary>
    private Vector2 Direction(InputState input)
    {
        var d = Vector2.Zero;
        if (Take(input, Key.Left) | Take(input, GamepadButton.DPadLeft)) d = -Vector2.UnitX;
        if (Take(input, Key.Right) | Take(input, GamepadButton.DPadRight)) d = Vector2.UnitX;
        if (Take(input, Key.Up) | Take(input, GamepadButton.DPadUp)) d = Vector2.UnitY;
        if (Take(input, Key.Down) | Take(input, GamepadButton.DPadDown)) d = -Vector2.UnitY;
        var s = input.LeftStick;
        var was = lastStick;
        lastStick = s;
        if (d != Vector2.Zero) return d;
        if (s.X <= -StickStep && was.X > -StickStep) return -Vector2.UnitX;
        if (s.X >= StickStep && was.X < StickStep) return Vector2.UnitX;
        if (s.Y >= StickStep && was.Y < StickStep) return Vector2.UnitY;
        if (s.Y <= -StickStep && was.Y > -StickStep) return -Vector2.UnitY;
        return Vector2.Zero;
    }

    private static bool Take(InputState input, Key k)
    {
        if (!input.GetKeyDown(k)) return false;
        input.ConsumeKeyDown(k);
        return true;
    }

    private static bool Take(InputState input, GamepadButton b)
    {
        if (!input.GetButtonDown(b)) return false;
        input.ConsumeButtonDown(b);
        return true;
    }

    private static bool Within(Entity e, Entity root)
    {
        for (var t = e.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.Entity, root)) return true;
        return false;
    }

    /// <summary>The panel's buttons that take a press, laid out, in reading order (rows top to bottom, then left to right).</summary>
    private List<Button> Candidates(FocusScope scope)
    {
        RunPass(Pass.Layout, null, default);
        focusScratch.Clear();
        scope.Entity.GetComponentsInChildren(false, focusScratch);
        for (int i = focusScratch.Count - 1; i >= 0; i--)
        {
            var b = focusScratch[i];
            var rt = b.Entity.GetComponent<RectTransform>();
            if (!FocusUsable(b) || rt is null || !rt.screenValid) focusScratch.RemoveAt(i);
        }
        // Insertion sort: stable and allocation free for a panel's handful of buttons.
        for (int i = 1; i < focusScratch.Count; i++)
        {
            var b = focusScratch[i];
            int j = i;
            while (j > 0 && ReadsBefore(b, focusScratch[j - 1])) { focusScratch[j] = focusScratch[j - 1]; j--; }
            focusScratch[j] = b;
        }
        return focusScratch;
    }

    private static Vector2 CentreOf(Button b) => CanvasBounds(b.Entity.GetComponent<RectTransform>()!).center;

    private static bool ReadsBefore(Button a, Button b)
    {
        var pa = CentreOf(a);
        var pb = CentreOf(b);
        if (MathF.Abs(pa.Y - pb.Y) > 12f) return pa.Y > pb.Y;
        return pa.X < pb.X;
    }

    private void PickFirst(FocusScope scope)
    {
        var list = Candidates(scope);
        Button? pick = scope.first is not null && list.Contains(scope.first) ? scope.first : null;
        for (int i = 0; i < list.Count && pick is null; i++)
            if (!ReferenceEquals(list[i], scope.cancel)) pick = list[i];
        if (pick is null && list.Count > 0) pick = list[0];
        focused = pick;
        autoPicked = true;
        list.Clear();
    }

    private void StepInOrder(FocusScope scope, int step)
    {
        var list = Candidates(scope);
        if (list.Count > 0)
        {
            int at = focused is null ? -1 : list.IndexOf(focused);
            focused = list[((at + step) % list.Count + list.Count) % list.Count];
        }
        list.Clear();
    }

    /// <summary>To the nearest button on that side: the next row or column first, then the one nearest in line.</summary>
    private void StepToward(FocusScope scope, Vector2 dir)
    {
        var list = Candidates(scope);
        var from = CentreOf(focused!);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (ReferenceEquals(c, focused)) continue;
            var d = CentreOf(c) - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = 2f * along + across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        list.Clear();
        if (best is not null) focused = best;
        // Nothing further that way: a list in the panel scrolls instead, so rows without buttons can still be read.
        else if (dir.Y != 0f) ScrollScope(scope, dir.Y < 0f ? 2f : -2f, page: false);
    }

    /// <summary>Left / right on a focused slider move it a tenth of its range instead of moving the focus.</summary>
    private static bool Nudge(Button b, float sign)
    {
        var slider = b.Entity.GetComponent<Slider>();
        if (slider is null || !slider.IsActiveAndEnabled || !slider.interactable) return false;
        float step = (slider.maxValue - slider.minValue) / 10f;
        slider.value = Math.Clamp(slider.value + sign * step, slider.minValue, slider.maxValue);
        return true;
    }

    /// <summary>A focused button inside a scroll list is brought into its view.</summary>
    private static void ScrollIntoView(Button b)
    {
        var list = b.Entity.GetComponentInParent<ScrollRect>();
        if (list is null || !list.IsActiveAndEnabled) return;
        var view = (list.viewport ?? list.Entity.GetComponent<RectTransform>())!;
        var vb = CanvasBounds(view);
        var bb = CanvasBounds(b.Entity.GetComponent<RectTransform>()!);
        if (bb.yMin < vb.yMin) list.ScrollBy(new Vector2(0f, vb.yMin - bb.yMin));
        else if (bb.yMax > vb.yMax) list.ScrollBy(new Vector2(0f, vb.yMax - bb.yMax));
    }

    /// <summary>Scrolls the panel's first list: a page (the view's height) or a wheel notch.</summary>
    private bool ScrollScope(FocusScope scope, float notches, bool page)
    {
        var list = scope.Entity.GetComponentInChildren<ScrollRect>();
        if (list is null) return false;
        var view = (list.viewport ?? list.Entity.GetComponent<RectTransform>())!;
        float step = page ? view.rect.height : list.scrollSensitivity;
        list.ScrollBy(new Vector2(0f, notches * step));
        return true;
    }

    /// <summary>The ring around the focused button, drawn over everything.</summary>
    private void EmitFocusRing(List<UIDrawItem> items)
    {
        var b = Focused;
        if (b is null || !ShowFocus) return;
        var rt = b.Entity.GetComponent<RectTransform>();
        if (rt is null || !rt.screenValid || !OnEnabledCanvas(b.Entity)) return;
        var r = CanvasBounds(rt);
        float t = focusThickness, top = ReferenceResolution.Y;
        float x = r.x - t, y = top - r.yMax - t, w = r.width + 2f * t, h = r.height + 2f * t;
        Bar(items, x, y, w, t);
        Bar(items, x, y + h - t, w, t);
        Bar(items, x, y, t, h);
        Bar(items, x + w - t, y, t, h);
    }

    private void Bar(List<UIDrawItem> items, float x, float y, float w, float h) =>
        items.Add(new UIDrawItem { Kind = UIDrawKind.Image, X = x, Y = y, Width = w, Height = h, Color = focusColor });
}
