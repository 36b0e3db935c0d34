using System.Collections;
using Client.Config.Modes;
using Client.Foundation.Core;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Services.Rooms;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>Where a found match goes: the menu-to-battle loading, which the battle start follows.</summary>
public interface IMatchStartSink
{
    /// <summary>The room's start flag is up: the loading towards the battle begins.</summary>
    void LoadingMenuToGame(NewMatchMakingManager manager);

    /// <summary>The match set-up is complete and <see cref="NewMatchMakingManager.config"/> may be started.</summary>
    void MatchReady(NewMatchMakingManager manager);
}

/// <summary>
/// Turns a party's request into a started match in a room on the device: it makes the room, seats the local player,
/// arranges the teams, fills the free seats with bots, writes one room property per seat, waits for the players'
/// loading progress, raises the start and builds the match set-up from the seats it wrote. Ranked play, events and
/// the tutorial search through <see cref="NewFindMatchMMM"/>, custom rooms and practice through <see cref="CustomModeMMM"/>.
/// </summary>
public abstract partial class NewMatchMakingManager
{
    public const float WaitPlayerReadySeconds = 5f;
    public const int RoomTtlMs = 195000;
    public const string RoomPlugin = "LockstepPlugin";
    public const string DialogJoinErrorId = "DIALOG_819";

    /// <summary>The group every real player of a find-match room joins.</summary>
    public const string FindMatchGroup = "NFMTeamBlue_1";

    private readonly RoomClient _client;
    private readonly MatchWorld _world;
    private readonly ApplicationBot _bots;
    private readonly Random _random;

    public int MAX_PLAYER = 8;
    public int MAX_PLAYER_IN_TEAM = 3;
    public int MAX_ATTEMPT_JOIN = 3;
    public bool isWaitingAddBot;
    /// <summary>A match was found; nothing of the local search sets it (the waiting screen keeps a flag of its own).</summary>
    public bool isMatchFound;
    /// <summary>The start flag arrived while a resumed match was being rejoined.</summary>
    public bool IsStartGameByRejoin;
    public MatchingTeamResult CurrentMatchingResult = new();
    public Dictionary<TeamId, List<OtherPlayer>> allTeamsMembersDict = [];
    public List<OtherPlayer> listRealPlayers = [];
    public TeamId myTeamId = TeamId.NONE;
    public GameMode currentGameMode;
    public InGameMode currentInGameMode;
    public Dictionary<string, List<PlayerTeamInfo>> dicPartyPlayers = [];
    public bool isStarted;
    /// <summary>The match has other real players; only a resume sets it, from the room it saved.</summary>
    public bool isMatchingRealPlayer;
    public bool isStartGame;
    public bool isWaitingFindMatch;
    public bool isDoneLoadResource;
    public bool isCheckingSetTeam;
    public bool isDoneGetRoomInfo;
    public PartyController? partyController;
    public string matchId = "";
    public ArenaType arenaType = ArenaType.RECRUIT;
    public int countAttemptJoin;
    public int mapId = 1;
    public MapByArenaConfigInfo? mapConfig;
    public RuntimeConfig? config;
    public RuntimePlayer[] Players = [];
    public List<RuntimePlayer> listRuntimePlayerBots = [];
    public List<string> listPlayerIdReady = [];
    public List<string> listPlayerDoneLoad = [];
    public int myTotalStar = 900;
    public float timeAddBotCur;
    public float TIME_ADD_BOT = 10;
    public Action<Dictionary<TeamId, List<OtherPlayer>>>? onDoneSettingTeam;
    public Action<string, float>? onPlayerChangeLoadingPercentage;

    private IEnumerator? _findMatch;
    private IEnumerator? _startGameReconnect;
    private IEnumerator? _leaveParty;
    private float? _waitReadyElapsed;
    private float _deltaTime;

    protected NewMatchMakingManager(RoomClient client, MatchWorld world, ApplicationBot bots, Random random)
    {
        _client = client;
        _world = world;
        _bots = bots;
        _random = random;
    }

    public bool IsMatchFound => isMatchFound;

    public Dictionary<TeamId, List<OtherPlayer>> AllTeamMembersDict => allTeamsMembersDict;

    public Dictionary<string, List<PlayerTeamInfo>> DicPartyPlayers => dicPartyPlayers;

    public bool IsDoneLoadResource => isDoneLoadResource;

    protected RoomClient Client => _client;

    protected MatchWorld World => _world;

    protected Random Random => _random;

    /// <summary>Called when the loading starts and when the set-up is complete; the battle start is the one who listens.</summary>
    public IMatchStartSink? StartSink { get; set; }

