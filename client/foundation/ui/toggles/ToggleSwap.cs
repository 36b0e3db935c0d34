/*
 * Keeps one toggle of a group selected and moves a highlight to it. Wire points each toggle's
 * OnSelectedEvent at OnSelectedHandle, which deselects the former toggle, selects the new one,
 * tells the group's listener and sets transTarget. Update then draws transDirect towards
 * transTarget frame by frame. SetDefault and SetIndex select from code by the same fields.
 */
using Engine;
using Engine.UI;
using Client.Foundation.Util;

namespace Client.Foundation.UI.Toggles;

/// <summary>A group of toggles with one selected at a time and a highlight that slides to it.</summary>
public class ToggleSwap : UIBehaviour
{
    private ToggleBase[] toggles = [];
    private bool created;

    /// <summary>The group's toggles; each reports its clicks to the group from the moment the group exists.</summary>
    public ToggleBase[] arrayToggleItem
    {
        get => toggles;
        set
        {
            // Null becomes an empty array, so the loops need no check. Before Awake the toggles
            // are only stored, and Awake wires them.
            toggles = value ?? [];
            if (created)
                Wire();
        }
    }

    public Transform? transDirect { get; set; }

    public Transform? transTarget { get; set; }

    public ToggleBase? CurrentToggleSelected { get; private set; }

    public float speed { get; set; } = 1f;

    public Action<int>? OnSelectedEvent { get; set; }

    protected override void Awake()
    {
        base.Awake();
        created = true;
        Wire();
    }

    private void Wire()
    {
        // Assigns rather than adds, so wiring again does not double the calls, but a callback set
        // on the toggle itself is replaced.
        foreach (var toggle in toggles)
            toggle.OnSelectedEvent = OnSelectedHandle;
    }

    /// <summary>
    /// Numbers the toggles by their order among the children, inactive ones included, so Index and
    /// array position agree.
    /// </summary>
    public void GetItem()
    {
        arrayToggleItem = GetComponentsInChildren<ToggleBase>(includeInactive: true);
        for (var i = 0; i < arrayToggleItem.Length; i++)
            arrayToggleItem[i].Index = i;
    }

    /// <summary>
    /// Searches by Index, not by array position, and throws when no toggle has it.
    /// </summary>
    public ToggleBase GetToggle(int index) =>
        Array.Find(arrayToggleItem, t => t.Index == index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "toggle index is not available !");

    public ToggleSwap SetEventSelected(Action<int>? callback)
    {
        OnSelectedEvent = callback;
        return this;
    }

    public virtual void OnSelectedHandle(int index)
    {
        // A click on the selected toggle raises only its second-click event; the group's listener
        // is not called again.
        if (CurrentToggleSelected is not null && CurrentToggleSelected.Index == index)
        {
            CurrentToggleSelected.onSecondClickEvent?.Invoke();
            return;
        }
        CurrentToggleSelected?.Deselected();
        CurrentToggleSelected = GetToggle(index);
        CurrentToggleSelected.OnSelected();
        OnSelectedEvent?.Invoke(index);
        // Comes after the listener, so transTarget still holds the former target while the
        // listener runs.
        UpdateStateSeleted();
    }

    public virtual ToggleSwap SetDefault(int indexDefault, bool hasCallback)
    {
        CurrentToggleSelected?.Deselected();
        CurrentToggleSelected = GetToggle(indexDefault);
        transTarget = CurrentToggleSelected.transform;
        SetDefaultSelected(indexDefault);
        if (hasCallback)
        {
            OnSelectedHandle(indexDefault);
            OnSelectedEvent?.Invoke(indexDefault);
        }
        return this;
    }

    /// <summary>
    /// Puts the highlight on the target at once, with no slide; SetDefault sets transTarget just
    /// before the call.
    /// </summary>
    public virtual void SetDefaultSelected(int indexDefault)
    {
        if (transDirect is not null && transTarget is not null)
            transDirect.position = transTarget.position;
    }

    /// <summary>
    /// An index at or past the array's length is ignored: with 3 toggles, 3 changes nothing. The
    /// highlight slides to the new toggle through Update.
    /// </summary>
    public ToggleSwap SetIndex(int index, bool hasCallback)
    {
        if (index >= arrayToggleItem.Length)
            return this;
        CurrentToggleSelected?.Deselected();
        CurrentToggleSelected = GetToggle(index);
        transTarget = CurrentToggleSelected.transform;
        CurrentToggleSelected.OnSelected();
        if (hasCallback)
            OnSelectedEvent?.Invoke(index);
        return this;
    }

    /// <summary>
    /// Takes an array position and ignores one out of range, while SetItemActive looks up Index and
    /// throws.
    /// </summary>
    public void DisableIndex(int index, bool isDisable)
    {
        if (index < 0 || index >= arrayToggleItem.Length)
            return;
        Utils.Disable(arrayToggleItem[index], isDisable);
    }

    public void SetItemActive(int index, bool isActive) => GetToggle(index).SetActive(isActive);

    public virtual void UpdateStateSeleted()
    {
        if (CurrentToggleSelected is not null)
            transTarget = CurrentToggleSelected.transform;
    }

    protected override void Update()
    {
        if (transDirect is null || transTarget is null)
            return;
        // The share of the remaining distance covered this frame: speed 10 and a frame of 0.02
        // seconds give 0.2, so the highlight slows as it nears. The clamp keeps a long frame from
        // carrying it past the target.
        var t = Math.Clamp(Time.deltaTime * speed, 0f, 1f);
        transDirect.position = Vector3.Lerp(transDirect.position, transTarget.position, t);
    }
}
