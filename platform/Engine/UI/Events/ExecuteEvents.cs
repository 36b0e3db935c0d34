/*
 * Delivers UI events to the components of a scene object. EventSystem and PointerEvents choose the
 * target and pass one of the ready-made delegates, which fixes the handler interface and the
 * method to call. Execute gathers that object's handlers into a borrowed list and runs the
 * delegate on each; ExecuteHierarchy first climbs the parents through GetEventHandler to find the
 * object to use.
 */
namespace Engine.UI;

/// <summary>Sends a UI event to the enabled handlers of one object, or of the nearest object up the hierarchy that has one.</summary>
#pragma warning disable IDE1006 // engine API names
public static class ExecuteEvents
{
    /// <summary>
    /// A stack rather than one list, because a handler may raise another event: the nested Execute
    /// takes its own list while the outer one is still looping. Created on first use in Execute,
    /// since an initializer on a thread-static field runs on one thread only.
    /// </summary>
    [ThreadStatic] private static Stack<List<IEventSystemHandler>>? _lists;

    /// <summary>
    /// The pointer delegates cast the data, so raising one with a plain BaseEventData throws
    /// InvalidCastException, which Execute logs.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> pointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> pointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> pointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> pointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> pointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> initializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> beginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> dragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> endDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> dropHandler = static (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> scrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
    /// <summary>
    /// From here on the data goes through uncast, so either kind works: Press selects with the
    /// pointer's data, EventSystem by default with a plain BaseEventData.
    /// </summary>
    public static readonly Action<ISelectHandler, BaseEventData> selectHandler = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> deselectHandler = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> updateSelectedHandler = static (h, d) => h.OnUpdateSelected(d);
    public static readonly Action<ISubmitHandler, BaseEventData> submitHandler = static (h, d) => h.OnSubmit(d);
    public static readonly Action<ICancelHandler, BaseEventData> cancelHandler = static (h, d) => h.OnCancel(d);

    /// <summary>Calls <paramref name="functor"/> on every enabled <typeparamref name="T"/> handler of <paramref name="target"/>; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, Action<T, BaseEventData> functor) where T : class, IEventSystemHandler
    {
        if (target == null || !target!.activeInHierarchy)
            return false;
        var stack = _lists ??= new Stack<List<IEventSystemHandler>>();
        var list = stack.Count > 0 ? stack.Pop() : [];
        try
        {
            // Gathered before the first call, so a handler that adds or removes components does
            // not disturb the loop.
            Collect<T>(target, list);
            for (var i = 0; i < list.Count; i++)
            {
                // Tested just before each call rather than in Collect, so a handler switched off
                // by an earlier one is skipped.
                if (list[i] is Behaviour { isActiveAndEnabled: false })
                    continue;
                try
                {
                    functor((T)list[i], eventData);
                }
                catch (Exception ex)
                {
                    // Logged and swallowed so the remaining handlers run and callers such as
                    // Release still get to clear the pointer's state.
                    Debug.LogException(ex);
                }
            }
            return list.Count > 0;
        }
        finally
        {
            // Emptied before going back, so the next user starts with no entries and the pool does
            // not keep components alive.
            list.Clear();
            stack.Push(list);
        }
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, Action<T, BaseEventData> functor) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null)
            return null;
        // Only this object gets the event; parents above it that also handle it hear nothing.
        Execute(handler, eventData, functor);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with an enabled <typeparamref name="T"/> handler.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root == null)
            return null;
        // Starts at the root itself: for an icon without a handler inside a button with one, the
        // second step returns the button.
        for (var t = root!.transform; t is not null; t = t.parent)
        {
            if (CanHandleEvent<T>(t.gameObject))
                return t.gameObject;
        }
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.activeInHierarchy)
            return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is not Behaviour { isActiveAndEnabled: false } && !components[i].IsDestroyed)
                return true;
        }
        return false;
    }

    private static void Collect<T>(GameObject go, List<IEventSystemHandler> into) where T : class, IEventSystemHandler
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && !components[i].IsDestroyed)
                into.Add(handler);
        }
    }
}
#pragma warning restore IDE1006
