using Client.Config.Content;

namespace Client.PlayerData.Records;

/// <summary>The special events and the player's records of them, as a loaded-data record or the device's event file holds them.</summary>
public sealed class DTSpecialEvent
{
    public DTSpecialEventModel?[]? currentlyActiveEvents;
    public byte minLevelToJoin;
    public List<string>? listEventTypesJoined;
    public List<string>? listCurrentlyJoinedEvents = [];
    public DTESportEventHistory?[]? listCurrentlyJoinedEsportsData;
    public DTHeroChallengeEventHistory?[]? listCurrentlyJoinedHeroChallengeData;
}
