using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Foundation.Util;

namespace Client.PlayerData.Accounts;

/// <summary>The legacy profile store "playerDataFake.dat"; many callers still reach the account list through it.</summary>
public sealed class UserDataFakeManager : Save.BaseUserDataManager<UserDataFakeManager, UserDataFakeModel>
{
    public const string FileName = "playerDataFake.dat";

    private readonly List<Action<Client.Foundation.Util.GameMode, int>> _fakeBattleEndListeners = [];
    private float timeLastSyncToServer;

    /// <summary>True while the running match has real players; only such a match is cached for a resume.</summary>
    public Func<bool> IsMatchingRealPlayer { get; set; } = Client.Foundation.Core.Unwired.Func<bool>("UserDataFakeManager.IsMatchingRealPlayer", false);

    public float TimeLastSyncToServer => timeLastSyncToServer;

    public override void OnInitData()
    {
        var context = ApplicationUser.Instance.Context;
        dataModel = new UserDataFakeModel { newProfileSource = (context.DeviceId, context.Random) };
        linkData = FileName;
    }

    public int TutorialCurrentStep() => DataOfflineManager.Instance.TutorialCurrentStep();

    public void DoneTutorialStep(StepTutorial stepTutorial) => DataOfflineManager.Instance.DoneTutorialStep(stepTutorial);

    public void UpdateFromMain() => DataOfflineManager.Instance.UpdateFromMain();

    public void SaveBattleLog(BattleLogModel battleLogModel, bool isMasterClient) => DataOfflineManager.Instance.SaveBattleLog(battleLogModel, isMasterClient);

    public void ApplyReferenceCode(string code)
    {
        if (dataModel is null)
            return;
        dataModel.referenceFriendCode = code;
        Save();
    }

    public void SelfResetData()
    {
        OnInitData();
        dataModel!.OnInit();
        Save();
        isHaveData = true;
    }

    public void ChangeInfoPlayer(int heroType, int s1, int s2, int skinId) => dataModel?.ChangeInfoPlayer(heroType, s1, s2, skinId);

    public void RegisterFakeBE(Action<Client.Foundation.Util.GameMode, int> callback) => _fakeBattleEndListeners.Add(callback);

    public void UnRegisterFakeBE(Action<Client.Foundation.Util.GameMode, int> callback) => _fakeBattleEndListeners.Remove(callback);

    /// <summary>
    /// Caches the running match for a resume; matches against bots only are never cached. The first call of a match
    /// takes its start from the room and stops when the room has none.
    /// </summary>
    public void SaveBattleCur(BattleLogModel battleLogModel, bool isStartGame, bool isSyncServer)
    {
        if (!IsMatchingRealPlayer() || dataModel is null)
            return;
        var context = ApplicationUser.Instance.Context;
        var room = context.Room();
        if (dataModel.battleLogCurMatch.timeStartGame < 1 && !StartCache(context.Party(), room))
            return;
        var cached = dataModel.battleLogCurMatch;
        battleLogModel.timeEndGame = (int)ApplicationUser.Instance.ServerTime;
        battleLogModel.timeStartGame = cached.timeStartGame;
        battleLogModel.matchId = cached.matchId;
        battleLogModel.gameMode = cached.gameMode;
        battleLogModel.inGameMode = cached.inGameMode;
        battleLogModel.region = room.region ?? cached.region;
        battleLogModel.timeUpdateGame = battleLogModel.timeEndGame - battleLogModel.timeStartGame;
        dataModel.battleLogCurMatch = battleLogModel;
        Save();
        if (!isSyncServer || battleLogModel.timeUpdateGame - timeLastSyncToServer < 5)
            return;
        timeLastSyncToServer = battleLogModel.timeUpdateGame;
        var unfinished = battleLogModel;
        unfinished.timeEndGame = 0;
        (dataModel.dtBattleLog ??= new DTPlayerBattleLogModel()).AddHistoryBattle(unfinished, isEndGame: false);
    }

    // The match's first record: its modes, id and start from the party and the room.
    private bool StartCache(PartyState party, MatchRoomState room)
    {
        if (room.startTime is not { } start)
            return false;
        var first = new BattleLogModel
        {
            gameMode = party.gameMode,
            inGameMode = party.inGameMode,
            matchId = room.matchId,
            timeStartGame = start,
            timeUpdateGame = 0,
            region = room.region ?? 0,
        };
        dataModel!.battleGeneralInfo = new BattleGeneralInfo
        {
            gameMode = party.gameMode,
            inGameMode = party.inGameMode,
            eventId = room.eventId,
            eventType = ((SpecialEventType)party.eventType).ToString(),
        };
        dataModel.battleLogCurMatch = first;
        timeLastSyncToServer = -5;
        return true;
    }

    /// <summary>
    /// Forgets the cached match (saving only when there was one) and always clears the match data to load, the
    /// device's room record and the current match data.
    /// </summary>
    public void ResetBattleEndCache()
    {
        if (dataModel is not null && (dataModel.battleLogCurMatch.timeStartGame > 0 || dataModel.battleLogCurMatch.timeUpdateGame > 0))
        {
            dataModel.battleGeneralInfo = default;
            dataModel.battleLogCurMatch = default;
            Save();
        }
        if (BackendManager.IsAlive)
            BackendManager.Instance.IsNeedLoadMatchData = false;
        if (Status.UserStatusDataManager.IsAlive)
        {
            var status = Status.UserStatusDataManager.Instance;
            status.SaveRoomStatus("", 0, false, -1);
            status.IsWaitingReconnect = false;
        }
        ApplicationUser.Instance.MainPlayer.currentMatchData = new Profiles.MatchData();
    }

    public void SendFakeBattleEnd(int retry) => ApplicationUser.Instance.hasLoadedBattleLog = false;

    protected override void Start()
    {
        base.Start();
        OnInitData();
        isHaveData = false;
        Load();
        dataModel!.CheckInitNewList();
        Save();
    }
}
