/*
 * Owns the device status model and is the way other code reads and changes it. OnInitData supplies
 * defaults and the file name, Start loads the saved data and repairs null members, and
 * OnApplicationQuit stamps the exit time and saves. Most changes go through Set, which edits the
 * model and saves at once. The reconnect and pause flags live on the manager itself, outside the
 * saved model, and Start clears most of them.
 */
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.PlayerData.Status;

/// <summary>The device status "userStatus.dat": switches, the room of a running battle, the last mode, day counting. Every setter saves.</summary>
public sealed partial class UserStatusDataManager : Save.BaseUserDataManager<UserStatusDataManager, DTUserStatusModel>
{
    public const string FileName = "userStatus.dat";
    public const int TIME_GAME = 195;
    public const int MIN_TIME_REMAIN_GAME = -2;
    public const int MAX_TIME_PAUSE_MENU = 15;
    public const int MAX_TIME_PAUSE_MENU_WHEN_IN_PARTY = 30;
    public const int MAX_TIME_PAUSE_HOME = 60;
    public const int MAX_TIME_PAUSE_WHEN_BATTLE_END = 45;
    public const int TIME_SAVE_BATTLE_CUR = 31;

    public int timeAdd;
    public bool isPausing;
    public BattleEndState battleEndState = BattleEndState.none;
    private bool isReconnectSuccess;
    private bool isReconnectError;

    /// <summary>
    /// Session state: it is not part of the model, so saving does not carry it to the next run.
    /// </summary>
    public bool IsWaitingReconnect { get; set; }

    public bool IsCheckingDisconnect { get; set; }

    public int RegionReconnect { get; set; } = -1;

    public bool IsServicePause { get; set; }

    public bool HasScrolledToNewDailyDeal { get; set; }

    public bool IsNameChanged { get; set; }

    public bool IsReconnectError => isReconnectError;

    public bool IsReconnectSuccess
    {
        get => isReconnectSuccess;
        set
        {
            isReconnectSuccess = value;
            // Success also ends the disconnect check; setting false leaves that check as it was.
            if (value)
                IsCheckingDisconnect = false;
        }
    }

    /// <summary>The networking client's current region and whether the match-making matches real players.</summary>
    public Func<int> CurrentRegion { get; set; } = () => -1;

    public Func<bool> IsMatchingRealPlayer { get; set; } = Client.Foundation.Core.Unwired.Func<bool>("UserStatusDataManager.IsMatchingRealPlayer", false);

    /// <summary>
    /// Creates a default model on first use, so readers and setters work even when nothing has been
    /// loaded.
    /// </summary>
    private DTUserStatusModel Model => dataModel ??= NewModel();

    public override void OnInitData()
    {
        dataModel = NewModel();
        linkData = FileName;
    }

    public void TurnSound(bool isOn) => Set(m => m.isSound = isOn);

    public void TurnMusic(bool isOn) => Set(m => m.isMusic = isOn);

    public void SetMemory(int memory) => Set(m => m.memory = memory);

    public void SetScreenSize(float size) => Set(m => m.screenScale = size);

    public void SaveRatingStatus(bool isRated) => Set(m => m.hasRatedGame = isRated);

    /// <summary>
    /// Both values change in one Set call, so index and expiry are written by a single save and
    /// cannot be stored half updated.
    /// </summary>
    public void SaveSpecialOfferInfo(int bgConfigIndex, int expiredTime) => Set(m => (m.currentSpecialOfferBgCfgIndex, m.currentSpecialOfferExpiredTime) = (bgConfigIndex, expiredTime));

    public void SaveStarterPackInfo(int bgConfigIndex, int expiredTime) => Set(m => (m.currentStarterPackBgCfgIndex, m.currentStarterPackExpiredTime) = (bgConfigIndex, expiredTime));

    public void SaveLastChoseGameMode(GameMode gameMode, InGameMode inGameMode, string eventId, SpecialEventType eventType) =>
        Set(m => m.lastChoseGameMode = new LastChoseGameMode(gameMode, inGameMode, eventId, eventType));

