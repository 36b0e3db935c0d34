namespace Services.Cloud;

/// <summary>How the last remote-configuration fetch ended.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
