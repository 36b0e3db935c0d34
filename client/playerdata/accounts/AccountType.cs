namespace Client.PlayerData.Accounts;

/// <summary>The kind of a local account's identity.</summary>
public enum AccountType
{
    NONE = -1,
    DEVICE = 0,
    ACCOUNT_TEMP = 1,
    ACCOUNT_VEXMORA = 2,
}
