using System.Collections;
using Client.Foundation.UI.Tabs;
using Engine;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// The home tab bar's buttons: keeps the chosen tab marked and moves the arrow under it, at once when the tab is set
/// from code and in a short slide when the player clicks one.
/// </summary>
public sealed class TabHomeManager : BaseTabManager
{
    public const float ArrowSeconds = 0.25f;

    /// <summary>The selection arrow, a child of the bar.</summary>
    public Transform? transArrow { get; set; }

    /// <summary>Marks the tab without raising the choice event; the arrow takes its place once the frame is laid out.</summary>
    public override void SetSelected(int index)
    {
        base.SetSelected(index);
        if (gameObject.activeInHierarchy)
            StartCoroutine(PlaceArrow());
    }

    private IEnumerator PlaceArrow()
    {
        yield return new WaitForEndOfFrame();
        if (transArrow is null || currentTab is null)
            yield break;
        transArrow.DOKill();
        // across the bar the arrow keeps its own line; only its place along the bar follows the tab
        var at = transArrow.position;
        transArrow.position = new Vector3(currentTab.GetPosition().x, at.y, at.z);
    }

    public override void OnClickTabHandle(BaseTabButton tab)
    {
        base.OnClickTabHandle(tab);
        if (transArrow is null)
            return;
        transArrow.DOKill();
        transArrow.DOMoveX(tab.GetPosition().x, ArrowSeconds);
    }

    /// <summary>The tab button of a bar cell, on the cell's toggle.</summary>
    public static BaseTabButton AddButton(GameObject cell, int tabIndex)
    {
        var button = cell.AddComponent<BarButton>();
        button.tabIndex = tabIndex;
        return button;
    }

    // The toggle under the button owns the clicks: the chosen tab stays clickable, so the tutorial can still point at
    // it and a second tap reaches the toggle's own second-click action.
    private sealed class BarButton : BaseTabButton
    {
        private bool _isTab;

        public override bool IsTab
        {
            get => _isTab;
            set => _isTab = value;
        }
    }

    /// <summary>The tab marked now; -1 before any.</summary>
    public int MarkedTab => currentTab is { } tab && tab.IsTab ? tab.tabIndex : -1;
}
