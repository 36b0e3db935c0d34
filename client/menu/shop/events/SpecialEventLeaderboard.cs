using Client.Pictures;
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>
/// An event's leaderboard: its board code, its mode and its time left counting down, the top three players with
/// their heroes, the player's own row, and the ranked rows a page of <see cref="FETCH_COUNT"/> at a time from the
/// device's event boards, the next page asked for as the list nears its end.
/// </summary>
public sealed class SpecialEventLeaderboard : EventPopup
{
    public const int FETCH_COUNT = 10;
    public const string ValueKey = "trophy";
    public const float RowHeight = 46f;

    public static readonly Color colorDefaut = new(40f / 255f, 115f / 255f, 140f / 255f);
    public static readonly Color colorChange = new(17f / 255f, 101f / 255f, 127f / 255f);

    private readonly Text[] _top3Names = new Text[3];
    private readonly RawImage[] _top3Pictures = new RawImage[3];
    private Text _mode = null!, _time = null!, _empty = null!;
    private LeaderboardItemFetch _list = null!;
    private LeaderboardEventItemView _mine = null!;
    private int _eventTimeLeft;
    private float _deltaTime;

    public string eventId { get; private set; } = "";
    public LBType currLBType { get; } = LBType.LB_TROPHY_SPECIAL_EVENT;
    public string BoardCode { get; private set; } = "";
    public string TimeText => _time.text;

    /// <summary>The board's list, reward rows included.</summary>
    public LeaderboardItemFetch currentScrollView => _list;

    /// <summary>The ranked players' rows, in order.</summary>
    public IReadOnlyList<LeaderboardEventItemView> Rows => [.. _list.Rows.Select(r => r.GetComponent<LeaderboardEventItemView>()).OfType<LeaderboardEventItemView>()];

    public LeaderboardEventItemView MineRow => _mine;
    public IReadOnlyList<string> Top3Names => [.. _top3Names.Where(t => t.transform.parent!.gameObject.activeSelf).Select(t => t.text)];
    public bool EmptyShown => _empty.gameObject.activeSelf;

    public static SpecialEventLeaderboard Open(Transform? parent)
    {
        // Event popups are laid out on the battle end's 1280 x 720 canvas.
        var popup = Make<SpecialEventLeaderboard>(parent, new Vector2(1180f, 690f));
        popup.Title.text = EventTexts.Drel(ELDrel.SE_LB_TITLE);
        var p = popup.Panel;
        popup._mode = HomeLook.Label(p, "GameMode", "", 22, new Vector2(620f, 34f), new Vector2(-240f, 250f), HomeLook.Ink, TextAnchor.MiddleLeft);
        popup._time = HomeLook.Label(p, "EventTimeLeft", "", 22, new Vector2(420f, 34f), new Vector2(330f, 250f), HomeLook.Gold, TextAnchor.MiddleRight);
        for (var i = 0; i < 3; i++)
        {
            // The winner stands in the middle, second on the left, third on the right.
            var x = i switch { 0 => 0f, 1 => -300f, _ => 300f };
            var stand = UiFactory.Panel(p, "Top" + (i + 1), new Vector2(260f, 150f), HomeLook.CardColor, 16f, new Vector2(x, 145f));
            popup._top3Pictures[i] = UiFactory.Rect(stand.transform, "Picture", new Vector2(84f, 98f), new Vector2(0f, 18f)).gameObject.AddComponent<RawImage>();
            HomeLook.Label(stand.transform, "Place", "#" + (i + 1), 24, new Vector2(60f, 30f), new Vector2(-95f, 52f), HomeLook.Gold, bold: true);
            popup._top3Names[i] = HomeLook.Label(stand.transform, "Name", "", 20, new Vector2(250f, 30f), new Vector2(0f, -55f), HomeLook.Ink, bold: true);
            stand.gameObject.SetActive(false);
        }
        var scroll = UiFactory.ScrollView(p, "Rows", new Vector2(1120f, 290f), new Color(0.06f, 0.08f, 0.13f, 0.6f), 4f, new Vector2(0f, -85f));
        popup._list = LeaderboardItemFetch.Build(scroll, RowHeight, new LeaderboardParams(PreFetched, -1,
            (parent, name) => LeaderboardItemView.Create<LeaderboardEventItemView>(parent, name, new Vector2(1100f, RowHeight)), RewardRow), popup.Page);
        popup._empty = HomeLook.Label(p, "Empty", EventTexts.Drel(ELDrel.SE_LB_EMPTY), 24, new Vector2(1000f, 100f), new Vector2(0f, -85f), HomeLook.InkSoft);
        popup._mine = LeaderboardItemView.Create<LeaderboardEventItemView>(p, "MineRow", new Vector2(1120f, RowHeight));
        ((RectTransform)popup._mine.transform).anchoredPosition = new Vector2(0f, -280f);
        return popup;
    }

