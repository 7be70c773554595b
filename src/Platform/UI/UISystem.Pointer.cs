using System.Numerics;

namespace YokaiBlade.Platform;

public sealed partial class UISystem
{
    private readonly PointerEventData eventData = new();
    private Entity? pressTarget;
    private Entity? dragTarget;
    private bool pointerHeld;
    private bool eligibleForClick;
    private Vector2 lastPointer;

    /// <summary>The entity holding the current press, or null.</summary>
    public Entity? PressedEntity => pressTarget;

    /// <summary>
    /// Routes this frame's pointer: a press goes to the nearest handler at or above the topmost
    /// raycast target; a release over the same entity clicks it; movement while held drags. Runs in
    /// the frame's input step, before the fixed steps.
    /// </summary>
    internal void ProcessInput()
    {
        var input = engine.Input;
        var pos = PointerPosition;

        if (input.PointerDown)
        {
            if (pointerHeld) EndPress(pos, allowClick: false);
            BeginPress(pos);
        }
        else if (pointerHeld && input.PointerHeld) Move(pos);

        if (pointerHeld && input.PointerUp) EndPress(pos, allowClick: true);

        float wheel = input.ScrollDelta;
        if (wheel != 0f)
        {
            var target = HandlerAbove<IScrollHandler>(Raycast(pos));
            if (target is not null)
            {
                Prepare(pos, Vector2.Zero);
                eventData.scrollDelta = wheel;
                Send(target, Event.Scroll);
                eventData.scrollDelta = 0f;
            }
            // A wheel turned beside a panel's list (over its rows' gaps or the frame) still scrolls it.
            else if (TopScope is { } scope) ScrollScope(scope, -wheel, page: false);
        }

        ProcessFocus();
    }

    private void BeginPress(Vector2 pos)
    {
        var hit = Raycast(pos);
        pointerHeld = true;
        lastPointer = pos;
        eventData.pressPosition = pos;
        eventData.hitGraphic = hit;
        eventData.dragging = false;
        pressTarget = HandlerAbove<IPointerDownHandler>(hit) ?? HandlerAbove<IPointerClickHandler>(hit);
        dragTarget = HandlerAbove<IDragHandler>(hit);
        eligibleForClick = pressTarget is not null;
        // A handler that both takes the press and drags (a joystick, a slider) drags at once.
        if (dragTarget is not null && ReferenceEquals(dragTarget, pressTarget)) eventData.dragging = true;
        eventData.pointerPress = pressTarget;
        Prepare(pos, Vector2.Zero);
        if (pressTarget is not null) Send(pressTarget, Event.Down);
    }

    private void Move(Vector2 pos)
    {
        var delta = pos - lastPointer;
        lastPointer = pos;
        if (dragTarget is null) return;
        if (!eventData.dragging && Vector2.Distance(pos, eventData.pressPosition) >= dragThreshold)
        {
            eventData.dragging = true;
            // Dragging a list past a button in it: the button lets go and will not click.
            if (pressTarget is not null && !ReferenceEquals(pressTarget, dragTarget))
            {
                Prepare(pos, delta);
                Send(pressTarget, Event.Up);
                pressTarget = null;
                eventData.pointerPress = null;
                eligibleForClick = false;
            }
        }
        if (eventData.dragging && delta != Vector2.Zero)
        {
            Prepare(pos, delta);
            Send(dragTarget, Event.Drag);
        }
    }

    private void EndPress(Vector2 pos, bool allowClick)
    {
        Move(pos);
        var press = pressTarget;
        var drag = dragTarget;
        bool click = allowClick && eligibleForClick;
        pressTarget = null;
        dragTarget = null;
        pointerHeld = false;
        eventData.pointerPress = press;
        Prepare(pos, Vector2.Zero);
        if (press is not null)
        {
            Send(press, Event.Up);
            if (click && ReferenceEquals(HandlerAbove<IPointerClickHandler>(Raycast(pos)), press)) Send(press, Event.Click);
        }
        if (drag is not null && !ReferenceEquals(drag, press)) Send(drag, Event.Up);
        eventData.dragging = false;
        eventData.pointerPress = null;
        eventData.hitGraphic = null;
    }

    private void Prepare(Vector2 pos, Vector2 delta)
    {
        eventData.position = pos;
        eventData.delta = delta;
        eventData.pointerId = 0;
    }

    private enum Event { Down, Up, Click, Drag, Scroll }

    /// <summary>The nearest entity at or above the hit with an enabled component of kind T.</summary>
    private static Entity? HandlerAbove<T>(Graphic? hit) where T : class
    {
        if (hit is null) return null;
        for (var t = hit.Entity.Transform; t is not null; t = t.Parent)
        {
            var comps = t.Entity.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].Enabled && !comps[i].destroyed) return t.Entity;
        }
        return null;
    }

    /// <summary>Hands one event to every live handler on the entity; a handler that throws is logged.</summary>
    private void Send(Entity target, Event which)
    {
        if (target.destroyed || target.IsBeingRemoved || !target.ActiveInHierarchy) return;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // An earlier handler may have hidden the entity (a button closing its own panel).
            if (c.destroyed || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (which)
                {
                    case Event.Down: if (c is IPointerDownHandler d) d.OnPointerDown(eventData); break;
                    case Event.Up: if (c is IPointerUpHandler u) u.OnPointerUp(eventData); break;
                    case Event.Click: if (c is IPointerClickHandler k) k.OnPointerClick(eventData); break;
                    case Event.Drag: if (c is IDragHandler g) g.OnDrag(eventData); break;
                    case Event.Scroll: if (c is IScrollHandler s) s.OnScroll(eventData); break;
                }
            }
            catch (Exception ex)
            {
                engine.Log.Error($"{c.GetType().Name} on '{target.Name}' threw while handling the pointer: {ex}");
            }
        }
    }
}
