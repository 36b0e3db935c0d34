using Engine;

namespace Client.Menu.Home;

/// <summary>A tab's template: which tab it is, and so how its page is made.</summary>
public sealed class HomeTabTemplate : MonoBehaviour
{
    public int tabIndex;

    /// <summary>The tab's page; a tab whose page no install handed in fails here, naming the install.</summary>
    public Func<HomeTabSlot, HomeContentBase> Page => HomeTabs.Template(tabIndex);
}
