/*
 * Holds the state of a custom room's screen as plain properties and keeps it in step with the
 * party; nothing here draws. OnScreenShow comes first, since it creates the six seats, fills them
 * from the party and settles whether the main player is host. After that the On... handlers each
 * apply one party event to the seats. Blue and Red hold the seats by position, while the
 * dictionaries point to the same seat objects by player id, so a change of occupant has to update
 * both. The party's own maps and the main player's team are read here but not written.
 */
using Client.Foundation.Localisation;
using Client.PlayerData.Profiles;
using Client.PlayerData.Status;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// One seat of the custom room's screen: empty (its invite look), a player (name, hero, skills, host mark, ready
/// mark), a bot, or waiting for a named player. Only the own seat offers the change-team control and a live skill picker.
/// </summary>
public sealed class CustomBattleSeat(TeamId team, int index)
{
    public static readonly Color NameMyTeam = new(0f, 222f / 255f, 1f), NameMainPlayer = new(10f / 255f, 1f, 0f), NameEnemy = new(232f / 255f, 77f / 255f, 67f / 255f);

    public TeamId SlotTeam { get; } = team;

    public int SlotIndex { get; } = index;

    public PlayerInfo? PlayerInfo { get; private set; }

    public bool IsMine { get; private set; }

    /// <summary>
    /// A seat waiting for a named player still counts as empty, so a joining player or a bot can
    /// take it.
    /// </summary>
    public bool IsEmpty { get; private set; } = true;

    public bool IsBot { get; private set; }

    public bool InfoShown { get; private set; }

    public bool BotShown { get; private set; }

    public bool InviteShown { get; private set; } = true;

    public bool ChangeTeamShown { get; private set; }

    public bool ReadyShown { get; private set; }

    public bool HostShown { get; private set; }

    public bool SkillsShown { get; private set; } = true;

    public bool SkillsTakeTouches { get; private set; }

    public string? WaitingFor { get; private set; }

    public Color NameColor { get; private set; } = NameMyTeam;

    /// <summary>
    /// Seats a player whatever the seat held before, bot or waiting name included. The ready mark
    /// is left as it was, so a refresh after a hero change does not lose it.
    /// </summary>
    public void SetData(PlayerInfo player, bool isMain, bool isHost, int mainTeam)
    {
        (WaitingFor, InviteShown, BotShown) = (null, false, false);
        PlayerInfo = player;
        IsMine = isMain;
        ChangeTeamShown = isMain;
        SkillsTakeTouches = isMain;
        HostShown = isHost;
        InfoShown = true;
        // Needs IsMine from above, because the name colour depends on it. With the main player on
        // team 1, a player on team 2 gets hidden skills and the enemy colour.
        HideSkills(player.currentCustomModeTeam != mainTeam);
        (IsEmpty, IsBot) = (false, false);
    }

    public void SetHost(bool isHost) => HostShown = isHost;

    /// <summary>Another team's skills stay hidden, its name in the enemy colour.</summary>
    public void HideSkills(bool hidden)
    {
        SkillsShown = !hidden;
        NameColor = hidden ? NameEnemy : IsMine ? NameMainPlayer : NameMyTeam;
    }

    public void SetReady(bool ready)
    {
        // The own seat loses its change-team control while ready and gets it back when ready is
        // withdrawn; other seats do not offer it.
        if (IsMine)
            ChangeTeamShown = !ready;
        ReadyShown = ready;
    }

    public void SetBot()
    {
        (InviteShown, WaitingFor, BotShown) = (false, null, true);
        (IsEmpty, IsBot) = (false, true);
    }

    /// <summary>
    /// Frees the seat in place: it stays in its team's list with the same index. Removing the
    /// player's id from the dictionaries is the caller's job.
    /// </summary>
    public void DisposeItem()
    {
        (InfoShown, BotShown, ChangeTeamShown, ReadyShown, HostShown) = (false, false, false, false, false);
        InviteShown = true;
        (IsBot, IsMine, IsEmpty) = (false, false, true);
        PlayerInfo = null;
    }

