using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The board a list asks for pages: <c>count</c> entries of a kind and code after the first <c>offset</c>.</summary>
public delegate IReadOnlyList<LeaderBoardDataModel> LeaderboardSource(LBType kind, string code, int offset, int count);

/// <summary>
/// A board's list, fetched a page at a time: the next page is asked for when fewer than <see cref="preFetchedItemsCount"/>
/// received rows stand below the last one in view. The event board puts a reward row before each place that opens
/// a reward tier (the first place, and the place after each tier's lowest rank but the last).
/// </summary>
public sealed class LeaderboardItemFetch : MonoBehaviour
{
    public const float RowGap = 4f;

    private readonly List<LeaderBoardDataModel?> _data = [];
    private readonly List<GameObject> _rows = [];
    private LeaderboardSource _source = null!;
    private Func<Transform, string, LeaderboardItemView> _playerRow = null!;
    private Func<Transform, string, SpecialEventRewardModel, GameObject>? _rewardRow;
    private Action? _onGetDataSuccess;
    private SpecialEventConfig? _eventConfig;
    private float _rowHeight;
    private int _asked;

    public bool _Fetching { get; private set; }

    /// <summary>A page came back short: the board has no more, so the list stops asking.</summary>
    public bool IsComplete { get; private set; }
    public LBType currentLBType { get; private set; }
    public bool isAvailable { get; private set; }
    public bool initEffect { get; private set; }
    public int dataCount { get; private set; }
    public string currentLbShortCode { get; private set; } = "";
    public ScrollRect scrRect { get; private set; } = null!;
    public int preFetchedItemsCount { get; private set; }
    public int totalCapacity { get; private set; }

    /// <summary>The list's entries in order; a missing entry is a reward row.</summary>
    public IReadOnlyList<LeaderBoardDataModel?> Data => _data;

    /// <summary>The profile and match record of each ranked player received, by player id.</summary>
    public Dictionary<string, DTPlayerProfileModel> dictionaryProfile { get; } = new(StringComparer.Ordinal);

    /// <summary>The row objects, one per entry of <see cref="Data"/>.</summary>
    public IReadOnlyList<GameObject> Rows => _rows;

    public bool IsMultiPrefabList => currentLBType == LBType.LB_TROPHY_SPECIAL_EVENT;

    /// <summary>The event's reward tiers the list marks, taken from the event table on first use.</summary>
    public SpecialEventConfig? eventConfig => _eventConfig ??=
        GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs?.GetEventConfig(SpecialEventType.esport) : null;

    /// <summary>A list on <paramref name="scroll"/> asking <paramref name="source"/>; reward rows only where the parameters give their template.</summary>
    public static LeaderboardItemFetch Build(ScrollRect scroll, float rowHeight, LeaderboardParams parameters, LeaderboardSource source)
    {
        var list = scroll.gameObject.AddComponent<LeaderboardItemFetch>();
        list.scrRect = scroll;
        list._rowHeight = rowHeight;
        list.preFetchedItemsCount = parameters.preFetchedItemsCount;
        list.totalCapacity = parameters.totalCapacity;
        list._source = source;
        list._playerRow = parameters.playerRow;
        list._rewardRow = parameters.rewardRow;
        return list;
    }

    public void LoadData(int fetchCount, LBType lbType, string lbShortCode, Action? onSuccess)
    {
        _onGetDataSuccess = onSuccess;
        currentLbShortCode = lbShortCode;
        SetActive(true);
        StartPreFetching(fetchCount, lbType);
    }

    public void StartPreFetching(int additionalItems, LBType lbType)
    {
        currentLBType = lbType;
        _Fetching = true;
        _asked = additionalItems;
        // the device's boards answer at once; a source that never answers leaves the list fetching
        OnPreFetchingFinished(_source(lbType, currentLbShortCode, dataCount, additionalItems));
    }

    public void OnPreFetchingFinished(IReadOnlyList<LeaderBoardDataModel> entries)
    {
        var first = !isAvailable;
        IsComplete = entries.Count < _asked;
        AddDataToList(entries);
        _Fetching = false;
        isAvailable = true;
        initEffect = true;
        if (first)
            _onGetDataSuccess?.Invoke();
    }

