/*
 * Turns changes in a pointer's state into handler calls, keeping what must last between calls in
 * the PointerEventData passed in. EventSystem.Process updates position, delta and raycast first,
 * then calls Press, Release and Hover in that order, and Drag only in frames where the button is
 * held without going down or up. Press chooses the objects that later steps address, Drag may let
 * go of the pressed one, and Release or Cancel clears them.
 */
namespace Engine.UI;

/// <summary>The steps of one pointer's life: hover changes, press, drag and release, each raising the matching handlers.</summary>
internal static class PointerEvents
{
    public static void Press(EventSystem system, PointerEventData pointer, GameObject? over)
    {
        pointer.eligibleForClick = true;
        pointer.delta = Vector2.zero;
        pointer.dragging = false;
        // Set again at each press, before initializePotentialDrag goes out, so a handler of that
        // event can turn the threshold off for this press.
        pointer.useDragThreshold = true;
        pointer.pressPosition = pointer.position;
        pointer.pointerPressRaycast = pointer.pointerCurrentRaycast;

        // Pressing elsewhere moves the selection: to the pressed control, or to nothing.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (!ReferenceEquals(selectable, system.currentSelectedGameObject))
            system.SetSelectedGameObject(selectable, pointer);

        // A down handler anywhere up the hierarchy wins over a nearer click handler, which is
        // looked up only when no down handler is found.
        var pressed = ExecuteEvents.ExecuteHierarchy(over, pointer, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = Time.unscaledTime;
        if (pressed is not null && ReferenceEquals(pressed, pointer.pointerPress) && now - pointer.clickTime < system.doubleClickTime)
            pointer.clickCount++;
        else
            pointer.clickCount = 1;
        pointer.clickTime = now;
        pointer.pointerPress = pressed;
        pointer.rawPointerPress = over;
        // Looked up apart from the pressed object, so a button inside a scrolling list can take
        // the press while the list takes the drag.
        pointer.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (pointer.pointerDrag is not null)
            ExecuteEvents.Execute(pointer.pointerDrag, pointer, ExecuteEvents.initializePotentialDrag);
    }

    public static void Release(PointerEventData pointer, GameObject? over)
    {
        ExecuteEvents.Execute(pointer.pointerPress, pointer, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // Pressing button A and releasing over button B finds B as click handler, which differs
        // from A, so neither is clicked.
        if (pointer.pointerPress is not null && ReferenceEquals(pointer.pointerPress, clickHandler) && pointer.eligibleForClick)
            ExecuteEvents.Execute(pointer.pointerPress, pointer, ExecuteEvents.pointerClickHandler);
        else if (pointer.pointerDrag is not null && pointer.dragging)
            ExecuteEvents.ExecuteHierarchy(over, pointer, ExecuteEvents.dropHandler);
        // Comes after the drop and before the state is cleared, so a drop handler can still read
        // pointerDrag.
        if (pointer.pointerDrag is not null && pointer.dragging)
            ExecuteEvents.Execute(pointer.pointerDrag, pointer, ExecuteEvents.endDragHandler);
        pointer.eligibleForClick = false;
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        pointer.dragging = false;
        pointer.pointerDrag = null;
    }

    public static void Drag(PointerEventData pointer, int threshold)
    {
        if (pointer.pointerDrag is not { } target || !target)
            return;
        if (!pointer.dragging && IsPastThreshold(pointer, threshold))
        {
            ExecuteEvents.Execute(target, pointer, ExecuteEvents.beginDragHandler);
            pointer.dragging = true;
        }
        if (!pointer.dragging)
            return;
        // Once dragging, the press no longer becomes a click.
        if (pointer.pointerPress is not null && !ReferenceEquals(pointer.pointerPress, target))
        {
            // The pressed object gets its up event now, and clearing pointerPress keeps Release
            // from sending a second one.
            ExecuteEvents.Execute(pointer.pointerPress, pointer, ExecuteEvents.pointerUpHandler);
            pointer.eligibleForClick = false;
            pointer.pointerPress = null;
            pointer.rawPointerPress = null;
        }
        if (pointer.IsPointerMoving())
            ExecuteEvents.Execute(target, pointer, ExecuteEvents.dragHandler);
    }

    /// <summary>Sends exits to what the pointer left and enters to what it reached, walking the hierarchy like nested hover.</summary>
    public static void Hover(PointerEventData pointer, GameObject? over)
    {
        if (ReferenceEquals(pointer.pointerEnter, over) && (over is null || over))
            return;
        var common = CommonRoot(pointer.pointerEnter, over);
        // Runs backwards because RemoveAt shifts the entries after i.
        for (var i = pointer.hovered.Count - 1; i >= 0; i--)
        {
            var left = pointer.hovered[i];
            // The shared ancestor and its parents stay hovered: moving from A to B under one panel
            // exits A and keeps the panel.
            if (common is not null && (ReferenceEquals(left, common) || common.transform.IsChildOf(left.transform)))
                continue;
            ExecuteEvents.Execute(left, pointer, ExecuteEvents.pointerExitHandler);
            pointer.hovered.RemoveAt(i);
        }
        pointer.pointerEnter = over;
        for (var t = over?.transform; t is not null; t = t.parent)
        {
            if (common is not null && (ReferenceEquals(t.gameObject, common) || common.transform.IsChildOf(t)))
                break;
            // Recorded even when the object has no enter handler, so an exit handler on it is
            // still reached later.
            ExecuteEvents.Execute(t.gameObject, pointer, ExecuteEvents.pointerEnterHandler);
            pointer.hovered.Add(t.gameObject);
        }
    }

    /// <summary>Ends a press or drag in progress without a click (the event system was turned off).</summary>
    public static void Cancel(PointerEventData pointer)
    {
        if (pointer.pointerDrag is not null && pointer.dragging)
            ExecuteEvents.Execute(pointer.pointerDrag, pointer, ExecuteEvents.endDragHandler);
        ExecuteEvents.Execute(pointer.pointerPress, pointer, ExecuteEvents.pointerUpHandler);
        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    /// <summary>
    /// Compares squares to avoid a root: with threshold 10, a move of (6, 8) gives 36 + 64 = 100
    /// and begins the drag. A threshold of 0 begins it without movement.
    /// </summary>
    private static bool IsPastThreshold(PointerEventData pointer, int threshold) =>
        !pointer.useDragThreshold || (pointer.position - pointer.pressPosition).sqrMagnitude >= threshold * threshold;

    /// <summary>
    /// Climbs from a to the first object that b also sits under. Null, when either is missing or
    /// they share none, makes Hover exit everything hovered and enter the whole new chain.
    /// </summary>
    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null || !a || !b)
            return null;
        for (var t = a.transform; t is not null; t = t.parent)
        {
            if (b.transform.IsChildOf(t))
                return t.gameObject;
        }
        return null;
    }
}
