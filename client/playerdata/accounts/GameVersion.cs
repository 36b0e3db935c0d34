namespace Client.PlayerData.Accounts;

/// <summary>The version block of the former server's authentication reply.</summary>
public struct GameVersion
{
    public int[] listVersion;
    public bool isMaintenance;
    public int timeExpire;
}