    /// <summary>
    /// IsEmpty is left alone, so the seat stays open to whoever is placed next.
    /// </summary>
    public void SetWaiting(string playerName)
    {
        (InviteShown, InfoShown, ChangeTeamShown) = (false, false, false);
        WaitingFor = playerName;
    }
}

/// <summary>
/// The room screen of a custom party: three blue and three red seats filled from the party's team maps, players
/// first and bots in the empty seats after them, the host's controls, the room's arena and the battle button's state.
/// No menu opens it in this edition; it is what the custom party's screen does once shown.
/// </summary>
public sealed class CustomBattleScreen
{
    public const int SeatsPerTeam = 3;

    private readonly CustomModePartyController _party;
    private readonly PlayerInfo _main;

    public CustomBattleScreen(CustomModePartyController party, PlayerInfo main)
    {
        _party = party;
        _main = main;
    }

    public List<CustomBattleSeat> Blue { get; } = [];

    public List<CustomBattleSeat> Red { get; } = [];

    /// <summary>
    /// The seats of both teams by player id; bots have no entry, so they are reached through the
    /// Blue and Red lists.
    /// </summary>
    public Dictionary<string, CustomBattleSeat> AllSeats { get; } = [];

    public Dictionary<string, CustomBattleSeat> BlueSeats { get; } = [];

    public Dictionary<string, CustomBattleSeat> RedSeats { get; } = [];

    public CustomBattleSeat? MainSeat { get; private set; }

    public string Title { get; private set; } = "";

    public bool IsHost { get; private set; }

    public bool HostControlsShown { get; private set; }

    public bool ShareTakesTouches { get; private set; } = true;

    public bool AddBotsGreyed { get; private set; }

    public bool Faded { get; private set; }

    public int ArenaShown { get; private set; }

    /// <summary>The battle button's state: <see cref="FindBattleState.FIND_MATCH"/> for the host, <see cref="FindBattleState.READY"/> for the others.</summary>
    public FindBattleState ButtonState { get; private set; }

    /// <summary>The toast a refused tap shows, empty when none.</summary>
    public string Toast { get; private set; } = "";

    private bool MainReady => _main.statusPlaying == (int)PlayerStatus.IN_PARTY_READY;

    /// <summary>
    /// While the party names no host (empty id), the main player counts as host.
    /// </summary>
    private bool HostIs(string id) => _party.hostId == id || (_party.hostId.Length == 0 && id == _main.id);

    public void OnScreenShow()
    {
        // Clearing first keeps a second showing from adding three more seats to each team.
        ResetData();
        Faded = false;
        Title = LocalizeQeMgr.GetWork(ELQe.FB_CUSTOM_TITLE);
        // Settled before the seats are filled, because AddPlayer reads it to decide whether to
        // kick a bot.
        IsHost = HostIs(_main.id);
        for (var i = 0; i < SeatsPerTeam; i++)
        {
            Blue.Add(new CustomBattleSeat(TeamId.BLUE, i));
            Red.Add(new CustomBattleSeat(TeamId.RED, i));
        }
        ToggleHostOnlyFeatures(IsHost);
        ShowAllPlayers();
        ArenaShown = _party.GetMapId();
        ButtonState = IsHost ? FindBattleState.FIND_MATCH : FindBattleState.READY;
    }

    public void ResetData()
    {
        foreach (var seat in Blue.Concat(Red))
            seat.DisposeItem();
        Blue.Clear();
        Red.Clear();
        AllSeats.Clear();
        BlueSeats.Clear();
        RedSeats.Clear();
        MainSeat = null;
    }

    public void ToggleHostOnlyFeatures(bool enable) => HostControlsShown = enable;

    public void FadeUI(bool faded) => Faded = faded;

