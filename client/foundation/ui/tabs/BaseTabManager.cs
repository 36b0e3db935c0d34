/*
 * Runs a bar of tab buttons, of which one is selected. Initiate finds the buttons if none were
 * given, clears them, hooks their clicks and selects the default tab. A click then goes from the
 * button to OnClickTabHandle, which unclicks the former tab and raises OnTabChoiseEvent with the
 * new index. Selecting through SetSelected changes the button without raising that event.
 */
using Engine;

namespace Client.Foundation.UI.Tabs;

/// <summary>Keeps one tab of a bar selected and tells which tab was chosen.</summary>
public class BaseTabManager : MonoBehaviour
{
    /// <summary>
    /// Starts below every index GetAllTab gives out, so the first SetDefault is not skipped as
    /// already current.
    /// </summary>
    private int currentIndex = -10;
    private bool _initiated;

    public List<BaseTabButton> allTabButton { get; set; } = [];

    public BaseTabButton? currentTab { get; private set; }

    public int defaultIndex { get; set; } = 2;

    public event Action<int>? OnTabChoiseEvent;

    public int CurrentTabIndex
    {
        get => currentIndex;
        set => currentIndex = value;
    }

    /// <summary>Replaces every listener of the choice event, as a drop-down that drives the bar does.</summary>
    public void ReplaceChoiceListeners(Action<int>? listener) => OnTabChoiseEvent = listener;

    // A bar selects its default tab when it starts, unless its owner already set it up.
    protected override void Start()
    {
        if (!_initiated)
            Initiate();
    }

    public void Initiate()
    {
        // Set first, so an owner that calls Initiate before Start runs keeps Start from hooking
        // the buttons a second time.
        _initiated = true;
        if (allTabButton.Count == 0)
            allTabButton = [.. GetComponentsInChildren<BaseTabButton>(includeInactive: true)];
        foreach (var button in allTabButton)
        {
            button.UnClick();
            button.onClickEvent += OnClickTabHandle;
        }
        // Selects without a click, so listeners are not told of the default tab.
        SetDefault(defaultIndex, true);
    }

    /// <summary>
    /// With onlySelected the tab is just marked; without it the tab is clicked and listeners hear
    /// of it.
    /// </summary>
    public virtual void SetDefault(int tab, bool onlySelected)
    {
        if (tab == currentIndex)
            return;
        if (onlySelected)
            SetSelected(tab);
        else
            SetTabClicked(tab);
    }

    public virtual void ResetTabButton()
    {
        foreach (var button in allTabButton)
            button.UnClick();
    }

    /// <summary>
    /// Acts as a user's click, overrides of OnClick included. The choice event follows only once
    /// Initiate has hooked the buttons; an unknown index leaves them all unselected.
    /// </summary>
    public virtual void SetTabClicked(int index)
    {
        ResetTabButton();
        allTabButton.Find(b => b.tabIndex == index)?.OnClick();
    }

    public virtual void SetSelected(int index)
    {
        ResetTabButton();
        var button = allTabButton.Find(b => b.tabIndex == index);
        if (button is null)
        {
            currentIndex = index;
            return;
        }
        button.SetSelected(true);
        currentTab = button;
    }

    public virtual void OnClickTabHandle(BaseTabButton button)
    {
        // currentTab still names the former tab while the listeners run; it changes only after
        // they return.
        currentTab?.UnClick();
        OnTabChoiseEvent?.Invoke(button.tabIndex);
        currentTab = button;
    }

    public void GetAllTab()
    {
        allTabButton = [.. GetComponentsInChildren<BaseTabButton>(includeInactive: true)];
        for (var i = 0; i < allTabButton.Count; i++)
        {
            allTabButton[i].tabIndex = i;
            allTabButton[i].GetButton();
        }
    }

    public virtual void SetAcitve(bool isActive) => gameObject.SetActive(isActive);
}