    /// <summary>Rows received but not yet in view below which the next page is asked for.</summary>
    public const int PreFetched = 3;

    public static string GetLBCodeByType(LBType lbType, string eventId) => string.Format(CultureInfo.InvariantCulture, "{0}.event.{1}", lbType, eventId);

    /// <summary>The board kind a code names: the text before its first dot.</summary>
    public static LBType ConvertLBTypeFromName(string name) => LeaderboardCodes.KindOf(name) ?? LBType.LB_TROPHY_SPECIAL_EVENT;

    public static string GetKeyOfValueLB() => ValueKey;

    public int EventTimeLeft
    {
        get => _eventTimeLeft;
        set
        {
            _eventTimeLeft = value;
            _time.text = value < 1 ? EventTexts.Qe(ELQe.HOME_MAIN_SE_ENDBTN) : Utils.ToStringTime(value, false);
        }
    }

    public SpecialEventLeaderboard ShowLeaderboard(string id, int eventExpireTime)
    {
        eventId = id;
        BoardCode = GetLBCodeByType(currLBType, id);
        _mode.text = Utils.GetLocalizedInGameModeName(InGameMode.TEAM_COLLECT_STAR) + " " + Utils.GetLocalizedSubInGameModeName(InGameMode.TEAM_COLLECT_STAR);
        EventTimeLeft = eventExpireTime - (int)SpecialEventOfflineManager.Now();
        InitMineLeaderboard();
        _list.LoadData(FETCH_COUNT, currLBType, BoardCode, SetTop3EntriesInfo);
        _empty.gameObject.SetActive(Rows.Count == 0);
        return this;
    }

    private static SpecialEventBoardManager? Source => SpecialEventBoardManager.IsAlive ? SpecialEventBoardManager.Instance : null;

    /// <summary>The player's own row: his entry on the board with its place, or an empty row when he has none.</summary>
    public void InitMineLeaderboard()
    {
        var board = Source?.Board(eventId) ?? [];
        var place = board.ToList().FindIndex(e => e.isMain);
        _mine.SetMine(place < 0 ? null : board[place], place + 1);
    }

    /// <summary>The next <paramref name="count"/> rows of the board after those shown.</summary>
    public void LoadData(int count) => _list.StartPreFetching(count, currLBType);

    // the device's board answers a page as the list asks
    private IReadOnlyList<LeaderBoardDataModel> Page(LBType kind, string code, int offset, int count) =>
        [.. (Source?.Page(eventId, offset, count) ?? []).Select(e => new LeaderBoardDataModel
        {
            lbType = kind,
            dtProfile = new PlayerData.Profiles.OtherPlayer(e.playerId) { playerName = e.playerName },
            baseData = e,
        })];

