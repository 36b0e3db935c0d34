namespace Client.PlayerData;

/// <summary>
/// What the room of the running match says about it: its start time (the room's "TSG", none when the room lacks it),
/// the match id, the party's event id, and the networking client's region (none when it reports no region).
/// </summary>
public readonly record struct MatchRoomState(int? startTime, string matchId, string eventId, int? region)
{
    /// <summary>No room: a game with no network, or between matches.</summary>
    public static MatchRoomState None => new(null, "", "", null);
}
