namespace Client.PlayerData.Accounts;

/// <summary>The outside sign-ins an account can be linked to: the social network and the two game services.</summary>
public enum ExternalId
{
    NONE = 0,
    SOCIAL = 1,
    PLAY_GAMES = 2,
    PLAY_CENTER = 3,
}
