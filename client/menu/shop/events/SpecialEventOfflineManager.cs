using Client.Config.Content;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Services.Serialization;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The device's special events: generates the two hero-challenge slots, replaces an ended one once nothing is left
/// to claim, checks and records joins, applies battle results to the challenge record and pays checkpoint rewards.
/// Everything it keeps lives in "SpecialEventOffline.dat", saved at every change.
/// </summary>
public sealed class SpecialEventOfflineManager : BaseUserDataManager<SpecialEventOfflineManager, SpecialEventOfflineDataMode>, ISpecialEventHost
{
    public const string FileName = "SpecialEventOffline.dat";
    public const int MIN_SECONDS_LEFT_TO_BATTLE = 300;
    public const int MIN_SECONDS_LEFT_TO_JOIN = 300;
    public const int MIN_BATTLE_LEFT_JOIN = 5;

    /// <summary>Codes of the join check.</summary>
    public const int JoinOk = 0, JoinTooFewTickets = -1, JoinTooFewBattles = -4, JoinLevelTooLow = -5;

    /// <summary>The position of the hero-challenge event in the event table, which the checkpoint rewards come from.</summary>
    public const int HeroChallengeConfigIndex = 1;

    public static readonly SaveClassMap Map = new("Kestrivane.Client",
    [
        typeof(SpecialEventOfflineDataMode), typeof(DTSpecialEvent), typeof(DTSpecialEventModel), typeof(DTHeroChallengeEventHistory),
        typeof(DTESportEventHistory), typeof(RewardItemModel), typeof(EventRewardType), typeof(EventScheduleType),
        typeof(EventHeroAndSkillRestrictionType), typeof(Simulation.Core.InGameMode),
    ]);

    public bool allEventsDataLoaded = true;
    public Action? onClaimAllRewardsSuccess;
    public Action<int[]>? onClaimRewardItemSuccess;
    public int joinSpecialEventRequireLevel = 5;
    public bool isShowScene;

    /// <summary>Draws of the generator and of card rewards; a test may seed it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Set once the home has been shown and the end check ran.</summary>
    public bool HomeChecked { get; private set; }

    protected override SaveClassMap SaveMap => Map;

    /// <summary>The time the events are read at, in whole seconds, on the game clock the deals and countdowns share.</summary>
    public static long Now() => GameClock.Now;

    public SpecialEventOfflineDataMode Data => dataModel ?? throw new InvalidOperationException("the event record is not loaded");

    public override void OnInitData()
    {
        dataModel = new SpecialEventOfflineDataMode { Random = Random };
        linkData = FileName;
    }

    protected override void Start()
    {
        base.Start();
        Begin();
        StartCoroutine(DelayOnShowHome());
    }

