using Client.Pictures;
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.PlayerData.State;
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
    private readonly List<LeaderboardEventItemView> _rows = [];
    private Text _mode = null!, _time = null!, _empty = null!;
    private ScrollRect _list = null!;
    private LeaderboardEventItemView _mine = null!;
    private int _eventTimeLeft;
    private float _deltaTime;
    private bool _allFetched;

    public string eventId { get; private set; } = "";
    public LBType currLBType { get; } = LBType.LB_TROPHY_SPECIAL_EVENT;
    public string BoardCode { get; private set; } = "";
    public string TimeText => _time.text;
    public IReadOnlyList<LeaderboardEventItemView> Rows => _rows;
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
        popup._list = UiFactory.ScrollView(p, "Rows", new Vector2(1120f, 290f), new Color(0.06f, 0.08f, 0.13f, 0.6f), 4f, new Vector2(0f, -85f));
        popup._empty = HomeLook.Label(p, "Empty", EventTexts.Drel(ELDrel.SE_LB_EMPTY), 24, new Vector2(1000f, 100f), new Vector2(0f, -85f), HomeLook.InkSoft);
        popup._mine = LeaderboardEventItemView.Create(p, "MineRow", new Vector2(1120f, RowHeight));
        ((RectTransform)popup._mine.transform).anchoredPosition = new Vector2(0f, -280f);
        return popup;
    }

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
        LoadData(FETCH_COUNT);
        SetTop3EntriesInfo();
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
    public void LoadData(int count)
    {
        var page = Source?.Page(eventId, _rows.Count, count) ?? [];
        foreach (var entry in page)
        {
            var row = LeaderboardEventItemView.Create(_list.content!, "Row" + _rows.Count, new Vector2(1100f, RowHeight));
            row.SetData(entry, _rows.Count);
            _rows.Add(row);
        }
        _allFetched = page.Count < count;
        _empty.gameObject.SetActive(_rows.Count == 0);
    }

    /// <summary>The podium: the first three of the board, each with the hero he played.</summary>
    public void SetTop3EntriesInfo()
    {
        for (var i = 0; i < 3; i++)
        {
            var stand = _top3Names[i].transform.parent!.gameObject;
            stand.SetActive(i < _rows.Count);
            if (i >= _rows.Count)
                continue;
            var entry = _rows[i].Entry!;
            _top3Names[i].text = entry.playerName;
            Portraits.Show(_top3Pictures[i], entry.heroType, (int)entry.heroType * 100);
        }
    }

    protected override void Update()
    {
        base.Update();
        _deltaTime += Time.deltaTime;
        if (!_allFetched && _rows.Count > 0 && _list.verticalNormalizedPosition <= 0.05f)
            LoadData(FETCH_COUNT);
        if (_deltaTime < 1f)
            return;
        _deltaTime = 0f;
        if (_eventTimeLeft > 0)
            EventTimeLeft = _eventTimeLeft - 1;
    }
}

/// <summary>One row of an event board: place, name, hero and trophies; rows alternate their colours.</summary>
public sealed class LeaderboardEventItemView : MonoBehaviour
{
    private Image _bg = null!;
    private Text _rank = null!, _name = null!, _hero = null!, _value = null!;
    private GameObject _content = null!;

    public EventBoardEntry? Entry { get; private set; }
    public bool IsEmpty { get; private set; }
    public Color Background => _bg.color;
    public string RankText => _rank.text;
    public string NameText => _name.text;
    public string ValueText => _value.text;

    public static LeaderboardEventItemView Create(Transform parent, string name, Vector2 size)
    {
        var bg = UiFactory.Panel(parent, name, size, SpecialEventLeaderboard.colorChange, 14f);
        var row = bg.gameObject.AddComponent<LeaderboardEventItemView>();
        row._bg = bg;
        var content = UiFactory.Rect(bg.transform, "Content", size);
        row._content = content.gameObject;
        var w = size.x;
        row._rank = HomeLook.Label(content, "Rank", "", 24, new Vector2(100f, size.y), new Vector2(-w / 2f + 60f, 0f), HomeLook.Gold, bold: true);
        row._name = HomeLook.Label(content, "Name", "", 22, new Vector2(w * 0.42f, size.y), new Vector2(-w / 2f + 130f + w * 0.21f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        row._hero = HomeLook.Label(content, "Hero", "", 20, new Vector2(w * 0.25f, size.y), new Vector2(w * 0.16f, 0f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        row._value = HomeLook.Label(content, "Trophies", "", 24, new Vector2(220f, size.y), new Vector2(w / 2f - 130f, 0f), HomeLook.Gold, TextAnchor.MiddleRight, bold: true);
        return row;
    }

    /// <summary>A board row at <paramref name="index"/> (from 0): the first row takes <c>colorChange</c>, then they alternate.</summary>
    public void SetData(EventBoardEntry entry, int index)
    {
        Fill(entry, index + 1);
        _bg.color = index % 2 == 1 ? SpecialEventLeaderboard.colorDefaut : SpecialEventLeaderboard.colorChange;
    }

    /// <summary>The player's own row at his place, or empty without an entry.</summary>
    public void SetMine(EventBoardEntry? entry, int place)
    {
        SetEmpty(entry is null);
        if (entry is not null)
            Fill(entry, place);
        _bg.color = new Color(249f / 255f, 219f / 255f, 118f / 255f, entry is null ? 0.25f : 1f);
        _name.color = entry is null ? HomeLook.Ink : new Color(0.1f, 0.3f, 0.1f);
        _rank.color = _value.color = entry is null ? HomeLook.Gold : HomeLook.Base;
        _hero.color = entry is null ? HomeLook.InkSoft : HomeLook.Base;
    }

    public void SetEmpty(bool empty)
    {
        IsEmpty = empty;
        _content.SetActive(!empty);
    }

    private void Fill(EventBoardEntry entry, int place)
    {
        Entry = entry;
        SetEmpty(false);
        _rank.text = "#" + EventTexts.Number(place);
        _name.text = entry.playerName;
        _hero.text = EventTexts.Hero(entry.heroType);
        _value.text = EventTexts.Format(EventTexts.Drel(ELDrel.SE_LB_TROPHIES), "{0} trophies", EventTexts.Number(entry.trophy));
    }
}