    /// <summary>The party's players team by team, ready ones shown ready, then its bots in the empty seats, lowest first.</summary>
    public void ShowAllPlayers()
    {
        foreach (var team in new[] { TeamId.BLUE, TeamId.RED })
        {
            // The copy keeps the loop valid should the party's map change while its players are
            // being seated.
            foreach (var player in _party.GetTeamPlayersDict(team).Values.ToList())
            {
                if (AddPlayer(player, team) is { } seat && player.statusPlaying == (int)PlayerStatus.IN_PARTY_READY)
                    seat.SetReady(true);
            }
        }
        // Runs after both teams' players are seated, as bots take only what is left. With two blue
        // players and a bot count of 2, one bot gets the third seat and the other is not shown.
        PlaceBots(Blue, _party.botCountBlueTeam);
        PlaceBots(Red, _party.botCountRedTeam);
        _party.IsLoading = false;
    }

    /// <summary>
    /// Returns how many bots this call seated, which is below count when empty seats run out; bots
    /// already seated are not counted.
    /// </summary>
    private static int PlaceBots(List<CustomBattleSeat> seats, int count)
    {
        var placed = 0;
        foreach (var seat in seats)
        {
            if (placed >= count)
                break;
            if (!seat.IsEmpty)
                continue;
            seat.SetBot();
            placed++;
        }
        return placed;
    }

    /// <summary>A player takes the team's first empty seat, else its first bot seat; a team with neither does not show the player.</summary>
    public CustomBattleSeat? AddPlayer(PlayerInfo player, TeamId team)
    {
        var (seats, map) = team == TeamId.BLUE ? (Blue, BlueSeats) : (Red, RedSeats);
        // A player already seated in this team is left as is, and the null result tells the caller
        // that nothing was placed.
        if (map.ContainsKey(player.id))
            return null;
        var seat = seats.FirstOrDefault(s => s.IsEmpty);
        if (seat is null && seats.FirstOrDefault(s => s.IsBot) is { } bot)
        {
            // Only the host's screen asks the party to drop the displaced bot; the others just
            // replace it on their seat.
            if (IsHost)
                _party.KickBot(team, bot.SlotIndex, false);
            seat = bot;
        }
        if (seat is null)
            return null;
        var isMain = player.id == _main.id;
        seat.SetData(player, isMain, HostIs(player.id), _main.currentCustomModeTeam);
        map[player.id] = seat;
        // An id already present keeps its old seat, so a player who moves must be removed from
        // this map first.
        AllSeats.TryAdd(player.id, seat);
        if (isMain)
            MainSeat = seat;
        return seat;
    }

    public void OnAnotherJoins(OtherPlayer player)
    {
        AddPlayer(player, (TeamId)player.currentCustomModeTeam);
        // Counts the party's maps, not the seats, so the result depends on whether the party has
        // already recorded the join.
        if (IsHost && PlayersInParty() >= _party.MaxPlayers)
            ShareTakesTouches = false;
    }

    public void OnAnotherLeaves(string playerId)
    {
        if (BlueSeats.Remove(playerId, out var seat) || RedSeats.Remove(playerId, out seat))
            seat.DisposeItem();
        if (!AllSeats.Remove(playerId))
            Debug.LogError("Error - player does not exist in all players views dictionary");
        if (IsHost && PlayersInParty() < _party.MaxPlayers)
            ShareTakesTouches = true;
    }

    public void OnAnotherReady(string playerId, bool isReady)
    {
        if (AllSeats.TryGetValue(playerId, out var seat))
            seat.SetReady(isReady);
    }

    public void OnAnotherChangesInfo(string playerId, HeroType hero, SkillType skill1, SkillType skill2, int skinId)
    {
        // An unknown player is ignored. Otherwise the picks are written into the seat's own
        // PlayerInfo, its further data is loaded from them, and the seat is refreshed last.
        if (!AllSeats.TryGetValue(playerId, out var seat) || seat.PlayerInfo is not { } player)
            return;
        (player.skillOne, player.skillTwo, player.heroUsing, player.skinUsing) = ((int)skill1, (int)skill2, (int)hero, skinId);
        player.LoadMoreData();
        seat.SetData(player, seat.IsMine, HostIs(playerId), _main.currentCustomModeTeam);
    }

