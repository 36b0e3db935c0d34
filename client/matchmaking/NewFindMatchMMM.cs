using Services.Rooms;

namespace Client.MatchMaking;

/// <summary>
/// The search of ranked play, special events and the tutorial: rooms of its app version and mode, filled with bots.
/// It also carries a search of the lobby for an open room near the player's rating, which ends in a joined room or,
/// after a few fruitless lists or by chance, in a visible room of its own; the find-match routine makes its room
/// directly and starts no lobby search.
/// </summary>
public sealed class NewFindMatchMMM(RoomClient client, MatchWorld world, ApplicationBot bots, Random random) : NewMatchMakingManager(client, world, bots, random)
{
    public const float ReCheckRoomListSeconds = 2f;

    public int rangStar;
    public int countCheckListRoom;
    public bool isWaitingCheckRoom;

    private float? _reCheckElapsed;
    private float? _checkAgainIn;

    public override string GetMyLobby() => "FMLobby" + AppVersion + "_" + currentInGameMode;

    /// <summary>The ranked search keeps its arena: a map chosen from outside is a fault.</summary>
    /// <exception cref="NotSupportedException">Always.</exception>
    public override void SetMapId(int id) => throw new NotSupportedException("the find-match search plays the player's own arena; only a custom room takes a map id");

    public override void DoStartGame()
    {
        base.DoStartGame();
        if (World.IsPlayWithFakeData && World.MainPlayer.playerMatch.battle == 0)
            World.UnloadMenuTutorial();
    }

    protected override void OnFindMatchReset()
    {
        countCheckListRoom = 0;
        isWaitingCheckRoom = false;
        _reCheckElapsed = _checkAgainIn = null;
    }

    /// <summary>One lobby search: the rooms listed under a rating near the player's are asked for, with a two-second time-out.</summary>
    public void CheckListRoom()
    {
        countCheckListRoom++;
        isWaitingCheckRoom = true;
        _reCheckElapsed = 0f;
        Client.GetCustomRoomList(new TypedLobby(GetMyLobby(), IsSqlLobby: true), LobbySearch.Filter(myTotalStar, rangStar));
    }

    /// <summary>The time-out of a search and a delayed search again, counted in engine time.</summary>
    protected override void OnSelfUpdate(float deltaTime)
    {
        if (_checkAgainIn is { } left && (_checkAgainIn = left - deltaTime) <= 0f)
        {
            _checkAgainIn = null;
            CheckListRoom();
        }
        if (_reCheckElapsed is { } waited)
        {
            _reCheckElapsed = waited + deltaTime;
            ReCheckRoomList();
        }
    }

    /// <summary>A list still awaited after two seconds outside a room ends its search as a fruitless one.</summary>
    private void ReCheckRoomList()
    {
        if (isWaitingCheckRoom && _reCheckElapsed < ReCheckRoomListSeconds)
            return;
        _reCheckElapsed = null;
        if (!isWaitingCheckRoom || Client.InRoom)
            return;
        isWaitingCheckRoom = false;
        TryAgainFindRoom();
    }

    /// <summary>The awaited list: the fullest open room with the party's seats free is joined, else the search goes on.</summary>
    public override void UpdateListRoomInLobby()
    {
        if (!isWaitingFindMatch || !isWaitingCheckRoom)
            return;
        isWaitingCheckRoom = false;
        var room = LobbySearch.PickRoom(Client.RoomList, partyController?.GetPlayersCount() ?? 1);
        if (room is null)
        {
            TryAgainFindRoom();
            return;
        }
        if (Client.InRoom)
            Client.LeaveRoom();
        CallMatchFound();
        Client.JoinRoom(room.Name, GetExpectedPlayer());
    }

    /// <summary>Another search while few were made and the server looks worth it, else by chance; a visible room of its own otherwise.</summary>
    public void TryAgainFindRoom()
    {
        if (countCheckListRoom <= FindMatchConst.COUNT_RETRY_MAX)
        {
            if (rangStar == FindMatchConst.RANG_STAR_EXPECT)
                rangStar = FindMatchConst.RANGE_STAR_NORMAL;
            if (CheckStatusServer() == 1)
            {
                CheckListRoom();
                return;
            }
            var roll = Random.Next(100);
            var delay = 1f + (float)Random.NextDouble();
            if (CreateChance(Client.CountOfPlayersOnMaster) < roll)
            {
                _checkAgainIn = delay;
                return;
            }
        }
        if (!Client.InRoom)
            CreateRoom(true);
    }

    /// <summary>The chance in percent that a fruitless search makes a room rather than searching again.</summary>
    public static int CreateChance(int playersOnMaster)
    {
        var chance = FindMatchConst.RAND_CREATE_ROOM;
        if (playersOnMaster < 2)
            return 100;
        if (chance <= 5)
            chance = Math.Max(100 / playersOnMaster, 25);
        return chance;
    }

    public int CheckStatusServer() =>
        LobbySearch.CheckStatusServer(Client.CountOfRooms, Client.CountOfPlayersInRooms, Client.CountOfPlayersOnMaster, MAX_PLAYER);
}
