/*
 * Assembles the menu canvas in one pass: Build adds NewHomeScreen to the canvas object, hands it
 * the content area and tab bar, and returns it. TabBar makes a cell per tab and gathers their
 * toggles and buttons into the ToggleSwap and TabHomeManager on the bar. The tab index ties the
 * pieces together, picking a cell's place, object name, label, icon and badge. Choices reach the
 * screen through OnSelectedEvent, wired once both ends exist. TabName gives the events title for
 * an index it does not name, rather than failing.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Tabs;
using Client.Foundation.UI.Toggles;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home screen's object tree: the background, the content area, the top bar and the tab bar.</summary>
public static class HomeLayout
{
    /// <summary>The tab names, by tab index.</summary>
    public static string TabName(int tab) => tab switch
    {
        HomeTabs.HeroTab => LocalizeVubMgr.GetWork(ELVub.HOMETAB_HERO),
        HomeTabs.SkillTab => LocalizeVubMgr.GetWork(ELVub.HOMETAB_SKILL),
        HomeTabs.HomeTab => LocalizeVubMgr.GetWork(ELVub.HOMETAB_BATTLE),
        HomeTabs.ShopTab => LocalizeVubMgr.GetWork(ELVub.HOMETAB_SHOP),
        _ => LocalizeQeMgr.GetWork(ELQe.HOME_TAB_EVENT),
    };

    /// <summary>The object name of a tab's toggle, which a script clicks.</summary>
    public static string ToggleName(int tab) => "Tab_" + tab;

    public static NewHomeScreen Build(Canvas canvas)
    {
        var root = (RectTransform)canvas.transform;
        // Siblings draw in creation order, so both backgrounds are made before the contents and
        // the bars; moving them later would cover the pages.
        var backdrop = UiFactory.Stretch(root, "Backdrop");
        backdrop.gameObject.AddComponent<Image>().color = HomeLook.Base;
        var glow = UiFactory.Stretch(backdrop, "Glow");
        var glowImage = glow.gameObject.AddComponent<Image>();
        glowImage.color = HomeLook.BaseTop;
        glowImage.raycastTarget = false;
        // Raising the lower anchor to 0.45 keeps the glow to the upper 55% of the backdrop.
        glow.anchorMin = new Vector2(0f, 0.45f);
        var other = UiFactory.Stretch(root, "TabBackground");
        var otherImage = other.gameObject.AddComponent<Image>();
        otherImage.color = new Color(0.11f, 0.13f, 0.2f);
        otherImage.raycastTarget = false;

        var contents = UiFactory.Stretch(root, "Contents");
        // Insets the pages by the bar heights, so a page that fills this area stays clear of both
        // bars.
        contents.offsetMin = new Vector2(0f, NewHomeScreen.TabBarHeight);
        contents.offsetMax = new Vector2(0f, -NewHomeScreen.TopBarHeight);

        // AddComponent returns before the fields below are filled, so the screen cannot count on
        // them in its Awake.
        var home = canvas.gameObject.AddComponent<NewHomeScreen>();
        home.contentPools = contents;
        home.screenBackground = other.gameObject;
        TopBarManager.Build(root);
        home.toggleSwap = TabBar(root);
        home.toggleSwap.OnSelectedEvent = home.OnSelectedHandle;
        home.RequestShopTemplate();
        return home;
    }

    private static ToggleSwap TabBar(RectTransform root)
    {
        var bar = UiFactory.Rect(root, "TabBar", Vector2.zero);
        // Anchored along the parent's bottom edge with the pivot there too: a width delta of 0
        // means full width, and the height grows upwards.
        bar.anchorMin = Vector2.zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        bar.sizeDelta = new Vector2(0f, NewHomeScreen.TabBarHeight);
        bar.anchoredPosition = Vector2.zero;
        bar.gameObject.AddComponent<Image>().color = HomeLook.Bar;
        // along the bar's top edge, clear of the icons and names
        var arrow = UiFactory.Panel(bar, "TabArrow", new Vector2(260f, 8f), HomeLook.Gold, 4f, new Vector2(0f, NewHomeScreen.TabBarHeight / 2f - 6f));
        arrow.raycastTarget = false;
        var toggles = new ToggleBase[HomeTabs.Count];
        var buttons = new List<BaseTabButton>(HomeTabs.Count);
        for (var i = 0; i < HomeTabs.Count; i++)
        {
            var cell = UiFactory.Rect(bar, ToggleName(i), Vector2.zero);
            // Each cell takes an equal share of the width: with five tabs, index 2 spans 0.4 to
            // 0.6. Without the float cast the integer division would give 0 for each left edge.
            cell.anchorMin = new Vector2(i / (float)HomeTabs.Count, 0f);
            cell.anchorMax = new Vector2((i + 1) / (float)HomeTabs.Count, 1f);
            // With stretched anchors the size is relative to the share, so -16 leaves an 8 unit
            // margin on each side.
            cell.sizeDelta = new Vector2(-16f, -16f);
            cell.anchoredPosition = Vector2.zero;
            var look = cell.gameObject.AddComponent<Image>();
            look.color = new Color(1f, 1f, 1f, 0.04f);
            look.cornerRadius = 18f;
            // The icon is the toggle's first child: the toggle pops it when chosen.
            var icon = UiFactory.Panel(cell, "Icon", new Vector2(64f, 64f), HomeLook.TabIdle, 0f, new Vector2(0f, 22f));
            icon.raycastTarget = false;
            MenuIcons.Apply(icon, MenuIcons.TabIcon(i));
            HomeLook.Label(cell, "Name", TabName(i), 28, new Vector2(360f, 44f), new Vector2(0f, -40f), HomeLook.Ink);
            var toggle = cell.gameObject.AddComponent<ToggleInHome>();
            // The toggle's Index, its array position and the button's index must stay equal, as
            // pages are looked up by the same number.
            toggle.Index = i;
            toggle.targetGraphic = look;
            toggles[i] = toggle;
            buttons.Add(TabHomeManager.AddButton(cell.gameObject, i));
            // Hero, skill and shop cells carry a badge; the home and events cells get none.
            switch (i)
            {
                case HomeTabs.HeroTab:
                    cell.gameObject.AddComponent<HeroBadgeNotify>();
                    break;
                case HomeTabs.SkillTab:
                    cell.gameObject.AddComponent<SkillBadgeNotify>();
                    break;
                case HomeTabs.ShopTab:
                    cell.gameObject.AddComponent<ShopBadgeNotify>();
                    break;
            }
        }
        var swap = bar.gameObject.AddComponent<ToggleSwap>();
        swap.arrayToggleItem = toggles;
        var tabs = bar.gameObject.AddComponent<TabHomeManager>();
        tabs.allTabButton = buttons;
        tabs.defaultIndex = HomeTabs.HomeTab;
        tabs.transArrow = arrow.transform;
        return swap;
    }
}
