namespace Client.PlayerData.Accounts;

/// <summary>A social sign-in's token record.</summary>
[Serializable]
public sealed class SocialData
{
    public string permissions = "";
    public int expiration_timestamp;
    public string access_token = "";
}
