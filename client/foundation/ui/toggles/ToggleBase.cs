/*
 * Turns a button click into a selection report. Start hooks the click, OnToggleClicked drops it
 * while the toggle is inactive, and SelectedToggle calls OnSelectedEvent with Index and then the
 * OnSelected hook that subclasses override.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation.UI.Toggles;

/// <summary>A button that knows its index and reports when it is chosen; an inactive one ignores clicks.</summary>
public class ToggleBase : Button
{
    private bool isActive = true;

    public int Index { get; set; }

    public UIEffect[] listActiveObjs { get; set; } = [];

    public Action<int>? OnSelectedEvent { get; set; }

    public Action? onSecondClickEvent { get; set; }

    public bool IsActiveToggle => isActive;

    protected override void Start()
    {
        base.Start();
        onClick.AddListener(OnToggleClicked);
    }

    /// <summary>
    /// Replaces the former callback rather than adding to it, and returns the toggle for chaining.
    /// </summary>
    public ToggleBase SetEvent(Action<int>? callback)
    {
        OnSelectedEvent = callback;
        return this;
    }

    public void SetSecondClickEvent(Action? callback) => onSecondClickEvent = callback;

    /// <summary>
    /// Calling this directly skips the active check. In a ToggleSwap the callback may already call
    /// OnSelected, so overrides must bear being run twice for one click.
    /// </summary>
    public void SelectedToggle()
    {
        OnSelectedEvent?.Invoke(Index);
        OnSelected();
    }

    public virtual void OnSelected()
    {
    }

    public virtual void Deselected() => OnDeselected();

    public virtual void OnDeselected()
    {
    }

    /// <summary>Greys the toggle out when inactive.</summary>
    public void SetActive(bool active)
    {
        isActive = active;
        foreach (var effect in listActiveObjs)
            effect.effectFactor = active ? 0f : 1f;
    }

    public Vector3 GetPosition() => transform.position;

    private void OnToggleClicked()
    {
        if (isActive)
            SelectedToggle();
    }
}
