namespace Client.PlayerData.Records;

/// <summary>How a special event repeats.</summary>
public enum EventScheduleType
{
    NONE = 0,
    DAILY = 1,
    WEEKLY = 2,
}
