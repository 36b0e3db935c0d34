namespace Client.PlayerData.Status;

/// <summary>What a player is doing.</summary>
public enum PlayerStatus
{
    NONE = 0,
    OFFLINE = 1,
    ONLINE = 2,
    IN_PARTY = 3,
    IN_PARTY_READY = 4,
    FINDING_BATTLE = 5,
    IN_BATTLE = 6,
}
