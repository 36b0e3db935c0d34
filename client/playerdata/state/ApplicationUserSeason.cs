using Client.Config.Content;
using Client.PlayerData.Records;

namespace Client.PlayerData.State;

/// <summary>The season, the special events, the joined events and the key record in the player state.</summary>
public sealed partial class ApplicationUser
{
    public List<string> listEventTypesJoined = [];
    public List<string> listCurrentlyJoinedEvents = [];
    public DTESportEventHistory?[]? listCurrentlyJoinedEsportsData;
    public DTHeroChallengeEventHistory?[]? listCurrentlyJoinedHeroChallengeData;
    public bool hasJustEndedEventRound;
    private DTSeasonInfoModel? seasonInfo;
    private DTSpecialEventModel?[] currentSpecialEvents = [];
    private Dictionary<string, DTSpecialEventModel> specialEventsDict = [];
    private readonly Dictionary<string, DTSpecialEventHistory> joinedEventsDataDict = [];

    public DTSeasonInfoModel? SeasonInfo
    {
        get => seasonInfo;
        set => seasonInfo = value;
    }

    public DTSpecialEventModel?[] CurrentSpecialEvents
    {
        get => currentSpecialEvents;
        set
        {
            currentSpecialEvents = value ?? [];
            InitSpecialEventsDict();
        }
    }

    public Dictionary<string, DTSpecialEventModel> DicActiveSpecialEvents
    {
        get => specialEventsDict;
        set => specialEventsDict = value;
    }

    public IReadOnlyDictionary<string, DTSpecialEventHistory> JoinedEventsDataDict => joinedEventsDataDict;

    public int BKRewardDaily { get; set; }

    public int PKRewardDaily { get; set; }

    public bool HasAppliedData { get; private set; }

    /// <summary>The player's emojis: no server delivers them in this edition, so every run starts with the slots a delivery would give.</summary>
    public EmojiValue[] Emoji { get; set; } = DTDataLoadedSceneModel.StartingEmotes();

    /// <summary>Set once a loaded-data bundle was applied.</summary>
    public bool allDataLoaded;

    public DTInviteRewardsModel? DTInviteReward { get; set; }

    /// <summary>Seconds left in the season; -1 without season data.</summary>
    public int GetDurationSeason() => seasonInfo is null ? -1 : seasonInfo.seasonTimeExpire - (int)ServerTime;

    public int GetEventTimeLeft() => 0;

    public int GetTimeLeftToNextEvent() => 0;

    /// <summary>Opens the season-end reward when one is due; never while the player plays on local data.</summary>
    public bool CheckRewardSeason(Action? callback)
    {
        if (seasonInfo is not { isRewardSeason: true } || _context.IsPlayingOnLocalData())
            return false;
        return _context.ShowSeasonEndReward(() => RequestRewardSeason(callback));
    }

    /// <summary>A claim grants nothing: season rewards come from a game server this edition has not.</summary>
    public void RequestRewardSeason(Action? callback)
    {
    }

    public void ResetDataEndSeasion()
    {
        mainPlayer.ResetDataEndSeason();
        _context.SeasonTiers.ClearData();
    }

    /// <summary>Indexes the active events by id; the first event of an id wins and nothing is removed.</summary>
    public void InitSpecialEventsDict()
    {
        foreach (var e in currentSpecialEvents)
        {
            if (e is not null)
                specialEventsDict.TryAdd(e.id, e);
        }
    }

    public void UpdateSpecialEventsDict(string oldEventId, DTSpecialEventModel newEventData)
    {
        specialEventsDict.Remove(oldEventId);
        specialEventsDict.TryAdd(newEventData.id, newEventData);
    }

    public void ClearSpecialEventDict() => specialEventsDict.Clear();

    /// <summary>Enters a join record under its event id; false when the event already has one.</summary>
    public bool AddJoinedEvent(string eventId, DTSpecialEventHistory history) => joinedEventsDataDict.TryAdd(eventId, history);

    /// <summary>The event leaves the joined events: its record and its id in the joined list.</summary>
    public void RemoveJoinedEvent(string eventId)
    {
        joinedEventsDataDict.Remove(eventId);
        listCurrentlyJoinedEvents.Remove(eventId);
    }

