using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>
/// A page of cosmetics pickers, one grid and preview per kind it offers, with a bar to choose among them when it
/// offers more than one, and the emote deck under the emote grid. The avatar picker offers avatars and frames, the
/// ship and emote pickers their own kind, and the profile's cosmetics tab all four.
/// </summary>
public sealed class CosmeticsPage : MonoBehaviour
{
    private static readonly IReadOnlyList<(ProfileItemType Type, ELVub Caption)> AllKinds =
    [
        (ProfileItemType.AVATAR, ELVub.PP_AVT_TITLE),
        (ProfileItemType.AVATAR_FRAME, ELVub.AVATAR_FRAME),
        (ProfileItemType.SHIP, ELVub.PP_SPACE_SHIP),
        (ProfileItemType.EMOTE, ELVub.PP_EMOTES),
    ];

    private readonly List<ListAvatarsController> _grids = [];
    private readonly List<Image> _kindTabs = [];
    private RectTransform _page = null!, _stash = null!;

    /// <summary>The kinds offered, in the bar's order.</summary>
    public IReadOnlyList<ProfileItemType> Kinds { get; private set; } = [];

    /// <summary>One grid per kind, in the bar's order.</summary>
    public IReadOnlyList<ListAvatarsController> Grids => _grids;

    /// <summary>The deck, on a page that offers emotes.</summary>
    public EmoteDeckView? Deck { get; private set; }

    /// <summary>The kind shown, its place in <see cref="Kinds"/>; -1 before the first.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public ProfileItemType Kind => CurrentIndex >= 0 ? Kinds[CurrentIndex] : Kinds[0];

    public ListAvatarsController Grid => _grids[Math.Max(0, CurrentIndex)];

    public PreviewShipPanel Preview => Grid.previewPanel;

    /// <summary>The page's parts under <paramref name="page"/> for the kinds given, all four when none; the first kind shown.</summary>
    public void Build(RectTransform page, IReadOnlyList<ProfileItemType>? kinds = null)
    {
        _page = page;
        // the kinds not on view wait here, so the page holds one grid "Items" and one "Preview" at a time
        _stash = UiFactory.Rect(page, "Stash", Vector2.zero);
        var shown = AllKinds.Where(k => kinds is null || kinds.Contains(k.Type)).ToList();
        Kinds = [.. shown.Select(k => k.Type)];
        if (shown.Count > 1)
            BuildKindBar(page, shown);
        if (Kinds.Contains(ProfileItemType.EMOTE))
            Deck = EmoteDeckView.Create(page);
        foreach (var kind in Kinds)
        {
            var grid = ListAvatarsController.Create(page, kind, Deck);
            // each grid is made the first time it shows
            Stash(grid);
            _grids.Add(grid);
        }
        ShowKind(Kinds[0]);
    }

    /// <summary>The bar of the kinds, one tab each; the tab of the kind on view takes no tap.</summary>
    private void BuildKindBar(RectTransform page, IReadOnlyList<(ProfileItemType Type, ELVub Caption)> shown)
    {
        TabBar = page.gameObject.AddComponent<AvatarTabManager>();
        TabBar.defaultIndex = 0;
        for (var i = 0; i < shown.Count; i++)
        {
            var b = UiFactory.Button(page, "Kind_" + shown[i].Type, LocalizeVubMgr.GetWork(shown[i].Caption), new Vector2(300f, 64f), MenuPopup.Row, new Vector2((i - (shown.Count - 1) / 2f) * 320f, 270f));
            // the bar marks the kind on view by its colour, not by the dimming of a button that takes no tap
            b.transition = Selectable.Transition.None;
            var tab = b.gameObject.AddComponent<Client.Foundation.UI.Tabs.BaseTabButton>();
            tab.tabIndex = i;
            TabBar.allTabButton.Add(tab);
            _kindTabs.Add(b.GetComponent<Image>()!);
        }
        TabBar.OnTabChoiseEvent += index => ShowKind(Kinds[index]);
        TabBar.Initiate();
    }

    /// <summary>The bar of the kinds, on a page that offers more than one.</summary>
    public AvatarTabManager? TabBar { get; private set; }

    /// <summary>
    /// Shows the grid of <paramref name="kind"/> (the first kind for one not offered) and hides the one shown before;
    /// the preview shows the grid's previewed item.
    /// </summary>
    public void ShowKind(ProfileItemType kind)
    {
        var index = Math.Max(0, Kinds.ToList().IndexOf(kind));
        if (CurrentIndex >= 0 && CurrentIndex != index)
        {
            if (Preview is PreviewEmotePanel { IsReplacing: true } waiting)
                waiting.OnBtnClicked_Cancel();
            Stash(Grid);
        }
        CurrentIndex = index;
        if (TabBar is { } bar && bar.currentTab?.tabIndex != index)
            bar.SetSelected(index);
        // the kind on view is marked, as the profile's own tabs are
        for (var i = 0; i < _kindTabs.Count; i++)
            _kindTabs[i].color = i == index ? MenuPopup.Chosen : MenuPopup.Row;
        Preview.transform.SetParent(_page, false);
        Grid.transform.SetParent(_page, false);
        Preview.gameObject.SetActive(true);
        Grid.gameObject.SetActive(true);
        if (Grid.CurrSelectedItem is { } cell)
            Preview.UpdateView(cell);
        Deck?.SetShown(Kind == ProfileItemType.EMOTE);
    }

    private void Stash(ListAvatarsController grid)
    {
        grid.gameObject.SetActive(false);
        grid.previewPanel.gameObject.SetActive(false);
        grid.transform.SetParent(_stash, false);
        grid.previewPanel.transform.SetParent(_stash, false);
    }

    /// <summary>The page shown again: the marks and the deck as the player holds them now.</summary>
    public void Refresh()
    {
        Grid.RefreshMarks();
        Deck?.RefreshSlots();
    }

    /// <summary>The gem price on the shown preview's Buy button; empty while the button is away.</summary>
    public string PriceText => Preview.PriceText;

    /// <summary>Whether an applied emote waits for the slot it replaces.</summary>
    public bool IsReplacing => Preview is PreviewEmotePanel { IsReplacing: true };
}

/// <summary>The tab bar of a cosmetics page: the menu's tab bar as it stands.</summary>
public sealed class AvatarTabManager : Client.Foundation.UI.Tabs.BaseTabManager
{
}
