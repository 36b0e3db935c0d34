namespace Client.PlayerData.Records;

/// <summary>How a special event is scheduled: by the device's own generator, or by hand.</summary>
public enum EventScheduleType
{
    AUTO = 0,
    MANUAL = 1,
}
