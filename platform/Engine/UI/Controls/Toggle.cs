/*
 * An on/off state with a fading mark, optionally tied to a group that allows one choice. Clicks
 * and submits pass through Flip to isOn, and state changes are made in Set, which asks the group
 * for permission, stores the state, has the others switched off, then fades the mark and raises
 * the event. Membership follows the enabled state: OnEnable registers and OnDisable unregisters,
 * while the group reference is kept for the next enable.
 */
namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>; its <see cref="graphic"/>
/// (the check mark) shows while on. In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public enum ToggleTransition
    {
        None,
        Fade,
    }

    public sealed class ToggleEvent : UIEvent<bool> { }

    private bool _isOn;
    private ToggleGroup? _group;

    public ToggleEvent onValueChanged { get; set; } = new();
    public Graphic? graphic { get; set; }
    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value))
                return;
            _group?.UnregisterToggle(this);
            _group = value;
            // A disabled toggle only remembers the group here; OnEnable registers it later.
            if (_group is not null && isActiveAndEnabled)
            {
                _group.RegisterToggle(this);
                if (_isOn)
                    _group.NotifyToggleOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
            Flip();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    internal void Set(bool value, bool sendCallback)
    {
        if (_isOn == value)
            return;
        var inGroup = _group is not null && isActiveAndEnabled;
        // The last toggle on in a group that may not be empty stays on.
        if (!value && inGroup && !_group!.allowSwitchOff && !_group.AnyOtherToggleOn(this))
            return;
        // Must be stored before the group is notified: the others, on being switched off, ask
        // whether another toggle is on, and would refuse if this one did not yet count.
        _isOn = value;
        if (value && inGroup)
            _group!.NotifyToggleOn(this, sendCallback);
        ShowGraphic(instant: toggleTransition == ToggleTransition.None);
        if (sendCallback)
            onValueChanged.Invoke(_isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.RegisterToggle(this);
            // Coming back enabled while on still switches the others off, but silently.
            if (_isOn)
                _group.NotifyToggleOn(this, sendCallback: false);
        }
        ShowGraphic(instant: true);
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Flip()
    {
        // Clicks still reach a non-interactable control, so the check belongs here.
        if (!IsActive() || !IsInteractable())
            return;
        isOn = !_isOn;
    }

    private void ShowGraphic(bool instant)
    {
        if (graphic is not { } g || !g)
            return;
        g.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }
}
#pragma warning restore IDE1006
