namespace Client.Config.Hub;

/// <summary>The published game versions, for the home screen's version check.</summary>
public sealed class ListGameVersion
{
    public NewGameVersion[]? listVersions;
}