    public void InitJoinedEventsDataDict()
    {
        IEnumerable<DTSpecialEventHistory?> histories = [.. listCurrentlyJoinedEsportsData ?? [], .. listCurrentlyJoinedHeroChallengeData ?? []];
        foreach (var history in histories)
        {
            if (history is not null)
                joinedEventsDataDict.TryAdd(history.eventId ?? "", history);
        }
    }

    public void AddDataPlayerItem(DTPlayerItemModel record)
    {
        dtPlayerItems = record;
        _context.SeasonTiers.LoadUnlockedTiers(record.arrayTierUnlocked ?? []);
        _context.SeasonTiers.LoadSeasonPoint(record.seasonPoint);
    }

    /// <summary>Whether the player holds the season's battle pass.</summary>
    public bool IsPurchaseBattlePass => dtPlayerItems.isJoinBattlePass == 1;

    /// <summary>Raised with the pass flag when it changes.</summary>
    public event Action<bool>? OnPurchaseBattlePassSuccess;

    public void SetBattlePass(bool hold)
    {
        dtPlayerItems.isJoinBattlePass = hold ? 1 : 0;
        OnPurchaseBattlePassSuccess?.Invoke(hold);
    }

    /// <summary>Copies the tier table's unlocked tiers, collected marks and points into the owned-items record and saves.</summary>
    public void SaveSeasonTiers()
    {
        dtPlayerItems.arrayTierUnlocked = _context.SeasonTiers.UnlockedTiers();
        dtPlayerItems.seasonPoint = _context.SeasonTiers.SeasonPoint;
        if (_context.IsPlayingFirstRunTutorial() || !Accounts.DataOfflineManager.IsAlive)
            return;
        Accounts.DataOfflineManager.Instance.UpdatePlayerItem();
        Accounts.DataOfflineManager.Instance.UpdateFromMain();
    }

    public void AddDataKeyWhenAuthen(DTKeyModel keys)
    {
        BKRewardDaily = keys.battleKey;
        PKRewardDaily = keys.pigKey;
        var m = mainPlayer;
        (m.maxBattleKey, m.lastTimeGetMaxKey, m.maxBattleKey4v4, m.lastTimeGetMaxKey4v4) = (keys.maxBattleKey, keys.lastTimeGetMaxKey, keys.maxBattleKey4v4, keys.lastTimeGetMaxKey4v4);
        (m.maxBattleKeyKingMode, m.lastTimeGetMaxKeyKingMode) = (keys.maxBattleKeyKingMode, keys.lastTimeGetMaxKeyKingMode);
        (m.maxBattleKeySurvivalMode, m.lastTimeGetMaxKeySurvivalMode) = (keys.maxBattleKeySurvivalMode, keys.lastTimeGetMaxKeySurvivalMode);
        (m.maxBattleKeySurvivalModeDual, m.lastTimeGetMaxKeySurvivalModeDual) = (keys.maxBattleKeySurvivalModeDual, keys.lastTimeGetMaxKeySurvivalModeDual);
        (m.maxBattleKeyDeathMatch, m.lastTimeGetMaxKeyDeathMatch) = (keys.maxBattleKeyDeathMatch, keys.lastTimeGetMaxKeyDeathMatch);
        m.bonusKeysAdsLeftToday = keys.bonusKeysAdsLeftToday;
        var ad = m.adInfo ??= new AdInfo();
        ad.lastTimeClaimADsBox = keys.lastDateClaimAdBox;
        ad.lastTimeGetRewardVideoInHome = keys.lastTimeGetRewardVideoInHome;
        ad.curTimeWatchVideosInHome = keys.curTimeWatchVideosInHome;
        ad.timesWatchVideoInShop = keys.timesWatchVideoInShop;
        ad.curBoxClaimedInDay = keys.curBoxClaimedInDay;
        ad.curTimesGetPremiumRewardedVideoInHome = keys.curTimesGetPremiumRewardedVideoInHome;
        ad.lastTimeGetPremiumRewardedVideoInHome = keys.lastTimeGetPremiumRewardedVideoInHome;
        ad.totalRewardedWatched = keys.totalRewardedVideoWatched;
        _context.ApplyBattleKeyConfigs(keys);
        HasAppliedData = true;
    }

    /// <summary>The experience the current level asks, or null when the profile table has no row for it.</summary>
    public int? GetCurrentProfileConfig() => _context.Tables.ExpRequire(mainPlayer.level);
}
