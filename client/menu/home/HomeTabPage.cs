/*
 * Fills a tab with a centred card showing its icon and name, leaving showing, hiding and fading to
 * HomeContentBase.
 */
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>A tab's page with its title and emblem, for a tab whose own page is not in place yet.</summary>
public sealed class HomeTabPage : HomeContentBase
{
    /// <summary>
    /// Null until Build assigns it, so a page added as a bare component has no heading.
    /// </summary>
    public Text Heading { get; private set; } = null!;

    public static HomeTabPage Build(HomeTabSlot slot)
    {
        var page = UiFactory.Stretch(slot.Parent, "TabPage_" + slot.TabIndex);
        var content = page.gameObject.AddComponent<HomeTabPage>();
        content.tabIndex = slot.TabIndex;
        // Set before the tab is first shown, because OnShowTab passes it to the top bar; the
        // card's title reuses it.
        content.strName = HomeLayout.TabName(slot.TabIndex);
        var card = HomeLook.CardPanel(page, "Card", new Vector2(900f, 420f), Vector2.zero, HomeLook.CardColor, 28f);
        MenuIcons.Icon(card.transform, "Emblem", MenuIcons.TabIcon(slot.TabIndex), 180f, new Vector2(0f, 60f)).color = HomeLook.Gold;
        content.Heading = HomeLook.Label(card.transform, "Title", content.strName, 56, new Vector2(840f, 90f), new Vector2(0f, -110f), HomeLook.Ink, bold: true);
        return content;
    }
}
