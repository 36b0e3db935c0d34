namespace Client.Config.Hub;

/// <summary>The published game versions, for the home screen's version check.</summary>
public sealed class ListGameVersion
{
    public NewGameVersion[]? listVersions;
}

public sealed class NewGameVersion
{
    public int version;
    public string status = "";
    public bool isMaintenance;
    public int timeExpire;
    public bool isForceTutorial;
}
