using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>Where a tab's content is built: its own object under the home screen's content area, and the home screen.</summary>
/// <param name="Parent">The content area; the tab fills it (top bar above, tab bar below stay free).</param>
/// <param name="TabIndex">The index of the tab and of the toggle that selects it.</param>
/// <param name="Home">The home screen hosting the tab.</param>
public sealed record HomeTabSlot(RectTransform Parent, int TabIndex, NewHomeScreen Home);

/// <summary>
/// The one place the home screen's five tabs get their content. Each tab's folder builds its own page as a
/// <see cref="HomeContentBase"/> under the slot's parent; the home screen calls <see cref="Build"/> the first time a
/// tab is selected and keeps the page for its life.
/// </summary>
public static class HomeTabs
{
    public const int HeroTab = 0, SkillTab = 1, HomeTab = 2, ShopTab = 3, EventTab = 4;

    public const int Count = 5;

    /// <summary>The page of a tab, made under the slot's parent with the slot's index.</summary>
    public static HomeContentBase Build(HomeTabSlot slot)
    {
        var content = slot.TabIndex switch
        {
            HeroTab => Hero(slot),
            SkillTab => Skill(slot),
            HomeTab => Home(slot),
            ShopTab => Shop(slot),
            EventTab => Events(slot),
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot.TabIndex, "the home screen has tabs 0 to 4"),
        };
        content.tabIndex = slot.TabIndex;
        return content;
    }

    // One method a tab, each filled by the tab's own folder.

    /// <summary>Tab 0: the heroes.</summary>
    public static HomeContentBase Hero(HomeTabSlot slot) => Collection.CollectionTabPage.Build(slot);


    /// <summary>Tab 1: the skills.</summary>
    public static HomeContentBase Skill(HomeTabSlot slot) => Collection.CollectionTabPage.Build(slot);


    /// <summary>Tab 2: the home tab.</summary>
    public static HomeContentBase Home(HomeTabSlot slot) => TabHome.Build(slot);


    /// <summary>Tab 3: the shop.</summary>
    public static HomeContentBase Shop(HomeTabSlot slot) => Client.Menu.Shop.ShopManager.Build(slot);


    /// <summary>Tab 4: the special events.</summary>
    public static HomeContentBase Events(HomeTabSlot slot) => Client.Menu.Shop.Events.SpecialEventScreen.Build(slot);
}
