/*
 * Turns the members of an open room into teams and writes one room property per seat, which
 * DoStartGame later parses back into the match. CheckToSetTeam, on the master client, gathers the
 * members' profiles in listRealPlayers; NewCheckSetTeam then groups them by party, gets a plan
 * from SeatPlanner through PrepareListBot and publishes it. Practice skips the planner:
 * SetTeamPraciceMode publishes a single blue seat. Both roads fill allTeamsMembersDict, set the
 * done flag in the same table as the seats and end in WaitPlayerReady.
 */
using System.Collections;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Services.Rooms;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The match-making's seating: the room's members into teams, the free seats filled with bots and one room property per seat.</summary>
public abstract partial class NewMatchMakingManager
{
    /// <summary>
    /// Runs the seating only for the master client of a room still open. The flag is raised before
    /// that check, so it is true on the other clients too.
    /// </summary>
    private void CheckToSetTeam()
    {
        isCheckingSetTeam = true;
        if (_client.CurrentRoom is not { IsOpen: true } room || !_client.IsMasterClient)
            return;
        // A member without a hero property parses to null and gets no seat as a real player.
        foreach (var player in room.Players)
            if (ParseNetToOtherPlayer(player) is { } profile)
                NewFindMatchAddRealPlayer(profile);
        NewCheckSetTeam();
        // Closing the room makes a second call return at the check above, so the seats are not
        // planned twice.
        room.IsOpen = false;
    }

    /// <summary>A room member's profile from its room value; none without one.</summary>
    public OtherPlayer? ParseNetToOtherPlayer(RoomPlayer player)
    {
        if (!RoomProps.TryGet<PlayerNetProps>(player.CustomProperties, PropertiesKey.KEY_PLAYER_HERO_PROPS, out var value))
            return null;
        var party = RoomProps.TryGet<string>(player.CustomProperties, PropertiesKey.KEY_PLAYER_PARTY_ID, out var p) ? p : "";
        // Offline, the main player's id stands in for the room's user id, so the later comparisons
        // with MainPlayerId match.
        var id = _client.OfflineMode ? _world.MainPlayerId : player.UserId;
        var profile = value.ParseToOtherPlayer(id, player.NickName);
        profile.currentPartyId = party;
        return profile;
    }

    /// <summary>
    /// Overwrites the party id read from the member's properties with FindMatchGroup, and mirrors
    /// it on the main player, whose value NewCheckSetTeam reads as the main group. A profile whose
    /// id is already listed is not added again.
    /// </summary>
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
            // The name becomes part of the seat key, and DoStartGame takes it back from there:
            // "a_b" is seated and later looked up as "a-b".
            player.playerName = player.playerName.Replace('_', '-');
            // Members of the local party share the main player's group; in custom mode each player
            // keeps the group of their own profile.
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
        // The done flag travels with the seats in one call, because OnMatchingRoomChangeProperties
        // takes it as the sign that the seats are there.
        table[PropertiesKey.KEY_ROOM_DONE_ADD] = true;
        _client.CurrentRoom!.SetCustomProperties(table);
        WaitPlayerReady();
    }

    /// <summary>The teams arranged and the free seats filled with bots, planned from a seed of the room's random.</summary>
    private SeatPlan PrepareListBot(List<SeatedPlayer> players)
    {
        var tables = _world.Tables ?? throw new InvalidOperationException("the configuration tables are not loaded");
        // Null unless both the mode and the controller are custom; the level cap and the chosen
        // bot counts then stay null in the request.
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

    /// <summary>
    /// Seats the main player alone, at index 0 of the blue team, with no bots and without closing
    /// the room.
    /// </summary>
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

    /// <summary>
    /// Adds a profile to a team once per id, creating the team's list on first use; null is
    /// ignored. Only the given team is searched, not the others.
    /// </summary>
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
}
