using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>The hero tab's or the skill tab's page of the home screen: the collection's grid and panel, shown and hidden with the tab.</summary>
public class CollectionTabPage : HomeContentBase
{
    private CollectionScreen? _screen;

    protected CollectionScreen? Screen => _screen;

    public static CollectionTabPage Build(HomeTabSlot slot) => Build<CollectionTabPage>(slot);

    protected static T Build<T>(HomeTabSlot slot) where T : CollectionTabPage, new()
    {
        var page = UiFactory.Stretch(slot.Parent, "TabPage_" + slot.TabIndex);
        var content = page.gameObject.AddComponent<T>();
        content.tabIndex = slot.TabIndex;
        content.strName = HomeLayout.TabName(slot.TabIndex);
        // the menu builds the collection's screen; a home screen started without it makes its own beside itself
        content._screen = FindObjectOfType<CollectionScreen>()
            ?? CollectionInstall.Build(slot.Home.transform.parent is { } root ? root.gameObject : slot.Home.gameObject);
        content._screen.Attach(slot.TabIndex, page);
        return content;
    }

    public override void OnShowTab()
    {
        base.OnShowTab();
        _screen?.ShowTab(tabIndex);
    }

    public override void OnHideTab()
    {
        _screen?.HideTab(tabIndex);
        base.OnHideTab();
    }
}
