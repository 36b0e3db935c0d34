using System.Globalization;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.Pictures;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Home.Profile;

/// <summary>
/// The leaderboards: value tabs by filter tabs, each board named by its code toward a leaderboard source. The source
/// here is the device's own (<see cref="DeviceLeaderboards"/>): the board's first three stand on the podium, its rows
/// come a page of <see cref="FETCH_COUNT"/> at a time as the list is scrolled, and the player's own row sits below.
/// </summary>
public sealed class PLeaderboard : MenuPopup
{
    public const int FETCH_COUNT = 5;
    public const float RowHeight = 60f;

    /// <summary>Rows received but not yet in view below which the next page is asked for.</summary>
    public const int PreFetched = 5;

    // one tab per value, in the values' order, so a tab's number is its value
    private static readonly IReadOnlyList<(string Name, Func<string> Caption)> ValueTabs =
    [
        ("Trophies", () => LocalizeQeMgr.GetWork(ELQe.LB_FIELD_TROPHY)), ("Victories", () => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_VICTORY)),
        ("Streak", () => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_STREAK)), ("Heroes", () => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_HERO)),
        ("Skins", () => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_SKIN)), ("Team", () => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_GUILD)),
        ("Likes", () => LocalizeQeMgr.GetWork(ELQe.BTN_TAB_LIKE)), ("Triple", () => LocalizeVubMgr.GetWork(ELVub.PP_TRIPLE_KILL)),
        ("Mega", () => LocalizeVubMgr.GetWork(ELVub.MEGAKILL)), ("MVP", () => LocalizeVubMgr.GetWork(ELVub.PP_MVP)),
    ];

    private const int TabsPerRow = 5;

    private static readonly IReadOnlyList<(string Name, ELQe Caption)> FilterTabs =
        [("Global", ELQe.BTN_TAB_GLOBAL), ("Friends", ELQe.BTN_TAB_FRIENDS), ("Country", ELQe.BTN_TAB_COUNTRY)];

    private readonly List<Image> _values = [], _filters = [];
    private readonly Text[] arrayTxtTop3Name = new Text[3];
    private readonly RectTransform[] arrayImgTop3 = new RectTransform[3];
    private readonly (HeroType Hero, int Skin)[] _top3Pictures = new (HeroType, int)[3];
    private Text _empty = null!, txtPlayerOrClanNameTitle = null!, txtPlayerDivisionTitle = null!;
    private LeaderboardItemView leaderboardItemMine = null!;
    private RectTransform poolScrollView = null!;

    public int ValueTab { get; private set; }

    public int FilterTab { get; private set; }

    public LBFilterType lBFilterType => (LBFilterType)FilterTab;

    public LBValueType lBValueType => (LBValueType)ValueTab;

    /// <summary>The board shown: value tab + filter tab × 100.</summary>
    public LBType currLBType => (LBType)CurrentKind;

    public int CurrentKind => LeaderboardCodes.Kind(ValueTab, FilterTab);

    /// <summary>The list of each board opened so far; gone with the popup.</summary>
    public Dictionary<LBType, LeaderboardItemFetch> dicScrollView { get; } = [];

    /// <summary>The list shown now.</summary>
    public LeaderboardItemFetch? currentScrollView => dicScrollView.GetValueOrDefault(currLBType);

    /// <summary>The shown board's rows, in order.</summary>
    public IReadOnlyList<DeviceBoardItemView> Rows => currentScrollView is { } list ? [.. list.Rows.Select(r => r.GetComponent<DeviceBoardItemView>()).OfType<DeviceBoardItemView>()] : [];

    public LeaderboardItemView MineRow => leaderboardItemMine;

    /// <summary>The names on the podium, first place first.</summary>
    public IReadOnlyList<string> Top3Names => [.. arrayTxtTop3Name.Where(t => t.transform.parent!.gameObject.activeSelf).Select(t => t.text)];

    /// <summary>The hero and skin each podium place pictures, first place first.</summary>
    public IReadOnlyList<(HeroType Hero, int Skin)> Top3Pictures => [.. _top3Pictures.Take(Top3Names.Count)];

    /// <summary>The code the shown board goes by.</summary>
    public string CurrentCode
    {
        get
        {
            var main = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer : null;
            return LeaderboardCodes.Code(CurrentKind, main?.country ?? "", int.TryParse(main?.seassonId, out var s) ? s : 0);
        }
    }

    public string NameTitle => txtPlayerOrClanNameTitle.text;

    public string DivisionTitle => txtPlayerDivisionTitle.text;

    public string EmptyText => _empty.gameObject.activeSelf ? _empty.text : "";

    public static PLeaderboard Show()
    {
        var popup = Create<PLeaderboard>(string.Format(CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LB_TITLE), ""), new Vector2(1500f, 900f), 50);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.LOWPASS, 0f, 0.3f);
        for (var i = 0; i < ValueTabs.Count; i++)
        {
            var tab = i;
            var at = new Vector2(-560f + i % TabsPerRow * 280f, 350f - i / TabsPerRow * 62f);
            _values.Add(AddButton("Value_" + ValueTabs[i].Name, ValueTabs[i].Caption(), new Vector2(260f, 54f), at, () => OnLeaderboardSelected(tab)).GetComponent<Image>()!);
        }
        for (var i = 0; i < FilterTabs.Count; i++)
        {
            var tab = i;
            _filters.Add(AddButton("Filter_" + FilterTabs[i].Name, LocalizeQeMgr.GetWork(FilterTabs[i].Caption), new Vector2(300f, 54f), new Vector2(-320f + i * 320f, 226f), () => OnFilterTabChange(tab)).GetComponent<Image>()!);
        }
        txtPlayerOrClanNameTitle = AddLabel("PlayerTitle", LocalizeQeMgr.GetWork(ELQe.LB_FIELD_PLAYER), 26, new Vector2(400f, 44f), new Vector2(-400f, 180f));
        txtPlayerDivisionTitle = AddLabel("DivisionTitle", LocalizeQeMgr.GetWork(ELQe.LB_FIELD_DIVISION), 26, new Vector2(300f, 44f), new Vector2(-240f + LeaderboardItemView.RankNameX, 180f), TextAnchor.MiddleCenter);
        poolScrollView = UiFactory.Rect(CardRect, "Boards", new Vector2(920f, 440f), new Vector2(-240f, -60f));
        for (var i = 0; i < 3; i++)
        {
            var stand = UiFactory.Panel(CardRect, "Top" + (i + 1), new Vector2(380f, 120f), Row, 16f, new Vector2(470f, 100f - i * 140f));
            AddPlace(stand.transform, i);
            arrayImgTop3[i] = UiFactory.Rect(stand.transform, "Picture", new Vector2(90f, 105f), new Vector2(-75f, 0f));
            arrayTxtTop3Name[i] = HomeLook.Label(stand.transform, "Name", "", 26, new Vector2(210f, 44f), new Vector2(80f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
            stand.gameObject.SetActive(false);
        }
        leaderboardItemMine = LeaderboardItemView.Create<LeaderboardItemView>(CardRect, "MineRow", new Vector2(920f, RowHeight));
        ((RectTransform)leaderboardItemMine.transform).anchoredPosition = new Vector2(-240f, -330f);
        _empty = AddLabel("Empty", LocalizeVubMgr.GetWork(ELVub.LB_NO_SOURCE), 34, new Vector2(900f, 80f), new Vector2(-240f, -60f), TextAnchor.MiddleCenter);
        OnLeaderboardSelected(0);
        OnFilterTabChange(0);
    }

    private static void AddPlace(Transform stand, int place) =>
        HomeLook.Label(stand, "Place", "#" + (place + 1).ToString(CultureInfo.CurrentCulture), 34, new Vector2(60f, 60f), new Vector2(-155f, 0f), HomeLook.Gold, bold: true);

    public void OnLeaderboardSelected(int tab)
    {
        ValueTab = tab;
        // the team board ranks clans, and a clan has no division
        txtPlayerDivisionTitle.text = tab == (int)LBValueType.TROPHIE_TEAM ? "" : LocalizeQeMgr.GetWork(ELQe.LB_FIELD_DIVISION);
        txtPlayerOrClanNameTitle.text = LocalizeQeMgr.GetWork(tab == (int)LBValueType.TROPHIE_TEAM ? ELQe.BTN_TAB_GUILD : ELQe.LB_FIELD_PLAYER);
        ShowBoard();
    }

    public void OnFilterTabChange(int index)
    {
        FilterTab = index;
        ShowBoard();
    }

    private void ShowBoard()
    {
        for (var i = 0; i < _values.Count; i++)
            _values[i].color = i == ValueTab ? Chosen : Row;
        for (var i = 0; i < _filters.Count; i++)
            _filters[i].color = i == FilterTab ? Chosen : Row;
        if (poolScrollView is null)
            return;
        foreach (var list in dicScrollView.Values)
            list.SetActive(false);
        var shown = GetLeaderboardManager(currLBType);
        if (!shown.isAvailable)
            shown.LoadData(FETCH_COUNT, currLBType, CurrentCode, SetTop3EntriesInfo);
        else
            shown.SetActive(true);
        SetTop3EntriesInfo();
        leaderboardItemMine.SetData(DeviceLeaderboards.MineOn(currLBType), null);
        _empty.gameObject.SetActive(shown.dataCount == 0);
    }

    /// <summary>The list of a board: the one made before, else a new one, filled as it is scrolled.</summary>
    public LeaderboardItemFetch GetLeaderboardManager(LBType kind)
    {
        if (dicScrollView.TryGetValue(kind, out var cached))
            return cached;
        var scroll = UiFactory.ScrollView(poolScrollView, "Board_" + (int)kind, poolScrollView.sizeDelta, new Color(0.06f, 0.08f, 0.13f, 0.6f), 4f);
        var list = LeaderboardItemFetch.Build(scroll, RowHeight, new LeaderboardParams(PreFetched, -1,
            (parent, name) => LeaderboardItemView.Create<DeviceBoardItemView>(parent, name, new Vector2(900f, RowHeight))), DeviceLeaderboards.Page);
        dicScrollView[kind] = list;
        return list;
    }

    /// <summary>
    /// The podium: the shown board's first three, each with the full-length picture of the hero and skin its player
    /// uses and his name; a place nobody holds stays away.
    /// </summary>
    public void SetTop3EntriesInfo()
    {
        var top = currentScrollView?.GetTop3LeaderboardEntries() ?? [];
        var team = currLBType is LBType.NEW_LB_TROPHIE_TEAM or LBType.NEW_LB_TROPHIE_TEAM_COUNTRY;
        for (var i = 0; i < arrayTxtTop3Name.Length; i++)
        {
            var held = !team && i < top.Count;
            arrayTxtTop3Name[i].transform.parent!.gameObject.SetActive(held);
            if (!held)
                continue;
            var profile = top[i].dtProfile;
            arrayTxtTop3Name[i].text = profile.playerName;
            ShowPicture(i, (HeroType)profile.heroUsing, profile.skinUsing);
        }
    }

    private void ShowPicture(int place, HeroType hero, int skin)
    {
        var holder = arrayImgTop3[place];
        if (_top3Pictures[place] == (hero, skin) && holder.childCount > 0)
            return;
        _top3Pictures[place] = (hero, skin);
        for (var c = holder.childCount - 1; c >= 0; c--)
            Destroy(holder.GetChild(c).gameObject);
        var rare = GameDataConfig.IsAlive ? GameDataConfig.Instance.heroDataConfig?.GetHeroConfig(hero)?.heroRare ?? Rare.COMMON : Rare.COMMON;
        PictureLook.HeroCard(holder, "Hero", hero, skin, rare, holder.sizeDelta, Vector2.zero);
    }

    public override void Close()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
        foreach (var list in dicScrollView.Values)
            if (list)
                Destroy(list.scrRect.gameObject);
        dicScrollView.Clear();
        base.Close();
    }
}
