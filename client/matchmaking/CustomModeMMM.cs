using System.Collections;
using Services.Rooms;

namespace Client.MatchMaking;

/// <summary>
/// The rooms of custom battles and practice, listed apart from the ranked search: a room of a fixed name, its size the
/// party's players and bots, joined or made as it stands, with no cancel and no finding status.
/// </summary>
public sealed class CustomModeMMM(RoomClient client, MatchWorld world, ApplicationBot bots, Random random) : NewMatchMakingManager(client, world, bots, random)
{
    /// <summary>The room name the last ready or try step drew; the party's own room name while empty.</summary>
    public string customMatchId = "";

    public override string GetMyLobby() => "CustomMode";

    /// <summary>The arena a custom room's screen shows.</summary>
    public override void SetMapId(int id) => mapId = id;

    private CustomModePartyController? Party => partyController as CustomModePartyController;

    /// <summary>A fresh room name for the next search, so every practice gets a room of its own.</summary>
    public string RandomCustomMatchId() => customMatchId = Party?.RandomCustomMatchId(Random) ?? "";

    /// <summary>The room's name: the one drawn for this search, else the party's host and id.</summary>
    public string GetMatchId() => customMatchId.Length > 0 ? customMatchId : Party?.GetMatchId() ?? "";

    public override void FindRoom()
    {
        ResetData();
        // the room holds the party's players and the bots it chose (a practice its one player)
        MAX_PLAYER = (partyController?.GetPlayersCount() ?? 1) + (Party?.GetAllBotsCount() ?? 0);
        StartFindMatch(DoFindMatch());
        World.ResetBattleEndState();
    }

    /// <summary>
    /// A practice plays offline; out of any room, and once the client is connected (tested once a frame from the next,
    /// so the press that started the search has finished), the room is joined or made.
    /// </summary>
    protected override IEnumerator DoFindMatch()
    {
        if (IsPractice)
            ConnectOffline();
        if (Client.InRoom)
            Client.LeaveRoom(becomeInactive: false);
        do
            yield return null;
        while (!Client.IsConnectedAndReady);
        myTotalStar = World.MainPlayer.GetMyTrophie(currentGameMode);
        isWaitingFindMatch = true;
        JoinOrCreateRoom();
    }

    /// <summary>The room of this search's name, hidden, of the party's size; a practice's is gone the moment its player leaves.</summary>
    public void JoinOrCreateRoom()
    {
        var ttl = IsPractice ? 0 : RoomTtlMs;
        mapId = GetMapId();
        var options = new RoomOptions
        {
            MaxPlayers = MAX_PLAYER,
            IsVisible = false,
            PublishUserId = true,
            PlayerTtl = ttl,
            EmptyRoomTtl = ttl,
            CustomRoomProperties = RoomProperties(),
            CustomRoomPropertiesForLobby = [PropertiesKey.KEY_TROPHIE],
        };
        Client.JoinOrCreateRoom(GetMatchId(), options, new TypedLobby(GetMyLobby(), IsSqlLobby: true));
    }
}
