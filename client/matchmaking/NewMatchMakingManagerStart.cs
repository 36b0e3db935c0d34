/*
 * Carries a seated room into a running match. The master client's RaiseToStartGame writes the
 * start flag; OnMatchingRoomChangeProperties reacts to it with StartGame, whose coroutine waits
 * for a usable configuration before DoStartGame turns the seat properties into Players, the bots
 * and the team lists. Progress is shared through a player property: 0.5 once the seats are known,
 * 0.75 once the match is built. isStarted, set near the end of DoStartGame, makes later room
 * changes be ignored.
 */
using System.Collections;
using Client.Config.Modes;
using Client.PlayerData.Profiles;
using Services.Rooms;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The match-making's start: the players' loading progress, the start flag and the match set-up built from the seats.</summary>
public abstract partial class NewMatchMakingManager
{
    /// <summary>
    /// Starts the waiting clock at zero only when it is not running, so a repeated call does not
    /// reset the time already waited.
    /// </summary>
    private void WaitPlayerReady() => _waitReadyElapsed ??= 0f;

    /// <summary>
    /// Handles a room change in order of weight: the start flag first, then the seats' done flag. A
    /// change carrying both starts the game and skips the 0.5 report. Nothing happens without a
    /// party or after the start.
    /// </summary>
    public void OnMatchingRoomChangeProperties(Hashtable changed)
    {
        if (isStarted || partyController is null)
            return;
        RoomProps.TryGet(changed, PropertiesKey.KEY_START_GAME, out isStartGame);
        if (isStartGame)
        {
            if (_world.IsWaitingReconnect)
            {
                _world.MarkReconnectSuccess();
                IsStartGameByRejoin = true;
            }
            StartGame();
            return;
        }
        // Once true the done flag is kept: reading on would overwrite it from a change that does
        // not carry the key, and the 0.5 report could go out again.
        if (isDoneGetRoomInfo)
            return;
        RoomProps.TryGet(changed, PropertiesKey.KEY_ROOM_DONE_ADD, out isDoneGetRoomInfo);
        if (isDoneGetRoomInfo)
            _client.LocalPlayer.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_PLAYER_PERCENT] = 0.5f });
    }

    /// <summary>The local player's loading progress, published to the room while in one.</summary>
    public void PublishLoadProgress(float progress)
    {
        if (_client.InRoom)
            _client.LocalPlayer.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_PLAYER_PERCENT] = progress });
    }

    /// <summary>The local player's loading progress as the room holds it; none outside a room or before any was published.</summary>
    public float? LocalLoadProgress =>
        _client.InRoom && RoomProps.TryGet<float>(_client.LocalPlayer.CustomProperties, PropertiesKey.KEY_PLAYER_PERCENT, out var progress) ? progress : null;

    /// <summary>
    /// Records how far a player has come. Any progress value marks the player ready, but only 0.75
    /// or more marks the loading done: 0.5 enters the first list alone, 0.75 both. Each id is
    /// listed once, while the callback is raised for every value.
    /// </summary>
    public void OnMatchingPlayerChangeProperties(RoomPlayer player, Hashtable changed)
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
        // Null until RaiseToStartGame has written the start time; the region below is likewise
        // null when its name does not parse.
        int? start = RoomProps.TryGet<int>(_client.CurrentRoom!.CustomProperties, PropertiesKey.KEY_TIME_START_GAME, out var tsg) ? tsg : null;
        int? region = Enum.TryParse<RegionCode>(_client.CloudRegion, out var code) ? (int)code : null;
        return new(start, matchId, partyController?.eventId ?? "", region);
    }

    /// <summary>
    /// Only the master client writes, and the start time goes in the same table as the flag, so
    /// whoever starts on the flag can read the time. It is server time with a real account, device
    /// time otherwise.
    /// </summary>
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
        // Creating the iterator runs none of its body; the Step call takes the first step, and the
        // field keeps the routine while it still waits for the configuration.
        _startGameReconnect = DoStartGameReconnect();
        Step(ref _startGameReconnect);
    }

    /// <summary>Waits for a configuration with heroes, then builds the match from the seats.</summary>
    private IEnumerator DoStartGameReconnect()
    {
        while (config is not { heroConfigs.Length: > 0 })
            yield return null;
        DoStartGame();
    }

    /// <summary>The match set-up from the room's seat properties.</summary>
    public virtual void DoStartGame()
    {
        if (partyController is { } party)
            party.startSendingPingMess = false;
        // Matters for a direct call; through DoStartGameReconnect the configuration is already
        // there.
        if (config is null)
            PrepareConfig();
        var bots = new List<RuntimePlayer>();
        var players = new List<RuntimePlayer>();
        var seats = new List<(SeatKey Seat, string Key, PlayerNetProps Value)>();
        // All seat keys are parsed before any seat is used, so a malformed one ends in the dialog
        // with the team lists untouched and isStarted still false.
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
        // A Hashtable enumerates in no defined order; sorting by seat number gives Players and the
        // bots a stable one.
        foreach (var (seat, key, value) in seats.OrderBy(s => s.Seat.Seat))
        {
            var botLevel = (BotLevel)value.botLevel;
            if (seat.IsBot)
            {
                bots.Add(ParseRuntinePlayer(value, seat.Name, seat.TeamId, seat.Seat, true, botLevel));
                // A bot has no user id, so its whole seat key serves as one; it is unique in the
                // room, which keeps AddOtherToListTeam from taking two bots for the same member.
                var profile = value.ParseToOtherPlayer(key, seat.Name);
                profile.isBot = true;
                AddOtherToListTeam(profile, seat.TeamId);
                continue;
            }
            var record = ParseRuntinePlayer(value, seat.Name, seat.TeamId, seat.Seat, false, botLevel);
            // In the tutorial the level is raised to the floor and never lowered: level 1 with a
            // floor of 3 plays as 3, level 5 stays 5.
            if (_world.IsPlayingTutorial)
                record.heroLevel = (byte)Math.Max(record.heroLevel, RoomLevels.HeroFloor(_world.MainPlayer.playerMatch.battle, tutorialPlaying: false));
            players.Add(record);
            var other = value.ParseToOtherPlayer(seat.Id, seat.Name);
            // Online only the seat with the main player's id sets the team; offline a player seat
            // with another id sets blue.
            if (seat.Id == _world.MainPlayerId || _client.OfflineMode)
                myTeamId = seat.Id == _world.MainPlayerId ? seat.TeamId : TeamId.BLUE;
            AddOtherToListTeam(other, seat.TeamId);
        }
        // Listeners get the finished team lists here, before Players and the configuration's seats
        // are filled.
        onDoneSettingTeam?.Invoke(allTeamsMembersDict);
        listRuntimePlayerBots = bots;
        config!.bots = [.. bots];
        config.countBot = (byte)bots.Count;
        Players = [.. players];
        config.players = Players;
        config.countPlayer = (byte)Players.Length;
        isStarted = true;
        // 0.75 is the threshold at which OnMatchingPlayerChangeProperties counts a player as done
        // loading.
        _client.LocalPlayer.SetCustomProperties(new Hashtable { [PropertiesKey.KEY_PLAYER_PERCENT] = 0.75f });
        // The room is saved only for a fresh, non-practice match; a reconnect does not write it
        // again.
        if (!_world.IsWaitingReconnect && !IsPractice)
            _world.SaveRoomStatus(_client.CurrentRoom!.Name, (int)_world.DeviceTime, false);
        StartSink?.MatchReady(this);
    }

    /// <summary>The loads of the battle's resources: the bundle manager's, at the engine's quality level, which the settings' graphics choice sets.</summary>
    public IBattleAssetLoads AssetLoads { get; set; } = new BundleBattleAssetLoads(() => (Bundles.Loaders.GraphicsType)Engine.QualitySettings.GetQualityLevel());

    /// <summary>Every seat's battle resources, players first, then the map.</summary>
    public void LoadAssetInGame() => BattleAssets.LoadAssetInGame(this, AssetLoads, _world.Database);

    /// <summary>
    /// Chooses the arena first, because both the configuration and the map are then looked up by
    /// it. Throws when the tables are not loaded.
    /// </summary>
    public void PrepareConfig()
    {
        var tables = _world.Tables ?? throw new InvalidOperationException("the configuration tables are not loaded");
        // These three modes use the RECRUIT arena whatever map the room names. Otherwise the map
        // is held to 1 to 9, so 12 gives 9 and 0 gives 1; without a map property arenaType keeps
        // its current value.
        if (currentInGameMode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL or InGameMode.KING)
            arenaType = ArenaType.RECRUIT;
        else if (TryGetRoomProperty<int>(PropertiesKey.KEY_MAP, out var map))
            arenaType = (ArenaType)Math.Clamp(map, 1, 9);
        config = tables.runtimeConfig.ConvertRuntimeConfig(arenaType, currentInGameMode);
        mapConfig = tables.runtimeConfig.GetMapConfigByArena(arenaType, currentInGameMode);
    }
}
