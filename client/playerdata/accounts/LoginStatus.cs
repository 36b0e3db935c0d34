namespace Client.PlayerData.Accounts;

/// <summary>Whether an identity is signed in.</summary>
public enum LoginStatus
{
    LOGIN = 0,
    LOGOUT = 1,
}
