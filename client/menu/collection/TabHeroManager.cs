using Client.Menu.Home;

namespace Client.Menu.Collection;

/// <summary>The hero tab's page of the home screen: the collection's hero grid and panel, whose hero model shows only while the tab does.</summary>
public sealed class TabHeroManager : CollectionTabPage
{
    /// <summary>Cards per row of the hero grid.</summary>
    public const int COLUMN = CollectionGrid.Columns;

    /// <summary>Whether a hero's details were opened from the tab since it last showed.</summary>
    public bool isOpenInfo;

    public static new TabHeroManager Build(HomeTabSlot slot) => Build<TabHeroManager>(slot);

    public override void OnShowTab()
    {
        base.OnShowTab();
        Screen?.HeroPanel.OnShowHeroTab();
    }

    public override void OnHideTab()
    {
        base.OnHideTab();
        ResetLayout();
    }

    public void ResetLayout() => isOpenInfo = false;
}
