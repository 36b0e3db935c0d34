namespace Client.Tests.PlayerData;

/// <summary>A device clock a test sets by hand.</summary>
public sealed class FixedClock(long unixSeconds) : TimeProvider
{
    public long Seconds { get; set; } = unixSeconds;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
}
