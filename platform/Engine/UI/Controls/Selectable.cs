namespace Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag (also switched off by any non-interactable canvas group above), the
/// pointer states normal, highlighted, pressed, selected and disabled, and a colour tint of the target graphic per state.
/// A non-interactable control still takes the pointer (it blocks what lies under it) but does nothing with it.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition
    {
        None,
        ColorTint,
    }

    protected enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    private bool _interactable = true;
    private SelectionState _shownState = (SelectionState)(-1);

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value && EventSystem.current is { } es && ReferenceEquals(es.currentSelectedGameObject, gameObject))
                es.SetSelectedGameObject(null);
            RefreshState(instant: false);
        }
    }

    public Transition transition { get; set; } = Transition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    public Graphic? targetGraphic { get; set; }

    /// <summary>The target graphic when it is an image.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }
    protected bool hasSelection { get; private set; }

    /// <summary>True when this control and every canvas group above it are interactable.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.InteractableAt(transform);

    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (isPointerDown)
                return SelectionState.Pressed;
            if (hasSelection)
                return SelectionState.Selected;
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Makes this the selected object of the event system.</summary>
    public virtual void Select()
    {
        if (EventSystem.current is { alreadySelecting: false } es)
            es.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable())
            return;
        isPointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        isPointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        RefreshState(instant: false);
    }

    protected override void Awake()
    {
        base.Awake();
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshState(instant: true);

    protected override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        hasSelection = false;
        _shownState = (SelectionState)(-1);
        if (targetGraphic is { } g && g)
            g.canvasRendererColor = Color.white;
    }

    // A canvas group above may change interactability at any time; the tint follows it.
    protected override void LateUpdate() => RefreshState(instant: false);

    protected void RefreshState(bool instant)
    {
        var state = currentSelectionState;
        if (state == _shownState && !instant)
            return;
        _shownState = state;
        DoStateTransition(state, instant);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (transition != Transition.ColorTint || targetGraphic is not { } graphic || !graphic)
            return;
        var block = colors;
        var tint = state switch
        {
            SelectionState.Highlighted => block.highlightedColor,
            SelectionState.Pressed => block.pressedColor,
            SelectionState.Selected => block.selectedColor,
            SelectionState.Disabled => block.disabledColor,
            _ => block.normalColor,
        };
        graphic.CrossFadeColor(tint * block.colorMultiplier, instant ? 0f : block.fadeDuration, true, true);
    }
}
#pragma warning restore IDE1006
