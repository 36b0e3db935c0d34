namespace Client.PlayerData.Accounts;

/// <summary>One entry of the remote version list.</summary>
public struct NewGameVersion
{
    public int version;
    public string status;
    public bool isMaintenance;
    public int timeExpire;
    public bool isForceTutorial;
}
