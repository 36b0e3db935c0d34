namespace Client.PlayerData.Records;

/// <summary>The special events as a loaded-data record delivers them.</summary>
public sealed class DTSpecialEvent
{
    public DTSpecialEventModel[]? currentlyActiveEvents;
    public int minLevelToJoin;
    public List<string>? listEventTypesJoined;
    public List<string>? listCurrentlyJoinedEvents;
    public DTESportEventHistory[]? listCurrentlyJoinedEsportsData;
    public DTHeroChallengeEventHistory[]? listCurrentlyJoinedHeroChallengeData;
}
