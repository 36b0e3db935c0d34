using Client.Foundation.UI.Tabs;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's hero picker: its tabs, of which the hero grid (<see cref="FBHeroContent"/>) is the one the lobby
/// shows; choosing a tab hides the one shown and shows the new one.
/// </summary>
public sealed class FBHeroManager : MonoBehaviour
{
    private BaseTabContent[] tabContent = [];

    public BaseTabContent? currentTabContent { get; private set; }

    /// <summary>The picker on its panel: a hero card's press goes to <paramref name="onSelected"/>; a refusal to <paramref name="toast"/>.</summary>
    public static FBHeroManager Create(GameObject panel, Action<HeroType> onSelected, Func<bool> isReady, Func<bool> isCustom, Action<string> toast)
    {
        var picker = panel.AddComponent<FBHeroManager>();
        var heroes = FBHeroContent.Create(panel.transform, onSelected, isReady, isCustom, toast);
        heroes.tabIndex = 0;
        picker.tabContent = [heroes];
        return picker;
    }

    /// <summary>The hero tab.</summary>
    public FBHeroContent Heroes => (FBHeroContent)tabContent[0];

    /// <summary>The hero grid, once the picker has opened.</summary>
    public HeroGrid? Grid => Heroes.Grid;

    /// <summary>The hero cards, in grid order.</summary>
    public IReadOnlyList<FBHeroCardView> Cards => Heroes.Cards;

    /// <summary>The heroes the picker shows now, in order.</summary>
    public IReadOnlyList<HeroType> ShownHeroes => Heroes.ShownHeroes;

    public float GridWidth => Heroes.GridWidth;

    public bool ArrowFlipped => Heroes.ArrowFlipped;

    public void LoadData()
    {
        foreach (var tab in tabContent)
            tab.LoadData();
    }

    /// <summary>The first tab shown.</summary>
    public void LoadDefaultTab() => OnTabChoiseHandle(0);

    public BaseTabContent? GetCurrentTabContent() => currentTabContent;

    /// <summary>The tab of <paramref name="index"/> becomes the one shown.</summary>
    public void OnTabChoiseHandle(int index)
    {
        foreach (var tab in tabContent.Where(t => t.tabIndex == index))
        {
            currentTabContent?.OnHideTab();
            currentTabContent = tab;
            tab.OnShowTab();
        }
    }

    /// <summary>Each hero card's lock, the hero in use marked.</summary>
    public void SetItemSelected(HeroType hero) => Heroes.SetItemSelected(hero);
}
