using Client.Foundation.Core;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>Where a tab's content is built: its own object under the home screen's content area, and the home screen.</summary>
/// <param name="Parent">The content area; the tab fills it (top bar above, tab bar below stay free).</param>
/// <param name="TabIndex">The index of the tab and of the toggle that selects it.</param>
/// <param name="Home">The home screen hosting the tab.</param>
public sealed record HomeTabSlot(RectTransform Parent, int TabIndex, NewHomeScreen Home);

/// <summary>
/// The one place the home screen's five tabs get their content. The home tab's page is the home's own; the hero,
/// skill, shop and events pages belong to the collection and the shop, which build after the home and hand their
/// pages in through <see cref="Fill"/> when the game is put together. The home screen calls <see cref="Build"/> the
/// first time a tab is selected and keeps the page for its life.
/// </summary>
public static class HomeTabs
{
    public const int HeroTab = 0, SkillTab = 1, HomeTab = 2, ShopTab = 3, EventTab = 4;

    public const int Count = 5;

    private static Func<HomeTabSlot, HomeContentBase>?[] Pages => PagesSlot.Value;
    private static readonly HostLocal<Func<HomeTabSlot, HomeContentBase>?[]> PagesSlot = new(() => new Func<HomeTabSlot, HomeContentBase>?[Count]);

    static HomeTabs() => SingletonRegistry.Register(ResetPages);

    /// <summary>Hands in the page of a tab the home does not build itself.</summary>
    public static void Fill(int tabIndex, Func<HomeTabSlot, HomeContentBase> page)
    {
        if (tabIndex is < 0 or >= Count || tabIndex == HomeTab)
            throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, "the home screen takes pages for tabs 0, 1, 3 and 4; tab 2 is its own");
        Pages[tabIndex] = page;
    }

    /// <summary>The page of a tab, made under the slot's parent with the slot's index.</summary>
    public static HomeContentBase Build(HomeTabSlot slot) => Template(slot.TabIndex)(slot);

    /// <summary>How a tab's page is made; a tab whose page was never handed in fails here, naming who hands it in.</summary>
    public static Func<HomeTabSlot, HomeContentBase> Template(int tabIndex)
    {
        if (tabIndex is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, "the home screen has tabs 0 to 4");
        var page = tabIndex == HomeTab ? TabHome.Build : PageOf(tabIndex);
        return slot =>
        {
            var content = page(slot);
            content.tabIndex = slot.TabIndex;
            return content;
        };
    }

    private static Func<HomeTabSlot, HomeContentBase> PageOf(int tabIndex) => Pages[tabIndex] ?? throw new InvalidOperationException(
        $"the home screen's {TabName(tabIndex)} tab has no page: {(tabIndex is HeroTab or SkillTab ? "CollectionInstall.Wire" : "ShopInstall.Wire")} hands it in with HomeTabs.Fill");

    private static string TabName(int tabIndex) => tabIndex switch
    {
        HeroTab => "hero",
        SkillTab => "skill",
        ShopTab => "shop",
        _ => "events",
    };

    private static void ResetPages() => Array.Clear(Pages);
}
