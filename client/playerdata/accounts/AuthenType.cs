namespace Client.PlayerData.Accounts;

/// <summary>How the player signs in.</summary>
public enum AuthenType
{
    NONE = 0,
    ACCOUNT = 1,
    DEVICE = 2,
    STORE_GAMES = 3,
    PLAY_GAMES = 4,
    ACCOUNT_VEXMORA = 5,
    SOCIAL = 6,
}
