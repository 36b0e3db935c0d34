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
public abstract class NewMatchMakingManager : IRoomCallbacks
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

    private bool _findPending;
    private float? _waitReadyElapsed;
    private bool _waitConfig;

    protected NewMatchMakingManager(RoomClient client, MatchWorld world, ApplicationBot bots, Random random)
    {
        _client = client;
        _world = world;
        _bots = bots;
        _random = random;
    }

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
        partyController?.ResetParty();
    }

    public BotMatchingManager? LastBotFilling { get; private set; }

    public bool IsPractice => currentInGameMode == InGameMode.TRY_HERO_SKILL_MODE;

    public bool IsAllPlayerDoneLoad() => listPlayerDoneLoad.Count == listRealPlayers.Count;

    /// <summary>A search is under way: asked for, or in its room before its match was built.</summary>
    public bool IsSearching => _findPending || (_client.InRoom && !isStarted);

    /// <summary>What the menu-to-battle loading waits for: no search of this manager, or its match built and every real player loaded.</summary>
    public bool IsMatchReady => !_findPending && (!_client.InRoom || (isStarted && IsAllPlayerDoneLoad()));

    /// <summary>The room's match has started, whoever is still loading (or no room is joined).</summary>
    public bool IsMatchStarted => !_findPending && (!_client.InRoom || isStarted);

    /// <summary>The match-making data reset and the room left (kept as an inactive player when asked).</summary>
    /// <summary>Back at the menu after a match: its room, teams and started state are cleared; a search not yet started is kept.</summary>
    public void ResetWhenEndBattle()
    {
        if (isStarted)
            ResetAndLeaveRoom(false);
    }

    public void ResetAndLeaveRoom(bool becomeInactive)
    {
        _findPending = false;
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
        isMatchingRealPlayer = false;
        countAttemptJoin = 0;
        _waitReadyElapsed = null;
        _waitConfig = false;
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
    public void FindRoom()
    {
        if (!IsPractice)
            GameSignals.CANCLE_MATCH.AddListener(ProcessCancleMatch);
        if (!_client.OfflineMode)
            ConnectOffline();
        _findPending = true;
    }

    private void ProcessCancleMatch(Foundation.Core.ISignalParameters? parameters) => _findPending = false;

    /// <summary>The search can no longer be cancelled once its room is made; the waiting screen hears of the match.</summary>
    private static void CallMatchFound()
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
        if (_findPending)
        {
            _findPending = false;
            ResetData();
            myTotalStar = _world.MainPlayer.GetMyTrophie(currentGameMode);
            isWaitingFindMatch = true;
            CreateRoom(false);
            return;
        }
        if (_waitReadyElapsed is { } waited)
        {
            _waitReadyElapsed = waited + deltaTime;
            if (listPlayerIdReady.Count >= listRealPlayers.Count || _waitReadyElapsed >= WaitPlayerReadySeconds)
            {
                _waitReadyElapsed = null;
                RaiseToStartGame();
            }
        }
        if (_waitConfig && config is { heroConfigs.Length: > 0 })
        {
            _waitConfig = false;
            DoStartGame();
        }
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

    private void CreateRoom(bool isVisible)
    {
        if (!IsPractice)
            CallMatchFound();
        if (_client.InRoom)
            _client.LeaveRoom(becomeInactive: true);
        var options = new RoomOptions
        {
            MaxPlayers = GetMaxPlayerInRoom(),
            IsVisible = isVisible,
            PublishUserId = true,
            // Practice's one-seat room is gone the moment its player leaves.
            PlayerTtl = IsPractice ? 0 : RoomTtlMs,
            EmptyRoomTtl = IsPractice ? 0 : RoomTtlMs,
            Plugins = [RoomPlugin],
            CustomRoomProperties = new Hashtable
            {
                [PropertiesKey.KEY_TROPHIE] = _world.MainPlayer.totalTrophie,
                [PropertiesKey.KEY_START_GAME] = false,
                [PropertiesKey.KEY_MAP] = _world.MainPlayer.arena,
                [PropertiesKey.KEY_TIME_CREATE_GAME] = GetNetTimeStampSecond(),
                [PropertiesKey.KEY_TIME_ADD_BOT] = GetTimeAddBot(),
            },
            CustomRoomPropertiesForLobby = [PropertiesKey.KEY_TROPHIE],
        };
        // Each practice gets a room of its own name.
        var name = IsPractice && partyController is CustomModePartyController practice ? practice.RandomCustomMatchId(_random) : null;
        if (!_client.CreateRoom(name, options, new TypedLobby(GetMyLobby(), IsSqlLobby: true)) && !_client.InRoom)
            FindRoom();
    }

    /// <summary>The lobby the manager's rooms are listed in.</summary>
    public abstract string GetMyLobby();

    /// <summary>The app version text in the lobby name.</summary>
    public string AppVersion { get; set; } = "1.0";

    void IRoomCallbacks.OnJoinedRoom()
    {
        if (partyController is null)
            return;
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

    private void CheckToSetTeam()
    {
        isCheckingSetTeam = true;
        if (_client.CurrentRoom is not { IsOpen: true } room || !_client.IsMasterClient)
            return;
        foreach (var player in room.Players)
            if (ParseNetToOtherPlayer(player) is { } profile)
                NewFindMatchAddRealPlayer(profile);
        NewCheckSetTeam();
        room.IsOpen = false;
    }

    /// <summary>A room member's profile from its room value; none without one.</summary>
    public OtherPlayer? ParseNetToOtherPlayer(RoomPlayer player)
    {
        if (!RoomProps.TryGet<PlayerNetProps>(player.CustomProperties, PropertiesKey.KEY_PLAYER_HERO_PROPS, out var value))
            return null;
        var party = RoomProps.TryGet<string>(player.CustomProperties, PropertiesKey.KEY_PLAYER_PARTY_ID, out var p) ? p : "";
        var id = _client.OfflineMode ? _world.MainPlayerId : player.UserId;
        var profile = value.ParseToOtherPlayer(id, player.NickName);
        profile.currentPartyId = party;
        return profile;
    }

    private void NewFindMatchAddRealPlayer(OtherPlayer profile)
    {
        profile.currentPartyId = FindMatchGroup;
        if (profile.id == _world.MainPlayerId)
            _world.MainPlayer.currentPartyId = profile.currentPartyId;
        if (!listRealPlayers.Contains(profile) && listRealPlayers.All(p => p.id != profile.id))
            listRealPlayers.Add(profile);
    }

    /// <summary>The seed the last seating was planned from: the same seed seats a fresh player's match alike on every road.</summary>
    public int SeatSeed { get; private set; }

    private void NewCheckSetTeam()
    {
        var party = partyController!;
        var members = party.GetOtherPlayers();
        var mainGroup = _world.MainPlayer.currentPartyId;
        var players = new List<SeatedPlayer>();
        foreach (var player in listRealPlayers)
        {
            player.LoadMoreData();
            player.playerName = player.playerName.Replace('_', '-');
            var group = members.ContainsKey(player.id) && currentGameMode != GameMode.CUSTOM_MODE ? mainGroup : player.currentPartyId;
            if (!dicPartyPlayers.TryGetValue(group, out var list))
                dicPartyPlayers[group] = list = [];
            var balance = player.ParsePlayerInfoMM();
            list.Add(balance);
            player.LoadMoreData();
            players.Add(new SeatedPlayer(player, group, balance, player.ParsePlayerNetProps()));
        }
        var plan = PrepareListBot(players);
        LastBotFilling = plan.Filling;
        CurrentMatchingResult = plan.Teams;
        myTeamId = plan.MyTeam;
        foreach (var (team, list) in plan.Members)
        {
            allTeamsMembersDict.TryAdd(team, []);
            foreach (var member in list)
                AddOtherToListTeam(member, team);
        }
        var table = new Hashtable();
        foreach (var seat in plan.Seats)
            table[seat.IsBot ? SeatKey.Bot((int)seat.Team, seat.Name, seat.Index) : SeatKey.Player((int)seat.Team, seat.Name, seat.Index, seat.Id)] = seat.Value;
        table[PropertiesKey.KEY_ROOM_DONE_ADD] = true;
        _client.CurrentRoom!.SetCustomProperties(table);
        WaitPlayerReady();
    }

    /// <summary>The teams arranged and the free seats filled with bots, planned from a seed of the room's random.</summary>
    private SeatPlan PrepareListBot(List<SeatedPlayer> players)
    {
        var tables = _world.Tables ?? throw new InvalidOperationException("the configuration tables are not loaded");
        var custom = currentGameMode == GameMode.CUSTOM_MODE && partyController is CustomModePartyController room ? room : null;
        // A custom room seats the bots its party chose, team by team, at the levels of the player's cards.
        var request = new SeatRequest(players, custom is null ? null : RoomLevels.MaxLevels)
        {
            Mode = currentInGameMode,
            GameMode = currentGameMode,
            Seats = tables.modeSeats.Of(currentInGameMode),
            MainPlayerId = _world.MainPlayerId,
            Progress = _world.BotPlayer(),
            Trophies = _world.MainPlayer.GetMyTrophie(currentGameMode),
            DataLocal = _world.IsPlayingDataLocal,
            MasterClient = _client.IsMasterClient,
            CustomBots = custom is null ? null : (custom.GetTeamBotCount(TeamId.BLUE), custom.GetTeamBotCount(TeamId.RED)),
        };
        SeatSeed = _random.Next();
        return SeatPlanner.Plan(request, SeatSeed, TablesBotFillData.FromHub(tables, _world.Database), _bots);
    }

    private void SetTeamPraciceMode()
    {
        var profile = _world.MainPlayer.CopyProfile();
        profile.LoadMoreData();
        profile.playerName = profile.playerName.Replace('_', '-');
        AddOtherToListTeam(profile, TeamId.BLUE);
        var table = new Hashtable
        {
            [SeatKey.Player((int)TeamId.BLUE, profile.playerName, 0, profile.id)] = _world.MainPlayer.ParsePlayerNetProps(),
            [PropertiesKey.KEY_ROOM_DONE_ADD] = true,
        };
        _client.CurrentRoom!.SetCustomProperties(table);
        WaitPlayerReady();
    }

    private void WaitPlayerReady() => _waitReadyElapsed ??= 0f;

    void IRoomCallbacks.OnRoomPropertiesUpdate(Hashtable changed)
    {
        if (isStarted || partyController is null)
            return;
        RoomProps.TryGet(changed, PropertiesKey.KEY_START_GAME, out isStartGame);
        if (isStartGame)
        {
            StartGame();
            return;
        }
        if (isDoneGetRoomInfo)
            return;
        RoomProps.TryGet(changed, PropertiesKey.KEY_ROOM_DONE_ADD, out isDoneGetRoomInfo);
        if (isDoneGetRoomInfo)
            _client.LocalPlayer.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_PLAYER_PERCENT] = 0.5f });
    }

    void IRoomCallbacks.OnPlayerPropertiesUpdate(RoomPlayer player, Hashtable changed)
    {
        if (partyController is null || !RoomProps.TryGet<float>(changed, PropertiesKey.KEY_PLAYER_PERCENT, out var progress))
            return;
        if (!listPlayerIdReady.Contains(player.UserId))
            listPlayerIdReady.Add(player.UserId);
        if (progress >= 0.75f && !listPlayerDoneLoad.Contains(player.UserId))
            listPlayerDoneLoad.Add(player.UserId);
        onPlayerChangeLoadingPercentage?.Invoke(player.UserId, progress);
    }

    /// <summary>What the room says of the running match: its start, id, event and region.</summary>
    public PlayerData.MatchRoomState RoomState()
    {
        if (!_client.InRoom)
            return PlayerData.MatchRoomState.None;
        int? start = RoomProps.TryGet<int>(_client.CurrentRoom!.CustomProperties, PropertiesKey.KEY_TIME_START_GAME, out var tsg) ? tsg : null;
        int? region = Enum.TryParse<RegionCode>(_client.CloudRegion, out var code) ? (int)code : null;
        return new(start, matchId, partyController?.eventId ?? "", region);
    }

    private void RaiseToStartGame()
    {
        if (!_client.IsMasterClient)
            return;
        var start = _world.PlaysWithRealAccount ? _world.ServerTime : _world.DeviceTime;
        _client.CurrentRoom!.SetCustomProperties(new Hashtable
        {
            [PropertiesKey.KEY_START_GAME] = true,
            [PropertiesKey.KEY_TIME_START_GAME] = (int)start,
        });
    }

    private void StartGame()
    {
        if (!_world.IsWaitingReconnect)
            StartSink?.LoadingMenuToGame(this);
        _waitConfig = true;
        if (config is { heroConfigs.Length: > 0 })
        {
            _waitConfig = false;
            DoStartGame();
        }
    }

    /// <summary>The match set-up from the room's seat properties.</summary>
    public void DoStartGame()
    {
        if (partyController is { } party)
            party.startSendingPingMess = false;
        if (config is null)
            PrepareConfig();
        var bots = new List<RuntimePlayer>();
        var players = new List<RuntimePlayer>();
        var seats = new List<(SeatKey Seat, string Key, PlayerNetProps Value)>();
        try
        {
            foreach (DictionaryEntry entry in _client.CurrentRoom!.CustomProperties)
            {
                if (entry.Key is not string key || !SeatKey.IsSeatKey(key) || entry.Value is not PlayerNetProps value)
                    continue;
                seats.Add((SeatKey.Parse(key), key, value));
            }
        }
        catch (FormatException)
        {
            ShowDialog?.Invoke(DialogJoinErrorId, ForceDisconnect);
            return;
        }
        foreach (var (seat, key, value) in seats.OrderBy(s => s.Seat.Seat))
        {
            var botLevel = (BotLevel)value.botLevel;
            if (seat.IsBot)
            {
                bots.Add(ParseRuntinePlayer(value, seat.Name, seat.TeamId, seat.Seat, true, botLevel));
                var profile = value.ParseToOtherPlayer(key, seat.Name);
                profile.isBot = true;
                AddOtherToListTeam(profile, seat.TeamId);
                continue;
            }
            var record = ParseRuntinePlayer(value, seat.Name, seat.TeamId, seat.Seat, false, botLevel);
            if (_world.IsPlayingTutorial)
                record.heroLevel = (byte)Math.Max(record.heroLevel, RoomLevels.HeroFloor(_world.MainPlayer.playerMatch.battle, tutorialPlaying: false));
            players.Add(record);
            var other = value.ParseToOtherPlayer(seat.Id, seat.Name);
            if (seat.Id == _world.MainPlayerId || _client.OfflineMode)
                myTeamId = seat.Id == _world.MainPlayerId ? seat.TeamId : TeamId.BLUE;
            AddOtherToListTeam(other, seat.TeamId);
        }
        onDoneSettingTeam?.Invoke(allTeamsMembersDict);
        listRuntimePlayerBots = bots;
        config!.bots = [.. bots];
        config.countBot = (byte)bots.Count;
        Players = [.. players];
        config.players = Players;
        config.countPlayer = (byte)Players.Length;
        isStarted = true;
        _client.LocalPlayer.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_PLAYER_PERCENT] = 0.75f });
        if (!_world.IsWaitingReconnect && !IsPractice)
            _world.SaveRoomStatus(_client.CurrentRoom!.Name, (int)_world.DeviceTime, false);
        StartSink?.MatchReady(this);
    }

    /// <summary>The loads of the battle's resources: the bundle manager's, at the engine's quality level, which the settings' graphics choice sets.</summary>
    public IBattleAssetLoads AssetLoads { get; set; } = new BundleBattleAssetLoads(() => (Bundles.Loaders.GraphicsType)Engine.QualitySettings.GetQualityLevel());

    /// <summary>Every seat's battle resources, players first, then the map.</summary>
    public void LoadAssetInGame() => BattleAssets.LoadAssetInGame(this, AssetLoads, _world.Database);

    /// <summary>The record of a seat: a player's before a bot's of the same index.</summary>
    public RuntimePlayer? GetPlayerByIndex(int index) =>
        Players.FirstOrDefault(p => p.index == index) ?? config?.bots?.FirstOrDefault(b => b.index == index);

    private readonly Dictionary<string, OtherPlayer> _dicBotProfiles = [];

    /// <summary>The profile of a seat's name; a name of no member gets a made-up profile, the same one each time.</summary>
    public OtherPlayer GetOtherPlayerByName(string displayName)
    {
        if (listRealPlayers.FirstOrDefault(p => p.playerName == displayName) is { } real)
            return real;
        foreach (var members in allTeamsMembersDict.Values)
            if (members.FirstOrDefault(p => p.playerName == displayName) is { } member)
                return member;
        if (_dicBotProfiles.TryGetValue(displayName, out var cached))
        {
            cached.playerName = displayName;
            return cached;
        }
        var avatars = _world.Tables?.avatarDatabase;
        var made = new OtherPlayer { playerName = displayName, avatar = avatars?.RandomAvatar() ?? 0, avatarFrame = avatars?.RandomAvatarFrame() ?? 0 };
        _dicBotProfiles[displayName] = made;
        return made;
    }

    public string GetRoomNameUnique() =>
        _client.CurrentRoom is not { } room ? "" : string.Format("{0}-{1}", room.Name, TryGetRoomProperty<int>(PropertiesKey.KEY_TIME_CREATE_GAME, out var created) ? created : 0);

    /// <summary>The second piece of the room name at "-"; empty when there is none.</summary>
    public string GetRealMatchId()
    {
        if (_client.CurrentRoom is not { Name.Length: > 0 } room)
            return "";
        var pieces = room.Name.Split('-');
        return pieces.Length > 1 ? pieces[1] : "";
    }

    public int GetPlayingMapId() => TryGetRoomProperty<int>(PropertiesKey.KEY_MAP, out var map) ? Math.Clamp(map, 1, 9) : 1;

    public static int GetCountOfTeam(string partyId)
    {
        var at = partyId.IndexOf('_', StringComparison.Ordinal);
        return at >= 0 && int.TryParse(partyId[(at + 1)..].Split('_')[0], out var count) ? count : 0;
    }

    public static string ParsePartyId(string partyId, int countTeam) => string.Format("{0}_{1}", partyId, countTeam);

    public int GetCountOtherPlayer() => listRealPlayers.Count;

    /// <summary>The real players of the match go to the recent players (the result screen calls it after a battle with a real account).</summary>
    public void AddRecentPlayers()
    {
        if (PlayerData.Profiles.OtherPlayerManager.IsAlive)
            PlayerData.Profiles.OtherPlayerManager.Instance.AddRecentPlayersOnServer(listRealPlayers);
    }

    public static RuntimePlayer ParseRuntinePlayer(PlayerNetProps value, string playerName, TeamId teamId, int index, bool isBot, BotLevel botLevel) => new()
    {
        PlayerName = playerName,
        teamId = teamId,
        isBot = isBot,
        BotLevel = botLevel,
        skill1Level = value.skill1Level,
        skill2Level = value.skill2Level,
        heroLevel = value.heroLevel,
        heroType = value.info.heroType,
        skillType1 = value.info.skill1,
        skillType2 = value.info.skill2,
        index = index,
        skinIndex = (byte)(value.info.skinId % 100),
    };

    private void AddOtherToListTeam(OtherPlayer? profile, TeamId team)
    {
        if (profile is null)
            return;
        if (!allTeamsMembersDict.TryGetValue(team, out var list))
        {
            allTeamsMembersDict[team] = [profile];
            return;
        }
        if (!list.Contains(profile) && list.All(p => p.id != profile.id))
            list.Add(profile);
    }

    public void PrepareConfig()
    {
        var tables = _world.Tables ?? throw new InvalidOperationException("the configuration tables are not loaded");
        if (currentInGameMode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL or InGameMode.KING)
            arenaType = ArenaType.RECRUIT;
        else if (TryGetRoomProperty<int>(PropertiesKey.KEY_MAP, out var map))
            arenaType = (ArenaType)Math.Clamp(map, 1, 9);
        config = tables.runtimeConfig.ConvertRuntimeConfig(arenaType, currentInGameMode);
        mapConfig = tables.runtimeConfig.GetMapConfigByArena(arenaType, currentInGameMode);
    }

    void IRoomCallbacks.OnCreateRoomFailed(short code, string message) => CreateRoomError();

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
        partyController?.LeaveParty(isReady: false, _world.IsPlayingTutorial, null);
        ShowDialog?.Invoke(DialogJoinErrorId, ForceDisconnect);
    }

    public void CreateRoomError()
    {
        countAttemptJoin++;
        if (countAttemptJoin >= MAX_ATTEMPT_JOIN || !_client.IsConnectedAndReady)
        {
            ShowDialog?.Invoke(DialogJoinErrorId, ForceDisconnect);
            return;
        }
        if (_client.InRoom)
            _client.LeaveRoom();
        FindRoom();
    }
}