    /// <summary>Loads the file and makes the first events of a record that has none yet.</summary>
    public void Begin()
    {
        Load();
        try
        {
            var data = Data;
            data.Random = Random;
            if (data.isFistEvent)
            {
                if (data.Slots().Length > 0)
                {
                    data.isFistEvent = false;
                    for (var i = 0; i < data.Slots().Length; i++)
                        data.CreateEventInstallGame(i);
                }
                Save();
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or NullReferenceException)
        {
            Debug.LogWarning($"CreateSpecialEvent in SpecialEventOfflineManager (CreateEvent): {e.Message}");
        }
    }

    public System.Collections.IEnumerator DelayOnShowHome()
    {
        while (!isShowScene)
            yield return null;
        ShowHome();
    }

    /// <summary>The home is up: ended events are replaced and the player state gets the events and the records.</summary>
    public void ShowHome()
    {
        CheckEndEventAndCreateNewEvent();
        PublishToPlayer();
        HomeChecked = true;
    }

    /// <summary>The events and records into the player state, indexed by id.</summary>
    public void PublishToPlayer()
    {
        if (!ApplicationUser.IsAlive || dataModel is null)
            return;
        var user = ApplicationUser.Instance;
        user.CurrentSpecialEvents = Data.Slots();
        user.listCurrentlyJoinedHeroChallengeData = Data.Records();
        user.InitJoinedEventsDataDict();
        if (SpecialEventShopOfflineManager.IsAlive && SpecialEventShopOfflineManager.Instance.DataModel is not null)
            user.DtShop.specialEventPack = SpecialEventShopOfflineManager.Instance.AddDataShopPackModelOffline(Data.Slots());
    }

    /// <summary>Replaces each ended slot whose reached checkpoints are all claimed; an unclaimed one waits for its claim.</summary>
    public void CheckEndEventAndCreateNewEvent()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.ClearSpecialEventDict();
        var now = Now();
        var slots = Data.Slots();
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { } old && old.expireTime <= now && CheckHasReward(i))
            {
                old.hasFree = false;
                Data.CreateEventBeforLoadGame(i);
            }
        }
        Save();
    }

    /// <summary>True when slot <paramref name="index"/> has nothing left to claim.</summary>
    public bool CheckHasReward(int index)
    {
        var records = Data.Records();
        return index >= records.Length || records[index]?.rewardClaimingProgress is not { } progress || !progress.Contains((int)EventRewardProgressClaimingStatus.CLAIMABLE);
    }

    public void JoinSpecialEvent(int eventTicket, string eventId, string? generatorId, SpecialEventType eventType, SpecialEventMode mode, bool useGem, Action<int>? callback)
    {
        // the callback takes the tickets or gems of a join: the entry is written before them
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        var code = CheckUserCode(eventTicket, useGem);
        if (code == JoinOk)
            CreatePlayerEventData(eventId, generatorId, eventType, mode);
        callback?.Invoke(code);
    }

    /// <summary>Five battles played, the join level, and the tickets unless gems pay the shortfall.</summary>
    public int CheckUserCode(int eventTicket, bool useGem)
    {
        var main = ApplicationUser.Instance.MainPlayer;
        if (main.playerMatch.battle < MIN_BATTLE_LEFT_JOIN)
            return JoinTooFewBattles;
        if (main.level < joinSpecialEventRequireLevel)
            return JoinLevelTooLow;
        if (main.ticket < eventTicket && !useGem)
            return JoinTooFewTickets;
        return JoinOk;
    }

    /// <summary>The join record of an event; a second join of the same event makes none.</summary>
    public void CreatePlayerEventData(string eventId, string? generatorId, SpecialEventType specialEventType, SpecialEventMode specialEventMode)
    {
        var user = ApplicationUser.Instance;
        if (!user.listCurrentlyJoinedEvents.Contains(eventId))
            user.listCurrentlyJoinedEvents.Add(eventId);
        if (!user.listEventTypesJoined.Contains(specialEventType.ToString()))
            user.listEventTypesJoined.Add(specialEventType.ToString());
        if (specialEventType == SpecialEventType.hero_challenge && user.DicActiveSpecialEvents.TryGetValue(eventId, out var ev))
        {
            var record = new DTHeroChallengeEventHistory(eventId, generatorId!, ev.heroAndSkillRestriction);
            if (user.AddJoinedEvent(eventId, record))
            {
                var slots = Data.Slots();
                for (var i = 0; i < slots.Length; i++)
                {
                    if (slots[i]?.id != eventId)
                        continue;
                    slots[i]!.hasFree = false;
                    Data.Records()[i] = record;
                }
            }
        }
        Data.dTSpecialEvent.listEventTypesJoined = [.. user.listEventTypesJoined];
        Save();
    }

    /// <summary>A special-event battle's result on the event's record; the record saves through this manager.</summary>
    public void ApplyBattleResult(string eventId, BattleEndResult result)
    {
        if (!ApplicationUser.IsAlive || !ApplicationUser.Instance.JoinedEventsDataDict.TryGetValue(eventId, out var record))
            return;
        record.UpdateHistory(result, this);
    }

    /// <summary>The slot whose event has this id, or -1.</summary>
    public int SlotOf(string eventId) => Array.FindIndex(Data.Slots(), e => e?.id == eventId);

    /// <summary>The slot whose record belongs to this event, or -1.</summary>
    public int RecordSlotOf(string eventId) => Array.FindIndex(Data.Records(), r => r?.eventId == eventId);

    /// <summary>The round is given up or over: the event leaves the joined events and its slot is free again.</summary>
    public void FreeSlot(string eventId)
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.RemoveJoinedEvent(eventId);
        if (RecordSlotOf(eventId) is >= 0 and var slot)
            Data.Records()[slot] = SpecialEventOfflineDataMode.FreeSlotRecord();
        Save();
    }

    /// <summary>The reward model of checkpoint <paramref name="index"/>, or none without the table.</summary>
    public RewardItemModel? RewardModel(int index)
    {
        var configs = Configs?.specialEventConfigs;
        if (configs is null || configs.Count <= HeroChallengeConfigIndex)
            return null;
        var rewards = configs[HeroChallengeConfigIndex].eventRewards;
        return index >= 0 && index < rewards.Length && rewards[index].rewards.Length > 0 ? rewards[index].rewards[0] : null;
    }

    /// <summary>The amount of a checkpoint reward for the player's level.</summary>
    public static int Amount(RewardItemModel reward, int level) => reward.amount + reward.levelBenefit * level;

    /// <summary>
    /// What checkpoint <paramref name="index"/> pays, as a bundle of items. A pinata checkpoint pays pinata keys and a
    /// skin-card checkpoint skin cards (<see cref="OtherReward"/>): neither fits the bundle.
    /// </summary>
    public RewardBundle GetRewardSpecialEventOffline(int index)
    {
        var bundle = new RewardBundle();
        if (RewardModel(index) is not { } reward)
            return bundle;
        var value = Amount(reward, ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0);
        switch (reward.rewardType)
        {
            case EventRewardType.COIN:
                bundle.coin = value;
                break;
            case EventRewardType.GEM:
                bundle.gem = value;
                break;
            case EventRewardType.BATTLE_KEY:
                bundle.key = value;
                break;
            case EventRewardType.COMMON_CARD when value >= 1:
                var heroPart = Random.Next(value);
                bundle.heroCards = [((int)CommonHero(), heroPart)];
                bundle.skillCards = [((int)CommonSkill(), value - heroPart)];
                break;
        }
        return bundle;
    }

    /// <summary>The battle box a checkpoint opens, or none when its reward is not a box.</summary>
    public Foundation.Util.BoxType? BoxReward(int index) =>
        RewardModel(index) is { rewardType: EventRewardType.BATTLE_BOX } reward ? (Foundation.Util.BoxType)reward.id : null;

    /// <summary>The pinata keys or skin cards of a checkpoint whose reward is one of those, else none.</summary>
    public (Foundation.Util.TypeItemInGame Type, int Quantity)? OtherReward(int index)
    {
        if (RewardModel(index) is not { } reward)
            return null;
        var value = Amount(reward, ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 0);
        return reward.rewardType switch
        {
            EventRewardType.PYGG when value >= 1 => (Foundation.Util.TypeItemInGame.Pig_Key, value),
            EventRewardType.SKIN_CARD when value >= 1 => (Foundation.Util.TypeItemInGame.SKIN_CARD, value),
            _ => null,
        };
    }

    private static Simulation.Core.HeroType CommonHero() =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.dataLocalConfig is { } local ? local.GetRandomHeroTypeCommon() : default;

    private static Simulation.Core.SkillType CommonSkill() =>
        GameDataConfig.IsAlive && GameDataConfig.Instance.dataLocalConfig is { } local ? local.GetRandomSkllTypeCommon() : default;

    // What a challenge record's update reaches.
    public SpecialEventConfigs? Configs => GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs : null;

    public int TotalTrophieMax => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.totalTrophieMax : 0;

    public void SetEventScore(int currentEventTrophy, int currentEventWinPoint)
    {
    }

    void ISpecialEventHost.Save() => Save();

    public void EndRound(string eventId)
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.hasJustEndedEventRound = true;
        FreeSlot(eventId);
    }
}
