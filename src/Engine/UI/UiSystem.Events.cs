/*
 * Turns touches and the mouse into pointer events for UI objects, hit-testing against the nodes of
 * the last layout. ProcessPointers takes the touches first and the mouse hover last, and Press,
 * Move and Release carry a finger through press, drag and click. The data object kept for a finger
 * holds its state between frames, so Press has to come first: the other two are skipped while Down
 * is false. Apart from enter and exit, an event goes to the nearest object with a handler,
 * searching from the hit towards the root.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Entries stay after a finger lifts, so a reused finger id gets the same object back; Release
    /// therefore has to reset the press state.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly PointerEventData hover = new() { PointerId = -1 };

    /// <summary>
    /// The delegate's first parameter fixes T, so one generic Execute and ExecuteOn serve all the
    /// handler interfaces.
    /// </summary>
    private static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, d) => h.OnScroll(d);

    /// <summary>The event state of a finger (created on first use).</summary>
    public PointerEventData Pointer(int fingerId)
    {
        if (fingerId < 0) return hover;
        if (!pointers.TryGetValue(fingerId, out var data)) pointers[fingerId] = data = new PointerEventData { PointerId = fingerId };
        return data;
    }

    private void ProcessPointers()
    {
        var input = host.Input;
        bool anyDown = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            ProcessTouch(t);
            anyDown = true;
        }
        // A touch in its last frame still counts as pressed, so hovering resumes only in a frame
        // without touches or a held left button.
        ProcessHover(input, anyDown || input.GetMouseButton(0));
    }

    private GameObject? HitAt(Vector2 position, out RaycastResult first)
    {
        // RaycastAll appends, so the shared list is emptied first; with no hit, first stays
        // default and the result is null.
        hits.Clear();
        RaycastAll(position, hits);
        first = hits.Count > 0 ? hits[0] : default;
        return first.GameObject;
    }

    private void ProcessTouch(Touch t)
    {
        var data = Pointer(t.FingerId);
        // On Began the stored position may belong to this finger's previous touch, and subtracting
        // it would report a false jump.
        data.Delta = t.Phase == TouchPhase.Began ? Vector2.Zero : t.Position - data.Position;
        data.Position = t.Position;
        var hit = HitAt(t.Position, out var first);
        data.PointerCurrentRaycast = first;

        switch (t.Phase)
        {
            case TouchPhase.Began:
                Press(data, hit, first);
                break;
            // Without a recorded press, a moving finger updates its position and raycast but sends
            // no events.
            case TouchPhase.Moved or TouchPhase.Stationary when data.Down:
                EnterExit(data, hit);
                Move(data);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when data.Down:
                // A canceled touch still sends up and end-drag, so handlers can finish, but it
                // cannot click.
                Release(data, hit, t.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Press(PointerEventData data, GameObject? hit, RaycastResult first)
    {
        if (hover.PointerEnter is not null) EnterExit(hover, null); // a press takes over from hovering
        data.Down = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = first;
        data.EligibleForClick = true;
        data.Dragging = false;
        EnterExit(data, hit);
        var press = Execute(hit, data, down);
        // With no down handler in the chain, the nearest click handler is remembered instead, so
        // click-only objects still get their up and click.
        data.PointerPress = press ?? FindHandler<IPointerClickHandler>(hit);
        data.RawPointerPress = hit;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private void Move(PointerEventData data)
    {
        // The distance is measured from the press point, not summed over frames: with a threshold
        // of 10, going from (100, 100) to (106, 108) is exactly 10 and starts the drag.
        if (data.PointerDrag is { } target && !data.Dragging &&
            Vector2.Distance(data.Position, data.PressPosition) >= PixelDragThreshold)
        {
            ExecuteOn(target, data, beginDrag);
            data.Dragging = true;
            // A drag taken by another object, such as a parent of the pressed one, ends the press
            // early; clearing PointerPress keeps Release from sending a second up.
            if (data.PointerPress is { } press && press != target)
            {
                ExecuteOn(press, data, up);
                data.PointerPress = null;
            }
            // Moving back to the press point does not make the press a click again.
            data.EligibleForClick = false;
        }
        // Runs in the frame the drag begins too, and on stationary frames while the finger is
        // held.
        if (data.Dragging && data.PointerDrag is { } dragged) ExecuteOn(dragged, data, drag);
    }

    private void Release(PointerEventData data, GameObject? hit, bool ended)
    {
        if (data.PointerPress is { } press)
        {
            ExecuteOn(press, data, up);
            // A click needs the release to resolve to the object that was pressed, so sliding off
            // it before lifting gives up without click.
            if (ended && data.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press) ExecuteOn(press, data, click);
        }
        if (data.Dragging && data.PointerDrag is { } dragged) ExecuteOn(dragged, data, endDrag);
        data.PointerPress = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.Down = false;
        // A lifted finger is over nothing, so the objects it had entered get their exit now.
        EnterExit(data, null);
    }

    private void ProcessHover(InputState input, bool pressed)
    {
        // Tracked during presses as well, so the first hover after one has no built-up delta.
        hover.Delta = input.MousePosition - hover.Position;
        hover.Position = input.MousePosition;
        if (!pressed) EnterExit(hover, HitAt(input.MousePosition, out _));
        if (input.MouseWheel != 0f)
        {
            // The wheel does its own raycast because the hover test is skipped during a press,
            // while scrolling still works then.
            var hit = HitAt(input.MousePosition, out var first);
            hover.PointerCurrentRaycast = first;
            hover.ScrollDelta = input.MouseWheel;
            Execute(hit, hover, scroll);
        }
    }

    /// <summary>Exit for what the pointer left, enter for what it came over, along both parent chains.</summary>
    private static void EnterExit(PointerEventData data, GameObject? now)
    {
        var before = data.PointerEnter;
        if (before == now) return;
        // Set before the handlers run, so they already see the new target. Going from button A to
        // its sibling B in one panel exits A and enters B; the panel holds both, so both walks
        // stop there and it gets neither event.
        data.PointerEnter = now;
        if (before is not null && !before.Destroyed)
            for (var t = before.Transform; t is not null; t = t.Parent)
            {
                if (now is not null && now.Transform.IsChildOf(t)) break;
                ExecuteOn(t.GameObject, data, exit);
            }
        if (now is not null)
            for (var t = now.Transform; t is not null; t = t.Parent)
            {
                // A destroyed previous target cannot stop this walk, so the new object's whole
                // parent chain gets enter.
                if (before is not null && !before.Destroyed && before.Transform.IsChildOf(t)) break;
                ExecuteOn(t.GameObject, data, enter);
            }
    }

    /// <summary>The nearest object from the hit upward with an active handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? hit) where T : class
    {
        // The search starts at the hit object itself, and passes on to the parent when the
        // handlers there are disabled or destroyed.
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T && Live(list[i])) return true;
        return false;
    }

    /// <summary>
    /// Components that are not Behaviours are ruled out only by destruction.
    /// </summary>
    private static bool Live(Component c) => !c.Destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Runs the handler found from the hit upward; returns the object that handled it.</summary>
    private static GameObject? Execute<T>(GameObject? hit, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(hit);
        if (target is not null) ExecuteOn(target, data, call);
        return target;
    }

    private static void ExecuteOn<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            // Checked again just before the call, because an earlier handler in this loop may have
            // disabled or destroyed this component.
            if (list[i] is not T handler || !Live(list[i])) continue;
            // An exception is reported and the loop goes on, so one failing handler neither
            // silences the others nor stops Release from clearing its state.
            try { call(handler, data); }
            catch (Exception e) { Host.Current.ReportException(e, $"{list[i].GetType().Name} pointer event on {go.Name}"); }
        }
    }
}