    /// <summary>Shows a dialog by id with its OK action; the match-making's errors end in <see cref="DialogJoinErrorId"/>.</summary>
    public Action<string, Action>? ShowDialog { get; set; }

    /// <summary>The error dialog's OK: the search is dropped and the room left, so no loading waits for a match that will not start.</summary>
    public void ForceDisconnect()
    {
        ResetData();
        if (_client.InRoom)
            _client.LeaveRoom(becomeInactive: false);
        partyController?.ResetData(false);
    }

    public BotMatchingManager? LastBotFilling { get; private set; }

    public bool IsPractice => currentInGameMode == InGameMode.TRY_HERO_SKILL_MODE;

    public bool IsAllPlayerDoneLoad() => listPlayerDoneLoad.Count == listRealPlayers.Count;

    /// <summary>A search is under way: asked for, or in its room before its match was built.</summary>
    public bool IsSearching => _findMatch is not null || (_client.InRoom && !isStarted);

    /// <summary>What the menu-to-battle loading waits for: no search of this manager, or its match built and every real player loaded.</summary>
    public bool IsMatchReady => _findMatch is null && (!_client.InRoom || (isStarted && IsAllPlayerDoneLoad()));

    /// <summary>The room's match has started, whoever is still loading (or no room is joined).</summary>
    public bool IsMatchStarted => _findMatch is null && (!_client.InRoom || isStarted);

    /// <summary>Back at the menu after a match: its room, teams and started state are cleared; a search not yet started is kept.</summary>
    public void ResetWhenEndBattle()
    {
        if (isStarted)
            ResetAndLeaveRoom(false);
    }

    /// <summary>The match-making data reset and the room left (kept as an inactive player when asked).</summary>
    public void ResetAndLeaveRoom(bool becomeInactive)
    {
        _findMatch = null;
        ResetData();
        if (_client.InRoom)
            _client.LeaveRoom(becomeInactive);
    }

    public int GetMaxPlayerInRoom() => IsPractice ? MAX_PLAYER : MAX_PLAYER_IN_TEAM;

    public int GetNetTimeStampSecond() => (int)_world.ServerTime;

    public bool TryGetRoomProperty<T>(string key, out T value)
    {
        if (_client.CurrentRoom is not { } room)
        {
            value = default!;
            return false;
        }
        return RoomProps.TryGet(room.CustomProperties, key, out value);
    }