    /// <summary>The row before the places a reward tier pays: "Top N" and the tier's rewards.</summary>
    private static GameObject RewardRow(Transform parent, string name, Config.Content.SpecialEventRewardModel tier)
    {
        var back = UiFactory.Panel(parent, name, new Vector2(1100f, RowHeight), new Color(0.3f, 0.24f, 0.1f, 0.9f), 14f);
        HomeLook.Label(back.transform, "Title", string.Format(CultureInfo.CurrentCulture, EventTexts.Qe(ELQe.HOME_MAIN_SE_REWARDS_TOP), tier.lowestRank),
            22, new Vector2(420f, RowHeight), new Vector2(-320f, 0f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        for (var i = 0; i < tier.rewards.Length; i++)
        {
            var x = 40f + i * 200f;
            BattleEndLook.Icon(back.transform, EventRewardPictures.Kind(tier.rewards[i].rewardType), new Vector2(x, 0f), 38f);
            HomeLook.Label(back.transform, "Amount" + i.ToString(CultureInfo.InvariantCulture), "x" + EventTexts.Number(tier.rewards[i].amount),
                22, new Vector2(140f, RowHeight), new Vector2(x + 95f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        }
        return back.gameObject;
    }

    /// <summary>The podium: the first three of the board, each with the hero he played.</summary>
    public void SetTop3EntriesInfo()
    {
        var top = _list.GetTop3LeaderboardEntries();
        for (var i = 0; i < 3; i++)
        {
            var stand = _top3Names[i].transform.parent!.gameObject;
            stand.SetActive(i < top.Count);
            if (i >= top.Count || top[i].baseData is not EventBoardEntry entry)
                continue;
            _top3Names[i].text = entry.playerName;
            Portraits.Show(_top3Pictures[i], entry.heroType, (int)entry.heroType * 100);
        }
    }

    protected override void Update()
    {
        base.Update();
        _deltaTime += Time.deltaTime;
        if (_deltaTime < 1f)
            return;
        _deltaTime = 0f;
        if (_eventTimeLeft > 0)
            EventTimeLeft = _eventTimeLeft - 1;
    }
}

/// <summary>One row of an event board: place, name, hero and trophies; rows alternate their colours.</summary>
public sealed class LeaderboardEventItemView : LeaderboardItemView
{
    private Text _hero = null!;

    public EventBoardEntry? Entry { get; private set; }
    public bool IsEmpty => isEmpty;

    protected override void Build(RectTransform content, Vector2 size)
    {
        _hero = HomeLook.Label(content, "Hero", "", 20, new Vector2(size.x * 0.25f, size.y), new Vector2(size.x * 0.16f, 0f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        imgBg.color = SpecialEventLeaderboard.colorChange;
    }

    /// <summary>A board row at <paramref name="index"/> (from 0): the first row takes <c>colorChange</c>, then they alternate.</summary>
    public override void SetData(LeaderBoardDataModel entry, int index)
    {
        if (entry.baseData is not EventBoardEntry row)
            return;
        SetInfo(entry.dtProfile);
        Fill(row, index + 1);
        imgBg.color = index % 2 == 1 ? SpecialEventLeaderboard.colorDefaut : SpecialEventLeaderboard.colorChange;
    }

    /// <summary>The player's own row at his place, or empty without an entry.</summary>
    public void SetMine(EventBoardEntry? entry, int place)
    {
        SetEmpty(entry is null);
        if (entry is not null)
            Fill(entry, place);
        imgBg.color = new Color(249f / 255f, 219f / 255f, 118f / 255f, entry is null ? 0.25f : 1f);
        txtUserName.color = entry is null ? HomeLook.Ink : new Color(0.1f, 0.3f, 0.1f);
        txtRank.color = txtValuesFilter.color = entry is null ? HomeLook.Gold : HomeLook.Base;
        _hero.color = entry is null ? HomeLook.InkSoft : HomeLook.Base;
    }

    private void Fill(EventBoardEntry entry, int place)
    {
        Entry = entry;
        SetEmpty(false);
        txtRank.text = "#" + EventTexts.Number(place);
        txtUserName.text = entry.playerName;
        _hero.text = EventTexts.Hero(entry.heroType);
        txtValuesFilter.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_LB_TROPHIES), "{0} trophies", EventTexts.Number(entry.trophy));
    }
}
