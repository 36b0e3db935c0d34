/*
 * Shows one page of a set at a time. GetAllTab collects the child pages, inactive ones too,
 * numbers them from 0 and hides them, and SetTab then switches by that number.
 */
using Engine;

namespace Client.Foundation.UI.Tabs;

/// <summary>Shows the page of the chosen tab and hides the one before.</summary>
public class BaseContentManager : MonoBehaviour
{
    public List<BaseTabContent> allTabContent { get; set; } = [];

    public BaseTabContent? CurrTabContent { get; set; }

    /// <summary>
    /// An index that no page has hides the current page and shows none.
    /// </summary>
    public void SetTab(int index)
    {
        CurrTabContent?.OnHideTab();
        foreach (var page in allTabContent)
        {
            if (page.tabIndex != index)
                continue;
            page.OnShowTab();
            CurrTabContent = page;
        }
    }

    public void DisposeTab()
    {
        foreach (var page in allTabContent)
            page.DisposeTab();
    }

    public void GetAllTab()
    {
        allTabContent = [.. GetComponentsInChildren<BaseTabContent>(includeInactive: true)];
        for (var i = 0; i < allTabContent.Count; i++)
        {
            allTabContent[i].tabIndex = i;
            allTabContent[i].OnHideTab();
        }
    }
}
