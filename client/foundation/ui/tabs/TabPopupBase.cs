/*
 * Links a tab bar to the pages of a popup. SetUpOnce finds both, subscribes to the bar and maps
 * each page by its tab index. Each opening then clicks tab 0, and the bar's event comes back to
 * OnTabButton, which swaps the pages.
 */
using Client.Foundation.UI.Popups;

namespace Client.Foundation.UI.Tabs;

/// <summary>A popup with a tab bar: the first tab is clicked each time it opens.</summary>
public class TabPopupBase : PopupBase
{
    public BaseTabManager? tabManager { get; set; }

    public List<BaseTabContent> allTabContents { get; set; } = [];

    public BaseTabContent? currentTabContent { get; private set; }

    public Dictionary<int, BaseTabContent> dictionaryTabContent { get; } = [];

    private bool _isSetUp;

    protected override void Start() => SetUpOnce();

    // A popup may be shown in the frame it is spawned, before its start hook runs.
    private void SetUpOnce()
    {
        // Start and OnShowPopup both come here; the guard keeps OnTabButton from being subscribed
        // twice.
        if (_isSetUp)
            return;
        _isSetUp = true;
        tabManager ??= GetComponentInChildren<BaseTabManager>(includeInactive: true);
        if (allTabContents.Count == 0)
            allTabContents = [.. GetComponentsInChildren<BaseTabContent>(includeInactive: true)];
        if (tabManager is not null)
            tabManager.OnTabChoiseEvent += OnTabButton;
        // When two pages share an index, the first one found is kept.
        foreach (var page in allTabContents)
            dictionaryTabContent.TryAdd(page.tabIndex, page);
    }

    public override void OnShowPopup()
    {
        base.OnShowPopup();
        SetUpOnce();
        tabManager?.SetDefault(0, false);
    }

    /// <summary>
    /// The current page is hidden before the lookup, so an index without a page leaves the popup
    /// with none shown.
    /// </summary>
    public virtual void OnTabButton(int tabIndex)
    {
        currentTabContent?.OnHideTab();
        if (!dictionaryTabContent.TryGetValue(tabIndex, out var page))
            return;
        page.OnShowTab();
        currentTabContent = page;
    }

    /// <summary>
    /// Numbers the pages by their order among the children. Run it before SetUpOnce, which fills
    /// the dictionary only once from the indexes of that moment.
    /// </summary>
    public void GetAndSetTabContent()
    {
        tabManager ??= GetComponentInChildren<BaseTabManager>(includeInactive: true);
        allTabContents = [.. GetComponentsInChildren<BaseTabContent>(includeInactive: true)];
        for (var i = 0; i < allTabContents.Count; i++)
            allTabContents[i].tabIndex = i;
    }
}
