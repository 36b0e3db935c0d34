using System.Globalization;
using Services.Rooms;

namespace Client.MatchMaking;

/// <summary>The search of the lobby for an open room near the player's rating; nothing in this edition starts it.</summary>
public static class LobbySearch
{
    public static string Filter(int myTotalStar, int rangStar) =>
        string.Format(CultureInfo.InvariantCulture, "{0} BETWEEN {1} AND {2}", PropertiesKey.KEY_TROPHIE, Math.Max(0, myTotalStar - rangStar), myTotalStar + rangStar);

    /// <summary>A party of two needs three seats; any other party its own size.</summary>
    public static int SeatsNeeded(int partyPlayers) => partyPlayers == 2 ? 3 : partyPlayers;

    /// <summary>The fullest open room not yet starting with the seats the party needs; the first listed wins a tie.</summary>
    public static RoomInfo? PickRoom(IReadOnlyList<RoomInfo> rooms, int partyPlayers)
    {
        var need = SeatsNeeded(partyPlayers);
        RoomInfo? best = null;
        foreach (var room in rooms)
        {
            var starting = room.LobbyProperties.TryGetValue(PropertiesKey.KEY_START_GAME, out var sg) && sg is true;
            if (!room.IsOpen || starting || room.MaxPlayers - room.PlayerCount < need)
                continue;
            if (best is null || room.PlayerCount > best.PlayerCount)
                best = room;
        }
        return best;
    }

    /// <summary>1 when free rooms or many players make a search worthwhile, −1 when the server is nearly empty, else 0.</summary>
    public static int CheckStatusServer(int rooms, int playersInRooms, int playersOnMaster, int maxPlayer)
    {
        if (rooms - playersInRooms / maxPlayer >= FindMatchConst.COUNT_ROOM_AVAILABLE_EXPECT || playersOnMaster > FindMatchConst.COUNT_PLAYER_CAN_JOIN_EXPECT)
            return 1;
        return playersOnMaster < FindMatchConst.COUNT_PLAYER_CAN_JOIN_NORMAL ? -1 : 0;
    }
}