    public void ResetData()
    {
        CurrentMatchingResult = new MatchingTeamResult();
        dicPartyPlayers = [];
        allTeamsMembersDict = [];
        _dicBotProfiles.Clear();
        listRealPlayers = [];
        listPlayerIdReady = [];
        listPlayerDoneLoad = [];
        isStarted = isStartGame = isWaitingFindMatch = isWaitingAddBot = isCheckingSetTeam = isDoneLoadResource = isDoneGetRoomInfo = false;
        isMatchingRealPlayer = IsStartGameByRejoin = false;
        roomIdCache = "";
        countAttemptJoin = 0;
        _waitReadyElapsed = null;
        _startGameReconnect = null;
        var local = _client.LocalPlayer;
        local.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_PLAYER_TEAM_ID] = null, [PropertiesKey.KEY_PLAYER_PARTY_ID] = null });
        if (partyController is { } party)
        {
            currentGameMode = party.gameMode;
            currentInGameMode = party.inGameMode;
            if (_world.Tables?.modeSeats is { } seats && seats.Has(currentInGameMode))
                (MAX_PLAYER, MAX_PLAYER_IN_TEAM) = (seats.Of(currentInGameMode).maxPlayer, seats.Of(currentInGameMode).maxPlayerInTeam);
        }
        ResetTimeAddBot();
        timeAddBotCur = 0;
    }

    private void ResetTimeAddBot() => TIME_ADD_BOT = _client.OfflineMode ? 1f + (float)_random.NextDouble() * 5f : 4f + (float)_random.NextDouble() * 4f;

    private int GetTimeAddBot()
    {
        if (IsPractice)
            return 0;
        ResetTimeAddBot();
        return (int)TIME_ADD_BOT;
    }

    /// <summary>Starts a search: the room is made on the next frame, unless the cancel signal stops it first.</summary>
    public virtual void FindRoom()
    {
        GameSignals.CANCLE_MATCH.AddListener(ProcessCancleMatch);
        StartFindMatch(DoFindMatch());
        _world.ResetBattleEndState();
    }

    /// <summary>Runs a search routine from its first step on, in place of any search running.</summary>
    protected void StartFindMatch(IEnumerator routine)
    {
        _findMatch = routine;
        Step(ref _findMatch);
    }

    private void ProcessCancleMatch(Foundation.Core.ISignalParameters? parameters) => _findMatch = null;

    /// <summary>The search's routine: connected, one frame for the lobby to close, then a fresh room of its own.</summary>
    protected virtual IEnumerator DoFindMatch()
    {
        if (!_client.OfflineMode)
            ConnectOffline();
        var main = _world.MainPlayer;
        yield return null;
        ResetData();
        OnFindMatchReset();
        myTotalStar = main.GetMyTrophie(currentGameMode);
        isWaitingFindMatch = true;
        CreateRoom(false);
    }

    /// <summary>What a manager clears of its own when a search starts afresh.</summary>
    protected virtual void OnFindMatchReset()
    {
    }

    /// <summary>One step of a routine; a finished routine is dropped unless its step started another in its place.</summary>
    private static void Step(ref IEnumerator? routine)
    {
        var running = routine;
        if (running is not null && !running.MoveNext() && ReferenceEquals(routine, running))
            routine = null;
    }

    /// <summary>The search can no longer be cancelled once its room is made; the waiting screen hears of the match.</summary>
    protected static void CallMatchFound()
    {
        GameSignals.CANCLE_MATCH.Clear();
        GameSignals.MATCH_FOUND.Dispatch();
    }

    /// <summary>The client in its offline mode, named after the player and known by the device.</summary>
    public void ConnectOffline()
    {
        if (!_client.OfflineMode && _client.IsConnected)
            _client.Disconnect();
        _client.OfflineMode = true;
        _client.NickName = _world.MainPlayer.playerName;
        _client.UserId = _world.DeviceId;
    }

    /// <summary>One frame: the search's waits and the add-bot clock.</summary>
    public void SelfUpdate(float deltaTime)
    {
        _deltaTime = deltaTime;
        if (_findMatch is not null)
        {
            Step(ref _findMatch);
            return;
        }
        Step(ref _leaveParty);
        OnSelfUpdate(deltaTime);
        if (_waitReadyElapsed is { } waited)
        {
            _waitReadyElapsed = waited + deltaTime;
            if (listPlayerIdReady.Count >= listRealPlayers.Count || _waitReadyElapsed >= WaitPlayerReadySeconds)
            {
                _waitReadyElapsed = null;
                RaiseToStartGame();
            }
        }
        Step(ref _startGameReconnect);
        if (isStarted || !_client.InRoom || isCheckingSetTeam || IsPractice)
            return;
        timeAddBotCur += deltaTime;
        if (listRealPlayers.Count > GetMaxPlayerInRoom() || (timeAddBotCur > TIME_ADD_BOT && !isWaitingAddBot))
        {
            timeAddBotCur = 0;
            isWaitingAddBot = true;
            OnMasterClientSwitch();
        }
    }

    /// <summary>The manager's own waits of a frame, before the add-bot clock.</summary>
    protected virtual void OnSelfUpdate(float deltaTime)
    {
    }

    /// <summary>Makes a room of this manager's lobby and joins it as master client.</summary>
    protected void CreateRoom(bool isVisible)
    {
        CallMatchFound();
        if (_client.InRoom)
            _client.LeaveRoom(becomeInactive: true);
        var options = new RoomOptions
        {
            MaxPlayers = GetMaxPlayerInRoom(),
            IsVisible = isVisible,
            PublishUserId = true,
            PlayerTtl = RoomTtlMs,
            EmptyRoomTtl = RoomTtlMs,
            Plugins = [RoomPlugin],
            CustomRoomProperties = RoomProperties(),
            CustomRoomPropertiesForLobby = [PropertiesKey.KEY_TROPHIE],
        };
        if (!_client.CreateRoom(null, options, new TypedLobby(GetMyLobby(), IsSqlLobby: true)) && !_client.InRoom)
            FindRoom();
    }

    /// <summary>What a new room holds: its rating (the one listed), not started, its arena, its creation second and its add-bot delay.</summary>
    protected Hashtable RoomProperties() => new()
    {
        [PropertiesKey.KEY_TROPHIE] = GetTrophie(),
        [PropertiesKey.KEY_START_GAME] = false,
        [PropertiesKey.KEY_MAP] = GetMapId(),
        [PropertiesKey.KEY_TIME_CREATE_GAME] = GetNetTimeStampSecond(),
        [PropertiesKey.KEY_TIME_ADD_BOT] = GetTimeAddBot(),
    };

    /// <summary>The lobby the manager's rooms are listed in.</summary>
    public abstract string GetMyLobby();

    /// <summary>The room's arena: the main player's.</summary>
    public virtual int GetMapId() => _world.MainPlayer.arena;

    public abstract void SetMapId(int id);

    /// <summary>The rating a room is listed under: the main player's trophies.</summary>
    public int GetTrophie() => _world.MainPlayer.totalTrophie;

    /// <summary>The ids of the other members of the current party, whom a joined room expects.</summary>
    public string[] GetExpectedPlayer() => partyController?.GetOtherPlayersIds() ?? [];

    /// <summary>A room list came; only the lobby search reads one.</summary>
    public virtual void UpdateListRoomInLobby()
    {
    }

    /// <summary>The app version text in the lobby name.</summary>
    public string AppVersion { get; set; } = "1.0";

    /// <summary>The room was joined: the match's configuration, the local player's room values and the add-bot clock.</summary>
    public void OnMatchingJoinedRoom()
    {
        if (partyController is null)
            return;
        if (!IsPractice)
            _world.LogFindMatch(partyController, 100);
        PrepareConfig();
        isDoneLoadResource = true;
        if (_world.IsWaitingReconnect)
            return;
        var main = _world.MainPlayer;
        var local = new Hashtable();
        if (IsPractice)
        {
            local[PropertiesKey.KEY_PLAYER_PERCENT] = 0.25f;
            main.currentPartyId = "PRACTICE_" + 1;
            listRealPlayers.Add(main.CopyProfile());
        }
        else
        {
            local[PropertiesKey.KEY_PLAYER_PARTY_ID] = ParsePartyId(partyController.PartyId, partyController.GetTeamPlayerCount(TeamId.NONE));
            local[PropertiesKey.KEY_PLAYER_HERO_PROPS] = main.ParsePlayerNetProps();
            local[PropertiesKey.KEY_PLAYER_PERCENT] = 0.25f;
        }
        _client.LocalPlayer.SetCustomProperties(local);
        isWaitingFindMatch = false;
        var room = _client.CurrentRoom!;
        var name = string.IsNullOrEmpty(room.Name) ? "OfflineRoom" : room.Name;
        matchId = name + "_" + _world.MainPlayerId + "_" + main.playerMatch.battle;
        _world.SaveRoomStatus(name, 0, true);
        timeAddBotCur = GetNetTimeStampSecond() - (RoomProps.TryGet<int>(room.CustomProperties, PropertiesKey.KEY_TIME_CREATE_GAME, out var created) ? created : 0);
        TIME_ADD_BOT = RoomProps.TryGet<int>(room.CustomProperties, PropertiesKey.KEY_TIME_ADD_BOT, out var delay) ? delay : 0;
        if (IsPractice && _client.IsMasterClient)
            OnMasterClientSwitch();
    }

    public void OnMasterClientSwitch()
    {
        if (isStarted)
            return;
        TryGetRoomProperty(PropertiesKey.KEY_START_GAME, out isStartGame);
        if (isStartGame)
            return;
        if (TryGetRoomProperty<bool>(PropertiesKey.KEY_ROOM_DONE_ADD, out var done) && done)
        {
            WaitPlayerReady();
            return;
        }
        if (IsPractice)
        {
            SetTeamPraciceMode();
            return;
        }
        if (_client.CurrentRoom is { IsOpen: true })
            CheckToSetTeam();
    }

    /// <summary>The room name a join retry goes back to; only ever empty in this edition.</summary>
    public string roomIdCache = "";

    /// <summary>A failed join tries the cached room again while attempts remain; otherwise the party is left and the error dialog shows.</summary>
    public void JoinRoomError()
    {
        countAttemptJoin++;
        if (countAttemptJoin < MAX_ATTEMPT_JOIN && _client.IsConnectedAndReady && !string.IsNullOrEmpty(roomIdCache))
        {
            _client.JoinRoom(roomIdCache);
            return;
        }
        if (_world.IsWaitingReconnect)
        {
            _world.ReconnectError();
            return;
        }
        _leaveParty = WaitToLeaveParty();
    }

    public const float WaitToLeavePartySeconds = 2f;

    /// <summary>Two seconds of engine time, then the party is left and the error dialog shows.</summary>
    private IEnumerator WaitToLeaveParty()
    {
        for (var waited = 0f; waited < WaitToLeavePartySeconds; waited += _deltaTime)
            yield return null;
        partyController?.LeaveParty(isReady: false, _world.IsPlayingTutorial, null);
        DialogJoinError();
    }

    public void DialogJoinError() => ShowDialog?.Invoke(DialogJoinErrorId, ForceDisconnect);

    public void CreateRoomError()
    {
        countAttemptJoin++;
        if (countAttemptJoin >= MAX_ATTEMPT_JOIN || !_client.IsConnectedAndReady)
        {
            DialogJoinError();
            return;
        }
        if (_client.InRoom)
            _client.LeaveRoom();
        FindRoom();
    }
}
