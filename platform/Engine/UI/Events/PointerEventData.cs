namespace Engine.UI;

/// <summary>One pointer's state as the event system tracks it from press to release. Positions are screen pixels, y up.</summary>
#pragma warning disable IDE1006 // engine API names
public class PointerEventData : BaseEventData
{
    public enum InputButton
    {
        Left,
        Right,
        Middle,
    }

    public PointerEventData(EventSystem eventSystem) : base(eventSystem) { }

    public int pointerId { get; set; } = -1;
    public InputButton button { get; set; }
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }
    public float clickTime { get; set; }
    public int clickCount { get; set; }
    public bool eligibleForClick { get; set; }
    public bool dragging { get; set; }
    public bool useDragThreshold { get; set; } = true;

    /// <summary>The object the pointer is over (the top raycast hit).</summary>
    public GameObject? pointerEnter { get; set; }
    /// <summary>The object that took the press (its down handler or, failing that, its click handler).</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The object hit when the press happened, whether or not it handles presses.</summary>
    public GameObject? rawPointerPress { get; set; }
    /// <summary>The object receiving drag events.</summary>
    public GameObject? pointerDrag { get; set; }
    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }
    public List<GameObject> hovered { get; } = [];

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
}
#pragma warning restore IDE1006