    /// <summary>
    /// The party id comes third here but first in the PartyStatus constructor, so keep the order in
    /// mind when changing either.
    /// </summary>
    public void SavePartyStatus(GameMode gameMode, InGameMode inGameMode, string partyId, string eventId, SpecialEventType eventType) =>
        Set(m => m.partyStatus = new PartyStatus(partyId, gameMode, inGameMode, eventId, eventType));

    /// <summary>
    /// Also marks the name as changed, whatever name is passed.
    /// </summary>
    public void SaveFirstDisplayName(string name) => Set(m => (m.firstSetDisplayName, m.isFirstDisplayNameChanged) = (name, true));

    public void ShowChangeName() => Set(m => m.isShowedChangeName = true);

    public void DisconnectedService(bool disconnect) => Set(m => m.isDisConnectedService = disconnect);

    /// <summary>
    /// Creates the room record when it is null, so the ban is stored even without a known room.
    /// </summary>
    public void BannedBattle() => Set(m => (m.roomStatus ??= new RoomStatus()).isBanned = true);

    public void SetSyncingData(bool isSyncing) => Set(m => m.isSyncingDataServer = isSyncing);

    public void AddPendingBattleEndRequest(PendingBattleEndRequestModel request) => Set(m => (m.pendingBattleEndRequests ??= []).Add(request));

    /// <summary>
    /// PendingBattleEndRequestModel defines no equality of its own, so only the same instance is
    /// removed, not one with equal contents. The save runs even if nothing matched.
    /// </summary>
    public void RemovePendingBattleEndRequest(PendingBattleEndRequestModel request) => Set(m => m.pendingBattleEndRequests?.Remove(request));

    /// <summary>
    /// Changes memory only; the value reaches the file with the next save, at the latest the one in
    /// OnApplicationQuit.
    /// </summary>
    public void SetLastTotalScore(int totalScoreFinish) => Model.LastTotalScoreFinish = totalScoreFinish;

    public void SetWasKilledInSoloMode()
    {
    }

    public int GetMemory() => Model.memory;

    public float GetScreenScale() => Model.screenScale;

    public bool IsShowChangeName() => Model.isShowedChangeName;

    public bool IsSyncingData() => Model.isSyncingDataServer;

    public bool IsDisconnectedService() => Model.isDisConnectedService;

    /// <summary>
    /// Being in a battle does not count, nor does merely being online.
    /// </summary>
    public static bool CheckStatusMustForceLoading(PlayerStatus playerStatus) =>
        playerStatus is PlayerStatus.IN_PARTY or PlayerStatus.IN_PARTY_READY or PlayerStatus.FINDING_BATTLE;

    protected override void Start()
    {
        base.Start();
        isHaveData = false;
        RegionReconnect = -1;
        // Loading comes before the repairs below, since it may bring in a model whose members are
        // null.
        Load();
        var m = Model;
        // Later code can then use these lists and the last mode without null checks; values that
        // were loaded are kept.
        m.newHeros ??= [];
        m.newSkills ??= [];
        m.newSpaceShips ??= [];
        m.lastChoseGameMode ??= new LastChoseGameMode();
        m.pendingBattleEndRequests ??= [];
        IsServicePause = false;
        IsWaitingReconnect = false;
        IsCheckingDisconnect = false;
        isReconnectSuccess = false;
        isReconnectError = false;
        isPausing = false;
    }

    protected override void OnApplicationQuit()
    {
        // Taken from the device clock in seconds, not from the server time that Now uses. It has
        // to be set before Save to be part of the file.
        Model.timeExit = (int)Helper.GetTimestampSecond();
        Save();
        base.OnApplicationQuit();
    }

    /// <summary>
    /// Pairs construction with OnInit, without which sound and music would start switched off.
    /// </summary>
    private static DTUserStatusModel NewModel()
    {
        var model = new DTUserStatusModel();
        model.OnInit();
        return model;
    }

    /// <summary>
    /// The change is applied first and then saved, so each call costs one save; group related
    /// fields in one call.
    /// </summary>
    private void Set(Action<DTUserStatusModel> change)
    {
        change(Model);
        Save();
    }

    /// <summary>
    /// Server time cut to whole seconds.
    /// </summary>
    private static int Now => (int)ApplicationUser.Instance.ServerTime;
}