    public void AddDataToList(IReadOnlyList<LeaderBoardDataModel> entries)
    {
        dataCount += entries.Count;
        var from = _data.Count;
        foreach (var entry in entries)
        {
            if (!string.IsNullOrEmpty(entry.dtProfile.id))
                dictionaryProfile[entry.dtProfile.id] = entry.baseData is DeviceBoardEntry device ? device.Profile : new DTPlayerProfileModel { profile = entry.dtProfile };
            if (IsMultiPrefabList)
                AddAnItem(entry);
            else
                _data.Add(entry);
        }
        for (var i = from; i < _data.Count; i++)
            _rows.Add(MakeRow(i));
        var content = scrRect.content!;
        content.sizeDelta = new Vector2(content.sizeDelta.x, _data.Count * (_rowHeight + RowGap));
    }

    /// <summary>Appends an event entry with the next place number, a reward row first when that place opens a tier; the rows added.</summary>
    public int AddAnItem(LeaderBoardDataModel entry)
    {
        var number = GetLastId() + 1;
        var added = 1;
        if (IsRewardItem(number))
        {
            _data.Add(null);
            added = 2;
        }
        entry.id = number;
        _data.Add(entry);
        return added;
    }

    public int GetLastId()
    {
        for (var i = _data.Count - 1; i >= 0; i--)
        {
            if (_data[i] is { } entry)
                return entry.id;
        }
        return -1;
    }

    public bool IsRewardItem(int number)
    {
        if (number == 0)
            return true;
        var tiers = eventConfig?.eventRewards ?? [];
        for (var i = 0; i < tiers.Length - 1; i++)
        {
            if (tiers[i].lowestRank == number)
                return true;
        }
        return false;
    }

    /// <summary>The reward tier a row at <paramref name="index"/> of <see cref="Data"/> announces; none for a player row.</summary>
    public SpecialEventRewardModel? CheckViewHasRewards(int index)
    {
        var tiers = eventConfig?.eventRewards ?? [];
        if (tiers.Length == 0)
            return null;
        if (index == 0)
            return tiers[0];
        for (var k = 1; k < tiers.Length; k++)
        {
            if (index - tiers[k - 1].lowestRank == k)
                return tiers[k];
        }
        return null;
    }

    /// <summary>The first three ranked entries, in order.</summary>
    public List<LeaderBoardDataModel> GetTop3LeaderboardEntries() => [.. _data.OfType<LeaderBoardDataModel>().Take(3)];

    public void SetActive(bool active)
    {
        gameObject.SetActive(active);
        scrRect.verticalNormalizedPosition = 1f;
    }

    /// <summary>Caps the list at <paramref name="capacity"/> rows, removing those beyond it.</summary>
    public void UpdateCapacity(int capacity)
    {
        totalCapacity = capacity;
        while (capacity >= 0 && _data.Count > capacity)
        {
            var last = _data.Count - 1;
            Destroy(_rows[last]);
            _rows.RemoveAt(last);
            _data.RemoveAt(last);
        }
    }

    private GameObject MakeRow(int index)
    {
        var parent = scrRect.content!;
        GameObject row;
        var tier = IsMultiPrefabList ? CheckViewHasRewards(index) : null;
        // rows are named by their own count, so "Row0" is the first place whatever reward rows stand between
        var isPlayer = _data[index] is not null;
        var before = _data.Take(index).Count(d => (d is not null) == isPlayer).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_data[index] is { } entry)
        {
            var view = _playerRow(parent, "Row" + before);
            if (entry.lbType is not LBType.NEW_LB_TROPHIE_TEAM and not LBType.NEW_LB_TROPHIE_TEAM_COUNTRY)
                view.SetInfo(entry.dtProfile);
            view.SetData(entry, entry.id);
            row = view.gameObject;
        }
        else
        {
            row = _rewardRow is not null && tier is not null
                ? _rewardRow(parent, "RewardRow" + before, tier)
                : new GameObject("RewardRow" + before);
        }
        var rect = row.GetComponent<RectTransform>() ?? row.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0f, -(index + 0.5f) * (_rowHeight + RowGap));
        return row;
    }

    protected override void Update()
    {
        if (!isAvailable || !initEffect || _Fetching || IsComplete)
            return;
        var shown = LastVisibleRow() + 1;
        if (dataCount - shown >= preFetchedItemsCount)
            return;
        var target = dataCount + preFetchedItemsCount;
        if (totalCapacity >= 0)
            target = Math.Min(target, totalCapacity);
        if (target > dataCount)
            StartPreFetching(target - dataCount, currentLBType);
    }

    /// <summary>The index of the last row the view reaches; -1 with none.</summary>
    private int LastVisibleRow()
    {
        if (_data.Count == 0)
            return -1;
        var view = ((RectTransform)scrRect.transform).rect.height;
        var bottom = scrRect.content!.anchoredPosition.y + view;
        return Math.Clamp((int)(bottom / (_rowHeight + RowGap)), 0, _data.Count - 1);
    }
}
