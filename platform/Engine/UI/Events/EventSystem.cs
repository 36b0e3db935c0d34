namespace Engine.UI;

/// <summary>
/// Turns the pointer (the mouse, or the first touch) into UI events each frame: enter and exit, down, up, click on the
/// object pressed and released, and drags that begin once the pointer has moved <see cref="pixelDragThreshold"/> pixels
/// from where it went down. A drag that begins cancels the click. It also tracks the selected object, which gets
/// update-selected events every frame (an input field reads its keys there). One per engine: the latest enabled is current.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class EventSystem : UIBehaviour
{
    private List<RaycastResult> _hits = [];
    private PointerEventData? _pointer;
    private BaseEventData? _selectedData;
    private GameObject? _selected;
    private bool _selecting;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    /// <summary>The event system of the running engine, or null when the scene has none.</summary>
    public static EventSystem? current
    {
        get => UiSystem.Current.EventSystem is { } es && es ? es : null;
        set => UiSystem.Current.EventSystem = value;
    }

    /// <summary>How far (screen pixels) a pressed pointer must move before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Seconds between two clicks for them to count as a double click.</summary>
    public float doubleClickTime { get; set; } = 0.3f;

    public GameObject? currentSelectedGameObject => _selected ? _selected : null;

    /// <summary>True while the pointer is over a UI element.</summary>
    public bool IsPointerOverGameObject() => _pointer?.pointerEnter is { } over && over;

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>The state of the pointer as of the last processed frame (null before the first).</summary>
    public PointerEventData? pointerEventData => _pointer;

    public bool alreadySelecting => _selecting;

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

    public void SetSelectedGameObject(GameObject? selected, BaseEventData eventData)
    {
        if (_selecting || ReferenceEquals(selected, _selected))
            return;
        _selecting = true;
        try
        {
            var previous = _selected;
            _selected = selected;
            ExecuteEvents.Execute(previous, eventData, ExecuteEvents.deselectHandler);
            ExecuteEvents.Execute(selected, eventData, ExecuteEvents.selectHandler);
        }
        finally
        {
            _selecting = false;
        }
    }

    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) =>
        UiSystem.Current.RaycastAll(eventData.position, raycastResults);

    protected override void OnEnable() => current = this;

    // A copy starts with no pointer in progress and nothing selected.
    internal override Component CloneUnattached()
    {
        var copy = (EventSystem)base.CloneUnattached();
        copy._hits = [];
        copy._pointer = null;
        copy._selectedData = null;
        copy._selected = null;
        copy._hasLastPosition = false;
        return copy;
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(UiSystem.Current.EventSystem, this))
            UiSystem.Current.EventSystem = null;
        if (_pointer is not null)
            PointerEvents.Cancel(_pointer);
    }

    protected override void Update()
    {
        if (!ReferenceEquals(UiSystem.Current.EventSystem, this))
            return;
        Process(Input.mousePosition, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.GetMouseButton(0), Input.mouseScrollDelta);
    }

    /// <summary>Handles one frame of pointer input; <see cref="Update"/> feeds it the mouse.</summary>
    internal void Process(Vector2 position, bool pressedThisFrame, bool releasedThisFrame, bool held, Vector2 scroll)
    {
        var pointer = _pointer ??= new PointerEventData(this) { pointerId = -1 };
        pointer.Reset();
        pointer.delta = _hasLastPosition ? position - _lastPosition : Vector2.zero;
        _lastPosition = position;
        _hasLastPosition = true;
        pointer.position = position;
        pointer.scrollDelta = scroll;
        UiSystem.Current.RaycastAll(position, _hits);
        pointer.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var over = pointer.pointerCurrentRaycast.gameObject;
        if (pressedThisFrame)
            PointerEvents.Press(this, pointer, over);
        if (releasedThisFrame)
            PointerEvents.Release(pointer, over);
        PointerEvents.Hover(pointer, over);
        if (held && !pressedThisFrame && !releasedThisFrame)
            PointerEvents.Drag(pointer, pixelDragThreshold);
        if (scroll.sqrMagnitude > 0f)
            ExecuteEvents.ExecuteHierarchy(over, pointer, ExecuteEvents.scrollHandler);
        if (currentSelectedGameObject is { } selected)
        {
            var data = _selectedData ??= new BaseEventData(this);
            data.Reset();
            ExecuteEvents.Execute(selected, data, ExecuteEvents.updateSelectedHandler);
        }
    }
}
#pragma warning restore IDE1006