    public void OnChangeHost(string newHostId)
    {
        if (AllSeats.TryGetValue(newHostId, out var seat))
            seat.SetHost(true);
        // The host mark can move to any seated player, but the controls and the battle button
        // change only when the main player becomes host.
        if (newHostId != _main.id)
            return;
        IsHost = true;
        ToggleHostOnlyFeatures(true);
        ButtonState = FindBattleState.FIND_MATCH;
    }

    public void OnAnotherChangeTeam(string playerId, TeamId team)
    {
        // The team given is the destination, so the player is looked up in the opposite team's
        // map; one not found there is ignored.
        var left = team == TeamId.BLUE ? RedSeats : BlueSeats;
        if (!left.Remove(playerId, out var seat) || seat.PlayerInfo is not { } player)
            return;
        // The player was read from the seat above because disposing clears it. The id then leaves
        // AllSeats so that AddPlayer can record the new seat.
        seat.DisposeItem();
        AllSeats.Remove(playerId);
        AddPlayer(player, team);
        if (playerId != _main.id)
            return;
        // When the main player changes sides, friend and enemy swap for everyone else, so each
        // other seat's skills and name colour are worked out again.
        foreach (var (id, other) in AllSeats)
            if (id != _main.id && other.PlayerInfo is { } p)
                other.HideSkills(p.currentCustomModeTeam != _main.currentCustomModeTeam);
    }

    public void OnPartyFilledWithBots(int blueBotCount, int redBotCount)
    {
        var (partyBlue, partyRed) = (_party.botCountBlueTeam, _party.botCountRedTeam);
        foreach (var (seats, count, partyCount, team) in new[] { (Blue, blueBotCount, partyBlue, TeamId.BLUE), (Red, redBotCount, partyRed, TeamId.RED) })
        {
            var placed = PlaceBots(seats, count);
            // The host drops one bot for each that found no seat: with a count of 3 and two empty
            // seats, placed is 2 and the loop runs once.
            if (placed < partyCount && IsHost)
                for (var i = placed; i < count; i++)
                    _party.KickBot(team, 0, false);
        }
    }

    public void OnRemoveOneBot(TeamId team, int slotIndex)
    {
        var seats = team == TeamId.BLUE ? Blue : Red;
        // The host goes by the slot index, where one out of range does nothing; other players'
        // screens clear their first bot seat instead, whatever the index.
        var seat = IsHost ? seats.ElementAtOrDefault(slotIndex) : seats.FirstOrDefault(s => s.IsBot);
        seat?.DisposeItem();
    }

    public void OnPartyFull(bool isFull)
    {
        if (IsHost)
            AddBotsGreyed = isFull;
    }

    public void OnChangeArena(int mapId) => ArenaShown = mapId;

    public void OnChangeReady(bool isReady)
    {
        FadeUI(isReady);
        MainSeat?.SetReady(isReady);
    }

    /// <summary>An invite button or another occupied seat tapped while ready is refused with the ready toast; otherwise nothing shows.</summary>
    public void OnClickSeat(CustomBattleSeat seat, bool invite)
    {
        // Each tap starts by clearing the last refusal, so an old toast does not outlive the next
        // tap.
        Toast = "";
        if (!invite && (seat.IsEmpty || seat.IsMine))
            return;
        if (MainReady)
            Toast = LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY);
    }

    /// <summary>The own seat is filled again from the main player, after a hero pick.</summary>
    public void UpdateMainPlayerItemView() => MainSeat?.SetData(_main, true, HostIs(_main.id), _main.currentCustomModeTeam);

    private int PlayersInParty() => _party.blueTeamPlayersDict.Count + _party.redTeamPlayersDict.Count;
}
