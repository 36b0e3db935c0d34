namespace Client.MatchMaking.Lobby;

/// <summary>What the battle button offers: a search, or readiness in a party.</summary>
public enum FindBattleState
{
    FIND_MATCH = 0,
    READY = 1,
}
